using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts;

/// <summary>
/// The item icons of the inventory kit, found by item path (or by name for the named icons such as "Exp"), with
/// the item-background pictures the grids put behind them. The game's collection is "Pellwyn" in
/// <see cref="Instances"/>.
/// </summary>
public sealed class IconCollection
{
    private readonly Dictionary<string, IconEntry> _byPath = new(StringComparer.Ordinal);

    public IconCollection(string id, Sprite defaultIcon)
    {
        Id = id;
        DefaultIcon = defaultIcon;
    }

    public static Dictionary<string, IconCollection> Instances { get; } = new(StringComparer.Ordinal);

    public string Id { get; }

    public List<IconEntry> Icons { get; } = new();

    /// <summary>Item backgrounds by index (0 gemstones and rare items, 1 the rest, 2 experience and quest goods, 5 gold).</summary>
    public List<Sprite> Backgrounds { get; } = new();

    /// <summary>Shown for an item whose icon is missing.</summary>
    public Sprite DefaultIcon { get; set; }

    public void Add(IconEntry icon)
    {
        Icons.Add(icon);
        if (icon.Path.Length > 0) _byPath.TryAdd(icon.Path, icon);
    }

    /// <summary>The icon of that item path; the default icon, with a warning, when there is none.</summary>
    public Sprite GetIcon(string path)
    {
        if (_byPath.TryGetValue(path, out var icon)) return icon.Sprite;
        Log.Warning("Icon not found: " + path);
        return DefaultIcon;
    }

    /// <summary>The icon of that name ("Exp", "Coins", "GunpowderA"), or null.</summary>
    public Sprite? FindByName(string name)
    {
        foreach (var icon in Icons)
        {
            if (icon.Name == name) return icon.Sprite;
        }

        return null;
    }

    /// <summary>The kit's collection over the baked icon set: its icons, backgrounds and default icon.</summary>
    public static IconCollection FromArt(IconSet icons)
    {
        var collection = new IconCollection(IconSet.Name, icons.DefaultIcon);
        foreach (var icon in icons.Icons) collection.Add(new IconEntry(icon.Name, icon.Path, icon.Sprite));
        collection.Backgrounds.AddRange(icons.Backgrounds);
        return collection;
    }

    /// <summary>Registers the baked icon collection under its id ("Pellwyn").</summary>
    public static void LoadFromArt(ArtLibrary art) => Instances[IconSet.Name] = FromArt(art.Icons);

    public static void Reset() => Instances.Clear();
}
