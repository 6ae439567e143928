/*
 * Builds the start heroes as plain data, with no scene or renderer involved. All lists one call of
 * Hero per character, and Hero turns the short arguments into an appearance, a humanoid and its
 * worn items. Optional underwear values are passed as null to keep the defaults of
 * CharacterAppearance.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Corvatch.Common;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>The eight start heroes' looks and outfits, as the game-parameter record builds them.</summary>
internal static class StartHeroLooks
{
    /// <summary>
    /// Builds new objects on each call, so a test may change a hero without touching another test's
    /// copy. The order is part of the result: StoneHead is at index 0 and HawkEye at index 2, which
    /// matters to code that picks by position.
    /// </summary>
    public static List<Humanoid> All()
    {
        return new List<Humanoid>
        {
            Hero(Nickname.StoneHead, "SideBangs", new(100, 50, 0), "Boy", new(0, 200, 255), null, null, "WorkerClothes", "FathersSword", "FathersShield"),
            Hero(Nickname.OakStump, "BroFlow", new(100, 50, 0), "Boy", new(0, 200, 255), null, null, "WoodcutterClothes", "RustyWoodcutterPoleaxe"),
            Hero(Nickname.HawkEye, "ShortTail", new(255, 100, 0), "Girl", new(0, 255, 0), "FemaleUnderwearType2", new KitColor(255, 140, 100), "HunterClothes", "FathersBow"),
            Hero(Nickname.Thief, "FringeUp", new(50, 50, 50), "Man", new(255, 150, 0), null, new KitColor(80, 80, 80), "ThiefClothes", "StolenDagger", "HomemadeWickPistol"),
            Hero(Nickname.Nun, "Pigtail", new(255, 200, 50), "Girl", new(0, 255, 255), "FemaleUnderwearType2", null, "NunClothes", "NunScepter", "WoodenBuckler"),
            Hero(Nickname.BookWorm, "SpikyLayered", new(255, 121, 134), "Boy", new(255, 255, 255), null, new KitColor(120, 120, 0), "AlchemistClothes", "WoodenWand"),
            Hero(Nickname.Gravedigger, "Mohawk", new(200, 50, 0), "Man", new(255, 200, 0), null, new KitColor(150, 50, 50), "GraveyardClothes", "BoneClub"),
            Hero(Nickname.Beggar, "MessyMedium", new(100, 50, 50), "Boy", new(150, 150, 150), null, new KitColor(130, 80, 40), "Rags", "WoodenStick"),
        };
    }

    /// <summary>
    /// The trailing ids become worn items in the order given. OakStump, for example, gets
    /// WoodcutterClothes and then RustyWoodcutterPoleaxe, each with a count of one.
    /// </summary>
    private static Humanoid Hero(Nickname nickname, string hair, KitColor hairColor, string eyes, KitColor eyesColor, string? underwear, KitColor? underwearColor, params string[] equipped)
    {
        var look = new CharacterAppearance { Hair = hair, HairColor = hairColor, Eyes = eyes, EyesColor = eyesColor };
        // Assigned only when given, because writing null would wipe out the default instead of
        // keeping it.
        if (underwear != null) look.Underwear = underwear;
        if (underwearColor is { } c) look.UnderwearColor = c;
        // The id is the enum member's name, such as "HawkEye", so renaming a member changes the id
        // too.
        var hero = new Humanoid { Id = nickname.ToString(), Nickname = nickname, Template = "Human", Type = CreatureType.Humanoid, Race = Race.Human, Appearance = look };
        foreach (var id in equipped) hero.Equipped.Add(new Item(id, 1));
        return hero;
    }
}
