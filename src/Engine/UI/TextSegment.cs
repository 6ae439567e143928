namespace Tollivar.Engine;

/// <summary>
/// A laid-out piece of one line in one style. <see cref="X"/> and <see cref="Y"/> are the piece's top left in the
/// label's units, from the rectangle's top left with y growing downwards. A segment with a <see cref="Sprite"/>
/// is an inline image filling the piece's square.
/// </summary>
public readonly record struct TextSegment(string Text, float X, float Y, float Width, float Height, int PixelSize, Color? Color, bool Bold, Sprite? Sprite = null);
