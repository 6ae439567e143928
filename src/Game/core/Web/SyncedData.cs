using Assets.Cassivel;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// A remotely published document kept on the device, as a preference text or as a file, and downloaded again when
/// remote configuration announces a newer timestamp for it. A download is committed (copy written, timestamp
/// stored) only once its consumer has accepted it; a failed, rejected or unreadable download leaves the old copy
/// and timestamp, so a later run fetches it again. A document is fetched at most once per run.
/// </summary>
public sealed class SyncedData
{
    private readonly string? _dataKey;
    private readonly string _timestampKey;
    private readonly string? _dataPath;
    private bool _synced;

    /// <summary>A copy kept as a preference text.</summary>
    public SyncedData(string id)
    {
        Id = id;
        _dataKey = Md5.ComputeHash(id);
        _timestampKey = Md5.ComputeHash(_dataKey);
        LoadState();
    }

    /// <summary>A copy kept as the file <paramref name="path"/>.</summary>
    public SyncedData(string id, string path)
    {
        Id = id;
        _dataPath = path;
        _timestampKey = Md5.ComputeHash(path);
        LoadState();
    }

    public string Id { get; }

    /// <summary>The timestamp of the cached copy; null when there is none.</summary>
    public string? Timestamp { get; private set; }

    public bool Cached { get; private set; }

    /// <summary>
    /// Follows every completed fetch of remote configuration: a fetch from the server that names both keys syncs
    /// from the address under <paramref name="urlKey"/> at the timestamp under <paramref name="timestampKey"/>.
    /// </summary>
    public void Subscribe(string urlKey, string timestampKey, Action callback, Func<byte[], bool>? accept = null)
    {
        PlatformServices.RemoteConfig.FetchCompleted += (origin, values) =>
        {
            Log.Info($"Remote config fetched ({origin}): " + string.Join(", ", values.Select(v => v.Key + "=" + v.Value)));
            if (origin != ConfigOrigin.Remote) return;
            if (!values.TryGetValue(urlKey, out var url) || !values.TryGetValue(timestampKey, out var timestamp)) return;
            Sync(url, timestamp, callback, accept);
        };
    }

    /// <summary>The text copy, else the file's text; null when there is none or it is empty.</summary>
    public string? Read()
    {
        string? text = null;
        if (_dataKey != null && Prefs.HasKey(_dataKey)) text = Prefs.GetString(_dataKey);
        else if (_dataPath != null && File.Exists(_dataPath)) text = File.ReadAllText(_dataPath);
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>A cached document is on disk (readable or not).</summary>
    public bool HasFile => _dataPath != null && File.Exists(_dataPath);

    public byte[]? ReadBytes()
    {
        if (_dataPath == null || !File.Exists(_dataPath)) return null;
        // A cached document past the download cap did not come from a download this game accepted.
        var length = new FileInfo(_dataPath).Length;
        if (length > MaxBytes) throw new InvalidDataException($"The cached file '{_dataPath}' holds {length} bytes, more than {MaxBytes}.");
        return File.ReadAllBytes(_dataPath);
    }

    /// <summary>The largest synced document read from the cache (downloads are capped alike).</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>
    /// Downloads <paramref name="url"/> when <paramref name="timestamp"/> is new and nothing was fetched in this run.
    /// <paramref name="accept"/> sees the downloaded bytes first and may refuse them (false, or by throwing);
    /// only an accepted download is stored, and only then is <paramref name="callback"/> called.
    /// </summary>
    public void Sync(string url, string timestamp, Action callback, Func<byte[], bool>? accept = null)
    {
        if (_synced || string.IsNullOrEmpty(timestamp) || timestamp == Timestamp) return;
        _synced = true;
        Downloader.Download(url, request =>
        {
            if (request.Error != null)
            {
                Log.Warning($"{Id}: download failed: {request.Error}");
                return;
            }

            if (!Accepts(accept, request.Bytes)) return;
            try
            {
                if (_dataKey != null) Prefs.SetString(_dataKey, request.Text);
                else AtomicFile.WriteAllBytes(_dataPath!, request.Bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{Id}: the download could not be stored: {e.Message}");
                return;
            }

            Prefs.SetString(_timestampKey, timestamp);
            Prefs.Save();
            Timestamp = timestamp;
            Cached = true;
            callback();
        });
    }

    private bool Accepts(Func<byte[], bool>? accept, byte[] bytes)
    {
        if (accept == null) return true;
        try
        {
            if (accept(bytes)) return true;
            Log.Warning($"{Id}: the download was rejected; the cached copy is kept.");
        }
        catch (Exception e)
        {
            Log.Warning($"{Id}: the download is unreadable ({e.GetType().Name}: {e.Message}); the cached copy is kept.");
        }

        return false;
    }

    private void LoadState()
    {
        var hasCopy = _dataKey != null ? Prefs.HasKey(_dataKey) : File.Exists(_dataPath);
        if (!hasCopy || !Prefs.HasKey(_timestampKey)) return;
        Timestamp = Prefs.GetString(_timestampKey);
        Cached = true;
    }
}
