using System.Globalization;
using Assets.Cassivel;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The game's key-value store over the engine's preferences: keys stored as their MD5 digest, values as reversed
/// Base64. It keeps the player's own data from being read or edited at a glance; it is not encryption. Every write
/// and delete is saved at once.
/// </summary>
public static class SecureStorage
{
    public static bool HasKey(string key) => Prefs.HasKey(EncodeKey(key));

    public static string EncodeKey(string key) => Md5.ComputeHash(key);

    /// <summary>Null when absent; a stored text that is not reversed Base64 throws <see cref="FormatException"/>.</summary>
    public static string? GetString(string key)
    {
        var stored = Prefs.GetString(EncodeKey(key));
        return stored == null ? null : B64R.Decode(stored);
    }

    /// <summary>A null value deletes the entry.</summary>
    public static void SetString(string key, string? value)
    {
        var k = EncodeKey(key);
        if (value == null) Prefs.DeleteKey(k);
        else Prefs.SetString(k, B64R.Encode(value));
        Prefs.Save();
    }

    /// <summary>0 when absent; text that is not a whole number throws <see cref="FormatException"/>.</summary>
    public static int GetInt(string key) => int.Parse(GetString(key) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>True when the entry exists, whatever it holds.</summary>
    public static bool GetBool(string key) => GetString(key) != null;

    /// <summary>True stores a fresh random number (so the stored text changes with each write); false deletes the entry.</summary>
    public static void SetBool(string key, bool value)
    {
        if (value) SetString(key, EngineRandom.Shared.Range(0, 999999).ToString(CultureInfo.InvariantCulture));
        else DeleteKey(key);
    }

    /// <summary>The minimum date when absent. The kind (UTC or local) is not kept: callers store UTC.</summary>
    public static DateTime GetDateTime(string key)
    {
        var text = GetString(key);
        return text == null ? DateTime.MinValue : DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    public static void SetDateTime(string key, DateTime value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(EncodeKey(key));
        Prefs.Save();
    }
}
