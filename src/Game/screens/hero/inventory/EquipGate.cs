using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Which gear a hero may wear: every kind of equipment has candidate skills whose "Grade" lists name the item
/// levels each governs; the one candidate listing the item's level decides, and its list entry at the hero's
/// level of it is the highest level allowed. Plain level-0 gear is free; firearms never are.
/// </summary>
public static class EquipGate
{
    public const string GradeLockedKey = "Inventory.GradeLocked";

    /// <summary>The candidate skills of an item kind, in the order the rule tries them; empty when nothing gates it.</summary>
    public static List<SkillId> Candidates(ItemParams item)
    {
        var list = new List<SkillId>();
        switch (item.Type)
        {
            case ItemType.Armor or ItemType.Helmet when item.Class == ItemClass.Heavy:
                list.Add(SkillId.Armorer);
                list.Add(SkillId.HeavyArmor);
                break;
            case ItemType.Armor or ItemType.Helmet when item.Class == ItemClass.Light:
                list.Add(SkillId.Armorer);
                list.Add(SkillId.LightArmor);
                break;
            case ItemType.Shield:
                list.Add(SkillId.Blocking);
                break;
            case ItemType.Weapon:
                Weapon(item, list);
                break;
        }

        return list;
    }

    public static EquipVerdict Check(Humanoid hero, Item item)
    {
        var definition = item.Params;
        if (definition.Level == 0 && !item.IsFirearm) return EquipVerdict.Yes;

        var candidates = Candidates(definition);
        if (candidates.Count == 0) return EquipVerdict.Yes;

        var deciding = Deciding(candidates, definition.Level);
        // A level that no list holds is refused: gear the skill economy does not cover is never handed out.
        if (deciding == null) return new EquipVerdict(false, candidates[0]);

        var grades = GameParams.Required.Skills[deciding.Value].Meta["Grade"];
        if (hero.HasSkill(deciding.Value, out var level) && definition.Level - 1 < grades[Math.Min(level, grades.Count - 1)]) return EquipVerdict.Yes;
        return new EquipVerdict(false, deciding);
    }

    /// <summary>The refusal the player reads: the grade, the kind of item and the skill that would allow it.</summary>
    public static string RefusalText(ItemParams item, SkillId skill) =>
        LocalizationManager.Localize(GradeLockedKey,
            "<color=yellow>" + item.Grade + "</color>",
            LocalizationManager.Localize("ItemType." + item.Type).ToLowerInvariant(),
            "<color=yellow>" + LocalizationManager.Localize("Skill." + skill + ".Name") + "</color>");

    private static SkillId? Deciding(List<SkillId> candidates, int level)
    {
        var skills = GameParams.Required.Skills;
        foreach (var id in candidates)
        {
            if (skills.TryGetValue(id, out var skill) && skill.Meta.TryGetValue("Grade", out var grades) && grades.Contains(level)) return id;
        }

        return null;
    }

    private static void Weapon(ItemParams item, List<SkillId> list)
    {
        switch (item.Class)
        {
            case ItemClass.Dagger or ItemClass.Sword or ItemClass.Axe or ItemClass.Blunt or ItemClass.Wand:
                list.Add(item.Tags.Contains(ItemTag.TwoHanded) ? SkillId.TwoHandedMelee : SkillId.OneHandedMelee);
                list.Add(item.Class switch
                {
                    ItemClass.Dagger => SkillId.DaggerMastery,
                    ItemClass.Sword => SkillId.SwordMastery,
                    ItemClass.Axe => SkillId.AxeMastery,
                    ItemClass.Blunt => SkillId.BluntMastery,
                    _ => SkillId.WandMastery,
                });
                break;
            case ItemClass.Bow:
                list.Add(SkillId.Archery);
                list.Add(item.Tags.Contains(ItemTag.Short) ? SkillId.ShortBowMastery : SkillId.LongBowMastery);
                break;
            case ItemClass.Firearm:
                list.Add(SkillId.Firearms);
                list.Add(item.Tags.Contains(ItemTag.Light) ? SkillId.LightFirearmsMastery : SkillId.HeavyFirearmsMastery);
                break;
        }
    }
}
