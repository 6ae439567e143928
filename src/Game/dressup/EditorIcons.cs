using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The pictures of the dress-up grid's cells, by entry path: the item's icon when the art has one, else the
/// part's own front picture (a hair style, a pair of eyes).
/// </summary>
public static class EditorIcons
{
    private static readonly Dictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    private static readonly string[] Fronts = { "FrontHair", "FrontEyes", "FrontEyebrows", "FrontMouth", "FrontEarR", "FrontHead", "FrontBody", "Weapon", "Shield", "Bow" };

    /// <summary>The picture of the cell that takes a part off.</summary>
    public static Sprite? Empty;

    public static Sprite? Find(SpriteCollection collection, string path)
    {
        if (path.Length == 0) return null;
        if (path == Assets.Lattimer.Common.CharacterScripts.CharacterEditor.EmptyPath) return Empty;
        if (Cache.TryGetValue(path, out var known)) return known;
        Sprite? found = ArtLibrary.Current?.Icons.FindByPath(path);
        if (found == null)
        {
            foreach (var list in SpriteCollection.ListNames)
            {
                var entry = collection.List(list).FirstOrDefault(e => e.Path == path);
                if (entry == null) continue;
                foreach (var name in Fronts)
                {
                    found = entry.FindSprite(name);
                    if (found != null) break;
                }

                found ??= entry.Sprite;
                break;
            }
        }

        Cache[path] = found;
        return found;
    }

    public static void Reset() => Cache.Clear();
}
