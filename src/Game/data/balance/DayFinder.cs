namespace Assets.Quorvale.Scripts.Data;

/// <summary>Finds the n-th given weekday of a month.</summary>
public static class DayFinder
{
    /// <summary>The day of the month of the <paramref name="index"/>-th <paramref name="weekday"/> (index 1 to 5).</summary>
    public static int FindDay(int year, int month, DayOfWeek weekday, int index)
    {
        if (TryFindDay(year, month, weekday, index, out var day)) return day;
        throw new ArgumentException($"No {index} occurrences of {weekday} in the required month.");
    }

    /// <summary>As <see cref="FindDay"/>, but a month without that occurrence (a fifth Friday) gives false.</summary>
    public static bool TryFindDay(int year, int month, DayOfWeek weekday, int index, out int day)
    {
        if (index < 1 || index > 5) throw new ArgumentOutOfRangeException(nameof(index), index, "Index is invalid");

        var first = (int)new DateTime(year, month, 1).DayOfWeek;
        var offset = (int)weekday - first;
        day = offset + 1 + 7 * (index - 1);
        if (offset < 0) day += 7;

        return day <= DateTime.DaysInMonth(year, month);
    }
}
