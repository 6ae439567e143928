using System.Security.Cryptography;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The random source of the game's chances and rolls. Bytes come from the platform's cryptographic generator, read
/// through a buffer so that one call to the generator serves 256 draws. There is no seed on purpose: a hit or a
/// drop can never be replayed. Seeded picks and shuffles use other generators.
/// </summary>
public static class CRandom
{
    private const int BufferSize = 1024;

    internal static readonly byte[] Buffer = new byte[BufferSize];

    private static int _bufferOffset = BufferSize;

    /// <summary>Tests replace it with a generator that counts its calls or hands out chosen bytes.</summary>
    internal static RandomNumberGenerator CryptoProvider { get; set; } = RandomNumberGenerator.Create();

    /// <summary>Index of the next unread byte; the buffer length when the next draw refills it.</summary>
    internal static int BufferOffset => _bufferOffset;

    public static int Next()
    {
        if (_bufferOffset >= BufferSize) FillBuffer();
        var value = BitConverter.ToInt32(Buffer, _bufferOffset);
        if (!BitConverter.IsLittleEndian) value = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value);
        _bufferOffset += 4;
        return value & 0x7FFFFFFF;
    }

    /// <summary>A draw reduced modulo <paramref name="maxValue"/>; the small modulo bias is accepted.</summary>
    public static int Next(int maxValue) => Next() % maxValue;

    /// <summary>From <paramref name="minValue"/> inclusive to <paramref name="maxValue"/> exclusive.</summary>
    public static int Next(int minValue, int maxValue)
    {
        if (maxValue < minValue)
        {
            throw new ArgumentOutOfRangeException(nameof(maxValue), maxValue, $"maxValue ({maxValue}) is less than minValue ({minValue}).");
        }

        return minValue + Next(maxValue - minValue);
    }

    /// <summary>True with <paramref name="chance"/> percent: 0 or less never, 100 or more always.</summary>
    public static bool Chance(int chance) => Next(0, 100) < chance;

    public static bool Chance(long chance) => Next(0, 100) < chance;

    /// <summary><paramref name="chance"/> is a fraction; the percentage is truncated, so 0.999 counts as 99 %.</summary>
    public static bool Chance(float chance) => Chance((int)(chance * 100.0));

    /// <summary><paramref name="chance"/> is a percentage with hundredths (12.5 means 12.5 %).</summary>
    public static bool Chance100(float chance) => Next(0, 10000) / 100f < chance;

    public static void FillBuffer()
    {
        CryptoProvider.GetBytes(Buffer);
        _bufferOffset = 0;
    }

    /// <summary>
    /// Replays a fight: the chances come from a seeded generator instead of the platform's. Only the scripted
    /// simulations of the tests and benchmarks call it; <see cref="Reset"/> returns to the platform generator.
    /// </summary>
    public static void UseSeed(int seed)
    {
        CryptoProvider = new SeededBytes(seed);
        Array.Clear(Buffer);
        _bufferOffset = BufferSize;
    }

    /// <summary>Back to the platform generator and an empty buffer, as at start-up.</summary>
    public static void Reset()
    {
        CryptoProvider = RandomNumberGenerator.Create();
        Array.Clear(Buffer);
        _bufferOffset = BufferSize;
    }

    private sealed class SeededBytes : RandomNumberGenerator
    {
        private readonly Tollivar.Engine.EngineRandom _random;

        public SeededBytes(int seed) => _random = new Tollivar.Engine.EngineRandom(seed);

        public override void GetBytes(byte[] data)
        {
            for (var i = 0; i < data.Length; i++) data[i] = (byte)_random.Range(0, 256);
        }
    }
}
