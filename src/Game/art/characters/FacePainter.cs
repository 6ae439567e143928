/*
 * Draws the eyes, eyebrows and mouth of a character as vector shapes, in coordinates where y grows
 * upwards and a side face looks towards negative x. Each painter takes a style name and a view and
 * returns an action, so nothing is drawn until that action runs with an Ink. Eyes and eyebrows
 * take their centres from the same EyeSpots, which keeps them aligned. An expression is first
 * turned into three style names, which then go to the painters. No state is kept between calls,
 * and a style without its own case falls back to plain proportions.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Eyes (irises in tintable greys: the eye colour colours them), eyebrows and mouths for the front view and the
/// left-facing side view; the back view has no face.
/// </summary>
public static class FacePainter
{
    /// <summary>
    /// Brows and mouths use these fixed colours, unlike the irises, which are painted in the
    /// TintBase grey.
    /// </summary>
    private static readonly SKColor Brow = new(0x4A, 0x32, 0x24);
    private static readonly SKColor MouthDark = new(0x7A, 0x2E, 0x2A);

    /// <summary>Eye centres of a view (one for the side view).</summary>
    private static IEnumerable<(float X, float Y, int Side)> EyeSpots(CharacterView view) =>
        view == CharacterView.Front ? new[] { (-0.16f, 1.66f, -1), (0.16f, 1.66f, 1) } : new[] { (-0.27f, 1.66f, -1) };

    /// <summary>
    /// Styles without a case, such as "Boy", keep the base radii and get the plain eye. Every view
    /// but Front takes the left-facing geometry, Back included, so the caller has to decide whether
    /// a view shows a face.
    /// </summary>
    public static Action<Ink> Eyes(string style, CharacterView view) => ink =>
    {
        var side = view != CharacterView.Front;
        foreach (var (x, y, s) in EyeSpots(view))
        {
            var rx = side ? 0.055f : 0.07f;
            var ry = 0.1f;
            switch (style)
            {
                case "Dead":
                    ink.Line(x - rx, y + ry * 0.7f, x + rx, y - ry * 0.7f, 3f);
                    ink.Line(x - rx, y - ry * 0.7f, x + rx, y + ry * 0.7f, 3f);
                    // This continues the foreach, not the switch: the cross stands in place of the
                    // whole eye. With break, the oval and pupil would be painted over it.
                    continue;
                case "Man":
                    ry = 0.075f;
                    break;
                case "Round":
                    rx *= 0.85f;
                    ry = 0.075f;
                    break;
                case "Goblin":
                    ry = 0.065f;
                    rx *= 1.1f;
                    break;
            }

            // The radii are final from here on; "Round" in front view gives 0.07 × 0.85 = 0.0595
            // by 0.075. Iris, pupil and glint are filled before the outline so that the line stays
            // on top of them.
            using var eye = Oval(x, y, rx, ry);
            ink.Flat(eye, Palette.TintBase);
            using var pupil = Oval(x + (side ? -0.012f : 0), y - 0.01f, rx * 0.55f, ry * 0.6f);
            ink.Flat(pupil, Palette.TintBase.Shade(0.7f));
            // The offset is not mirrored by s, so the glint sits at the upper left of both eyes,
            // as from one light.
            using var glint = Circle(x - rx * 0.3f, y + ry * 0.35f, rx * 0.3f);
            ink.Flat(glint, SKColors.White);
            ink.Outline(eye, 2.5f);
            switch (style)
            {
                case "Girl":
                    // Lashes on the outer corner.
                    var ox = side ? x + rx * 0.7f : x + s * rx * 0.7f;
                    // In front view s is -1 for the eye at negative x, so the lashes point away
                    // from the nose; in side view the outer corner is the one at larger x.
                    var dir = side ? 1 : s;
                    ink.Line(ox, y + ry * 0.7f, ox + dir * 0.05f, y + ry * 1.05f, 2.5f);
                    ink.Line(ox - dir * 0.02f, y + ry * 0.9f, ox + dir * 0.02f, y + ry * 1.3f, 2.5f);
                    break;
                case "Man":
                    ink.Line(x - rx, y - ry * 1.4f, x + rx, y - ry * 1.4f, 1.5f, Palette.Outline.WithAlpha(120));
                    break;
                case "Sleepy":
                case "Angry":
                case "Evil":
                {
                    // An upper lid cutting the eye: flat for sleepy, slanted to the nose for angry and evil.
                    var slant = style == "Sleepy" ? 0 : (side ? -1 : -s) * 0.06f;
                    // The lid's lower edge runs from +slant on the left to -slant on the right.
                    // For the angry front eye at x = -0.16, slant is 0.06, so the edge falls from
                    // 1.74 on the outside to 1.62 at the nose; the other eye mirrors this.
                    using var lid = Poly(x - rx * 1.3f, y + ry * 1.3f, x + rx * 1.3f, y + ry * 1.3f, x + rx * 1.3f, y + ry * 0.2f - slant, x - rx * 1.3f, y + ry * 0.2f + slant);
                    // The lid is wider and taller than the eye, so only its overlap with the oval
                    // may be filled, or it would spill onto the forehead.
                    using var cut = Intersect(lid, eye);
                    ink.Flat(cut, Palette.Ink);
                    break;
                }
            }
        }
    };

    public static Action<Ink> Eyebrows(string style, CharacterView view) => ink =>
    {
        foreach (var (x, y0, s) in EyeSpots(view))
        {
            var y = y0 + 0.15f;
            var w = view == CharacterView.Front ? 0.07f : 0.055f;
            var inner = view == CharacterView.Front ? -s : 1; // towards the nose
            var outer = -inner;
            // These are the values of any style without a case: a level brow of middling width.
            float lift = 0, thick = 3f, tilt = 0;
            switch (style)
            {
                case "Thick": thick = 5f; break;
                case "Thin": thick = 2f; lift = 0.02f; break;
                case "Bushy": thick = 6f; tilt = 0.02f; break;
                case "Angry": thick = 4f; tilt = -0.05f; break;
                case "Sad": thick = 3f; tilt = 0.05f; break;
            }

            using var p = new SKPathBuilder();
            // Only the inner end gets the tilt. An "Angry" brow over the front eye at -0.16 runs
            // from (-0.23, 1.81) to (-0.09, 1.76), so a negative tilt lowers the inner end and a
            // positive one raises it.
            p.MoveTo(x + outer * w, y + lift);
            p.QuadTo(x, y + lift + 0.025f, x + inner * w, y + lift + tilt);
            ink.Line(p, thick, Brow);
        }
    };

    public static Action<Ink> Mouth(string style, CharacterView view) => ink =>
    {
        var side = view != CharacterView.Front;
        var x = side ? -0.33f : 0f;
        var y = 1.49f;
        var w = side ? 0.05f : 0.07f;
        // Only the single-stroke styles fill this builder; the open mouths draw their own shapes
        // and return before the final Line.
        using var p = new SKPathBuilder();
        switch (style)
        {
            case "Smile":
            case "Fangs":
            {
                using var open = new SKPathBuilder();
                open.MoveTo(x - w * 1.2f, y + 0.01f);
                // A quadratic curve goes only halfway to its control point: with corners at 1.50
                // and the control at 1.36, the mouth is deepest at 1.43.
                open.QuadTo(x, y - 0.13f, x + w * 1.2f, y + 0.01f);
                open.Close();
                ink.Flat(open, MouthDark);
                if (style == "Fangs")
                {
                    using var f1 = Poly(x - w * 0.8f, y + 0.005f, x - w * 0.5f, y - 0.06f, x - w * 0.25f, y + 0.005f);
                    using var f2 = Poly(x + w * 0.8f, y + 0.005f, x + w * 0.5f, y - 0.06f, x + w * 0.25f, y + 0.005f);
                    ink.Flat(f1, SKColors.White);
                    ink.Flat(f2, SKColors.White);
                }

                // Outlined after the fangs, so the lip line runs over their upper edge.
                ink.Outline(open, 2f);
                return;
            }

            case "Oh":
            case "Dead":
            {
                using var o = Oval(x, y - 0.02f, style == "Dead" ? w * 0.8f : w * 0.5f, style == "Dead" ? 0.035f : 0.045f);
                ink.Flat(o, MouthDark);
                ink.Outline(o, 2f);
                return;
            }

            case "Smirk":
                p.MoveTo(x - w, y);
                p.QuadTo(x + w * 0.3f, y - 0.03f, x + w, y + 0.04f);
                break;
            case "Flat":
                p.MoveTo(x - w, y - 0.01f);
                p.LineTo(x + w, y - 0.01f);
                break;
            case "Angry":
                p.MoveTo(x - w, y - 0.04f);
                // The control point lies above the corners, which bends the stroke into a frown;
                // the default mouth has it below them.
                p.QuadTo(x, y + 0.03f, x + w, y - 0.04f);
                break;
            default:
                p.MoveTo(x - w, y + 0.01f);
                p.QuadTo(x, y - 0.05f, x + w, y + 0.01f);
                break;
        }

        ink.Line(p, 3f);
    };

    /// <summary>The styles an expression uses for eyebrows, eyes and mouth.</summary>
    public static (string Eyebrows, string Eyes, string Mouth) ExpressionStyles(string expression) => expression switch
    {
        "Angry" => ("Angry", "Angry", "Angry"),
        "Dead" => ("Sad", "Dead", "Dead"),
        _ => ("Default", "Boy", "Default"),
    };
}
