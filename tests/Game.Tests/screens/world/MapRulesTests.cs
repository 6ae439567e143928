/*
 * Checks the rules behind the campaign map: the state of a node, the location selected at first,
 * and which zone arrows show. NodeState combines the location list with the player's statistics,
 * while Selected needs just the list and the last id, and ZoneButtons a zone and the progress. The
 * tests share one short list of three locations and need no scene or profile.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

public sealed class MapRulesTests
{
    /// <summary>
    /// A chain: Forest.0 is open from the start, its win opens Forest.1, and that win opens Cave.0.
    /// The list is shared, so a test that needs a different one copies it.
    /// </summary>
    private static readonly List<Location> Locations = new()
    {
        new Location { Id = "Forest.0", ZoneId = "Forest", UnlockedBy = "" },
        new Location { Id = "Forest.1", ZoneId = "Forest", UnlockedBy = "Forest.0" },
        new Location { Id = "Cave.0", ZoneId = "Cave", UnlockedBy = "Forest.1" },
    };

    // Statistics written as "id:won" pairs separated by commas.
    [Theory]
    [InlineData("Forest.0", "", MapNodeState.Ready)]
    [InlineData("Forest.1", "", MapNodeState.Locked)]
    [InlineData("Forest.1", "Forest.0:False", MapNodeState.Locked)]
    [InlineData("Forest.1", "Forest.0:True", MapNodeState.Ready)]
    [InlineData("Forest.0", "Forest.0:True", MapNodeState.Completed)]
    [InlineData("Forest.1", "Forest.0:True,Forest.1:False", MapNodeState.Ready)]
    [InlineData("Cave.0", "Forest.0:True,Forest.1:True,Cave.0:True", MapNodeState.Completed)]
    [InlineData("Cave.0", "Forest.0:True,Forest.1:False", MapNodeState.Locked)]
    public void Node_state_follows_the_wins_of_the_location_and_of_the_one_that_opens_it(string id, string stats, MapNodeState expected)
    {
        // "Forest.0:True" becomes an entry for Forest.0 with a win. Empty parts must be removed,
        // or an empty text would give one part with no result to parse.
        var statistics = stats.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split(':'))
            .Select(p => new LocationStatistics(p[0], bool.Parse(p[1])))
            .ToList();
        // A lost fight leaves an unlocked location Ready, but a loss at the location before it
        // unlocks nothing.
        Assert.Equal(expected, MapRules.NodeState(id, Locations, statistics));
    }

    [Fact]
    public void A_node_without_its_location_is_a_content_error_that_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => MapRules.NodeState("Forest.99", Locations, new List<LocationStatistics>()));
        Assert.Equal("Location not found: Forest.99.", error.Message);
        // A copy of the list with Forest.0 in it twice: an ambiguous id is refused just like a
        // missing one.
        var twice = new List<Location>(Locations) { new() { Id = "Forest.0" } };
        Assert.Throws<InvalidOperationException>(() => MapRules.NodeState("Forest.0", twice, new List<LocationStatistics>()));
    }

    /// <summary>
    /// No last location, an empty id and an id no longer in the list all fall back to the first
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(null, "Forest.0")]
    [InlineData("", "Forest.0")]
    [InlineData("Gone.7", "Forest.0")]
    [InlineData("Cave.0", "Cave.0")]
    public void The_selection_is_the_last_location_or_the_first_of_the_campaign(string? last, string expected) =>
        Assert.Equal(expected, MapRules.Selected(Locations, last).Id);

    /// <summary>
    /// The pair is (previous, next). The forest's next button appears at exactly 10, not at 9,
    /// whereas the way back from the cave does not depend on progress.
    /// </summary>
    [Theory]
    [InlineData("Forest", 9, false, false)]
    [InlineData("Forest", 10, false, true)]
    [InlineData("Cave", 10, true, false)]
    [InlineData("Cave", 0, true, false)]
    public void The_cave_button_waits_for_progress_ten(string zone, int progress, bool prev, bool next) =>
        Assert.Equal((prev, next), MapRules.ZoneButtons(zone, progress));
}
