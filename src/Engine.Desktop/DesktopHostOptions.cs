namespace Tollivar.Engine.Desktop;

/// <summary>How a host run starts and (for tests) when it ends by itself.</summary>
public sealed class DesktopHostOptions
{
    public required string FirstScene { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Wall-clock seconds after which the host closes itself; null runs until the window is closed.</summary>
    public double? TimeLimitSeconds { get; init; }

    /// <summary>
    /// When false the window's mouse and keyboard are not read, so a test script owns <see cref="Input"/> and its
    /// presses are not overwritten by the (idle) real devices.
    /// </summary>
    public bool ReadDevices { get; init; } = true;

    /// <summary>
    /// When false no sound device is opened. The window tests measure the frame's own allocations, and the sound
    /// library's buffer bookkeeping allocates a few kilobytes a second on the loop's thread; sound through the
    /// device has tests of its own.
    /// </summary>
    public bool OpenAudio { get; init; } = true;

    /// <summary>
    /// When true the game's options drive the window (full screen, size, F11): the program itself runs so. Tests
    /// that size the window themselves leave it off, and the game's options then reach a headless window.
    /// </summary>
    public bool GameControlsWindow { get; init; }

    /// <summary>Called after every engine step, on the loop's thread; a script can read state, capture or exit.</summary>
    public Action<DesktopHost>? PerFrame { get; init; }
}
