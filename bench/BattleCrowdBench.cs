using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// A battle with a crowd on the field, headless: one whole frame of the loop (input, UI routing, the fighters), the
/// frame collected into draw commands and the renderer's batch plan of them. The window's own work (the driver,
/// the swap) is the battle probe's. One benchmark only: the battle of a suite's earlier setup lingers in statics.
/// </summary>
[MemoryDiagnoser]
public class BattleCrowdBench
{
    private readonly RenderQueue _queue = new();
    private readonly BatchPlanner _planner = new();

    [Params(1, 20, 50)]
    public int Enemies;

    [GlobalSetup]
    public void Setup()
    {
        RoadSetup.Begin();
        BattleStart.Prepare("Forest.0");
        // The battle of an earlier run of the suite is still remembered: wait for this run's own.
        var earlier = Battle.Instance;
        var earlierHero = Hero.Instance;
        SceneManager.Load(BattleScene.Name);
        for (var i = 0; i < 600 && (Battle.Instance == null || ReferenceEquals(Battle.Instance, earlier) || Hero.Instance?.State == null || ReferenceEquals(Hero.Instance, earlierHero)); i++) EngineLoop.Step(1f / 60f);
        BattleFrameProbe.Crowd(Enemies);
        // Long enough for the blows to land and the fighters to show their bars.
        for (var i = 0; i < 600; i++) Frame();
    }

    /// <summary>Step, collect and plan, as the window does each frame (without the drawing itself).</summary>
    [Benchmark]
    public int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _planner.Plan(_queue.Commands, true);
    }
}
