namespace Tollivar.Engine;

/// <summary>A stretch of text in one style. Null colour or size means "the label's own".</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size);
