namespace Tollivar.Engine;

/// <summary>
/// The images rich text can name inline with &lt;sprite=name&gt; (icons of gold, gems, keys in a sentence).
/// A name not registered when a label parses its text stays visible as written, so a typo shows.
/// </summary>
public static class TextSprites
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static void Register(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        Sprites[name] = sprite;
    }

    public static bool TryGet(string name, out Sprite sprite) => Sprites.TryGetValue(name, out sprite!);

    public static void Reset() => Sprites.Clear();
}
