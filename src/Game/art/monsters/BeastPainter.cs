/*
 * Splits a four-legged animal into named parts, each with a bounding region, an anchor point and
 * an action that draws it. Parts looks up the proportions for the kind, scales them by the
 * definition's size and yields rear legs, tail, body, front legs and three alternative heads. The
 * drawing methods run later, through the captured values, and share one coordinate space: x 0 is
 * the middle of the body, y points up from the ground near 0, and the head lies towards negative
 * x. Kind is tested again inside Body, Legs and Head, so the plan alone does not decide the
 * silhouette.
 */
using System.Numerics;
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Four-legged animals (rats, wolves, boars, dogs) from one body plan with kind-specific silhouettes: a rat is low
/// with a long bare tail and round ears, a wolf long-legged with a bushy tail and pointed ears, a boar a heavy
/// wedge with tusks and a bristly ridge, a dog compact with floppy ears. All face left.
/// </summary>
public static class BeastPainter
{
    /// <summary>
    /// Measures are for size 1 and are multiplied by the definition's size when used. Body length
    /// and height are full extents that the code halves, HeadRadius is a radius, and Snout is how
    /// far the muzzle reaches beyond the skull. Ears and Tail select branches in Head and Tail.
    /// </summary>
    private sealed record Plan(float BodyLength, float BodyHeight, float LegLength, float LegWidth, float HeadRadius, float Snout, string Ears, string Tail);

    /// <summary>
    /// An unlisted kind gets the last plan, with floppy ears and a stub tail. A new kind needs a
    /// row here, and takes the non-boar shapes unless Body, Legs and Head test for it as well.
    /// </summary>
    private static Plan For(string kind) => kind switch
    {
        "Rat" => new Plan(0.8f, 0.42f, 0.12f, 0.09f, 0.22f, 0.22f, "Round", "Bare"),
        "Wolf" => new Plan(1.05f, 0.46f, 0.5f, 0.12f, 0.26f, 0.26f, "Pointed", "Bushy"),
        "Boar" => new Plan(1.15f, 0.62f, 0.3f, 0.15f, 0.3f, 0.24f, "Small", "Curl"),
        _ => new Plan(0.85f, 0.42f, 0.4f, 0.12f, 0.26f, 0.16f, "Floppy", "Stub"),
    };

    public static IEnumerable<MonsterPart> Parts(MonsterDef def)
    {
        var p = For(def.Kind);
        var s = def.Size;
        // One region serves all parts and must enclose the largest. At size 1 the rat's tail ends
        // at x 1.2, the boar's snout reaches about -1.24 and the wolf's ear rises to about 1.31.
        // The lower bound is not scaled, since the feet stay near y 0 at any size.
        var region = new SKRect(-1.6f * s, -0.1f, 1.4f * s, 1.7f * s);
        // Leg length plus half the body height puts the belly on top of the legs: a wolf of size 1
        // has its centre at 0.5 + 0.23 = 0.73.
        var bodyY = (p.LegLength + p.BodyHeight / 2) * s;
        var headAt = new Vector2(-p.BodyLength * 0.5f * s, bodyY + p.BodyHeight * 0.25f * s);
        var frontX = -p.BodyLength * 0.3f * s;
        var backX = p.BodyLength * 0.3f * s;
        // Above the belly line, so that the legs overlap the body: 0.638 for that wolf, whose
        // belly is at 0.5.
        var hip = bodyY - p.BodyHeight * 0.2f * s;
        yield return new MonsterPart("LegBack", region, new Vector2(backX, hip), ink => Legs(ink, def, p, backX, hip, far: true));
        yield return new MonsterPart("Tail", region, new Vector2(p.BodyLength * 0.5f * s, bodyY + 0.05f * s), ink => Tail(ink, def, p, bodyY));
        yield return new MonsterPart("Body", region, new Vector2(0, bodyY), ink => Body(ink, def, p, bodyY));
        yield return new MonsterPart("LegFront", region, new Vector2(frontX, hip), ink => Legs(ink, def, p, frontX, hip, far: false));
        for (var v = 0; v < 3; v++)
        {
            // The copy is needed because the lambda runs later and a for loop has a single
            // variable. Without it, heads drawn after the loop would all see 3 and come out with
            // the same calm face.
            var variant = v;
            yield return new MonsterPart("Head" + v, region, headAt, ink => Head(ink, def, p, headAt, variant));
        }
    }

    private static void Body(Ink ink, MonsterDef def, Plan p, float bodyY)
    {
        var s = def.Size;
        // Half extents, so the outline can be written as fractions around the centre.
        var l = p.BodyLength * s / 2;
        var h = p.BodyHeight * s / 2;
        SKPath body = def.Kind == "Boar"
            ? Blob(0.5f, -l, bodyY + h * 0.9f, 0, bodyY + h * 1.15f, l, bodyY + h * 0.6f, l * 1.02f, bodyY - h * 0.5f, 0, bodyY - h, -l * 1.05f, bodyY - h * 0.7f)
            : Blob(0.5f, -l, bodyY + h * 0.7f, l * 0.2f, bodyY + h, l, bodyY + h * 0.5f, l, bodyY - h * 0.6f, -l * 0.2f, bodyY - h, -l * 1.05f, bodyY - h * 0.4f);
        ink.Shape(body, def.Main);
        // A lighter belly.
        using (var belly = Oval(-l * 0.1f, bodyY - h * 0.55f, l * 0.6f, h * 0.35f))
        using (var inside = Intersect(belly, body))
        {
            // Clipping the oval to the body keeps the light patch from spilling over the outline.
            ink.Flat(inside, def.Main.Mix(def.Accent, 0.35f));
        }

        if (def.Kind == "Boar")
        {
            // The bristly ridge along the back.
            for (var i = 0; i < 6; i++)
            {
                // Six spikes from -0.8 to 0.7 of the half length, in steps of 0.3.
                var x = -l * 0.8f + i * l * 0.3f;
                using var spike = Poly(x - 0.06f * s, bodyY + h * 0.95f, x + 0.02f * s, bodyY + h * 1.3f, x + 0.08f * s, bodyY + h * 0.9f);
                ink.Shape(spike, def.Main.Shade(0.3f), shading: 0.3f);
            }
        }

        if (def.Kind == "Wolf")
        {
            // Covers the front of the body around x -l, where the head is anchored, and so hides
            // the neck joint.
            using var ruff = Blob(0.5f, -l * 1.1f, bodyY + h * 0.9f, -l * 0.5f, bodyY + h * 1.1f, -l * 0.3f, bodyY - h * 0.2f, -l * 0.8f, bodyY - h * 0.9f);
            ink.Shape(ruff, def.Accent.Mix(def.Main, 0.3f), shading: 0.5f);
        }

        body.Dispose();
    }

    /// <summary>
    /// Draws a pair of legs for one end of the body. The leg nearer the tail comes first and is
    /// darker, and the other overlaps it; far darkens the whole pair once more.
    /// </summary>
    private static void Legs(Ink ink, MonsterDef def, Plan p, float x, float hip, bool far)
    {
        var s = def.Size;
        var color = far ? def.Main.Shade(0.2f) : def.Main;
        foreach (var dx in new[] { 0.07f * s, -0.07f * s })
        {
            // The lower end stays at y 0.05 whatever the size, which keeps animals of different
            // sizes on the same ground.
            using var leg = Limb(x + dx, hip, x + dx - 0.02f * s, 0.05f, p.LegWidth * s, p.LegWidth * 0.8f * s);
            ink.Shape(leg, dx > 0 ? color.Shade(0.12f) : color, shading: 0.5f);
            using var paw = Oval(x + dx - 0.05f * s, 0.04f, p.LegWidth * 0.7f * s, 0.045f * s);
            ink.Shape(paw, def.Kind == "Boar" ? Palette.Ink.Mix(def.Main, 0.3f) : color.Shade(0.15f), shading: 0.3f);
        }
    }

    private static void Tail(Ink ink, MonsterDef def, Plan p, float bodyY)
    {
        var s = def.Size;
        var x = p.BodyLength * 0.5f * s;
        using var pen = new SKPathBuilder();
        switch (p.Tail)
        {
            case "Bare":
                pen.MoveTo(x - 0.05f * s, bodyY - 0.05f * s);
                pen.CubicTo(x + 0.4f * s, bodyY - 0.3f * s, x + 0.6f * s, bodyY + 0.3f * s, x + 0.8f * s, bodyY + 0.1f * s);
                // The same curve is stroked twice: the wide stroke gives the outline, and the
                // narrower one on top leaves 1.5 of it, times the size, on either side. The curled
                // tail does the same with 6 and 3.
                ink.Line(pen, 7f * s);
                ink.Line(pen, 4f * s, def.Accent);
                return;
            case "Bushy":
            {
                using var tail = Blob(0.5f, x - 0.1f * s, bodyY + 0.15f * s, x + 0.55f * s, bodyY + 0.2f * s, x + 0.62f * s, bodyY - 0.15f * s, x + 0.05f * s, bodyY - 0.05f * s);
                ink.Shape(tail, def.Main);
                using var tip = Oval(x + 0.52f * s, bodyY + 0.02f * s, 0.1f * s, 0.1f * s);
                // Clipped to the tail so that the coloured tip follows its outline.
                using var tipIn = Intersect(tip, tail);
                ink.Flat(tipIn, def.Accent);
                return;
            }

            case "Curl":
                pen.MoveTo(x - 0.02f * s, bodyY + 0.12f * s);
                pen.CubicTo(x + 0.25f * s, bodyY + 0.2f * s, x + 0.2f * s, bodyY - 0.05f * s, x + 0.1f * s, bodyY + 0.05f * s);
                ink.Line(pen, 6f * s);
                ink.Line(pen, 3f * s, def.Main);
                return;
            // Takes Stub and any other tail name.
            default:
            {
                using var stub = Limb(x - 0.05f * s, bodyY + 0.1f * s, x + 0.22f * s, bodyY + 0.3f * s, 0.1f * s, 0.08f * s);
                ink.Shape(stub, def.Main, shading: 0.5f);
                return;
            }
        }
    }

    private static void Head(Ink ink, MonsterDef def, Plan p, Vector2 at, int variant)
    {
        var s = def.Size;
        var r = p.HeadRadius * s;
        // The skull is set forward and up from the anchor, so the anchor falls towards the back of
        // the head, where it joins the body.
        var cx = at.X - r * 0.4f;
        var cy = at.Y + r * 0.25f;
        // Ears behind the skull.
        switch (p.Ears)
        {
            case "Round":
            {
                using var ear = Circle(cx + r * 0.45f, cy + r * 0.85f, r * 0.42f);
                ink.Shape(ear, def.Main, shading: 0.5f);
                using var inner = Circle(cx + r * 0.45f, cy + r * 0.85f, r * 0.25f);
                ink.Flat(inner, def.Accent);
                break;
            }

            case "Pointed":
            {
                using var ear = Poly(cx + r * 0.05f, cy + r * 0.6f, cx + r * 0.35f, cy + r * 1.55f, cx + r * 0.75f, cy + r * 0.5f);
                ink.Shape(ear, def.Main, shading: 0.5f);
                break;
            }

            case "Small":
            {
                using var ear = Poly(cx + r * 0.2f, cy + r * 0.7f, cx + r * 0.55f, cy + r * 1.3f, cx + r * 0.8f, cy + r * 0.55f);
                ink.Shape(ear, def.Main.Shade(0.1f), shading: 0.5f);
                break;
            }
        }

        using var skull = Circle(cx, cy, r);
        var snoutLen = p.Snout * s;
        using var snout = def.Kind == "Boar"
            ? Rect(cx - r - snoutLen, cy - r * 0.55f, cx - r * 0.2f, cy + r * 0.25f, r * 0.3f)
            : Blob(0.5f, cx - r * 0.3f, cy + r * 0.3f, cx - r - snoutLen, cy - r * 0.05f, cx - r - snoutLen * 0.9f, cy - r * 0.5f, cx - r * 0.2f, cy - r * 0.6f);
        // Merged so that skull and muzzle are shaded as one form with no line between them.
        using var head = Union(skull, snout);
        ink.Shape(head, def.Main);
        var tipX = cx - r - snoutLen;
        using var nose = def.Kind == "Boar" ? Oval(tipX + 0.02f * s, cy - r * 0.15f, 0.05f * s, r * 0.38f) : Circle(tipX + 0.02f * s, cy - r * 0.05f, 0.05f * s);
        ink.Shape(nose, def.Kind == "Boar" ? def.Accent.Mix(Palette.Meat, 0.6f) : Palette.Ink.Mix(def.Main, 0.2f), shading: 0.4f);

        if (p.Ears == "Floppy")
        {
            using var ear = Blob(0.4f, cx + r * 0.1f, cy + r * 0.7f, cx + r * 0.75f, cy + r * 0.6f, cx + r * 0.75f, cy - r * 0.5f, cx + r * 0.45f, cy - r * 0.55f);
            ink.Shape(ear, def.Main.Shade(0.2f), shading: 0.5f);
        }

        if (def.Kind == "Boar")
        {
            using var tusk = Poly(tipX + r * 0.5f, cy - r * 0.45f, tipX + r * 0.1f, cy + r * 0.1f, tipX + r * 0.75f, cy - r * 0.4f);
            ink.Shape(tusk, def.Accent, shading: 0.4f);
        }

        // Eyes and mouth tell the three head pictures apart.
        var ex = cx - r * 0.45f;
        var ey = cy + r * 0.2f;
        // Variant 0 has a plain eye, 1 adds a brow line and an open mouth with a fang, and 2
        // replaces the eye with a spiral.
        switch (variant)
        {
            case 2:
                StunnedEye(ink, ex, ey, r * 0.2f);
                break;
            default:
                using (var eye = Circle(ex, ey, r * 0.16f))
                {
                    ink.Flat(eye, Palette.Ink);
                }

                using (var glint = Circle(ex - r * 0.05f, ey + r * 0.06f, r * 0.055f))
                {
                    ink.Flat(glint, SKColors.White);
                }

                if (variant == 1) ink.Line(ex - r * 0.25f, ey + r * 0.32f, ex + r * 0.25f, ey + r * 0.14f, 3f);
                break;
        }

        if (variant == 1)
        {
            using var mouth = Poly(tipX + r * 0.1f, cy - r * 0.45f, cx - r * 0.1f, cy - r * 0.55f, tipX + r * 0.25f, cy - r * 0.85f);
            ink.Shape(mouth, Palette.Meat.Shade(0.3f), shading: 0);
            using var fang = Poly(tipX + r * 0.2f, cy - r * 0.5f, tipX + r * 0.28f, cy - r * 0.7f, tipX + r * 0.36f, cy - r * 0.5f);
            ink.Flat(fang, SKColors.White);
        }

        if (def.Extra == "Eyepatch")
        {
            // Drawn after the eye and slightly larger, 0.22 against 0.16 of the head radius, so it
            // covers the plain eye. This extra works with any kind.
            using var patch = Circle(ex, ey, r * 0.22f);
            ink.Shape(patch, Palette.Ink, shading: 0);
            ink.Line(ex - r * 0.6f, ey + r * 0.6f, ex + r * 0.8f, ey - r * 0.1f, 3f);
            using var bandana = Dome(cx, cy, r);
            ink.Shape(bandana, Palette.Health, shading: 0.6f);
        }
    }

    /// <summary>
    /// Keeps the cap of a slightly enlarged skull circle above 0.55 of the radius. The cutting box
    /// reaches a fixed 2 units, so the radius must stay below about 1.87 for the box to span the
    /// circle. The caller disposes the result.
    /// </summary>
    private static SKPath Dome(float cx, float cy, float r)
    {
        using var top = Circle(cx + r * 0.05f, cy + r * 0.05f, r * 1.02f);
        using var cut = Rect(cx - 2, cy + r * 0.55f, cx + 2, cy + 2);
        return Intersect(top, cut);
    }

    /// <summary>
    /// Draws a spiral outwards from the centre in 24 straight steps. Each turns by 0.5 radians, 12
    /// in all or nearly two turns, while the distance grows evenly to r: step 12 is at half of r.
    /// The line width does not scale with r.
    /// </summary>
    public static void StunnedEye(Ink ink, float x, float y, float r)
    {
        using var pen = new SKPathBuilder();
        pen.MoveTo(x, y);
        for (var i = 1; i <= 24; i++)
        {
            var a = i * 0.5f;
            var rr = r * i / 24f;
            pen.LineTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }

        ink.Line(pen, 2.5f);
    }
}
