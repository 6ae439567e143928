namespace Assets.Quorvale.Scripts.Art;

/// <summary>Sprite keys: "{Collection}/{List}/{Entry}/{Picture}" for parts, "Monsters/{Id}/{Piece}", "Icons/{Name}", …</summary>
public static class ArtKeys
{
    public static string Part(string collection, string list, string entry, string picture) => $"{collection}/{list}/{entry}/{picture}";

    /// <summary>The picture name at the end of a key.</summary>
    public static string SpriteName(string key)
    {
        var slash = key.LastIndexOf('/');
        return slash < 0 ? key : key[(slash + 1)..];
    }
}
