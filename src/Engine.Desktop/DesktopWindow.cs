using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The native window's mode and size for the game's options. Full screen is borderless at the size of the display
/// the window is on (no mode switch, so leaving it is instant and other windows keep their places); the windowed
/// size is remembered across full screen.
/// </summary>
internal sealed class DesktopWindow : IGameWindow
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly Action _apply;
    private DisplaySize _windowed;

    public DesktopWindow(GraphicsDeviceManager graphics, Action apply)
    {
        _graphics = graphics;
        _apply = apply;
        _windowed = new DisplaySize(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
    }

    private static GraphicsAdapter Adapter => GraphicsAdapter.DefaultAdapter;

    public DisplaySize Display
    {
        get
        {
            var mode = Adapter.CurrentDisplayMode;
            return new DisplaySize(mode.Width, mode.Height);
        }
    }

    public IReadOnlyList<DisplaySize> DisplayModes => Adapter.SupportedDisplayModes.Select(m => new DisplaySize(m.Width, m.Height)).ToList();

    public bool FullScreen => _graphics.IsFullScreen;

    public DisplaySize Size => new(_graphics.GraphicsDevice.PresentationParameters.BackBufferWidth, _graphics.GraphicsDevice.PresentationParameters.BackBufferHeight);

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == _graphics.IsFullScreen) return;
        _graphics.HardwareModeSwitch = false;
        _graphics.IsFullScreen = fullScreen;
        var size = fullScreen ? Display : _windowed;
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
        _apply();
    }

    public void SetWindowSize(DisplaySize size)
    {
        if (size.Width <= 0 || size.Height <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"A window needs a positive size, got {size}.");
        _windowed = size;
        if (_graphics.IsFullScreen) return;
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
        _apply();
    }
}
