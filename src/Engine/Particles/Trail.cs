using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Remembers where its object has been for <see cref="Lifetime"/> seconds, as a strip of points from the newest
/// (index 0, the last recorded; the renderer joins it to the object) to the oldest; width and colour go from start to end over a point's age.
/// Swinging weapons and flying arrows leave one.
/// </summary>
public sealed class Trail : Component
{
    [NonCloned] private List<TrailPoint>? _points;

    public float Lifetime { get; set; } = 0.25f;

    /// <summary>A new point is added once the object moved this far from the last one.</summary>
    public float MinDistance { get; set; } = 0.05f;

    public int MaxPoints { get; set; } = 64;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Stops recording without clearing (the strip shrinks away).</summary>
    public bool Emitting { get; set; } = true;

    public Sprite? Sprite { get; set; }

    public IReadOnlyList<TrailPoint> Points => List;

    private List<TrailPoint> List => _points ??= new List<TrailPoint>(MaxPoints);

    public void Clear() => List.Clear();

    protected override void LateUpdate() => Simulate(Time.DeltaTime);

    public void Simulate(float dt)
    {
        var list = List;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                list.RemoveAt(i);
                continue;
            }

            Shade(ref p);
            list[i] = p;
        }

        if (!Emitting) return;
        var here = Transform.TransformPoint(Vector2.Zero);
        if (list.Count > 0 && Vector2.Distance(list[0].Position, here) < MinDistance) return;

        if (list.Count >= MaxPoints) list.RemoveAt(list.Count - 1);
        var point = new TrailPoint { Position = here };
        Shade(ref point);
        list.Insert(0, point);
    }

    private void Shade(ref TrailPoint p)
    {
        var t = Lifetime > 0 ? Math.Clamp(p.Age / Lifetime, 0, 1) : 1;
        p.Width = StartWidth + (EndWidth - StartWidth) * t;
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }
}
