using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A story quest, built in code by the quest screen; its progress lives in the profile's quest map.</summary>
public class Quest
{
    public string Id = "";

    /// <summary>The location whose completion makes the quest visible; null for no such condition.</summary>
    public string? UnlockedBy;

    public List<string> UnlockedLocations = new();
    public Humanoid? Author;
    public QuestType Type;

    /// <summary>Location ids joined by ";" to complete, or the JSON list of items to bring.</summary>
    public string Meta = "";

    public List<Item> Reward = new();
    public Func<bool>? UnlockCondition;

    /// <summary>The items asked for, parsed afresh from <see cref="Meta"/> on every read.</summary>
    public List<Item> Items
    {
        get => JsonConvert.DeserializeObject<List<Item>>(Meta) ?? new List<Item>();
        set => Meta = JsonConvert.SerializeObject(value);
    }

    /// <summary>Only a null <see cref="UnlockedBy"/> skips the location test; an empty id names no won location.</summary>
    public bool IsUnlocked()
    {
        if (UnlockedBy != null && !Location.IsCompleted(UnlockedBy)) return false;
        return UnlockCondition?.Invoke() ?? true;
    }

    public bool IsReady()
    {
        switch (Type)
        {
            case QuestType.CompleteLocation:
                return Meta.Split(';').All(Location.IsCompleted);
            case QuestType.CollectItems:
                return Items.All(StashHolds);
            case QuestType.CollectItemsAny:
                return Items.Any(StashHolds);
            default:
                throw new NotImplementedException("Quest type not supported: " + Type + ".");
        }
    }

    public bool IsCompleted() => Profile.Required.Quests.TryGetValue(Id, out var state) && state == 0;

    /// <summary>Stacks are matched by identity: two stacks of different modifiers never add up.</summary>
    internal static bool StashHolds(Item wanted) =>
        Profile.Required.Items.Any(i => i.Hash == wanted.Hash && i.Count >= wanted.Count);
}
