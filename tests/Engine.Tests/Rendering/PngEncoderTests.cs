/*
 * Checks the PNG writer by taking its output apart with an independent reader. ReadChunks walks
 * the file and verifies each chunk's CRC, ZLibStream unpacks the image data, and Unfilter rebuilds
 * the pixels for comparison with the input. ReadChunks relies on PngEncoder.Crc32, which is why
 * that function is first tested against known values.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tollivar.Engine.Tests;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc_matches_the_standard_check_values(string input, uint expected) =>
        Assert.Equal(expected, PngEncoder.Crc32(Encoding.ASCII.GetBytes(input)));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 9)]
    public void Encoded_images_decode_back_to_the_same_pixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Built from the size, 3 × 2 giving 95, so each case has its own number.
        var random = new EngineRandom(width * 31 + height);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)random.Range(0, 256);
        var png = PngEncoder.Encode(width, height, pixels);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // PNG image data carries a zlib header, so a bare deflate reader would fail here. One
        // chunk is enough because the list above allows exactly one IDAT.
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        Assert.Equal(Unfilter(raw.ToArray(), width, height), pixels);
    }

    /// <summary>
    /// A 2 × 2 image needs 16 bytes, so 15 is one short.
    /// </summary>
    [Fact]
    public void Refuses_a_buffer_of_the_wrong_size() =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the eight-byte signature.
        var at = 8;
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The CRC covers the type and the data but not the length field, hence 4 + length
            // bytes starting at the type.
            Assert.Equal(PngEncoder.Crc32(png.AsSpan(at + 4, 4 + length)), crc);
            chunks.Add((type, data));
            // Length, type and CRC take four bytes each, so an empty chunk still advances by 12.
            at += 12 + length;
        }

        return chunks;
    }

    // Undo the filters a PNG decoder would: none (0) and up (2) are the ones a writer may use.
    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        var stride = width * 4;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row has one filter byte in front: at width 3 a row takes 13 bytes, and row 1's
            // filter is at index 13.
            var filter = raw[y * (stride + 1)];
            Assert.True(filter is 0 or 2, $"Unexpected filter {filter}.");
            for (var i = 0; i < stride; i++)
            {
                var v = raw[y * (stride + 1) + 1 + i];
                // Up adds the decoded byte above and wraps at 256, so 250 + 10 gives 4. Row 0 has
                // nothing above it, which counts as zero.
                result[y * stride + i] = filter == 2 && y > 0 ? (byte)(v + result[(y - 1) * stride + i]) : v;
            }
        }

        return result;
    }
}
