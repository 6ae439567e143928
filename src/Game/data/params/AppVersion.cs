using System.Globalization;

namespace Assets.Quorvale.Scripts;

/// <summary>App version texts such as "1.2.10": compared part by part, and in the dotless form parameter files carry.</summary>
public static class AppVersion
{
    /// <summary>
    /// True when <paramref name="candidate"/> is a later version than <paramref name="installed"/>, parts compared
    /// as numbers ("1.10" is later than "1.9"; missing parts count as 0). Text that is not numbers is never later.
    /// </summary>
    public static bool IsNewer(string? candidate, string? installed)
    {
        if (!TryParts(candidate, out var newer) || !TryParts(installed, out var current)) return false;

        for (var i = 0; i < Math.Max(newer.Length, current.Length); i++)
        {
            var a = i < newer.Length ? newer[i] : 0;
            var b = i < current.Length ? current[i] : 0;
            if (a != b) return a > b;
        }

        return false;
    }

    /// <summary>The version with its dots removed, read as a number ("1.2.10" gives 1210); null when that is no number.</summary>
    public static int? Dotless(string? version)
    {
        if (string.IsNullOrEmpty(version)) return null;
        return int.TryParse(version.Replace(".", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private static bool TryParts(string? version, out int[] parts)
    {
        parts = Array.Empty<int>();
        if (string.IsNullOrWhiteSpace(version)) return false;

        var texts = version.Trim().Split('.');
        var values = new int[texts.Length];

        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i])) return false;
        }

        parts = values;
        return true;
    }
}
