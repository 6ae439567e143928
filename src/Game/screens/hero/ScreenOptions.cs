using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The window options of the desktop. The resolution list is the display's own size first, then the display's
/// modes of at least <see cref="Smallest"/>, largest first; a stored index outside the list means the first entry.
/// Full screen is borderless at the display's size; windowed, the window takes the chosen size, never more than
/// the display (a display smaller than the smallest mode simply gets a window of its own size).
/// </summary>
public static class ScreenOptions
{
    public static readonly DisplaySize Smallest = new(1280, 720);

    public static List<DisplaySize> Resolutions(DisplaySize display, IEnumerable<DisplaySize> modes)
    {
        var list = new List<DisplaySize> { display };
        foreach (var mode in modes.Where(m => m.Covers(Smallest)).Distinct().OrderByDescending(m => m.Pixels).ThenByDescending(m => m.Width))
        {
            if (!list.Contains(mode)) list.Add(mode);
        }

        return list;
    }

    public static List<DisplaySize> Resolutions(IGameWindow window) => Resolutions(window.Display, window.DisplayModes);

    /// <summary>The entry the stored index names; outside the list, the display's own size.</summary>
    public static int Index(int stored, int count) => stored >= 0 && stored < count ? stored : 0;

    public static DisplaySize WindowSize(IGameWindow window, int resolution)
    {
        var list = Resolutions(window);
        return list[Index(resolution, list.Count)].CappedTo(window.Display);
    }

    /// <summary>Puts the window into the stored mode: full screen, or windowed at the chosen size.</summary>
    public static void Apply(IGameWindow window, int resolution, bool fullscreen)
    {
        // The windowed size is set either way, so leaving full screen later lands on the chosen size.
        window.SetWindowSize(WindowSize(window, resolution));
        window.SetFullScreen(fullscreen);
    }

    /// <summary>F11 and Alt+Enter: the other mode, written into the settings like the settings' own switch.</summary>
    public static bool ToggleFullScreen(IGameWindow window)
    {
        var settings = Data.Profile.Instance?.Settings;
        var fullscreen = !(settings?.FullscreenMode ?? window.FullScreen);
        if (settings != null) settings.FullscreenMode = fullscreen;
        Apply(window, settings?.Resolution ?? 0, fullscreen);
        Settings.Instance?.ShowScreenOptions();
        return fullscreen;
    }
}
