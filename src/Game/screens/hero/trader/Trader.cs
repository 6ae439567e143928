using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The trader screen: one screen for the four traders. It keeps each trader's stock (<see cref="TraderStock"/>) in
/// the store between visits and hands it with the bag to the kit's trading view, which moves goods and money; a
/// bought piece of equipment may be put on at once, and the selected goods are tried on the preview figure.
/// </summary>
public partial class Trader : BaseInterface
{
    public Text? Header;
    public ShopBase ShopBase = null!;
    public HeroState? HeroState;
    public SceneObject? GameShopButton;
    public CustomInventoryFilter? Filter;

    /// <summary>The four-view figure the preview belongs to, and the interface area it stands on.</summary>
    public Character4D? Figure;
    public RectTransform? Stage;

    public TraderType Type;

    private TraderState _state = new();

    public static Trader? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    /// <summary>The stock in memory, shared with the trader's grid while the screen is open.</summary>
    public TraderState State => _state;

    public string TraderStateKey => TraderStock.Key(Type);

    public TraderState? StoredState
    {
        get => TraderStock.Read(SecureStorage.GetString(TraderStateKey));
        set => SecureStorage.SetString(TraderStateKey, value == null ? null : TraderStock.Write(value));
    }

    public void Open(string type)
    {
        Type = type.ToEnum<TraderType>();
        if (Header != null) Header.Value = LocalizationManager.Localize("Common." + type);
        GameShopButton?.SetActive(Type == TraderType.RoyalArsenal);
        ShopBase.CanSell = TraderStock.BuysFromPlayer(Type);
        ShopBase.CurrencyId = TraderStock.Currency(Type);
        Notification.Remove(type);
        Open();
    }

    public void Refresh()
    {
        var profile = Profile.Required;
        var stored = StoredState;
        if (stored != null && TraderStock.CanReuse(stored, Clock.UtcNow, GameParams.Required.TraderRefreshMinutes, profile.Progress))
        {
            TraderStock.DropLearnedRecipes(stored, profile.Recipes);
            _state = stored;
        }
        else
        {
            _state = new TraderState
            {
                Items = TraderStock.Roll(Type, profile.Progress, CRandom.Chance, CRandom.Next),
                Progress = profile.Progress,
                Timestamp = Clock.UtcNow,
            };
        }

        Fill();
    }

    /// <summary>
    /// The price in gemstones or candy: candy as written in the table; gemstones a tenth of the gold price for
    /// goods, and for equipment the gemstone curve at the item's level scaled by its type and class, with a fixed
    /// per-item spread of ±5 % drawn from the item id's own generator.
    /// </summary>
    public static int GetCustomPrice(Item item, string currencyId)
    {
        var definition = item.Params;
        switch (currencyId)
        {
            case "ChristmasCandy":
                return (definition.FindProperty(PropertyId.CustomPrice) ?? throw new InvalidOperationException("CustomPrice missed: " + item.Id + ".")).ValueInt;
            case "Gemstone":
                if (definition.Type is not (ItemType.Weapon or ItemType.Armor or ItemType.Helmet or ItemType.Shield)) return definition.Price / 10;
                var balance = GameParams.Required.EquipmentBalance;
                var g = balance.GemstonePrice.Evaluate(definition.Level, true);
                var spread = new EngineRandom(TextHash.Of(item.Id)).Range(0.95f, 1.05f);
                var value = g * balance.PriceTypeFactor[definition.Type] * balance.PriceClassFactor[definition.Class] * item.Count * spread;
                return (int)MathF.Round(value);
            default:
                throw new NotSupportedException(currencyId);
        }
    }

    /// <summary>Dresses the preview in the selected goods as equipping would, and compares the figures.</summary>
    public void OnRefresh(Item? selected)
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody shops.");
        hero.UpdateState(true, true);
        if (selected != null && selected.IsEquipment)
        {
            var copy = TryOn(hero, selected);
            if (ShopBase.Dummy != null) CharacterInventorySetup.Setup(ShopBase.Dummy, copy.Equipped, hero.Appearance);
            HeroState?.Refresh(hero, copy);
        }
        else
        {
            if (ShopBase.Dummy != null) CharacterInventorySetup.Setup(ShopBase.Dummy, hero.Equipped, hero.Appearance);
            HeroState?.Refresh(hero);
        }
    }

    /// <summary>A copy of the hero wearing one unit of the goods, displaced by the kit's own equip rules.</summary>
    public static Humanoid TryOn(Humanoid hero, Item goods)
    {
        var copy = hero.JsonClone();
        var piece = goods.JsonCopy();
        piece.Count = 1;
        var bag = new List<Item> { piece };
        var slots = Inventory.Instance?.InventoryBase.Equipment?.SlotsFor(piece) ?? 1;
        EquipRules.Equip(piece, bag, copy.Equipped, Math.Max(1, slots));
        copy.UpdateState(true, true);
        return copy;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        if (ShopBase.Dummy == null && Figure != null)
        {
            ShopBase.Dummy = Figure.Right;
            Figure.SetDirection(System.Numerics.Vector2.UnitX);
        }

        ShopBase.OnRefresh = OnRefresh;
        ShopBase.OnBuy = OnBuy;
        ShopBase.OnSell = OnSell;
        if (HeroState != null) HeroState.ShortSelection = () => ShopBase.SelectedItem;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen()
    {
        Event("Open." + Type, EventType.FirstLaunch);
        Filter?.Set(null, -1);
        Refresh();
    }

    protected override void OnClose()
    {
        StoredState = _state;
        Profile.Required.Save();
    }

    // The profile is saved on focus loss and on closing the window; the stock goes with it, or a game killed
    // afterwards would offer the bought goods again with the purse refilled.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Opened) StoredState = _state;
    }

    protected override void OnApplicationQuit()
    {
        if (Opened) StoredState = _state;
    }

    protected override void LateUpdate()
    {
        if (Figure != null && Stage != null && Opened) FigurePlacement.Place(Figure, Stage, 0.06f, 0.86f);
    }

    private void Fill()
    {
        ShopBase.Initialize(_state.Items, Profile.Required.Items);
        InventoryItem.OnDoubleClick = null;
        OnRefresh(ShopBase.SelectedItem);
    }

    private void OnBuy(Item item)
    {
        Events.Event(Type + ".BuyItem", "Item", item.Id);
        if (!item.IsEquipment) return;
        var id = item.Id;
        var hash = item.Hash;
        Dialog.Instance.ShowMessage(LocalizationManager.Localize("Dialog.AutoEquip", "<color=yellow>" + item.Params.GetLocalizedName() + "</color>"),
            () => Events.Event("AutoEquipNo", "Item", id),
            () =>
            {
                Events.Event("AutoEquipYes", "Item", id);
                var inventory = Inventory.Instance ?? throw new InvalidOperationException("Inventory.Instance missed: nothing to equip the purchase with.");
                inventory.Refresh();
                var bought = Profile.Required.Items.Single(i => i.Hash == hash);
                inventory.InventoryBase.SelectItem(bought);
                inventory.InventoryBase.Equip();
                // The grids come back from the stock in memory: the store still holds the stock of the last close.
                Fill();
            });
    }

    private void OnSell(Item item) => Event("SellItem", "Item", item.Id, EventType.Default);
}
