using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The native window: steps the engine loop at the target frame rate and draws what the scene holds.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly string _firstScene;

    public DesktopHost(string firstScene)
    {
        _firstScene = firstScene;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = "Tollivar";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        ApplyTargetFrameRate();
    }

    protected override void Initialize()
    {
        base.Initialize();
        SceneManager.Load(_firstScene);
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyTargetFrameRate();
        EngineLoop.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Microsoft.Xna.Framework.Color(30, 24, 20));
        base.Draw(gameTime);
    }

    private void ApplyTargetFrameRate()
    {
        var rate = Engine.Time.TargetFrameRate <= 0 ? 60 : Engine.Time.TargetFrameRate;
        var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
        if (TargetElapsedTime != step) TargetElapsedTime = step;
    }
}
