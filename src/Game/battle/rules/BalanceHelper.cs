/*
 * Gear, skills and belt are settled in that order by EvaluateHeroForLocation, which works on a
 * clone of the start hero. The hero index fixes the armor classes and the weapon kind, and Best
 * and LastMax then pick single items out of the trader's stock. LearnSkills derives skill levels
 * from the same progress number that selected the stock. Food comes last, because the number of
 * portions is read from the hero's capacity once the backpack and skills are in place.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Builds the reference hero of a location: a start hero dressed from the ordinary trader's stock at the progress
/// before the location, with the skills a player would have learned by then. Enemy levels are searched against it.
/// </summary>
public static class BalanceHelper
{
    private const string BeltFood = "Doner";

    public static Data.Humanoid EvaluateHeroForLocation(string locationId, int heroIndex)
    {
        var game = GameParams.Required;
        var location = game.Locations.Single(l => l.Id == locationId);
        // A location of progress 1 gives p = 0, where the hero keeps its start weapon and start
        // skills instead of shop and learned ones.
        var p = location.Progress - 1;

        var (primary, secondary, weaponClass, twoHanded, withShield) = heroIndex switch
        {
            0 => (ItemClass.Heavy, ItemClass.Light, ItemClass.Sword, false, true),
            1 => (ItemClass.Heavy, ItemClass.Light, ItemClass.Sword, true, false),
            2 => (ItemClass.Light, ItemClass.Heavy, ItemClass.Bow, false, false),
            3 => (ItemClass.Light, ItemClass.Heavy, ItemClass.Dagger, false, false),
            _ => throw new NotSupportedException("Hero index " + heroIndex + " has no reference archetype."),
        };

        var stock = Trader.GetAvailableItems(p, TraderType.Trader).Select(i => i.Params).ToList();
        var start = game.StartHeroes[heroIndex];

        var armor = Best(stock, ItemType.Armor, PropertyId.Resistance, primary, secondary)
                    ?? throw new InvalidOperationException("Armor missed in the trader's stock at progress " + p + ".");
        var helmet = Best(stock, ItemType.Helmet, PropertyId.Resistance, primary, secondary)
                     ?? throw new InvalidOperationException("Helmet missed in the trader's stock at progress " + p + ".");
        var shield = withShield ? Best(stock, ItemType.Shield, PropertyId.Blocking, ItemClass.Heavy, ItemClass.Light) : null;

        ItemParams? weapon;
        if (p != 0)
        {
            // Unlike armor, a weapon has no fallback class: if nothing matches, it stays null and
            // the hero gets neither weapon nor backpack.
            weapon = LastMax(stock.Where(i => i.Type == ItemType.Weapon && i.Class == weaponClass && i.Tags.Contains(ItemTag.TwoHanded) == twoHanded && !HasShopChance(i)),
                i => i.FindProperty(PropertyId.Damage)?.Max ?? int.MinValue);
        }
        else
        {
            weapon = start.Weapon?.Params;
        }

        // Cloning keeps the changes to equipment and skills out of the start hero held by the game
        // parameters.
        var hero = start.JsonClone();
        hero.Equipped = new[] { armor, helmet, weapon, shield }.Where(i => i != null).Select(i => new Item(i!.Id, 1)).ToList();

        if (weapon != null && weapon.Level > 0)
        {
            // Takes the last match in list order, not the highest level, so the order of
            // game.Items matters.
            var backpack = game.Items.LastOrDefault(i => i.Type == ItemType.Backpack && i.Level <= weapon.Level);
            if (backpack != null) hero.Equipped.Add(new Item(backpack.Id, 1));
        }

        if (p != 0) LearnSkills(hero, p);
        else hero.Skills[SkillId.OneHandedMelee] = 0;

        var capacity = hero.Capacity;
        for (var i = 0; i < capacity; i++) hero.Equipped.Add(new Item(BeltFood, 1));

        return hero;
    }

    /// <summary>A skill level for every three progress steps; the steps between hold back the general skills.</summary>
    private static void LearnSkills(Data.Humanoid hero, int p)
    {
        // Progress 1 to 3 gives level 0, 4 to 6 level 1. At p = 5 the level is 1 and the step 1.
        var level = (p - 1) / 3;
        var step = (p - 1) % 3;

        foreach (var (id, skill) in GameParams.Required.Skills)
        {
            // A skipped skill keeps whatever the start hero had.
            if (skill.HeroFilter.Count > 0 && !skill.HeroFilter.Contains(hero.Nickname)) continue;

            var value = level;
            // Only the first unlocking entry counts: if its value is 1, the skill is absent at
            // level 1 and starts at 0 on level 2.
            if (skill.UnlockedBy.Count > 0) value -= skill.UnlockedBy.GetAt(0).Value + 1;

            if (value < 0) hero.Skills.Remove(id);
            else hero.Skills[id] = Math.Min(value, skill.MaxLevel);
        }

        // Step 2 lowers nothing, so p = 4 holds back four skills, p = 5 two and p = 6 none.
        var lowered = step switch
        {
            1 => new[] { SkillId.Speed, SkillId.Constitution },
            0 => new[] { SkillId.Speed, SkillId.Constitution, SkillId.Stamina, SkillId.HeavyLoad },
            _ => Array.Empty<SkillId>(),
        };

        foreach (var id in lowered)
        {
            if (!hero.Skills.TryGetValue(id, out var held)) continue;
            if (held - 1 < 0) hero.Skills.Remove(id);
            else hero.Skills[id] = held - 1;
        }
    }

    /// <summary>
    /// The secondary class is tried only when the primary has no candidate at all; their values are
    /// never compared.
    /// </summary>
    private static ItemParams? Best(List<ItemParams> stock, ItemType type, PropertyId property, ItemClass primary, ItemClass secondary) =>
        BestOfClass(stock, type, property, primary) ?? BestOfClass(stock, type, property, secondary);

    private static ItemParams? BestOfClass(List<ItemParams> stock, ItemType type, PropertyId property, ItemClass itemClass) =>
        LastMax(stock.Where(i => i.Type == type && i.Class == itemClass && !HasShopChance(i)), i => i.FindProperty(property)?.ValueInt ?? int.MinValue);

    /// <summary>The item of the highest value; on ties the last in stock order.</summary>
    private static ItemParams? LastMax(IEnumerable<ItemParams> items, Func<ItemParams, int> value)
    {
        ItemParams? best = null;
        var bestValue = int.MinValue;

        foreach (var item in items)
        {
            var v = value(item);
            // An item lacking the property ranks lowest yet can still win, so null means there
            // were no candidates.
            if (best != null && v < bestValue) continue;
            best = item;
            bestValue = v;
        }

        return best;
    }

    private static bool HasShopChance(ItemParams item) => item.Properties.Any(p => p.Id == PropertyId.ShopChance);
}
