/*
 * Synthesises the fight's action sounds and maps effect names to them. The maps and SoundFor turn
 * an effect name into a sound name for its start or its landing, and Recipes wraps the sound names
 * in recipes whose delegate calls Make. Make chooses a clip length by name, stacks noise, tone and
 * bell layers on a seeded SfxBuilder and builds the clip. The class keeps no state between calls
 * beyond its tables. A new sound needs an entry in Names and a case in Make, spelt the same there
 * and in the maps.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// The sounds the action effects lay over the fight: swings and cuts, bows and guns, spells, blocks. Callers vary
/// the pitch by up to ±10 % on each play so that repeats do not sound mechanical.
/// </summary>
public static class BattleSounds
{
    /// <summary>
    /// Recipes are made from this list alone, so a sound name used in the maps must stand here too
    /// or it gets no recipe. "Charge" has no case of its own in Make and is drawn by the default
    /// branch.
    /// </summary>
    public static readonly string[] Names =
    [
        "Swing", "Slash", "Stab", "Smash", "BowRelease", "ArrowHit", "FirearmShot", "Explosion", "Cast", "ShieldBlock",
        "WeaponBlock", "Miss", "Critical", "Aura", "Charge", "Burn", "Frost", "Zap", "Hex",
    ];

    /// <summary>
    /// The sound each action effect and flash of the battle starts with, by effect name; the battle's scene set-up
    /// gives these clips to the effects' stages. Effects of creatures' own attacks not named here take "Swing".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ForEffect = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AttackSimple"] = "Swing",
        ["Slash1H"] = "Slash",
        ["Slash2H"] = "Slash",
        ["Stab"] = "Stab",
        ["HeavySlash1H"] = "Smash",
        ["HeavySlash2H"] = "Smash",
        ["FastStab"] = "Stab",
        ["Shot"] = "BowRelease",
        ["ChargedSlash2H"] = "Smash",
        ["ChargedShot"] = "BowRelease",
        ["FirearmShot"] = "FirearmShot",
        ["Bomb"] = "Explosion",
        ["PowerSlash"] = "Critical",
        ["HeavySmash"] = "Smash",
        ["MortalStab"] = "Critical",
        ["TripleStab"] = "Stab",
        ["CounterAttack1H"] = "Slash",
        ["CounterAttack2H"] = "Slash",
        ["DefenseAura"] = "Aura",
        ["Rage"] = "Charge",
        ["Theft"] = "Swing",
        ["Camouflage"] = "Cast",
        ["Escape"] = "Miss",
        ["FlareShot"] = "Cast",
        ["ShieldBuster"] = "ShieldBlock",
        ["Missed"] = "Miss",
        ["ShieldBlock"] = "ShieldBlock",
        ["WeaponBlock"] = "WeaponBlock",
        ["Critical"] = "Critical",
        ["EvasionFlash"] = "Miss",
        ["ChargeFlash"] = "Charge",
        ["Fire"] = "Burn",
        ["Ice"] = "Frost",
        ["Lightning"] = "Zap",
        ["Magic"] = "Hex",
        ["Darkness"] = "Hex",
    };

    /// <summary>Effects whose own sound is their landing (a bomb's blast); they start with a plain throw.</summary>
    public static readonly IReadOnlySet<string> AtImpact = new HashSet<string>(StringComparer.Ordinal) { "Bomb", "FlareShot" };

    /// <summary>The sound of the landing of effects that fly: arrows thud into what they hit.</summary>
    public static readonly IReadOnlyDictionary<string, string> ImpactFor = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Shot"] = "ArrowHit",
        ["ChargedShot"] = "ArrowHit",
        ["ShieldBuster"] = "Explosion",
    };

    /// <summary>The clip name for an effect: its own, or "Swing" for an effect not listed.</summary>
    public static string SoundFor(string effectName) => ForEffect.TryGetValue(effectName, out var name) ? name : "Swing";

    /// <summary>
    /// Select is lazy: enumerating yields recipes, and Make runs when a recipe's delegate is
    /// called. Make switches on the name handed to that delegate, so it has to be the entry from
    /// Names, not the sound key.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes() =>
        Names.Select(n => new SoundRecipe(SoundKeys.Battle(n), n, (name, seed) => Make(name, seed)));

    /// <summary>
    /// The envelope scales with length: the layer is held for 0.4 of it and released over 0.3, so
    /// it is silent after 0.7. A length of 0.25 gives a rise of 0.0875 s, a release from 0.1 s and
    /// silence at 0.175 s.
    /// </summary>
    private static void Whoosh(SfxBuilder b, double t, double length, double from, double to, double gain) =>
        b.Noise(t, length * 0.4, new Envelope(length * 0.35, length * 0.3, 0.5, length * 0.3), BiquadFilter.Kind.BandPass, from, to, 1.4, gain);

    /// <summary>
    /// A layer with a sustain lasts its hold plus its release; a percussive one lasts attack plus
    /// decay plus a release of at most 0.02 s. Compare start plus that sum with the seconds given
    /// to SfxBuilder when changing a layer: the tone in "Smash" ends at 0.14 + 0.002 + 0.22 + 0.02
    /// = 0.382 s of 0.45.
    /// </summary>
    public static AudioClip Make(string name, uint seed)
    {
        // Left unassigned so that the compiler rejects a case that forgets to create its builder.
        SfxBuilder b;
        switch (name)
        {
            case "Swing":
                b = new SfxBuilder(0.3, seed);
                Whoosh(b, 0, 0.25, 400, 1400, 1);
                break;
            case "Slash":
                b = new SfxBuilder(0.35, seed);
                Whoosh(b, 0, 0.22, 600, 2600, 1);
                // The whoosh starts its release at 0.088 s, so this edge hiss and the ring, both
                // at 0.1 s, come through as the air noise falls away.
                b.Noise(0.1, 0.02, new Envelope(0.005, 0.05, 0.3, 0.05), BiquadFilter.Kind.BandPass, 5000, 3500, 3, 0.3);
                b.Bell(0.1, 1900, 0.12, 0.12, 0.6);
                break;
            case "Stab":
                b = new SfxBuilder(0.25, seed);
                Whoosh(b, 0, 0.12, 900, 2200, 0.8);
                // The whoosh is silent by 0.084 s, so the thud at 0.1 s follows a tiny gap and
                // reads as contact after the thrust.
                b.Noise(0.1, 0, Envelope.Percussive(0.001, 0.06), BiquadFilter.Kind.LowPass, 1500, 300, 1, 0.8)
                    .Tone(0.1, 0, Envelope.Percussive(0.001, 0.07), 180, 110, Waveform.Sine, 0.6);
                break;
            case "Smash":
                b = new SfxBuilder(0.45, seed);
                Whoosh(b, 0, 0.18, 300, 900, 0.6);
                // Placed just after the whoosh ends at 0.126 s. The tone falls lower than the one
                // in "Stab" (110 to 50 against 180 to 110) and decays about three times as long,
                // which gives the blow its weight.
                b.Noise(0.14, 0, Envelope.Percussive(0.001, 0.2), BiquadFilter.Kind.LowPass, 1800, 200, 0.9, 1)
                    .Tone(0.14, 0, Envelope.Percussive(0.002, 0.22), 110, 50, Waveform.Sine, 1);
                break;
            case "BowRelease":
                b = new SfxBuilder(0.35, seed);
                b.Pluck(0, 98, 0.3, 0.9, 0.4);
                // Enters 10 ms after the string, and at a low gain, so the pluck's onset stays
                // clear.
                Whoosh(b, 0.01, 0.16, 1200, 3500, 0.4);
                break;
            case "ArrowHit":
                b = new SfxBuilder(0.25, seed);
                b.Noise(0, 0, Envelope.Percussive(0.0008, 0.05), BiquadFilter.Kind.BandPass, 2000, 800, 1.2, 0.7)
                    .Tone(0, 0, Envelope.Percussive(0.001, 0.12), 240, 220, Waveform.Triangle, 0.5, 1500, 18, 0.03);
                break;
            case "FirearmShot":
                b = new SfxBuilder(0.55, seed);
                // Three layers start together and end apart: the high crack after about 0.07 s,
                // the low thump after 0.22 s and the dull tail after 0.37 s.
                b.Noise(0, 0, Envelope.Percussive(0.0005, 0.05), BiquadFilter.Kind.HighPass, 1200, 800, 0.7, 1)
                    .Noise(0, 0, Envelope.Percussive(0.001, 0.35), BiquadFilter.Kind.LowPass, 2500, 120, 0.8, 1)
                    .Tone(0, 0, Envelope.Percussive(0.001, 0.2), 120, 45, Waveform.Sine, 0.9);
                break;
            case "Explosion":
                b = new SfxBuilder(0.6, seed);
                // This longest layer lasts 0.002 + 0.55 + 0.02 = 0.572 s and nearly fills the
                // clip, so a longer decay needs a longer builder as well.
                b.Noise(0, 0, Envelope.Percussive(0.002, 0.55), BiquadFilter.Kind.LowPass, 3000, 80, 0.7, 1)
                    .Tone(0, 0, Envelope.Percussive(0.003, 0.45), 90, 32, Waveform.Sine, 1)
                    .Noise(0.05, 0.1, new Envelope(0.05, 0.2, 0.3, 0.2), BiquadFilter.Kind.BandPass, 800, 300, 0.8, 0.4);
                break;
            case "Cast":
                b = new SfxBuilder(0.5, seed);
                // Both tones triple their pitch over the sweep, so they stay in the ratio 3:2 (a
                // fifth) all the way up. Changing one end of one tone breaks that.
                b.Tone(0, 0.25, new Envelope(0.08, 0.2, 0.5, 0.15), 440, 1320, Waveform.Triangle, 0.4, 3000, 7, 0.02)
                    .Tone(0, 0.25, new Envelope(0.1, 0.2, 0.5, 0.15), 660, 1980, Waveform.Sine, 0.3, 0, 6, 0.02)
                    .Noise(0.05, 0.2, new Envelope(0.1, 0.1, 0.5, 0.15), BiquadFilter.Kind.BandPass, 3000, 8000, 2, 0.2);
                break;
            case "ShieldBlock":
                b = new SfxBuilder(0.4, seed);
                MaterialSounds.Impact(b, 0, "Wood", 1, 0.6);
                b.Bell(0, 520, 0.2, 0.35, 0.6);
                b.Noise(0, 0, Envelope.Percussive(0.001, 0.1), BiquadFilter.Kind.LowPass, 1200, 300, 0.8, 0.6);
                break;
            case "WeaponBlock":
                b = new SfxBuilder(0.45, seed);
                // The two bells stand at 1710 / 1250, about 1.37, which is no simple interval, so
                // they clang like struck metal instead of forming a chord.
                b.Noise(0, 0, Envelope.Percussive(0.0005, 0.03), BiquadFilter.Kind.HighPass, 3000, 2500, 0.7, 0.6)
                    .Bell(0, 1250, 0.35, 0.7, 1)
                    .Bell(0, 1710, 0.25, 0.35, 0.8);
                break;
            case "Miss":
                b = new SfxBuilder(0.25, seed);
                // The sweep falls where the one in "Swing" rises, which sets a miss apart from an
                // attack.
                Whoosh(b, 0, 0.2, 1500, 500, 1);
                break;
            case "Critical":
                b = new SfxBuilder(0.45, seed);
                // The bells wait 20 ms so the blow is heard first. They are a fifth apart (2349 /
                // 1568 is about 1.5) and so ring in tune.
                b.Noise(0, 0, Envelope.Percussive(0.001, 0.1), BiquadFilter.Kind.BandPass, 2000, 600, 1, 1)
                    .Tone(0, 0, Envelope.Percussive(0.002, 0.15), 150, 70, Waveform.Sine, 0.8)
                    .Bell(0.02, 1568, 0.35, 0.45, 0.8)
                    .Bell(0.02, 2349, 0.3, 0.3, 0.6);
                break;
            case "Aura":
                b = new SfxBuilder(0.6, seed);
                // MIDI notes 60, 64, 67 and 72 form a major chord with its octave. Each glides up
                // by 0.3 of a semitone, so the chord brightens without changing key.
                foreach (var (m, g) in new[] { (60.0, 0.4), (64.0, 0.3), (67.0, 0.3), (72.0, 0.2) })
                    b.Tone(0, 0.3, new Envelope(0.15, 0.2, 0.6, 0.15), Oscillator.MidiToFrequency(m),
                        Oscillator.MidiToFrequency(m + 0.3), Waveform.Triangle, g, 2500, 5, 0.004);
                b.Noise(0.1, 0.2, new Envelope(0.1, 0.1, 0.5, 0.15), BiquadFilter.Kind.HighPass, 6000, 9000, 0.7, 0.06);
                break;
            case "Burn":
                // A crackling whoosh of fire.
                b = new SfxBuilder(0.5, seed);
                // Hold and release add up to 0.3 + 0.2 = 0.5 s, the whole clip, so this layer has
                // no room to grow.
                b.Noise(0, 0.3, new Envelope(0.03, 0.1, 0.6, 0.2), BiquadFilter.Kind.BandPass, 500, 1800, 0.8, 0.8)
                    .Noise(0.02, 0.3, new Envelope(0.005, 0.04, 0.3, 0.2), BiquadFilter.Kind.HighPass, 4000, 3000, 1.5, 0.25);
                break;
            case "Frost":
                // Glassy chimes over a cold hiss.
                b = new SfxBuilder(0.5, seed);
                // The second chime follows 40 ms after the first, so two strikes are heard and not
                // one chord.
                b.Bell(0, 2637, 0.3, 0.4, 0.5).Bell(0.04, 3520, 0.25, 0.35, 0.4)
                    .Noise(0, 0.2, new Envelope(0.02, 0.1, 0.4, 0.2), BiquadFilter.Kind.HighPass, 6000, 8000, 0.7, 0.2);
                break;
            case "Zap":
                // A buzzing crack.
                b = new SfxBuilder(0.35, seed);
                // The buzz drops an octave and lasts 0.24 s, while the noise crack is gone after
                // about 0.1 s.
                b.Tone(0, 0.12, new Envelope(0.002, 0.05, 0.5, 0.12), 180, 90, Waveform.Square, 0.35, 2500)
                    .Noise(0, 0, Envelope.Percussive(0.001, 0.08), BiquadFilter.Kind.HighPass, 2500, 2000, 0.9, 0.7);
                break;
            case "Hex":
                // A low falling shimmer.
                b = new SfxBuilder(0.5, seed);
                // Both tones fall by exactly an octave and keep the ratio 3:2, the reverse of the
                // rise in "Cast".
                b.Tone(0, 0.25, new Envelope(0.05, 0.15, 0.5, 0.15), 660, 330, Waveform.Triangle, 0.4, 2000, 6, 0.03)
                    .Tone(0, 0.25, new Envelope(0.05, 0.15, 0.5, 0.15), 440, 220, Waveform.Sine, 0.3);
                break;
            // Draws "Charge", and also any name without a case, so a misspelt name gives this
            // sound and no error. The two saws are slightly detuned: they beat at 222 - 220 = 2 Hz
            // at the start and 666 - 660 = 6 Hz at the end, so the throb quickens as the pitch
            // rises.
            default:
                b = new SfxBuilder(0.5, seed);
                b.Tone(0, 0.35, new Envelope(0.2, 0.1, 0.8, 0.1), 220, 660, Waveform.Saw, 0.35, 1800)
                    .Tone(0, 0.35, new Envelope(0.2, 0.1, 0.8, 0.1), 222, 666, Waveform.Saw, 0.35, 1800);
                break;
        }
        return b.Build(name);
    }
}
