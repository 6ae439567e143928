/*
 * Paints the map's small pictures in code with SkiaSharp and keeps them as sprites in a static
 * cache. Reading a property calls Get with a key and a paint routine; on a miss, Get runs the
 * routine on a transparent bitmap, copies the pixels into a texture and stores the sprite. The
 * paint routines draw from back to front, so the order of their calls decides what covers what.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using SkiaSharp;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The world map's own pictures, painted once on first use: round node medallions per state, the node icons
/// (crossed swords, a padlock, a check), the pointing arrow and the path dots.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// Several routines use fixed coordinates made for 128 pixels, such as 64 for the centre, so
    /// changing this alone would leave their pictures off centre.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// The key alone identifies a picture: on a hit the paint routine is ignored, so two pictures
    /// sharing a key would both show whichever was painted first.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    private static readonly SKColor Outline = new(0x2B, 0x1D, 0x14, 230);
    private static readonly SKColor LockedFace = new(0x8E, 0x88, 0x80);
    private static readonly SKColor ReadyFace = new(0xE8, 0xB8, 0x4A);
    private static readonly SKColor DoneFace = new(0x7C, 0xB0, 0x52);
    private static readonly SKColor SelectedFace = new(0xFF, 0xE2, 0x8A);

    public static Sprite FrameLocked => Get("MapArt/FrameLocked", c => Medallion(c, LockedFace));
    public static Sprite FrameReady => Get("MapArt/FrameReady", c => Medallion(c, ReadyFace));
    public static Sprite FrameCompleted => Get("MapArt/FrameCompleted", c => Medallion(c, DoneFace));
    public static Sprite FrameSelected => Get("MapArt/FrameSelected", c => Medallion(c, SelectedFace, glow: true));
    public static Sprite Swords => Get("MapArt/Swords", c => CrossedSwords(c, Palette.Steel));
    public static Sprite SwordsSelected => Get("MapArt/SwordsSelected", c => CrossedSwords(c, SKColors.White));
    public static Sprite Padlock => Get("MapArt/Padlock", DrawPadlock);
    public static Sprite Arrow => Get("MapArt/Arrow", DrawArrow);
    public static Sprite Dot => Get("MapArt/Dot", DrawDot);

    /// <summary>
    /// Clear only forgets the sprites and disposes nothing. Holders keep the ones they have, while
    /// the next read of a property paints a new instance.
    /// </summary>
    public static void Reset() => Cache.Clear();

    private static Sprite Get(string key, Action<SKCanvas> paint)
    {
        if (Cache.TryGetValue(key, out var sprite)) return sprite;
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The canvas is disposed before the pixels are read below, so the drawing is finished by
        // then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        // Four bytes per pixel give 128 x 128 x 4 = 65536 bytes, with colour not premultiplied by
        // alpha.
        var texture = new Texture(Size, Size, bitmap.Bytes.ToArray(), key);
        sprite = new Sprite(texture, new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f, key);
        Cache[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Each call makes a new native paint that the caller must dispose, hence the using at each
    /// call.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private static void Medallion(SKCanvas c, SKColor face, bool glow = false)
    {
        const float mid = Size / 2f;
        if (glow)
        {
            // The halo's radius of 62 stays 2 pixels inside the bitmap's edge and shows around the
            // 54 pixel ring.
            using var halo = Fill(new SKColor(0xFF, 0xF0, 0xB0, 110));
            c.DrawCircle(mid, mid, 62f, halo);
        }

        // A wooden ring around a coloured face, lit from the top left.
        using var rim = Fill(Palette.DarkWood);
        // Drawn 3 pixels lower than the ring that follows, so only a dark crescent remains visible
        // at the bottom.
        c.DrawCircle(mid, mid + 3f, 54f, rim);
        using var ring = Fill(Palette.Wood);
        c.DrawCircle(mid, mid, 54f, ring);
        using var faceShadow = Fill(face.WithAlpha(255).Shade(0.25f));
        c.DrawCircle(mid, mid, 44f, faceShadow);
        using var facePaint = Fill(face);
        // Moving the face 2 pixels left and up shifts it by about 2.8, and 41 + 2.8 stays within
        // the 44 pixel disc beneath, whose shade shows mostly at the lower right.
        c.DrawCircle(mid - 2f, mid - 2f, 41f, facePaint);
        using var shine = Fill(new SKColor(255, 255, 255, 70));
        c.DrawOval(mid - 16f, mid - 22f, 18f, 9f, shine);
        using var line = Stroke(Outline, 3f);
        c.DrawCircle(mid, mid, 54f, line);
        c.DrawCircle(mid, mid, 44f, line);
    }

    private static void CrossedSwords(SKCanvas c, SKColor blade)
    {
        // The second pass mirrors the sword and lies over the first.
        foreach (var flip in new[] { 1f, -1f })
        {
            c.Save();
            // Points are rotated first, then mirrored, then moved to the centre. The tip at (0,
            // -50) lands near (99, 29) in the first pass and near (29, 29) in the second. Without
            // Save and Restore the second pass would start from the first one's transform.
            c.Translate(Size / 2f, Size / 2f);
            c.Scale(flip, 1f);
            c.RotateDegrees(45f);
            var pen = new SKPathBuilder();
            pen.MoveTo(-7f, 30f);
            pen.LineTo(-7f, -36f);
            pen.LineTo(0f, -50f);
            pen.LineTo(7f, -36f);
            pen.LineTo(7f, 30f);
            pen.Close();
            using var path = pen.Detach();
            using var bladePaint = Fill(blade);
            c.DrawPath(path, bladePaint);
            using var edge = Stroke(Outline, 3f);
            c.DrawPath(path, edge);
            using var guard = Fill(Palette.Gold);
            // The guard covers y 28 to 37, hiding the blade's lower end at 30, and the grip starts
            // exactly where the guard stops.
            c.DrawRoundRect(-20f, 28f, 40f, 9f, 4f, 4f, guard);
            c.DrawRoundRect(-20f, 28f, 40f, 9f, 4f, 4f, edge);
            using var grip = Fill(Palette.Leather);
            c.DrawRoundRect(-5f, 37f, 10f, 18f, 3f, 3f, grip);
            c.DrawRoundRect(-5f, 37f, 10f, 18f, 3f, 3f, edge);
            c.Restore();
        }
    }

    private static void DrawPadlock(SKCanvas c)
    {
        using var shackle = Stroke(Palette.DarkSteel, 11f);
        // Half an oval, from its left end at (40, 49) over the top to (88, 49), where the two
        // straight legs take over. The body is drawn later and hides the legs below y 58.
        c.DrawArc(new SKRect(40f, 22f, 88f, 76f), 180f, 180f, false, shackle);
        c.DrawLine(40f, 49f, 40f, 62f, shackle);
        c.DrawLine(88f, 49f, 88f, 62f, shackle);
        using var body = Fill(Palette.Brass);
        c.DrawRoundRect(28f, 58f, 72f, 52f, 10f, 10f, body);
        using var edge = Stroke(Outline, 3f);
        c.DrawRoundRect(28f, 58f, 72f, 52f, 10f, 10f, edge);
        using var hole = Fill(Palette.Ink);
        c.DrawCircle(64f, 78f, 7f, hole);
        // Starts at y 80, inside the circle that reaches down to 85, so the two shapes merge into
        // one keyhole.
        c.DrawRect(61f, 80f, 6f, 16f, hole);
    }

    private static void DrawArrow(SKCanvas c)
    {
        var pen = new SKPathBuilder();
        // The tip is at the bottom, so the arrow points down; the outline is symmetric about x 64.
        pen.MoveTo(64f, 118f);
        pen.LineTo(24f, 66f);
        pen.LineTo(48f, 66f);
        pen.LineTo(48f, 14f);
        pen.LineTo(80f, 14f);
        pen.LineTo(80f, 66f);
        pen.LineTo(104f, 66f);
        pen.Close();
            using var path = pen.Detach();
        using var fill = Fill(new SKColor(0xE0, 0x4A, 0x30));
        c.DrawPath(path, fill);
        using var edge = Stroke(Outline, 5f);
        c.DrawPath(path, edge);
    }

    private static void DrawDot(SKCanvas c)
    {
        using var fill = Fill(new SKColor(0xF4, 0xE6, 0xC4, 235));
        c.DrawCircle(64f, 64f, 40f, fill);
        // The stroke is centred on the edge, so it covers radii 35 to 45 and overlaps the outer
        // part of the fill.
        using var edge = Stroke(new SKColor(0x4A, 0x32, 0x20, 200), 10f);
        c.DrawCircle(64f, 64f, 40f, edge);
    }
}
