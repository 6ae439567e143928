/*
 * Runs the DevTools scenario once in a child window and checks the values and screenshots it
 * reported for each scene, the console and the monitor. The run must have finished cleanly before
 * any value is read. Its data lives in a temporary folder that Dispose removes.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.DevTools;

public sealed class DevToolsWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-dev-").FullName;

    [DisplayFact]
    public void The_developer_switch_opens_every_test_scene_and_the_console_and_monitor_over_a_battle()
    {
        var run = ChildWindow.Run("DevTools", _folder);
        run.AssertFinishedCleanly();

        // A fresh machine: the first start hero plays the effect test, strong enough for anything.
        Assert.Equal("PirateBoar", run["fx.monster"]);
        Assert.Equal("10000/10000", run["fx.health"]);
        Assert.NotEqual("0", run["fx.fired"]);

        var shown = new[] { run["monster.1"], run["monster.2"], run["monster.3"] };
        // The scenario reports "none" when no living enemy is on show. Three distinct ids then
        // prove that each click brought a different monster.
        Assert.DoesNotContain("none", shown);
        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal("4", run["monster.index"]);

        Assert.True(int.Parse(run["generator.characters"]!) >= 8, run.ToString());
        Assert.StartsWith("Plain text: Hello, world!", run["CryptoDemo.label"]);
        Assert.Contains("RSA signature check: valid", run["CryptoDemo.label"]);
        Assert.Contains("Decompressed: Él cantó", run["ZipDemo.label"]);

        Assert.Equal("True", run["console.open"]);
        Assert.True(int.Parse(run["console.lines"]!) >= DevToolsScenario.Lines, run.ToString());
        // With 10,000 lines the first visible one must lie beyond 9,960, which means the console
        // opened at its end.
        Assert.True(int.Parse(run["console.bottom"]!) > DevToolsScenario.Lines - 40, run.ToString());
        Assert.Equal("0", run["console.top"]);
        Assert.Equal("True", run["console.closed"]);

        // The blanks around FPS are part of the label's text and are compared too.
        Assert.EndsWith(" FPS ", run["fps.running"]);
        Assert.Equal("0", run["fps.timescale"]);
        Assert.EndsWith(" FPS ", run["fps.paused"]);
        Assert.DoesNotContain("NaN", run["fps.paused"]);
        foreach (var shot in new[] { "dev-fxtest", "dev-monster-1", "dev-monster-3", "dev-character-generator", "dev-CryptoDemo", "dev-ZipDemo", "dev-console-top", "dev-monitor-paused" })
            Assert.True(File.Exists(run["shot." + shot]), shot + "\n" + run);
    }

    public void Dispose()
    {
        // An I/O error while deleting is swallowed, so leftover files do not fail a test that has
        // passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
