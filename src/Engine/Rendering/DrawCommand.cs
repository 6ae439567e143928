using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// One thing for the host to draw, already in screen pixels. For a quad, <see cref="Transform"/> maps the source
/// rectangle's pixels (origin at its top left, y down) to the screen; it may mirror. For text the host draws
/// <see cref="TextLength"/> characters of <see cref="TextSource"/> from <see cref="TextStart"/> with the font at
/// <see cref="PixelSize"/>, stretched by <see cref="TextScale"/>, its top left at <see cref="Position"/>, turned by
/// <see cref="Rotation"/> (radians, clockwise on screen).
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public RectInt Source;
    public Matrix3x2 Transform;
    public Color Color;
    public string? TextSource;
    public int TextStart;
    public int TextLength;

    /// <summary>How much larger than <see cref="PixelSize"/> the glyphs show (1 but for a label whose scale keeps moving).</summary>
    public float TextScale;

    /// <summary>The characters drawn, as a string of their own; setting it draws a whole string.</summary>
    public string? Text
    {
        readonly get => TextSource == null ? null : TextStart == 0 && TextLength == TextSource.Length ? TextSource : TextSource.Substring(TextStart, TextLength);
        set
        {
            TextSource = value;
            TextStart = 0;
            TextLength = value?.Length ?? 0;
        }
    }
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
