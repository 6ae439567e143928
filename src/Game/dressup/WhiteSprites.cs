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
        // The sprite's own pixels in one read: its page may be on disk rather than in memory.
        var pixels = new byte[rect.Width * rect.Height * 4];
        sprite.Texture.CopyRegion(rect, pixels);
        for (var i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        var texture = new Texture(rect.Width, rect.Height, pixels, sprite.Name + ".White");
        texture.MarkChanged();
        white = new Sprite(texture, new RectInt(0, 0, rect.Width, rect.Height), sprite.Pivot, sprite.PixelsPerUnit, sprite.Name + ".White");
        Cache[sprite] = white;
        return white;
    }

    public static void Reset() => Cache.Clear();
}
