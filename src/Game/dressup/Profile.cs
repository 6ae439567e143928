using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The dress-up mode's own player state: coins, music volume, theme, the character being dressed and the pieces
/// unlocked. Plain JSON under the preference entry "Profile"; read once per process and kept across the mode's
/// two scenes. An entry that cannot be read is kept aside as "Profile.bad" and the defaults are used.
/// </summary>
public sealed class Profile
{
    public const string Key = "Profile";

    public int Coins = 25;
    public float MusicVolume = 0.5f;
    public int Theme;
    public string CharacterJson = "";

    /// <summary>Full names of the pieces bought through the constructor, in the order they were bought.</summary>
    public List<string> Unlocked = new();

    private static Profile? _instance;

    [JsonIgnore]
    public static Profile Instance => _instance ??= Load();

    public static Profile Load()
    {
        var profile = DressUpStore.Read<Profile>(Key) ?? new Profile();
        profile.CharacterJson ??= "";
        profile.Unlocked ??= new List<string>();
        return profile;
    }

    public void Save()
    {
        Prefs.SetString(Key, JsonConvert.SerializeObject(this, DressUpStore.Settings));
        Prefs.Save();
        Log.Info("Saved");
    }

    /// <summary>A fresh default profile; the stored entry is deleted.</summary>
    public static void Reset()
    {
        _instance = new Profile();
        Prefs.DeleteKey(Key);
        Prefs.Save();
    }

    /// <summary>Forgets the profile read (tests): the next use reads the store again.</summary>
    public static void ResetInstance() => _instance = null;
}
