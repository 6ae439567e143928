namespace Assets.Quorvale.Scripts.Audio;

/// <summary>The game's pieces. Progressions are one chord per bar, written as scale degrees (0 = the tonic chord).</summary>
public static class MusicTracks
{
    /// <summary>The world's playlist: gentle, major or modal.</summary>
    public static readonly TrackStyle Meadow = new(SoundKeys.MusicMain1, "Meadow", 65, MusicTheory.Major, 96, 4,
        [0, 4, 5, 3, 0, 4, 3, 4], [5, 3, 0, 4, 5, 3, 1, 4], "AABA", Instrument.Flute, Groove.Light, 11);

    public static readonly TrackStyle Roadside = new(SoundKeys.MusicMain2, "Roadside", 67, MusicTheory.Major, 104, 4,
        [0, 5, 3, 4, 0, 5, 1, 4], [3, 4, 2, 5, 3, 4, 1, 4], "AABA", Instrument.SoftSquare, Groove.Light, 23, Counter: Instrument.Bell);

    public static readonly TrackStyle Hearth = new(SoundKeys.MusicMain3, "Hearth", 62, MusicTheory.Dorian, 88, 3,
        [0, 6, 3, 0, 0, 6, 3, 4], [2, 3, 0, 6, 2, 3, 6, 4], "AABA", Instrument.Flute, Groove.Light, 37, Pad: true);

    /// <summary>Relaxed, for chopping and mining.</summary>
    public static readonly TrackStyle Grind = new(SoundKeys.MusicGrind, "Grind", 60, MusicTheory.Mixolydian, 80, 4,
        [0, 3, 0, 6, 0, 3, 6, 0], [3, 0, 3, 4, 5, 3, 6, 4], "ABAB", Instrument.Pluck, Groove.Still, 41, Pad: true);

    /// <summary>Faster and minor, for bosses.</summary>
    public static readonly TrackStyle Boss = new(SoundKeys.MusicBoss, "Boss", 64, MusicTheory.HarmonicMinor, 144, 4,
        [0, 5, 3, 4, 0, 5, 1, 4], [3, 4, 0, 0, 5, 3, 4, 4], "AABABA", Instrument.SoftSquare, Groove.Driving, 53, ReverbWet: 0.45f);

    /// <summary>Playful, for the lootbox fights.</summary>
    public static readonly TrackStyle Box = new(SoundKeys.MusicBox, "Box", 60, MusicTheory.Major, 126, 4,
        [0, 3, 4, 0, 5, 3, 1, 4], [3, 0, 3, 4, 5, 1, 3, 4], "AABA", Instrument.Bell, Groove.Light, 67, Counter: Instrument.SoftSquare);

    /// <summary>Gentle, under the story pictures.</summary>
    public static readonly TrackStyle Comics = new(SoundKeys.MusicComics, "Comics", 63, MusicTheory.Major, 76, 4,
        [0, 5, 3, 4, 0, 5, 3, 0], [5, 2, 3, 4, 5, 2, 1, 4], "ABA", Instrument.Flute, Groove.Still, 71, Pad: true);

    /// <summary>The bards' tune: a lute waltz with a flute.</summary>
    public static readonly TrackStyle Bard = new(SoundKeys.MusicBard, "BardMelody", 67, MusicTheory.Mixolydian, 108, 3,
        [0, 6, 0, 4, 0, 6, 3, 0], [3, 0, 6, 0, 3, 0, 6, 4], "AABBA", Instrument.Flute, Groove.Light, 83);

    /// <summary>The dress-up mode's music.</summary>
    public static readonly TrackStyle DressUp = new(SoundKeys.MusicDressUp, "DressUp", 62, MusicTheory.Major, 112, 4,
        [0, 2, 3, 4, 0, 2, 3, 4], [5, 3, 0, 4, 5, 3, 1, 4], "AABA", Instrument.SoftSquare, Groove.Light, 97, Counter: Instrument.Bell);

    public static readonly TrackStyle[] Main = [Meadow, Roadside, Hearth];

    public static readonly TrackStyle[] All = [Meadow, Roadside, Hearth, Grind, Boss, Box, Comics, Bard, DressUp];
}
