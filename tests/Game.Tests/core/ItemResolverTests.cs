/*
 * Checks how an Item finds its ItemParams: Params looks the definition up by id, applies the
 * modifier to a copy and keeps that copy in Engine.Cache. The constructor fills the shared
 * Params.Items table and then calls Engine.OverrideItemParams, which also empties the cache. The
 * tests compare resolved copies with the stored definitions through Describe, and further ones
 * cover failing lookups and localized names.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Service;
using Assets.Quorvale.Scripts.Tests.Data;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class ItemResolverTests : DataTest
{
    public ItemResolverTests()
    {
        Params.Items.Add(Make("Plate", ItemType.Armor, ItemClass.Heavy, 50, "Resistance=20", "Capacity=2"));
        Params.Items.Add(Make("Cap", ItemType.Helmet, ItemClass.Light, 10, "Resistance=5"));
        Params.Items.Add(Make("Buckler", ItemType.Shield, ItemClass.Light, 40, "Blocking=40"));
        Params.Items.Add(Make("Blade", ItemType.Weapon, ItemClass.Sword, 30, "Damage=20-24", "Speed=110", "ChargeTimings=5,10,15", "Blocking=25"));
        Params.Items.Add(Make("Shiv", ItemType.Weapon, ItemClass.Dagger, 10, "Damage=10-12", "Speed=130", "CriticalChance=5%"));
        Params.Items.Add(Make("Charm", ItemType.Jewelry, ItemClass.Ring, 1, "CriticalDamage=10"));
        Engine.OverrideItemParams();
    }

    /// <summary>
    /// Lightweight takes 7% of the weight per level: Plate goes from 50 to 46.5, rounded to 46, at
    /// level 1 and to 43 at level 2. Refined 2 adds 4 to CriticalChance, so Shiv goes from 5 to 9,
    /// and Blade, which has none, gains the property at the end of its list. Poison and None leave
    /// these values alone, as does Reinforced on the Charm.
    /// </summary>
    [Theory]
    [InlineData("Plate", ItemModifier.Lightweight, 1, "Resistance=20 Capacity=2 W=46")]
    [InlineData("Plate", ItemModifier.Lightweight, 2, "Resistance=19 Capacity=2 W=43")]
    [InlineData("Plate", ItemModifier.Reinforced, 1, "Resistance=21 Capacity=2 W=52")]
    [InlineData("Cap", ItemModifier.Reinforced, 3, "Resistance=5 W=11")]
    [InlineData("Buckler", ItemModifier.Lightweight, 1, "Blocking=39 W=37")]
    [InlineData("Buckler", ItemModifier.Reinforced, 2, "Blocking=42 W=42")]
    [InlineData("Blade", ItemModifier.Reinforced, 1, "Damage=21-25 Speed=106 ChargeTimings=5,10,15 Blocking=25 W=32")]
    [InlineData("Blade", ItemModifier.Sharpened, 1, "Damage=21-25 Speed=110 ChargeTimings=5,10,15 Blocking=25 W=30")]
    [InlineData("Blade", ItemModifier.Lightweight, 1, "Damage=20-24 Speed=113 ChargeTimings=5,10,15 Blocking=25 W=28")]
    [InlineData("Blade", ItemModifier.Refined, 2, "Damage=20-24 Speed=110 ChargeTimings=5,10,15 Blocking=25 CriticalChance=4 W=30")]
    [InlineData("Shiv", ItemModifier.Refined, 2, "Damage=10-12 Speed=130 CriticalChance=9 W=10")]
    [InlineData("Charm", ItemModifier.Reinforced, 3, "CriticalDamage=10 W=1")]
    [InlineData("Blade", ItemModifier.Poison, 1, "Damage=20-24 Speed=110 ChargeTimings=5,10,15 Blocking=25 W=30")]
    [InlineData("Blade", ItemModifier.None, 4, "Damage=20-24 Speed=110 ChargeTimings=5,10,15 Blocking=25 W=30")]
    public void ModifiersChangeAPrivateCopy(string id, ItemModifier modifier, int level, string expected)
    {
        // Taken before resolving, so a modifier written into the shared definition instead of a
        // copy would show in the last assertion.
        var stored = Describe(Params.Items.Single(i => i.Id == id));

        var resolved = new Item(id, new Modifier(modifier, level), 1).Params;

        Assert.Equal(expected, Describe(resolved));
        Assert.Equal(stored, Describe(Params.Items.Single(i => i.Id == id)));
    }

    /// <summary>
    /// The bonus is a percentage. 25 at -50 gives 12.5 and becomes 12, while 27 at -50 gives 13.5
    /// and becomes 14; 15 at +10 gives 16.5 and becomes 16. Rounding halves away from zero would
    /// give 13 and 17 instead.
    /// </summary>
    [Theory]
    [InlineData(50, -7, 46)]
    [InlineData(50, -14, 43)]
    [InlineData(25, -50, 12)]
    [InlineData(27, -50, 14)]
    [InlineData(15, 10, 16)]
    public void WeightChangesRoundHalvesToEven(int weight, int bonus, int expected)
    {
        var item = new ItemParams { Weight = weight };
        Engine.ChangeWeight(item, bonus);
        Assert.Equal(expected, item.Weight);
    }

    [Theory]
    [InlineData(ItemModifier.LevelUp, 1)]
    [InlineData(ItemModifier.LevelDown, -1)]
    public void LevelModifiersMoveTheLevelAndRegenerateTheStats(ItemModifier modifier, int level)
    {
        var resolved = new Item("Blade", new Modifier(modifier, 1), 1).Params;

        // The expectation is built from a copy by setting the level first and regenerating after,
        // since the regenerated stats have to reflect the new level.
        var expected = Params.Items.Single(i => i.Id == "Blade").JsonCopy();
        expected.Level = level;
        ItemsSync.UpdateEquipmentProps(expected);

        Assert.Equal(level, resolved.Level);
        Assert.Equal(Describe(expected), Describe(resolved));
        // Regeneration rebuilds the property list: ChargeTimings now comes first, where the stored
        // definition begins with Damage, as the last assertion confirms.
        Assert.Equal("ChargeTimings", resolved.Properties[0].Id.ToString());
        Assert.Equal(0, Params.Items.Single(i => i.Id == "Blade").Level);
        Assert.Equal("Damage=20-24", Params.Items.Single(i => i.Id == "Blade").Properties[0].ToString());
    }

    [Fact]
    public void ItemsOfOneIdentityShareOneCachedCopyUntilTheCacheIsEmptied()
    {
        var a = new Item("Plate", new Modifier(ItemModifier.Reinforced, 1), 1);
        // Differs from a only in its count, which is not part of the identity that selects the
        // cached copy; the modifier's level is.
        var b = new Item("Plate", new Modifier(ItemModifier.Reinforced, 1), 5);
        var other = new Item("Plate", new Modifier(ItemModifier.Reinforced, 2), 1);

        Assert.Same(a.Params, b.Params);
        Assert.NotSame(a.Params, other.Params);
        // Even an item without a modifier gets a copy, never the stored definition itself.
        Assert.NotSame(Params.Items.Single(i => i.Id == "Plate"), new Item("Plate", 1).Params);

        // The copy is shared, so a write through one item reaches the others of the same identity
        // until the cache is emptied; the definition stays at 50.
        a.Params.Weight = 999;
        Assert.Equal(999, b.Params.Weight);
        Assert.Equal(50, Params.Items.Single(i => i.Id == "Plate").Weight);

        var before = a.Params;
        Engine.OverrideItemParams();
        Assert.Empty(Engine.Cache);
        // Params is looked up on each read rather than held by the item, so the same item now
        // yields a fresh copy with weight 52 instead of 999. A reference kept from before, like
        // this one, goes stale.
        Assert.NotSame(before, a.Params);
        Assert.Equal(52, a.Params.Weight);
    }

    [Fact]
    public void MissingOrDoubledDefinitionsFailAndCacheNothing()
    {
        Params.Items.Add(Make("Twin", ItemType.Loot, ItemClass.Unknown, 1));
        Params.Items.Add(Make("Twin", ItemType.Loot, ItemClass.Unknown, 2));

        // ThrowsAny accepts any exception type, so it is the exact message, with the id in it,
        // that callers can count on here.
        Assert.Equal("Item params missed: Nothing.", Assert.ThrowsAny<Exception>(() => new Item("Nothing", 1).Params).Message);
        Assert.Equal("Item params duplicated: Twin.", Assert.ThrowsAny<Exception>(() => new Item("Twin", 1).Params).Message);
        // A failed lookup must leave nothing behind that a later read could pick up as a result.
        Assert.Empty(Engine.Cache);
    }

    /// <summary>
    /// The crafted item's name falls back in steps: Cleaver has a German name, Club only an English
    /// one, and Stick has none, so its id is used. Unlike a direct name lookup, that last step
    /// reports no error.
    /// </summary>
    [Fact]
    public void ARecipeIsNamedAfterWhatItCraftsInThePlayersLanguage()
    {
        LocalizationManager.ReadTable("Common", "Key,English,German\nCommon.Recipe,Recipe,Rezept\n");
        LocalizationManager.Language = "German";
        Profile.Settings.Language = "German";
        Params.Items.Add(Named(Make("Cleaver", ItemType.Weapon, ItemClass.Axe, 1), ("English", "Cleaver"), ("German", "Hackbeil")));
        Params.Items.Add(Named(Make("Club", ItemType.Weapon, ItemClass.Blunt, 1), ("English", "Club")));
        Params.Items.Add(Make("Stick", ItemType.Weapon, ItemClass.Blunt, 1));
        Params.Items.Add(Make("CleaverRecipe", ItemType.Recipe, ItemClass.Unknown, 0, "Craft=Cleaver"));
        Params.Items.Add(Make("ClubRecipe", ItemType.Recipe, ItemClass.Unknown, 0, "Craft=Club"));
        Params.Items.Add(Make("StickRecipe", ItemType.Recipe, ItemClass.Unknown, 0, "Craft=Stick"));

        string Name(string id) => new Item(id, 1).Params.GetLocalizedName();

        Assert.Equal("Rezept: Hackbeil", Name("CleaverRecipe"));
        Assert.Equal("Rezept: Club", Name("ClubRecipe"));
        Assert.Equal("Rezept: Stick", Name("StickRecipe"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The order is the player's language, then English, then a fixed text. Plum's German name is
    /// not used for a Russian player, since only English serves as a fallback.
    /// </summary>
    [Fact]
    public void ANameFallsBackToEnglishAndAMissingOneIsReported()
    {
        Profile.Settings.Language = "Russian";
        Params.Items.Add(Named(Make("Apple2", ItemType.Supply, ItemClass.Food, 1), ("English", "Apple"), ("Russian", "Яблоко")));
        Params.Items.Add(Named(Make("Pear", ItemType.Supply, ItemClass.Food, 1), ("English", "Pear")));
        Params.Items.Add(Named(Make("Plum", ItemType.Supply, ItemClass.Food, 1), ("German", "Pflaume")));

        Assert.Equal("Яблоко", new Item("Apple2", 1).Params.GetLocalizedName());
        Assert.Equal("Pear", new Item("Pear", 1).Params.GetLocalizedName());
        Assert.Equal("Translation missed", new Item("Plum", 1).Params.GetLocalizedName());
        // Exactly one error, so Pear's fallback to English counts as normal and is not reported.
        Assert.Equal(new[] { "Translation missed: Plum." }, Errors);
    }

    /// <summary>
    /// Each property text is "Name=Value" and goes through Property.Parse; without any, Properties
    /// is an empty list rather than null. Level stays at 0, which the level test relies on.
    /// </summary>
    private static ItemParams Make(string id, ItemType type, ItemClass itemClass, int weight, params string[] properties) => new()
    {
        Id = id, Type = type, Class = itemClass, Weight = weight, Path = id,
        Properties = properties.Select(Property.Parse).ToList(),
    };

    /// <summary>
    /// Changes the given item and returns the same object, so it can wrap Make inside an Add call.
    /// </summary>
    private static ItemParams Named(ItemParams item, params (string Language, string Value)[] names)
    {
        item.Localization = names.Select(n => new LocalizedValue(n.Language, n.Value)).ToList();
        return item;
    }

    /// <summary>
    /// Properties appear in list order, so a changed order fails a comparison as well as a changed
    /// value. Level is not included and has to be asserted separately.
    /// </summary>
    private static string Describe(ItemParams item) => string.Join(" ", item.Properties.Select(p => p.ToString())) + " W=" + item.Weight;
}
