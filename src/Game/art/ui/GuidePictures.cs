/*
 * Composes the hero guide's five pictures in memory and returns them as sprites. Paint creates the
 * image cache and figure composer that the pages share, then calls Page once per picture; Page
 * prepares a canvas, runs the given drawing and copies the pixels into a texture. The battle and
 * loot scenes first call Backdrop, whose returned ground height positions the figures, icons and
 * rings. Coordinates are pixels with y pointing down. Art looked up by name may be missing and is
 * then left out, but the first starting hero is required.
 */
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The hero guide's page pictures, composed from the baked art: a place, the first hero, a wolf, the belt's goods
/// and the skill icons, with white rings where the player taps or holds. One picture per page, in page order.
/// </summary>
public static class GuidePictures
{
    public const int Width = 800;
    public const int Height = 450;

    /// <summary>The text keys of the pages, in the order of <see cref="Paint"/>'s pictures.</summary>
    public static readonly IReadOnlyList<string> Keys = new[] { "Guide.Attack", "Guide.Block", "Guide.Belt", "Guide.Loot", "Guide.Skills" };

    public static Sprite[] Paint(ArtLibrary art)
    {
        // Disposed when Paint returns. That is late enough, because Page runs its delegate at once
        // and the finished sprites hold their own pixel bytes.
        using var images = new SpriteImages();
        var composer = new FigureComposer(art, images);
        return new[]
        {
            Page("Attack", canvas => Field(art, images, composer, canvas, tap: 0.68f)),
            Page("Block", canvas =>
            {
                Field(art, images, composer, canvas, tap: null);
                // Drawn after the scene to lie on top, at (160, 247.5), close to the hero at x =
                // 192.
                Hold(canvas, Width * 0.2f, Height * 0.55f);
            }),
            Page("Belt", canvas =>
            {
                Field(art, images, composer, canvas, tap: null);
                Belt(art, images, canvas);
            }),
            Page("Loot", canvas => Loot(art, images, composer, canvas)),
            Page("Skills", canvas => Skills(art, images, canvas)),
        };
    }

    private static Sprite Page(string name, Action<SKCanvas> draw)
    {
        // Opaque pages: premultiplied and straight colours are the same bytes.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The opaque fill keeps alpha at 255 whatever is blended over it, and it is the
            // visible background where a scene draws nothing.
            canvas.Clear(new SKColor(0x3A, 0x28, 0x1B));
            draw(canvas);
            canvas.Flush();
        }

        // Read after the canvas has been flushed and disposed. The texture receives a byte array,
        // 800 * 450 * 4 = 1,440,000 bytes, so the bitmap can be released on return.
        var texture = new Texture(Width, Height, bitmap.Bytes.ToArray(), "Guide." + name);
        return Sprite.Create(texture, name: "Guide." + name);
    }

    /// <summary>The forest with the hero on the left and a wolf on the right, as a battle starts.</summary>
    private static void Field(ArtLibrary art, SpriteImages images, FigureComposer composer, SKCanvas canvas, float? tap)
    {
        // Pixels per world unit, chosen so that the background's height fills the page. Hero and
        // wolf use the same multiple of it and keep their relative size.
        var scale = Height / BackgroundArt.Height;
        var ground = Backdrop(art, images, canvas, scale);
        composer.Draw(canvas, StartHeroFigures.All[0].Figure, CharacterView.Right, Width * 0.24f, ground, scale * 2.2f);
        if (art.Monsters.TryGetValue("Wolf", out var wolf)) ContactSheets.DrawMonster(images, canvas, wolf, Width * 0.68f, ground, scale * 2.2f, 0);
        if (tap is { } x) Tap(canvas, Width * x, ground - scale * 1.6f);
    }

    /// <summary>
    /// Draws the forest layers in list order, anchored at the middle of the bottom edge, and
    /// returns the pixel y of the ground. Without a forest it draws nothing and returns 450 * 0.85
    /// = 382.5, so callers can still place their figures.
    /// </summary>
    private static float Backdrop(ArtLibrary art, SpriteImages images, SKCanvas canvas, float scale)
    {
        if (!art.Backgrounds.TryGetValue("Forest", out var forest)) return Height * 0.85f;
        foreach (var layer in forest.Layers) images.Draw(canvas, layer.Sprite, Width / 2f, Height, scale);
        return Height - BackgroundArt.GroundLine * scale;
    }

    private static void Belt(ArtLibrary art, SpriteImages images, SKCanvas canvas)
    {
        var names = new[] { "Apple", "HealthPotionS", "Bomb" };
        const float cell = 96f;
        // Three cells of 96 make 288, so the row starts at 400 - 144 = 256 and is centred.
        var left = Width / 2f - names.Length * cell / 2f;
        var top = Height - cell - 16f;
        using var slot = new SKPaint { Color = new SKColor(0x25, 0x18, 0x10, 0xE0), IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(0x9E, 0x6E, 0x45), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
        for (var i = 0; i < names.Length; i++)
        {
            // Margins of 4 at both sides and 8 in height leave an 88 by 88 square; Icon scales by
            // width and counts on a square box. A missing icon leaves the slot empty.
            var rect = new SKRect(left + i * cell + 4f, top, left + (i + 1) * cell - 4f, top + cell - 8f);
            canvas.DrawRoundRect(rect, 12f, 12f, slot);
            canvas.DrawRoundRect(rect, 12f, 12f, rim);
            var icon = art.Icons.FindByName(names[i]);
            if (icon != null) Icon(images, canvas, icon, rect);
        }

        // Centre of the second slot: x = 256 + 144 = 400, and y = 338 + 44 = 382, half of the 88
        // pixel box.
        Tap(canvas, left + cell * 1.5f, top + cell / 2f - 4f);
    }

    private static void Loot(ArtLibrary art, SpriteImages images, FigureComposer composer, SKCanvas canvas)
    {
        var scale = Height / BackgroundArt.Height;
        var ground = Backdrop(art, images, canvas, scale);
        composer.Draw(canvas, StartHeroFigures.All[0].Figure, CharacterView.Right, Width * 0.24f, ground, scale * 2.2f);
        var drops = new[] { ("Gold", 0.55f), ("Apple", 0.68f), ("HealthPotionS", 0.8f) };
        foreach (var (name, x) in drops)
        {
            var icon = art.Icons.FindByName(name);
            if (icon == null) continue;
            var cx = Width * x;
            Icon(images, canvas, icon, new SKRect(cx - 34f, ground - 76f, cx + 34f, ground - 8f));
        }

        // Rings the middle drop: 0.68 is the apple's position, and 42 is halfway between the 76
        // and 8 that bound the icon's box.
        Tap(canvas, Width * 0.68f, ground - 42f);
    }

    private static void Skills(ArtLibrary art, SpriteImages images, SKCanvas canvas)
    {
        using var board = new SKPaint { Color = new SKColor(0x40, 0x2B, 0x1C), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(24f, 24f, Width - 24f, Height - 24f), 24f, 24f, board);
        // Eight is what fits: two rows of four cells take 600 by 300 pixels, while a third row
        // would make 450, more than the board's 402.
        var icons = art.Icons.Skills.Values.Take(8).ToList();
        const float cell = 150f;
        var columns = Math.Min(4, icons.Count);
        // Division rounded up: six icons in four columns give (6 + 3) / 4 = 2 rows. Math.Max
        // avoids dividing by zero when there are no skills; the loop and the final Tap are then
        // skipped.
        var rows = (icons.Count + columns - 1) / Math.Max(1, columns);
        var left = Width / 2f - columns * cell / 2f;
        var top = Height / 2f - rows * cell / 2f;
        using var line = new SKPaint { Color = new SKColor(0xF5, 0xC7, 0x4D, 0xA0), IsAntialias = true, StrokeWidth = 6f };
        for (var i = 0; i < icons.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var rect = new SKRect(left + column * cell + 18f, top + row * cell + 18f, left + (column + 1) * cell - 18f, top + (row + 1) * cell - 18f);
            // A line to the next skill of the row: one opens the next.
            if (column < columns - 1 && i + 1 < icons.Count) canvas.DrawLine(rect.Right, rect.MidY, rect.Right + 36f, rect.MidY, line);
            Icon(images, canvas, icons[i], rect);
        }

        if (icons.Count > 0) Tap(canvas, left + cell / 2f, top + cell / 2f);
    }

    /// <summary>
    /// Fits the sprite's longer side to the box width. Scale is in pixels per world unit: a 128 by
    /// 64 sprite at 100 pixels per unit in an 88 pixel box gets 88 / 128 * 100 = 68.75. The pivot's
    /// y counts from the bottom while the canvas counts from the top, hence 1 - Pivot.Y.
    /// </summary>
    private static void Icon(SpriteImages images, SKCanvas canvas, Sprite icon, SKRect rect)
    {
        var size = Math.Max(icon.Rect.Width, icon.Rect.Height);
        var scale = rect.Width / size * icon.PixelsPerUnit;
        var x = rect.Left + rect.Width * icon.Pivot.X;
        var y = rect.Top + rect.Height * (1 - icon.Pivot.Y);
        images.Draw(canvas, icon, x, y, scale);
    }

    /// <summary>Two white rings: "tap here".</summary>
    private static void Tap(SKCanvas canvas, float x, float y)
    {
        using var ring = new SKPaint { Color = new SKColor(255, 255, 255, 230), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f };
        using var shadow = new SKPaint { Color = new SKColor(0x2B, 0x1D, 0x14, 160), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f };
        foreach (var r in new[] { 22f, 40f })
        {
            // The dark stroke goes first and is 4 wider, leaving a 2 pixel rim on both sides that
            // keeps the white visible on light art.
            canvas.DrawCircle(x, y, r, shadow);
            canvas.DrawCircle(x, y, r, ring);
        }

        using var dot = new SKPaint { Color = new SKColor(255, 255, 255, 230), IsAntialias = true };
        canvas.DrawCircle(x, y, 9f, dot);
    }

    /// <summary>A filled ring with a short arc: "hold here".</summary>
    private static void Hold(SKCanvas canvas, float x, float y)
    {
        using var fill = new SKPaint { Color = new SKColor(255, 255, 255, 90), IsAntialias = true };
        canvas.DrawCircle(x, y, 46f, fill);
        using var arc = new SKPaint { Color = new SKColor(255, 255, 255, 240), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, StrokeCap = SKStrokeCap.Round };
        // Starts at the top and sweeps 250 degrees clockwise. The box matches the disc's radius of
        // 46, just outside Tap's larger ring of 40.
        canvas.DrawArc(new SKRect(x - 46f, y - 46f, x + 46f, y + 46f), -90f, 250f, false, arc);
        Tap(canvas, x, y);
    }
}
