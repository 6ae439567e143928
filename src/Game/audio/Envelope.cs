namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Attack, decay, sustain, release, in seconds. The attack rises along a smooth S-curve and the release falls to
/// exactly zero, so a note neither starts nor ends with a step.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A percussive shape: quick rise, then decay to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, Math.Min(0.02, decay));

    /// <summary>Level at <paramref name="t"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        gate = Gate(gate);
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        if (Release <= 0) return 0;
        var r = (t - gate) / Release;
        if (r >= 1) return 0;
        var k = 1 - r;
        return Held(gate) * k * k;
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public double Length(double gate) => Gate(gate) + Release;

    /// <summary>A shape that decays to nothing plays its whole decay however briefly it is held.</summary>
    private double Gate(double gate) => Sustain <= 0 ? Math.Max(gate, Attack + Decay) : gate;

    private double Held(double t)
    {
        var attack = Math.Max(Attack, 1e-4);
        if (t < attack)
        {
            var x = t / attack;
            return x * x * (3 - 2 * x);
        }
        if (Decay <= 0) return Sustain;
        var d = (t - attack) / Decay;
        return Sustain + (1 - Sustain) * Math.Exp(-4.6 * d);
    }
}
