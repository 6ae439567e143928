/*
 * Box centred on the offset: a point is inside when both coordinates lie within half the size,
 * edges included.
 */
using System.Numerics;

namespace Tollivar.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;

    protected override float? IntersectLocal(Vector2 origin, Vector2 direction) => RayBox(origin, direction, -Size / 2, Size / 2);
}
