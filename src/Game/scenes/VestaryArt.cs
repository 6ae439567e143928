/*
 * Paints small pictures in code with SkiaSharp and hands them out as sprites, one shared instance
 * per key. A picture goes through Paint, which draws on a transparent bitmap and copies the pixels
 * into a Texture, or through ScreenKit.Rounded for the plain rounded boxes. Both routes end in
 * Cached, which stores the result in the one static dictionary. Frames and backdrops are cached
 * twice: first the raw painting, then a second sprite over the same texture with its own borders
 * or scale. Theme arguments index the two-entry colour arrays, so they must be 0 or 1.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The dress-up mode's own pictures, painted once on first use: its two themes' panels, buttons and tabs (0 blue,
/// 1 pink), the coin, sparkles and splashes, the constructor's straps and frames, and the photo backdrops.
/// </summary>
public static class VestaryArt
{
    /// <summary>
    /// Holds finished sprites by key, compared ordinally. Two pictures given the same key would
    /// share whichever was painted first, so each key needs its own text, with the theme or index
    /// appended where the picture varies.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// This array and the four below it are indexed by theme, so their entries must stay in the
    /// same order: 0 blue, 1 pink.
    /// </summary>
    public static readonly Color[] CameraBackgrounds = { new(0.55f, 0.72f, 0.9f), new(0.96f, 0.74f, 0.84f) };
    public static readonly Color[] PanelFill = { new(0.88f, 0.94f, 1f), new(1f, 0.9f, 0.95f) };
    public static readonly Color[] PanelRim = { new(0.25f, 0.42f, 0.7f), new(0.78f, 0.36f, 0.56f) };
    public static readonly Color[] ButtonFill = { new(0.36f, 0.58f, 0.9f), new(0.93f, 0.48f, 0.7f) };
    public static readonly Color[] ButtonEdge = { new(0.2f, 0.34f, 0.62f), new(0.66f, 0.26f, 0.46f) };
    public static readonly Color Ink = new(0.16f, 0.16f, 0.24f);

    /// <summary>
    /// The theme is part of the key, so the two themes are cached apart. An index outside the
    /// colour arrays throws inside the factory, before anything is stored.
    /// </summary>
    public static Sprite Panel(int theme) => Cached("Vestary/Panel" + theme, () => ScreenKit.Rounded("VestaryPanel" + theme, 48, 18f, 5f, PanelFill[theme], PanelRim[theme], PanelRim[theme]));

    public static Sprite Button(int theme) => Cached("Vestary/Button" + theme, () => ScreenKit.Rounded("VestaryButton" + theme, 48, 14f, 3f, ButtonFill[theme], ButtonEdge[theme], ButtonEdge[theme], bottomEdge: 6));

    public static Sprite Tab(int theme) => Cached("Vestary/Tab" + theme, () => ScreenKit.Rounded("VestaryTab" + theme, 48, 12f, 3f, PanelFill[theme], ButtonFill[theme], ButtonFill[theme]));

    public static Sprite Coin => Paint("Vestary/Coin", 96, 96, c =>
    {
        using var rim = Fill(Palette.Gold.Shade(0.3f));
        // The darker rim sits 3 pixels lower than the face and is 2 wider in radius. Its bottom
        // reaches y 92 against the face's 87, which leaves a shaded lip under the coin.
        c.DrawCircle(48f, 50f, 42f, rim);
        using var face = Fill(Palette.Gold);
        c.DrawCircle(48f, 47f, 40f, face);
        using var star = Shapes.Star(48f, 47f, 24f, 10f, 5, -90);
        using var mark = Fill(Palette.Gold.Lit(0.45f));
        c.DrawPath(star, mark);
        using var edge = Stroke(Palette.Outline, 4f);
        c.DrawCircle(48f, 48f, 42f, edge);
    });

    /// <summary>A crossed-out circle: the cell that takes a part off.</summary>
    public static Sprite None => Paint("Vestary/None", 96, 96, c =>
    {
        using var ring = Stroke(new SKColor(0xC8, 0x3C, 0x3C), 9f);
        c.DrawCircle(48f, 48f, 34f, ring);
        // The slash ends 24 pixels from the centre on both axes, about 33.9 in a straight line, so
        // it just meets the ring of radius 34.
        c.DrawLine(24f, 72f, 72f, 24f, ring);
    });

    public static Sprite Sparkle => Paint("Vestary/Sparkle", 64, 64, c =>
    {
        using var star = Shapes.Star(32f, 32f, 30f, 6f, 4, 0);
        using var glow = Fill(new SKColor(0xFF, 0xF4, 0xC0));
        c.DrawPath(star, glow);
        using var core = Fill(SKColors.White);
        c.DrawCircle(32f, 32f, 6f, core);
    });

    public static Sprite Splash => Paint("Vestary/Splash", 96, 96, c =>
    {
        using var burst = Shapes.Star(48f, 48f, 44f, 18f, 8, 0);
        using var fill = Fill(new SKColor(0xFF, 0xFF, 0xFF, 220));
        c.DrawPath(burst, fill);
    });

    /// <summary>A stitched leather strap with a rivet at each end: what holds the constructor's picture.</summary>
    public static Sprite Strap => Paint("Vestary/Strap", 192, 48, c =>
    {
        using var band = Fill(Palette.Leather);
        c.DrawRoundRect(4f, 6f, 184f, 36f, 10f, 10f, band);
        using var light = Fill(Palette.Leather.Lit(0.2f));
        c.DrawRoundRect(8f, 9f, 176f, 10f, 5f, 5f, light);
        using var stitch = Stroke(Palette.Cloth, 2.5f);
        // The round caps from Stroke lengthen each 8 pixel dash by 1.25 at both ends, so the
        // visible gap is about 3.5 pixels rather than 6.
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
        c.DrawLine(20f, 14f, 172f, 14f, stitch);
        c.DrawLine(20f, 34f, 172f, 34f, stitch);
        using var rivet = Fill(Palette.Brass);
        c.DrawCircle(18f, 24f, 8f, rivet);
        c.DrawCircle(174f, 24f, 8f, rivet);
        using var edge = Stroke(Palette.Outline, 3f);
        c.DrawRoundRect(4f, 6f, 184f, 36f, 10f, 10f, edge);
    });

    /// <summary>A carved picture frame with an empty middle, sliced so it fits any layout.</summary>
    public static Sprite PictureFrame(int theme) => Cached("Vestary/Frame" + theme, () =>
    {
        // Paint caches this raw sprite under its own key. The outer key must differ from it, or
        // the unsliced picture and the sliced one would compete for the same entry.
        var sprite = Paint("Vestary/FrameRaw" + theme, 96, 96, c =>
        {
            var wood = theme == 0 ? Palette.Wood : Palette.LightWood;
            using var outer = Fill(wood);
            c.DrawRoundRect(2f, 2f, 92f, 92f, 10f, 10f, outer);
            using var inner = Fill(SKColors.Transparent);
            // Drawing a transparent colour in the normal blend mode would leave the wood as it is.
            // Clear erases the pixels instead, and that opens the window in the middle.
            inner.BlendMode = SKBlendMode.Clear;
            c.DrawRoundRect(20f, 20f, 56f, 56f, 4f, 4f, inner);
            using var edge = Stroke(Palette.Outline, 3f);
            c.DrawRoundRect(2f, 2f, 92f, 92f, 10f, 10f, edge);
            c.DrawRoundRect(20f, 20f, 56f, 56f, 4f, 4f, edge);
            using var gem = Fill(theme == 0 ? new SKColor(0x5A, 0xA8, 0xE6) : new SKColor(0xF0, 0x70, 0xA8));
            foreach (var (x, y) in new[] { (11f, 11f), (85f, 11f), (11f, 85f), (85f, 85f) }) c.DrawCircle(x, y, 5f, gem);
        });
        // The 24 pixel borders take in the whole rim: the hole starts at 20 and its 3 pixel
        // outline ends at 21.5. The corner gems span 6 to 16, so they stay in the corner slices
        // and are not stretched.
        return new Sprite(sprite.Texture, sprite.Rect, sprite.Pivot, 100f, "VestaryFrame" + theme, new Vector4(24f, 24f, 24f, 24f));
    });

    /// <summary>A photo backdrop (0 a meadow, 1 a starry night, 2 a sunset), as wide as a 16:9 view of ten world units' height.</summary>
    public static Sprite Backdrop(int index) => Cached("Vestary/Backdrop" + index, () =>
    {
        const int w = 640, h = 360;
        var sprite = Paint("Vestary/BackdropRaw" + index, w, h, c =>
        {
            // Any index other than 0 or 1 gets the sunset colours, here and for the hills below.
            var (top, bottom) = index switch
            {
                0 => (new SKColor(0x9C, 0xD4, 0xF0), new SKColor(0xE4, 0xF4, 0xE8)),
                1 => (new SKColor(0x1C, 0x20, 0x48), new SKColor(0x4A, 0x3C, 0x78)),
                _ => (new SKColor(0xF8, 0x9C, 0x5C), new SKColor(0xFC, 0xDC, 0x9C)),
            };
            using var sky = new SKPaint { IsAntialias = true };
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { top, bottom }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
            if (index == 1)
            {
                // The fixed seed repeats the same sky after each repaint. The three random calls
                // per star run in the order x, y, radius, so reordering them moves the stars.
                // Heights stay below 240 of 360, and radii are 1 or 2.
                var random = new Random(7);
                using var star = Fill(new SKColor(0xFF, 0xF8, 0xD8));
                for (var i = 0; i < 70; i++) c.DrawCircle(random.Next(w), random.Next(h * 2 / 3), random.Next(1, 3), star);
                using var moon = Fill(new SKColor(0xF4, 0xEC, 0xC8));
                c.DrawCircle(w * 0.8f, h * 0.22f, 26f, moon);
            }
            else if (index == 2)
            {
                using var sun = Fill(new SKColor(0xFF, 0xE4, 0x8C, 230));
                c.DrawCircle(w * 0.3f, h * 0.62f, 60f, sun);
            }

            var hills = index switch { 0 => new SKColor(0x7C, 0xB0, 0x58), 1 => new SKColor(0x2A, 0x34, 0x4E), _ => new SKColor(0x9C, 0x5C, 0x58) };
            using var far = Fill(hills.Lit(0.25f));
            c.DrawOval(w * 0.25f, h * 0.95f, w * 0.45f, h * 0.25f, far);
            c.DrawOval(w * 0.8f, h * 0.98f, w * 0.4f, h * 0.3f, far);
            using var near = Fill(hills);
            // The near ground covers y 309.6 to 360 and is drawn last, hiding the lower parts of
            // the far ovals.
            c.DrawRect(0, h * 0.86f, w, h * 0.14f, near);
        });
        // Pixels per unit are 360 / 10 = 36, so the picture is 10 world units high and 640 / 36,
        // about 17.8, wide. That fills a camera of size 5 at 16:9.
        return new Sprite(sprite.Texture, sprite.Rect, new Vector2(0.5f, 0.5f), h / 10f, "VestaryBackdrop" + index);
    });

    /// <summary>
    /// Empties the dictionary only. Sprites already handed out stay with their holders, and the
    /// next request for a key paints a new instance.
    /// </summary>
    public static void Reset() => Cache.Clear();

    /// <summary>
    /// Runs the factory only on a miss and stores its result afterwards. A factory may therefore
    /// call Cached itself under another key, as the frames do, and one that throws leaves no entry
    /// behind.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> make)
    {
        if (Cache.TryGetValue(key, out var sprite)) return sprite;
        sprite = make();
        Cache[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// The paint callback draws in pixels with y pointing down. The sprite gets a centred pivot and
    /// 100 pixels per unit, so a 96 pixel picture is 0.96 units wide.
    /// </summary>
    private static Sprite Paint(string key, int width, int height, Action<SKCanvas> paint) => Cached(key, () =>
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The canvas is disposed before the pixels are read, and they are copied out before the
        // bitmap itself goes at the end of the lambda.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        var texture = new Texture(width, height, bitmap.Bytes.ToArray(), key);
        return new Sprite(texture, new RectInt(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f, key);
    });

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
