namespace Tollivar.Engine;

/// <summary>Every character half the size wide (bold a tenth wider), lines 1.2 sizes apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, int pixelSize, bool bold) => text.Length * pixelSize * (bold ? 0.55f : 0.5f);

    public float LineHeight(int pixelSize) => pixelSize * 1.2f;
}
