namespace Assets.Quorvale.Scripts.Audio;

/// <summary>The band: a plucked string, a soft square lead, a flute-like sine with vibrato, a bass, a pad, a bell and light percussion.</summary>
public enum Instrument
{
    Pluck,
    SoftSquare,
    Flute,
    Bass,
    Pad,
    Bell,
    Kick,
    Snare,
    Hat,
}
