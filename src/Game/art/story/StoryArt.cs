/*
 * Paints four story pages, an arrow and a logo from vector shapes. Jobs pairs each key with a
 * delegate that does the painting; for a page, that leads to Page, which seeds the random numbers,
 * clips to the frame and picks the scene. Scenes paint from back to front, so the order of calls
 * is the layering. Coordinates are in units with y up, and the prop helpers, such as Pine or
 * Person, are placed by their base point or centre.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Palette;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The intro's comic pages and the game's emblem. Each page tells its part of the opening without words: the
/// kingdom at peace, the goblins' smoke over the forest, the young hero with the father's sword, the road into
/// the dark. Figures are small storybook people in the house style; the page frame is ink on parchment.
/// </summary>
public static class StoryArt
{
    /// <summary>
    /// Jobs makes one job per page up to this count. Page sends any number above 2 to Road, so
    /// raising the count without a new case only repeats that scene.
    /// </summary>
    public const int PageCount = 4;
    public const float PageWidth = 16f;
    public const float PageHeight = 10f;
    /// <summary>
    /// At 40 pixels per unit, a page of 16 by 10 units covers 640 by 400 pixels.
    /// </summary>
    private const float PixelsPerUnit = 40f;

    /// <summary>
    /// Page numbers start at 0, so the keys run from "Story/Page0" to "Story/Page3". The invariant
    /// culture keeps the key text the same whatever the machine's locale.
    /// </summary>
    public static string PageKey(int page) => "Story/Page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string LogoKey = "Story/Logo";

    /// <summary>A golden arrow pointing right; the previous-caption control shows it mirrored.</summary>
    public const string ArrowKey = "Story/Arrow";

    /// <summary>
    /// Builds the list only; the painting sits in the lambdas and happens when a job's delegate is
    /// called.
    /// </summary>
    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        for (var i = 0; i < PageCount; i++)
        {
            // The lambdas need their own copy, because a for loop has one variable for all its
            // rounds. Capturing i would leave it at 4 by the time they run, and each page would be
            // drawn as Road.
            var page = i;
            var key = PageKey(page);
            jobs.Add(new ArtJob(key, () => PieceCanvas.Paint(key, new SKRect(0, 0, PageWidth, PageHeight), new Vector2(PageWidth / 2, PageHeight / 2), PixelsPerUnit,
                ink => Page(ink, page), trim: false)));
        }

        jobs.Add(new ArtJob(ArrowKey, () => PieceCanvas.Paint(ArrowKey, new SKRect(-1.2f, -1.2f, 1.2f, 1.2f), Vector2.Zero, 50f, Arrow, trim: false)));
        // Arrow and logo are drawn around the origin, so their areas reach equally far to both
        // sides. At 50 pixels per unit the arrow covers 120 by 120 pixels and the logo 600 by 320.
        jobs.Add(new ArtJob(LogoKey, () => PieceCanvas.Paint(LogoKey, new SKRect(-6, -3.2f, 6, 3.2f), Vector2.Zero, 50f, Logo, trim: false)));
        return jobs;
    }

    private static void Page(Ink ink, int page)
    {
        // A fixed seed per page (101, 118, 135, 152) scatters things the same way on each render.
        // Values come from one sequence, so adding or removing a random call moves whatever is
        // placed after it on that page.
        var random = new EngineRandom(101 + page * 17);
        // The same path serves as clip and as frame, so it has to live until the border is drawn.
        // Scenes may run past the page, and many shapes go from -1 to 17 so that their side edges
        // fall outside the clip.
        using (var clip = Rect(0.25f, 0.25f, PageWidth - 0.25f, PageHeight - 0.25f, 0.3f))
        {
            ink.Canvas.Save();
            ink.Canvas.ClipPath(clip, antialias: true);
            switch (page)
            {
                case 0:
                    Peace(ink, random);
                    break;
                case 1:
                    Threat(ink, random);
                    break;
                case 2:
                    Hero(ink, random);
                    break;
                default:
                    Road(ink, random);
                    break;
            }

            // The clip has to be lifted before the border, or the part of the stroke outside the
            // path would be cut off.
            ink.Canvas.Restore();
            // Comic frame: a thick ink border on a parchment margin.
            ink.Line(clip, 10f, Palette.Ink);
        }
    }

    // Page 0: a castle on a green hill over golden fields, the king waving from the gate, the sun high.
    private static void Peace(Ink ink, EngineRandom random)
    {
        Sky(ink, Rgb(0x9C, 0xD4, 0xF0), Rgb(0xF4, 0xEC, 0xC8));
        using (var sun = Circle(13f, 8.2f, 0.9f)) ink.Shape(sun, Gold, shading: 0.4f);
        for (var i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart, from 1.2 to 1.6 units off the sun's centre, which
            // leaves a gap around its 0.9 radius. For i = 2 the ray goes straight up from (13,
            // 9.4) to (13, 9.8).
            var a = i * MathF.PI / 4;
            ink.Line(13f + MathF.Cos(a) * 1.2f, 8.2f + MathF.Sin(a) * 1.2f, 13f + MathF.Cos(a) * 1.6f, 8.2f + MathF.Sin(a) * 1.6f, 5f, Gold.Shade(0.1f));
        }

        Cloud(ink, 3.5f, 8.4f, 1.4f);
        Cloud(ink, 9f, 8.9f, 1f);
        using (var hill = Blob(0.8f, -1, 0, -1, 3.6f, 4, 5.4f, 9, 4.6f, 17, 3f, 17, 0)) ink.Shape(hill, Grass, shading: 0.5f);
        // The base of 4.9 sits on the hill's crest, which passes through (4, 5.4) and (9, 4.6);
        // reshaping the hill means moving the castle and the king too.
        Castle(ink, 6f, 4.9f);
        // Golden fields in rows down the hill.
        for (var row = 0; row < 4; row++)
        {
            // Rows start at 0.6, 1.3, 2.0 and 2.7. Each band reaches from y - 0.3 to about y +
            // 0.5, slightly more than the 0.7 step, so neighbours overlap and no hill shows
            // between them.
            var y = 0.6f + row * 0.7f;
            using var field = Blob(0.5f, -1, y, 4, y + 0.45f, 10, y + 0.2f, 17, y + 0.5f, 17, y - 0.3f, -1, y - 0.3f);
            ink.Shape(field, (row % 2 == 0 ? Straw : Straw.Shade(0.12f)), shading: 0.3f);
        }

        for (var i = 0; i < 9; i++) Wheat(ink, 1.2f + i * 1.6f + random.Range(-0.2f, 0.2f), 0.5f);
        Person(ink, 9.6f, 4.6f, 0.9f, Rgb(0xB0, 0x30, 0x40), SKColors.White, crown: true, wave: true);
        Person(ink, 3f, 1.2f, 0.75f, Rgb(0x5A, 0x8A, 0xC8), Bark, wave: true);
        Person(ink, 12.6f, 1.5f, 0.75f, Rgb(0xD8, 0x9A, 0x3A), Rgb(0x3A, 0x2A, 0x1A));
    }

    // Page 1: night over the forest, columns of smoke, goblin eyes in the trees and a wolf howling at the moon.
    private static void Threat(Ink ink, EngineRandom random)
    {
        Sky(ink, Rgb(0x24, 0x22, 0x40), Rgb(0x6A, 0x48, 0x5A));
        using (var moon = Circle(12.8f, 7.9f, 1.1f)) ink.Shape(moon, Bone, shading: 0.5f);
        for (var i = 0; i < 30; i++)
        {
            // Each star takes four random values in order: x, y, radius, then opacity. Changing
            // the number of stars therefore also moves the pines and the eyes.
            using var star = Circle(random.Range(0.5f, 15.5f), random.Range(6f, 9.6f), random.Range(0.03f, 0.07f));
            ink.Flat(star, SKColors.White.WithAlpha((byte)random.Range(120, 230)));
        }

        for (var s = 0; s < 3; s++)
        {
            var x = 2.5f + s * 3.2f;
            for (var k = 0; k < 6; k++)
            {
                // Puffs rise, widen from 0.5 to 1.4 and fade from 200 to 70, while s shifts the
                // sine so the three columns sway differently. More than eight puffs would take the
                // opacity below zero, and the byte cast would wrap it to nearly solid: k = 8 gives
                // -8, which becomes 248.
                using var puff = Circle(x + MathF.Sin(k * 1.3f + s) * 0.5f, 4.5f + k * 0.9f, 0.5f + k * 0.18f);
                ink.Flat(puff, Rgb(0x7A, 0x70, 0x78).WithAlpha((byte)(200 - k * 26)));
            }
        }

        // Painted after the smoke, so the trees hide the foot of the columns and the smoke seems
        // to rise from behind them.
        for (var i = 0; i < 11; i++) Pine(ink, -0.4f + i * 1.5f + random.Range(-0.3f, 0.3f), 0.4f + random.Range(0f, 0.5f), random.Range(2.6f, 3.8f), DarkLeaf.Shade(0.35f));
        // Glowing eyes between the trunks.
        for (var i = 0; i < 5; i++)
        {
            var x = 1.2f + i * 2.6f + random.Range(-0.3f, 0.3f);
            var y = 1.4f + random.Range(0f, 1.2f);
            // The eyes of a pair share one random position and sit 0.36 apart, so they stay level
            // and move together.
            using var l = Oval(x, y, 0.14f, 0.08f);
            using var r = Oval(x + 0.36f, y, 0.14f, 0.08f);
            ink.Flat(l, Rgb(0xF8, 0xE0, 0x3C));
            ink.Flat(r, Rgb(0xF8, 0xE0, 0x3C));
        }

        using (var rock = Blob(0.6f, 9.6f, 0, 10.4f, 2.4f, 12.6f, 2.8f, 14.8f, 1.8f, 16.5f, 0)) ink.Shape(rock, DarkStone, shading: 0.6f);
        // The wolf's feet at 2.7 rest near the rock's top, which passes through (12.6, 2.8); move
        // the two together.
        Wolf(ink, 12.4f, 2.7f);
        Goblin(ink, 4.4f, 0.3f, 1.1f);
        Goblin(ink, 7.2f, 0.2f, 0.95f);
    }

    // Page 2: a cottage at dawn; the young hero lifts the father's old sword from its hooks over the hearth.
    private static void Hero(Ink ink, EngineRandom random)
    {
        // This scene scatters nothing at random; the parameter only matches the other scenes that
        // Page calls.
        _ = random;
        using (var wall = Rect(0, 0, PageWidth, PageHeight)) ink.Flat(wall, Rgb(0xC8, 0xA0, 0x70));
        for (var i = 0; i < 6; i++) ink.Line(0, 1.5f + i * 1.45f, PageWidth, 1.5f + i * 1.45f, 3f, Rgb(0xA8, 0x80, 0x54));
        // Window with the morning outside.
        using (var window = Rect(1.2f, 4.6f, 5.0f, 8.6f, 0.2f))
        {
            ink.Flat(window, Rgb(0xF6, 0xD8, 0x9C));
            using var sunrise = Circle(3.1f, 5.0f, 1.1f);
            ink.Flat(sunrise, Rgb(0xF8, 0xB0, 0x4C));
            ink.Outline(window, 6f);
        }

        // The bars cross in the middle of the window: 3.1 is halfway between 1.2 and 5.0, and 6.6
        // halfway between 4.6 and 8.6. They come after the glass so as to lie over it.
        ink.Line(3.1f, 4.6f, 3.1f, 8.6f, 5f, DarkWood);
        ink.Line(1.2f, 6.6f, 5.0f, 6.6f, 5f, DarkWood);
        // Hearth with a small fire.
        using (var hearth = Rect(9.8f, 0, 15.2f, 3.4f, 0.2f)) ink.Shape(hearth, Stone, shading: 0.4f);
        // Hearth, opening, hooks and dust mark are all centred on x = 12.5, so moving the
        // fireplace means shifting every one of them.
        using (var mouth = Rect(11f, 0, 14f, 2.2f, 0.6f)) ink.Flat(mouth, Rgb(0x3A, 0x24, 0x1A));
        using (var fire = Blob(0.7f, 11.6f, 0.2f, 12.2f, 1.6f, 12.5f, 0.9f, 12.9f, 1.9f, 13.4f, 0.2f)) ink.Shape(fire, Fire, shading: 0.5f);
        // Two hooks and a sword's outline in dust where the blade hung for years.
        ink.Line(10.6f, 6.4f, 10.6f, 6.0f, 6f, DarkWood);
        ink.Line(14.4f, 6.4f, 14.4f, 6.0f, 6f, DarkWood);
        using (var dust = Rect(10.2f, 5.6f, 14.8f, 6.0f, 0.15f)) ink.Flat(dust, Rgb(0xB0, 0x88, 0x5C));
        // Painted over the foot of the hearth and the fire. Its top at 0.5 is the height on which
        // the hero stands.
        using (var floor = Rect(0, 0, PageWidth, 0.5f)) ink.Flat(floor, DarkWood);
        Person(ink, 7.6f, 0.5f, 1.55f, Rgb(0x4C, 0x78, 0xB8), Rgb(0xC8, 0x6A, 0x28), swordUp: true);
    }

    // Page 3: the hero, sword raised, on a road that winds from the village into the dark forest; friends wave.
    private static void Road(Ink ink, EngineRandom random)
    {
        Sky(ink, Rgb(0xF0, 0xA8, 0x70), Rgb(0xF8, 0xE0, 0xA8));
        using (var far = Blob(0.8f, -1, 2.5f, 3, 4.2f, 8, 3.4f, 12, 4.4f, 17, 3.2f, 17, 0, -1, 0)) ink.Flat(far, FieldFar.Shade(0.1f));
        // The pines come before the ground, so trunk bases that dip below the ground's edge are
        // covered by it.
        for (var i = 0; i < 7; i++) Pine(ink, 9.4f + i * 1.05f, 3.0f + random.Range(-0.2f, 0.3f), random.Range(2.8f, 3.8f), Rgb(0x2C, 0x3A, 0x40));
        using (var ground = Blob(0.6f, -1, 3.0f, 6, 2.6f, 17, 3.0f, 17, 0, -1, 0)) ink.Shape(ground, FieldNear, shading: 0.3f);
        // The road is 2.6 units wide at the bottom of the page and narrows to a tip near (11, 3)
        // by the trees, which makes it read as leading away.
        using (var road = Blob(0.8f, 2.2f, 0, 4.8f, 0, 8.6f, 1.8f, 11.4f, 2.9f, 10.6f, 3.0f, 7.2f, 2.0f)) ink.Shape(road, FieldGround.Lit(0.1f), shading: 0.3f);
        // The village behind, small cottages with smoke that is only from chimneys.
        Cottage(ink, 0.9f, 2.7f, 0.8f);
        Cottage(ink, 2.6f, 2.9f, 0.65f);
        Person(ink, 1.4f, 0.4f, 0.7f, Rgb(0xB0, 0x30, 0x40), Rgb(0xF2, 0xC1, 0x3D), wave: true);
        Person(ink, 3.1f, 0.3f, 0.7f, Rgb(0x5E, 0x9A, 0x3C), Bark, wave: true);
        // Clothes and hair use the same colours as the figure in Hero, which is what marks both as
        // one person; change them together. The scale of 1.35 against 0.7 puts the hero in front
        // of the friends.
        Person(ink, 7.6f, 1.1f, 1.35f, Rgb(0x4C, 0x78, 0xB8), Rgb(0xC8, 0x6A, 0x28), swordUp: true);
    }

    private static void Logo(Ink ink)
    {
        // A round shield with crossed swords behind it and a ribbon across for the name.
        ink.Canvas.Save();
        // Each sword turns about the origin within its own Save and Restore. Without the first
        // Restore, the second turn would start from 35 degrees and bring that sword back upright.
        ink.Canvas.RotateDegrees(35);
        Sword(ink, 0, -3.1f, 5.6f);
        ink.Canvas.Restore();
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-35);
        Sword(ink, 0, -3.1f, 5.6f);
        ink.Canvas.Restore();
        // Painted after the swords, so the shield covers the place where the blades cross.
        using (var shield = Circle(0, 0.2f, 2.2f)) ink.Shape(shield, Rgb(0x3C, 0x6C, 0xB4));
        using (var rim = Circle(0, 0.2f, 2.2f)) ink.Line(rim, 10f, Gold.Shade(0.1f));
        using (var star = Star(0, 0.9f, 0.9f, 0.4f, 5)) ink.Shape(star, Gold, shading: 0.5f);
        // The ribbon is left blank, as no lettering is drawn here. It spans 5.6 units to each
        // side, within the 6 that Jobs gives the logo.
        using var ribbon = Blob(0.3f, -5.6f, -1.6f, -4.8f, -0.4f, 0, -0.1f, 4.8f, -0.4f, 5.6f, -1.6f, 4.8f, -1.4f, 5.4f, -2.6f, 0, -2.2f, -5.4f, -2.6f, -4.8f, -1.4f);
        ink.Shape(ribbon, Rgb(0xB8, 0x2E, 0x2E), shading: 0.5f);
    }

    private static void Arrow(Ink ink)
    {
        using (var disc = Circle(0, 0, 1.05f)) ink.Shape(disc, DarkWood, shading: 0.6f);
        // The outline mirrors itself about y = 0: a shaft 0.28 to each side, a head 0.62 to each
        // side and the tip at x = 0.68, all inside the disc's radius of 1.05.
        using var arrow = Poly(-0.55f, 0.28f, 0.05f, 0.28f, 0.05f, 0.62f, 0.68f, 0, 0.05f, -0.62f, 0.05f, -0.28f, -0.55f, -0.28f);
        ink.Shape(arrow, Gold, shading: 0.5f);
    }

    private static void Sky(Ink ink, SKColor top, SKColor bottom)
    {
        using var sky = Rect(0, 0, PageWidth, PageHeight);
        // The gradient runs from the page's top at 10 down to y = 2, and clamping fills everything
        // below with the bottom colour. At y = 6 the two are mixed evenly. It covers the whole
        // page, so a scene must call it first.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, PageHeight), new SKPoint(0, 2f), new[] { top, bottom }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        ink.Canvas.DrawPath(sky, paint);
    }

    private static void Cloud(Ink ink, float x, float y, float w)
    {
        using var a = Oval(x, y, w, w * 0.32f);
        using var b = Oval(x - w * 0.35f, y + w * 0.18f, w * 0.45f, w * 0.32f);
        using var c = Oval(x + w * 0.25f, y + w * 0.24f, w * 0.5f, w * 0.36f);
        // The ovals are joined into one path because the white is see-through; filled one by one,
        // their overlaps would come out more opaque.
        using var ab = Union(a, b);
        using var cloud = Union(ab, c);
        ink.Flat(cloud, SKColors.White.WithAlpha(210));
    }

    private static void Castle(Ink ink, float x, float y)
    {
        // x is the middle of the keep and y the ground line; the flagpoles end 4.9 units above it.
        using (var keep = Rect(x - 1.3f, y, x + 1.3f, y + 2.4f)) ink.Shape(keep, Stone);
        foreach (var tx in new[] { x - 2.1f, x + 2.1f })
        {
            using var tower = Rect(tx - 0.55f, y, tx + 0.55f, y + 3.2f);
            ink.Shape(tower, Stone.Lit(0.08f));
            using var roof = Poly(tx - 0.75f, y + 3.2f, tx, y + 4.4f, tx + 0.75f, y + 3.2f);
            ink.Shape(roof, Rgb(0xB8, 0x3A, 0x34));
            ink.Line(tx, y + 4.4f, tx, y + 4.9f, 3f);
            using var flag = Poly(tx, y + 4.9f, tx + 0.55f, y + 4.75f, tx, y + 4.6f);
            ink.Shape(flag, Gold, shading: 0);
        }

        for (var i = 0; i < 4; i++)
        {
            // Left edges fall at -1.3, -0.55, 0.2 and 0.95 from the middle, with teeth 0.4 wide.
            // Count and step fit the 2.6 wide keep, so a change to its width needs new numbers
            // here.
            using var merlon = Rect(x - 1.3f + i * 0.75f, y + 2.4f, x - 0.9f + i * 0.75f, y + 2.8f);
            ink.Shape(merlon, Stone, shading: 0);
        }

        using var gate = Rect(x - 0.5f, y, x + 0.5f, y + 1.2f, 0.45f);
        ink.Shape(gate, DarkWood, shading: 0.4f);
    }

    private static void Wheat(Ink ink, float x, float y)
    {
        for (var k = -1; k <= 1; k++)
        {
            // The three stalks stand 0.12 apart at the ground and 0.22 at the top, so the tuft
            // fans out. The ear is drawn second and covers the stalk's end.
            ink.Line(x + k * 0.12f, y, x + k * 0.22f, y + 0.8f, 3f, Straw.Shade(0.3f));
            using var ear = Oval(x + k * 0.22f, y + 0.9f, 0.07f, 0.18f);
            ink.Shape(ear, Straw, shading: 0);
        }
    }

    private static void Pine(Ink ink, float x, float y, float height, SKColor color)
    {
        using (var trunk = Rect(x - 0.12f, y, x + 0.12f, y + height * 0.25f)) ink.Flat(trunk, Bark.Shade(0.4f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.18, 0.42 and 0.66 of the height, and each is 0.42 of it tall, so it
            // reaches into the next, narrower one. The tip ends at 1.08 times the height: a pine
            // of 3 is 3.24 tall.
            var b = y + height * (0.18f + tier * 0.24f);
            var w = height * (0.36f - tier * 0.09f);
            using var cone = Poly(x - w, b, x, b + height * 0.42f, x + w, b);
            ink.Flat(cone, color.Lit(tier * 0.06f));
        }
    }

    private static void Cottage(Ink ink, float x, float y, float s)
    {
        // Offsets are multiplied by s from the point (x, y) at the middle of the base, so the
        // house grows upwards from the ground: with s = 0.8 the roof peaks 1.36 units up.
        using (var wall = Rect(x - 0.7f * s, y, x + 0.7f * s, y + 0.9f * s)) ink.Shape(wall, Cloth, shading: 0.4f);
        using (var roof = Poly(x - 0.95f * s, y + 0.9f * s, x, y + 1.7f * s, x + 0.95f * s, y + 0.9f * s)) ink.Shape(roof, Straw.Shade(0.15f), shading: 0.4f);
        using (var door = Rect(x - 0.18f * s, y, x + 0.18f * s, y + 0.5f * s)) ink.Shape(door, DarkWood, shading: 0);
    }

    private static void Sword(Ink ink, float x, float y, float length)
    {
        // y is the bottom of the pommel and length runs from there to the tip. The hilt takes a
        // fixed 1.1 and the point 0.4, so length must be above 1.5 for the blade to have straight
        // edges. The guard is drawn later and hides the blade's base.
        using (var blade = Poly(x - 0.18f, y + 1.1f, x - 0.18f, y + length - 0.4f, x, y + length, x + 0.18f, y + length - 0.4f, x + 0.18f, y + 1.1f)) ink.Metal(blade, Steel);
        using (var guard = Rect(x - 0.75f, y + 0.95f, x + 0.75f, y + 1.2f, 0.1f)) ink.Metal(guard, Brass);
        using (var grip = Rect(x - 0.12f, y + 0.25f, x + 0.12f, y + 0.95f)) ink.Shape(grip, Leather, shading: 0.3f);
        using var pommel = Circle(x, y + 0.2f, 0.2f);
        ink.Metal(pommel, Brass);
    }

    /// <summary>A storybook person standing at (x, y) with their feet; s scales the whole figure (1 ≈ 2.2 units tall).</summary>
    private static void Person(Ink ink, float x, float y, float s, SKColor clothes, SKColor hair, bool crown = false, bool wave = false, bool swordUp = false)
    {
        var skin = Rgb(0xF8, 0xCC, 0x90);
        using (var legL = Limb(x - 0.18f * s, y + 0.75f * s, x - 0.22f * s, y + 0.05f * s, 0.2f * s, 0.18f * s)) ink.Shape(legL, DarkLeather, shading: 0.3f);
        using (var legR = Limb(x + 0.18f * s, y + 0.75f * s, x + 0.22f * s, y + 0.05f * s, 0.2f * s, 0.18f * s)) ink.Shape(legR, DarkLeather, shading: 0.3f);
        using (var body = Rect(x - 0.42f * s, y + 0.6f * s, x + 0.42f * s, y + 1.45f * s, 0.22f * s)) ink.Shape(body, clothes);
        // A raised sword wins over a wave when both are asked for; with neither, the arm hangs
        // down. Only the arm on the right changes, and the other one is drawn below in all cases.
        if (swordUp)
        {
            // The arm goes up and the sword points at the sky.
            using var arm = Limb(x + 0.35f * s, y + 1.3f * s, x + 0.75f * s, y + 1.95f * s, 0.18f * s, 0.15f * s);
            ink.Shape(arm, clothes, shading: 0.3f);
            ink.Canvas.Save();
            // Puts the origin at the hand. The sword starts at -0.6 and its grip spans 0.25 to
            // 0.95 above that, so the middle of the grip lands on the hand.
            ink.Canvas.Translate(x + 0.78f * s, y + 1.9f * s);
            // With y up, a negative angle leans the blade to the right, away from the head.
            ink.Canvas.RotateDegrees(-12);
            // Sword has no size parameter, so the canvas is scaled instead: 3.6 units become 1.98
            // times s.
            ink.Canvas.Scale(s * 0.55f);
            Sword(ink, 0, -0.6f, 3.6f);
            ink.Canvas.Restore();
        }
        else if (wave)
        {
            using var arm = Limb(x + 0.35f * s, y + 1.3f * s, x + 0.7f * s, y + 1.85f * s, 0.17f * s, 0.14f * s);
            ink.Shape(arm, clothes, shading: 0.3f);
            using var hand = Circle(x + 0.72f * s, y + 1.9f * s, 0.11f * s);
            ink.Shape(hand, skin, shading: 0);
        }
        else
        {
            using var arm = Limb(x + 0.38f * s, y + 1.3f * s, x + 0.48f * s, y + 0.75f * s, 0.17f * s, 0.14f * s);
            ink.Shape(arm, clothes, shading: 0.3f);
        }

        using (var armL = Limb(x - 0.38f * s, y + 1.3f * s, x - 0.5f * s, y + 0.75f * s, 0.17f * s, 0.14f * s)) ink.Shape(armL, clothes, shading: 0.3f);
        // The head follows the body and arms and covers the shoulders' top; hair, eyes and crown
        // then go over it in that order.
        using (var head = Circle(x, y + 1.9f * s, 0.48f * s)) ink.Shape(head, skin);
        using (var hairCap = Blob(0.7f, x - 0.5f * s, y + 1.9f * s, x - 0.3f * s, y + 2.42f * s, x + 0.35f * s, y + 2.42f * s, x + 0.52f * s, y + 1.95f * s, x + 0.1f * s, y + 2.15f * s))
        {
            ink.Shape(hairCap, hair, shading: 0.5f);
        }

        using (var eyeL = Oval(x - 0.15f * s, y + 1.86f * s, 0.06f * s, 0.1f * s)) ink.Flat(eyeL, Palette.Ink);
        using (var eyeR = Oval(x + 0.17f * s, y + 1.86f * s, 0.06f * s, 0.1f * s)) ink.Flat(eyeR, Palette.Ink);
        if (!crown) return;
        using var crownPath = Poly(x - 0.35f * s, y + 2.3f * s, x - 0.35f * s, y + 2.7f * s, x - 0.17f * s, y + 2.5f * s, x, y + 2.78f * s, x + 0.17f * s, y + 2.5f * s, x + 0.35f * s, y + 2.7f * s, x + 0.35f * s, y + 2.3f * s);
        ink.Metal(crownPath, Gold);
    }

    private static void Goblin(Ink ink, float x, float y, float s)
    {
        using (var body = Rect(x - 0.4f * s, y + 0.3f * s, x + 0.4f * s, y + 1.1f * s, 0.2f * s)) ink.Shape(body, Leather);
        using (var head = Circle(x, y + 1.45f * s, 0.5f * s)) ink.Shape(head, GoblinSkin);
        using (var earL = Poly(x - 0.4f * s, y + 1.55f * s, x - 1.05f * s, y + 1.8f * s, x - 0.45f * s, y + 1.3f * s)) ink.Shape(earL, GoblinSkin, shading: 0.3f);
        using (var earR = Poly(x + 0.4f * s, y + 1.55f * s, x + 1.05f * s, y + 1.8f * s, x + 0.45f * s, y + 1.3f * s)) ink.Shape(earR, GoblinSkin, shading: 0.3f);
        using (var eye = Oval(x + 0.15f * s, y + 1.5f * s, 0.1f * s, 0.08f * s)) ink.Flat(eye, Rgb(0xF8, 0xE0, 0x3C));
        // The two last numbers are the thickness at each end, so the club is thin in the hand and
        // thick at its raised end.
        using var club = Limb(x + 0.4f * s, y + 0.7f * s, x + 0.9f * s, y + 1.6f * s, 0.12f * s, 0.3f * s);
        ink.Shape(club, Bark);
    }

    private static void Wolf(Ink ink, float x, float y)
    {
        // The wolf has no scale parameter: its size is fixed, with the feet at y and the muzzle's
        // tip 2.35 above.
        using (var body = Oval(x, y + 0.7f, 0.9f, 0.45f)) ink.Shape(body, Fur.Shade(0.3f));
        using (var neck = Limb(x + 0.6f, y + 0.8f, x + 0.95f, y + 1.6f, 0.45f, 0.3f)) ink.Shape(neck, Fur.Shade(0.3f), shading: 0.3f);
        // Muzzle up to the moon.
        using (var head = Poly(x + 0.75f, y + 1.5f, x + 1.0f, y + 2.35f, x + 1.25f, y + 1.55f)) ink.Shape(head, Fur.Shade(0.3f), shading: 0.3f);
        using (var ear = Poly(x + 0.72f, y + 1.7f, x + 0.62f, y + 2.1f, x + 0.9f, y + 1.85f)) ink.Shape(ear, Fur.Shade(0.4f), shading: 0);
        // Each leg runs from inside the body down to y, and the darker shade sets it off from the
        // body it is painted over.
        foreach (var lx in new[] { -0.6f, -0.3f, 0.35f, 0.6f })
        {
            using var leg = Limb(x + lx, y + 0.5f, x + lx, y, 0.16f, 0.12f);
            ink.Shape(leg, Fur.Shade(0.35f), shading: 0);
        }

        using var tail = Limb(x - 0.8f, y + 0.8f, x - 1.4f, y + 0.4f, 0.25f, 0.1f);
        ink.Shape(tail, Fur.Shade(0.3f), shading: 0);
    }
}
