/*
 * Tests how the game chooses its parameter record at start and how it fetches a newer one.
 * Initialize weighs the component's built-in record against a cached file; afterwards a remote
 * config answer may announce a download, which is checked, stored and installed over the next
 * frames. Tests therefore place the cache first, then initialize, then complete the remote config,
 * then reply to the request. The installed record, the version flags and the fetch marker are
 * static, and ResetRun clears them to imitate a second launch on the same data folder.
 */
using Assets.Brevan;
using Assets.Cassivel;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data.Params;

public class GameParamsSyncTests : GameTest
{
    private const string Https = "https://content.example/GameParams.bin";

    /// <summary>
    /// The baseline for the version cases: a candidate needs a version above 5 to replace it.
    /// </summary>
    private readonly GameParams _builtIn = new() { Version = 5, MinBundleVersion = 100 };

    private string FilePath => Path.Combine(DataFolder, GameParamsSync.FileName);

    /// <summary>
    /// Rows give the file, the version expected afterwards and a message to be logged. File's
    /// second argument is the lowest app build the record accepts: 100 is let in and 101 refused,
    /// so the limit itself is allowed. Files are made by functions, so building one waits until its
    /// test runs.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int, string> CachedFiles => new()
    {
        { "same version", () => File(5, 100), 5, "GameParams update skipped: old version." },
        { "older", () => File(4, 100), 5, "GameParams update skipped: old version." },
        { "newer", () => File(6, 100), 6, "GameParams updated: [ts-1]." },
        { "newer, made for this very app version", () => File(6, 100), 6, "Config version 6 vs 5 (built-in)." },
        { "newer but for a later app", () => File(6, 101), 5, "GameParams update skipped: incompatible version." },
    };

    [Theory]
    [MemberData(nameof(CachedFiles))]
    public void ACachedFileIsAppliedWhenNewerAndCompatible(string name, Func<byte[]> file, int installedVersion, string logged)
    {
        // The file has to be in place before Initialize, which is where the cache is read.
        Cache(file(), "ts-1");

        var sync = Component();
        sync.Initialize();

        Assert.True(name.Length > 0);
        Assert.Equal(installedVersion, GameParams.Instance!.Version);
        // Version 5 must mean that the built-in object itself is installed, not a cached record
        // that happens to carry the same number.
        Assert.Equal(installedVersion == 5, ReferenceEquals(_builtIn, GameParams.Instance));
        Assert.Contains(logged, Infos);
        Assert.Equal(8, GameParams.Instance.StartHeroes.Count);
        // A skipped old or incompatible file is a normal outcome and is logged as information;
        // warnings are kept for broken files.
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Each row fails at a different stage: the compression format, the end of the stream, the
    /// record's shape, the inflated size and the raw size. The run of spaces is one past the
    /// inflation cap yet compresses to very little, so a check on the file size alone would not be
    /// enough.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BrokenFiles => new()
    {
        { "not zlib", () => "definitely not a parameter file"u8.ToArray() },
        { "cut off", () => File(6, 100)[..^6] },
        { "zlib of something that is not a record", () => Zip.Compress("[1, 2, 3]") },
        { "inflates past the cap", () => Zip.Compress(new string(' ', GameParamsFile.MaxInflatedBytes + 1)) },
        { "larger than any download", () => new byte[SyncedData.MaxBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenCachedFileLeavesTheBuiltInRecordAndWarns(string name, Func<byte[]> file)
    {
        Cache(file(), "ts-1");

        Component().Initialize();

        Assert.True(name.Length > 0);
        Assert.Same(_builtIn, GameParams.Instance);
        Assert.Single(Warnings);
    }

    [Fact]
    public void ARemoteAnnouncementDownloadsChecksKeepsAndInstallsTheNewerFile()
    {
        Component().Initialize();

        RemoteConfig.Complete(ConfigOrigin.Remote, Announce(Https, "ts-2"));
        var request = Assert.Single(Web.Requests);
        Assert.Equal(Https, request.Url);
        // The reply only supplies the bytes; the frames that follow let the component process
        // them.
        FakeWebClient.Reply(request, File(6, 100));
        Frames(2);

        Assert.Equal(6, GameParams.Instance!.Version);
        Assert.True(System.IO.File.Exists(FilePath));
        Assert.Contains("GameParams updated: [ts-2].", Infos);

        // Next run: the same announcement is already synced, and the kept file is applied at start.
        ResetRun();
        Component().Initialize();
        Assert.Equal(6, GameParams.Instance!.Version);
        RemoteConfig.Complete(ConfigOrigin.Remote, Announce(Https, "ts-2"));
        // The stored timestamp equals the announced "ts-2", so no request is made. A server has to
        // change the timestamp to have a new file fetched.
        Assert.Empty(Web.Requests);
    }

    [Fact]
    public void ACorruptDownloadIsNeverKeptNorRecordedAsSynced()
    {
        Component().Initialize();

        RemoteConfig.Complete(ConfigOrigin.Remote, Announce(Https, "ts-2"));
        // Ten bytes are cut from the end, so the start still looks like a proper compressed file
        // and the damage shows only on unpacking.
        FakeWebClient.Reply(Assert.Single(Web.Requests), File(6, 100)[..^10]);
        Frames(2);

        Assert.Same(_builtIn, GameParams.Instance);
        Assert.False(System.IO.File.Exists(FilePath));
        Assert.NotEmpty(Warnings);

        // Next run the same announcement is fetched again, because nothing was recorded.
        ResetRun();
        Component().Initialize();
        RemoteConfig.Complete(ConfigOrigin.Remote, Announce(Https, "ts-2"));
        Assert.Single(Web.Requests);
    }

    /// <summary>
    /// The first two rows vary the origin with a good address, the other three vary the address
    /// with a good origin, so each condition is shown to block the download by itself.
    /// </summary>
    [Theory]
    [InlineData(ConfigOrigin.Cached, Https)]
    [InlineData(ConfigOrigin.Default, Https)]
    [InlineData(ConfigOrigin.Remote, "http://content.example/GameParams.bin")]
    [InlineData(ConfigOrigin.Remote, "file:///etc/passwd")]
    [InlineData(ConfigOrigin.Remote, "not an address")]
    public void OnlyARemoteAnswerWithAnHttpsAddressIsDownloaded(ConfigOrigin origin, string url)
    {
        Component().Initialize();

        RemoteConfig.Complete(origin, Announce(url, "ts-2"));
        Frames(1);

        Assert.Empty(Web.Requests);
        Assert.Same(_builtIn, GameParams.Instance);
    }

    /// <summary>
    /// Parts are compared as numbers: 1.10 is newer than 1.9 because 10 &gt; 9, although text order
    /// says otherwise. An extra zero part adds nothing, so 1.0.0 against 1.0 needs no update, while
    /// 1.0 against 1.0.1 does. If either side is not a version, no update is asked for.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.2.10", "1.3", true)]
    [InlineData("1.3", "1.2.10", false)]
    [InlineData("1.0.0", "1.0", false)]
    [InlineData("1.0", "1.0.1", true)]
    [InlineData("1.0.0", "", false)]
    [InlineData("1.0.0", "soon", false)]
    [InlineData("dev", "2.0", false)]
    public void NewerAppVersionsAreComparedPartByPart(string app, string last, bool needUpdate)
    {
        Device.AppVersion = app;
        Component().Initialize();

        RemoteConfig.Complete(ConfigOrigin.Remote, new Dictionary<string, string> { ["LastVersion"] = last, ["Tags"] = "beta" });

        Assert.Equal(last, GameParamsSync.LastVersion);
        Assert.Equal(needUpdate, GameParamsSync.NeedUpdate);
        Assert.Equal("beta", GameParamsSync.Tags);
    }

    [Theory]
    [InlineData(ConfigOrigin.Cached)]
    [InlineData(ConfigOrigin.Default)]
    public void AnswersNotFromTheRemoteOriginLeaveTheVersionFlagsAlone(ConfigOrigin origin)
    {
        Component().Initialize();

        RemoteConfig.Complete(origin, new Dictionary<string, string> { ["LastVersion"] = "9.9", ["Tags"] = "x" });

        Assert.Null(GameParamsSync.LastVersion);
        Assert.False(GameParamsSync.NeedUpdate);
        Assert.Equal("", GameParamsSync.Tags);
    }

    /// <summary>
    /// Adding the component is enough to start the fetch, without Initialize. A second component,
    /// or switching the first off and on, must not start another, so the guard has to be shared by
    /// all instances.
    /// </summary>
    [Fact]
    public void TheRemoteFetchStartsOncePerRun()
    {
        var first = new SceneObject("Params").AddComponent<GameParamsSync>();
        new SceneObject("More").AddComponent<GameParamsSync>();
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);

        Assert.Equal(1, RemoteConfig.Fetches);
        Assert.Equal("GooglePlay", RemoteConfig.LastAttributes!["store"]);
        Assert.True(GameParamsSync.Fetched);
        Assert.Contains("ConfigManager.FetchConfigs", Infos);
    }

    [Fact]
    public void InitializeLeavesAnInstalledRecordAndRefusesAModifiedFirstStartItem()
    {
        var installed = new GameParams();
        GameParams.Instance = installed;
        Component().Initialize();
        Assert.Same(installed, GameParams.Instance);

        GameParams.Instance = null;
        // Initialize returned early above, so the built-in record was not examined. With the
        // instance cleared it is, and the exception must come before anything is installed.
        _builtIn.StartHeroes[0].Equipped[0].Modifier = new Modifier(ItemModifier.Reinforced, 1);
        Assert.Equal("Equipped[0].IsModified", Assert.Throws<InvalidOperationException>(() => Component().Initialize()).Message);
        Assert.Null(GameParams.Instance);
    }

    [Fact]
    public void WithoutEmbeddedContentTheBuiltInRecordFailsNamingTheResource()
    {
        // The test assembly is passed in because it lacks the embedded resource, which forces the
        // failure path.
        var error = Assert.Throws<InvalidOperationException>(() => GameParamsFile.LoadBuiltIn(typeof(GameParamsSyncTests).Assembly));
        Assert.Contains("content/GameParams.json", error.Message);

        Assert.Equal("Instance == null", Assert.Throws<InvalidOperationException>(() => HumanoidAppearanceTable.Initialize(typeof(GameParamsSyncTests).Assembly)).Message);
    }

    [Fact]
    public void AppearancePresetsSortById()
    {
        var table = HumanoidAppearanceTable.Parse("""{"Humanoids":[{"Id":"b"},{"Id":"B"},{"Id":"a"}]}""");

        table.Sort();

        // The order is ordinal: "B" (66) comes before "a" (97) and "b" (98), where a culture-aware
        // sort would put the a first.
        Assert.Equal(new[] { "B", "a", "b" }, table.Humanoids.Select(h => h.Id));
    }

    [Fact]
    public void TheAuthoringWriterPublishesACompressedRecordAndMovesToTheNextVersion()
    {
        Directory.CreateDirectory(DataFolder);
        var folder = Environment.CurrentDirectory;
        var sync = Component();
        // Serialize writes relative to the current directory, so that is pointed at the data
        // folder, where FilePath looks. The setting belongs to the whole process, hence the
        // finally block that restores it even when writing fails.
        Directory.SetCurrentDirectory(DataFolder);
        try
        {
            sync.Serialize();
        }
        finally
        {
            Directory.SetCurrentDirectory(folder);
        }

        // The file is written with version 5 and only then does the record in memory move on to 6.
        Assert.Equal(6, _builtIn.Version);
        Assert.Equal(5, GameParamsFile.Decompress(System.IO.File.ReadAllBytes(FilePath)).Version);
        Assert.Contains("GameParamsSync.Serialize", Infos);
    }

    /// <summary>
    /// Loading and serializing the shipped content is done once, on first use, and the text is
    /// shared by all tests in the class.
    /// </summary>
    private static readonly Lazy<string> Content = new(() => Newtonsoft.Json.JsonConvert.SerializeObject(GameParamsFile.LoadBuiltIn(), GameParamsFile.ReplaceSettings));

    /// <summary>The shipped content under another version, changed as a server might change it.</summary>
    private static byte[] File(int version, int minBundle, Action<GameParams>? change = null)
    {
        var record = GameParamsFile.Parse(Content.Value);
        record.Version = version;
        record.MinBundleVersion = minBundle;
        change?.Invoke(record);
        return GameParamsFile.Compress(record);
    }

    /// <summary>
    /// Every row keeps a well-formed file and damages only its content, so unpacking and parsing
    /// succeed and the content checks have to catch it. Version 6 and build 100 would otherwise be
    /// accepted.
    /// </summary>
    public static TheoryData<string, Action<GameParams>> HostileRecords => new()
    {
        { "drops the gold", r => r.Items.RemoveAll(i => i.Id == "Gold") },
        { "renames the gold", r => r.Items.Single(i => i.Id == "Gold").Id = "Coins" },
        { "adds a second gold", r => r.Items.Add(r.Items.Single(i => i.Id == "Gold").JsonCopy()) },
        { "empties the items", r => r.Items.Clear() },
        { "names a creature nobody defined", r => r.Locations[0].Enemies[0].Id = "Nobody" },
        { "writes a meta text nobody reads", r => r.Locations[0].Enemies[0].Meta = "Hx" },
    };

    [Theory]
    [MemberData(nameof(HostileRecords))]
    public void ANewerRecordThatFailsTheContentChecksIsRefusedAndTheStashStaysWhole(string name, Action<GameParams> change)
    {
        // Shipped content is used here in place of _builtIn, because the saved profile below names
        // real items that must resolve against the record left installed.
        var builtIn = GameParamsFile.LoadBuiltIn();
        builtIn.Version = 5;
        builtIn.MinBundleVersion = 100;
        Cache(File(6, 100, change), "ts-1");
        SecureStorage.SetString(Assets.Quorvale.Scripts.Data.Profile.ProfileKey,
            """{"Items":[{"Id":"Gold","Count":12345}],"Heroes":[{"Nickname":1,"Equipped":[{"Id":"FathersSword","Count":1}]}]}""");

        var sync = new SceneObject("GameParams").AddComponent<GameParamsSync>();
        sync.GameParams = builtIn;
        sync.Initialize();
        // Item parameters are overridden after the record is chosen and before the profile loads,
        // since loading matches saved items to definitions. Had the damaged record won, the 12345
        // gold could have lost its definition; the empty SetAside shows that nothing was put
        // aside.
        Engine.OverrideItemParams();
        var profile = Assets.Quorvale.Scripts.Data.Profile.Load();

        Assert.True(name.Length > 0);
        Assert.Same(builtIn, GameParams.Instance);
        Assert.Contains(Warnings, w => w.StartsWith("GameParams update skipped:", StringComparison.Ordinal));
        Assert.Equal(12345, profile.Items.Single(i => i.Id == "Gold").Count);
        Assert.Equal("FathersSword", profile.Heroes.Single().Equipped.Single().Id);
        Assert.Empty(profile.SetAside);
    }

    [Fact]
    public void ADownloadThatFailsTheContentChecksIsNeitherKeptNorInstalled()
    {
        Component().Initialize();

        RemoteConfig.Complete(ConfigOrigin.Remote, Announce(Https, "ts-2"));
        // The file unpacks and parses, unlike the truncated one above, so this covers the refusal
        // by content checks after a complete download.
        FakeWebClient.Reply(Assert.Single(Web.Requests), File(6, 100, r => r.Items.Clear()));
        Frames(2);

        Assert.Same(_builtIn, GameParams.Instance);
        Assert.False(System.IO.File.Exists(FilePath));
        Assert.Contains(Warnings, w => w.StartsWith("GameParams download refused:", StringComparison.Ordinal));
    }


    private static Dictionary<string, string> Announce(string url, string timestamp) => new()
    {
        [GameParamsSync.UrlKey] = url,
        [GameParamsSync.TimestampKey] = timestamp,
    };

    private GameParamsSync Component()
    {
        var sync = new SceneObject("GameParams").AddComponent<GameParamsSync>();
        sync.GameParams = _builtIn;
        return sync;
    }

    /// <summary>
    /// Writes what a finished sync leaves behind: the file, and its timestamp under the MD5 of the
    /// file's path. The key depends on the data folder, so both parts must use the same FilePath.
    /// </summary>
    private void Cache(byte[] bytes, string timestamp)
    {
        Directory.CreateDirectory(DataFolder);
        System.IO.File.WriteAllBytes(FilePath, bytes);
        Prefs.SetString(Md5.ComputeHash(FilePath), timestamp);
    }

    // A new run of the game: the process-wide state goes, the data folder stays.
    private void ResetRun()
    {
        GameParams.Reset();
        GameParamsSync.Reset();
        // Saved values outlive this reset: the download test relies on the timestamp still being
        // found in the second run. Logged messages are not cleared here, so assertions on them
        // after a restart also see the first run.
        Prefs.Reset();
        Web.Requests.Clear();
    }
}
