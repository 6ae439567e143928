using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Keeps the alpha of a few graphics equal to one source's, so a picture and the words on it fade as one.</summary>
public sealed class AlphaFollower : Component
{
    public Graphic Source = null!;
    public List<Graphic> Targets = new();

    protected override void LateUpdate()
    {
        var alpha = Source.Color.A;
        foreach (var target in Targets)
        {
            if (target.Color.A != alpha) target.Color = target.Color with { A = alpha };
        }
    }
}
