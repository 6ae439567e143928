using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The rewarded-break offer: the player picks double gold, double experience or gemstones and confirms; a break
/// watched to the end stores the bonus for the next location and starts the ad time-out.
/// </summary>
public sealed class AdReward : BaseInterface, IRewardedAdsListener
{
    public const string PlacementId = "rewardedVideo";
    public const string LastAdTimeKey = "AdButton.LastAdTime";
    public const string EnterLocationKey = "AdReward.EnterLocation";

    /// <summary>Gold, experience, gemstones.</summary>
    public Image[] Icons = new Image[3];

    public Text[] Labels = new Text[3];
    public Toggle[] Toggles = new Toggle[3];

    /// <summary>The bonus chosen last: 0 double gold, 1 double experience, 2 gemstones; -1 before any.</summary>
    public int Reward = -1;

    private static AdReward? _instance;

    public static AdReward Instance => _instance ?? throw new InvalidOperationException("AdReward.Instance missed: the scene has no ad offer.");

    public static bool Exists => _instance != null;

    /// <summary>The game's id at the ad service: a seven-digit setting supplied with the build, empty by default.</summary>
    public static string GameId { get; set; } = "";

    /// <summary>When the last break was watched to the end (UTC); the earliest date when none was.</summary>
    public static DateTime LastAdTime
    {
        get
        {
            var stored = SecureStorage.GetStringOrNull(LastAdTimeKey);
            if (string.IsNullOrEmpty(stored)) return DateTime.MinValue;
            try
            {
                return JsonConvert.DeserializeObject<DateTime>(stored).ToUniversalTime();
            }
            catch (JsonException)
            {
                // A damaged entry must not lock the button for good: it counts as no break yet.
                Log.Warning("AdButton.LastAdTime unreadable: " + stored);
                return DateTime.MinValue;
            }
        }
        set => SecureStorage.SetString(LastAdTimeKey, JsonConvert.SerializeObject(DateTime.SpecifyKind(value, DateTimeKind.Utc)));
    }

    /// <summary>The gemstone bonus grows with the campaign: ceiling(max × (progress + 1) / highest progress).</summary>
    public static int GemstoneCount
    {
        get
        {
            var parameters = GameParams.Required;
            return Gemstones(parameters.KeyBalanceParams.AdGemstonesMax, Profile.Required.Progress, MapRules.HighestProgress(parameters.Locations));
        }
    }

    public static int Gemstones(int max, int progress, int highestProgress) =>
        (int)MathF.Ceiling(max * (progress + 1) / (float)Math.Max(1, highestProgress));

    public static bool IsReady => PlatformServices.Ads.IsReady(PlacementId);

    /// <summary>One bonus's icon and caption; the reward screen's ad badge uses it too.</summary>
    public static void SetReward(int index, Image image, Text label)
    {
        var language = Profile.Instance?.Settings.Language ?? "English";
        string icon, caption;
        switch (index)
        {
            case 0:
                icon = "Coins";
                caption = ItemName("Gold", language) + " X2";
                break;
            case 1:
                icon = "Exp";
                caption = ItemName("Exp", language) + " X2";
                break;
            case 2:
                icon = "Gemstone";
                caption = ItemName("Gemstone", language) + " +" + GemstoneCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            default:
                throw new NotSupportedException("Ad bonus not supported: " + index + ".");
        }

        image.Sprite = ItemIcons.Named(icon);
        label.Value = caption;
    }

    public static void ShowAd() => PlatformServices.Ads.Show(PlacementId);

    /// <summary>Bound to the offer's confirm button.</summary>
    public void Confirm()
    {
        for (var i = 0; i < Toggles.Length; i++)
        {
            if (Toggles[i] != null && Toggles[i].IsOn) Reward = i;
        }

        Event("AdRewardSelected", "Reward", Reward, EventType.FirstLaunch);
        ShowAd();
        Close();
    }

    public static void ResetInstance()
    {
        _instance = null;
        GameId = "";
    }

    public void OnAdsReady(string placementId) => Log.Info("Ad placement ready: " + placementId);

    public void OnAdsError(string message) => Log.Info("Ad error: " + message);

    public void OnAdsStart(string placementId) => Log.Info("Ad started: " + placementId);

    public void OnAdsFinish(string placementId, AdShowResult result)
    {
        if (result == AdShowResult.Finished)
        {
            LastAdTime = Clock.UtcNow;
            foreach (var button in AdButton.Active.ToArray()) button.OnAdFinished();
            Battle.AdReward = Reward;
            if (Popup.Exists) Popup.Instance.ShowMessage(LocalizationManager.Localize(EnterLocationKey));
            Log.Info("AdReward=" + Reward);
        }
        else if (Popup.Exists)
        {
            Popup.Instance.ShowMessage(result.ToString());
        }

        Event("AdCompleted", "ShowResult", result.ToString(), EventType.Default);
    }

    protected override void OnOpen()
    {
        for (var i = 0; i < Icons.Length; i++) SetReward(i, Icons[i], Labels[i]);
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void Start()
    {
        PlatformServices.Ads.AddListener(this);
        PlatformServices.Ads.Initialize(GameId);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlatformServices.Ads.RemoveListener(this);
        if (_instance == this) _instance = null;
    }

    private static string ItemName(string id, string language) => new Item(id, 1).Params.GetLocalizedName(language);
}
