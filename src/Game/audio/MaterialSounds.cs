/*
 * Builds the drop, take and consume sounds of item materials, and lends its strikes to other sound
 * code through Impact. Recipes walks the material names and yields three recipes for each, whose
 * functions call Drop, Take or Consume later with that name filled in. Drop and Take shape one
 * Impact by strength, pitch and timing, while Consume has its own gesture for some materials and
 * falls back on Impact for the rest. Materials are matched by their text, so a name without a case
 * gets the default sound instead of an error.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// What items sound like by what they are made of: wood knocks, leather thuds, metal rings, fruit squelches,
/// meat slaps, liquids gurgle, soup sloshes, gold chimes. Each material has a drop, a take and a consume sound.
/// </summary>
public static class MaterialSounds
{
    /// <summary>One sound set per item material, named exactly as the material ("Unknown" included).</summary>
    public static readonly string[] Materials = Enum.GetNames<ItemMaterial>();

    /// <summary>
    /// A member added to ItemMaterial gets its three recipes here without further work, but with
    /// default sounds until the switches below name it. Renaming a member has the same effect,
    /// because their string labels no longer match.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        foreach (var m in Materials)
        {
            // The lambdas run after the loop has moved on, so they capture a local that belongs to
            // this pass, and each recipe keeps its own material.
            var material = m;
            yield return new SoundRecipe(SoundKeys.ItemDrop(material), material, (name, seed) => Drop(name, material, seed));
            yield return new SoundRecipe(SoundKeys.ItemTake(material), material, (name, seed) => Take(name, material, seed));
            yield return new SoundRecipe(SoundKeys.ItemConsume(material), material, (name, seed) => Consume(name, material, seed));
        }
    }

    /// <summary>The material's own strike at <paramref name="t"/>, scaled in strength and pitch.</summary>
    public static void Impact(SfxBuilder b, double t, string material, double strength = 1, double pitch = 1)
    {
        // Strength multiplies gains and pitch multiplies frequencies; start offsets and decays
        // stay fixed, so a higher strike isn't a shorter one. At pitch 1.25 the wood tone starts
        // at 430 * 1.25 = 537.5 Hz.
        var s = strength;
        var p = pitch;
        switch (material)
        {
            case "Wood":
                b.Noise(t, 0, Envelope.Percussive(0.001, 0.06), BiquadFilter.Kind.BandPass, 1000 * p, 700 * p, 2, 0.7 * s)
                    .Tone(t, 0, Envelope.Percussive(0.001, 0.09), 430 * p, 390 * p, Waveform.Sine, 0.8 * s)
                    .Tone(t, 0, Envelope.Percussive(0.001, 0.035), 1030 * p, 990 * p, Waveform.Sine, 0.3 * s);
                break;
            case "Leather":
                b.Noise(t, 0, Envelope.Percussive(0.003, 0.12), BiquadFilter.Kind.LowPass, 700 * p, 250 * p, 0.7, 1.0 * s)
                    .Tone(t, 0, Envelope.Percussive(0.002, 0.1), 150 * p, 100 * p, Waveform.Sine, 0.6 * s);
                break;
            case "Metal":
                // The click's filter ignores pitch, as does gold's; only the bells move. At pitch
                // 1 they stand about a fifth apart, 880 and 1318 Hz.
                b.Noise(t, 0, Envelope.Percussive(0.0005, 0.02), BiquadFilter.Kind.HighPass, 3500, 3000, 0.7, 0.35 * s)
                    .Bell(t, 880 * p, 0.35, 0.55 * s, 0.9)
                    .Bell(t, 1318 * p, 0.22, 0.25 * s, 0.6);
                break;
            case "Fruit":
                b.Noise(t, 0, Envelope.Percussive(0.002, 0.12), BiquadFilter.Kind.BandPass, 1300 * p, 300 * p, 3, 0.9 * s)
                    .Tone(t, 0, Envelope.Percussive(0.004, 0.1), 260 * p, 140 * p, Waveform.Sine, 0.6 * s);
                break;
            case "Meat":
                // The slap is two noises: a dull one at once and a brighter, weaker one 0.01
                // later, over a low falling tone.
                b.Noise(t, 0, Envelope.Percussive(0.002, 0.14), BiquadFilter.Kind.LowPass, 1000 * p, 200 * p, 1, 1.0 * s)
                    .Tone(t, 0, Envelope.Percussive(0.003, 0.12), 115 * p, 70 * p, Waveform.Sine, 0.7 * s)
                    .Noise(t + 0.01, 0, Envelope.Percussive(0.002, 0.05), BiquadFilter.Kind.BandPass, 2200 * p, 900 * p, 2, 0.3 * s);
                break;
            case "Liquid":
                // Three bubbles at uneven gaps and pitches (420, 610, 520) keep the gurgle from
                // sounding like a scale. Soup uses the same build, lower and slower.
                b.Bubble(t, 420 * p, 0.05, 0.7 * s).Bubble(t + 0.045, 610 * p, 0.04, 0.5 * s)
                    .Bubble(t + 0.1, 520 * p, 0.05, 0.45 * s)
                    .Noise(t, 0.03, new Envelope(0.01, 0.05, 0.3, 0.08), BiquadFilter.Kind.BandPass, 1600 * p, 900 * p, 1.2, 0.25 * s);
                break;
            case "Soup":
                b.Bubble(t, 260 * p, 0.07, 0.7 * s).Bubble(t + 0.06, 340 * p, 0.06, 0.5 * s)
                    .Bubble(t + 0.13, 300 * p, 0.07, 0.4 * s)
                    .Noise(t, 0.06, new Envelope(0.015, 0.08, 0.4, 0.1), BiquadFilter.Kind.LowPass, 900 * p, 500 * p, 0.8, 0.5 * s);
                break;
            case "Gold":
                // The bells are C and E, a major third, which lets coins blend with the C major
                // interface chimes. The second comes 0.05 late, so a single strike already
                // jingles.
                b.Noise(t, 0, Envelope.Percussive(0.0005, 0.015), BiquadFilter.Kind.HighPass, 5000, 5000, 0.7, 0.25 * s)
                    .Bell(t, 2093 * p, 0.25, 0.6 * s, 0.5)
                    .Bell(t + 0.05, 2637 * p, 0.3, 0.45 * s, 0.5);
                break;
            default:
                // Reached by "Unknown" and by any name without a case above.
                b.Noise(t, 0, Envelope.Percussive(0.002, 0.08), BiquadFilter.Kind.BandPass, 650 * p, 400 * p, 1.2, 0.8 * s)
                    .Tone(t, 0, Envelope.Percussive(0.002, 0.1), 330 * p, 260 * p, Waveform.Triangle, 0.5 * s);
                break;
        }
    }

    /// <summary>
    /// Materials left out, such as fruit or soup, land once and stay. This list is separate from
    /// the switch in Impact, so a new material doesn't bounce until it is named here too.
    /// </summary>
    private static bool Bounces(string material) => material is "Wood" or "Metal" or "Gold" or "Unknown" or "Leather";

    public static AudioClip Drop(string name, string material, uint seed)
    {
        // Metal and gold ring longest: a third strike at 0.18 fades at about 0.18 + 0.35 = 0.53,
        // which needs the longer clip.
        var length = material is "Metal" or "Gold" ? 0.55 : 0.4;
        var b = new SfxBuilder(length, seed);
        Impact(b, 0.005, material);
        if (Bounces(material))
        {
            // Rebounds come closer together (gaps of 0.105, then 0.07), weaker and slightly
            // higher, as a settling object does. Leather stops after the first.
            Impact(b, 0.11, material, 0.35, 1.04);
            if (material != "Leather") Impact(b, 0.18, material, 0.12, 1.06);
        }
        return b.Build(name);
    }

    public static AudioClip Take(string name, string material, uint seed)
    {
        var b = new SfxBuilder(material is "Metal" or "Gold" ? 0.45 : 0.3, seed);
        b.Noise(0, 0.02, new Envelope(0.03, 0.04, 0.3, 0.04), BiquadFilter.Kind.BandPass, 500, 2600, 1.0, 0.35);
        // The same strike as a drop, at about half strength and a quarter higher, so picking up
        // sounds lighter. It starts after the short rising sweep has begun.
        Impact(b, 0.045, material, 0.55, 1.25);
        return b.Build(name);
    }

    public static AudioClip Consume(string name, string material, uint seed)
    {
        // Each case creates its own builder because the length depends on the gesture; a new case
        // must assign one before the shared Build call.
        SfxBuilder b;
        switch (material)
        {
            case "Fruit":
                b = new SfxBuilder(0.45, seed);
                // Two bites, each a crisp crunch with the wet fruit strike 0.02 behind it.
                foreach (var t in (double[])[0.0, 0.2])
                {
                    b.Noise(t, 0, Envelope.Percussive(0.002, 0.05), BiquadFilter.Kind.BandPass, 2800, 1600, 1.5, 0.8);
                    Impact(b, t + 0.02, "Fruit", 0.6, 1.2);
                }
                break;
            case "Meat":
                b = new SfxBuilder(0.5, seed);
                // Three chews made of dull noise and a low tone; the meat Impact isn't used, so
                // eating doesn't sound like dropping.
                foreach (var t in (double[])[0.0, 0.16, 0.32])
                    b.Noise(t, 0.02, new Envelope(0.01, 0.06, 0.2, 0.04), BiquadFilter.Kind.LowPass, 1400, 500, 1.4, 0.8)
                        .Tone(t, 0, Envelope.Percussive(0.005, 0.06), 160, 120, Waveform.Sine, 0.4);
                break;
            case "Liquid":
                b = new SfxBuilder(0.55, seed);
                // Three gulps: each tone falls from 330 to 190 Hz, and a small bubble follows 0.06
                // later.
                foreach (var t in (double[])[0.0, 0.18, 0.36])
                    b.Tone(t, 0.05, new Envelope(0.012, 0.05, 0.4, 0.04), 330, 190, Waveform.Sine, 0.8)
                        .Bubble(t + 0.06, 700, 0.04, 0.3);
                break;
            case "Soup":
                b = new SfxBuilder(0.55, seed);
                // One long slurp whose band climbs from 700 to 2600 Hz, then a single swallow at
                // 0.3, once the slurp has died down.
                b.Noise(0, 0.15, new Envelope(0.05, 0.1, 0.6, 0.06), BiquadFilter.Kind.BandPass, 700, 2600, 4, 0.9);
                b.Tone(0.3, 0.05, new Envelope(0.012, 0.05, 0.4, 0.05), 300, 170, Waveform.Sine, 0.8);
                break;
            case "Gold":
                b = new SfxBuilder(0.6, seed);
                // Five coins get quieter, 0.8 down to 0.4, while their pitch cycles through 1,
                // 1.06, 1.12, 1, 1.06. The last rings until 0.24 + 0.05 + 0.3 = 0.59, just inside
                // the clip.
                for (var i = 0; i < 5; i++) Impact(b, i * 0.06, "Gold", 0.8 - i * 0.1, 1 + 0.06 * (i % 3));
                break;
            default:
                // Items that are used rather than eaten: their own knock, then a soft rising "done".
                b = new SfxBuilder(0.4, seed);
                Impact(b, 0, material, 0.5);
                // 523 to 784 Hz is C up to G, in key with the interface sounds.
                b.Tone(0.06, 0.08, new Envelope(0.015, 0.1, 0.4, 0.12), 523, 784, Waveform.Triangle, 0.35, 3000);
                break;
        }
        return b.Build(name);
    }
}
