/*
 * Synthesises a hit and a death clip for each kind of creature and lists the id patterns that
 * choose the kind. Recipes pairs every kind with delegates to Hit and Death, which switch on the
 * kind, layer sounds on a seeded SfxBuilder and build the clip. Blow supplies the strike shared by
 * many hits, and Landing the fall that closes several deaths. A kind named in Patterns has to
 * appear in Kinds as well, or no clips are made for it.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Hit and death sounds by kind of creature. A hit is a filtered noise burst (the blow) over a pitched body (the
/// one struck); a death is a longer falling cry or a breaking apart, then the body landing.
/// </summary>
public static class CreatureSounds
{
    /// <summary>
    /// Each entry yields two recipes, so these 11 kinds give 22. An entry without a case in Hit or
    /// Death falls to the default sound there.
    /// </summary>
    public static readonly string[] Kinds = ["Beast", "Rat", "Human", "Goblin", "Tree", "Rock", "Box", "Sack", "Bones", "Spirit", "Default"];

    /// <summary>
    /// Which creature ids sound like which kind, first match wins, the last entry catches everything. The patterns
    /// are regular expressions over creature ids, as the effects player's lists take them.
    /// </summary>
    public static readonly (string Pattern, string Kind)[] Patterns =
    [
        // The start heroes first: some of their nicknames hold words that would otherwise pick a tree or a rock.
        ("^(StoneHead|OakStump|HawkEye|Thief|Nun|BookWorm|Gravedigger|Beggar)$", "Human"),
        ("Box|Barrel|Chest|Crate", "Box"),
        ("Sack|Scarecrow|Dummy", "Sack"),
        ("Goblin", "Goblin"),
        ("Skeleton|Bone", "Bones"),
        ("Shadow|Nightmare|Ghost|Spirit", "Spirit"),
        ("Rat|^Bat", "Rat"),
        ("^Tree|Treant|Oak$|Stump$", "Tree"),
        ("Rock|Stone|Golem|Boulder", "Rock"),
        ("Boar|Wolf|[Dd]og|Bear|Troll|Spider|Snake|Beast", "Beast"),
        ("Bandit|Human|Knight|Guard|Thief|Hunter|Robber|Cannibal|Pirate|Warrior", "Human"),
        (".*", "Default"),
    ];

    /// <summary>
    /// An iterator: nothing is synthesised while enumerating, only when a recipe's delegate is
    /// called.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        foreach (var k in Kinds)
        {
            // The delegates capture this variable, so each one keeps its own kind even if it is
            // called after the loop has moved on. The name they receive merely labels the clip.
            var kind = k;
            yield return new SoundRecipe(SoundKeys.Hit(kind), kind, (name, seed) => Hit(name, kind, seed));
            yield return new SoundRecipe(SoundKeys.Death(kind), kind, (name, seed) => Death(name, kind, seed));
        }
    }

    /// <summary>
    /// Strength scales both gains, but tone shifts just the band-passed smack and leaves the low
    /// thud in place. For a rat, tone 1.3 moves the smack to 2340 falling to 910, while strength
    /// 0.7 brings its gain to 0.49.
    /// </summary>
    private static void Blow(SfxBuilder b, double t, double strength, double tone = 1)
    {
        b.Noise(t, 0, Envelope.Percussive(0.001, 0.07), BiquadFilter.Kind.BandPass, 1800 * tone, 700 * tone, 1.1, 0.7 * strength)
            .Noise(t, 0, Envelope.Percussive(0.002, 0.12), BiquadFilter.Kind.LowPass, 500, 150, 0.8, 0.6 * strength);
    }

    /// <summary>
    /// Most kinds start with Blow and bring in the creature's own sound at the same moment or some
    /// 10 ms later, so the strike leads. "Box", "Sack" and "Spirit" leave Blow out and are made
    /// wholly of their own material.
    /// </summary>
    public static AudioClip Hit(string name, string kind, uint seed)
    {
        var b = new SfxBuilder(0.32, seed);
        switch (kind)
        {
            case "Beast":
                Blow(b, 0, 1);
                b.Voice(0.01, 0.08, new Envelope(0.012, 0.1, 0.3, 0.08), 170, 120, 520, 1150, 0.9, 0.25, 0.04);
                break;
            case "Rat":
                Blow(b, 0, 0.7, 1.3);
                // The squeak rises in pitch here, whereas the one in Death falls, which keeps a
                // hurt rat distinct from a dying one.
                b.Tone(0.015, 0.06, new Envelope(0.006, 0.05, 0.4, 0.05), 2400, 3300, Waveform.Sine, 0.55, 0, 28, 0.04);
                break;
            case "Human":
                Blow(b, 0, 1);
                b.Voice(0.01, 0.08, new Envelope(0.01, 0.09, 0.35, 0.07), 150, 112, 640, 1100, 0.9, 0.2);
                break;
            case "Goblin":
                Blow(b, 0, 0.9, 1.1);
                b.Voice(0.01, 0.07, new Envelope(0.008, 0.08, 0.35, 0.06), 280, 220, 820, 1750, 0.85, 0.2, 0.02);
                break;
            case "Tree":
                Blow(b, 0, 0.6);
                MaterialSounds.Impact(b, 0, "Wood", 1, 0.55);
                b.Noise(0.01, 0, Envelope.Percussive(0.001, 0.04), BiquadFilter.Kind.HighPass, 2500, 2000, 0.7, 0.3);
                break;
            case "Rock":
                Blow(b, 0, 0.6, 0.8);
                b.Noise(0, 0, Envelope.Percussive(0.001, 0.12), BiquadFilter.Kind.LowPass, 2200, 400, 1.2, 0.8)
                    .Tone(0, 0, Envelope.Percussive(0.002, 0.12), 95, 60, Waveform.Sine, 0.7);
                break;
            case "Box":
                MaterialSounds.Impact(b, 0, "Wood", 1, 0.8);
                // A second, much weaker knock 50 ms later makes the box rattle instead of giving
                // one solid thump.
                MaterialSounds.Impact(b, 0.05, "Wood", 0.3, 1.2);
                break;
            case "Sack":
                MaterialSounds.Impact(b, 0, "Leather", 1, 0.8);
                b.Noise(0.01, 0.04, new Envelope(0.01, 0.05, 0.3, 0.06), BiquadFilter.Kind.BandPass, 3000, 1800, 0.8, 0.2);
                break;
            case "Bones":
                Blow(b, 0, 0.5, 1.4);
                // Three knocks at 0, 40 and 70 ms, each weaker than the last, suggest loose bones
                // knocking together.
                MaterialSounds.Impact(b, 0, "Wood", 0.8, 1.6);
                MaterialSounds.Impact(b, 0.04, "Wood", 0.5, 1.9);
                MaterialSounds.Impact(b, 0.07, "Wood", 0.3, 1.7);
                break;
            case "Spirit":
                // The two sines are about a semitone apart and beat against each other, at 349 -
                // 330 = 19 Hz first and 262 - 250 = 12 Hz at the end, which makes the wail shiver.
                b.Noise(0, 0.05, new Envelope(0.01, 0.08, 0.4, 0.1), BiquadFilter.Kind.BandPass, 2500, 600, 2, 0.6)
                    .Tone(0, 0.08, new Envelope(0.01, 0.1, 0.4, 0.1), 330, 250, Waveform.Sine, 0.5, 0, 9, 0.03)
                    .Tone(0, 0.08, new Envelope(0.01, 0.1, 0.4, 0.1), 349, 262, Waveform.Sine, 0.4, 0, 8, 0.03);
                break;
            // Serves "Default" and any kind without a case.
            default:
                Blow(b, 0, 1);
                b.Tone(0, 0, Envelope.Percussive(0.002, 0.1), 200, 130, Waveform.Triangle, 0.5);
                break;
        }
        return b.Build(name);
    }

    /// <summary>
    /// Cries are timed so that the body lands as the voice dies away: the human's voice ends at
    /// 0.45 s and its landing starts at 0.42 s. A landing lasts 0.003 + 0.14 + 0.02 = 0.163 s, so
    /// one that starts later than about 0.437 s would run past the 0.6 s clip.
    /// </summary>
    public static AudioClip Death(string name, string kind, uint seed)
    {
        var b = new SfxBuilder(0.6, seed);
        // Scatters the pieces of "Rock", "Box" and "Bones". It is a generator of its own, started
        // from the same seed, so the scatter does not depend on how much noise the builder draws.
        var noise = new NoiseGenerator(seed);
        switch (kind)
        {
            case "Beast":
                b.Voice(0, 0.3, new Envelope(0.02, 0.3, 0.5, 0.15), 200, 75, 480, 1050, 1, 0.3, 0.05);
                Landing(b, 0.4, 1);
                break;
            case "Rat":
                b.Tone(0, 0.2, new Envelope(0.01, 0.15, 0.5, 0.1), 3200, 1500, Waveform.Sine, 0.6, 0, 24, 0.05);
                Landing(b, 0.3, 0.5);
                break;
            case "Human":
                b.Voice(0, 0.3, new Envelope(0.02, 0.25, 0.55, 0.15), 175, 85, 720, 1150, 1, 0.22);
                Landing(b, 0.42, 1);
                break;
            case "Goblin":
                b.Voice(0, 0.28, new Envelope(0.015, 0.25, 0.5, 0.14), 330, 140, 860, 1800, 0.95, 0.22, 0.03);
                Landing(b, 0.4, 0.8);
                break;
            case "Tree":
                // A low groan, then the crash from 0.22 s and two wooden knocks. These take the
                // place of Landing.
                b.Voice(0, 0.25, new Envelope(0.03, 0.2, 0.6, 0.1), 62, 41, 380, 900, 0.7, 0.4, 0.25);
                b.Noise(0.22, 0.1, new Envelope(0.005, 0.15, 0.3, 0.12), BiquadFilter.Kind.LowPass, 1500, 200, 0.9, 0.9);
                MaterialSounds.Impact(b, 0.3, "Wood", 0.8, 0.5);
                MaterialSounds.Impact(b, 0.42, "Wood", 0.4, 0.6);
                break;
            case "Rock":
                for (var i = 0; i < 7; i++)
                {
                    // Pieces come every 0.06 s plus a random shift, so they do not tick evenly.
                    // The gain falls from 0.7 to 0.7 - 6 * 0.07 = 0.28 at the last piece; with
                    // more than ten pieces it would reach zero and then turn negative.
                    var t = 0.02 + i * 0.06 + noise.NextUnit() * 0.03;
                    b.Noise(t, 0, Envelope.Percussive(0.001, 0.07), BiquadFilter.Kind.LowPass, 2500, 500, 1.3, 0.7 - i * 0.07);
                }
                b.Tone(0, 0, Envelope.Percussive(0.004, 0.4), 80, 45, Waveform.Sine, 0.8);
                break;
            case "Box":
                b.Noise(0, 0, Envelope.Percussive(0.001, 0.08), BiquadFilter.Kind.BandPass, 2200, 900, 1, 0.9);
                // Each pass draws twice, first for the time and then for the last argument, so
                // adding or reordering draws changes every later knock. Strength falls from 0.9 to
                // 0.3 over the five pieces and would reach zero at i = 6.
                for (var i = 0; i < 5; i++)
                    MaterialSounds.Impact(b, 0.03 + i * 0.07 + noise.NextUnit() * 0.03, "Wood", 0.9 - i * 0.15, 0.8 + noise.NextUnit() * 0.6);
                break;
            case "Sack":
                MaterialSounds.Impact(b, 0, "Leather", 1, 0.7);
                b.Noise(0.02, 0.2, new Envelope(0.03, 0.15, 0.3, 0.15), BiquadFilter.Kind.BandPass, 2800, 1200, 0.8, 0.25);
                MaterialSounds.Impact(b, 0.28, "Leather", 0.6, 0.6);
                break;
            case "Bones":
                // More and closer knocks than the box, 0.055 s apart, with a higher range for the
                // last argument. Strength ends at 0.9 - 7 * 0.09 = 0.27, so it stays positive for
                // all eight.
                for (var i = 0; i < 8; i++)
                    MaterialSounds.Impact(b, 0.01 + i * 0.055 + noise.NextUnit() * 0.02, "Wood", 0.9 - i * 0.09, 1.4 + noise.NextUnit() * 0.7);
                break;
            case "Spirit":
                // No Landing follows, as nothing solid is left to fall. The longest tone ends at
                // 0.35 + 0.15 = 0.5 s and fades out inside the clip.
                b.Tone(0, 0.35, new Envelope(0.04, 0.3, 0.6, 0.15), 520, 180, Waveform.Sine, 0.5, 0, 6, 0.04)
                    .Tone(0, 0.35, new Envelope(0.05, 0.3, 0.6, 0.15), 554, 190, Waveform.Triangle, 0.3, 2000, 5, 0.04)
                    .Noise(0, 0.3, new Envelope(0.1, 0.2, 0.5, 0.2), BiquadFilter.Kind.BandPass, 4000, 500, 1.5, 0.35);
                break;
            default:
                b.Tone(0, 0.25, new Envelope(0.01, 0.2, 0.5, 0.12), 300, 110, Waveform.Triangle, 0.6, 2500);
                Landing(b, 0.38, 1);
                break;
        }
        return b.Build(name);
    }

    /// <summary>The body meeting the ground.</summary>
    private static void Landing(SfxBuilder b, double t, double weight) =>
        b.Noise(t, 0, Envelope.Percussive(0.003, 0.14), BiquadFilter.Kind.LowPass, 600, 150, 0.8, 0.9 * weight)
            .Tone(t, 0, Envelope.Percussive(0.003, 0.14), 90, 55, Waveform.Sine, 0.8 * weight);
}
