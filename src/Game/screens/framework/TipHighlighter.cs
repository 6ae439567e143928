using System.Text.RegularExpressions;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Marks what a tip wants the eye on: upper-case words of three or more letters, numbers of three or more digits,
/// and numbers followed by such a word (a count and its unit) turn yellow wherever they occur.
/// </summary>
public static partial class TipHighlighter
{
    [GeneratedRegex(@"(\d+ )*\w{3,}")]
    private static partial Regex Candidates();

    public static string Highlight(string text)
    {
        var result = text;
        foreach (Match match in Candidates().Matches(text))
        {
            var value = match.Value;
            if (value != value.ToUpperInvariant()) continue;
            result = result.Replace(value, "<color=yellow>" + value + "</color>", StringComparison.Ordinal);
        }

        return result;
    }
}
