namespace Tollivar.Engine;

/// <summary>
/// The only door to the wall clock. Timers, offers and calendar sales read it, so tests replace it to travel in time.
/// </summary>
public static class Clock
{
    private static Func<DateTime>? _utcNow;
    private static TimeZoneInfo _zone = TimeZoneInfo.Local;

    public static DateTime UtcNow => _utcNow?.Invoke() ?? DateTime.UtcNow;

    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc), _zone);

    /// <summary>Replaces the clock; <paramref name="zone"/> defaults to UTC so local time is predictable in tests.</summary>
    public static void Set(Func<DateTime> utcNow, TimeZoneInfo? zone = null)
    {
        _utcNow = utcNow;
        _zone = zone ?? TimeZoneInfo.Utc;
    }

    public static void Reset()
    {
        _utcNow = null;
        _zone = TimeZoneInfo.Local;
    }
}
