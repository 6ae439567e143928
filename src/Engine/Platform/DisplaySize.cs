using System.Globalization;

namespace Tollivar.Engine;

/// <summary>A width and height in pixels: a display, one of its modes, or a window's drawing area.</summary>
public readonly record struct DisplaySize(int Width, int Height)
{
    public long Pixels => (long)Width * Height;

    /// <summary>Both sides at least those of <paramref name="other"/>.</summary>
    public bool Covers(DisplaySize other) => Width >= other.Width && Height >= other.Height;

    /// <summary>Each side cut down to the bound's.</summary>
    public DisplaySize CappedTo(DisplaySize bound) => new(Math.Min(Width, bound.Width), Math.Min(Height, bound.Height));

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} × {1}", Width, Height);
}
