using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>One piece of a monster: its sprite, where its pivot sits at rest (world units, feet at 0, facing left) and its order.</summary>
public sealed record MonsterPiece(string Name, Sprite Sprite, Vector2 Joint, int Order);
