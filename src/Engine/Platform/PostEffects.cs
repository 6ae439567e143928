namespace Tollivar.Engine;

/// <summary>
/// The two whole-frame effects the host draws over the scene: a darkened rim (vignette) and a soft glow around
/// bright parts. The game switches them with its graphics quality; hosts that cannot draw them ignore them.
/// </summary>
public static class PostEffects
{
    public static bool Vignette { get; set; }

    public static bool Glow { get; set; }

    public static void Reset()
    {
        Vignette = false;
        Glow = false;
    }
}
