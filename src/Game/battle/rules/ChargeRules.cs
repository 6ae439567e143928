using System.Numerics;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The numbers of a held attack: how many stages a charge can reach, how long a release after a flash counts as
/// perfect, the stage bonus, the stamina of a release before the first flash, and the spread of a bow volley.
/// </summary>
public static class ChargeRules
{
    /// <summary>Reachable stages: the weapon's delays, capped by the skill's "Stage" at the fighter's level.</summary>
    public static int Stages(int delayCount, Skill skill, int level) => Math.Min(delayCount, skill.GetMetaSafe("Stage", level));

    /// <summary>Seconds after the flash of <paramref name="stage"/> within which a release is perfect: 0.25 s, 0.02 s less each stage.</summary>
    public static float PerfectWindow(int stage) => 0.25f - 0.02f * (stage - 1);

    public static bool IsPerfect(float flashTime, int stage, float now) =>
        flashTime > 0 && stage >= 1 && now > flashTime && now - flashTime < PerfectWindow(stage);

    /// <summary>
    /// The bonus percentage of a release: 0 before the first flash, the skill's "StageBonus" of the reached stage,
    /// raised by the success factor when perfect; enemies never get it.
    /// </summary>
    public static float StageBonus(Skill? skill, int stage, bool perfect, int team, float successFactor)
    {
        if (stage < 1 || skill == null || team == 1) return 0;
        float bonus = skill.GetMetaSafe("StageBonus", stage - 1);
        if (perfect) bonus *= successFactor;
        return bonus;
    }

    /// <summary>
    /// The percentage by which a released melee blow changes: the stage bonus grows with the seconds held; before the
    /// first flash the blow costs <paramref name="fatigue"/> stamina and gains 30 % a second held from −50 %, or
    /// empties the stamina and loses 70 % when it cannot be paid.
    /// </summary>
    public static int MeleeBonus(float stageBonus, int stage, float held, ref float stamina, float fatigue)
    {
        float bonus;
        if (stage >= 1) bonus = stageBonus * held;
        else if (stamina < fatigue)
        {
            stamina = 0;
            bonus = -70;
        }
        else
        {
            stamina -= fatigue;
            bonus = held * 30 - 50;
        }

        return (int)Math.Round(bonus);
    }

    /// <summary>
    /// A bow release before the first flash costs 1.4 × fatigue, may leave stamina below zero, and halves the arrow
    /// when the stamina was short of it. True when the damage is to be halved.
    /// </summary>
    public static bool PayUnchargedShot(ref float stamina, int staminaMax, float fatigue)
    {
        var cost = fatigue * 1.4f;
        var halve = stamina < cost && staminaMax > 0;
        stamina -= cost;
        return halve;
    }

    /// <summary>
    /// One arrow per stage, spread evenly from (−0.25, −0.25) to (0.25, 0.25), all sharing one damage list; before
    /// the first flash a single arrow without an offset of its own.
    /// </summary>
    public static UnitStep Volley(int source, int target, List<ElementValue> damage, int stage)
    {
        var start = new Vector2(-0.25f, -0.25f);
        var record = new UnitStep { Source = source, Target = target, Damage = damage, CustomOffset = stage > 0, Offset = start };
        for (var i = 1; i <= stage - 1; i++)
        {
            record.Nested.Add(new UnitAction
            {
                Source = source, Target = target, Damage = damage, CustomOffset = true, Offset = start + new Vector2(0.5f, 0.5f) * i / (stage - 1),
            });
        }

        return record;
    }
}
