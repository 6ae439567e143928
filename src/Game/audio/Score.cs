using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>The notes of a piece and its tempo; renders to a stereo clip through the instrument bank and a room.</summary>
public sealed class Score
{
    public const int Rate = 22050;

    /// <summary>Music sits about 6 dB under the effects' average loudness, never peaking above −8 dBFS.</summary>
    public const double MusicRmsDb = -28;

    public const double MusicPeakCeilingDb = -8;

    public Score(double tempo, double beats, IReadOnlyList<Note> notes)
    {
        Tempo = tempo;
        Beats = beats;
        Notes = notes;
    }

    public double Tempo { get; }

    public double Beats { get; }

    public IReadOnlyList<Note> Notes { get; }

    public double SecondsPerBeat => 60 / Tempo;

    public int Frames => FramesFor(Beats, Tempo);

    public static int FramesFor(double beats, double tempo) => (int)(beats * 60 / tempo * Rate);

    public float[] Render(uint seed, float reverbWet)
    {
        var stereo = new float[Frames * 2];
        var bank = new InstrumentBank(Rate, seed);
        foreach (var note in Notes) bank.Render(note, SecondsPerBeat, stereo);
        new Reverb(Rate).Process(stereo, reverbWet);
        Dsp.RemoveDc(stereo, Rate);
        Dsp.FadeEdges(stereo, 2, Rate, 0.01);
        FadeOut(stereo, 0.4);
        Dsp.NormalizeLoudness(stereo, MusicRmsDb, MusicPeakCeilingDb);
        return stereo;
    }

    /// <summary>Lets the last chord and the room's tail die away before the piece starts again.</summary>
    private static void FadeOut(Span<float> stereo, double seconds)
    {
        var frames = stereo.Length / 2;
        var n = Math.Min(frames, (int)(seconds * Rate));
        for (var f = 0; f < n; f++)
        {
            var g = (float)f / n;
            g *= g;
            var index = frames - 1 - f;
            stereo[2 * index] *= g;
            stereo[2 * index + 1] *= g;
        }
    }
}
