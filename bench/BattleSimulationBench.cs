/*
 * Times whole scripted runs, a fight and the tutorial, each played through to its outcome. Each
 * benchmark has its own setup, which plays one run before the measuring starts. Both helpers reset
 * the static profile and move the seed on before they run the simulation.
 */
using BenchmarkDotNet.Attributes;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Testing;

namespace Tollivar.Bench;

/// <summary>The first forest fought by the scripted player without a window; the game seconds it takes are printed once.</summary>
[MemoryDiagnoser]
public class BattleSimulationBench
{
    private int _seed;

    [GlobalSetup(Target = nameof(ForestZero))]
    public void Setup()
    {
        RoadSetup.Begin();
        BattleStart.Prepare("Forest.0");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var outcome = Fight();
        Console.WriteLine($"// Forest.0: {outcome} in {watch.Elapsed.TotalMilliseconds:0} ms of wall time (the first run builds caches)");
    }

    [Benchmark]
    public float ForestZero() => Fight().GameSeconds;

    /// <summary>All nine lessons of the tutorial, played by the tutorial's scripted player.</summary>
    [Benchmark]
    public float Tutorial() => Train().GameSeconds;

    [GlobalSetup(Target = nameof(Tutorial))]
    public void TutorialSetup()
    {
        RoadSetup.Begin();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var outcome = Train();
        Console.WriteLine($"// Training: {outcome} in {watch.Elapsed.TotalMilliseconds:0} ms of wall time (the first run builds caches)");
    }

    private BattleOutcome Train()
    {
        Profile.Instance = null;
        Profile.Hero = null;
        // The simulation and the bot get the same number, which cycles 2, 3, 4, 1. The setup's run
        // takes 2, so the first benchmark call gets 3.
        _seed++;
        return BattleSimulation.Run("Training", 1 + _seed % 4, new TrainingBot(1 + _seed % 4), 600);
    }

    private BattleOutcome Fight()
    {
        // Each fight gets a new default profile, so changes the last one made to its profile don't
        // carry over.
        Profile.Instance = Profile.CreateDefault();
        Profile.Hero = null;
        _seed++;
        var outcome = BattleSimulation.Run("Forest.0", 1 + _seed % 4, new BattleBot(1 + _seed % 4));
        return outcome;
    }
}
