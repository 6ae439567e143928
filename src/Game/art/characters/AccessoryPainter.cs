/*
 * Turns an AccessoryDef into a deferred drawing action for one view of the head. Paint folds the
 * right view onto the left, picks a painter by the def's List and returns its action, or null when
 * there is nothing to draw; no ink is laid until the caller runs that action. Pieces that must hug
 * the face are cut from a slightly grown copy of the head outline, while the others use fixed
 * coordinates. Figure y grows upward, with the eyes near 1.67 and the mouth near 1.49. Nothing is
 * kept between calls, and a helper that returns an SKPath leaves its disposal to the caller.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Beards, makeup, masks and earrings per view, painted on the head in the figure's own space (side pieces face
/// left; the right view mirrors them). Each returns null for a view in which the piece cannot be seen: makeup from
/// behind, or a short beard hidden by the back of the head.
/// </summary>
public static class AccessoryPainter
{
    /// <summary>The head as the body painter draws it, grown by <paramref name="grow"/>.</summary>
    private static SKPath Head(CharacterView view, float grow)
    {
        // The proportions repeat the non-goblin head in BodyPainter.Head and must change together
        // with it, or beards, scarves and visors will no longer follow the face. The growth is
        // added after the 0.72 and 0.7 scaling, so skull and jaw swell by the same amount and the
        // rim stays even.
        var c = CharacterRig.HeadCentre;
        if (!CharacterRig.IsSide(view)) return Oval(c.X, c.Y, CharacterRig.HeadRadiusX + grow, CharacterRig.HeadRadiusY + grow);
        using var skull = Oval(c.X + 0.02f, c.Y, CharacterRig.HeadRadiusX - 0.02f + grow, CharacterRig.HeadRadiusY + grow);
        using var jaw = Oval(c.X - 0.1f, c.Y - 0.14f, CharacterRig.HeadRadiusX * 0.72f + grow, CharacterRig.HeadRadiusY * 0.7f + grow);
        return Union(skull, jaw);
    }

    /// <summary>The lower face of the side view, up to <paramref name="top"/>, curving up to the front of the ear.</summary>
    private static SKPath SideJaw(float top)
    {
        // The oval spans x -0.66 to 0.06 and y 1.08 to 1.76, so its right end stops just short of
        // the side ear at x 0.07. The rectangle then removes what lies above the given top.
        using var face = Oval(-0.3f, 1.42f, 0.36f, 0.34f);
        using var cut = Rect(-1f, 0f, 1f, top);
        return Intersect(face, cut);
    }

    /// <summary>
    /// The caller must test for null before drawing and must mirror the result itself for the right
    /// view. A List that has no painter here, such as one for capes, also gives null.
    /// </summary>
    public static Action<Ink>? Paint(AccessoryDef def, CharacterView view)
    {
        // After this line the painters only meet Left, Front or Back, which is why they can test
        // for Left alone to detect a side view.
        var v = view == CharacterView.Right ? CharacterView.Left : view;
        return def.List switch
        {
            "Beard" => Beard(def, v),
            "Makeup" => v == CharacterView.Back ? null : Makeup(def, v),
            "Mask" => Mask(def, v),
            "Earrings" => Earrings(def, v),
            _ => null,
        };
    }

    private static Action<Ink>? Beard(AccessoryDef def, CharacterView view)
    {
        var side = view == CharacterView.Left;
        var back = view == CharacterView.Back;
        var full = def.Style is "Full" or "Long";
        // Decided before the action is built, so the caller learns at once that there is no piece,
        // instead of getting an action that draws nothing.
        if (back && !full) return null;
        return ink =>
        {
            // The path is built inside the action and disposed when it ends, so the action can be
            // run more than once.
            using var shape = BeardShape(def.Style, view);
            if (back)
            {
                // From behind only what grows past the head's outline shows: the rim along the jaw.
                using var head = Head(view, 0f);
                // The full beard uses a head grown by 0.035, so subtracting the ungrown head
                // leaves that thin rim plus the part of the chin that hangs below the skull. The
                // subtraction can leave nothing, hence the test before drawing.
                using var rim = Minus(shape, head);
                if (!rim.IsEmpty) ink.Shape(rim, def.Main, shading: 0.5f);
                return;
            }

            ink.Shape(shape, def.Main, shading: 0.6f);
            var mx = side ? -0.33f : 0f;
            var shade = def.Main.Shade(0.35f).WithAlpha(160);
            // Three short strands suggest hair. From the front they start at x -0.13, 0 and 0.13;
            // from the side at -0.36 and -0.23, because the third would fall at -0.10, too far
            // back from the chin.
            for (var i = -1; i <= 1; i++)
            {
                if (side && i > 0) continue;
                var x = mx + i * 0.13f + (side ? 0.1f : 0f);
                ink.Line(x, 1.44f, x + 0.01f, 1.36f, 1.5f, shade);
            }

            if (def.Style is "Goatee" or "Full" or "Long")
            {
                // The moustache sits over the upper lip, a little apart in the middle.
                using var left = Blob(0.6f, mx - 0.13f, 1.50f, mx - 0.01f, 1.535f, mx - 0.01f, 1.505f, mx - 0.11f, 1.475f);
                ink.Shape(left, def.Trim, shading: 0.4f);
                // The second half is a reflection across the figure's centre line, which only fits
                // while mx is 0. In the side view mx is -0.33 and the near half alone is seen.
                if (!side)
                {
                    using var right = Mirrored(left);
                    ink.Shape(right, def.Trim, shading: 0.4f);
                }
            }
        };
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The back view gets the same outline as the
    /// front, and a style with no case of its own gets the full beard.
    /// </summary>
    private static SKPath BeardShape(string style, CharacterView view)
    {
        var side = view == CharacterView.Left;
        var mx = side ? -0.33f : 0f;
        switch (style)
        {
            case "Goatee":
                return Blob(0.5f, mx - 0.1f, 1.44f, mx + 0.1f, 1.44f, mx + 0.07f, 1.3f, mx, 1.24f, mx - 0.07f, 1.3f);
            case "Stubble":
            {
                // Growing the head by only 0.005 keeps stubble almost flush with the skin. The cut
                // at 1.56 leaves the cheeks above it bare, and the mouth opening runs from y 1.445
                // to 1.535.
                using var head = Head(view, 0.005f);
                using var below = side ? SideJaw(1.56f) : Rect(-1f, 0f, 1f, 1.56f);
                using var jaw = Intersect(head, below);
                using var mouth = Oval(mx, 1.49f, 0.1f, 0.045f);
                return Minus(jaw, mouth);
            }

            default:
            {
                // Full and long: jaw to jaw, thicker at the chin; the long one hangs to the chest.
                using var head = Head(view, 0.035f);
                using var below = side ? SideJaw(1.6f) : Rect(-1f, 0f, 1f, 1.6f);
                using var jaw = Intersect(head, below);
                // This is the y of the beard's lowest point, so the smaller number hangs lower:
                // 1.02 for the long one against 1.2 for the full one, both measured from a top
                // edge at 1.42.
                var drop = style == "Long" ? 1.02f : 1.2f;
                using var chin = side
                    ? Blob(0.5f, mx - 0.14f, 1.42f, mx + 0.22f, 1.42f, mx + 0.1f, drop + 0.04f, mx - 0.06f, drop)
                    : Blob(0.5f, -0.26f, 1.42f, 0.26f, 1.42f, 0.12f, drop + 0.04f, 0f, drop, -0.12f, drop + 0.04f);
                // Jaw and chin are joined before painting so that one outline runs round both, and
                // the mouth is cut last so that the chin piece cannot cover it again.
                using var beard = Union(jaw, chin);
                using var mouth = Oval(mx, 1.49f, 0.09f, 0.04f);
                return Minus(beard, mouth);
            }
        }
    }

    /// <summary>
    /// Only the front and left views arrive here, since Paint drops the back. From the side a
    /// single eye and cheek are painted.
    /// </summary>
    private static Action<Ink> Makeup(AccessoryDef def, CharacterView view) => ink =>
    {
        var side = view == CharacterView.Left;
        var eyes = side ? new[] { -0.27f } : new[] { -0.16f, 0.16f };
        var cheeks = side ? new[] { -0.2f } : new[] { -0.27f, 0.27f };
        switch (def.Style)
        {
            case "EyeShadow":
                foreach (var x in eyes)
                {
                    using var lid = Oval(x, 1.73f, side ? 0.07f : 0.09f, 0.055f);
                    ink.Flat(lid, def.Main.WithAlpha(150));
                }

                break;
            case "Lipstick":
            {
                var x = side ? -0.33f : 0f;
                var w = side ? 0.055f : 0.08f;
                using var lips = Blob(0.55f, x - w, 1.495f, x, 1.515f, x + w, 1.495f, x, 1.46f);
                ink.Shape(lips, def.Main, shading: 0.4f);
                break;
            }

            case "WarPaint":
                foreach (var x in cheeks)
                {
                    for (var i = 0; i < 2; i++)
                    {
                        // The two stripes lie at y 1.6 and 1.545. Both cheeks slant the same way,
                        // dropping 0.01 from left to right, as the offsets are not mirrored.
                        var y = 1.6f - i * 0.055f;
                        ink.Line(x - 0.07f, y, x + 0.07f, y - 0.01f, 4f, def.Main.WithAlpha(220));
                    }
                }

                break;
            // Blush has no case of its own and lands here, together with any style that is not
            // listed.
            default:
                foreach (var x in cheeks)
                {
                    using var blush = Oval(x, 1.56f, 0.085f, 0.05f);
                    ink.Flat(blush, def.Main.WithAlpha(120));
                }

                break;
        }

        // Eye shadow and lipstick also get a faint blush in the trim colour. Blush is left out
        // because its cheeks are already painted, and war paint because the tint would lie over
        // its stripes.
        if (def.Style != "Blush" && def.Style != "WarPaint")
        {
            foreach (var x in cheeks)
            {
                using var blush = Oval(x, 1.56f, 0.07f, 0.04f);
                ink.Flat(blush, def.Trim.WithAlpha(70));
            }
        }
    };

    /// <summary>
    /// A mask has something to show in each view, so this action is not null from behind: there it
    /// draws the knot, strap or ribbon that holds the mask on.
    /// </summary>
    private static Action<Ink> Mask(AccessoryDef def, CharacterView view) => ink =>
    {
        var side = view == CharacterView.Left;
        var back = view == CharacterView.Back;
        switch (def.Style)
        {
            case "Scarf":
            {
                if (back)
                {
                    // The knot at the back of the head with its two loose ends.
                    using var band = Rect(-0.44f, 1.56f, 0.44f, 1.63f, 0.02f);
                    ink.Shape(band, def.Main, shading: 0.5f);
                    using var knot = Circle(0f, 1.595f, 0.06f);
                    ink.Shape(knot, def.Trim, shading: 0.5f);
                    using var ends = Poly(-0.02f, 1.57f, -0.14f, 1.36f, -0.04f, 1.38f, 0.04f, 1.38f, 0.14f, 1.36f, 0.02f, 1.57f);
                    ink.Shape(ends, def.Main, shading: 0.5f);
                    return;
                }

                using var head = Head(view, 0.02f);
                using var below = side ? SideJaw(1.61f) : Rect(-1f, 0f, 1f, 1.61f);
                // The cloth is the head grown by 0.02 and kept below y 1.61, so it covers nose and
                // mouth but leaves the eyes free. The hanging point overlaps its lower edge, which
                // lets the union form one piece.
                using var cloth = Intersect(head, below);
                using var point = side ? Poly(-0.42f, 1.4f, -0.2f, 1.16f, 0.0f, 1.4f) : Poly(-0.3f, 1.38f, 0f, 1.14f, 0.3f, 1.38f);
                using var scarf = Union(cloth, point);
                ink.Shape(scarf, def.Main);
                ink.Line(side ? -0.4f : -0.3f, 1.5f, side ? 0.0f : 0.3f, 1.47f, 1.5f, def.Main.Shade(0.35f));
                using var dot = Circle(side ? -0.2f : 0.12f, 1.36f, 0.025f);
                ink.Flat(dot, def.Trim);
                return;
            }

            case "Visor":
            {
                if (back)
                {
                    using var strap = Rect(-0.46f, 1.62f, 0.46f, 1.7f, 0.02f);
                    ink.Shape(strap, def.Trim, shading: 0.4f);
                    return;
                }

                using var head = Head(view, 0.03f);
                using var band = Rect(-1f, 1.6f, 1f, 1.74f);
                // From the side the oval limits the plate to x -0.56 to -0.04, the front of the
                // face. From the front the rectangle is larger than the figure's head and cuts
                // nothing away.
                using var face = side ? Oval(-0.3f, 1.67f, 0.26f, 0.3f) : Rect(-1f, 0f, 1f, 3f);
                using var across = Intersect(head, band);
                using var plate = Intersect(across, face);
                ink.Metal(plate, def.Main);
                var xs = side ? new[] { -0.27f } : new[] { -0.16f, 0.16f };
                foreach (var x in xs) ink.Line(x - 0.07f, 1.665f, x + 0.07f, 1.665f, 3f, Palette.Ink);
                return;
            }

            default:
            {
                // An eye mask: a band across the eyes with two holes and ribbon ties.
                if (back)
                {
                    using var ribbon = Rect(-0.46f, 1.63f, 0.46f, 1.69f, 0.02f);
                    ink.Shape(ribbon, def.Trim, shading: 0.4f);
                    using var bow = Poly(0f, 1.66f, -0.12f, 1.74f, -0.12f, 1.58f, 0f, 1.66f, 0.12f, 1.74f, 0.12f, 1.58f);
                    ink.Shape(bow, def.Trim, shading: 0.4f);
                    return;
                }

                var eyes = side ? new[] { -0.27f } : new[] { -0.16f, 0.16f };
                using var mask = side
                    ? Blob(0.5f, -0.42f, 1.74f, -0.1f, 1.76f, -0.1f, 1.58f, -0.4f, 1.6f)
                    : Blob(0.5f, -0.36f, 1.78f, 0f, 1.72f, 0.36f, 1.78f, 0.33f, 1.58f, 0f, 1.62f, -0.33f, 1.58f);
                // Works on a copy because each pass replaces the path: the new outline is made
                // first, then the old one is disposed. The variable is reassigned, so it cannot be
                // a using declaration and is disposed by hand after drawing.
                var cut = new SKPath(mask);
                foreach (var x in eyes)
                {
                    using var hole = Oval(x, 1.665f, 0.06f, 0.05f);
                    var next = Minus(cut, hole);
                    cut.Dispose();
                    cut = next;
                }

                ink.Shape(cut, def.Main, shading: 0.5f);
                cut.Dispose();
                using var tie = side ? Rect(-0.1f, 1.64f, 0.12f, 1.7f, 0.02f) : Rect(-0.46f, 1.64f, 0.46f, 1.7f, 0.02f);
                if (side) ink.Shape(tie, def.Trim, shading: 0.4f);
                return;
            }
        }
    };

    private static Action<Ink> Earrings(AccessoryDef def, CharacterView view) => ink =>
    {
        // These positions match the centres of the human ears in BodyPainter.Ear, 0.07 from the
        // side and 0.45 to either side otherwise, so they must move with them. Earrings are drawn
        // from behind as well.
        var xs = view == CharacterView.Left ? new[] { 0.07f } : new[] { -0.45f, 0.45f };
        foreach (var x in xs)
        {
            switch (def.Style)
            {
                case "Hoop":
                {
                    // The top of the hoop reaches y 1.59, just above the bottom of the human ear
                    // at 1.58, so it seems to hang from the lobe.
                    using var outer = Circle(x, 1.53f, 0.06f);
                    using var inner = Circle(x, 1.53f, 0.036f);
                    using var ring = Minus(outer, inner);
                    ink.Metal(ring, def.Main);
                    break;
                }

                case "Drop":
                {
                    // The hook starts at 1.59 for the same reason and ends at 1.53, inside the
                    // gem's top at 1.54, so no gap shows between them.
                    ink.Line(x, 1.59f, x, 1.53f, 2f, def.Trim);
                    using var gem = Blob(0.5f, x, 1.54f, x + 0.04f, 1.47f, x, 1.42f, x - 0.04f, 1.47f);
                    ink.Glass(gem, def.Main);
                    break;
                }

                default:
                {
                    using var pearl = Circle(x, 1.56f, 0.035f);
                    ink.Glass(pearl, def.Main);
                    break;
                }
            }
        }
    };
}
