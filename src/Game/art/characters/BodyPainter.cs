/*
 * Draws the bare figure that clothes and accessories go over, and owns the limb geometry they
 * share. Body, Ear and Underwear each return an action for one piece, which paints only when it is
 * run. Joint positions come from CharacterRig; ArmLine and LegLine turn them into end points that
 * both this class and ArmorPainter use, so skin and clothing stay aligned. All pieces use the same
 * grey base so that one tint can colour them.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Skin pieces (head, torso, arms, hands, legs), ears and underwear of the figure, in tintable greys: the body
/// colour of the appearance colours them. Side pieces are painted facing left; the right view is their mirror.
/// </summary>
public static class BodyPainter
{
    private static readonly SKColor Skin = Palette.TintBase;
    /// <summary>
    /// Slightly darker, to set the far arm, hand and leg apart from the near ones in a side view.
    /// </summary>
    private static readonly SKColor FarSkin = Palette.TintBase.Shade(0.14f);

    /// <summary>
    /// The list is the same for each view, and its names must match the cases in Body.
    /// </summary>
    public static IEnumerable<string> Pieces(CharacterView view) => new[] { "Head", "Body", "ArmL", "ArmR", "HandL", "HandR", "LegL", "LegR" };

    /// <summary>
    /// The style is read in two steps: any name beginning with Goblin changes the head and the leg
    /// width, and only GoblinFat also widens the torso. Other styles give the human shape, and an
    /// unknown piece gives null.
    /// </summary>
    public static Action<Ink>? Body(string style, CharacterView view, string piece)
    {
        var side = CharacterRig.IsSide(view);
        var goblin = style.StartsWith("Goblin", StringComparison.Ordinal);
        var fat = style == "GoblinFat";
        return piece switch
        {
            "Head" => ink => Head(ink, view, goblin),
            "Body" => ink => ink.Shape(Torso(side, fat), Skin),
            "ArmL" => ink => Arm(ink, view, far: true),
            "ArmR" => ink => Arm(ink, view, far: false),
            "HandL" => ink => Hand(ink, view, far: true),
            "HandR" => ink => Hand(ink, view, far: false),
            "LegL" => ink => Leg(ink, view, far: true, goblin),
            "LegR" => ink => Leg(ink, view, far: false, goblin),
            _ => null,
        };
    }

    /// <summary>
    /// The grow value pushes every edge outward by the same distance. Extra weight goes on the
    /// lower corners only: from the front they move from 0.26 to 0.31 on both sides, and from the
    /// side the belly moves forward by 0.1 and the back by 0.05.
    /// </summary>
    public static SKPath Torso(bool side, bool fat = false, float grow = 0)
    {
        var w = fat ? 0.05f : 0;
        return side
            ? Blob(0.45f, -0.17f - grow, 1.36f + grow, 0.19f + grow, 1.36f + grow, 0.21f + grow + w, 0.60f - grow, -0.22f - grow - w * 2, 0.60f - grow)
            : Blob(0.45f, -0.23f - grow, 1.36f + grow, 0.23f + grow, 1.36f + grow, 0.26f + grow + w, 0.60f - grow, -0.26f - grow - w, 0.60f - grow);
    }

    private static void Head(Ink ink, CharacterView view, bool goblin)
    {
        var c = CharacterRig.HeadCentre;
        var rx = goblin ? 0.5f : CharacterRig.HeadRadiusX;
        var ry = goblin ? 0.39f : CharacterRig.HeadRadiusY;
        if (CharacterRig.IsSide(view))
        {
            // Skull and jaw are united so that a single outline runs round the profile, with the
            // jaw set forward to the left. AccessoryPainter.Head repeats these offsets and factors
            // for the human radii, so change both together.
            using var skull = Oval(c.X + 0.02f, c.Y, rx - 0.02f, ry);
            using var jaw = Oval(c.X - 0.1f, c.Y - 0.14f, rx * 0.72f, ry * 0.7f);
            using var head = Union(skull, jaw);
            ink.Shape(head, Skin);
            // The nose is painted after the head and overlaps it. The goblin's tip reaches x
            // -0.72, well past the face, while the human nose is a small bump.
            using var nose = goblin ? Poly(-0.38f, 1.70f, -0.72f, 1.58f, -0.4f, 1.54f) : Circle(-0.43f, 1.62f, 0.055f);
            ink.Shape(nose, Skin, shading: 0.5f);
            return;
        }

        // Front and back share this plain oval, and the facial details below are added for the
        // front alone.
        using var face = Oval(c.X, c.Y, rx, ry);
        ink.Shape(face, Skin);
        if (view == CharacterView.Front)
        {
            if (goblin)
            {
                using var nose = Poly(-0.06f, 1.66f, 0.0f, 1.54f - 0.06f, 0.06f, 1.66f);
                ink.Shape(nose, Skin, shading: 0.5f);
            }
            else
            {
                // A hint of a nose and rosy cheeks keep the face cute at battle size.
                ink.Line(-0.02f, 1.585f, 0.02f, 1.585f, 2f, Palette.Outline.WithAlpha(120));
                using var cheekL = Oval(-0.27f, 1.555f, 0.06f, 0.035f);
                using var cheekR = Oval(0.27f, 1.555f, 0.06f, 0.035f);
                ink.Flat(cheekL, new SKColor(255, 150, 150, 90));
                ink.Flat(cheekR, new SKColor(255, 150, 150, 90));
            }
        }
    }

    private static void Arm(Ink ink, CharacterView view, bool far)
    {
        var (shoulder, wrist) = ArmLine(view, far);
        using var arm = Limb(shoulder.X, shoulder.Y, wrist.X, wrist.Y, 0.15f, 0.12f);
        ink.Shape(arm, far && CharacterRig.IsSide(view) ? FarSkin : Skin, shading: 0.6f);
    }

    /// <summary>
    /// Gives the centre line of an arm in left-facing coordinates even for the right view. The
    /// wrist is raised 0.04 above the hand joint, and the hand circle reaches 0.065 above that
    /// joint, so it overlaps the end of the arm.
    /// </summary>
    public static (SKPoint Shoulder, SKPoint Wrist) ArmLine(CharacterView view, bool far)
    {
        var bone = far ? "ArmL" : "ArmR";
        var hand = far ? "HandL" : "HandR";
        var s = CharacterRig.Joint(view == CharacterView.Right ? CharacterView.Left : view, bone);
        var w = CharacterRig.Joint(view == CharacterView.Right ? CharacterView.Left : view, hand);
        return (new SKPoint(s.X, s.Y), new SKPoint(w.X, w.Y + 0.04f));
    }

    private static void Hand(Ink ink, CharacterView view, bool far)
    {
        var j = CharacterRig.Joint(view == CharacterView.Right ? CharacterView.Left : view, far ? "HandL" : "HandR");
        using var hand = Circle(j.X, j.Y - 0.02f, 0.085f);
        ink.Shape(hand, far && CharacterRig.IsSide(view) ? FarSkin : Skin, shading: 0.6f);
    }

    /// <summary>
    /// Only the hip height comes from the rig; ankle and toe heights are fixed near the ground.
    /// </summary>
    public static (SKPoint Hip, SKPoint Ankle, SKPoint Toe) LegLine(CharacterView view, bool far)
    {
        var j = CharacterRig.Joint(view == CharacterView.Right ? CharacterView.Left : view, far ? "LegL" : "LegR");
        var side = CharacterRig.IsSide(view);
        // From the side the toe points 0.09 forward, to the left. Otherwise the feet turn outward
        // by the sign of x: a joint at 0.12 gives an ankle at 0.13 and a toe at 0.14, and one at
        // -0.12 gives -0.13 and -0.14.
        var toe = side ? new SKPoint(j.X - 0.09f, 0.065f) : new SKPoint(j.X + (j.X < 0 ? -0.02f : 0.02f), 0.065f);
        return (new SKPoint(j.X, j.Y), new SKPoint(j.X + (side ? 0 : (j.X < 0 ? -0.01f : 0.01f)), 0.14f), toe);
    }

    private static void Leg(Ink ink, CharacterView view, bool far, bool goblin)
    {
        var (hip, ankle, toe) = LegLine(view, far);
        var w = goblin ? 0.17f : 0.19f;
        using var leg = Limb(hip.X, hip.Y, ankle.X, ankle.Y, w, w * 0.85f);
        using var foot = Oval(toe.X, toe.Y, CharacterRig.IsSide(view) ? 0.14f : 0.11f, 0.07f);
        // One united shape avoids an outline across the ankle where leg and foot overlap.
        using var both = Union(leg, foot);
        ink.Shape(both, far && CharacterRig.IsSide(view) ? FarSkin : Skin, shading: 0.6f);
    }

    // ---- ears ----

    public static IEnumerable<string> EarPieces(CharacterView view) => CharacterRig.IsSide(view) ? new[] { "Ear" } : new[] { "EarL", "EarR" };

    /// <summary>
    /// Only the exact style Human gives a round ear; any other name is drawn as a goblin ear, with
    /// the longest leaf as the default. The piece name matters only from the front and back, where
    /// anything but EarL is the right ear.
    /// </summary>
    public static Action<Ink>? Ear(string style, CharacterView view, string piece)
    {
        var side = CharacterRig.IsSide(view);
        return ink =>
        {
            if (style == "Human")
            {
                // AccessoryPainter.Earrings uses the same x positions.
                var x = side ? 0.07f : piece == "EarL" ? -0.45f : 0.45f;
                using var ear = Oval(x, 1.68f, side ? 0.075f : 0.07f, 0.1f);
                ink.Shape(ear, Skin, shading: 0.6f);
                using var fold = new SKPathBuilder();
                fold.AddArc(new SKRect(x - 0.035f, 1.64f, x + 0.035f, 1.72f), side ? 120 : (x < 0 ? 200 : -20), side ? 180 : 140);
                ink.Line(fold, 1.5f, Palette.Outline.WithAlpha(140));
                return;
            }

            // Goblin ears: long leaves pointing out (front) or back (side).
            var (tipX, tipY, width) = style switch
            {
                "GoblinShort" => (0.68f, 1.80f, 0.16f),
                "GoblinDroop" => (0.82f, 1.48f, 0.18f),
                "GoblinTall" => (0.66f, 2.12f, 0.16f),
                _ => (0.92f, 1.86f, 0.2f),
            };
            SKPath path;
            if (side)
            {
                // The tip is brought in by 0.28 compared with the front view, so the default ear
                // ends at x 0.64 instead of 0.92. Its root is fixed at y 1.58 to 1.78, and the
                // style's width is not used here.
                path = Blob(0.35f, 0.02f, 1.78f, 0.02f + (tipX - 0.3f), tipY, 0.1f, 1.58f);
            }
            else
            {
                // The sign mirrors the leaf for the left ear. Its root is centred on y 1.68, so a
                // drooping tip at 1.48 hangs below it and the others rise above.
                var m = piece == "EarL" ? -1 : 1;
                path = Blob(0.35f, m * 0.38f, 1.68f + width * 0.5f, m * tipX, tipY, m * 0.38f, 1.68f - width * 0.5f);
            }

            ink.Shape(path, Skin, shading: 0.7f);
            // The darker inside is placed and sized from the finished outline's bounds, so it fits
            // each ear style without numbers of its own.
            var b = path.Bounds;
            using var inner = Oval(b.MidX, b.MidY, b.Width * 0.22f, b.Height * 0.16f);
            ink.Flat(inner, Skin.Shade(0.2f));
            path.Dispose();
        };
    }

    // ---- underwear ----

    public static Action<Ink> Underwear(string style, CharacterView view)
    {
        var side = CharacterRig.IsSide(view);
        return ink =>
        {
            // From the front and back the lower edge has a notch up to y 0.6 between the legs; the
            // side view needs none.
            using var shorts = side
                ? Blob(0.3f, -0.23f, 0.82f, 0.24f, 0.82f, 0.25f, 0.52f, -0.24f, 0.52f)
                : Blob(0.3f, -0.28f, 0.82f, 0.28f, 0.82f, 0.29f, 0.52f, 0.03f, 0.52f, 0f, 0.6f, -0.03f, 0.52f, -0.29f, 0.52f);
            ink.Shape(shorts, Palette.TintBase, shading: 0.7f);
            ink.Line(side ? -0.22f : -0.27f, 0.76f, side ? 0.23f : 0.27f, 0.76f, 2f, Palette.Outline.WithAlpha(110));
            // The chest band is added for this exact style alone, and any other gets only the
            // shorts.
            if (style == "Female")
            {
                using var band = Rect(side ? -0.2f : -0.25f, 1.04f, side ? 0.22f : 0.25f, 1.2f, 0.05f);
                ink.Shape(band, Palette.TintBase, shading: 0.7f);
            }
        };
    }
}
