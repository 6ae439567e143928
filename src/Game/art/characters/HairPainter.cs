/*
 * Builds a hair silhouette from a style name and a view, then fills it and draws a few strands
 * over it. Paint returns an action; when run, it asks Shape for the outline, optionally cuts it at
 * the brim line and adds sideburns, and paints the result. Most styles start from a cap that
 * follows the head and join one or more extra pieces to it. Paths are native objects, so ownership
 * matters: Shape returns a new path that the caller must dispose, and the joining helper disposes
 * what it is given.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Hair styles in tintable greys (the hair colour colours them), per view, full and cropped: the cropped piece is
/// what shows under a hat that does not keep the full hair (below the hat's brim line).
/// </summary>
public static class HairPainter
{
    /// <summary>World height of a hat brim; cropped hair keeps only what lies below it.</summary>
    public const float BrimLine = 1.84f;

    private static readonly SKColor Hair = Palette.TintBase;

    /// <summary>
    /// The style is not checked here: an unknown name ends in Shape's default cap. With cropped
    /// set, the same style is reduced to what shows under a hat.
    /// </summary>
    public static Action<Ink>? Paint(string style, CharacterView view, bool cropped)
    {
        return ink =>
        {
            // The right view reuses the left shapes without flipping them, so mirroring is up to
            // the caller. Shape is called on each run of the action, so every run owns and frees
            // its own path.
            using var shape = Shape(style, view == CharacterView.Right ? CharacterView.Left : view);
            if (shape == null) return;
            SKPath path = shape;
            SKPath? clipped = null;
            if (cropped)
            {
                // What shows under a hat: the hair below the brim, and always a little at the temples or nape.
                using var below = Rect(-2, -1, 2, BrimLine);
                // Styles that sit wholly above the brim leave nothing here: "Tuft" begins at 2.02
                // or higher, over the brim's 1.84, so only the sideburns remain.
                using var under = Intersect(shape, below);
                using var tufts = Sideburns(view == CharacterView.Right ? CharacterView.Left : view);
                clipped = Union(under, tufts);
                // From here path is just an alias: shape is freed by its using and clipped by the
                // Dispose at the end, so path must not be disposed itself.
                path = clipped;
            }

            // An empty outline has no area to fill and no bounds to spread strands over.
            if (!path.IsEmpty)
            {
                ink.Shape(path, Hair, shading: 0.6f);
                Strands(ink, style, view, path);
            }

            clipped?.Dispose();
        };
    }

    /// <summary>
    /// The upper edge lies at BrimLine + 0.02, slightly above the cut at BrimLine, so the pieces
    /// overlap the cropped hair and tuck under the hat without a gap. Back gets one piece across
    /// the nape, and the front a strip at each temple.
    /// </summary>
    private static SKPath Sideburns(CharacterView view)
    {
        if (view == CharacterView.Left) return Blob(0.4f, 0.1f, BrimLine + 0.02f, 0.46f, BrimLine + 0.02f, 0.44f, 1.6f, 0.26f, 1.66f);
        if (view == CharacterView.Back) return Blob(0.3f, -0.46f, BrimLine + 0.02f, 0.46f, BrimLine + 0.02f, 0.4f, 1.56f, 0f, 1.5f, -0.4f, 1.56f);
        using var l = Rect(-0.47f, 1.64f, -0.37f, BrimLine + 0.02f, 0.04f);
        using var r = Rect(0.37f, 1.64f, 0.47f, BrimLine + 0.02f, 0.04f);
        return Union(l, r);
    }

    /// <summary>
    /// Draws three thin strands inside the given outline, placed relative to its bounds so they
    /// suit any style.
    /// </summary>
    private static void Strands(Ink ink, string style, CharacterView view, SKPath clip)
    {
        if (style is "BuzzCut" or "Mohawk") return;
        var b = clip.Bounds;
        ink.Canvas.Save();
        // The strands are placed by the bounding box, which can be larger than the hair, so the
        // clip keeps them off the face and background.
        ink.Canvas.ClipPath(clip, antialias: true);
        var shade = Palette.TintBase.Shade(0.3f).WithAlpha(150);
        for (var i = 1; i < 4; i++)
        {
            // Splits the width into quarters: bounds from -0.5 to 0.5 put the strands at -0.25, 0
            // and 0.25.
            var x = b.Left + b.Width * i / 4f;
            using var p = new SKPathBuilder();
            // Skia calls the smaller y Top, but here y grows upwards, so Bottom is the crown. Each
            // strand starts just under the crown and ends 30 % of the height above the lower edge.
            p.MoveTo(x - 0.04f, b.Bottom - 0.02f);
            p.QuadTo(x + 0.06f, b.MidY, x - 0.02f, b.Top + b.Height * 0.3f);
            ink.Line(p, 1.5f, shade);
        }

        ink.Canvas.Restore();
    }

    /// <summary>
    /// Returns a new path owned by the caller. Only Left and Back get their own branch and
    /// everything else counts as front, so Right must be turned into Left before the call.
    /// </summary>
    private static SKPath? Shape(string style, CharacterView view)
    {
        var side = view == CharacterView.Left;
        var back = view == CharacterView.Back;
        var cx = side ? 0.03f : 0f;
        // The base layer of nearly every style: an oval larger than the head by grow, with the
        // face cut out. A higher line moves the hairline up and leaves less hair.
        SKPath Cap(float grow, float line)
        {
            using var oval = Oval(cx, 1.745f, CharacterRig.HeadRadiusX + grow, CharacterRig.HeadRadiusY + grow);
            if (back)
            {
                // The back has no face to clear, so the cap is only cut off 0.3 below the line: at
                // 1.56 for the buzz cut's 1.86.
                using var lower = Rect(-2, line - 0.3f, 2, 3);
                return Intersect(oval, lower);
            }

            if (side)
            {
                // Over the top and down the back of the head; the face side stays clear.
                using var faceArea = Oval(-0.22f, line - 0.3f, 0.42f, 0.34f);
                using var low = Rect(-2, -1, 2, line - 0.38f);
                using var clear = Union(faceArea, low);
                return Minus(oval, clear);
            }

            // An arched hairline: high over the forehead, lower at the temples.
            using var forehead = Oval(0, line - 0.3f, 0.4f, 0.34f);
            using var chin = Rect(-2, -1, 2, line - 0.3f);
            using var open = Union(forehead, chin);
            return Minus(oval, open);
        }

        // Joins two pieces and disposes both, so the arguments must not be used afterwards. This
        // lets the styles pass freshly made shapes without a using for each.
        SKPath With(SKPath a, SKPath b)
        {
            var u = Union(a, b);
            a.Dispose();
            b.Dispose();
            return u;
        }

        switch (style)
        {
            case "BuzzCut":
                return Cap(0.015f, 1.86f);
            case "Default":
            {
                var cap = Cap(0.04f, 1.78f);
                // Coordinates are x, y pairs. Side and back return here; the front goes on to get
                // a fringe whose lower edge waves between 1.72 and 1.80.
                if (back || side) return With(cap, side ? Poly(-0.3f, 1.98f, -0.44f, 1.76f, -0.2f, 1.84f, 0.2f, 2.1f) : Blob(0.3f, -0.45f, 1.74f, 0.45f, 1.74f, 0.4f, 1.52f, -0.4f, 1.52f));
                return With(cap, Blob(0.4f, -0.46f, 1.86f, 0.46f, 1.86f, 0.44f, 1.72f, 0.2f, 1.8f, 0f, 1.76f, -0.2f, 1.8f, -0.44f, 1.72f));
            }

            case "SideBangs":
            {
                var cap = Cap(0.05f, 1.8f);
                if (back) return With(cap, Blob(0.3f, -0.48f, 1.7f, 0.48f, 1.7f, 0.45f, 1.45f, -0.45f, 1.45f));
                if (side) return With(cap, Blob(0.4f, -0.1f, 2.14f, -0.5f, 1.86f, -0.44f, 1.62f, -0.26f, 1.8f, 0.1f, 1.9f, 0.5f, 1.6f, 0.45f, 1.9f));
                return With(cap, Blob(0.45f, 0.46f, 1.96f, -0.05f, 2.14f, -0.5f, 1.84f, -0.44f, 1.56f, -0.24f, 1.78f, 0.1f, 1.80f, 0.46f, 1.74f));
            }

            case "BroFlow":
            {
                var cap = Cap(0.07f, 1.76f);
                var flow = side
                    ? Blob(0.45f, -0.4f, 2.02f, 0.0f, 2.26f, 0.52f, 2.0f, 0.58f, 1.5f, 0.3f, 1.42f, 0.2f, 1.8f)
                    : back ? Blob(0.4f, -0.55f, 1.9f, 0.55f, 1.9f, 0.52f, 1.38f, 0f, 1.32f, -0.52f, 1.38f)
                    : Blob(0.45f, -0.5f, 1.9f, -0.1f, 2.26f, 0.5f, 2.04f, 0.56f, 1.5f, 0.44f, 1.46f, 0.4f, 1.84f, -0.4f, 1.86f, -0.44f, 1.5f, -0.56f, 1.5f);
                return With(cap, flow);
            }

            case "ShortTail":
            {
                var cap = Cap(0.05f, 1.8f);
                var tail = side ? Blob(0.45f, 0.38f, 1.86f, 0.74f, 1.7f, 0.7f, 1.38f, 0.52f, 1.52f, 0.36f, 1.66f)
                    : back ? Blob(0.45f, -0.1f, 1.7f, 0.1f, 1.7f, 0.12f, 1.28f, -0.12f, 1.28f)
                    : Blob(0.45f, 0.36f, 2.0f, 0.62f, 2.12f, 0.6f, 1.9f);
                var u = With(cap, tail);
                // The fringe is added to the front only; With has already disposed the first two
                // pieces, so u simply takes over the new union.
                if (!back && !side) u = With(u, Blob(0.4f, -0.47f, 1.86f, 0.47f, 1.86f, 0.3f, 1.76f, -0.1f, 1.8f, -0.45f, 1.66f));
                return u;
            }

            case "FringeUp":
            {
                var cap = Cap(0.04f, 1.82f);
                var quiff = side ? Blob(0.45f, -0.46f, 1.9f, -0.38f, 2.3f, 0.05f, 2.24f, 0.3f, 2.0f)
                    : Blob(0.45f, -0.4f, 1.92f, -0.2f, 2.32f, 0.26f, 2.3f, 0.42f, 1.96f);
                return With(cap, quiff);
            }

            case "Pigtail":
            {
                var cap = Cap(0.05f, 1.78f);
                SKPath tails;
                if (side) tails = Blob(0.45f, 0.3f, 1.7f, 0.6f, 1.6f, 0.62f, 1.22f, 0.44f, 1.12f, 0.36f, 1.4f);
                else
                {
                    using var l = Blob(0.45f, -0.44f, 1.72f, -0.72f, 1.54f, -0.66f, 1.12f, -0.5f, 1.1f, -0.46f, 1.4f);
                    // Only one tail is spelled out and the other is its mirror image. Both are
                    // freed at the end of this block, as Union gives a path of its own.
                    using var r = Mirrored(l);
                    tails = Union(l, r);
                }

                var u = With(cap, tails);
                if (!back && !side) u = With(u, Blob(0.4f, -0.47f, 1.86f, 0.47f, 1.86f, 0.44f, 1.74f, 0f, 1.82f, -0.44f, 1.74f));
                return u;
            }

            case "SpikyLayered":
            {
                var cap = Cap(0.06f, 1.74f);
                var spikes = side
                    ? Poly(-0.5f, 1.78f, -0.56f, 2.04f, -0.3f, 2.0f, -0.26f, 2.32f, 0f, 2.12f, 0.2f, 2.4f, 0.3f, 2.08f, 0.62f, 2.14f, 0.5f, 1.86f, 0.72f, 1.62f, 0.46f, 1.56f, 0.5f, 1.3f, 0.2f, 1.5f, 0f, 1.9f)
                    : Poly(-0.56f, 1.56f, -0.66f, 1.9f, -0.44f, 2.0f, -0.5f, 2.3f, -0.16f, 2.2f, 0f, 2.44f, 0.16f, 2.2f, 0.5f, 2.3f, 0.44f, 2.0f, 0.66f, 1.9f, 0.56f, 1.56f, 0.4f, 1.8f, 0.2f, 1.7f, 0f, 1.82f, -0.2f, 1.7f, -0.4f, 1.8f);
                return With(cap, spikes);
            }

            case "Mohawk":
            {
                // The very high line leaves only a thin cap, so the crest carries the style; from
                // behind it runs down to the nape at 1.3.
                var cap = Cap(0.01f, 2.08f);
                var crest = side
                    ? Poly(-0.36f, 2.0f, -0.4f, 2.3f, -0.16f, 2.2f, -0.04f, 2.44f, 0.12f, 2.26f, 0.34f, 2.36f, 0.4f, 2.06f, 0.5f, 1.7f, 0.3f, 1.96f)
                    : back ? Rect(-0.09f, 1.3f, 0.09f, 2.36f, 0.08f)
                    : Poly(-0.1f, 1.96f, -0.14f, 2.3f, -0.04f, 2.24f, 0f, 2.46f, 0.04f, 2.24f, 0.14f, 2.3f, 0.1f, 1.96f);
                return With(cap, crest);
            }

            case "MessyMedium":
            {
                var cap = Cap(0.07f, 1.74f);
                var mess = side
                    ? Poly(-0.52f, 1.7f, -0.42f, 2.1f, 0f, 2.3f, 0.44f, 2.14f, 0.62f, 1.76f, 0.56f, 1.36f, 0.42f, 1.46f, 0.36f, 1.34f, 0.2f, 1.6f, -0.1f, 1.9f, -0.3f, 1.8f)
                    : back ? Poly(-0.56f, 1.9f, 0.56f, 1.9f, 0.56f, 1.42f, 0.38f, 1.32f, 0.24f, 1.42f, 0f, 1.3f, -0.24f, 1.42f, -0.38f, 1.32f, -0.56f, 1.42f)
                    : Poly(-0.56f, 1.5f, -0.58f, 2.0f, -0.2f, 2.28f, 0.3f, 2.24f, 0.6f, 1.96f, 0.56f, 1.46f, 0.44f, 1.6f, 0.4f, 1.84f, 0.22f, 1.74f, 0.06f, 1.84f, -0.14f, 1.72f, -0.3f, 1.84f, -0.42f, 1.62f);
                return With(cap, mess);
            }

            case "Tuft":
            {
                var tuft = side ? Poly(-0.1f, 2.06f, 0.0f, 2.34f, 0.1f, 2.16f, 0.26f, 2.3f, 0.22f, 2.02f)
                    : Poly(-0.14f, 2.08f, -0.1f, 2.34f, 0f, 2.2f, 0.1f, 2.38f, 0.14f, 2.08f);
                // Returned without a cap, so the rest of the head stays bare.
                return tuft;
            }

            case "Shaggy":
            {
                // A cave goblin's ragged mane: a low cap with tatters down the back of the head.
                var cap = Cap(0.05f, 1.9f);
                var mane = side ? Poly(0.0f, 2.16f, 0.5f, 2.0f, 0.6f, 1.64f, 0.46f, 1.72f, 0.5f, 1.44f, 0.34f, 1.6f, 0.3f, 1.4f, 0.2f, 1.8f)
                    : back ? Poly(-0.52f, 1.96f, 0.52f, 1.96f, 0.5f, 1.5f, 0.34f, 1.62f, 0.2f, 1.4f, 0f, 1.56f, -0.2f, 1.4f, -0.34f, 1.62f, -0.5f, 1.5f)
                    : Poly(-0.5f, 1.9f, -0.3f, 2.22f, 0f, 2.3f, 0.3f, 2.22f, 0.5f, 1.9f, 0.34f, 2.0f, 0.18f, 1.92f, 0f, 2.02f, -0.18f, 1.92f, -0.34f, 2.0f);
                return With(cap, mane);
            }

            case "Topknot":
            {
                using var knot = Circle(side ? 0.12f : 0f, 2.26f, 0.13f);
                var band = Cap(0.02f, 2.0f);
                // With disposes its arguments, so it gets a copy, while knot itself stays with its
                // using.
                return With(band, new SKPath(knot));
            }

            default:
                // Unknown names get a plain cap instead of null, so a misspelt style shows up as
                // short, smooth hair and not as an error.
                return Cap(0.03f, 1.8f);
        }
    }
}
