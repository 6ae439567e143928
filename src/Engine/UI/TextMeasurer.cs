namespace Tollivar.Engine;

/// <summary>
/// The measurer text layout uses. The desktop host installs its font's; without a host an even-width estimate
/// stands in, so layout stays deterministic in tests.
/// </summary>
public static class TextMeasurer
{
    private static ITextMeasurer _current = new ApproximateTextMeasurer();

    public static ITextMeasurer Current
    {
        get => _current;
        set => _current = value ?? new ApproximateTextMeasurer();
    }

    public static void Reset() => _current = new ApproximateTextMeasurer();
}
