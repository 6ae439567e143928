/*
 * Checks items and their definitions: the text hash, stacking identity, type tests, cloning,
 * property and name lookup, and rewards. An item holds an id, an optional modifier and a count,
 * and reaches its definition through the static Item.GetParams, which the base class sets to
 * search TestItems. The identity text is hashed to give the value by which equal items are
 * recognised. The reward test reseeds the shared random generator to make its draws repeatable.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class ItemTests : DataTest
{
    /// <summary>
    /// The hash must give the same number in each run, which string.GetHashCode does not promise in
    /// modern .NET. Results are signed 32-bit values, so negative ones are expected.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("Sword..", -1437833255)]
    [InlineData("Sword.Sharpened.2", 1715015113)]
    public void TextHashMatchesKnownVectors(string text, int expected) => Assert.Equal(expected, TextHash.Of(text));

    /// <summary>
    /// Text from the first zero character on is ignored. The two rows put that zero at an even and
    /// at an odd index.
    /// </summary>
    [Theory]
    [InlineData("ab\0cd", "ab")]
    [InlineData("abc\0d", "abc")]
    public void TextHashStopsAtACodeUnitZero(string text, string prefix) => Assert.Equal(TextHash.Of(prefix), TextHash.Of(text));

    [Fact]
    public void StackingIdentityTellsNoModifierFromNoneModifier()
    {
        var plain = new Item("Sword", 1);
        var none = new Item("Sword", new Modifier(ItemModifier.None, 0), 1);
        var sharpened = new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 5);

        // The text is id, modifier and level joined by dots. Without a modifier the last two parts
        // stay empty but the dots remain, which keeps it apart from an item with an explicit None.
        Assert.Equal("Sword..", plain.IdentityText);
        Assert.Equal("Sword.None.0", none.IdentityText);
        Assert.Equal("Sword.Sharpened.2", sharpened.IdentityText);
        Assert.NotEqual(plain.Hash, none.Hash);
        Assert.Equal(TextHash.Of("Sword.Sharpened.2"), sharpened.Hash);
        // Counts of 1 and 5 give the same hash, since the count is not part of the identity.
        Assert.Equal(new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 1).Hash, sharpened.Hash);
        // A None modifier is present as an object and changes the hash, yet the item does not
        // count as modified.
        Assert.False(none.IsModified);
        Assert.False(plain.IsModified);
        Assert.True(sharpened.IsModified);
    }

    /// <summary>
    /// The groups overlap: the pistol is both melee and firearm. One-handed only means not
    /// two-handed, so it is also true for the apple.
    /// </summary>
    [Theory]
    [InlineData("Sword", true, true, false, true, false, false, true)]
    [InlineData("Poleaxe", true, true, false, true, false, false, false)]
    [InlineData("ShortBow", true, true, false, false, true, false, false)]
    [InlineData("Pistol", true, true, false, true, false, true, true)]
    [InlineData("Shield", true, false, true, false, false, false, true)]
    [InlineData("LightHelmet", true, false, false, false, false, false, true)]
    [InlineData("Apple", false, false, false, false, false, false, true)]
    public void TypeTestsReadTheDefinition(string id, bool equipment, bool weapon, bool shield, bool melee, bool bow, bool firearm, bool oneHanded)
    {
        var item = new Item(id, 1);
        Assert.Equal(equipment, item.IsEquipment);
        Assert.Equal(weapon, item.IsWeapon);
        Assert.Equal(shield, item.IsShield);
        Assert.Equal(melee, item.IsMelee);
        Assert.Equal(bow, item.IsBow);
        Assert.Equal(firearm, item.IsFirearm);
        Assert.Equal(oneHanded, item.IsOneHanded);
        Assert.Equal(!oneHanded, item.IsTwoHanded);
    }

    [Fact]
    public void WithoutResolverAnItemNamesWhatIsMissing()
    {
        Item.Reset();
        // Creating the item succeeds without a resolver; the failure comes only when Params is
        // read.
        var error = Assert.Throws<ArgumentNullException>(() => new Item("Sword", 1).Params);
        Assert.Equal("Instance", error.ParamName);
    }

    [Fact]
    public void CloneSharesTheModifier()
    {
        var item = new Item("Sword", new Modifier(ItemModifier.Fire, 1), 3);
        var clone = item.Clone();
        Assert.NotSame(item, clone);
        // The copy is shallow: both items point to one Modifier object, while the count belongs to
        // each.
        Assert.Same(item.Modifier, clone.Modifier);
        Assert.Equal(3, clone.Count);
    }

    /// <summary>
    /// The letter is 'A' moved on by the level, so 0 gives A and 6 gives G.
    /// </summary>
    [Theory]
    [InlineData(0, 'A')]
    [InlineData(2, 'C')]
    [InlineData(6, 'G')]
    public void GradeIsALetterFromTheLevel(int level, char grade) => Assert.Equal(grade, new ItemParams { Level = level }.Grade);

    /// <summary>
    /// Without an element argument only an entry with no element suffix matches. No match gives
    /// null, but two matches throw, so a definition may hold each property and element pair only
    /// once.
    /// </summary>
    [Fact]
    public void FindPropertyLooksForThePhysicalEntry()
    {
        var both = new ItemParams { Properties = { Property.Parse("Damage=5-7"), Property.Parse("Damage=2-3/Fire") } };
        var fireOnly = new ItemParams { Properties = { Property.Parse("Damage=2-3/Fire") } };
        var twice = new ItemParams { Properties = { Property.Parse("Damage=5-7"), Property.Parse("Damage=1-2") } };

        Assert.Equal("5-7", both.FindProperty(PropertyId.Damage)!.Value);
        Assert.Equal("2-3/Fire", both.FindProperty(PropertyId.Damage, ElementId.Fire)!.Value);
        Assert.Null(fireOnly.FindProperty(PropertyId.Damage));
        Assert.Null(both.FindProperty(PropertyId.Speed));
        Assert.Throws<InvalidOperationException>(() => twice.FindProperty(PropertyId.Damage));
    }

    [Fact]
    public void LocalizedNameFallsBackToEnglishThenToTheId()
    {
        var named = new ItemParams
        {
            Id = "Sword",
            Localization = new List<LocalizedValue> { new("English", "Old sword"), new("German", "Altes Schwert") },
        };
        var englishOnly = new ItemParams { Id = "Sword", Localization = new List<LocalizedValue> { new("English", "Old sword") } };
        var doubled = new ItemParams { Id = "Sword", Localization = new List<LocalizedValue> { new("German", "A"), new("German", "B") } };

        Assert.Equal("Altes Schwert", named.GetLocalizedName("German"));
        // A missing language falls back to the English entry; with no usable entry at all, whether
        // the list is unset or empty, the id is returned.
        Assert.Equal("Old sword", englishOnly.GetLocalizedName("Russian"));
        Assert.Equal("Sword", new ItemParams { Id = "Sword" }.GetLocalizedName("English"));
        Assert.Equal("Sword", new ItemParams { Id = "Sword", Localization = new() }.GetLocalizedName("English"));
        // Two entries for the requested language throw instead of the first one winning.
        Assert.Throws<InvalidOperationException>(() => doubled.GetLocalizedName("German"));
    }

    [Fact]
    public void RewardCountCoversTheWholeRangeAndIgnoresTheChance()
    {
        // The fixed seed makes the 300 draws repeatable, and so many draws from three values leave
        // practically no chance of missing one.
        EngineRandom.ResetShared(7);
        var reward = new ItemReward("Gold", 1, 3, 50);
        var counts = Enumerable.Range(0, 300).Select(_ => reward.ToItem()).ToList();

        Assert.All(counts, i => Assert.Equal("Gold", i.Id));
        // All three counts must occur, so the upper bound is inclusive. The chance of 50 plays no
        // part in ToItem, which returns an item on each call; a caller has to apply the chance
        // itself.
        Assert.Equal(new[] { 1, 2, 3 }, counts.Select(i => i.Count).Distinct().Order());
        Assert.Equal(300, counts.Count(i => i.Count is >= 1 and <= 3));

        // The short constructor uses its count as both minimum and maximum and sets the chance to
        // 100.
        var fixedReward = new ItemReward("Gold", 4);
        Assert.Equal((4, 4, 100f), (fixedReward.Min, fixedReward.Max, fixedReward.Chance));
        Assert.Equal(4, fixedReward.ToItem().Count);
        Assert.Null(new ItemSimple("Apple", 2).ToItem().Modifier);
    }
}
