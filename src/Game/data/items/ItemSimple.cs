using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A fixed id and count in parameter tables (daily-quest deliveries and rewards).</summary>
public class ItemSimple
{
    public string Id = "";
    public int Count;

    public ItemSimple()
    {
    }

    public ItemSimple(string id, int count)
    {
        Id = id;
        Count = count;
    }

    public Item ToItem() => new(Id, Count);
}
