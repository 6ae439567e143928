/*
 * Decides which buildings and badges the hub shows, hands out the farm and stash goods, and starts
 * the daily quest roll-over. Awake registers the instance and draws the seed; each OnOpen
 * recomputes timers, badges and quests from the profile and the clock. CheckSpot shows a spot's
 * yield in the lootbox and passes GrabSpot as the callback, which stamps the collection time, adds
 * the goods to the profile and saves. Those stamps, kept in the profile's Timers, decide whether a
 * spot is empty, and VillageRules does the arithmetic. Spot timers run on UTC, but the quest day
 * is local.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The hub of "Main": the gate to the map, the quest board, the doors of the traders and benches, and two spots
/// that fill up with time, the hero's farm and the village stash. Each opening rolls the daily quests over on a
/// new local day and keeps the badges up to date.
/// </summary>
public sealed class Village : BaseInterface
{
    public SceneObject? SantaShop;
    public SceneObject Farm = null!;
    public Timer FarmTimer = null!;
    public Notification FarmNotification = null!;
    public Timer StashTimer = null!;
    public Notification StashNotification = null!;

    /// <summary>The developer buttons, shown only when the game runs with the developer switch.</summary>
    public SceneObject? TestButtons;

    /// <summary>The badges the opening refreshes (quests, farm, stash, shop).</summary>
    public List<Notification> Badges = new();

    /// <summary>
    /// Drawn once in Awake and fed to FarmYield, so closing and reopening the farm's box cannot
    /// reroll its goods.
    /// </summary>
    private int _seed;
    private bool _started;
    private static Village? _instance;

    public static Village Instance => _instance ?? throw new InvalidOperationException("Village.Instance missed: the scene has no village.");

    public static bool Exists => _instance != null;

    /// <summary>The seasonal rule, also read by the battle's drops.</summary>
    public static bool IsChristmasEvent => VillageRules.IsChristmasEvent(Clock.UtcNow);

    /// <summary>Whether the game shop has a calendar sale or the starter pack to show; tests replace it.</summary>
    public static Func<bool> ShopSale { get; set; } = ShopHasSale;

    public int Seed => _seed;

    /// <summary>
    /// Static state outlives any one village, so both the instance and a replaced ShopSale are put
    /// back here.
    /// </summary>
    public static void ResetInstance()
    {
        _instance = null;
        ShopSale = ShopHasSale;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        TestButtons?.SetActive(DeveloperMode.Enabled);
        _seed = CRandom.Next(int.MaxValue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the reference only if it is still this village; a newer one that woke before this
        // was destroyed stays registered.
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (_started) return;
        // Once, at the screen's first frame: a new player is pointed at the quest board.
        _started = true;
        if (Profile.Required.Statistics.Locations.Count == 0 || Quests.QuestsReadyToComplete) Notification.Add(QuestBadge);
        RefreshBadges();
    }

    public const string QuestBadge = "Quest";

    protected override void OnOpen()
    {
        var profile = Profile.Required;
        var hero = Hero;
        Farm.SetActive(hero.HasSkill(SkillId.Farmer, out _));
        SantaShop?.SetActive(IsChristmasEvent);
        // Must follow Farm.SetActive, because UpdateTimers reads Farm.ActiveSelf and skips the
        // farm's timer and badge when it is hidden.
        UpdateTimers();

        // A first verdict only: the daily quest check further down can add the badge again after
        // it was removed here.
        if (Quests.QuestsReadyToComplete || (profile.Statistics.Locations.Count == 0 && !Quests.Visited)) Notification.Add(QuestBadge);
        else Notification.Remove(QuestBadge);

        // The two shop badges exclude each other, so adding one goes with removing the other.
        if (ShopSale())
        {
            Notification.Add("GameShopSale");
            Notification.Remove("GameShop");
        }
        else
        {
            Notification.Add("GameShop");
            Notification.Remove("GameShopSale");
        }

        var today = Clock.Now.DayOfYear;
        // Compares for inequality rather than order, so the step from day 365 to day 1 at New Year
        // also counts as a new day.
        if (profile.DailyQuestsDay != today)
        {
            GetDailyQuests();
        }
        else if (profile.DailyQuests.Any(s => !s.Completed) && !Quests.Visited)
        {
            Notification.Add(QuestBadge);
        }

        RefreshBadges();
    }

    /// <summary>Bound to the farm and the stash: shows what the spot holds, or that it is still empty.</summary>
    public void CheckSpot(string spot)
    {
        // Any name other than FarmSpot is treated as the stash here, whereas GrabSpot ignores
        // names it does not know.
        if (spot == VillageRules.FarmSpot ? FarmEmpty : StashEmpty)
        {
            Event("CheckSpot", "Spot", spot, EventType.Default);
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.Empty"));
            return;
        }

        var parameters = GameParams.Required;
        // The stash is drawn anew on each check, unlike the farm: at progress 4 it holds either
        // one gemstone or 4 * 50 + 50 = 250 gold.
        var items = spot == VillageRules.FarmSpot
            ? VillageRules.FarmYield(Hero, parameters.Skills[SkillId.Farmer], parameters.Items, _seed)
            : VillageRules.StashYield(Profile.Required.Progress, CRandom.Chance);
        Lootbox.Instance.Initialize(LocalizationManager.Localize("Common." + spot), items, () => GrabSpot(spot), true);
        Lootbox.Instance.Open();
    }

    /// <summary>Bound to the gate: the map, unless a brand-new hero has not learned anything yet.</summary>
    public void OpenMap()
    {
        var profile = Profile.Required;
        // At progress 0 the gate compares skill sums: a start hero with one skill at value 0 sums
        // to 1, and learning a second at 0 gives 2, which opens the map. The start hero is found
        // by nickname with Single, so exactly one must match.
        if (!VillageRules.MapOpens(profile.Progress, Hero, GameParams.Required.StartHeroes))
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Village.LearnSkill"), "Exp", null);
            return;
        }

        Map.Instance.Open();
    }

    public void AddMoney()
    {
        var stash = Profile.Required.Items;
        foreach (var id in new[] { "Gold", "Gemstone", "ChristmasCandy" })
        {
            // Guarantees a stack before Single looks it up; Single still throws if the stash holds
            // two stacks with the same id.
            if (stash.All(i => i.Id != id)) stash.Add(new Item(id, 1));
            stash.Single(i => i.Id == id).Count = 99999;
        }
    }

    public void RemoveMoney() => Profile.Required.Items.RemoveAll(i => i.Id is "Gold" or "Gemstone");

    public void AddExp()
    {
        foreach (var hero in Profile.Required.Heroes) hero.Exp = 999999;
    }

    public void RemoveExp()
    {
        foreach (var hero in Profile.Required.Heroes) hero.Exp = 0;
    }

    private static Data.Humanoid Hero => Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: the village needs a hero.");

    /// <summary>
    /// Holds the hero's nickname, so each hero's farm has its own timer, while the stash has one
    /// key for the whole profile.
    /// </summary>
    private string FarmKey => VillageRules.FarmKey(Hero);

    private static double FarmTimeoutHours => VillageRules.FarmTimeoutHours(Hero, GameParams.Required.Skills[SkillId.Farmer]);

    private static double StashTimeoutHours => GameParams.Required.StashTimeoutHours;

    /// <summary>
    /// With a "Timeout" of 90 minutes the limit is 1.5 hours: a farm collected at 10:00 is empty
    /// until 11:30 and full from then on. One with no stored time counts as full.
    /// </summary>
    private bool FarmEmpty => VillageRules.IsEmpty(Profile.Required.Timers, FarmKey, FarmTimeoutHours, Clock.UtcNow);

    private static bool StashEmpty => VillageRules.IsEmpty(Profile.Required.Timers, VillageRules.StashTimer, StashTimeoutHours, Clock.UtcNow);

    private void GrabSpot(string spot)
    {
        Notification.Remove(spot);
        var key = spot switch
        {
            VillageRules.FarmSpot => FarmKey,
            VillageRules.StashSpot => VillageRules.StashTimer,
            _ => null,
        };
        if (key == null) return;
        var profile = Profile.Required;
        // Stamped before the timers start, since Run counts from this value and the spot reads as
        // empty from here on.
        profile.Timers[key] = Clock.UtcNow;
        if (spot == VillageRules.FarmSpot)
        {
            FarmNotification.Refresh();
            FarmTimer.Run(profile.Timers[key].AddHours(FarmTimeoutHours), this, FarmNotification);
        }
        else
        {
            StashNotification.Refresh();
            StashTimer.Run(profile.Timers[key].AddHours(StashTimeoutHours), this, StashNotification);
        }

        foreach (var item in Lootbox.Instance.Inventory.Items) profile.AddItem(item);
        // Saves after both the stamp and the goods are in the profile, so one save carries the two
        // together.
        profile.Save();
        Event("GrabSpot", "Spot", spot, EventType.FirstLaunch);
    }

    private void UpdateTimers()
    {
        var timers = Profile.Required.Timers;
        if (Farm.ActiveSelf)
        {
            if (FarmEmpty)
            {
                // The indexer cannot miss: IsEmpty returns true only when the key was found in
                // Timers. The same holds for the stash below.
                FarmTimer.Run(timers[FarmKey].AddHours(FarmTimeoutHours), this, FarmNotification);
                Notification.Remove(VillageRules.FarmSpot);
            }
            else
            {
                FarmTimer.SceneObject.SetActive(false);
                Notification.Add(VillageRules.FarmSpot);
            }
        }

        if (StashEmpty)
        {
            StashTimer.Run(timers[VillageRules.StashTimer].AddHours(StashTimeoutHours), this, StashNotification);
            Notification.Remove(VillageRules.StashSpot);
        }
        else
        {
            StashTimer.SceneObject.SetActive(false);
            Notification.Add(VillageRules.StashSpot);
        }
    }

    private static void GetDailyQuests()
    {
        var parameters = GameParams.Required;
        // Below progress 3, or without templates, RollOver returns false before it stores the day,
        // so the next opening tries again.
        if (VillageRules.RollOver(Profile.Required, parameters.DailyQuests, parameters.KeyBalanceParams.DailyQuestCount, Clock.Now.DayOfYear, c => c.Shuffle(0)))
        {
            Notification.Add(QuestBadge);
        }
    }

    private void RefreshBadges()
    {
        foreach (var badge in Badges)
        {
            if (badge.SceneObject.ActiveInHierarchy) badge.Refresh();
        }
    }

    private static bool ShopHasSale() => GameParams.Required.SaleParams.GetSale() != null || GameShop.StarterPackReady;
}
