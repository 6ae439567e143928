using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>
/// With a highest location progress of 21 the level formula's divisor is 19, so the cap of a definition is
/// floor((p − offset + 2) / 3): an item of level L reaches the stock at p = 3L − 2 + offset.
/// </summary>
public class TraderStockTests : DataTest
{
    public TraderStockTests()
    {
        Params.Items = new List<ItemParams>
        {
            Make("Cap0", ItemType.Helmet, ItemClass.Light, 0),
            Make("Cap1", ItemType.Helmet, ItemClass.Heavy, 1),
            Make("Cap7", ItemType.Helmet, ItemClass.Light, 7),
            Make("Cap8", ItemType.Helmet, ItemClass.Light, 8),
            Make("Dagger1", ItemType.Weapon, ItemClass.Dagger, 1),
            Make("Sword0", ItemType.Weapon, ItemClass.Sword, 0),
            Make("Sword1", ItemType.Weapon, ItemClass.Sword, 1),
            Make("Light1", ItemType.Armor, ItemClass.Light, 1),
            Make("Heavy1", ItemType.Armor, ItemClass.Heavy, 1),
            Make("Buckler1", ItemType.Shield, ItemClass.Heavy, 1),
            Recipe("SwordRecipe", "Sword1"),
            Make("RareCap1", ItemType.Helmet, ItemClass.Light, 1, ItemRarity.Rare),
            Make("LegendCap2", ItemType.Helmet, ItemClass.Light, 2, ItemRarity.Legendary),
            Make("BasicCap0", ItemType.Helmet, ItemClass.Light, 0, ItemRarity.Basic),
            Make("Secret0", ItemType.Helmet, ItemClass.Light, 0, tags: ItemTag.NotForSale),
            Make("Letter0", ItemType.Loot, ItemClass.Unknown, 0, tags: ItemTag.Quest),
            Make("Gemstone", ItemType.Currency, ItemClass.Unknown, 0),
            Make("ChristmasCandy", ItemType.Currency, ItemClass.Unknown, 0),
            Make("Gingerbread", ItemType.Supply, ItemClass.Food, 0, tags: ItemTag.Christmas),
            Make("SantaHat", ItemType.Helmet, ItemClass.Light, 5, ItemRarity.Epic, ItemTag.Christmas, ItemTag.NotForSale),
        };
        Params.Locations = new List<Location> { new() { Id = "A", Progress = 1 }, new() { Id = "Z", Progress = 21 } };
    }

    public static TheoryData<int, TraderType, string[]> StockCases => new()
    {
        // A negative p − offset gives a negative cap: no weapon of offset 2 yet.
        { -1, TraderType.Trader, new[] { "Cap0", "SwordRecipe" } },
        { 0, TraderType.Trader, new[] { "Cap0", "Sword0", "SwordRecipe" } },
        { 1, TraderType.Trader, new[] { "Cap0", "Cap1", "Sword0", "Light1", "SwordRecipe" } },
        { 2, TraderType.Trader, new[] { "Cap0", "Cap1", "Dagger1", "Sword0", "Light1", "Heavy1", "Buckler1", "SwordRecipe" } },
        { 3, TraderType.Trader, new[] { "Cap0", "Cap1", "Dagger1", "Sword0", "Sword1", "Light1", "Heavy1", "Buckler1", "SwordRecipe" } },
        // Past the cap of the last locations the ordinary stock stays as it is at 19: level 7, never 8.
        { 99, TraderType.Grocery, new[] { "Cap0", "Cap1", "Cap7", "Dagger1", "Sword0", "Sword1", "Light1", "Heavy1", "Buckler1", "SwordRecipe" } },
        // The arsenal sells the rare goods three steps ahead.
        { -2, TraderType.RoyalArsenal, new[] { "RareCap1" } },
        { 2, TraderType.RoyalArsenal, new[] { "RareCap1", "LegendCap2" } },
        // The seasonal shop ignores levels, rarities and tags.
        { 0, TraderType.SantaShop, new[] { "Gingerbread", "SantaHat" } },
    };

    [Theory]
    [MemberData(nameof(StockCases))]
    public void TheStockFollowsProgressLevelOffsetsAndRarity(int progress, TraderType type, string[] expected)
    {
        var stock = Trader.GetAvailableItems(progress, type);

        Assert.Equal(expected, stock.Select(i => i.Id));
        Assert.All(stock, i => Assert.Equal(1, i.Count));
    }

    [Fact]
    public void TheArsenalCapIsComputedPastTheOrdinaryMaximum()
    {
        // At 19 + 3 = 22 the cap is 8; the ordinary traders stop at 7.
        Params.Items.Add(Make("RareCap8", ItemType.Helmet, ItemClass.Light, 8, ItemRarity.Rare));

        Assert.Contains(Trader.GetAvailableItems(50, TraderType.RoyalArsenal), i => i.Id == "RareCap8");
        Assert.DoesNotContain(Trader.GetAvailableItems(50, TraderType.Trader), i => i.Id == "Cap8");
    }

    [Fact]
    public void LearnedRecipesAreLeftOutOnlyWhileAProfileIsLoaded()
    {
        Profile.Recipes.Add("SwordRecipe");
        Assert.DoesNotContain(Trader.GetAvailableItems(5, TraderType.Trader), i => i.Id == "SwordRecipe");

        Assets.Quorvale.Scripts.Data.Profile.Instance = null;
        Assert.Contains(Trader.GetAvailableItems(5, TraderType.Trader), i => i.Id == "SwordRecipe");
    }

    private static ItemParams Make(string id, ItemType type, ItemClass itemClass, int level, ItemRarity rarity = ItemRarity.Common, params ItemTag[] tags) => new()
    {
        Id = id,
        Type = type,
        Class = itemClass,
        Level = level,
        Rarity = rarity,
        Tags = tags.ToList(),
    };

    /// <summary>A recipe reaches the stock one step before what it crafts would.</summary>
    private static ItemParams Recipe(string id, string craft)
    {
        var recipe = Make(id, ItemType.Recipe, ItemClass.Unknown, 0);
        recipe.Properties.Add(Property.Parse("Craft=" + craft));
        return recipe;
    }
}
