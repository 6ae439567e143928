using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The result screen of a battle: gathers the loot and experience while the battle runs, then shows victory or
/// defeat, works out the location's reward, records the visit and the progress, pays everything into the
/// profile and saves it; Continue leads to the location's story dialog or back to the map.
/// </summary>
public sealed class LevelReward : BaseInterface
{
    public SceneObject CaptionVictory = null!;
    public SceneObject CaptionDefeat = null!;

    /// <summary>The ad-bonus badge, shown when a bonus was chosen for this location.</summary>
    public SceneObject? AdReward;

    public Image? AdRewardIcon;
    public Text? AdRewardText;
    public Text ExpText = null!;
    public ItemGrid Reward = null!;
    public ItemGrid Collected = null!;

    public List<Item> RewardItems = new();
    public List<Item> CollectedItems = new();

    /// <summary>Experience earned in this battle; the battle adds each killed enemy's share.</summary>
    public int Exp;

    private bool _success;
    private bool _completed;
    private bool _collected;
    private Location? _location;
    private static LevelReward? _instance;

    public static LevelReward Instance => _instance ?? throw new InvalidOperationException("LevelReward.Instance missed: the scene has no reward screen.");

    public static bool Exists => _instance != null;

    /// <summary>This victory was the location's first.</summary>
    public bool FirstWin => _completed;

    public bool Success => _success;

    /// <summary>The reward has been worked out and paid; later loot goes straight into the profile.</summary>
    public bool Paid => _collected;

    public void AddItem(Item item)
    {
        if (_collected) Profile.Required.AddItem(item);
        else RewardRules.Collect(CollectedItems, item);
    }

    /// <summary>Works out and pays the location's reward, once: a second call (a late end of the fight) pays nothing.</summary>
    public void Initialize(bool success, Location location)
    {
        if (_collected)
        {
            Log.Warning("LevelReward.Initialize called again for " + location.Id + "; the reward was paid already.");
            return;
        }

        Event("Initialize." + location.Id, "Success", success, EventType.FirstLaunch);
        var profile = Profile.Required;
        var hero = Profile.Hero;
        var parameters = GameParams.Instance ?? throw new InvalidOperationException("GameParams.Instance missed.");
        var ad = Battle.AdReward;
        var outcome = RewardRules.Compute(new RewardInput
        {
            Location = location, Success = success, WonBefore = Location.IsCompleted(location.Id), AdReward = ad, AdGemstones = ad == 2 ? Interface.AdReward.GemstoneCount : 0,
            Exp = Exp, Collected = CollectedItems, HeroEscapes = hero?.State?.EffectDict.ContainsKey(EffectId.Escape) ?? false,
            MaxProgress = MapRules.HighestProgress(parameters.Locations),
            Balance = parameters.KeyBalanceParams, HasDogQuest = profile.Quests.ContainsKey(RewardRules.DogQuest),
            Chance = CRandom.Chance100,
        });
        _success = success;
        _completed = outcome.Completed;
        _collected = true;
        _location = location;
        RewardItems = outcome.RewardItems;
        CollectedItems = outcome.CollectedItems;
        Exp = outcome.Exp;

        if (AdReward != null)
        {
            AdReward.SetActive(ad != -1);
            if (ad != -1 && AdRewardIcon != null && AdRewardText != null) Interface.AdReward.SetReward(ad, AdRewardIcon, AdRewardText);
        }

        ExpText.Value = outcome.ExpText;
        CaptionVictory.SetActive(success);
        CaptionDefeat.SetActive(!success);
        Reward.Initialize(RewardItems, false);
        Collected.Initialize(CollectedItems, false);
        Reward.OnLeftClick = Collected.OnLeftClick = NameItem;

        var retries = RewardRules.Record(profile, hero, location, outcome);
        if (_completed && location.Id != RewardRules.Training)
        {
            Events.Event("CompleteLocation", "Location", location.Id, "Retries", retries);
        }

        RewardRules.Pay(profile, hero, outcome);
        profile.Save();

        // The reward is paid and saved before any badge is touched: a damaged badge entry can cost only a dot.
        if (_completed)
        {
            foreach (var badge in RewardRules.TraderBadges(location, parameters.Locations)) Notification.Add(badge);
            if (QuestBook.OpenedBy(location.Id)) Notification.Add("Quest");
        }
        SfxManager.Instance?.OnLevelComplete(success);
        Event(success ? "LocationVictory" : "LocationDefeat", "Location", location.Id, EventType.Default);
    }

    /// <summary>Bound to Continue: the location's story dialog when there is one, else the map.</summary>
    public void Continue()
    {
        var id = _location?.Id;
        var next = id == null ? null : ContinueRules.Next(id, _success, _completed);
        var unlocked = id == null ? null : ContinueRules.CharacterUnlocked(id, _success, _completed);
        if (unlocked != null) Map.CharacterUnlocked = unlocked;
        if (next != null)
        {
            Map.OpenStory(next);
            return;
        }

        Navigator.OnStart = () => Map.Instance.Open();
        var navigator = Navigator.Instance ?? throw new InvalidOperationException("Navigator.Instance missed: the reward screen cannot leave its scene.");
        navigator.LoadScene(Navigator.MainScene);
    }

    public static void ResetInstance()
    {
        _instance = null;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void Start()
    {
        RewardItems = new List<Item>();
        CollectedItems = new List<Item>();
        Exp = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }

    private static void NameItem(Item item) => Popup.Instance.ShowMessage(item.Params.GetLocalizedName(), item.Id);
}
