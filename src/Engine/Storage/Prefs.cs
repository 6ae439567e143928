namespace Tollivar.Engine;

/// <summary>
/// The process's preference store: "prefs.json" in the persistent-data folder, loaded on first use. Every change
/// is handed at once to a worker that writes it behind the loop (see <see cref="PrefsStore"/>); <see cref="Save"/>
/// retries a write that failed, and <see cref="Flush"/> waits for what is on its way, as the quit does.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static PrefsStore? _store;

    public static PrefsStore Store => _store ??= new PrefsStore(System.IO.Path.Combine(AppPaths.PersistentDataPath, FileName), writesBehind: true);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string? GetString(string key) => Store.GetString(key);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();

    /// <summary>Waits until every change has reached the disk or failed to (see <see cref="PrefsStore.Flush"/>); true without a loaded store.</summary>
    public static bool Flush() => _store?.Flush() ?? true;

    /// <summary>Replaces every entry with <paramref name="entries"/> in one write (see <see cref="PrefsStore.ReplaceAll"/>).</summary>
    public static bool ReplaceAll(IEnumerable<KeyValuePair<string, string>> entries) => Store.ReplaceAll(entries);

    /// <summary>Makes <paramref name="store"/> the process's store (tests, or a host that keeps it elsewhere); the one it replaces is flushed first.</summary>
    public static void Use(PrefsStore store)
    {
        Flush();
        _store = store;
    }

    /// <summary>Flushes and forgets the loaded store; the next use loads it again from the current data folder.</summary>
    public static void Reset()
    {
        Flush();
        _store = null;
    }
}
