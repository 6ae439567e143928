using System.Globalization;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// The trade amount typed by the player. Only whole numbers from 1 to the stack's count pass; surrounding
/// spaces are forgiven. Anything else is refused with a message the player can act on: not a number, zero, or
/// more than the stack holds (a number too long to read counts as more than the stack).
/// </summary>
public static class AmountRules
{
    public const string NotNumberKey = "Trade.AmountNotNumber";
    public const string ZeroKey = "Trade.AmountZero";
    public const string TooLargeKey = "Trade.AmountTooLarge";

    public static AmountCheck Check(string? text, int stack)
    {
        var digits = (text ?? "").Trim();
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return new AmountCheck(0, NotNumberKey, stack);
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)) return new AmountCheck(0, TooLargeKey, stack);
        if (amount == 0) return new AmountCheck(0, ZeroKey, stack);
        return amount > stack ? new AmountCheck(amount, TooLargeKey, stack) : new AmountCheck(amount, null, stack);
    }
}
