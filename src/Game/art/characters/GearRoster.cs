/*
 * Builds the fixed tables of weapons, armours, helmets, shields and backpacks from which equipment
 * is drawn. Each builder loops over the grades, joins the grade name and a kind into an id,
 * derives the sprite path from that id and picks the colours from the grade's materials; named
 * pieces are added outside the loop. The tables are static fields filled once when the class is
 * first used, and their initialisers read the grade tables, so the order of the fields matters.
 */
using SkiaSharp;
using static Assets.Quorvale.Scripts.Art.Palette;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The graded equipment lines (Rough to Mithril) and the named pieces of the trader and the loot tables, as data.
/// A grade is a set of materials; a kind is a silhouette; every grade × kind the content sells is one line, so a
/// Bronze axe and a Mithril axe share their outline and differ by metal, trim and gem. Named pieces reuse the
/// same silhouettes with their own colours and a glow for the elemental ones.
/// </summary>
public static class GearRoster
{
    /// <summary>A grade's materials: blade and plate metal, trim (gilding, rivets), cloth, leather, wood, and the wand gem.</summary>
    public sealed record Grade(string Name, SKColor Metal, SKColor Trim, SKColor Cloth, SKColor Leather, SKColor Wood, SKColor Gem);

    /// <summary>
    /// Static initialisers run from top to bottom, so this table and PickaxeGrades must stay above
    /// the lists built from them; otherwise the builders would meet null. Name is the prefix of ids
    /// and sprite paths and is also compared with "Rough" in the builders, so renaming a grade
    /// changes all of these.
    /// </summary>
    public static readonly IReadOnlyList<Grade> Grades = new Grade[]
    {
        new("Rough", Rgb(0x8E, 0x86, 0x7E), Rgb(0x6A, 0x5A, 0x4A), Rgb(0x8C, 0x7C, 0x60), Leather, Wood, Rgb(0x8C, 0xC8, 0x5A)),
        new("Bronze", Bronze, Copper, Rgb(0x9A, 0x5A, 0x34), Leather, Wood, Rgb(0xE8, 0x8C, 0x3C)),
        new("Iron", Iron, DarkSteel, Rgb(0x8A, 0x3C, 0x30), DarkLeather, DarkWood, Rgb(0xD8, 0x40, 0x3A)),
        new("Steel", Steel, Rgb(0x3C, 0x6C, 0xC8), Rgb(0x3C, 0x6C, 0xC8), DarkLeather, DarkWood, RarityRare),
        new("Knights", Rgb(0xD8, 0xDE, 0xE6), Gold, Rgb(0x2E, 0x4E, 0xA0), Rgb(0x6E, 0x3A, 0x2A), Rgb(0x5A, 0x3A, 0x24), Rgb(0x5A, 0xC8, 0xE6)),
        new("Dwarven", Rgb(0x7A, 0x70, 0x68), Gold, Rgb(0x8C, 0x2E, 0x2A), Rgb(0x4A, 0x30, 0x22), Rgb(0x4A, 0x30, 0x22), Rgb(0xF0, 0x8C, 0x28)),
        new("Mithril", Rgb(0xCC, 0xEC, 0xF2), Rgb(0x9C, 0xA6, 0xF0), Rgb(0xE8, 0xEC, 0xF4), Rgb(0x6C, 0x74, 0x90), Rgb(0xE0, 0xD8, 0xC8), Magic),
    };

    /// <summary>
    /// Must match Grade.Name exactly; a misspelt entry would silently leave out that pickaxe.
    /// </summary>
    private static readonly string[] PickaxeGrades = { "Rough", "Iron", "Knights", "Mithril" };

    /// <summary>
    /// Seven grades with 13 kinds give 91 lines; 4 pickaxes and 9 named pieces bring the list to
    /// 104.
    /// </summary>
    public static readonly IReadOnlyList<WeaponDef> Weapons = BuildWeapons();

    public static readonly IReadOnlyList<ArmorDef> Armors = BuildArmors();

    public static readonly IReadOnlyList<HelmetDef> Helmets = BuildHelmets();

    public static readonly IReadOnlyList<ShieldDef> Shields = BuildShields();

    /// <summary>Packs worn on the back ("Back" list), drawn like their icon.</summary>
    public static readonly IReadOnlyList<ItemIconDef> Backpacks = BuildBackpacks();

    /// <summary>
    /// The last part of the path is the id itself, so changing an id also changes where its sprite
    /// is expected.
    /// </summary>
    public static string BackPath(string id) => $"Equipment/Back/{id}";

    // The same conventions as the character roster's, kept here so neither roster needs the other to be loaded first.
    private static string ArmorPath(string id) => $"Equipment/Armor/{id}";

    /// <summary>
    /// The list name doubles as the folder: "SteelBattleAxe" in "MeleeWeapon2H" gives
    /// "Equipment/MeleeWeapon2H/SteelBattleAxe".
    /// </summary>
    private static string WeaponPath(string list, string id) => $"Equipment/{list}/{id}";

    /// <summary>
    /// Derives the path from list and id so the three cannot drift apart. Length scales the
    /// silhouette, with 1 as the one-handed sword; an omitted glow is the default SKColor, which is
    /// fully transparent.
    /// </summary>
    private static WeaponDef W(string id, string list, string style, SKColor head, SKColor handle, float length = 1f, SKColor glow = default) =>
        new(id, list, WeaponPath(list, id), style, head, handle, length, glow);

    private static List<WeaponDef> BuildWeapons()
    {
        const string one = "MeleeWeapon1H", two = "MeleeWeapon2H";
        var list = new List<WeaponDef>();
        foreach (var g in Grades)
        {
            var n = g.Name;
            // Sword and greatsword share the style "Sword"; only the list and the length of 1.5
            // set them apart.
            list.Add(W(n + "Sword", one, "Sword", g.Metal, g.Leather));
            list.Add(W(n + "Greatsword", two, "Sword", g.Metal, g.Leather, 1.5f));
            list.Add(W(n + "Axe", one, "Axe", g.Metal, g.Wood));
            list.Add(W(n + "BattleAxe", two, "BattleAxe", g.Metal, g.Wood, 1.4f));
            list.Add(W(n + "Mace", one, "Mace", g.Metal, g.Wood));
            list.Add(W(n + "Warhammer", two, "Warhammer", g.Metal, g.Wood, 1.4f));
            list.Add(W(n + "Dagger", one, "Dagger", g.Metal, g.Leather, 0.6f));
            list.Add(W(n + "Spear", two, "Spear", g.Metal, g.Wood, 1.6f));
            // For a wand the head colour is the gem, not the metal, and the handle takes the trim,
            // except for the plain wooden rough one.
            list.Add(W(n + "Wand", one, "Wand", g.Gem, n == "Rough" ? Wood : g.Trim, 0.8f));
            // Bows have no metal part, so the grade shows by mixing some of its metal into the
            // wood; the rough bows skip this and stay plain wood.
            list.Add(W(n + "ShortBow", "Bow", "Bow", n == "Rough" ? Wood : g.Wood.Mix(g.Metal, 0.25f), RarityCommon, 1.05f));
            list.Add(W(n + "LongBow", "Bow", "LongBow", n == "Rough" ? LightWood : g.Wood.Mix(g.Metal, 0.25f), RarityCommon, 1.45f));
            list.Add(W(n + "Pistol", "Firearm1H", "Pistol", g.Metal.Shade(0.2f), g.Wood, 0.7f));
            list.Add(W(n + "Blunderbuss", "Firearm1H", "Blunderbuss", g.Metal.Mix(Brass, 0.3f), g.Wood, 0.9f));
            // Pickaxes exist for only four of the seven grades.
            if (PickaxeGrades.Contains(n)) list.Add(W(n + "Pickaxe", one, "Pickaxe", g.Metal, g.Wood));
        }

        // The named pieces carry their own colours. Those that pass a last colour have a glow;
        // "CandyCaneSword" and "HuntersLongBow" leave it out.
        list.AddRange(new[]
        {
            W("FlameSword", one, "Sword", Rgb(0xF0, 0x9A, 0x5A), DarkLeather, 1f, Fire),
            W("SunBlade", one, "Sword", Gold.Lit(0.2f), RarityCommon, 1.1f, Light),
            W("VenomDagger", one, "Dagger", Rgb(0x8C, 0xC8, 0x5A), Rgb(0x3A, 0x4A, 0x2A), 0.65f, Slime),
            W("ShadowFang", one, "Dagger", Rgb(0x6A, 0x4C, 0x8C), Rgb(0x2E, 0x24, 0x3A), 0.7f, Darkness),
            W("CandyCaneSword", one, "CandyCane", RarityCommon, Apple, 1.05f),
            W("FrostAxe", two, "BattleAxe", Ice, DarkSteel, 1.45f, Ice),
            W("ThunderHammer", two, "Warhammer", Rgb(0x7C, 0x84, 0x9C), DarkWood, 1.45f, Lightning),
            W("HuntersLongBow", "Bow", "LongBow", Rgb(0x6E, 0x5A, 0x36), Rgb(0xB8, 0xD8, 0x8C), 1.5f),
            W("ElvenBow", "Bow", "Bow", Rgb(0xE8, 0xE0, 0xC8), Gold, 1.15f, Leaf),
        });
        return list;
    }

    private static List<ArmorDef> BuildArmors()
    {
        var list = new List<ArmorDef>();
        foreach (var g in Grades)
        {
            // The rough light armour differs in style as well as colour: a leather "Tunic", where
            // the other grades get a "Studded" one whose second colour is the grade's metal.
            var light = g.Name == "Rough"
                ? new ArmorDef("RoughLightArmor", ArmorPath("RoughLightArmor"), "Tunic", Leather, DarkLeather, g.Cloth, DarkLeather, DarkLeather, 1)
                : new ArmorDef(g.Name + "LightArmor", ArmorPath(g.Name + "LightArmor"), "Studded", g.Leather.Mix(g.Cloth, 0.3f), g.Metal, g.Cloth.Shade(0.2f), g.Leather.Shade(0.2f), g.Leather.Shade(0.35f), 1);
            list.Add(light);
            list.Add(new ArmorDef(g.Name + "PlateArmor", ArmorPath(g.Name + "PlateArmor"), "Plate", g.Metal, g.Cloth, g.Metal.Shade(0.15f), g.Metal.Shade(0.3f), g.Leather, 2));
        }

        list.Add(new ArmorDef("KnightCommanderArmor", ArmorPath("KnightCommanderArmor"), "Plate", Steel.Lit(0.1f), Rgb(0x2E, 0x4E, 0xA0), Steel, DarkSteel, Gold, 2));
        list.Add(new ArmorDef("DragonPlate", ArmorPath("DragonPlate"), "Scale", Rgb(0xB0, 0x36, 0x2C), Gold, Rgb(0x7A, 0x24, 0x22), Rgb(0x3A, 0x2A, 0x2C), Gold, 2));
        return list;
    }

    /// <summary>
    /// Helmets use ArmorPath too, so they share a folder with the armours, and an id must be unique
    /// across both lists. The endings "LightArmor" and "LightHelmet" keep the graded ones apart.
    /// </summary>
    private static List<HelmetDef> BuildHelmets()
    {
        var list = new List<HelmetDef>();
        foreach (var g in Grades)
        {
            // The rough leather cap is one of the giver hats and already has its line.
            if (g.Name != "Rough") list.Add(new HelmetDef(g.Name + "LightHelmet", ArmorPath(g.Name + "LightHelmet"), "Kettle", g.Metal, g.Trim, "ShowEars"));
            // Outside the condition above, so "RoughGreatHelm" does exist: 6 light helmets, 7
            // great helms and 2 named pieces make 15.
            list.Add(new HelmetDef(g.Name + "GreatHelm", ArmorPath(g.Name + "GreatHelm"), "GreatHelm", g.Metal, g.Trim));
        }

        list.Add(new HelmetDef("DragonHelm", ArmorPath("DragonHelm"), "HornedHelm", Rgb(0xB0, 0x36, 0x2C), Gold));
        list.Add(new HelmetDef("ChristmasHat", ArmorPath("ChristmasHat"), "SantaHat", Rgb(0xD8, 0x36, 0x2E), RarityCommon, "ShowEars"));
        return list;
    }

    private static List<ShieldDef> BuildShields()
    {
        var list = new List<ShieldDef>();
        foreach (var g in Grades)
        {
            // The buckler blends cloth into its wood while the tower shield takes the cloth colour
            // whole; the rough pair ignores the cloth and stays plain wood.
            list.Add(new ShieldDef(g.Name + "Buckler", WeaponPath("Shield", g.Name + "Buckler"), "Buckler", g.Name == "Rough" ? Wood : g.Wood.Mix(g.Cloth, 0.35f), g.Metal, 0.72f));
            list.Add(new ShieldDef(g.Name + "TowerShield", WeaponPath("Shield", g.Name + "TowerShield"), "Tower", g.Name == "Rough" ? DarkWood : g.Cloth, g.Metal, 1.2f));
        }

        list.Add(new ShieldDef("GuardsmanShield", WeaponPath("Shield", "GuardsmanShield"), "Kite", Steel, Rgb(0xC0, 0x3C, 0x34), 1.1f));
        return list;
    }

    private static List<ItemIconDef> BuildBackpacks()
    {
        // "HunterBackpack" belongs to no grade and comes first, ahead of the seven graded packs.
        var list = new List<ItemIconDef> { new("HunterBackpack", BackPath("HunterBackpack"), "Backpack", Leather, Rgb(0x5E, 0x8C, 0x40), 0, false) };
        foreach (var g in Grades)
        {
            var id = g.Name + "Backpack";
            // The second colour is the grade's metal, except for the rough pack, which uses cloth.
            list.Add(new ItemIconDef(id, BackPath(id), "Backpack", g.Leather.Mix(g.Cloth, 0.25f), g.Name == "Rough" ? g.Cloth : g.Metal, 0, false));
        }

        return list;
    }
}
