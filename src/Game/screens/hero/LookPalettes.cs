/*
 * Builds the fixed colour lists for hair, eyes, body and underwear once, when the class is first
 * used, and every reader shares them; stepping with LookSteps.NextColor, which may insert a
 * colour, therefore needs a copy.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The colours a look can be given: the hero customization steps through them, the dress-up paint offers them.</summary>
public static class LookPalettes
{
    public static IReadOnlyList<Color> Hair { get; } = Palette((150, 50, 0), (100, 50, 0), (60, 35, 20), (255, 100, 0), (230, 190, 90), (50, 50, 50), (200, 200, 200), (255, 121, 134));

    public static IReadOnlyList<Color> Eyes { get; } = Palette((0, 200, 255), (0, 255, 0), (120, 80, 40), (60, 90, 200), (150, 150, 150), (255, 150, 0));

    public static IReadOnlyList<Color> Body { get; } = Palette((255, 200, 120), (255, 220, 180), (230, 170, 110), (190, 130, 80), (140, 90, 60));

    public static IReadOnlyList<Color> Underwear { get; } = Palette((120, 100, 80), (255, 140, 100), (80, 80, 80), (120, 120, 0), (150, 50, 50), (60, 90, 160));

    /// <summary>
    /// Channels are given as bytes, 0 to 255, and alpha is left to the three-argument Color32
    /// constructor.
    /// </summary>
    private static List<Color> Palette(params (byte R, byte G, byte B)[] colors) => colors.Select(c => Color.FromColor32(new Color32(c.R, c.G, c.B))).ToList();
}
