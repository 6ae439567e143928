/*
 * Exercises the shop screen: selecting goods, typing an amount, buying, selling and refusing a
 * trade. The shop works directly on the goods and bag lists passed to Initialize, and money is an
 * ordinary stack in those lists, so one Describe of each list shows both the item and its payment.
 * Refusals are observed through the ShowMessage hook. In these cases a sword or poleaxe is bought
 * at three times its table price and an apple at twice, while apples sell at the table price.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class ShopBaseTests : KitViewTest
{
    private readonly ShopBase _shop;
    /// <summary>
    /// Filled by the static ShowMessage hook, which the base's reset clears; an empty list means
    /// that nothing was refused.
    /// </summary>
    private readonly List<(string Message, string? ItemId, AudioClip? Sound)> _messages = new();

    public ShopBaseTests()
    {
        _shop = KitScreens.Shop(Canvas.SceneObject, new Vector2(20f, 20f));
        // A dedicated clip lets a test check by reference that the refusal carries this very
        // sound.
        _shop.NoMoney = new AudioClip("NoMoney", new float[10], 1, 22050);
        ShopBase.ShowMessage = (m, id, s) => _messages.Add((m, id, s));
        Step();
    }

    /// <summary>
    /// The lists must be the same objects, not copies, because the caller reads the result of a
    /// trade from them. With trader goods selected, only the buy button shows.
    /// </summary>
    [Fact]
    public void The_grids_work_on_the_callers_lists_and_the_first_goods_are_selected()
    {
        var goods = Items("Sword", "Apple*10", "Gold*100");
        var bag = Items("Gold*50");

        _shop.Initialize(goods, bag);

        Assert.Same(goods, _shop.Trader!.Items);
        Assert.Same(bag, _shop.Bag!.Items);
        Assert.Same(goods[0], _shop.SelectedItem);
        Assert.Same(goods[0], _shop.ItemInfo!.Item);
        Assert.True(CellOf(_shop.Trader, "Sword").Selected);
        Assert.True(_shop.BuyButton!.SceneObject.ActiveSelf);
        Assert.False(_shop.SellButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shop_with_two_empty_grids_shows_a_cleared_panel()
    {
        _shop.Initialize(new List<Item>(), new List<Item>());

        Assert.Null(_shop.SelectedItem);
        Assert.Null(_shop.ItemInfo!.Item);
        Assert.False(_shop.ItemInfo.Selection!.ActiveSelf);
        Assert.Equal("", _shop.ItemInfo.Name!.Value);
    }

    /// <summary>
    /// The sword costs 30, so the purse drops from 50 to 20 and the trader rises from 100 to 130.
    /// OnBuy must run before either list changes, which the text captured inside the hook proves.
    /// </summary>
    [Fact]
    public void A_double_click_on_goods_buys_them_after_telling_the_screen_first()
    {
        var goods = Items("Sword", "Gold*100");
        var bag = Items("Gold*50", "Rock");
        string? seenBeforeMove = null;
        _shop.OnBuy = item => seenBeforeMove = InventoryItems.Describe(bag) + " | " + item.Id;
        _shop.Initialize(goods, bag);

        DoubleTap(CellOf(_shop.Trader!, "Sword"));

        Assert.Equal("Gold*50 Rock | Sword", seenBeforeMove);
        Assert.Equal("Gold*130", InventoryItems.Describe(goods));
        Assert.Equal("Gold*20 Rock Sword", InventoryItems.Describe(bag));
        Assert.Empty(_messages);
        // The bought sword went whole, so the selection follows it into the bag.
        Assert.Same(bag[2], _shop.SelectedItem);
        Assert.True(CellOf(_shop.Bag!, "Sword").Selected);
    }

    /// <summary>
    /// The poleaxe costs 90, so 89 gold is one short. OnBuy must stay silent, since it announces a
    /// purchase that will go through.
    /// </summary>
    [Fact]
    public void Without_funds_the_message_names_the_currency_and_nothing_moves()
    {
        var goods = Items("Poleaxe", "Gold*100");
        var bag = Items("Gold*89");
        var told = 0;
        _shop.OnBuy = _ => told++;
        _shop.Initialize(goods, bag);

        DoubleTap(CellOf(_shop.Trader!, "Poleaxe"));

        var message = Assert.Single(_messages);
        Assert.Equal("Not enough gold!", message.Message);
        Assert.Equal("Gold", message.ItemId);
        Assert.Same(_shop.NoMoney, message.Sound);
        Assert.Equal(0, told);
        Assert.Equal("Poleaxe Gold*100", InventoryItems.Describe(goods));
        Assert.Equal("Gold*89", InventoryItems.Describe(bag));
    }

    /// <summary>
    /// At exactly 8 the trader's gold entry vanishes instead of staying at zero, and the bag's gold
    /// goes from 1 to 9. At 7 neither list changes.
    /// </summary>
    [Theory]
    // four apples at 2 gold sell for 8: a trader with exactly 8 pays out its whole purse, one with 7 cannot pay
    [InlineData(8, "Apple*4", "Apple*6 Gold*9")]
    [InlineData(7, "Gold*7", "Apple*10 Gold")]
    public void Selling_needs_the_trader_to_hold_the_price(int traderGold, string traderAfter, string bagAfter)
    {
        var goods = Items("Gold*" + traderGold);
        var bag = Items("Apple*10", "Gold*1");
        _shop.Initialize(goods, bag);
        _shop.SelectItem(bag[0]);
        // Typed after SelectItem, because choosing a different stack puts the amount back to 1.
        _shop.AmountInput!.Text = "4";

        _shop.Sell();

        Assert.Equal(traderAfter, InventoryItems.Describe(goods));
        Assert.Equal(bagAfter, InventoryItems.Describe(bag));
    }

    /// <summary>
    /// The bag holds 1000 gold, so lack of funds cannot cause the refusal; 11 is one above the
    /// stack of 10.
    /// </summary>
    [Theory]
    [InlineData("abc", "Type the amount as a whole number.")]
    [InlineData("0", "The amount must be at least 1.")]
    [InlineData("11", "The stack holds only 10.")]
    public void A_bad_amount_is_refused_with_a_message_and_nothing_moves(string typed, string message)
    {
        var goods = Items("Apple*10");
        var bag = Items("Gold*1000");
        _shop.Initialize(goods, bag);
        _shop.AmountInput!.Text = typed;

        _shop.Buy();

        Assert.Equal(message, Assert.Single(_messages).Message);
        Assert.Equal("Apple*10", InventoryItems.Describe(goods));
        Assert.Equal("Gold*1000", InventoryItems.Describe(bag));
    }

    /// <summary>
    /// Three apples cost 12: the bag goes from 100 to 88 gold, and its apples merge from 2 to 5.
    /// The trader had no gold, so a new entry is appended to the goods.
    /// </summary>
    [Fact]
    public void Part_of_a_stack_is_bought_at_the_amount_and_the_rest_stays_selected()
    {
        var goods = Items("Apple*10");
        var bag = Items("Gold*100", "Apple*2");
        _shop.Initialize(goods, bag);
        _shop.AmountInput!.Text = "3";

        _shop.Buy();

        Assert.Equal("Apple*7 Gold*12", InventoryItems.Describe(goods));
        Assert.Equal("Gold*88 Apple*5", InventoryItems.Describe(bag));
        Assert.Same(goods[0], _shop.SelectedItem);
        Assert.Equal("3", _shop.AmountInput.Text);

        // A double click on the same stack keeps the typed amount; another stack starts again at one.
        DoubleTap(CellOf(_shop.Trader!, "Apple"));
        // The kept amount of 3 is bought again: 7 minus 3 leaves 4, and the trader's gold doubles
        // to 24.
        Assert.Equal("Apple*4 Gold*24", InventoryItems.Describe(goods));
        Tap(CellOf(_shop.Bag!, "Gold"));
        Assert.Equal("1", _shop.AmountInput.Text);
    }

    /// <summary>
    /// Buying 3 of 4 leaves a single apple, so the typed 3 no longer fits the selected stack.
    /// </summary>
    [Fact]
    public void A_typed_amount_larger_than_what_is_left_falls_back_to_one()
    {
        var goods = Items("Apple*4");
        var bag = Items("Gold*100");
        _shop.Initialize(goods, bag);
        _shop.AmountInput!.Text = "3";

        _shop.Buy();

        Assert.Equal("1", _shop.AmountInput.Text);
        Assert.Equal("Apple Gold*12", InventoryItems.Describe(goods));
    }

    [Fact]
    public void Editing_the_amount_reprices_the_selection_or_explains_the_refusal()
    {
        var goods = Items("Sword");
        _shop.Initialize(goods, Items("Gold*100"));

        // The event is invoked directly, as the input field would on leaving it. "1" shows the
        // price of 30; "2" exceeds the single sword, so one message appears and both Amount and
        // the text return to 1.
        _shop.AmountInput!.OnEndEdit.Invoke("1");
        Assert.Contains("30", _shop.ItemInfo!.Price!.Value);
        _shop.AmountInput.OnEndEdit.Invoke("2");

        Assert.Equal("The stack holds only 1.", Assert.Single(_messages).Message);
        Assert.Equal(1, _shop.Amount);
        Assert.Equal("1", _shop.AmountInput.Text);
    }

    /// <summary>
    /// With this option a refresh reports a selection, which can lead to another refresh. The upper
    /// limit of 12 guards against the two grids triggering each other endlessly, while leaving room
    /// for opening the shop and one purchase.
    /// </summary>
    [Fact]
    public void Grids_that_select_on_refresh_settle_after_one_round()
    {
        var goods = Items("Sword", "Apple*2");
        var bag = Items("Gold*100");
        _shop.Trader!.SelectOnRefresh = true;
        _shop.Bag!.SelectOnRefresh = true;
        var refreshes = 0;
        _shop.OnRefresh = _ => refreshes++;

        _shop.Initialize(goods, bag);
        DoubleTap(CellOf(_shop.Trader, "Sword"));

        Assert.Same(bag[1], _shop.SelectedItem);
        Assert.InRange(refreshes, 1, 12);
    }

    [Fact]
    public void A_view_set_up_in_the_scene_can_show_its_own_lists_when_it_starts()
    {
        var shop = KitScreens.Shop(Canvas.SceneObject, new Vector2(20f, 20f));
        shop.Trader!.Items = Items("Sword");
        shop.Bag!.Items = Items("Gold*5");
        // Set before the first Step, as the shop reads it when it starts; no Initialize call is
        // made here.
        shop.ExampleInitialize = true;

        Step();

        Assert.Same(shop.Trader.Items[0], shop.SelectedItem);
    }

    /// <summary>
    /// The CustomPrice property of 7 replaces the table price of 500 and is charged without a
    /// markup, so 10 gemstones become 3. With CanSell off, the sell button is hidden and a direct
    /// Sell call also changes nothing.
    /// </summary>
    [Fact]
    public void A_gemstone_shop_charges_the_custom_price_and_buys_nothing_back()
    {
        var goods = Items("RoyalBlade");
        var bag = Items("Gemstone*10", "Sword");
        _shop.CurrencyId = "Gemstone";
        _shop.CanSell = false;
        _shop.Initialize(goods, bag);

        Assert.Equal(7, _shop.GetPrice(goods[0]));
        _shop.Buy();
        _shop.SelectItem(bag[1]);
        Assert.False(_shop.SellButton!.SceneObject.ActiveSelf);
        _shop.Sell();

        Assert.Equal("Gemstone*7", InventoryItems.Describe(goods));
        Assert.Equal("Gemstone*3 Sword RoyalBlade", InventoryItems.Describe(bag));
    }

    /// <summary>
    /// Buy and Sell are called directly, so the refusal cannot depend on a hidden button. The
    /// button checks come last and describe the quest note, the final selection.
    /// </summary>
    [Fact]
    public void The_currency_itself_and_quest_goods_are_not_traded()
    {
        var goods = Items("Gold*100");
        var bag = Items("QuestNote", "Gold*5");
        _shop.Initialize(goods, bag);

        _shop.Buy();
        _shop.SelectItem(bag[0]);
        _shop.Sell();

        Assert.False(_shop.BuyButton!.SceneObject.ActiveSelf);
        Assert.False(_shop.SellButton!.SceneObject.ActiveSelf);
        Assert.Equal("Gold*100", InventoryItems.Describe(goods));
        Assert.Equal("QuestNote Gold*5", InventoryItems.Describe(bag));
    }
}
