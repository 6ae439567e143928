using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// The game on its way, with a change the player made that is not saved yet; the test then asks the process to
/// end with SIGTERM, as a shutdown does, and the next start must find the change.
/// </summary>
public sealed class QuitSignalScenario : IChildScenario
{
    public const string PendingTip = "made-just-before-the-shutdown";

    // Held for the life of the process, as the game's launcher holds its own.
    private static QuitSignals? _signals;

    public string Name => "QuitSignal";

    public string FirstScene => BootScene.Name;

    public double TimeLimitSeconds => 120;

    public void Prepare(ChildReport report) => _signals = QuitSignals.Install();

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        var profile = Assets.Quorvale.Scripts.Data.Profile.Instance!;
        profile.Tips.Add(PendingTip);
        report.Set("pending", profile.Tips.Count);
        while (true)
        {
            report.Set("signals", _signals!.Received);
            yield return 0;
        }
    }
}
