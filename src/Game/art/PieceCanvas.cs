using System.Numerics;
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Paints one picture in world units (y up) inside a world-space region, then trims the transparent margin and
/// places the pivot at a world point (a joint), so pieces painted in one shared figure space fit back together
/// when each is drawn at its joint.
/// </summary>
public static class PieceCanvas
{
    /// <summary>Paints into the region and trims it; null when nothing was drawn.</summary>
    public static BakedImage? Paint(string key, SKRect region, Vector2 joint, float pixelsPerUnit, Action<Ink> draw, bool trim = true, bool mirror = false)
    {
        if (mirror)
        {
            // Paint the mirrored twin: the same drawing flipped about x = 0.
            region = new SKRect(-region.Right, region.Top, -region.Left, region.Bottom);
            joint = new Vector2(-joint.X, joint.Y);
        }

        var width = Math.Max(1, (int)MathF.Ceiling(region.Width * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling(region.Height * pixelsPerUnit));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // World (x, y) to pixels: x right, y up; region.Top is the lowest world y.
            canvas.Translate(-region.Left * pixelsPerUnit, region.Bottom * pixelsPerUnit);
            canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
            if (mirror) canvas.Scale(-1, 1);
            using var ink = new Ink(canvas, pixelsPerUnit);
            draw(ink);
            canvas.Flush();
        }

        var premul = bitmap.Bytes;
        int x0 = 0, y0 = 0, x1 = width - 1, y1 = height - 1;
        if (trim && !Bounds(premul, width, height, out x0, out y0, out x1, out y1)) return null;
        var w = x1 - x0 + 1;
        var h = y1 - y0 + 1;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var src = ((y + y0) * width + x0) * 4;
            var dst = y * w * 4;
            for (var x = 0; x < w * 4; x += 4)
            {
                var a = premul[src + x + 3];
                pixels[dst + x + 3] = a;
                if (a == 0) continue;
                if (a == 255)
                {
                    pixels[dst + x] = premul[src + x];
                    pixels[dst + x + 1] = premul[src + x + 1];
                    pixels[dst + x + 2] = premul[src + x + 2];
                }
                else
                {
                    pixels[dst + x] = (byte)Math.Min(255, (premul[src + x] * 255 + a / 2) / a);
                    pixels[dst + x + 1] = (byte)Math.Min(255, (premul[src + x + 1] * 255 + a / 2) / a);
                    pixels[dst + x + 2] = (byte)Math.Min(255, (premul[src + x + 2] * 255 + a / 2) / a);
                }
            }
        }

        // Pivot: the joint in the trimmed picture, normalised from the bottom left.
        var jx = (joint.X - region.Left) * pixelsPerUnit - x0;
        var jy = (region.Bottom - joint.Y) * pixelsPerUnit - y0; // from the top
        var pivot = new Vector2(jx / w, 1f - jy / h);
        return new BakedImage(key, w, h, pixels, pivot, pixelsPerUnit);
    }

    private static bool Bounds(byte[] rgba, int width, int height, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = width;
        y0 = height;
        x1 = -1;
        y1 = -1;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (rgba[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }

        return x1 >= 0;
    }
}
