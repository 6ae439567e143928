namespace Tollivar.Engine;

/// <summary>
/// The finished frame as a picture. The host that draws installs the way to get one; without a host there is no
/// frame, and <see cref="Capture"/> answers null.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Draws the current frame into RGBA pixels, rows top to bottom; called on the loop's thread.</summary>
    public static Func<Texture>? Provider { get; set; }

    public static Texture? Capture() => Provider?.Invoke();

    public static void Reset() => Provider = null;
}
