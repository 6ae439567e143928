/*
 * Compares the game's reverb with a plain reference that runs each filter over the whole piece.
 * Both get the same seeded noise, in lengths of one frame, exactly one chunk, and several chunks
 * with a remainder, so filter state has to carry over chunk borders. The samples must be equal to
 * the last bit, so a change to the arithmetic or its order in Reverb has to be mirrored in
 * WholePiece.
 */
using Assets.Quorvale.Scripts.Audio;

namespace Assets.Quorvale.Scripts.Tests.Audio;

public class ReverbTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(Reverb.Chunk)]
    [InlineData(3 * Reverb.Chunk + 1234)]
    public void The_room_sounds_the_same_chunk_by_chunk_as_over_the_whole_piece(int frames)
    {
        var random = new Random(frames);
        var dry = new float[frames * 2];
        for (var i = 0; i < dry.Length; i++) dry[i] = (float)(random.NextDouble() * 2 - 1);
        var chunked = dry.ToArray();
        var whole = dry.ToArray();

        new Reverb(22050).Process(chunked, 0.3f);
        WholePiece(whole, 22050, 0.3f);

        Assert.Equal(whole, chunked);
        // The shortest delay is about 200 frames: a piece shorter than that has no echo yet.
        if (frames > 1000) Assert.NotEqual(dry, chunked);
    }

    /// <summary>The room as first written: each filter over the whole piece, with buffers as long as the piece.</summary>
    private static void WholePiece(float[] stereo, int rate, float wet)
    {
        var scale = rate / 44100.0;
        var feedback = (float)(0.7 + 0.28 * 0.78);
        var damp = 0.35f;
        var frames = stereo.Length / 2;
        // The mono input is taken before anything is written to stereo; otherwise the right
        // channel would be fed the echo just added to the left.
        var input = new float[frames];
        for (var f = 0; f < frames; f++) input[f] = (stereo[2 * f] + stereo[2 * f + 1]) * 0.5f * 0.015f;
        var output = new float[frames];
        for (var channel = 0; channel < 2; channel++)
        {
            Array.Clear(output);
            foreach (var tuning in new[] { 1116, 1188, 1277, 1356 })
            {
                // Delays are given for 44100 Hz and scaled to the rate: at 22050 Hz, 1116 becomes
                // 558 on the left, and (1116 + 23) / 2 is cut to 569 on the right. Max keeps the
                // line from being empty at very low rates.
                var line = new float[Math.Max(1, (int)((tuning + channel * 23) * scale))];
                int index = 0;
                var store = 0f;
                for (var f = 0; f < frames; f++)
                {
                    var y = line[index];
                    store = y * (1 - damp) + store * damp;
                    line[index] = input[f] + store * feedback;
                    if (++index >= line.Length) index = 0;
                    output[f] += y;
                }
            }

            // The four filters above work side by side on the same input and add up; these two run
            // in series, each rewriting the output of the one before.
            foreach (var tuning in new[] { 556, 441 })
            {
                var line = new float[Math.Max(1, (int)((tuning + channel * 23) * scale))];
                var index = 0;
                for (var f = 0; f < frames; f++)
                {
                    var delayed = line[index];
                    var x = output[f];
                    line[index] = x + delayed * 0.5f;
                    output[f] = delayed - x;
                    if (++index >= line.Length) index = 0;
                }
            }

            for (var f = 0; f < frames; f++) stereo[2 * f + channel] += wet * output[f];
        }
    }
}
