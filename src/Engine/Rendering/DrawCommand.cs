using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// One thing for the host to draw, already in screen pixels. For a quad, <see cref="Transform"/> maps the source
/// rectangle's pixels (origin at its top left, y down) to the screen; it may mirror. For text the host draws
/// <see cref="Text"/> at <see cref="PixelSize"/> with its top left at <see cref="Position"/>, turned by
/// <see cref="Rotation"/> (radians, clockwise on screen).
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public RectInt Source;
    public Matrix3x2 Transform;
    public Color Color;
    public string? Text;
    public Vector2 Position;
    public float Rotation;
    public int PixelSize;
    public bool Bold;

    /// <summary>When set, only the part inside <see cref="Clip"/> (screen pixels) shows.</summary>
    public bool Clipped;

    public Rect Clip;

    /// <summary>The screen rectangle (pixels) the command may paint, so a renderer can tell which commands overlap.</summary>
    public Rect Bounds;

    /// <summary>The sprite renderer or UI graphic that made this command.</summary>
    public Component? Origin;
}
