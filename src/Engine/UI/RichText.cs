using System.Globalization;
using System.Text;

namespace Tollivar.Engine;

/// <summary>
/// Turns marked-up text into styled runs. Understood tags: &lt;color=name&gt;, &lt;color=#RRGGBB&gt; and #RRGGBBAA,
/// &lt;b&gt;, &lt;size=N&gt; with their closing tags, nested freely, and &lt;sprite=name&gt; for an inline image
/// registered with <see cref="TextSprites"/>. Anything else that looks like a tag (an unknown
/// colour, a closing tag that closes nothing open, a '&lt;' with no '&gt;') is kept as literal text: a typo in a
/// translation must show, never break the label. Tags left open run to the end.
/// </summary>
public static class RichText
{
    private enum TagKind
    {
        Bold,
        Color,
        Size,
    }

    private readonly record struct OpenTag(TagKind Kind, Color Color, float Size);

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF),
        ["black"] = Hex(0x000000),
        ["blue"] = Hex(0x0000FF),
        ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF),
        ["darkblue"] = Hex(0x0000A0),
        ["fuchsia"] = Hex(0xFF00FF),
        ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["lightblue"] = Hex(0xADD8E6),
        ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF),
        ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080),
        ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080),
        ["red"] = Hex(0xFF0000),
        ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080),
        ["white"] = Hex(0xFFFFFF),
        ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>The colour a tag value names ("yellow", "#FF0000", "#FF000080"); false when it names none.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color) && (value.Length == 7 || value.Length == 9);
        return Named.TryGetValue(value, out color);
    }

    [ThreadStatic] private static List<OpenTag>? t_stack;
    [ThreadStatic] private static StringBuilder? t_current;

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Clears <paramref name="runs"/> and fills it with the runs of <paramref name="text"/>, in order.</summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            // Numbers on a bar or a popup change every few frames and carry no tags: their one run is the string itself.
            runs.Add(new TextRun(text, null, false, null));
            return;
        }

        var stack = t_stack ??= new List<OpenTag>();
        var current = t_current ??= new StringBuilder();
        stack.Clear();
        current.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryReadTag(text, i, out var end, out var body) && Apply(body, stack, current, runs))
            {
                i = end + 1;
                continue;
            }

            current.Append(ch);
            i++;
        }

        Flush(current, stack, runs);
    }

    /// <summary>The text without any tag this parser understands (what a player reads).</summary>
    public static string StripTags(string? text)
    {
        var runs = Parse(text);
        if (runs.Count == 1) return runs[0].Text;
        // Inline images have no text: a player reads the words around them.
        var sb = new StringBuilder();
        foreach (var run in runs) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryReadTag(string text, int start, out int end, out string body)
    {
        end = -1;
        body = string.Empty;
        for (var j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] != '>') continue;
            end = j;
            body = text.Substring(start + 1, j - start - 1);
            return body.Length > 0;
        }

        return false;
    }

    private static bool Apply(string body, List<OpenTag> stack, StringBuilder current, List<TextRun> runs)
    {
        if (body[0] == '/')
        {
            TagKind kind;
            switch (body)
            {
                case "/b": kind = TagKind.Bold; break;
                case "/color": kind = TagKind.Color; break;
                case "/size": kind = TagKind.Size; break;
                default: return false;
            }

            // Only the innermost open tag can close; a crossing or stray closer stays visible.
            if (stack.Count == 0 || stack[^1].Kind != kind) return false;
            Flush(current, stack, runs);
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        OpenTag tag;
        if (body == "b")
        {
            tag = new OpenTag(TagKind.Bold, default, 0);
        }
        else if (body.StartsWith("color=", StringComparison.Ordinal))
        {
            if (!TryParseColor(Unquote(body[6..]), out var color)) return false;
            tag = new OpenTag(TagKind.Color, color, 0);
        }
        else if (body.StartsWith("sprite=", StringComparison.Ordinal))
        {
            if (!TextSprites.TryGet(Unquote(body[7..]), out var sprite)) return false;
            Flush(current, stack, runs);
            var (color, _, size) = Style(stack);
            runs.Add(new TextRun(string.Empty, color, false, size, sprite));
            return true;
        }
        else if (body.StartsWith("size=", StringComparison.Ordinal))
        {
            if (!float.TryParse(Unquote(body[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0) || size > 10000) return false;
            tag = new OpenTag(TagKind.Size, default, size);
        }
        else
        {
            return false;
        }

        Flush(current, stack, runs);
        stack.Add(tag);
        return true;
    }

    private static string Unquote(string value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static void Flush(StringBuilder current, List<OpenTag> stack, List<TextRun> runs)
    {
        if (current.Length == 0) return;
        var (color, bold, size) = Style(stack);
        runs.Add(new TextRun(current.ToString(), color, bold, size));
        current.Clear();
    }

    private static (Color? Color, bool Bold, float? Size) Style(List<OpenTag> stack)
    {
        Color? color = null;
        float? size = null;
        var bold = false;
        foreach (var tag in stack)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold: bold = true; break;
                case TagKind.Color: color = tag.Color; break;
                case TagKind.Size: size = tag.Size; break;
            }
        }

        return (color, bold, size);
    }

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
