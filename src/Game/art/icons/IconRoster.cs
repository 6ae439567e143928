using static Assets.Quorvale.Scripts.Art.Palette;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Items that are not worn (loot, food, potions, materials, recipes, currencies, quest goods) and named icons.
/// Paths follow "Equipment/Supplies/{Category}/{Id}"; equipment icons come from the character roster.
/// </summary>
public static class IconRoster
{
    public static string SupplyPath(string category, string id) => $"Equipment/Supplies/{category}/{id}";

    private static ItemIconDef S(string category, string id, string style, SkiaSharp.SKColor main, SkiaSharp.SKColor accent, int grade = 0) =>
        new(id, SupplyPath(category, id), style, main, accent, grade);

    public static readonly IReadOnlyList<ItemIconDef> Items = BuildItems();

    /// <summary>Icons looked up by name only (tips, zone descriptions). "Exp", "Coins", "Gemstone" and "Gunpowder{A-G}" are item icons, found by name too.</summary>
    public static readonly IReadOnlyList<ItemIconDef> Named = new ItemIconDef[]
    {
        new("BookA", "", "Book", Rgb(0x8C, 0x3C, 0x34), Gold, 0, false),
        new("Salt", "", "Salt", Rgb(0xF4, 0xF4, 0xF0), Rgb(0x9C, 0xB4, 0xC8), 0, false),
        new("BlacksmithHammer", "", "Hammer", Iron, Wood, 0, false),
        new("MeatSoup", "", "Soup", Rgb(0xC8, 0x7A, 0x3C), Meat, 0, false),
        new("Candy", "", "Candy", Rgb(0xE8, 0x50, 0x60), RarityCommon, 0, false),
    };

    private static List<ItemIconDef> BuildItems()
    {
        var list = new List<ItemIconDef>
        {
            S("Currency", "Gold", "Coins", Gold, Gold.Shade()),
            S("Currency", "Coins", "Coins", Gold, Gold.Shade()),
            S("Currency", "Coin", "Coin", Gold, Gold.Shade()),
            S("Currency", "Gemstone", "Gem", Rgb(0x3C, 0xC8, 0xB4), Rgb(0xB8, 0xF4, 0xE8)),
            S("Currency", "ChristmasCandy", "Candy", Rgb(0xE8, 0x50, 0x60), RarityCommon),
            S("Currency", "Exp", "Exp", Experience, Light),
            S("Food", "RedApple", "Apple", Apple, Leaf),
            S("Food", "GreenApple", "Apple", GreenApple, Leaf),
            S("Food", "RoastMeat", "Meat", Rgb(0xA8, 0x5A, 0x30), Bone),
            S("Food", "RawMeat", "RawMeat", Meat, Rgb(0xF0, 0xD8, 0xD0)),
            S("Food", "VegetableSoup", "Soup", Rgb(0xD8, 0xA8, 0x3C), Rgb(0x7C, 0xB0, 0x48)),
            S("Food", "Doner", "Doner", Rgb(0xD8, 0xB0, 0x70), Rgb(0xA8, 0x5A, 0x30)),
            S("Potion", "HealthPotionS", "Potion", Health, Glass),
            S("Potion", "StaminaPotionS", "Potion", Stamina, Glass),
            S("Drink", "Wine", "Bottle", Rgb(0x7A, 0x2A, 0x4A), Rgb(0x3C, 0x5A, 0x34)),
            S("Drink", "Cider", "Mug", Rgb(0xE8, 0xB0, 0x3C), Wood),
            S("Drink", "Rum", "Bottle", Rgb(0x8A, 0x50, 0x2A), Rgb(0x5A, 0x3A, 0x24)),
            S("Recipe", "RoastMeatRecipe", "Scroll", Parchment, Rgb(0xA8, 0x5A, 0x30)),
            S("Recipe", "CiderRecipe", "Scroll", Parchment, Rgb(0xE8, 0xB0, 0x3C)),
            S("Recipe", "DonerRecipe", "Scroll", Parchment, Rgb(0xD8, 0xB0, 0x70)),
            S("Material", "Leather", "Leather", Leather, DarkLeather),
            S("Material", "HardLeather", "Leather", DarkLeather, Leather.Shade(0.5f)),
            S("Material", "Ash", "Log", Rgb(0xC8, 0xB4, 0x8C), Rgb(0x9A, 0x86, 0x64)),
            S("Material", "Willow", "Log", Rgb(0xB8, 0xA0, 0x6C), Rgb(0x7A, 0x8A, 0x4C)),
            S("Material", "Maple", "Log", Rgb(0xC8, 0x8C, 0x5A), Rgb(0xC0, 0x4C, 0x30)),
            S("Material", "Oak", "Log", Rgb(0x9A, 0x6A, 0x40), Rgb(0x6A, 0x48, 0x2A)),
            S("Material", "Copper", "Ingot", Copper, Copper),
            S("Material", "Brass", "Ingot", Brass, Brass),
            S("Material", "Bronze", "Ingot", Bronze, Bronze),
            S("Material", "Iron", "Ingot", Iron, Iron),
            S("Material", "Steel", "Ingot", Steel, Steel),
            S("Material", "Stone", "Stone", Stone, DarkStone),
            S("Material", "Whetstone", "Whetstone", Rgb(0x7C, 0x84, 0x90), Rgb(0xB0, 0xB8, 0xC0)),
            S("Material", "HardBone", "Bone", Bone, Bone.Shade()),
            S("Material", "WolfSkin", "Skin", Rgb(0x8C, 0x90, 0x98), Rgb(0xE8, 0xE4, 0xDC)),
            S("Material", "BlackBoarSkin", "Skin", Rgb(0x4C, 0x40, 0x3C), Rgb(0x8A, 0x70, 0x60)),
            S("Quest", "StolenBelongings", "Bundle", Rgb(0x8C, 0x6A, 0x9A), Leather),
            S("Quest", "Woody", "Toy", LightWood, Rgb(0xD8, 0x36, 0x2E)),
            S("Quest", "Jamon", "Ham", Rgb(0xB8, 0x50, 0x44), Bone),
            S("Quest", "GoblinTreasures", "Pouch", Rgb(0x6C, 0x8C, 0x3C), Gold),
            S("Bomb", "LargeBomb", "Bomb", Rgb(0x3A, 0x38, 0x44), Fire),
            S("Backpack", "HunterBackpack", "Backpack", Leather, Rgb(0x5E, 0x8C, 0x40)),
            S("Coupon", "DiscountCoupon", "Coupon", Rgb(0xF0, 0xD8, 0x8C), Health),
        };
        for (var grade = 0; grade < 7; grade++)
        {
            var letter = (char)('A' + grade);
            list.Add(S("Material", "Gunpowder" + letter, "Gunpowder", Rgb(0x4A, 0x44, 0x48), Rgb(0xC8, 0xC0, 0xB0), grade + 1));
        }

        return list;
    }
}
