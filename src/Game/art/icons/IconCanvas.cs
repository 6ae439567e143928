/*
 * Renders drawing callbacks into RGBA images in two ways. Paint fits the drawing to a square:
 * Measure runs the callback on a small probe to find its bounds, then Paint runs it again at the
 * final scale, so a callback must draw the same thing on each call. PaintBox runs it once in plain
 * pixel coordinates. Both flip the canvas so callbacks work with y up, and both pass the
 * premultiplied pixels through Unpremultiply.
 */
using System.Numerics;
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Paints a drawing fitted into a square icon: the drawing is recorded once to learn its bounds, then painted
/// centred and scaled to fill <see cref="Fill"/> of the square, with the outline still 2 pixels at icon size.
/// </summary>
public static class IconCanvas
{
    public const float Fill = 0.8f;

    public static BakedImage Paint(string key, int size, Action<Ink> draw, float fill = Fill, Action<Ink>? background = null)
    {
        var bounds = Measure(draw);
        // The longer side decides: at size 128 and fill 0.8, a drawing 1 by 0.5 units gets 102.4
        // pixels per unit and covers about 102 by 51.
        var scale = fill * size / MathF.Max(bounds.Width, bounds.Height);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (background != null)
            {
                // The background is not fitted; it uses a unit square from -0.5 to 0.5, and
                // Restore removes that transform before the drawing's own.
                canvas.Save();
                canvas.Translate(size / 2f, size / 2f);
                canvas.Scale(size, -size);
                using var bg = new Ink(canvas, size);
                background(bg);
                canvas.Restore();
            }

            canvas.Translate(size / 2f, size / 2f);
            canvas.Scale(scale, -scale);
            canvas.Translate(-bounds.MidX, -bounds.MidY);
            using var ink = new Ink(canvas, scale);
            draw(ink);
        }

        return new BakedImage(key, size, size, Unpremultiply(bitmap.Bytes), new Vector2(0.5f, 0.5f), size);
    }

    /// <summary>The world bounds of what a drawing covers, found by painting it small (drawings stay within ±3 units).</summary>
    private static SKRect Measure(Action<Ink> draw)
    {
        // 384 pixels for 6 units gives 64 per unit. Anything beyond 3 units from the origin falls
        // off the probe and is not measured.
        const int probe = 384;
        const float ppu = probe / 6f;
        var info = new SKImageInfo(probe, probe, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(probe / 2f, probe / 2f);
            canvas.Scale(ppu, -ppu);
            using var ink = new Ink(canvas, ppu);
            draw(ink);
        }

        var px = bitmap.Bytes;
        int x0 = probe, y0 = probe, x1 = -1, y1 = -1;
        for (var y = 0; y < probe; y++)
        {
            for (var x = 0; x < probe; x++)
            {
                // Tests the alpha byte; values under 8 count as empty, so faint edges do not widen
                // the bounds.
                if (px[(y * probe + x) * 4 + 3] < 8) continue;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y);
                y1 = Math.Max(y1, y);
            }
        }

        // Nothing was drawn; a unit box keeps Paint from dividing by zero.
        if (x1 < 0) return new SKRect(-0.5f, -0.5f, 0.5f, 0.5f);
        // Pixel rows run downwards, so the last row gives the lower y: rows 160 to 223 become -0.5
        // to 0.5. The 1 includes the whole last pixel.
        return new SKRect((x0 - probe / 2f) / ppu, (probe / 2f - y1 - 1) / ppu, (x1 + 1 - probe / 2f) / ppu, (probe / 2f - y0) / ppu);
    }

    /// <summary>A picture drawn in its own pixels (y up, origin bottom left), not fitted: frames, badges, panels.</summary>
    public static BakedImage PaintBox(string key, int width, int height, Action<Ink> draw, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, height);
            canvas.Scale(1, -1);
            using var ink = new Ink(canvas, 1f);
            draw(ink);
        }

        return new BakedImage(key, width, height, Unpremultiply(bitmap.Bytes), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
    }

    public static byte[] Unpremultiply(byte[] premul)
    {
        var pixels = new byte[premul.Length];
        for (var i = 0; i < premul.Length; i += 4)
        {
            var a = premul[i + 3];
            pixels[i + 3] = a;
            // Leaves the colour at zero and avoids dividing by zero.
            if (a == 0) continue;
            if (a == 255)
            {
                pixels[i] = premul[i];
                pixels[i + 1] = premul[i + 1];
                pixels[i + 2] = premul[i + 2];
                continue;
            }

            // Adding a / 2 rounds to nearest: 64 at alpha 128 becomes 128.
            pixels[i] = (byte)Math.Min(255, (premul[i] * 255 + a / 2) / a);
            pixels[i + 1] = (byte)Math.Min(255, (premul[i + 1] * 255 + a / 2) / a);
            pixels[i + 2] = (byte)Math.Min(255, (premul[i + 2] * 255 + a / 2) / a);
        }

        return pixels;
    }
}
