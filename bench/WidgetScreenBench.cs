using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The widget screen laid out and collected as the host does each frame (layout groups, fitters, widgets'
/// updates, pointer routing and draw commands), headless; nothing changes between frames.
/// </summary>
[MemoryDiagnoser]
public class WidgetScreenBench
{
    private readonly RenderQueue _queue = new();

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        WidgetScreen.Build();
        UiEventSystem.Install();
        for (var i = 0; i < 5; i++)
        {
            EngineLoop.Step(1f / 60f);
            _queue.Collect();
        }
    }

    [Benchmark]
    public int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
