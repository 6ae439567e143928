/*
 * Rolls or averages the firearm's base damage, then makes one pass over the hero's final skills,
 * which raises damage and accuracy together. The damage is returned and the accuracy leaves
 * through the out parameter.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The damage and hit chance of one firearm shot, with the firearm skills; rolled or averaged for estimates.</summary>
public static class FirearmDamage
{
    public static int GetFirearmDamage(Item firearm, Data.Humanoid hero, out int accuracy, bool average)
    {
        var definition = firearm.Params;
        var range = definition.FindProperty(PropertyId.Damage) ?? throw new InvalidOperationException("Damage missed: " + firearm.Id + ".");

        // Integer division drops the half: a range of 5 to 8 averages 6.
        var damage = average ? (range.Min + range.Max) / 2 : EngineRandom.Shared.Range(range.Min, range.Max + 1);
        accuracy = definition.FindProperty(PropertyId.Accuracy)?.ValueInt ?? 100;

        var skills = GameParams.Required.Skills;

        foreach (var (id, level) in hero.GetFinalSkills())
        {
            // General and mastery skills stack: a Light firearm gains from both Firearms and
            // LightFirearmsMastery if the hero has them.
            var applies = id switch
            {
                SkillId.Firearms => true,
                SkillId.LightFirearmsMastery => definition.Tags.Contains(ItemTag.Light),
                SkillId.HeavyFirearmsMastery => definition.Tags.Contains(ItemTag.Heavy),
                _ => false,
            };

            if (!applies) continue;

            var skill = skills[id];

            // Each skill raises the already raised damage: the increases compound.
            damage += (int)Math.Round(skill.GetEffectSafe(level) * damage / 100.0);
            // Accuracy grows by points, not by percent: 80 with a bonus of 10 gives 90.
            accuracy += skill.GetMetaSafe("Accuracy", level);
        }

        return damage;
    }
}
