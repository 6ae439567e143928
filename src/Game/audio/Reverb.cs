namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A small room: parallel damped comb filters into series all-passes per channel, with slightly different delays
/// left and right for width. Enough to put the instruments in one place instead of in a box. Each filter runs
/// over the whole piece in turn, which keeps its state in registers and makes a minute of music in milliseconds.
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

    /// <summary>Adds the wet signal of an interleaved stereo buffer into it, at <paramref name="wet"/>.</summary>
    public void Process(Span<float> stereo, float wet)
    {
        var frames = stereo.Length / 2;
        var input = new float[frames];
        for (var f = 0; f < frames; f++) input[f] = (stereo[2 * f] + stereo[2 * f + 1]) * 0.5f * InputGain;
        var output = new float[frames];
        for (var channel = 0; channel < 2; channel++)
        {
            Array.Clear(output);
            var spread = channel * StereoSpread;
            foreach (var tuning in CombTunings) Comb(input, output, Delay(tuning + spread));
            foreach (var tuning in AllPassTunings) AllPass(output, Delay(tuning + spread));
            for (var f = 0; f < frames; f++) stereo[2 * f + channel] += wet * output[f];
        }
    }

    private int Delay(int tuning) => Math.Max(1, (int)(tuning * _scale));

    private void Comb(float[] input, float[] output, int delay)
    {
        var line = new float[delay];
        var index = 0;
        var store = 0f;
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
    }

    private static void AllPass(float[] signal, int delay)
    {
        var line = new float[delay];
        var index = 0;
        for (var f = 0; f < signal.Length; f++)
        {
            var delayed = line[index];
            var x = signal[f];
            line[index] = x + delayed * 0.5f;
            signal[f] = delayed - x;
            if (++index >= delay) index = 0;
        }
    }
}
