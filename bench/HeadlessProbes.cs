using System.Diagnostics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;
using Tollivar.Testing;

namespace Tollivar.Bench;

/// <summary>What the report measures without a window: the profile save, battles at the game's step, and a soak.</summary>
public static class HeadlessProbes
{
    public const int SaveHeroes = 8;
    public const int SaveStacks = 286;

    /// <summary>Milliseconds of making the profile's document alone, the first time after the warm-up and then.</summary>
    public static double FirstDocument { get; private set; }

    public static double Document { get; private set; }

    /// <summary>Milliseconds the worker took to put a handed-over save on the disk (waited for on the loop thread), the first time and then.</summary>
    public static double FirstWrite { get; private set; }

    public static double Write { get; private set; }

    /// <summary>Milliseconds of a save in the same process with the store writing on the loop thread, as it did before the writes moved (median of twenty).</summary>
    public static double SaveWritingOnTheLoop { get; private set; }

    /// <summary>
    /// Milliseconds of <c>Profile.Save</c> on the calling thread for a full profile: the first save after the boot's
    /// warm-up, then the median of twenty. The game's store writes behind, so this is the document, its encoding and
    /// the hand-over; what the worker then takes is measured apart, by waiting for it.
    /// </summary>
    public static (double First, double Warm) ProfileSave()
    {
        var record = (GameParams.Instance ?? throw new InvalidOperationException("GameParams.Instance missed."));
        var profile = Profile.CreateDefault();
        Profile.Instance = profile;
        for (var i = 0; i < SaveHeroes; i++) profile.CreateHero(record.StartHeroes[i % record.StartHeroes.Count].JsonClone());
        var ids = record.Items.Where(p => p.Type != Assets.Lattimer.Tarnhollow.Scripts.Enums.ItemType.Currency).Select(p => p.Id).Take(SaveStacks).ToList();
        foreach (var id in ids) profile.Items.Add(new Item(id, 3));
        // As the boot scene does on a worker while the art loads.
        Profile.WarmUpWriter();
        var store = Prefs.Store;
        var watch = Stopwatch.StartNew();
        _ = profile.ToJson();
        var firstDocument = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        profile.Save();
        var first = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        Prefs.Flush();
        FirstWrite = watch.Elapsed.TotalMilliseconds;
        var times = new List<double>();
        var documents = new List<double>();
        var writes = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            profile.Progress = i;
            watch.Restart();
            _ = profile.ToJson();
            documents.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            profile.Save();
            times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            Prefs.Flush();
            writes.Add(watch.Elapsed.TotalMilliseconds);
        }

        // The same saves with the write on the loop thread, for the figure before the move.
        Prefs.Use(new PrefsStore(store.Path));
        var onTheLoop = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            profile.Progress = 100 + i;
            watch.Restart();
            profile.Save();
            onTheLoop.Add(watch.Elapsed.TotalMilliseconds);
        }

        Prefs.Reset();
        FirstDocument = firstDocument;
        Document = Median(documents);
        Write = Median(writes);
        SaveWritingOnTheLoop = Median(onTheLoop);
        Profile.Reset();
        return (first, Median(times));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Game seconds per wall second of a bot's fight at 1/60 s steps.</summary>
    public static double Battle(string location, int seed)
    {
        var watch = Stopwatch.StartNew();
        var outcome = BattleSimulation.Run(location, seed, new BattleBot(seed));
        return outcome.GameSeconds / watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Back-to-back fights over every start hero and location until <paramref name="minutes"/> have passed. After
    /// each, an empty scene replaces the battle: no fighter may stay registered and no routine may run on; the heap
    /// after a full collection is recorded to find a trend.
    /// </summary>
    public static (int Battles, int Leaks, double SlopeMbPerBattle, double LastHeapMb, double GameSecondsPerBattle) Soak(double minutes)
    {
        SceneManager.Register("Empty", () => new SceneObject("Camera").AddComponent<Camera>());
        var record = (GameParams.Instance ?? throw new InvalidOperationException("GameParams.Instance missed."));
        var locations = record.Locations.Where(l => !BattleTimeline.IsTraining(l)).Select(l => l.Id).ToList();
        var heaps = new List<double>();
        var leaks = 0;
        (int Components, int Handlers)? baseline = null;
        var watch = Stopwatch.StartNew();
        var n = 0;
        var gameSeconds = 0.0;
        while (watch.Elapsed.TotalMinutes < minutes)
        {
            var profile = Profile.CreateDefault();
            Profile.Instance = profile;
            profile.CreateHero(record.StartHeroes[n % record.StartHeroes.Count].JsonClone());
            Profile.LoadHero(profile.Heroes[0]);
            gameSeconds += BattleSimulation.Run(locations[n / record.StartHeroes.Count % locations.Count], n + 1, new BattleBot(n + 1), 300f).GameSeconds;
            SceneManager.Load("Empty");
            for (var i = 0; i < 3; i++) EngineLoop.Step(BattleSimulation.FrameSeconds);
            // What the first battle leaves (caches, the empty scene) is the baseline; anything more after a later
            // one is an object, tween or handler that outlived its battle.
            var left = (EngineLoop.LiveComponents, StaticHandlers());
            baseline ??= left;
            if (Assets.Quorvale.Scripts.BattleRelated.Creature.Instances.Count > 0 || EngineLoop.RunningRoutines > 0 || left.Item1 > baseline.Value.Components || left.Item2 > baseline.Value.Handlers) leaks++;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            heaps.Add(GC.GetTotalMemory(true) / 1048576.0);
            n++;
        }

        return (n, leaks, Slope(heaps), heaps.Count > 0 ? heaps[^1] : 0, n > 0 ? gameSeconds / n : 0);
    }

    /// <summary>Listeners on the process-wide events a screen or fighter subscribes to while it lives.</summary>
    private static int StaticHandlers()
    {
        var count = 0;
        foreach (var (type, name) in StaticEvents)
        {
            var field = type.GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
                ?? throw new InvalidOperationException($"{type.Name}.{name} is no field-like event any more.");
            count += (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
        }

        return count;
    }

    private static readonly (Type, string)[] StaticEvents =
    {
        (typeof(EngineLoop), nameof(EngineLoop.EndOfFrame)),
        (typeof(SceneManager), nameof(SceneManager.SceneLoaded)),
        (typeof(Log), nameof(Log.MessageReceived)),
        (typeof(Assets.Orlith.LocalizationManager), "LocalizationChanged"),
    };

    /// <summary>The least-squares slope of the values over their index, skipping the first (it fills the caches).</summary>
    private static double Slope(List<double> values)
    {
        var v = values.Skip(1).ToList();
        if (v.Count < 2) return 0;
        var meanX = (v.Count - 1) / 2.0;
        var meanY = v.Average();
        double num = 0, den = 0;
        for (var i = 0; i < v.Count; i++)
        {
            num += (i - meanX) * (v[i] - meanY);
            den += (i - meanX) * (i - meanX);
        }

        return num / den;
    }
}
