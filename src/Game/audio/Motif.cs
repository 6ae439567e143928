namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// A two-bar idea: a rhythm (durations in beats; negative for rests) and the scale steps between its notes. The
/// composer repeats it over changing chords, so a section is built of one recognisable gesture.
/// </summary>
public sealed class Motif
{
    private static readonly double[][] FourFour =
    [
        [1, 0.5, 0.5, 1, 1, 1.5, 0.5, 2],
        [0.5, 0.5, 0.5, 0.5, 1, 1, 2, 1, 1],
        [1.5, 0.5, 1, 1, 1, 1, 2],
        [1, 1, 0.5, 0.5, 1, 3, -1],
        [0.5, 0.5, 1, 0.5, 0.5, 1, 1.5, 0.5, 2],
        [-1, 0.5, 0.5, 1, 1, 1, 1, 2],
    ];

    private static readonly double[][] ThreeFour =
    [
        [1, 0.5, 0.5, 1, 2, 1],
        [1.5, 0.5, 1, 3],
        [1, 1, 1, 2, 1],
        [0.5, 0.5, 1, 1, 1.5, 0.5, 1],
    ];

    private Motif(double[] rhythm, int[] steps)
    {
        Rhythm = rhythm;
        Steps = steps;
    }

    public double[] Rhythm { get; }

    public int[] Steps { get; }

    public static Motif Create(ref NoiseGenerator random, int beatsPerBar, bool lively)
    {
        var rhythms = beatsPerBar == 3 ? ThreeFour : FourFour;
        var rhythm = rhythms[random.NextInt(rhythms.Length)];
        var steps = new int[rhythm.Length];

        // A rising start and a falling answer make a phrase breathe; steps of one or two degrees, now and then a leap.
        var climb = rhythm.Length / 2;
        for (var i = 0; i < steps.Length; i++)
        {
            var direction = i < climb ? 1 : -1;
            var size = random.NextUnit() < (lively ? 0.3 : 0.2) ? 2 + random.NextInt(2) : 1;
            if (random.NextUnit() < 0.2) direction = -direction;
            if (random.NextUnit() < 0.12) size = 0;
            steps[i] = i == 0 ? 0 : direction * size;
        }
        return new Motif(rhythm, steps);
    }

    /// <summary>The same rhythm moving the other way, for the third phrase of a section.</summary>
    public Motif Inverted() => new(Rhythm, Steps.Select(s => -s).ToArray());
}
