namespace Tollivar.Engine;

/// <summary>
/// A stretch of text in one style. Null colour or size means "the label's own". A run with a
/// <see cref="Sprite"/> is an inline image (its text is empty), drawn in a square of the line's height.
/// </summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size, Sprite? Sprite = null);
