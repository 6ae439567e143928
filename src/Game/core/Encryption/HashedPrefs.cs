/*
 * Stores typed values as encoded text under hashed keys. Integers, dates and true flags become
 * text and go through SetString, which encodes and saves; their getters return through GetString,
 * which decodes. Since Prefs receives only the hash, the original key names cannot be read back
 * from the store.
 */
using System.Globalization;
using Tollivar.Engine;

namespace Assets.Cassivel;

/// <summary>
/// Typed access to the engine's preferences with MD5-hashed keys and an encoding of the values. The game's store and
/// the encrypted store differ only in that encoding. Every write and delete is saved at once.
/// </summary>
internal sealed class HashedPrefs
{
    /// <summary>
    /// Must be undone exactly by _decode, or values already stored become unreadable.
    /// </summary>
    private readonly Func<string, string> _encode;
    private readonly Func<string, string> _decode;

    public HashedPrefs(Func<string, string> encode, Func<string, string> decode)
    {
        _encode = encode;
        _decode = decode;
    }

    public static string EncodeKey(string key) => Md5.ComputeHash(key);

    public bool HasKey(string key) => Prefs.HasKey(EncodeKey(key));

    public string? GetString(string key)
    {
        var stored = Prefs.GetString(EncodeKey(key));
        return stored == null ? null : _decode(stored);
    }

    public void SetString(string key, string? value)
    {
        var k = EncodeKey(key);
        if (value == null) Prefs.DeleteKey(k);
        else Prefs.SetString(k, _encode(value));
        Prefs.Save();
    }

    public int GetInt(string key) => int.Parse(GetString(key) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Presence alone means true: even a stored 0 reads as true, so false has to be a missing key.
    /// </summary>
    public bool GetBool(string key) => GetString(key) != null;

    public void SetBool(string key, bool value)
    {
        if (value) SetString(key, EngineRandom.Shared.Range(0, 999999).ToString(CultureInfo.InvariantCulture));
        else DeleteKey(key);
    }

    public DateTime GetDateTime(string key)
    {
        var text = GetString(key);
        return text == null ? DateTime.MinValue : DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The invariant general format keeps whole seconds and no DateTimeKind: 10:15:30.750 comes
    /// back as 10:15:30.
    /// </summary>
    public void SetDateTime(string key, DateTime value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        Prefs.DeleteKey(EncodeKey(key));
        Prefs.Save();
    }
}
