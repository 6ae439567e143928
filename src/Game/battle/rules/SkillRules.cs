using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The numbers of the active skills in battle: what a use costs, how long its button cools, when a flare may fly.</summary>
public static class SkillRules
{
    /// <summary>Cooldown of a skill without a "Timeout" of its own: used once a fight.</summary>
    public const float NoTimeout = 999;

    /// <summary>Stamina a use takes: the skill's "Stamina", nothing without one; the counter after a parry is free.</summary>
    public static int Cost(Skill skill, int level, bool counter) =>
        !counter && skill.Meta.ContainsKey("Stamina") ? skill.GetMetaSafe("Stamina", level) : 0;

    /// <summary>
    /// Seconds a skill's button cools after a use: its "Timeout", <see cref="NoTimeout"/> without one; the strong
    /// blows come back sooner by their "Bonus" with the second hand free.
    /// </summary>
    public static float Timeout(Skill skill, int level, bool secondHandFree)
    {
        float timeout = skill.Meta.ContainsKey("Timeout") ? skill.GetMetaSafe("Timeout", level) : NoTimeout;
        if (skill.Id is SkillId.PowerSlash or SkillId.HeavySmash && secondHandFree) timeout -= skill.GetMetaSafe("Bonus", level);
        return timeout;
    }

    /// <summary>The chance of the counter-attack to turn critical: the parry's "Chance", doubled unless with a dagger.</summary>
    public static int CounterChance(Skill parry, int level, bool dagger)
    {
        var chance = parry.GetMetaSafe("Chance", level);
        return dagger ? chance : chance * 2;
    }

    /// <summary>A flare flies only at the one enemy standing, and not in the last two entries of the fight.</summary>
    public static bool FlareAllowed(int timelineIndex, int timelineCount, int livingEnemies) =>
        timelineIndex < timelineCount - 2 && livingEnemies == 1;
}
