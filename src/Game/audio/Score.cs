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

    /// <summary>The fades at the very ends, so the piece starts and stops at zero.</summary>
    public const double EdgeSeconds = 0.01;

    /// <summary>The last chord and the room's tail die away over this before the piece starts again.</summary>
    public const double FadeOutSeconds = 0.4;

    /// <summary>The piece a part at a time (the game plays it so); measuring it first makes it once.</summary>
    public ScoreStream Stream(uint seed, float reverbWet) => new(this, seed, reverbWet);

    /// <summary>The whole piece in one buffer, as streamed.</summary>
    public float[] Render(uint seed, float reverbWet)
    {
        var stereo = new float[Frames * 2];
        Stream(seed, reverbWet).Read(stereo);
        return stereo;
    }

    /// <summary>The fade-out's gain <paramref name="f"/> frames before the end, of <paramref name="n"/> faded.</summary>
    public static float FadeOutGain(int f, int n)
    {
        var g = (float)f / n;
        return g * g;
    }
}
