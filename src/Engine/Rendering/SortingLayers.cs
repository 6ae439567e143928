namespace Tollivar.Engine;

/// <summary>
/// Named sorting layers, drawn in the order they were defined ("Default" first). Renderers name a layer; an
/// unknown name sorts with "Default" so a typo shows up on screen instead of crashing a scene.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = new() { Default };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Adds a layer above every existing one; defining a known layer again keeps its place.</summary>
    public static void Define(string name)
    {
        if (!Names.Contains(name)) Names.Add(name);
    }

    /// <summary>The drawing rank of a layer: 0 for "Default" and for names never defined.</summary>
    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var index = Names.IndexOf(name);
        return index < 0 ? Names.IndexOf(Default) : index;
    }

    public static void Reset()
    {
        Names.Clear();
        Names.Add(Default);
    }
}
