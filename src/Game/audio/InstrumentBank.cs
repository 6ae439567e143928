namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Renders single notes of each instrument into a stereo score buffer. One bank per rendering thread: it keeps a
/// scratch buffer between notes.
/// </summary>
public sealed class InstrumentBank
{
    private readonly int _rate;
    private float[] _scratch = new float[1];
    private NoiseGenerator _noise;

    public InstrumentBank(int sampleRate, uint seed)
    {
        _rate = sampleRate;
        _noise = new NoiseGenerator(seed);
    }

    /// <summary>Adds <paramref name="note"/> into the interleaved stereo <paramref name="stereo"/>.</summary>
    public void Render(in Note note, double secondsPerBeat, Span<float> stereo)
    {
        var start = Math.Max(0, (int)(note.Beat * secondsPerBeat * _rate));
        var gate = note.Length * secondsPerBeat;
        var frames = stereo.Length / 2;
        if (start >= frames) return;
        var seconds = Length(note.Instrument, gate);
        var count = Math.Min(frames - start, (int)(seconds * _rate));
        if (count <= 0) return;
        if (_scratch.Length < count) _scratch = new float[count];
        var mono = _scratch.AsSpan(0, count);
        mono.Clear();
        var hz = Oscillator.MidiToFrequency(note.Midi);
        Voice(note.Instrument, mono, hz, gate, note.Velocity);

        // Equal-power pan.
        var angle = (Math.Clamp(note.Pan, -1f, 1f) + 1) * Math.PI / 4;
        var left = (float)Math.Cos(angle);
        var right = (float)Math.Sin(angle);
        for (var i = 0; i < count; i++)
        {
            stereo[2 * (start + i)] += mono[i] * left;
            stereo[2 * (start + i) + 1] += mono[i] * right;
        }
    }

    private static double Length(Instrument instrument, double gate) => instrument switch
    {
        Instrument.Pluck => Math.Max(0.4, gate + 0.6),
        Instrument.Bell => 1.2,
        Instrument.Kick => 0.3,
        Instrument.Snare => 0.2,
        Instrument.Hat => 0.06,
        Instrument.Pad => gate + 0.6,
        Instrument.Flute => gate + 0.15,
        _ => gate + 0.12,
    };

    private void Voice(Instrument instrument, Span<float> mono, double hz, double gate, float velocity)
    {
        switch (instrument)
        {
            case Instrument.Pluck:
                PluckedString.Render(mono, _rate, hz, Math.Clamp(gate * 1.5 + 0.4, 0.5, 2.5), velocity * 0.9f, 0.35 + 0.3 * velocity, ref _noise);
                break;
            case Instrument.SoftSquare:
                Tone(mono, hz, gate, new Envelope(0.012, 0.25, 0.55, 0.1), Waveform.Square, velocity * 0.32f, 1800 + hz * 1.5, 0, 0);
                break;
            case Instrument.Flute:
                Flute(mono, hz, gate, velocity);
                break;
            case Instrument.Bass:
                Tone(mono, hz, gate, new Envelope(0.008, 0.3, 0.6, 0.1), Waveform.Triangle, velocity * 0.8f, 900, 0, 0);
                break;
            case Instrument.Pad:
                Tone(mono, hz, gate, new Envelope(0.35, 0.5, 0.8, 0.55), Waveform.Triangle, velocity * 0.18f, 1400, 0.3, 0.003);
                Tone(mono, hz * 1.004, gate, new Envelope(0.4, 0.5, 0.8, 0.55), Waveform.Triangle, velocity * 0.18f, 1400, 0.23, 0.003);
                break;
            case Instrument.Bell:
                Bell(mono, hz, velocity);
                break;
            case Instrument.Kick:
                Kick(mono, velocity);
                break;
            case Instrument.Snare:
                Snare(mono, velocity);
                break;
            default:
                Hat(mono, velocity);
                break;
        }
    }

    /// <summary>Envelope and vibrato move slowly; working them out every few samples and ramping between is plenty.</summary>
    private const int ControlStep = 16;

    private void Tone(Span<float> mono, double hz, double gate, Envelope envelope, Waveform wave, float gain, double lowPass,
        double vibratoHz, double vibratoDepth)
    {
        var filter = new OnePoleFilter(lowPass, _rate);
        var filter2 = new OnePoleFilter(lowPass * 1.5, _rate);
        double phase = 0;
        double inc = hz / _rate;
        double level = envelope.Level(0, gate), next = level;
        for (var i = 0; i < mono.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                var t = (double)i / _rate;
                level = next;
                next = envelope.Level(t + (double)ControlStep / _rate, gate);
                var f = vibratoHz > 0 ? hz * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t)) : hz;
                inc = f / _rate;
            }
            var env = level + (next - level) * (i % ControlStep) / ControlStep;
            var s = filter2.LowPass(filter.LowPass(Oscillator.Sample(wave, phase, inc, ref _noise)));
            mono[i] += (float)(s * gain * env);
            phase += inc;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>A sine with a touch of its octave, a breath of noise, and vibrato that grows in as the note is held.</summary>
    private void Flute(Span<float> mono, double hz, double gate, float velocity)
    {
        var envelope = new Envelope(0.07, 0.2, 0.85, 0.12);
        var breath = new BiquadFilter(BiquadFilter.Kind.BandPass, hz * 2, 2, _rate);
        double phase = 0;
        double inc = hz / _rate;
        double level = 0, next = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                var t = (double)i / _rate;
                level = next;
                next = envelope.Level(t + (double)ControlStep / _rate, gate);
                var depth = 0.006 * Math.Clamp((t - 0.18) / 0.3, 0, 1);
                inc = hz * (1 + depth * Math.Sin(2 * Math.PI * 5.2 * t)) / _rate;
            }
            var env = level + (next - level) * (i % ControlStep) / ControlStep;
            var sin = Math.Sin(2 * Math.PI * phase);
            var cos = Math.Cos(2 * Math.PI * phase);
            var s = sin + 0.12 * (2 * sin * cos) + 0.04 * (3 * sin - 4 * sin * sin * sin);
            s += 0.08 * breath.Process(_noise.Next());
            mono[i] += (float)(s * velocity * 0.42 * env);
            phase += inc;
            if (phase >= 1) phase -= 1;
        }
    }

    private void Bell(Span<float> mono, double hz, float velocity)
    {
        // Two-operator FM: a bright strike that mellows as the modulation dies away.
        double carrier = 0, modulator = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (double)i / _rate;
            var index = 2.2 * Math.Exp(-t * 6);
            var s = Math.Sin(2 * Math.PI * carrier + index * Math.Sin(2 * Math.PI * modulator));
            var amp = Math.Min(1, t / 0.002) * Math.Exp(-t * 3.2);
            mono[i] += (float)(s * amp * velocity * 0.3);
            carrier += hz / _rate;
            modulator += hz * 3.5 / _rate;
        }
    }

    private void Kick(Span<float> mono, float velocity)
    {
        double phase = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (double)i / _rate;
            var hz = 45 + 75 * Math.Exp(-t * 30);
            var amp = Math.Min(1, t / 0.002) * Math.Exp(-t * 14);
            mono[i] += (float)(Math.Sin(2 * Math.PI * phase) * amp * velocity * 0.8);
            phase += hz / _rate;
        }
    }

    private void Snare(Span<float> mono, float velocity)
    {
        var band = new BiquadFilter(BiquadFilter.Kind.BandPass, 1900, 0.9, _rate);
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (double)i / _rate;
            var amp = Math.Min(1, t / 0.001);
            var body = Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t * 30);
            var rattle = band.Process(_noise.Next()) * Math.Exp(-t * 22);
            mono[i] += (float)((0.35 * body + 0.6 * rattle) * amp * velocity * 0.5);
        }
    }

    private void Hat(Span<float> mono, float velocity)
    {
        var high = new BiquadFilter(BiquadFilter.Kind.HighPass, 7000, 0.7, _rate);
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (double)i / _rate;
            var amp = Math.Min(1, t / 0.0008) * Math.Exp(-t * 70);
            mono[i] += (float)(high.Process(_noise.Next()) * amp * velocity * 0.25);
        }
    }
}
