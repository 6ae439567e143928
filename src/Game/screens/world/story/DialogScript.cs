using System.Text.RegularExpressions;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// A dialog script: one line per row, "speaker:message" with an optional ":label". Labels are commands the
/// scene plays ("ASK?first/second", "PLAY_BARD_MELODY", "START_BATTLE", "IF_WOODY_SAVED", "END") or the plain
/// names that answers jump to.
/// </summary>
public static partial class DialogScript
{
    public const string Ask = "ASK?";
    public const string BardMelody = "PLAY_BARD_MELODY";
    public const string StartBattle = "START_BATTLE";
    public const string IfWoodySaved = "IF_WOODY_SAVED";
    public const string End = "END";

    /// <summary>
    /// Rows in line order. Every ":" cuts, so a third ":" drops the rest of the line. A line without a speaker is
    /// kept as a line of nobody's (the scene shows it without a portrait); a label that looks like a command but is
    /// neither a known one nor an answer of some question is a slip of the script: the row is left out. Both are
    /// reported in <paramref name="problems"/> with the line's number.
    /// </summary>
    public static List<DialogContentRow> Parse(string script, List<string>? problems = null)
    {
        var rows = new List<DialogContentRow>();
        var lines = script.Trim().Split('\n');
        var parsed = new List<(int Line, DialogContentRow Row)>(lines.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var parts = line.Split(':');
            if (parts.Length < 2)
            {
                problems?.Add($"line {i + 1} names no speaker: \"{line}\"");
                parsed.Add((i + 1, new DialogContentRow("", line, "")));
                continue;
            }

            parsed.Add((i + 1, new DialogContentRow(parts[0], parts[1], parts.Length > 2 ? parts[2] : "")));
        }

        var answers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, row) in parsed)
        {
            if (!row.Label.StartsWith(Ask, StringComparison.Ordinal)) continue;
            var (first, second) = Answers(row.Label);
            answers.Add(first);
            answers.Add(second);
        }

        foreach (var (line, row) in parsed)
        {
            if (IsUnknownCommand(row.Label, answers))
            {
                problems?.Add($"line {line} has an unknown command \"{row.Label}\" and is left out");
                continue;
            }

            rows.Add(row);
        }

        return rows;
    }

    /// <summary>The message as shown: everything from the first "[" to the last "]" is a note for the writers.</summary>
    public static string Shown(string message) => Notes().Replace(message, "");

    /// <summary>The two answers of "ASK?first/second"; a missing piece is "".</summary>
    public static (string First, string Second) Answers(string label)
    {
        var question = label.Split('?');
        var pieces = question.Length > 1 ? question[1].Split('/') : Array.Empty<string>();
        return (pieces.Length > 0 ? pieces[0] : "", pieces.Length > 1 ? pieces[1] : "");
    }

    /// <summary>The index of the first row carrying the label; -1 when none does.</summary>
    public static int IndexOf(IReadOnlyList<DialogContentRow> rows, string label)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Label == label) return i;
        }

        return -1;
    }

    /// <summary>The gold an answer of the forest camp costs.</summary>
    public static int Payment(string answer) => answer switch
    {
        "PAY50" => 50,
        "PAY500" => 500,
        _ => 0,
    };

    private static bool IsUnknownCommand(string label, HashSet<string> answers)
    {
        if (label.Length == 0 || label.StartsWith(Ask, StringComparison.Ordinal) || answers.Contains(label)) return false;
        if (label is BardMelody or StartBattle or IfWoodySaved or End) return false;
        // Commands are written in capitals with underscores; anything else is a plain jump name.
        return CommandShape().IsMatch(label);
    }

    [GeneratedRegex(@"\[.*\]")]
    private static partial Regex Notes();

    [GeneratedRegex(@"^[A-Z0-9_?/]+$")]
    private static partial Regex CommandShape();
}
