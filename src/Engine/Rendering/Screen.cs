namespace Tollivar.Engine;

/// <summary>The size of the window's drawing area in pixels, as the host last reported it.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static float Aspect => Height <= 0 ? 1f : Width / (float)Height;

    /// <summary>Called by the host whenever the drawing area changes; sizes below one pixel are clamped.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
