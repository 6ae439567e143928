/*
 * Plants JSON documents under the profile key of the secure store, loads them through
 * ProfileRecord.Load and checks which entries were kept, merged, set aside or replaced by
 * defaults, and what was reported. The constructor pins the clock, registers one daily quest
 * template and clears the current profile; xUnit builds a new instance for each test case, so this
 * runs before each body. Summary flattens a profile into sections between bars, and the
 * table-driven tests look for expected sections in it. Tests that save and load again carry state
 * through the store, the warning list and the notice queue, so their steps depend on order.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Data.Params;

/// <summary>Stored documents in, repaired profiles out.</summary>
public class ProfileLoadTests : DataTest
{
    /// <summary>
    /// A fixed instant in place of the real time, so a start time filled in during a load can be
    /// compared by its exact ticks.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 4, 0, 0, DateTimeKind.Utc);

    public ProfileLoadTests()
    {
        Clock.Set(() => Now);
        // The one template id that exists. The document table relies on it: a stored daily quest
        // with the id Known stays, and one with the id Gone is dropped.
        Params.DailyQuests = new List<DailyQuest> { new() { InstanceId = "Known" } };
        // Instance is static and outlives a test object, so a profile left by an earlier test is
        // cleared here.
        ProfileRecord.Instance = null;
    }

    [Fact]
    public void ANewProfileStartsEmptyWithDefaultSettings()
    {
        var profile = ProfileRecord.CreateDefault();

        Assert.Equal(-1, profile.DailyQuestsDay);
        Assert.Equal(Now.Ticks, profile.StartTime);
        Assert.Equal((0, 0, (string?)null), (profile.Progress, profile.LastHero, profile.LastLocation));
        // The collections differ in element type, so they are gathered as the non-generic
        // ICollection and checked in one pass.
        Assert.All(new System.Collections.ICollection[]
        {
            profile.Heroes, profile.Items, profile.PurchasedItems, profile.Receipts, profile.Recipes, profile.HeroProgress,
            profile.HeroProgressLocations, profile.Quests, profile.Timers, profile.DailyQuests, profile.Tips, profile.Statistics.Locations,
        }, list => Assert.Empty(list));

        var s = profile.Settings;
        Assert.Equal(("English", 0, 1, 0.25f, 0.25f, true, 0, false),
            (s.Language, s.Difficulty, s.GraphicsQuality, s.MusicVolume, s.SfxVolume, s.FullscreenMode, s.Resolution, s.DisableTips));
    }

    /// <summary>
    /// The device language is taken only if the game has it: Russian stays Russian, while German
    /// and Unknown both fall back to English.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("English", "English")]
    [InlineData("German", "English")]
    [InlineData("Unknown", "English")]
    public void ANewProfileSpeaksTheSystemLanguageWhenTheGameDoes(string system, string expected)
    {
        Device.SystemLanguage = system;

        Assert.Equal(expected, ProfileRecord.Load().Settings.Language);
        // Loading with nothing stored makes the profile in memory only. Exists must stay false
        // until a save puts a document into the store.
        Assert.False(ProfileRecord.Exists);
    }

    /// <summary>
    /// Each row holds a case name, the stored document and the summary sections expected after the
    /// load, joined by bars. A section that a row leaves out is not checked. In the modifier row,
    /// one Sword with modifier Id 0 and two with a null modifier share an identity and make
    /// Sword×3, while the Sword with modifier Id 1 keeps its own stack. Receipts turn into recipes
    /// only in the row whose document has no recipes.
    /// </summary>
    public static TheoryData<string, string, string> Documents => new()
    {
        {
            "unknown stash item",
            """{"Items":[{"Id":"Nope","Count":1},{"Id":"Apple","Count":2}]}""",
            "stash=Apple×2"
        },
        {
            "duplicate stacks are merged",
            """{"Items":[{"Id":"Apple","Count":2},{"Id":"Rock","Count":1},{"Id":"Apple","Count":3},{"Id":"Apple","Count":1}]}""",
            "stash=Apple×6,Rock×1"
        },
        {
            "None modifier stacks as no modifier",
            """{"Items":[{"Id":"Sword","Modifier":{"Id":0,"Level":0},"Count":1},{"Id":"Sword","Modifier":null,"Count":2},{"Id":"Sword","Modifier":{"Id":1,"Level":1},"Count":1}]}""",
            "stash=Sword×3,Sword.Reinforced.1×1"
        },
        {
            "legacy receipts become recipes",
            """{"Receipts":["Apple","Rock"]}""",
            "receipts=|recipes=Apple,Rock"
        },
        {
            "receipts beside recipes stay as they are",
            """{"Receipts":["Apple"],"Recipes":["Rock"]}""",
            "receipts=Apple|recipes=Rock"
        },
        {
            "unknown recipe",
            """{"Recipes":["Rock","Nope"]}""",
            "recipes=Rock"
        },
        {
            "unknown daily template",
            """{"DailyQuests":[{"Id":"Gone"},null,{"Id":"Known","RandomSeed":5}]}""",
            "daily=Known"
        },
        {
            "unknown and None-modified equipment",
            """{"Heroes":[{"Nickname":1,"Equipped":[{"Id":"Nope","Count":1},{"Id":"Sword","Modifier":{"Id":0,"Level":2},"Count":1}]},null]}""",
            "heroes=StoneHead:Sword"
        },
        {
            "null lists of a hand-edited document",
            """{"Items":null,"Recipes":null,"Heroes":[{"Nickname":2,"Equipped":null}],"Timers":null,"Progress":7}""",
            "heroes=OakStump:|progress=7"
        },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void StoredDocumentsAreRepaired(string name, string document, string expected)
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey, document);

        var profile = ProfileRecord.Load();

        Assert.Same(profile, ProfileRecord.Instance);
        // The name labels the case in the test report and plays no part in the load; this is its
        // only use in the body.
        Assert.True(name.Length > 0);
        // The bars around both sides make a section match whole: recipes=Rock is not found in a
        // summary that holds recipes=Apple,Rock.
        foreach (var part in expected.Split('|')) Assert.Contains("|" + part + "|", Summary(profile));
        Assert.Empty(Errors);
        // Dropping unknown ids or merging stacks is ordinary repair. The document could be read,
        // so no copy of it goes under the bad key.
        Assert.False(SecureStorage.HasKey(ProfileRecord.BadProfileKey));
    }

    [Fact]
    public void RepairSetsUnknownItemsAsideAndReportsWhatItDropped()
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey,
            """{"Items":[{"Id":"Nope","Count":1}],"Recipes":["Gone"],"Heroes":[{"Nickname":1,"Equipped":[{"Id":"Lost","Count":1}]}]}""");

        var profile = ProfileRecord.Load();

        // The exact list pins the order of the repair as well: stash, then equipment, then
        // recipes, although the document has its recipes before its heroes.
        Assert.Equal(new[] { "Unknown item set aside until an update knows it: Nope.", "Unknown item set aside until an update knows it: Lost.", "Unknown recipe removed: Gone." }, Warnings);
        // Hero is -1 for an item from the stash and otherwise the index of the hero who wore it.
        // The item is read by field name because it is kept as JSON, not as a typed Item.
        Assert.Equal(new[] { (-1, "Nope"), (0, "Lost") }, profile.SetAside.Select(a => (a.Hero, (string)a.Item!["Id"]!)));
        Assert.True(PlayerNotices.TryTake(out var notice));
        // One notice covers both items, with their number as its first argument. The dropped
        // recipe is not counted, so the number is 2 and not 3.
        Assert.Equal(("Storage.ItemsWaiting", (object?)2), (notice.Key, notice.Args[0]));
    }

    [Fact]
    public void ItemsSetAsideTravelWithTheSaveStayUnseenAndComeBackOnceTheParametersKnowThem()
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey,
            """{"Items":[{"Id":"Apple","Count":2},{"Id":"Moonstone","Count":7,"Extra":"kept"}],"Heroes":[{"Nickname":1,"Equipped":[{"Id":"Sword","Count":1},{"Id":"Starblade","Count":1}]}]}""");

        var first = ProfileRecord.Load();
        // The summary begins with a bar, so splitting it gives an empty text at index 0 and the
        // stash section at index 1.
        Assert.Equal("|stash=Apple×2|", "|" + Summary(first).Split('|')[1] + "|");
        Assert.Equal(new[] { "Sword" }, first.Heroes[0].Equipped.Select(i => i.Id));
        Assert.True(first.Save());
        // Clears the notice queued by the first load; otherwise the count after the second load
        // could not show that nothing new was told.
        PlayerNotices.Reset();

        // A later run with the same parameters: still aside, and the player is not told again.
        var second = ProfileRecord.Load();
        Assert.Equal(2, second.SetAside.Count);
        Assert.Equal(0, PlayerNotices.Count);
        Assert.True(second.Save());

        // An update that knows them again gives both back to the stash, whole.
        Params.Items.Add(new ItemParams { Id = "Moonstone" });
        Params.Items.Add(new ItemParams { Id = "Starblade" });
        var third = ProfileRecord.Load();
        Assert.Empty(third.SetAside);
        Assert.Contains("|stash=Apple×2,Moonstone×7,Starblade×1|", Summary(third));
        // Starblade was worn by this hero before it was set aside, yet it comes back to the stash
        // only, so the equipment still holds just the Sword.
        Assert.Equal(new[] { "Sword" }, third.Heroes[0].Equipped.Select(i => i.Id));
    }

    /// <summary>
    /// A stored start time of 0 counts as missing and takes the ticks of the pinned clock, while
    /// 12345 is kept as it stands.
    /// </summary>
    [Fact]
    public void AMissingStartTimeIsSetAndAStoredOneKept()
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey, """{"StartTime":0}""");
        Assert.Equal(Now.Ticks, ProfileRecord.Load().StartTime);

        SecureStorage.SetString(ProfileRecord.ProfileKey, """{"StartTime":12345}""");
        Assert.Equal(12345, ProfileRecord.Load().StartTime);
    }

    /// <summary>
    /// Each document has a value that cannot be read, and the path names the spot the warning must
    /// mention. The loss stays close to that spot: a count of "many" leaves Apple at 0 and Rock at
    /// 3, the nickname Stranger becomes Unknown without costing the next hero, and a Progress that
    /// is a list or a word becomes 0 while the recipes survive.
    /// </summary>
    [Theory]
    [InlineData("""{"Progress":4,"Heroes":[{"Nickname":1,"Skills":{"Forgotten":1,"Blocking":2}}]}""", "Heroes[0].Skills.Forgotten", "heroes=StoneHead:|progress=4")]
    [InlineData("""{"Progress":4,"Items":"a text where a list belongs","Recipes":["Rock"]}""", "Items", "stash=|recipes=Rock|progress=4")]
    [InlineData("""{"Progress":4,"HeroProgress":{"Nobody":3,"OakStump":2}}""", "HeroProgress.Nobody", "progress=4")]
    [InlineData("""{"Progress":4,"Heroes":[{"Nickname":"Stranger"},{"Nickname":2}]}""", "Heroes[0].Nickname", "heroes=Unknown:;OakStump:|progress=4")]
    [InlineData("""{"Progress":4,"Items":[{"Id":"Apple","Count":"many"},{"Id":"Rock","Count":3}]}""", "Items[0].Count", "stash=Apple×0,Rock×3|progress=4")]
    [InlineData("""{"Progress":[1,2],"Recipes":["Rock"]}""", "Progress", "recipes=Rock|progress=0")]
    [InlineData("""{"Progress":4,"Timers":{"StarterPack":"not a date","Mine":"2026-12-30T10:00:00Z"}}""", "Timers.StarterPack", "progress=4")]
    [InlineData("""{"Progress":"many","Recipes":["Rock"]}""", "Progress", "recipes=Rock|progress=0")]
    public void EntriesThatNoLongerFitAreLeftOutAndTheRestKept(string document, string path, string expected)
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey, document);

        var profile = ProfileRecord.Load();

        foreach (var part in expected.Split('|')) Assert.Contains("|" + part + "|", Summary(profile));
        // The filter lets other warnings through; exactly one may say that the document was kept
        // aside.
        var error = Assert.Single(Warnings, w => w.Contains("kept aside", StringComparison.Ordinal));
        Assert.Empty(Errors);
        Assert.Contains(path, error);
        Assert.Contains("kept aside", error);
        // The copy is the whole stored text, not just the entry that failed, so a value lost from
        // the loaded profile can still be found there.
        Assert.Equal(document, SecureStorage.GetString(ProfileRecord.BadProfileKey));
    }

    [Fact]
    public void AFractionWhereAWholeNumberBelongsIsReadAsTheNearestAndCostsNothing()
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey, """{"Progress":4,"Heroes":[{"Nickname":2,"Exp":1.5}]}""");

        var profile = ProfileRecord.Load();

        // Exp 1.5 must come out as 2. Rounding to even and rounding away from zero agree on this
        // value, so the case does not tell them apart.
        Assert.Equal((4, 2), (profile.Progress, profile.Heroes.Single().Exp));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AHeroProgressEntryOfAnUnknownHeroGoesAndTheOthersStay()
    {
        SecureStorage.SetString(ProfileRecord.ProfileKey, """{"HeroProgress":{"Nobody":3,"OakStump":2}}""");

        // The name without a matching hero goes alone and does not take the rest of the map with
        // it.
        Assert.Equal(new[] { Enums.Nickname.OakStump }, ProfileRecord.Load().HeroProgress.Keys);
    }

    /// <summary>
    /// Three ways to hold no profile: plain text, JSON cut off before its closing brackets, and the
    /// literal null, which parses but yields nothing to load.
    /// </summary>
    [Theory]
    [InlineData("this is not a profile")]
    [InlineData("""{"Items":[{"Id":"Apple","Count":2}""")]
    [InlineData("null")]
    public void AnUnreadableDocumentIsKeptAsideAndADefaultProfileTakesItsPlace(string document)
    {
        // A language other than the English default shows that the replacement profile also asks
        // the device for its language.
        Device.SystemLanguage = "Russian";
        SecureStorage.SetString(ProfileRecord.ProfileKey, document);

        var profile = ProfileRecord.Load();

        Assert.Same(profile, ProfileRecord.Instance);
        Assert.Empty(profile.Heroes);
        Assert.Equal("Russian", profile.Settings.Language);
        var error = Assert.Single(Warnings);
        Assert.Contains("kept aside", error);
        Assert.Equal(document, SecureStorage.GetString(ProfileRecord.BadProfileKey));
        // Besides the copy in the store there is one in a file of the data folder, and the warning
        // must give its path.
        var file = Assert.Single(Directory.GetFiles(DataFolder, "Profile.bad-*.json"));
        Assert.Equal(document, File.ReadAllText(file));
        Assert.Contains(file, error);

        // The stored document stays until the next save replaces it.
        Assert.Equal(document, SecureStorage.GetString(ProfileRecord.ProfileKey));
        Assert.True(profile.Save());
        Assert.NotEqual(document, SecureStorage.GetString(ProfileRecord.ProfileKey));
        // The save replaces the document under the profile key only; the copy under the bad key
        // outlives it.
        Assert.Equal(document, SecureStorage.GetString(ProfileRecord.BadProfileKey));
    }

    [Fact]
    public void AStoredValueThatIsNotTheStoresEncodingIsKeptAsItSits()
    {
        // Writing through Prefs under the already encoded key goes round the encoding that
        // SecureStorage.SetString gives a value, so the load meets text it cannot decode.
        Prefs.SetString(SecureStorage.EncodeKey(ProfileRecord.ProfileKey), "%%% not reversed base64 %%%");

        ProfileRecord.Load();

        Assert.Contains("kept aside", Assert.Single(Warnings));
        Assert.Equal("%%% not reversed base64 %%%", SecureStorage.GetString(ProfileRecord.BadProfileKey));
    }

    /// <summary>
    /// Turns a profile into one text such as |stash=Apple×2|receipts=|...|progress=4|. A stash item
    /// with a modifier reads as id, modifier and level, for example Sword.Reinforced.1×1. Worn
    /// items show the word modified in place of the id when they have a modifier, so a plain Sword
    /// there proves that a None modifier was cleared. The outer bars let the first and last
    /// sections match like those between them.
    /// </summary>
    private static string Summary(ProfileRecord p)
    {
        static string Stack(Item i) => (i.Modifier == null ? i.Id : $"{i.Id}.{i.Modifier.Id}.{i.Modifier.Level}") + "×" + i.Count;

        return "|" + string.Join("|",
            "stash=" + string.Join(",", p.Items.Select(Stack)),
            "receipts=" + string.Join(",", p.Receipts),
            "recipes=" + string.Join(",", p.Recipes),
            "daily=" + string.Join(",", p.DailyQuests.Select(d => d.Id)),
            "heroes=" + string.Join(";", p.Heroes.Select(h => h.Nickname + ":" + string.Join(",", h.Equipped.Select(i => i.Modifier == null ? i.Id : "modified")))),
            "progress=" + p.Progress) + "|";
    }
}
