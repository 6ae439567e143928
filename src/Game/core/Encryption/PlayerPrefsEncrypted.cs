namespace Assets.Cassivel;

/// <summary>
/// The preference store with hashed keys and values combined with <see cref="EncryptionSettings.PlayerPrefsKey"/>
/// by <see cref="B64X"/>. Every write is saved at once.
/// </summary>
public static class PlayerPrefsEncrypted
{
    // The key is read on every call so a changed setting applies to the next read or write.
    private static readonly HashedPrefs Store = new(
        value => B64X.Encrypt(value, EncryptionSettings.PlayerPrefsKey),
        stored => B64X.Decrypt(stored, EncryptionSettings.PlayerPrefsKey));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string? GetString(string key) => Store.GetString(key);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static int GetInt(string key) => Store.GetInt(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool GetBool(string key) => Store.GetBool(key);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    public static DateTime GetDateTime(string key) => Store.GetDateTime(key);

    public static void SetDateTime(string key, DateTime value) => Store.SetDateTime(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
