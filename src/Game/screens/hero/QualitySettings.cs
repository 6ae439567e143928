namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The three graphics quality levels: which effects and which marked objects each one shows.</summary>
public static class QualitySettings
{
    public const string Bloom = "Bloom";
    public const string Vignette = "Vignette";

    /// <summary>By level: the name the caption's key ends with.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { "Performance", "Balanced", "Quality" };

    public static bool BloomOn(int quality) => quality > 1;

    public static bool VignetteOn(int quality) => quality > 0;

    public static bool Shows(int quality, int elementMinimum) => quality >= elementMinimum;

    /// <summary>The level a whole-number slider stands at.</summary>
    public static int FromSlider(float value) => (int)value;
}
