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
    public static Func<string, Sprite?>? Lookup { get; set; }

    public static Sprite? Find(string path) => Lookup != null ? Lookup(path) : ArtLibrary.Current?.Icons.FindByPath(path);

    /// <summary>The art's rarity frame, or null (the kit then tints its own plate).</summary>
    public static Sprite? Frame(ItemRarity rarity) => ArtLibrary.Current?.Icons.Frames.GetValueOrDefault(rarity.ToString());

    /// <summary>An interface piece of the art's skin ("PanelParchment", "PanelWood", "Slot", "Button.Normal"), or null.</summary>
    public static Sprite? Skin(string name) => ArtLibrary.Current?.Interface.All.GetValueOrDefault(name);

    public static void Reset() => Lookup = null;
}
