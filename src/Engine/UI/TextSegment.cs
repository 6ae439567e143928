namespace Tollivar.Engine;

/// <summary>
/// A laid-out piece of one line in one style. <see cref="X"/> and <see cref="Y"/> are the piece's top left in the
/// label's units, from the rectangle's top left with y growing downwards.
/// </summary>
public readonly record struct TextSegment(string Text, float X, float Y, float Width, float Height, int PixelSize, Color? Color, bool Bold);
