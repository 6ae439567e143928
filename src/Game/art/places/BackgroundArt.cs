/*
 * Paints the backdrops of the places and assembles the baked pictures into layered sets. Jobs
 * queues one picture per place and layer, and Paint later seeds a generator and hands the canvas
 * to Sky, Far, Near or Ground. Build looks the pictures up under the same Key and adds the
 * parallax factors. Coordinates are world units with x 0 in the middle, y 0 at the bottom and y
 * growing upwards. Painting depends on the order of the random calls, so adding or moving one
 * changes the details drawn after it in that layer.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Palette;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Backdrops as four soft layers (no outlines, lower contrast than the fighters so they stand out): sky, far
/// shapes, near shapes and the ground. Scattered details come from a seeded generator, so a place looks the same
/// on every bake.
/// </summary>
public static class BackgroundArt
{
    public const float Width = 25.6f;
    public const float Height = 10.8f;
    public const float GroundLine = 2.2f;
    /// <summary>
    /// At 50 px per unit a layer of 25.6 by 10.8 units bakes to 1280 by 540 px.
    /// </summary>
    public const float PixelsPerUnit = 50f;

    public static readonly IReadOnlyList<BackgroundDef> Places = new BackgroundDef[]
    {
        new("Forest", "Forest", Rgb(0xB8, 0xDC, 0xD4), ForestSky, ForestFar, ForestNear, ForestGround, 11),
        new("Cave", "Cave", Rgb(0x24, 0x22, 0x36), CaveSky, CaveFar, CaveNear, CaveGround, 23),
        new("Field", "Field", Rgb(0x9C, 0xCC, 0xEC), FieldSky, FieldFar, FieldNear, FieldGround, 37),
    };

    /// <summary>
    /// Listed from back to front, which is the order Build keeps for the layers. The names also
    /// form the picture keys and choose the branch in Paint, where a name without its own case is
    /// painted as ground.
    /// </summary>
    private static readonly (string Name, float Parallax)[] LayerNames = { ("Sky", 0f), ("Far", 0.2f), ("Near", 0.5f), ("Ground", 1f) };

    public static string Key(string place, string layer) => $"Backgrounds/{place}/{layer}";

    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        foreach (var def in Places)
        {
            foreach (var (layer, _) in LayerNames)
            {
                var key = Key(def.Name, layer);
                // Trimming is off so that each picture keeps the full layer rectangle. Cut down to
                // its painted area, a layer would lose the common size and the bottom centre pivot
                // that let the four be stacked at one point.
                jobs.Add(new ArtJob(key, () => PieceCanvas.Paint(key, new SKRect(-Width / 2, 0, Width / 2, Height), Vector2.Zero, PixelsPerUnit, ink => Paint(ink, def, layer), trim: false)));
            }
        }

        return jobs;
    }

    public static Dictionary<string, BackgroundSprites> Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var result = new Dictionary<string, BackgroundSprites>(StringComparer.Ordinal);
        foreach (var def in Places)
        {
            var layers = new List<BackgroundLayer>();
            foreach (var (layer, parallax) in LayerNames)
            {
                // A layer without a baked picture is skipped, so a place can end up with fewer
                // layers, or none, but still has its entry.
                if (sprites.TryGetValue(Key(def.Name, layer), out var s)) layers.Add(new BackgroundLayer(layer, s, parallax));
            }

            result[def.Name] = new BackgroundSprites(def.Name, layers);
        }

        return result;
    }

    private static void Paint(Ink ink, BackgroundDef def, string layer)
    {
        // Each layer starts its own generator, so the result doesn't depend on which job runs
        // first. The Forest's Near layer gets 11 * 31 + 4 = 345 and its Ground 11 * 31 + 5 = 347.
        var random = new EngineRandom(def.Seed * 31 + layer.Length);
        switch (layer)
        {
            case "Sky":
                Sky(ink, def, random);
                break;
            case "Far":
                Far(ink, def, random);
                break;
            case "Near":
                Near(ink, def, random);
                break;
            default:
                Ground(ink, def, random);
                break;
        }
    }

    /// <summary>Draws a shape at x and at its wrapped twins, so the layer tiles.</summary>
    private static void Wrapped(float x, Action<float> draw)
    {
        draw(x);
        draw(x - Width);
        draw(x + Width);
    }

    private static void Sky(Ink ink, BackgroundDef def, EngineRandom random)
    {
        using var sky = Rect(-Width / 2, 0, Width / 2, Height);
        // The gradient runs from the top edge down to the ground line. Clamping fills everything
        // below that with SkyBottom.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, Height), new SKPoint(0, GroundLine), new[] { def.SkyTop, def.SkyBottom }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        ink.Canvas.DrawPath(sky, paint);
        if (def.Style == "Cave")
        {
            // Faint glints in the rock.
            for (var i = 0; i < 40; i++)
            {
                using var glint = Circle(random.Range(-Width / 2, Width / 2), random.Range(GroundLine + 1, Height), random.Range(0.02f, 0.06f));
                ink.Flat(glint, Ice.WithAlpha((byte)random.Range(40, 110)));
            }

            // Caves stop here and get neither sun nor clouds.
            return;
        }

        using var sun = Circle(-Width * 0.28f, Height * 0.78f, 1.2f);
        ink.Flat(sun, Light.WithAlpha(120));
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(-Width / 2, Width / 2);
            var y = random.Range(Height * 0.55f, Height * 0.92f);
            var w = random.Range(1.2f, 2.6f);
            Wrapped(x, cx =>
            {
                using var a = Oval(cx, y, w, w * 0.28f);
                using var b = Oval(cx - w * 0.3f, y + w * 0.15f, w * 0.45f, w * 0.3f);
                using var c = Oval(cx + w * 0.25f, y + w * 0.2f, w * 0.5f, w * 0.34f);
                // The three ovals are joined before filling because the white is translucent;
                // filled one by one, their overlaps would show as brighter patches.
                using var ab = Union(a, b);
                using var cloud = Union(ab, c);
                ink.Flat(cloud, SKColors.White.WithAlpha(150));
            });
        }
    }

    private static void Far(Ink ink, BackgroundDef def, EngineRandom random)
    {
        var baseY = GroundLine + 0.4f;
        if (def.Style == "Cave")
        {
            for (var i = 0; i < 14; i++)
            {
                // Fourteen slots of about 1.83 units with a small jitter keep the rocks spread out
                // while hiding the even spacing.
                var x = -Width / 2 + i * Width / 14 + random.Range(-0.3f, 0.3f);
                var len = random.Range(1.2f, 3.2f);
                var w = random.Range(0.4f, 0.9f);
                Wrapped(x, cx =>
                {
                    // The longest pair still leaves a gap: with len 3.2 the upper tip hangs at
                    // 10.8 - 3.2 = 7.6 and the lower one reaches 2.6 + 2.56 = 5.16. The lower rock
                    // is shifted by 0.6 so the tips don't line up.
                    using var tite = Poly(cx - w, Height, cx + w, Height, cx, Height - len);
                    ink.Flat(tite, def.Far);
                    using var mite = Poly(cx - w * 1.3f + 0.6f, baseY - 0.4f, cx + w * 1.3f + 0.6f, baseY - 0.4f, cx + 0.6f, baseY + len * 0.8f);
                    ink.Flat(mite, def.Far.Mix(def.SkyBottom, 0.3f));
                });
            }

            return;
        }

        // Rolling hills, then a tree line (forest) or fences and haystacks (field).
        using var hills = Pen();
        hills.MoveTo(-Width / 2, 0);
        for (var i = 0; i <= 16; i++)
        {
            var x = -Width / 2 + i * Width / 16;
            // Sixteen steps of an eighth of a turn make exactly two waves, so the height at the
            // left edge equals that at the right and the hills tile without Wrapped. A wave count
            // that isn't whole would leave a step at the seam. The crest line stays between 2.9
            // and 4.1, and the seed only shifts its phase.
            hills.LineTo(x, baseY + 0.9f + 0.6f * MathF.Sin(i * MathF.Tau / 8f + def.Seed));
        }

        hills.LineTo(Width / 2, 0);
        hills.Close();
        ink.Flat(hills, def.Far.Mix(def.SkyBottom, 0.35f));
        if (def.Style == "Forest")
        {
            for (var i = 0; i < 26; i++)
            {
                // Trees stand about 0.98 apart while crowns are at least 1.1 wide, so neighbours
                // overlap into a closed canopy. Trunks start at 2.6, below the lowest hill line of
                // 2.9, so no foot hangs in the air.
                var x = -Width / 2 + i * Width / 26;
                var r = random.Range(0.55f, 0.95f);
                Wrapped(x, cx =>
                {
                    using var crown = Circle(cx, baseY + 1.4f + r * 0.5f, r);
                    ink.Flat(crown, def.Far);
                    using var trunk = Rect(cx - 0.08f, baseY, cx + 0.08f, baseY + 1.4f);
                    ink.Flat(trunk, def.Far.Shade(0.15f));
                });
            }
        }
        else
        {
            // Styles other than Cave and Forest get haystacks here; the fence posts are drawn in
            // Near.
            for (var i = 0; i < 5; i++)
            {
                var x = random.Range(-Width / 2, Width / 2);
                Wrapped(x, cx =>
                {
                    using var stack = Blob(0.5f, cx - 0.7f, baseY + 0.4f, cx + 0.7f, baseY + 0.4f, cx + 0.5f, baseY + 1.3f, cx - 0.5f, baseY + 1.3f);
                    ink.Flat(stack, Straw.Mix(def.SkyBottom, 0.45f));
                });
            }
        }
    }

    private static void Near(Ink ink, BackgroundDef def, EngineRandom random)
    {
        // Shapes start 0.1 below the ground line, so the ground layer in front covers their lower
        // edge.
        var baseY = GroundLine - 0.1f;
        // A bush with its fence reaches from about 1.1 left of x to 3.7 right of it, wider than a
        // tree or pillar, so Field gets fewer and wider slots: 4.27 units against 3.2.
        var count = def.Style == "Field" ? 6 : 8;
        for (var i = 0; i < count; i++)
        {
            var x = -Width / 2 + (i + 0.5f) * Width / count + random.Range(-0.8f, 0.8f);
            var scale = random.Range(0.8f, 1.25f);
            Wrapped(x, cx =>
            {
                switch (def.Style)
                {
                    case "Cave":
                    {
                        using var pillar = Poly(cx - 0.7f * scale, baseY, cx + 0.7f * scale, baseY, cx + 0.25f * scale, baseY + 3.2f * scale, cx - 0.3f * scale, baseY + 3.4f * scale);
                        ink.Flat(pillar, def.Near);
                        using var crystal = Poly(cx + 0.5f * scale, baseY, cx + 0.9f * scale, baseY + 0.9f * scale, cx + 1.1f * scale, baseY);
                        ink.Flat(crystal, Magic.Mix(def.Near, 0.35f));
                        // The glow goes on last, as a faint tint over the crystal and part of the
                        // pillar.
                        using var glow = Circle(cx + 0.85f * scale, baseY + 0.4f * scale, 0.7f * scale);
                        ink.Flat(glow, Magic.WithAlpha(35));
                        break;
                    }

                    case "Field":
                    {
                        using var bush = Blob(0.5f, cx - 1.1f * scale, baseY, cx + 1.1f * scale, baseY, cx + 0.9f * scale, baseY + 0.9f * scale, cx, baseY + 1.3f * scale, cx - 0.9f * scale, baseY + 0.9f * scale);
                        ink.Flat(bush, def.Near);
                        for (var f = 0; f < 4; f++)
                        {
                            // Posts and rail don't follow scale, so the fence keeps one height
                            // beside bushes of different sizes. The rail runs from 1.3 to 3.7 and
                            // so passes the outer posts by 0.1 on both sides.
                            using var post = Rect(cx + 1.4f + f * 0.7f, baseY, cx + 1.5f + f * 0.7f, baseY + 0.8f);
                            ink.Flat(post, Wood.Mix(def.Near, 0.4f));
                        }

                        using var rail = Rect(cx + 1.3f, baseY + 0.5f, cx + 3.7f, baseY + 0.6f);
                        ink.Flat(rail, Wood.Mix(def.Near, 0.4f));
                        break;
                    }

                    default:
                    {
                        using var trunk = Rect(cx - 0.22f * scale, baseY, cx + 0.22f * scale, baseY + 3.4f * scale, 0.1f);
                        ink.Flat(trunk, Bark.Mix(def.Near, 0.45f));
                        // The main crown circle reaches down to 2.5 * scale while the trunk ends
                        // at 3.4 * scale, so filling the crown after the trunk hides the trunk's
                        // top.
                        using var a = Circle(cx, baseY + 3.8f * scale, 1.3f * scale);
                        using var b = Circle(cx - 0.9f * scale, baseY + 3.1f * scale, 0.9f * scale);
                        using var c = Circle(cx + 0.9f * scale, baseY + 3.2f * scale, 0.95f * scale);
                        using var ab = Union(a, b);
                        using var crown = Union(ab, c);
                        ink.Flat(crown, def.Near);
                        // The highlight reaches at most 1.13 * scale from the centre of the main
                        // circle, whose radius is 1.3 * scale, so it stays inside the crown.
                        using var lit = Circle(cx - 0.35f * scale, baseY + 4.2f * scale, 0.6f * scale);
                        ink.Flat(lit, def.Near.Lit(0.12f));
                        break;
                    }
                }
            });
        }
    }

    private static void Ground(Ink ink, BackgroundDef def, EngineRandom random)
    {
        using var ground = Rect(-Width / 2, 0, Width / 2, GroundLine);
        ink.Flat(ground, def.Ground);
        using var top = Rect(-Width / 2, GroundLine - 0.35f, Width / 2, GroundLine);
        var rim = def.Style == "Cave" ? def.Ground.Lit(0.12f) : Grass.Mix(def.Ground, 0.25f);
        ink.Flat(top, rim);
        if (def.Style != "Cave")
        {
            // Grass tufts along the edge.
            for (var i = 0; i < 90; i++)
            {
                var x = -Width / 2 + i * Width / 90f;
                // Tufts share the rim's colour and start just inside it, so they read as one
                // ragged edge. Their tips rise 0.08 to 0.22 above the ground line.
                using var tuft = Poly(x - 0.1f, GroundLine - 0.05f, x, GroundLine + random.Range(0.08f, 0.22f), x + 0.1f, GroundLine - 0.05f);
                ink.Flat(tuft, rim);
            }
        }

        for (var i = 0; i < 60; i++)
        {
            var x = random.Range(-Width / 2, Width / 2);
            // Pebbles are centred no higher than 1.7, which keeps them below the rim that begins
            // at 1.85.
            var y = random.Range(0.2f, GroundLine - 0.5f);
            using var pebble = Oval(x, y, random.Range(0.05f, 0.18f), random.Range(0.03f, 0.08f));
            ink.Flat(pebble, def.Ground.Shade(random.Range(0.08f, 0.18f)));
        }

        if (def.Style == "Field")
        {
            for (var i = 0; i < 18; i++)
            {
                // Flower centres lie between 1.9 and 2.15, so with radius 0.05 the dots stay
                // within the rim strip.
                using var flower = Circle(random.Range(-Width / 2, Width / 2), GroundLine - random.Range(0.05f, 0.3f), 0.05f);
                ink.Flat(flower, i % 2 == 0 ? RarityCommon : Stamina);
            }
        }
    }
}
