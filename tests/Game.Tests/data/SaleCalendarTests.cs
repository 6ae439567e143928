/*
 * Tests which sale, if any, is running at the time the clock shows. GetSale knows fixed sales
 * around holidays and monthly sales on the nth Friday or Sunday, whose indexes come from
 * FridaySales and SundaySales. DayFinder turns such an index into a day of the month. The fixed
 * dates are kept in static state for one year, so a test must set the clock before it first
 * touches them.
 */
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class SaleCalendarTests : DataTest
{
    /// <summary>
    /// Freezes the clock at a UTC time. Noon is the default because it lies well inside a day, away
    /// from the midnight limits of a sale.
    /// </summary>
    private static void At(int year, int month, int day, int hour = 12, int minute = 0)
    {
        var now = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc);
        Clock.Set(() => now);
    }

    /// <summary>
    /// The years include early and late cases, from 25 March in 2035 to 25 April in 2038, where
    /// mistakes in the moon correction would show.
    /// </summary>
    [Theory]
    [InlineData(2019, 4, 21)]
    [InlineData(2020, 4, 12)]
    [InlineData(2021, 4, 4)]
    [InlineData(2022, 4, 17)]
    [InlineData(2023, 4, 9)]
    [InlineData(2024, 3, 31)]
    [InlineData(2025, 4, 20)]
    [InlineData(2026, 4, 5)]
    [InlineData(2027, 3, 28)]
    [InlineData(2028, 4, 16)]
    [InlineData(2029, 4, 1)]
    [InlineData(2030, 4, 21)]
    [InlineData(2031, 4, 13)]
    [InlineData(2032, 3, 28)]
    [InlineData(2033, 4, 17)]
    [InlineData(2034, 4, 9)]
    [InlineData(2035, 3, 25)]
    [InlineData(2036, 4, 13)]
    [InlineData(2037, 4, 5)]
    [InlineData(2038, 4, 25)]
    public void EasterSundayOfTheGregorianCalendar(int year, int month, int day)
    {
        var easter = SaleParams.EasterSunday(year);
        Assert.Equal(new DateTime(year, month, day), easter.Date);
        Assert.Equal(DayOfWeek.Sunday, easter.DayOfWeek);
    }

    /// <summary>
    /// Both limits are exclusive: Christmas runs after 24 December 00:00 and before 26 December
    /// 00:00, so exactly midnight on either day gives no sale.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 24, 10, 0, "Christmas")]
    [InlineData(2026, 12, 24, 0, 1, "Christmas")]
    [InlineData(2026, 12, 24, 0, 0, null)]
    [InlineData(2026, 12, 25, 23, 59, "Christmas")]
    [InlineData(2026, 12, 26, 0, 0, null)]
    [InlineData(2026, 1, 1, 8, 0, "New Year")]
    [InlineData(2026, 4, 5, 12, 0, "Easter")]
    [InlineData(2026, 4, 4, 12, 0, "Easter")]
    [InlineData(2026, 7, 4, 12, 0, "Independence Day (United States)")]
    [InlineData(2026, 10, 31, 20, 0, "Halloween")]
    [InlineData(2026, 6, 10, 12, 0, null)]
    public void FixedSalesRunFromTheDayBeforeToTheDayAfter(int year, int month, int day, int hour, int minute, string? sale)
    {
        At(year, month, day, hour, minute);
        Assert.Equal(sale, new SaleParams().GetSale());
    }

    [Theory]
    [InlineData(2026, 11, 27, "Black Friday")] // fourth Friday of November 2026
    [InlineData(2026, 11, 20, null)]
    [InlineData(2026, 11, 8, "Sunday")] // second Sunday
    [InlineData(2026, 11, 1, null)]
    [InlineData(2026, 2, 27, "Black Friday")]
    public void FridayAndSundaySalesHitTheirWeekOfEveryMonth(int year, int month, int day, string? sale)
    {
        At(year, month, day);
        Assert.Equal(sale, new SaleParams { FridaySales = { 4 }, SundaySales = { 2 } }.GetSale());
    }

    [Fact]
    public void AFixedSaleWinsOverAFriday()
    {
        At(2027, 1, 1); // a Friday, the first of the month
        Assert.Equal("New Year", new SaleParams { FridaySales = { 1 } }.GetSale());
    }

    /// <summary>
    /// January 2026 has Fridays on 2, 9, 16, 23 and 30, so the fifth exists. February has only
    /// four, and the missing one is passed over silently.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 30, "Black Friday")]
    [InlineData(2026, 2, 27, null)]
    [InlineData(2026, 2, 20, null)]
    public void AMonthWithoutAFifthFridayHasNoSaleInsteadOfAnError(int year, int month, int day, string? sale)
    {
        At(year, month, day);
        Assert.Equal(sale, new SaleParams { FridaySales = { 5 } }.GetSale());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void AnIndexOutsideOneToFiveIsAnError(int index)
    {
        // This is a Wednesday with no fixed sale, which shows that a bad index is reported even on
        // a day when it could not match.
        At(2026, 6, 10);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new SaleParams { SundaySales = { index } }.GetSale());
        // Only the start is compared, because the framework may append the parameter name to the
        // message.
        Assert.StartsWith("Index is invalid", error.Message);
    }

    [Fact]
    public void FindDayCountsWeekdaysOfTheMonth()
    {
        // February 2024 begins on a Thursday and has 29 days, so its fifth Thursday is the 29th.
        // In 2023 the month has 28 days, and each weekday occurs exactly four times.
        Assert.Equal(29, DayFinder.FindDay(2024, 2, DayOfWeek.Thursday, 5));
        Assert.Equal(1, DayFinder.FindDay(2026, 11, DayOfWeek.Sunday, 1));
        Assert.Equal(7, DayFinder.FindDay(2026, 11, DayOfWeek.Saturday, 1));
        Assert.Equal(6, DayFinder.FindDay(2026, 11, DayOfWeek.Friday, 1));
        var error = Assert.Throws<ArgumentException>(() => DayFinder.FindDay(2023, 2, DayOfWeek.Thursday, 5));
        Assert.Equal("No 5 occurrences of Thursday in the required month.", error.Message);
    }

    [Fact]
    public void FixedDatesAreThoseOfTheYearOfFirstUse()
    {
        At(2026, 6, 1);
        Assert.Equal(new[] { "New Year", "Easter", "Independence Day (United States)", "Halloween", "Christmas" }, SaleParams.FixedSales.Keys);

        // The table still holds the dates of 2026, so Christmas 2027 is not found until Reset lets
        // it be built again for the clock's year.
        At(2027, 12, 25);
        Assert.Null(new SaleParams().GetSale());

        SaleParams.Reset();
        Assert.Equal("Christmas", new SaleParams().GetSale());
    }
}
