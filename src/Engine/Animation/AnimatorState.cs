namespace Tollivar.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, its behaviours and its transitions in priority order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<StateMachineBehaviour> _behaviours = new();

    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Seconds of one pass: the clip's length, 1 for a state without a clip.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool Loop => Clip?.Loop ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    public AnimatorState AddTransition(AnimatorTransition transition)
    {
        AnimatorLayer.Validate(transition, Name);
        _transitions.Add(transition);
        return this;
    }

    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        _behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Makes this an action state: leaving it clears the bool <paramref name="parameter"/>.</summary>
    public AnimatorState ClearsOnExit(string parameter = "Action") => AddBehaviour(new ClearBoolOnExit(parameter));
}
