using System.Buffers;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A score made a part at a time: the notes sounding in a part are rendered into pooled buffers (each note once,
/// kept until it has died away), mixed in score order, and the part goes through the room, the DC filter, the
/// fades and the loudness gain with their state carried on. Made once up front to measure its loudness and where
/// each note's noise starts; every sample then comes out exactly as if the piece were made in one buffer.
/// </summary>
public sealed class ScoreStream : IAudioStream
{
    /// <summary>The most frames made in one step.</summary>
    public const int PartFrames = 4096;

    private readonly Score _score;
    private readonly float _wet;
    private readonly InstrumentBank _bank = new(Score.Rate);
    private readonly int[] _start;
    private readonly int[] _count;
    private readonly NoiseGenerator[] _noise;
    private readonly float[] _left;
    private readonly float[] _right;

    /// <summary>Notes that sound at all, by first frame (then score order).</summary>
    private readonly int[] _byStart;
    private readonly int _edge;
    private readonly int _fadeOut;
    private readonly float? _gain;

    private readonly List<(int Note, float[] Mono)> _sounding = new();
    private int _position;
    private int _next;
    private Reverb.Room _room = null!;
    private OnePoleFilter _dc;

    public ScoreStream(Score score, uint seed, float reverbWet)
    {
        _score = score;
        _wet = reverbWet;
        Frames = score.Frames;
        var notes = score.Notes;
        _start = new int[notes.Count];
        _count = new int[notes.Count];
        _noise = new NoiseGenerator[notes.Count];
        _left = new float[notes.Count];
        _right = new float[notes.Count];
        var noise = new NoiseGenerator(seed);
        for (var i = 0; i < notes.Count; i++)
        {
            _count[i] = _bank.Extent(notes[i], score.SecondsPerBeat, Frames, out _start[i]);
            (_left[i], _right[i]) = InstrumentBank.Pan(notes[i].Pan);
            if (_count[i] == 0) continue;
            // The noise runs through the notes in score order, whatever order they are rendered in.
            _noise[i] = noise;
            for (var d = _bank.NoiseDraws(notes[i], _count[i]); d > 0; d--) noise.Next();
        }

        _byStart = Enumerable.Range(0, notes.Count).Where(i => _count[i] > 0).OrderBy(i => _start[i]).ThenBy(i => i).ToArray();
        _edge = Dsp.EdgeFrames(Frames, Score.Rate, Score.EdgeSeconds);
        _fadeOut = Math.Min(Frames, (int)(Score.FadeOutSeconds * Score.Rate));
        _gain = Measure();
        Restart();
    }

    /// <summary>Another stream of the same piece from its first frame, sharing what was measured (no second measuring).</summary>
    public ScoreStream Fresh() => new(this);

    private ScoreStream(ScoreStream measured)
    {
        _score = measured._score;
        _wet = measured._wet;
        Frames = measured.Frames;
        _start = measured._start;
        _count = measured._count;
        _noise = measured._noise;
        _left = measured._left;
        _right = measured._right;
        _byStart = measured._byStart;
        _edge = measured._edge;
        _fadeOut = measured._fadeOut;
        _gain = measured._gain;
        Restart();
    }

    public int Frames { get; }

    /// <summary>The next frame <see cref="Read"/> writes.</summary>
    public int Position => _position;

    public void Restart()
    {
        foreach (var (_, mono) in _sounding) ArrayPool<float>.Shared.Return(mono);
        _sounding.Clear();
        _position = 0;
        _next = 0;
        _room = new Reverb(Score.Rate).Open();
        _dc = new OnePoleFilter(Dsp.DcCutoffHz, Score.Rate);
    }

    public int Read(Span<float> samples)
    {
        var frames = Math.Min(samples.Length / 2, Frames - _position);
        for (var done = 0; done < frames;)
        {
            var part = Math.Min(PartFrames, frames - done);
            Make(samples.Slice(2 * done, 2 * part), _gain);
            done += part;
        }

        return frames;
    }

    /// <summary>The loudness gain, from the whole piece made once: null for silence (left as it is).</summary>
    private float? Measure()
    {
        Restart();
        var part = ArrayPool<float>.Shared.Rent(2 * PartFrames);
        try
        {
            double squares = 0;
            var peak = 0f;
            while (_position < Frames)
            {
                var span = part.AsSpan(0, 2 * Math.Min(PartFrames, Frames - _position));
                Make(span, null);
                foreach (var s in span)
                {
                    squares += s * s;
                    peak = Math.Max(peak, Math.Abs(s));
                }
            }

            var rms = Frames == 0 ? 0f : (float)Math.Sqrt(squares / (2.0 * Frames));
            return Dsp.LoudnessGain(rms, peak, Score.MusicRmsDb, Score.MusicPeakCeilingDb);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(part);
        }
    }

    /// <summary>The next frames of the piece into <paramref name="stereo"/>, every step of the whole-buffer making in turn.</summary>
    private void Make(Span<float> stereo, float? gain)
    {
        var first = _position;
        var frames = stereo.Length / 2;
        var end = first + frames;
        var notes = _score.Notes;
        while (_next < _byStart.Length && _start[_byStart[_next]] < end)
        {
            var note = _byStart[_next++];
            var mono = ArrayPool<float>.Shared.Rent(_count[note]);
            var noise = _noise[note];
            _bank.Render(notes[note], _score.SecondsPerBeat, mono.AsSpan(0, _count[note]), ref noise);
            var at = _sounding.Count;
            while (at > 0 && _sounding[at - 1].Note > note) at--;
            _sounding.Insert(at, (note, mono));
        }

        // Notes add up in score order, as they did into one buffer.
        stereo.Clear();
        for (var k = 0; k < _sounding.Count; k++)
        {
            var (note, mono) = _sounding[k];
            var from = Math.Max(first, _start[note]);
            var to = Math.Min(end, _start[note] + _count[note]);
            var left = _left[note];
            var right = _right[note];
            for (var f = from; f < to; f++)
            {
                stereo[2 * (f - first)] += mono[f - _start[note]] * left;
                stereo[2 * (f - first) + 1] += mono[f - _start[note]] * right;
            }
        }

        for (var k = _sounding.Count - 1; k >= 0; k--)
        {
            var (note, mono) = _sounding[k];
            if (_start[note] + _count[note] > end) continue;
            ArrayPool<float>.Shared.Return(mono);
            _sounding.RemoveAt(k);
        }

        _room.Process(stereo, _wet);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = _dc.HighPass(stereo[i]);
        for (var f = 0; f < frames; f++)
        {
            var frame = first + f;
            var g = 1f;
            var faded = false;
            if (frame < _edge || frame >= Frames - _edge)
            {
                g = Dsp.EdgeGain(frame < _edge ? frame : Frames - 1 - frame, _edge);
                faded = true;
            }

            if (faded)
            {
                stereo[2 * f] *= g;
                stereo[2 * f + 1] *= g;
            }

            if (frame >= Frames - _fadeOut)
            {
                var tail = Score.FadeOutGain(Frames - 1 - frame, _fadeOut);
                stereo[2 * f] *= tail;
                stereo[2 * f + 1] *= tail;
            }
        }

        if (gain is { } k2)
            for (var i = 0; i < stereo.Length; i++) stereo[i] *= k2;
        _position = end;
    }
}
