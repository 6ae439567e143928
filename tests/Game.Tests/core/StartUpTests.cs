/*
 * Runs the game's start-up by loading registered scenes and checks what happens once per session
 * and what happens at each scene start. BuildScene puts an Engine and its GameParamsSync on one
 * object, and Load switches the scene and runs one frame, so the effects can be read when it
 * returns. The profile, parameters, tables and first-launch flag are static and carry over from
 * scene to scene, which is what loading several in a row tests. SecureStorage is filled before the
 * first load when a stored profile is needed.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Core;

/// <summary>Scenes built the way the game builds them: a start-up component and a parameter owner in each.</summary>
public class StartUpTests : GameTest
{
    private readonly GameParams _builtIn = new()
    {
        Items =
        {
            new ItemParams { Id = "Apple", Type = ItemType.Supply, Class = ItemClass.Food },
            new ItemParams { Id = "Tonic", Type = ItemType.Booster },
        },
    };

    private int _tableReads;

    public StartUpTests()
    {
        LocalizationManager.Source = _ =>
        {
            // Counting the reads shows whether a later scene loads the tables again.
            _tableReads++;
            return new[] { ("Common.csv", "Key,English,Russian\nCommon.Recipe,Recipe,Рецепт\n") };
        };

        foreach (var scene in new[] { "Main", "Battle", "StoryDialog" }) SceneManager.Register(scene, BuildScene);
    }

    [Fact]
    public void AFirstLaunchIsReportedOnceAndTheProfileAndTablesAreSetUpOnce()
    {
        Load("Main");

        Assert.Equal(30, Time.TargetFrameRate);
        Assert.True(Engine.FirstLaunch);
        Assert.Equal(1, FirstLaunchEvents());
        Assert.Same(_builtIn, GameParams.Instance);
        var profile = ProfileRecord.Instance;
        Assert.NotNull(profile);
        Assert.Equal(1, _tableReads);
        Assert.Equal("English", LocalizationManager.Language);

        profile!.Progress = 3;
        profile.Save();
        // The rate is changed on purpose, so the 30 below proves that a scene start sets it again.
        Time.TargetFrameRate = 60;
        Load("StoryDialog");
        Load("Main");

        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal(1, FirstLaunchEvents());
        // The flag describes the whole session: it stays true although the profile has been saved
        // since, and no second event is sent.
        Assert.True(Engine.FirstLaunch);
        Assert.Same(profile, ProfileRecord.Instance);
        Assert.Equal(1, _tableReads);
    }

    [Fact]
    public void AStoredProfileMeansNoFirstLaunchAndSetsTheLanguage()
    {
        // The profile has to be stored before the scene loads, because start-up decides from it
        // whether this is a first launch.
        SecureStorage.SetString(ProfileRecord.ProfileKey, """{"Progress":5,"Settings":{"Language":"Russian"}}""");

        Load("Main");

        Assert.False(Engine.FirstLaunch);
        Assert.Equal(0, FirstLaunchEvents());
        Assert.Equal(5, ProfileRecord.Instance!.Progress);
        Assert.Equal("Russian", LocalizationManager.Language);

        // Once the tables are read, a scene start leaves the language as the player set it.
        LocalizationManager.Language = "English";
        Load("Main");
        Assert.Equal("English", LocalizationManager.Language);
    }

    [Fact]
    public void TheResolverIsInstalledAndItsCacheEmptiedAtEverySceneStart()
    {
        Load("Main");

        var apple = new Item("Apple", 1);
        var first = apple.Params;
        Assert.Same(first, apple.Params);
        Assert.Single(Engine.Cache);
        // The resolved parameters are a separate object from the built-in entry, and the cache
        // returns that same object on the second read.
        Assert.NotSame(_builtIn.Items[0], first);

        // The resolver is cleared so that the next scene start has to install it again. The same
        // item then resolves to a new object, which shows that it does not hold on to the old one.
        Item.Reset();
        Load("StoryDialog");

        Assert.Empty(Engine.Cache);
        Assert.NotSame(first, apple.Params);
    }

    [Fact]
    public void ABoosterLastsThroughTheBattleAndEndsWithTheNextScene()
    {
        Load("Main");
        var hero = new Humanoid { Nickname = Nickname.StoneHead, Booster = new Item("Tonic", 1) };
        // The hero must belong to the profile, since that is where a scene start can find boosters
        // to end.
        ProfileRecord.Instance!.CreateHero(hero);

        Load("Battle");
        Assert.NotNull(hero.Booster);

        Load("Main");
        Assert.Null(hero.Booster);
    }

    [Fact]
    public void TheProfileIsSavedOnPauseFocusLossAndCloseButNotOnResume()
    {
        Load("Main");
        ProfileRecord.Instance!.Progress = 7;

        // False means resuming. Nothing is saved then, and the absent record also shows that a
        // first launch alone does not write the profile.
        EngineLoop.NotifyPause(false);
        Assert.DoesNotContain("Profile saved.", Infos);
        Assert.False(ProfileRecord.Exists);

        EngineLoop.NotifyPause(true);
        Prefs.Flush();
        Assert.Single(Infos, i => i == "Profile saved.");
        Assert.Contains("\"Progress\":7", SecureStorage.GetString(ProfileRecord.ProfileKey));

        EngineLoop.NotifyQuit();
        // Closing saves again even though nothing has changed since the pause, hence two messages.
        Assert.Equal(2, Infos.Count(i => i == "Profile saved."));
    }

    [Fact]
    public void AStartUpWithoutAParameterOwnerIsAClearError()
    {
        // The Engine is added without a GameParamsSync. The load itself does not throw; the
        // problem appears as a logged error that names the missing field.
        SceneManager.Register("Broken", () => new SceneObject("Engine").AddComponent<Engine>());

        Load("Broken");

        Assert.Contains(Errors, e => e.Contains("Engine.GameParamsSync missed", StringComparison.Ordinal));
    }

    private void BuildScene()
    {
        var host = new SceneObject("Engine");
        var sync = host.AddComponent<GameParamsSync>();
        sync.GameParams = _builtIn;
        // The Engine gets its parameter owner only after being added, so it can need it no earlier
        // than its start. The owner already holds its parameters by then.
        host.AddComponent<Engine>().GameParamsSync = sync;
    }

    private static void Load(string scene)
    {
        SceneManager.Load(scene);
        // The assertions after a load rely on this frame, in which the new scene's start code
        // runs.
        Frames(1);
    }

    private int FirstLaunchEvents() => Analytics.Of(Events.EngineAnalytics).Count(e => e.Name == "FirstLaunch");
}
