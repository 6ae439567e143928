using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// Copying a template as the battle does for every blow and popup: an effect of a dozen objects with sprites,
/// particle emitters, a label and lists of references into itself, then its destruction at the end of the frame.
/// </summary>
[MemoryDiagnoser]
public class InstantiateBench
{
    private SceneObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _template = new SceneObject("Effect");
        var holder = _template.AddComponent<Holder>();
        for (var i = 0; i < 12; i++)
        {
            var part = new SceneObject("Part" + i, _template);
            part.Transform.LocalPosition = new Vector3(i, 0, 0);
            var r = part.AddComponent<SpriteRenderer>();
            r.SortingOrder = i;
            holder.Parts.Add(r);
            if (i % 3 == 0) part.AddComponent<ParticleEmitter>().Bursts.Add(new ParticleBurst(0, 10));
        }

        _template.SetActive(false);
        EngineLoop.Step(0.016f);
    }

    [Benchmark]
    public int InstantiateAndDestroy()
    {
        var copy = SceneObject.Instantiate(_template);
        var count = copy.Children.Count;
        copy.Destroy();
        EngineLoop.Step(0.016f);
        return count;
    }

    /// <summary>A component with lists of references into its own tree, as effects and fighters have.</summary>
    public sealed class Holder : Component
    {
        public List<SpriteRenderer> Parts = new();
        public SpriteRenderer? Main;
        public float Speed = 3;
        public string Label = "Effect";
        public Vector3[] Points = new Vector3[4];
    }
}
