namespace Assets.Quorvale.Scripts.Audio;

/// <summary>Whole-buffer steps every clip goes through before the game hears it.</summary>
public static class Dsp
{
    public static float DecibelsToGain(double db) => (float)Math.Pow(10, db / 20);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>; silence stays silence.</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current < 1e-9f) return;
        var k = peak / current;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>
    /// Scales to an average loudness of <paramref name="rmsDb"/>, unless that would push the loudest sample past
    /// <paramref name="peakCeilingDb"/>; then the ceiling wins.
    /// </summary>
    public static void NormalizeLoudness(Span<float> samples, double rmsDb, double peakCeilingDb)
    {
        if (LoudnessGain(Rms(samples), Peak(samples), rmsDb, peakCeilingDb) is not { } k) return;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>The gain <see cref="NormalizeLoudness"/> applies to a sound of this loudness and peak; null for silence.</summary>
    public static float? LoudnessGain(float rms, float peak, double rmsDb, double peakCeilingDb)
    {
        if (rms < 1e-9f || peak < 1e-9f) return null;
        return Math.Min(DecibelsToGain(rmsDb) / rms, DecibelsToGain(peakCeilingDb) / peak);
    }

    /// <summary>
    /// Raised-cosine fades over the first and last <paramref name="seconds"/>, so a clip starts and ends at zero
    /// however it was made (no click when it starts, ends or is cut off by its own length).
    /// </summary>
    public static void FadeEdges(Span<float> samples, int channels, int sampleRate, double seconds)
    {
        var frames = samples.Length / channels;
        var n = EdgeFrames(frames, sampleRate, seconds);
        for (var f = 0; f < n; f++)
        {
            var g = EdgeGain(f, n);
            for (var c = 0; c < channels; c++)
            {
                samples[f * channels + c] *= g;
                samples[(frames - 1 - f) * channels + c] *= g;
            }
        }
    }

    /// <summary>Frames faded at each end by <see cref="FadeEdges"/>.</summary>
    public static int EdgeFrames(int frames, int sampleRate, double seconds) => Math.Min(frames / 2, Math.Max(1, (int)(seconds * sampleRate)));

    /// <summary>The gain of the frame <paramref name="f"/> frames in from an end, of <paramref name="n"/> faded.</summary>
    public static float EdgeGain(int f, int n) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * f / n));

    /// <summary>Where <see cref="RemoveDc"/> cuts.</summary>
    public const double DcCutoffHz = 20;

    /// <summary>Removes any constant offset, which would otherwise be a step at both ends.</summary>
    public static void RemoveDc(Span<float> samples, int sampleRate)
    {
        var filter = new OnePoleFilter(DcCutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.HighPass(samples[i]);
    }

    /// <summary>A soft ceiling: unchanged below 0.7, bends smoothly towards 1 above it.</summary>
    public static void SoftClip(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = Math.Abs(x);
            if (a <= 0.7f) continue;
            var over = (a - 0.7f) / 0.3f;
            samples[i] = Math.Sign(x) * (0.7f + 0.3f * (float)Math.Tanh(over));
        }
    }
}
