using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Every message the console has heard, kept as display lines that point into the message strings themselves, so
/// appending costs the same however long the log already is and nothing is copied. Only the lines a view asks for
/// are turned into rich text.
/// </summary>
public sealed class ConsoleLog
{
    public const string PlainColor = "#FFFFFF";
    public const string AlertColor = "#FF5500";

    private const string PlainOpen = "<color=" + PlainColor + ">";
    private const string AlertOpen = "<color=" + AlertColor + ">";

    private readonly List<Line> _lines = new();

    private readonly record struct Line(string Source, int Start, int Length, bool Alert);

    public int LineCount => _lines.Count;

    public int MessageCount { get; private set; }

    public static string ColorOf(LogType type) => type == LogType.Log ? PlainColor : AlertColor;

    /// <summary>
    /// What one message adds to the console's text: the message in its colour and, for every type but plain
    /// messages, the trimmed stack trace on the next line in the warning colour.
    /// </summary>
    public static string FormatEntry(string message, string stackTrace, LogType type)
    {
        var text = "<color=" + ColorOf(type) + ">" + message + "</color>";
        if (type != LogType.Log) text += Environment.NewLine + "<color=" + AlertColor + ">" + stackTrace.Trim() + "</color>";
        return text;
    }

    public void Append(string message, string stackTrace, LogType type)
    {
        message ??= string.Empty;
        var alert = type != LogType.Log;
        AddLines(message, 0, message.Length, alert);
        if (alert)
        {
            stackTrace ??= string.Empty;
            var start = 0;
            var end = stackTrace.Length;
            while (start < end && char.IsWhiteSpace(stackTrace[start])) start++;
            while (end > start && char.IsWhiteSpace(stackTrace[end - 1])) end--;
            AddLines(stackTrace, start, end - start, true);
        }

        MessageCount++;
    }

    /// <summary>The display line at <paramref name="index"/> in its colour tag.</summary>
    public string LineText(int index)
    {
        var line = _lines[index];
        return string.Concat(line.Alert ? AlertOpen : PlainOpen, line.Source.AsSpan(line.Start, line.Length), "</color>");
    }

    /// <summary>The text without tags.</summary>
    public string PlainLine(int index)
    {
        var line = _lines[index];
        return line.Source.Substring(line.Start, line.Length);
    }

    public bool IsAlert(int index) => _lines[index].Alert;

    private void AddLines(string source, int start, int length, bool alert)
    {
        var end = start + length;
        var lineStart = start;
        for (var i = start; i < end; i++)
        {
            if (source[i] != '\n') continue;
            var lineEnd = i > lineStart && source[i - 1] == '\r' ? i - 1 : i;
            _lines.Add(new Line(source, lineStart, lineEnd - lineStart, alert));
            lineStart = i + 1;
        }

        _lines.Add(new Line(source, lineStart, end - lineStart, alert));
    }
}
