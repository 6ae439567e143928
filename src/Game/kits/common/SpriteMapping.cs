using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// Which picture of a part a renderer shows: the sprite named <see cref="SpriteName"/>, else the first of
/// <see cref="SpriteNameFallback"/> that the part has, else none. Pictures are named by their last key segment
/// ("Pellwyn/Body/HumanPants/FrontHead" is "FrontHead").
/// </summary>
public sealed class SpriteMapping : Component
{
    public string SpriteName = "";

    public List<string> SpriteNameFallback = new();

    public Sprite? Pick(IReadOnlyList<Sprite>? sprites) => Pick(sprites, SpriteName, SpriteNameFallback);

    public static Sprite? Pick(IReadOnlyList<Sprite>? sprites, string name, IReadOnlyList<string> fallback)
    {
        if (sprites == null || sprites.Count == 0) return null;
        var found = FindByName(sprites, name);
        if (found != null) return found;
        for (var i = 0; i < fallback.Count; i++)
        {
            found = FindByName(sprites, fallback[i]);
            if (found != null) return found;
        }

        return null;
    }

    public static Sprite? FindByName(IReadOnlyList<Sprite> sprites, string pictureName)
    {
        if (string.IsNullOrEmpty(pictureName)) return null;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (IsNamed(sprites[i], pictureName)) return sprites[i];
        }

        return null;
    }

    /// <summary>True when the sprite's name is the picture name or ends with "/" and it; allocates nothing.</summary>
    public static bool IsNamed(Sprite sprite, string pictureName)
    {
        var name = sprite.Name;
        if (name.Length == pictureName.Length) return string.Equals(name, pictureName, StringComparison.Ordinal);
        return name.Length > pictureName.Length
               && name[name.Length - pictureName.Length - 1] == '/'
               && name.EndsWith(pictureName, StringComparison.Ordinal);
    }
}
