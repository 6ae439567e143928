/*
 * Keeps one location's visit count and completion flag, which Location.IsCompleted looks up by id.
 */
namespace Assets.Quorvale.Scripts.Data;

/// <summary>The player's history of one location.</summary>
public class LocationStatistics
{
    public string Id;
    public int Visits;
    public bool Completed;

    public LocationStatistics(string id, bool completed)
    {
        Id = id;
        Completed = completed;
        // Creating the entry already counts as the first visit.
        Visits = 1;
    }
}
