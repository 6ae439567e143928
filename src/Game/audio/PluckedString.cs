namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A plucked string by the delay-line method: a burst of filtered noise circulates through a delay the length of
/// one period, losing its highs each pass. A first-order all-pass supplies the fraction of a sample the period
/// needs, so high notes stay in tune.
/// </summary>
public static class PluckedString
{
    /// <summary>Adds the note into <paramref name="mono"/> from its start; <paramref name="decay"/> is the time to fall by 60 dB.</summary>
    public static void Render(Span<float> mono, int sampleRate, double frequency, double decay, float gain, double brightness,
        ref NoiseGenerator noise)
    {
        var length = DelayLength(sampleRate, frequency, out var period);
        var frac = period - length;
        var c = (float)((1 - frac) / (1 + frac));
        var rented = System.Buffers.ArrayPool<float>.Shared.Rent(length);
        try
        {
            Ring(mono, rented.AsSpan(0, length), sampleRate, frequency, decay, gain, brightness, c, ref noise);
        }
        finally
        {
            System.Buffers.ArrayPool<float>.Shared.Return(rented);
        }
    }

    /// <summary>Samples in the delay line, which is also how many noise values a pluck draws; the period's fraction goes to the all-pass.</summary>
    public static int DelayLength(int sampleRate, double frequency, out double period)
    {
        period = sampleRate / frequency - 0.5;
        return Math.Max(2, (int)Math.Floor(period - 0.1));
    }

    /// <summary>The string itself, over a delay line of one period (from the pool: a piece plucks hundreds of notes).</summary>
    private static void Ring(Span<float> mono, Span<float> line, int sampleRate, double frequency, double decay, float gain, double brightness, float c,
        ref NoiseGenerator noise)
    {
        var length = line.Length;
        var tone = new OnePoleFilter(400 + 9000 * Math.Clamp(brightness, 0, 1), sampleRate);
        double sum = 0;
        for (var i = 0; i < length; i++)
        {
            line[i] = tone.LowPass(noise.Next());
            sum += line[i];
        }

        var mean = (float)(sum / length);
        for (var i = 0; i < length; i++) line[i] -= mean;

        // Loss per pass so that the note fades by 60 dB over the decay time.
        var passes = Math.Max(1, decay * frequency);
        var loss = (float)Math.Pow(0.001, 1 / passes);
        var index = 0;
        float apIn = 0, apOut = 0, previous = line[length - 1];
        var attack = Math.Max(1, sampleRate / 1000);
        for (var n = 0; n < mono.Length; n++)
        {
            var current = line[index];
            var averaged = 0.5f * (current + previous) * loss;
            previous = current;
            var tuned = c * averaged + apIn - c * apOut;
            apIn = averaged;
            apOut = tuned;
            line[index] = tuned;
            if (++index >= length) index = 0;
            var ramp = n < attack ? (float)n / attack : 1f;
            mono[n] += current * gain * ramp;
        }
    }
}
