/*
 * Breaks a monster definition into named parts, pairing a draw region and a point with a delegate
 * that paints the piece on an Ink. Parts picks the body plan by Kind; paths are built when a
 * delegate runs and disposed of before it ends, so it can be run again. Coordinates have y
 * pointing up from a ground near zero, and nearly all are multiplied by Size. Every kind gets
 * three heads, whose variant number travels through the delegate to the code that draws the
 * expression: Face, or the spider's own eyes and fangs.
 */
using System.Numerics;
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Bats, spiders, slimes, walking trees, rock golems, the scarecrow and the training dummy; all face left.</summary>
public static class CreaturePainter
{
    /// <summary>
    /// Being an iterator, it runs none of the switch until the caller enumerates, and a Kind with
    /// no case gives an empty sequence, not an error. Far limbs are yielded before the body and
    /// near limbs after it, so painting in yield order puts the near ones on top.
    /// </summary>
    public static IEnumerable<MonsterPart> Parts(MonsterDef def)
    {
        var s = def.Size;
        // All parts of a monster share these bounds, so check them when making a drawing taller or
        // wider. The tree comes closest to the upper limit: its highest crown circle ends at 1.9 +
        // 0.75 + 0.5 = 3.15 times s, against 3.2. The 0.1 margin below ground is not scaled.
        var region = new SKRect(-1.6f * s, -0.1f, 1.6f * s, 3.2f * s);
        switch (def.Kind)
        {
            case "Bat":
            {
                var at = new Vector2(0, 1.2f * s);
                yield return new MonsterPart("WingBack", region, at, ink => Wing(ink, def, at, far: true));
                yield return new MonsterPart("Body", region, at, ink =>
                {
                    using var body = Oval(at.X + 0.05f * s, at.Y - 0.05f * s, 0.24f * s, 0.28f * s);
                    ink.Shape(body, def.Main);
                    ink.Line(at.X - 0.05f * s, at.Y - 0.32f * s, at.X - 0.08f * s, at.Y - 0.42f * s, 3f);
                    ink.Line(at.X + 0.12f * s, at.Y - 0.32f * s, at.X + 0.14f * s, at.Y - 0.42f * s, 3f);
                });
                yield return new MonsterPart("WingFront", region, at, ink => Wing(ink, def, at, far: false));
                // A foreach variable is new on each pass, so the delegate can capture v and head
                // directly and still see its own variant when it runs later.
                foreach (var v in Heads())
                {
                    var head = new Vector2(at.X - 0.12f * s, at.Y + 0.22f * s);
                    yield return new MonsterPart("Head" + v, region, head, ink => BatHead(ink, def, head, v));
                }

                break;
            }

            case "Spider":
            {
                var at = new Vector2(0.1f * s, 0.5f * s);
                yield return new MonsterPart("LegsBack", region, at, ink => SpiderLegs(ink, def, at, far: true));
                yield return new MonsterPart("Body", region, at, ink =>
                {
                    using var abdomen = Oval(at.X + 0.32f * s, at.Y + 0.08f * s, 0.38f * s, 0.32f * s);
                    ink.Shape(abdomen, def.Main);
                    using var mark = Star(at.X + 0.34f * s, at.Y + 0.16f * s, 0.12f * s, 0.05f * s, 4, 0);
                    ink.Shape(mark, def.Accent, shading: 0.3f);
                });
                yield return new MonsterPart("LegsFront", region, at, ink => SpiderLegs(ink, def, at, far: false));
                foreach (var v in Heads())
                {
                    var head = new Vector2(at.X - 0.2f * s, at.Y);
                    yield return new MonsterPart("Head" + v, region, head, ink => SpiderHead(ink, def, head, v));
                }

                break;
            }

            case "Slime":
            {
                var at = new Vector2(0, 0.02f);
                yield return new MonsterPart("Body", region, at, ink =>
                {
                    // The two base points sit at a fixed 0.02, not times s, so slimes of different
                    // sizes rest at the same height.
                    using var blob = Blob(0.55f, -0.55f * s, 0.02f, 0.55f * s, 0.02f, 0.48f * s, 0.42f * s, 0.1f * s, 0.78f * s, -0.32f * s, 0.66f * s, -0.52f * s, 0.3f * s);
                    // WithAlpha replaces whatever alpha the definition's colour had: 235 of 255 is
                    // about 92 percent opaque, and the bubble's 180 about 71 percent.
                    ink.Glass(blob, def.Main.WithAlpha(235));
                    using var bubble = Circle(0.2f * s, 0.25f * s, 0.06f * s);
                    ink.Flat(bubble, def.Accent.WithAlpha(180));
                });
                foreach (var v in Heads())
                {
                    var face = new Vector2(-0.18f * s, 0.38f * s);
                    yield return new MonsterPart("Head" + v, region, face, ink => Face(ink, face, 0.2f * s, v, Palette.Ink));
                }

                break;
            }

            case "Tree":
            {
                var at = new Vector2(0, 0);
                // The point given for an arm equals the start passed to Branch, here (0.2, 1.6)
                // times s. Change both together, or the point no longer marks where the limb meets
                // the trunk.
                yield return new MonsterPart("ArmBack", region, new Vector2(0.2f * s, 1.6f * s), ink => Branch(ink, def, 0.2f * s, 1.6f * s, 0.85f * s, 2.05f * s, far: true));
                yield return new MonsterPart("Body", region, at, ink =>
                {
                    using var trunk = Blob(0.35f, -0.55f * s, 0.02f, -0.3f * s, 0.22f * s, -0.28f * s, 1.9f * s, 0.3f * s, 1.9f * s, 0.3f * s, 0.22f * s, 0.6f * s, 0.02f, 0f, 0.12f * s);
                    ink.Shape(trunk, def.Main);
                    // Four bark grooves start at x = -0.15, -0.05, 0.05 and 0.15 times s and lean
                    // 0.03 * s to the right as they rise.
                    for (var i = 0; i < 4; i++) ink.Line(-0.15f * s + i * 0.1f * s, 0.3f * s, -0.12f * s + i * 0.1f * s, 1.2f * s, 1.5f, def.Main.Shade(0.35f));
                    if (def.Extra == "Moss")
                    {
                        using var moss = Oval(0.1f * s, 0.5f * s, 0.22f * s, 0.12f * s);
                        ink.Shape(moss, def.Accent, shading: 0.4f);
                    }
                });
                foreach (var v in Heads())
                {
                    var head = new Vector2(0, 1.9f * s);
                    // Paint this after Body: it holds the face as well as the crown, and TreeHead
                    // puts that face at 1.9 - 0.4 = 1.5 times s, within the trunk's height of 1.9.
                    // A trunk painted later would cover the expression.
                    yield return new MonsterPart("Head" + v, region, head, ink => TreeHead(ink, def, head, v));
                }

                yield return new MonsterPart("ArmFront", region, new Vector2(-0.2f * s, 1.4f * s), ink => Branch(ink, def, -0.2f * s, 1.4f * s, -0.95f * s, 1.7f * s, far: false));
                break;
            }

            case "Golem":
            {
                yield return new MonsterPart("ArmBack", region, new Vector2(0.45f * s, 1.7f * s), ink => Boulder(ink, def, 0.5f * s, 1.3f * s, 0.26f * s, 0.42f * s, far: true));
                // A boulder's lowest point is y - ry, so equal values of 0.42 * s end the leg
                // exactly at ground level. Raising ry alone would push the foot below it.
                yield return new MonsterPart("LegBack", region, new Vector2(0.22f * s, 0.7f * s), ink => Boulder(ink, def, 0.25f * s, 0.42f * s, 0.21f * s, 0.42f * s, far: true));
                yield return new MonsterPart("Body", region, new Vector2(0, 1.2f * s), ink =>
                {
                    using var torso = Blob(0.4f, -0.62f * s, 2.0f * s, 0.58f * s, 2.08f * s, 0.64f * s, 0.62f * s, -0.54f * s, 0.56f * s);
                    ink.Shape(torso, def.Main);
                    ink.Line(-0.2f * s, 1.8f * s, 0.05f * s, 1.4f * s, 2f, def.Main.Shade(0.4f));
                    ink.Line(0.05f * s, 1.4f * s, 0.3f * s, 1.5f * s, 2f, def.Main.Shade(0.4f));
                    // The core hides the joint of the two cracks: they meet at (0.05, 1.4) times
                    // s, about 0.07 * s from the core's centre, inside its 0.1 * s radius. It has
                    // to be drawn after them.
                    using var core = Circle(0, 1.35f * s, 0.1f * s);
                    ink.Flat(core, def.Accent);
                });
                yield return new MonsterPart("LegFront", region, new Vector2(-0.22f * s, 0.7f * s), ink => Boulder(ink, def, -0.25f * s, 0.42f * s, 0.23f * s, 0.44f * s, far: false));
                foreach (var v in Heads())
                {
                    // The rock starts at 1.86 * s while the torso reaches 2.0 * s or more, so the
                    // two overlap and no gap shows at the neck.
                    var head = new Vector2(-0.1f * s, 1.86f * s);
                    yield return new MonsterPart("Head" + v, region, head, ink =>
                    {
                        using var rock = Blob(0.4f, head.X - 0.32f * s, head.Y, head.X + 0.3f * s, head.Y + 0.02f * s, head.X + 0.25f * s, head.Y + 0.42f * s, head.X - 0.28f * s, head.Y + 0.4f * s);
                        ink.Shape(rock, def.Main.Lit(0.05f));
                        Face(ink, new Vector2(head.X - 0.12f * s, head.Y + 0.2f * s), 0.16f * s, v, def.Accent);
                    });
                }

                yield return new MonsterPart("ArmFront", region, new Vector2(-0.5f * s, 1.75f * s), ink => Boulder(ink, def, -0.58f * s, 1.25f * s, 0.28f * s, 0.44f * s, far: false));
                break;
            }

            case "Scarecrow":
            case "Dummy":
            {
                // Both kinds share the pole and the sack head. This flag selects the crossbar,
                // shirt and straw or the target torso and stand, and later the hat.
                var scarecrow = def.Kind == "Scarecrow";
                yield return new MonsterPart("Body", region, new Vector2(0, 1.0f * s), ink =>
                {
                    // The top at 1.7 * s reaches 0.12 * s into the sack head, whose base is at
                    // 1.56 + 0.02 = 1.58 times s, so head and pole stay joined.
                    using var pole = Rect(-0.06f * s, 0, 0.06f * s, 1.7f * s, 0.03f);
                    ink.Shape(pole, Palette.DarkWood, shading: 0.5f);
                    if (scarecrow)
                    {
                        using var bar = Rect(-0.75f * s, 1.38f * s, 0.75f * s, 1.48f * s, 0.03f);
                        ink.Shape(bar, Palette.DarkWood, shading: 0.5f);
                        using var shirt = Blob(0.25f, -0.62f * s, 1.52f * s, 0.62f * s, 1.52f * s, 0.5f * s, 1.3f * s, 0.3f * s, 0.7f * s, -0.3f * s, 0.7f * s, -0.5f * s, 1.3f * s);
                        ink.Shape(shirt, def.Accent);
                        using var patch = Rect(0.05f * s, 0.95f * s, 0.2f * s, 1.1f * s);
                        ink.Shape(patch, def.Main, shading: 0.4f);
                        foreach (var x in new[] { -0.7f, 0.7f })
                        {
                            // The sign test makes the straw flare outwards on both sides: for x =
                            // -0.7 the outer corners fall at -0.82 and -0.84 times s, for 0.7 at
                            // the mirrored values.
                            using var straw = Poly(x * s, 1.5f * s, (x + (x < 0 ? -0.12f : 0.12f)) * s, 1.55f * s, (x + (x < 0 ? -0.14f : 0.14f)) * s, 1.3f * s, x * s, 1.36f * s);
                            ink.Shape(straw, def.Main, shading: 0.4f);
                        }
                    }
                    else
                    {
                        using var torso = Oval(0, 1.15f * s, 0.38f * s, 0.45f * s);
                        ink.Shape(torso, def.Main);
                        // Straps start at 0.9, 1.15 and 1.4 times s and rise 0.05 * s to the
                        // right. The target rings come afterwards so that they cover the middle
                        // strap.
                        for (var i = 0; i < 3; i++) ink.Line(-0.36f * s, 0.9f * s + i * 0.25f * s, 0.36f * s, 0.95f * s + i * 0.25f * s, 2f, Palette.Leather);
                        using var ring = Circle(-0.02f * s, 1.15f * s, 0.18f * s);
                        ink.Shape(ring, def.Accent, shading: 0.3f);
                        using var bull = Circle(-0.02f * s, 1.15f * s, 0.08f * s);
                        ink.Flat(bull, SKColors.White);
                        using var stand = Poly(-0.4f * s, 0, 0.4f * s, 0, 0.08f * s, 0.2f * s, -0.08f * s, 0.2f * s);
                        ink.Shape(stand, Palette.DarkWood, shading: 0.5f);
                    }
                });
                foreach (var v in Heads())
                {
                    var head = new Vector2(0, 1.56f * s);
                    yield return new MonsterPart("Head" + v, region, head, ink =>
                    {
                        using var sack = Blob(0.5f, head.X - 0.3f * s, head.Y + 0.02f * s, head.X + 0.3f * s, head.Y + 0.02f * s, head.X + 0.32f * s, head.Y + 0.5f * s, head.X - 0.32f * s, head.Y + 0.5f * s);
                        ink.Shape(sack, Palette.Cloth);
                        Face(ink, new Vector2(head.X - 0.05f * s, head.Y + 0.25f * s), 0.18f * s, v, Palette.Ink, stitched: true);
                        if (scarecrow)
                        {
                            using var hat = Poly(head.X - 0.5f * s, head.Y + 0.45f * s, head.X + 0.5f * s, head.Y + 0.45f * s, head.X + 0.1f * s, head.Y + 0.9f * s, head.X - 0.12f * s, head.Y + 0.88f * s);
                            ink.Shape(hat, def.Main.Shade(0.1f));
                        }
                    });
                }

                break;
            }
        }
    }

    /// <summary>
    /// Each number is both the suffix of the part name, Head0 to Head2, and the expression handed
    /// to the drawing code. A new number also needs a case in Face and SpiderHead, which draw
    /// anything but 1 and 2 as calm.
    /// </summary>
    private static IEnumerable<int> Heads() => new[] { 0, 1, 2 };

    /// <summary>Two eyes and a mouth: 0 calm, 1 angry with an open mouth, 2 dizzy spirals.</summary>
    public static void Face(Ink ink, Vector2 at, float size, int variant, SKColor eyeColor, bool stitched = false)
    {
        // Offsets are fractions of size around the centre. For the slime, size 0.2 * s at (-0.18,
        // 0.38) * s gives eyes at x = -0.27 and -0.09, y = 0.42, and a mouth at y = 0.31, all
        // times s.
        foreach (var dx in new[] { -0.45f, 0.45f })
        {
            var x = at.X + dx * size;
            var y = at.Y + 0.2f * size;
            if (variant == 2)
            {
                // Dizzy eyes win over stitched ones, and the continue skips everything else in
                // this pass.
                BeastPainter.StunnedEye(ink, x, y, size * 0.28f);
                continue;
            }

            if (stitched)
            {
                // Two crossed strokes make the stitched eye. They do not use eyeColor, which
                // affects just the round eyes below.
                ink.Line(x - size * 0.15f, y - size * 0.15f, x + size * 0.15f, y + size * 0.15f, 3f);
                ink.Line(x - size * 0.15f, y + size * 0.15f, x + size * 0.15f, y - size * 0.15f, 3f);
            }
            else
            {
                using var eye = Circle(x, y, size * 0.22f);
                ink.Flat(eye, eyeColor);
                ink.Outline(eye);
                // Drawn after the outline so that it stays on top. Its far edge is about 0.17 *
                // size from the eye's centre, within the 0.22 * size radius.
                using var glint = Circle(x - size * 0.07f, y + size * 0.07f, size * 0.07f);
                ink.Flat(glint, SKColors.White);
            }

            if (variant == 1) ink.Line(x - size * 0.3f * MathF.Sign(dx), y + size * 0.45f, x + size * 0.3f * MathF.Sign(dx), y + size * 0.25f, 3f);
        }

        using var mouth = new SKPathBuilder();
        var my = at.Y - 0.35f * size;
        if (variant == 1)
        {
            // The open mouth is a filled oval, so this branch returns before the stroke code. The
            // using declaration still disposes of the empty builder.
            using var open = Oval(at.X, my, size * 0.3f, size * 0.18f);
            ink.Shape(open, Palette.Meat.Shade(0.4f), shading: 0);
            return;
        }

        // The calm mouth is a smile: with ends at +0.05 and a control point at -0.15, the curve's
        // middle lies at 0.5 * 0.05 - 0.5 * 0.15 = -0.05 times size from my. Variant 2 gets a
        // level line at my.
        mouth.MoveTo(at.X - size * 0.3f, my + (variant == 2 ? 0 : size * 0.05f));
        if (variant == 2) mouth.LineTo(at.X + size * 0.3f, my);
        else mouth.QuadTo(at.X, my - size * 0.15f, at.X + size * 0.3f, my + size * 0.05f);
        ink.Line(mouth, 3f);
    }

    private static void Wing(Ink ink, MonsterDef def, Vector2 at, bool far)
    {
        var s = def.Size;
        // One outline serves both wings by mirroring x about the shoulder: far goes right, near
        // goes left, with tips at 0.85 * s either way. Any point added must have its x offset
        // multiplied by dir too.
        var dir = far ? 1 : -1;
        using var wing = Poly(at.X, at.Y + 0.1f * s, at.X + dir * 0.35f * s, at.Y + 0.5f * s, at.X + dir * 0.85f * s, at.Y + 0.35f * s, at.X + dir * 0.7f * s, at.Y + 0.05f * s,
            at.X + dir * 0.55f * s, at.Y + 0.15f * s, at.X + dir * 0.4f * s, at.Y - 0.05f * s, at.X + dir * 0.25f * s, at.Y + 0.05f * s, at.X + dir * 0.1f * s, at.Y - 0.12f * s);
        ink.Shape(wing, far ? def.Main.Shade(0.2f) : def.Main.Lit(0.1f), shading: 0.5f);
        ink.Line(at.X, at.Y + 0.1f * s, at.X + dir * 0.7f * s, at.Y + 0.05f * s, 1.5f, def.Main.Shade(0.4f));
    }

    private static void BatHead(Ink ink, MonsterDef def, Vector2 at, int variant)
    {
        var s = def.Size;
        // Ears come before the head so that its circle covers their bases. The left ear's outer
        // base corner is about 0.16 * s from the centre, inside the 0.17 * s radius.
        using var earL = Poly(at.X - 0.14f * s, at.Y + 0.08f * s, at.X - 0.2f * s, at.Y + 0.38f * s, at.X - 0.02f * s, at.Y + 0.14f * s);
        using var earR = Poly(at.X + 0.04f * s, at.Y + 0.12f * s, at.X + 0.12f * s, at.Y + 0.4f * s, at.X + 0.16f * s, at.Y + 0.08f * s);
        ink.Shape(earL, def.Main, shading: 0.5f);
        ink.Shape(earR, def.Main.Shade(0.15f), shading: 0.5f);
        using var head = Circle(at.X, at.Y, 0.17f * s);
        ink.Shape(head, def.Main);
        Face(ink, new Vector2(at.X - 0.04f * s, at.Y + 0.02f * s), 0.13f * s, variant, def.Accent);
        using var fang = Poly(at.X - 0.08f * s, at.Y - 0.07f * s, at.X - 0.06f * s, at.Y - 0.14f * s, at.X - 0.03f * s, at.Y - 0.07f * s);
        ink.Flat(fang, SKColors.White);
    }

    private static void SpiderLegs(Ink ink, MonsterDef def, Vector2 at, bool far)
    {
        var s = def.Size;
        var color = far ? def.Main.Shade(0.25f) : def.Main;
        for (var i = 0; i < 4; i++)
        {
            // Spacing widens down the leg, 0.1 * s at the roots, 0.35 * s at the knees and 0.45 *
            // s at the feet, so the four legs fan out. With at.X = 0.1 * s the feet run from -0.65
            // * s to 0.7 * s. The far shift applies to the root alone.
            var x0 = at.X - 0.1f * s + i * 0.1f * s + (far ? 0.05f * s : 0);
            var kneeX = at.X - 0.55f * s + i * 0.35f * s;
            var footX = at.X - 0.75f * s + i * 0.45f * s;
            using var thigh = Limb(x0, at.Y, kneeX, at.Y + 0.35f * s, 0.07f * s, 0.06f * s);
            // The shin begins at the knee point with the thigh's closing width, so the joint has
            // no step. The foot's height is absolute, not relative to at.Y, which keeps it on the
            // ground if the body is raised.
            using var shin = Limb(kneeX, at.Y + 0.35f * s, footX, 0.02f, 0.06f * s, 0.03f * s);
            ink.Shape(thigh, color, shading: 0.4f);
            ink.Shape(shin, color, shading: 0.4f);
        }
    }

    private static void SpiderHead(Ink ink, MonsterDef def, Vector2 at, int variant)
    {
        var s = def.Size;
        using var head = Oval(at.X, at.Y, 0.24f * s, 0.2f * s);
        ink.Shape(head, def.Main.Lit(0.08f));
        for (var i = 0; i < 3; i++)
        {
            // Eyes fall at -0.13, -0.06 and 0.01 times s from the centre, the foremost one being
            // larger.
            var x = at.X - 0.13f * s + i * 0.07f * s;
            var y = at.Y + 0.07f * s - i * 0.01f * s;
            if (variant == 2)
            {
                BeastPainter.StunnedEye(ink, x, y, 0.035f * s);
                continue;
            }

            using var eye = Circle(x, y, (i == 0 ? 0.045f : 0.035f) * s);
            ink.Flat(eye, def.Accent);
            ink.Outline(eye, 1.5f);
        }

        // The fang's tip drops from 0.22 * s below the centre to 0.26 * s when angry, while its
        // base stays put.
        var open = variant == 1 ? 0.06f : 0.02f;
        using var fangL = Poly(at.X - 0.2f * s, at.Y - 0.08f * s, at.X - 0.22f * s, at.Y - (0.2f + open) * s, at.X - 0.15f * s, at.Y - 0.1f * s);
        ink.Shape(fangL, Palette.Bone, shading: 0.3f);
    }

    private static void Branch(Ink ink, MonsterDef def, float x0, float y0, float x1, float y1, bool far)
    {
        using var branch = Limb(x0, y0, x1, y1, 0.18f * def.Size, 0.08f * def.Size);
        ink.Shape(branch, far ? def.Main.Shade(0.2f) : def.Main, shading: 0.5f);
        // Painted after the branch to cover its tip. The 0.05 lift is not scaled by Size, unlike
        // the radius.
        using var leaves = Circle(x1, y1 + 0.05f, 0.18f * def.Size);
        ink.Shape(leaves, far ? def.Accent.Shade(0.2f) : def.Accent, shading: 0.6f);
    }

    private static void TreeHead(Ink ink, MonsterDef def, Vector2 at, int variant)
    {
        var s = def.Size;
        using var a = Circle(at.X - 0.35f * s, at.Y + 0.35f * s, 0.45f * s);
        using var b = Circle(at.X + 0.3f * s, at.Y + 0.4f * s, 0.42f * s);
        using var c = Circle(at.X, at.Y + 0.75f * s, 0.5f * s);
        // Merging the circles gives Shape a single silhouette to work on, without the seams three
        // overlapping shapes would have.
        using var ab = Union(a, b);
        using var crown = Union(ab, c);
        ink.Shape(crown, def.Accent);
        foreach (var (x, y) in new[] { (-0.3f, 0.7f), (0.25f, 0.9f), (0.05f, 0.45f) })
        {
            using var tuft = Oval(at.X + x * s, at.Y + y * s, 0.12f * s, 0.07f * s);
            ink.Flat(tuft, def.Accent.Lit(0.2f));
        }

        // The face is carved into the trunk below the crown.
        Face(ink, new Vector2(at.X - 0.05f * s, at.Y - 0.4f * s), 0.2f * s, variant, Palette.Lightning.Shade(0.1f));
    }

    /// <summary>
    /// Here x and y are the centre, rx and ry the half extents. The uneven factors give a lopsided
    /// rock, and near and far limbs use the same outline without mirroring.
    /// </summary>
    private static void Boulder(Ink ink, MonsterDef def, float x, float y, float rx, float ry, bool far)
    {
        using var rock = Blob(0.4f, x - rx, y + ry * 0.2f, x - rx * 0.4f, y + ry, x + rx * 0.7f, y + ry * 0.8f, x + rx, y - ry * 0.3f, x + rx * 0.2f, y - ry, x - rx * 0.8f, y - ry * 0.7f);
        ink.Shape(rock, far ? def.Main.Shade(0.2f) : def.Main);
    }
}
