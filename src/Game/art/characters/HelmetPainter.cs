/*
 * Draws one piece of headgear for one view of a character. Paint returns a closure; once it is run
 * with an Ink, it works out the offsets of the view, then a case of the style switch builds paths
 * and paints them back to front, so later shapes cover earlier ones. Many styles start from the
 * local Dome helper, the head oval grown a little and cut off at a chosen height. Coordinates are
 * in figure space with y upwards. Paths are created and disposed within each run, so runs share no
 * state.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Hats, crowns and helmets per view, painted over the head; brims sit at the cropped-hair line.</summary>
public static class HelmetPainter
{
    /// <summary>
    /// Nothing is drawn until the returned action runs. It reads Style, Main and Trim from the
    /// definition; Tags such as "FullHair" do not alter what is painted here.
    /// </summary>
    public static Action<Ink> Paint(HelmetDef def, CharacterView view) => ink =>
    {
        var side = CharacterRig.IsSide(view);
        var back = view == CharacterView.Back;
        // Side views shift the hat 0.03 away from the face: to -0.03 in Right, where the face is
        // towards +x, and to +0.03 in the other side view. Front and back stay centred on 0.
        var cx = side ? (view == CharacterView.Right ? -0.03f : 0.03f) : 0f;
        // Front and Back also get -1, so a face term used there has a fixed sign: the back-view
        // feather, starting at cx - face * 0.18, lands at +0.18.
        var face = view == CharacterView.Right ? 1 : -1; // side views: the side the face is on
        // Read from HairPainter, so moving the hair line moves the lower edges and rims of the
        // caps with it.
        var brim = HairPainter.BrimLine;
        // Keeps the part of the grown head oval above bottom: a larger grow stands further off the
        // head, a lower bottom covers more of it. The two helper paths are disposed on return,
        // while the result belongs to the caller, which must dispose it.
        SKPath Dome(float grow, float bottom)
        {
            using var oval = Oval(cx, 1.76f, CharacterRig.HeadRadiusX + grow, CharacterRig.HeadRadiusY + grow + 0.02f);
            using var cut = Rect(-2, bottom, 2, 3);
            return Intersect(oval, cut);
        }

        switch (def.Style)
        {
            case "Tiara":
            {
                using var band = side ? Rect(cx - 0.42f, 1.96f, cx + 0.1f, 2.02f, 0.02f) : Rect(-0.34f, 2.0f, 0.34f, 2.07f, 0.02f);
                ink.Metal(band, def.Main);
                // From behind only the band shows, because the peak and its gem sit on the
                // forehead.
                if (!back)
                {
                    using var peak = side ? Poly(cx - 0.36f, 2.0f, cx - 0.26f, 2.2f, cx - 0.16f, 2.0f) : Poly(-0.12f, 2.04f, 0f, 2.26f, 0.12f, 2.04f);
                    ink.Metal(peak, def.Main);
                    using var gem = Circle(side ? cx - 0.26f : 0f, 2.08f, 0.04f);
                    ink.Glass(gem, def.Trim);
                }

                break;
            }

            case "Crown":
            {
                var w = side ? 0.3f : 0.36f;
                var x0 = side ? cx - 0.04f : 0f;
                // Walks along the base and back over the points. In front view (x0 = 0, w = 0.36)
                // the outer points are at ±0.36 and 2.3, the dips at ±0.18 and 2.12, and the
                // middle point is highest at 2.34.
                using var crown = Poly(x0 - w, 1.94f, x0 + w, 1.94f, x0 + w, 2.3f, x0 + w * 0.5f, 2.12f, x0, 2.34f, x0 - w * 0.5f, 2.12f, x0 - w, 2.3f);
                ink.Metal(crown, def.Main);
                using var g1 = Circle(x0, 2.04f, 0.045f);
                ink.Glass(g1, def.Trim);
                break;
            }

            case "Cap":
            case "LeatherCap":
            {
                using var dome = Dome(0.04f, brim);
                ink.Shape(dome, def.Main);
                using var rim = side ? Rect(cx - 0.52f * -face * -1 - 0.02f, brim - 0.04f, cx + 0.49f, brim + 0.04f, 0.04f) : Rect(-0.52f, brim - 0.04f, 0.52f, brim + 0.04f, 0.04f);
                ink.Shape(rim, def.Trim, shading: 0.5f);
                // The seam starts at the top edge of the rim, so it must use the same 0.04 offset
                // as the rim or it would leave a gap or cross it.
                if (def.Style == "LeatherCap") ink.Line(cx, brim + 0.04f, cx, 2.2f, 2f, def.Trim);
                if (def.Style == "Cap" && side)
                {
                    using var peak = Oval(cx + face * 0.5f, brim, 0.18f, 0.05f);
                    ink.Shape(peak, def.Trim, shading: 0.5f);
                }

                break;
            }

            case "FeatherHat":
            {
                using var dome = Dome(0.05f, brim);
                using var top = Oval(cx + 0.02f, 2.02f, 0.4f, 0.24f);
                // Joined into one path so that the crown of the hat gets a single outline and
                // continuous shading, with no edge where the dome meets the flatter top.
                using var hat = Union(dome, top);
                ink.Shape(hat, def.Main);
                using var rim = Oval(cx, brim + 0.01f, side ? 0.62f : 0.58f, 0.07f);
                ink.Shape(rim, def.Main.Shade(0.15f), shading: 0.5f);
                using var feather = Blob(0.5f, cx - face * 0.18f, 2.0f, cx - face * 0.5f, 2.46f, cx - face * 0.32f, 2.44f, cx - face * 0.08f, 2.06f);
                // The feather built above trails away from the face in side views and is used for
                // the back as well; the front has its own more upright shape. Both are painted
                // after the rim, so they lie over the hat.
                if (!(view == CharacterView.Front)) ink.Shape(feather, def.Trim, shading: 0.6f);
                else
                {
                    using var f = Blob(0.5f, 0.2f, 2.02f, 0.5f, 2.46f, 0.36f, 2.46f, 0.12f, 2.06f);
                    ink.Shape(f, def.Trim, shading: 0.6f);
                }

                break;
            }

            case "Helm":
            {
                using var dome = Dome(0.07f, 1.5f);
                ink.Metal(dome, def.Main);
                if (!back)
                {
                    // The face opening.
                    using var opening = side ? Rect(cx + face * 0.56f, 1.5f, cx + face * 0.12f, 1.84f, 0.08f) : Rect(-0.32f, 1.46f, 0.32f, 1.82f, 0.1f);
                    ink.Canvas.Save();
                    ink.Canvas.ClipPath(dome, antialias: true);
                    ink.Canvas.ClipPath(opening, SKClipOperation.Difference, true);
                    ink.Canvas.Restore();
                    using var visor = Minus(dome, opening);
                    ink.Metal(visor, def.Main);
                    ink.Outline(opening);
                }

                // From the side the crest is a long swept ridge; from front and back the same
                // ridge is seen end on, as an upright bar 0.12 wide.
                using var crest = side ? Blob(0.5f, cx - 0.3f, 2.12f, cx, 2.34f, cx + 0.4f, 2.2f, cx + 0.1f, 2.14f) : Rect(-0.06f, 2.06f, 0.06f, 2.32f, 0.05f);
                ink.Shape(crest, def.Trim);
                break;
            }

            case "MinerHat":
            {
                using var dome = Dome(0.06f, brim);
                ink.Shape(dome, def.Main);
                using var rim = Rect(cx - 0.54f, brim - 0.04f, cx + 0.54f, brim + 0.04f, 0.04f);
                ink.Shape(rim, def.Main.Shade(0.2f), shading: 0.4f);
                if (!back)
                {
                    // The side offset follows the face, which gives mirrored lamps: -0.03 + 0.38 =
                    // 0.35 in Right and 0.03 - 0.38 = -0.35 in the other side view.
                    using var lamp = Circle(side ? cx + face * 0.38f : 0f, 2.0f, 0.08f);
                    ink.Glass(lamp, def.Trim);
                }

                break;
            }

            case "Bandana":
            {
                using var dome = Dome(0.035f, brim - 0.02f);
                ink.Shape(dome, def.Main);
                using var knot = Blob(0.4f, cx + (side ? -face * 0.42f : 0.36f), 1.86f, cx + (side ? -face * 0.7f : 0.62f), 1.7f, cx + (side ? -face * 0.5f : 0.5f), 1.62f);
                // The knot is tied behind the head, so the front view leaves it out. In side views
                // it points away from the face, from about 0.45 out to 0.73 from the centre; in
                // the back view it hangs towards +x.
                if (view != CharacterView.Front) ink.Shape(knot, def.Main);
                // The dots move with cx but are not mirrored, so the pattern is the same in each
                // view.
                foreach (var (x, y) in new[] { (-0.2f, 2.0f), (0.1f, 2.08f), (0.24f, 1.94f), (-0.02f, 1.9f) })
                {
                    using var dot = Circle(cx + x, y, 0.025f);
                    ink.Flat(dot, def.Trim);
                }

                break;
            }

            case "Hood":
            {
                // The largest growth of the domes here, reaching down to 1.42, so the cloth stands
                // clear of the head and covers its sides.
                using var hood = Dome(0.09f, 1.42f);
                if (back) ink.Shape(hood, def.Main);
                else
                {
                    using var opening = side ? Rect(cx + face * 0.6f, 1.4f, cx + face * 0.06f, 1.9f, 0.12f) : Oval(0, 1.64f, 0.36f, 0.3f);
                    // The opening is cut out of the cloth instead of being painted over it, so the
                    // face already drawn beneath stays visible.
                    using var shell = Minus(hood, opening);
                    ink.Shape(shell, def.Main);
                    // The mask over the lower face.
                    using var mask = side ? Rect(cx + face * 0.5f, 1.42f, cx + face * 0.06f, 1.6f, 0.06f) : Rect(-0.34f, 1.42f, 0.34f, 1.6f, 0.08f);
                    // Painted after the shell, so the mask overlaps the lower edge of the opening
                    // and leaves the eyes free above 1.6.
                    ink.Shape(mask, def.Trim);
                }

                foreach (var (x, y) in new[] { (-0.3f, 2.0f), (0.22f, 2.1f), (0.0f, 2.22f) })
                {
                    using var leaf = Oval(cx + x, y, 0.09f, 0.05f);
                    ink.Shape(leaf, def.Trim, shading: 0.5f);
                }

                break;
            }

            case "CatEars":
            {
                using var band = Dome(0.03f, 2.02f);
                using var ring = Dome(-0.01f, 2.02f);
                // Two domes cut at the same height but grown by 0.03 and -0.01 leave a hoop 0.04
                // thick, the hair band that carries the ears.
                using var arc = Minus(band, ring);
                ink.Shape(arc, def.Trim, shading: 0.3f);
                // From the side the two ears line up, so one is drawn near the middle; front and
                // back show a pair at ±0.26.
                var ears = side ? new[] { cx - 0.05f } : new[] { -0.26f, 0.26f };
                foreach (var x in ears)
                {
                    using var ear = Poly(x - 0.13f, 2.08f, x, 2.36f, x + 0.13f, 2.08f);
                    ink.Shape(ear, def.Main);
                    using var inner = Poly(x - 0.06f, 2.12f, x, 2.26f, x + 0.06f, 2.12f);
                    ink.Flat(inner, def.Main.Shade(0.2f));
                }

                break;
            }

            case "Kettle":
            {
                // A light metal cap with a wide brim; the ears stay out.
                using var dome = Dome(0.06f, brim);
                ink.Metal(dome, def.Main);
                ink.Line(cx, brim + 0.06f, cx, 2.2f, 3f, def.Trim);
                // The brim is painted after the dome and the ridge line so that it covers the
                // dome's cut lower edge.
                using var rim = Oval(cx, brim + 0.01f, side ? 0.66f : 0.64f, 0.075f);
                ink.Metal(rim, def.Main.Shade(0.12f));
                // The rivets sit 0.1 above the brim line, just clear of the rim, whose half height
                // is 0.075. A side view shows two, front and back show three.
                foreach (var x in side ? new[] { -0.3f, 0.3f } : new[] { -0.4f, 0f, 0.4f })
                {
                    using var rivet = Circle(cx + x, brim + 0.1f, 0.03f);
                    ink.Flat(rivet, def.Trim);
                }

                break;
            }

            case "GreatHelm":
            case "HornedHelm":
            {
                // A closed bucket helm: the whole head in metal, an eye slit, a trim band.
                using var top = Dome(0.08f, 1.7f);
                // Reaches up to 1.8 while the dome is cut at 1.7; the 0.1 overlap lets the union
                // join them into one closed bucket.
                using var sides = Rect(cx - 0.58f, 1.4f, cx + 0.58f, 1.8f, 0.1f);
                using var helm = Union(top, sides);
                ink.Metal(helm, def.Main);
                if (!back)
                {
                    using var slit = side ? Rect(cx + face * 0.6f, 1.72f, cx + face * 0.18f, 1.8f, 0.02f) : Rect(-0.4f, 1.72f, 0.4f, 1.8f, 0.02f);
                    ink.Flat(slit, Palette.Ink);
                    // The nose band and breathing holes belong to the front view alone. The band
                    // ends at 1.72, exactly where the eye slit begins, so the two must move
                    // together.
                    if (!side)
                    {
                        using var band = Rect(-0.06f, 1.42f, 0.06f, 1.72f, 0.02f);
                        ink.Shape(band, def.Trim, shading: 0.5f);
                        foreach (var (x, y) in new[] { (-0.2f, 1.56f), (0.2f, 1.56f), (-0.28f, 1.5f), (0.28f, 1.5f) })
                        {
                            using var hole = Circle(x, y, 0.025f);
                            ink.Flat(hole, Palette.Ink);
                        }
                    }
                }

                // The trim runs at 1.84, just above the slit's top at 1.8, and goes round the helm
                // in all views.
                ink.Line(cx - 0.56f, 1.84f, cx + 0.56f, 1.84f, 3f, def.Trim);
                if (def.Style == "HornedHelm")
                {
                    // Front and back show a horn on each side; a side view shows one, set behind
                    // the middle of the head.
                    foreach (var s in side ? new[] { -face } : new[] { -1, 1 })
                    {
                        // The factor s mirrors the whole horn. In front view x0 is ±0.42, so the
                        // point at x0 + s * 0.26 lies at ±0.68, 2.52 high.
                        var x0 = cx + s * (side ? 0.1f : 0.42f);
                        using var horn = Blob(0.5f, x0 - s * 0.14f, 1.98f, x0 + s * 0.14f, 2.02f, x0 + s * 0.3f, 2.3f, x0 + s * 0.26f, 2.52f, x0 + s * 0.06f, 2.22f);
                        ink.Shape(horn, Palette.Bone, shading: 0.7f);
                    }

                    using var crest = Rect(cx - 0.05f, 2.02f, cx + 0.05f, 2.3f, 0.04f);
                    ink.Metal(crest, def.Trim);
                }

                break;
            }

            case "SantaHat":
            {
                using var dome = Dome(0.05f, brim);
                // The cone flops away from the face in side views and towards +x in front and
                // back.
                var tip = side ? -face : 1;
                using var cone = Blob(0.45f, cx - 0.4f, brim + 0.1f, cx + 0.42f, brim + 0.1f, cx + tip * 0.3f, 2.3f, cx + tip * 0.62f, 2.02f, cx + tip * 0.1f, 2.36f);
                using var hat = Union(dome, cone);
                ink.Shape(hat, def.Main);
                // Painted over the hat to hide where the cone widens out of the dome: its top
                // edge, brim + 0.1, is the height at which the cone starts.
                using var fur = Rect(cx - 0.56f, brim - 0.06f, cx + 0.56f, brim + 0.1f, 0.08f);
                ink.Shape(fur, def.Trim, shading: 0.4f);
                // Uses the same tip * 0.62 as the drooping point of the cone, so the ball stays
                // attached when the hat changes sides; change both together.
                using var ball = Circle(cx + tip * 0.62f, 2.0f, 0.1f);
                ink.Shape(ball, def.Trim, shading: 0.4f);
                break;
            }

            default:
            {
                // A style with no case of its own gets a plain dome in the main colour and raises
                // no error.
                using var dome = Dome(0.05f, brim);
                ink.Shape(dome, def.Main);
                break;
            }
        }
    };
}
