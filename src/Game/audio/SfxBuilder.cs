/*
 * Builds a mono sound effect by summing synthesised layers into one float buffer. Each layer
 * method turns its start and length into a sample range through Span, adds its samples there and
 * returns the same builder, so calls chain. Layers that use noise draw from one seeded generator
 * in call order, so inserting or reordering them changes the noise of those after. Build comes
 * last, since it finishes the buffer in place.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Lays tones, noise bursts, bells, strings, bubbles and voices onto one mono track at 44.1 kHz, then finishes it
/// as a game clip: no offset, faded ends, peak at −6 dBFS.
/// </summary>
public sealed class SfxBuilder
{
    public const int Rate = 44100;
    public const double EffectPeakDb = -6;

    private readonly float[] _buffer;
    /// <summary>
    /// Must not become readonly: the generator is a mutable struct, and Next on a readonly field
    /// would advance a copy and repeat one value.
    /// </summary>
    private NoiseGenerator _noise;

    public SfxBuilder(double seconds, uint seed)
    {
        // At least one sample, so a zero or negative length still gives a usable buffer.
        _buffer = new float[Math.Max(1, (int)(seconds * Rate))];
        _noise = new NoiseGenerator(seed);
    }

    public double Seconds => (double)_buffer.Length / Rate;

    /// <summary>A pitched tone sliding exponentially from one frequency to another over its sounding length.</summary>
    public SfxBuilder Tone(double start, double gate, Envelope envelope, double fromHz, double toHz, Waveform wave = Waveform.Sine,
        double gain = 1, double lowPassHz = 0, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var (first, count) = Span(start, envelope.Length(gate));
        var filter = new OnePoleFilter(lowPassHz > 0 ? lowPassHz : Rate / 2.0, Rate);
        double phase = 0;
        // The count is already cut at the track's end, so a clipped tone still covers its whole
        // slide, only faster.
        var total = Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            // Equal ratios in equal times: 200 to 800 Hz passes 400 halfway. A zero fromHz would
            // give NaN.
            var hz = fromHz * Math.Pow(toHz / fromHz, (double)i / total);
            if (vibratoHz > 0) hz *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            var inc = hz / Rate;
            var s = Oscillator.Sample(wave, phase, inc, ref _noise);
            if (lowPassHz > 0) s = filter.LowPass(s);
            _buffer[first + i] += (float)(s * gain * envelope.Level(t, gate));
            // Phase is accumulated, not computed from t, so the wave stays continuous while the
            // pitch moves.
            phase += inc;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Filtered noise whose cutoff glides from one value to another: whooshes, thuds, splashes, scrapes.</summary>
    public SfxBuilder Noise(double start, double gate, Envelope envelope, BiquadFilter.Kind kind, double fromHz, double toHz,
        double q = 0.8, double gain = 1)
    {
        var (first, count) = Span(start, envelope.Length(gate));
        var filter = new BiquadFilter(kind, fromHz, q, Rate);
        var total = Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            // Retunes every 32 samples, about 0.7 ms, which spares a power and a retune on the
            // samples between.
            if ((i & 31) == 0) filter.Tune(fromHz * Math.Pow(toHz / fromHz, (double)i / total), q);
            var t = (double)i / Rate;
            _buffer[first + i] += (float)(filter.Process(_noise.Next()) * gain * envelope.Level(t, gate));
        }
        return this;
    }

    /// <summary>A struck metal body: a few inharmonic partials, the higher ones dying sooner.</summary>
    public SfxBuilder Bell(double start, double hz, double decay, double gain = 1, double brightness = 1)
    {
        ReadOnlySpan<double> ratios = [1.0, 2.0, 2.76, 5.40, 8.93];
        ReadOnlySpan<double> levels = [1.0, 0.35, 0.5, 0.25, 0.12];
        var (first, count) = Span(start, decay * 1.2);
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = hz * ratios[p];
            // Skips partials above 19,845 Hz, which would near or pass half the sample rate and
            // fold back. At 3000 Hz the 5.40 partial (16,200) stays and the 8.93 one (26,790)
            // goes.
            if (f > Rate * 0.45) continue;
            var level = levels[p] * (p == 0 ? 1 : brightness);
            // The fundamental keeps the full decay; the fifth partial gets decay / 4.2.
            var tau = decay / (1 + p * 0.8);
            var w = 2 * Math.PI * f / Rate;
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / Rate;
                var attack = Math.Min(1, t / 0.002);
                _buffer[first + i] += (float)(gain * level * attack * Math.Exp(-t / tau * 3) * Math.Sin(w * i));
            }
        }
        return this;
    }

    public SfxBuilder Pluck(double start, double hz, double decay, double gain = 1, double brightness = 0.6)
    {
        var (first, count) = Span(start, decay);
        // Draws one noise value per delay-line sample, 99 at 441 Hz, however short the span, so a
        // new pitch shifts the noise of later layers.
        PluckedString.Render(_buffer.AsSpan(first, count), Rate, hz, decay, (float)gain, brightness, ref _noise);
        return this;
    }

    /// <summary>A bubble: a short sine whose pitch rises as it closes.</summary>
    public SfxBuilder Bubble(double start, double hz, double seconds, double gain = 1) =>
        Tone(start, seconds * 0.7, new Envelope(0.004, seconds * 0.5, 0.3, seconds * 0.3), hz, hz * 1.9, Waveform.Sine, gain);

    /// <summary>A voiced grunt or cry: a buzzing source through two vowel resonances, gliding in pitch.</summary>
    public SfxBuilder Voice(double start, double gate, Envelope envelope, double fromHz, double toHz, double formant1, double formant2,
        double gain = 1, double breath = 0.15, double roughness = 0)
    {
        var (first, count) = Span(start, envelope.Length(gate));
        var f1 = new BiquadFilter(BiquadFilter.Kind.BandPass, formant1, 5, Rate);
        var f2 = new BiquadFilter(BiquadFilter.Kind.BandPass, formant2, 7, Rate);
        var body = new OnePoleFilter(3500, Rate);
        double phase = 0;
        var total = Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            var hz = fromHz * Math.Pow(toHz / fromHz, (double)i / total);
            if (roughness > 0) hz *= 1 + roughness * _noise.Next();
            var inc = hz / Rate;
            // Breath takes its draw even at 0, so changing it leaves later layers' noise alone;
            // turning roughness on adds a second draw per sample.
            var source = Oscillator.Sample(Waveform.Saw, phase, inc, ref _noise) + (float)breath * _noise.Next();
            var voiced = f1.Process(source) * 1.0f + f2.Process(source) * 0.6f + body.LowPass(source) * 0.15f;
            _buffer[first + i] += (float)(voiced * gain * envelope.Level(t, gate));
            phase += inc;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Finishes the track as a clip named <paramref name="name"/>.</summary>
    public AudioClip Build(string name, double peakDb = EffectPeakDb)
    {
        // Peak scaling goes last because the two steps before it alter the samples it measures.
        Dsp.RemoveDc(_buffer, Rate);
        Dsp.FadeEdges(_buffer, 1, Rate, 0.004);
        Dsp.NormalizePeak(_buffer, Dsp.DecibelsToGain(peakDb));
        return new AudioClip(name, _buffer, 1, Rate);
    }

    private (int First, int Count) Span(double start, double seconds)
    {
        // A start before zero moves to zero without shortening the layer; one past the end yields
        // a count of 0. On a one-second track, start 0.75 with 0.5 seconds gives first 33,075 and
        // count 11,025 instead of 22,050.
        var first = Math.Clamp((int)(start * Rate), 0, _buffer.Length);
        var count = Math.Clamp((int)Math.Ceiling(seconds * Rate), 0, _buffer.Length - first);
        return (first, count);
    }
}
