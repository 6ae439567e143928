/*
 * Lists the goods and named icons as plain data: an id, a path, a style name, two colours and a
 * grade for each. Items is filled once by BuildItems, which joins a fixed table with recipes and
 * gunpowder generated in loops; Named is a short table without paths. IconArt walks both lists to
 * make one picture per id, then uses the same ids to find the baked sprites again. Nothing is
 * drawn here, and the style strings only take effect in the painters that switch on them.
 */
using static Assets.Quorvale.Scripts.Art.Palette;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Items that are not worn (loot, food, potions, materials, recipes, currencies, quest goods) and named icons.
/// Paths follow "Equipment/Supplies/{Category}/{Id}" with the content's plural categories ("Potions", "Materials", …);
/// equipment and backpack icons come from the character roster.
/// </summary>
public static class IconRoster
{
    /// <summary>
    /// Joins the parts as given, without checking them: "Food" and "Carrot" give
    /// "Equipment/Supplies/Food/Carrot". A misspelled category therefore shows up only as a path
    /// that matches nothing.
    /// </summary>
    public static string SupplyPath(string category, string id) => $"Equipment/Supplies/{category}/{id}";

    /// <summary>
    /// Uses one id for both the entry and the end of its path, so the two cannot drift apart. An
    /// entry that leaves out the grade gets 0, which the painters treat as a real value: a Flask
    /// still shows one star and a Charm gets the five-pointed star.
    /// </summary>
    private static ItemIconDef S(string category, string id, string style, SkiaSharp.SKColor main, SkiaSharp.SKColor accent, int grade = 0) =>
        new(id, SupplyPath(category, id), style, main, accent, grade);

    /// <summary>
    /// Runs BuildItems once, when the class is initialised, and so reads GearRoster.Grades at that
    /// moment. A static field added here that BuildItems needs must be declared above this line,
    /// because static initialisers run in textual order and it would still hold its default value.
    /// </summary>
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

    /// <summary>
    /// The result keeps a fixed order: the table, the dish and potion recipes, two recipes per gear
    /// grade, then gunpowder. IconArt yields the items in this order. Ids must be unique because
    /// the sprite key is made from the id alone, without the category. This is also why "Gold" and
    /// "Coins" are separate entries although they share a style and colours.
    /// </summary>
    private static List<ItemIconDef> BuildItems()
    {
        // What the two colours mean depends on the style: for a Carrot they are root and leaves,
        // for a Chest the box and the gem. The grade varies just as much. On a Flask it adds
        // stars, so "ExpBoosterL" with 2 shows three; on a Charm it picks the emblem, so "RatBane"
        // and "WoodcutterCharm", both 3, carry the same crossed pair and differ only in colour.
        // The style is a bare string that the compiler cannot check against the painters.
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
            S("Food", "VegetableSoup", "Soup", Rgb(0xD8, 0xA8, 0x3C), Rgb(0x7C, 0xB0, 0x48)),
            S("Food", "Doner", "Doner", Rgb(0xD8, 0xB0, 0x70), Rgb(0xA8, 0x5A, 0x30)),
            S("Food", "Carrot", "Carrot", Rgb(0xF0, 0x8C, 0x2C), Grass),
            S("Food", "Cabbage", "Cabbage", Rgb(0xA8, 0xD0, 0x6C), Rgb(0xE0, 0xF0, 0xB8)),
            S("Food", "Pumpkin", "Pumpkin", Rgb(0xE8, 0x84, 0x28), Rgb(0x6A, 0x7A, 0x34)),
            S("Food", "ChristmasCookie", "Cookie", Rgb(0xB8, 0x74, 0x3C), RarityCommon),
            S("Drinks", "Wine", "Bottle", Rgb(0x7A, 0x2A, 0x4A), Rgb(0x3C, 0x5A, 0x34)),
            S("Drinks", "Cider", "Mug", Rgb(0xE8, 0xB0, 0x3C), Wood),
            S("Drinks", "Rum", "Bottle", Rgb(0x8A, 0x50, 0x2A), Rgb(0x5A, 0x3A, 0x24)),
            S("Potions", "HealthPotionS", "Potion", Health, Glass),
            S("Potions", "HealthPotionM", "Potion", Health, Glass, 1),
            S("Potions", "HealthPotionL", "Potion", Health, Glass, 2),
            S("Potions", "StaminaPotionS", "Potion", Stamina, Glass),
            S("Potions", "StaminaPotionM", "Potion", Stamina, Glass, 1),
            S("Potions", "Antidote", "Potion", Rgb(0x6C, 0xC8, 0x5A), Glass),
            S("Potions", "SpeedPotion", "Potion", Rgb(0x4C, 0xC8, 0xE8), Glass),
            S("Potions", "Bandage", "Bandage", Rgb(0xF4, 0xEE, 0xE0), Health),
            S("Bombs", "SmallBomb", "Bomb", Rgb(0x5A, 0x58, 0x64), Fire),
            S("Bombs", "Bomb", "Bomb", Rgb(0x3A, 0x38, 0x44), Fire),
            S("Bombs", "FireBomb", "Bomb", Rgb(0xB0, 0x3A, 0x28), Fire),
            S("Bombs", "LargeBomb", "Bomb", Rgb(0x2A, 0x28, 0x34), Fire),
            S("Bombs", "IceBomb", "Bomb", Rgb(0x5C, 0xA8, 0xC8), Ice),
            S("Bombs", "SnowBomb", "Snowball", RarityCommon, Ice),
            S("Talismans", "LuckyCharm", "Charm", Gold, Leaf, 1),
            S("Talismans", "OakAmulet", "Charm", Wood, Rgb(0x5E, 0x8C, 0x40), 2),
            S("Talismans", "WolfTooth", "ToothCharm", Bone, RarityRare),
            S("Talismans", "RatBane", "Charm", Iron, Rgb(0x8C, 0x3C, 0x6C), 3),
            S("Talismans", "WoodcutterCharm", "Charm", LightWood, Rust, 3),
            S("Talismans", "MinerCharm", "Charm", DarkStone, Gold),
            S("Materials", "RawMeat", "RawMeat", Meat, Rgb(0xF0, 0xD8, 0xD0)),
            S("Materials", "Leather", "Leather", Leather, DarkLeather),
            S("Materials", "HardLeather", "Leather", DarkLeather, Leather.Shade(0.5f)),
            S("Materials", "Ash", "Log", Rgb(0xC8, 0xB4, 0x8C), Rgb(0x9A, 0x86, 0x64)),
            S("Materials", "Willow", "Log", Rgb(0xB8, 0xA0, 0x6C), Rgb(0x7A, 0x8A, 0x4C)),
            S("Materials", "Maple", "Log", Rgb(0xC8, 0x8C, 0x5A), Rgb(0xC0, 0x4C, 0x30)),
            S("Materials", "Oak", "Log", Rgb(0x9A, 0x6A, 0x40), Rgb(0x6A, 0x48, 0x2A)),
            S("Materials", "Copper", "Ingot", Copper, Copper),
            S("Materials", "Brass", "Ingot", Brass, Brass),
            S("Materials", "Bronze", "Ingot", Bronze, Bronze),
            S("Materials", "Iron", "Ingot", Iron, Iron),
            S("Materials", "Steel", "Ingot", Steel, Steel),
            S("Materials", "Stone", "Stone", Stone, DarkStone),
            S("Materials", "Whetstone", "Whetstone", Rgb(0x7C, 0x84, 0x90), Rgb(0xB0, 0xB8, 0xC0)),
            S("Materials", "HardBone", "Bone", Bone, Bone.Shade()),
            S("Materials", "WolfSkin", "Skin", Rgb(0x8C, 0x90, 0x98), Rgb(0xE8, 0xE4, 0xDC)),
            S("Materials", "BlackBoarSkin", "Skin", Rgb(0x4C, 0x40, 0x3C), Rgb(0x8A, 0x70, 0x60)),
            S("Materials", "BearSkin", "Skin", Rgb(0x7A, 0x52, 0x34), Rgb(0xB0, 0x84, 0x5C)),
            S("Materials", "WolfFang", "Tooth", Bone, Rgb(0x8C, 0x90, 0x98)),
            S("Materials", "BoarTusk", "Tooth", Rgb(0xF4, 0xEC, 0xD4), Rgb(0x4C, 0x40, 0x3C)),
            S("Materials", "SpiderFang", "Tooth", Rgb(0x3A, 0x30, 0x3C), Rgb(0x8C, 0xC8, 0x5A)),
            S("Materials", "BearClaw", "Claw", Rgb(0x4A, 0x3C, 0x34), Rgb(0x7A, 0x52, 0x34)),
            S("Materials", "RatClaw", "Claw", Rgb(0xE8, 0xC8, 0xB8), Rgb(0x8A, 0x80, 0x78)),
            S("Quest", "StolenBelongings", "Bundle", Rgb(0x8C, 0x6A, 0x9A), Leather),
            S("Quest", "Woody", "Toy", LightWood, Rgb(0xD8, 0x36, 0x2E)),
            S("Quest", "Jamon", "Ham", Rgb(0xB8, 0x50, 0x44), Bone),
            S("Quest", "GoblinTreasures", "Pouch", Rgb(0x6C, 0x8C, 0x3C), Gold),
            S("Containers", "GoldPouch", "Pouch", Leather, Gold),
            S("Containers", "GemstoneBox", "Chest", Rgb(0x7A, 0x4C, 0x2C), Rgb(0x3C, 0xC8, 0xB4)),
            S("Containers", "ChristmasGift", "Gift", Rgb(0xD8, 0x36, 0x2E), Gold),
            S("Boosters", "ExpBoosterS", "Flask", Experience, Light),
            S("Boosters", "ExpBoosterL", "Flask", Experience, Light, 2),
            S("Boosters", "GiantElixir", "Flask", Rgb(0xE8, 0x6C, 0x28), Gold, 1),
            S("Coupons", "DiscountCoupon", "Coupon", Rgb(0xF0, 0xD8, 0x8C), Health),
        };

        // Recipes: a scroll with a dish or a piece of gear, tinted by what it makes.
        foreach (var (id, tint) in new[]
                 {
                     ("RoastMeatRecipe", Rgb(0xA8, 0x5A, 0x30)), ("VegetableSoupRecipe", Rgb(0xD8, 0xA8, 0x3C)), ("CiderRecipe", Rgb(0xE8, 0xB0, 0x3C)),
                     ("DonerRecipe", Rgb(0xD8, 0xB0, 0x70)), ("HealthPotionMRecipe", Health),
                 })
        {
            // Each tint repeats the main colour of the product in the table above, and each id is
            // the product's id plus "Recipe". Both are kept in step by hand: recolouring "Doner",
            // for example, leaves "DonerRecipe" with the old tint until it is changed here too.
            // These scrolls keep grade 0.
            list.Add(S("Recipes", id, "Scroll", Parchment, tint));
        }

        // Follows the gear roster, so a new grade there brings its two recipes without an edit
        // here, and a renamed grade changes their ids and paths.
        foreach (var grade in GearRoster.Grades)
        {
            // The last argument is a drawing variant for the Scroll style, not the gear grade:
            // swords pass 1 and plate armour 2. The gear grade shows only in the name and the
            // metal colour.
            list.Add(S("Recipes", grade.Name + "SwordRecipe", "Scroll", Parchment, grade.Metal, 1));
            // Shares parchment and metal with the sword recipe of the same grade, so the variant
            // number is the only input that differs between the two drawings.
            list.Add(S("Recipes", grade.Name + "PlateArmorRecipe", "Scroll", Parchment, grade.Metal, 2));
        }

        // Seven steps, 0 to 6, give the letters A to G, the range that the summary of Named
        // promises. Changing the count changes which names can be looked up.
        for (var grade = 0; grade < 7; grade++)
        {
            // Adding an int to a char gives an int, so the cast is needed to get a letter back:
            // 'A' + 6 is 71, which is 'G'. Without it the id would end in a number.
            var letter = (char)('A' + grade);
            // The grade is passed on as 1 to 7, so "GunpowderA" has 1 and "GunpowderG" has 7, and
            // none uses the default 0. Style and colours are the same for all seven, which leaves
            // the grade as the only thing a painter can use to tell them apart.
            list.Add(S("Gunpowder", "Gunpowder" + letter, "Gunpowder", Rgb(0x4A, 0x44, 0x48), Rgb(0xC8, 0xC0, 0xB0), grade + 1));
        }

        return list;
    }
}
