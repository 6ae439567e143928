/*
 * Holds the static tables that CharacterArt.Plan walks to create part entries and their pictures.
 * Looks are listed separately for humans and goblins, while armour, helmets, weapons and shields
 * join a private table written here with the matching one from GearRoster. Table order matters:
 * Build numbers the entries of each list in the order Plan meets them, so inserting a row shifts
 * the index of those after it, whereas appending to a table moves fewer. The joined tables are
 * built once, during static initialisation, and rely on the private tables standing above them.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Palette;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Every character part the game draws, as data: add a line here to add a hair style, a suit, a hat or a weapon.
/// Item paths follow one convention: "Equipment/{List}/{Id}", where armour and helmets both use the list "Armor"
/// (so a helmet item's path is its sprite entry's path as it stands).
/// </summary>
public static class CharacterRoster
{
    /// <summary>
    /// Both names serve as collection keys in Build, as input to the art keys and as the first part
    /// of default paths such as "Pellwyn/Hair/Mohawk", so changing one changes all of these
    /// together.
    /// </summary>
    public const string Human = "Pellwyn";
    public const string Goblin = "Goblins";

    public static string ArmorPath(string id) => $"Equipment/Armor/{id}";

    /// <summary>
    /// Also used for shields, with "Shield" as the list: FathersShield gives
    /// "Equipment/Shield/FathersShield".
    /// </summary>
    public static string WeaponPath(string list, string id) => $"Equipment/{list}/{id}";

    /// <summary>
    /// Each row gives the list, the entry's name, the painter's style and, for some, a set. Name
    /// and style may differ: "Eyebrows1" is painted in the style "Thick". The list must match a
    /// case in CharacterArt.Plan to get any pictures. Rows are numbered within their own list, so
    /// BuzzCut is hair 0 and Default is hair 9.
    /// </summary>
    public static readonly IReadOnlyList<LookDef> HumanLooks = new LookDef[]
    {
        new("Body", "HumanPants", "Human"),
        new("Ears", "Human", "Human"),
        new("Hair", "BuzzCut", "BuzzCut"), new("Hair", "SideBangs", "SideBangs"), new("Hair", "BroFlow", "BroFlow"),
        new("Hair", "ShortTail", "ShortTail"), new("Hair", "FringeUp", "FringeUp"), new("Hair", "Pigtail", "Pigtail"),
        new("Hair", "SpikyLayered", "SpikyLayered"), new("Hair", "Mohawk", "Mohawk"), new("Hair", "MessyMedium", "MessyMedium"),
        new("Hair", "Default", "Default"),
        new("Eyebrows", "Default", "Default"), new("Eyebrows", "Eyebrows1", "Thick"), new("Eyebrows", "Eyebrows2", "Thin"), new("Eyebrows", "Eyebrows3", "Bushy"),
        new("Eyes", "Boy", "Boy"), new("Eyes", "Girl", "Girl"), new("Eyes", "Man", "Man"),
        new("Eyes", "Boy01", "Round", "Extra"), new("Eyes", "Boy02", "Sleepy", "Extra"), new("Eyes", "Evil", "Evil", "Undead"),
        new("Mouth", "Default", "Default"), new("Mouth", "Smile", "Smile"), new("Mouth", "Smirk", "Smirk"), new("Mouth", "Mouth02", "Oh"), new("Mouth", "Mouth10", "Flat"),
        new("Underwear", "MaleUnderwear", "Male"), new("Underwear", "FemaleUnderwearType2", "Female"),
    };

    /// <summary>
    /// Goblin entries have their own names but may reuse human styles: mouth "Type3" is painted as
    /// "Smirk", just like the human entry of that name. It is still baked separately, because the
    /// collection and entry name go into its key. Underwear is repeated here since it does not
    /// count as shared equipment, and without these rows goblins would have none.
    /// </summary>
    public static readonly IReadOnlyList<LookDef> GoblinLooks = new LookDef[]
    {
        new("Body", "Type1", "Goblin"), new("Body", "Type2", "GoblinFat"),
        new("Ears", "Type1", "GoblinShort"), new("Ears", "Type2", "GoblinDroop"), new("Ears", "Type3", "GoblinTall"), new("Ears", "Type4", "GoblinLong"),
        new("Hair", "Type1", "Tuft"), new("Hair", "Type2", "Topknot"), new("Hair", "Type3", "Shaggy"), new("Hair", "Default", "Default"),
        new("Eyebrows", "Default", "Default"), new("Eyebrows", "Grumpy", "Bushy"),
        new("Eyes", "Type1", "Round"), new("Eyes", "Type2", "Man"), new("Eyes", "Type3", "Evil"), new("Eyes", "Type4", "Goblin"),
        new("Mouth", "Type1", "Default"), new("Mouth", "Type2", "Flat"), new("Mouth", "Type3", "Smirk"), new("Mouth", "Type4", "Oh"), new("Mouth", "Type5", "Smile"), new("Mouth", "Type6", "Fangs"),
        new("Underwear", "MaleUnderwear", "Male"), new("Underwear", "FemaleUnderwearType2", "Female"),
    };

    /// <summary>The faces every view must offer besides the appearance's own "Default".</summary>
    public static readonly IReadOnlyList<string> Expressions = new[] { "Angry", "Dead" };

    /// <summary>
    /// The id is written twice in each row, once on its own and once inside ArmorPath, and the two
    /// must stay equal: the first names the entry and its art keys, the second becomes its path.
    /// Rows may share a style and differ in colours, as WorkerClothes, HunterClothes and
    /// LeatherArmor do with "Tunic". Named colours such as Leather come from Palette, so a change
    /// there recolours every row that uses them.
    /// </summary>
    private static readonly ArmorDef[] AuthoredArmors =
    {
        new("WorkerClothes", ArmorPath("WorkerClothes"), "Tunic", Rgb(0x6C, 0x8C, 0xB4), Rgb(0xC8, 0xB0, 0x80), Rgb(0x7A, 0x5C, 0x40), Rgb(0x5A, 0x3E, 0x2A), Leather, 2, 3),
        new("WoodcutterClothes", ArmorPath("WoodcutterClothes"), "Plaid", Rgb(0xC0, 0x3C, 0x34), Rgb(0x5A, 0x24, 0x22), Rgb(0x4E, 0x5A, 0x6C), Rgb(0x5A, 0x3E, 0x2A), DarkLeather, 2, 3),
        new("HunterClothes", ArmorPath("HunterClothes"), "Tunic", Rgb(0x5E, 0x8C, 0x40), Rgb(0x8A, 0x5A, 0x36), Rgb(0x4C, 0x5E, 0x34), Rgb(0x6E, 0x48, 0x2A), Leather, 1, 3),
        new("ThiefClothes", ArmorPath("ThiefClothes"), "Coat", Rgb(0x4A, 0x48, 0x56), Rgb(0x8C, 0x3C, 0x6C), Rgb(0x38, 0x36, 0x40), Rgb(0x2E, 0x2A, 0x30), DarkLeather, 2, 3),
        new("NunClothes", ArmorPath("NunClothes"), "Robe", Rgb(0x3A, 0x38, 0x48), Rgb(0xF0, 0xEC, 0xE0), Rgb(0x3A, 0x38, 0x48), Rgb(0x2E, 0x2A, 0x30), Rgb(0x8C, 0x70, 0x40), 2, 3),
        new("AlchemistClothes", ArmorPath("AlchemistClothes"), "Robe", Rgb(0x7A, 0x4C, 0xA0), Rgb(0xE8, 0xC0, 0x50), Rgb(0x5A, 0x3C, 0x78), Rgb(0x5A, 0x3E, 0x2A), Rgb(0xE8, 0xC0, 0x50), 2, 3),
        new("GraveyardClothes", ArmorPath("GraveyardClothes"), "Coat", Rgb(0x6A, 0x56, 0x44), Rgb(0x9A, 0x9A, 0x90), Rgb(0x58, 0x58, 0x5C), Rgb(0x3A, 0x2C, 0x22), DarkLeather, 2, 3),
        new("Rags", ArmorPath("Rags"), "Rags", Rgb(0xB8, 0xA4, 0x7C), Rgb(0x8C, 0x7A, 0x5A), Rgb(0x8C, 0x7C, 0x60), Rgb(0x6E, 0x5A, 0x46), Rgb(0x8C, 0x7A, 0x5A), 1, 3),
        new("ForestCamouflageArmor", ArmorPath("ForestCamouflageArmor"), "Camouflage", Rgb(0x5A, 0x7E, 0x3A), Rgb(0x3A, 0x5A, 0x2C), Rgb(0x4C, 0x64, 0x34), Rgb(0x4A, 0x3A, 0x28), DarkLeather, 2),
        new("LeatherArmor", ArmorPath("LeatherArmor"), "Tunic", Leather, DarkLeather, Rgb(0x5E, 0x4C, 0x3C), DarkLeather, DarkLeather, 1),
        new("IronArmor", ArmorPath("IronArmor"), "Plate", Iron, Rgb(0x8A, 0x3C, 0x30), Rgb(0x5E, 0x5E, 0x66), DarkSteel, DarkLeather, 2),
    };

    /// <summary>
    /// The trailing strings are tags, which Plan copies unchanged to the part entry without acting
    /// on them. GuardianHelm and ForestCamouflageMask carry none. In this table "FullHair" appears
    /// only together with "ShowEars". Ids must also differ from the armour ids, because both kinds
    /// are filed under "Armor".
    /// </summary>
    private static readonly HelmetDef[] AuthoredHelmets =
    {
        new("ArielCrown", ArmorPath("ArielCrown"), "Tiara", Gold, Rgb(0x5A, 0xC8, 0xE6), "ShowEars", "FullHair"),
        new("PeasantCap", ArmorPath("PeasantCap"), "Cap", Rgb(0xA8, 0x8C, 0x5C), Rgb(0x7A, 0x60, 0x40), "ShowEars"),
        new("BowmanHat", ArmorPath("BowmanHat"), "FeatherHat", Rgb(0x4E, 0x7C, 0x3A), Rgb(0xD8, 0x3C, 0x34), "ShowEars"),
        new("HunterHat", ArmorPath("HunterHat"), "FeatherHat", Rgb(0x7A, 0x5A, 0x36), Rgb(0xF0, 0xE8, 0xD8), "ShowEars"),
        new("KingCrown", ArmorPath("KingCrown"), "Crown", Gold, Rgb(0xD8, 0x36, 0x2E), "ShowEars", "FullHair"),
        new("GuardianHelm", ArmorPath("GuardianHelm"), "Helm", Steel, Rgb(0x3C, 0x6C, 0xC8)),
        new("WorkerHat", ArmorPath("WorkerHat"), "MinerHat", Rgb(0xE8, 0xB8, 0x3C), Rgb(0xFF, 0xF0, 0xA0), "ShowEars"),
        new("DarnedBandana", ArmorPath("DarnedBandana"), "Bandana", Rgb(0xC8, 0x44, 0x3C), Rgb(0xF0, 0xE8, 0xD8), "ShowEars"),
        new("RoughLeatherHelmet", ArmorPath("RoughLeatherHelmet"), "LeatherCap", Leather, DarkLeather, "ShowEars"),
        new("ForestCamouflageMask", ArmorPath("ForestCamouflageMask"), "Hood", Rgb(0x5A, 0x7E, 0x3A), Rgb(0x3A, 0x5A, 0x2C)),
        new("KawaiiEars", ArmorPath("KawaiiEars"), "CatEars", Rgb(0xF4, 0xB8, 0xC8), Rgb(0x4A, 0x3A, 0x40), "ShowEars", "FullHair"),
    };

    /// <summary>
    /// The list is given twice per row and must agree: the second argument decides which part list
    /// the weapon is filed in, while the one inside WeaponPath only shapes its path. A mismatch
    /// would compile and leave the entry in one list with a path that names another. A list name
    /// new to this table must also be added to IsEquipment in CharacterArt, or goblins will not get
    /// the weapon.
    /// </summary>
    private static readonly WeaponDef[] AuthoredWeapons =
    {
        new("FathersSword", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "FathersSword"), "Sword", Steel, Leather),
        new("StolenDagger", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "StolenDagger"), "Dagger", Steel, Rgb(0x8C, 0x3C, 0x6C), 0.6f),
        new("BoneDagger", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "BoneDagger"), "Dagger", Bone, DarkLeather, 0.6f),
        new("NunScepter", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "NunScepter"), "Scepter", Gold, Rgb(0xF0, 0xEC, 0xE0)),
        new("WoodenWand", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "WoodenWand"), "Wand", Rgb(0x5A, 0xC8, 0xE6), Wood, 0.8f),
        new("BoneClub", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "BoneClub"), "Club", Bone, Bone),
        new("WoodenStick", "MeleeWeapon1H", WeaponPath("MeleeWeapon1H", "WoodenStick"), "Stick", Wood, Wood),
        new("RustyWoodcutterPoleaxe", "MeleeWeapon2H", WeaponPath("MeleeWeapon2H", "RustyWoodcutterPoleaxe"), "Poleaxe", Rust, Wood, 1.45f),
        new("DarkSteelKatana", "MeleeWeapon2H", WeaponPath("MeleeWeapon2H", "DarkSteelKatana"), "Katana", DarkSteel, Rgb(0x3A, 0x2C, 0x44), 1.4f),
        new("Greatsword", "MeleeWeapon2H", WeaponPath("MeleeWeapon2H", "Greatsword"), "Sword", Steel, DarkLeather, 1.5f),
        new("FathersBow", "Bow", WeaponPath("Bow", "FathersBow"), "Bow", Wood, Rgb(0xF0, 0xE8, 0xD8), 1.2f),
        new("WoodenCrossbow", "Crossbow", WeaponPath("Crossbow", "WoodenCrossbow"), "Crossbow", Wood, Iron, 0.9f),
        new("HomemadeWickPistol", "Firearm1H", WeaponPath("Firearm1H", "HomemadeWickPistol"), "Pistol", DarkSteel, Wood, 0.7f),
    };

    /// <summary>
    /// Rows carry no list of their own; Plan files them under the fixed name "Shield", so the paths
    /// here must use that same word.
    /// </summary>
    private static readonly ShieldDef[] AuthoredShields =
    {
        new("FathersShield", WeaponPath("Shield", "FathersShield"), "Round", Wood, Iron, 1f),
        new("WoodenBuckler", WeaponPath("Shield", "WoodenBuckler"), "Buckler", LightWood, DarkWood, 0.7f),
        new("IronShield", WeaponPath("Shield", "IronShield"), "Kite", Iron, Rgb(0x3C, 0x6C, 0xC8), 1.1f),
    };

    /// <summary>The start and giver pieces above, then the graded lines and named pieces of <see cref="GearRoster"/>.</summary>
    public static readonly IReadOnlyList<ArmorDef> Armors = AuthoredArmors.Concat(GearRoster.Armors).ToArray();

    /// <summary>
    /// Static fields initialise in textual order, so AuthoredHelmets has to stay above this line;
    /// moved below, it would still be null and Concat would throw, failing the whole class. In the
    /// "Armor" list helmets come after all suits: with the 11 suits written here, ArielCrown's
    /// index is 11 plus the number of GearRoster armours, and one more suit moves every helmet up
    /// by one.
    /// </summary>
    public static readonly IReadOnlyList<HelmetDef> Helmets = AuthoredHelmets.Concat(GearRoster.Helmets).ToArray();

    /// <summary>
    /// Rows written here come first, so growing GearRoster leaves their indices alone. Greatsword,
    /// the third "MeleeWeapon2H" row, is index 2, and GearRoster's weapons in that list continue
    /// from 3.
    /// </summary>
    public static readonly IReadOnlyList<WeaponDef> Weapons = AuthoredWeapons.Concat(GearRoster.Weapons).ToArray();

    /// <summary>
    /// ToArray fixes the contents at initialisation, so later changes to the source tables would
    /// not show up here. The three shields above take indices 0 to 2.
    /// </summary>
    public static readonly IReadOnlyList<ShieldDef> Shields = AuthoredShields.Concat(GearRoster.Shields).ToArray();

    /// <summary>
    /// There are no packs written here to join, so this passes GearRoster's table straight through.
    /// Being a property, it reads GearRoster on each access and does not depend on the field order
    /// above. Plan takes each pack's id and path and files it under "Back".
    /// </summary>
    public static IReadOnlyList<ItemIconDef> Backpacks => GearRoster.Backpacks;

    /// <summary>Beards, capes, makeup, masks and earrings: worn by humans and goblins alike (the figure is shared).</summary>
    public static readonly IReadOnlyList<AccessoryDef> Accessories = new AccessoryDef[]
    {
        new("Beard", "BrownFull", "Full", Rgb(0x6E, 0x44, 0x26), Rgb(0x5A, 0x36, 0x1E)),
        new("Beard", "GingerShort", "Stubble", Rgb(0xB8, 0x5C, 0x2C), Rgb(0x9A, 0x48, 0x22)),
        new("Beard", "BlackGoatee", "Goatee", Rgb(0x3A, 0x30, 0x2C), Rgb(0x2E, 0x26, 0x22)),
        new("Beard", "GreyLong", "Long", Rgb(0xC8, 0xC4, 0xBC), Rgb(0xA8, 0xA4, 0x9C)),
        new("Cape", "RedCape", "Cape", Rgb(0xC0, 0x34, 0x30), Gold),
        new("Cape", "TravelerCloak", "Cloak", Rgb(0x5A, 0x6A, 0x3E), Leather),
        new("Cape", "RoyalMantle", "Cape", Rgb(0x6A, 0x3C, 0xA0), Rgb(0xF0, 0xEC, 0xE0)),
        new("Cape", "ShortCapelet", "Short", Rgb(0x3C, 0x6C, 0xC8), Rgb(0xE8, 0xC0, 0x50)),
        new("Makeup", "RosyBlush", "Blush", Rgb(0xF0, 0x70, 0x8C), Rgb(0xF0, 0x70, 0x8C)),
        new("Makeup", "VioletShadow", "EyeShadow", Rgb(0x8C, 0x5A, 0xC8), Rgb(0xF0, 0x80, 0x90)),
        new("Makeup", "RedLips", "Lipstick", Rgb(0xC8, 0x24, 0x3C), Rgb(0xF0, 0x80, 0x90)),
        new("Makeup", "BlueWarPaint", "WarPaint", Rgb(0x3C, 0x6C, 0xC8), Rgb(0x3C, 0x6C, 0xC8)),
        new("Mask", "BanditScarf", "Scarf", Rgb(0x8C, 0x2E, 0x2A), Rgb(0xF0, 0xE8, 0xD8)),
        new("Mask", "Masquerade", "EyeMask", Rgb(0x2E, 0x2A, 0x40), Gold),
        new("Mask", "IronVisor", "Visor", Iron, DarkLeather),
        new("Earrings", "GoldHoops", "Hoop", Gold, Gold),
        new("Earrings", "Pearls", "Pearl", Rgb(0xF4, 0xF0, 0xE8), Gold),
        new("Earrings", "RubyDrops", "Drop", Rgb(0xD8, 0x2E, 0x3C), Gold),
    };
}
