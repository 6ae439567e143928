using System.Collections;

namespace Tollivar.Engine;

/// <summary>
/// Behaviour attached to a scene object. The loop calls, in this order and only while the object is active in the
/// hierarchy and the component enabled: <see cref="Awake"/> once, when first active; <see cref="OnEnable"/> each time
/// it becomes live; <see cref="Start"/> once, before its first <see cref="Update"/>; then <see cref="Update"/> and
/// <see cref="LateUpdate"/> each frame in creation order; <see cref="OnDisable"/> when it stops being live;
/// <see cref="OnDestroy"/> once, at the end of the frame it was destroyed in (only if it ever woke).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal bool AwakeDeferred;
    internal long CreationIndex;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Builders set flags in object initialisers before the component is attached.
            if (SceneObject != null) SceneWorld.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    /// <summary>False once the component or its object has been destroyed (after the end of that frame).</summary>
    public bool IsAlive => !Destroyed && !DestroyQueued;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>A field-for-field copy detached from any object, as instantiation starts from.</summary>
    internal Component CloneForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Awoken = copy.Started = copy.Live = copy.Destroyed = copy.DestroyQueued = copy.AwakeDeferred = false;
        return copy;
    }

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="routine"/> hosted by this component: up to its first yield now, the rest on later frames.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);
}
