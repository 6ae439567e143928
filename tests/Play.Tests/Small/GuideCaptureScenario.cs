/*
 * Plays through the hero guide and a battle in a child window, writing texts, flags and
 * screenshots into a ChildReport for the test to check. Run is an iterator: it acts, yields so the
 * host can go on, then continues, so its steps depend on their order, a click needing the screen
 * that an earlier one opened. The guide is paged first, then a battle is loaded, shown at three
 * quality settings and captured with the camera button. The share sheet is replaced at the start,
 * so the folder it would open ends up in the report.
 */
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Small;

/// <summary>
/// The guide leafed through from the roster, then a fight: the battle at the three quality levels, and the camera
/// button, whose picture is found in the pictures folder.
/// </summary>
public sealed class GuideCaptureScenario : IChildScenario
{
    public string Name => "GuideCapture";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 90;

    /// <summary>
    /// A missing object and one without a Graphic end in the same exception, so a renamed control
    /// stops the scenario with its name in the message.
    /// </summary>
    private static Graphic Named(SceneObject root, string name) =>
        root.FindDescendant(name)?.GetComponent<Graphic>() ?? throw new InvalidOperationException("No graphic named " + name);

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        // The share itself is real; only the file manager it would open stays shut.
        var opened = new List<string>();
        PlatformServices.Share = new DesktopShareSheet(() => AppPaths.PicturesPath, (_, folder) => opened.Add(folder));
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;

        // A player with a hero: the menu's play opens the roster, where the guide's door is.
        Profile.Instance!.CreateHero(GameParams.Instance!.StartHeroes[0].JsonClone());
        foreach (var f in ScriptSteps.Click(Named(Menu.Instance.SceneObject, "Play"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        report.Set("roster", HeroSelect.Instance!.Opened);
        foreach (var f in ScriptSteps.Click(Named(HeroSelect.Instance.SceneObject, "Guide"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        var guide = HeroGuide.Instance!;
        report.Set("guide.open", guide.Opened);
        report.Set("guide.page0", guide.Page.Value);
        report.Screenshot("small-guide-1", host.CaptureFrame());
        var counters = new List<string>();
        // From "1 / 5" the five clicks show 2, 3, 4 and 5 and then wrap to 1. At i == 1 page 3 is
        // showing, hence the picture's name.
        for (var i = 0; i < 5; i++)
        {
            foreach (var f in ScriptSteps.Click(Named(guide.SceneObject, "Next"))) yield return f;
            counters.Add(guide.Page.Value);
            if (i == 1) report.Screenshot("small-guide-3", host.CaptureFrame());
        }

        // From page 1 a step back wraps to page 5, the sixth and last entry of counters.
        foreach (var f in ScriptSteps.Click(Named(guide.SceneObject, "Prev"))) yield return f;
        counters.Add(guide.Page.Value);
        report.Screenshot("small-guide-5", host.CaptureFrame());
        report.Set("guide.counters", string.Join(",", counters));
        foreach (var f in ScriptSteps.Click(Named(guide.SceneObject, "Close"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Set("guide.closed", !guide.Opened);

        BattleStart.Prepare("Forest.0");
        Navigator.Instance!.LoadScene(BattleScene.Name);
        while (SceneManager.ActiveSceneName != BattleScene.Name && host.ElapsedSeconds < 80) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 2.0)) yield return f;
        var settings = Profile.Instance!.Settings;
        // Quality 1 comes last, so the camera button below is tried with that setting still in
        // force.
        foreach (var quality in new[] { 0, 2, 1 })
        {
            settings.GraphicsQuality = quality;
            QualityManager.Instance!.Refresh();
            report.Set("quality" + quality + ".effects", PostEffects.Vignette + "/" + PostEffects.Glow);
            // The effect flags are read straight after Refresh, but the picture waits for a yield
            // so that a frame can be drawn at the new quality.
            yield return 0;
            report.Screenshot("small-battle-quality" + quality, host.CaptureFrame());
        }

        // The search starts two levels above the pause menu, so it also reaches controls outside
        // the menu's own object.
        var camera = PauseMenu.Instance!.SceneObject.Parent!.Parent!.FindDescendant("ScreenshotButton")!;
        foreach (var f in ScriptSteps.Click(camera.GetComponent<Graphic>()!)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Set("paused", PauseMenu.Instance.Opened);
        report.Set("popup", Popup.Instance.Message.Value);
        var pictures = Directory.GetFiles(AppPaths.PicturesPath, "Tollivar_*.png");
        report.Set("pictures", string.Join(";", pictures));
        report.Set("opened", string.Join(";", opened));
        report.Screenshot("small-battle-captured", host.CaptureFrame());
    }
}
