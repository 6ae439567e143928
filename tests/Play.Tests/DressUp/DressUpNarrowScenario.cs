/*
 * Checks that the dress-up screens still fit when the window is only 1024 by 768. Run waits for
 * the scene, reports the viewport size and the result of Fits for the toolbar and the inventory
 * panel, then opens the load and capture screens for screenshots alone. Each yield hands a frame
 * to the host, so animations move on only while Run is waiting.
 */
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using VInventory = Assets.Vestary.Scripts.Interface.Inventory;

namespace Tollivar.Play.Tests.DressUp;

/// <summary>The dress-up screens in a 4:3 window: the toolbar, the tabs and the panels must fit its narrower width.</summary>
public sealed class DressUpNarrowScenario : IChildScenario
{
    public string Name => "DressUpNarrow";

    public string FirstScene => BootScene.Name;

    public int Width => 1024;

    public int Height => 768;

    public void Prepare(ChildReport report) => BootScene.Register(VestaryScene.Name);

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != VestaryScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        report.Set("size", host.GraphicsDevice.Viewport.Width + "x" + host.GraphicsDevice.Viewport.Height);
        report.Set("toolbar.fits", Fits(Toolbar.Instance!.TweenPanel.SceneObject, host));
        report.Set("panel.fits", Fits(VInventory.Instance!.TweenPanel.SceneObject, host));
        report.Screenshot("dressup-narrow", host.CaptureFrame());
        // The load screen and the inventory are both closed again before the capture screen opens,
        // so neither is left open in the last screenshot.
        Load.Instance!.Open();
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Screenshot("dressup-narrow-load", host.CaptureFrame());
        Load.Instance.Close();
        VInventory.Instance.Close();
        Capture.Instance!.Open();
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        Capture.Instance.SwitchFrame();
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Screenshot("dressup-narrow-capture", host.CaptureFrame());
    }

    /// <summary>Every button under the object lies inside the window.</summary>
    private static bool Fits(SceneObject root, DesktopHost host)
    {
        // Only the horizontal extent is compared. In a window 1024 wide, a button reaching from
        // 1000 to 1030 fails, while one ending exactly at 1024 passes.
        var width = host.GraphicsDevice.Viewport.Width;
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            var rt = (RectTransform)button.Transform;
            var r = rt.Rect;
            // The rectangle is in the button's own space, so both corners go through LocalToScreen
            // before they can be compared with the viewport.
            var left = rt.LocalToScreen(new System.Numerics.Vector2(r.XMin, r.YMin));
            var right = rt.LocalToScreen(new System.Numerics.Vector2(r.XMax, r.YMax));
            if (left.X < 0 || right.X > width) return false;
        }

        return true;
    }
}
