using System.Diagnostics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Every sound the game plays, made by our synthesizer. <see cref="Initialize"/> makes all effects at once, in
/// parallel; music is made per piece the first time it is needed (the world's playlist in the background as soon
/// as the library starts; any other piece on a worker thread when it first plays, silent for the second that
/// takes, or ahead of time through <see cref="WarmUp"/>). A piece is never held whole: it is measured once (its
/// loudness) and then streamed as it plays, a few parts of some 16 KB ahead.
/// Clips are found by key ("ItemDrop/Wood") and offered in the lists the effects and music players hold.
/// </summary>
public static class SoundLibrary
{
    /// <summary>The pitch spread callers apply on each play (±10 %), so repeats do not sound mechanical.</summary>
    public const float PitchVariation = 0.1f;

    private static readonly object Gate = new();
    private static Dictionary<string, AudioClip>? _clips;
    private static Task? _warmUp;

    public static bool IsInitialized => Volatile.Read(ref _clips) != null;

    /// <summary>How long making every effect took, wall clock.</summary>
    public static TimeSpan EffectsGenerationTime { get; private set; }

    /// <summary>Every recipe of an effect clip.</summary>
    public static IEnumerable<SoundRecipe> EffectRecipes() =>
        MaterialSounds.Recipes().Concat(CreatureSounds.Recipes()).Concat(InterfaceSounds.Recipes()).Concat(BattleSounds.Recipes());

    /// <summary>Makes every effect (once per process; later calls return at once) and starts making the music.</summary>
    public static void Initialize(bool warmUpMusic = true)
    {
        if (IsInitialized) return;
        lock (Gate)
        {
            if (_clips != null) return;
            var watch = Stopwatch.StartNew();
            var recipes = EffectRecipes().ToArray();
            var made = new AudioClip[recipes.Length];
            Parallel.For(0, recipes.Length, i => made[i] = recipes[i].Build());
            var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
            for (var i = 0; i < recipes.Length; i++)
                if (!clips.TryAdd(recipes[i].Key, made[i]))
                    throw new InvalidOperationException($"Two sounds share the key '{recipes[i].Key}'.");
            foreach (var style in MusicTracks.All) clips.Add(style.Key, MusicClip(style));
            EffectsGenerationTime = watch.Elapsed;
            Volatile.Write(ref _clips, clips);
        }
        if (warmUpMusic) WarmUp(MusicTracks.Main.Select(s => s.Key).ToArray());
    }

    /// <summary>Makes the named clips on a worker thread, in order, so that they are ready when played.</summary>
    public static Task WarmUp(params string[] keys)
    {
        var clips = keys.Select(Get).ToArray();
        var task = Task.Factory.StartNew(() =>
        {
            foreach (var clip in clips) clip.Load();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        lock (Gate) _warmUp = task;
        return task;
    }

    /// <summary>The clip of <paramref name="key"/>; throws naming the key when there is none.</summary>
    public static AudioClip Get(string key)
    {
        if (TryGet(key, out var clip)) return clip;
        throw new KeyNotFoundException($"No sound '{key}' in the sound library.");
    }

    public static bool TryGet(string key, out AudioClip clip)
    {
        Initialize();
        return _clips!.TryGetValue(key, out clip!);
    }

    public static IReadOnlyCollection<string> Keys
    {
        get
        {
            Initialize();
            return _clips!.Keys;
        }
    }

    /// <summary>Forgets every clip (tests); the next use makes them again.</summary>
    public static void Reset()
    {
        Task? pending;
        lock (Gate)
        {
            pending = _warmUp;
            _warmUp = null;
            _clips = null;
            EffectsGenerationTime = TimeSpan.Zero;
        }
        pending?.Wait();
    }

    private static AudioClip MusicClip(TrackStyle style)
    {
        var frames = Score.FramesFor(style.Beats, style.Tempo);
        // Measured once when first needed; every play then makes its own stream a part at a time.
        return AudioClip.Streamed(style.Name, 2, Score.Rate, frames, () =>
        {
            var measured = MusicComposer.Compose(style).Stream(style.Seed, style.ReverbWet);
            return measured.Fresh;
        });
    }

    private static AudioClip[] Materials(Func<string, string> key) => MaterialSounds.Materials.Select(m => Get(key(m))).ToArray();

    private static CreatureClip[] Creatures(Func<string, string> key) =>
        CreatureSounds.Patterns.Select(p => new CreatureClip(p.Pattern, Get(key(p.Kind)))).ToArray();

    // What the effects player holds, list by list; each material clip is named after its material.
    public static IReadOnlyList<AudioClip> ItemDrop => Materials(SoundKeys.ItemDrop);
    public static IReadOnlyList<AudioClip> ItemTake => Materials(SoundKeys.ItemTake);
    public static IReadOnlyList<AudioClip> ItemConsume => Materials(SoundKeys.ItemConsume);

    /// <summary>Hit sounds by creature-id pattern, first match wins; the last entry matches every id.</summary>
    public static IReadOnlyList<CreatureClip> Hit => Creatures(SoundKeys.Hit);

    public static IReadOnlyList<CreatureClip> Death => Creatures(SoundKeys.Death);

    /// <summary>Index 0 defeat, index 1 victory.</summary>
    public static IReadOnlyList<AudioClip> LevelComplete => [Get(SoundKeys.Defeat), Get(SoundKeys.Victory)];

    public static AudioClip Gold => Get(SoundKeys.Gold);
    public static AudioClip Learn => Get(SoundKeys.Learn);
    public static AudioClip CompleteQuest => Get(SoundKeys.CompleteQuest);
    public static AudioClip AdReward => Get(SoundKeys.AdReward);
    public static AudioClip BossMusic => Get(SoundKeys.MusicBoss);
    public static AudioClip BoxMusic => Get(SoundKeys.MusicBox);

    /// <summary>Clips callers look up by name: "Gold" (a payment) and "Wood" (not enough money).</summary>
    public static IReadOnlyList<AudioClip> FxClips => [Get(SoundKeys.FxGold), Get(SoundKeys.FxWood)];

    /// <summary>The battle's effect sounds, named as in <see cref="BattleSounds.Names"/>.</summary>
    public static IReadOnlyList<AudioClip> BattleFx => BattleSounds.Names.Select(n => Get(SoundKeys.Battle(n))).ToArray();

    /// <summary>The sound an action effect or flash of the battle starts with (see <see cref="BattleSounds.ForEffect"/>).</summary>
    public static AudioClip ForBattleEffect(string effectName) => Get(SoundKeys.Battle(BattleSounds.SoundFor(effectName)));

    // What the music player holds.
    public static IReadOnlyList<AudioClip> Music => MusicTracks.Main.Select(s => Get(s.Key)).ToArray();
    public static IReadOnlyList<AudioClip> GrindMusic => [Get(SoundKeys.MusicGrind)];
    public static AudioClip ComicsMusic => Get(SoundKeys.MusicComics);
    public static AudioClip BardMelody => Get(SoundKeys.MusicBard);
    public static AudioClip DressUpMusic => Get(SoundKeys.MusicDressUp);

    // Screens and kits.
    public static AudioClip PopupSound => Get(SoundKeys.Popup);
    public static AudioClip PopupImportant => Get(SoundKeys.PopupImportant);
    public static AudioClip TakeSound => Get(SoundKeys.Take);
    public static AudioClip NodeSelect => Get(SoundKeys.NodeSelect);
    public static AudioClip Purchase => Get(SoundKeys.Purchase);
    public static AudioClip Shutter => Get(SoundKeys.Shutter);
    public static AudioClip Coin => Get(SoundKeys.Coin);
    public static AudioClip Equip => Get(SoundKeys.Equip);
    public static AudioClip Use => Get(SoundKeys.Use);
    public static AudioClip Craft => Get(SoundKeys.Craft);
    public static AudioClip Trade => Get(SoundKeys.Trade);
    public static AudioClip NoMoney => Get(SoundKeys.NoMoney);
}
