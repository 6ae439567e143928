/*
 * Tests the parameter record itself: the skills and start heroes a new GameParams defines in code,
 * the rules for unlocking and using skills, and how a record is written to and read from JSON.
 * Most tests build a fresh GameParams and compare it with literal values, so an intended balance
 * change has to be made here as well. Unlock rules also read the installed record and the current
 * profile hero, which that test sets first. Equipment rules take the hero as an argument.
 */
using System.Text.Json;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data.Params;

public class GameParamsRecordTests : DataTest
{
    [Fact]
    public void FreshRecordHoldsEverySkillInTheListedOrderWithItsValues()
    {
        var skills = new GameParams().Skills;

        Assert.Equal(61, skills.Count);
        // Sorting both sides compares the sets alone: a SkillId without a definition fails here,
        // while the listed order is checked by the GetAt lines below.
        Assert.Equal(Enum.GetValues<SkillId>().Order(), skills.Keys.Order());
        Assert.Equal(SkillId.BullSpirit, skills.GetAt(0).Key);
        Assert.Equal(SkillId.Farmer, skills.GetAt(24).Key);
        Assert.Equal(SkillId.Unboxing, skills.GetAt(60).Key);
        // The map key and the skill's own Id are stored separately and have to agree.
        Assert.All(skills, pair => Assert.Equal(pair.Key, pair.Value.Id));

        Assert.Equal(10, skills[SkillId.Evasion].MaxLevel);
        Assert.Equal(30, skills[SkillId.Farmer].GetMetaSafe("Timeout", 4));
        Assert.Equal(new[] { 3, 5, 7, 9, 9 }, skills[SkillId.Farmer].Effect);
        Assert.Equal(200, skills[SkillId.Farmer].PriceFactor);
        Assert.Equal(new[] { 20, 40, 60, 80, 100 }, skills[SkillId.BullSpirit].Effect);
        Assert.Equal(new[] { 50 }, skills[SkillId.AxeLover].Effect);
        Assert.Equal(new[] { Nickname.HawkEye, Nickname.Thief }, skills[SkillId.RavenSpirit].HeroFilter);
        Assert.Empty(skills[SkillId.Constitution].HeroFilter);

        // A single-value list serves every level.
        Assert.Equal(30, skills[SkillId.PowerSlash].GetMetaSafe("Stamina", 9));
        Assert.Equal(Enumerable.Range(1, 10), skills[SkillId.Blocking].Meta["Grade"]);
        Assert.Equal(Enumerable.Range(0, 5), skills[SkillId.Firearms].Meta["Grade"]);
        Assert.Equal(new[] { "Stamina", "Timeout", "Bonus", "Chance", "Duration" }, skills[SkillId.HeavySmash].Meta.Keys);
    }

    /// <summary>
    /// Four skills share Mouse1, so a key alone does not identify a skill. The equipment rules
    /// tested further down tell them apart: a sword meets PowerSlash, a dagger MortalStab, a
    /// poleaxe ChargedSlash and a bow ChargedShot.
    /// </summary>
    [Theory]
    [InlineData(SkillId.PowerSlash, Key.Mouse1)]
    [InlineData(SkillId.MortalStab, Key.Mouse1)]
    [InlineData(SkillId.ChargedSlash, Key.Mouse1)]
    [InlineData(SkillId.ChargedShot, Key.Mouse1)]
    [InlineData(SkillId.FlareShot, Key.F)]
    [InlineData(SkillId.Escape, Key.S)]
    [InlineData(SkillId.HeavySmash, Key.H)]
    [InlineData(SkillId.ShieldBuster, Key.G)]
    [InlineData(SkillId.Evasion, Key.E)]
    [InlineData(SkillId.Parry, Key.P)]
    [InlineData(SkillId.DefenseAura, Key.D)]
    [InlineData(SkillId.Rage, Key.R)]
    [InlineData(SkillId.Camouflage, Key.C)]
    [InlineData(SkillId.Theft, Key.T)]
    public void ActiveSkillsHaveTheirKeys(SkillId id, Key key)
    {
        var skill = new GameParams().Skills[id];

        Assert.True(skill.Active);
        Assert.Equal(key, skill.KeyCode);
    }

    /// <summary>
    /// Guards the other direction of the theory above, which would not notice a fifteenth active
    /// skill. A new one needs a row there and a higher count here.
    /// </summary>
    [Fact]
    public void OnlyTheFourteenKeyedSkillsAreActive() => Assert.Equal(14, new GameParams().Skills.Values.Count(s => s.Active));

    /// <summary>
    /// Prerequisites are flattened to "Skill=level" in stored order, so swapping the two entries of
    /// SwordMastery would fail. An empty string stands for a skill with no prerequisites.
    /// </summary>
    [Theory]
    [InlineData(SkillId.ChargedShield, "Blocking=3", true)]
    [InlineData(SkillId.HeavySmash, "PowerSlash=2", false)]
    [InlineData(SkillId.LightArmor, "Armorer=2", true)]
    [InlineData(SkillId.SwordMastery, "OneHandedMelee=4,TwoHandedMelee=4", true)]
    [InlineData(SkillId.DaggerMastery, "OneHandedMelee=4", true)]
    [InlineData(SkillId.Reflector, "OneHandedMelee=2,TwoHandedMelee=2", true)]
    [InlineData(SkillId.HeavyFirearmsMastery, "Firearms=4", true)]
    [InlineData(SkillId.Wisdom, "", false)]
    public void PrerequisitesAndPriceDependency(SkillId id, string prerequisites, bool priceDependency)
    {
        var skill = new GameParams().Skills[id];

        Assert.Equal(prerequisites, string.Join(",", skill.UnlockedBy.Select(p => p.Key + "=" + p.Value)));
        Assert.Equal(priceDependency, skill.PriceDependency);
    }

    /// <summary>
    /// Reaching the required level is enough: ChargedShield needs Blocking 3, so 2 fails and 3
    /// passes. With several prerequisites one will do, as TwoHandedMelee 4 alone opens
    /// SwordMastery. A skill without prerequisites, such as Constitution, is open whatever the hero
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(SkillId.ChargedShield, SkillId.Blocking, 2, false)]
    [InlineData(SkillId.ChargedShield, SkillId.Blocking, 3, true)]
    [InlineData(SkillId.HeavySmash, SkillId.PowerSlash, 1, false)]
    [InlineData(SkillId.HeavySmash, SkillId.PowerSlash, 2, true)]
    [InlineData(SkillId.SwordMastery, SkillId.TwoHandedMelee, 4, true)]
    [InlineData(SkillId.SwordMastery, SkillId.Archery, 2, false)]
    [InlineData(SkillId.Constitution, SkillId.Archery, 0, true)]
    public void UnlockRulesFollowTheCurrentHero(SkillId skill, SkillId held, int level, bool unlocked)
    {
        GameParams.Instance = new GameParams { Items = TestItems.All() };
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        hero.Skills.Add(held, level);
        // Unlocked takes no hero argument and reads this shared one, so it must be set before the
        // assertion. The name is written in full to reach the Profile type.
        Assets.Quorvale.Scripts.Data.Profile.Hero = hero;

        Assert.Equal(unlocked, GameParams.Instance.Skills[skill].Unlocked);
    }

    /// <summary>
    /// Each row names the equipped item ids, parted by commas, and whether the skill may be used.
    /// Parry shows how conditions combine: a sword or dagger meets it, but adding a shield or
    /// pistol breaks it. Evasion is a ban instead, met by bare hands and lost with heavy armor, a
    /// heavy helmet or the Shield, though SecondShield is allowed.
    /// </summary>
    [Theory]
    [InlineData(SkillId.Parry, "Sword", true)]
    [InlineData(SkillId.Parry, "Dagger", true)]
    [InlineData(SkillId.Parry, "Sword,Shield", false)]
    [InlineData(SkillId.Parry, "Mace", false)]
    [InlineData(SkillId.Parry, "Sword,Pistol", false)]
    [InlineData(SkillId.Parry, "Poleaxe", false)]
    [InlineData(SkillId.Parry, "", false)]
    [InlineData(SkillId.Evasion, "", true)]
    [InlineData(SkillId.Evasion, "LightArmor,LightHelmet,SecondShield", true)]
    [InlineData(SkillId.Evasion, "HeavyArmor", false)]
    [InlineData(SkillId.Evasion, "HeavyHelmet", false)]
    [InlineData(SkillId.Evasion, "Shield", false)]
    [InlineData(SkillId.PowerSlash, "Sword", true)]
    [InlineData(SkillId.PowerSlash, "Mace,Shield", true)]
    [InlineData(SkillId.PowerSlash, "Dagger", false)]
    [InlineData(SkillId.PowerSlash, "Poleaxe", false)]
    [InlineData(SkillId.PowerSlash, "ShortBow", false)]
    [InlineData(SkillId.PowerSlash, "Pistol", false)]
    [InlineData(SkillId.HeavySmash, "Mace", true)]
    [InlineData(SkillId.HeavySmash, "Sword", false)]
    [InlineData(SkillId.MortalStab, "Dagger", true)]
    [InlineData(SkillId.MortalStab, "Sword", false)]
    [InlineData(SkillId.ChargedSlash, "Poleaxe", true)]
    [InlineData(SkillId.ChargedSlash, "Sword", false)]
    [InlineData(SkillId.ChargedSlash, "ShortBow", false)]
    [InlineData(SkillId.ChargedShot, "ShortBow", true)]
    [InlineData(SkillId.ChargedShot, "Sword", false)]
    [InlineData(SkillId.FlareShot, "TwinBow", true)]
    [InlineData(SkillId.ShieldBuster, "", false)]
    public void SkillRequirementsReadTheEquipment(SkillId skill, string equipped, bool met)
    {
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        // RemoveEmptyEntries turns the empty string into no items at all; a plain Split would give
        // one item with an empty id.
        hero.Equipped.AddRange(equipped.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => new Item(id, 1)));

        // The indexer throws for a skill that has no entry, so rows may only name skills from the
        // list in the next test.
        Assert.Equal(met, GameParams.SkillRequirements[skill](hero));
    }

    /// <summary>
    /// Skills outside this list have no entry in the map, so code that looks one up has to allow
    /// for a missing key.
    /// </summary>
    [Fact]
    public void NineSkillsHaveEquipmentConditions() =>
        Assert.Equal(
            new[] { SkillId.PowerSlash, SkillId.MortalStab, SkillId.ChargedSlash, SkillId.ChargedShot, SkillId.Parry, SkillId.FlareShot, SkillId.ShieldBuster, SkillId.Evasion, SkillId.HeavySmash }.Order(),
            GameParams.SkillRequirements.Keys.Order());

    /// <summary>
    /// The slot is the index in StartHeroes, so reordering the roster breaks these rows. Equipment
    /// and skills are joined in stored order, and their order counts too. Skills may start at level
    /// 0, which still makes an entry in the map; only Firearms starts at 1. Slots 4 to 7 have no
    /// skills, hence the empty strings.
    /// </summary>
    [Theory]
    [InlineData(0, Nickname.StoneHead, "WorkerClothes,FathersSword,FathersShield", "DefenseAura=0,BlockingUp=0,ConstitutionUp=0,BullSpirit=0,HeavyLoadUp=0,PowerSlash=0")]
    [InlineData(1, Nickname.OakStump, "WoodcutterClothes,RustyWoodcutterPoleaxe", "Rage=0,WolfSpirit=0,ConstitutionUp=0,HeavyLoadUp=0,AxeLover=0,ChargedSlash=0")]
    [InlineData(2, Nickname.HawkEye, "HunterClothes,FathersBow", "Camouflage=0,FlareShot=0,FocusUp=0,RavenSpirit=0,Evasion=0,ChargedShot=0,AppleLover=0")]
    [InlineData(3, Nickname.Thief, "ThiefClothes,StolenDagger,HomemadeWickPistol", "Theft=0,Bomber=0,Escape=0,CriticalUp=0,RavenSpirit=0,Evasion=0,MortalStab=0,Firearms=1")]
    [InlineData(4, Nickname.Nun, "NunClothes,NunScepter,WoodenBuckler", "")]
    [InlineData(5, Nickname.BookWorm, "AlchemistClothes,WoodenWand", "")]
    [InlineData(6, Nickname.Gravedigger, "GraveyardClothes,BoneClub", "")]
    [InlineData(7, Nickname.Beggar, "Rags,WoodenStick", "")]
    public void StartHeroesInRosterOrder(int slot, Nickname nickname, string equipped, string skills)
    {
        var heroes = new GameParams().StartHeroes;
        var hero = heroes[slot];

        Assert.Equal(8, heroes.Count);
        Assert.Equal(nickname, hero.Nickname);
        Assert.Equal("Human", hero.Template);
        Assert.Equal(CreatureType.Humanoid, hero.Type);
        Assert.Equal(Race.Human, hero.Race);
        Assert.Equal(equipped, string.Join(",", hero.Equipped.Select(i => i.Id)));
        // Start items are single and unmodified; Initialize refuses a first item that carries a
        // modifier.
        Assert.All(hero.Equipped, i => Assert.True(i.Count == 1 && i.Modifier == null));
        Assert.Equal(skills, string.Join(",", hero.Skills.Select(s => s.Key + "=" + s.Value)));
    }

    /// <summary>
    /// Looks are kept as JSON text inside the hero, so the test parses that text instead of
    /// comparing objects. Five of the eight slots are sampled.
    /// </summary>
    [Theory]
    [InlineData(0, "SideBangs", "100,50,0,255", "Boy", "0,200,255,255", "MaleUnderwear", "120,100,80,255")]
    [InlineData(2, "ShortTail", "255,100,0,255", "Girl", "0,255,0,255", "FemaleUnderwearType2", "255,140,100,255")]
    [InlineData(3, "FringeUp", "50,50,50,255", "Man", "255,150,0,255", "MaleUnderwear", "80,80,80,255")]
    [InlineData(4, "Pigtail", "255,200,50,255", "Girl", "0,255,255,255", "FemaleUnderwearType2", "120,100,80,255")]
    [InlineData(7, "MessyMedium", "100,50,50,255", "Boy", "150,150,150,255", "MaleUnderwear", "130,80,40,255")]
    public void StartHeroLooksAreStoredInTheCharacterKitsForm(int slot, string hair, string hairColor, string eyes, string eyesColor, string underwear, string underwearColor)
    {
        var json = new GameParams().StartHeroes[slot].AppearanceJson;
        using var look = JsonDocument.Parse(json);
        var root = look.RootElement;

        // Joins the four channels in r, g, b, a order whatever order the JSON has them in. A
        // missing channel makes GetProperty throw, so alpha must be written out.
        static string Rgba(JsonElement c) => string.Join(",", new[] { "r", "g", "b", "a" }.Select(k => c.GetProperty(k).GetInt32()));

        // Names and order are both compared, so a renamed, added or moved property fails.
        Assert.Equal(
            new[] { "Hair", "Ears", "Eyebrows", "Eyes", "Mouth", "Body", "Underwear", "HairColor", "EyesColor", "BodyColor", "UnderwearColor" },
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(hair, root.GetProperty("Hair").GetString());
        Assert.Equal(hairColor, Rgba(root.GetProperty("HairColor")));
        Assert.Equal(eyes, root.GetProperty("Eyes").GetString());
        Assert.Equal(eyesColor, Rgba(root.GetProperty("EyesColor")));
        Assert.Equal("Default", root.GetProperty("Eyebrows").GetString());
        Assert.Equal("Default", root.GetProperty("Mouth").GetString());
        Assert.Equal("255,200,120,255", Rgba(root.GetProperty("BodyColor")));
        Assert.Equal(underwear, root.GetProperty("Underwear").GetString());
        Assert.Equal(underwearColor, Rgba(root.GetProperty("UnderwearColor")));
    }

    [Fact]
    public void AReadRecordCarriesItsOwnStartHeroesAndTheFileNeverHoldsThem()
    {
        var record = new GameParams();
        // The heroes are damaged before writing. If the file carried them, reading would give
        // seven heroes and an unequipped first one; getting eight and the WorkerClothes back
        // proves they come from code.
        record.StartHeroes[0].Equipped.Clear();
        record.StartHeroes.RemoveAt(7);

        var json = JsonConvert.SerializeObject(record);
        var read = GameParamsFile.Parse(json);

        Assert.DoesNotContain("StartHeroes", json);
        Assert.Equal(8, read.StartHeroes.Count);
        Assert.Equal("WorkerClothes", read.StartHeroes[0].Equipped[0].Id);
    }

    [Fact]
    public void ReadingReplacesListsAndMapsInsteadOfAddingToTheDefaults()
    {
        // The text names one skill and one damage factor, while a fresh record holds 61 skills. If
        // reading merged into the defaults, the other skills would still be there and the key
        // comparison would fail.
        var read = GameParamsFile.Parse("{\"Skills\":{\"Farmer\":{\"Id\":60,\"Effect\":[1,2]}},\"EquipmentBalance\":{\"DamageFactor\":{\"Sword\":2.0}},\"Version\":7}");

        Assert.Equal(new[] { SkillId.Farmer }, read.Skills.Keys);
        Assert.Equal(new[] { 1, 2 }, read.Skills[SkillId.Farmer].Effect);
        Assert.Equal(new[] { Lattimer.Tarnhollow.Scripts.Enums.ItemClass.Sword }, read.EquipmentBalance.DamageFactor.Keys);
        Assert.Equal(7, read.Version);
        // A value absent from the text keeps its default, here 12, so only lists and maps that are
        // present get replaced.
        Assert.Equal(12, read.StashTimeoutHours);
    }
}
