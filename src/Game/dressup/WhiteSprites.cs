using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>Plain white copies of sprites (the shape of a piece still to be placed), made once per sprite.</summary>
public static class WhiteSprites
{
    private static readonly Dictionary<Sprite, Sprite> Cache = new(ReferenceEqualityComparer.Instance);

    public static Sprite Of(Sprite sprite)
    {
        if (Cache.TryGetValue(sprite, out var white)) return white;
        var rect = sprite.Rect;
        var texture = new Texture(rect.Width, rect.Height, name: sprite.Name + ".White");
        for (var y = 0; y < rect.Height; y++)
        {
            for (var x = 0; x < rect.Width; x++)
            {
                var a = sprite.Texture.GetPixel(rect.X + x, rect.Y + y).A;
                texture.SetPixel(x, y, new Color32(255, 255, 255, a));
            }
        }

        texture.MarkChanged();
        white = new Sprite(texture, new RectInt(0, 0, rect.Width, rect.Height), sprite.Pivot, sprite.PixelsPerUnit, sprite.Name + ".White");
        Cache[sprite] = white;
        return white;
    }

    public static void Reset() => Cache.Clear();
}
