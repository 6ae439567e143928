/*
 * Circle centred on the offset; points on the rim count as inside, and comparing squared lengths
 * avoids a square root.
 */
using System.Numerics;

namespace Tollivar.Engine;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;

    protected override float? IntersectLocal(Vector2 origin, Vector2 direction) => RayCircle(origin, direction, Vector2.Zero, Radius);
}
