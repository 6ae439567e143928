namespace Assets.Quorvale.Scripts.Audio;

/// <summary>The gentlest filter: 6 dB per octave, for softening tones and taming noise.</summary>
public struct OnePoleFilter
{
    private float _a;
    private float _state;

    public OnePoleFilter(double cutoff, int sampleRate)
    {
        _a = 0;
        _state = 0;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(double cutoff, int sampleRate) =>
        _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate));

    public float LowPass(float x) => _state += _a * (x - _state);

    public float HighPass(float x) => x - LowPass(x);
}
