using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CommonScripts;

/// <summary>The character kit's small helpers.</summary>
public static class Extensions
{
    /// <summary>The enumeration value of that name; unknown names throw.</summary>
    public static T ToEnum<T>(this string value) where T : struct, Enum =>
        Enum.TryParse<T>(value, false, out var result) && Enum.IsDefined(result)
            ? result
            : throw new ArgumentException($"'{value}' is not a {typeof(T).Name}.", nameof(value));

    /// <summary>Shows or hides the component's scene object.</summary>
    public static void SetActive(this Component component, bool active) => component.SceneObject.SetActive(active);

    public static bool IsEmpty(this string? value) => string.IsNullOrEmpty(value);

    /// <summary>The sprites of the single entry with that name (and, when given, that set); anything else throws.</summary>
    public static List<Sprite> FindSprites(this List<SpriteGroupEntry> list, string name, string? collection = null)
    {
        var matches = list.Where(e => e.Name == name && (collection == null || e.Collection == collection)).ToList();
        if (matches.Count != 1) throw new InvalidOperationException($"{(matches.Count == 0 ? "No" : "More than one")} sprite entry '{name}'{(collection == null ? "" : " in '" + collection + "'")}.");
        return matches[0].Sprites;
    }
}
