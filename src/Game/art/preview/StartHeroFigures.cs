/*
 * Supplies named FigureSpec lists to draw: a fixed table of heroes, and two methods that build a
 * new list on each call from the rosters plus hand-written figures. Entry names are plain strings
 * that nothing here checks; they are resolved only when a figure is drawn, where FigureComposer
 * leaves out pieces it cannot find. A misspelt name therefore shows up as a missing piece, not as
 * an error.
 */
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>The eight start heroes as figures, for contact sheets (the game dresses them through the kit).</summary>
public static class StartHeroFigures
{
    /// <summary>
    /// Gives an opaque colour. The casts keep only the low byte in C#'s default unchecked context,
    /// so 256 would become 0; keep arguments within 0 to 255.
    /// </summary>
    private static SKColor C(int r, int g, int b) => new((byte)r, (byte)g, (byte)b);

    /// <summary>
    /// The positional arguments run collection, hair, hair colour, eyes, eye colour, armour,
    /// weapon, shield. No body colour is given, so these figures take the composer's default skin
    /// tone.
    /// </summary>
    public static readonly IReadOnlyList<(string Nickname, FigureSpec Figure)> All = new[]
    {
        ("StoneHead", new FigureSpec("Pellwyn", "SideBangs", C(100, 50, 0), "Boy", C(0, 200, 255), "WorkerClothes", "FathersSword", "FathersShield")),
        ("OakStump", new FigureSpec("Pellwyn", "BroFlow", C(100, 50, 0), "Boy", C(0, 200, 255), "WoodcutterClothes", "RustyWoodcutterPoleaxe")),
        ("HawkEye", new FigureSpec("Pellwyn", "ShortTail", C(255, 100, 0), "Girl", C(0, 255, 0), "HunterClothes", "FathersBow", Underwear: "FemaleUnderwearType2", UnderwearColor: C(255, 140, 100))),
        ("Thief", new FigureSpec("Pellwyn", "FringeUp", C(50, 50, 50), "Man", C(255, 150, 0), "ThiefClothes", "StolenDagger", UnderwearColor: C(80, 80, 80))),
        ("Nun", new FigureSpec("Pellwyn", "Pigtail", C(255, 200, 50), "Girl", C(0, 255, 255), "NunClothes", "NunScepter", "WoodenBuckler", Underwear: "FemaleUnderwearType2")),
        ("BookWorm", new FigureSpec("Pellwyn", "SpikyLayered", C(255, 121, 134), "Boy", C(255, 255, 255), "AlchemistClothes", "WoodenWand", UnderwearColor: C(120, 120, 0))),
        ("Gravedigger", new FigureSpec("Pellwyn", "Mohawk", C(200, 50, 0), "Man", C(255, 200, 0), "GraveyardClothes", "BoneClub", UnderwearColor: C(150, 50, 50))),
        ("Beggar", new FigureSpec("Pellwyn", "MessyMedium", C(100, 50, 50), "Boy", C(150, 150, 150), "Rags", "WoodenStick", UnderwearColor: C(130, 80, 40))),
    };

    /// <summary>Every hat on a plain figure, and goblins, to check ears, cropped hair and the goblin collection.</summary>
    public static IReadOnlyList<(string Name, FigureSpec Figure)> Headgear()
    {
        // The graded helmets are on the gear sheets; these are the start, giver and costume hats.
        var list = CharacterRoster.Helmets.Except(GearRoster.Helmets)
            .Select(h => (h.Id, new FigureSpec("Pellwyn", "MessyMedium", C(150, 50, 0), "Boy", C(0, 200, 255), "WorkerClothes", Helmet: h.Id)))
            .ToList();
        // FigureSpec's defaults for ears, mouth and body are names used with the human figures, so
        // the goblins below name their own.
        list.Add(("DoDo", new FigureSpec("Goblins", "", C(0, 0, 0), "Type4", C(255, 220, 0), "Rags", "WoodenStick", Ears: "Type4", Mouth: "Type6", Body: "Type1", Eyebrows: "", BodyColor: C(140, 190, 90))));
        // If the "Angry" entry is found, it replaces the eyes, eyebrows and mouth, and the types
        // named here serve only as the fallback.
        list.Add(("Goblin", new FigureSpec("Goblins", "Type2", C(60, 40, 30), "Type3", C(255, 60, 30), "LeatherArmor", "IronMace", "WoodenBuckler", Ears: "Type2", Mouth: "Type5", Body: "Type2", BodyColor: C(120, 170, 80), Expression: "Angry")));
        list.Add(("CaveGoblin", new FigureSpec("Goblins", "Type3", C(120, 120, 120), "Type1", C(255, 120, 0), "Rags", "BoneClub", Ears: "Type4", Mouth: "Type1", Body: "Type1", Eyebrows: "", BodyColor: C(90, 110, 110))));
        list.Add(("ForestGoblin", new FigureSpec("Goblins", "Type1", C(90, 40, 10), "Type2", C(255, 255, 0), "RoughLightArmor", "RoughSword", "RoughBuckler", Ears: "Type1", Mouth: "Type6", Body: "Type2", Eyebrows: "", BodyColor: C(100, 120, 20))));
        list.Add(("Dead", new FigureSpec("Pellwyn", "BuzzCut", C(150, 50, 0), "Boy", C(0, 200, 255), "IronArmor", "Greatsword", Expression: "Dead")));
        return list;
    }

    /// <summary>Each grade's heavy and light outfit, and the named pieces, on plain figures.</summary>
    public static IReadOnlyList<(string Name, FigureSpec Figure)> Graded()
    {
        var list = new List<(string, FigureSpec)>();
        foreach (var g in GearRoster.Grades)
        {
            // Gear names are built from the grade's name: "Rough" gives "RoughPlateArmor",
            // "RoughWarhammer" and "RoughGreatHelm". Renaming a grade therefore needs matching
            // entry names in the art.
            var n = g.Name;
            list.Add((n + "Heavy", new FigureSpec("Pellwyn", "BuzzCut", C(90, 60, 40), "Man", C(0, 160, 220), n + "PlateArmor", n + "Warhammer", Helmet: n + "GreatHelm")));
            // The "Rough" grade has a light helmet that does not follow the naming pattern, so it
            // is spelled out; the other grades use their name plus "LightHelmet".
            list.Add((n + "Light", new FigureSpec("Pellwyn", "SideBangs", C(200, 120, 40), "Boy", C(0, 200, 120), n + "LightArmor", n + "Axe", n + "TowerShield", n == "Rough" ? "RoughLeatherHelmet" : n + "LightHelmet")));
        }

        list.Add(("Dragon", new FigureSpec("Pellwyn", "BuzzCut", C(90, 60, 40), "Man", C(255, 120, 0), "DragonPlate", "SunBlade", "GuardsmanShield", "DragonHelm")));
        // Naming the helmet argument skips the shield, which stays null and is not drawn.
        list.Add(("Commander", new FigureSpec("Pellwyn", "SideBangs", C(60, 40, 30), "Man", C(0, 160, 220), "KnightCommanderArmor", "FrostAxe", Helmet: "ChristmasHat")));
        // Gear is looked up in the figure's own collection, so this goblin wears the iron set only
        // as far as "Goblins" has entries under these names.
        list.Add(("Goblin", new FigureSpec("Goblins", "Type3", C(40, 40, 40), "Type2", C(255, 200, 0), "IronLightArmor", "IronSpear", Helmet: "IronLightHelmet", Ears: "Type1", Mouth: "Type6", Body: "Type2", Eyebrows: "", BodyColor: C(90, 110, 110))));
        return list;
    }
}
