using System.IO.Compression;
using System.Text;

namespace Assets.Brevan;

/// <summary>Text to zlib streams (RFC 1950) and back, as raw bytes or as Base64 text.</summary>
public static class Zip
{
    // What zlib itself writes for no input. The runtime's stream writes nothing at all when given nothing, which
    // no zlib reader (ours included) would take for a stream.
    private static readonly byte[] EmptyStream = [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public static byte[] Compress(string text)
    {
        if (text.Length == 0) return EmptyStream.ToArray();
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(Encoding.UTF8.GetBytes(text));
        }

        return output.ToArray();
    }

    public static string CompressToString(string text) => Convert.ToBase64String(Compress(text));

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a whole zlib stream.</summary>
    public static string Decompress(byte[] bytes)
    {
        // Header, at least one deflate byte and the checksum.
        if (bytes.Length < 7) throw new InvalidDataException($"No zlib stream: only {bytes.Length} byte(s).");
        using var input = new MemoryStream(bytes);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);

        // The runtime's reader stops quietly at the end of a cut-off stream; a cut-off download must not pass for
        // a shorter document, so the stream's closing checksum has to match what was inflated.
        var inflated = output.GetBuffer().AsSpan(0, (int)output.Length);
        var stored = (uint)(bytes[^4] << 24 | bytes[^3] << 16 | bytes[^2] << 8 | bytes[^1]);
        if (Adler32(inflated) != stored) throw new InvalidDataException("The zlib stream is cut off or damaged (checksum mismatch).");
        return Encoding.UTF8.GetString(inflated);
    }

    private static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint modulus = 65521;
        uint a = 1, b = 0;
        while (data.Length > 0)
        {
            // 5552 bytes is the longest run whose sums cannot overflow 32 bits before the reduction.
            var run = Math.Min(data.Length, 5552);
            foreach (var value in data[..run])
            {
                a += value;
                b += a;
            }

            a %= modulus;
            b %= modulus;
            data = data[run..];
        }

        return (b << 16) | a;
    }

    /// <summary>Throws <see cref="FormatException"/> for text that is not Base64.</summary>
    public static string Decompress(string data) => Decompress(Convert.FromBase64String(data));
}
