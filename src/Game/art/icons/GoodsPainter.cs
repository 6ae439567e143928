/*
 * Draws a group of goods icons as vector shapes, with one switch case for each style name. The
 * space is centred on the origin with y pointing up, so a stem or cork has the larger y values.
 * Each case paints from back to front: a later shape covers an earlier one, which makes the order
 * of the calls part of the picture. Colours and grade come in as arguments and nothing is kept
 * between calls. A matched style returns true after painting; an unknown one returns false with
 * the ink untouched, so the caller can tell that nothing was drawn.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The farm crops, charms, trophies, boxes, boosters and festive goods, drawn like the other supplies: around
/// the origin, about one unit across.
/// </summary>
internal static class GoodsPainter
{
    /// <summary>Paints the style; false when it is not one of these.</summary>
    public static bool Paint(Ink ink, string style, SKColor main, SKColor accent, int grade)
    {
        // The match is exact and case-sensitive, so a style name in IconRoster has to be spelled
        // as it is here.
        switch (style)
        {
            case "Carrot":
            {
                using var root = Blob(0.4f, -0.36f, 0.3f, -0.16f, 0.38f, 0.4f, -0.4f);
                ink.Shape(root, main);
                ink.Line(-0.18f, 0.18f, -0.06f, 0.12f, 2f, main.Shade(0.35f));
                ink.Line(-0.02f, -0.02f, 0.08f, -0.08f, 2f, main.Shade(0.35f));
                // The three leaves share one base at (-0.3, 0.32) and differ in their tips. The
                // extra point 0.06 to the right of each tip gives the leaf some width. They come
                // after the root so that they cover its top end.
                foreach (var (x, y) in new[] { (-0.5f, 0.46f), (-0.38f, 0.52f), (-0.26f, 0.5f) })
                {
                    using var leaf = Blob(0.5f, -0.3f, 0.32f, x, y, x + 0.06f, y - 0.02f);
                    ink.Shape(leaf, accent, shading: 0.5f);
                }

                return true;
            }

            case "Cabbage":
            {
                using var head = Circle(0, -0.04f, 0.36f);
                ink.Shape(head, main);
                // A mirrored pair: each vein starts near the middle at y -0.32 and bends out to x0
                // at y 0.14. The outer leaf is painted later and laps over the lower ends.
                foreach (var (x0, x1) in new[] { (-0.3f, 0.06f), (0.3f, -0.06f) })
                {
                    using var vein = new SKPathBuilder();
                    vein.MoveTo(x1, -0.32f);
                    vein.QuadTo(x0 * 0.6f, 0f, x0, 0.14f);
                    ink.Line(vein, 2f, accent);
                }

                using var leaf = Blob(0.5f, -0.36f, -0.04f, -0.44f, -0.34f, 0f, -0.4f, 0.44f, -0.34f, 0.36f, -0.04f, 0f, -0.24f);
                ink.Shape(leaf, main.Shade(0.12f), shading: 0.6f);
                return true;
            }

            case "Pumpkin":
            {
                // The middle lobe is last in the array so that it lies over the two side lobes.
                // The exact test x == 0 holds because x comes straight from the literal 0f.
                foreach (var x in new[] { -0.2f, 0.2f, 0f })
                {
                    using var lobe = Oval(x, -0.06f, x == 0 ? 0.2f : 0.24f, 0.3f);
                    ink.Shape(lobe, x == 0 ? main.Lit(0.08f) : main);
                }

                using var stem = Rect(-0.04f, 0.2f, 0.06f, 0.38f, 0.02f);
                ink.Shape(stem, accent, shading: 0.5f);
                return true;
            }

            case "Cookie":
            {
                // A gingerbread figure.
                using var head = Circle(0, 0.26f, 0.15f);
                using var body = Blob(0.4f, -0.16f, 0.12f, 0.16f, 0.12f, 0.18f, -0.22f, -0.18f, -0.22f);
                using var arms = Limb(-0.36f, 0.04f, 0.36f, 0.04f, 0.12f, 0.12f);
                using var legL = Limb(-0.1f, -0.14f, -0.22f, -0.4f, 0.13f, 0.13f);
                using var legR = Limb(0.1f, -0.14f, 0.22f, -0.4f, 0.13f, 0.13f);
                // The parts are merged step by step into one path, so Shape treats the figure as a
                // single piece instead of shading each limb by itself. Each step has its own
                // variable so that every path made on the way is disposed.
                using var a = Union(head, body);
                using var b = Union(a, arms);
                using var c = Union(b, legL);
                using var man = Union(c, legR);
                ink.Shape(man, main);
                ink.Line(-0.3f, 0.06f, -0.22f, 0.02f, 2.5f, accent);
                ink.Line(0.22f, 0.02f, 0.3f, 0.06f, 2.5f, accent);
                foreach (var y in new[] { 0.02f, -0.1f })
                {
                    using var button = Circle(0, y, 0.03f);
                    ink.Flat(button, Palette.Apple);
                }

                foreach (var x in new[] { -0.05f, 0.05f })
                {
                    using var eye = Circle(x, 0.28f, 0.022f);
                    ink.Flat(eye, Palette.Ink);
                }

                return true;
            }

            case "Snowball":
            {
                using var ball = Circle(0, -0.04f, 0.34f);
                ink.Shape(ball, main, shading: 0.6f);
                using var flake = Star(0.06f, -0.02f, 0.16f, 0.05f, 6);
                ink.Flat(flake, accent);
                // The fuse starts on the ball's rim: (0.16, 0.26) is 0.34 away from the centre (0,
                // -0.04), which is the radius. Changing the ball's size means moving this point
                // too.
                using var fuse = new SKPathBuilder();
                fuse.MoveTo(0.16f, 0.26f);
                fuse.QuadTo(0.26f, 0.42f, 0.38f, 0.38f);
                ink.Line(fuse, 3f, Palette.Straw.Shade(0.3f));
                return true;
            }

            case "Bandage":
            {
                using var roll = Oval(-0.1f, 0.02f, 0.26f, 0.3f);
                ink.Shape(roll, main, shading: 0.6f);
                // The hole is painted, not cut: a darker oval on the same centre as the roll.
                using var hole = Oval(-0.1f, 0.02f, 0.08f, 0.1f);
                ink.Shape(hole, main.Shade(0.3f), shading: 0.3f);
                using var tail = Poly(-0.02f, -0.28f, 0.42f, -0.22f, 0.4f, -0.06f, 0.06f, 0.0f);
                ink.Shape(tail, main, shading: 0.5f);
                // Two bars, 0.06 by 0.12 and 0.12 by 0.06, both centred on (0.25, -0.12), form the
                // cross on the tail.
                using var cross = Union(Rect(0.22f, -0.18f, 0.28f, -0.06f), Rect(0.19f, -0.15f, 0.31f, -0.09f));
                ink.Flat(cross, accent);
                return true;
            }

            case "Charm":
            case "ToothCharm":
            {
                using var cord = new SKPathBuilder();
                // The curve's lowest point is halfway along, at y 0.18. That is just under the
                // disc's top edge at 0.2 and right at the bead's centre, so either pendant hides
                // the bend and seems to hang from it.
                cord.MoveTo(-0.34f, 0.42f);
                cord.QuadTo(0f, -0.06f, 0.34f, 0.42f);
                ink.Line(cord, 3f, Palette.DarkLeather);
                // Only the Charm branch reads the grade. Grades 1 to 3 pick their own emblem and
                // any other value, 0 included, gets the five-pointed star; a ToothCharm looks the
                // same at every grade.
                if (style == "Charm")
                {
                    using var disc = Circle(0, -0.06f, 0.26f);
                    ink.Shape(disc, main);
                    // The emblem tells the charms apart: a clover, a leaf, a crossed pair, a star.
                    using var emblem = grade switch
                    {
                        1 => Star(0, -0.06f, 0.16f, 0.09f, 4, 45),
                        2 => Blob(0.5f, 0f, 0.12f, 0.12f, -0.06f, 0f, -0.22f, -0.12f, -0.06f),
                        3 => Union(Limb(-0.12f, -0.18f, 0.12f, 0.06f, 0.06f, 0.06f), Limb(-0.12f, 0.06f, 0.12f, -0.18f, 0.06f, 0.06f)),
                        _ => Star(0, -0.06f, 0.16f, 0.07f, 5),
                    };
                    ink.Shape(emblem, accent, shading: 0.4f);
                }
                else
                {
                    using var tooth = Blob(0.4f, -0.1f, 0.14f, 0.1f, 0.14f, 0.06f, -0.22f, 0f, -0.42f, -0.06f, -0.22f);
                    ink.Shape(tooth, main);
                    using var bead = Circle(0, 0.18f, 0.06f);
                    ink.Shape(bead, accent, shading: 0.4f);
                }

                return true;
            }

            case "Tooth":
            {
                using var fang = Blob(0.45f, -0.22f, 0.34f, 0.2f, 0.34f, 0.16f, 0f, 0.02f, -0.42f, -0.1f, -0.04f);
                ink.Shape(fang, main);
                // Spans y 0.22 to 0.36 and so caps the fang, whose top points are at 0.34.
                using var root = Rect(-0.2f, 0.22f, 0.18f, 0.36f, 0.05f);
                ink.Shape(root, accent, shading: 0.4f);
                return true;
            }

            case "Claw":
            {
                // The factor r stretches a claw in height only: the outer tips reach y -0.36 and
                // the middle one -0.4. The tops end at 0.27 and 0.3, both hidden by the pad
                // painted afterwards from 0.22 to 0.4.
                foreach (var (x, r) in new[] { (-0.22f, 0.9f), (0f, 1f), (0.22f, 0.9f) })
                {
                    using var claw = new SKPathBuilder();
                    claw.MoveTo(x - 0.07f, 0.3f * r);
                    claw.QuadTo(x - 0.02f, -0.2f * r, x + 0.16f, -0.4f * r);
                    claw.QuadTo(x + 0.06f, -0.1f * r, x + 0.07f, 0.3f * r);
                    // The outline is closed before Detach hands it over as a path, since Shape is
                    // given a path here while the strokes elsewhere pass the builder itself to
                    // Line.
                    claw.Close();
                    using var path = claw.Detach();
                    ink.Shape(path, main);
                }

                using var pad = Rect(-0.34f, 0.22f, 0.36f, 0.4f, 0.08f);
                ink.Shape(pad, accent, shading: 0.5f);
                return true;
            }

            case "Chest":
            {
                using var box = Rect(-0.4f, -0.32f, 0.4f, 0.12f, 0.04f);
                ink.Shape(box, main);
                using var lid = Blob(0.4f, -0.4f, 0.1f, 0.4f, 0.1f, 0.36f, 0.32f, -0.36f, 0.32f);
                ink.Shape(lid, main.Lit(0.08f));
                ink.Line(-0.4f, 0.0f, 0.4f, 0.0f, 3f, Palette.Brass);
                // Painted last because it spans y -0.04 to 0.26, across both the brass band and
                // the lid's lower edge.
                using var gem = Poly(-0.12f, 0.12f, 0f, 0.26f, 0.12f, 0.12f, 0f, -0.04f);
                ink.Glass(gem, accent);
                return true;
            }

            case "Gift":
            {
                using var box = Rect(-0.36f, -0.36f, 0.36f, 0.2f, 0.03f);
                ink.Shape(box, main);
                using var lid = Rect(-0.4f, 0.14f, 0.4f, 0.28f, 0.03f);
                ink.Shape(lid, main.Lit(0.1f));
                // Runs from the bottom of the box to the top of the lid, so it has to follow both.
                // The two loops start where it ends, at (0, 0.28), and s mirrors them.
                using var ribbon = Rect(-0.06f, -0.36f, 0.06f, 0.28f);
                ink.Flat(ribbon, accent);
                foreach (var s in new[] { -1f, 1f })
                {
                    using var loop = Blob(0.5f, 0f, 0.28f, s * 0.26f, 0.46f, s * 0.3f, 0.3f);
                    ink.Shape(loop, accent, shading: 0.5f);
                }

                return true;
            }

            case "Flask":
            {
                // A tall booster flask with a star: the grade adds stars.
                using var neck = Rect(-0.07f, 0.12f, 0.07f, 0.34f, 0.02f);
                ink.Shape(neck, Palette.Glass, shading: 0.4f);
                using var cork = Rect(-0.09f, 0.3f, 0.09f, 0.42f, 0.03f);
                ink.Shape(cork, Palette.LightWood, shading: 0.4f);
                using var body = Poly(-0.07f, 0.14f, 0.07f, 0.14f, 0.3f, -0.36f, -0.3f, -0.36f);
                ink.Glass(body, main);
                // Draws grade + 1 stars, 0.16 apart, and starts at -0.08 * grade to keep the row
                // centred: grade 0 gives x 0, grade 2 gives -0.16, 0 and 0.16. At grade 3 the
                // outer centres would be at 0.24, beyond the glass, which is about 0.23 wide on
                // each side at this height.
                for (var i = 0; i <= grade; i++)
                {
                    using var star = Star(-0.08f * grade + i * 0.16f, -0.2f, 0.08f, 0.035f, 5);
                    ink.Flat(star, accent);
                }

                return true;
            }

            default:
                return false;
        }
    }
}
