namespace Tollivar.Engine;

/// <summary>
/// The process's preference store: "prefs.json" in the persistent-data folder, loaded on first use. Every change
/// is written to disk at once (see <see cref="PrefsStore"/>); <see cref="Save"/> retries a write that failed.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static PrefsStore? _store;

    public static PrefsStore Store => _store ??= new PrefsStore(System.IO.Path.Combine(AppPaths.PersistentDataPath, FileName));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string? GetString(string key) => Store.GetString(key);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();

    /// <summary>Replaces every entry with <paramref name="entries"/> in one write (see <see cref="PrefsStore.ReplaceAll"/>).</summary>
    public static bool ReplaceAll(IEnumerable<KeyValuePair<string, string>> entries) => Store.ReplaceAll(entries);

    /// <summary>Makes <paramref name="store"/> the process's store (tests, or a host that keeps it elsewhere).</summary>
    public static void Use(PrefsStore store) => _store = store;

    /// <summary>Forgets the loaded store; the next use loads it again from the current data folder.</summary>
    public static void Reset() => _store = null;
}
