using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A daily quest the player has taken, stored in the profile.</summary>
public class DailyQuestState
{
    internal const string RandomOption = "Random=";

    /// <summary>The template's <see cref="DailyQuest.InstanceId"/>.</summary>
    public string Id = "";

    public DateTime DeadLine;
    public bool Completed;

    /// <summary>Seed of the pick of delivery items, 0 to 999.</summary>
    public int RandomSeed;

    /// <summary>The template, or null when the game parameters no longer hold it.</summary>
    [JsonIgnore]
    public DailyQuest? Quest => GameParams.Required.DailyQuests?.SingleOrDefault(q => q.InstanceId == Id);

    [JsonIgnore] public bool Expired => DeadLine < Clock.UtcNow;

    /// <summary>The items to bring. A "Random=n" template asks for n of them, always the same n for this state.</summary>
    public List<Item> GetDeliveryItems()
    {
        var template = Quest ?? throw new InvalidOperationException("Daily quest template missed: " + Id + ".");
        var items = template.Delivery.Select(d => d.ToItem()).ToList();

        if (!template.Meta.Contains(RandomOption, StringComparison.Ordinal)) return items;

        var count = int.Parse(template.Meta.Split('=')[1], NumberStyles.Integer, CultureInfo.InvariantCulture);

        // The shared shuffle treats seed 0 as "seed from the clock"; a taken quest must ask for the same items
        // from the moment it is shown until it is paid, so seed 0 is used as a fixed seed here.
        if (RandomSeed == 0) ShuffleFixedZero(items);
        else items.Shuffle(RandomSeed);

        return items.Take(count).ToList();
    }

    public bool IsReady()
    {
        var template = Quest ?? throw new InvalidOperationException("Daily quest template missed: " + Id + ".");
        if (template.Delivery.Count == 0) throw new NotImplementedException("Daily quest without delivery: " + Id + ".");

        return GetDeliveryItems().All(Data.Quest.StashHolds);
    }

    private static void ShuffleFixedZero(List<Item> items)
    {
        var random = new System.Random(0);
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[j], items[i]) = (items[i], items[j]);
        }
    }
}
