/*
 * Records each engine callback as "object name.callback" text, so several probes given one list
 * show the exact order of events across objects. A test that must act in the middle of a callback
 * sets OnAwake or OnUpdate.
 */
namespace Tollivar.Engine.Tests;

/// <summary>A component that writes every callback it receives into a shared journal.</summary>
internal class Probe : Component
{
    public List<string> Journal = new();
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    private void Note(string what) => Journal.Add($"{SceneObject.Name}.{what}");

    protected override void Awake()
    {
        // Written before the hook runs, so whatever the hook triggers is journalled after this
        // entry.
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    protected override void OnApplicationQuit() => Note("Quit");
}
