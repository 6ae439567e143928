using System.Numerics;

namespace Tollivar.Engine;

/// <summary>A point of a trail as the renderer draws it: world position, width and colour (older points fade).</summary>
public struct TrailPoint
{
    public Vector2 Position;
    public float Width;
    public Color Color;
    public float Age;
}
