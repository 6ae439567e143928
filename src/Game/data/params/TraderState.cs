using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A trader's stock, stored by the trader screen under a key of its own.</summary>
public class TraderState
{
    public List<Item> Items = new();

    /// <summary>The profile progress the stock was rolled for.</summary>
    public int Progress;

    /// <summary>When the stock was rolled, in UTC.</summary>
    public DateTime Timestamp;
}
