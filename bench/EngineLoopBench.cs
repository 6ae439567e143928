using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>One frame of the loop over a scene of 2,000 components that do nothing: the loop's own overhead.</summary>
[MemoryDiagnoser]
public class EngineLoopBench
{
    private sealed class Idle : Component
    {
        protected override void Update()
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var root = new SceneObject("Root");
        for (var i = 0; i < 2000; i++)
        {
            var o = new SceneObject("Idle" + i, root);
            o.AddComponent<Idle>();
        }

        for (var i = 0; i < 10; i++) EngineLoop.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => EngineLoop.Step(1f / 60f);
}
