/*
 * Treats the capsule as all points within a radius of a central segment, which Segment derives
 * from Size for both the point and ray tests.
 */
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>A box with round ends: <see cref="Size"/> is the full extent; the ends are half circles of the narrow side.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size { get; set; } = new(0.5f, 1f);

    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Vertical;

    private (Vector2 A, Vector2 B, float Radius) Segment()
    {
        if (Direction == CapsuleDirection.Vertical)
        {
            var r = Size.X / 2;
            // Clamped at zero, so a Size no taller than wide becomes a circle of radius r. The
            // default 0.5 by 1 gives r = 0.25 and half = 0.25.
            var half = MathF.Max(0, Size.Y / 2 - r);
            return (new Vector2(0, -half), new Vector2(0, half), r);
        }
        else
        {
            var r = Size.Y / 2;
            var half = MathF.Max(0, Size.X / 2 - r);
            return (new Vector2(-half, 0), new Vector2(half, 0), r);
        }
    }

    private static float? Nearest(float? x, float? y) => x == null ? y : y == null ? x : MathF.Min(x.Value, y.Value);

    protected override bool ContainsLocal(Vector2 p)
    {
        var (a, b, r) = Segment();
        var ab = b - a;
        var len = ab.LengthSquared();
        // Projects p onto the segment, clamped to its ends; a zero-length segment takes t = 0
        // instead of dividing by zero.
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1) : 0;
        return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
    }

    protected override float? IntersectLocal(Vector2 origin, Vector2 direction)
    {
        var (a, b, r) = Segment();
        var box = Direction == CapsuleDirection.Vertical
            ? RayBox(origin, direction, new Vector2(-r, a.Y), new Vector2(r, b.Y))
            : RayBox(origin, direction, new Vector2(a.X, -r), new Vector2(b.X, r));
        // The earliest hit among the straight middle and both end circles wins; null means all
        // three were missed.
        return Nearest(Nearest(box, RayCircle(origin, direction, a, r)), RayCircle(origin, direction, b, r));
    }
}
