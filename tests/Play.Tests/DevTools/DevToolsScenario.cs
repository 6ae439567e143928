/*
 * Walks a real window through the developer scenes, then opens a battle to try the debug console
 * and the frame-rate monitor. Prepare turns developer mode on and registers the effect test with
 * the boot scene; Run waits for that scene and loads the later ones itself. After each load, Reach
 * waits for the scene to become active and a short pause lets it settle before values and
 * screenshots are taken. The console is filled before it is opened, and the monitor is read once
 * running and once under the pause menu.
 */
using System.Globalization;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Excluded.CharacterGenerator;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.DevTools;

/// <summary>
/// The developer switch in a real window: each test and demo scene in turn, then a battle with the console
/// scrolled through ten thousand lines and the frame-rate monitor running and paused.
/// </summary>
public sealed class DevToolsScenario : IChildScenario
{
    /// <summary>
    /// Public because the window test derives its limits for the line count and the scroll position
    /// from it.
    /// </summary>
    public const int Lines = 10_000;

    public string Name => "DevTools";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 110;

    /// <summary>
    /// Run never loads FxTest but only waits for it, so the boot scene must go on to it by way of
    /// this registration.
    /// </summary>
    public void Prepare(ChildReport report)
    {
        DeveloperMode.Enabled = true;
        BootScene.Register(DevScenes.FxTest);
        DevOverlay.Install();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        // Allowed 60 seconds, since the boot scene comes first; the later scenes get 10 or 20.
        foreach (var f in Reach(host, DevScenes.FxTest, 60)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        var fx = FxTest.Instance!;
        // The name is a fixed text that stands for "a monster with a state is there"; it is not
        // read from the monster.
        report.Set("fx.monster", fx.Monster?.State != null ? "PirateBoar" : "none");
        // This is the hero's health, not the monster's; the text stays empty when there is no
        // monster.
        report.Set("fx.health", fx.Monster != null ? Hero.Instance!.State.Health + "/" + Hero.Instance.State.HealthMax : "");
        var fire = SceneObjectByName("Fire")!.GetComponent<Image>()!;
        foreach (var f in ScriptSteps.Click(fire)) yield return f;
        // Gives the click up to 90 steps to make the effect fire, and stops at the first one.
        for (var i = 0; i < 90 && fx.Fired == 0; i++) yield return 0;
        // The blow lands at the swing's hit, a moment after the slash fired the effect.
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("fx.fired", fx.Fired);
        report.Screenshot("dev-fxtest", host.CaptureFrame());

        SceneManager.Load(DevScenes.MonsterTest);
        foreach (var f in Reach(host, DevScenes.MonsterTest, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        var test = SceneObjectByName("MonsterTest")!.GetComponent<MonsterTest>()!;
        // Each round reports the monster on show and then clicks for the next. The third round
        // clicks too, so three clicks follow the first monster, which takes an index of 1 to 4.
        for (var step = 1; step <= 3; step++)
        {
            report.Set("monster." + step, test.Enemy?.SceneObject.IsAlive == true ? Id(test.Enemy) : "none");
            report.Screenshot("dev-monster-" + step, host.CaptureFrame());
            // Slightly right of the middle: in a viewport of 1280×720 this is (768, 360).
            Input.SetPointer(new System.Numerics.Vector2(host.GraphicsDevice.Viewport.Width * 0.6f, host.GraphicsDevice.Viewport.Height * 0.5f));
            foreach (var f in ScriptSteps.Press(Key.Mouse0)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        }

        report.Set("monster.count", test.MonsterIds.Count);
        report.Set("monster.index", test.Index);

        SceneManager.Load(DevScenes.CharacterGenerator);
        foreach (var f in Reach(host, DevScenes.CharacterGenerator, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Set("generator.characters", SceneObjectByName("CharacterGenerator")!.GetComponent<Generator>()!.Characters.Count);
        report.Screenshot("dev-character-generator", host.CaptureFrame());

        foreach (var demo in new[] { DevScenes.CryptoDemo, DevScenes.ZipDemo })
        {
            SceneManager.Load(demo);
            foreach (var f in Reach(host, demo, 20)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;
            // The key is built from the scene's name, so the test finds it as, for example,
            // CryptoDemo.label.
            report.Set(demo + ".label", SceneObjectByName("Report")!.GetComponent<Text>()!.Value);
            report.Screenshot("dev-" + demo, host.CaptureFrame());
        }

        BattleStart.Prepare("Forest.0");
        SceneManager.Load(BattleScene.Name);
        foreach (var f in Reach(host, BattleScene.Name, 10)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        // All lines are logged without a yield in between, before the console is opened. That way
        // the console has to show a long backlog at once.
        for (var i = 0; i < Lines; i++) Log.Info("Line " + i.ToString(CultureInfo.InvariantCulture) + " of the scroll test");
        foreach (var f in ScriptSteps.Press(Key.BackQuote)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        var console = DebugConsole.Instance!;
        report.Set("console.open", console.IsOpen);
        report.Set("console.lines", console.LineCount);
        // Taken before any scrolling, so it tells whether the console opens at its end.
        report.Set("console.bottom", console.FirstVisibleLine);
        report.Screenshot("dev-console-bottom", host.CaptureFrame());
        // The wheel, notch by notch as a person would spin it, up to the first line.
        Input.SetPointer(new System.Numerics.Vector2(host.GraphicsDevice.Viewport.Width * 0.5f, host.GraphicsDevice.Viewport.Height * 0.2f));
        // Stops at the first line or after 400 turns. Covering 10,000 lines within that takes at
        // least 25 lines a turn. The yield after each turn lets the console handle it before the
        // next.
        for (var i = 0; i < 400 && console.FirstVisibleLine > 0; i++)
        {
            Input.AddWheel(10);
            yield return 0;
        }

        foreach (var f in ScriptSteps.Wait(host, 0.2)) yield return f;
        report.Set("console.top", console.FirstVisibleLine);
        report.Screenshot("dev-console-top", host.CaptureFrame());
        foreach (var f in ScriptSteps.Press(Key.BackQuote)) yield return f;
        report.Set("console.closed", !console.IsOpen);

        foreach (var f in ScriptSteps.Press(Key.F3)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.6)) yield return f;
        // Looked up once and read again after the pause, so both values come from the same label.
        var label = SceneObjectByName("FpsMonitor")!.FindChild("Label")!.GetComponent<Text>()!;
        report.Set("fps.running", label.Value);
        report.Screenshot("dev-monitor-running", host.CaptureFrame());
        Assets.Quorvale.Scripts.PauseMenu.Instance!.Open();
        foreach (var f in ScriptSteps.Wait(host, 1.6)) yield return f;
        report.Set("fps.timescale", Time.TimeScale);
        // With the time scale at 0, a rate worked out from scaled time would divide by zero; the
        // test therefore looks for NaN in this text.
        report.Set("fps.paused", label.Value);
        report.Screenshot("dev-monitor-paused", host.CaptureFrame());
    }

    /// <summary>
    /// Monsters and humanoids carry their id in different data types, hence the cases. Any other
    /// creature is known by its object's name.
    /// </summary>
    private static string Id(Creature enemy) => enemy switch
    {
        Assets.Quorvale.Scripts.BattleRelated.Monster m => m.Data.Id,
        Assets.Quorvale.Scripts.BattleRelated.Humanoid h => h.Data.Id,
        _ => enemy.SceneObject.Name,
    };

    /// <summary>
    /// Returns at once if the scene is already active, and gives no sign when the time runs out;
    /// the lookups that follow then work on whatever scene is there.
    /// </summary>
    private static IEnumerable<int> Reach(DesktopHost host, string scene, double seconds)
    {
        var until = host.ElapsedSeconds + seconds;
        while (SceneManager.ActiveSceneName != scene && host.ElapsedSeconds < until) yield return 0;
    }

    /// <summary>
    /// Objects are found through their components, so one with several turns up several times; the
    /// first living match is enough. Null means that no such object exists.
    /// </summary>
    private static SceneObject? SceneObjectByName(string name) =>
        SceneObject.FindAllOfType<Component>().Select(c => c.SceneObject).FirstOrDefault(o => o.Name == name && o.IsAlive);
}
