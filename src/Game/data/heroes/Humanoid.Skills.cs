/*
 * Writes a humanoid's skills, weapon mastery and equipment effects into a CreatureState, which is
 * changed in place. The state must already hold its base numbers, including exactly one physical
 * resistance, before ApplySkills runs. ApplySkills and ApplyMastery raise the damage ranges
 * through AllDamage. ApplyEffects reads the damage as it stands at that moment, so those bonuses
 * count towards bleeding and poison only if they were applied earlier.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Data;

public partial class Humanoid
{
    private void ApplySkills(CreatureState state)
    {
        var skills = GameParams.Required.Skills;
        var weapon = Weapon;
        var shield = Shield;
        // True only with a weapon in hand, which is what the weapon! uses behind this flag rely
        // on.
        var melee = weapon is { IsMelee: true };
        var armour = Equipped.Where(i => i.Params.Type is ItemType.Armor or ItemType.Helmet).ToList();
        // All is true for an empty list, so a humanoid wearing neither armour nor helmet counts as
        // all light.
        var allLight = armour.All(i => i.Params.Class == ItemClass.Light);

        // The order of the skills changes the result, because percentages work on the running
        // value. With physical resistance 50, Armorer at 10 % and then 6 points from HeavyArmor
        // give 61; the other way round gives 62.
        foreach (var (id, level) in GetFinalSkills())
        {
            var skill = skills[id];
            var e = skill.GetEffectSafe(level);
            int Meta(string key) => skill.GetMetaSafe(key, level);

            switch (id)
            {
                case SkillId.Armorer:
                    PhysicalResistance(state).Inc(e);
                    if (allLight) state.Fatigue = Inc(state.Fatigue, -Meta("Stamina"));
                    break;
                // Each label has its own guard and shares the body below. A skill whose guard
                // fails does nothing. Skills that fit the same weapon each get their own pass and
                // compound: 10-15 raised twice by 10 % becomes 12-19, while a single 20 % gives
                // 12-18.
                case SkillId.OneHandedMelee when melee && weapon!.IsOneHanded:
                case SkillId.TwoHandedMelee when melee && weapon!.IsTwoHanded:
                    AllDamage(state, e);
                    break;
                case SkillId.Fencing when melee && SecondHandIsFree:
                    // The same number means points of critical chance for sword, axe and dagger,
                    // but percent of damage for blunt and wand; other melee weapons gain nothing.
                    if (weapon!.IsSword || weapon.IsAxe || weapon.IsDagger) state.CriticalChance += e;
                    else if (weapon.IsBlunt || weapon.IsWand) AllDamage(state, e);
                    break;
                case SkillId.Archery when weapon is { IsBow: true }:
                // A short bow can profit from both Archery and this skill, since they are separate
                // passes of the loop; the weapon's tag decides which bow mastery counts.
                case SkillId.ShortBowMastery when weapon is { IsBow: true } && weapon.Params.Tags.Contains(ItemTag.Short):
                case SkillId.LongBowMastery when weapon is { IsBow: true } && weapon.Params.Tags.Contains(ItemTag.Long):
                    AllDamage(state, e);
                    state.Accuracy += Meta("Accuracy");
                    break;
                case SkillId.SwordMastery when weapon is { IsSword: true }:
                case SkillId.AxeMastery when weapon is { IsAxe: true }:
                case SkillId.BluntMastery when weapon is { IsBlunt: true }:
                case SkillId.WandMastery when weapon is { IsWand: true }:
                    AllDamage(state, e);
                    break;
                case SkillId.DaggerMastery when weapon is { IsDagger: true }:
                    AllDamage(state, e);
                    // A fixed 3 points, whatever the skill's level.
                    if (SecondHandIsFree) state.CriticalChance += 3;
                    break;
                case SkillId.HeavyArmor:
                    ArmourResistanceBonus(state, armour, ItemClass.Heavy, e);
                    // The load limit rises even when no heavy piece is worn; only the resistance
                    // bonus depends on the pieces.
                    state.WeightMax += Meta("Weight");
                    break;
                case SkillId.LightArmor:
                    ArmourResistanceBonus(state, armour, ItemClass.Light, e);
                    // Tags is a list, so the Contains check prevents a second copy when the state
                    // already carries the mark.
                    if (allLight && !state.Tags.Contains(EvasionBonusTag)) state.Tags.Add(EvasionBonusTag);
                    break;
                case SkillId.Constitution:
                    state.HealthMax = Inc(state.HealthMax, e);
                    break;
                case SkillId.Stamina:
                    state.StaminaMax = Inc(state.StaminaMax, e);
                    break;
                case SkillId.StaminaRecovery:
                    state.StaminaRecovery = Inc(state.StaminaRecovery, e);
                    break;
                case SkillId.Speed:
                    state.Speed = Inc(state.Speed, e);
                    break;
                case SkillId.HeavyLoad:
                    state.WeightMax = Inc(state.WeightMax, e);
                    break;
                case SkillId.Blocking when melee || shield != null:
                    state.Blocking = Inc(state.Blocking, e);
                    // A melee weapon alone is enough for the better blocking, but only a shield
                    // lowers the fatigue of it.
                    if (shield != null) state.BlockingFatigue -= Meta("Stamina");
                    break;
                case SkillId.BlockingUp when melee || shield != null:
                    state.Blocking += e;
                    break;
                case SkillId.ConstitutionUp:
                    state.HealthMax += e;
                    break;
                case SkillId.BullSpirit:
                    state.StaminaMax += e;
                    break;
                case SkillId.WolfSpirit:
                    state.StaminaRecovery += e;
                    break;
                case SkillId.RavenSpirit:
                    state.Speed += e;
                    break;
                case SkillId.HeavyLoadUp:
                    state.WeightMax += Meta("Weight");
                    break;
                case SkillId.FocusUp:
                    state.CriticalChance += e;
                    break;
                case SkillId.CriticalUp:
                    state.CriticalDamage += e;
                    break;
                case SkillId.GuardianAngel:
                    state.Evasion += e;
                    break;
            }
        }
    }

    /// <summary>
    /// Mastery of the held weapon. It is this humanoid's own table: updating another humanoid (an enemy, a
    /// training copy) must not borrow the current hero's mastery.
    /// </summary>
    private void ApplyMastery(CreatureState state)
    {
        var weapon = Weapon;
        if (weapon == null || !WeaponMastery.TryGetValue(weapon.Id, out var mastery)) return;

        // Mastery 0.25 gives a bonus of 5: damage rises by 5 %, and the speed gets 2, because
        // bonus / 2 is an integer division.
        var bonus = (int)Math.Round(mastery * 20);
        AllDamage(state, bonus);
        state.Speed = Inc(state.Speed, bonus / 2);
    }

    /// <summary>Running effects first, then the effects the equipment puts on the hero's hits.</summary>
    private void ApplyEffects(CreatureState state)
    {
        // Must run before the loop: effects such as DamageUp or CurseDamage change the damage from
        // which bleeding and poison are scaled below.
        state.ApplyEffects();

        foreach (var item in Equipped)
        {
            foreach (var property in item.Params.Properties)
            {
                if (property.Id != PropertyId.Effect) continue;

                // Parsing yields a new object each time, so the scaling below starts from the
                // authored value and does not pile up when the state is rebuilt.
                var effect = Effect.Parse(property.Value);
                if (effect.Id is EffectId.Bleeding or EffectId.Poison)
                {
                    var first = state.Damage[0];
                    // The authored value is a percentage of the average first damage: 50 with a
                    // range of 10-30 becomes 50 * 40 / 200 = 10. Further elements do not count,
                    // and the damage list must not be empty.
                    effect.Value *= (first.Min + first.Max) / 200f;
                }

                // Goes into Effects, not EffectDict, so state.ApplyEffects does not run it on the
                // wearer; equal effects from two items stay separate entries.
                state.Effects.Add(effect);
            }
        }
    }

    /// <summary>
    /// Returns the live entry, so callers change the state through it; Single throws when there is
    /// no physical entry or more than one.
    /// </summary>
    private static ElementValue PhysicalResistance(CreatureState state) => state.Resistance.Single(r => r.Element == ElementId.Physic);

    private static void AllDamage(CreatureState state, int percents)
    {
        foreach (var damage in state.Damage) damage.Inc(percents);
    }

    /// <summary>
    /// The percentage is taken from each piece's own resistance, not from the state's total, and
    /// rounded per piece with halves to even. Two pieces of 30 at 15 % add 4 + 4 = 8, not 9. A
    /// matching piece without a resistance property stops the update with an exception.
    /// </summary>
    private static void ArmourResistanceBonus(CreatureState state, List<Item> armour, ItemClass armourClass, int percent)
    {
        foreach (var piece in armour.Where(i => i.Params.Class == armourClass))
        {
            var resistance = piece.Params.FindProperty(PropertyId.Resistance)
                             ?? throw new InvalidOperationException("Resistance missed: " + piece.Id + ".");

            PhysicalResistance(state).Value += (int)Math.Round(resistance.ValueInt * percent / 100.0);
        }
    }
}
