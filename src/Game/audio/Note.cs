namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// One note of a score: when (in beats), how long it is held, which pitch (MIDI number), how hard, where (pan −1..1),
/// and whether it belongs to the tune rather than the accompaniment.
/// </summary>
public readonly record struct Note(double Beat, double Length, int Midi, float Velocity, Instrument Instrument, float Pan = 0, bool Tune = false);
