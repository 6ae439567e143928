using System.Numerics;

namespace Tollivar.Engine;

/// <summary>Where a ray met a collider: the point, the distance along the (normalised) direction and the collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, float Distance);
