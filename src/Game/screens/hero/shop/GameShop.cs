namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The game shop. A used discount coupon opens it with the sale labels showing.</summary>
public partial class GameShop : BaseInterface
{
    /// <summary>A coupon was used: the shop shows its sale labels.</summary>
    public static bool DiscountCouponUsed { get; set; }

    public static GameShop? Instance { get; private set; }

    public static void ResetInstance()
    {
        Instance = null;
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
}
