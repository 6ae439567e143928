using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The raised badge ids, kept in the game's store under "Notifications" as a JSON list in raising order. Every
/// read parses the stored list; a write happens only when the list changes.
/// </summary>
public static class Badges
{
    public const string StoreKey = "Notifications";

    public static List<string> Read()
    {
        var text = SecureStorage.GetStringOrNull(StoreKey);
        if (text == null) return new List<string>();
        try
        {
            return JsonConvert.DeserializeObject<List<string>>(text) ?? new List<string>();
        }
        catch (JsonException e)
        {
            // A damaged entry only costs the dots; the next raise writes a clean list.
            Tollivar.Engine.Log.Warning("Badges could not be read and start empty: " + e.Message);
            return new List<string>();
        }
    }

    public static void Write(List<string> ids) => SecureStorage.SetString(StoreKey, JsonConvert.SerializeObject(ids));

    public static bool Add(string id)
    {
        var ids = Read();
        if (ids.Contains(id)) return false;
        ids.Add(id);
        Write(ids);
        return true;
    }

    public static bool Remove(string id)
    {
        var ids = Read();
        if (!ids.Remove(id)) return false;
        Write(ids);
        return true;
    }
}
