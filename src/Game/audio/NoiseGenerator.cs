namespace Assets.Quorvale.Scripts.Audio;

/// <summary>White noise from a seeded xorshift, so every clip comes out the same on every run and machine.</summary>
public struct NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>Uniform integer in [0, count).</summary>
    public int NextInt(int count) => Math.Min(count - 1, (int)(NextUnit() * count));
}
