using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Breaks styled runs into lines inside a rectangle and places them by the alignment. Widths come from an
/// <see cref="ITextMeasurer"/> at the font's pixel size and are turned back into the label's units by
/// <c>pixelsPerUnit</c>, so the host draws crisp glyphs at any canvas scale.
/// </summary>
public static class TextLayout
{
    // A word, a stretch of spaces or a line break: a range of its run's string, never a copy of it.
    private readonly struct Piece(string source, int start, int length, int px, TextRun run, float width, bool space, bool newline)
    {
        public readonly string Source = source;
        public readonly int Start = start;
        public readonly int Length = length;
        public readonly int Px = px;
        public readonly TextRun Run = run;
        public readonly float Width = width;
        public readonly bool Space = space;
        public readonly bool Newline = newline;
    }

    public readonly record struct Settings(
        float FontSize,
        bool Bold,
        TextAlignment Alignment,
        bool Wrap,
        bool Truncate,
        float LineSpacing);

    [ThreadStatic] private static List<(int Start, int End)>? t_lines;
    [ThreadStatic] private static List<Piece>? t_pieces;
    [ThreadStatic] private static float[]? t_heights;
    [ThreadStatic] private static float[]? t_widths;

    /// <summary>Lays runs out in a box <paramref name="size"/> wide and high; returns the size the text takes.</summary>
    public static Vector2 Build(
        IReadOnlyList<TextRun> runs,
        Vector2 size,
        float pixelsPerUnit,
        in Settings settings,
        ITextMeasurer measurer,
        List<TextSegment> output)
    {
        output.Clear();
        if (pixelsPerUnit <= 0 || float.IsNaN(pixelsPerUnit)) pixelsPerUnit = 1f;
        var pieces = Split(runs, pixelsPerUnit, settings, measurer);
        var basePx = PixelSize(settings.FontSize, pixelsPerUnit);
        var baseLine = measurer.LineHeight(basePx) / pixelsPerUnit * settings.LineSpacing;

        // Break into lines: index ranges into the piece list.
        var lines = t_lines ??= new List<(int Start, int End)>();
        lines.Clear();
        var start = 0;
        var x = 0f;
        var hasWord = false;
        var wrapped = false;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.Newline)
            {
                lines.Add((start, i));
                start = i + 1;
                x = 0;
                hasWord = wrapped = false;
                continue;
            }

            if (settings.Wrap && !p.Space && hasWord && x + p.Width > size.X + 0.001f)
            {
                lines.Add((start, i));
                start = i;
                x = 0;
                hasWord = false;
                wrapped = true;
            }

            if (p.Space && wrapped && !hasWord)
            {
                // A wrapped line does not start with the space it wrapped at.
                start = i + 1;
                continue;
            }

            x += p.Width;
            hasWord |= !p.Space;
        }

        lines.Add((start, pieces.Count));

        // Scratch of this thread, reused: a label whose scale moves (a popup growing) lays out again every frame.
        if (t_heights == null || t_heights.Length < lines.Count)
        {
            t_heights = new float[Math.Max(8, lines.Count * 2)];
            t_widths = new float[t_heights.Length];
        }

        var heights = t_heights;
        var widths = t_widths!;
        var total = 0f;
        var maxWidth = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var (s, e) = lines[l];
            var h = 0f;
            var w = 0f;
            var trimmed = 0f;
            for (var i = s; i < e; i++)
            {
                var p = pieces[i];
                if (p.Newline) continue;
                h = MathF.Max(h, measurer.LineHeight(p.Px) / pixelsPerUnit * settings.LineSpacing);
                w += p.Width;
                if (!p.Space) trimmed = w;
            }

            heights[l] = h > 0 ? h : baseLine;
            widths[l] = trimmed;
            total += heights[l];
            maxWidth = MathF.Max(maxWidth, trimmed);
        }

        var visibleLines = lines.Count;
        if (settings.Truncate && total > size.Y + 0.001f)
        {
            // Keep the lines that fit, but never fewer than one: an empty label hides the problem.
            var acc = 0f;
            visibleLines = 0;
            while (visibleLines < lines.Count && acc + heights[visibleLines] <= size.Y + 0.001f) acc += heights[visibleLines++];
            visibleLines = Math.Max(1, visibleLines);
            total = 0;
            for (var l = 0; l < visibleLines; l++) total += heights[l];
        }

        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var y = row switch
        {
            0 => 0f,
            1 => (size.Y - total) / 2f,
            _ => size.Y - total,
        };

        for (var l = 0; l < visibleLines; l++)
        {
            var (s, e) = lines[l];
            var lineX = column switch
            {
                0 => 0f,
                1 => (size.X - widths[l]) / 2f,
                _ => size.X - widths[l],
            };
            EmitLine(pieces, s, e, lineX, y, heights[l], pixelsPerUnit, settings, measurer, output);
            y += heights[l];
        }

        // The scratch keeps no text or run alive past the layout.
        pieces.Clear();
        return new Vector2(maxWidth, total);
    }

    public static int PixelSize(float size, float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(size * pixelsPerUnit));

    private static void EmitLine(
        List<Piece> pieces,
        int start,
        int end,
        float x,
        float top,
        float lineHeight,
        float ppu,
        in Settings settings,
        ITextMeasurer measurer,
        List<TextSegment> output)
    {
        // Trailing spaces take no room and draw nothing.
        while (end > start && (pieces[end - 1].Space || pieces[end - 1].Newline)) end--;
        var i = start;
        while (i < end)
        {
            var first = pieces[i];
            var j = i + 1;
            var width = first.Width;
            while (j < end && SameStyle(pieces[j], first))
            {
                width += pieces[j].Width;
                j++;
            }

            var source = first.Source;
            var from = first.Start;
            var length = first.Length;
            if (j > i + 1)
            {
                var last = pieces[j - 1];
                if (Contiguous(pieces, i, j)) length = last.Start + last.Length - from;
                else
                {
                    // Runs of one style from different strings: only then is a joined copy made.
                    source = Concat(pieces, i, j);
                    from = 0;
                    length = source.Length;
                }
            }

            var bold = first.Run.Bold || settings.Bold;
            var height = measurer.LineHeight(first.Px) / ppu * settings.LineSpacing;
            // Smaller pieces sit on the bottom of a taller line.
            output.Add(new TextSegment(source, from, length, x, top + lineHeight - height, width, height, first.Px, first.Run.Color, bold, first.Run.Sprite));
            x += width;
            i = j;
        }
    }

    private static bool SameStyle(in Piece a, in Piece b) =>
        a.Run.Sprite == null && b.Run.Sprite == null && a.Px == b.Px && a.Run.Bold == b.Run.Bold && Nullable.Equals(a.Run.Color, b.Run.Color);

    // Pieces of one run follow each other in its string, unless a carriage return dropped out between them.
    private static bool Contiguous(List<Piece> pieces, int start, int end)
    {
        for (var i = start + 1; i < end; i++)
        {
            var previous = pieces[i - 1];
            var piece = pieces[i];
            if (!ReferenceEquals(piece.Source, previous.Source) || piece.Start != previous.Start + previous.Length) return false;
        }

        return true;
    }

    private static string Concat(List<Piece> pieces, int start, int end)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = start; i < end; i++) sb.Append(pieces[i].Source, pieces[i].Start, pieces[i].Length);
        return sb.ToString();
    }

    private static List<Piece> Split(IReadOnlyList<TextRun> runs, float ppu, in Settings settings, ITextMeasurer measurer)
    {
        var pieces = t_pieces ??= new List<Piece>();
        pieces.Clear();
        // Indexed: the runs come through an interface, whose enumerator would be one more object per layout.
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var px = PixelSize(run.Size ?? settings.FontSize, ppu);
            if (run.Sprite != null)
            {
                // An inline image takes a square as wide as its line is high and never breaks.
                pieces.Add(new Piece(string.Empty, 0, 0, px, run, measurer.LineHeight(px) / ppu, false, false));
                continue;
            }

            var bold = run.Bold || settings.Bold;
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                var ch = text[i];
                if (ch == '\n')
                {
                    pieces.Add(new Piece(text, i, 1, px, run, 0, false, true));
                    i++;
                    continue;
                }

                if (ch == '\r')
                {
                    i++;
                    continue;
                }

                var space = ch == ' ' || ch == '\t';
                var j = i + 1;
                while (j < text.Length && text[j] != '\n' && text[j] != '\r' && (text[j] == ' ' || text[j] == '\t') == space) j++;
                pieces.Add(new Piece(text, i, j - i, px, run, measurer.MeasureWidth(text.AsSpan(i, j - i), px, bold) / ppu, space, false));
                i = j;
            }
        }

        return pieces;
    }
}
