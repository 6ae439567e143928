/*
 * Runs the Road scenario twice through ChildWindow on one temporary folder and checks the values
 * it reports under string keys. The first run fills the folder; the second, started with the
 * restart argument, must find there the map state and gold the first one left, so their order
 * matters.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.World;

/// <summary>The road of a fight by mouse and keys in a window of its own, then the game started again on the same folder.</summary>
public sealed class RoadWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-road-").FullName;

    [DisplayFact]
    public void A_bonus_a_won_fight_and_a_left_one_all_end_on_the_map_and_survive_a_restart()
    {
        var run = ChildWindow.Run("Road", _folder);
        run.AssertFinishedCleanly();
        Assert.Equal("Ready", run["map.first"]);
        Assert.Equal("Locked", run["map.second"]);
        Assert.Equal("True", run["offer.opened"]);
        Assert.Equal("True", run["break.shown"]);
        Assert.Equal("0", run["ad.bonus"]);
        Assert.Equal("Your bonus is ready! Enter a location to use it.", run["ad.popup"]);

        // The whole report is the failure message, since the flag alone would not show how far the
        // run got.
        Assert.True(run["fight.won"] == "True", run.ToString());
        Assert.Equal("True", run["reward.opened"]);
        Assert.Equal("True", run["reward.victory"]);
        Assert.Equal("True", run["reward.badge"]);
        Assert.EndsWith(" X2", run["reward.badgeText"]);
        // A first win doubles the gold and the bonus pays it once more.
        var doubled = 2 * int.Parse(run["reward.baseGold"]!);
        // With a baseGold of 50, doubled is 100 and the report must read "100,100".
        Assert.Equal(doubled + "," + doubled, run["reward.gold"]);

        Assert.Equal("Completed", run["after.first"]);
        Assert.Equal("Ready", run["after.second"]);
        // Both parts reach the purse, so a base of 50 needs at least 200 here; gold from other
        // sources may raise it.
        Assert.True(int.Parse(run["after.gold"]!) >= 2 * doubled);
        Assert.Equal("True", run["pause.opened"]);
        Assert.Equal("True", run["exit.map"]);
        Assert.Equal("Forest", run["exit.zone"]);

        var again = ChildWindow.Run("Road", _folder, new ChildOptions { Arguments = new[] { "restart" } });
        again.AssertFinishedCleanly();
        Assert.Equal("Completed", again["map.first"]);
        Assert.Equal("Ready", again["map.second"]);
        Assert.Equal(run["exit.gold"], again["gold"]);
    }

    public void Dispose()
    {
        try
        {
            // A file still held open raises an IOException, which is swallowed so that cleanup
            // does not fail the test.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
