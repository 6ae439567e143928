using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The game shop: the starter pack while it is on offer, four gemstone packs and the day's sale. A pack's button
/// grants its goods (<see cref="ShopRules"/>); there is no payment on the desktop. A used discount coupon opens it
/// with the sale labels showing.
/// </summary>
public sealed class GameShop : BaseInterface
{
    public SceneObject? StarterPack;
    public Timer? StarterPackTimer;
    public List<int> GemstoneQuantity = new() { 0, 100, 550, 1200, 2500 };
    public List<SceneObject> PurchaseButtons = new();
    public List<Text> GemstoneQuantityLabels = new();
    public List<SceneObject> SaleBanners = new();
    public List<SceneObject> SaleLabels = new();
    public AudioClip? PurchaseSound;

    private string? _sale;
    private bool _started;

    /// <summary>A coupon was used: the shop shows its sale labels until the next grant.</summary>
    public static bool DiscountCouponUsed { get; set; }

    public static GameShop? Instance { get; private set; }

    public static List<Item> StarterPackItems => ShopRules.StarterPackItems();

    public static bool StarterPackReady => ShopRules.StarterPackReady(Profile.Required, Clock.UtcNow, GameParams.Required.StarterPackHours);

    public static void ResetInstance()
    {
        Instance = null;
        DiscountCouponUsed = false;
    }

    public void ShowStarterPack()
    {
        Event("ShowStarterPack", EventType.FirstLaunch);
        Lootbox.Instance.Initialize(LocalizationManager.Localize("GameShop.Chest.t1"), StarterPackItems, null, false);
        Lootbox.Instance.Open();
    }

    public void OnPurchaseComplete(string product)
    {
        Event("FirstLaunch.GameShop.OnPurchaseComplete", "Product", product, EventType.FirstLaunch);
        var profile = Profile.Required;
        if (!ShopRules.Grant(profile, product, GemstoneQuantity, Clock.UtcNow)) return;
        profile.Save();
        Popup.Instance.ShowMessage(LocalizationManager.Localize("Tips.Gemstone"), "Gemstone", PurchaseSound);
        Close();
        if (Profile.Hero != null) Trader.Instance?.Open("RoyalArsenal");
        DiscountCouponUsed = false;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => StartOnce();

    protected override void OnOpen()
    {
        StartOnce();
        Event("Open", EventType.Default);
        foreach (var label in SaleLabels) label.SetActive(_sale != null || DiscountCouponUsed);
        var ready = StarterPackReady;
        StarterPack?.SetActive(ready);
        if (ready) StarterPackTimer?.Run(ShopRules.StarterPackEnds(Profile.Required, GameParams.Required.StarterPackHours), this);
        var (width, scale) = ShopRules.Panel(ready, Screen.Height == 0 ? 16f / 9f : (float)Screen.Width / Screen.Height);
        if (ResolvedPanel.Transform is RectTransform rt)
        {
            rt.SizeDelta = new System.Numerics.Vector2(width, rt.SizeDelta.Y);
            rt.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
    }

    // Once, the first time the shop's object is live: the labels and the sale of this scene's day.
    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        for (var k = 1; k < GemstoneQuantityLabels.Count && k < GemstoneQuantity.Count; k++)
        {
            GemstoneQuantityLabels[k].Value = "x" + GemstoneQuantity[k].ToString(CultureInfo.InvariantCulture);
        }

        _sale = GameParams.Required.SaleParams.GetSale();
        foreach (var banner in SaleBanners)
        {
            var text = banner.GetComponentInChildren<Text>(true);
            if (_sale != null && text != null) text.Value = _sale + " Sale -50%!";
            banner.SetActive(_sale != null);
        }
    }
}
