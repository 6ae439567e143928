using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What the world map shows for a profile: node states, the selected location and the zone buttons.</summary>
public static class MapRules
{
    public const string Forest = "Forest";
    public const string Cave = "Cave";

    /// <summary>The cave's button shows from this campaign progress on.</summary>
    public const int CaveProgress = 10;

    /// <summary>The one location with that id; none or several is a content error.</summary>
    /// <summary>The highest location progress of the campaign, never below 1, so shares of it stay defined.</summary>
    public static int HighestProgress(IReadOnlyList<Location> locations)
    {
        var highest = 1;
        foreach (var location in locations) highest = Math.Max(highest, location.Progress);
        return highest;
    }

    public static Location Find(IReadOnlyList<Location> locations, string id)
    {
        Location? found = null;
        foreach (var location in locations)
        {
            if (!string.Equals(location.Id, id, StringComparison.Ordinal)) continue;
            if (found != null) throw new InvalidOperationException("Location listed twice: " + id + ".");
            found = location;
        }

        return found ?? throw new InvalidOperationException("Location not found: " + id + ".");
    }

    public static MapNodeState NodeState(string id, IReadOnlyList<Location> locations, IReadOnlyList<LocationStatistics> statistics)
    {
        var location = Find(locations, id);
        if (Won(statistics, id)) return MapNodeState.Completed;
        if (string.IsNullOrEmpty(location.UnlockedBy)) return MapNodeState.Ready;
        return Won(statistics, location.UnlockedBy) ? MapNodeState.Ready : MapNodeState.Locked;
    }

    /// <summary>The location of the last selected node, else the campaign's first.</summary>
    public static Location Selected(IReadOnlyList<Location> locations, string? lastLocation)
    {
        if (locations.Count == 0) throw new InvalidOperationException("The game parameters list no locations.");
        foreach (var location in locations)
        {
            if (string.Equals(location.Id, lastLocation, StringComparison.Ordinal)) return location;
        }

        return locations[0];
    }

    /// <summary>Which zone buttons show when a location of <paramref name="zoneId"/> is selected.</summary>
    public static (bool Prev, bool Next) ZoneButtons(string zoneId, int progress) =>
        (zoneId == Cave, zoneId == Forest && progress >= CaveProgress);

    private static bool Won(IReadOnlyList<LocationStatistics> statistics, string id)
    {
        foreach (var entry in statistics)
        {
            if (entry.Completed && string.Equals(entry.Id, id, StringComparison.Ordinal)) return true;
        }

        return false;
    }
}
