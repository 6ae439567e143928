using System.Text;
using Tollivar.Engine;

namespace Assets.Orlith;

/// <summary>
/// The CSV dialect of the text tables: cells split at commas, a cell in double quotes may hold commas, line breaks
/// and doubled quotes; CRLF and LF both end a row; blank lines are skipped. A broken row is never fatal: it is
/// read as well as it can be (or skipped) with a warning naming the file and the line.
/// </summary>
public static class CsvTable
{
    /// <summary>The rows of <paramref name="text"/>, each with the line it started on (1-based).</summary>
    public static List<(int Line, List<string> Cells)> Parse(string text, string fileName)
    {
        var rows = new List<(int, List<string>)>();
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var position = 0;
        var line = 1;
        while (position < text.Length)
        {
            var startLine = line;
            var start = position;
            if (TryReadRow(text, ref position, ref line, fileName, out var cells))
            {
                if (!(cells.Count == 1 && cells[0].Length == 0)) rows.Add((startLine, cells));
                continue;
            }

            // A quote opened on this row never closed: take the row's first line as plain text and go on from the
            // next line, so one stray quote costs one row, not the rest of the file.
            Log.Warning($"{fileName}, line {startLine}: a quoted cell is never closed; the line is read without quoting.");
            position = start;
            line = startLine;
            var end = text.IndexOf('\n', position);
            var rawLine = end < 0 ? text[position..] : text[position..end];
            position = end < 0 ? text.Length : end + 1;
            line++;
            var plain = rawLine.TrimEnd('\r').Split(',').ToList();
            if (!(plain.Count == 1 && plain[0].Length == 0)) rows.Add((startLine, plain));
        }

        return rows;
    }

    private static bool TryReadRow(string text, ref int position, ref int line, string fileName, out List<string> cells)
    {
        cells = new List<string>();
        var cell = new StringBuilder();
        var rowLine = line;
        var i = position;
        while (true)
        {
            // At the start of a cell.
            if (i < text.Length && text[i] == '"')
            {
                i++;
                var closed = false;
                while (i < text.Length)
                {
                    var c = text[i];
                    if (c == '"')
                    {
                        if (i + 1 < text.Length && text[i + 1] == '"')
                        {
                            cell.Append('"');
                            i += 2;
                            continue;
                        }

                        i++;
                        closed = true;
                        break;
                    }

                    if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                    {
                        // A line break inside a cell is a line feed, whatever the file's line ends.
                        i++;
                        continue;
                    }

                    if (c == '\n') line++;
                    cell.Append(c);
                    i++;
                }

                if (!closed) return false;
                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    Log.Warning($"{fileName}, line {rowLine}: text after a closing quote is kept as part of the cell.");
                    while (i < text.Length && text[i] is not (',' or '\r' or '\n')) cell.Append(text[i++]);
                }
            }
            else
            {
                var warned = false;
                while (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    if (text[i] == '"' && !warned)
                    {
                        Log.Warning($"{fileName}, line {rowLine}: a quote inside an unquoted cell is kept as it stands.");
                        warned = true;
                    }

                    cell.Append(text[i++]);
                }
            }

            cells.Add(cell.ToString());
            cell.Clear();
            if (i >= text.Length)
            {
                position = i;
                return true;
            }

            var separator = text[i];
            if (separator == ',')
            {
                i++;
                continue;
            }

            // End of the row: CRLF or LF (a lone CR too).
            i++;
            if (separator == '\r' && i < text.Length && text[i] == '\n') i++;
            line++;
            position = i;
            return true;
        }
    }
}
