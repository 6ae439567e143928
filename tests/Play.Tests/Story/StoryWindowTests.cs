/*
 * Checks the three story scenarios by running each in a child window and comparing the report it
 * leaves. The name given to ChildWindow.Run is the scenario's Name, and the report keys must match
 * those the scenario sets; values come back as text, so a bool reads "True". xUnit builds a new
 * instance for each test, which gives every test its own folder, removed in Dispose.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Story;

/// <summary>The story scenes in the real window, each in a process of its own on a fresh data folder.</summary>
public sealed class StoryWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-story-").FullName;

    [DisplayFact]
    public void A_new_player_reads_the_comics_page_by_page_and_makes_a_hero_in_the_roster()
    {
        var run = ChildWindow.Run("StoryIntro", _folder);
        run.AssertFinishedCleanly();
        Assert.Equal("1 0 0 0", run["page.0"]);
        // On the last page the three earlier ones have dimmed to half and the fourth is fully lit.
        Assert.Equal("0.5 0.5 0.5 1", run["page.3"]);
        Assert.StartsWith("Long ago", run["caption.0"]);
        Assert.Equal("True", run["ending"]);
        Assert.Equal("True", run["roster"]);
        Assert.Equal("1", run["heroes"]);
        Assert.Equal("Training", run["location"]);
    }

    [DisplayFact]
    public void The_princess_meeting_plays_by_clicks_and_taps_and_ends_with_her_quest()
    {
        var run = ChildWindow.Run("StoryAriel", _folder);
        run.AssertFinishedCleanly();
        Assert.Equal("Hero,Wilhelm,Ariel,Gregory", run["speakers"]);
        Assert.Equal("Make way! Her Highness Princess Ariel is here!", run["row.1"]);
        Assert.Equal("3", run["tapped"]);
        Assert.Contains("Find Woody", run["popup"]);
    }

    [DisplayFact]
    public void The_goblin_camp_sells_woody_for_five_hundred_gold()
    {
        var run = ChildWindow.Run("StoryForestCamp", _folder);
        run.AssertFinishedCleanly();
        Assert.Equal("Forest.Camp.0", run["selected"]);
        Assert.Equal("Dialog.ForestCamp", run["dialog"]);
        Assert.Equal("True", run["question"]);
        // The 600 gold the scenario prepares, less the 500 paid.
        Assert.Equal("100", run["gold"]);
        Assert.Equal("True", run["woody"]);
        Assert.Equal("1", run["findWoody"]);
    }

    public void Dispose()
    {
        // A folder that is still in use or already gone raises an IOException, which must not fail
        // a test that has passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
