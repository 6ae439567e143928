namespace Tollivar.Engine;

/// <summary>Measures text as the host's font draws it; sizes are font pixel sizes, results in pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of <paramref name="text"/> (a span, so layout can measure a word inside a label's string without copying it).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int pixelSize, bool bold);

    /// <summary>The distance from one line's top to the next at this size.</summary>
    float LineHeight(int pixelSize);
}
