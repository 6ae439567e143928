/*
 * Computes a monster's poses by formula and wires them into one animator graph. The clip fields
 * hold functions of t, read as the fraction of the clip played, that pose the bones without
 * keeping state between frames. CreateController puts those shared clips into a new controller.
 * Monster.SetState drives it by writing a MonsterState number into "State", while the triggers
 * interrupt the current state and then hand back to whatever "State" says.
 */
using Tollivar.Engine;

namespace Assets.Mossbeck.Scripts;

/// <summary>
/// The state machine every monster shares: "State" picks idle, ready, walk, run, jump, climb or death; the
/// triggers "Attack" and "Shot" play a lunge and a spit that raise the events of the same names; "Hit" jolts.
/// The clips move the bones "Body" and "Head", which every monster figure has.
/// </summary>
public static class MonsterAnimations
{
    public static readonly AnimationClip Idle = Clip("Idle", 1.6f, true, (t, p) => p.Scale("Body", 1 + 0.015f * Wave(t), 1 - 0.02f * Wave(t)));

    public static readonly AnimationClip Ready = Clip("Ready", 0.9f, true, (t, p) => p.Move("Body", 0, -0.03f * Wave(t)).Rotate("Head", 3 * MathF.Sin(t * MathF.Tau)));

    /// <summary>
    /// Abs turns one sine cycle into two bounces per loop while the body sways once each way, like
    /// two steps.
    /// </summary>
    public static readonly AnimationClip Walk = Clip("Walk", 0.7f, true, (t, p) => p.Move("Body", 0, 0.05f * MathF.Abs(MathF.Sin(t * MathF.Tau))).Rotate("Body", 4 * MathF.Sin(t * MathF.Tau)));

    public static readonly AnimationClip Run = Clip("Run", 0.45f, true, (t, p) => p.Move("Body", 0, 0.09f * MathF.Abs(MathF.Sin(t * MathF.Tau))).Rotate("Body", -6 + 5 * MathF.Sin(t * MathF.Tau)));

    public static readonly AnimationClip Jump = Clip("Jump", 0.6f, false, (t, p) => p.Move("Body", 0, 0.5f * MathF.Sin(MathF.PI * t)));

    public static readonly AnimationClip Death = Clip("Death", 0.8f, false, (t, p) =>
    {
        // The fall is over at t = 0.7 and the pose then holds. Squaring u makes the tilt start
        // slowly: at t = 0.35, u is 0.5 and the angle 21.25 of 85.
        var u = MathF.Min(1, t / 0.7f);
        p.Rotate("Body", 85 * u * u).Move("Body", -0.1f * u, 0.1f * u).Scale("Body", 1, 1 - 0.1f * u);
    });

    /// <summary>Crouch back, lunge forward (the bite lands at "Attack"), settle.</summary>
    public static readonly AnimationClip Attack = Clip("Attack", 0.6f, false, (t, p) =>
    {
        // The pieces meet at their borders, so the body doesn't jump: 0 to -0.12 at t = 0.4, on to
        // 0.3 at 0.55, back to 0 at 1. Change an end value in both neighbours.
        var x = t < 0.4f ? -0.12f * Smooth(t / 0.4f) : t < 0.55f ? -0.12f + 0.42f * Smooth((t - 0.4f) / 0.15f) : 0.3f * (1 - Smooth((t - 0.55f) / 0.45f));
        p.Move("Body", x, 0).Rotate("Head", t < 0.4f ? 10 * Smooth(t / 0.4f) : 10 - 25 * Smooth(MathF.Min(1, (t - 0.4f) / 0.15f)) * (t < 0.8f ? 1 : 1 - (t - 0.8f) / 0.2f));
    }, new AnimationEvent("Attack", 0.52f));

    public static readonly AnimationClip Shot = Clip("Shot", 0.7f, false, (t, p) =>
    {
        // Rises to 1 at t = 0.5 and returns to 0, so the clip ends in the pose it started from.
        var k = t < 0.5f ? Smooth(t / 0.5f) : 1 - Smooth((t - 0.5f) / 0.5f);
        p.Rotate("Head", 14 * k).Scale("Body", 1 - 0.06f * k, 1 + 0.06f * k);
    }, new AnimationEvent("Shot", 0.5f));

    public static readonly AnimationClip Jolt = Clip("Hit", 0.25f, false, (t, p) =>
    {
        var k = MathF.Sin(MathF.PI * t);
        p.Scale("Body", 1 + 0.1f * k, 1 - 0.12f * k);
    });

    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Monster");
        c.AddParameter("State", AnimatorParameterType.Int)
            .AddParameter("Speed", AnimatorParameterType.Float, 1f)
            .AddParameter("Attack", AnimatorParameterType.Trigger)
            .AddParameter("Shot", AnimatorParameterType.Trigger)
            .AddParameter("Hit", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        // Climb has no clip of its own and plays Walk.
        var states = new (MonsterState State, AnimationClip Clip)[]
        {
            (MonsterState.Idle, Idle), (MonsterState.Ready, Ready), (MonsterState.Walk, Walk), (MonsterState.Run, Run),
            (MonsterState.Jump, Jump), (MonsterState.Climb, Walk), (MonsterState.Death, Death),
        };
        foreach (var (state, clip) in states)
        {
            var s = layer.AddState(state.ToString(), clip);
            s.SpeedParameter = "Speed";
        }

        // Needs a second pass, since GetState looks up states that the loop above must already
        // have added.
        foreach (var (from, _) in states)
        {
            foreach (var (to, _) in states)
            {
                if (from == to) continue;
                layer.GetState(from.ToString()).AddTransition(new AnimatorTransition(to.ToString(), AnimatorCondition.Equal("State", (int)to)) { Duration = 0.1f });
            }
        }

        // Keeps a late trigger from pulling a dead monster out of Death.
        var alive = AnimatorCondition.NotEqual("State", (int)MonsterState.Death);
        foreach (var (name, clip) in new[] { ("Attack", Attack), ("Shot", Shot), ("Hit", Jolt) })
        {
            var s = layer.AddState(name, clip);
            s.SpeedParameter = "Speed";
            layer.AddAnyStateTransition(new AnimatorTransition(name, AnimatorCondition.If(name), alive) { Duration = 0.04f, CanTransitionToSelf = true });
            foreach (var (to, _) in states) s.AddTransition(new AnimatorTransition(to.ToString(), AnimatorCondition.Equal("State", (int)to)) { HasExitTime = true, Duration = 0.1f });
            // Has no condition, unlike the exits above, so the action still ends in Ready when
            // "State" matches none of the listed states.
            s.AddTransition(new AnimatorTransition(nameof(MonsterState.Ready)) { HasExitTime = true, Duration = 0.1f });
        }

        return c;
    }

    private static AnimationClip Clip(string name, float length, bool loop, Action<float, Pose> sample, params AnimationEvent[] events) =>
        new(name, length, loop, sample, events);

    /// <summary>
    /// Goes 0, 1, 0 over t = 0, 0.5, 1, so looping clips join without a jump.
    /// </summary>
    private static float Wave(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);

    private static float Smooth(float u)
    {
        // Outside 0 to 1 the cubic would turn back past its end values.
        u = Math.Clamp(u, 0, 1);
        return u * u * (3 - 2 * u);
    }
}
