/*
 * Compares facts and screenshots that one scripted run of the trading view and the inventory has
 * already recorded; the tests themselves move no mouse. They share that run through
 * WindowSession.Instance, so a step that went wrong in it can fail several tests. Bag, goods and
 * worn items come as strings of entries parted by spaces, each an id with an optional "*count",
 * which the tests split and search. The snapshots build on one another: the sale is judged against
 * the gold left by the purchase, and the refused purchase against the bag after the sale.
 */
using Tollivar.Engine;

namespace Tollivar.Play.Tests.Inventory;

/// <summary>The trading view in the real window: forty goods scroll, a click selects and shows, double clicks trade.</summary>
[Collection(InProcess.Name)]
public sealed class InventoryWindowTests
{
    private static InventoryScenario Scenario => WindowSession.Instance.Inventory;

    [DisplayFact]
    public void Forty_goods_fill_a_grid_that_the_wheel_scrolls()
    {
        var s = Scenario;
        // Saved before the first assertion, so the pictures are there to look at when a check
        // below fails.
        Save(s);
        Assert.Equal(40, s.GoodsCells);
        Assert.Equal(1f, s.ScrollBefore, 3);
        Assert.True(s.ScrollAfter < 0.9f, $"The wheel left the goods at {s.ScrollAfter}.");
        Assert.InRange(s.VisibleRows, 20, 35);
    }

    [DisplayFact]
    public void Dragging_over_the_goods_scrolls_them_without_selecting()
    {
        var s = Scenario;
        // The drag starts where the wheel left the goods and must move them back up: from 0.6 it
        // has to pass 0.7.
        Assert.True(s.ScrollAfterDrag > s.ScrollAfter + 0.1f, $"The drag moved the goods from {s.ScrollAfter} to {s.ScrollAfterDrag}.");
        Assert.True(s.SelectionKeptByDrag);
    }

    [DisplayFact]
    public void A_click_selects_goods_and_the_details_panel_shows_them()
    {
        var s = Scenario;
        Assert.NotNull(s.Clicked);
        Assert.Equal(s.Clicked, s.SelectedAfterClick);
        Assert.Equal(s.Clicked, s.DetailsAfterClick);
        Assert.NotNull(s.ClickedName);
        Assert.Contains(s.ClickedName!, s.DetailsName);
    }

    [DisplayFact]
    public void Double_clicks_buy_from_the_trader_and_sell_from_the_bag()
    {
        var s = Scenario;
        Assert.NotNull(s.Bought);
        Assert.Contains(s.Bought!, s.BagAfterBuy.Split(' '));
        var goldAfterBuy = Gold(s.BagAfterBuy);
        // An upper bound of one below the full purse proves that something was paid.
        Assert.InRange(goldAfterBuy, 0, InventoryScenario.Purse - 1);
        // The trader starts with 300 gold and gains what the purse lost: had a purse of 100
        // dropped to 80, the trader would hold 320.
        Assert.Equal(300 + InventoryScenario.Purse - goldAfterBuy, Gold(s.GoodsAfterBuy));
        // One unit of the five sold for its plain price.
        Assert.Contains(s.SoldId + "*4", s.BagAfterSell.Split(' '));
        // The count is cut off first, so a lone "id" and a stack "id*3" both match.
        Assert.Contains(s.SoldId!, s.GoodsAfterSell.Split(' ').Select(e => e.Split('*')[0]));
        Assert.Equal(goldAfterBuy + s.SoldPrice, Gold(s.BagAfterSell));
    }

    [DisplayFact]
    public void Goods_the_purse_cannot_pay_for_show_the_no_funds_message_and_stay()
    {
        var s = Scenario;
        // Checks the premise first: if the purse could pay, the missing message would say nothing
        // about the rule.
        Assert.True(s.DearPrice > Gold(s.BagAfterSell), $"{s.Dear} costs {s.DearPrice}.");
        Assert.Equal("Not enough gold!", s.Message);
        Assert.Equal(s.BagAfterSell, s.BagAfterNoFunds);
    }

    [DisplayFact]
    public void In_the_inventory_a_double_click_puts_a_weapon_on_and_takes_a_helmet_off()
    {
        var s = Scenario;
        Assert.NotNull(s.Equipped);
        Assert.Contains(s.Equipped!, s.WornAfterEquip.Split(' '));
        Assert.DoesNotContain(s.Displaced!, s.WornAfterEquip.Split(' '));
        // The displaced weapon joins the bag, on its own or on a stack of its kind.
        Assert.Contains(s.BagAfterEquip.Split(' '), e => e == s.Displaced || e.StartsWith(s.Displaced + "*", StringComparison.Ordinal));
        // Counts entries instead of naming the helmet: exactly one worn item must be gone.
        Assert.Equal(s.WornAfterEquip.Split(' ').Length - 1, s.WornAfterRemove.Split(' ').Length);
        Assert.NotNull(s.SelectedAfterRemove);
        Assert.DoesNotContain(s.SelectedAfterRemove!, s.WornAfterRemove.Split(' '));
    }

    /// <summary>
    /// Reads the count after the five characters of "Gold*", so "Gold*120" gives 120. Single throws
    /// unless exactly one entry matches, so a snapshot without gold fails the test instead of
    /// counting as zero.
    /// </summary>
    private static int Gold(string described) =>
        int.Parse(described.Split(' ').Single(e => e.StartsWith("Gold*", StringComparison.Ordinal))[5..], System.Globalization.CultureInfo.InvariantCulture);

    private static void Save(InventoryScenario s)
    {
        foreach (var (name, frame) in s.Frames) File.WriteAllBytes(PlayTestSetup.ScreenshotPath(name + ".png"), PngEncoder.Encode(frame));
    }
}
