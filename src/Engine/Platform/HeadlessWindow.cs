namespace Tollivar.Engine;

/// <summary>The window when no host draws one (tests, tools): it keeps what it is told, with a display set by the caller.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    private DisplaySize _windowed = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public HeadlessWindow(DisplaySize? display = null, IReadOnlyList<DisplaySize>? modes = null)
    {
        Display = display ?? new DisplaySize(Screen.DefaultWidth, Screen.DefaultHeight);
        DisplayModes = modes ?? new[] { Display };
    }

    public DisplaySize Display { get; }

    public IReadOnlyList<DisplaySize> DisplayModes { get; }

    public bool FullScreen { get; private set; }

    public DisplaySize Size => FullScreen ? Display : _windowed;

    /// <summary>Every change asked for, in order ("full", "windowed", or a size), for tests.</summary>
    public List<string> Changes { get; } = new();

    public void SetFullScreen(bool fullScreen)
    {
        FullScreen = fullScreen;
        Changes.Add(fullScreen ? "full" : "windowed");
    }

    public void SetWindowSize(DisplaySize size)
    {
        _windowed = size;
        Changes.Add(size.Width + "x" + size.Height);
    }
}
