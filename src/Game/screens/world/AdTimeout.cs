using System.Globalization;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The wait between two rewarded breaks, as the ad button shows and enforces it.</summary>
public static class AdTimeout
{
    /// <summary>The button offers a break once strictly more than the time-out has passed.</summary>
    public static bool Available(DateTime lastAd, DateTime now, int timeoutMinutes) => Elapsed(lastAd, now) > timeoutMinutes;

    /// <summary>A request is let through once the whole time-out has passed (the timer may still read 00:00).</summary>
    public static bool MayRequest(DateTime lastAd, DateTime now, int timeoutMinutes) => !(Elapsed(lastAd, now) < timeoutMinutes);

    /// <summary>The time left as minutes and seconds; hours are not shown.</summary>
    public static string Left(DateTime lastAd, DateTime now, int timeoutMinutes)
    {
        var left = lastAd.AddMinutes(timeoutMinutes) - now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    private static double Elapsed(DateTime lastAd, DateTime now) => (now - lastAd).TotalMinutes;
}
