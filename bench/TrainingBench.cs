/*
 * Times one frame of the tutorial battle. Setup loads the battle scene once and plays it forward,
 * then the benchmark repeats the same frame method, which steps the engine and collects draw
 * commands. The battle is not reloaded in between, so each measured frame continues from the state
 * the previous one left.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>A frame of the tutorial's battle: the hero and the first Scarecrow on the field, the task line over them.</summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class TrainingBench
{
    private readonly RenderQueue _queue = new();

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
    }

    [GlobalSetup]
    public void Setup()
    {
        RoadSetup.Begin();
        BattleStart.Prepare("Forest.0");
        Battle.Location = Assets.Quorvale.Scripts.Interface.HeroRoster.TrainingLocation();
        SceneManager.Load(BattleScene.Name);
        // 240 steps of 1/60 s make four seconds of game time; the check below expects the tutorial
        // to exist by then.
        for (var i = 0; i < 240; i++) Frame();
        if (Assets.Quorvale.Scripts.Interface.Training.Instance == null) throw new InvalidOperationException("The tutorial did not start.");
    }

    [Benchmark]
    public int SteadyFrame() => Frame();

    private int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
