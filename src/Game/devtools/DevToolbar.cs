using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>The developer's keys: the backquote opens and closes the console, F3 shows and hides the frame-rate monitor.</summary>
public sealed class DevToolbar : Component
{
    public DebugConsole? Console;
    public SceneObject? Monitor;

    public void ToggleMonitor() => Monitor?.SetActive(!Monitor.ActiveSelf);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.BackQuote)) Console?.Toggle();
        if (Input.GetKeyDown(Key.F3)) ToggleMonitor();
    }
}
