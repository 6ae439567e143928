using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Story;

/// <summary>The whole road of a new player in the real window, each leg in a process of its own; a restart is a new process on the same folder.</summary>
public sealed class StoryRoadWindowTests : IDisposable
{
    private readonly string _fresh = Directory.CreateTempSubdirectory("tollivar-road-fresh-").FullName;
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-road-").FullName;

    [DisplayFact]
    public void The_road_from_a_fresh_start_to_the_village_and_back_survives_a_restart_and_a_kill()
    {
        // A new player: the menu's Play, the comics, the roster, a hero, the training won by the scripted player, its reward, the princess, the village.
        var start = ChildWindow.Run("StoryRoad", _fresh, new ChildOptions { Arguments = new[] { "start" } });
        start.AssertFinishedCleanly();
        Assert.Equal("1", start["heroes"]);
        Assert.Equal("Training", start["training"]);
        Assert.Equal("True", start["trainingWon"]);
        Assert.Equal("Dialog.MeetingAriel", start["afterTraining"]);
        Assert.Equal("Village", start["startEndsAt"]);
        Assert.Contains("RedApple", start["trainingPaid"]);

        // As the training leaves the profile: the meeting, the village, the map, a won fight, quests and settings.
        var road = ChildWindow.Run("StoryRoad", _folder, new ChildOptions { Arguments = new[] { "village" } });
        road.AssertFinishedCleanly();
        Assert.Equal("Village", road["arrivedAt"]);
        Assert.StartsWith("Spend your experience first!", road["gate"]);
        Assert.Equal("0", road["learned"]);
        Assert.Equal("True", road["stashTimer"]);
        Assert.Equal("True", road["won.Forest.0"]);
        Assert.Equal("Dialog.MeetingOakStump", road["meeting"]);
        Assert.Contains("Oak Stump", road["unlockedPopup"]);
        Assert.StartsWith("Learn to cook,Stolen belongings,Find Woody,Apple cider,Sad news", road["quests"]);
        Assert.Equal("0.75", road["volume"]);
        Assert.Equal("Village", road["backAt"]);

        // Closed and started again: everything as it was left.
        var restart = ChildWindow.Run("StoryRoad", _folder, new ChildOptions { Arguments = new[] { "restart" } });
        restart.AssertFinishedCleanly();
        Assert.Equal(road["left.heroes"], restart["restarted.heroes"]);
        Assert.Equal(road["left.won"], restart["restarted.won"]);
        Assert.Equal(road["left.items"], restart["restarted.items"]);
        Assert.Equal("True", restart["restarted.stash"]);
        Assert.Equal("True", restart["stashTimer"]);
        Assert.Equal("0.75", restart["restarted.volume"]);
        Assert.Contains("Forest.0=Completed", restart["nodes"]);

        // Killed the moment the next reward screen is up: the win it paid is there after a restart.
        var killed = ChildWindow.Run("StoryRoad", _folder, new ChildOptions { Arguments = new[] { "kill" }, KillWhenReported = "rewardOpen" });
        Assert.True(killed.Killed, killed.ToString());
        Assert.Equal("True", killed["won.Forest.0"]);
        var after = ChildWindow.Run("StoryRoad", _folder, new ChildOptions { Arguments = new[] { "restart" } });
        after.AssertFinishedCleanly();
        Assert.Equal(killed["killed.won"], after["restarted.won"]);
        Assert.Equal(killed["killed.items"], after["restarted.items"]);
        Assert.Equal("0.75", after["restarted.volume"]);
        Assert.Contains("Forest.0=Completed", after["nodes"]);
        Assert.Contains("Forest.1=Ready", after["nodes"]);
    }

    public void Dispose()
    {
        foreach (var folder in new[] { _fresh, _folder })
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
