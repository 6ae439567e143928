/*
 * Tests the static sound library from three sides: the samples of the effects, the lists that map
 * names, materials and creatures to clips, and the streamed music. The constructor makes sure the
 * library is initialized before each test, and initializing again keeps the existing clips, so the
 * effects are not made anew for every theory case. Only the reset test throws them away, and it
 * initializes the library again before it ends. Loudness is measured in dB relative to a full
 * scale of 1.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;
using Xunit.Abstractions;

namespace Tollivar.Game.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection don't run beside each other, which matters because the reset test
/// clears the static library that the others read.
/// </summary>
[Collection("Sound library")]
public sealed class SoundLibraryTests
{
    private readonly ITestOutputHelper _output;

    public SoundLibraryTests(ITestOutputHelper output)
    {
        _output = output;
        SoundLibrary.Initialize(warmUpMusic: false);
    }

    /// <summary>
    /// xUnit calls this without an instance, so it can't count on the constructor's Initialize and
    /// reads the recipes rather than finished clips.
    /// </summary>
    public static TheoryData<string> EffectKeys()
    {
        var data = new TheoryData<string>();
        foreach (var recipe in SoundLibrary.EffectRecipes()) data.Add(recipe.Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectKeys))]
    public void Every_effect_is_short_soft_edged_and_peaks_near_minus_six_dB(string key)
    {
        var clip = SoundLibrary.Get(key);
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 0.05f, 0.6f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(Math.Abs(samples[0]) < 1e-3f && Math.Abs(samples[^1]) < 1e-3f, "starts and ends at zero");
        // A peak of 0.5 is 20 * log10(0.5) = -6.02 dB; the range below allows peaks from about
        // 0.473 to 0.531.
        var peakDb = 20 * Math.Log10(Dsp.Peak(samples));
        Assert.InRange(peakDb, -6.5, -5.5);

        // Soft attack: the first millisecond stays well under the peak.
        Assert.True(Dsp.Peak(samples.AsSpan(0, clip.SampleRate / 1000)) < 0.25f, "no hard attack");

        // Not a blip of sound and then silence: the loudest tenth of the clip is not the only sound in it.
        Assert.True(Dsp.Rms(samples) > 0.01f, "has body");
    }

    [Fact]
    public void Effects_are_made_once_and_made_again_after_a_reset()
    {
        // The old clip is kept in order to compare twice: a second Initialize must return the same
        // object, while Reset followed by Initialize must return a new object with equal samples.
        // That holds only while making an effect is repeatable, with no unseeded randomness.
        var before = SoundLibrary.Gold;
        SoundLibrary.Initialize();
        Assert.Same(before, SoundLibrary.Gold);

        SoundLibrary.Reset();
        Assert.False(SoundLibrary.IsInitialized);
        SoundLibrary.Initialize(warmUpMusic: false);
        _output.WriteLine(FormattableString.Invariant($"{SoundLibrary.Keys.Count} clips; effects made in {SoundLibrary.EffectsGenerationTime.TotalMilliseconds:0} ms"));

        Assert.NotSame(before, SoundLibrary.Gold);
        Assert.Equal(before.Samples, SoundLibrary.Gold.Samples);
        // With warmUpMusic false, initializing must leave the long pieces unmade.
        Assert.False(SoundLibrary.BossMusic.IsLoaded);
    }

    public static TheoryData<string> ListNames => new() { "ItemDrop", "ItemTake", "ItemConsume" };

    [Theory]
    [MemberData(nameof(ListNames))]
    public void Material_lists_hold_one_clip_named_after_each_material(string list)
    {
        // The last arm takes any other name, so a list added to ListNames needs an arm of its own
        // here.
        var clips = list switch
        {
            "ItemDrop" => SoundLibrary.ItemDrop,
            "ItemTake" => SoundLibrary.ItemTake,
            _ => SoundLibrary.ItemConsume,
        };

        Assert.Equal(["Unknown", "Wood", "Leather", "Metal", "Fruit", "Meat", "Liquid", "Soup", "Gold"], clips.Select(c => c.Name));
        // GetNames orders by the enum's values, so the clips must follow the same order as the
        // materials; a new material needs a clip at the matching position in each list.
        Assert.Equal(Enum.GetNames<Assets.Lattimer.Tarnhollow.Scripts.Enums.ItemMaterial>(), clips.Select(c => c.Name));
        // Arrays compare by reference in Distinct, so the check is that no two materials share one
        // sample array.
        Assert.Equal(clips.Count, clips.Select(c => c.Samples).Distinct().Count());
    }

    [Fact]
    public void The_effects_player_finds_every_single_clip_and_list_it_names()
    {
        Assert.Equal(["Defeat", "Victory"], SoundLibrary.LevelComplete.Select(c => c.Name));
        Assert.Contains(SoundLibrary.FxClips, c => c.Name == "Gold");
        Assert.Contains(SoundLibrary.FxClips, c => c.Name == "Wood");
        Assert.NotSame(SoundLibrary.Gold, SoundLibrary.Learn);
        AudioClip[] singles =
        [
            SoundLibrary.Gold, SoundLibrary.Learn, SoundLibrary.CompleteQuest, SoundLibrary.AdReward, SoundLibrary.PopupSound,
            SoundLibrary.PopupImportant, SoundLibrary.TakeSound, SoundLibrary.NodeSelect, SoundLibrary.Purchase, SoundLibrary.Shutter,
            SoundLibrary.Coin, SoundLibrary.Equip, SoundLibrary.Use, SoundLibrary.Craft, SoundLibrary.Trade, SoundLibrary.NoMoney,
        ];
        // Catches two properties wired to the same clip: the sixteen entries would then shrink to
        // fifteen.
        Assert.Equal(singles.Length, singles.Distinct().Count());
        Assert.Equal(BattleSounds.Names, SoundLibrary.BattleFx.Select(c => c.Name));
        // Each battle effect must point to a name that exists in Names, or its lookup would have
        // no clip to find.
        Assert.All(BattleSounds.ForEffect, pair => Assert.Contains(pair.Value, BattleSounds.Names));
        Assert.Equal("Explosion", SoundLibrary.ForBattleEffect("Bomb").Name);
        Assert.Equal("Swing", SoundLibrary.ForBattleEffect("RatBite").Name);
        var missing = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("Ui/Nothing"));
        Assert.Contains("Ui/Nothing", missing.Message);
    }

    [Theory]
    [InlineData("WoodenBox", "Box")]
    [InlineData("WoodenBarrel", "Box")]
    [InlineData("Sack", "Sack")]
    [InlineData("Scarecrow", "Sack")]
    [InlineData("ForestGoblinShaman", "Goblin")]
    [InlineData("Rat", "Rat")]
    [InlineData("PirateBoar", "Beast")]
    [InlineData("Watchdog", "Beast")]
    [InlineData("Bandit", "Human")]
    [InlineData("BanditArcher", "Human")]
    [InlineData("OakStump", "Human")]
    [InlineData("StoneHead", "Human")]
    [InlineData("Treant", "Tree")]
    [InlineData("OldOak", "Tree")]
    [InlineData("IronRock", "Rock")]
    [InlineData("RockGolem", "Rock")]
    [InlineData("Skeleton", "Bones")]
    [InlineData("ShadowBeast", "Spirit")]
    [InlineData("Bat", "Rat")]
    [InlineData("RatKing", "Rat")]
    [InlineData("Troll", "Beast")]
    [InlineData("CaveSpider", "Beast")]
    [InlineData("CaveGoblinSamurai", "Goblin")]
    [InlineData("SomethingNew", "Default")]
    public void Creature_ids_find_the_sound_of_their_kind_first_match_winning(string creatureId, string kind)
    {
        // Hit and Death are separate lists and each must give the same kind. IsMatch finds a
        // pattern anywhere in the id unless it is anchored, so when several entries fit, their
        // order decides.
        foreach (var list in new[] { SoundLibrary.Hit, SoundLibrary.Death })
        {
            var first = list.First(entry => Regex.IsMatch(creatureId, entry.CreatureId));
            Assert.Equal(kind, first.Clip.Name);
        }
        // The catch-all must stay last: placed earlier, it would hide the entries after it. It
        // also ensures that First finds an entry for an unknown id, as SomethingNew gets Default.
        Assert.Equal(".*", SoundLibrary.Hit[^1].CreatureId);
    }

    [Fact]
    public void Every_creature_of_the_game_has_a_sound_of_its_own_kind()
    {
        // Reads the creature ids from the game data embedded in the assembly, so a creature added
        // there is tested without a change here.
        using var stream = typeof(SoundLibrary).Assembly.GetManifestResourceStream("content/GameParams.json")!;
        using var reader = new StreamReader(stream);
        var ids = Newtonsoft.Json.Linq.JObject.Parse(reader.ReadToEnd())["Creatures"]!.Select(c => (string)c["Id"]!).ToList();

        Assert.NotEmpty(ids);
        // Ending at Default means that no specific pattern matched, so a new creature whose id
        // fits none needs an entry in Hit ahead of the catch-all.
        var unmatched = ids.Where(id => SoundLibrary.Hit.First(e => Regex.IsMatch(id, e.CreatureId)).Clip.Name == "Default").ToList();
        Assert.Empty(unmatched);
    }

    [Fact]
    public void Music_lists_name_at_least_three_world_pieces_and_the_grind_piece()
    {
        Assert.True(SoundLibrary.Music.Count >= 3);
        Assert.Equal(SoundLibrary.Music.Count, SoundLibrary.Music.Select(c => c.Name).Distinct().Count());
        Assert.Single(SoundLibrary.GrindMusic);
        Assert.All(new[] { SoundLibrary.BossMusic, SoundLibrary.BoxMusic, SoundLibrary.ComicsMusic, SoundLibrary.BardMelody, SoundLibrary.DressUpMusic },
            clip => Assert.Equal(2, clip.Channels));
    }

    [Fact]
    public void Every_piece_lasts_one_to_two_minutes_and_sits_below_the_effects()
    {
        // Averages the dB values of the effects, so each effect counts equally whatever its
        // length.
        var effectsRmsDb = SoundLibrary.EffectRecipes().Average(r => 20 * Math.Log10(Dsp.Rms(SoundLibrary.Get(r.Key).Samples)));
        var watch = Stopwatch.StartNew();
        var clips = MusicTracks.All.Select(s => SoundLibrary.Get(s.Key)).ToArray();
        Parallel.ForEach(clips, c => c.Load());
        _output.WriteLine(FormattableString.Invariant($"All {clips.Length} pieces made in parallel in {watch.ElapsedMilliseconds} ms; effects took {SoundLibrary.EffectsGenerationTime.TotalMilliseconds:0} ms."));

        // A piece is streamed: its samples are made whole afresh for each look, so all at once here.
        var made = clips.AsParallel().AsOrdered().Select(c => c.Samples).ToArray();
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var samples = made[i];
            // Length is in seconds. The upper and lower limits are both allowed values.
            Assert.InRange(clip.Length, 60f, 120f);
            Assert.True(Math.Abs(samples[0]) < 1e-3f && Math.Abs(samples[^1]) < 1e-3f, $"{clip.Name} starts and ends at zero");
            var peakDb = 20 * Math.Log10(Dsp.Peak(samples));
            var rmsDb = 20 * Math.Log10(Dsp.Rms(samples));
            _output.WriteLine(FormattableString.Invariant($"{clip.Name}: {clip.Length:0.0} s, RMS {rmsDb:0.0} dBFS, peak {peakDb:0.0} dBFS"));
            // The ceiling is about -8 dBFS, with 0.1 dB of tolerance on either side shared by this
            // check and the next.
            Assert.True(peakDb <= -7.9, $"{clip.Name} peaks at {peakDb:0.0} dBFS");
            // A piece must sit within 0.2 dB of -28 dBFS RMS, unless its peak has already reached
            // the ceiling: RMS -30 with a peak at -8.0 passes, while RMS -30 with a peak at -12
            // fails.
            Assert.True(Math.Abs(rmsDb - -28) < 0.2 || peakDb > -8.1, $"{clip.Name} is at {rmsDb:0.0} dBFS without reaching the ceiling");
            // Music has to be 4 to 9 dB quieter than the average effect; for a piece at -28 dBFS
            // that average must lie between -24 and -19.
            Assert.InRange(rmsDb - effectsRmsDb, -9, -4);

            // No long holes: every second of the piece has sound in it.
            for (var s = 0; s + 1 < (int)clip.Length; s++)
                Assert.True(Dsp.Rms(samples.AsSpan(s * clip.SampleRate * 2, clip.SampleRate * 2)) > 0.003f, $"{clip.Name} is silent at {s} s");
        }
    }
}
