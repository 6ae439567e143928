/*
 * Composes each listed music style and checks the written notes, not the sound: key, range, melody
 * and repeatability. Styles feeds the theories with names, and Style turns a name back into its
 * track style. The melody test takes the notes marked as Tune, sorts them by beat and compares
 * them with the chord of their bar, using DegreeOf to get from a MIDI number back to a scale
 * degree.
 */
using Assets.Quorvale.Scripts.Audio;

namespace Tollivar.Game.Tests.Audio;

public sealed class MusicComposerTests
{
    public static TheoryData<string> Styles()
    {
        var data = new TheoryData<string>();
        foreach (var style in MusicTracks.All) data.Add(style.Name);
        return data;
    }

    private static TrackStyle Style(string name) => MusicTracks.All.Single(s => s.Name == name);

    private static bool IsPitched(Instrument i) => i is not (Instrument.Kick or Instrument.Snare or Instrument.Hat);

    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_pitched_note_is_in_the_key(string name)
    {
        var style = Style(name);
        var score = MusicComposer.Compose(style);
        // Pitch classes ignore the octave: with tonic 62, a scale step of 11 gives 73 % 12 = 1.
        // Drums are left out below because their MIDI number is not held to the key.
        var pitchClasses = style.Scale.Select(s => (style.Tonic + s) % 12).ToHashSet();

        Assert.All(score.Notes.Where(n => IsPitched(n.Instrument)), n => Assert.Contains(n.Midi % 12, pitchClasses));
        // InRange includes both ends, so the 0.01 makes a note that starts right on the final beat
        // line fail.
        Assert.All(score.Notes, n => Assert.InRange(n.Beat, 0, score.Beats - 0.01));
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_tune_lands_on_chord_tones_and_closes_on_the_tonic(string name)
    {
        var style = Style(name);
        var score = MusicComposer.Compose(style);
        var lead = score.Notes.Where(n => n.Tune).OrderBy(n => n.Beat).ToList();
        var chords = MusicComposer.Chords(style);
        Assert.Equal(style.Bars, chords.Length);

        var downbeats = lead.Where(n => n.Beat % style.BeatsPerBar == 0).ToList();
        Assert.True(downbeats.Count >= chords.Length / 2, "the tune plays on most downbeats");
        foreach (var note in downbeats)
        {
            // There is one chord per bar, so in four-beat bars a note on beat 8 is checked against
            // chords[2].
            var chord = chords[(int)(note.Beat / style.BeatsPerBar)];
            var degree = DegreeOf(style, note.Midi);
            Assert.True(MusicTheory.InChord(degree, chord), $"{name}: beat {note.Beat} is not a chord tone");
        }
        Assert.Equal(style.Tonic % 12, lead[^1].Midi % 12);
        Assert.Equal(0, chords[^1]);

        // A tune, not a drone and not a scatter: several pitches, mostly small steps.
        Assert.True(lead.Select(n => n.Midi).Distinct().Count() >= 5);
        // Pairs each note with the next and measures the leap in semitones: 60, 64, 67, 72 gives
        // 4, 3, 5, and two small steps of three pass, as 2 > 1.8.
        var steps = lead.Zip(lead.Skip(1), (a, b) => Math.Abs(a.Midi - b.Midi)).ToList();
        Assert.True(steps.Count(s => s <= 4) > steps.Count * 0.6, "mostly stepwise");
    }

    [Fact]
    public void The_same_style_always_writes_the_same_piece()
    {
        var a = MusicComposer.Compose(MusicTracks.Meadow).Notes;
        var b = MusicComposer.Compose(MusicTracks.Meadow).Notes;
        Assert.Equal(a, b);
        Assert.NotEqual(a.Where(n => n.Instrument == Instrument.Flute).Select(n => n.Midi),
            MusicComposer.Compose(MusicTracks.Comics).Notes.Where(n => n.Instrument == Instrument.Flute).Select(n => n.Midi));
    }

    /// <summary>
    /// Searches upwards for the first degree whose pitch equals the MIDI number, and throws when
    /// none from -21 to 27 does.
    /// </summary>
    private static int DegreeOf(TrackStyle style, int midi)
    {
        for (var d = -21; d < 28; d++)
            if (MusicTheory.Pitch(style.Scale, style.Tonic, d) == midi) return d;
        throw new InvalidOperationException($"{midi} is not in the key");
    }
}
