using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// The player's saved state. Exactly one profile is current (<see cref="Instance"/>) and one of its heroes is the
/// hero being played (<see cref="Hero"/>). The field order below is the order of the stored document.
/// </summary>
public partial class Profile
{
    public const string ProfileKey = "Tollivar";

    public static Profile? Instance { get; set; }

    public static Humanoid? Hero { get; set; }

    public List<Humanoid> Heroes = new();

    /// <summary>The stash: at most one stack per item identity.</summary>
    public List<Item> Items = new();

    /// <summary>Items granted by completed shop purchases, stacked by identity.</summary>
    public List<Item> PurchasedItems = new();

    /// <summary>The recipe list's former name: read once by the loader, then emptied.</summary>
    public List<string> Receipts = new();

    /// <summary>Item ids of the learned recipes.</summary>
    public List<string> Recipes = new();

    public Settings Settings = new();

    /// <summary>The highest location progress completed.</summary>
    public int Progress;

    public OrderedDictionary<Nickname, int> HeroProgress = new();
    public OrderedDictionary<Nickname, List<string>> HeroProgressLocations = new();

    /// <summary>Story quest id to state; 0 means completed, no entry means not started.</summary>
    public OrderedDictionary<string, int> Quests = new();

    /// <summary>Named timers and one-time marks, in UTC.</summary>
    public OrderedDictionary<string, DateTime> Timers = new();

    public List<DailyQuestState> DailyQuests = new();

    /// <summary>The day daily quests were last handed out for; -1 before the first.</summary>
    public int DailyQuestsDay = -1;

    /// <summary>Ids of the tips already shown.</summary>
    public List<string> Tips = new();

    public PlayerStatistics Statistics = new();

    /// <summary>When the profile was created, in ticks of a UTC time.</summary>
    public long StartTime;

    /// <summary>The roster slot of the hero played last.</summary>
    public int LastHero;

    /// <summary>Id of the map node selected last.</summary>
    public string? LastLocation;

    /// <summary>
    /// Items and worn equipment the installed parameters do not know, as they were stored: kept with the save and
    /// out of the game's sight until a later parameter record knows their ids again.
    /// </summary>
    public List<SetAsideItem> SetAside = new();

    /// <summary>Documents without anything set aside stay exactly as they always were.</summary>
    public bool ShouldSerializeSetAside() => SetAside is { Count: > 0 };

    [JsonIgnore]
    internal static Profile Required => Instance ?? throw new InvalidOperationException("Profile.Instance missed.");

    /// <summary>The store holds a profile.</summary>
    public static bool Exists => SecureStorage.HasKey(ProfileKey);

    /// <summary>A new profile; the language follows the system's when it is one the game speaks.</summary>
    public static Profile CreateDefault()
    {
        var profile = new Profile { StartTime = Clock.UtcNow.Ticks };
        var system = PlatformServices.Device.SystemLanguage;
        if (system is "Russian" or "English") profile.Settings.Language = system;
        return profile;
    }

    /// <summary>
    /// Puts an item into the stash: onto the stack of the same identity, else as a copy, so the caller's object
    /// never becomes a stash entry. Experience goes to the current hero instead.
    /// </summary>
    public void AddItem(Item item)
    {
        if (!PositiveCount(item, nameof(AddItem))) return;

        if (item.Id == "Exp")
        {
            var hero = Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to give experience to.");
            hero.Exp += item.Count;
            return;
        }

        AddStacked(Items, item);
    }

    public void AddPurchasedItem(Item item)
    {
        if (PositiveCount(item, nameof(AddPurchasedItem))) AddStacked(PurchasedItems, item);
    }

    /// <summary>Takes the item's count off its stack; false (and nothing changes) when the stash holds fewer.</summary>
    public bool RemoveItem(Item item)
    {
        if (!PositiveCount(item, nameof(RemoveItem))) return false;

        var hash = item.Hash;
        var stack = Items.SingleOrDefault(i => i.Hash == hash);
        if (stack == null || stack.Count < item.Count) return false;

        stack.Count -= item.Count;
        if (stack.Count == 0) Items.Remove(stack);
        return true;
    }

    public void CreateHero(Humanoid hero)
    {
        Heroes.Add(hero);
        Hero = hero;
    }

    public static void LoadHero(Humanoid hero)
    {
        Hero = hero;
        hero.UpdateState(true, true);
    }

    public void LoadHero(int index)
    {
        if (index < 0 || index >= Heroes.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "No hero at that index.");
        LoadHero(Heroes[index]);
    }

    public static void UnloadHero() => Hero = null;

    public static void Reset()
    {
        Instance = null;
        Hero = null;
    }

    private static void AddStacked(List<Item> list, Item item)
    {
        var hash = item.Hash;
        var stack = list.SingleOrDefault(i => i.Hash == hash);

        if (stack != null) stack.Count += item.Count;
        else list.Add(item.JsonCopy());
    }

    // A zero or negative count would shrink a stack through the adding door, or grow one through the removing door.
    private static bool PositiveCount(Item item, string operation)
    {
        if (item.Count > 0) return true;
        Log.Error("Profile." + operation + " refused " + item.Id + ": the count must be above 0, not " + item.Count + ".");
        return false;
    }
}
