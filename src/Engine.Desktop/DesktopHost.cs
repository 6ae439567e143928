using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The native window: steps the engine loop at the target frame rate, feeds it the window's input and draws the
/// render queue. Closing the window reaches components as OnApplicationQuit, losing focus as OnApplicationPause.
/// One host runs per process: the window system does not come back after a host has been disposed.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopHostOptions _options;
    private readonly DesktopInput _input = new();
    private readonly Stopwatch _clock = new();
    private long _updateBegan;
    private DesktopFonts? _fonts;
    private DesktopRenderer? _renderer;
    private DesktopWindow? _window;
    private Func<Texture>? _capture;
    private bool _quitNotified;
    private bool _resizing;

    public DesktopHost(string firstScene)
        : this(new DesktopHostOptions { FirstScene = firstScene })
    {
    }

    public DesktopHost(DesktopHostOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        if (options.GameControlsWindow)
        {
            // A display smaller than the window asked for gets a window of its own size; the canvases scale.
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = Math.Min(options.Width, display.Width);
            _graphics.PreferredBackBufferHeight = Math.Min(options.Height, display.Height);
        }

        Window.Title = "Tollivar";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        ApplyTargetFrameRate();
        Window.ClientSizeChanged += (_, _) => OnResize();
        if (options.ReadDevices) _input.Attach(Window);
        Activated += (_, _) => EngineLoop.NotifyPause(false);
        Deactivated += (_, _) =>
        {
            _input.ReleaseAll();
            EngineLoop.NotifyPause(true);
        };
        Exiting += (_, _) => NotifyQuitOnce();
    }

    /// <summary>Milliseconds the last engine step took (input, UI routing, updates), on the loop's thread.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>Milliseconds the last draw call took to collect and submit the frame (not the driver's present).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Draw batches of the last frame (texture and clip changes after grouping what does not overlap).</summary>
    public int LastBatchCount => _renderer?.LastBatchCount ?? 0;

    /// <summary>Draw commands of the last frame.</summary>
    public int LastCommandCount => _renderer?.Queue.Commands.Count ?? 0;

    /// <summary>Bytes of engine textures the GPU holds (a software driver keeps them in this process's memory).</summary>
    public long UploadedTextureBytes => _renderer?.UploadedBytes ?? 0;

    /// <summary>Lets every GPU texture go, as a lost device would; each is uploaded again when next drawn.</summary>
    public void DropUploadedTextures() => _renderer?.DropUploads();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Seconds of wall-clock time since the first update.</summary>
    public double ElapsedSeconds => _clock.Elapsed.TotalSeconds;

    public DesktopFonts Fonts => _fonts ?? throw new InvalidOperationException("The host has not started yet.");

    /// <summary>
    /// Runs the game until the window closes: invariant culture, console and file log, the first scene. A missing
    /// font ends the start with its message on the console and exit code 1 instead of a crash dump.
    /// </summary>
    /// <param name="beforeWindow">Runs once the log is set up, before the window opens: work the first scene will wait for can start here.</param>
    public static int Launch(string firstScene, Action? beforeWindow = null)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Log.AddSink(new ConsoleLogSink());
        LogFile.Install();
        using var signals = QuitSignals.Install();
        beforeWindow?.Invoke();
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions { FirstScene = firstScene, GameControlsWindow = true });
            host.Run();
            return 0;
        }
        catch (MissingFontException e)
        {
            Console.Error.WriteLine("Tollivar cannot start: " + e.Message);
            return 1;
        }
    }

    /// <summary>Draws the current scene off screen and returns it as RGBA pixels (call from the loop's thread).</summary>
    public Texture CaptureFrame()
    {
        var renderer = _renderer ?? throw new InvalidOperationException("The host has not started yet.");
        var pp = GraphicsDevice.PresentationParameters;
        return renderer.Capture(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Sets the window's drawing area (the player can also drag the window edges); applied at once.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A window needs a positive size, got {width}x{height}.");
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        UpdateScreenSize();
    }

    protected override void Initialize()
    {
        base.Initialize();
        _fonts = new DesktopFonts();
        TextMeasurer.Current = _fonts;
        _renderer = new DesktopRenderer(GraphicsDevice, _fonts);
        if (_options.OpenAudio)
        {
            AudioChatter.Quiet();
            DesktopAudio.TryStart();
        }
        if (SdlClipboard.TryOpen() is { } clipboard) Clipboard.Current = clipboard;
        UiEventSystem.Install();
        if (_options.GameControlsWindow) PlatformServices.Window = _window = new DesktopWindow(_graphics, ApplyWindowChanges);
        ScreenCapture.Provider = _capture = CaptureFrame;
        UpdateScreenSize();
        SceneManager.Load(_options.FirstScene);
        _clock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyTargetFrameRate();
        UpdateScreenSize();
        if (_options.ReadDevices) _input.Poll(Screen.Width, Screen.Height);
        var stepStart = Stopwatch.GetTimestamp();
        _updateBegan = stepStart;
        EngineLoop.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        LastStepMilliseconds = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        try
        {
            _options.PerFrame?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        if (_options.TimeLimitSeconds is { } limit && _clock.Elapsed.TotalSeconds >= limit) Exit();
        if (Engine.Application.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var drawStart = Stopwatch.GetTimestamp();
        Engine.Application.Drawing = true;
        try
        {
            _renderer?.DrawComposite(null);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            Engine.Application.Drawing = false;
        }

        LastDrawMilliseconds = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        FramesDrawn++;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        FramePacer.Sleep(FramePacer.SleepAfterPresent(Stopwatch.GetElapsedTime(_updateBegan), TargetElapsedTime, IsFixedTimeStep));
    }

    protected override void UnloadContent()
    {
        DesktopAudio.Stop();
        _input.Dispose();
        if (_window != null && ReferenceEquals(PlatformServices.Window, _window)) PlatformServices.Window = new HeadlessWindow();
        if (_capture != null && ScreenCapture.Provider == _capture) ScreenCapture.Reset();
        _renderer?.Dispose();
        _fonts?.Dispose();
        if (ReferenceEquals(TextMeasurer.Current, _fonts)) TextMeasurer.Reset();
        if (Clipboard.Current is SdlClipboard) Clipboard.Reset();
        base.UnloadContent();
    }

    private void ApplyWindowChanges()
    {
        _resizing = true;
        try
        {
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }

        UpdateScreenSize();
    }

    private void NotifyQuitOnce()
    {
        if (_quitNotified) return;
        _quitNotified = true;
        EngineLoop.NotifyQuit();
    }

    private void OnResize()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }

        UpdateScreenSize();
    }

    private void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void ApplyTargetFrameRate()
    {
        // Zero or less asks for "as fast as the display allows": variable steps instead of fixed ones.
        var fixedRate = Time.TargetFrameRate > 0;
        if (IsFixedTimeStep != fixedRate) IsFixedTimeStep = fixedRate;
        if (!fixedRate) return;
        var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.TargetFrameRate);
        if (TargetElapsedTime != step) TargetElapsedTime = step;
    }
}
