using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The scene's effect icons, looked up by the effect's name.</summary>
public interface IEffectIcons
{
    /// <summary>The icon and its frame of the first entry named like <paramref name="id"/>; false when none is.</summary>
    bool TryFind(EffectId id, out Sprite? sprite, out string? frame);
}
