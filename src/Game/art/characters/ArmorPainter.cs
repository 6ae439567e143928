/*
 * Dresses the figure piece by piece: Paint maps a piece name to an action that draws the torso
 * garment, one sleeve, or one trouser leg with its boot. Sleeves and legs take their end points
 * from BodyPainter.ArmLine and LegLine and are made wider than the skin beneath, so clothes follow
 * the limbs when the rig changes. Torso lays its parts from the bottom up: garment, clipped
 * pattern, neckline, belt, buckle, pouch. As in AccessoryPainter, the right view is drawn as the
 * left one and left to the caller to mirror.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Clothes and armour pieces (torso, sleeves, trousers with boots) over the figure, per view.</summary>
public static class ArmorPainter
{
    /// <summary>
    /// The names must match the cases in Paint. They are a subset of BodyPainter.Pieces, without
    /// head and hands, which no armour piece covers here.
    /// </summary>
    public static readonly IReadOnlyList<string> Pieces = new[] { "Body", "ArmL", "ArmR", "LegL", "LegR" };

    /// <summary>
    /// Gives null for an unknown piece and for the arms of a sleeveless suit, so callers must check
    /// before drawing. ArmL and LegL are passed on as the far limbs.
    /// </summary>
    public static Action<Ink>? Paint(ArmorDef def, CharacterView view, string piece)
    {
        var v = view == CharacterView.Right ? CharacterView.Left : view;
        return piece switch
        {
            "Body" => ink => Torso(ink, def, v),
            "ArmL" or "ArmR" => def.Sleeves == 0 ? null : ink => Sleeve(ink, def, v, piece == "ArmL"),
            "LegL" or "LegR" => ink => Leg(ink, def, v, piece == "LegL"),
            _ => null,
        };
    }

    private static bool Long(ArmorDef def) => def.Style is "Robe" or "Coat";

    /// <summary>
    /// Decides whether whole surfaces are painted as metal. Studded is not included because its
    /// base is leather and only its chest plate is metal.
    /// </summary>
    private static bool Metal(ArmorDef def) => def.Style is "Plate" or "Scale";

    private static void Fill(Ink ink, ArmorDef def, SKPath path, SKColor color)
    {
        if (Metal(def)) ink.Metal(path, color);
        else ink.Shape(path, color, shading: 0.8f);
    }

    private static void Torso(Ink ink, ArmorDef def, CharacterView view)
    {
        var side = CharacterRig.IsSide(view);
        var back = view == CharacterView.Back;
        // Smaller means longer, as y is measured up from the ground. The robe ends at 0.18 and the
        // coat at 0.34, while the default of 0.5 still covers the bottom of the bare torso at
        // 0.60.
        var hem = def.Style switch { "Robe" => 0.18f, "Coat" => 0.34f, "Rags" => 0.46f, _ => 0.5f };
        var top = 1.39f;
        var hw = side ? 0.23f : 0.28f;
        var flare = Long(def) ? 0.12f : 0.03f;
        var cx = side ? 0.01f : 0f;
        using var body = def.Style == "Rags"
            ? Poly(cx - hw, top, cx + hw, top, cx + hw + 0.03f, hem + 0.08f, cx + hw * 0.5f, hem, cx + hw * 0.2f, hem + 0.1f, cx - hw * 0.3f, hem - 0.02f, cx - hw - 0.03f, hem + 0.06f)
            : Blob(0.3f, cx - hw, top, cx + hw, top, cx + hw + flare, hem, cx - hw - flare, hem);
        Fill(ink, def, body, def.Main);

        // Patterns are drawn wider than the garment and trimmed by this clip. Each case must leave
        // the switch by break, so that the matching Restore runs; otherwise the clip would also
        // cut the collar, belt and pouch. Tunic, Robe and Coat have no case and stay plain.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(body, antialias: true);
        switch (def.Style)
        {
            case "Plaid":
                // One counter drives both directions: upright bands at cx -0.3 to 0.3 in steps of
                // 0.1, and level bands from y 0.6 to 1.32 in steps of 0.12.
                for (var i = -3; i <= 3; i++)
                {
                    ink.Line(cx + i * 0.1f, hem, cx + i * 0.1f, top, 4f, def.Trim.WithAlpha(150));
                    ink.Line(cx - 0.4f, 0.6f + (i + 3) * 0.12f, cx + 0.4f, 0.6f + (i + 3) * 0.12f, 4f, def.Trim.WithAlpha(150));
                }

                break;
            case "Camouflage":
                foreach (var (x, y, r) in new[] { (-0.14f, 1.2f, 0.08f), (0.12f, 1.0f, 0.1f), (-0.08f, 0.72f, 0.09f), (0.18f, 1.28f, 0.06f), (0.05f, 0.55f, 0.07f) })
                {
                    using var leaf = Oval(cx + x, y, r * 1.4f, r);
                    ink.Flat(leaf, def.Trim);
                }

                break;
            case "Rags":
                using (var patch = Rect(cx - 0.16f, 0.9f, cx - 0.02f, 1.04f))
                {
                    ink.Shape(patch, def.Trim, shading: 0.5f);
                    ink.Line(cx - 0.14f, 0.92f, cx - 0.04f, 1.02f, 1.5f);
                }

                break;
            case "Plate":
                ink.Line(cx - hw, 1.0f, cx + hw, 1.0f, 2f, Palette.Outline.WithAlpha(140));
                if (!back && !side)
                {
                    // The grade's cloth shows as a tabard strip down the front.
                    using var tabard = Rect(-0.08f, hem + 0.02f, 0.08f, 1.26f, 0.02f);
                    ink.Shape(tabard, def.Trim, shading: 0.5f);
                }

                break;
            case "Studded":
                // Leather with the grade's metal: a chest plate and rows of rivets.
                using (var plate = Rect(cx - hw * 0.7f, 0.98f, cx + hw * 0.7f, 1.3f, 0.06f))
                {
                    if (!back) ink.Metal(plate, def.Trim);
                }

                for (var row = 0; row < 2; row++)
                {
                    for (var i = -2; i <= 2; i++)
                    {
                        // In front the rows sit at y 0.84 and 0.74, under the plate that ends at
                        // 0.98. From behind there is no plate, so they move up by 0.3 to 1.14 and
                        // 1.04.
                        using var rivet = Circle(cx + i * hw * 0.36f, 0.84f - row * 0.1f + (back ? 0.3f : 0f), 0.028f);
                        ink.Flat(rivet, def.Trim.Lit(0.2f));
                    }
                }

                break;
            case "Scale":
                for (var row = 0; row < 6; row++)
                {
                    var y = 1.3f - row * 0.12f;
                    for (var i = -3; i <= 3; i++)
                    {
                        using var arc = new SKPathBuilder();
                        // Odd rows shift by 0.055, half of the 0.11 spacing, so each scale sits
                        // below the joint of two above it. The curve dips to y - 0.05, half the
                        // way to its control point.
                        var x = cx + i * 0.11f + (row % 2) * 0.055f;
                        arc.MoveTo(x - 0.055f, y);
                        arc.QuadTo(x, y - 0.1f, x + 0.055f, y);
                        ink.Line(arc, 1.5f, def.Trim.WithAlpha(170));
                    }
                }

                break;
        }

        ink.Canvas.Restore();

        if (!back)
        {
            // Collar / neckline in the trim colour.
            if (def.Style == "Robe")
            {
                using var collar = side ? Oval(cx - 0.06f, 1.34f, 0.16f, 0.08f) : Oval(0, 1.34f, 0.2f, 0.09f);
                ink.Shape(collar, def.Trim, shading: 0.5f);
            }
            else if (!side)
            {
                // The neckline is seen from the front only. Its tip at 1.2 is where the coat's
                // front seam begins, so the two must be moved together.
                using var v = Poly(-0.12f, 1.39f, 0.12f, 1.39f, 0f, 1.2f);
                ink.Shape(v, def.Trim, shading: 0.4f);
            }

            if (def.Style == "Coat" && !side) ink.Line(0, 1.2f, 0, hem + 0.02f, 2f);
        }

        // Belt or sash.
        var beltY = def.Style == "Robe" ? 0.82f : 0.7f;
        using var belt = Rect(cx - hw - flare * 0.3f, beltY - 0.05f, cx + hw + flare * 0.3f, beltY + 0.05f, 0.02f);
        ink.Shape(belt, def.Belt, shading: 0.5f);
        if (!back)
        {
            // From the side the buckle sits near the front edge, x -0.20 to -0.10, because the
            // figure faces left.
            using var buckle = Rect(side ? cx - hw + 0.02f : -0.06f, beltY - 0.06f, side ? cx - hw + 0.12f : 0.06f, beltY + 0.06f, 0.015f);
            ink.Metal(buckle, def.Style == "Robe" ? def.Trim : Palette.Brass);
        }

        if (def.Capacity > 0 && !back)
        {
            // A pouch on the belt: these clothes carry the belt's supplies.
            using var pouch = Rect(side ? cx + 0.02f : 0.12f, beltY - 0.16f, side ? cx + 0.16f : 0.26f, beltY - 0.02f, 0.03f);
            ink.Shape(pouch, Palette.Leather, shading: 0.6f);
        }
    }

    private static void Sleeve(Ink ink, ArmorDef def, CharacterView view, bool far)
    {
        var (s, w) = BodyPainter.ArmLine(view, far);
        // Finds the sleeve's end along the line from shoulder to wrist. With a shoulder at y 1.3
        // and a wrist at 0.8, a short sleeve would end at 1.05 and a long one at 0.85. Any value
        // other than 0 or 1 counts as long.
        var end = def.Sleeves == 1 ? new SKPoint(s.X + (w.X - s.X) * 0.5f, s.Y + (w.Y - s.Y) * 0.5f) : new SKPoint(s.X + (w.X - s.X) * 0.9f, s.Y + (w.Y - s.Y) * 0.9f);
        using var sleeve = Limb(s.X, s.Y + 0.02f, end.X, end.Y, 0.2f, 0.17f);
        // Far only means further away in a side view. From the front or back both arms are equally
        // near and keep the same colour.
        var color = far && CharacterRig.IsSide(view) ? def.Main.Shade(0.12f) : def.Main;
        Fill(ink, def, sleeve, color);
        using var cuff = Limb(end.X, end.Y + 0.03f, end.X, end.Y, 0.18f, 0.18f);
        ink.Shape(cuff, Metal(def) ? def.Main.Shade(0.2f) : def.Trim, shading: 0.4f);
        if (Metal(def) && !far)
        {
            using var pauldron = Oval(s.X, s.Y + 0.02f, 0.14f, 0.1f);
            ink.Metal(pauldron, def.Main);
        }
    }

    private static void Leg(Ink ink, ArmorDef def, CharacterView view, bool far)
    {
        var (hip, ankle, toe) = BodyPainter.LegLine(view, far);
        var shade = far && CharacterRig.IsSide(view) ? 0.12f : 0f;
        // Only the robe takes the other branch. Its hem at 0.18 hides the upper leg, so a stocking
        // starting at 0.4 is enough to leave no gap beneath it.
        if (!Long(def) || def.Style == "Coat")
        {
            using var trousers = Limb(hip.X, hip.Y + 0.04f, ankle.X, ankle.Y + 0.1f, 0.23f, 0.2f);
            Fill(ink, def, trousers, def.Pants.Shade(shade));
        }
        else
        {
            using var stocking = Limb(ankle.X, 0.4f, ankle.X, ankle.Y + 0.1f, 0.2f, 0.19f);
            ink.Shape(stocking, def.Pants.Shade(shade), shading: 0.5f);
        }

        // Boots: a shaft and a foot.
        var side = CharacterRig.IsSide(view);
        // Trousers end at y 0.24, 0.1 above the ankle, and the boot shaft rises to 0.3 and is
        // drawn later, so it covers their lower edge.
        using var shaft = Rect(ankle.X - 0.11f, 0.02f, ankle.X + 0.11f, def.Style == "Rags" ? 0.16f : 0.3f, 0.04f);
        using var foot = Oval(toe.X, toe.Y, side ? 0.16f : 0.125f, 0.075f);
        using var boot = Union(shaft, foot);
        if (def.Style == "Rags")
        {
            // Wrapped feet instead of boots.
            ink.Shape(boot, def.Trim.Shade(shade), shading: 0.6f);
            ink.Line(ankle.X - 0.1f, 0.1f, ankle.X + 0.1f, 0.14f, 1.5f);
        }
        else
        {
            Fill(ink, def, boot, def.Boots.Shade(shade));
            ink.Line(ankle.X - 0.11f, 0.26f, ankle.X + 0.11f, 0.26f, 2f, def.Boots.Lit(0.3f));
        }
    }
}
