using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>One pickup that falls from a fighter; <see cref="Sprite"/> names a picture other than the item's own.</summary>
public sealed record LootDrop(Item Item, string? Sprite = null);
