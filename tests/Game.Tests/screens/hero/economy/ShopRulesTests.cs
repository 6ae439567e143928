/*
 * Checks the shop's offers against a bare profile, with no scene loaded: when the starter pack is
 * on offer, what each grant adds, and how the panel is sized. Times are passed in as arguments and
 * counted from the profile's StartTime, so no clock has to be set. Grants are read back from both
 * Items and PurchasedItems, which have to agree.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Economy;

/// <summary>The starter pack's window and grant, the gemstone packs and the panel's size.</summary>
public class ShopRulesTests : DataTest
{
    private static readonly DateTime Start = new(2026, 3, 11, 8, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Runs parallel to ShopRules.GemstonePacks: the pack at index 3 grants the 1200 found at index
    /// 3 here.
    /// </summary>
    private static readonly int[] Quantities = { 0, 100, 550, 1200, 2500 };

    public ShopRulesTests()
    {
        // The goods of the starter pack need definitions before they can be granted. Their type
        // plays no part in these tests, so Loot serves for them all.
        foreach (var id in new[] { "Gemstone", "RoastMeat", "LargeBomb", "HunterBackpack", "DarkSteelKatana", "KawaiiEars", "DiscountCoupon" })
            Params.Items.Add(Make(id, ItemType.Loot));
        Profile.StartTime = Start.Ticks;
    }

    /// <summary>
    /// The end is exclusive: one second before twelve hours the offer stands, and at exactly twelve
    /// hours it is over.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(12 * 3600 - 1, true)]
    [InlineData(12 * 3600, false)]
    public void The_starter_pack_is_on_offer_for_twelve_hours(int seconds, bool ready) =>
        Assert.Equal(ready, ShopRules.StarterPackReady(Profile, Start.AddSeconds(seconds), 12));

    [Fact]
    public void The_starter_pack_grants_its_goods_once_timed_and_ends_the_offer()
    {
        Assert.True(ShopRules.Grant(Profile, ShopRules.StarterPack, Quantities, Start.AddHours(1)));
        Assert.Equal("Gold:300 Gemstone:20 RoastMeat:20 LargeBomb:10 HunterBackpack:1 DarkSteelKatana:1 KawaiiEars:1 DiscountCoupon:1",
            string.Join(" ", Profile.Items.Select(i => i.Id + ":" + i.Count)));
        Assert.Equal(string.Join(" ", Profile.Items.Select(i => i.Id + ":" + i.Count)), string.Join(" ", Profile.PurchasedItems.Select(i => i.Id + ":" + i.Count)));
        // Two hours in, the window itself is still open, so it is the timer left by the grant that
        // ends the offer.
        Assert.False(ShopRules.StarterPackReady(Profile, Start.AddHours(2), 12));

        // A second grant still hands over the goods, taking Gold from 300 to 600, but the timer
        // keeps the moment of the first grant.
        Assert.True(ShopRules.Grant(Profile, ShopRules.StarterPack, Quantities, Start.AddHours(5)));
        Assert.Equal(600, Profile.Items.Single(i => i.Id == "Gold").Count);
        Assert.Equal(Start.AddHours(1), Profile.Timers[ShopRules.StarterPackTimer]);
    }

    [Fact]
    public void A_gemstone_pack_grants_its_quantity_and_an_unknown_pack_nothing()
    {
        Assert.True(ShopRules.Grant(Profile, ShopRules.GemstonePacks[3], Quantities, Start));
        Assert.Equal(1200, Profile.Items.Single(i => i.Id == "Gemstone").Count);
        Assert.Equal(1200, Profile.PurchasedItems.Single(i => i.Id == "Gemstone").Count);

        // An id that matches no pack returns false, adds nothing and leaves a warning that names
        // it.
        Assert.False(ShopRules.Grant(Profile, "GoldenGoose", Quantities, Start));
        Assert.Equal(1200, Profile.Items.Single(i => i.Id == "Gemstone").Count);
        Assert.Contains(Warnings, w => w.Contains("GoldenGoose"));
    }

    /// <summary>
    /// An aspect of exactly 1.5 keeps the full scale. Without the starter pack the panel stays at
    /// 1200 and full scale even at 4:3.
    /// </summary>
    [Theory]
    [InlineData(true, 4f / 3f, 1480f, 0.8f)]
    [InlineData(true, 1.5f, 1480f, 1f)]
    [InlineData(true, 16f / 9f, 1480f, 1f)]
    [InlineData(false, 4f / 3f, 1200f, 1f)]
    public void The_panel_widens_for_the_starter_pack_and_shrinks_below_three_to_two(bool starter, float aspect, float width, float scale) =>
        Assert.Equal((width, scale), ShopRules.Panel(starter, aspect));
}
