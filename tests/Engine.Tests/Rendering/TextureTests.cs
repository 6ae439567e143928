/*
 * Checks how a Texture gives up its pixel array and serves reads from a pixel source instead. The
 * rule under test is that pixels may be released only while a source can supply the same bytes:
 * naming a source allows it, and any write or MarkChanged ends it. Reads go through
 * CopyPixelSource, and PixelsResident shows whether a call brought the array back. The last test
 * covers bounds and buffer sizes.
 */
namespace Tollivar.Engine.Tests;

public sealed class TextureTests
{
    private static byte[] Pattern(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The i / 13 term breaks the 256-byte cycle of i * 7, so data read from the wrong offset
        // is likely to differ. At i = 37 the sum 259 + 2 wraps to 5.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + i / 13);
        return pixels;
    }

    [Fact]
    public void A_texture_that_let_its_pixels_go_reads_the_same_from_its_source_without_keeping_them()
    {
        const int w = 9, h = 6;
        var pixels = Pattern(w, h);
        // Source and texture each get their own clone, so the write at the end cannot alter the
        // source or the expected bytes.
        var source = new CopyPixelSource(w, (byte[])pixels.Clone());
        var texture = new Texture(w, h, (byte[])pixels.Clone(), "Page");
        // Without a source the bytes could not be read back, so release is refused.
        Assert.False(texture.CanReleasePixels);
        Assert.False(texture.ReleasePixels());

        texture.SetPixelSource(source);
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.PixelsResident);

        // Starts off the left and top edges and is narrower than the texture, so row and column
        // offsets both matter: the first row begins at byte (1 × 9 + 2) × 4 = 44.
        var area = new RectInt(2, 1, 4, 3);
        var region = new byte[area.Width * area.Height * 4];
        texture.CopyRegion(area, region);
        for (var y = 0; y < area.Height; y++)
            Assert.True(region.AsSpan(y * area.Width * 4, area.Width * 4).SequenceEqual(pixels.AsSpan(((area.Y + y) * w + area.X) * 4, area.Width * 4)), $"row {y}");
        Assert.Equal(new Color32(pixels[(4 * w + 5) * 4], pixels[(4 * w + 5) * 4 + 1], pixels[(4 * w + 5) * 4 + 2], pixels[(4 * w + 5) * 4 + 3]), texture.GetPixel(5, 4));
        var rows = new byte[2 * w * 4];
        // Rows 3 and 4, starting at byte 3 × 9 × 4 = 108.
        texture.CopyRows(3, 2, rows);
        Assert.True(rows.AsSpan().SequenceEqual(pixels.AsSpan(3 * w * 4, rows.Length)));
        Assert.True(texture.ReadPixels().AsSpan().SequenceEqual(pixels));
        Assert.False(texture.PixelsResident);
        Assert.True(source.BytesRead > 0);

        // Asking for the pixels to write brings them back for good: the source no longer matches.
        texture.Pixels[0] = 1;
        texture.MarkChanged();
        Assert.True(texture.PixelsResident);
        Assert.False(texture.CanReleasePixels);
        Assert.Equal(1, texture.GetPixel(0, 0).R);
    }

    [Fact]
    public void A_texture_made_over_a_source_holds_nothing_until_written_and_a_changed_one_keeps_its_pixels()
    {
        const int w = 5, h = 4;
        var pixels = Pattern(w, h);
        var source = new CopyPixelSource(w, pixels);
        var texture = Texture.FromSource(w, h, source, "Cached");
        Assert.False(texture.PixelsResident);
        Assert.True(texture.ReadPixels().AsSpan().SequenceEqual(pixels));
        Assert.False(texture.PixelsResident);
        // A write needs the whole array, so it becomes resident and can't be released again.
        texture.SetPixel(1, 1, new Color32(9, 8, 7, 6));
        Assert.True(texture.PixelsResident);
        Assert.Equal(new Color32(9, 8, 7, 6), texture.GetPixel(1, 1));
        Assert.False(texture.ReleasePixels());

        // A source named, then a change before the upload: the change is what the texture keeps.
        var baked = new Texture(w, h, (byte[])pixels.Clone(), "Baked");
        baked.SetPixelSource(new CopyPixelSource(w, pixels));
        // No byte differs, yet the mark alone is enough to rule out release.
        baked.MarkChanged();
        Assert.False(baked.ReleasePixels());
        Assert.True(baked.PixelsResident);
    }

    [Fact]
    public void Reads_outside_the_texture_or_into_a_wrong_sized_buffer_are_refused()
    {
        var texture = new Texture(4, 4, null, "Small");
        // Columns 2 to 4 run past a width of 4. The buffer is the right size, so only the area can
        // be at fault.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.CopyRegion(new RectInt(2, 2, 3, 1), new byte[12]));
        // The area fits but needs 16 bytes.
        Assert.Throws<ArgumentException>(() => texture.CopyRegion(new RectInt(0, 0, 2, 2), new byte[8]));
        // Row 4 doesn't exist, while 32 bytes would be right for two rows.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.CopyRows(3, 2, new byte[32]));
    }
}
