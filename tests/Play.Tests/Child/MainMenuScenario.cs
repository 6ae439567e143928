using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>The game from its boot scene to the main menu on a fresh data folder, then (with "linger") waits to be killed.</summary>
public sealed class MainMenuScenario : IChildScenario
{
    public string Name => "MainMenu";

    public string FirstScene => BootScene.Name;

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        // The navigator's veil lifts over about a second.
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        report.Set("scene", SceneManager.ActiveSceneName);
        report.Set("menu", Assets.Quorvale.Scripts.Menu.Exists && Assets.Quorvale.Scripts.Menu.Instance.Opened);
        report.Screenshot("child-main-menu", host.CaptureFrame());
        if (!report.Arguments.Contains("linger")) yield break;
        report.Set("lingering", true);
        while (true) yield return 0;
    }
}
