using System.Globalization;
using Tollivar.Engine;

namespace Assets.Cassivel;

/// <summary>
/// The preference store with hashed keys and values combined with <see cref="EncryptionSettings.PlayerPrefsKey"/>
/// by <see cref="B64X"/>. Every write is saved at once.
/// </summary>
public static class PlayerPrefsEncrypted
{
    public static bool HasKey(string key) => Prefs.HasKey(Md5.ComputeHash(key));

    public static string? GetString(string key)
    {
        var stored = Prefs.GetString(Md5.ComputeHash(key));
        return stored == null ? null : B64X.Decrypt(stored, EncryptionSettings.PlayerPrefsKey);
    }

    public static void SetString(string key, string? value)
    {
        var k = Md5.ComputeHash(key);
        if (value == null) Prefs.DeleteKey(k);
        else Prefs.SetString(k, B64X.Encrypt(value, EncryptionSettings.PlayerPrefsKey));
        Prefs.Save();
    }

    public static int GetInt(string key) => int.Parse(GetString(key) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static bool GetBool(string key) => GetString(key) != null;

    public static void SetBool(string key, bool value)
    {
        if (value) SetString(key, EngineRandom.Shared.Range(0, 999999).ToString(CultureInfo.InvariantCulture));
        else DeleteKey(key);
    }

    public static DateTime GetDateTime(string key)
    {
        var text = GetString(key);
        return text == null ? DateTime.MinValue : DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    public static void SetDateTime(string key, DateTime value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(Md5.ComputeHash(key));
        Prefs.Save();
    }
}
