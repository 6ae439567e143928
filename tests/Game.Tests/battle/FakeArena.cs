/*
 * Gives the effect rules the surroundings they ask for: a lookup of fighters by id, a clock that
 * moves only when a test sets Now, and the icon sprites.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The living fighters by id, the game clock and the scene's effect icons.</summary>
internal sealed class FakeArena : IEffectIcons
{
    public readonly Dictionary<int, FakeFighter> Fighters = new();
    public readonly Dictionary<EffectId, Sprite> Sprites = new();

    public float Now { get; set; }

    /// <summary>
    /// Returns null for an unknown id. Health is not looked at, so a fighter counts as gone only
    /// once it is taken out of Fighters.
    /// </summary>
    public IFighter? Find(int id) => Fighters.GetValueOrDefault(id);

    public bool TryFind(EffectId id, out Sprite? sprite, out string? frame)
    {
        frame = Sprites.ContainsKey(id) ? "Frame" + id : null;
        sprite = Sprites.GetValueOrDefault(id);
        return sprite != null;
    }
}
