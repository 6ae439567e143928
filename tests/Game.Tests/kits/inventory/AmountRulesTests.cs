/*
 * Checks how typed text becomes an amount between one and the stack size, and which error key a
 * refused text gets.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class AmountRulesTests
{
    /// <summary>
    /// Blanks around the digits and leading zeros are accepted, but signs and digits outside 0 to 9
    /// are not. Both "6" and "99999999999999" are too large for a stack of 5, yet only the first is
    /// reported back as an amount; the second doesn't fit an int and gives 0.
    /// </summary>
    [Theory]
    [InlineData("1", 5, 1, null)]
    [InlineData("5", 5, 5, null)]
    [InlineData(" 3 ", 5, 3, null)]
    [InlineData("007", 9, 7, null)]
    [InlineData("", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("  ", 5, 0, AmountRules.NotNumberKey)]
    [InlineData(null, 5, 0, AmountRules.NotNumberKey)]
    [InlineData("abc", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("2x", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("-1", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("+2", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("1.5", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("١", 5, 0, AmountRules.NotNumberKey)]
    [InlineData("0", 5, 0, AmountRules.ZeroKey)]
    [InlineData("000", 5, 0, AmountRules.ZeroKey)]
    [InlineData("6", 5, 6, AmountRules.TooLargeKey)]
    [InlineData("99999999999999", 5, 0, AmountRules.TooLargeKey)]
    public void Only_whole_numbers_from_one_to_the_stack_pass(string? text, int stack, int amount, string? error)
    {
        var check = AmountRules.Check(text, stack);
        Assert.Equal(error, check.ErrorKey);
        Assert.Equal(error == null, check.Valid);
        Assert.Equal(amount, check.Amount);
    }
}
