/*
 * Synthesises short interface sounds and lists them as recipes that pair a sound key and a name
 * with the method that makes the clip. Recipes hands out method references only, so a clip is
 * built when a recipe's function is called with a name and a seed. Those methods follow one path:
 * create an SfxBuilder with a length and the seed, layer sounds at start times inside that length,
 * then call Build. Tuned notes go through Chime or N, while coin, wood and leather strikes come
 * from MaterialSounds.Impact. The class keeps no state of its own between calls.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// The sounds of menus, rewards and the shop: short, tuned to one key (C major) so that several in a row still
/// agree with each other.
/// </summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Takes a double so that a pitch can lie between semitones: Defeat slides to 59.6 and NoMoney
    /// to 49.5. Whole numbers are MIDI notes, twelve to the octave, with 60 as middle C.
    /// </summary>
    private static double N(double midi) => Oscillator.MidiToFrequency(midi);

    public static IEnumerable<SoundRecipe> Recipes()
    {
        // Two keys share this method and recipe name, so a change to Gold is heard under both.
        yield return new SoundRecipe(SoundKeys.Gold, "Gold", Gold);
        yield return new SoundRecipe(SoundKeys.FxGold, "Gold", Gold);
        yield return new SoundRecipe(SoundKeys.Coin, "Coin", Coin);
        // The wood key plays a double knock; NoMoney is a separate sound with its own key.
        yield return new SoundRecipe(SoundKeys.FxWood, "Wood", NoFundsKnock);
        yield return new SoundRecipe(SoundKeys.Learn, "Learn", Learn);
        yield return new SoundRecipe(SoundKeys.CompleteQuest, "CompleteQuest", CompleteQuest);
        yield return new SoundRecipe(SoundKeys.AdReward, "AdReward", AdReward);
        yield return new SoundRecipe(SoundKeys.Defeat, "Defeat", Defeat);
        yield return new SoundRecipe(SoundKeys.Victory, "Victory", Victory);
        yield return new SoundRecipe(SoundKeys.Popup, "Popup", Popup);
        yield return new SoundRecipe(SoundKeys.PopupImportant, "PopupImportant", PopupImportant);
        yield return new SoundRecipe(SoundKeys.Take, "Take", Take);
        yield return new SoundRecipe(SoundKeys.NodeSelect, "NodeSelect", NodeSelect);
        yield return new SoundRecipe(SoundKeys.Purchase, "Purchase", Purchase);
        yield return new SoundRecipe(SoundKeys.Shutter, "Shutter", Shutter);
        yield return new SoundRecipe(SoundKeys.Equip, "Equip", Equip);
        yield return new SoundRecipe(SoundKeys.Use, "Use", Use);
        yield return new SoundRecipe(SoundKeys.Craft, "Craft", Craft);
        yield return new SoundRecipe(SoundKeys.Trade, "Trade", Trade);
        yield return new SoundRecipe(SoundKeys.NoMoney, "NoMoney", NoMoney);
    }

    /// <summary>A soft struck note: sine and a little triangle, with a bell shimmer on top.</summary>
    private static void Chime(SfxBuilder b, double t, double midi, double gain, double decay = 0.3)
    {
        // Start and end frequencies are equal, so the note doesn't glide. The layers shrink with
        // the one decay: at the default 0.3 the sine fades over 0.3, the triangle over 0.18 and
        // the bell, an octave up, over 0.15, so the note starts bright and ends as a nearly pure
        // sine.
        b.Tone(t, 0, Envelope.Percussive(0.004, decay), N(midi), N(midi), Waveform.Sine, gain)
            .Tone(t, 0, Envelope.Percussive(0.004, decay * 0.6), N(midi), N(midi), Waveform.Triangle, gain * 0.25, 4000)
            .Bell(t, N(midi + 12), decay * 0.5, gain * 0.15, 0.4);
    }

    public static AudioClip Gold(string name, uint seed)
    {
        var b = new SfxBuilder(0.45, seed);
        MaterialSounds.Impact(b, 0, "Gold", 1, 1);
        // The second strike is weaker and 12% higher. A gold strike rings a later bell at +0.05
        // that fades over 0.3, so this one ends near 0.08 + 0.05 + 0.3 = 0.43, inside the 0.45
        // length; check that sum when moving a strike.
        MaterialSounds.Impact(b, 0.08, "Gold", 0.6, 1.12);
        return b.Build(name);
    }

    public static AudioClip Coin(string name, uint seed)
    {
        var b = new SfxBuilder(0.35, seed);
        // One strike is enough for two rings, because the gold impact carries a second bell of its
        // own; that bell ends at 0.05 + 0.3 = 0.35, exactly the clip's length.
        MaterialSounds.Impact(b, 0, "Gold", 1, 1.05);
        return b.Build(name);
    }

    public static AudioClip NoFundsKnock(string name, uint seed)
    {
        var b = new SfxBuilder(0.3, seed);
        // Pitch factors well below 1 turn the item knock into a duller one: the main wood tone
        // starts at 430 * 0.7 = 301 Hz, then about 284 Hz for the second, softer knock.
        MaterialSounds.Impact(b, 0, "Wood", 1, 0.7);
        MaterialSounds.Impact(b, 0.12, "Wood", 0.8, 0.66);
        return b.Build(name);
    }

    public static AudioClip Learn(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        double[] notes = [72, 76, 79, 84];
        // Climbs a C major chord, each note louder than the one before: gains 0.6, 0.7, 0.8, 0.9
        // at 0, 0.07, 0.14 and 0.21. The last fades by about 0.57, within the 0.6 length.
        for (var i = 0; i < notes.Length; i++) Chime(b, i * 0.07, notes[i], 0.6 + i * 0.1, 0.35);
        b.Noise(0.2, 0.1, new Envelope(0.05, 0.1, 0.3, 0.15), BiquadFilter.Kind.HighPass, 6000, 9000, 0.7, 0.06);
        return b.Build(name);
    }

    public static AudioClip CompleteQuest(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        Chime(b, 0, 67, 0.6, 0.2);
        Chime(b, 0.1, 72, 0.6, 0.2);
        // Four chimes start together and their gains add up, so each gets 0.35 where the single
        // lead-in notes get 0.6.
        foreach (var m in (double[])[72, 76, 79, 84]) Chime(b, 0.2, m, 0.35, 0.38);
        return b.Build(name);
    }

    public static AudioClip AdReward(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        // A one-octave glide, 72 to 84, runs underneath while the bells climb above it at 0.12,
        // 0.18, 0.24 and 0.30; the closing chime at 0.36 takes the next step of that same 0.06
        // spacing.
        b.Tone(0, 0.25, new Envelope(0.03, 0.2, 0.5, 0.1), N(72), N(84), Waveform.Triangle, 0.35, 3500);
        double[] sparkle = [84, 88, 91, 96];
        for (var i = 0; i < sparkle.Length; i++) b.Bell(0.12 + i * 0.06, N(sparkle[i]), 0.25, 0.3);
        Chime(b, 0.36, 84, 0.5, 0.22);
        return b.Build(name);
    }

    public static AudioClip Victory(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        double[] line = [67, 72, 76];
        for (var i = 0; i < line.Length; i++)
            b.Tone(i * 0.09, 0.06, new Envelope(0.008, 0.05, 0.6, 0.04), N(line[i]), N(line[i]), Waveform.Square, 0.3, 2600);
        // The chord starts at 0.27, which is 3 * 0.09, the slot a fourth note of the run would
        // have taken. Change the run's spacing and this time and the chime's must follow.
        foreach (var m in (double[])[72, 76, 79, 84])
            b.Tone(0.27, 0.16, new Envelope(0.01, 0.1, 0.6, 0.15), N(m), N(m), Waveform.Square, 0.22, 2400);
        Chime(b, 0.27, 84, 0.4, 0.3);
        return b.Build(name);
    }

    public static AudioClip Defeat(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        double[] line = [67, 63, 60];
        // Falls through G, E flat and C, a minor chord. Only the last note (i == 2) is held longer
        // and sags by 0.4 of a semitone, from 60 to 59.6.
        for (var i = 0; i < line.Length; i++)
            b.Tone(i * 0.14, i == 2 ? 0.18 : 0.1, new Envelope(0.015, 0.08, 0.6, 0.1), N(line[i]), N(line[i] - (i == 2 ? 0.4 : 0)),
                Waveform.Triangle, 0.6, 1800, 5, 0.006);
        // Enters with the last melody note, at 2 * 0.14 = 0.28, an octave below it and without the
        // sag.
        b.Tone(0.28, 0.18, new Envelope(0.02, 0.1, 0.6, 0.1), N(48), N(48), Waveform.Sine, 0.4);
        return b.Build(name);
    }

    public static AudioClip Popup(string name, uint seed)
    {
        var b = new SfxBuilder(0.22, seed);
        // Two plain notes rising five semitones; the second starts at 0.06, after the first has
        // been held for 0.03.
        b.Tone(0, 0.03, new Envelope(0.006, 0.04, 0.4, 0.04), N(76), N(76), Waveform.Sine, 0.7)
            .Tone(0.06, 0.04, new Envelope(0.006, 0.06, 0.3, 0.08), N(81), N(81), Waveform.Sine, 0.7);
        return b.Build(name);
    }

    public static AudioClip PopupImportant(string name, uint seed)
    {
        var b = new SfxBuilder(0.45, seed);
        Chime(b, 0, 79, 0.6, 0.2);
        Chime(b, 0.08, 84, 0.6, 0.2);
        // The top note is both louder and longer than the two before it, so the rise ends on an
        // accent.
        Chime(b, 0.16, 88, 0.7, 0.3);
        return b.Build(name);
    }

    public static AudioClip Take(string name, uint seed)
    {
        var b = new SfxBuilder(0.2, seed);
        // The noise band sweeps upwards and the tone rises with it, from 79 to 84, so both layers
        // suggest lifting.
        b.Noise(0, 0.03, new Envelope(0.02, 0.04, 0.3, 0.04), BiquadFilter.Kind.BandPass, 700, 3000, 1, 0.5)
            .Tone(0.03, 0.02, new Envelope(0.004, 0.05, 0.2, 0.05), N(79), N(84), Waveform.Sine, 0.5);
        return b.Build(name);
    }

    public static AudioClip NodeSelect(string name, uint seed)
    {
        var b = new SfxBuilder(0.14, seed);
        // A very short noise click marks the attack, and the tone that gives the pitch follows
        // 0.004 later.
        b.Noise(0, 0, Envelope.Percussive(0.0008, 0.012), BiquadFilter.Kind.BandPass, 3000, 2500, 1.5, 0.5)
            .Tone(0.004, 0, Envelope.Percussive(0.003, 0.09), N(79), N(79), Waveform.Sine, 0.7);
        return b.Build(name);
    }

    public static AudioClip Purchase(string name, uint seed)
    {
        var b = new SfxBuilder(0.55, seed);
        MaterialSounds.Impact(b, 0, "Gold", 0.8, 1);
        // The coin strike comes first and alone; the chord then climbs in steps of 0.06, ending at
        // about 0.26 + 0.25 = 0.51 of 0.55.
        foreach (var (t, m) in new[] { (0.08, 72.0), (0.14, 76.0), (0.2, 79.0), (0.26, 84.0) }) Chime(b, t, m, 0.45, 0.25);
        return b.Build(name);
    }

    public static AudioClip Shutter(string name, uint seed)
    {
        var b = new SfxBuilder(0.22, seed);
        // Two clicks, at 0 and 0.07, with a faint whirr between them. The second is filtered
        // lower, 1800 against 2500, and has a short falling tone under it, so it sounds heavier.
        b.Noise(0, 0, Envelope.Percussive(0.0005, 0.012), BiquadFilter.Kind.HighPass, 2500, 2500, 0.7, 1)
            .Noise(0.005, 0.04, new Envelope(0.01, 0.03, 0.3, 0.03), BiquadFilter.Kind.BandPass, 1200, 1800, 2, 0.25)
            .Noise(0.07, 0, Envelope.Percussive(0.0005, 0.015), BiquadFilter.Kind.HighPass, 1800, 1800, 0.7, 0.8)
            .Tone(0.07, 0, Envelope.Percussive(0.001, 0.02), 900, 700, Waveform.Sine, 0.2);
        return b.Build(name);
    }

    public static AudioClip Equip(string name, uint seed)
    {
        var b = new SfxBuilder(0.32, seed);
        b.Noise(0, 0.06, new Envelope(0.02, 0.05, 0.4, 0.05), BiquadFilter.Kind.BandPass, 900, 2500, 0.9, 0.5);
        // The strike is leather whatever is being equipped, since no material reaches this method.
        // It waits until 0.08 for the cloth-like sweep to pass, and the click and bell follow at
        // 0.1.
        MaterialSounds.Impact(b, 0.08, "Leather", 0.6, 1.2);
        b.Noise(0.1, 0, Envelope.Percussive(0.0008, 0.02), BiquadFilter.Kind.HighPass, 4000, 4000, 0.7, 0.25);
        b.Bell(0.1, 1760, 0.15, 0.2, 0.5);
        return b.Build(name);
    }

    public static AudioClip Use(string name, uint seed)
    {
        var b = new SfxBuilder(0.25, seed);
        // A quick drop from 500 to 300 Hz, then a rise of seven semitones that overlaps its tail.
        b.Tone(0, 0, Envelope.Percussive(0.002, 0.05), 500, 300, Waveform.Sine, 0.5)
            .Tone(0.04, 0.06, new Envelope(0.012, 0.08, 0.4, 0.08), N(74), N(81), Waveform.Triangle, 0.4, 3000);
        return b.Build(name);
    }

    public static AudioClip Craft(string name, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        foreach (var t in (double[])[0, 0.22])
        {
            b.Noise(t, 0, Envelope.Percussive(0.0005, 0.03), BiquadFilter.Kind.HighPass, 2500, 2000, 0.7, 0.5);
            // The second hammer blow rings at 1100 * 1.06 = 1166 Hz, about a semitone above the
            // first, so the pair doesn't sound like one sample played twice.
            b.Bell(t, 1100 * (t > 0 ? 1.06 : 1), 0.3, 0.6, 1);
            b.Tone(t, 0, Envelope.Percussive(0.001, 0.08), 180, 120, Waveform.Sine, 0.4);
        }
        return b.Build(name);
    }

    public static AudioClip Trade(string name, uint seed)
    {
        var b = new SfxBuilder(0.4, seed);
        MaterialSounds.Impact(b, 0, "Gold", 0.8, 0.95);
        MaterialSounds.Impact(b, 0.09, "Gold", 0.7, 1.1);
        // The chime waits for both coin strikes to start and stays quiet at 0.3, so the coins
        // lead.
        Chime(b, 0.16, 84, 0.3, 0.2);
        return b.Build(name);
    }

    public static AudioClip NoMoney(string name, uint seed)
    {
        var b = new SfxBuilder(0.32, seed);
        // Two low square notes step down from 55 to 50, and the second sinks a further half
        // semitone while it sounds.
        b.Tone(0, 0.06, new Envelope(0.008, 0.05, 0.6, 0.04), N(55), N(55), Waveform.Square, 0.5, 900)
            .Tone(0.12, 0.1, new Envelope(0.008, 0.06, 0.6, 0.06), N(50), N(49.5), Waveform.Square, 0.5, 800);
        return b.Build(name);
    }
}
