namespace Tollivar.Play.Tests;

internal static class Display
{
    /// <summary>Windows and macOS always have one; on Linux an X server or a Wayland compositor must be named.</summary>
    public static bool Present =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
