namespace Tollivar.Engine;

/// <summary>
/// A laid-out piece of one line in one style: <see cref="Length"/> characters of <see cref="Source"/> from
/// <see cref="Start"/> (a label's own string, not a copy, so laying out again makes no strings). <see cref="X"/> and
/// <see cref="Y"/> are the piece's top left in the label's units, from the rectangle's top left with y growing
/// downwards. A segment with a <see cref="Sprite"/> is an inline image filling the piece's square.
/// </summary>
public readonly record struct TextSegment(
    string Source,
    int Start,
    int Length,
    float X,
    float Y,
    float Width,
    float Height,
    int PixelSize,
    Color? Color,
    bool Bold,
    Sprite? Sprite = null)
{
    /// <summary>The piece's characters as a string of their own (made when the piece is not its whole source).</summary>
    public string Text => Start == 0 && Length == Source.Length ? Source : Source.Substring(Start, Length);
}
