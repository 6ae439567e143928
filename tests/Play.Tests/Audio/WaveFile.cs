/*
 * Turns a wave file into interleaved float samples with its channel count and sample rate. Read
 * walks the file's chunks, remembers the format from the fmt chunk and passes the first data chunk
 * to Decode, so the format has to come before the data.
 */
using System.Buffers.Binary;

namespace Tollivar.Play.Tests.Audio;

/// <summary>Reads the samples of a RIFF wave file as floats, whatever its sample format, tolerating an unfinished header.</summary>
internal static class WaveFile
{
    public static (float[] Samples, int Channels, int SampleRate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Twelve bytes is the length of the file header, and its first four must spell RIFF.
        if (bytes.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0x52494646u)
            throw new InvalidDataException($"{path} is not a wave file.");
        int channels = 0, rate = 0, bits = 0;
        var isFloat = false;
        var offset = 12;
        // Each chunk begins with a four-byte name and a four-byte size, so fewer than 8 remaining
        // bytes cannot hold another one.
        while (offset + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            if (id == "fmt ")
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // The extensible format keeps the real format code at the start of its sub-format
                // field, 24 bytes into the chunk.
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
                isFloat = format == 3;
            }
            else if (id == "data")
            {
                // A recorder that was never closed leaves the size unset; then the data runs to the end of the file.
                var length = size == 0 || size == uint.MaxValue || body + size > bytes.Length ? bytes.Length - body : (int)size;
                return (Decode(bytes.AsSpan(body, length), bits, isFloat), channels, rate);
            }
            // Chunks are padded to an even length, and the size does not count the padding: a size
            // of 5 moves on by 6.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{path} has no sample data.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int bits, bool isFloat)
    {
        // The whole-number division below drops an incomplete last sample: 5 bytes at 16 bits give
        // 2 samples.
        var width = bits / 8;
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * width, width);
            // Each integer format is divided by half its range, so results run from -1 to just
            // under 1; 16-bit -16384 becomes -0.5. Eight-bit samples are unsigned with silence at
            // 128, hence the subtraction. Float samples pass through unscaled.
            samples[i] = (bits, isFloat) switch
            {
                (32, true) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (32, false) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                (16, _) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (8, _) => (s[0] - 128) / 128f,
                _ => throw new InvalidDataException($"Unsupported sample width {bits}."),
            };
        }
        return samples;
    }
}
