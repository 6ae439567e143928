/*
 * Checks the shared content record against the Trader and Augmentation rules that read it. The
 * constructor points two static hooks, GameParams.Instance and Item.GetParams, at that record, and
 * Dispose resets both. xUnit builds a new instance for each test case, so a case runs between
 * those two steps.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>What the traders and the forge need of the content: prices in every currency sold for, a campaign long enough for the stock rule, equipment within the forge's tables.</summary>
public class EconomyContentTests : IDisposable
{
    public EconomyContentTests()
    {
        GameParams.Instance = ContentRecord.Params;
        // Single throws on a missing or doubled id, so a price is not computed from the wrong
        // item.
        Item.GetParams = item => ContentRecord.Params.Items.Single(p => p.Id == item.Id);
    }

    public void Dispose()
    {
        GameParams.Reset();
        Item.Reset();
    }

    /// <summary>
    /// Member data is static and gathered without an instance, hence it reads ContentRecord and not
    /// the hooks.
    /// </summary>
    public static TheoryData<string> ArsenalGoods()
    {
        var data = new TheoryData<string>();
        foreach (var item in ContentRecord.Params.Items.Where(i => i.Rarity >= ItemRarity.Rare && !i.Tags.Contains(ItemTag.Christmas) && !i.Tags.Contains(ItemTag.NotForSale) && !i.Tags.Contains(ItemTag.Quest) && i.Id != "Gemstone"))
            data.Add(item.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(ArsenalGoods))]
    public void Arsenal_goods_carry_the_gemstone_price_the_rule_gives(string id)
    {
        var price = ContentRecord.Item(id).FindProperty(PropertyId.CustomPrice);
        // Checked first, so a missing price fails with the item's id instead of a null dereference
        // below.
        Assert.True(price != null, id + " has no CustomPrice; the royal arsenal cannot sell it.");
        Assert.Equal(Trader.GetCustomPrice(new Item(id, 1), "Gemstone"), price!.ValueInt);
    }

    /// <summary>
    /// A missing price compares as null &gt; 0, which is false, so it fails just as zero does.
    /// </summary>
    [Fact]
    public void Christmas_goods_carry_a_candy_price() =>
        Assert.All(ContentRecord.Params.Items.Where(i => i.Tags.Contains(ItemTag.Christmas)), i => Assert.True(i.FindProperty(PropertyId.CustomPrice)?.ValueInt > 0, i.Id));

    [Fact]
    public void The_campaign_is_longer_than_the_stock_rule_needs() => Assert.True(ContentRecord.Params.Locations.Max(l => l.Progress) > 2);

    [Fact]
    public void Equipment_stays_within_the_forges_levels() =>
        Assert.All(ContentRecord.Params.Items.Where(i => i.Type is ItemType.Weapon or ItemType.Armor or ItemType.Helmet or ItemType.Shield),
            i => Assert.InRange(i.Level, Augmentation.MinLevel, Augmentation.MaxLevel));
}
