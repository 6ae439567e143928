using System.Buffers;

namespace Tollivar.Engine;

/// <summary>
/// An RGBA image in memory (straight alpha, rows top to bottom). The host uploads it to the GPU lazily and again
/// whenever <see cref="Version"/> changes, so painters can bake into it at any time.
/// A texture given a <see cref="ITexturePixelSource"/> may let its pixels go once the GPU holds them
/// (<see cref="ReleasePixels"/>); reads then come from the source and <see cref="Pixels"/> brings them back.
/// </summary>
public sealed class Texture
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private ITexturePixelSource? _source;
    private int _sourceVersion;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must have a positive size, got {width}x{height}.");
        var size = checked(width * height * 4);
        if (rgba != null && rgba.Length != size) throw new ArgumentException($"Texture '{name}' needs {size} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        _pixels = rgba ?? new byte[size];
        Name = name;
    }

    private Texture(int width, int height, ITexturePixelSource source, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must have a positive size, got {width}x{height}.");
        _ = checked(width * height * 4);
        Width = width;
        Height = height;
        _source = source;
        Name = name;
    }

    /// <summary>A texture whose pixels stay in <paramref name="source"/> until something writes into them.</summary>
    public static Texture FromSource(int width, int height, ITexturePixelSource source, string name = "")
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Texture(width, height, source, name);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Width × height × 4 bytes: red, green, blue, alpha, to read and write. Asking for them is taken as the wish to
    /// write: a texture with a source reads its pixels back, keeps them from then on and forgets the source. Readers
    /// that only look use <see cref="GetPixel"/>, <see cref="CopyRows"/>, <see cref="CopyRegion"/> or <see cref="ReadPixels"/>.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = _pixels;
            if (pixels != null && _source == null) return pixels;
            lock (_gate)
            {
                _pixels ??= ReadAll(_source!);
                _source = null;
                return _pixels;
            }
        }
    }

    /// <summary>True while the texture holds its pixels in memory.</summary>
    public bool PixelsResident => _pixels != null;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Free for the host to keep its GPU copy in.</summary>
    public object? HostHandle { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Names where the pixels held now can be read again. Until the texture changes it may then let them go
    /// (<see cref="ReleasePixels"/>).
    /// </summary>
    public void SetPixelSource(ITexturePixelSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        lock (_gate)
        {
            _source = source;
            _sourceVersion = Version;
        }
    }

    /// <summary>True when the pixels in memory are the source's and could be dropped.</summary>
    public bool CanReleasePixels => _pixels != null && _source != null && _sourceVersion == Version;

    /// <summary>Drops the pixels in memory when the source holds the same; false when it cannot.</summary>
    public bool ReleasePixels()
    {
        lock (_gate)
        {
            if (!CanReleasePixels) return false;
            _pixels = null;
            return true;
        }
    }

    /// <summary>Whole rows from <paramref name="firstRow"/> on into <paramref name="destination"/> (rows × width × 4 bytes).</summary>
    public void CopyRows(int firstRow, int rows, Span<byte> destination)
    {
        if (firstRow < 0 || rows < 0 || firstRow + rows > Height) throw new ArgumentOutOfRangeException(nameof(rows), $"Rows {firstRow}..{firstRow + rows} lie outside texture '{Name}' ({Height} rows).");
        var bytes = rows * Width * 4;
        if (destination.Length != bytes) throw new ArgumentException($"Rows {firstRow}..{firstRow + rows} of '{Name}' take {bytes} bytes, not {destination.Length}.", nameof(destination));
        var pixels = _pixels;
        if (pixels != null)
        {
            pixels.AsSpan(firstRow * Width * 4, bytes).CopyTo(destination);
            return;
        }

        ITexturePixelSource? source;
        lock (_gate)
        {
            pixels = _pixels;
            source = _source;
        }

        if (pixels != null) pixels.AsSpan(firstRow * Width * 4, bytes).CopyTo(destination);
        else source!.ReadRows(firstRow, rows, destination);
    }

    /// <summary>The pixels of <paramref name="area"/>, rows top to bottom, into <paramref name="destination"/> (area size × 4 bytes).</summary>
    public void CopyRegion(RectInt area, Span<byte> destination)
    {
        if (area.X < 0 || area.Y < 0 || area.Width < 0 || area.Height < 0 || area.Right > Width || area.Bottom > Height)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} lies outside texture '{Name}' ({Width}x{Height}).");
        var rowBytes = area.Width * 4;
        if (destination.Length != rowBytes * area.Height) throw new ArgumentException($"{area} of '{Name}' takes {rowBytes * area.Height} bytes, not {destination.Length}.", nameof(destination));
        var pixels = _pixels;
        if (pixels != null)
        {
            for (var r = 0; r < area.Height; r++) pixels.AsSpan(((area.Y + r) * Width + area.X) * 4, rowBytes).CopyTo(destination.Slice(r * rowBytes, rowBytes));
            return;
        }

        if (area.Width == Width)
        {
            CopyRows(area.Y, area.Height, destination);
            return;
        }

        // Whole rows a band at a time, so a picture on a page read from disk is read in a few calls.
        var band = Math.Clamp((1 << 20) / (Width * 4), 1, Math.Max(1, area.Height));
        var buffer = ArrayPool<byte>.Shared.Rent(band * Width * 4);
        try
        {
            for (var y = 0; y < area.Height; y += band)
            {
                var rows = Math.Min(band, area.Height - y);
                var span = buffer.AsSpan(0, rows * Width * 4);
                CopyRows(area.Y + y, rows, span);
                for (var r = 0; r < rows; r++) span.Slice(r * Width * 4 + area.X * 4, rowBytes).CopyTo(destination.Slice((y + r) * rowBytes, rowBytes));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Every pixel, to read only: the texture's own array while it holds one (write nothing into it), otherwise a
    /// copy read from the source, which the texture does not keep.
    /// </summary>
    public byte[] ReadPixels()
    {
        var pixels = _pixels;
        if (pixels != null) return pixels;
        lock (_gate)
        {
            return _pixels ?? ReadAll(_source!);
        }
    }

    public Color32 GetPixel(int x, int y)
    {
        var pixels = _pixels;
        if (pixels == null)
        {
            Span<byte> one = stackalloc byte[4];
            CopyRegion(new RectInt(x, y, 1, 1), one);
            return new Color32(one[0], one[1], one[2], one[3]);
        }

        var i = (y * Width + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = c.A;
    }

    private byte[] ReadAll(ITexturePixelSource source)
    {
        var pixels = new byte[Width * Height * 4];
        source.ReadRows(0, Height, pixels);
        return pixels;
    }

    /// <summary>A 1×1 opaque white texture shared by untextured images.</summary>
    public static Texture White { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }, "White");
}
