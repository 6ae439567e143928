namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A small room: parallel damped comb filters into series all-passes per channel, with slightly different delays
/// left and right for width. Enough to put the instruments in one place instead of in a box.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassTunings = [556, 441];
    private const int StereoSpread = 23;

    private readonly Channel _left;
    private readonly Channel _right;

    public Reverb(int sampleRate, double roomSize = 0.78, double damping = 0.35)
    {
        var scale = sampleRate / 44100.0;
        _left = new Channel(scale, 0, roomSize, damping);
        _right = new Channel(scale, StereoSpread, roomSize, damping);
    }

    /// <summary>Adds the wet signal of an interleaved stereo buffer into it, at <paramref name="wet"/>.</summary>
    public void Process(Span<float> stereo, float wet)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) * 0.5f;
            stereo[i] += wet * _left.Process(input);
            stereo[i + 1] += wet * _right.Process(input);
        }
    }

    private sealed class Channel
    {
        private readonly float[][] _combs;
        private readonly int[] _combIndex;
        private readonly float[] _combStore;
        private readonly float[][] _allPasses;
        private readonly int[] _allPassIndex;
        private readonly float _feedback;
        private readonly float _damp;

        public Channel(double scale, int spread, double roomSize, double damping)
        {
            _combs = CombTunings.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            _combIndex = new int[_combs.Length];
            _combStore = new float[_combs.Length];
            _allPasses = AllPassTunings.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            _allPassIndex = new int[_allPasses.Length];
            _feedback = (float)(0.7 + 0.28 * roomSize);
            _damp = (float)damping;
        }

        public float Process(float input)
        {
            var output = 0f;
            for (var c = 0; c < _combs.Length; c++)
            {
                var buffer = _combs[c];
                var y = buffer[_combIndex[c]];
                _combStore[c] = y * (1 - _damp) + _combStore[c] * _damp;
                buffer[_combIndex[c]] = input * 0.015f + _combStore[c] * _feedback;
                if (++_combIndex[c] >= buffer.Length) _combIndex[c] = 0;
                output += y;
            }
            for (var a = 0; a < _allPasses.Length; a++)
            {
                var buffer = _allPasses[a];
                var delayed = buffer[_allPassIndex[a]];
                buffer[_allPassIndex[a]] = output + delayed * 0.5f;
                output = delayed - output;
                if (++_allPassIndex[a] >= buffer.Length) _allPassIndex[a] = 0;
            }
            return output;
        }
    }
}
