using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// One selectable part of a sprite collection: a look (hair "BuzzCut"), a suit, a hat, a weapon. <see cref="Sprites"/>
/// holds its pictures, each named by view and piece ("FrontHead", "LeftArmR", "Arrow"); <see cref="Find"/> picks
/// one by that name. Equipment entries carry the item path they are looked up by.
/// </summary>
public sealed class PartEntry
{
    public PartEntry(string collection, string list, int id, string name, string set, string path, IReadOnlyList<string> tags, IReadOnlyList<Sprite> sprites)
    {
        Collection = collection;
        List = list;
        Id = id;
        Name = name;
        Set = set;
        Path = path;
        Tags = tags;
        Sprites = sprites;
    }

    /// <summary>The sprite collection ("Pellwyn", "Goblins").</summary>
    public string Collection { get; }

    public string List { get; }

    public int Id { get; }

    public string Name { get; }

    /// <summary>The set the customisation steps through ("Basic", "Extra", "Undead").</summary>
    public string Set { get; }

    public string Path { get; }

    public IReadOnlyList<string> Tags { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The first picture (the missile of a ranged weapon, the face of a shield).</summary>
    public Sprite? Sprite => Sprites.Count > 0 ? Sprites[0] : null;

    /// <summary>The collection and the name joined with '.', unique over all collections.</summary>
    public string FullName => $"{Collection}.{Name}";

    /// <summary>The picture whose name ends the sprite key, e.g. "FrontHead"; null when the entry has none.</summary>
    public Sprite? Find(string spriteName)
    {
        foreach (var s in Sprites)
        {
            if (ArtKeys.SpriteName(s.Name) == spriteName) return s;
        }

        return null;
    }

    public override string ToString() => $"{List}/{Name}";
}
