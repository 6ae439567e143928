namespace Tollivar.Engine;

/// <summary>Measures text as the host's font draws it; sizes are font pixel sizes, results in pixels.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, int pixelSize, bool bold);

    /// <summary>The distance from one line's top to the next at this size.</summary>
    float LineHeight(int pixelSize);
}
