/*
 * Pins the numeric values of the game's enumerations and the way their names are parsed. One table
 * checks size, highest value and the name that carries it, and a second pins chosen members in
 * between. Together they catch insertions, removals and many reorderings. No game data is set up,
 * so the class does not derive from DataTest.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>The numbers are stored in profiles and parameter files, so each enumeration's last value pins its order.</summary>
public class EnumerationTests
{
    /// <summary>
    /// Each row holds the type, its number of names, the name with the highest number and that
    /// number. The count is the number plus one where numbering starts at zero; ItemRarity has 6
    /// names but ends at 3 because it also has negative values.
    /// </summary>
    public static TheoryData<Type, int, string, int> Ends => new()
    {
        { typeof(SkillId), 61, "Farmer", 60 },
        { typeof(EffectId), 18, "Vampirism", 17 },
        { typeof(PropertyId), 41, "DamageBonus", 40 },
        { typeof(ItemType), 15, "Coupon", 14 },
        { typeof(ItemClass), 22, "Talisman", 21 },
        { typeof(ItemRarity), 6, "Legendary", 3 },
        { typeof(ItemTag), 10, "Farm", 9 },
        { typeof(ItemMaterial), 9, "Gold", 8 },
        { typeof(ItemModifier), 18, "LevelUp", 17 },
        { typeof(ElementId), 8, "Explosion", 7 },
        { typeof(Nickname), 9, "Beggar", 8 },
        { typeof(ActionTag), 6, "Bonus", 5 },
        { typeof(TrainingStep), 9, "Finish", 8 },
        { typeof(TraderType), 4, "Grocery", 3 },
        { typeof(CreatureGroup), 4, "Rocks", 3 },
        { typeof(MovesetActionType), 4, "Charge", 3 },
        { typeof(QuestType), 3, "CollectItemsAny", 2 },
        { typeof(GangFormation), 2, "Formation3x2", 1 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void EnumerationsHaveTheirStoredNumbers(Type type, int count, string last, int number)
    {
        var values = Enum.GetValues(type);
        Assert.Equal(count, values.Length);
        Assert.Equal(number, Convert.ToInt32(Enum.Parse(type, last)));
        // The maximum is computed because Enum.GetValues sorts by unsigned magnitude, which puts
        // negative members such as ItemRarity.Legacy last.
        Assert.Equal(number, values.Cast<object>().Max(Convert.ToInt32));
    }

    /// <summary>
    /// Two members swapped in the middle would leave count and maximum unchanged, so these rows pin
    /// inner values directly.
    /// </summary>
    [Theory]
    [InlineData(SkillId.StaminaRecovery, 27)]
    [InlineData(SkillId.Blocking, 30)]
    [InlineData(SkillId.Blacksmith, 41)]
    [InlineData(SkillId.ChargedShot, 16)]
    [InlineData(EffectId.Escape, 8)]
    [InlineData(PropertyId.Damage, 13)]
    [InlineData(PropertyId.Resistance, 30)]
    [InlineData(PropertyId.Speed, 33)]
    [InlineData(ItemRarity.Legacy, -2)]
    public void KnownValuesKeepTheirNumbers(Enum value, int number) => Assert.Equal(number, Convert.ToInt32(value));

    [Fact]
    public void NamesParseCaseSensitively()
    {
        Assert.Equal(SkillId.StaminaRecovery, "StaminaRecovery".ToEnum<SkillId>());
        Assert.Equal("StaminaRecovery", ((SkillId)27).ToString());
        // The same name in lower case must throw, so stored names have to match exactly.
        Assert.Throws<ArgumentException>(() => "staminarecovery".ToEnum<SkillId>());
        Assert.Equal(ItemRarity.Legacy, "".ToEnum<ItemRarity>());
    }
}
