using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts;

/// <summary>The inventory kit's lookups of item pictures by item path.</summary>
public static class Extensions
{
    /// <summary>The main picture of the entry whose path is <paramref name="path"/>; a warning and none when there is none.</summary>
    public static Sprite? FindSprite(this List<SpriteGroupEntry> list, string path) => FindEntry(list, path)?.Sprite;

    /// <summary>The single entry whose path is <paramref name="path"/>; a warning and null otherwise.</summary>
    public static SpriteGroupEntry? FindEntry(this List<SpriteGroupEntry> list, string path)
    {
        SpriteGroupEntry? found = null;
        var count = 0;
        foreach (var e in list)
        {
            if (e.Path != path) continue;
            found = e;
            count++;
        }

        if (count == 1) return found;
        Log.Warning("Sprite not found: " + path);
        return null;
    }
}
