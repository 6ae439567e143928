using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A daily quest template; the village turns it into a taken quest with a deadline and a seed.</summary>
public class DailyQuest
{
    public string InstanceId = "";

    /// <summary>Names the quest's texts: "DailyQuest." + Id + ".Title" and ".Description".</summary>
    public string Id = "";

    public string Author = "";
    public List<ItemSimple> Delivery = new();
    public List<ItemSimple> Reward = new();
    public List<HuntTask> Hunting = new();

    /// <summary>Lowest profile progress at which it is offered; 0 for no bound.</summary>
    public int ProgressMin;

    /// <summary>Highest profile progress at which it is offered; 0 for no bound.</summary>
    public int ProgressMax;

    public int TimeHours;

    /// <summary>Options; "Random=n" asks for only n of the delivery items, picked per taken quest.</summary>
    public string Meta = "";

    public DailyQuestState ToQuest() => new()
    {
        Id = InstanceId,
        DeadLine = Clock.UtcNow.AddHours(TimeHours),
        Completed = false,
        RandomSeed = EngineRandom.Shared.Range(0, 1000),
    };
}
