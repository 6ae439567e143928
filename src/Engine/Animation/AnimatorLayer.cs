namespace Tollivar.Engine;

/// <summary>
/// One state machine of a controller. Layers play side by side; a later layer's pose is blended over the
/// earlier ones with its <see cref="Weight"/>.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly OrderedDictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public float Weight { get; set; } = 1f;

    /// <summary>The state the layer starts in: the one named here, else the first added.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public IEnumerable<AnimatorState> States => _states.Values;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        if (!_states.TryAdd(name, state)) throw new InvalidOperationException($"Layer '{Name}' already has a state '{name}'.");
        return state;
    }

    public AnimatorLayer AddAnyStateTransition(AnimatorTransition transition)
    {
        Validate(transition, "Any State");
        _anyState.Add(transition);
        return this;
    }

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public AnimatorState GetState(string name) =>
        FindState(name) ?? throw new InvalidOperationException($"Layer '{Name}' has no state '{name}'.");

    internal AnimatorState Default
    {
        get
        {
            if (DefaultState != null) return GetState(DefaultState);
            if (_states.Count == 0) throw new InvalidOperationException($"Layer '{Name}' has no states.");
            return _states.GetAt(0).Value;
        }
    }

    internal static void Validate(AnimatorTransition transition, string from)
    {
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
        {
            throw new InvalidOperationException($"The transition from '{from}' to '{transition.Destination}' has neither conditions nor an exit time, so it would fire every frame.");
        }
    }
}
