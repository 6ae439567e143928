using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// One selectable part of a sprite collection: a body, a hair style, a suit, a hat, a weapon. <see cref="Sprites"/>
/// holds its pictures, each named by view and piece ("FrontHead", "LeftArmR", "Shield"); equipment entries carry
/// the item <see cref="Path"/> they are found by.
/// </summary>
public sealed class SpriteGroupEntry
{
    /// <summary>Joins <see cref="Collection"/> and <see cref="Name"/> in <see cref="FullName"/>; the same everywhere.</summary>
    public const string Separator = ".";

    public SpriteGroupEntry(string collection, string name, int id, string path, List<Sprite> sprites, List<string>? tags = null, string meta = "")
    {
        Collection = collection;
        Name = name;
        Id = id;
        Path = path;
        Sprites = sprites;
        Tags = tags ?? new List<string>();
        Meta = meta;
    }

    public string Name { get; }

    /// <summary>The set the entry belongs to ("Basic", "Extra", "Undead"); customisation steps through one set.</summary>
    public string Collection { get; }

    /// <summary>Its index in its list.</summary>
    public int Id { get; }

    public string Path { get; }

    public List<Sprite> Sprites { get; }

    public List<string> Tags { get; }

    public string Meta { get; }

    /// <summary>The main picture: the first one (the missile of a ranged weapon, the face of a shield).</summary>
    public Sprite? Sprite => Sprites.Count > 0 ? Sprites[0] : null;

    public bool Multiple => Sprites.Count > 1;

    public string FullName => Collection + Separator + Name;

    public int Hash => Assets.Lattimer.Tarnhollow.Scripts.Data.TextHash.Of(FullName);

    /// <summary>The picture of that name ("FrontHead"), or null.</summary>
    public Sprite? FindSprite(string pictureName) => SpriteMapping.FindByName(Sprites, pictureName);

    public override string ToString() => FullName;
}
