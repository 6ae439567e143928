using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A shape on a scene object for point and ray queries (hover, taps on fighters, loot pickup). The shape is
/// defined in the object's local space around <see cref="Offset"/>, so it follows position, rotation, scale and
/// mirroring. Registered with <see cref="Physics"/> while live.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Bit of <see cref="Physics"/> layer masks this collider answers to (0 to 31).</summary>
    public int Layer { get; set; }

    /// <summary>Colliders marked so are skipped by queries that ask for solid shapes only.</summary>
    public bool IsTrigger { get; set; }

    protected override void OnEnable() => Physics.Register(this);

    protected override void OnDisable() => Physics.Unregister(this);

    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world) - Offset;
        return ContainsLocal(local);
    }

    /// <summary>The first crossing of the ray with the shape within <paramref name="maxDistance"/>, or null.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        if (direction == Vector2.Zero) return null;
        direction = Vector2.Normalize(direction);
        var matrix = Transform.WorldMatrix;
        if (!Matrix3x2.Invert(matrix, out var inverse)) return null;
        var localOrigin = Vector2.Transform(origin, inverse) - Offset;
        var localDirection = Vector2.TransformNormal(direction, inverse);
        // The map is affine, so the ray parameter is the same in both spaces.
        var t = IntersectLocal(localOrigin, localDirection);
        if (t == null || t.Value > maxDistance) return null;
        return new RaycastHit(this, origin + direction * t.Value, t.Value);
    }

    protected abstract bool ContainsLocal(Vector2 p);

    /// <summary>Smallest t ≥ 0 with origin + t·direction on or inside the shape, or null.</summary>
    protected abstract float? IntersectLocal(Vector2 origin, Vector2 direction);

    protected static float? RayBox(Vector2 o, Vector2 d, Vector2 min, Vector2 max)
    {
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return null;
                continue;
            }

            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }

        return tMin;
    }

    protected static float? RayCircle(Vector2 o, Vector2 d, Vector2 centre, float radius)
    {
        var m = o - centre;
        var a = Vector2.Dot(d, d);
        var b = Vector2.Dot(m, d);
        var c = Vector2.Dot(m, m) - radius * radius;
        if (c <= 0) return 0;
        if (b > 0) return null;
        var disc = b * b - a * c;
        if (disc < 0) return null;
        return (-b - MathF.Sqrt(disc)) / a;
    }
}
