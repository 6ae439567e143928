/*
 * Builds the animator controller for monsters and supplies its poses. Create turns States into
 * clips, links the non-death states with one another through "State", and adds an attack state per
 * trigger that returns to Ready when its clip ends. Poses are functions of t in 0..1 that move
 * pieces by name, so one set serves creatures of different build. The body's pieces are shifted
 * separately, so a pose that moves the whole creature has to name each piece.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The monster state machine: int "State" (Idle 0, Ready 1, Walk 2, Run 3, Jump 4, Climb 5, Death 9), float
/// "Speed", and an attack per trigger ("Attack" raises "Attack" at the bite or blow; "Shot" raises "Shot"), each
/// with a lunge that winds up, strikes and settles. Poses move the monster pieces ("Body", "Head", "LegFront",
/// "LegBack", "Tail", wings, arms); a piece a creature lacks is simply not moved. Monsters face left.
/// </summary>
public static class MonsterAnimations
{
    public static readonly IReadOnlyList<(string Name, int Value)> States = new[]
    {
        ("Idle", 0), ("Ready", 1), ("Walk", 2), ("Run", 3), ("Jump", 4), ("Climb", 5), ("Death", 9),
    };

    /// <summary>A new controller; <paramref name="attackTriggers"/> name the attack triggers (default "Attack" and "Shot").</summary>
    public static AnimatorController Create(params string[] attackTriggers)
    {
        // Names passed in replace the default pair instead of adding to it, so a caller who still
        // wants "Shot" must list it.
        var triggers = attackTriggers.Length == 0 ? new[] { "Attack", "Shot" } : attackTriggers;
        var c = new AnimatorController("Monster")
            .AddParameter("State", AnimatorParameterType.Int)
            .AddParameter("Speed", AnimatorParameterType.Float, 1);
        foreach (var t in triggers) c.AddParameter(t, AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.DefaultState = "Ready";
        var moving = new List<(AnimatorState State, int Value)>();
        foreach (var (name, value) in States)
        {
            // Only Death stops at its end; the others loop, Jump included.
            var state = name == "Death"
                ? layer.AddState(name, new AnimationClip("Death", 0.7f, false, Death))
                : layer.AddState(name, new AnimationClip(name, name == "Run" ? 0.4f : name == "Walk" ? 0.7f : 1.2f, true, Move(name)));
            // Leaving Death out means that no change of "State" alone brings a dead monster back
            // to a moving state.
            if (value != 9) moving.Add((state, value));
        }

        foreach (var (from, _) in moving)
        {
            foreach (var (to, value) in moving)
            {
                if (from != to) from.AddTransition(new AnimatorTransition(to.Name, AnimatorCondition.Equal("State", value)) { Duration = 0.1f });
            }
        }

        layer.AddAnyStateTransition(new AnimatorTransition("Death", AnimatorCondition.Equal("State", 9)));
        foreach (var trigger in triggers)
        {
            // Only the exact name "Shot" gets the spit pose and event. Any other trigger lunges
            // and raises "Attack", so listeners need not know custom trigger names.
            var eventName = trigger == "Shot" ? "Shot" : "Attack";
            var state = layer.AddState(trigger, new AnimationClip(trigger, 0.6f, false, trigger == "Shot" ? Spit : Lunge, new AnimationEvent(eventName, 0.5f)));
            state.SpeedParameter = "Speed";
            state.AddTransition(AnimatorTransition.AtEnd("Ready"));
            // The second condition keeps a monster whose "State" is 9 from leaving Death for an
            // attack.
            layer.AddAnyStateTransition(new AnimatorTransition(trigger, AnimatorCondition.If(trigger), AnimatorCondition.NotEqual("State", 9)));
        }

        return c;
    }

    /// <summary>
    /// Idle and Climb have no case and share the slow breathing of the default.
    /// </summary>
    private static Action<float, Pose> Move(string state) => state switch
    {
        "Walk" => (t, p) => Gait(t, p, 18, 0.03f),
        "Run" => (t, p) => Gait(t, p, 32, 0.07f),
        "Jump" => (t, p) => p.Move("Body", 0, 0.3f * Ease.Arc(t)).Move("Head", 0, 0.3f * Ease.Arc(t)),
        "Ready" => (t, p) => Breathe(t, p, 0.035f),
        _ => (t, p) => Breathe(t, p, 0.02f),
    };

    /// <summary>
    /// Amount scales only the body; the tail, wings and head move equally far in Idle and Ready.
    /// </summary>
    private static void Breathe(float t, Pose p, float amount)
    {
        var b = Ease.Wave(t);
        p.Scale("Body", 1 - amount * 0.5f * b, 1 + amount * b).Move("Head", 0, 0.02f * b).Rotate("Tail", 8 * b)
            .Rotate("WingFront", 25 * b).Rotate("WingBack", -25 * b);
    }

    /// <summary>
    /// Pieces named "Legs..." swing half as far as single legs: at a walk, 9 degrees instead of 18.
    /// Body and head get the same lift so that they stay together, and it peaks when the legs pass
    /// each other.
    /// </summary>
    private static void Gait(float t, Pose p, float swing, float bob)
    {
        var s = Ease.Wave(t);
        var up = bob * MathF.Abs(Ease.Wave(t, 0.25f));
        p.Rotate("LegFront", swing * s).Rotate("LegBack", -swing * s).Rotate("LegsFront", swing * 0.5f * s).Rotate("LegsBack", -swing * 0.5f * s)
            .Move("Body", 0, up).Move("Head", 0, up).Rotate("Tail", 12 * s)
            .Rotate("ArmFront", -swing * s).Rotate("ArmBack", swing * s);
    }

    private static void Lunge(float t, Pose p)
    {
        var windUp = Ease.Span(t, 0, 0.35f);
        var strike = Ease.Span(t, 0.35f, 0.5f);
        var settle = Ease.Span(t, 0.6f, 1f);
        // Positive x is backwards. The offset is 0.12 at t = 0.35, 0.12 - 0.45 = -0.33 at the blow
        // at 0.5, holds until 0.6 and returns to 0 by the end. The head goes 1.2 times as far, so
        // it leads the bite.
        var x = (0.12f * windUp - 0.45f * strike) * (1 - settle);
        p.Move("Body", x, 0).Move("Head", x * 1.2f, 0.05f * strike * (1 - settle))
            .Move("LegFront", x, 0).Move("LegBack", x, 0).Move("Tail", x, 0).Move("LegsFront", x, 0).Move("LegsBack", x, 0)
            .Move("WingFront", x, 0).Move("WingBack", x, 0)
            .Rotate("ArmFront", (40 * windUp - 120 * strike) * (1 - settle)).Rotate("ArmBack", (20 * windUp - 60 * strike) * (1 - settle))
            .Scale("Body", 1 - 0.06f * windUp * (1 - strike) + 0.06f * strike * (1 - settle), 1 + 0.06f * windUp * (1 - strike) - 0.05f * strike * (1 - settle));
    }

    private static void Spit(float t, Pose p)
    {
        // The creature rears up by 0.4 and holds until the event at 0.5. The recoil starts there,
        // peaks near 0.67 and ends near 0.83; before the event Arc clamps it to zero.
        var rear = Ease.Span(t, 0, 0.4f) * (1 - Ease.Span(t, 0.5f, 0.6f));
        var recoil = Ease.Arc((t - 0.5f) * 3);
        p.Move("Head", 0.06f * rear + 0.08f * recoil, 0.06f * rear).Scale("Body", 1 + 0.05f * rear, 1 - 0.05f * rear);
    }

    private static void Death(float t, Pose p)
    {
        // Complete at 0.7 and held from there, so the collapsed, slightly greyed pose remains.
        var fall = Ease.Span(t, 0, 0.7f);
        p.Rotate("Body", -12 * fall).Move("Body", 0, -0.1f * fall).Move("Head", 0.05f * fall, -0.15f * fall).Rotate("Head", -25 * fall)
            .Rotate("LegFront", 30 * fall).Rotate("LegBack", -30 * fall).Rotate("WingFront", -40 * fall).Rotate("WingBack", 40 * fall)
            .Tint("Body", Color.Lerp(Color.White, new Color(0.8f, 0.8f, 0.8f), fall));
    }
}
