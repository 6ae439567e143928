using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// The state machine of a kit character. Layer 0 ("Base") plays the body: a state per <see cref="CharacterState"/>
/// chosen by the integer "State", and action states started by triggers from any state, which return to the
/// state "State" names when their clip ends. Action states raise the bool "Action" while they play and lower it
/// when left; the quick evade does neither. Layer 1 ("Breath") breathes ("Idle"), squashes on the trigger "Hit"
/// and goes still in death. Parameters: "State", "Action", "Speed" (multiplies actions, walking and running),
/// "WeaponType" (3 picks the bow charge).
/// </summary>
public static class CharacterAnimations
{
    public static readonly IReadOnlyList<(CharacterState State, AnimationClip Clip)> Locomotion = new[]
    {
        (CharacterState.Idle, CharacterClips.Idle),
        (CharacterState.Ready, CharacterClips.Ready),
        (CharacterState.Walk, CharacterClips.Walk),
        (CharacterState.Run, CharacterClips.Run),
        (CharacterState.Jump, CharacterClips.Jump),
        (CharacterState.Climb, CharacterClips.Climb),
        (CharacterState.ShieldBlock, CharacterClips.ShieldBlock),
        (CharacterState.WeaponBlock, CharacterClips.WeaponBlock),
        (CharacterState.Evasion, CharacterClips.Evasion),
        (CharacterState.Dance, CharacterClips.Dance),
    };

    /// <summary>Action states started by the trigger of the same name.</summary>
    public static readonly IReadOnlyList<(string Trigger, AnimationClip Clip)> Actions = new[]
    {
        ("Slash1H", CharacterClips.Slash1H),
        ("Slash2H", CharacterClips.Slash2H),
        ("HeavySlash1H", CharacterClips.HeavySlash),
        ("HeavySlash2H", CharacterClips.HeavySlash),
        ("Stab", CharacterClips.Stab),
        ("FastStab", CharacterClips.FastStab),
        ("ShotBow", CharacterClips.ShotBow),
        ("SecondaryShot", CharacterClips.SecondaryShot),
        ("Cast", CharacterClips.Cast),
        ("Throw", CharacterClips.Throw),
    };

    /// <summary>Every state that raises "Action": the triggered actions and the charge holds and releases.</summary>
    public static readonly IReadOnlyList<string> ActionStates =
        Actions.Select(a => a.Trigger).Concat(new[] { "ChargeMelee", "ReleaseMelee", "ChargeBow", "ReleaseBow" }).ToArray();

    public const int BowWeaponType = 3;

    private const float FadeIn = 0.05f;
    private const float FadeOut = 0.12f;

    /// <summary>
    /// A new controller; each character gets its own, so per-state behaviours may keep per-character data.
    /// <paramref name="extraTriggers"/> add action states of those names (skill and creature attack triggers the
    /// set above lacks) that play the one-handed slash with its "Slash" and "Hit".
    /// </summary>
    public static AnimatorController CreateController(params string[] extraTriggers)
    {
        var actions = Actions.ToList();
        foreach (var extra in extraTriggers.Distinct())
        {
            if (actions.All(a => a.Trigger != extra) && !Reserved.Contains(extra)) actions.Add((extra, CharacterClips.Slash1H));
        }

        var controller = new AnimatorController("Character");
        controller.AddParameter("State", AnimatorParameterType.Int)
            .AddParameter("Action", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float, 1f)
            .AddParameter("WeaponType", AnimatorParameterType.Int);
        foreach (var (trigger, _) in actions) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        foreach (var trigger in Reserved) controller.AddParameter(trigger, AnimatorParameterType.Trigger);

        BuildBase(controller.AddLayer("Base"), actions);
        BuildBreath(controller.AddLayer("Breath"));
        return controller;
    }

    /// <summary>Triggers with a meaning of their own, never turned into extra action states.</summary>
    private static readonly string[] Reserved = { "Evade", "Charge", "Release", "Hit" };

    private static void BuildBase(AnimatorLayer layer, IReadOnlyList<(string Trigger, AnimationClip Clip)> actions)
    {
        layer.DefaultState = nameof(CharacterState.Idle);
        var loco = new List<AnimatorState>();
        foreach (var (state, clip) in Locomotion)
        {
            var s = layer.AddState(state.ToString(), clip);
            if (state is CharacterState.Walk or CharacterState.Run) s.SpeedParameter = "Speed";
            loco.Add(s);
        }

        var death = layer.AddState(nameof(CharacterState.Death), CharacterClips.Death);
        layer.AddAnyStateTransition(new AnimatorTransition(death.Name, State(CharacterState.Death)) { Duration = 0.08f });
        foreach (var from in loco.Append(death))
        {
            foreach (var (state, _) in Locomotion)
            {
                if (from.Name == state.ToString()) continue;
                from.AddTransition(new AnimatorTransition(state.ToString(), State(state)) { Duration = FadeOut });
            }
        }

        var alive = AnimatorCondition.NotEqual("State", (int)CharacterState.Death);
        foreach (var (trigger, clip) in actions)
        {
            var s = Action(layer, trigger, clip);
            layer.AddAnyStateTransition(new AnimatorTransition(s.Name, AnimatorCondition.If(trigger), alive) { Duration = FadeIn, CanTransitionToSelf = true });
        }

        var evade = layer.AddState("Evade", CharacterClips.Evade);
        evade.SpeedParameter = "Speed";
        ReturnAtEnd(evade);
        layer.AddAnyStateTransition(new AnimatorTransition(evade.Name, AnimatorCondition.If("Evade"), alive) { Duration = FadeIn, CanTransitionToSelf = true });

        var bow = AnimatorCondition.Equal("WeaponType", BowWeaponType);
        var notBow = AnimatorCondition.NotEqual("WeaponType", BowWeaponType);
        Charge(layer, "Melee", CharacterClips.ChargeMelee, CharacterClips.ReleaseMelee, notBow, alive);
        Charge(layer, "Bow", CharacterClips.ChargeBow, CharacterClips.ReleaseBow, bow, alive);
    }

    private static void Charge(AnimatorLayer layer, string kind, AnimationClip hold, AnimationClip release, AnimatorCondition weapon, AnimatorCondition alive)
    {
        var charge = layer.AddState("Charge" + kind, hold).AddBehaviour(KitActionState.Shared);
        var loose = Action(layer, "Release" + kind, release);
        layer.AddAnyStateTransition(new AnimatorTransition(charge.Name, AnimatorCondition.If("Charge"), weapon, alive) { Duration = FadeIn });
        charge.AddTransition(new AnimatorTransition(loose.Name, AnimatorCondition.If("Release")) { Duration = 0.03f });
    }

    private static AnimatorState Action(AnimatorLayer layer, string name, AnimationClip clip)
    {
        var s = layer.AddState(name, clip).AddBehaviour(KitActionState.Shared);
        s.SpeedParameter = "Speed";
        ReturnAtEnd(s);
        return s;
    }

    /// <summary>At the clip's end: the state "State" names, else the idle.</summary>
    private static void ReturnAtEnd(AnimatorState s)
    {
        foreach (var (state, _) in Locomotion) s.AddTransition(AtEnd(state.ToString(), State(state)));
        s.AddTransition(AtEnd(nameof(CharacterState.Death), State(CharacterState.Death)));
        s.AddTransition(AtEnd(nameof(CharacterState.Idle)));
    }

    private static AnimatorTransition AtEnd(string destination, params AnimatorCondition[] conditions) =>
        new(destination, conditions) { HasExitTime = true, ExitTime = 1f, Duration = FadeOut };

    private static void BuildBreath(AnimatorLayer layer)
    {
        layer.DefaultState = "Idle";
        layer.AddState("Idle", CharacterClips.Breathe);
        var hit = layer.AddState("Hit", CharacterClips.HitReaction);
        layer.AddState("Still", CharacterClips.Still);
        var dead = State(CharacterState.Death);
        var alive = AnimatorCondition.NotEqual("State", (int)CharacterState.Death);
        layer.AddAnyStateTransition(new AnimatorTransition("Hit", AnimatorCondition.If("Hit"), alive) { CanTransitionToSelf = true });
        hit.AddTransition(AnimatorTransition.AtEnd("Still", dead));
        hit.AddTransition(AnimatorTransition.AtEnd("Idle"));
        layer.GetState("Idle").AddTransition(new AnimatorTransition("Still", dead) { Duration = 0.2f });
        layer.GetState("Still").AddTransition(new AnimatorTransition("Idle", alive) { Duration = 0.2f });
    }

    private static AnimatorCondition State(CharacterState state) => AnimatorCondition.Equal("State", (int)state);
}
