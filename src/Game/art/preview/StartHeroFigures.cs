using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>The eight start heroes as figures, for contact sheets (the game dresses them through the kit).</summary>
public static class StartHeroFigures
{
    private static SKColor C(int r, int g, int b) => new((byte)r, (byte)g, (byte)b);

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
        var list = CharacterRoster.Helmets
            .Select(h => (h.Id, new FigureSpec("Pellwyn", "MessyMedium", C(150, 50, 0), "Boy", C(0, 200, 255), "WorkerClothes", Helmet: h.Id)))
            .ToList();
        list.Add(("DoDo", new FigureSpec("Goblins", "", C(0, 0, 0), "Type4", C(255, 220, 0), "Rags", "WoodenStick", Ears: "Type4", Mouth: "Type6", Body: "Type1", Eyebrows: "", BodyColor: C(140, 190, 90))));
        list.Add(("Goblin", new FigureSpec("Goblins", "Type2", C(60, 40, 30), "Type3", C(255, 60, 30), "LeatherArmor", "IronMace", "WoodenBuckler", Ears: "Type2", Mouth: "Type5", Body: "Type2", BodyColor: C(120, 170, 80), Expression: "Angry")));
        list.Add(("Dead", new FigureSpec("Pellwyn", "BuzzCut", C(150, 50, 0), "Boy", C(0, 200, 255), "IronArmor", "Greatsword", Expression: "Dead")));
        return list;
    }
}
