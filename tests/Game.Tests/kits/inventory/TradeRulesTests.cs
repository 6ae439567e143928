/*
 * Pins the trading rules as plain calculations on item definitions and lists, with no scene
 * loaded. Prices are checked first, then the currency count and the tradable test, and last the
 * exchange that moves goods and money between two lists. Item lists are written as text such as
 * "Gold*50 Apple*1" and described back the same way, so order and stack sizes are compared too.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class TradeRulesTests : InventoryTest
{
    /// <summary>
    /// The expected value is price × amount × markup: two common armours at 10 cost 10 × 2 × 3 =
    /// 60. Basic and Legacy rows get the common markup, and Jewelry at 50 gives 100, so it counts
    /// as other goods and not as equipment.
    /// </summary>
    [Theory]
    // buying for gold: common equipment and backpacks ×3, other common goods ×2, anything rarer ×2
    [InlineData(ItemType.Weapon, ItemRarity.Common, 10, 1, 30)]
    [InlineData(ItemType.Armor, ItemRarity.Common, 10, 2, 60)]
    [InlineData(ItemType.Helmet, ItemRarity.Basic, 10, 1, 30)]
    [InlineData(ItemType.Shield, ItemRarity.Legacy, 10, 1, 30)]
    [InlineData(ItemType.Backpack, ItemRarity.Common, 9, 1, 27)]
    [InlineData(ItemType.Supply, ItemRarity.Common, 2, 5, 20)]
    [InlineData(ItemType.Jewelry, ItemRarity.Common, 50, 1, 100)]
    [InlineData(ItemType.Weapon, ItemRarity.Rare, 10, 1, 20)]
    [InlineData(ItemType.Armor, ItemRarity.Legendary, 10, 3, 60)]
    [InlineData(ItemType.Supply, ItemRarity.Epic, 3, 2, 12)]
    public void Gold_purchases_carry_the_markup_of_rarity_and_type(ItemType type, ItemRarity rarity, int price, int amount, int expected)
    {
        var definition = InventoryItems.Make("X", type, ItemClass.Unknown, price, rarity);
        Assert.Equal(expected, TradeRules.GetPrice(definition, amount, true, "Gold"));
    }

    /// <summary>
    /// RoyalBlade costs 7 a piece in either custom currency, so three cost 21 Gemstones. Sold, it
    /// brings its plain price of 500 with no markup, so four bring 2000.
    /// </summary>
    [Theory]
    [InlineData(true, "Gemstone", 1, 7)]
    [InlineData(true, "Gemstone", 3, 21)]
    [InlineData(true, "ChristmasCandy", 2, 14)]
    [InlineData(false, "Gold", 1, 500)]
    [InlineData(false, "Gold", 4, 2000)]
    public void Other_currencies_use_the_custom_price_and_sales_pay_the_plain_price(bool purchase, string currency, int amount, int expected)
    {
        var blade = Table.Single(p => p.Id == "RoyalBlade");
        Assert.Equal(expected, TradeRules.GetPrice(blade, amount, purchase, currency));
    }

    [Fact]
    public void A_custom_currency_purchase_of_an_item_without_a_custom_price_names_the_item()
    {
        // Without a custom price the call throws and doesn't fall back to the gold price.
        var error = Assert.Throws<InvalidOperationException>(() => TradeRules.GetPrice(Table.Single(p => p.Id == "Sword"), 1, true, "Gemstone"));
        Assert.Contains("CustomPrice missed: Sword", error.Message);
    }

    [Fact]
    public void A_price_too_large_to_count_fails_instead_of_wrapping_round()
    {
        // Doubled, this price would still fit an int (2147483646); tripled it would be 3221225469
        // and doesn't. The test therefore depends on the default rarity of Make drawing the ×3
        // markup of a common weapon.
        var definition = InventoryItems.Make("X", ItemType.Weapon, ItemClass.Unknown, int.MaxValue / 2);
        Assert.Throws<OverflowException>(() => TradeRules.GetPrice(definition, 1, true, "Gold"));
    }

    /// <summary>
    /// A currency that isn't in the bag counts as 0, as does an empty bag; neither is an error.
    /// </summary>
    [Theory]
    [InlineData("Gold*100 Rock", "Gold", 100)]
    [InlineData("Rock Gemstone*3", "Gemstone", 3)]
    [InlineData("Rock", "Gold", 0)]
    [InlineData("", "Gold", 0)]
    public void Currency_is_the_count_of_its_one_stack(string bag, string currency, long expected)
    {
        // Splitting an empty string would still return one element, so the empty bag gets its own
        // branch.
        var items = bag.Length == 0 ? new List<Assets.Lattimer.Tarnhollow.Scripts.Data.Item>() : InventoryItems.List(bag.Split(' '));
        Assert.Equal(expected, TradeRules.GetCurrency(items, currency));
    }

    /// <summary>
    /// Gold is barred only when it is itself the means of payment: against Gemstone it trades like
    /// other goods.
    /// </summary>
    [Theory]
    [InlineData("Sword", "Gold", true)]
    [InlineData("Gold", "Gold", false)]
    [InlineData("Gold", "Gemstone", true)]
    [InlineData("QuestNote", "Gold", false)]
    [InlineData("Heirloom", "Gold", false)]
    public void Quest_goods_goods_not_for_sale_and_the_currency_itself_never_change_hands(string id, string currency, bool tradable) =>
        Assert.Equal(tradable, TradeRules.IsTradable(InventoryItems.One(id), currency));

    [Fact]
    public void An_exchange_pays_first_and_then_hands_over_the_goods()
    {
        var trader = InventoryItems.List("Apple*10", "Gold*5");
        var bag = InventoryItems.List("Gold*50", "Apple*1");

        // Sixteen gold leave the bag at 50 - 16 = 34 and bring the trader to 21, while four apples
        // leave the trader 6 and bring the bag to 5.
        var entry = TradeRules.Exchange(trader[0], 4, trader, bag, "Gold", 16);

        Assert.Equal("Apple*6 Gold*21", InventoryItems.Describe(trader));
        Assert.Equal("Gold*34 Apple*5", InventoryItems.Describe(bag));
        // The returned entry is the bag's own stack, into which the four apples were merged, and
        // not a new item.
        Assert.Same(bag[1], entry);
    }

    [Fact]
    public void Paying_the_whole_purse_empties_it_and_a_free_item_moves_no_money()
    {
        var trader = InventoryItems.List("Sword", "Coupon");
        var bag = InventoryItems.List("Gold*30");

        // The paid-out Gold stack disappears at zero. The sold Sword leaves the trader's list as
        // well, so trader[0] in the next call is the Coupon.
        TradeRules.Exchange(trader[0], 1, trader, bag, "Gold", 30);
        TradeRules.Exchange(trader[0], 1, trader, bag, "Gold", 0);

        Assert.Equal("Gold*30", InventoryItems.Describe(trader));
        Assert.Equal("Sword Coupon", InventoryItems.Describe(bag));
    }
}
