using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A reward with a count range and a chance; whoever hands it out rolls the chance.</summary>
public class ItemReward
{
    public string Id = "";
    public int Min;
    public int Max;
    public float Chance;

    public ItemReward()
    {
    }

    public ItemReward(string id, int count) : this(id, count, count, 100)
    {
    }

    public ItemReward(string id, int min, int max, float chance)
    {
        Id = id;
        Min = min;
        Max = max;
        Chance = chance;
    }

    /// <summary>A new item with a count from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
    public Item ToItem() => new(Id, EngineRandom.Shared.Range(Min, Max + 1));
}
