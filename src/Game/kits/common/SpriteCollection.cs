using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// A sprite collection of the character kit: one list of entries per body part or equipment slot, in the kit's
/// order, plus "Underwear" and "Expressions" (faces besides the appearance's own, each with eyebrow, eye and mouth
/// pictures per view). Helmets are entries of <see cref="Armor"/>. <see cref="Instances"/> holds the loaded
/// collections by id: "Pellwyn" for humans, "Goblins" for goblins.
/// </summary>
public sealed class SpriteCollection
{
    public const string Human = "Pellwyn";
    public const string Goblin = "Goblins";

    public static readonly IReadOnlyList<string> ListNames = new[]
    {
        "Body", "Ears", "Hair", "Beard", "Eyebrows", "Eyes", "Mouth", "Armor", "Cape", "Back", "MeleeWeapon1H", "MeleeWeapon2H",
        "Bow", "Crossbow", "Firearm1H", "Shield", "Supplies", "Makeup", "Mask", "Earrings", "Underwear", "Expressions",
    };

    private readonly Dictionary<string, List<SpriteGroupEntry>> _lists = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, SpriteGroupEntry> _owners = new(ReferenceEqualityComparer.Instance);

    public SpriteCollection(string id)
    {
        Id = id;
        foreach (var name in ListNames) _lists[name] = new List<SpriteGroupEntry>();
    }

    public static Dictionary<string, SpriteCollection> Instances { get; } = new(StringComparer.Ordinal);

    public string Id { get; }

    public List<SpriteGroupEntry> Body => _lists["Body"];
    public List<SpriteGroupEntry> Ears => _lists["Ears"];
    public List<SpriteGroupEntry> Hair => _lists["Hair"];
    public List<SpriteGroupEntry> Beard => _lists["Beard"];
    public List<SpriteGroupEntry> Eyebrows => _lists["Eyebrows"];
    public List<SpriteGroupEntry> Eyes => _lists["Eyes"];
    public List<SpriteGroupEntry> Mouth => _lists["Mouth"];
    public List<SpriteGroupEntry> Armor => _lists["Armor"];
    public List<SpriteGroupEntry> Cape => _lists["Cape"];
    public List<SpriteGroupEntry> Back => _lists["Back"];
    public List<SpriteGroupEntry> MeleeWeapon1H => _lists["MeleeWeapon1H"];
    public List<SpriteGroupEntry> MeleeWeapon2H => _lists["MeleeWeapon2H"];
    public List<SpriteGroupEntry> Bow => _lists["Bow"];
    public List<SpriteGroupEntry> Crossbow => _lists["Crossbow"];
    public List<SpriteGroupEntry> Firearm1H => _lists["Firearm1H"];
    public List<SpriteGroupEntry> Shield => _lists["Shield"];
    public List<SpriteGroupEntry> Supplies => _lists["Supplies"];
    public List<SpriteGroupEntry> Makeup => _lists["Makeup"];
    public List<SpriteGroupEntry> Mask => _lists["Mask"];
    public List<SpriteGroupEntry> Earrings => _lists["Earrings"];
    public List<SpriteGroupEntry> Underwear => _lists["Underwear"];
    public List<SpriteGroupEntry> Expressions => _lists["Expressions"];

    public List<SpriteGroupEntry> List(string name) =>
        _lists.TryGetValue(name, out var list) ? list : throw new ArgumentException($"Sprite collection '{Id}' has no list '{name}'.", nameof(name));

    /// <summary>Adds an entry at the end of a list, numbered by its place.</summary>
    public SpriteGroupEntry Add(string list, string name, string path, List<Sprite> sprites, string set = "Basic", List<string>? tags = null)
    {
        var entries = List(list);
        var entry = new SpriteGroupEntry(set, name, entries.Count, path, sprites, tags);
        entries.Add(entry);
        foreach (var s in sprites) _owners.TryAdd(s, entry);
        return entry;
    }

    /// <summary>The entry a picture came from, or null (a picture set by hand, or from another collection).</summary>
    public SpriteGroupEntry? FindEntryOf(Sprite? sprite) => sprite != null && _owners.TryGetValue(sprite, out var e) ? e : null;

    /// <summary>The entries of a list with that name; normally one.</summary>
    public List<SpriteGroupEntry> FindByName(string list, string name) => List(list).Where(e => e.Name == name).ToList();

    public SpriteGroupEntry? FindByFullName(string list, string fullName)
    {
        foreach (var e in List(list))
        {
            if (e.FullName == fullName) return e;
        }

        return null;
    }

    /// <summary>Builds the kit's collection over a baked part collection of the art library.</summary>
    public static SpriteCollection FromArt(PartCollection parts)
    {
        var collection = new SpriteCollection(parts.Name);
        foreach (var list in ListNames)
        {
            foreach (var p in parts.List(list))
            {
                collection.Add(list, p.Name, p.Path, p.Sprites.ToList(), p.Set, p.Tags.ToList());
            }
        }

        return collection;
    }

    /// <summary>Registers the collections of a baked art library under their ids ("Pellwyn", "Goblins").</summary>
    public static void LoadFromArt(ArtLibrary art)
    {
        foreach (var (id, parts) in art.Characters) Instances[id] = FromArt(parts);
    }

    public static void Reset() => Instances.Clear();
}
