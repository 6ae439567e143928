namespace Tollivar.Engine;

/// <summary>
/// The window the game is drawn in, as far as the player's options reach it: full screen or not, and its size.
/// Full screen is borderless on the display the window is on, at that display's own size.
/// </summary>
public interface IGameWindow
{
    /// <summary>The size of the display the window is on.</summary>
    DisplaySize Display { get; }

    /// <summary>The display's modes as the system lists them (any order, possibly repeated).</summary>
    IReadOnlyList<DisplaySize> DisplayModes { get; }

    bool FullScreen { get; }

    /// <summary>The drawing area now.</summary>
    DisplaySize Size { get; }

    void SetFullScreen(bool fullScreen);

    /// <summary>The windowed drawing area; kept for when full screen ends if it is on.</summary>
    void SetWindowSize(DisplaySize size);
}
