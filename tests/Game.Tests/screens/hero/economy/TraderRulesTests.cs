/*
 * Checks the trader's rules against a small item table: when a stored TraderState may be reused,
 * what a new roll contains, and what goods cost in gemstones and candy. The constructor fills the
 * inherited Params, and xUnit builds a new instance for each test, so a test may alter the table
 * further before it acts. TraderStock.Roll takes its chance test and its amount draw as delegates,
 * which lets the tests put fixed rules in place of randomness and compare a whole stock as one
 * "Id:count" string. The pricing test instead reseeds the shared generator to show that prices do
 * not depend on it.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using Tollivar.Engine;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Economy;

/// <summary>When a stored stock is shown again, how a new one is rolled, and prices in gemstones and candy.</summary>
public class TraderRulesTests : DataTest
{
    private static readonly DateTime Now = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);

    public TraderRulesTests()
    {
        // The expected stocks below list their goods in the order of this table, so moving an
        // entry breaks those strings. Stew has no price, yet the grocery test still expects it on
        // sale.
        Params.Items = new List<ItemParams>
        {
            Make("Gold", ItemType.Currency),
            Make("Blade", ItemType.Weapon, ItemClass.Sword, 0, price: 30),
            Make("Apple", ItemType.Supply, ItemClass.Food, price: 2),
            Make("Bomb", ItemType.Supply, ItemClass.Bomb, price: 9),
            Make("Stew", ItemType.Supply, ItemClass.Food),
            Make("StewRecipe", ItemType.Recipe, properties: "Craft=Stew"),
            Make("BladeRecipe", ItemType.Recipe, properties: "Craft=Blade"),
            Make("Rarity", ItemType.Material, properties: "ShopChance=0"),
            Make("GunpowderA", ItemType.Supply),
            Make("Tiara", ItemType.Helmet, ItemClass.Light, 2, ItemRarity.Rare, price: 400),
            Make("Scroll", ItemType.Booster, rarity: ItemRarity.Epic, price: 450),
            Make("Gingerbread", ItemType.Supply, ItemClass.Food, 9, ItemRarity.Legendary, new[] { ItemTag.Christmas }, properties: "CustomPrice=12"),
        };
        Params.Locations = new List<Location> { new() { Id = "A", Progress = 1 }, new() { Id = "Z", Progress = 21 } };
    }

    private static ItemParams Make(string id, ItemType type, ItemClass itemClass = ItemClass.Unknown, int level = 0, ItemRarity rarity = ItemRarity.Common,
        ItemTag[]? tags = null, int price = 0, params string[] properties)
    {
        // The qualified name is needed: this class's own Make hides the statically imported one,
        // so a bare call with these arguments would bind to this method and recurse without end.
        // The 10 is the weight; the price is set afterwards because the shared helper takes none.
        var item = Inventory.HeroItems.Make(id, type, itemClass, level, rarity, tags, 10, properties);
        item.Price = price;
        return item;
    }

    /// <summary>
    /// A negative age puts the timestamp after Now: -600 gives a stock stamped ten hours ahead.
    /// AddMinutes keeps the UTC kind.
    /// </summary>
    private static TraderState Stock(double minutesAgo, int progress, params Item[] items) =>
        new() { Items = items.ToList(), Progress = progress, Timestamp = Now.AddMinutes(-minutesAgo) };

    /// <summary>
    /// The limit of 15 minutes is inclusive, so 15.0 passes and 15.01 fails, and a stamp in the
    /// future still counts as fresh. The last two rows fail on a progress other than the current 2
    /// and on an id the table does not hold.
    /// </summary>
    public static TheoryData<double, int, string, bool> Reuse => new()
    {
        { 15.0, 2, "Blade", true },
        { 15.01, 2, "Blade", false },
        { -600, 2, "Blade", true },
        { 1, 3, "Blade", false },
        { 1, 2, "Sceptre", false },
    };

    [Theory]
    [MemberData(nameof(Reuse))]
    public void A_stored_stock_is_reused_while_fresh_for_the_same_progress_and_every_item_resolves(double minutesAgo, int progress, string item, bool reused) =>
        Assert.Equal(reused, TraderStock.CanReuse(Stock(minutesAgo, progress, new Item(item, 1)), Now, 15, 2));

    /// <summary>
    /// The first record is malformed JSON; the second parses, but holds an object where the list of
    /// items belongs.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"Items\":{\"a\":1}}")]
    public void An_unreadable_record_is_a_warning_and_no_stock(string json)
    {
        Assert.Null(TraderStock.Read(json));
        Assert.Contains(Warnings, w => w.StartsWith("Trader stock unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_survives_its_round_trip()
    {
        var state = TraderStock.Read(TraderStock.Write(Stock(3, 2, new Item("Blade", 1), new Item("Gold", 300))))!;
        Assert.Equal("Blade:1 Gold:300", string.Join(" ", state.Items.Select(i => i.Id + ":" + i.Count)));
        Assert.Equal(Now.AddMinutes(-3), state.Timestamp);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, state.Timestamp.Kind);
    }

    [Fact]
    public void The_ordinary_trader_rolls_without_grocery_goods_with_a_purse_and_gunpowder()
    {
        // Any chance above zero succeeds, and each draw gives the highest value under an exclusive
        // maximum, hence 19 bombs and 39 gunpowder. Apple and Stew are left out as food, and
        // StewRecipe because what it crafts is food. The gold is 100 at progress 0, and other
        // tests here expect 200 at 1 and 300 at 2.
        var stock = TraderStock.Roll(TraderType.Trader, 0, p => p > 0, (min, max) => max - 1);

        Assert.Equal("Gold:100 Blade:1 Bomb:19 BladeRecipe:1 GunpowderA:39", string.Join(" ", stock.Select(i => i.Id + ":" + i.Count)));
    }

    [Theory]
    // The purse is no grocery good: the split takes it out and it comes back at the end.
    [InlineData(TraderType.Grocery, 2, "Apple:10 Stew:10 StewRecipe:1 Gold:300")]
    [InlineData(TraderType.RoyalArsenal, 2, "Tiara:1 Scroll:1")]
    [InlineData(TraderType.SantaShop, 0, "Gingerbread:10")]
    public void Each_trader_rolls_its_own_goods(TraderType type, int progress, string expected) =>
        Assert.Equal(expected, string.Join(" ", TraderStock.Roll(type, progress, p => p > 0, (min, _) => min).Select(i => i.Id + ":" + i.Count)));

    [Fact]
    public void A_purse_is_added_when_the_table_offers_no_gold_and_a_zero_chance_never_sells()
    {
        Params.Items.RemoveAll(i => i.Id == "Gold");
        // Records the chances the roll asks about. Finding a 0 among them shows that Rarity, with
        // ShopChance=0, went through the chance test and lost there.
        var asked = new List<int>();
        var stock = TraderStock.Roll(TraderType.Trader, 1, p => { asked.Add(p); return p > 0; }, (min, _) => min);

        Assert.Equal(200, stock.Single(i => i.Id == "Gold").Count);
        Assert.DoesNotContain(stock, i => i.Id == "Rarity");
        Assert.Contains(0, asked);
        Assert.Equal(30, stock.Single(i => i.Id == "GunpowderA").Count);
    }

    [Fact]
    public void A_campaign_of_two_steps_sells_nothing_rather_than_dividing_by_zero()
    {
        Params.Locations = new List<Location> { new() { Id = "A", Progress = 2 } };
        Assert.Empty(Trader.GetAvailableItems(5, TraderType.Trader));
    }

    [Fact]
    public void A_reused_stock_drops_recipes_learned_since()
    {
        // The list is changed in place, so the test reads the same state afterwards. Blade stays
        // although its recipe goes.
        var state = Stock(1, 0, new Item("BladeRecipe", 1), new Item("Blade", 1));
        TraderStock.DropLearnedRecipes(state, new List<string> { "BladeRecipe" });
        Assert.Equal("Blade", Assert.Single(state.Items).Id);
    }

    [Fact]
    public void Gemstone_prices_are_a_tenth_for_goods_and_a_fixed_spread_for_equipment()
    {
        // Scroll costs a tenth of its price, 450 / 10 = 45, while Gingerbread takes its
        // CustomPrice of 12. A currency the method does not support throws, with the currency's
        // name as the message.
        Assert.Equal(45, Trader.GetCustomPrice(new Item("Scroll", 1), "Gemstone"));
        Assert.Equal(12, Trader.GetCustomPrice(new Item("Gingerbread", 1), "ChristmasCandy"));
        Assert.Equal("Candy", Assert.Throws<NotSupportedException>(() => Trader.GetCustomPrice(new Item("Tiara", 1), "Candy")).Message);

        // Prices the Tiara under seed 1, notes the next shared draw, then prices it again under
        // seed 99: an equal price means the shared seed has no part in it.
        EngineRandom.ResetShared(1);
        var first = Trader.GetCustomPrice(new Item("Tiara", 1), "Gemstone");
        var draw = EngineRandom.Shared.Range(0, 1000);
        EngineRandom.ResetShared(99);
        Assert.Equal(first, Trader.GetCustomPrice(new Item("Tiara", 1), "Gemstone"));
        // The shared generator is left alone: the next draw is the one it would have made anyway.
        EngineRandom.ResetShared(1);
        Assert.Equal(draw, EngineRandom.Shared.Range(0, 1000));

        // The spread comes from the game's own hash and generator, so every process prices alike.
        var balance = Params.EquipmentBalance;
        // Seeding with the hash of the id gives each item one lasting factor within five percent
        // either way. The 2 below is the Tiara's level, and the product is rounded before the
        // cast, which alone would cut the fraction off.
        var r = new EngineRandom(TextHash.Of("Tiara")).Range(0.95f, 1.05f);
        var expected = (int)MathF.Round(balance.GemstonePrice.Evaluate(2, true) * balance.PriceTypeFactor[ItemType.Helmet] * balance.PriceClassFactor[ItemClass.Light] * r);
        Assert.Equal(expected, first);
        Assert.InRange(r, 0.95f, 1.05f);
    }
}
