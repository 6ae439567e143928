using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// Where the kit's views get their pictures: item icons by path, rarity frames and interface pieces come from the
/// icon collection "Pellwyn" and the skin of the loaded art. <see cref="Lookup"/> replaces the icon source (tests,
/// tools). With no art loaded, or no picture for a path, a cell shows its rarity plate with the grade letter.
/// </summary>
public static class ItemIcons
{
    private static IconCollection? _indexed;
    private static int _indexedCount;
    private static readonly Dictionary<string, Sprite> ByPath = new(StringComparer.Ordinal);

    public static Func<string, Sprite?>? Lookup { get; set; }

    /// <summary>
    /// The item's picture: the installed lookup, else the kit's collection "Pellwyn", else the loaded art's icons.
    /// A missing picture is quiet here (and the cell shows its grade plate): a grid would otherwise repeat the
    /// same warning for every unpictured item at every redraw.
    /// </summary>
    public static Sprite? Find(string path)
    {
        if (Lookup != null) return Lookup(path);
        if (IconCollection.Instances.TryGetValue(IconSet.Name, out var collection)) return FindIn(collection, path);
        return ArtLibrary.Current?.Icons.FindByPath(path);
    }

    /// <summary>The art's rarity frame, or null (the kit then tints its own plate).</summary>
    public static Sprite? Frame(ItemRarity rarity) => ArtLibrary.Current?.Icons.Frames.GetValueOrDefault(rarity.ToString());

    /// <summary>An interface piece of the art's skin ("PanelParchment", "PanelWood", "Slot", "Button.Normal"), or null.</summary>
    public static Sprite? Skin(string name) => ArtLibrary.Current?.Interface.All.GetValueOrDefault(name);

    public static void Reset()
    {
        Lookup = null;
        _indexed = null;
        _indexedCount = 0;
        ByPath.Clear();
    }

    // The collection finds by path only with a warning, so the kit keeps its own index, rebuilt when the collection changes.
    private static Sprite? FindIn(IconCollection collection, string path)
    {
        if (!ReferenceEquals(collection, _indexed) || collection.Icons.Count != _indexedCount)
        {
            ByPath.Clear();
            foreach (var icon in collection.Icons)
            {
                if (icon.Path.Length > 0) ByPath.TryAdd(icon.Path, icon.Sprite);
            }

            _indexed = collection;
            _indexedCount = collection.Icons.Count;
        }

        return ByPath.GetValueOrDefault(path);
    }
}
