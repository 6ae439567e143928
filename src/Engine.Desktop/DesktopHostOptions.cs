namespace Tollivar.Engine.Desktop;

/// <summary>How a host run starts and (for tests) when it ends by itself.</summary>
public sealed class DesktopHostOptions
{
    public required string FirstScene { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Wall-clock seconds after which the host closes itself; null runs until the window is closed.</summary>
    public double? TimeLimitSeconds { get; init; }

    /// <summary>Called after every engine step, on the loop's thread; a script can read state, capture or exit.</summary>
    public Action<DesktopHost>? PerFrame { get; init; }
}
