/*
 * Checks what saving a profile puts into the store, what a later start reads back, what survives
 * an interrupted or failed write, and how stash, purchases and heroes change in memory.
 * FullProfile builds a filled profile whose JSON must equal the golden document that Golden finds
 * on disk. Save hands the document to the store, and with a store that writes behind only
 * Prefs.Flush shows whether it reached the disk. Reload acts as a restart: it resets Prefs and the
 * static profile state, then loads. The current profile and hero are static, so helpers and tests
 * here change shared state.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Data.Params;

public class ProfileSaveTests : DataTest
{
    /// <summary>
    /// Ends up in the saved document as timer, deadline and start time, so changing it breaks the
    /// match with the golden file.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 4, 0, 0, DateTimeKind.Utc);

    public ProfileSaveTests()
    {
        Clock.Set(() => Now);
        // FullProfile holds a daily quest with this id. Without the template the load would drop
        // that quest and the round trip would not match.
        Params.DailyQuests = new List<DailyQuest> { new() { InstanceId = "Known" } };
    }

    [Fact]
    public void SaveAndLoadRoundTripThroughTheSecureStorePinnedByTheGoldenDocument()
    {
        var profile = FullProfile();

        Assert.True(profile.Save());
        // Brings the file on disk up to date before it is read as plain text below.
        Assert.True(Prefs.Flush());
        Assert.Contains("Profile saved.", Infos);

        var stored = SecureStorage.GetString(ProfileRecord.ProfileKey)!;
        // Parsing the golden file and printing it without formatting removes its layout, so only
        // content and the order of fields count.
        Assert.Equal(JToken.Parse(Golden()).ToString(Formatting.None), stored);

        // In the store the key is hashed and the value encoded: neither reads as the profile.
        var file = File.ReadAllText(Prefs.Store.Path);
        Assert.DoesNotContain("\"Tollivar\"", file);
        Assert.DoesNotContain("StoneHead", file);
        Assert.Contains(SecureStorage.EncodeKey(ProfileRecord.ProfileKey), file);

        // Both resets are needed: one lets go of the open store, the other of the profile in
        // memory, so what follows comes from the file.
        Prefs.Reset();
        ProfileRecord.Reset();
        Assert.True(ProfileRecord.Exists);
        var loaded = ProfileRecord.Load();

        Assert.NotSame(profile, loaded);
        // Comparing the JSON of the loaded profile with the stored text covers all saved fields at
        // once.
        Assert.Equal(stored, loaded.ToJson());
        Assert.Equal(DateTimeKind.Utc, loaded.Timers["StarterPack"].Kind);
        // FullProfile gives the hero a Booster, but it is not carried by the save and comes back
        // as null.
        Assert.Null(loaded.Heroes[0].Booster);
        Assert.Empty(Errors);
    }

    [Fact]
    public void MapsOverHeroesAreKeyedByName() =>
        Assert.Contains("\"HeroProgress\":{\"StoneHead\":3}", FullProfile().ToJson());

    /// <summary>
    /// The points at which a save can be cut off, in the order they are reached. Nothing is really
    /// killed; the test lays out the files that each point would leave behind.
    /// </summary>
    public enum KillPoint
    {
        WhileWritingTheNewStore,
        AfterWritingItBeforeAnyRename,
        BetweenTheTwoRenames,
        AfterTheLastRename,
    }

    /// <summary>
    /// A save writes a temporary file, moves the old store to the backup and renames the temporary file into place.
    /// Whatever step a kill stops it at, the next start finds a whole profile: the last one saved or the one before.
    /// </summary>
    [Theory]
    [InlineData(KillPoint.WhileWritingTheNewStore, 1)]
    [InlineData(KillPoint.AfterWritingItBeforeAnyRename, 1)]
    [InlineData(KillPoint.BetweenTheTwoRenames, 1)]
    [InlineData(KillPoint.AfterTheLastRename, 2)]
    public void AKillDuringASaveLeavesAWholeProfile(KillPoint point, int progress)
    {
        var profile = ProfileRecord.CreateDefault();
        profile.Progress = 1;
        profile.Save();
        var store = Prefs.Store;
        store.Flush();
        // Two real saves supply the contents before and after, so the files laid out below hold
        // text that the store itself wrote.
        var before = File.ReadAllText(store.Path);
        profile.Progress = 2;
        profile.Save();
        store.Flush();
        var after = File.ReadAllText(store.Path);
        // Clears the results of the real saves, so each case starts without a store or a backup
        // and creates just the files it needs.
        File.Delete(store.Path);
        File.Delete(store.BackupPath);

        switch (point)
        {
            // Half of the new text is not a whole store. The old store is still in place and must
            // be the one read, giving progress 1.
            case KillPoint.WhileWritingTheNewStore:
                File.WriteAllText(store.Path, before);
                File.WriteAllText(store.TemporaryPath, after[..(after.Length / 2)]);
                break;
            // The temporary file is complete here, yet the store under its own name goes first, so
            // the progress is 1 and not 2.
            case KillPoint.AfterWritingItBeforeAnyRename:
                File.WriteAllText(store.Path, before);
                File.WriteAllText(store.TemporaryPath, after);
                break;
            // No file has the store's own name at this point. The start must fall back to the
            // backup with progress 1, even though the temporary file holds a whole newer store.
            case KillPoint.BetweenTheTwoRenames:
                File.WriteAllText(store.BackupPath, before);
                File.WriteAllText(store.TemporaryPath, after);
                break;
            case KillPoint.AfterTheLastRename:
                File.WriteAllText(store.BackupPath, before);
                File.WriteAllText(store.Path, after);
                break;
        }

        var reloaded = Reload();

        Assert.Equal(progress, reloaded.Progress);
        // Three of the four cases leave a temporary file behind, and the start must clear it away.
        Assert.False(File.Exists(store.TemporaryPath));
        Assert.Empty(Errors);
        Assert.False(SecureStorage.HasKey(ProfileRecord.BadProfileKey));
    }

    /// <summary>Written at once, the save itself says it failed; written behind, the flush does, and the same is told.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoreThatCannotBeWrittenIsReportedAndNotCalledSaved(bool writesBehind)
    {
        Prefs.Use(new PrefsStore(Path.Combine(DataFolder, Prefs.FileName), writesBehind));
        var profile = ProfileRecord.CreateDefault();
        Assert.True(profile.Save());
        Assert.True(Prefs.Flush());
        // The good save above has logged "Profile saved."; without clearing it, the check that the
        // failed save does not log this would fail.
        Infos.Clear();

        // A folder where the temporary file must go: every write now fails, as on a full or read-only disk.
        Directory.CreateDirectory(Prefs.Store.TemporaryPath);
        profile.Progress = 9;

        // The expected result is the parameter itself: true when the store writes later and has
        // not touched the disk yet, false when it writes at once.
        Assert.Equal(writesBehind, profile.Save());
        Assert.False(Prefs.Flush());
        Assert.False(Prefs.Store.IsSaved);
        Assert.DoesNotContain("Profile saved.", Infos);
        Assert.Contains(Warnings, e => e.StartsWith("Profile not saved", StringComparison.Ordinal));
        Assert.True(PlayerNotices.TryTake(out var notice));
        // The second argument of the notice is the folder of the store, so the player can be told
        // where writing failed.
        Assert.Equal((ProfileRecord.NotSavedKey, (object?)Path.GetDirectoryName(Prefs.Store.Path)), (notice.Key, notice.Args[1]));

        // With the obstacle gone, the same store must be able to save again without a restart, and
        // progress 9 must reach the next load.
        Directory.Delete(Prefs.Store.TemporaryPath);
        Assert.True(profile.Save());
        Assert.Equal(9, Reload().Progress);
    }

    /// <summary>
    /// Stacks are matched by id and modifier: 2 and 3 apples make one stack of 5. The caller's
    /// apple still counts 2 afterwards, which shows that the stash grew an object of its own.
    /// Purchases are stacked in a separate list, where 5 and 5 gold make 10.
    /// </summary>
    [Fact]
    public void ItemsStackByIdentityAndTheCallersObjectNeverJoinsTheStash()
    {
        var profile = ProfileRecord.CreateDefault();
        var apple = new Item("Apple", 2);

        profile.AddItem(apple);
        profile.AddItem(new Item("Apple", 3));
        profile.AddItem(new Item("Sword", new Modifier(ItemModifier.Reinforced, 1), 1));
        profile.AddPurchasedItem(new Item("Gold", 5));
        profile.AddPurchasedItem(new Item("Gold", 5));

        Assert.DoesNotContain(apple, profile.Items);
        Assert.Equal(2, apple.Count);
        Assert.Equal(new[] { ("Apple", 5), ("Sword", 1) }, profile.Items.Select(i => (i.Id, i.Count)));
        Assert.Equal(10, Assert.Single(profile.PurchasedItems).Count);
    }

    /// <summary>
    /// Removal is all or nothing. Taking 5 of 5 removes the stack itself rather than leaving it at
    /// 0, and asking for 6 of 5 takes none. Zero and negative counts are refused, so removing -2
    /// cannot add two apples.
    /// </summary>
    [Theory]
    [InlineData(3, true, "Apple×2")]
    [InlineData(5, true, "")]
    [InlineData(6, false, "Apple×5")]
    [InlineData(0, false, "Apple×5")]
    [InlineData(-2, false, "Apple×5")]
    public void RemovingTakesOnlyWhatTheStackHolds(int count, bool removed, string left)
    {
        var profile = ProfileRecord.CreateDefault();
        profile.AddItem(new Item("Apple", 5));

        Assert.Equal(removed, profile.RemoveItem(new Item("Apple", count)));
        Assert.Equal(left, string.Join(",", profile.Items.Select(i => i.Id + "×" + i.Count)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void AddingNothingOrLessIsRefused(int count)
    {
        var profile = ProfileRecord.CreateDefault();
        profile.AddItem(new Item("Apple", 5));

        profile.AddItem(new Item("Apple", count));
        profile.AddPurchasedItem(new Item("Gold", count));

        Assert.Equal(5, profile.Items[0].Count);
        Assert.Empty(profile.PurchasedItems);
        // One error for each refused call: one for the stash and one for the purchases.
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void AProfilePastTheDocumentCapIsNeitherWrittenNorReadAndTheLastSaveStays()
    {
        var profile = ProfileRecord.CreateDefault();
        profile.Progress = 2;
        Assert.True(profile.Save());
        var saved = SecureStorage.GetString(ProfileRecord.ProfileKey);

        // The cap divided by 1000, plus one, gives enough tips of 1000 characters for their text
        // alone to pass the cap, whatever the other fields add.
        profile.Tips.AddRange(Enumerable.Repeat(new string('t', 1000), ProfileRecord.MaxDocumentChars / 1000 + 1));
        Assert.False(profile.Save());
        Assert.Equal(saved, SecureStorage.GetString(ProfileRecord.ProfileKey));
        Assert.True(PlayerNotices.TryTake(out var notice));
        Assert.Equal(ProfileRecord.NotSavedKey, notice.Key);

        // One that got into the store some other way is kept aside whole, not read.
        var huge = profile.ToJson();
        // Storing the text directly avoids the size check that made Save return false, so the load
        // has to make its own.
        SecureStorage.SetString(ProfileRecord.ProfileKey, huge);
        var loaded = ProfileRecord.Load();
        Assert.Empty(loaded.Tips);
        Assert.Equal(huge, SecureStorage.GetString(ProfileRecord.BadProfileKey));
    }

    /// <summary>
    /// An item with the id Exp does not enter the stash; its count is added to the current hero, so
    /// 10 and 50 make 60. Without a current hero there is nowhere to put it, and AddItem throws.
    /// CreateHero makes the given object itself current.
    /// </summary>
    [Fact]
    public void ExperienceGoesToTheCurrentHeroAndWithoutOneTheErrorSaysWhy()
    {
        var profile = ProfileRecord.CreateDefault();

        var error = Assert.Throws<InvalidOperationException>(() => profile.AddItem(new Item("Exp", 50)));
        Assert.Contains("Profile.Hero missed", error.Message);

        var hero = new Humanoid { Nickname = Nickname.StoneHead, Exp = 10 };
        profile.CreateHero(hero);
        profile.AddItem(new Item("Exp", 50));

        Assert.Same(hero, ProfileRecord.Hero);
        Assert.Equal(60, hero.Exp);
        Assert.Empty(profile.Items);
    }

    [Fact]
    public void HeroesAreChosenByIndexWithTheirStateBuilt()
    {
        var profile = ProfileRecord.CreateDefault();
        profile.Heroes.Add(new Humanoid { Nickname = Nickname.StoneHead });

        profile.LoadHero(0);
        Assert.NotNull(ProfileRecord.Hero!.State);
        // A hero who has just been loaded starts at full health.
        Assert.Equal(ProfileRecord.Hero.State!.HealthMax, ProfileRecord.Hero.State.Health);

        // The list holds one hero, so 1 is the first index past its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => profile.LoadHero(1));
        ProfileRecord.UnloadHero();
        Assert.Null(ProfileRecord.Hero);
    }

    /// <summary>
    /// Stands in for closing and starting the game. Loading without the two resets could answer
    /// from memory and prove nothing about the files.
    /// </summary>
    private static ProfileRecord Reload()
    {
        Prefs.Reset();
        ProfileRecord.Reset();
        return ProfileRecord.Load();
    }

    /// <summary>
    /// Builds the profile that the golden document spells out, so a change to a saved value here
    /// needs the same change there. It also makes the profile and its hero the current ones through
    /// the static members, even for a caller that only wants the JSON.
    /// </summary>
    private static ProfileRecord FullProfile()
    {
        var hero = new Humanoid
        {
            Id = "Hero", Nickname = Nickname.StoneHead, Template = "Human", Type = CreatureType.Humanoid, AppearanceJson = "{\"Hair\":\"SideBangs\"}",
            Equipped = { new Item("Sword", 1), new Item("Apple", 3) }, Exp = 120, Booster = new Item("Booster", 1),
        };
        hero.Skills.Add(SkillId.Blocking, 2);
        hero.WeaponMastery.Add("Sword", 0.5f);

        var profile = new ProfileRecord
        {
            Heroes = { hero },
            Items = { new Item("Apple", 3), new Item("Sword", new Modifier(ItemModifier.Reinforced, 1), 1) },
            PurchasedItems = { new Item("Gold", 10) },
            Recipes = { "Rock" },
            Settings = { Language = "Russian", MusicVolume = 0.5f, Difficulty = 1 },
            Progress = 4,
            HeroProgress = { [Nickname.StoneHead] = 3 },
            HeroProgressLocations = { [Nickname.StoneHead] = new List<string> { "Forest.1" } },
            Quests = { ["FindWoody"] = 1 },
            Timers = { ["StarterPack"] = Now },
            DailyQuests = { new DailyQuestState { Id = "Known", DeadLine = Now.AddHours(24), RandomSeed = 7 } },
            DailyQuestsDay = 365,
            Tips = { "Block" },
            StartTime = Now.Ticks,
            LastHero = 0,
            LastLocation = "Forest.1",
        };
        profile.Statistics.Locations.Add(new LocationStatistics("Forest.1", true));
        ProfileRecord.Instance = profile;
        ProfileRecord.Hero = hero;
        return profile;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries towards the root and reads the first golden file
    /// it meets, so the depth of the build output does not matter. Reaching the root without
    /// finding one throws.
    /// </summary>
    private static string Golden()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "Game.Tests", "data", "golden", "Profile.json");
            if (File.Exists(path)) return File.ReadAllText(path);
        }

        throw new FileNotFoundException("Golden file missed: Profile.json");
    }
}
