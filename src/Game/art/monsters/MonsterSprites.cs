using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A monster's pictures: pieces in drawing order ("Body", "Head", limbs…) and at least three head pictures
/// (0 normal, 1 attacking, 2 stunned) for the head renderer to swap. Monsters face left.
/// </summary>
public sealed class MonsterSprites
{
    public MonsterSprites(string id, string kind, IReadOnlyList<MonsterPiece> pieces, IReadOnlyList<Sprite> heads, Vector2 headJoint, float height)
    {
        Id = id;
        Kind = kind;
        Pieces = pieces;
        HeadSprites = heads;
        HeadJoint = headJoint;
        Height = height;
    }

    public string Id { get; }

    public string Kind { get; }

    /// <summary>Every piece in drawing order; the piece named "Head" shows head picture 0.</summary>
    public IReadOnlyList<MonsterPiece> Pieces { get; }

    public IReadOnlyList<Sprite> HeadSprites { get; }

    public Vector2 HeadJoint { get; }

    public float Height { get; }
}
