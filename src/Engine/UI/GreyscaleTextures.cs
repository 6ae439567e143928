using System.Runtime.CompilerServices;

namespace Tollivar.Engine;

/// <summary>
/// Grey copies of the pictures of images shown as unavailable. Only the picture's own rectangle is copied, with a
/// rim of <see cref="Rim"/> pixels around it where its texture has them, so filtering at its edges reads the same
/// neighbours as on the full texture: a whole atlas page is never copied for one icon. A copy is baked on first
/// use and again when its texture changes; it lives as long as the texture does, so nothing is baked per frame.
/// </summary>
public static class GreyscaleTextures
{
    /// <summary>The band of neighbouring pixels copied around a picture: more than linear filtering reaches.</summary>
    public const int Rim = 2;

    private sealed class Entry(Texture grey, RectInt copied, int version)
    {
        public readonly Texture Grey = grey;
        public readonly RectInt Copied = copied;
        public int Version = version;
    }

    private static ConditionalWeakTable<Texture, Dictionary<RectInt, Entry>> _copies = new();

    /// <summary>
    /// The grey copy of <paramref name="area"/> of <paramref name="source"/>; <paramref name="area"/> becomes the
    /// same picture's rectangle on the copy.
    /// </summary>
    public static Texture Of(Texture source, ref RectInt area)
    {
        var copies = _copies.GetValue(source, static _ => new Dictionary<RectInt, Entry>());
        if (!copies.TryGetValue(area, out var entry))
        {
            var x0 = Math.Max(0, area.X - Rim);
            var y0 = Math.Max(0, area.Y - Rim);
            var x1 = Math.Min(source.Width, area.Right + Rim);
            var y1 = Math.Min(source.Height, area.Bottom + Rim);
            var copied = new RectInt(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
            entry = new Entry(new Texture(copied.Width, copied.Height, null, source.Name + " (grey)"), copied, source.Version);
            Bake(source, entry.Copied, entry.Grey);
            copies[area] = entry;
        }
        else if (entry.Version != source.Version)
        {
            Bake(source, entry.Copied, entry.Grey);
            entry.Version = source.Version;
            entry.Grey.MarkChanged();
        }

        area = new RectInt(area.X - entry.Copied.X, area.Y - entry.Copied.Y, area.Width, area.Height);
        return entry.Grey;
    }

    public static void Reset() => _copies = new ConditionalWeakTable<Texture, Dictionary<RectInt, Entry>>();

    private static void Bake(Texture source, RectInt copied, Texture target)
    {
        var dst = target.Pixels;
        source.CopyRegion(copied, dst);
        for (var i = 0; i < dst.Length; i += 4)
        {
            // Perceived brightness (Rec. 601 weights), so a red and a green icon do not turn the same grey.
            var y = (byte)Math.Clamp((int)MathF.Round(dst[i] * 0.299f + dst[i + 1] * 0.587f + dst[i + 2] * 0.114f), 0, 255);
            dst[i] = dst[i + 1] = dst[i + 2] = y;
        }
    }
}
