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

    [GlobalSetup]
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

    private BattleOutcome Fight()
    {
        Profile.Instance = Profile.CreateDefault();
        Profile.Hero = null;
        _seed++;
        var outcome = BattleSimulation.Run("Forest.0", 1 + _seed % 4, new BattleBot(1 + _seed % 4));
        return outcome;
    }
}
