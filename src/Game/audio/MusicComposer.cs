/*
 * Turns a TrackStyle into a Score of notes timed in beats from the start of the piece. Compose
 * walks the form section by section: SectionChords gives the bars' chords, Melody writes the tune
 * over the whole section, then Accompany adds bass, harmony and percussion bar by bar. Three
 * things carry over between sections: the bar counter, the tune's last scale degree and one random
 * generator. The generator is passed by ref and its draws are used in sequence, so adding,
 * removing or reordering a draw changes everything composed after it. Degrees count from 0, the
 * tonic, with seven to the octave.
 */
namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Writes a piece from its <see cref="TrackStyle"/>: a tune built from two-bar motifs whose strong beats land on
/// the tones of each bar's chord, ending a section on a half close and the piece on the tonic; under it a bass on
/// the chord roots, arpeggios or a pad, and the groove's percussion.
/// </summary>
public static class MusicComposer
{
    public static Score Compose(TrackStyle style)
    {
        // Notes are appended section by section, tune first and accompaniment after, so the list
        // isn't sorted by start time.
        var notes = new List<Note>();
        var random = new NoiseGenerator(style.Seed);
        var motifs = new Dictionary<char, (Motif Question, Motif Answer)>();
        var bar = 0;
        // The tune sets out from degree 4, the fifth of the scale; after that each section starts
        // where the last one stopped.
        var degree = 4;
        for (var s = 0; s < style.Form.Length; s++)
        {
            var section = style.Form[s];
            var final = s == style.Form.Length - 1;
            var progression = SectionChords(style, section, final);
            // Motifs are kept per section letter, so a returning section brings back its gestures
            // and draws no new ones. The notes can still differ, since the starting degree, the
            // ending and the velocities do.
            if (!motifs.TryGetValue(section, out var motif))
            {
                var question = Motif.Create(ref random, style.BeatsPerBar, section == 'B');
                var answer = Motif.Create(ref random, style.BeatsPerBar, section == 'B');
                motif = (question, answer);
                motifs[section] = motif;
            }
            // Only 'B' is livelier and sits two degrees higher. Any letter other than 'A' takes
            // ProgressionB, but without that lift.
            degree = Melody(style, notes, motif, progression, bar, degree, section == 'B' ? 2 : 0, final, ref random);
            for (var i = 0; i < progression.Length; i++)
            {
                var last = final && i == progression.Length - 1;
                Accompany(style, notes, progression[i], bar + i, last, ref random);
            }
            bar += progression.Length;
        }
        return new Score(style.Tempo, style.Beats, notes);
    }

    /// <summary>The chord of every bar, in order.</summary>
    public static int[] Chords(TrackStyle style) =>
        style.Form.SelectMany((section, i) => SectionChords(style, section, i == style.Form.Length - 1)).ToArray();

    /// <summary>A section's progression; the piece's last section ends dominant to tonic, so the piece closes at home.</summary>
    private static int[] SectionChords(TrackStyle style, char section, bool final)
    {
        // Cloned because the ending is written into the array; without the copy the style's own
        // progression would change for its other sections. A final [0, 5, 3, 4] becomes [0, 5, 4,
        // 0], and a single chord is left alone.
        var chords = (int[])(section == 'A' ? style.ProgressionA : style.ProgressionB).Clone();
        if (final && chords.Length >= 2)
        {
            chords[^2] = 4;
            chords[^1] = 0;
        }
        return chords;
    }

    /// <summary>
    /// A section's tune in two-bar phrases: the question, its answer, the question turned upside down, and a close
    /// that opens like the answer and holds the goal note.
    /// </summary>
    private static int Melody(TrackStyle style, List<Note> notes, (Motif Question, Motif Answer) motif, int[] progression, int firstBar, int degree, int lift,
        bool final, ref NoiseGenerator random)
    {
        var bpb = style.BeatsPerBar;
        var tonic = style.Tonic;
        // The tune may use eleven degrees, 0 to 10, or 2 to 12 when lifted.
        var low = 0 + lift;
        var high = 10 + lift;
        for (var phrase = 0; phrase * 2 < progression.Length; phrase++)
        {
            var phraseBar = firstBar + phrase * 2;
            // With eight bars, phrases 0 to 3 are question, answer, inverted question and answer,
            // and the last one closes. With four bars the answer is already the close.
            var closing = (phrase + 1) * 2 >= progression.Length;
            var shape = (phrase % 4) switch
            {
                0 => motif.Question,
                2 => motif.Question.Inverted(),
                _ => motif.Answer,
            };
            var beat = 0.0;
            for (var n = 0; n < shape.Rhythm.Length; n++)
            {
                var length = shape.Rhythm[n];
                var rest = length < 0;
                length = Math.Abs(length);
                var barInPhrase = (int)(beat / bpb);
                // With an odd number of bars the last phrase reaches past the end, so the index is
                // held at the final chord.
                var chord = progression[Math.Min(progression.Length - 1, phrase * 2 + barInPhrase)];
                var inBar = beat - barInPhrase * bpb;

                // The close: the second bar of the last phrase becomes one long note on the goal.
                if (closing && barInPhrase == 1)
                {
                    // The piece ends on the nearest tonic, other sections on the nearest tone of
                    // the bar's chord. From degree 5 in the range 0 to 10, the final goal is 7,
                    // two steps up, rather than 0.
                    var goal = final ? Nearest(degree, d => ((d % 7) + 7) % 7 == 0, low, high) : Nearest(degree, d => MusicTheory.InChord(d, chord), low, high);
                    degree = goal;
                    // In 4/4 the last note holds 3 beats, the same as the final accompaniment
                    // chord, and other closes hold 3.5, leaving a breath before the next section.
                    var hold = final ? bpb - 1 : bpb - 0.5;
                    notes.Add(new Note((phraseBar + 1) * bpb, hold, MusicTheory.Pitch(style.Scale, tonic, degree), 0.85f, style.Lead, 0.1f, true));
                    break;
                }

                if (!rest)
                {
                    var next = degree + shape.Steps[n];
                    // A step over the edge is reflected: with a range of 0 to 10, -2 becomes 2 and
                    // 12 becomes 8. This also brings in a degree carried over from a section with
                    // another range.
                    if (next < low) next = low + (low - next);
                    if (next > high) next = high - (next - high);
                    // Exact comparison works because the motif lengths are multiples of a half,
                    // which doubles hold exactly. Strong notes snap to the chord; the rest may
                    // pass between its tones.
                    var strong = inBar == 0 || (bpb == 4 && inBar == 2) || length >= 1.5;
                    if (strong) next = Nearest(next, d => MusicTheory.InChord(d, chord), low, high);
                    // The snapped degree is kept, so the next step counts from the note heard, not
                    // from the motif's raw path.
                    degree = next;
                    var velocity = (strong ? 0.85f : 0.7f) + 0.06f * random.Next();
                    var start = phraseBar * bpb + beat;
                    // Notes stop a little early so that repeated pitches stay separate: a half
                    // beat sounds for 0.4, a full beat for 0.92. The beat counter still advances
                    // by the full length.
                    var held = length * (length <= 0.5 ? 0.8 : 0.92);
                    notes.Add(new Note(start, held, MusicTheory.Pitch(style.Scale, tonic, degree), velocity, style.Lead, 0.1f, true));
                    // The optional second voice doubles the tune an octave higher and quieter, on
                    // strong notes of a beat or more only, so quick runs stay clear.
                    if (style.Counter is { } counter && strong && length >= 1)
                        notes.Add(new Note(start, held, MusicTheory.Pitch(style.Scale, tonic + 12, degree), 0.4f, counter, -0.35f));
                }
                // Rests advance time as well, but their step is skipped and the degree stays put.
                beat += length;
            }
        }
        return degree;
    }

    /// <summary>A player is never exactly on the grid: strings and hats lag the beat by up to a hundredth of it.</summary>
    private static double Loose(ref NoiseGenerator random) => 0.01 * random.NextUnit();

    /// <summary>The degree closest to <paramref name="from"/> that satisfies <paramref name="fits"/>, within the range.</summary>
    private static int Nearest(int from, Func<int, bool> fits, int low, int high)
    {
        // Searches outwards and tries the lower side first, so ties go down: if 4 doesn't fit but
        // 3 and 5 do, 3 wins. Each side is checked against its own limit only, so the start must
        // already be in range. If nothing within six degrees fits, the start itself is returned,
        // clamped.
        for (var distance = 0; distance < 7; distance++)
        {
            if (from - distance >= low && fits(from - distance)) return from - distance;
            if (from + distance <= high && fits(from + distance)) return from + distance;
        }
        return Math.Clamp(from, low, high);
    }

    private static void Accompany(TrackStyle style, List<Note> notes, int chord, int bar, bool last, ref NoiseGenerator random)
    {
        var bpb = style.BeatsPerBar;
        var start = bar * bpb;
        var scale = style.Scale;
        // The bass lies two octaves below the tune's tonic and the chord tones one octave below,
        // which keeps the three layers apart.
        var bassTonic = style.Tonic - 24;
        var root = MusicTheory.Pitch(scale, bassTonic, chord);
        var fifth = MusicTheory.Pitch(scale, bassTonic, chord + 4);
        // Root, third, fifth and the root an octave up, counted in scale steps; the patterns below
        // index into these.
        int[] tones =
        [
            MusicTheory.Pitch(scale, style.Tonic - 12, chord),
            MusicTheory.Pitch(scale, style.Tonic - 12, chord + 2),
            MusicTheory.Pitch(scale, style.Tonic - 12, chord + 4),
            MusicTheory.Pitch(scale, style.Tonic - 12, chord + 7),
        ];

        // The closing bar replaces every pattern with one held chord and returns before any random
        // draw. Without an arpeggio the chord goes to the pad, even if the style has no pad
        // elsewhere.
        if (last)
        {
            notes.Add(new Note(start, bpb - 1, root, 0.8f, Instrument.Bass));
            foreach (var tone in tones) notes.Add(new Note(start, bpb - 1, tone, 0.5f, style.Arpeggio ? Instrument.Pluck : Instrument.Pad));
            if (style.Groove != Groove.Still) notes.Add(new Note(start, 0.5, 36, 0.7f, Instrument.Kick));
            return;
        }

        // Bass.
        if (style.Groove == Groove.Driving)
        {
            // Two notes per beat, with each fourth one an octave up; in 4/4 those are at beats 1.5
            // and 3.5. Lasting 0.42 of the 0.5 step keeps them detached.
            for (var e = 0; e < bpb * 2; e++)
                notes.Add(new Note(start + e * 0.5, 0.42, e % 4 == 3 ? root + 12 : root, e % 2 == 0 ? 0.8f : 0.6f, Instrument.Bass));
        }
        else if (bpb == 3)
        {
            notes.Add(new Note(start, 1.6, root, 0.8f, Instrument.Bass));
        }
        else
        {
            notes.Add(new Note(start, 1.8, root, 0.8f, Instrument.Bass));
            // This branch and the plucked and light patterns treat any bar that isn't three beats
            // as four. A still groove repeats the root here instead of moving to the fifth.
            notes.Add(new Note(start + 2, 1.6, style.Groove == Groove.Still ? root : fifth, 0.65f, Instrument.Bass));
        }

        // Harmony.
        if (style.Pad)
            for (var t = 0; t < 3; t++)
                notes.Add(new Note(start, bpb - 0.1, tones[t] + 12, 0.55f, Instrument.Pad, t - 1));
        if (style.Arpeggio)
        {
            if (bpb == 3)
            {
                // Waltz: the bass takes the one, the strings answer on two and three.
                for (var b = 1; b < 3; b++)
                {
                    notes.Add(new Note(start + b, 0.8, tones[1], 0.4f, Instrument.Pluck, -0.3f));
                    notes.Add(new Note(start + b, 0.8, tones[2], 0.4f, Instrument.Pluck, 0.3f));
                }
            }
            else
            {
                int[] pattern = style.Groove == Groove.Driving ? [0, 2, 1, 2, 3, 2, 1, 2] : [0, 1, 2, 3, 2, 1, 2, 1];
                // Eight half-beat steps fill the bar. Each makes two draws, timing first and then
                // velocity, and the notes on the beat are the louder ones.
                for (var e = 0; e < pattern.Length; e++)
                    notes.Add(new Note(start + e * 0.5 + Loose(ref random), 0.45, tones[pattern[e]], (e % 2 == 0 ? 0.5f : 0.38f) + 0.04f * random.Next(),
                        Instrument.Pluck, e % 2 == 0 ? -0.35f : 0.35f));
            }
        }

        // Percussion.
        switch (style.Groove)
        {
            // The three-beat case must stand before the general one, which would otherwise take
            // it. A groove without a case, such as Still, gets no percussion.
            case Groove.Light when bpb == 3:
                notes.Add(new Note(start, 0.5, 36, 0.6f, Instrument.Kick));
                for (var e = 0; e < 6; e++) notes.Add(new Note(start + e * 0.5 + Loose(ref random), 0.1, 90, e % 2 == 0 ? 0.3f : 0.18f, Instrument.Hat, 0.4f));
                break;
            case Groove.Light:
                notes.Add(new Note(start, 0.5, 36, 0.7f, Instrument.Kick));
                notes.Add(new Note(start + 2.5, 0.5, 36, 0.45f, Instrument.Kick));
                notes.Add(new Note(start + 1, 0.2, 60, 0.3f, Instrument.Snare, -0.1f));
                notes.Add(new Note(start + 3, 0.2, 60, 0.3f, Instrument.Snare, -0.1f));
                for (var e = 0; e < 8; e++) notes.Add(new Note(start + e * 0.5 + Loose(ref random), 0.1, 90, e % 2 == 0 ? 0.3f : 0.18f, Instrument.Hat, 0.4f));
                break;
            case Groove.Driving:
                for (var b = 0; b < bpb; b++)
                {
                    // A kick on every beat and a snare on the second and fourth. They stay exactly
                    // on the beat; only hats and plucked strings are loosened.
                    notes.Add(new Note(start + b, 0.5, 36, 0.8f, Instrument.Kick));
                    if (b % 2 == 1) notes.Add(new Note(start + b, 0.2, 60, 0.65f, Instrument.Snare, -0.1f));
                }
                for (var e = 0; e < bpb * 2; e++) notes.Add(new Note(start + e * 0.5 + Loose(ref random), 0.1, 90, e % 2 == 0 ? 0.4f : 0.25f, Instrument.Hat, 0.4f));
                break;
        }
    }
}
