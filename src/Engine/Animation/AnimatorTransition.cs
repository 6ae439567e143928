namespace Tollivar.Engine;

/// <summary>
/// A way out of a state (or out of any state). It is taken when all <see cref="Conditions"/> hold and, with an
/// exit time, once the state's normalised time reaches <see cref="ExitTime"/>: for a looping clip with an exit
/// time below 1 at each pass's crossing of it, otherwise from that point on. Triggers it tests are consumed when it
/// is taken. <see cref="Duration"/> seconds cross-fade the poses; <see cref="Offset"/> is the normalised time the
/// destination starts at.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, params AnimatorCondition[] conditions)
    {
        Destination = destination;
        Conditions = conditions;
    }

    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    public bool HasExitTime { get; init; }

    public float ExitTime { get; init; } = 1f;

    public float Duration { get; init; }

    public float Offset { get; init; }

    /// <summary>Only for any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }

    /// <summary>A transition at the end of the clip (exit time 1), with optional conditions.</summary>
    public static AnimatorTransition AtEnd(string destination, params AnimatorCondition[] conditions) =>
        new(destination, conditions) { HasExitTime = true, ExitTime = 1f };
}
