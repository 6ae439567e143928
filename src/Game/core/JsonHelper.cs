/*
 * Wraps a bare array in a one-field object for reading and strips that wrapper after writing, so
 * Prefix must match Wrapper's serialised opening exactly.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>Bare JSON arrays through the field serialiser, which only reads and writes objects.</summary>
public static class JsonHelper
{
    private const string Prefix = "{\"Items\":";

    public static List<T> FromJson<T>(string json)
    {
        var wrapper = JsonFields.FromJson<Wrapper<T>>(Prefix + json + "}");
        return wrapper?.Items ?? new List<T>();
    }

    public static string ToJson<T>(List<T> array)
    {
        var text = JsonFields.ToJson(new Wrapper<T> { Items = array });
        // For [1,2] the text is {"Items":[1,2]}; dropping the 9-character prefix and the final
        // brace leaves [1,2].
        return text.Substring(Prefix.Length, text.Length - Prefix.Length - 1);
    }

    public sealed class Wrapper<T>
    {
        public List<T> Items = new();
    }
}
