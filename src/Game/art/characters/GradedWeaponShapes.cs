/*
 * Draws the silhouettes of six weapon styles with the grip at the origin and the head upwards.
 * Draw derives the height of the head from the weapon's length and paints from back to front:
 * shaft first, then head, then the details that cover the joints. A style it does not know leaves
 * the canvas untouched and returns false, which tells the caller to draw the weapon itself. Widths
 * and head sizes are constants, so a longer weapon gets a longer shaft and not a bigger head.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The melee silhouettes of the graded weapon lines: hand axe, battle axe, war hammer, spear, pickaxe, and the
/// candy-cane club. Like every melee weapon they point up with the grip at the origin; the head colour is the
/// grade's metal, the handle its wood.
/// </summary>
internal static class GradedWeaponShapes
{
    /// <summary>Draws the weapon when its style is one of these; false for the styles the weapon painter draws itself.</summary>
    public static bool Draw(Ink ink, WeaponDef def)
    {
        var l = def.Length;
        switch (def.Style)
        {
            case "Axe":
            {
                // The height of the head's centre, 0.95 for length 1. The other parts are placed
                // relative to it, so they move together when the length changes.
                var top = 0.95f * l;
                Shaft(ink, def, -0.3f, top + 0.12f, 0.045f);
                using var blade = AxeBit(top, 0.34f, 0.22f, -1);
                ink.Metal(blade, def.Head);
                using var butt = Rect(0.03f, top - 0.06f, 0.12f, top + 0.06f, 0.02f);
                ink.Metal(butt, def.Head.Shade(0.15f));
                // Needs the same height, reach and size as the AxeBit call, or the highlight
                // leaves the blade.
                Edge(ink, top, 0.34f, 0.22f, -1);
                return true;
            }

            case "BattleAxe":
            {
                // The grip reaches further below the origin than on one-handed weapons, and the
                // head sits at 1.3 × 1.4 - 0.35 = 1.47 for length 1.4.
                var top = 1.3f * l - 0.35f;
                Shaft(ink, def, -0.45f, top + 0.22f, 0.045f);
                foreach (var side in new[] { -1, 1 })
                {
                    // The left bit is larger than the right one (0.46 against 0.38 in reach), so
                    // the head is deliberately lopsided; Edge below must repeat the same choice.
                    using var blade = AxeBit(top, side < 0 ? 0.46f : 0.38f, side < 0 ? 0.34f : 0.28f, side);
                    ink.Metal(blade, def.Head);
                    Edge(ink, top, side < 0 ? 0.46f : 0.38f, side < 0 ? 0.34f : 0.28f, side);
                }

                // Starts 0.04 below the end of the shaft, so no gap shows between them.
                using var spike = Poly(-0.035f, top + 0.18f, 0f, top + 0.36f, 0.035f, top + 0.18f);
                ink.Metal(spike, def.Head);
                Binding(ink, def, top - 0.2f);
                return true;
            }

            case "Warhammer":
            {
                var top = 1.3f * l - 0.35f;
                Shaft(ink, def, -0.45f, top + 0.1f, 0.045f);
                using var head = Rect(-0.28f, top - 0.15f, 0.2f, top + 0.15f, 0.04f);
                ink.Metal(head, def.Head);
                // Overlaps the head by 0.02 and is painted after it, which hides the seam.
                using var face = Rect(-0.34f, top - 0.12f, -0.26f, top + 0.12f, 0.02f);
                ink.Metal(face, def.Head.Shade(0.2f));
                using var pick = Poly(0.2f, top - 0.08f, 0.44f, top - 0.02f, 0.2f, top + 0.08f);
                ink.Metal(pick, def.Head);
                ink.Line(-0.1f, top - 0.15f, -0.1f, top + 0.15f, 2f, def.Head.Shade(0.35f));
                ink.Line(0.06f, top - 0.15f, 0.06f, top + 0.15f, 2f, def.Head.Shade(0.35f));
                Binding(ink, def, top - 0.24f);
                return true;
            }

            case "Spear":
            {
                var top = 1.3f * l - 0.2f;
                Shaft(ink, def, -0.45f, top - 0.1f, 0.035f);
                using var tip = Blob(0.35f, 0f, top + 0.34f, 0.11f, top + 0.04f, 0.04f, top - 0.14f, -0.04f, top - 0.14f, -0.11f, top + 0.04f);
                ink.Metal(tip, def.Head);
                ink.Line(0, top - 0.1f, 0, top + 0.26f, 1.5f, def.Head.Shade(0.35f));
                // The band covers top - 0.21 to top - 0.11, over the place where the tip's base at
                // top - 0.14 meets the shaft.
                Binding(ink, def, top - 0.16f);
                return true;
            }

            case "Pickaxe":
            {
                var top = 0.95f * l;
                Shaft(ink, def, -0.3f, top + 0.08f, 0.045f);
                using var pen = new SKPathBuilder();
                pen.MoveTo(-0.46f, top - 0.2f);
                pen.QuadTo(-0.2f, top + 0.12f, 0f, top + 0.1f);
                pen.QuadTo(0.2f, top + 0.12f, 0.46f, top - 0.2f);
                // This paint is never drawn with; it only gives GetFillPath the width. Turning the
                // curved centre line into a closed outline lets Metal treat the head like any
                // other shape, and the butt caps leave its ends cut flat.
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.1f, StrokeCap = SKStrokeCap.Butt };
                using var arc = pen.Detach();
                using var head = stroke.GetFillPath(arc);
                ink.Metal(head, def.Head);
                // Painted last to cover the point where the shaft crosses the curved head.
                using var collar = Rect(-0.07f, top - 0.02f, 0.07f, top + 0.16f, 0.03f);
                ink.Metal(collar, def.Head.Shade(0.2f));
                return true;
            }

            case "CandyCane":
            {
                var top = 0.95f * l;
                using var pen = new SKPathBuilder();
                pen.MoveTo(0, -0.3f);
                pen.LineTo(0, top);
                pen.QuadTo(0, top + 0.26f, 0.2f, top + 0.26f);
                pen.QuadTo(0.4f, top + 0.26f, 0.4f, top);
                pen.LineTo(0.4f, top - 0.12f);
                // Same technique as the pickaxe head: a hook-shaped centre line becomes a closed
                // shape 0.13 wide, here with round ends.
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.13f, StrokeCap = SKStrokeCap.Round };
                using var line = pen.Detach();
                using var cane = stroke.GetFillPath(line);
                ink.Shape(cane, def.Head, shading: 0.6f);
                ink.Canvas.Save();
                // The stripes are wider than the cane, so the clip trims them to it. Save and
                // Restore must stay paired, or the clip would cut off whatever is drawn next.
                ink.Canvas.ClipPath(cane, antialias: true);
                // Starts below the grip and runs past the hook so that no end stays bare; for
                // length 1.05 that makes 12 stripes. The width is given in world units and
                // multiplied by PixelsPerUnit, because Line takes it in pixels.
                for (var y = -0.5f; y < top + 0.4f; y += 0.16f) ink.Line(-0.1f, y, 0.5f, y + 0.24f, 0.06f * ink.PixelsPerUnit, def.Handle);
                ink.Canvas.Restore();
                // Drawn after Restore, so the stripes do not cover the line and the clip does not
                // halve it.
                ink.Outline(cane);
                return true;
            }

            default:
                return false;
        }
    }

    private static void Shaft(Ink ink, WeaponDef def, float bottom, float top, float halfWidth)
    {
        using var shaft = Rect(-halfWidth, bottom, halfWidth, top, 0.03f);
        ink.Shape(shaft, def.Handle, shading: 0.6f);
    }

    /// <summary>One bit of an axe on the side <paramref name="side"/> (−1 left, +1 right): narrow at the shaft, a curved edge outside.</summary>
    private static SKPath AxeBit(float y, float reach, float height, int side)
    {
        // Multiplying each x by the sign mirrors the bit, so one set of numbers serves both sides.
        var s = (float)side;
        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.03f, y + 0.07f);
        b.LineTo(s * reach * 0.4f, y + 0.09f);
        b.QuadTo(s * reach * 0.8f, y + height * 0.7f, s * reach, y + height);
        // The cutting edge bulges by half the control offset: with reach 0.34 it gets to 0.40 at
        // the middle.
        b.QuadTo(s * (reach + 0.12f), y, s * reach, y - height);
        b.QuadTo(s * reach * 0.8f, y - height * 0.7f, s * reach * 0.4f, y - 0.09f);
        b.LineTo(s * 0.03f, y - 0.07f);
        b.Close();
        return b.Detach();
    }

    private static void Edge(Ink ink, float y, float reach, float height, int side)
    {
        var s = (float)side;
        using var edge = new SKPathBuilder();
        edge.MoveTo(s * reach, y + height * 0.85f);
        // Uses a slightly smaller bulge than AxeBit (0.39 against 0.40 for reach 0.34) and 0.85 of
        // its height, which keeps the highlight just inside the blade.
        edge.QuadTo(s * (reach + 0.1f), y, s * reach, y - height * 0.85f);
        ink.Line(edge, 3f, Palette.Steel.Lit(0.4f).WithAlpha(200));
    }

    /// <summary>
    /// Covers 0.05 above and below y and is a little wider than the shafts, so it reads as wrapped
    /// around them.
    /// </summary>
    private static void Binding(Ink ink, WeaponDef def, float y)
    {
        using var band = Rect(-0.06f, y - 0.05f, 0.06f, y + 0.05f, 0.02f);
        ink.Shape(band, Palette.Leather, shading: 0.5f);
        ink.Line(-0.06f, y, 0.06f, y, 1.5f, def.Handle.Shade(0.4f));
    }
}
