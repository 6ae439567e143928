/*
 * Pins the small text language of Property, where "Id=value" becomes an id, a raw Value and typed
 * fields such as Min, Max, Element and Duration. Parsing, the constructor and JSON reading derive
 * those fields from the text. Add and AddInPercentage work the other way: they change the numbers
 * and then rebuild Value from them. Only Id and Value are stored, so whatever the rebuilt text
 * leaves out is lost on the next read.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class PropertyTests : DataTest
{
    /// <summary>
    /// Slash parts are value, element and duration. A fourth part leaves element and duration at
    /// their defaults, and Speed keeps Physic even with "/Fire". Text that is no whole number, such
    /// as "1.5" or "Blocking", gives 0 without an error.
    /// </summary>
    [Theory]
    [InlineData("Speed=5", 5, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("Damage=8-10", 0, 8, 10, ElementId.Physic, 0, false)]
    [InlineData("CriticalChance=15%", 15, 0, 0, ElementId.Physic, 0, true)]
    [InlineData("Damage=3-4/Fire", 0, 3, 4, ElementId.Fire, 0, false)]
    [InlineData("Damage=2/Ice/3", 2, 0, 0, ElementId.Ice, 3, false)]
    [InlineData("Resistance=5/Darkness", 5, 0, 0, ElementId.Darkness, 0, false)]
    [InlineData("Damage=2/Ice/3/9", 2, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("Speed=90/Fire", 90, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("Speed= -7 ", -7, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("Speed=1.5", 0, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("SkillUp=Blocking", 0, 0, 0, ElementId.Physic, 0, false)]
    [InlineData("Damage=-3-4", 0, 0, 0, ElementId.Physic, 0, false)]
    public void ValueTextIsParsedIntoTypedFields(string text, int valueInt, int min, int max, ElementId element, int duration, bool percentage)
    {
        var property = Property.Parse(text);
        Assert.Equal((valueInt, min, max, element, duration, percentage),
            (property.ValueInt, property.Min, property.Max, property.Element, property.Duration, property.Percentage));
    }

    /// <summary>
    /// These throw where similar text above passes: ids are matched with case, and a number before
    /// "%" must be whole, so "1.5%" fails although "1.5" gives 0.
    /// </summary>
    [Theory]
    [InlineData("Speed")]
    [InlineData("speed=5")]
    [InlineData("Damage=3/Plasma")]
    [InlineData("Damage=3/Fire/long")]
    [InlineData("CriticalChance=1.5%")]
    [InlineData("Damage=1-99999999999")]
    public void BrokenTextFails(string text) => Assert.ThrowsAny<Exception>(() => Property.Parse(text));

    [Fact]
    public void ConstructorTakesNumbersAndTextsButNotNull()
    {
        Assert.Equal(12, new Property(PropertyId.Speed, 12).ValueInt);
        Assert.Equal((3, 5), (new Property(PropertyId.Damage, "3-5").Min, new Property(PropertyId.Damage, "3-5").Max));
        Assert.Throws<ArgumentNullException>(() => new Property(PropertyId.Speed, null!));
    }

    /// <summary>
    /// Both ends of a range are scaled on their own: 10 × 1.25 = 12.5 goes to the even 12, and 12 ×
    /// 1.25 = 15. A range starting at 0 is rebuilt from its single value, which is 0 here.
    /// </summary>
    [Theory]
    [InlineData("Damage=10-12", 25f, "12-15")]
    [InlineData("Resistance=3/Fire", 50f, "4/Fire")]
    [InlineData("Speed=110", -4f, "106")]
    [InlineData("Blocking=30", 6f, "32")]
    [InlineData("Damage=0-5", 100f, "0")]
    public void AddInPercentageRoundsHalvesToEven(string text, float percent, string expected)
    {
        var property = Property.Parse(text);
        property.AddInPercentage(percent);
        Assert.Equal(expected, property.Value);
    }

    /// <summary>
    /// Both ends of a range move by the same amount. For "0-5" the single value 0 grows to 1, and
    /// the range disappears from the text.
    /// </summary>
    [Theory]
    [InlineData("Damage=10-12", -3, "7-9")]
    [InlineData("CriticalChance=5%", 2, "7")]
    [InlineData("Damage=0-5", 1, "1")]
    [InlineData("Damage=2/Ice/3", 1, "3/Ice")]
    public void AddChangesTheValueAndRebuildsTheText(string text, int add, string expected)
    {
        var property = Property.Parse(text);
        property.Add(add);
        Assert.Equal(expected, property.Value);
    }

    [Fact]
    public void RebuiltTextDropsPercentAndDurationWhichMemoryKeepsUntilReread()
    {
        var percent = Property.Parse("CriticalChance=5%");
        percent.Add(2);
        Assert.True(percent.Percentage);
        // A round trip through JSON rereads "7", which has no percent sign, so the flag that was
        // still set in memory turns false.
        Assert.False(JsonConvert.DeserializeObject<Property>(JsonConvert.SerializeObject(percent))!.Percentage);

        var timed = Property.Parse("Damage=2/Ice/3");
        timed.Add(1);
        Assert.Equal(3, timed.Duration);
        Assert.Equal(0, JsonConvert.DeserializeObject<Property>(JsonConvert.SerializeObject(timed))!.Duration);
    }

    /// <summary>
    /// The sum is rounded, not the addend: 12.5 becomes 12, 13.5 becomes 14 and 7.5 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "12")]
    [InlineData(3.5f, "14")]
    [InlineData(-2.5f, "8")]
    public void AddWithAFloatRoundsHalvesToEven(float add, string expected)
    {
        var property = Property.Parse("Speed=10");
        property.Add(add);
        Assert.Equal(expected, property.Value);
    }

    [Fact]
    public void ReadingJsonDerivesTheTypedFields()
    {
        var property = JsonConvert.DeserializeObject<Property>("{\"Id\":13,\"Value\":\"3-4/Fire\"}")!;
        Assert.Equal((PropertyId.Damage, 3, 4, ElementId.Fire), (property.Id, property.Min, property.Max, property.Element));
        Assert.Equal("{\"Id\":13,\"Value\":\"3-4/Fire\"}", JsonConvert.SerializeObject(property));
    }
}
