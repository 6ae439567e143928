using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// Where the grids get item pictures from, by item path. The game's start-up points it at its icon collection;
/// with nothing installed (or no picture for a path) a cell shows its rarity plate with the grade letter.
/// </summary>
public static class ItemIcons
{
    public static Func<string, Sprite?>? Lookup { get; set; }

    public static Sprite? Find(string path) => Lookup?.Invoke(path);

    public static void Reset() => Lookup = null;
}
