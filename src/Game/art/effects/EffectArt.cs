/*
 * Lists a fixed set of small effect pictures, queues the painting of each and later collects the
 * finished sprites. Jobs turns every entry of Names into an ArtJob whose callback runs Paint, so
 * nothing is drawn while the list is built. Build expects those sprites in the table it is given
 * and finds them again through the same Key. Names and the switch in Paint have to agree, because
 * a name without a case is painted as the shadow and raises no error. Shapes are laid out around
 * the origin with y pointing up.
 */
using System.Numerics;
using SkiaSharp;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Art.Shapes;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Pictures for particles and trails, painted white or near white so an emitter's colour over life tints them:
/// "Spark", "Glow", "Smoke", "Star" (stun stars), "Slash" (a swing arc), "Ring", "Shard", "Drop", "Flash",
/// "Trail"; the charge and shot pictures "Burst" (a stage flash), "Muzzle" (a gun's fire), "Pellet" (buckshot); the
/// element extras "Flame", "Frost", "Bolt", "Bubble"; the panel's "Bullet" and "BulletEmpty"; and "Shadow", the
/// soft ellipse under fighters. Each is about one world unit across.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Entries must stay distinct, as ToDictionary in Build throws when a repeated name has a
    /// sprite. Matching in Paint is case-sensitive.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = new[] { "Spark", "Glow", "Smoke", "Star", "Slash", "Ring", "Shard", "Drop", "Flash", "Trail", "Burst", "Muzzle", "Pellet", "Flame", "Frost", "Bolt", "Bubble", "Bullet", "BulletEmpty", "Shadow" };

    /// <summary>
    /// Painting and lookup both go through here, so "Spark" is "Fx/Spark" on either side.
    /// </summary>
    public static string Key(string name) => $"Fx/{name}";

    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        foreach (var name in Names)
        {
            var key = Key(name);
            // The foreach variables are fresh on each turn, so a job that runs later still paints
            // its own name. The rectangle ends at 0.55, which just clears the rays of "Burst" at
            // 0.54; a larger star needs a larger rectangle.
            jobs.Add(new ArtJob(key, () => PieceCanvas.Paint(key, new SKRect(-0.55f, -0.55f, 0.55f, 0.55f), Vector2.Zero, 64f, ink => Paint(ink, name), trim: false)));
        }

        return jobs;
    }

    /// <summary>
    /// Results are keyed by the bare name, without the prefix. A name whose sprite is absent is
    /// left out instead of throwing, so the result can hold fewer entries than Names, or none.
    /// </summary>
    public static Dictionary<string, Sprite> Build(IReadOnlyDictionary<string, Sprite> sprites) =>
        Names.Where(n => sprites.ContainsKey(Key(n))).ToDictionary(n => n, n => sprites[Key(n)], StringComparer.Ordinal);

    /// <summary>
    /// Fills a circle that fades outwards. Callers pass an edge with the centre's RGB and alpha 0,
    /// so the fade loses opacity without turning darker on the way.
    /// </summary>
    private static void Soft(Ink ink, float radius, SKColor centre, SKColor edge, float squash = 1f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), radius, new[] { centre, edge }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        ink.Canvas.Save();
        // Scaling the canvas flattens the gradient together with the circle, and Restore keeps the
        // scale off later shapes.
        ink.Canvas.Scale(1, squash);
        ink.Canvas.DrawCircle(0, 0, radius, paint);
        ink.Canvas.Restore();
    }

    private static void Paint(Ink ink, string name)
    {
        var white = SKColors.White;
        switch (name)
        {
            case "Spark":
            {
                using var star = Star(0, 0, 0.5f, 0.1f, 4);
                ink.Flat(star, white);
                Soft(ink, 0.25f, white, white.WithAlpha(0));
                break;
            }

            case "Glow":
                Soft(ink, 0.5f, white, white.WithAlpha(0));
                break;
            case "Smoke":
                foreach (var (x, y, r) in new[] { (-0.15f, -0.05f, 0.28f), (0.15f, 0f, 0.3f), (0f, 0.16f, 0.28f) })
                {
                    using var puff = Circle(x, y, r);
                    // Puffs are filled one by one at alpha 190, not united first, so the smoke is
                    // denser where they overlap.
                    ink.Flat(puff, new SKColor(235, 235, 235, 190));
                }

                break;
            case "Star":
            {
                using var star = Star(0, 0, 0.46f, 0.2f, 5);
                ink.Shape(star, Palette.Lightning, shading: 0.5f);
                break;
            }

            case "Slash":
            {
                using var outer = Circle(0, -0.2f, 0.62f);
                // Taking away a slightly smaller circle, moved right and down, leaves a crescent
                // that is thickest at the upper left and runs to a point on the right. At x = 0 it
                // spans about y 0.27 to 0.42.
                using var inner = Circle(0.08f, -0.32f, 0.6f);
                using var crescent = Minus(outer, inner);
                // Keeps only what lies above y = -0.1, which cuts off the crescent's lower left
                // tail.
                using var top = Rect(-1, -0.1f, 1, 1);
                using var arc = Intersect(crescent, top);
                ink.Flat(arc, white);
                break;
            }

            case "Ring":
            {
                using var ring = Circle(0, 0, 0.42f);
                // Line widths are on another scale than coordinates: 6 here, beside a radius of
                // 0.42.
                ink.Line(ring, 6f, white);
                break;
            }

            case "Shard":
            {
                using var shard = Poly(-0.1f, -0.45f, 0.14f, -0.1f, 0.06f, 0.46f, -0.14f, 0.05f);
                ink.Shape(shard, white, shading: 0.5f);
                break;
            }

            case "Drop":
            {
                using var drop = Blob(0.5f, 0f, 0.45f, 0.26f, -0.14f, 0f, -0.4f, -0.26f, -0.14f);
                ink.Flat(drop, white);
                break;
            }

            case "Flash":
            {
                using var burst = Star(0, 0, 0.52f, 0.22f, 8);
                ink.Flat(burst, white.WithAlpha(220));
                Soft(ink, 0.3f, white, white.WithAlpha(0));
                break;
            }

            case "Trail":
            {
                // Three colours without positions are spread evenly, so the strip is opaque at y =
                // 0 and clear at y = -0.5 and 0.5. Nothing changes along x, so the fade runs
                // across the strip only.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, -0.5f), new SKPoint(0, 0.5f), new[] { white.WithAlpha(0), white, white.WithAlpha(0) }, SKShaderTileMode.Clamp);
                using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                ink.Canvas.DrawRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), paint);
                break;
            }

            case "Burst":
            {
                // A ring of rays around a bright core: the moment a charge stage is reached.
                Soft(ink, 0.34f, white, white.WithAlpha(0));
                using var rays = Star(0, 0, 0.54f, 0.3f, 12);
                // The hole is smaller than the star's inner radius, 0.26 against 0.3, so a thin
                // band still joins the rays.
                using var hole = Circle(0, 0, 0.26f);
                using var ring = Minus(rays, hole);
                ink.Flat(ring, white.WithAlpha(235));
                break;
            }

            case "Muzzle":
            {
                // Fire out of the barrel along +x, hottest at the root.
                using var outer = Blob(0.6f, -0.45f, 0f, -0.1f, 0.26f, 0.5f, 0f, -0.1f, -0.26f);
                ink.Flat(outer, new SKColor(255, 205, 120, 230));
                using var inner = Blob(0.6f, -0.45f, 0f, -0.15f, 0.13f, 0.22f, 0f, -0.15f, -0.13f);
                ink.Flat(inner, white);
                break;
            }

            case "Pellet":
            {
                using var ball = Circle(0, 0, 0.16f);
                ink.Shape(ball, Palette.DarkSteel, shading: 1f);
                break;
            }

            case "Flame":
            {
                using var flame = Blob(0.55f, 0f, 0.5f, 0.22f, 0.02f, 0.26f, -0.3f, 0f, -0.42f, -0.26f, -0.3f, -0.22f, 0.02f);
                ink.Flat(flame, white);
                using var core = Blob(0.55f, 0f, 0.12f, 0.12f, -0.14f, 0f, -0.34f, -0.12f, -0.14f);
                ink.Flat(core, new SKColor(255, 255, 255, 160));
                break;
            }

            case "Frost":
            {
                // A six-armed flake with barbs.
                for (var i = 0; i < 6; i++)
                {
                    // Arms are 60 degrees apart. Barbs leave at 0.28 along the arm, turned 0.8
                    // radians to either side: for i = 0 they run from (0.28, 0) to about (0.38,
                    // 0.10) and (0.38, -0.10).
                    var a = i * MathF.PI / 3;
                    var (c, n) = (MathF.Cos(a), MathF.Sin(a));
                    ink.Line(0, 0, c * 0.46f, n * 0.46f, 5f, white);
                    var (bx, by) = (c * 0.28f, n * 0.28f);
                    ink.Line(bx, by, bx + MathF.Cos(a + 0.8f) * 0.14f, by + MathF.Sin(a + 0.8f) * 0.14f, 4f, white);
                    ink.Line(bx, by, bx + MathF.Cos(a - 0.8f) * 0.14f, by + MathF.Sin(a - 0.8f) * 0.14f, 4f, white);
                }

                break;
            }

            case "Bolt":
            {
                using var bolt = Poly(0.08f, 0.5f, -0.22f, 0.02f, -0.02f, 0.02f, -0.12f, -0.5f, 0.22f, 0.06f, 0.02f, 0.06f);
                ink.Flat(bolt, white);
                break;
            }

            case "Bubble":
            {
                using var bubble = Circle(0, 0, 0.36f);
                ink.Flat(bubble, new SKColor(255, 255, 255, 150));
                ink.Line(bubble, 4f, white);
                using var shine = Oval(-0.13f, 0.14f, 0.09f, 0.06f);
                ink.Flat(shine, white);
                break;
            }

            case "Bullet":
            case "BulletEmpty":
            {
                // A cartridge standing upright: brass case, lead tip; the spent one is a dark hollow case.
                var spent = name == "BulletEmpty";
                using var tip = Blob(0.7f, -0.14f, 0.12f, 0f, 0.46f, 0.14f, 0.12f);
                // Both states use this same case, so swapping one picture for the other doesn't
                // move it. Its top at 0.14 overlaps the tip's base at 0.12, and it is drawn after
                // the tip to hide the join.
                using var shell = Rect(-0.15f, -0.46f, 0.15f, 0.14f, 0.03f);
                if (spent)
                {
                    ink.Shape(shell, Palette.DarkStone, shading: 0.5f);
                }
                else
                {
                    ink.Shape(tip, Palette.DarkSteel);
                    ink.Metal(shell, Palette.Brass);
                }

                break;
            }

            default:
                // Reached by "Shadow", the one entry of Names without its own case. The squash
                // makes the ellipse 0.5 by 0.175 in half widths.
                Soft(ink, 0.5f, new SKColor(0x2B, 0x1D, 0x14, 120), new SKColor(0x2B, 0x1D, 0x14, 0), 0.35f);
                break;
        }
    }
}
