/*
 * Turns the monster roster into bake jobs and, once those are baked, into ready sprite sets. Jobs
 * and Build both walk MonsterRoster.All through PartsOf and name pictures with Key, so a part is
 * found again only while the two agree on ids and part names. Build takes the finished sprites and
 * has to run after the jobs.
 */
using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>Bake jobs for every monster of the roster, and the monster sprite sets built over the baked pictures.</summary>
public static class MonsterArt
{
    public const float PixelsPerUnit = 120f;

    public static IEnumerable<MonsterPart> PartsOf(MonsterDef def) => def.Kind switch
    {
        "Rat" or "Wolf" or "Boar" or "Dog" => BeastPainter.Parts(def),
        "Sack" or "Box" or "Barrel" or "Chest" => LootPainter.Parts(def),
        _ => CreaturePainter.Parts(def),
    };

    public static string Key(string id, string piece) => $"Monsters/{id}/{piece}";

    public static List<ArtJob> Jobs()
    {
        var jobs = new List<ArtJob>();
        foreach (var def in MonsterRoster.All)
        {
            foreach (var part in PartsOf(def))
            {
                var key = Key(def.Id, part.Name);
                jobs.Add(new ArtJob(key, () => PieceCanvas.Paint(key, part.Region, part.Joint, PixelsPerUnit, part.Draw)));
            }
        }

        return jobs;
    }

    public static Dictionary<string, MonsterSprites> Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var result = new Dictionary<string, MonsterSprites>(StringComparer.Ordinal);
        foreach (var def in MonsterRoster.All)
        {
            var pieces = new List<MonsterPiece>();
            var heads = new List<Sprite>();
            var headJoint = Vector2.Zero;
            var height = 0f;
            foreach (var part in PartsOf(def))
            {
                // A part with no baked picture is left out, and the monster still gets its entry.
                if (!sprites.TryGetValue(Key(def.Id, part.Name), out var sprite)) continue;
                // Height is the highest sprite top above the feet: a joint at 1.0 with pivot 0.25
                // and a 120 px sprite at 120 px per unit gives 1.0 + 0.75 = 1.75.
                height = MathF.Max(height, part.Joint.Y + (1 - sprite.Pivot.Y) * sprite.Rect.Height / sprite.PixelsPerUnit);
                if (part.Name.StartsWith("Head", StringComparison.Ordinal))
                {
                    // Only the first head picture becomes a piece, so the others take no place in
                    // the drawing order.
                    if (heads.Count == 0)
                    {
                        headJoint = part.Joint;
                        pieces.Add(new MonsterPiece("Head", sprite, part.Joint, pieces.Count));
                    }

                    heads.Add(sprite);
                    continue;
                }

                pieces.Add(new MonsterPiece(part.Name, sprite, part.Joint, pieces.Count));
            }

            result[def.Id] = new MonsterSprites(def.Id, def.Kind, pieces, heads, headJoint, height);
        }

        return result;
    }
}
