/*
 * Checks how Location turns stored text and ids into answers, and how visit statistics come
 * through a save. The map of random groups is built from JSON on each read, and the kind of place
 * is judged from words inside the id. IsCompleted asks the current profile, so its test first
 * writes records through CompleteLocation. The last test pins the defaults of newly made records.
 */
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class LocationTests : DataTest
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("{\"3\":100}", "3:100")]
    [InlineData("{\"2\":20,\"3\":10}", "2:20 3:10")]
    public void RandomGroupsAreReadAfreshAsAMap(string? json, string expected)
    {
        var location = new Location { RandomGroups = json };
        var groups = location.RandomGroupsDict;

        Assert.Equal(expected, string.Join(" ", groups.Select(g => $"{g.Key}:{g.Value}")));
        // Adding to the returned map must not reach the location: the next read parses
        // RandomGroups again, so key 9 is gone.
        groups[9] = 9;
        Assert.False(location.RandomGroupsDict.ContainsKey(9));
    }

    /// <summary>
    /// The word is matched with its case and at any position: "DeepMine" counts as a mine,
    /// "Cave.mine.1" does not.
    /// </summary>
    [Theory]
    [InlineData("Cave.Mine.1", true, false)]
    [InlineData("DeepMine", true, false)]
    [InlineData("Forest.TreeFelling.2", false, true)]
    [InlineData("Cave.mine.1", false, false)]
    [InlineData("Cave.5", false, false)]
    public void ResourceLocationsAreFoundByTheWordsInTheirIds(string id, bool mine, bool treeFelling)
    {
        var location = new Location { Id = id };
        Assert.Equal((mine, treeFelling), (location.IsMine, location.IsTreeFelling));
    }

    [Fact]
    public void CompletedMeansWonAtLeastOnce()
    {
        CompleteLocation("Forest.1");
        CompleteLocation("Forest.2", completed: false);

        // Forest.2 has a record without a win and Forest.3 was not recorded here; both give false.
        Assert.True(Location.IsCompleted("Forest.1"));
        Assert.False(Location.IsCompleted("Forest.2"));
        Assert.False(Location.IsCompleted("forest.1"));
        Assert.False(Location.IsCompleted("Forest.3"));
        Assert.Equal(1, Profile.Statistics.Locations[0].Visits);

        // Without a current profile the answer is false rather than an exception, even for the
        // location won above.
        Assets.Quorvale.Scripts.Data.Profile.Instance = null;
        Assert.False(Location.IsCompleted("Forest.1"));
    }

    [Fact]
    public void StatisticsSurviveASaveAndReload()
    {
        Profile.Statistics.Locations.Add(new LocationStatistics("Cave.5", true) { Visits = 4 });
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(Profile);
        var read = Newtonsoft.Json.JsonConvert.DeserializeObject<Profile>(json)!.Statistics.Locations.Single();
        Assert.Equal(("Cave.5", 4, true), (read.Id, read.Visits, read.Completed));
    }

    [Fact]
    public void NewRecordsStartEmpty()
    {
        var location = new Location();
        Assert.Empty(location.Enemies);
        Assert.Empty(location.Bosses);
        Assert.Empty(location.Lootboxes);
        Assert.Empty(location.EnemyGroups);
        Assert.Null(location.Reward);
        Assert.Null(location.RandomGroups);

        // Chance is 0 from the empty constructor but defaults to 1 once an id is given.
        Assert.Equal(0, new LocationEnemy().Chance);
        Assert.Equal(1, new LocationEnemy("WoodenBox").Chance);
        var enemy = new LocationEnemy("Wolf", 3, "H1.5");
        Assert.Equal(("Wolf", 3, "H1.5"), (enemy.Id, enemy.Chance, enemy.Meta));
        Assert.Empty(enemy.Drop);

        var reward = new LocationReward();
        Assert.Empty(reward.RegularItems);
        Assert.Empty(reward.OneTimeItems);
        Assert.Empty(reward.DropItems);
    }
}
