/*
 * Checks SfxManager and MusicManager by what reaches a recording audio output instead of a device.
 * The constructor sets up what they read: the output, a default profile holding the volumes, and
 * two item definitions of different materials. Effects are recorded as soon as they are triggered,
 * so those tests run no frames, while music fades and changes clips only as Frames advances the
 * loop. Played lists each started sound with its clip, volume, pitch and loop flag, and Render
 * gives the mixed samples.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Core;

/// <summary>Effects and music heard through the recording output, at the volumes the player set.</summary>
public class SoundPlayersTests : GameTest
{
    private readonly RecordingAudioOutput _output = new();

    public SoundPlayersTests()
    {
        AudioSystem.SetOutput(_output);
        ProfileRecord.Instance = ProfileRecord.CreateDefault();
        GameParams.Instance = new GameParams
        {
            Items =
            {
                new ItemParams { Id = "Plank", Type = ItemType.Material, Material = ItemMaterial.Wood },
                new ItemParams { Id = "Ring", Type = ItemType.Material, Material = ItemMaterial.Metal },
            },
        };
        // Plank and Ring now resolve to the definitions above, from which the item sounds take
        // their material.
        Engine.OverrideItemParams();
    }

    public override void Dispose()
    {
        // The audio system is static, so it is reset here or the next test would still play into
        // this output.
        AudioSystem.Reset();
        base.Dispose();
    }

    [Fact]
    public void Effects_play_once_at_the_effects_volume_and_are_heard_in_the_mix()
    {
        var sfx = MakeSfx();
        sfx.UseLibrary();
        ProfileRecord.Instance!.Settings.SfxVolume = 0.5f;

        sfx.OnLevelComplete(true);
        var loud = Peak(_output.Render(0.5f));
        // The volume is read as each effect starts, so the change affects only the second play.
        ProfileRecord.Instance.Settings.SfxVolume = 0.1f;
        sfx.OnLevelComplete(true);
        var soft = Peak(_output.Render(0.5f));

        var played = _output.Played;
        Assert.Equal(2, played.Count);
        Assert.All(played, p => Assert.Equal(SoundLibrary.LevelComplete[1].Name, p.ClipName));
        Assert.True(played.All(p => p.OneShot));
        Assert.Equal(new[] { 0.5f, 0.1f }, played.Select(p => p.Volume));
        Assert.True(loud > 0.05f, $"The victory sound was not heard (peak {loud}).");
        // The volumes 0.1 and 0.5 give an expected ratio of 0.2; the range leaves room around it
        // for the mix.
        Assert.InRange(soft / loud, 0.15f, 0.25f);
    }

    [Fact]
    public void Item_sounds_follow_the_material_and_fall_back_to_the_unknown_clip()
    {
        var sfx = MakeSfx();
        // Clips are found by name: "Wood" matches the material, and Metal, which has no clip here,
        // falls back to the unknown one.
        sfx.ItemDrop = [Clip("Wood"), Clip(SfxManager.UnknownMaterial)];
        sfx.OnItemDrop(new Item("Plank", 1));
        sfx.OnItemDrop(new Item("Ring", 1));
        Assert.Equal(new[] { "Wood", "Unknown" }, _output.Played.Select(p => p.ClipName));

        sfx.ItemTake = [Clip("Wood")];
        // There must be exactly one clip to choose. With neither a Metal nor an unknown clip the
        // call throws, and so does the call below, where two clips match Wood.
        Assert.Throws<InvalidOperationException>(() => sfx.OnItemTake(new Item("Ring", 1)));
        sfx.ItemTake = [Clip("Wood"), Clip("Wood")];
        Assert.Throws<InvalidOperationException>(() => sfx.OnItemTake(new Item("Plank", 1)));
    }

    [Fact]
    public void Creature_sounds_take_the_first_matching_pattern_and_nothing_plays_for_no_match_or_no_id()
    {
        var sfx = MakeSfx();
        // The patterns are regular expressions tried in list order. "WolfAlpha" fits both and
        // takes the first, "BigBear" fits only the second, and "Slime" fits neither and stays
        // silent.
        sfx.Hit = [new CreatureClip("^Wolf", Clip("WolfHit")), new CreatureClip("Wolf|Bear", Clip("BeastHit"))];
        sfx.Death = [new CreatureClip(".*", Clip("Death"))];
        sfx.OnHit("WolfAlpha");
        sfx.OnHit("BigBear");
        sfx.OnHit("Slime");
        // The pattern ".*" would match even an empty id, so a missing id has to be turned away
        // before the patterns are tried.
        sfx.OnDeath(null);
        sfx.OnDeath("");
        sfx.OnDeath("Slime");
        sfx.Play(null);
        Assert.Equal(new[] { "WolfHit", "BeastHit", "Death" }, _output.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void Hits_vary_in_pitch_within_ten_percent_while_jingles_keep_theirs()
    {
        var sfx = MakeSfx();
        sfx.Hit = [new CreatureClip(".*", Clip("Hit"))];
        for (var i = 0; i < 40; i++) sfx.OnHit("Wolf");
        // Play called directly leaves the pitch at 1; the variation belongs to the hit sounds.
        sfx.Play(Clip("Jingle"));
        var hits = _output.Played.Where(p => p.ClipName == "Hit").Select(p => p.Pitch).ToList();
        Assert.All(hits, p => Assert.InRange(p, 0.9f, 1.1f));
        Assert.True(hits.Distinct().Count() > 10, "Forty hits should not all share one pitch.");
        Assert.Equal(1f, _output.Played.Single(p => p.ClipName == "Jingle").Pitch);
    }

    [Fact]
    public void Music_fades_in_to_the_music_volume_and_a_muffled_playlist_waits_before_switching()
    {
        ProfileRecord.Instance!.Settings.MusicVolume = 0.4f;
        var music = MakeMusic([Clip("A", 3f), Clip("B", 3f)]);
        Frames(1);
        // The opening clip is not assumed to be A; its name is taken here and compared later.
        var first = music.AudioSource.Clip!.Name;
        Frames(12);
        Assert.Equal(0.4f, music.AudioSource.Volume, 3);

        music.Muffle();
        Frames(30);
        // Muffling brings the volume to 0 but keeps the clip, so the playlist does not move on
        // unheard.
        Assert.Equal(first, music.AudioSource.Clip!.Name);
        Assert.Equal(0f, music.AudioSource.Volume, 3);

        music.UnMuffle();
        Frames(25);
        Assert.NotEqual(first, music.AudioSource.Clip!.Name);
        Assert.Equal(0.4f, music.AudioSource.Volume, 3);
        // Two music starts in all show that nothing was restarted or skipped while muffled.
        Assert.Equal(2, _output.Played.Count(p => !p.OneShot));
    }

    [Fact]
    public void A_single_piece_replays_after_each_cross_fade_and_a_new_piece_takes_over_after_a_fade()
    {
        var music = MakeMusic([Clip("Only", 2f)]);
        Frames(45);
        // Every replay is a new start and is recorded as one, unlike a looping source, which
        // starts once.
        Assert.True(_output.Played.Count(p => p.ClipName == "Only") >= 3);

        music.ChangeClip(Clip("Boss", 5f));
        // Five frames in, the old piece is still fading out; the new one is in place only after
        // the further ten.
        Frames(5);
        Assert.Equal("Only", music.AudioSource.Clip!.Name);
        Frames(10);
        Assert.Equal("Boss", music.AudioSource.Clip!.Name);
        Assert.False(music.AudioSource.Loop);
    }

    [Fact]
    public void A_looping_piece_plays_once_and_loops()
    {
        var music = MakeMusic([Clip("Comics", 2f)], loop: true);
        Frames(40);
        // One record after 40 frames means that the source itself repeats the clip and the manager
        // does not start it again.
        var played = Assert.Single(_output.Played);
        Assert.True(played.Loop);
        Assert.True(music.AudioSource.IsPlaying);
        Assert.Equal(MusicManager.Volume, music.AudioSource.Volume, 3);
    }

    private static SfxManager MakeSfx()
    {
        var o = new SceneObject("Sfx");
        var sfx = o.AddComponent<SfxManager>();
        sfx.AudioSource = o.AddComponent<AudioSource>();
        return sfx;
    }

    private static MusicManager MakeMusic(List<AudioClip> clips, bool loop = false)
    {
        var o = new SceneObject("Music");
        // The source, clips and loop flag are set after the manager is added, so they must be in
        // place before the first frame runs; callers advance the loop only afterwards.
        var music = o.AddComponent<MusicManager>();
        music.AudioSource = o.AddComponent<AudioSource>();
        music.Music = clips;
        music.Loop = loop;
        return music;
    }

    private static AudioClip Clip(string name, float seconds = 0.2f)
    {
        // The clip is mono and its length is cut to whole samples; the sine keeps it from being
        // silent.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.05f);
        return new AudioClip(name, samples, 1, AudioMixer.SampleRate);
    }

    /// <summary>
    /// Max throws on an empty array, so no samples count as silence. Absolute values let a negative
    /// swing count as a peak.
    /// </summary>
    private static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(Math.Abs);
}
