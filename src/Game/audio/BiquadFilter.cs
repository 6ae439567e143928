/*
 * Filters one sample at a time: Tune turns cutoff and q into coefficients, and Process applies
 * them to the input and the two previous inputs and outputs.
 */
namespace Assets.Quorvale.Scripts.Audio;

/// <summary>A two-pole filter (low-, high- or band-pass), retunable per sample for sweeps.</summary>
public struct BiquadFilter
{
    public enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    private readonly Kind _kind;
    private readonly int _sampleRate;
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The history lives in the struct, so a copy filters on separately from the original.
    /// </summary>
    private float _x1, _x2, _y1, _y2;

    public BiquadFilter(Kind kind, double cutoff, double q, int sampleRate)
    {
        _kind = kind;
        _sampleRate = sampleRate;
        _b0 = _b1 = _b2 = _a1 = _a2 = 0;
        _x1 = _x2 = _y1 = _y2 = 0;
        Tune(cutoff, q);
    }

    /// <summary>
    /// Leaves the history alone, so retuning in mid-sound does not restart the filter.
    /// </summary>
    public void Tune(double cutoff, double q)
    {
        // The cutoff is held between 10 Hz and 0.45 of the sample rate (19845 Hz at 44100), short
        // of the Nyquist limit.
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, _sampleRate * 0.45) / _sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double b0, b1, b2;
        switch (_kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0;
                break;
            // BandPass, with a gain of 1 at the centre frequency.
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        var a0 = 1 + alpha;
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(-2 * cos / a0);
        _a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value must be moved first, or it would be overwritten.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
