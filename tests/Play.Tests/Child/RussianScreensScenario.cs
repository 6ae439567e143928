/*
 * Once the main menu is up, the script switches the language, then opens the roster, the map and
 * the settings in turn. After a second on each it takes a capture and measures the labels in the
 * whole object tree the screen belongs to. Overruns are reported under two keys, and only "spill"
 * makes the test fail.
 */
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// The roster, the map and the settings in Russian in a 960×540 window: a capture of each, and every shown label
/// that runs past its rectangle reported by name.
/// </summary>
public sealed class RussianScreensScenario : IChildScenario
{
    public string Name => "RussianScreens";

    public string FirstScene => BootScene.Name;

    public int Width => 960;

    public int Height => 540;

    public double TimeLimitSeconds => 120;

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 40) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        // As the settings' language button does it.
        Settings.Instance!.SwitchLanguage("Russian");
        Assets.Quorvale.Scripts.Data.Profile.Instance!.Progress = 3;

        // Each screen is looked up when its turn comes, and a null result is reported as missing
        // instead of ending the run.
        var screens = new (string Name, Func<BaseInterface?> Screen)[]
        {
            ("roster", () => HeroSelect.Instance),
            ("map", () => Map.Exists ? Map.Instance : null),
            ("settings", () => Settings.Instance),
        };
        foreach (var (name, find) in screens)
        {
            var screen = find();
            if (screen == null)
            {
                report.Set("missing", name);
                continue;
            }

            screen.Open();
            foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
            report.Screenshot($"child-ru-{name}-960x540", host.CaptureFrame());
            // Climbing to the root brings in labels that lie outside the screen's own branch.
            var root = screen.SceneObject;
            while (root.Parent != null) root = root.Parent;
            foreach (var text in root.GetComponentsInChildren<Text>())
            {
                if (text.Value.Length == 0 || text.RectTransform == null || text.Color.A <= 0) continue;
                var size = text.TextSize;
                var rect = text.RectTransform.Rect;
                // One unit of overrun is tolerated. In a 200x40 rectangle a width of 200.8 passes
                // and 202 is reported; a height of 60 is reported only for a BestFit text.
                if (size.X <= rect.Width + 1f && (size.Y <= rect.Height + 1f || !text.BestFit)) continue;
                report.Set(text.BestFit ? "spill" : "spill.sentence", $"{name}/{Path(text.SceneObject)}: \"{text.Value}\" {size.X:0}x{size.Y:0} in {rect.Width:0}x{rect.Height:0}");
            }

            report.Set("shown." + name, screen.Opened);
        }
    }

    /// <summary>
    /// Builds the name from the root down, such as Canvas/Panel/Title.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
