/*
 * Builds the preset heroes from literal data. Each row of the list hands a nickname, a look,
 * equipment ids and skills to one helper, which turns them into a complete humanoid. Rows hold
 * just what differs between heroes, while template, race, eyebrows, mouth and body colour are
 * fixed in the helper. Nothing is cached, so each call creates new Humanoid objects.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts;

/// <summary>The eight preset heroes of the roster, in slot order.</summary>
internal static class StartHeroTable
{
    /// <summary>
    /// Moving or inserting a row shifts the later heroes to other slots. The last four rows pass no
    /// skills, which gives the helper an empty array and adds nothing to the hero.
    /// </summary>
    public static List<Humanoid> Build() => new()
    {
        Make(Nickname.StoneHead, "SideBangs", (100, 50, 0), "Boy", (0, 200, 255), null, null,
            new[] { "WorkerClothes", "FathersSword", "FathersShield" },
            SkillId.DefenseAura, SkillId.BlockingUp, SkillId.ConstitutionUp, SkillId.BullSpirit, SkillId.HeavyLoadUp, SkillId.PowerSlash),
        Make(Nickname.OakStump, "BroFlow", (100, 50, 0), "Boy", (0, 200, 255), null, null,
            new[] { "WoodcutterClothes", "RustyWoodcutterPoleaxe" },
            SkillId.Rage, SkillId.WolfSpirit, SkillId.ConstitutionUp, SkillId.HeavyLoadUp, SkillId.AxeLover, SkillId.ChargedSlash),
        Make(Nickname.HawkEye, "ShortTail", (255, 100, 0), "Girl", (0, 255, 0), "FemaleUnderwearType2", (255, 140, 100),
            new[] { "HunterClothes", "FathersBow" },
            SkillId.Camouflage, SkillId.FlareShot, SkillId.FocusUp, SkillId.RavenSpirit, SkillId.Evasion, SkillId.ChargedShot, SkillId.AppleLover),
        Make(Nickname.Thief, "FringeUp", (50, 50, 50), "Man", (255, 150, 0), null, (80, 80, 80),
            new[] { "ThiefClothes", "StolenDagger", "HomemadeWickPistol" },
            SkillId.Theft, SkillId.Bomber, SkillId.Escape, SkillId.CriticalUp, SkillId.RavenSpirit, SkillId.Evasion, SkillId.MortalStab, SkillId.Firearms),
        Make(Nickname.Nun, "Pigtail", (255, 200, 50), "Girl", (0, 255, 255), "FemaleUnderwearType2", null,
            new[] { "NunClothes", "NunScepter", "WoodenBuckler" }),
        Make(Nickname.BookWorm, "SpikyLayered", (255, 121, 134), "Boy", (255, 255, 255), null, (120, 120, 0),
            new[] { "AlchemistClothes", "WoodenWand" }),
        Make(Nickname.Gravedigger, "Mohawk", (200, 50, 0), "Man", (255, 200, 0), null, (150, 50, 50),
            new[] { "GraveyardClothes", "BoneClub" }),
        Make(Nickname.Beggar, "MessyMedium", (100, 50, 50), "Boy", (150, 150, 150), null, (130, 80, 40),
            new[] { "Rags", "WoodenStick" }),
    };

    private static Humanoid Make(Nickname nickname, string hair, (byte R, byte G, byte B) hairColor, string eyes, (byte R, byte G, byte B) eyesColor,
        string? underwear, (byte R, byte G, byte B)? underwearColor, string[] equipped, params SkillId[] skills)
    {
        // The look must be complete before the hero is created, because the hero receives it as
        // JSON text and later changes to this object would not reach it.
        var look = new HeroLook
        {
            Hair = hair,
            HairColor = HeroLook.Rgba.Of(hairColor),
            Eyes = eyes,
            EyesColor = HeroLook.Rgba.Of(eyesColor),
            Eyebrows = "Default",
            Mouth = "Default",
            BodyColor = new HeroLook.Rgba(255, 200, 120, 255),
        };

        // Null keeps whatever HeroLook starts with. Type and colour are independent: the Thief
        // passes the colour (80, 80, 80) without a type, the Nun a type without a colour.
        if (underwear != null) look.Underwear = underwear;
        if (underwearColor != null) look.UnderwearColor = HeroLook.Rgba.Of(underwearColor.Value);

        // ToList creates the items once; a bare query would make new Item objects at each
        // enumeration.
        var hero = new Humanoid
        {
            Nickname = nickname,
            Template = "Human",
            Type = CreatureType.Humanoid,
            Race = Race.Human,
            AppearanceJson = look.ToJson(),
            Equipped = equipped.Select(id => new Item(id, 1)).ToList(),
        };

        // The thief starts as a trained shooter: one level above the first.
        foreach (var skill in skills) hero.Skills.Add(skill, skill == SkillId.Firearms ? 1 : 0);

        return hero;
    }
}
