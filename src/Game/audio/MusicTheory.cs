namespace Assets.Quorvale.Scripts.Audio;

/// <summary>Scales as semitone steps from the tonic, and scale degrees to MIDI notes.</summary>
public static class MusicTheory
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (0 = tonic, 7 = the octave, negative below).</summary>
    public static int Pitch(int[] scale, int tonic, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var index = degree - octave * 7;
        return tonic + 12 * octave + scale[index];
    }

    /// <summary>True when <paramref name="degree"/> is the root, third or fifth of the triad on <paramref name="chord"/>.</summary>
    public static bool InChord(int degree, int chord)
    {
        var d = ((degree - chord) % 7 + 7) % 7;
        return d is 0 or 2 or 4;
    }
}
