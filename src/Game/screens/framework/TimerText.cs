using System.Globalization;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The time left on a countdown: "hh:mm:ss" (whole hours, past 24 too) above one hour, else "mm:ss".</summary>
public static class TimerText
{
    public static string Format(TimeSpan left)
    {
        if (left.TotalHours > 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);
        }

        // Exactly one hour left reads "60:00", not "00:00".
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (long)Math.Floor(left.TotalMinutes), left.Seconds);
    }
}
