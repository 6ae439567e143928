using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The developer's console holding 100,000 messages: one more appended (through the log, as the game does), and
/// one frame of the open console scrolled to its newest lines, laid out and collected; and the frame-rate monitor's
/// frame. The console's cost must not grow with what it holds.
/// </summary>
[MemoryDiagnoser]
public class DevToolsBench
{
    private const int Held = 100_000;

    private readonly RenderQueue _queue = new();
    private DebugConsole _console = null!;
    private FpsMeter _meter = null!;
    private readonly string[] _messages = Enumerable.Range(0, 1024).Select(i => "Frame " + i).ToArray();
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Log.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        _console = DevOverlay.Build().Console!;
        for (var i = 0; i < Held; i++) Log.Info("Message " + i + " of the held log");
        _console.Open();
        UiEventSystem.Install();
        for (var i = 0; i < 5; i++)
        {
            EngineLoop.Step(1f / 60f);
            _queue.Collect();
        }

        _meter = new FpsMeter();
    }

    private ConsoleLog _held = null!;

    /// <summary>A log of 100,000 messages, made again before each iteration so the appends never pile up.</summary>
    [IterationSetup(Target = nameof(AppendToAFullConsole))]
    public void FillLog()
    {
        _held = new ConsoleLog();
        for (var i = 0; i < Held; i++) _held.Append(_messages[i & 1023], string.Empty, LogType.Log);
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    [InvocationCount(1)]
    public int AppendToAFullConsole()
    {
        for (var i = 0; i < 1000; i++) _held.Append(_messages[i], "  at Battle.Update()\n  at EngineLoop.Step()", (i & 7) == 0 ? LogType.Warning : LogType.Log);
        return _held.LineCount;
    }

    [Benchmark]
    public int DrawTheOpenConsole()
    {
        // A new line each frame keeps the view following the bottom, so the labels really move.
        _console.HandleLog(_messages[_n++ & 1023], string.Empty, LogType.Log);
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }

    [Benchmark]
    public bool MonitorFrame() => _meter.Tick(1f / 60f) && FpsMeter.Label(_meter.Rate).Length > 0;
}
