namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A small room: parallel damped comb filters into series all-passes per channel, with slightly different delays
/// left and right for width. Enough to put the instruments in one place instead of in a box. Each filter runs
/// over a chunk of the piece in turn, which keeps its state in registers and makes a minute of music in milliseconds.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassTunings = [556, 441];
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;

    private readonly double _scale;
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(int sampleRate, double roomSize = 0.78, double damping = 0.35)
    {
        _scale = sampleRate / 44100.0;
        _feedback = (float)(0.7 + 0.28 * roomSize);
        _damp = (float)damping;
    }

    /// <summary>Frames the room works on at a time: two small buffers serve a piece of any length.</summary>
    public const int Chunk = 4096;

    /// <summary>
    /// Adds the wet signal of an interleaved stereo buffer into it, at <paramref name="wet"/>. The piece goes
    /// through in chunks, each filter in turn over a chunk with its state kept between chunks, so a track of
    /// minutes needs no copy of itself beside it.
    /// </summary>
    public void Process(Span<float> stereo, float wet) => Open().Process(stereo, wet);

    /// <summary>The room with its delay lines empty, to feed a piece through in consecutive parts of any length.</summary>
    public Room Open() => new(this);

    /// <summary>
    /// The room while a piece goes through it: the filters' delay lines and where they stand. Each part handed to
    /// <see cref="Process"/> continues where the last one ended; how the piece is cut up changes nothing it adds.
    /// </summary>
    public sealed class Room
    {
        private readonly Reverb _reverb;
        private readonly float[] _input = new float[Chunk];
        private readonly float[] _output = new float[Chunk];
        private readonly Line[,] _combs = new Line[2, CombTunings.Length];
        private readonly Line[,] _allPasses = new Line[2, AllPassTunings.Length];

        internal Room(Reverb reverb)
        {
            _reverb = reverb;
            for (var channel = 0; channel < 2; channel++)
            {
                var spread = channel * StereoSpread;
                for (var k = 0; k < CombTunings.Length; k++) _combs[channel, k] = new Line(reverb.Delay(CombTunings[k] + spread));
                for (var k = 0; k < AllPassTunings.Length; k++) _allPasses[channel, k] = new Line(reverb.Delay(AllPassTunings[k] + spread));
            }
        }

        /// <summary>Adds the wet signal of the next part of the piece (interleaved stereo) into it.</summary>
        public void Process(Span<float> stereo, float wet)
        {
            var frames = stereo.Length / 2;
            for (var start = 0; start < frames; start += Chunk)
            {
                var count = Math.Min(Chunk, frames - start);
                var inChunk = _input.AsSpan(0, count);
                var outChunk = _output.AsSpan(0, count);
                // The room hears the dry mix: read before either channel's wet part is added.
                for (var f = 0; f < count; f++) inChunk[f] = (stereo[2 * (start + f)] + stereo[2 * (start + f) + 1]) * 0.5f * InputGain;
                for (var channel = 0; channel < 2; channel++)
                {
                    outChunk.Clear();
                    for (var k = 0; k < CombTunings.Length; k++) _reverb.Comb(inChunk, outChunk, _combs[channel, k]);
                    for (var k = 0; k < AllPassTunings.Length; k++) AllPass(outChunk, _allPasses[channel, k]);
                    for (var f = 0; f < count; f++) stereo[2 * (start + f) + channel] += wet * outChunk[f];
                }
            }
        }
    }

    private int Delay(int tuning) => Math.Max(1, (int)(tuning * _scale));

    /// <summary>A filter's delay line and where it stands, carried from one chunk to the next.</summary>
    private sealed class Line
    {
        public readonly float[] Samples;
        public int Index;
        public float Store;

        public Line(int delay) => Samples = new float[delay];
    }

    private void Comb(ReadOnlySpan<float> input, Span<float> output, Line state)
    {
        var line = state.Samples;
        var delay = line.Length;
        var index = state.Index;
        var store = state.Store;
        var feedback = _feedback;
        var damp = _damp;
        for (var f = 0; f < input.Length; f++)
        {
            var y = line[index];
            store = y * (1 - damp) + store * damp;
            line[index] = input[f] + store * feedback;
            if (++index >= delay) index = 0;
            output[f] += y;
        }

        state.Index = index;
        state.Store = store;
    }

    private static void AllPass(Span<float> signal, Line state)
    {
        var line = state.Samples;
        var delay = line.Length;
        var index = state.Index;
        for (var f = 0; f < signal.Length; f++)
        {
            var delayed = line[index];
            var x = signal[f];
            line[index] = x + delayed * 0.5f;
            signal[f] = delayed - x;
            if (++index >= delay) index = 0;
        }

        state.Index = index;
    }
}
