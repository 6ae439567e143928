/*
 * Parses CSV by hiding the special characters of quoted cells behind bracketed markers, so that
 * plain splitting on line breaks and commas becomes correct, and then putting the characters back
 * cell by cell. The order matters: doubled quotes are hidden first, then commas and line breaks
 * inside quotes, and only then is the text split.
 */
using System.Text.RegularExpressions;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// Reads the CSV export of a content sheet into rows keyed by the header's column names. Quoted cells may hold
/// commas, line breaks and doubled quotes.
/// </summary>
public static partial class ContentCsv
{
    private const string Quotes = "[quotes]";
    private const string Comma = "[comma]";
    private const string NewLine = "[newline]";

    public static List<OrderedDictionary<string, string>> Read(string text)
    {
        // Must run before the quoted runs are searched, or a doubled quote would end a run early.
        // The cell "a, ""b""" ends up as a[comma] [quotes]b[quotes] and is restored to a, "b".
        text = text.Replace("\"\"", Quotes, StringComparison.Ordinal);

        foreach (Match match in QuotedRun().Matches(text))
        {
            var inner = match.Value[1..^1]
                .Replace(",", Comma, StringComparison.Ordinal)
                .Replace("\r\n", NewLine, StringComparison.Ordinal)
                .Replace("\n", NewLine, StringComparison.Ordinal);
            // Replaces each equal run at once; a later match with the same text then finds nothing
            // to replace.
            text = text.Replace(match.Value, inner, StringComparison.Ordinal);
        }

        var lines = LineBreak().Split(text).Where(l => l.Length > 0).ToList();
        if (lines.Count == 0) return new List<OrderedDictionary<string, string>>();

        var header = lines[0].Split(',').Select(h => h.Replace(Comma, ",", StringComparison.Ordinal).Trim()).ToList();
        var repeated = header.GroupBy(h => h, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (repeated != null) throw new FormatException("Column repeated in the header: " + repeated.Key + ".");

        var rows = new List<OrderedDictionary<string, string>>();

        for (var i = 1; i < lines.Count; i++)
        {
            var cells = lines[i].Split(',');
            // Too few cells stop the read, while cells beyond the header are ignored. Row 1 is the
            // first non-empty line after the header.
            if (cells.Length < header.Count) throw new FormatException($"Row {i} has {cells.Length} cells, the header {header.Count}: {lines[i]}");

            var row = new OrderedDictionary<string, string>(StringComparer.Ordinal);
            for (var c = 0; c < header.Count; c++) row.Add(header[c], Restore(cells[c]));
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Lines of a cell or a sheet, at either line ending.</summary>
    public static string[] Lines(string text) => LineBreak().Split(text);

    private static string Restore(string cell) => cell
        .Replace(Comma, ",", StringComparison.Ordinal)
        .Replace(NewLine, "\n", StringComparison.Ordinal)
        .Replace(Quotes, "\"", StringComparison.Ordinal)
        .Trim();

    [GeneratedRegex("\"(\\s|\\S)+?\"")]
    private static partial Regex QuotedRun();

    [GeneratedRegex("\r?\n")]
    private static partial Regex LineBreak();
}
