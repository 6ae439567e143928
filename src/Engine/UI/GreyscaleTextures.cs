using System.Runtime.CompilerServices;

namespace Tollivar.Engine;

/// <summary>
/// Grey copies of textures for images shown as unavailable. A copy is baked on first use and again when its
/// texture changes; it lives as long as the texture does, so nothing is baked per frame.
/// </summary>
public static class GreyscaleTextures
{
    private sealed class Entry(Texture grey, int version)
    {
        public readonly Texture Grey = grey;
        public int Version = version;
    }

    private static ConditionalWeakTable<Texture, Entry> _copies = new();

    public static Texture Of(Texture source)
    {
        if (_copies.TryGetValue(source, out var entry))
        {
            if (entry.Version == source.Version) return entry.Grey;
            Bake(source, entry.Grey);
            entry.Version = source.Version;
            entry.Grey.MarkChanged();
            return entry.Grey;
        }

        var grey = new Texture(source.Width, source.Height, null, source.Name + " (grey)");
        Bake(source, grey);
        _copies.AddOrUpdate(source, new Entry(grey, source.Version));
        return grey;
    }

    public static void Reset() => _copies = new ConditionalWeakTable<Texture, Entry>();

    private static void Bake(Texture source, Texture target)
    {
        var src = source.Pixels;
        var dst = target.Pixels;
        for (var i = 0; i < src.Length; i += 4)
        {
            // Perceived brightness (Rec. 601 weights), so a red and a green icon do not turn the same grey.
            var y = (byte)Math.Clamp((int)MathF.Round(src[i] * 0.299f + src[i + 1] * 0.587f + src[i + 2] * 0.114f), 0, 255);
            dst[i] = dst[i + 1] = dst[i + 2] = y;
            dst[i + 3] = src[i + 3];
        }
    }
}
