/*
 * Checks the rows that ItemDetails builds for an item, plus the background and currency indexes of
 * ItemInfo. The constructor adds a small item catalogue to the inherited Params, and the tests
 * then look those items up by id through new Item. Rows takes the item, a price, a flag for the
 * price row and an optional hero; it returns key and value pairs, which Value picks out by key.
 * Language and Profile.Hero are static state, so a test that depends on them sets them before it
 * asks for rows.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>The rows of the item details panel, read as a player reads them, in English and Russian.</summary>
public class ItemDetailsTests : DataTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them. The
    /// property strings are the raw "Name=value" form that the expected texts below are derived
    /// from.
    /// </summary>
    public ItemDetailsTests()
    {
        Params.Items.AddRange(new[]
        {
            Make("Zweihander", ItemType.Weapon, ItemClass.Sword, 3, ItemRarity.Epic, new[] { ItemTag.TwoHanded, ItemTag.Heavy }, 55,
                "Speed=90", "Damage=30-40", "ChargeTimings=5,10,15"),
            Make("ZweihanderRecipe", ItemType.Recipe, properties: new[] { "Craft=Zweihander", "Materials=Iron:3" }),
            Make("Tonic", ItemType.Supply, ItemClass.Potion, weight: 5, properties: new[] { "HealthMax=15", "HealthRestore=-5", "StaminaRestore=5", "Duration=30" }),
            Make("Charm", ItemType.Jewelry, ItemClass.Ring, 1, ItemRarity.Rare, properties: new[] { "DamageBonus=25/Rats", "SkillUp=Blocking", "CriticalChance=-3" }),
            Make("Chest", ItemType.Container, properties: "Contains=Zweihander:1-2"),
            Make("Gemstone", ItemType.Currency, ItemClass.Unknown, 0, ItemRarity.Rare),
            Make("Letter", ItemType.Loot, tags: new[] { ItemTag.Quest }),
            Make("Exp", ItemType.Currency),
        });
    }

    /// <summary>
    /// Fails when the key is missing and also when two rows share it, so each value check proves
    /// the row is unique as well.
    /// </summary>
    private static string Value(List<(string Key, string Value)> rows, string key) => Assert.Single(rows, r => r.Key == key).Value;

    [Fact]
    public void A_recipe_describes_its_product()
    {
        // The recipe itself carries Craft=Zweihander; Described follows that to the product, and
        // the rows are then built from the product, not from the recipe.
        var recipe = new Item("ZweihanderRecipe", 1);
        var described = ItemDetails.Described(recipe);
        Assert.Equal("Zweihander", described.Id);

        // Must run before Rows, because Profile.Hero is read as its argument. The 0.35 stored
        // under the weapon's id becomes the 35% of the mastery row.
        Hero(h => h.WeaponMastery["Zweihander"] = 0.35f);
        var rows = ItemDetails.Rows(described, 80, false, Profile.Hero);

        // Comparing the joined keys catches a missing, extra or moved row at once. Damage comes
        // before Speed although the item declares Speed first, so row order does not follow the
        // property list. No Item.Price appears, even with a price of 80, as the flag is false.
        Assert.Equal("Item.Type Item.Class Item.Grade Item.Rarity PropertyId.Damage PropertyId.Speed PropertyId.ChargeTimings Item.Mastery Item.Weight",
            string.Join(" ", rows.Select(r => r.Key)));
        Assert.Equal("30-40", Value(rows, "PropertyId.Damage"));
        // The property holds the three values 5,10,15, and the row shows "3" in place of the list.
        Assert.Equal("3", Value(rows, "PropertyId.ChargeTimings"));
        Assert.Equal("<color=yellow>35%</color>", Value(rows, "Item.Mastery"));
        // Weight is stored in tenths: 55 reads as 5.5.
        Assert.Equal("5.5 lb", Value(rows, "Item.Weight"));
        Assert.Equal("<color=yellow>D</color>", Value(rows, "Item.Grade"));
    }

    [Theory]
    [InlineData("English", "Sword / Two-handed / Heavy", "5.5 lb")]
    [InlineData("Russian", "Меч / Двуручное / Тяжёлое", "5.5 фнт")]
    public void A_two_handed_heavy_sword_names_its_class_in_parts_and_numbers_stay_invariant(string language, string classText, string weight)
    {
        // Set before the rows are built, since their text is localized at that point. Russian
        // normally writes a decimal comma, so "5.5 фнт" shows that the number ignores the language
        // while the unit follows it.
        LocalizationManager.Language = language;
        var rows = ItemDetails.Rows(new Item("Zweihander", 1), 0, false, null);

        Assert.Equal(classText, Value(rows, "Item.Class"));
        Assert.Equal(weight, Value(rows, "Item.Weight"));
    }

    [Theory]
    [InlineData("Zweihander", "<color=yellow>Epic</color>")]
    [InlineData("Charm", "<color=yellow>Rare</color>")]
    [InlineData("Tonic", "Common")]
    public void Rarity_above_common_is_yellow(string id, string rarity) =>
        Assert.Equal(rarity, Value(ItemDetails.Rows(new Item(id, 1), 0, false, null), "Item.Rarity"));

    /// <summary>
    /// The raw values are in the constructor. DamageBonus=25/Rats is cut at the slash into amount
    /// and target, and Contains=Zweihander:1-2 shows the item's name without its 1-2 range. Signs
    /// and colours depend on the property: HealthMax=15 gains a plus and a percent sign, while
    /// CriticalChance=-3 stays plain and HealthRestore=-5 turns red.
    /// </summary>
    [Theory]
    [InlineData("Tonic", "PropertyId.HealthMax", "+15%")]
    [InlineData("Tonic", "PropertyId.HealthRestore", "<color=#FF0000>-5</color>")]
    [InlineData("Tonic", "PropertyId.StaminaRestore", "<color=#FFFF00>5</color>")]
    [InlineData("Tonic", "PropertyId.Duration", "30s")]
    [InlineData("Charm", "PropertyId.DamageBonus", "<color=yellow>+25% vs Rats</color>")]
    [InlineData("Charm", "PropertyId.SkillUp", "<color=yellow>Blocking</color>")]
    [InlineData("Charm", "PropertyId.CriticalChance", "-3")]
    [InlineData("Chest", "PropertyId.Contains", "<color=yellow>Zweihander name</color>")]
    public void Property_values(string id, string key, string value) =>
        Assert.Equal(value, Value(ItemDetails.Rows(new Item(id, 1), 0, false, null), key));

    [Fact]
    public void Crafting_lists_and_prices_of_other_currencies_have_no_row_and_the_price_row_needs_the_inventory()
    {
        // The price flag is on here, yet the recipe's Craft and Materials properties still produce
        // no row of their own.
        var recipe = ItemDetails.Rows(new Item("ZweihanderRecipe", 1), 10, true, null);
        Assert.DoesNotContain(recipe, r => r.Key is "PropertyId.Craft" or "PropertyId.Materials");

        // The three checks use the same price of 12 and change one thing at a time: flag on gives
        // the row, flag off removes it, and a Gemstone has none even with the flag on.
        Assert.Equal("12 gold", Value(ItemDetails.Rows(new Item("Tonic", 1), 12, true, null), "Item.Price"));
        Assert.DoesNotContain(ItemDetails.Rows(new Item("Tonic", 1), 12, false, null), r => r.Key == "Item.Price");
        Assert.DoesNotContain(ItemDetails.Rows(new Item("Gemstone", 1), 12, true, null), r => r.Key == "Item.Price");
    }

    /// <summary>
    /// Gemstone and Charm are both Rare and share index 0 despite their different types, while the
    /// Epic Zweihander gets 1.
    /// </summary>
    [Theory]
    [InlineData("Gold", 5)]
    [InlineData("Gemstone", 0)]
    [InlineData("Exp", 2)]
    [InlineData("Letter", 2)]
    [InlineData("Charm", 0)]
    [InlineData("Zweihander", 1)]
    public void Icon_backgrounds(string id, int index) => Assert.Equal(index, Assets.Quorvale.Scripts.ItemInfo.BackgroundIndex(new Item(id, 1)));

    [Theory]
    [InlineData("Gold", 0)]
    [InlineData("Gemstone", 1)]
    [InlineData("ChristmasCandy", 2)]
    public void Price_tag_currencies(string currency, int index) => Assert.Equal(index, Assets.Quorvale.Scripts.ItemInfo.CurrencyIndex(currency));

    /// <summary>
    /// The exception message is the bare currency id, so a failure names the value that has no
    /// icon.
    /// </summary>
    [Fact]
    public void Any_other_price_tag_currency_is_not_supported() =>
        Assert.Equal("Candy", Assert.Throws<NotSupportedException>(() => Assets.Quorvale.Scripts.ItemInfo.CurrencyIndex("Candy")).Message);

    /// <summary>
    /// Replaces the static Profile.Hero. The callback runs first, so the hero is complete by the
    /// time other code can read it.
    /// </summary>
    private void Hero(Action<Humanoid> prepare)
    {
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        prepare(hero);
        Assets.Quorvale.Scripts.Data.Profile.Hero = hero;
    }
}
