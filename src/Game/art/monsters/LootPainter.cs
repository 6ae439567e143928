/*
 * Splits a loot container into one body part and three lid parts, using the same part type and
 * Head0 to Head2 names as the creatures. Parts works out the rim height once and hands it to both
 * Body and Lid, which is what keeps the lid seated on the container. Drawing waits until a part's
 * delegate runs. Both helpers change the canvas state, so every Save must be matched by its
 * Restore before later shapes are drawn.
 */
using System.Numerics;
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Lootboxes: sack, box, barrel and chest. The "head" is the lid: 0 closed, 1 open, 2 rattled (shaken with sparkles).</summary>
public static class LootPainter
{
    public static IEnumerable<MonsterPart> Parts(MonsterDef def)
    {
        var s = def.Size;
        var region = new SKRect(-1f * s, -0.1f, 1f * s, 1.6f * s);
        // Rim height by kind; a barrel with Size 2 gets 1.8. Kinds not named here use 0.62 and
        // fall to the default branches below, which draw a plain box unless the kind is Chest.
        var top = def.Kind switch { "Sack" => 0.7f, "Barrel" => 0.9f, _ => 0.62f } * s;
        yield return new MonsterPart("Body", region, new Vector2(0, top / 2), ink => Body(ink, def, top));
        for (var v = 0; v < 3; v++)
        {
            // A for loop has one shared v, so a delegate run after the loop would read 3. The copy
            // gives each lid its own number.
            var variant = v;
            yield return new MonsterPart("Head" + v, region, new Vector2(0, top), ink => Lid(ink, def, top, variant));
        }
    }

    private static void Body(Ink ink, MonsterDef def, float top)
    {
        var s = def.Size;
        switch (def.Kind)
        {
            case "Sack":
            {
                using var sack = Blob(0.5f, -0.42f * s, 0.02f, 0.44f * s, 0.02f, 0.46f * s, 0.4f * s, 0.16f * s, top, -0.16f * s, top, -0.46f * s, 0.4f * s);
                ink.Shape(sack, def.Main);
                using var patch = Rect(-0.2f * s, 0.18f * s, -0.04f * s, 0.32f * s);
                ink.Shape(patch, def.Main.Shade(0.15f), shading: 0.3f);
                break;
            }

            case "Barrel":
            {
                using var barrel = Blob(0.45f, -0.36f * s, 0.02f, 0.36f * s, 0.02f, 0.44f * s, top * 0.5f, 0.36f * s, top, -0.36f * s, top, -0.44f * s, top * 0.5f);
                ink.Shape(barrel, def.Main);
                ink.Canvas.Save();
                // Planks and hoops are trimmed to the barrel, since hoops reach 0.5 * s and the
                // barrel at most about 0.44 * s. The outline is drawn again after Restore because
                // these details paint over the edge.
                ink.Canvas.ClipPath(barrel, antialias: true);
                for (var i = -2; i <= 2; i++) ink.Line(i * 0.15f * s, 0, i * 0.17f * s, top, 1.5f, def.Main.Shade(0.35f));
                // Here y is in units of Size, hence top / s. With a rim of 0.9 the hoops are
                // centred at 0.18 and 0.72.
                foreach (var y in new[] { 0.18f, top / s - 0.18f })
                {
                    using var hoop = Rect(-0.5f * s, (y - 0.04f) * s, 0.5f * s, (y + 0.04f) * s);
                    ink.Metal(hoop, def.Accent, outline: false);
                }

                ink.Canvas.Restore();
                ink.Outline(barrel);
                break;
            }

            default:
            {
                var chest = def.Kind == "Chest";
                using var box = Rect(-0.48f * s, 0.02f, 0.48f * s, top, 0.04f);
                ink.Shape(box, def.Main);
                ink.Canvas.Save();
                ink.Canvas.ClipPath(box, antialias: true);
                if (!chest)
                {
                    // Board seams lie at one and two thirds of the rim height, about 0.21 * s and
                    // 0.41 * s.
                    for (var i = 1; i < 3; i++) ink.Line(-0.48f * s, i * top / 3, 0.48f * s, i * top / 3, 1.5f, def.Main.Shade(0.35f));
                    ink.Line(-0.48f * s, 0.02f, 0.48f * s, top, 5f, def.Accent);
                }
                else
                {
                    foreach (var x in new[] { -0.3f, 0.3f })
                    {
                        using var band = Rect((x - 0.05f) * s, 0, (x + 0.05f) * s, top);
                        ink.Metal(band, def.Accent, outline: false);
                    }
                }

                ink.Canvas.Restore();
                ink.Outline(box);
                break;
            }
        }
    }

    private static void Lid(Ink ink, MonsterDef def, float top, int variant)
    {
        var s = def.Size;
        var open = variant == 1;
        ink.Canvas.Save();
        // The pivot is at the right end of the rim, and with y pointing up a negative angle lifts
        // the left side: a point 0.96 * s to the left rises by about 0.41 * s.
        if (open) ink.Canvas.RotateDegrees(-25, 0.46f * s, top);
        switch (def.Kind)
        {
            case "Sack":
            {
                using var neck = Blob(0.5f, -0.16f * s, top - 0.02f, 0.16f * s, top - 0.02f, 0.22f * s, top + 0.22f * s, -0.22f * s, top + 0.22f * s);
                ink.Shape(neck, def.Main.Shade(0.05f));
                using var tie = Rect(-0.18f * s, top - 0.02f, 0.18f * s, top + 0.06f * s, 0.03f);
                ink.Shape(tie, def.Accent, shading: 0.3f);
                break;
            }

            case "Barrel":
            {
                using var lid = Oval(0, top, 0.37f * s, 0.09f * s);
                ink.Shape(lid, def.Main.Lit(0.1f), shading: 0.5f);
                break;
            }

            default:
            {
                var chest = def.Kind == "Chest";
                using var lid = chest
                    ? Blob(0.5f, -0.5f * s, top - 0.02f, 0.5f * s, top - 0.02f, 0.5f * s, top + 0.3f * s, -0.5f * s, top + 0.3f * s)
                    : Rect(-0.52f * s, top - 0.02f, 0.52f * s, top + 0.12f * s, 0.03f);
                ink.Shape(lid, def.Main.Lit(0.08f));
                if (chest)
                {
                    // The plate straddles the rim but belongs to the lid, so it swings up with it.
                    using var lockPlate = Rect(-0.08f * s, top - 0.1f * s, 0.08f * s, top + 0.1f * s, 0.02f);
                    ink.Metal(lockPlate, def.Accent);
                }

                break;
            }
        }

        ink.Canvas.Restore();
        if (open)
        {
            // Drawn after Restore so that the glow stays level at the rim instead of tilting with
            // the lid.
            using var glow = Oval(0, top + 0.05f * s, 0.3f * s, 0.1f * s);
            ink.Flat(glow, Palette.Gold.WithAlpha(200));
        }

        if (variant == 2)
        {
            foreach (var (x, y) in new[] { (-0.55f, 0.6f), (0.55f, 0.75f), (0.0f, 1.05f) })
            {
                // Part of the rim height is added so that sparks sit higher on taller containers.
                // The top one on a barrel is centred at 1.05 + 0.27 = 1.32 times s, which keeps it
                // inside the region's 1.6.
                using var spark = Star(x * s, y * s + top * 0.3f, 0.09f * s, 0.035f * s, 4);
                ink.Shape(spark, Palette.Lightning, shading: 0.2f);
            }
        }
    }
}
