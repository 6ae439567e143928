using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Whether the hero may put an item on; a refusal names the skill the player should learn.</summary>
public readonly record struct EquipVerdict(bool Allowed, SkillId? Deciding)
{
    public static EquipVerdict Yes => new(true, null);
}
