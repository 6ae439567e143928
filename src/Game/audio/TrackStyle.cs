namespace Assets.Quorvale.Scripts.Audio;

/// <summary>How the band plays behind the tune.</summary>
public enum Groove
{
    /// <summary>No drums: pad and strings only.</summary>
    Still,

    /// <summary>A soft kick on the one, a rim on the back beat, quiet hats.</summary>
    Light,

    /// <summary>Kick on every beat, snare on the back beats, busy hats, eighth-note bass.</summary>
    Driving,
}

/// <summary>
/// The recipe of one piece: key, mode, tempo and metre, the chord progressions of its two sections (one chord
/// per bar, as scale degrees), the form ("AABA"), the instruments, and a seed for the tune.
/// </summary>
public sealed record TrackStyle(
    string Key,
    string Name,
    int Tonic,
    int[] Scale,
    double Tempo,
    int BeatsPerBar,
    int[] ProgressionA,
    int[] ProgressionB,
    string Form,
    Instrument Lead,
    Groove Groove,
    uint Seed,
    bool Pad = false,
    bool Arpeggio = true,
    Instrument? Counter = null,
    float ReverbWet = 0.6f)
{
    public int Bars => Form.Sum(section => section == 'A' ? ProgressionA.Length : ProgressionB.Length);

    public double Beats => Bars * BeatsPerBar;

    public double Seconds => Beats * 60 / Tempo;
}
