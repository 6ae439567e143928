using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>The sale calendar: fixed holidays, then Black Fridays and Sundays by their week of the month.</summary>
public class SaleParams
{
    private static OrderedDictionary<string, DateTime>? _fixedSales;

    /// <summary>Week indexes (1 to 5) of the Friday sales: n means the n-th Friday of the month.</summary>
    public List<int> FridaySales = new();

    /// <summary>Week indexes (1 to 5) of the Sunday sales.</summary>
    public List<int> SundaySales = new();

    /// <summary>
    /// The fixed-date sales of the year current when first asked. A game left running over New Year keeps last
    /// year's dates until restart.
    /// </summary>
    public static OrderedDictionary<string, DateTime> FixedSales => _fixedSales ??= BuildFixedSales(Clock.UtcNow.Year);

    /// <summary>The name of the sale running now, or null.</summary>
    public string? GetSale()
    {
        var now = Clock.UtcNow;

        foreach (var (name, date) in FixedSales)
        {
            if (Math.Abs((date - now).TotalHours) < 24) return name;
        }

        // A week that a month lacks (a fifth Friday) simply means no sale that month.
        foreach (var index in FridaySales)
        {
            if (DayFinder.TryFindDay(now.Year, now.Month, DayOfWeek.Friday, index, out var day) && day == now.Day) return "Black Friday";
        }

        foreach (var index in SundaySales)
        {
            if (DayFinder.TryFindDay(now.Year, now.Month, DayOfWeek.Sunday, index, out var day) && day == now.Day) return "Sunday";
        }

        return null;
    }

    /// <summary>Easter Sunday of the Gregorian calendar.</summary>
    public static DateTime EasterSunday(int year)
    {
        var g = year % 19;
        var c = year / 100;
        var h = (19 * g + c - year / 400 + (-8 * c - 13) / 25 + 15) % 30;
        var i = h + h / 28 * (h / 28 * (29 / (h + 1)) * ((21 - g) / 11) - 1);
        var s = year + year / 4 + year / 400 - year / 100 + 2;
        var l = (s + i) / 7 * 7 - s;

        return l >= 4
            ? new DateTime(year, 4, l - 3, 0, 0, 0, DateTimeKind.Utc)
            : new DateTime(year, 3, l + 28, 0, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>Forgets the fixed dates so the next use takes the clock's year again (tests travel in time).</summary>
    public static void Reset() => _fixedSales = null;

    private static OrderedDictionary<string, DateTime> BuildFixedSales(int year) => new()
    {
        ["New Year"] = new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        ["Easter"] = EasterSunday(year),
        ["Independence Day (United States)"] = new DateTime(year, 7, 4, 0, 0, 0, DateTimeKind.Utc),
        ["Halloween"] = new DateTime(year, 10, 31, 0, 0, 0, DateTimeKind.Utc),
        ["Christmas"] = new DateTime(year, 12, 25, 0, 0, 0, DateTimeKind.Utc),
    };
}
