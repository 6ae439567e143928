using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// Reads and writes the dress-up mode's plain JSON preference entries. An entry that does not parse is moved to
/// the same key with ".bad" appended and logged as an error, so the mode starts again with its defaults and the
/// player's text is not lost.
/// </summary>
public static class DressUpStore
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
    };

    public static T? Read<T>(string key) where T : class
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key) ?? "";
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonSerializationException("the entry is empty");
        }
        catch (JsonException e)
        {
            Prefs.SetString(key + ".bad", text);
            Prefs.DeleteKey(key);
            Prefs.Save();
            Log.Error($"The stored entry \"{key}\" could not be read and was kept aside as \"{key}.bad\": {e.Message}");
            return null;
        }
    }
}
