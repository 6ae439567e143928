using System.Globalization;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// Owns the built-in parameter record, installs it, asks remote configuration once per run for its values, and
/// replaces the installed record by a newer downloaded one ("GameParams.bin" in the data folder).
/// </summary>
public class GameParamsSync : Component
{
    public const string FileName = "GameParams.bin";
    public const string UrlKey = "GameParams.Url";
    public const string TimestampKey = "GameParams.Timestamp";

    private static SyncedData? _synced;
    private static IRemoteConfig? _listeningTo;

    /// <summary>The built-in record; the embedded content is read when the scene did not set one.</summary>
    public GameParams? GameParams;

    /// <summary>Latest app version announced by remote configuration; null until a remote answer arrives.</summary>
    public static string? LastVersion { get; private set; }

    /// <summary>A newer app version exists.</summary>
    public static bool NeedUpdate { get; private set; }

    public static string Tags { get; private set; } = "";

    /// <summary>The remote fetch was started in this run.</summary>
    public static bool Fetched { get; private set; }

    /// <summary>Installs the built-in record and prepares the remote update; does nothing while a record is installed.</summary>
    public void Initialize()
    {
        if (GameParams.Instance != null) return;

        var builtIn = GameParams ??= GameParamsFile.TakeBuiltIn();
        CheckStartHeroes(builtIn);
        GameParams.Instance = builtIn;

        ListenToRemoteConfig();
        _synced = new SyncedData("GameParams", Path.Combine(AppPaths.PersistentDataPath, FileName));

        if (_synced.HasFile) Sync();
    }

    /// <summary>Applies the cached file when it is newer than the installed record and made for this app version.</summary>
    public static void Sync()
    {
        try
        {
            var bytes = _synced?.ReadBytes() ?? throw new FileNotFoundException("No cached parameter file.");
            var file = GameParamsFile.Decompress(bytes);
            var installed = GameParams.Required;

            Log.Info(string.Format(CultureInfo.InvariantCulture, "Config version {0} vs {1} (built-in).", file.Version, installed.Version));

            if (installed.Version < file.Version)
            {
                var app = AppVersion.Dotless(PlatformServices.Device.AppVersion);

                if (app == null || app < file.MinBundleVersion)
                {
                    Log.Info("GameParams update skipped: incompatible version.");
                }
                else if (Reject(file) is { } reason)
                {
                    Log.Warning("GameParams update skipped: " + reason);
                }
                else
                {
                    GameParams.Instance = file;
                    // Definitions resolved from the old record must not outlive it.
                    Engine.Cache.Clear();
                    Log.Info("GameParams updated: [" + _synced!.Timestamp + "].");
                }
            }
            else
            {
                Log.Info("GameParams update skipped: old version.");
            }
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>Writes the record compressed to the working folder, as content updates are published, and moves to the next version.</summary>
    public void Serialize()
    {
        var record = GameParams ?? throw new InvalidOperationException("GameParams missed.");
        File.WriteAllBytes(FileName, GameParamsFile.Compress(record));
        Log.Info("GameParamsSync.Serialize");
        record.Version++;
    }

    /// <summary>Every item a daily quest asks for or pays must resolve.</summary>
    public void Validate()
    {
        var record = GameParams ?? throw new InvalidOperationException("GameParams missed.");
        var previous = GameParams.Instance;
        GameParams.Instance = record;

        try
        {
            Engine.OverrideItemParams();
            Data.ContainerContents.Check(record);
            foreach (var quest in record.DailyQuests ?? new List<Data.DailyQuest>())
            {
                foreach (var entry in quest.Delivery.Concat(quest.Reward)) _ = entry.ToItem().Params;
            }
        }
        finally
        {
            GameParams.Instance = previous;
        }
    }

    public static void Reset()
    {
        if (_listeningTo != null) _listeningTo.FetchCompleted -= OnFetchCompleted;
        _listeningTo = null;
        _synced = null;
        LastVersion = null;
        NeedUpdate = false;
        Tags = "";
        Fetched = false;
    }

    protected override void OnEnable()
    {
        if (Fetched) return;

        // Listening before asking: an answer that arrives at once must still set the version flags.
        ListenToRemoteConfig();
        PlatformServices.RemoteConfig.Fetch(new Dictionary<string, string> { ["store"] = "GooglePlay" });
        Log.Info("ConfigManager.FetchConfigs");
        Fetched = true;
    }

    private static void ListenToRemoteConfig()
    {
        var config = PlatformServices.RemoteConfig;
        if (ReferenceEquals(_listeningTo, config)) return;

        if (_listeningTo != null) _listeningTo.FetchCompleted -= OnFetchCompleted;
        config.FetchCompleted += OnFetchCompleted;
        _listeningTo = config;
    }

    private static void CheckStartHeroes(GameParams record)
    {
        if (record.StartHeroes.Count == 0 || record.StartHeroes[0].Equipped.Count == 0 || record.StartHeroes[0].Equipped[0].IsModified)
        {
            throw new InvalidOperationException("Equipped[0].IsModified");
        }
    }

    private static void OnFetchCompleted(ConfigOrigin origin, IReadOnlyDictionary<string, string> values)
    {
        if (origin != ConfigOrigin.Remote) return;

        if (values.TryGetValue("LastVersion", out var last))
        {
            LastVersion = last;
            NeedUpdate = !string.IsNullOrEmpty(last) && AppVersion.IsNewer(last, PlatformServices.Device.AppVersion);
            Tags = values.TryGetValue("Tags", out var tags) ? tags : "";
        }

        if (_synced == null || !values.TryGetValue(UrlKey, out var url) || !values.TryGetValue(TimestampKey, out var timestamp)) return;

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("GameParams update skipped: the address is not https: " + url);
            return;
        }

        _synced.Sync(url, timestamp, Sync, Accept);
    }

    // Only a file that loads as a whole, sound record is kept; a broken download must never be recorded as synced.
    private static bool Accept(byte[] bytes)
    {
        var record = GameParamsFile.Decompress(bytes);
        CheckStartHeroes(record);
        var reason = Reject(record);
        if (reason != null) Log.Warning("GameParams download refused: " + reason);
        return reason == null;
    }

    /// <summary>Why a record must not be installed, or null when it passes every content check.</summary>
    public static string? Reject(GameParams record)
    {
        List<string> problems;
        try
        {
            problems = GameParamsCheck.Problems(record);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A record so broken that checking it fails is refused like any other.
            return "the record cannot be checked (" + e.GetType().Name + ": " + e.Message + ")";
        }

        if (problems.Count == 0) return null;
        return problems.Count + " fault(s) in the record, first: " + string.Join(" ", problems.Take(3));
    }
}
