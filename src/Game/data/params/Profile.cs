using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// The player's saved state. Exactly one profile is current (<see cref="Instance"/>) and one of its heroes is the
/// hero being played (<see cref="Hero"/>).
/// </summary>
/// <remarks>
/// Holds what heroes, quests and locations read today; the remaining saved fields and load, repair and save
/// join it with the profile's storage.
/// </remarks>
public class Profile
{
    public const string ProfileKey = "Tollivar";

    public static Profile? Instance { get; set; }

    public static Humanoid? Hero { get; set; }

    public List<Humanoid> Heroes = new();

    /// <summary>The stash: at most one stack per item identity.</summary>
    public List<Item> Items = new();

    public Settings Settings = new();
    public int Progress;

    /// <summary>Story quest id to state; 0 means completed, no entry means not started.</summary>
    public OrderedDictionary<string, int> Quests = new();

    public List<DailyQuestState> DailyQuests = new();
    public PlayerStatistics Statistics = new();

    [JsonIgnore]
    internal static Profile Required => Instance ?? throw new InvalidOperationException("Profile.Instance missed.");

    /// <summary>
    /// Puts an item into the stash: onto the stack of the same identity, else as a copy, so the caller's object
    /// never becomes a stash entry. Experience goes to the current hero instead.
    /// </summary>
    public void AddItem(Item item)
    {
        if (item.Id == "Exp")
        {
            var hero = Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to give experience to.");
            hero.Exp += item.Count;
            return;
        }

        var hash = item.Hash;
        var stack = Items.SingleOrDefault(i => i.Hash == hash);

        if (stack != null) stack.Count += item.Count;
        else Items.Add(item.JsonCopy());
    }

    public static void Reset()
    {
        Instance = null;
        Hero = null;
    }
}
