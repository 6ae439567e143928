using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// A battle with a crowd on the field, headless: one whole frame of the loop (input, UI routing, the fighters), the
/// frame collected into draw commands and the renderer's batch plan of them, and the UI's part of it alone (the
/// pointer routing at the start of a frame and the layout pass the render queue makes). The window's own work
/// (the driver, the swap) is the battle probe's.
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
        SceneManager.Load(BattleScene.Name);
        for (var i = 0; i < 600 && (Battle.Instance == null || Hero.Instance?.State == null); i++) EngineLoop.Step(1f / 60f);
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

    /// <summary>The frame's UI work: routing the (still) pointer and the layout pass of the draw.</summary>
    [Benchmark]
    public int UiPasses()
    {
        UiEventSystem.Run();
        UiLayout.Refresh();
        return UiLayout.Graphics.Count;
    }

    [Benchmark]
    public int Plan() => _planner.Plan(_queue.Commands, true) + _planner.BatchCount;
}
