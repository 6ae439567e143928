using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// The two-grid trading view: the trader's goods and the player's bag. A tap selects, a double or right click
/// buys from the trader or sells from the bag. The buyer must hold the price in <see cref="CurrencyId"/>;
/// otherwise the no-funds message shows and nothing moves. <see cref="OnBuy"/> and <see cref="OnSell"/> run after
/// that check and before anything moves. Prices are <see cref="TradeRules"/>; the amount field follows
/// <see cref="AmountRules"/>.
/// </summary>
public class ShopBase : ItemWorkspace
{
    public const string NoFundsKey = "Common.NoFunds";

    public ScrollInventory? Trader;
    public ScrollInventory? Bag;
    public InputField? AmountInput;
    public Button? BuyButton;
    public Button? SellButton;
    public AudioSource? AudioSource;
    public AudioClip? TradeSound;
    public AudioClip? NoMoney;

    /// <summary>The preview figure that wears the selected equipment; the screen dresses it.</summary>
    public Character? Dummy;

    public bool CanBuy = true;
    public bool CanSell = true;
    /// <summary>When set, the view shows the lists its grids were given in the scene as soon as it starts (tools and demo scenes).</summary>
    public bool ExampleInitialize;
    public string CurrencyId = TradeRules.Gold;
    public Action<Item?>? OnRefresh;
    public Action<Item>? OnBuy;
    public Action<Item>? OnSell;

    /// <summary>Units per trade; set from the amount field.</summary>
    public int Amount = 1;

    /// <summary>
    /// How the view tells the player something (message, item id whose icon goes with it, sound), in place of the
    /// scene's message popup; without either the message goes to the log.
    /// </summary>
    public static Action<string, string?, AudioClip?>? ShowMessage { get; set; }

    protected override AudioSource? Speaker => AudioSource;

    public static new void Reset() => ShowMessage = null;

    protected override void Start()
    {
        if (ExampleInitialize && Trader != null && Bag != null) Initialize(Trader.Items, Bag.Items);
    }

    public void Initialize(List<Item> traderItems, List<Item> playerItems)
    {
        var trader = Require(Trader, nameof(Trader));
        var bag = Require(Bag, nameof(Bag));
        Subscribe();
        trader.Initialize(traderItems, false);
        bag.Initialize(playerItems, false);
        if (trader.SelectAny() || bag.SelectAny()) return;
        SelectedItem = null;
        ItemInfo?.Reset();
        Refresh();
    }

    public void Subscribe()
    {
        if (AmountInput != null)
        {
            AmountInput.OnEndEdit.RemoveListener(OnAmountEdited);
            AmountInput.OnEndEdit.AddListener(OnAmountEdited);
        }

        InventoryItem.OnLeftClick = SelectItem;
        InventoryItem.OnRightClick = Trade;
        InventoryItem.OnDoubleClick = Trade;
    }

    /// <summary>
    /// Selects an item of either grid. A new selection starts the amount at 1; the same stack keeps the amount
    /// typed for it while the stack still holds that many, so a typed amount survives the taps of a double click.
    /// </summary>
    public void SelectItem(Item item)
    {
        if (!ReferenceEquals(item, SelectedItem) || Amount > item.Count) SetAmount(1);
        SelectedItem = item;
        ItemInfo?.Initialize(item, GetPrice(item), IsTraderItem(item));
        Trader?.Highlight(item);
        Bag?.Highlight(item);
        Refresh();
    }

    /// <summary>Redraws both grids (an unchanged grid only moves its highlight), shows the buttons that apply and tells the screen what is selected.</summary>
    public override void Refresh()
    {
        var s = SelectedItem;
        Trader?.Refresh(s);
        Bag?.Refresh(s);
        var tradable = s != null && TradeRules.IsTradable(s, CurrencyId);
        BuyButton?.SceneObject.SetActive(tradable && CanBuy && IsTraderItem(s));
        SellButton?.SceneObject.SetActive(tradable && CanSell && ItemMoves.Holds(Bag?.Items, s));
        OnRefresh?.Invoke(s);
    }

    public static long GetCurrency(ItemContainer? bag, string currencyId) => TradeRules.GetCurrency(bag?.Items, currencyId);

    /// <summary>The price of <see cref="Amount"/> units: a purchase for the trader's goods, a sale for the bag's.</summary>
    public int GetPrice(Item item) => TradeRules.GetPrice(item.Params, Amount, IsTraderItem(item), CurrencyId);

    public void Buy()
    {
        var item = SelectedItem;
        if (item == null || !CanBuy || !IsTraderItem(item) || !TradeRules.IsTradable(item, CurrencyId)) return;
        Exchange(item, Require(Trader, nameof(Trader)), Require(Bag, nameof(Bag)), OnBuy);
    }

    public void Sell()
    {
        var item = SelectedItem;
        if (item == null || !CanSell || !ItemMoves.Holds(Bag?.Items, item) || !TradeRules.IsTradable(item, CurrencyId)) return;
        Exchange(item, Require(Bag, nameof(Bag)), Require(Trader, nameof(Trader)), OnSell);
    }

    private void Trade(Item item)
    {
        SelectItem(item);
        if (IsTraderItem(item)) Buy();
        else Sell();
    }

    private void Exchange(Item item, ScrollInventory seller, ScrollInventory buyer, Action<Item>? before)
    {
        var check = AmountRules.Check(AmountInput?.Text ?? Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), item.Count);
        if (!check.Valid)
        {
            Tell(LocalizationManager.Localize(check.ErrorKey!, check.Stack), null, null);
            return;
        }

        Amount = check.Amount;
        var price = GetPrice(item);
        if (!TradeRules.HasFunds(buyer.Items, CurrencyId, price))
        {
            Tell(LocalizationManager.Localize(NoFundsKey), CurrencyId, NoMoney);
            return;
        }

        before?.Invoke(item);
        var entry = TradeRules.Exchange(item, Amount, seller.Items, buyer.Items, CurrencyId, price);
        // What is left of the stack stays selected for another trade; a stack that went whole is followed.
        var keep = ItemMoves.Holds(seller.Items, item) ? item : entry;
        seller.Refresh(keep);
        buyer.Refresh(keep);
        Play(TradeSound);
        SelectItem(keep);
    }

    private void OnAmountEdited(string text)
    {
        var item = SelectedItem;
        if (item == null) return;
        var check = AmountRules.Check(text, item.Count);
        if (!check.Valid)
        {
            Tell(LocalizationManager.Localize(check.ErrorKey!, check.Stack), null, null);
            SetAmount(Amount);
            return;
        }

        Amount = check.Amount;
        ItemInfo?.UpdatePrice(item, GetPrice(item), IsTraderItem(item));
    }

    private void SetAmount(int amount)
    {
        Amount = amount;
        AmountInput?.SetTextWithoutNotify(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private bool IsTraderItem(Item? item) => ItemMoves.Holds(Trader?.Items, item);

    private static void Tell(string message, string? itemId, AudioClip? sound)
    {
        if (ShowMessage != null) ShowMessage(message, itemId, sound);
        else if (Popup.Exists) Popup.Instance.ShowMessage(message, itemId, sound);
        else Log.Warning(message);
    }

    private static T Require<T>(T? part, string name) where T : class =>
        part ?? throw new InvalidOperationException("ShopBase." + name + " missed.");
}
