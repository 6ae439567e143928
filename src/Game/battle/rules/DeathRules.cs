using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>What a death pays: the killed enemy's experience and its loot, or the report of the hero's fall.</summary>
public static class DeathRules
{
    public const string CoinsSprite = "Equipment/Supplies/Currency/Coins";
    public const string CoinSprite = "Equipment/Supplies/Currency/Coin";

    private static readonly string[] Containers = { "Sack", "WoodenBox", "WoodenBarrel" };

    /// <summary>
    /// The experience of a killed enemy for the current hero: less in a location the hero has already completed,
    /// more with the Wisdom skill and an experience booster.
    /// </summary>
    public static int GetExperience(CreatureState enemy, Location location)
    {
        float exp = enemy.Exp;
        var profile = Profile.Instance;
        var hero = Profile.Hero;
        var game = GameParams.Required;

        if (profile != null && hero != null && profile.HeroProgressLocations.TryGetValue(hero.Nickname, out var completed) && completed.Contains(location.Id))
        {
            exp *= game.KeyBalanceParams.CompletedLocationsExpFactor;
        }

        if (hero != null && hero.HasSkill(SkillId.Wisdom, out var wisdom))
        {
            exp += exp * game.Skills[SkillId.Wisdom].GetEffectSafe(wisdom) / 100f;
        }

        var booster = hero?.Booster?.Params.FindProperty(PropertyId.Exp);
        if (booster != null) exp += exp * booster.ValueInt / 100f;

        return (int)Math.Round(exp);
    }

    /// <summary>Reports the hero's death with the killer (empty when none) and the location.</summary>
    public static void ReportHeroDied(CreatureState? killer, Location location)
    {
        var id = killer?.Id ?? "";
        var level = killer?.Level ?? 0;
        Events.Event("HeroDied", "KilledBy", id, "KilledBy[]", string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", id, level), "Location", location.Id);
    }

    /// <summary>
    /// The loot of a killed fighter: a rare gemstone (or the seasonal candy) instead of everything else, or its own
    /// drops and the location's, shaped by the current hero's skills. Containers never come up empty.
    /// </summary>
    public static List<LootDrop> RollDrops(CreatureState state, Location location, bool christmasEvent)
    {
        var game = GameParams.Required;
        var drops = new List<LootDrop>();
        var healthMax = game.Creatures.Single(c => c.Id == state.Id).HealthMax;

        if (!location.IsMine && !location.IsTreeFelling)
        {
            var balance = game.EnemyBalance;
            if (CRandom.Chance100(healthMax / 100f * balance.GemstoneDropChance.Evaluate(state.Level, true)))
            {
                drops.Add(new LootDrop(new Item("Gemstone", 1)));
                return drops;
            }

            if (christmasEvent && CRandom.Chance100(healthMax / 100f * balance.ChristmasCandyDropChance.Evaluate(state.Level, true)))
            {
                drops.Add(new LootDrop(new Item("ChristmasCandy", 1)));
                return drops;
            }
        }

        if (state.Drop == null) return drops;

        var candidates = state.Drop.Concat(location.Reward?.DropItems ?? new List<ItemReward>()).ToList();
        foreach (var reward in candidates) Roll(state, reward, drops);

        if (drops.Count == 0 && Containers.Contains(state.Id) && state.Drop.Count > 0)
        {
            var entry = state.Drop.Random();
            drops.Add(new LootDrop(new Item(entry.Id, Math.Max(1, entry.Min))));
        }

        return drops;
    }

    private static void Roll(CreatureState state, ItemReward reward, List<LootDrop> drops)
    {
        var skills = GameParams.Required.Skills;
        var count = CRandom.Next(reward.Min, reward.Max + 1);
        var chance = reward.Chance;

        if ((state.Group == CreatureGroup.Trees && SkillLevel(SkillId.Lumberjack) is var lumberjack && lumberjack >= 0
             && CRandom.Chance(skills[SkillId.Lumberjack].GetMetaSafe("Chance", lumberjack)))
            || (state.Group == CreatureGroup.Rocks && SkillLevel(SkillId.Miner) is var miner && miner >= 0
                && CRandom.Chance(skills[SkillId.Miner].GetMetaSafe("Chance", miner))))
        {
            count += 1;
        }

        var definition = new Item(reward.Id, 1).Params;
        if (definition.Type == ItemType.Material && definition.Class is ItemClass.Claw or ItemClass.Fang or ItemClass.Skin)
        {
            // Hunting spoils need a hunter: claws and fangs from the first level, skins from the second.
            var hunter = SkillLevel(SkillId.Hunter);
            if (hunter < (definition.Class == ItemClass.Skin ? 1 : 0)) return;
            chance += chance * skills[SkillId.Hunter].GetMetaSafe("Chance", hunter) / 100f;
        }

        if (state.Id is "WoodenBarrel" or "WoodenChest" && SkillLevel(SkillId.Unboxing) is var unboxing && unboxing >= 0)
        {
            var effect = skills[SkillId.Unboxing].GetEffectSafe(unboxing);
            if (reward.Id == HitResolver.Gold) count += (int)Math.Round(count * effect / 100.0);
            else chance += (float)Math.Round(chance * effect / 100.0);
        }

        if (reward.Id == HitResolver.Gold)
        {
            if (!CRandom.Chance100(chance)) return;
            for (var i = 0; i < count / 3; i++) drops.Add(new LootDrop(new Item(HitResolver.Gold, 3), CoinsSprite));
            for (var i = 0; i < count % 3; i++) drops.Add(new LootDrop(new Item(HitResolver.Gold, 1), CoinSprite));
            return;
        }

        for (var i = 0; i < count; i++)
        {
            if (CRandom.Chance100(chance)) drops.Add(new LootDrop(new Item(reward.Id, 1)));
        }
    }

    /// <summary>The current hero's level of a skill; -1 without the skill or without a hero.</summary>
    private static int SkillLevel(SkillId skill) => Profile.Hero is { } hero && hero.HasSkill(skill, out var level) ? level : -1;
}
