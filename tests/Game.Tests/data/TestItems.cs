/*
 * Supplies the item definitions that tests use in place of real game data. All lists the items,
 * and the two Make overloads turn each compact row into an ItemParams, with Property.Parse reading
 * texts such as "Damage=20-24". Other tests depend on particular values: the stored format test
 * expects the Sword's minimum damage to be 20, and a skill test needs the LightHelmet to raise
 * Blocking. Check such uses before changing a row.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>A small item table covering every kind of item the stat rules tell apart.</summary>
internal static class TestItems
{
    /// <summary>
    /// Every call builds a new list with new items, so a test may change its copy without affecting
    /// another. A property id may occur twice in one item when the element differs: FireSword has
    /// physical damage 20-24 and fire damage 5-7. Rows such as Rock and Gold have no properties and
    /// get an empty list, not null.
    /// </summary>
    public static List<ItemParams> All() => new()
    {
        Make("Sword", ItemType.Weapon, ItemClass.Sword, 30, "Damage=20-24", "Speed=110", "ChargeTimings=5,10,15", "Blocking=25"),
        Make("FireSword", ItemType.Weapon, ItemClass.Sword, 30, "Damage=20-24", "Damage=5-7/Fire", "Speed=100"),
        Make("Dagger", ItemType.Weapon, ItemClass.Dagger, 10, "Damage=10-12", "Speed=130", "ChargeTimings=4,8", "CriticalChance=5"),
        Make("PoisonDagger", ItemType.Weapon, ItemClass.Dagger, 10, "Damage=10-12", "Speed=130",
            "Effect={\"Id\":11,\"Chance\":30,\"Value\":10,\"Duration\":5,\"Meta\":0}"),
        Make("Mace", ItemType.Weapon, ItemClass.Blunt, 40, "Damage=30-40", "Speed=80"),
        Make("Poleaxe", ItemType.Weapon, ItemClass.Axe, 60, new[] { ItemTag.TwoHanded }, "Damage=40-50", "Speed=70", "ChargeTimings=10,20,30", "Fatigue=35"),
        Make("ShortBow", ItemType.Weapon, ItemClass.Bow, 20, new[] { ItemTag.Short }, "Damage=15-18", "Speed=90", "ChargeSpeed=100"),
        Make("TwinBow", ItemType.Weapon, ItemClass.Bow, 20, new[] { ItemTag.Short, ItemTag.Long }, "Damage=15-18", "Speed=90", "ChargeSpeed=100"),
        Make("SlowBow", ItemType.Weapon, ItemClass.Bow, 20, new[] { ItemTag.Long }, "Damage=15-18", "Speed=90", "ChargeSpeed=50"),
        Make("Pistol", ItemType.Weapon, ItemClass.Firearm, 15, new[] { ItemTag.Light }, "Damage=50-60", "Accuracy=60", "Magazine=1"),
        Make("SecondShield", ItemType.Shield, ItemClass.Light, 20, "Blocking=20"),
        Make("Shield", ItemType.Shield, ItemClass.Heavy, 40, "Blocking=40", "Resistance=2"),
        Make("LightArmor", ItemType.Armor, ItemClass.Light, 30, "Resistance=10", "Capacity=3"),
        Make("HeavyArmor", ItemType.Armor, ItemClass.Heavy, 80, "Resistance=20", "Resistance=4/Fire", "HealthMax=10%"),
        Make("LightHelmet", ItemType.Helmet, ItemClass.Light, 10, "Resistance=4", "SkillUp=Blocking"),
        Make("HeavyHelmet", ItemType.Helmet, ItemClass.Heavy, 25, "Resistance=8"),
        Make("Backpack", ItemType.Backpack, ItemClass.Unknown, 5, "Capacity=5"),
        Make("Ring", ItemType.Jewelry, ItemClass.Ring, 1, "CriticalDamage=10", "StaminaMax=50", "Antidote=30", "Bandage=20"),
        Make("Amulet", ItemType.Jewelry, ItemClass.Necklace, 1, "Antidote=50", "Damage=10%", "Speed=5"),
        Make("Talisman", ItemType.Supply, ItemClass.Talisman, 2, "StaminaRecovery=5", "SkillUp=Blocking"),
        Make("Apple", ItemType.Supply, ItemClass.Food, 1, "HealthRestore=50"),
        Make("Rock", ItemType.Material, ItemClass.Unknown, 200),
        Make("Booster", ItemType.Booster, ItemClass.Unknown, 0, "HealthMax=100", "Exp=20"),
        Make("Gold", ItemType.Currency, ItemClass.Unknown, 0),
    };

    /// <summary>
    /// Serves rows without tags by passing an empty array on, so Tags is never null.
    /// </summary>
    private static ItemParams Make(string id, ItemType type, ItemClass itemClass, int weight, params string[] properties) =>
        Make(id, type, itemClass, weight, Array.Empty<ItemTag>(), properties);

    /// <summary>
    /// Property texts are parsed while the table is built, so a misspelt property id throws from
    /// All and fails each test that loads the items. ToList gives every item its own lists, and
    /// Path simply repeats the id.
    /// </summary>
    private static ItemParams Make(string id, ItemType type, ItemClass itemClass, int weight, ItemTag[] tags, params string[] properties) => new()
    {
        Id = id,
        Type = type,
        Class = itemClass,
        Weight = weight,
        Tags = tags.ToList(),
        Properties = properties.Select(Property.Parse).ToList(),
        Path = id,
    };
}
