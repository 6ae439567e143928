/*
 * Supplies the item definitions and item lists that the inventory tests run on. All builds the
 * table through Make, and InventoryTest resolves an item's parameters from that table by id. One
 * and List read short texts such as "Apple*5", and Describe writes a list back in the same
 * notation, so a test can compare a whole list as one string. A count of 1 is written without a
 * star, so "Gold*1" comes back as "Gold".
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

/// <summary>An item table with every kind the grids, the equipment rules and the shop tell apart.</summary>
internal static class InventoryItems
{
    /// <summary>
    /// Each call builds fresh objects, so a test may add entries or change a Level without
    /// affecting another test's table. Ids must stay unique, because the lookup uses Single and
    /// throws on a second match. They must also contain no star or space, since One splits at stars
    /// and some tests split lists at spaces.
    /// </summary>
    public static List<ItemParams> All() => new()
    {
        Make("Sword", ItemType.Weapon, ItemClass.Sword, 10),
        Make("Mace", ItemType.Weapon, ItemClass.Blunt, 12),
        Make("Poleaxe", ItemType.Weapon, ItemClass.Axe, 30, tags: new[] { ItemTag.TwoHanded }),
        Make("ShortBow", ItemType.Weapon, ItemClass.Bow, 20),
        Make("Pistol", ItemType.Weapon, ItemClass.Firearm, 40),
        Make("Musket", ItemType.Weapon, ItemClass.Firearm, 60),
        Make("Shield", ItemType.Shield, ItemClass.Heavy, 15),
        Make("Buckler", ItemType.Shield, ItemClass.Light, 8),
        Make("Armor", ItemType.Armor, ItemClass.Light, 25),
        Make("Helmet", ItemType.Helmet, ItemClass.Heavy, 14),
        Make("RingA", ItemType.Jewelry, ItemClass.Ring, 50, ItemRarity.Rare),
        Make("RingB", ItemType.Jewelry, ItemClass.Ring, 50, ItemRarity.Rare),
        Make("RingC", ItemType.Jewelry, ItemClass.Ring, 50, ItemRarity.Rare),
        Make("Amulet", ItemType.Jewelry, ItemClass.Necklace, 70, ItemRarity.Epic),
        Make("Backpack", ItemType.Backpack, ItemClass.Unknown, 9),
        Make("Apple", ItemType.Supply, ItemClass.Food, 2),
        Make("Potion", ItemType.Supply, ItemClass.Potion, 6),
        Make("Bomb", ItemType.Supply, ItemClass.Bomb, 7),
        Make("Rock", ItemType.Material, ItemClass.Unknown, 1),
        Make("Chest", ItemType.Container, ItemClass.Unknown, 5),
        Make("Booster", ItemType.Booster, ItemClass.Unknown, 5),
        Make("Coupon", ItemType.Coupon, ItemClass.Unknown, 0),
        Make("Recipe", ItemType.Recipe, ItemClass.Unknown, 4),
        Make("RoyalBlade", ItemType.Weapon, ItemClass.Sword, 500, ItemRarity.Legendary, properties: new[] { "CustomPrice=7" }),
        Make("QuestNote", ItemType.Loot, ItemClass.Unknown, 0, tags: new[] { ItemTag.Quest }),
        Make("Heirloom", ItemType.Loot, ItemClass.Unknown, 3, tags: new[] { ItemTag.NotForSale }),
        Make("Gold", ItemType.Currency, ItemClass.Unknown, 1),
        Make("Gemstone", ItemType.Currency, ItemClass.Unknown, 1),
    };

    /// <summary>
    /// Pass properties by name, as RoyalBlade does, when tags and level are left out; a bare string
    /// there would land on an earlier parameter. Null tags become an empty list. The path is
    /// derived from the id, and the icon tests look pictures up by it, for example "Test/Sword".
    /// </summary>
    public static ItemParams Make(string id, ItemType type, ItemClass itemClass, int price, ItemRarity rarity = ItemRarity.Common,
        ItemTag[]? tags = null, int level = 0, params string[] properties) => new()
    {
        Id = id,
        Type = type,
        Class = itemClass,
        Price = price,
        Rarity = rarity,
        Level = level,
        Tags = (tags ?? Array.Empty<ItemTag>()).ToList(),
        Properties = properties.Select(Property.Parse).ToList(),
        Path = "Test/" + id,
    };

    /// <summary>"Sword", "Apple*5": items from short texts, a star giving the count.</summary>
    public static List<Item> List(params string[] entries) => entries.Select(One).ToList();

    /// <summary>
    /// "Apple*5" splits into "Apple" and "5" and gives a count of 5; "Apple" has one part and gives
    /// 1. Zero and negative counts pass through unchecked, while text that is not a number makes
    /// int.Parse throw.
    /// </summary>
    public static Item One(string entry)
    {
        var parts = entry.Split('*');
        return new Item(parts[0], parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1);
    }

    /// <summary>The list written back as short texts, in list order.</summary>
    public static string Describe(List<Item> items) =>
        string.Join(" ", items.Select(i => i.Count == 1 ? i.Id : i.Id + "*" + i.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
