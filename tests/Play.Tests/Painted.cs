/*
 * Builds three 48×48 sprites in code, each made on the first call and kept in a static field so
 * that later calls return the same instance. Coin and Gem pass a colour function to Paint, which
 * calls it once for each pixel. The gem then goes through FromCopy, which rebuilds its texture
 * over a pixel source. Frame fills its texture itself because its sprite also needs a border.
 */
using System.Numerics;
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>Small pictures painted in code for the widget screen: a coin, a gem and a framed panel.</summary>
internal static class Painted
{
    public static readonly Color32 CoinGold = new(240, 190, 40);

    private static Sprite? _coin;
    private static Sprite? _gem;
    private static Sprite? _frame;

    public static Sprite Coin() => _coin ??= Paint("Coin", 48, 48, (x, y) =>
    {
        // Measures from the pixel's middle, hence the half. Pixel (44, 24) lies about 20.5 from
        // the centre and falls in the dark rim between 18 and 22.
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(24f, 24f));
        if (d > 22f) return new Color32(0, 0, 0, 0);
        return d > 18f ? new Color32(170, 110, 20) : CoinGold;
    });

    /// <summary>The gem is kept as baked art is: its pixels may go once uploaded and are read back from a copy.</summary>
    public static Sprite Gem() => _gem ??= FromCopy(Paint("Gem", 48, 48, (x, y) =>
    {
        // A diamond 20 pixels to each side. The factor 0.8 stretches it to 25 up and down, more
        // than the 24 available, so its top and bottom tips are cut by the picture's edge.
        var inside = MathF.Abs(x + 0.5f - 24f) + MathF.Abs(y + 0.5f - 24f) * 0.8f < 20f;
        if (!inside) return new Color32(0, 0, 0, 0);
        return x < 24 ? new Color32(90, 180, 255) : new Color32(40, 110, 220);
    }));

    private static Sprite FromCopy(Sprite painted)
    {
        var t = painted.Texture;
        // The clone gives the source bytes of its own, independent of the painted texture's array.
        var texture = Texture.FromSource(t.Width, t.Height, new CopySource(t.Width, (byte[])t.Pixels.Clone()), t.Name);
        return Sprite.Create(texture, name: painted.Name);
    }

    private sealed class CopySource(int width, byte[] pixels) : ITexturePixelSource
    {
        /// <summary>
        /// Four bytes a pixel: at width 48, three rows from row 2 start at byte 384 and take 576
        /// bytes. CopyTo throws if the destination is shorter.
        /// </summary>
        public void ReadRows(int firstRow, int rows, Span<byte> destination) => pixels.AsSpan(firstRow * width * 4, rows * width * 4).CopyTo(destination);
    }

    /// <summary>A 48-pixel panel with a 12-pixel border, for nine-slicing.</summary>
    public static Sprite Frame()
    {
        if (_frame != null) return _frame;
        var texture = new Texture(48, 48, name: "Frame");
        for (var y = 0; y < 48; y++)
        {
            for (var x = 0; x < 48; x++)
            {
                // Distance to the nearest side, 0 on the outermost pixels: 0 to 3 is the outer
                // band, 4 to 11 the inner one, 12 and up the middle.
                var edge = Math.Min(Math.Min(x, y), Math.Min(47 - x, 47 - y));
                var c = edge < 4 ? new Color32(120, 85, 45) : edge < 12 ? new Color32(80, 55, 32) : new Color32(52, 38, 26);
                texture.SetPixel(x, y, c);
            }
        }

        // The border of 12 must match the width of the two painted bands, or slicing would cut
        // through them.
        return _frame = new Sprite(texture, new RectInt(0, 0, 48, 48), new Vector2(0.5f, 0.5f), 100f, "Frame", new Vector4(12f, 12f, 12f, 12f));
    }

    private static Sprite Paint(string name, int w, int h, Func<int, int, Color32> pixel)
    {
        var texture = new Texture(w, h, name: name);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++) texture.SetPixel(x, y, pixel(x, y));
        }

        return Sprite.Create(texture, name: name);
    }
}
