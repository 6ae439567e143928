/*
 * Compares serialized game records with golden text files and reads them back. SmallHero and
 * Records build the values; Golden and GoldenPath load the expected text. Reading and writing
 * again must give the same text, so a field that is lost, renamed or moved shows up as a
 * difference. Two further tests need no file: they send creature state and the whole parameter
 * record through JSON and compare order and content.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>
/// Saved profiles and downloaded parameter files outlive every build, so their text form is pinned here:
/// enumerations as numbers, enumeration map keys as names, curves under "_base"/"_step", maps in insertion order.
/// </summary>
public class StoredFormatTests : DataTest
{
    /// <summary>Records whose stored form the golden file pins, gathered in one document.</summary>
    private sealed class Records
    {
        public Property Property = Property.Parse("Damage=3-4/Fire");
        public Property Percentage = Property.Parse("CriticalChance=15%");
        public Effect Effect = new(EffectId.Bleeding, 25, 4.5f, 6, 30);
        public Dependency Dependency = new(500, 120);
        /// <summary>
        /// Poison is added before Bleeding, and the test that reads the golden file expects this
        /// order back.
        /// </summary>
        public OrderedDictionary<EffectId, int> Immunity = new() { [EffectId.Poison] = 50, [EffectId.Bleeding] = 20 };
        public DailyQuestState DailyQuest = new() { Id = "Apples.1", DeadLine = new DateTime(2026, 5, 2, 12, 0, 0, DateTimeKind.Utc), RandomSeed = 517 };
    }

    /// <summary>
    /// Fills in a little of everything a stored hero has, and also Booster and State, which must
    /// stay out of the stored text. A change to any stored value here requires new golden text.
    /// </summary>
    private static Humanoid SmallHero()
    {
        var hero = new Humanoid
        {
            Id = "HawkEye",
            Name = "Hawk",
            Template = "Human",
            Type = CreatureType.Humanoid,
            Race = Race.Human,
            AppearanceJson = "{\"Hair\":\"ShortTail\"}",
            Nickname = Nickname.HawkEye,
            Equipped = { new Item("ShortBow", 1), new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 1) },
            Exp = 120,
            Booster = new Item("Booster", 1),
        };
        // Learned out of id order on purpose: the stored order is the learning order.
        hero.Skills[SkillId.Evasion] = 0;
        hero.Skills[SkillId.Archery] = 2;
        hero.WeaponMastery["ShortBow"] = 0.25f;
        hero.WeaponMastery["Sword"] = 1f;
        hero.State = new CreatureState { Health = 10 };
        return hero;
    }

    [Theory]
    [InlineData("Humanoid.json")]
    [InlineData("Records.json")]
    public void StoredTextMatchesTheGoldenFile(string file)
    {
        // Every name other than Humanoid.json falls to Records, so another golden file needs its
        // own case here as well as an InlineData row.
        object value = file == "Humanoid.json" ? SmallHero() : new Records();
        var actual = JsonConvert.SerializeObject(value, Formatting.Indented).ReplaceLineEndings("\n");

        // A deliberate format change rewrites the files: TOLLIVAR_WRITE_GOLDEN=1 dotnet test, then review the diff.
        if (Environment.GetEnvironmentVariable("TOLLIVAR_WRITE_GOLDEN") == "1") File.WriteAllText(GoldenPath(file), actual + "\n");

        // In write mode the file has just been replaced, so this comparison passes; only the diff
        // can then reveal a mistake.
        Assert.Equal(Golden(file), actual);
    }

    [Fact]
    public void GoldenHumanoidReadsBackWithItsOrderAndTypedValues()
    {
        var hero = JsonConvert.DeserializeObject<Humanoid>(Golden("Humanoid.json"))!;

        Assert.Equal(Nickname.HawkEye, hero.Nickname);
        Assert.Equal(new[] { SkillId.Evasion, SkillId.Archery }, hero.Skills.Keys);
        Assert.Equal(new[] { "ShortBow", "Sword" }, hero.WeaponMastery.Keys);
        Assert.Null(hero.Equipped[0].Modifier);
        // The hash is compared to show that both the id and the modifier of the sword came back.
        Assert.Equal(new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 1).Hash, hero.Equipped[1].Hash);
        // SmallHero sets both of these, so null here shows that neither was written. If one were
        // stored, old saves would start to carry it.
        Assert.Null(hero.Booster);
        Assert.Null(hero.State);
        // Writing the hero again catches what the single checks above miss, such as a changed
        // order of fields.
        Assert.Equal(Golden("Humanoid.json"), JsonConvert.SerializeObject(hero, Formatting.Indented).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void GoldenRecordsReadBackWithDerivedFields()
    {
        var text = Golden("Records.json");
        // Records fills its fields when it is constructed. Replace makes the reader build new
        // objects from the text; otherwise it would fill the existing ones, and leftover defaults
        // could hide missing data.
        var records = JsonConvert.DeserializeObject<Records>(text, new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace })!;

        Assert.Equal((3, 4, ElementId.Fire), (records.Property.Min, records.Property.Max, records.Property.Element));
        Assert.True(records.Percentage.Percentage);
        // The curve compounds: a step of 120 percent multiplies by 2.2 per level, so 500 × 2.2 ×
        // 2.2 = 2420.
        Assert.Equal(2420f, records.Dependency.Evaluate(2, true));
        Assert.Equal(new[] { EffectId.Poison, EffectId.Bleeding }, records.Immunity.Keys);
        // The deadline must come back as UTC, since a local time would shift the moment the quest
        // expires.
        Assert.Equal(DateTimeKind.Utc, records.DailyQuest.DeadLine.Kind);
        Assert.Equal(text, JsonConvert.SerializeObject(records, Formatting.Indented).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void OrderedMapsKeepInsertionOrderThroughJson()
    {
        var state = new CreatureState();
        foreach (var id in new[] { EffectId.Shock, EffectId.Antidote, EffectId.Rage, EffectId.Bleeding })
        {
            state.EffectDict.Add(id, new Effect(id));
            state.Immunity.Add(id, (int)id);
        }

        // Armorer has id 0 yet is added second, so a map sorted by id would fail the last check.
        state.SkillUpDict.Add(SkillId.Farmer, 1);
        state.SkillUpDict.Add(SkillId.Armorer, 2);

        var read = JsonConvert.DeserializeObject<CreatureState>(JsonConvert.SerializeObject(state))!;

        // Key sequences are compared element by element, so the same keys in another order would
        // fail.
        Assert.Equal(state.EffectDict.Keys, read.EffectDict.Keys);
        Assert.Equal(state.Immunity.Keys, read.Immunity.Keys);
        Assert.Equal(new[] { SkillId.Farmer, SkillId.Armorer }, read.SkillUpDict.Keys);
    }

    [Fact]
    public void ParameterRecordRoundTripsWithSkillsByName()
    {
        AddSkills(TestSkills.All());
        Params.Creatures.Add(new CreatureBase { Id = "Wolf", Moveset = new Moveset(2), Resistance = { new ElementValue(5, ElementId.Ice) } });
        Params.Locations.Add(new Location { Id = "Cave.5", Reward = new LocationReward { RegularItems = { new ItemReward("Gold", 5, 9, 100) } } });

        var json = JsonConvert.SerializeObject(Params);
        // The map key is the name, while the Id inside the record is the number 0.
        Assert.Contains("\"Armorer\":{\"Id\":0,", json);
        Assert.Contains("\"UnlockedBy\":{\"Armorer\":2}", json);

        // GameParams may already hold collections when it is constructed. Replace keeps the reader
        // from adding to them, which would double entries.
        var read = JsonConvert.DeserializeObject<GameParams>(json, new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace })!;

        Assert.Equal(Params.Skills.Keys, read.Skills.Keys);
        Assert.Equal(new[] { 5, 10, 10 }, read.Skills[SkillId.Armorer].Meta["Stamina"]);
        Assert.Equal(Params.Items.Count, read.Items.Count);
        // Counting properties per item catches lists that were doubled or emptied in reading,
        // which the item count alone would miss.
        Assert.Equal(Params.Items.Select(i => i.Properties.Count), read.Items.Select(i => i.Properties.Count));
        Assert.Equal(20, read.Items.Single(i => i.Id == "Sword").FindProperty(PropertyId.Damage)!.Min);
        Assert.Equal(2f, read.Creatures[0].Moveset.Delay);
        Assert.Equal(json, JsonConvert.SerializeObject(read));
    }

    /// <summary>
    /// Line endings are unified and the final newline is cut, because write mode appends one that
    /// the serializer does not produce.
    /// </summary>
    private static string Golden(string file) => File.ReadAllText(GoldenPath(file)).ReplaceLineEndings("\n").TrimEnd('\n');

    /// <summary>The golden files live beside this source, found from the build output upwards.</summary>
    private static string GoldenPath(string file)
    {
        // Climbs from the output folder until a parent contains the file, and ends at the root,
        // where Parent is null. Only existing files are found, so a new golden file must be
        // created, even empty, before write mode can fill it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "Game.Tests", "data", "golden", file);
            if (File.Exists(path)) return path;
        }

        throw new FileNotFoundException("Golden file missed: " + file);
    }
}
