/*
 * Turns a controller's states and transitions into bone movement. Update calls Advance, which
 * builds the runtime state on demand, moves the layers on in order (AdvanceLayer picks
 * transitions, Take and Enter carry them out) and has WritePose sample, blend and apply the
 * result. Layers share one array of parameter values, so a trigger spent by one layer is gone for
 * those after it. Playback time counts passes and is not wrapped: 2.25 is a quarter into the third
 * pass. Parameters and layers must be complete before first use, when the arrays are sized.
 */
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its scene object. Each frame it advances every
/// layer, takes transitions, raises clip events and writes the pose: bones are the descendants named in the pose
/// (every one of that name, so four views of a figure move together), changed relative to the rest values they
/// had when first seen. Big time steps are split at exit times, so a 5 fps frame takes the same path through the
/// states as twelve 60 fps frames and raises each event once per pass, in time order.
/// Exit behaviours run when a state is left (at the start of a cross-fade); the state faded from raises no events.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Caps the exit transitions one layer takes per Advance. States whose exit time is already met
    /// on entry use up no time, so a ring of them would otherwise never end.
    /// </summary>
    private const int MaxTransitionsPerUpdate = 8;

    /// <summary>
    /// One float per parameter, at the controller's index for it. Bools and triggers are set as 0
    /// or 1, and integers are exact only up to 16,777,216.
    /// </summary>
    [NonCloned] private float[]? _values;
    [NonCloned] private LayerPlayback[]? _layers;
    /// <summary>
    /// Kept when the controller changes, so the rest values read first stay in use; Rebind drops
    /// them.
    /// </summary>
    [NonCloned] private Dictionary<string, PoseBinding>? _bones;
    [NonCloned] private Pose? _pose;
    [NonCloned] private Pose? _layerPose;
    [NonCloned] private Pose? _fadePose;
    [NonCloned] private Pose? _blendPose;
    private AnimatorController? _controller;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            // Bones return to rest under the old controller. The arrays set to null below are
            // rebuilt at the next use, with the new controller's default values.
            RestoreRest();
            _controller = value;
            _values = null;
            _layers = null;
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with unscaled time (menus and previews that play while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised with the event's name each time playback passes a clip event. A copy starts with no listeners.</summary>
    [field: NonCloned]
    public event Action<string>? EventRaised;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>While exit behaviours run: the state being entered; null otherwise.</summary>
    public AnimatorState? EnteringState { get; private set; }

    protected override void Update() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    // ---- parameters ----

    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterType.Bool);

    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0, AnimatorParameterType.Trigger);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    // ---- state queries ----

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var playback = Playback(layer);
        return Info(playback.State, playback.Time);
    }

    public string GetCurrentClipName(int layer = 0) => Playback(layer).State.Clip?.Name ?? string.Empty;

    public float GetCurrentClipLength(int layer = 0) => Playback(layer).State.Length;

    public bool IsInTransition(int layer = 0) => Playback(layer).FadingFrom != null;

    /// <summary>Jumps a layer to a state at a normalised time, without a transition; enter and exit behaviours run.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        var playback = Playback(layer);
        var target = _controller!.Layers[layer].GetState(state);
        Enter(playback, layer, target, normalizedTime, 0f);
    }

    /// <summary>Advances playback by <paramref name="deltaTime"/> seconds and writes the pose.</summary>
    public void Advance(float deltaTime)
    {
        if (_controller == null || _controller.Layers.Count == 0) return;
        EnsureRuntime();
        // Negative or NaN steps count as 0, as does a negative Speed below, so playback stands
        // still instead of running back; transitions are still checked and the pose written.
        if (deltaTime < 0 || float.IsNaN(deltaTime)) deltaTime = 0;
        var dt = deltaTime * Math.Max(Speed, 0f);
        for (var i = 0; i < _layers!.Length; i++) AdvanceLayer(i, dt);
        WritePose();
    }

    /// <summary>Forgets the rest values so the next frame reads them afresh (after the rig was rebuilt).</summary>
    public void Rebind()
    {
        // The bones must be at rest before the bindings go, or the next frame would take the
        // animated pose for the rest values.
        RestoreRest();
        _bones = null;
    }

    // ---- playback ----

    private void AdvanceLayer(int layerIndex, float dt)
    {
        var playback = _layers![layerIndex];
        var layer = _controller!.Layers[layerIndex];
        var remaining = dt;

        // The running fade moves on first, so one started below stays at 0 until the next Advance.
        // It uses dt, already scaled by Speed: at Speed 2 a fade takes half as long. Dividing by
        // the state's length turns seconds into passes.
        if (playback.FadingFrom != null)
        {
            playback.FadeElapsed += dt;
            playback.FadingFromTime += dt * StateSpeed(playback.FadingFrom) / playback.FadingFrom.Length;
            if (playback.FadeElapsed >= playback.FadeDuration) playback.FadingFrom = null;
        }

        // At most one transition without an exit time is taken per Advance, before time is spent,
        // so the whole step goes to the state it leads to.
        var immediate = FindImmediate(layer, playback);
        if (immediate != null) Take(playback, layerIndex, immediate);

        // Each round plays up to the earliest exit time, then hands the time left to the next
        // state. A 0.5 s state at 0.8 with speed 1 and 0.2 s left would reach 1.2; an exit time of
        // 1 uses (1 - 0.8) * 0.5 = 0.1 s and leaves 0.1 s.
        for (var step = 0; step < MaxTransitionsPerUpdate; step++)
        {
            var state = playback.State;
            var speed = StateSpeed(state);
            var from = playback.Time;
            var to = speed > 0 ? from + remaining * speed / state.Length : from;
            var (transition, at) = FindExitTransition(layer, playback, from, to);
            if (transition == null)
            {
                RaiseEvents(state, from, to, playback.FreshEntry);
                playback.Time = to;
                playback.FreshEntry = false;
                break;
            }

            // Events up to the exit time must go out before Take, which runs the exit behaviours
            // and replaces the state.
            RaiseEvents(state, from, at, playback.FreshEntry);
            playback.Time = at;
            playback.FreshEntry = false;
            remaining -= speed > 0 ? (at - from) * state.Length / speed : 0;
            if (remaining < 0) remaining = 0;
            Take(playback, layerIndex, transition);
        }

        // Only the state the layer ends in is updated; one entered and left within this step gets
        // just its enter and exit calls.
        var behaviours = playback.State.Behaviours;
        if (behaviours.Count == 0) return;
        var info = Info(playback.State, playback.Time);
        for (var i = 0; i < behaviours.Count; i++)
        {
            try
            {
                behaviours[i].OnStateUpdate(this, info, layerIndex);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// Any-state transitions come before the state's own, and within each list the first that holds
    /// wins.
    /// </summary>
    private AnimatorTransition? FindImmediate(AnimatorLayer layer, LayerPlayback playback)
    {
        for (var ti = 0; ti < layer.AnyStateTransitions.Count; ti++)
        {
            var t = layer.AnyStateTransitions[ti];
            if (!t.HasExitTime && AnyStateMayTake(t, playback) && ConditionsHold(t)) return t;
        }

        for (var ti = 0; ti < playback.State.Transitions.Count; ti++)
        {
            var t = playback.State.Transitions[ti];
            if (!t.HasExitTime && ConditionsHold(t)) return t;
        }

        return null;
    }

    /// <summary>
    /// Picks the candidate reached first in time, not in list order. On a tie the strict comparison
    /// keeps the one seen first, so any-state transitions beat the state's own.
    /// </summary>
    private (AnimatorTransition? Transition, float At) FindExitTransition(AnimatorLayer layer, LayerPlayback playback, float from, float to)
    {
        AnimatorTransition? best = null;
        var bestAt = float.MaxValue;
        void Consider(AnimatorTransition t)
        {
            if (!t.HasExitTime || !ConditionsHold(t)) return;
            var at = Crossing(playback.State, t.ExitTime, from, to, playback.FreshEntry);
            if (at != null && at.Value < bestAt)
            {
                best = t;
                bestAt = at.Value;
            }
        }

        for (var ti = 0; ti < layer.AnyStateTransitions.Count; ti++)
        {
            var t = layer.AnyStateTransitions[ti];
            if (AnyStateMayTake(t, playback)) Consider(t);
        }

        for (var i = 0; i < playback.State.Transitions.Count; i++) Consider(playback.State.Transitions[i]);
        return (best, bestAt);
    }

    /// <summary>The first time in (from, to] at which the exit time is met, or null.</summary>
    private static float? Crossing(AnimatorState state, float exitTime, float from, float to, bool inclusive)
    {
        // An exit time below 1 comes round in each pass of a looping state. With exit time 0.75
        // and from 2.3, k is 1 and at is 1.75, which lies behind, so it becomes 2.75. A match
        // exactly at from counts only on fresh entry, because the step before covered it.
        if (state.Loop && exitTime < 1f)
        {
            var k = MathF.Floor(from - exitTime);
            var at = k + exitTime;
            if (at < from || (at == from && !inclusive)) at += 1f;
            return at <= to ? at : null;
        }

        // Here the exit time is a single mark in total passes. Once it is behind, the transition
        // can go at from as soon as its conditions hold.
        if (from >= exitTime) return from;
        return exitTime <= to ? exitTime : null;
    }

    /// <summary>
    /// Without this check an any-state transition whose condition stays true would keep restarting
    /// its own destination.
    /// </summary>
    private bool AnyStateMayTake(AnimatorTransition t, LayerPlayback playback) =>
        t.CanTransitionToSelf || !string.Equals(t.Destination, playback.State.Name, StringComparison.Ordinal);

    private void Take(LayerPlayback playback, int layerIndex, AnimatorTransition transition)
    {
        // Triggers are spent before any behaviour runs, so one that a behaviour sets again is kept
        // for a later transition.
        for (var ci = 0; ci < transition.Conditions.Count; ci++)
        {
            var c = transition.Conditions[ci];
            var index = _controller!.ParameterIndex(c.Parameter);
            if (index >= 0 && _controller.ParameterAt(index).Type == AnimatorParameterType.Trigger) _values![index] = 0;
        }

        var target = _controller!.Layers[layerIndex].GetState(transition.Destination);
        Enter(playback, layerIndex, target, transition.Offset, transition.Duration);
    }

    /// <summary>
    /// The old state's time and info are read first because playback is overwritten below. During
    /// the exit calls playback still holds the old state, while EnteringState names the new one.
    /// </summary>
    private void Enter(LayerPlayback playback, int layerIndex, AnimatorState target, float time, float fade)
    {
        var old = playback.State;
        var oldTime = playback.Time;
        var oldInfo = Info(old, oldTime);
        EnteringState = target;
        for (var i = 0; i < old.Behaviours.Count; i++)
        {
            try
            {
                old.Behaviours[i].OnStateExit(this, oldInfo, layerIndex);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        EnteringState = null;

        // Only one source is kept, so a transition during a fade replaces the earlier source.
        // FadingFrom is set only with a duration above 0, which WritePose needs for its division.
        if (fade > 0)
        {
            playback.FadingFrom = old;
            playback.FadingFromTime = oldTime;
            playback.FadeElapsed = 0;
            playback.FadeDuration = fade;
        }
        else
        {
            playback.FadingFrom = null;
        }

        playback.State = target;
        playback.Time = time;
        playback.FreshEntry = true;
        var info = Info(target, time);
        for (var i = 0; i < target.Behaviours.Count; i++)
        {
            try
            {
                target.Behaviours[i].OnStateEnter(this, info, layerIndex);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// The range leaves out from, which the previous step included as its end, so an event on the
    /// boundary is raised once. A fresh entry has no previous step, so inclusive adds that point.
    /// </summary>
    private void RaiseEvents(AnimatorState state, float from, float to, bool inclusive)
    {
        var clip = state.Clip;
        if (clip == null || clip.Events.Count == 0 || to < from) return;
        if (!clip.Loop)
        {
            for (var ei = 0; ei < clip.Events.Count; ei++)
            {
                var e = clip.Events[ei];
                if (e.Time > from && e.Time <= to || inclusive && e.Time == from) Raise(e.Name);
            }

            return;
        }

        // Visits each pass the step touches. From 0.9 to 2.1 an event at 0.5 is tried at 0.5, 1.5
        // and 2.5, and only 1.5 is raised.
        for (var pass = MathF.Floor(from); pass <= to; pass++)
        {
            for (var ei = 0; ei < clip.Events.Count; ei++)
            {
                var e = clip.Events[ei];
                var at = pass + e.Time;
                if (at > from && at <= to || inclusive && at == from) Raise(e.Name);
            }
        }
    }

    private void Raise(string name)
    {
        var handler = EventRaised;
        if (handler == null) return;
        try
        {
            handler(name);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// The speed parameter must be a Float: a missing or differently typed one reads as 0 with a
    /// warning, which stops the state.
    /// </summary>
    private float StateSpeed(AnimatorState state)
    {
        var speed = state.Speed;
        if (state.SpeedParameter != null) speed *= GetFloat(state.SpeedParameter);
        return speed;
    }

    /// <summary>
    /// All conditions must hold, so an empty list passes. An unknown parameter blocks the
    /// transition without a log entry, and Equals and NotEqual compare floats exactly.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        for (var ci = 0; ci < t.Conditions.Count; ci++)
        {
            var c = t.Conditions[ci];
            var index = _controller!.ParameterIndex(c.Parameter);
            if (index < 0) return false;
            var v = _values![index];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }

        return true;
    }

    private static AnimatorStateInfo Info(AnimatorState state, float time) =>
        new(state.Name, state.Clip?.Name ?? string.Empty, state.Length, time, state.Loop, state.Speed);

    /// <summary>
    /// Builds the runtime state if needed, so queries and Play work before the first frame.
    /// </summary>
    private LayerPlayback Playback(int layer)
    {
        if (_controller == null) throw new InvalidOperationException($"Animator on '{Name}' has no controller.");
        if (layer < 0 || layer >= _controller.Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), $"Controller '{_controller.Name}' has no layer {layer}.");
        EnsureRuntime();
        return _layers![layer];
    }

    /// <summary>
    /// Values and all layers exist before any enter behaviour runs, so a behaviour can call back
    /// into the animator without starting this again. The first parameter or state call may
    /// therefore run those behaviours.
    /// </summary>
    private void EnsureRuntime()
    {
        if (_values == null)
        {
            _values = new float[_controller!.ParameterCount];
            for (var i = 0; i < _values.Length; i++) _values[i] = _controller.ParameterAt(i).DefaultValue;
        }

        if (_layers == null)
        {
            _layers = new LayerPlayback[_controller!.Layers.Count];
            for (var i = 0; i < _layers.Length; i++)
            {
                _layers[i] = new LayerPlayback { State = _controller.Layers[i].Default, FreshEntry = true };
            }

            for (var i = 0; i < _layers.Length; i++)
            {
                var info = Info(_layers[i].State, 0);
                var layer = i;
                foreach (var behaviour in _layers[i].State.Behaviours) Guard(() => behaviour.OnStateEnter(this, info, layer));
            }
        }
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        var index = Index(name, type);
        if (index >= 0) _values![index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var index = Index(name, type);
        return index >= 0 ? _values![index] : 0;
    }

    /// <summary>
    /// Gives -1 silently without a controller, and with a warning for an unknown name or another
    /// type; Set then changes nothing and Get returns 0.
    /// </summary>
    private int Index(string name, AnimatorParameterType type)
    {
        if (_controller == null) return -1;
        EnsureRuntime();
        var index = _controller.ParameterIndex(name);
        if (index < 0)
        {
            Log.Warning($"Parameter '{name}' does not exist.");
            return -1;
        }

        var actual = _controller.ParameterAt(index).Type;
        if (actual != type)
        {
            Log.Warning($"Parameter '{name}' is a {actual}, not a {type}.");
            return -1;
        }

        return index;
    }

    // ---- pose ----

    private void WritePose()
    {
        _pose ??= new Pose();
        _layerPose ??= new Pose();
        _fadePose ??= new Pose();
        _blendPose ??= new Pose();
        for (var i = 0; i < _layers!.Length; i++)
        {
            var playback = _layers[i];
            // Layer 0 writes straight into the result; higher layers are sampled apart and blended
            // over it by weight, in order.
            var target = i == 0 ? _pose : _layerPose;
            target.Clear();
            Sample(playback.State, playback.Time, target);
            if (playback.FadingFrom != null)
            {
                _fadePose.Clear();
                Sample(playback.FadingFrom, playback.FadingFromTime, _fadePose);
                // At 0.05 s into a 0.2 s fade w is 0.25. The blend needs its own buffer because
                // target is one of its inputs.
                var w = Math.Clamp(playback.FadeElapsed / playback.FadeDuration, 0f, 1f);
                _blendPose.SetToBlend(_fadePose, target, w);
                target.CopyFrom(_blendPose);
            }

            if (i > 0) _pose.BlendFrom(_layerPose, _controller!.Layers[i].Weight);
        }

        Apply(_pose);
    }

    private static void Sample(AnimatorState state, float time, Pose into)
    {
        var clip = state.Clip;
        if (clip?.Sample == null) return;
        float t;
        // Loops keep only the fraction, so 2.25 gives 0.25 and exactly 1 gives 0; one-shots hold
        // their last pose past 1.
        if (clip.Loop)
        {
            t = time - MathF.Floor(time);
        }
        else
        {
            t = Math.Clamp(time, 0f, 1f);
        }

        try
        {
            clip.Sample(t, into);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Apply(Pose pose)
    {
        _bones ??= new Dictionary<string, PoseBinding>(StringComparer.Ordinal);
        // The flags mark the bones this pose writes. Those left unmarked go back to rest below,
        // instead of freezing where an earlier state put them.
        foreach (var bone in _bones.Values) bone.Touched = false;
        for (var slot = 0; slot < pose.SlotCount; slot++)
        {
            if (!pose.IsUsed(slot)) continue;
            var name = pose.NameAt(slot);
            // A name is bound once, even when nothing matches, so objects added later are missed
            // until Rebind.
            if (!_bones.TryGetValue(name, out var bone))
            {
                bone = Bind(SceneObject, name);
                _bones[name] = bone;
            }

            bone.Touched = true;
            bone.Apply(pose.At(slot));
        }

        foreach (var bone in _bones.Values)
        {
            if (!bone.Touched) bone.Apply(BonePose.Identity);
        }
    }

    private static PoseBinding Bind(SceneObject root, string name)
    {
        var bone = new PoseBinding();
        Collect(root, name, bone);
        return bone;
    }

    /// <summary>
    /// Includes the animator's own object and goes on below a match, so nested objects of the same
    /// name are bound too.
    /// </summary>
    private static void Collect(SceneObject node, string name, PoseBinding bone)
    {
        if (string.Equals(node.Name, name, StringComparison.Ordinal)) bone.Add(node);
        foreach (var child in node.Children) Collect(child, name, bone);
    }

    private void RestoreRest()
    {
        if (_bones == null) return;
        foreach (var bone in _bones.Values) bone.Apply(BonePose.Identity);
    }
}
