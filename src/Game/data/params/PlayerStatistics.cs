namespace Assets.Quorvale.Scripts.Data;

/// <summary>Play statistics of a profile; the per-location history is what the game reads.</summary>
public class PlayerStatistics
{
    public long StartTime;
    public long PlayTime;
    public List<LocationStatistics> Locations = new();
}
