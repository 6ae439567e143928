/*
 * Paints one symbol, chosen by its string name, onto the canvas of the Ink it is given. Draw is a
 * large switch in which each case builds its shapes, paints them back to front and disposes of
 * them; some cases call Draw again to build on another symbol. Rotated, Blade, Arrow and Animal
 * hold the parts that are shared or longer. The class keeps no state, so the order of paint calls
 * within a case is what decides which part covers which. Coordinates are centred on the origin
 * with y pointing up, as the apex of "Up" at y = 0.18 shows.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Symbols for skill and status icons, drawn about one unit across; a badge behind them gives the colour.</summary>
public static class GlyphPainter
{
    /// <summary>
    /// Names are matched exactly, including case, and an unknown or null one ends in the default
    /// dot instead of an exception. The tint colours just "Bolt", "Drop" and that dot; the other
    /// symbols have fixed palette colours. A tint equal to default means none was given, so those
    /// three then use a palette colour of their own.
    /// </summary>
    public static void Draw(Ink ink, string glyph, SKColor tint)
    {
        switch (glyph)
        {
            // The four single blades differ only in length and width. They leave the switch by
            // break where other cases return, so code added after the switch would run for these
            // four alone.
            case "Sword": Blade(ink, 0.5f, 0.1f); break;
            case "BigSword": Blade(ink, 0.62f, 0.14f); break;
            case "Dagger": Blade(ink, 0.32f, 0.09f); break;
            case "Rapier": Blade(ink, 0.6f, 0.05f); break;
            case "Swords":
                // Blade turns its own drawing by 40 degrees as well, and the angles add up: the
                // two swords end at 85 and -5 degrees, a right angle apart.
                Rotated(ink, 45, () => Blade(ink, 0.5f, 0.09f));
                Rotated(ink, -45, () => Blade(ink, 0.5f, 0.09f));
                return;
            case "Axe":
                Rotated(ink, 30, () =>
                {
                    // Shapes are created inside the callback, so they live until the turned
                    // drawing is finished and are disposed before the canvas is restored.
                    using var shaft = Rect(-0.035f, -0.45f, 0.035f, 0.4f, 0.02f);
                    ink.Shape(shaft, Palette.Wood, shading: 0.5f);
                    using var head = Blob(0.35f, 0.02f, 0.36f, -0.32f, 0.44f, -0.36f, 0.08f, 0.02f, 0.14f);
                    ink.Metal(head, Palette.Steel);
                });
                return;
            case "Hammer":
                Rotated(ink, 30, () =>
                {
                    using var shaft = Rect(-0.035f, -0.45f, 0.035f, 0.3f, 0.02f);
                    ink.Shape(shaft, Palette.Wood, shading: 0.5f);
                    // The head comes after the shaft and spans y 0.2 to 0.44, so it hides the
                    // shaft's top end at 0.3.
                    using var head = Rect(-0.26f, 0.2f, 0.26f, 0.44f, 0.04f);
                    ink.Metal(head, Palette.Iron);
                });
                return;
            case "Wand":
            {
                Rotated(ink, 30, () =>
                {
                    using var stick = Rect(-0.03f, -0.45f, 0.03f, 0.25f, 0.02f);
                    ink.Shape(stick, Palette.Wood, shading: 0.5f);
                    // The orb's lowest point is y = 0.21 and the stick ends at 0.25, so they
                    // overlap and no gap shows between them.
                    using var orb = Circle(0, 0.33f, 0.12f);
                    ink.Glass(orb, Palette.Magic);
                });
                return;
            }

            case "Bow":
            case "LongBow":
            {
                // Half the bow's height. It sets the curve and the string together, so both sizes
                // keep their ends joined at x = 0.1.
                var h = glyph == "LongBow" ? 0.46f : 0.34f;
                using var pen = new SKPathBuilder();
                pen.MoveTo(0.1f, h);
                // The control points at x = -0.3 pull the curve without lying on it: its middle
                // reaches (0.1 - 0.9 - 0.9 + 0.1) / 8 = -0.2.
                pen.CubicTo(-0.3f, h * 0.5f, -0.3f, -h * 0.5f, 0.1f, -h);
                // The same path is stroked twice, wide and then narrower, which leaves a rim of (9
                // - 5) / 2 = 2 on each side. The wide stroke has to come first or it would cover
                // the wood.
                ink.Line(pen, 9f);
                ink.Line(pen, 5f, Palette.Wood);
                ink.Line(0.1f, h, 0.1f, -h, 1.5f, SKColors.White);
                Arrow(ink, 0);
                return;
            }

            case "Arrow": Arrow(ink, 0); return;
            case "FireArrow":
            {
                Arrow(ink, 0);
                using var flame = Blob(0.5f, 0.3f, -0.1f, 0.46f, 0f, 0.3f, 0.1f, 0.2f, 0.22f, 0.2f, -0.2f);
                ink.Shape(flame, Palette.Fire, shading: 0.4f);
                return;
            }

            case "Shield":
            {
                // In Blob calls the first number stands apart and the rest are x, y pairs, so an
                // added point needs two more numbers.
                using var shield = Blob(0.45f, -0.34f, 0.36f, 0.34f, 0.36f, 0.3f, -0.1f, 0f, -0.44f, -0.3f, -0.1f);
                ink.Metal(shield, Palette.Steel);
                // One upright bar, 0.08 wide and 0.6 tall, painted over the metal.
                using var cross = Rect(-0.04f, -0.3f, 0.04f, 0.3f);
                ink.Flat(cross, Palette.RarityRare);
                return;
            }

            case "BrokenShield":
            {
                // The whole shield is painted first and the crack laid over it, so a change to
                // "Shield" shows here and in "Aura" too.
                Draw(ink, "Shield", tint);
                // The points run down one side of the crack and back up the other. It is 0.1 wide
                // at the top and 0.06 at the bottom.
                using var crack = Poly(-0.05f, 0.4f, 0.08f, 0.1f, -0.06f, -0.02f, 0.06f, -0.4f, 0.12f, -0.4f, 0.02f, 0f, 0.16f, 0.1f, 0.05f, 0.4f);
                ink.Flat(crack, Palette.Ink);
                return;
            }

            case "HeavyArmor":
            case "LightArmor":
            {
                var heavy = glyph == "HeavyArmor";
                // Both armours share this outline and differ only in material, iron for the heavy
                // one and leather for the light one.
                using var chest = Blob(0.3f, -0.34f, 0.3f, 0.34f, 0.3f, 0.28f, -0.36f, -0.28f, -0.36f);
                if (heavy) ink.Metal(chest, Palette.Iron);
                else ink.Shape(chest, Palette.Leather);
                using var neck = Oval(0, 0.3f, 0.14f, 0.08f);
                // At alpha 160 the neck opening darkens the chest colour without hiding it.
                ink.Flat(neck, Palette.Ink.WithAlpha(160));
                return;
            }

            case "Heart":
            {
                using var l = Circle(-0.15f, 0.08f, 0.2f);
                using var r = Circle(0.15f, 0.08f, 0.2f);
                // At y = 0 the left circle reaches x = -0.15 - 0.183, about -0.333, so the
                // triangle's corners at -0.33 and 0.33 meet the lobes with hardly a step. Move or
                // resize the circles and these corners must follow.
                using var v = Poly(-0.33f, 0f, 0.33f, 0f, 0f, -0.38f);
                using var lr = Union(l, r);
                // The parts are united before painting so that Shape treats the heart as one form,
                // with no seams between lobes and point.
                using var heart = Union(lr, v);
                ink.Shape(heart, Palette.Health);
                return;
            }

            case "Bolt":
            {
                using var bolt = Poly(0.08f, 0.44f, -0.24f, -0.02f, -0.02f, -0.02f, -0.1f, -0.44f, 0.24f, 0.06f, 0.02f, 0.06f);
                // A tint replaces the yellow of the palette entirely; it isn't mixed with it.
                ink.Shape(bolt, tint == default ? Palette.Lightning : tint);
                return;
            }

            case "Boot":
            {
                using var boot = Poly(-0.16f, 0.38f, 0.14f, 0.38f, 0.12f, -0.12f, 0.36f, -0.2f, 0.36f, -0.36f, -0.2f, -0.36f);
                ink.Shape(boot, Palette.Leather);
                // Here y is an offset that shifts a line right by its full value and up by 0.3 of
                // it. For 0.12 the line runs from x 0.30 to 0.52 at height -0.014.
                foreach (var y in new[] { 0f, 0.12f, 0.24f }) ink.Line(0.18f + y, y * 0.3f - 0.05f, 0.4f + y, y * 0.3f - 0.05f, 3f, SKColors.White.WithAlpha(200));
                return;
            }

            case "Weight":
            {
                using var w = Poly(-0.22f, 0.14f, 0.22f, 0.14f, 0.36f, -0.36f, -0.36f, -0.36f);
                ink.Metal(w, Palette.DarkSteel);
                using var ring = Circle(0, 0.26f, 0.12f);
                using var hole = Circle(0, 0.26f, 0.06f);
                // Cutting the hole out, instead of painting over it, lets the badge show through
                // the handle. The ring's lowest point, 0.26 - 0.12 = 0.14, touches the top of the
                // weight.
                using var handle = Minus(ring, hole);
                ink.Metal(handle, Palette.DarkSteel);
                return;
            }

            case "Eye":
            {
                using var eye = Blob(0.6f, -0.42f, 0f, 0f, 0.26f, 0.42f, 0f, 0f, -0.26f);
                ink.Shape(eye, SKColors.White, shading: 0.3f);
                // White, iris and pupil are stacked from large to small around one centre, so each
                // must be painted after the one it sits on.
                using var iris = Circle(0, 0, 0.14f);
                ink.Flat(iris, Palette.RarityRare);
                using var pupil = Circle(0, 0, 0.06f);
                ink.Flat(pupil, Palette.Ink);
                return;
            }

            case "Star":
            {
                using var star = Star(0, 0, 0.42f, 0.18f, 5);
                ink.Shape(star, Palette.Gold);
                return;
            }

            case "Bull":
            case "Wolf":
            case "Raven":
                // The name is passed on, and Animal draws the raven for anything but "Bull" and
                // "Wolf". A new animal needs a case in both switches.
                Animal(ink, glyph);
                return;
            case "Anvil":
            {
                using var anvil = Poly(-0.42f, 0.2f, 0.3f, 0.2f, 0.42f, 0.32f, 0.42f, 0.06f, 0.16f, 0f, 0.2f, -0.24f, 0.3f, -0.36f, -0.3f, -0.36f, -0.2f, -0.24f, -0.16f, 0f, -0.42f, 0.08f);
                ink.Metal(anvil, Palette.DarkSteel);
                return;
            }

            case "Log":
            {
                using var log = Limb(-0.36f, -0.1f, 0.3f, 0.12f, 0.28f, 0.28f);
                ink.Shape(log, Palette.Bark);
                // The cut face sits on the limb's second end point, (0.3, 0.12), so the two must
                // move together.
                using var end = Oval(0.3f, 0.12f, 0.13f, 0.14f);
                ink.Shape(end, Palette.LightWood, shading: 0.3f);
                return;
            }

            case "Pickaxe":
                Rotated(ink, 20, () =>
                {
                    using var shaft = Rect(-0.03f, -0.45f, 0.03f, 0.3f, 0.02f);
                    ink.Shape(shaft, Palette.Wood, shading: 0.5f);
                    using var pen = new SKPathBuilder();
                    pen.MoveTo(-0.42f, 0.12f);
                    // The control point at 0.46 isn't on the curve: the middle of the head lies at
                    // 0.25 * 0.12 + 0.5 * 0.46 + 0.25 * 0.12 = 0.29, right at the top of the
                    // shaft.
                    pen.QuadTo(0, 0.46f, 0.42f, 0.12f);
                    ink.Line(pen, 12f);
                    ink.Line(pen, 8f, Palette.Iron);
                });
                return;
            case "Paw":
            {
                using var pad = Oval(0, -0.12f, 0.2f, 0.16f);
                ink.Shape(pad, Palette.DarkLeather);
                foreach (var (x, y) in new[] { (-0.24f, 0.1f), (-0.09f, 0.22f), (0.09f, 0.22f), (0.24f, 0.1f) })
                {
                    using var toe = Circle(x, y, 0.07f);
                    ink.Shape(toe, Palette.DarkLeather, shading: 0.4f);
                }

                return;
            }

            case "Bomb":
            {
                using var ball = Circle(-0.04f, -0.08f, 0.3f);
                ink.Shape(ball, Palette.DarkSteel);
                using var spark = Star(0.24f, 0.32f, 0.12f, 0.05f, 6);
                ink.Shape(spark, Palette.Fire, shading: 0.2f);
                // The fuse is painted last. It starts just inside the ball's edge and ends near
                // the centre of the spark, so it overlaps both and looks attached.
                ink.Line(0.05f, 0.2f, 0.2f, 0.3f, 3f, Palette.Straw);
                return;
            }

            case "Apple":
            {
                using var apple = Circle(0, -0.04f, 0.32f);
                ink.Shape(apple, Palette.Apple);
                using var leaf = Oval(0.12f, 0.32f, 0.12f, 0.06f);
                ink.Shape(leaf, Palette.Leaf, shading: 0.3f);
                return;
            }

            case "Meat":
            {
                using var meat = Oval(-0.08f, 0.08f, 0.3f, 0.24f);
                ink.Shape(meat, Palette.Rust);
                using var bone = Limb(0.12f, -0.1f, 0.36f, -0.36f, 0.1f, 0.12f);
                ink.Shape(bone, Palette.Bone, shading: 0.4f);
                return;
            }

            case "Chest":
            {
                using var box = Rect(-0.38f, -0.32f, 0.38f, 0.1f, 0.04f);
                ink.Shape(box, Palette.Wood);
                using var lid = Blob(0.5f, -0.38f, 0.1f, 0.38f, 0.1f, 0.38f, 0.34f, -0.38f, 0.34f);
                ink.Shape(lid, Palette.Wood.Lit(0.1f));
                // Lid and box meet at y = 0.1. The lock spans -0.02 to 0.16 and is painted after
                // both, so it bridges that seam.
                using var lk = Rect(-0.06f, -0.02f, 0.06f, 0.16f, 0.02f);
                ink.Metal(lk, Palette.Gold);
                return;
            }

            case "Mug":
            {
                using var mug = Rect(-0.28f, -0.36f, 0.22f, 0.2f, 0.04f);
                ink.Shape(mug, Palette.Wood);
                using var foam = Blob(0.5f, -0.32f, 0.16f, 0.26f, 0.16f, 0.2f, 0.36f, -0.26f, 0.34f);
                ink.Shape(foam, SKColors.White, shading: 0.3f);
                using var handle = Oval(0.28f, -0.06f, 0.12f, 0.14f);
                // Only the handle's outline is drawn, so the badge stays visible through the loop.
                // Its left side, from x = 0.16, lies over the mug's wall, which ends at 0.22.
                ink.Outline(handle, 6f);
                return;
            }

            case "Pistol":
            {
                using var barrel = Rect(-0.4f, 0.02f, 0.36f, 0.16f, 0.03f);
                ink.Metal(barrel, Palette.DarkSteel);
                using var grip = Blob(0.3f, -0.4f, 0.1f, -0.14f, 0.06f, -0.2f, -0.36f, -0.42f, -0.34f);
                ink.Shape(grip, Palette.Wood);
                return;
            }

            case "Wings":
            {
                // m is the sign of x, so one set of points gives both wings as mirror images.
                foreach (var m in new[] { -1f, 1f })
                {
                    using var wing = Blob(0.5f, m * 0.06f, 0.1f, m * 0.42f, 0.36f, m * 0.44f, -0.06f, m * 0.2f, -0.3f);
                    ink.Shape(wing, SKColors.White, shading: 0.5f);
                }

                using var halo = Oval(0, 0.38f, 0.16f, 0.05f);
                ink.Outline(halo, 4f);
                return;
            }

            case "Sprout":
            {
                ink.Line(0, -0.36f, 0, 0.1f, 5f, Palette.DarkLeaf);
                using var l1 = Blob(0.5f, 0f, 0.06f, -0.36f, 0.26f, -0.14f, 0.0f);
                using var l2 = Blob(0.5f, 0f, 0.14f, 0.34f, 0.4f, 0.14f, 0.08f);
                ink.Shape(l1, Palette.Grass, shading: 0.4f);
                ink.Shape(l2, Palette.Grass, shading: 0.4f);
                // Painted after the stem, whose foot at y = -0.36 is the centre of this ellipse,
                // so the soil hides where the stem ends.
                using var soil = Oval(0, -0.36f, 0.3f, 0.08f);
                ink.Shape(soil, Palette.Bark, shading: 0.3f);
                return;
            }

            case "Book":
            {
                using var book = Rect(-0.32f, -0.34f, 0.32f, 0.34f, 0.04f);
                ink.Shape(book, Palette.RarityEpic);
                using var pages = Rect(0.22f, -0.3f, 0.32f, 0.3f);
                ink.Flat(pages, Palette.Parchment);
                using var star = Star(-0.04f, 0, 0.14f, 0.06f, 4);
                ink.Flat(star, Palette.Gold);
                return;
            }

            case "Mirror":
            {
                using var frame = Oval(0, 0.06f, 0.28f, 0.36f);
                ink.Metal(frame, Palette.Gold);
                // Both half widths are 0.08 less than the frame's, which leaves an even gold
                // border.
                using var glass = Oval(0, 0.06f, 0.2f, 0.28f);
                ink.Glass(glass, Palette.Ice);
                return;
            }

            case "Aura":
            {
                foreach (var r in new[] { 0.42f, 0.32f })
                {
                    using var ring = Circle(0, 0, r);
                    ink.Line(ring, 3f, Palette.Light);
                }

                // The rings are already on the canvas, so they stay visible only where the shield
                // doesn't cover them.
                Draw(ink, "Shield", tint);
                return;
            }

            case "Flame":
            {
                using var flame = Blob(0.45f, 0f, 0.46f, 0.3f, 0.05f, 0.22f, -0.3f, -0.22f, -0.3f, -0.3f, 0.05f);
                ink.Shape(flame, Palette.Fire);
                using var inner = Blob(0.45f, 0f, 0.15f, 0.12f, -0.05f, 0f, -0.24f, -0.12f, -0.05f);
                ink.Flat(inner, Palette.Lightning);
                return;
            }

            case "Leaf":
            {
                using var leaf = Blob(0.5f, -0.36f, -0.36f, -0.3f, 0.2f, 0.36f, 0.4f, 0.3f, -0.2f);
                ink.Shape(leaf, Palette.Leaf);
                // The vein starts at the leaf's lower point and stops at 0.3, short of the upper
                // point at (0.36, 0.4).
                ink.Line(-0.36f, -0.36f, 0.3f, 0.3f, 2f, Palette.DarkLeaf);
                return;
            }

            case "Hand":
            {
                using var hand = Blob(0.4f, -0.3f, -0.3f, -0.32f, 0.12f, 0.3f, 0.14f, 0.32f, -0.3f);
                ink.Shape(hand, Palette.Cloth);
                using var coin = Circle(0.05f, 0.28f, 0.14f);
                ink.Metal(coin, Palette.Gold);
                return;
            }

            case "Run":
            {
                Draw(ink, "Boot", tint);
                return;
            }

            case "Drop":
            {
                using var drop = Blob(0.5f, 0f, 0.44f, 0.28f, -0.12f, 0f, -0.4f, -0.28f, -0.12f);
                ink.Shape(drop, tint == default ? Palette.Health : tint);
                return;
            }

            case "Skull":
            {
                using var skull = Circle(0, 0.06f, 0.3f);
                using var jaw = Rect(-0.16f, -0.36f, 0.16f, -0.1f, 0.06f);
                // The jaw reaches up to -0.1 and the circle down to -0.24, so they overlap and
                // merge into one outline.
                using var head = Union(skull, jaw);
                ink.Shape(head, Palette.Bone);
                foreach (var x in new[] { -0.12f, 0.12f })
                {
                    using var eye = Circle(x, 0.04f, 0.08f);
                    ink.Flat(eye, Palette.Ink);
                }

                return;
            }

            case "Snowflake":
            {
                // Three lines through the centre, 60 degrees apart, make six arms. Each is stroked
                // at 8 and again at 4, leaving a rim of 2 on either side.
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI / 3;
                    ink.Line(-MathF.Cos(a) * 0.42f, -MathF.Sin(a) * 0.42f, MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f, 8f);
                    ink.Line(-MathF.Cos(a) * 0.42f, -MathF.Sin(a) * 0.42f, MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f, 4f, Palette.Ice);
                }

                return;
            }

            case "Bandage":
            {
                using var roll = Rect(-0.4f, -0.16f, 0.4f, 0.16f, 0.14f);
                ink.Shape(roll, Palette.RarityCommon);
                using var cross = Rect(-0.05f, -0.1f, 0.05f, 0.1f);
                ink.Flat(cross, Palette.Health);
                return;
            }

            case "Fang":
            {
                using var fang = Poly(-0.2f, 0.3f, 0.2f, 0.3f, 0.02f, -0.4f);
                ink.Shape(fang, SKColors.White);
                // Adds the blood drop at the lower right. The tint is handed on but "SmallDrop"
                // ignores it, so the drop keeps the health colour.
                Draw(ink, "SmallDrop", tint);
                return;
            }

            case "SmallDrop":
            {
                using var drop = Blob(0.5f, 0.24f, 0.02f, 0.36f, -0.22f, 0.24f, -0.34f, 0.12f, -0.22f);
                ink.Shape(drop, Palette.Health, shading: 0.4f);
                return;
            }

            case "Bottle":
            {
                using var bottle = Circle(0, -0.1f, 0.28f);
                ink.Glass(bottle, Palette.GreenApple);
                using var neck = Rect(-0.07f, 0.12f, 0.07f, 0.36f, 0.02f);
                ink.Shape(neck, Palette.Glass, shading: 0.3f);
                return;
            }

            case "Up":
            {
                // Stays between x 0.14 and 0.46, so it can be drawn over another symbol and leave
                // the left and middle of it clear.
                using var up = Poly(0.14f, -0.06f, 0.3f, 0.18f, 0.46f, -0.06f, 0.36f, -0.06f, 0.36f, -0.3f, 0.24f, -0.3f, 0.24f, -0.06f);
                ink.Shape(up, Palette.Positive, shading: 0.3f);
                return;
            }

            case "Down":
            {
                // The points of "Up" with the sign of each y reversed; a change to one arrow's
                // form belongs in both.
                using var down = Poly(0.14f, 0.06f, 0.3f, -0.18f, 0.46f, 0.06f, 0.36f, 0.06f, 0.36f, 0.3f, 0.24f, 0.3f, 0.24f, 0.06f);
                ink.Shape(down, Palette.RarityEpic, shading: 0.3f);
                return;
            }

            case "Plus":
            {
                using var v = Rect(0.26f, -0.36f, 0.36f, -0.06f, 0.02f);
                using var h = Rect(0.16f, -0.26f, 0.46f, -0.16f, 0.02f);
                // United first so that no edge of one bar shows across the other where they cross.
                using var plus = Union(v, h);
                ink.Shape(plus, Palette.Positive, shading: 0.3f);
                return;
            }

            case "Arc":
            {
                using var arc = new SKPathBuilder();
                // Angles count from +x towards +y, so a start of 100 and a sweep of 140 end at 240
                // degrees. The stroke runs from just left of the top, down the left side, to the
                // lower left.
                arc.AddArc(new SKRect(-0.44f, -0.44f, 0.44f, 0.44f), 100, 140);
                ink.Line(arc, 6f, SKColors.White.WithAlpha(220));
                return;
            }

            case "Impact":
            {
                using var star = Star(0.22f, 0.26f, 0.2f, 0.08f, 7);
                ink.Shape(star, Palette.Lightning, shading: 0.2f);
                return;
            }

            default:
            {
                using var dot = Circle(0, 0, 0.3f);
                // Makes a misspelt name show as a plain dot, which is the only sign that no case
                // matched.
                ink.Shape(dot, tint == default ? Palette.RarityBasic : tint);
                return;
            }
        }
    }

    /// <summary>
    /// Turns whatever the callback paints around the origin. The angle adds to any rotation already
    /// on the canvas, so calls can be nested, and Restore brings back the state from before this
    /// call. Positive angles lean an upright shape to the left.
    /// </summary>
    private static void Rotated(Ink ink, float degrees, Action draw)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees);
        draw();
        ink.Canvas.Restore();
    }

    /// <summary>
    /// Draws a sword upright and then turned by 40 degrees. The point is at y = length and the
    /// shoulders at length - width, so 0.5 and 0.1 put them at 0.5 and 0.4. Length minus width must
    /// stay above the blade's base at -0.1, or the outline folds over itself. Guard and grip have
    /// fixed sizes, whatever the blade's.
    /// </summary>
    private static void Blade(Ink ink, float length, float width)
    {
        Rotated(ink, 40, () =>
        {
            using var blade = Poly(-width / 2, -0.1f, width / 2, -0.1f, width / 2, length - width, 0, length, -width / 2, length - width);
            ink.Metal(blade, Palette.Steel);
            // Overlaps the blade's base by 0.02 and is painted over it, so the blade seems to rise
            // from the guard.
            using var guard = Rect(-0.14f, -0.14f, 0.14f, -0.08f, 0.02f);
            ink.Metal(guard, Palette.Brass);
            using var grip = Rect(-0.035f, -0.34f, 0.035f, -0.14f, 0.02f);
            ink.Shape(grip, Palette.Leather, shading: 0.4f);
        });
    }

    /// <summary>
    /// Draws an arrow rising to the right at about 29 degrees; y shifts the whole of it up or down.
    /// </summary>
    private static void Arrow(Ink ink, float y)
    {
        ink.Line(-0.42f, y - 0.2f, 0.34f, y + 0.22f, 5f);
        ink.Line(-0.42f, y - 0.2f, 0.34f, y + 0.22f, 2.5f, Palette.Wood);
        // The shaft's end at (0.34, y + 0.22) lies inside this triangle, so painting the tip last
        // hides the blunt end.
        using var tip = Poly(0.26f, y + 0.26f, 0.44f, y + 0.28f, 0.34f, y + 0.12f);
        ink.Metal(tip, Palette.Iron);
    }

    private static void Animal(Ink ink, string kind)
    {
        switch (kind)
        {
            case "Bull":
            {
                using var head = Blob(0.5f, -0.26f, 0.2f, 0.26f, 0.2f, 0.2f, -0.3f, -0.2f, -0.3f);
                ink.Shape(head, Palette.Leather);
                foreach (var m in new[] { -1f, 1f })
                {
                    // Multiplying x by m mirrors one horn to the other side. The inner points, at
                    // 0.2 and 0.28, lie near the head's upper corners at 0.26.
                    using var horn = Blob(0.5f, m * 0.2f, 0.18f, m * 0.46f, 0.22f, m * 0.44f, 0.44f, m * 0.28f, 0.3f);
                    ink.Shape(horn, Palette.Bone, shading: 0.4f);
                }

                using var snout = Oval(0, -0.2f, 0.16f, 0.1f);
                ink.Shape(snout, Palette.Meat.Lit(0.3f), shading: 0.3f);
                return;
            }

            case "Wolf":
            {
                // A single outline makes head and ears: the ears are the peaks at y = 0.44 and the
                // muzzle is the point at (0, -0.4).
                using var head = Poly(-0.32f, 0.1f, -0.22f, 0.44f, -0.06f, 0.2f, 0.06f, 0.2f, 0.22f, 0.44f, 0.32f, 0.1f, 0f, -0.4f);
                ink.Shape(head, Palette.Fur);
                foreach (var x in new[] { -0.12f, 0.12f })
                {
                    using var eye = Circle(x, 0.04f, 0.04f);
                    ink.Flat(eye, Palette.Lightning);
                }

                return;
            }

            default:
            {
                using var body = Blob(0.5f, -0.3f, 0.1f, 0.1f, 0.3f, 0.4f, 0.1f, 0.1f, -0.2f);
                ink.Shape(body, Palette.DarkSteel.Shade(0.3f));
                using var beak = Poly(-0.28f, 0.14f, -0.46f, 0.06f, -0.26f, 0.02f);
                ink.Shape(beak, Palette.Gold, shading: 0.3f);
                using var wing = Blob(0.5f, -0.02f, 0.14f, 0.42f, 0.42f, 0.3f, 0.0f);
                // Uses a different Shade value from the body, 0.1 against 0.3, so the wing stands
                // out although both start from the same steel.
                ink.Shape(wing, Palette.DarkSteel.Shade(0.1f), shading: 0.4f);
                using var eye = Circle(-0.16f, 0.16f, 0.035f);
                ink.Flat(eye, SKColors.White);
                return;
            }
        }
    }
}
