/*
 * Builds the animator controller for humanoid figures and supplies the pose functions its clips
 * play. Create declares the parameters, adds a state per row of States and Attacks, then the evade
 * and charge states, and wires the transitions by state name. Each clip holds a function of (t,
 * pose), where t runs 0..1 over the clip whatever its length, and which moves bones by name. Event
 * times use that same scale, so a blow time serves both the event and the motion leading up to it.
 * The pose functions keep no state of their own, and their loops are built on Ease.Wave, which
 * ends where it starts.
 */
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The humanoid state machine and its clips, as poses of the figure's bones (see <see cref="CharacterRig"/>),
/// written for a figure facing left (forward is −x; a negative arm rotation swings the arm forward).
/// Parameters: int "State" (the character states), bool "Action", float "Speed" (attack speed), int "WeaponType"
/// (3 = bow) and the triggers in <see cref="Triggers"/>. The locomotion states follow "State"; "Death" (9)
/// interrupts anything. Attacks start from any state on their trigger (again from themselves, for combos), raise
/// "Slash" (bows and firearms "Shot", throws "Release", spells "Cast") at the blow and "Hit" a little later, and are
/// action states that clear "Action" when they end. "Charge" holds ("Charge2H" or "ChargeBow" by weapon type) until
/// "Release", whose clip raises "ChargeRelease" and "Hit". "Evade" hops back and leaves "Action" alone.
/// Attacks wind up before the blow and follow through after it; idle breathes by about 2 %.
/// </summary>
public static class HumanoidAnimations
{
    /// <summary>
    /// The numbers are the contract with whoever sets "State". 6 to 8 have no row, so setting them
    /// matches no transition and the current state stays. 9 is also tested by value in Create, so
    /// renumbering Death means changing those checks too.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, int Value)> States = new[]
    {
        ("Idle", 0), ("Ready", 1), ("Walk", 2), ("Run", 3), ("Jump", 4), ("Climb", 5), ("Death", 9), ("ShieldBlock", 10), ("WeaponBlock", 11), ("Evasion", 12), ("Dance", 13),
    };

    /// <summary>Attack triggers with their state and clip: (trigger, length, blow event, blow time, hit time).</summary>
    public static readonly IReadOnlyList<(string Trigger, float Length, string Blow, float BlowAt, float HitAt)> Attacks = new[]
    {
        ("Slash1H", 0.5f, "Slash", 0.5f, 0.62f),
        ("Slash2H", 0.6f, "Slash", 0.52f, 0.64f),
        ("Stab", 0.45f, "Slash", 0.48f, 0.6f),
        ("FastStab", 0.3f, "Slash", 0.42f, 0.56f),
        ("HeavySlash1H", 0.75f, "Slash", 0.56f, 0.68f),
        ("HeavySlash2H", 0.8f, "Slash", 0.56f, 0.68f),
        ("ShotBow", 0.6f, "Shot", 0.55f, 0.7f),
        ("SecondaryShot", 0.45f, "Shot", 0.35f, 0.5f),
        ("Throw", 0.6f, "Release", 0.5f, 0.7f),
        ("Cast", 0.7f, "Cast", 0.55f, 0.72f),
    };

    /// <summary>
    /// Lists the built-in triggers only; extra triggers given to Create are not included. The query
    /// runs again on each enumeration.
    /// </summary>
    public static IEnumerable<string> Triggers => Attacks.Select(a => a.Trigger).Concat(new[] { "Evade", "Charge", "Release" });

    /// <summary>A new controller; <paramref name="extraTriggers"/> add attack states that play the one-handed slash.</summary>
    public static AnimatorController Create(params string[] extraTriggers)
    {
        var c = new AnimatorController("Humanoid")
            .AddParameter("State", AnimatorParameterType.Int)
            .AddParameter("Action", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float, 1)
            .AddParameter("WeaponType", AnimatorParameterType.Int);
        // A copy, so the extras belong to this controller and the shared table stays as it is.
        var attacks = Attacks.ToList();
        // The filter runs lazily, just before each Add, so it also sees extras added earlier:
        // Create("Bash", "Bash", "Stab") adds a single Bash, as Stab is built in. Extras get the
        // timing of Slash1H, but their pose still depends on the name, see AttackPose.
        foreach (var extra in extraTriggers.Where(t => attacks.All(a => a.Trigger != t))) attacks.Add((extra, 0.5f, "Slash", 0.5f, 0.62f));
        foreach (var trigger in attacks.Select(a => a.Trigger).Concat(new[] { "Evade", "Charge", "Release" })) c.AddParameter(trigger, AnimatorParameterType.Trigger);

        var layer = c.AddLayer("Base");
        layer.DefaultState = "Ready";
        var locomotion = new List<(AnimatorState State, int Value)>();
        foreach (var (name, value) in States)
        {
            // All but Death and Jump loop. For Death this clip is only provisional, because PoseOf
            // has no case for it and falls back to Idle; the next line replaces it.
            var state = layer.AddState(name, new AnimationClip(name, LengthOf(name), name != "Death" && name != "Jump", PoseOf(name)));
            if (name == "Death") state.Clip = new AnimationClip("Death", 0.8f, false, Death, new AnimationEvent("Fall", 1f));
            // Death stays out of the list, so it gets no transitions that follow "State" and a
            // change of "State" alone does not lead out of it.
            if (value != 9) locomotion.Add((state, value));
        }

        // Locomotion follows "State" between the locomotion states; actions come back through Ready.
        foreach (var (from, _) in locomotion)
        {
            foreach (var (to, value) in locomotion)
            {
                // Links each ordered pair, 10 x 9 = 90 transitions, so any locomotion state
                // reaches any other directly. Skipping from == to keeps an unchanged "State" from
                // restarting the clip it is already playing.
                if (from != to) from.AddTransition(new AnimatorTransition(to.Name, AnimatorCondition.Equal("State", value)) { Duration = 0.1f });
            }
        }

        layer.AddAnyStateTransition(new AnimatorTransition("Death", AnimatorCondition.Equal("State", 9)));
        foreach (var (trigger, length, blow, blowAt, hitAt) in attacks)
        {
            // The pose gets the same blow time as the event below, so retiming a row in Attacks
            // moves the strike and its event together.
            var pose = AttackPose(trigger, blowAt);
            var state = layer.AddState(trigger, new AnimationClip(trigger, length, false, pose, new AnimationEvent(blow, blowAt), new AnimationEvent("Hit", hitAt)));
            // Playback scales with "Speed", which defaults to 1. Evade and the charge states are
            // not tied to it and keep their pace whatever the attack speed.
            state.SpeedParameter = "Speed";
            state.ClearsOnExit();
            // Ready is only a stop on the way: with "State" at 2, the figure goes from the attack
            // to Ready and then on to Walk through the locomotion transitions.
            state.AddTransition(AnimatorTransition.AtEnd("Ready"));
            // Allowing a transition to itself lets a second trigger restart the attack while it is
            // still playing.
            layer.AddAnyStateTransition(new AnimatorTransition(trigger, AnimatorCondition.If(trigger)) { CanTransitionToSelf = true });
        }

        // No ClearsOnExit here, unlike the attacks, so a hop does not end an action that something
        // else has marked.
        var evade = layer.AddState("Evade", new AnimationClip("Evade", 0.4f, false, Evade));
        evade.AddTransition(AnimatorTransition.AtEnd("Ready"));
        layer.AddAnyStateTransition(new AnimatorTransition("Evade", AnimatorCondition.If("Evade")));

        // Both variants share the "Charge" and "Release" triggers. The hold state that was entered
        // decides which release plays, so the weapon type is tested only on the way in.
        foreach (var (suffix, bow) in new[] { ("2H", false), ("Bow", true) })
        {
            // Loops, since how long the charge is held depends on when "Release" is triggered.
            var hold = layer.AddState("Charge" + suffix, new AnimationClip("Charge" + suffix, 0.6f, true, bow ? ChargeBow : Charge2H));
            // 0.3 is where the motions turn: Release2H completes its strike there, and ReleaseBow
            // starts to let the string go. Move the event and those poses together.
            var release = layer.AddState("Release" + suffix, new AnimationClip("Release" + suffix, 0.5f, false, bow ? ReleaseBow : Release2H,
                new AnimationEvent("ChargeRelease", 0.3f), new AnimationEvent("Hit", 0.5f)));
            release.ClearsOnExit();
            release.AddTransition(AnimatorTransition.AtEnd("Ready"));
            // The trigger "Release" leads out of the hold states only. It is separate from the
            // "Release" event that the Throw clip raises.
            hold.AddTransition(new AnimatorTransition(release.Name, AnimatorCondition.If("Release")));
            // The two conditions exclude each other, so one "Charge" matches exactly one hold
            // state. Any type other than 3, including the initial value, takes the two-handed one.
            var weapon = bow ? AnimatorCondition.Equal("WeaponType", 3) : AnimatorCondition.NotEqual("WeaponType", 3);
            layer.AddAnyStateTransition(new AnimatorTransition(hold.Name, AnimatorCondition.If("Charge"), weapon));
        }

        return c;
    }

    private static float LengthOf(string state) => state switch
    {
        "Idle" => 2f,
        "Walk" => 0.8f,
        "Run" => 0.5f,
        "Jump" => 0.6f,
        _ => 1f,
    };

    /// <summary>
    /// A state added to States without a case here silently plays Idle.
    /// </summary>
    private static Action<float, Pose> PoseOf(string state) => state switch
    {
        "Idle" => Idle,
        "Ready" => Ready,
        "Walk" => Walk,
        "Run" => Run,
        "Jump" => Jump,
        "Climb" => Climb,
        "ShieldBlock" => ShieldBlock,
        "WeaponBlock" => WeaponBlock,
        "Evasion" => Evasion,
        "Dance" => Dance,
        _ => Idle,
    };

    /// <summary>
    /// Width moves against height at half the rate, which reads as breathing rather than growing:
    /// at the peak with 0.02 the body is 1.02 high and 0.99 wide. The head's lift is fixed at 0.02
    /// and does not follow amount.
    /// </summary>
    private static void Breathe(Pose p, float t, float amount = 0.02f)
    {
        var b = Ease.Wave(t);
        p.Scale("Body", 1 - amount * 0.5f * b, 1 + amount * b).Move("Head", 0, 0.02f * b);
    }

    private static void Idle(float t, Pose p)
    {
        Breathe(p, t);
        p.Rotate("ArmL", 2 * Ease.Wave(t)).Rotate("ArmR", -2 * Ease.Wave(t));
    }

    private static void Ready(float t, Pose p)
    {
        Breathe(p, t, 0.025f);
        p.Move("Body", 0, -0.03f).Rotate("Body", 4)
            .Rotate("ArmR", -25 + 3 * Ease.Wave(t)).Rotate("ArmL", -12)
            .Rotate("LegL", 10).Rotate("LegR", -10);
    }

    /// <summary>
    /// Legs swing against each other, and each arm against the leg on its side. The quarter-phase
    /// shift makes the body highest (0.03) at t = 0 and 0.5, when the legs pass, and lowest at 0.25
    /// and 0.75, when they are furthest apart. That gives two bobs per loop.
    /// </summary>
    private static void Walk(float t, Pose p)
    {
        var s = Ease.Wave(t);
        p.Move("Body", 0, 0.03f * MathF.Abs(Ease.Wave(t, 0.25f)))
            .Rotate("LegL", 25 * s).Rotate("LegR", -25 * s)
            .Rotate("ArmL", -20 * s).Rotate("ArmR", 20 * s);
    }

    private static void Run(float t, Pose p)
    {
        var s = Ease.Wave(t);
        p.Move("Body", 0, 0.06f * MathF.Abs(Ease.Wave(t, 0.25f))).Rotate("Body", 10)
            .Rotate("LegL", 40 * s).Rotate("LegR", -40 * s)
            .Rotate("ArmL", -35 * s).Rotate("ArmR", 35 * s);
    }

    private static void Jump(float t, Pose p)
    {
        // Squash to take off, stretch in the air, squash again on landing.
        var squash = t < 0.15f ? Ease.Arc(t / 0.3f) : t > 0.85f ? Ease.Arc((t - 0.7f) / 0.3f) : 0;
        // Stretch is zero at 0.15 and 0.85 and peaks at 0.5, where the body is 0.95 wide, 1.08
        // high and 0.45 off the ground. The ranges do not overlap, so squash and stretch never act
        // at once.
        var stretch = t is >= 0.15f and <= 0.85f ? Ease.Arc((t - 0.15f) / 0.7f) : 0;
        p.Scale("Body", 1 + 0.12f * squash - 0.05f * stretch, 1 - 0.15f * squash + 0.08f * stretch)
            .Move("Body", 0, 0.45f * stretch)
            .Rotate("ArmL", 40 * stretch).Rotate("ArmR", 40 * stretch)
            .Rotate("LegL", -20 * stretch).Rotate("LegR", 15 * stretch);
    }

    private static void Climb(float t, Pose p)
    {
        var s = Ease.Wave(t);
        p.Rotate("ArmL", -150 + 20 * s).Rotate("ArmR", -150 - 20 * s).Rotate("LegL", -20 * s).Rotate("LegR", 20 * s);
    }

    private static void Death(float t, Pose p)
    {
        // The fall starts at 0.15, before the kneel ends at 0.3, so the two blend. Both spans stay
        // at 1 afterwards, which leaves the body lying at -85 degrees in the last frame.
        var fall = Ease.Span(t, 0.15f, 0.8f);
        var kneel = Ease.Span(t, 0f, 0.3f);
        p.Rotate("Body", -85 * fall).Move("Body", 0.25f * fall, -0.35f * kneel - 0.15f * fall)
            .Rotate("Head", -15 * fall).Rotate("ArmL", 60 * fall).Rotate("ArmR", 80 * fall)
            .Rotate("LegL", -30 * kneel).Rotate("LegR", -10 * kneel);
        // A small bounce on landing: the squash peaks at t = 0.9 and is gone at 1, so the final
        // pose is unscaled.
        if (t > 0.8f) p.Scale("Body", 1 + 0.06f * Ease.Arc((t - 0.8f) / 0.2f), 1 - 0.06f * Ease.Arc((t - 0.8f) / 0.2f));
    }

    private static void ShieldBlock(float t, Pose p)
    {
        // Breathe touches the body's scale and the head, while the guard pose sets the body's
        // place and tilt and the limbs, so the two do not compete. WeaponBlock and Evasion work
        // the same way.
        Breathe(p, t);
        p.Rotate("ArmL", -75).Move("HandL", -0.05f, 0.05f).Rotate("Body", -4).Move("Body", 0.03f, -0.04f).Rotate("LegL", 12).Rotate("LegR", -12);
    }

    private static void WeaponBlock(float t, Pose p)
    {
        Breathe(p, t);
        p.Rotate("ArmR", -110).Rotate("HandR", -60).Rotate("Body", -4).Move("Body", 0.03f, -0.04f).Rotate("LegL", 12).Rotate("LegR", -12);
    }

    private static void Evasion(float t, Pose p)
    {
        Breathe(p, t);
        p.Move("Body", 0.28f, -0.12f).Rotate("Body", -14).Rotate("ArmL", 20).Rotate("ArmR", 30).Rotate("LegL", -25).Rotate("LegR", 20);
    }

    private static void Dance(float t, Pose p)
    {
        var s = Ease.Wave(t);
        // The absolute value gives two bounces per loop, while the sway to each side takes the
        // whole loop.
        p.Move("Body", 0, 0.08f * MathF.Abs(s)).Rotate("Body", 6 * s)
            .Rotate("ArmL", -140 + 30 * s).Rotate("ArmR", -140 - 30 * s).Rotate("LegL", 15 * s).Rotate("LegR", -15 * s);
    }

    private static void Evade(float t, Pose p)
    {
        var hop = Ease.Arc(t);
        // The hop reaches 0.5 back at t = 0.5, holds until 0.6 and slides home by t = 1, so the
        // pose itself leaves no lasting offset. At t = 0.25 the figure is already 0.375 back,
        // because Out is fastest at the start.
        p.Move("Body", 0.5f * Ease.Out(Math.Min(1, t * 2)) * (1 - Ease.Span(t, 0.6f, 1f)), 0.2f * hop)
            .Rotate("Body", -12 * hop).Rotate("ArmL", 30 * hop).Rotate("ArmR", 40 * hop).Rotate("LegL", -30 * hop).Rotate("LegR", 25 * hop);
    }

    /// <summary>A swing: wind up back (anticipation), strike forward through the blow, follow through, recover.</summary>
    private static Action<float, Pose> AttackPose(string trigger, float blowAt)
    {
        // Runs once per attack while the controller is built; the returned function captures the
        // blow time and is what plays each frame. Names without a case, extras included, take the
        // swing in the default branch.
        switch (trigger)
        {
            case "ShotBow":
                return (t, p) =>
                {
                    // The bow hand goes forward and turns back so the bow stays upright; the far hand draws the string.
                    var raise = Ease.Span(t, 0, 0.25f) * (1 - Ease.Span(t, 0.8f, 1f));
                    // With the blow at 0.55, the string is fully drawn at 0.5, held to 0.55 and
                    // let go by 0.6, so the "Shot" event falls just as the hand releases.
                    var draw = Ease.Span(t, 0.05f, blowAt - 0.05f) * (1 - Ease.Span(t, blowAt, blowAt + 0.05f));
                    p.Rotate("ArmR", -90 * raise).Rotate("HandR", 90 * raise)
                        .Rotate("ArmL", -80 * raise + 25 * draw).Move("HandL", 0.22f * draw, 0)
                        .Rotate("Body", -4 * draw + 6 * Ease.Arc((t - blowAt) * 4));
                };
            case "SecondaryShot":
                return (t, p) =>
                {
                    var aim = Ease.Span(t, 0, 0.25f) * (1 - Ease.Span(t, 0.75f, 1f));
                    // The recoil begins at the blow and lasts a fifth of the clip: with the blow
                    // at 0.35 it peaks at 0.45 and is over at 0.55.
                    var kick = t > blowAt ? Ease.Arc((t - blowAt) * 5) : 0;
                    p.Rotate("ArmR", -90 * aim + 25 * kick).Rotate("Body", -6 * kick).Move("Body", 0.05f * kick, 0);
                };
            case "Throw":
            case "Cast":
                return (t, p) =>
                {
                    // The raised arm fades only after the blow, while the push is complete at it.
                    // For Throw, ArmR stands at 150 - 80 = 70 degrees at t = 0.5 and reaches -80
                    // at 0.65.
                    var up = Ease.Span(t, 0, blowAt - 0.1f) * (1 - Ease.Span(t, blowAt, blowAt + 0.15f));
                    var push = Ease.Span(t, blowAt - 0.1f, blowAt) * (1 - Ease.Span(t, 0.75f, 1f));
                    p.Rotate("ArmR", 150 * up - 80 * push).Rotate("ArmL", trigger == "Cast" ? -100 * push : -20 * push)
                        .Rotate("Body", -8 * up + 10 * push);
                };
            case "Stab":
            case "FastStab":
                return (t, p) =>
                {
                    // Drawing back hands over to the thrust during the last fifth before the blow.
                    // For Stab, ArmR is at -40 degrees at t = 0.384 and at -85 at 0.48, the moment
                    // of the event.
                    var back = Ease.Span(t, 0, blowAt * 0.8f) * (1 - Ease.Span(t, blowAt * 0.8f, blowAt));
                    var thrust = Ease.Span(t, blowAt * 0.8f, blowAt) * (1 - Ease.Span(t, 0.7f, 1f));
                    p.Rotate("ArmR", -40 * back - 85 * thrust).Move("HandR", 0.15f * back - 0.2f * thrust, 0)
                        .Move("Body", 0.06f * back - 0.18f * thrust, 0).Rotate("Body", -5 * back + 12 * thrust)
                        .Rotate("LegL", 15 * thrust).Rotate("LegR", -20 * thrust);
                };
            default:
            {
                // The name selects the variant: a "2H" ending brings in the left arm, and a
                // "Heavy" start widens the arm swing by a quarter. This applies to extra triggers
                // as well.
                var twoHanded = trigger.EndsWith("2H", StringComparison.Ordinal);
                var heavy = trigger.StartsWith("Heavy", StringComparison.Ordinal);
                var reach = heavy ? 1.25f : 1f;
                return (t, p) =>
                {
                    var windUp = Ease.Span(t, 0, blowAt * 0.75f);
                    var strike = Ease.Span(t, blowAt * 0.75f, blowAt);
                    var recover = Ease.Span(t, blowAt + 0.15f, 1f);
                    // windUp stays at 1 during the strike, so the two add up: the arm goes from 70
                    // to 70 - 190 = -120 degrees at the blow, or from 87.5 to -150 when heavy.
                    // recover then takes the rotation back to 0 by the end of the clip, ready for
                    // the return to Ready.
                    var arm = (70 * windUp - 190 * strike) * reach * (1 - recover);
                    p.Rotate("ArmR", arm).Rotate("HandR", -20 * strike * (1 - recover))
                        .Rotate("Body", (-8 * windUp + 16 * strike) * (1 - recover))
                        .Move("Body", (0.05f * windUp - 0.15f * strike) * (1 - recover), 0)
                        .Rotate("LegL", 12 * strike * (1 - recover)).Rotate("LegR", -15 * strike * (1 - recover));
                    if (twoHanded) p.Rotate("ArmL", arm * 0.9f);
                    // A little squash on impact.
                    var impact = Ease.Arc((t - blowAt) * 6);
                    // The squash lasts a sixth of the clip after the blow and peaks halfway
                    // through that.
                    if (t > blowAt) p.Scale("Body", 1 + 0.04f * impact, 1 - 0.04f * impact);
                };
            }
        }
    }

    private static void Charge2H(float t, Pose p)
    {
        // A whole number of waves per loop keeps the trembling free of a jump where the clip
        // repeats; the same goes for the 5 in ChargeBow.
        var shake = 2 * Ease.Wave(t * 4);
        p.Rotate("ArmR", 110 + shake).Rotate("ArmL", 100 + shake).Rotate("Body", -10).Move("Body", 0.05f, -0.06f).Rotate("LegL", 15).Rotate("LegR", -15);
    }

    private static void Release2H(float t, Pose p)
    {
        var strike = Ease.Span(t, 0, 0.3f);
        var recover = Ease.Span(t, 0.6f, 1f);
        // Starts from the arm angles, tilt and x offset of Charge2H, so the strike continues from
        // the hold; change both together. At t = 0.3 the right arm is at 110 - 230 = -120 degrees.
        p.Rotate("ArmR", (110 - 230 * strike) * (1 - recover)).Rotate("ArmL", (100 - 210 * strike) * (1 - recover))
            .Rotate("Body", (-10 + 24 * strike) * (1 - recover)).Move("Body", (0.05f - 0.25f * strike) * (1 - recover), 0);
    }

    private static void ChargeBow(float t, Pose p)
    {
        var tremble = 0.01f * Ease.Wave(t * 5);
        p.Rotate("ArmR", -90).Rotate("HandR", 90).Rotate("ArmL", -60).Move("HandL", 0.25f + tremble, 0).Rotate("Body", -5);
    }

    private static void ReleaseBow(float t, Pose p)
    {
        // The string hand keeps the 0.25 draw of ChargeBow until 0.3, then snaps back by 0.45 as
        // ArmL goes from -60 to -80 degrees. The arms are lowered only from 0.6.
        var snap = 1 - Ease.Span(t, 0.3f, 0.45f);
        var lower = Ease.Span(t, 0.6f, 1f);
        p.Rotate("ArmR", -90 * (1 - lower)).Rotate("HandR", 90 * (1 - lower)).Rotate("ArmL", (-60 - 20 * (1 - snap)) * (1 - lower)).Move("HandL", 0.25f * snap, 0).Rotate("Body", -5 * (1 - lower));
    }
}
