namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Renders single notes of each instrument, one voice at a time, into a mono buffer the caller places in the piece.
/// The noise a voice draws comes from the caller, so notes can be rendered in any order and sound as if in score order.
/// </summary>
public sealed class InstrumentBank
{
    private readonly int _rate;
    private NoiseGenerator _noise;

    public InstrumentBank(int sampleRate)
    {
        _rate = sampleRate;
    }

    /// <summary>
    /// Where <paramref name="note"/> sounds in a piece of <paramref name="frames"/> frames: its first frame, and how
    /// many frames it lasts there (cut at the end of the piece; 0 when it starts past it).
    /// </summary>
    public int Extent(in Note note, double secondsPerBeat, int frames, out int start)
    {
        start = Math.Max(0, (int)(note.Beat * secondsPerBeat * _rate));
        if (start >= frames) return 0;
        var seconds = Length(note.Instrument, note.Length * secondsPerBeat);
        return Math.Max(0, Math.Min(frames - start, (int)(seconds * _rate)));
    }

    /// <summary>Renders the note's voice over all of <paramref name="mono"/> (cleared first), drawing its noise from <paramref name="noise"/>.</summary>
    public void Render(in Note note, double secondsPerBeat, Span<float> mono, ref NoiseGenerator noise)
    {
        mono.Clear();
        _noise = noise;
        Voice(note.Instrument, mono, Oscillator.MidiToFrequency(note.Midi), note.Length * secondsPerBeat, note.Velocity);
        noise = _noise;
    }

    /// <summary>
    /// How many noise values <see cref="Render"/> draws for the note over <paramref name="frames"/> frames: a plucked
    /// string fills its delay line, the flute's breath and the snare and hat take one per frame, the rest none.
    /// </summary>
    public int NoiseDraws(in Note note, int frames) => note.Instrument switch
    {
        Instrument.Pluck => PluckedString.DelayLength(_rate, Oscillator.MidiToFrequency(note.Midi), out _),
        Instrument.Flute or Instrument.Snare or Instrument.Hat => frames,
        _ => 0,
    };

    /// <summary>Equal-power pan: the gains of the left and right channel.</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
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
