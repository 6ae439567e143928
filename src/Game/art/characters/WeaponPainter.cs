/*
 * Describes and paints the pictures of a weapon. Pictures is the entry point: it picks by style
 * and yields each picture's name, region, joint and draw action, with the missile first for ranged
 * weapons. Those actions lead to one painter per ranged kind or to Melee, which lays down the
 * glow, offers the style to GradedWeaponShapes and otherwise draws the shape itself. Sizes are in
 * world units around the grip, while line widths are in pixels. Region and the painters must
 * agree, since both work from the same Length.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Weapons, slightly oversized so they read at battle size. Melee weapons point up with the grip at the origin
/// (the pivot); bows stand upright with the grip at the origin and the string on the right; arrows, bolts,
/// crossbows and firearms point right (+x). A ranged entry's first sprite is its missile.
/// </summary>
public static class WeaponPainter
{
    /// <summary>Bows, crossbows and firearms: they carry a missile picture first and are held side-on.</summary>
    public static bool IsRanged(WeaponDef def) => def.Style is "Bow" or "LongBow" or "Crossbow" or "Pistol" or "Blunderbuss";

    /// <summary>
    /// Narrower than IsRanged: a crossbow is ranged but does not count as a bow.
    /// </summary>
    public static bool IsBow(WeaponDef def) => def.Style is "Bow" or "LongBow";

    /// <summary>
    /// Bounds for the weapon picture; the missiles have their own in Pictures. Bows and melee
    /// weapons grow with Length, while crossbows and firearms have a fixed size. A short bow of
    /// length 1 has tips at 0.8 * 1.1 = 0.88, just inside the 0.9 edge. The wider cases leave room
    /// for broad heads and for the bell muzzle, which reaches 1.24.
    /// </summary>
    public static SKRect Region(WeaponDef def) => def.Style switch
    {
        "Bow" or "LongBow" => new SKRect(-0.5f, -0.9f * def.Length, 0.5f, 0.9f * def.Length),
        "Crossbow" or "Pistol" => new SKRect(-0.5f, -0.5f, 1.1f, 0.5f),
        "Blunderbuss" => new SKRect(-0.6f, -0.5f, 1.3f, 0.5f),
        "BattleAxe" or "Warhammer" or "Pickaxe" => new SKRect(-0.68f, -0.5f, 0.68f, 1.3f * def.Length + 0.3f),
        _ => new SKRect(-0.5f, -0.5f, 0.5f, 1.3f * def.Length + 0.3f),
    };

    /// <summary>The pictures of the entry, in order: (name, region, joint, painter).</summary>
    public static IEnumerable<(string Name, SKRect Region, SKPoint Joint, Action<Ink> Draw)> Pictures(WeaponDef def)
    {
        // The order of the yields matters, because PartEntry.Sprite returns the first picture as
        // the missile. The draw actions capture def and run later, when the caller invokes them.
        switch (def.Style)
        {
            case "Bow":
            case "LongBow":
                yield return ("Arrow", new SKRect(-0.7f, -0.15f, 0.7f, 0.15f), new SKPoint(0, 0), Arrow);
                yield return ("Bow", Region(def), new SKPoint(0, 0), ink => Bow(ink, def));
                break;
            case "Crossbow":
                yield return ("Bolt", new SKRect(-0.45f, -0.12f, 0.45f, 0.12f), new SKPoint(0, 0), Bolt);
                yield return ("Crossbow", Region(def), new SKPoint(0, 0), ink => Crossbow(ink, def));
                break;
            case "Pistol":
            case "Blunderbuss":
                yield return ("Shot", new SKRect(-0.3f, -0.2f, 0.3f, 0.2f), new SKPoint(0, 0), Shot);
                yield return ("Firearm", Region(def), new SKPoint(0, 0), ink =>
                {
                    if (def.Style == "Pistol") Pistol(ink, def);
                    else Blunderbuss(ink, def);
                });
                break;
            default:
                yield return ("Weapon", Region(def), new SKPoint(0, 0), ink => Melee(ink, def));
                break;
        }
    }

    /// <summary>
    /// Draws everything upright from the grip at the origin. Heights scale with Length, but widths
    /// and head radii mostly do not, so a longer weapon becomes taller and not thicker.
    /// </summary>
    private static void Melee(Ink ink, WeaponDef def)
    {
        var l = def.Length;
        // Drawn first so that it lies behind the weapon, graded shapes included. An unset Glow is
        // the default colour with alpha 0, which skips it.
        if (def.Glow.Alpha > 0) Glow(ink, def);
        // A true result means the weapon has been drawn, so the switch below must not paint over
        // it.
        if (GradedWeaponShapes.Draw(ink, def)) return;
        switch (def.Style)
        {
            case "Sword":
            case "Katana":
            case "Dagger":
            {
                var w = def.Style == "Dagger" ? 0.1f : def.Style == "Katana" ? 0.08f : 0.13f;
                // The blade starts at 0.12, just above the grip. Length 1 puts the point at 1.12,
                // and a dagger of length 0.5 ends at 0.62.
                var bladeTop = 0.12f + 1.0f * l;
                // The straight blade narrows over its last w, so a sword's point has a height
                // equal to the blade's width. The katana shifts its upper corners towards +x and
                // sets them at unequal heights, which gives a lean and a slanted tip.
                using var blade = def.Style == "Katana"
                    ? Blob(0.2f, -w / 2, 0.12f, w / 2, 0.12f, w / 2 + 0.06f, bladeTop - 0.1f, -w / 2 + 0.04f, bladeTop)
                    : Poly(-w / 2, 0.12f, w / 2, 0.12f, w / 2, bladeTop - w, 0, bladeTop, -w / 2, bladeTop - w);
                ink.Metal(blade, def.Head);
                // The groove stops 1.2 widths below the point, before the taper closes in on it.
                ink.Line(0, 0.16f, 0, bladeTop - w * 1.2f, 1.5f, def.Head.Shade(0.35f));
                Handle(ink, def, def.Style == "Katana" ? 0.3f : 0.2f);
                // Painted last to cover the joint of blade and grip at 0.12. Short blades get a
                // narrower guard: length 0.5 gives 0.2 * 0.7 = 0.14 to each side, and from length
                // 0.8 upwards it is the full 0.2.
                using var guard = def.Style == "Katana" ? Oval(0, 0.11f, 0.1f, 0.04f) : Rect(-0.2f * MathF.Min(1, l + 0.2f), 0.08f, 0.2f * MathF.Min(1, l + 0.2f), 0.15f, 0.03f);
                ink.Metal(guard, def.Style == "Katana" ? Palette.Gold : Palette.Brass);
                break;
            }

            case "Poleaxe":
            {
                using var shaft = Rect(-0.04f, -0.45f, 0.04f, 1.3f * l - 0.2f, 0.03f);
                ink.Shape(shaft, def.Handle, shading: 0.6f);
                // The height of the blade's middle, 0.1 below the shaft's end. Length 1 gives 1.0,
                // with the shaft ending at 1.1 and the spike at 1.38.
                var top = 1.3f * l - 0.3f;
                // A bearded axe blade: narrow at the shaft, a wide curved edge outwards.
                using var head = new SKPathBuilder();
                head.MoveTo(0.03f, top + 0.1f);
                head.LineTo(-0.2f, top + 0.16f);
                head.QuadTo(-0.38f, top + 0.26f, -0.44f, top + 0.34f);
                head.QuadTo(-0.6f, top, -0.44f, top - 0.4f);
                head.QuadTo(-0.36f, top - 0.2f, -0.2f, top - 0.12f);
                head.LineTo(0.03f, top - 0.1f);
                head.Close();
                // Detach hands the finished path over from the builder, so the path and the
                // builder are disposed separately.
                using var blade = head.Detach();
                ink.Metal(blade, def.Head);
                // An open curve just inside the cutting edge, stroked as a bright line to make it
                // look honed.
                using var edge = new SKPathBuilder();
                edge.MoveTo(-0.44f, top + 0.3f);
                edge.QuadTo(-0.56f, top, -0.44f, top - 0.36f);
                ink.Line(edge, 3f, Palette.Steel.Lit(0.4f));
                using var spike = Poly(-0.03f, top + 0.1f, 0f, top + 0.38f, 0.03f, top + 0.1f);
                ink.Metal(spike, def.Head);
                break;
            }

            case "Club":
            {
                // The whole club uses the head colour. The round knobs at both ends are separate
                // shapes painted over this tapered body.
                using var club = Blob(0.5f, -0.05f, -0.2f, 0.05f, -0.2f, 0.14f, 0.9f * l, 0f, 1.05f * l, -0.14f, 0.9f * l);
                ink.Shape(club, def.Head);
                using var knob = Circle(0, 1.0f * l, 0.15f);
                ink.Shape(knob, def.Head);
                using var knob2 = Circle(0, -0.22f, 0.07f);
                ink.Shape(knob2, def.Head, shading: 0.5f);
                break;
            }

            case "Mace":
            case "Scepter":
            {
                using var shaft = Rect(-0.04f, -0.22f, 0.04f, 0.85f * l, 0.03f);
                ink.Shape(shaft, def.Handle, shading: 0.6f);
                if (def.Style == "Mace")
                {
                    // The spiked ball is centred 0.07 * l above the shaft's end and is wide enough
                    // to cover it.
                    using var ball = Star(0, 0.92f * l, 0.2f, 0.14f, 8);
                    ink.Metal(ball, def.Head);
                }
                else
                {
                    using var ring = Circle(0, 0.98f * l, 0.13f);
                    using var hole = Circle(0, 0.98f * l, 0.06f);
                    using var cross = Minus(ring, hole);
                    ink.Metal(cross, def.Head);
                    // The radius is slightly smaller than the 0.06 hole, so the gem sits inside
                    // the ring without touching the metal.
                    using var gem = Circle(0, 0.98f * l, 0.055f);
                    ink.Glass(gem, Palette.RarityRare);
                    // Spans 0.8 to 0.9 of the length, bridging the shaft's end at 0.85 and the
                    // bottom of the ring.
                    using var wings = Poly(-0.16f, 0.8f * l, 0.16f, 0.8f * l, 0f, 0.9f * l);
                    ink.Metal(wings, def.Head);
                }

                break;
            }

            case "Wand":
            {
                using var stick = Blob(0.3f, -0.035f, -0.2f, 0.035f, -0.2f, 0.05f, 0.9f * l, -0.05f, 0.9f * l);
                ink.Shape(stick, def.Handle, shading: 0.6f);
                using var orb = Circle(0, 0.98f * l, 0.11f);
                ink.Glass(orb, def.Head);
                // Painted after the orb, but with alpha 60 of 255, so the orb and the end of the
                // stick show through the halo.
                using var glow = Circle(0, 0.98f * l, 0.2f);
                ink.Flat(glow, def.Head.WithAlpha(60));
                break;
            }

            default:
            {
                // Reached when neither the graded shapes nor a case above took the style. The
                // stick widens slightly upwards and uses the head colour throughout.
                using var stick = Blob(0.25f, -0.04f, -0.3f, 0.04f, -0.3f, 0.055f, 1.1f * l, 0.0f, 1.15f * l, -0.055f, 1.1f * l);
                ink.Shape(stick, def.Head, shading: 0.6f);
                using var knot = Oval(0.05f, 0.5f * l, 0.04f, 0.03f);
                ink.Flat(knot, def.Head.Shade(0.35f));
                break;
            }
        }
    }

    /// <summary>A soft elemental shimmer behind the business end, so named weapons read apart from plain ones.</summary>
    private static void Glow(Ink ink, WeaponDef def)
    {
        // Blades glow along nearly their whole length, other weapons only around the head. With
        // length 1 a sword glows from 0.2 to 1.12 and a poleaxe from 0.75 to 1.0.
        var top = def.Style is "Sword" or "Dagger" or "Katana" ? 0.12f + 1.0f * def.Length : 1.3f * def.Length - 0.3f;
        var from = def.Style is "Sword" or "Dagger" or "Katana" ? 0.2f : top - 0.25f;
        // Line takes its width in pixels, so the world width is multiplied by PixelsPerUnit. The
        // wide faint stroke under a narrower one makes the glow denser in the middle. WithAlpha
        // replaces the colour's own alpha, which therefore only switches the glow on.
        ink.Line(0, from, 0, top, 0.34f * ink.PixelsPerUnit, def.Glow.WithAlpha(60));
        ink.Line(0, from, 0, top, 0.2f * ink.PixelsPerUnit, def.Glow.WithAlpha(70));
        foreach (var (x, y, r) in new[] { (-0.16f, 0.65f, 0.06f), (0.15f, 0.9f, 0.045f) })
        {
            // The y value is a fraction of the glowing stretch, so the sparks keep their place at
            // any length; 0.65 on a length 1 sword gives about 0.8.
            using var spark = Star(x, from + (top - from) * y, r, r * 0.35f, 4);
            ink.Flat(spark, def.Glow.Lit(0.3f));
        }
    }

    /// <summary>
    /// Hangs the grip down from 0.1 by length and puts the pommel just under it. The top reaches
    /// 0.12 to meet the blade, so the guard should be drawn afterwards to hide the join.
    /// </summary>
    private static void Handle(Ink ink, WeaponDef def, float length)
    {
        using var grip = Rect(-0.045f, 0.1f - length, 0.045f, 0.12f, 0.03f);
        ink.Shape(grip, def.Handle, shading: 0.5f);
        // Slanted wrap lines every 0.06. A grip of 0.2 gets three, starting at -0.05, 0.01 and
        // 0.07; the katana's 0.3 gets five.
        for (var y = 0.1f - length + 0.05f; y < 0.1f; y += 0.06f) ink.Line(-0.045f, y, 0.045f, y + 0.03f, 1.5f, def.Handle.Shade(0.4f));
        using var pommel = Circle(0, 0.1f - length - 0.03f, 0.055f);
        ink.Metal(pommel, Palette.Brass);
    }

    private static void Arrow(Ink ink)
    {
        // The same line is drawn twice, 4 and then 2 pixels wide, which leaves a 1 pixel border
        // along the shaft.
        ink.Line(-0.6f, 0, 0.5f, 0, 4f);
        ink.Line(-0.6f, 0, 0.5f, 0, 2f, Palette.Wood);
        using var tip = Poly(0.48f, -0.07f, 0.66f, 0, 0.48f, 0.07f);
        ink.Metal(tip, Palette.Iron);
        // The two feathers mirror each other across the shaft, so a change to one needs the same
        // change with y negated in the other.
        using var f1 = Poly(-0.62f, 0, -0.5f, 0.09f, -0.38f, 0.09f, -0.46f, 0);
        using var f2 = Poly(-0.62f, 0, -0.5f, -0.09f, -0.38f, -0.09f, -0.46f, 0);
        ink.Shape(f1, Palette.RarityCommon, shading: 0.3f);
        ink.Shape(f2, Palette.RarityCommon, shading: 0.3f);
    }

    private static void Bolt(Ink ink)
    {
        // Bordered in the same way as the arrow but shorter and thicker, with 5 pixels under 3.
        ink.Line(-0.38f, 0, 0.3f, 0, 5f);
        ink.Line(-0.38f, 0, 0.3f, 0, 3f, Palette.DarkWood);
        using var tip = Poly(0.28f, -0.06f, 0.42f, 0, 0.28f, 0.06f);
        ink.Metal(tip, Palette.Iron);
    }

    private static void Shot(Ink ink)
    {
        // Firearms show a burst in place of a solid missile: a seven-pointed star with a bright
        // core on top.
        using var flash = Star(0, 0, 0.26f, 0.1f, 7, 0);
        ink.Shape(flash, Palette.Fire.Lit(0.3f), shading: 0.4f);
        using var core = Circle(0, 0, 0.08f);
        ink.Flat(core, Palette.Light);
    }

    private static void Bow(Ink ink, WeaponDef def)
    {
        var h = 0.8f * def.Length;
        using var limb = new SKPathBuilder();
        // The limb runs from tip to tip at x = 0.18, the line on which the string is drawn later.
        // Length changes the height alone.
        limb.MoveTo(0.18f, h);
        // A long bow is a flatter, taller arc; a short bow bends deeper.
        var bend = def.Style == "LongBow" ? -0.16f : -0.3f;
        // Both control points share the bend, so the curve is deepest at the grip: (0.36 + 6 *
        // bend) / 8 gives -0.18 for a short bow and -0.075 for a long one.
        limb.CubicTo(bend, h * 0.6f, bend, -h * 0.6f, 0.18f, -h);
        var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.1f, StrokeCap = SKStrokeCap.Round };
        using (outline)
        {
            using var limbPath = limb.Detach();
            // Turns the stroked curve into a closed outline 0.1 wide, so that Shape can fill and
            // shade the limb like any other solid.
            using var body = outline.GetFillPath(limbPath);
            ink.Shape(body, def.Head, shading: 0.6f);
        }

        if (def.Style == "Bow")
        {
            // Short bows recurve at the tips, which tells them from the straight long bows.
            foreach (var y in new[] { h, -h })
            {
                using var tip = new SKPathBuilder();
                tip.MoveTo(0.16f, y);
                // Scaling y by 1.02 and 1.1 carries the curl outwards at both ends, because the
                // sign of y is kept.
                tip.QuadTo(0.3f, y * 1.02f, 0.3f, y * 1.1f);
                ink.Line(tip, 4f, def.Head.Shade(0.2f));
            }
        }

        ink.Line(0.18f, h, 0.18f, -h, 1.5f, def.Handle);
        using var grip = Rect(-0.16f, -0.12f, -0.06f, 0.12f, 0.03f);
        ink.Shape(grip, Palette.Leather, shading: 0.4f);
    }

    private static void Crossbow(Ink ink, WeaponDef def)
    {
        using var stock = Blob(0.3f, -0.35f, -0.06f, 0.8f, -0.04f, 0.8f, 0.06f, -0.3f, 0.08f, -0.42f, -0.2f);
        // The colours swap roles compared with the firearms: the head colour goes to the stock and
        // the handle colour to the metal bow.
        ink.Shape(stock, def.Head);
        using var prod = Blob(0.4f, 0.62f, 0.02f, 0.7f, 0.42f, 0.76f, 0.4f, 0.7f, 0f, 0.76f, -0.38f, 0.7f, -0.4f);
        ink.Metal(prod, def.Handle);
        // The two string halves run from the ends of the bow back to one point at 0.3 on the
        // stock, so the weapon looks drawn and ready.
        ink.Line(0.7f, 0.4f, 0.3f, 0f, 1.5f, Palette.RarityCommon);
        ink.Line(0.7f, -0.38f, 0.3f, 0f, 1.5f, Palette.RarityCommon);
    }

    private static void Blunderbuss(Ink ink, WeaponDef def)
    {
        // A heavy gun: a dropped shoulder stock, a thick barrel and a flared bell muzzle.
        using var stock = Blob(0.25f, -0.58f, -0.3f, -0.44f, -0.34f, 0.0f, -0.06f, 0.42f, -0.04f, 0.42f, 0.12f, -0.1f, 0.14f, -0.6f, -0.06f);
        ink.Shape(stock, def.Handle);
        using var barrel = Rect(0.0f, 0.02f, 0.98f, 0.22f, 0.04f);
        ink.Metal(barrel, def.Head);
        // The narrow end starts at 0.92, inside the barrel that ends at 0.98, so no gap shows. The
        // mouth opens to 0.52 high.
        using var bell = Poly(0.92f, 0.04f, 1.24f, -0.14f, 1.24f, 0.38f, 0.92f, 0.2f);
        ink.Metal(bell, def.Head);
        ink.Line(0.3f, 0.02f, 0.3f, 0.22f, 2f, def.Head.Shade(0.35f));
        ink.Line(0.64f, 0.02f, 0.64f, 0.22f, 2f, def.Head.Shade(0.35f));
        using var lockPlate = Rect(-0.04f, 0.14f, 0.14f, 0.28f, 0.02f);
        ink.Metal(lockPlate, Palette.Brass);
    }

    private static void Pistol(Ink ink, WeaponDef def)
    {
        using var barrel = Rect(0f, 0.0f, 0.78f, 0.12f, 0.03f);
        ink.Metal(barrel, def.Head);
        // Overlaps the barrel's end and stands out 0.02 above and below it as a ring.
        using var muzzle = Rect(0.72f, -0.02f, 0.82f, 0.14f, 0.02f);
        ink.Metal(muzzle, def.Head);
        using var grip = Blob(0.15f, -0.04f, 0.1f, 0.2f, 0.08f, 0.06f, -0.3f, -0.16f, -0.3f);
        ink.Shape(grip, def.Handle);
        using var wick = new SKPathBuilder();
        wick.MoveTo(0.12f, 0.12f);
        wick.QuadTo(0.06f, 0.3f, -0.06f, 0.26f);
        ink.Line(wick, 2f, Palette.Straw.Shade(0.3f));
        // Centred on the end point of the wick's curve; move both together.
        using var spark = Star(-0.06f, 0.26f, 0.06f, 0.025f, 5);
        ink.Flat(spark, Palette.Lightning);
    }
}
