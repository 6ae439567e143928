using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// Real X events from outside the game (xdotool, on a display of the child's own): a click and a key tap whose
/// press and release reach the window together, and a right button held over many frames. The window's devices
/// are read, as in the game.
/// </summary>
public sealed class TapInputScenario : IChildScenario
{
    private const string SceneName = "TapInput";

    public string Name => "TapInput";

    public string FirstScene => SceneName;

    public bool ReadDevices => true;

    public double TimeLimitSeconds => 45;

    private static Button? _button;
    private static int _clicks;

    public void Prepare(ChildReport report) => SceneManager.Register(SceneName, () =>
    {
        var canvas = Canvas.Create("Canvas");
        _button = ScreenKit.Button(canvas.SceneObject, "Tap", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(360f, 120f), "Menu.Play", () => _clicks++);
        new SceneObject("Counter").AddComponent<InputCounter>();
    });

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        var centre = ScriptSteps.ScreenCentre(_button!.TargetGraphic!);
        var x = ((int)centre.X).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var y = ((int)centre.Y).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The loop waits for xdotool, so press and release are both queued before the next frame reads them.
        report.Set("move", FightScenario.XDo("mousemove", x, y));
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("click", FightScenario.XDo("click", "1"));
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("clicks", _clicks);

        report.Set("tap", FightScenario.XDo("key", "--delay", "0", "space"));
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("spaceDowns", InputCounter.SpaceDowns);
        report.Set("spaceHeldAfter", Input.GetKey(Key.Space));

        report.Set("rightDown", FightScenario.XDo("mousedown", "3"));
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Set("rightHeldFrames", InputCounter.RightHeldFrames);
        report.Set("rightDowns", InputCounter.RightDowns);
        report.Set("rightUp", FightScenario.XDo("mouseup", "3"));
        foreach (var f in ScriptSteps.Wait(host, 0.2)) yield return f;
        report.Set("rightUps", InputCounter.RightUps);
        report.Set("rightHeldAfter", Input.GetMouseButton(1));
        report.Screenshot("child-tap-input", host.CaptureFrame());
    }

    /// <summary>Counts the edges and held frames the engine saw.</summary>
    private sealed class InputCounter : Component
    {
        public static int SpaceDowns;
        public static int RightDowns;
        public static int RightUps;
        public static int RightHeldFrames;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) SpaceDowns++;
            if (Input.GetMouseButtonDown(1)) RightDowns++;
            if (Input.GetMouseButtonUp(1)) RightUps++;
            if (Input.GetMouseButton(1)) RightHeldFrames++;
        }
    }
}
