/*
 * Turns an ItemIconDef into a drawing action that paints the item from simple shapes. Draw wraps
 * the definition in a closure, and Paint picks the picture by the style string; a style without a
 * case goes to GoodsPainter, and a plain box is drawn if that declines too. Coordinates are
 * centred on the origin with y pointing up, while line widths such as 1.5 or 4 are on another
 * scale. Within a case, order matters: later shapes cover earlier ones, and many joins are hidden
 * that way. Paths are created and disposed inside each call, so no state survives between
 * drawings.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Loot, food, potions, materials, recipes and currencies, drawn around the origin about one unit across.</summary>
public static class SupplyPainter
{
    /// <summary>
    /// Nothing is painted here; the work happens when the returned action runs, and it can run
    /// repeatedly because Paint builds its paths afresh. Only style, colours and grade are read
    /// from the definition, so Id, Path and Ground have no effect on the picture.
    /// </summary>
    public static Action<Ink> Draw(ItemIconDef def) => ink => Paint(ink, def.Style, def.Main, def.Accent, def.Grade);

    /// <summary>
    /// The roles of main and accent change with the style: main is the fruit in Apple, but the
    /// drink in Mug, where accent colours the vessel. Among the cases here, grade matters just to
    /// Potion, Scroll and Gunpowder. The remaining cases ignore it, and the default case passes it
    /// on.
    /// </summary>
    private static void Paint(Ink ink, string style, SKColor main, SKColor accent, int grade)
    {
        // Styles are matched exactly, including case, so a misspelt style raises no error and ends
        // in the default branch. Cases with two labels share a base shape and test style again
        // where they differ.
        switch (style)
        {
            case "Coins":
                // The upper coin comes last so that it overlaps the two lower ones.
                foreach (var (x, y) in new[] { (-0.2f, -0.18f), (0.18f, -0.16f), (0f, 0.08f) })
                {
                    Coin(ink, x, y, 0.22f, main);
                }

                break;
            case "Coin":
                Coin(ink, 0, 0, 0.32f, main);
                break;
            case "Gem":
            {
                // A flat top at y 0.3, the widest point at 0.1 and the tip at -0.36. The facet
                // lines reuse these numbers, so moving a corner means moving the lines as well.
                using var gem = Poly(-0.36f, 0.1f, -0.2f, 0.3f, 0.2f, 0.3f, 0.36f, 0.1f, 0f, -0.36f);
                ink.Glass(gem, main);
                ink.Line(-0.36f, 0.1f, 0.36f, 0.1f, 1.5f, accent);
                ink.Line(-0.1f, 0.3f, 0f, -0.36f, 1.5f, accent);
                ink.Line(0.1f, 0.3f, 0f, -0.36f, 1.5f, accent);
                break;
            }

            case "Candy":
            {
                // The inner points of both wrapper ends lie at 0.22 from the centre, just inside
                // the sweet's half-width of 0.25. Drawing the sweet afterwards hides them.
                using var wrapL = Poly(-0.22f, 0, -0.44f, 0.16f, -0.44f, -0.16f);
                using var wrapR = Poly(0.22f, 0, 0.44f, 0.16f, 0.44f, -0.16f);
                ink.Shape(wrapL, accent, shading: 0.5f);
                ink.Shape(wrapR, accent, shading: 0.5f);
                using var ball = Oval(0, 0, 0.25f, 0.2f);
                ink.Shape(ball, main);
                ink.Line(-0.12f, -0.16f, 0.08f, 0.18f, 3f, accent);
                break;
            }

            case "Exp":
            {
                using var glow = Circle(0, 0, 0.42f);
                // Alpha 70 of 255 is about 27 percent. The glow's radius of 0.42 exceeds the
                // star's 0.36, which leaves a faint halo around the points.
                ink.Flat(glow, main.WithAlpha(70));
                using var star = Star(0, 0, 0.36f, 0.16f, 5);
                ink.Shape(star, main.Lit(0.25f));
                using var core = Circle(-0.04f, 0.04f, 0.07f);
                ink.Flat(core, accent);
                break;
            }

            case "Apple":
            {
                using var l = Circle(-0.13f, -0.02f, 0.24f);
                using var r = Circle(0.13f, -0.02f, 0.24f);
                // Merging the two circles gives one silhouette without a seam down the middle.
                // They meet at about y 0.18, and the resulting dip is where the stalk sits.
                using var apple = Union(l, r);
                ink.Shape(apple, main);
                ink.Line(0, 0.2f, 0.04f, 0.38f, 4f, Palette.DarkWood);
                using var leaf = Blob(0.5f, 0.05f, 0.3f, 0.3f, 0.42f, 0.2f, 0.26f);
                ink.Shape(leaf, accent, shading: 0.4f);
                break;
            }

            case "Meat":
            case "Ham":
            {
                // Bone and knob come before the meat because the bone's inner end, at (0.1,
                // -0.05), lies within the meat and has to be covered by it.
                using var bone = Limb(0.1f, -0.05f, 0.42f, -0.36f, 0.1f, 0.1f);
                ink.Shape(bone, accent, shading: 0.4f);
                using var knob = Circle(0.44f, -0.4f, 0.08f);
                ink.Shape(knob, accent, shading: 0.4f);
                using var meat = style == "Ham" ? Blob(0.5f, -0.42f, 0.3f, 0.0f, 0.4f, 0.22f, 0.05f, 0.02f, -0.2f, -0.36f, -0.1f) : Oval(-0.1f, 0.08f, 0.3f, 0.24f);
                ink.Shape(meat, main);
                break;
            }

            case "RawMeat":
            {
                using var meat = Blob(0.5f, -0.4f, 0.1f, -0.05f, 0.3f, 0.4f, 0.12f, 0.25f, -0.25f, -0.25f, -0.22f);
                ink.Shape(meat, main);
                using var pen = new SKPathBuilder();
                pen.MoveTo(-0.2f, 0.02f);
                pen.QuadTo(0f, 0.14f, 0.22f, 0.0f);
                ink.Line(pen, 4f, accent);
                break;
            }

            case "Soup":
            {
                using var bowl = new SKPathBuilder();
                bowl.MoveTo(-0.42f, 0.05f);
                bowl.QuadTo(-0.4f, -0.36f, 0f, -0.36f);
                bowl.QuadTo(0.4f, -0.36f, 0.42f, 0.05f);
                bowl.Close();
                // Shape is given a finished path here, whereas Line is given the builder itself.
                // Detach takes the path out of the builder, and both objects are disposed
                // separately.
                using var bowlPath = bowl.Detach();
                ink.Shape(bowlPath, Palette.Wood);
                // The surface is centred on the rim at y 0.05 with the rim's half-width of 0.42,
                // so it covers the bowl's straight upper edge and makes it look round.
                using var surface = Oval(0, 0.05f, 0.42f, 0.1f);
                ink.Shape(surface, main, shading: 0.3f);
                using var chunk = Circle(0.1f, 0.08f, 0.07f);
                ink.Shape(chunk, accent, shading: 0.4f);
                for (var i = -1; i <= 1; i++)
                {
                    using var steam = new SKPathBuilder();
                    // The three wisps start at x -0.15, 0 and 0.15. The control point, 0.06 to the
                    // right, bends each one, and it ends above its starting point.
                    steam.MoveTo(i * 0.15f, 0.2f);
                    steam.QuadTo(i * 0.15f + 0.06f, 0.3f, i * 0.15f, 0.42f);
                    ink.Line(steam, 2f, SKColors.White.WithAlpha(180));
                }

                break;
            }

            case "Doner":
            {
                using var wrap = Poly(-0.3f, 0.3f, 0.3f, 0.3f, 0f, -0.42f);
                ink.Shape(wrap, main);
                // Centred on the wrap's top edge with the same half-width of 0.3, so the straight
                // edge disappears under the filling.
                using var filling = Oval(0, 0.3f, 0.3f, 0.1f);
                ink.Shape(filling, accent, shading: 0.4f);
                using var greens = Circle(0.12f, 0.34f, 0.06f);
                ink.Flat(greens, Palette.Grass);
                break;
            }

            case "Potion":
            case "Bottle":
            {
                // Both styles share neck and cork. Potion has a round body and a neck in the
                // palette's glass colour, and does not use accent; Bottle has a rectangular body,
                // takes accent for the neck and always carries a label.
                var potion = style == "Potion";
                using var neck = Rect(-0.08f, 0.1f, 0.08f, 0.36f, 0.02f);
                ink.Shape(neck, potion ? Palette.Glass : accent, shading: 0.4f);
                using var cork = Rect(-0.09f, 0.32f, 0.09f, 0.44f, 0.03f);
                ink.Shape(cork, Palette.LightWood, shading: 0.4f);
                // The body reaches up to y 0.18 or 0.16, past the neck's lower end at 0.1, so the
                // two overlap and no gap shows between them.
                using var body = potion ? Circle(0, -0.12f, 0.3f) : Rect(-0.2f, -0.42f, 0.2f, 0.16f, 0.1f);
                ink.Glass(body, main);
                if (!potion)
                {
                    using var label = Rect(-0.14f, -0.24f, 0.14f, -0.04f, 0.02f);
                    ink.Shape(label, Palette.Parchment, shading: 0.2f);
                }
                else if (grade > 0)
                {
                    // Bigger potions: a label band with one pip per size step.
                    using var band = Rect(-0.2f, -0.2f, 0.2f, -0.06f, 0.03f);
                    ink.Shape(band, Palette.Parchment, shading: 0.2f);
                    for (var i = 0; i < grade; i++)
                    {
                        // The row stays centred for any grade: grade 1 puts a pip at 0, grade 2 at
                        // -0.06 and 0.06, grade 3 at -0.12, 0 and 0.12. With the radius of 0.035,
                        // three pips reach 0.155 and stay within the band's half-width of 0.2; a
                        // fourth would reach 0.215.
                        using var pip = Circle(-0.06f * (grade - 1) + i * 0.12f, -0.13f, 0.035f);
                        ink.Flat(pip, main.Shade(0.3f));
                    }
                }

                break;
            }

            case "Mug":
            {
                using var handle = Oval(0.3f, -0.05f, 0.14f, 0.16f);
                using var hole = Oval(0.3f, -0.05f, 0.07f, 0.09f);
                // Subtracting the hole leaves a real opening, so whatever lies behind the icon
                // shows through the handle. The mug, drawn next, covers the ring's left part up to
                // x 0.26.
                using var ring = Minus(handle, hole);
                ink.Shape(ring, accent, shading: 0.4f);
                using var mug = Rect(-0.3f, -0.36f, 0.26f, 0.2f, 0.04f);
                ink.Shape(mug, accent);
                using var drink = Rect(-0.26f, 0.12f, 0.22f, 0.2f);
                ink.Flat(drink, main);
                using var foam = Blob(0.5f, -0.34f, 0.16f, 0.3f, 0.16f, 0.22f, 0.34f, -0.28f, 0.32f);
                ink.Shape(foam, SKColors.White, shading: 0.3f);
                break;
            }

            case "Scroll":
            {
                using var paper = Rect(-0.34f, -0.3f, 0.34f, 0.3f, 0.02f);
                ink.Shape(paper, main, shading: 0.5f);
                foreach (var y in new[] { 0.3f, -0.3f })
                {
                    // The rolls sit on the paper's upper and lower edges and are wider than it,
                    // 0.38 against 0.34, so they hide both edges.
                    using var roll = Limb(-0.38f, y, 0.38f, y, 0.1f, 0.1f);
                    ink.Shape(roll, main.Shade(0.1f), shading: 0.5f);
                }

                using var seal = Circle(0.12f, -0.12f, 0.1f);
                ink.Shape(seal, Palette.Health, shading: 0.4f);
                // What the recipe makes: a dish, or for forge work (grade 1 a blade, 2 a breastplate) the piece in its metal.
                if (grade == 1)
                {
                    using var blade = Poly(-0.28f, -0.02f, 0.1f, 0.16f, 0.14f, 0.12f, -0.24f, -0.06f);
                    ink.Metal(blade, accent);
                    ink.Line(-0.24f, 0.06f, -0.3f, -0.12f, 3f, Palette.DarkLeather);
                }
                else if (grade == 2)
                {
                    using var plate = Blob(0.3f, -0.24f, 0.2f, 0.04f, 0.2f, 0.0f, -0.12f, -0.1f, -0.18f, -0.2f, -0.12f);
                    ink.Metal(plate, accent);
                }
                else
                {
                    // Grade 0, the default of ItemIconDef, ends up here, as does any grade other
                    // than 1 and 2.
                    using var dish = Circle(-0.1f, 0.06f, 0.12f);
                    ink.Shape(dish, accent, shading: 0.4f);
                }
                break;
            }

            case "Log":
            {
                using var log = Limb(-0.36f, -0.12f, 0.3f, 0.14f, 0.3f, 0.3f);
                ink.Shape(log, accent);
                // The cut end is centred on the limb's end point, and its half-height of 0.15 is
                // half the limb's width of 0.3, so it closes the log neatly. Accent is the bark
                // and main the cut wood.
                using var end = Oval(0.3f, 0.14f, 0.14f, 0.15f);
                ink.Shape(end, main, shading: 0.3f);
                using var ring = Oval(0.3f, 0.14f, 0.07f, 0.08f);
                ink.Outline(ring, 1.5f);
                break;
            }

            case "Ingot":
            {
                using var ingot = Poly(-0.4f, -0.2f, 0.4f, -0.2f, 0.3f, 0.16f, -0.3f, 0.16f);
                ink.Metal(ingot, main);
                // The lower corners repeat the front face's upper corners, at -0.3 and 0.3 on y
                // 0.16, so that the faces meet. The lighter tone makes this one read as the top.
                using var top = Poly(-0.3f, 0.16f, 0.3f, 0.16f, 0.24f, 0.24f, -0.24f, 0.24f);
                ink.Metal(top, main.Lit(0.2f));
                break;
            }

            case "Stone":
            case "Whetstone":
            {
                using var stone = style == "Stone" ? Blob(0.5f, -0.38f, -0.22f, -0.2f, 0.26f, 0.22f, 0.3f, 0.4f, -0.1f, 0.1f, -0.3f) : Rect(-0.42f, -0.14f, 0.42f, 0.14f, 0.06f);
                ink.Shape(stone, main);
                if (style == "Whetstone") ink.Line(-0.3f, 0.04f, 0.3f, 0.04f, 2f, accent);
                break;
            }

            case "Bone":
            {
                using var shaft = Limb(-0.28f, -0.2f, 0.28f, 0.2f, 0.12f, 0.12f);
                using var a = Circle(-0.32f, -0.14f, 0.09f);
                using var b = Circle(-0.22f, -0.28f, 0.09f);
                // The second pair of knobs mirrors the first through the origin, matching the
                // shaft, whose ends are mirrored the same way.
                using var c = Circle(0.32f, 0.14f, 0.09f);
                using var d = Circle(0.22f, 0.28f, 0.09f);
                using var ab = Union(a, b);
                using var cd = Union(c, d);
                using var ends = Union(ab, cd);
                // Everything is merged before painting so that the bone is shaded as one piece.
                // Each intermediate union is a path of its own and needs its own using.
                using var bone = Union(shaft, ends);
                ink.Shape(bone, main);
                break;
            }

            case "Skin":
            case "Leather":
            {
                using var hide = Blob(0.35f, -0.42f, 0.3f, -0.1f, 0.22f, 0.2f, 0.34f, 0.42f, 0.12f, 0.32f, -0.3f, 0f, -0.2f, -0.34f, -0.34f);
                ink.Shape(hide, main);
                if (style == "Skin")
                {
                    // Skin and Leather share the hide outline; a patch marks the raw skin, and two
                    // thin lines mark the leather.
                    using var patch = Oval(0.02f, 0.02f, 0.16f, 0.1f);
                    ink.Flat(patch, accent);
                }
                else
                {
                    ink.Line(-0.3f, 0.2f, 0.3f, 0.14f, 1.5f, accent);
                    ink.Line(-0.2f, -0.2f, 0.25f, -0.16f, 1.5f, accent);
                }

                break;
            }

            case "Gunpowder":
            {
                using var keg = Blob(0.4f, -0.3f, -0.36f, 0.3f, -0.36f, 0.36f, 0f, 0.3f, 0.3f, -0.3f, 0.3f, -0.36f, 0f);
                ink.Shape(keg, main);
                ink.Line(-0.34f, -0.18f, 0.34f, -0.18f, 3f, Palette.Iron);
                ink.Line(-0.34f, 0.16f, 0.34f, 0.16f, 3f, Palette.Iron);
                using var heap = Oval(0, 0.32f, 0.22f, 0.08f);
                ink.Shape(heap, main.Shade(0.3f), shading: 0.2f);
                // The grade as pips, A = one.
                for (var i = 0; i < grade; i++)
                {
                    // Spaced like the potion's pips, 0.12 apart and centred on 0: grade 2 gives
                    // -0.06 and 0.06. Grade 0 skips the loop and leaves the keg bare.
                    var x = -0.06f * (grade - 1) + i * 0.12f;
                    using var pip = Circle(x, 0f, 0.045f);
                    ink.Flat(pip, accent);
                }

                break;
            }

            case "Bundle":
            case "Pouch":
            {
                using var bag = Blob(0.5f, -0.36f, -0.34f, 0.36f, -0.34f, 0.38f, 0.05f, 0.12f, 0.26f, -0.12f, 0.26f, -0.38f, 0.05f);
                ink.Shape(bag, main);
                using var neck = Poly(-0.14f, 0.22f, 0.14f, 0.22f, 0.22f, 0.42f, -0.22f, 0.42f);
                ink.Shape(neck, main.Shade(0.1f), shading: 0.4f);
                // The tie lies just above the neck's narrow lower edge at y 0.22, over the place
                // where neck and bag meet.
                ink.Line(-0.14f, 0.24f, 0.14f, 0.24f, 4f, accent);
                if (style == "Pouch")
                {
                    using var gem = Circle(-0.05f, -0.05f, 0.08f);
                    ink.Glass(gem, Palette.RarityRare);
                    // Accent serves twice in a Pouch, as the tie and as the metal of the coin.
                    Coin(ink, 0.16f, -0.12f, 0.1f, accent);
                }

                break;
            }

            case "Toy":
            {
                using var body = Rect(-0.3f, -0.1f, 0.2f, 0.12f, 0.06f);
                ink.Shape(body, main);
                using var head = Rect(0.1f, 0.06f, 0.32f, 0.36f, 0.06f);
                ink.Shape(head, main);
                foreach (var x in new[] { -0.24f, 0.12f })
                {
                    using var wheel = Circle(x, -0.2f, 0.1f);
                    ink.Shape(wheel, accent, shading: 0.4f);
                }

                using var eye = Circle(0.24f, 0.26f, 0.03f);
                ink.Flat(eye, Palette.Ink);
                break;
            }

            case "Bomb":
            {
                using var ball = Circle(-0.04f, -0.08f, 0.32f);
                ink.Shape(ball, main);
                using var cap = Rect(-0.08f, 0.2f, 0.08f, 0.3f, 0.02f);
                ink.Metal(cap, Palette.Iron);
                using var fuse = new SKPathBuilder();
                fuse.MoveTo(0, 0.3f);
                fuse.QuadTo(0.1f, 0.44f, 0.24f, 0.4f);
                ink.Line(fuse, 3f, Palette.Straw.Shade(0.3f));
                // Placed over the end of the fuse at (0.24, 0.4), so it must be drawn after the
                // fuse.
                using var spark = Star(0.26f, 0.4f, 0.1f, 0.04f, 6);
                ink.Shape(spark, accent.Lit(0.3f), shading: 0.2f);
                break;
            }

            case "Backpack":
            {
                // A carrying loop on top and a side pocket give the pack its shape at icon size.
                using var loop = Oval(0, 0.32f, 0.14f, 0.12f);
                // The loop is cut open like the mug's handle. Loop and side pocket are painted
                // before the pack, which then covers their inner parts and makes them seem
                // attached behind it.
                using var loopHole = Oval(0, 0.32f, 0.07f, 0.06f);
                using var handle = Minus(loop, loopHole);
                ink.Shape(handle, accent.Shade(0.2f), shading: 0.4f);
                using var side = Rect(0.22f, -0.3f, 0.4f, 0.02f, 0.07f);
                ink.Shape(side, main.Shade(0.15f), shading: 0.5f);
                using var pack = Blob(0.35f, -0.32f, -0.38f, 0.32f, -0.38f, 0.32f, 0.2f, 0.18f, 0.32f, -0.18f, 0.32f, -0.32f, 0.2f);
                ink.Shape(pack, main);
                using var flap = Blob(0.4f, -0.3f, 0.04f, 0.3f, 0.04f, 0.28f, 0.24f, 0f, 0.3f, -0.28f, 0.24f);
                ink.Shape(flap, accent, shading: 0.5f);
                using var pocket = Rect(-0.18f, -0.3f, 0.18f, -0.08f, 0.05f);
                ink.Shape(pocket, main.Shade(0.1f), shading: 0.4f);
                using var buckle = Rect(-0.04f, -0.02f, 0.04f, 0.08f, 0.01f);
                ink.Metal(buckle, Palette.Brass);
                break;
            }

            case "Coupon":
            {
                using var ticket = Rect(-0.42f, -0.22f, 0.42f, 0.22f, 0.04f);
                using var notchL = Circle(-0.42f, 0, 0.08f);
                using var notchR = Circle(0.42f, 0, 0.08f);
                // Each notch circle is centred on a short edge, so half of it bites 0.08 into the
                // ticket. The cuts are made one after the other, the second on the result of the
                // first.
                using var a = Minus(ticket, notchL);
                using var t = Minus(a, notchR);
                ink.Shape(t, main);
                // Together with the two small rings, this slanted line forms a percent sign.
                ink.Line(-0.12f, -0.12f, 0.12f, 0.12f, 3f, accent);
                using var o1 = Circle(-0.12f, 0.08f, 0.04f);
                using var o2 = Circle(0.12f, -0.08f, 0.04f);
                ink.Outline(o1, 3f);
                ink.Outline(o2, 3f);
                break;
            }

            case "Book":
            {
                using var cover = Rect(-0.3f, -0.38f, 0.3f, 0.38f, 0.04f);
                ink.Shape(cover, main);
                using var pages = Rect(0.22f, -0.34f, 0.3f, 0.34f);
                ink.Shape(pages, Palette.Parchment, shading: 0.3f);
                // The star is centred on the part of the cover left of the pages: that part runs
                // from -0.3 to 0.22, and its middle is -0.04.
                using var emblem = Star(-0.04f, 0.02f, 0.16f, 0.07f, 4);
                ink.Shape(emblem, accent, shading: 0.3f);
                break;
            }

            case "Salt":
            {
                using var sack = Blob(0.5f, -0.32f, -0.36f, 0.32f, -0.36f, 0.34f, 0.1f, 0.12f, 0.26f, -0.12f, 0.26f, -0.34f, 0.1f);
                ink.Shape(sack, accent.Lit(0.5f));
                using var heap = Blob(0.5f, -0.2f, 0.24f, 0.2f, 0.24f, 0f, 0.42f);
                ink.Shape(heap, main, shading: 0.4f);
                foreach (var (x, y) in new[] { (-0.1f, -0.1f), (0.1f, -0.2f), (0.05f, 0.02f) })
                {
                    using var grain = Rect(x - 0.03f, y - 0.03f, x + 0.03f, y + 0.03f);
                    // The grains use the plain accent, which stands out because the sack beneath
                    // them has the lightened one.
                    ink.Flat(grain, accent);
                }

                break;
            }

            case "Hammer":
            {
                using var handle = Limb(-0.3f, -0.36f, 0.12f, 0.16f, 0.09f, 0.09f);
                ink.Shape(handle, accent, shading: 0.5f);
                ink.Canvas.Save();
                // The head is defined upright and turned by the canvas, about a point near its
                // middle, so that it sits across the slanted handle. Save and Restore must stay
                // paired around it, or whatever is drawn next on this canvas would be rotated too.
                ink.Canvas.RotateDegrees(-40, 0.14f, 0.2f);
                using var head = Rect(-0.1f, 0.1f, 0.42f, 0.32f, 0.03f);
                ink.Metal(head, main);
                ink.Canvas.Restore();
                break;
            }

            default:
            {
                // A result of true means GoodsPainter knew the style and has drawn it. On false
                // the box appears, so an unknown style still gives a visible icon in its main
                // colour.
                if (GoodsPainter.Paint(ink, style, main, accent, grade)) break;
                using var box = Rect(-0.3f, -0.3f, 0.3f, 0.3f, 0.06f);
                ink.Shape(box, main);
                break;
            }
        }
    }

    /// <summary>
    /// The inner ring scales with the coin, at 65 percent of its radius: 0.208 for a coin of 0.32.
    /// The ring's line width stays 1.5 at any size.
    /// </summary>
    private static void Coin(Ink ink, float x, float y, float r, SKColor color)
    {
        using var coin = Circle(x, y, r);
        ink.Metal(coin, color);
        using var inner = Circle(x, y, r * 0.65f);
        ink.Outline(inner, 1.5f);
    }
}
