/*
 * Starts from a stored windowed profile and checks on a small display that the settings screen
 * stays inside the window. Prepare writes the profile and Run reads the resulting window size,
 * opens the settings from the menu, and converts the panel's four corners to window pixels. The
 * findings go into the report, where the test compares them.
 */
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Tollivar.Play.Tests.Small;

/// <summary>A windowed profile on a display smaller than 1280×720: the window takes the display's size and the settings fit it.</summary>
public sealed class SmallDisplayScenario : IChildScenario
{
    public string Name => "SmallDisplay";

    public string FirstScene => BootScene.Name;

    public bool GameControlsWindow => true;

    public void Prepare(ChildReport report)
    {
        var profile = Profile.CreateDefault();
        profile.Settings.FullscreenMode = false;
        // An index into the list of sizes. A 1024×600 display yields a single entry, so 3 points
        // past its end, and the start has to cope with that.
        profile.Settings.Resolution = 3;
        profile.Save();
        Prefs.Reset();
        Profile.Reset();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        report.Set("start.size", host.Window.ClientBounds.Width + "x" + host.Window.ClientBounds.Height);
        report.Set("start.full", PlatformServices.Window.FullScreen);
        var button = Menu.Instance.SceneObject.FindDescendant("Settings")!.GetComponent<Graphic>()!;
        foreach (var f in ScriptSteps.Click(button)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        var settings = SettingsScreen.Instance!;
        report.Set("sizes", string.Join(";", settings.ScreenResolution!.Options.Select(o => o.Text)));
        // Every corner of the settings panel lies inside the window.
        var panel = settings.Panel!.GetComponent<Graphic>()!;
        var rt = panel.RectTransform!;
        var canvas = Canvas.Of(panel.SceneObject)!;
        // TransformPoint gives world coordinates; the inverted canvas matrix takes them back into
        // canvas space, from where LocalToScreenMatrix leads to window pixels.
        System.Numerics.Matrix3x2.Invert(canvas.Transform.WorldMatrix, out var toCanvas);
        var fits = true;
        foreach (var corner in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            var local = new System.Numerics.Vector2(rt.Rect.X + rt.Rect.Width * corner.Item1, rt.Rect.Y + rt.Rect.Height * corner.Item2);
            var screen = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Transform(rt.TransformPoint(local), toCanvas), canvas.LocalToScreenMatrix());
            // One pixel of slack absorbs rounding: at 1024×600, x may run from -1 to 1025 and y
            // from -1 to 601. Because of &=, one corner outside is enough to make the result
            // False.
            fits &= screen.X >= -1 && screen.Y >= -1 && screen.X <= Screen.Width + 1 && screen.Y <= Screen.Height + 1;
        }

        report.Set("fits", fits);
        report.Screenshot("small-display-settings", host.CaptureFrame());
    }
}
