using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A place on the world map where a battle is fought: where it is, when it opens, who fights, what it pays.</summary>
public class Location
{
    public string Id = "";
    public string ZoneId = "";

    /// <summary>The location whose completion opens this one; empty or null when open from the start.</summary>
    public string? UnlockedBy;

    public string Background = "";
    public int Progress;
    public int Difficulty;
    public int EnemyCount;
    public List<LocationEnemy> Enemies = new();
    public List<LocationEnemy> Bosses = new();
    public List<Lootbox> Lootboxes = new();
    public LocationReward? Reward;
    public List<EnemyGroup> EnemyGroups = new();

    /// <summary>JSON object from group size to percent chance, such as {"2": 20, "3": 10}; empty for none.</summary>
    public string? RandomGroups;

    /// <summary>A fresh map from group size to chance on every read.</summary>
    [JsonIgnore]
    public OrderedDictionary<int, int> RandomGroupsDict => string.IsNullOrEmpty(RandomGroups)
        ? new OrderedDictionary<int, int>()
        : JsonConvert.DeserializeObject<OrderedDictionary<int, int>>(RandomGroups) ?? new OrderedDictionary<int, int>();

    [JsonIgnore] public bool IsMine => Id.Contains("Mine", StringComparison.Ordinal);

    [JsonIgnore] public bool IsTreeFelling => Id.Contains("TreeFelling", StringComparison.Ordinal);

    /// <summary>Whether the current profile has won the location at least once.</summary>
    public static bool IsCompleted(string id)
    {
        var profile = Profile.Instance;
        return profile != null && profile.Statistics.Locations.Any(l => string.Equals(l.Id, id, StringComparison.Ordinal) && l.Completed);
    }
}
