/*
 * Draws with a canvas and paint that the caller owns, and leaves the canvas matrix restored and
 * the paint without a colour filter.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CommonScripts;

/// <summary>Draws one textured quad with Skia: the source rectangle's pixels mapped by a matrix, tinted by a colour.</summary>
public static class SpriteQuad
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static void Draw(SKCanvas canvas, SpriteImages images, SKPaint paint, Texture texture, RectInt source, Matrix3x2 toCanvas, Color color)
    {
        canvas.Save();
        // Matrix3x2 transforms row vectors and Skia column vectors, so M21 becomes the x skew and
        // M12 the y skew.
        canvas.SetMatrix(new SKMatrix(toCanvas.M11, toCanvas.M21, toCanvas.M31, toCanvas.M12, toCanvas.M22, toCanvas.M32, 0, 0, 1));
        var c = color.ToColor32();
        // Modulate multiplies channel by channel, so opaque white would change nothing and needs
        // no filter.
        using var filter = c is { R: 255, G: 255, B: 255, A: 255 } ? null : SKColorFilter.CreateBlendMode(new SKColor(c.R, c.G, c.B, c.A), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        var src = new SKRect(source.X, source.Y, source.Right, source.Bottom);
        canvas.DrawImage(images.For(texture), src, new SKRect(0, 0, source.Width, source.Height), Sampling, paint);
        // Detached because the filter is disposed on return.
        paint.ColorFilter = null;
        canvas.Restore();
    }
}
