using System.Text.Json;

namespace Tollivar.Engine;

/// <summary>
/// Desktop remote configuration: an optional JSON object of key/values in the data folder. When the file is there
/// its values arrive with origin <see cref="ConfigOrigin.Remote"/>; when it is absent (or unreadable, which is
/// logged) the fetch completes with <see cref="ConfigOrigin.Default"/> and no values. Numbers and flags in the file
/// are handed on as their JSON text.
/// </summary>
public sealed class FileRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    public FileRemoteConfig(string path) => Path = path;

    /// <summary>The configuration file in the data folder.</summary>
    public FileRemoteConfig() : this(System.IO.Path.Combine(AppPaths.PersistentDataPath, FileName))
    {
    }

    public string Path { get; }

    public event Action<ConfigOrigin, IReadOnlyDictionary<string, string>>? FetchCompleted;

    public ConfigOrigin Origin { get; private set; } = ConfigOrigin.Default;

    public IReadOnlyDictionary<string, string> Values { get; private set; } = Empty;

    /// <summary>Reads the file now and reports on the main thread early in the next frame, as a network fetch would.</summary>
    public void Fetch(IReadOnlyDictionary<string, string>? attributes = null)
    {
        var (origin, values) = Read();
        MainThread.Post(() =>
        {
            Origin = origin;
            Values = values;
            FetchCompleted?.Invoke(origin, values);
        });
    }

    /// <summary>A configuration is a handful of keys; a file past this is not one.</summary>
    public const long MaxBytes = 1024 * 1024;

    private (ConfigOrigin, IReadOnlyDictionary<string, string>) Read()
    {
        if (!File.Exists(Path)) return (ConfigOrigin.Default, Empty);
        try
        {
            var length = new FileInfo(Path).Length;
            if (length > MaxBytes)
            {
                Log.Error($"Remote configuration '{Path}' holds {length} bytes, more than {MaxBytes}; the defaults are used.");
                return (ConfigOrigin.Default, Empty);
            }

            using var document = JsonDocument.Parse(File.ReadAllText(Path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote configuration '{Path}' is not a JSON object; the defaults are used.");
                return (ConfigOrigin.Default, Empty);
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            }

            return (ConfigOrigin.Remote, values);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Remote configuration '{Path}' is unreadable ({e.Message}); the defaults are used.");
            return (ConfigOrigin.Default, Empty);
        }
    }
}
