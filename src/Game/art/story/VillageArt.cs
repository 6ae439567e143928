/*
 * Paints the village scenery and its separate props from vector shapes, and offers them as jobs
 * under "Village/" keys. Jobs builds the list without drawing; a picture is made when a job's
 * delegate runs and PieceCanvas passes an Ink to Backdrop or Piece. Piece chooses the drawing by
 * name and calls House for the walls, roof, door and window that three of the buildings share.
 * Coordinates are in world units with y pointing up, and props stand on y = 0 around x = 0. A
 * later shape covers an earlier one, so the order of statements is the layering. Random details
 * come from fixed seeds, which keeps the layout the same from run to run.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Palette;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The village hub: a soft backdrop of hills and far roofs (no outlines, like every backdrop) and the buildings
/// that are its doors, each an outlined storybook piece: the quest board's tavern, the gate to the map, the farm
/// field, the stash chest, the forge, the market stall, the gem tent, the hero's cottage and the winter fir.
/// </summary>
public static class VillageArt
{
    /// <summary>
    /// World units: at 40 pixels per unit the backdrop is 1440 by 600 pixels. Backdrop places
    /// hills, path and roofs by literal coordinates, so a new size here would crop or bare them,
    /// not rescale them.
    /// </summary>
    public const float BackdropWidth = 36f;
    public const float BackdropHeight = 15f;
    private const float PixelsPerUnit = 40f;

    /// <summary>
    /// A name here serves twice: Key turns it into the sprite key and Piece switches on it. "Badge"
    /// has no case and is drawn by the default branch, so a name added here without a case also
    /// comes out as the badge, with no error.
    /// </summary>
    public static readonly IReadOnlyList<string> Pieces = new[] { "Tavern", "Gate", "Farm", "Stash", "Forge", "Trader", "Grocery", "Arsenal", "Kitchen", "Shop", "House", "Fir", "Gear", "Badge" };

    public static string Key(string piece) => "Village/" + piece;

    public static List<ArtJob> Jobs()
    {
        // The backdrop is listed apart from Pieces because it has its own size, scale and painter.
        // Its reference point is the middle of the picture, and trim is off so that the full 36 by
        // 15 area is kept.
        var jobs = new List<ArtJob>
        {
            new(Key("Backdrop"), () => PieceCanvas.Paint(Key("Backdrop"), new SKRect(0, 0, BackdropWidth, BackdropHeight), new Vector2(BackdropWidth / 2, BackdropHeight / 2), PixelsPerUnit, Backdrop, trim: false)),
        };
        foreach (var piece in Pieces)
        {
            var key = Key(piece);
            var name = piece;
            // Props share a 10 by 8.2 unit area whose reference point (0, 0) is the middle of the
            // ground line. The 0.2 below ground leaves room for outlines and for shapes that dip
            // under zero, such as the coin by the chest, which reaches -0.02.
            jobs.Add(new ArtJob(key, () => PieceCanvas.Paint(key, new SKRect(-5, -0.2f, 5, 8), new Vector2(0, 0), 60f, ink => Piece(ink, name))));
        }

        return jobs;
    }

    private static void Backdrop(Ink ink)
    {
        // One generator feeds clouds, roofs, tufts and bushes in turn. An extra or missing Range
        // call, or a changed loop count, shifts the values of everything drawn after it.
        var random = new EngineRandom(404);
        using (var sky = Rect(0, 0, BackdropWidth, BackdropHeight))
        {
            // Runs from the top edge (y = 15) down to y = 5, near the ground's upper edge at 5.2.
            // Clamp keeps the pale end colour below that, where hills and ground cover it.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, BackdropHeight), new SKPoint(0, 5), new[] { Rgb(0x9C, 0xCC, 0xEC), Rgb(0xE6, 0xF0, 0xE0) }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            ink.Canvas.DrawPath(sky, paint);
        }

        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(0f, BackdropWidth);
            var y = random.Range(10.5f, 14f);
            var w = random.Range(1.2f, 2.4f);
            using var a = Oval(x, y, w, w * 0.3f);
            using var b = Oval(x - w * 0.3f, y + w * 0.16f, w * 0.45f, w * 0.3f);
            // The two ovals are merged before painting because the white is translucent: drawn one
            // by one, their overlap would show as a brighter patch.
            using var cloud = Union(a, b);
            ink.Flat(cloud, SKColors.White.WithAlpha(160));
        }

        // The outline runs from x = -1 to 37 and down to y = -1, so its rounded corners fall
        // outside the picture.
        using (var far = Blob(0.8f, -1, 6.5f, 6, 9.2f, 13, 8.2f, 20, 9.6f, 28, 8.4f, 37, 9.4f, 37, 0, -1, 0)) ink.Flat(far, FieldFar.Shade(0.05f));
        // Far roofs and a little church on the hill.
        for (var i = 0; i < 6; i++)
        {
            // Six houses of one shape, spaced 3.4 apart with a jitter of up to 0.6. Their bases
            // lie between y = 7.3 and 8.0, on the far hill and above the crest points of the near
            // one, which is painted later and would otherwise hide them.
            var x = 9f + i * 3.4f + random.Range(-0.6f, 0.6f);
            var y = 8.1f + random.Range(-0.3f, 0.4f);
            using var wall = Rect(x - 0.5f, y - 0.5f, x + 0.5f, y + 0.2f);
            ink.Flat(wall, Cloth.Shade(0.15f));
            using var roof = Poly(x - 0.7f, y + 0.2f, x, y + 0.8f, x + 0.7f, y + 0.2f);
            ink.Flat(roof, Rgb(0xB8, 0x6A, 0x48));
        }

        // Painted over the far hill to give depth; the flat ground that follows covers its lower
        // part up to y = 5.2.
        using (var near = Blob(0.7f, -1, 5.6f, 8, 6.6f, 18, 5.8f, 28, 6.8f, 37, 5.8f, 37, 0, -1, 0)) ink.Flat(near, FieldNear);
        using (var ground = Rect(-1, 0, BackdropWidth + 1, 5.2f)) ink.Flat(ground, Rgb(0x8C, 0xBC, 0x5C));
        // The village square: a beaten path winding from the left to the gate on the right.
        using (var path = Blob(0.8f, -1, 2.0f, 8, 3.2f, 16, 2.2f, 24, 3.4f, 30, 2.6f, 37, 3.0f, 37, 1.4f, 30, 1.2f, 24, 2.0f, 16, 0.8f, 8, 1.8f, -1, 0.6f))
        {
            ink.Flat(path, Rgb(0xC8, 0xAA, 0x74));
        }

        // Drawn after the path, so some tufts may grow on it.
        for (var i = 0; i < 60; i++)
        {
            var x = random.Range(0f, BackdropWidth);
            var y = random.Range(0.2f, 5f);
            using var tuft = Poly(x - 0.08f, y, x, y + random.Range(0.15f, 0.3f), x + 0.08f, y);
            ink.Flat(tuft, Grass.Shade(0.2f));
        }

        // Centres lie between y = 5.4 and 5.9, where the bushes break up the straight upper edge
        // of the ground.
        for (var i = 0; i < 7; i++)
        {
            var x = 1.5f + i * 5.5f + random.Range(-1f, 1f);
            using var bush = Circle(x, 5.6f + random.Range(-0.2f, 0.3f), random.Range(0.5f, 0.9f));
            ink.Flat(bush, Leaf.Shade(0.1f));
        }
    }

    /// <summary>
    /// Draws one prop, back to front. Paths are disposed as soon as they are painted, either by a
    /// using block or at the end of a loop pass.
    /// </summary>
    private static void Piece(Ink ink, string piece)
    {
        switch (piece)
        {
            case "Tavern":
                House(ink, 3.6f, 2.8f, Rgb(0xD8, 0xB8, 0x88), Rgb(0x9A, 0x4A, 0x34));
                // The quest board beside the door, papers pinned on it.
                using (var post = Rect(2.3f, 0, 2.5f, 2.2f)) ink.Shape(post, DarkWood, shading: 0.3f);
                // Painted after the post to hide its upper end, and after the house, whose right
                // wall edge at x = 1.8 it overlaps.
                using (var board = Rect(1.5f, 1.4f, 3.3f, 2.6f, 0.08f)) ink.Shape(board, Wood);
                for (var i = 0; i < 3; i++)
                {
                    // The middle paper hangs a little higher, as i % 2 is 1 for it alone: y 1.8 to
                    // 2.45 against 1.6 to 2.35. Together they span x = 1.65 to 3.2, inside the
                    // board's 1.5 to 3.3.
                    using var paper = Rect(1.65f + i * 0.55f, 1.6f + (i % 2) * 0.2f, 2.1f + i * 0.55f, 2.35f + (i % 2) * 0.1f);
                    ink.Shape(paper, Parchment, shading: 0.3f);
                }

                Sign(ink, -1.2f, 3.3f, Gold);
                break;
            case "Gate":
                using (var left = Rect(-2.2f, 0, -1.6f, 4.6f, 0.1f)) ink.Shape(left, Wood);
                using (var right = Rect(1.6f, 0, 2.2f, 4.6f, 0.1f)) ink.Shape(right, Wood);
                using (var beam = Blob(0.4f, -2.6f, 4.2f, 0, 5.0f, 2.6f, 4.2f, 2.6f, 4.7f, 0, 5.5f, -2.6f, 4.7f)) ink.Shape(beam, DarkWood);
                // The fifth corner, at x = 3.4, makes the plank an arrow pointing right.
                using (var roadSign = Poly(0.9f, 2.4f, 2.9f, 2.4f, 3.4f, 2.75f, 2.9f, 3.1f, 0.9f, 3.1f)) ink.Shape(roadSign, LightWood, shading: 0.4f);
                using (var signPost = Rect(1.0f, 0, 1.2f, 2.5f)) ink.Shape(signPost, DarkWood, shading: 0);
                using (var lantern = Circle(0, 4.1f, 0.3f)) ink.Shape(lantern, Rgb(0xF8, 0xD0, 0x60), shading: 0.4f);
                break;
            case "Farm":
                using (var soil = Blob(0.5f, -4.2f, 0, -3.6f, 1.6f, 3.6f, 1.6f, 4.2f, 0)) ink.Shape(soil, Rgb(0x8A, 0x5E, 0x38), shading: 0.4f);
                for (var row = 0; row < 3; row++)
                {
                    for (var i = 0; i < 7; i++)
                    {
                        // Rows are shifted by 0.2 so the plants do not line up in columns; the
                        // last one stands at x = -3.3 + 6.6 + 0.4 = 3.7, within the soil.
                        var x = -3.3f + i * 1.1f + row * 0.2f;
                        var y = 0.3f + row * 0.45f;
                        using var leaf = Blob(0.7f, x - 0.25f, y, x - 0.3f, y + 0.4f, x, y + 0.6f, x + 0.3f, y + 0.4f, x + 0.25f, y);
                        ink.Shape(leaf, row == 1 ? Leaf : GreenApple.Shade(0.1f), shading: 0.4f);
                        // The middle row alone gets carrots, whose tips point down into the soil.
                        // The leaf is still disposed when continue skips the rest.
                        if (row != 1) continue;
                        using var carrot = Poly(x - 0.1f, y, x, y - 0.25f, x + 0.1f, y);
                        ink.Shape(carrot, Rgb(0xF0, 0x8A, 0x2C), shading: 0);
                    }
                }

                for (var i = 0; i < 6; i++)
                {
                    // The sixth stake stands at -4.4 + 5 * 1.75 = 4.35, which is where the rail
                    // below ends. Change count or spacing and the rail's end must follow.
                    var x = -4.4f + i * 1.75f;
                    using var stake = Rect(x - 0.1f, 0, x + 0.1f, 1.0f, 0.04f);
                    ink.Shape(stake, LightWood, shading: 0.3f);
                }

                ink.Line(-4.4f, 0.75f, 4.35f, 0.75f, 4f, DarkWood);
                break;
            case "Stash":
                using (var bushBack = Circle(-1.1f, 1.2f, 1.1f)) ink.Shape(bushBack, Leaf.Shade(0.1f), shading: 0.5f);
                using (var chest = Rect(-1.2f, 0, 1.2f, 1.2f, 0.1f)) ink.Shape(chest, Wood);
                // Starts at 1.15, slightly under the chest's top at 1.2, so no gap shows. The band
                // then crosses both, and the lock plate sits on the band over the seam.
                using (var lid = Blob(0.5f, -1.25f, 1.15f, -1.0f, 1.8f, 1.0f, 1.8f, 1.25f, 1.15f)) ink.Shape(lid, Wood.Lit(0.08f));
                using (var band = Rect(-0.2f, 0, 0.2f, 1.8f)) ink.Metal(band, Iron);
                using (var lockPlate = Rect(-0.25f, 0.8f, 0.25f, 1.3f, 0.05f)) ink.Metal(lockPlate, Gold);
                using (var coin = Circle(1.55f, 0.2f, 0.22f)) ink.Metal(coin, Gold);
                break;
            case "Forge":
                House(ink, 3.2f, 2.4f, Stone, Rgb(0x5A, 0x4A, 0x44));
                using (var chimney = Rect(1.6f, 3.6f, 2.2f, 5.0f)) ink.Shape(chimney, DarkStone);
                using (var anvil = Blob(0.3f, -3.2f, 0.6f, -3.4f, 1.1f, -2.0f, 1.1f, -2.4f, 0.6f)) ink.Metal(anvil, DarkSteel);
                using (var anvilFoot = Rect(-3.0f, 0, -2.6f, 0.6f)) ink.Metal(anvilFoot, DarkSteel);
                // Lies over the door that House has just drawn, so the doorway looks lit by fire.
                using (var glow = Rect(-0.6f, 0.2f, 0.6f, 1.2f, 0.3f)) ink.Shape(glow, Fire, shading: 0.3f);
                break;
            case "Trader":
                for (var i = 0; i < 2; i++)
                {
                    var x = i == 0 ? -2.4f : 2.4f;
                    using var pole = Rect(x - 0.12f, 0, x + 0.12f, 3.0f);
                    ink.Shape(pole, DarkWood, shading: 0);
                }

                // Painted after the poles so that they seem to stand behind it; the awning in turn
                // covers their tops.
                using (var counter = Rect(-2.6f, 0, 2.6f, 1.2f, 0.1f)) ink.Shape(counter, Wood);
                for (var i = 0; i < 5; i++)
                {
                    // Five stripes of 1.16 fill the width from -2.9 to 2.9. The odd count gives
                    // both ends the red colour.
                    using var stripe = Poly(-2.9f + i * 1.16f, 2.8f, -2.9f + (i + 1) * 1.16f, 2.8f, -2.9f + (i + 1) * 1.16f, 3.5f, -2.9f + i * 1.16f, 3.5f);
                    ink.Shape(stripe, i % 2 == 0 ? Rgb(0xC8, 0x3C, 0x3C) : Parchment, shading: 0.2f);
                }

                using (var apple = Circle(-1.4f, 1.45f, 0.3f)) ink.Shape(apple, Apple);
                using (var bread = Oval(0, 1.4f, 0.5f, 0.25f)) ink.Shape(bread, Straw.Shade(0.1f));
                using (var potion = Rect(1.2f, 1.2f, 1.6f, 1.8f, 0.15f)) ink.Glass(potion, Health);
                break;
            case "Grocery":
                using (var bed = Rect(-2.2f, 0.5f, 2.2f, 1.5f, 0.1f)) ink.Shape(bed, Wood);
                foreach (var wx in new[] { -1.5f, 1.5f })
                {
                    // Centre height equals radius, so the wheel just touches the ground.
                    using var wheel = Circle(wx, 0.5f, 0.5f);
                    ink.Shape(wheel, DarkWood, shading: 0.3f);
                    using var hub = Circle(wx, 0.5f, 0.12f);
                    ink.Metal(hub, Iron);
                }

                for (var i = 0; i < 6; i++)
                {
                    // The step of 0.68 is twice the radius, which packs the row without gaps from
                    // x = -1.7 to 1.7. Height alternates by i % 2 and colour repeats after three,
                    // so neighbours differ in both.
                    using var veg = Circle(-1.7f + i * 0.68f, 1.75f + (i % 2) * 0.15f, 0.34f);
                    ink.Shape(veg, i % 3 == 0 ? Rgb(0xF0, 0x8A, 0x2C) : i % 3 == 1 ? GreenApple : Apple, shading: 0.4f);
                }

                ink.Line(2.2f, 1.2f, 3.4f, 1.9f, 6f, DarkWood);
                break;
            case "Arsenal":
                using (var rackL = Rect(-2.0f, 0, -1.7f, 3.2f)) ink.Shape(rackL, DarkWood, shading: 0.2f);
                using (var rackR = Rect(1.7f, 0, 2.0f, 3.2f)) ink.Shape(rackR, DarkWood, shading: 0.2f);
                using (var bar = Rect(-2.1f, 2.6f, 2.1f, 2.9f)) ink.Shape(bar, Wood, shading: 0.2f);
                // Swords stand point up in front of the rack's bar; both are left of the shield,
                // which takes the right side.
                foreach (var sx in new[] { -1.1f, 0.1f })
                {
                    using var blade = Poly(sx - 0.12f, 0.9f, sx - 0.12f, 3.4f, sx, 3.8f, sx + 0.12f, 3.4f, sx + 0.12f, 0.9f);
                    ink.Metal(blade, Steel);
                    using var guard = Rect(sx - 0.4f, 0.8f, sx + 0.4f, 1.0f, 0.05f);
                    ink.Metal(guard, Brass);
                }

                using (var shield = Blob(0.5f, 0.7f, 2.4f, 1.6f, 2.4f, 1.6f, 1.2f, 1.15f, 0.5f, 0.7f, 1.2f)) ink.Shape(shield, Rgb(0x3C, 0x6C, 0xB4));
                using (var crest = Star(1.15f, 1.6f, 0.32f, 0.14f, 5)) ink.Shape(crest, Gold, shading: 0);
                break;
            case "Kitchen":
                using (var oven = Blob(0.6f, -2.2f, 0, -2.2f, 1.8f, 0, 3.0f, 2.2f, 1.8f, 2.2f, 0)) ink.Shape(oven, Stone);
                using (var mouthPath = Rect(-0.9f, 0, 0.9f, 1.3f, 0.7f)) ink.Shape(mouthPath, Rgb(0x3A, 0x24, 0x1A), shading: 0);
                using (var embers = Blob(0.7f, -0.6f, 0.1f, -0.2f, 0.7f, 0.2f, 0.4f, 0.6f, 0.1f)) ink.Shape(embers, Fire, shading: 0.3f);
                using (var pot = Blob(0.5f, 1.6f, 0, 1.4f, 0.9f, 2.9f, 0.9f, 2.7f, 0)) ink.Metal(pot, DarkSteel);
                for (var i = 0; i < 3; i++)
                {
                    using var steam = Circle(2.1f + (i % 2) * 0.2f, 1.3f + i * 0.4f, 0.18f + i * 0.05f);
                    // Puffs grow, rise and fade: alpha is 180, 140, then 100. The cast relies on
                    // the small count, since a sixth puff would give -20, which wraps to 236 in
                    // unchecked code.
                    ink.Flat(steam, SKColors.White.WithAlpha((byte)(180 - i * 40)));
                }

                break;
            case "Shop":
                using (var tent = Poly(-2.8f, 0, 0, 4.2f, 2.8f, 0)) ink.Shape(tent, Rgb(0x6A, 0x4C, 0xB0));
                using (var flap = Poly(-0.8f, 0, 0, 2.2f, 0.8f, 0)) ink.Shape(flap, Rgb(0x3A, 0x28, 0x60), shading: 0);
                using (var gem = Poly(0, 4.4f, 0.45f, 4.9f, 0, 5.5f, -0.45f, 4.9f)) ink.Glass(gem, RarityRare);
                break;
            case "House":
                House(ink, 3.0f, 2.4f, Cloth, Straw.Shade(0.2f));
                using (var pack = Rect(2.0f, 0, 2.8f, 1.0f, 0.2f)) ink.Shape(pack, Leather);
                break;
            case "Fir":
                using (var trunk = Rect(-0.25f, 0, 0.25f, 0.8f)) ink.Shape(trunk, Bark, shading: 0);
                for (var tier = 0; tier < 3; tier++)
                {
                    // Bases are at 0.6, 1.8 and 3.0 with half-widths 1.9, 1.4 and 0.9. A tier is
                    // 2.0 high but the step is 1.2, so the next one covers the tip below it.
                    var b = 0.6f + tier * 1.2f;
                    var w = 1.9f - tier * 0.5f;
                    using var cone = Poly(-w, b, 0, b + 2.0f, w, b);
                    ink.Shape(cone, DarkLeaf, shading: 0.4f);
                }

                var random = new EngineRandom(12);
                for (var i = 0; i < 10; i++)
                {
                    var y = random.Range(0.9f, 3.6f);
                    // Height is drawn first because the sideways reach depends on it: about 1.49
                    // at y = 0.9, shrinking to 0.46 at y = 3.6, following the tree's taper. It
                    // stays positive while y is below 4.8.
                    var half = 1.6f * (1 - (y - 0.6f) / 4.2f);
                    using var ball = Circle(random.Range(-half, half), y, 0.14f);
                    ink.Shape(ball, i % 2 == 0 ? Apple : Gold, shading: 0.3f);
                }

                using (var star = Star(0, 4.7f, 0.45f, 0.2f, 5)) ink.Shape(star, Gold, shading: 0.3f);
                break;
            case "Gear":
                // Eight points with close radii, 0.95 and 0.7, read as short teeth rather than a
                // star.
                using (var gear = Star(0, 1, 0.95f, 0.7f, 8, 0)) ink.Metal(gear, Iron);
                using (var hole = Circle(0, 1, 0.3f)) ink.Shape(hole, DarkWood, shading: 0);
                break;
            // Reached by "Badge" and by any name without a case: a red disc with a white
            // exclamation mark, made of a bar and a dot.
            default:
                using (var dot = Circle(0, 1, 0.8f)) ink.Shape(dot, Rgb(0xE0, 0x38, 0x30), shading: 0.5f);
                using (var bar = Rect(-0.12f, 1.05f, 0.12f, 1.55f, 0.08f)) ink.Flat(bar, SKColors.White);
                using (var point = Circle(0, 0.7f, 0.13f)) ink.Flat(point, SKColors.White);
                break;
        }
    }

    /// <summary>
    /// Centred on x = 0. The roof overhangs the walls by 0.5 on both sides and rises by 0.45 of the
    /// width, so 3.6 by 2.8 peaks at 4.42. The door has a fixed height of 1.5, so walls must be
    /// taller than that; the window is measured from the right wall and scales its height with the
    /// house.
    /// </summary>
    private static void House(Ink ink, float width, float height, SKColor wall, SKColor roof)
    {
        var w = width / 2;
        using (var body = Rect(-w, 0, w, height, 0.1f)) ink.Shape(body, wall);
        using (var roofPath = Poly(-w - 0.5f, height, 0, height + width * 0.45f, w + 0.5f, height)) ink.Shape(roofPath, roof);
        using (var door = Rect(-0.45f, 0, 0.45f, 1.5f, 0.4f)) ink.Shape(door, DarkWood, shading: 0.3f);
        using var window = Rect(w - 1.2f, height * 0.45f, w - 0.4f, height * 0.75f, 0.08f);
        ink.Shape(window, Rgb(0xF6, 0xD8, 0x9C), shading: 0.2f);
    }

    /// <summary>
    /// x and y are the centre of a plate 1.0 wide and 0.7 high.
    /// </summary>
    private static void Sign(Ink ink, float x, float y, SKColor color)
    {
        using var plate = Rect(x - 0.5f, y - 0.35f, x + 0.5f, y + 0.35f, 0.1f);
        ink.Shape(plate, color, shading: 0.4f);
    }
}
