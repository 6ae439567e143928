/*
 * Gives a test class a clean process to run in and fakes in place of the platform services. xUnit
 * builds a new instance for each test, so the constructor resets all listed static state, points
 * the data path at a fresh folder, installs the fakes and starts collecting log messages. Dispose
 * resets the same state again and deletes the folder. Since that state is static, two tests
 * running at once would disturb each other, which is why parallel running is turned off for the
 * assembly.
 */
using Assets.Cassivel;
using Assets.Gimbrel;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Assets.Quorvale.Scripts.Tests;

/// <summary>
/// The engine and the game's services are process-wide state; every test starts from a clean loop, a silent log
/// and fresh services. Warnings and errors logged during the test are collected for assertions.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly List<string> Errors = new();
    protected readonly List<string> Warnings = new();
    protected readonly List<string> Infos = new();

    /// <summary>
    /// C# runs the field initializers of a derived test class before this constructor, so an
    /// initializer that touches engine or game state acts before the reset and may have its work
    /// undone. Such setup belongs in the derived constructor's body.
    /// </summary>
    protected GameTest()
    {
        ResetAll();
        DataFolder = Path.Combine(Path.GetTempPath(), "tollivar-game-test-" + Guid.NewGuid().ToString("N"));
        // Has to follow ResetAll, which also resets AppPaths. The GUID in the name keeps runs from
        // sharing preferences or files.
        AppPaths.Override(DataFolder);
        PlatformServices.Web = Web;
        PlatformServices.Analytics = Analytics;
        PlatformServices.RemoteConfig = RemoteConfig;
        PlatformServices.Review = Review;
        PlatformServices.Urls = Urls;
        PlatformServices.Device = Device;
        PlatformServices.Ads = Ads;
        // Any type ranked at or above Error lands in Errors, so a test that asserts an empty
        // Errors list covers those as well.
        Log.MessageReceived += (text, _, type) =>
        {
            if (type >= LogType.Error) Errors.Add(text);
            else if (type == LogType.Warning) Warnings.Add(text);
            else Infos.Add(text);
        };
    }

    /// <summary>The platform services every test starts with: nothing reaches the network or the real data folder.</summary>
    protected FakeWebClient Web { get; } = new();

    protected InMemoryAnalyticsSink Analytics { get; } = new();

    protected FakeRemoteConfig RemoteConfig { get; } = new();

    protected FakeInAppReview Review { get; } = new();

    protected RecordingUrlOpener Urls { get; } = new();

    protected FakeDeviceInfo Device { get; } = new();

    protected FakeRewardedAds Ads { get; } = new();

    /// <summary>This test's own persistent-data folder (preferences, synced files, logs); deleted afterwards.</summary>
    protected string DataFolder { get; }

    /// <summary>
    /// Steps the loop by hand with a fixed time step, so no real time passes: Frames(10) plays one
    /// second at the default 0.1 s.
    /// </summary>
    protected static void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(dt);
    }

    /// <summary>A live component to host routines.</summary>
    protected static Host MakeHost(string name = "Host") => new SceneObject(name).AddComponent<Host>();

    /// <summary>
    /// An override must call base.Dispose, or the static state and the folder outlive the test. An
    /// IOException during the delete, such as from a file still open, is swallowed so that it can't
    /// fail a test that passed.
    /// </summary>
    public virtual void Dispose()
    {
        ResetAll();
        try
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Runs before and after each test. A class that gains static state needs its reset listed
    /// here, or values set by one test leak into the next and results start to depend on the order
    /// of tests.
    /// </summary>
    private static void ResetAll()
    {
        EngineLoop.Reset();
        LogFile.Reset();
        Log.Reset();
        Clock.Reset();
        Prefs.Reset();
        PlatformServices.Reset();
        AppPaths.Reset();
        EngineRandom.ResetShared();
        CRandom.Reset();
        Assets.Quorvale.Scripts.Common.Extensions.ClockSeed = null;
        Assets.Quorvale.Scripts.Common.PlayerNotices.Reset();
        EncryptionSettings.Reset();
        LocalizationManager.Reset();
        Common.Downloader.Reset();
        Gimbrel.Downloader.Reset();
        VouchersService.Reset();
        Assets.Lattimer.Tarnhollow.Scripts.Data.Item.Reset();
        GameParams.Reset();
        GameParamsSync.Reset();
        HumanoidAppearanceTable.Reset();
        Engine.Reset();
        Assets.Quorvale.Scripts.Data.Profile.Reset();
        Assets.Quorvale.Scripts.Data.SaleParams.Reset();
        Assets.Quorvale.Scripts.Data.Creature.Reset();
        Assets.Quorvale.Scripts.Data.ElementColors.Reset();
        Common.TemplateCache.Reset();
        Interface.ScreenFramework.Reset();
        Scenes.SmallScreens.Reset();
        Assets.Quorvale.Scripts.Art.ArtLibrary.Reset();
        Assets.Quorvale.Scripts.Art.ArtCache.Reset();
        Scenes.BootLoader.Reset();
        Corvatch.Common.SpriteCollection.Reset();
        Assets.Lattimer.Tarnhollow.Scripts.IconCollection.Reset();
        Assets.Lattimer.Tarnhollow.Scripts.ElementComponents.Reset();
        Assets.Lattimer.Common.CharacterScripts.ShadowSprite.Reset();
        Kits.Inventory.KitReset.All();
        BattleRelated.Creature.Reset();
        BattleRelated.Battle.Reset();
        BattleRelated.Hero.Reset();
        BattleRelated.TapArea.Reset();
        BattleRelated.FxManager.Reset();
        BattleRelated.TemplateManager.Reset();
        BattleRelated.Actions.Reset();
        BattleRelated.Bag.Reset();
        DeveloperMode.Reset();
        DebugConsole.Reset();
        FpsMonitor.Reset();
        BattleRelated.TrainingLink.Reset();
        BattleRelated.ElementDamageList.Reset();
        Assets.Vestary.Scripts.DressUpReset.All();
        Scenes.VestaryArt.Reset();
    }

    protected sealed class Host : Component
    {
    }
}
