/*
 * Checks the arithmetic, text form and JSON parsing of the small value records for damage, element
 * amounts and effects. The arithmetic tests change a record in place through Inc or Add and then
 * read its fields back. The colour test sets the static ElementColors.Lookup, which the base class
 * resets around each test.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class ElementRecordTests : DataTest
{
    /// <summary>
    /// The share is rounded before it is added: 50 % of 7 is 3.5, which becomes 4 and gives 11,
    /// while 50 % of 5 is 2.5, which becomes 2 and gives 7.
    /// </summary>
    [Theory]
    [InlineData(7, 50, 11)]
    [InlineData(5, 30, 7)]
    [InlineData(5, 10, 5)]
    [InlineData(5, 50, 7)]
    [InlineData(9, 100, 18)]
    [InlineData(9, -50, 5)]
    [InlineData(9, -100, 0)]
    [InlineData(-5, 50, -7)]
    public void ElementValueIncRoundsItsShareHalvesToEven(int value, int percents, int expected)
    {
        var element = new ElementValue(value, ElementId.Fire);
        element.Inc(percents);
        Assert.Equal(expected, element.Value);
        Assert.Equal(ElementId.Fire, element.Element);
    }

    /// <summary>
    /// At 10 % the bounds 10 and 15 gain 1 and 1.5, the latter rounded to 2, so the spread grows
    /// from 5 to 7.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 10, 11, 17)]
    [InlineData(5, 5, 50, 7, 7)]
    [InlineData(7, 9, 50, 11, 13)]
    [InlineData(10, 15, -100, 0, 0)]
    public void DamageIncRoundsEachBoundOnItsOwn(int min, int max, int percents, int newMin, int newMax)
    {
        var damage = new Damage(min, max, ElementId.Physic);
        damage.Inc(percents);
        Assert.Equal((newMin, newMax), (damage.Min, damage.Max));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(1.4f, 1)]
    public void AddingAFloatRoundsHalvesToEven(float add, int expected)
    {
        var damage = new Damage(10, 20, ElementId.Ice);
        damage.Add(add);
        Assert.Equal((10 + expected, 20 + expected), (damage.Min, damage.Max));

        var value = new ElementValue(10, ElementId.Ice);
        value.Add(add);
        Assert.Equal(10 + expected, value.Value);
    }

    [Fact]
    public void TextFormsCarryTheElementColour()
    {
        // Different channels and single-digit hex values expose a swapped channel or a lost
        // leading zero: 10, 11, 12 must print as 0A0B0C.
        ElementColors.Lookup = e => e == ElementId.Fire ? new Color32(255, 64, 0) : new Color32(10, 11, 12);

        Assert.Equal("<color=#FF4000>12</color>", new Damage(12, ElementId.Fire).ToString());
        Assert.Equal("<color=#0A0B0C>8-10</color>", new Damage(8, 10, ElementId.Physic).ToString());
        Assert.Equal("<color=#0A0B0C>-5</color>", new ElementValue(-5, ElementId.Ice).ToString());

        // After a reset the text falls back to white instead of failing on a missing lookup.
        ElementColors.Reset();
        Assert.Equal("<color=#FFFFFF>3</color>", new ElementValue(3, ElementId.Magic).ToString());
    }

    [Fact]
    public void EffectParsesFromItsJsonText()
    {
        var effect = Effect.Parse("{\"Id\":2,\"Chance\":25,\"Value\":4.5,\"Duration\":6,\"Meta\":30}");
        Assert.Equal((EffectId.Bleeding, 25, 4.5f, 6f, 30f), (effect.Id, effect.Chance, effect.Value, effect.Duration, effect.Meta));
        Assert.Equal(EffectId.Antidote, new Effect().Id);
        // The JSON literal null is valid JSON but holds no effect, so it must raise an error and
        // not return null.
        Assert.Throws<FormatException>(() => Effect.Parse("null"));
    }
}
