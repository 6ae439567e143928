using Assets.Cassivel;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The game's key-value store over the engine's preferences: keys stored as their MD5 digest, values as reversed
/// Base64. It keeps the player's own data from being read or edited at a glance; it is not encryption. Every write
/// and delete is saved at once.
/// </summary>
public static class SecureStorage
{
    private static readonly HashedPrefs Store = new(B64R.Encode, B64R.Decode);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string EncodeKey(string key) => HashedPrefs.EncodeKey(key);

    /// <summary>Null when absent; a stored text that is not reversed Base64 throws <see cref="FormatException"/>.</summary>
    public static string? GetString(string key) => Store.GetString(key);

    /// <summary>
    /// For secondary entries (badges, timers): a value that is not the store's encoding counts as absent, with a
    /// warning naming the entry, so a damaged one resets to its default instead of failing its reader.
    /// </summary>
    public static string? GetStringOrNull(string key)
    {
        try
        {
            return Store.GetString(key);
        }
        catch (FormatException e)
        {
            Tollivar.Engine.Log.Warning("The stored entry " + key + " is damaged and starts over from its default: " + e.Message);
            return null;
        }
    }

    /// <summary>The entry as the preference store keeps it (hashed key, encoded value), for writes that replace the whole store.</summary>
    public static KeyValuePair<string, string> StoredEntry(string key, string value) => new(EncodeKey(key), B64R.Encode(value));

    /// <summary>A null value deletes the entry.</summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    /// <summary>0 when absent; text that is not a whole number throws <see cref="FormatException"/>.</summary>
    public static int GetInt(string key) => Store.GetInt(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>True when the entry exists, whatever it holds.</summary>
    public static bool GetBool(string key) => Store.GetBool(key);

    /// <summary>True stores a fresh random number (so the stored text changes with each write); false deletes the entry.</summary>
    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    /// <summary>The minimum date when absent. The kind (UTC or local) is not kept: callers store UTC.</summary>
    public static DateTime GetDateTime(string key) => Store.GetDateTime(key);

    public static void SetDateTime(string key, DateTime value) => Store.SetDateTime(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
