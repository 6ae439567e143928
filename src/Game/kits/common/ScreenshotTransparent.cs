using Assets.Quorvale.Scripts.Art;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CommonScripts;

/// <summary>
/// Captures what a camera shows of the world's sprites into a picture of <see cref="Width"/> × <see cref="Height"/>
/// pixels, transparent where nothing is drawn (interface canvases are left out). Runs without a window: for the
/// capture the camera becomes the main one and the drawing area takes the picture's size; both are put back after.
/// </summary>
public sealed class ScreenshotTransparent : Component
{
    public int Width = 512;
    public int Height = 512;

    /// <summary>The camera to capture; the one on this object when unset.</summary>
    public Camera? Camera;

    public Texture Capture()
    {
        var camera = Camera ?? GetComponent<Camera>() ?? throw new InvalidOperationException($"'{Name}' has no camera to capture.");
        var width = Math.Max(1, Width);
        var height = Math.Max(1, Height);
        var (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        var depth = camera.Depth;
        var queue = new RenderQueue();
        try
        {
            Screen.SetSize(width, height);
            camera.Depth = int.MaxValue;
            Tollivar.Engine.Camera.Reset();
            queue.Collect();
        }
        finally
        {
            camera.Depth = depth;
            Screen.SetSize(screenWidth, screenHeight);
            Tollivar.Engine.Camera.Reset();
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var images = new SpriteImages();
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var command in queue.Commands)
            {
                if (command.Kind != DrawCommandKind.Quad || command.Origin is not SpriteRenderer || command.Texture == null) continue;
                SpriteQuad.Draw(canvas, images, paint, command.Texture, command.Source, command.Transform, command.Color);
            }
        }

        var pixels = bitmap.Bytes;
        return new Texture(width, height, pixels, "Screenshot");
    }
}
