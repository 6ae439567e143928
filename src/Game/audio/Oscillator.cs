namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Periodic waves by phase (0..1). Square and saw round their edges over one sample (PolyBLEP) so high notes do
/// not fold back into harsh, out-of-tune overtones.
/// </summary>
public static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0..1.</param>
    /// <param name="increment">Cycles per sample (frequency / sample rate), used to smooth the edges.</param>
    public static float Sample(Waveform wave, double phase, double increment, ref NoiseGenerator noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return (float)Math.Sin(2 * Math.PI * phase);
            case Waveform.Triangle:
                return (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
            case Waveform.Saw:
                return (float)(2 * phase - 1 - Blep(phase, increment));
            case Waveform.Square:
            {
                var v = phase < 0.5 ? 1.0 : -1.0;
                v += Blep(phase, increment);
                v -= Blep((phase + 0.5) % 1.0, increment);
                return (float)v;
            }
            default:
                return noise.Next();
        }
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    public static double MidiToFrequency(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
