using System.Globalization;

namespace Tollivar.Bench;

/// <summary>Probes print "key=value" lines; the report reads them back from the child's output.</summary>
public static class ProbeOutput
{
    public static void Write(string key, double value) => Console.WriteLine(key + "=" + value.ToString("0.####", CultureInfo.InvariantCulture));

    public static Dictionary<string, double> Read(string output)
    {
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var at = line.IndexOf('=');
            if (at <= 0) continue;
            if (double.TryParse(line[(at + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) values[line[..at].Trim()] = v;
        }

        return values;
    }

    /// <summary>The value at share <paramref name="q"/> (0..1) of a sorted list.</summary>
    public static double Quantile(List<double> sorted, double q) => sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
}
