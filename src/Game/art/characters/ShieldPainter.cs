/*
 * Draws a shield as two nested shapes, an outer one that shows as the rim and an inner one for the
 * field, and then adds straps or decoration. Region gives the picture's bounds and Face returns
 * the action that paints within them; both scale with the definition's Size around the centre. The
 * back view finishes early with a strap, and the front continues by style.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Shields: the face ("Shield", front and side views) and the back ("ShieldBack", the back view), held at the centre.</summary>
public static class ShieldPainter
{
    /// <summary>
    /// Must enclose the outlines in Face. At size 1 the kite's lowest control point is -1.3 * 0.5 =
    /// -0.65, which leaves 0.05 of margin above the -0.7 edge.
    /// </summary>
    public static SKRect Region(ShieldDef def) => new(-0.6f * def.Size, -0.7f * def.Size, 0.6f * def.Size, 0.7f * def.Size);

    public static Action<Ink> Face(ShieldDef def, bool back) => ink =>
    {
        var s = def.Size * 0.5f;
        using var outer = def.Style switch
        {
            "Kite" => Blob(0.45f, -s * 0.9f, s * 1.0f, s * 0.9f, s * 1.0f, s * 0.8f, -s * 0.3f, 0, -s * 1.3f, -s * 0.8f, -s * 0.3f),
            "Tower" => Rect(-s * 0.78f, -s * 1.2f, s * 0.78f, s * 1.12f, s * 0.2f),
            _ => Circle(0, 0, s),
        };
        using var inner = def.Style switch
        {
            "Kite" => Blob(0.45f, -s * 0.72f, s * 0.82f, s * 0.72f, s * 0.82f, s * 0.64f, -s * 0.24f, 0, -s * 1.06f, -s * 0.64f, -s * 0.24f),
            "Tower" => Rect(-s * 0.64f, -s * 1.06f, s * 0.64f, s * 0.98f, s * 0.12f),
            _ => Circle(0, 0, s * 0.8f),
        };
        // The kite swaps the colour roles: its edge takes the main colour and its front field the
        // rim colour.
        if (def.Style == "Kite") ink.Metal(outer, def.Main);
        else ink.Metal(outer, def.Rim);
        if (back)
        {
            ink.Shape(inner, def.Main.Shade(0.3f), outline: false, shading: 0.4f);
            // The strap's length follows the shield size, but its thickness stays 0.12, as it has
            // to fit a hand.
            using var strap = Rect(-s * 0.5f, -0.06f, s * 0.5f, 0.06f, 0.03f);
            ink.Shape(strap, Palette.Leather, shading: 0.3f);
            return;
        }

        if (def.Style == "Kite")
        {
            ink.Shape(inner, def.Rim, shading: 0.7f);
            using var band = Rect(-0.05f, -s, 0.05f, s * 0.8f);
            using var bar = Rect(-s * 0.7f, s * 0.3f, s * 0.7f, s * 0.4f);
            using var cross = Union(band, bar);
            // Cut to the field so that the arms of the cross stop at the rim.
            using var onShield = Intersect(cross, inner);
            ink.Shape(onShield, Palette.Gold, shading: 0.4f);
            return;
        }

        if (def.Style == "Tower")
        {
            // A tall heavy shield: painted boards, a metal cross band and corner rivets.
            ink.Shape(inner, def.Main, shading: 0.8f);
            // Band and bar end exactly at the field's edges (±0.64, -1.06 and 0.98 times s), so no
            // clipping is needed; keep them in step with inner.
            using var band = Rect(-s * 0.12f, -s * 1.06f, s * 0.12f, s * 0.98f);
            using var bar = Rect(-s * 0.64f, s * 0.1f, s * 0.64f, s * 0.3f);
            using var cross = Union(band, bar);
            ink.Metal(cross, def.Rim);
            foreach (var (x, y) in new[] { (-0.5f, 0.84f), (0.5f, 0.84f), (-0.5f, -0.9f), (0.5f, -0.9f) })
            {
                using var rivet = Circle(x * s, y * s, s * 0.06f);
                ink.Metal(rivet, def.Rim.Lit(0.2f));
            }

            // Centred at 0.2 * s, the middle of the bar that spans 0.1 to 0.3.
            using var centre = Circle(0, s * 0.2f, s * 0.2f);
            ink.Metal(centre, def.Rim);
            return;
        }

        ink.Shape(inner, def.Main, shading: 0.8f);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(inner, antialias: true);
        // Plank seams run the full ±s and rely on the clip to end at the round field. At size 1
        // they are 0.16 apart, from -0.32 to 0.32. Restore then lifts the clip for later drawing.
        for (var i = -2; i <= 2; i++) ink.Line(i * s * 0.32f, -s, i * s * 0.32f, s, 1.5f, def.Main.Shade(0.35f));
        ink.Canvas.Restore();
        using var boss = Circle(0, 0, s * 0.28f);
        ink.Metal(boss, def.Style == "Buckler" ? def.Rim : Palette.Iron);
    };
}
