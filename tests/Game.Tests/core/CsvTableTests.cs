/*
 * Fixes the CSV dialect that CsvTable.Parse accepts: quoting, line ends, blank lines and what
 * happens to malformed quotes. Bad input does not throw; it yields usable rows and a warning, so
 * each case checks both the cells and the number of warnings.
 */
using Assets.Orlith;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class CsvTableTests : GameTest
{
    /// <summary>
    /// Line breaks inside a cell come out as a single \n. An unclosed quote is kept as a literal
    /// character and its row ends at the line end, so the rows after it survive.
    /// </summary>
    public static TheoryData<string, string, string[], int> Dialect => new()
    {
        // case, CSV text, rows (cells joined by "|"), warnings
        { "quoted comma", "Key,English\nA,\"x, y\"", ["Key|English", "A|x, y"], 0 },
        { "doubled quote", "A,\"say \"\"hi\"\"\"", ["A|say \"hi\""], 0 },
        { "multi-line cell", "A,\"line1\nline2\",z", ["A|line1\nline2|z"], 0 },
        { "CRLF rows", "Key,English\r\nA,x\r\nB,y\r\n", ["Key|English", "A|x", "B|y"], 0 },
        { "CRLF inside a cell", "A,\"l1\r\nl2\"\r\nB,y", ["A|l1\nl2", "B|y"], 0 },
        { "empty quoted cell", "A,\"\",x", ["A||x"], 0 },
        { "only an empty quoted cell", "A,\"\"", ["A|"], 0 },
        { "blank lines", "Key,English\n\nA,x\n\r\n\nB,y\n\n", ["Key|English", "A|x", "B|y"], 0 },
        { "short row", "Key,English,Russian\nA\nB,x", ["Key|English|Russian", "A", "B|x"], 0 },
        { "trailing comma", "A,x,", ["A|x|"], 0 },
        { "byte-order mark", "\uFEFFKey,English", ["Key|English"], 0 },
        { "unclosed quote", "Key,English\nA,\"open\nB,y", ["Key|English", "A|\"open", "B|y"], 1 },
        { "text after a closing quote", "A,\"x\"y,z", ["A|xy|z"], 1 },
        { "quote inside an unquoted cell", "A,x\"y", ["A|x\"y"], 1 },
    };

    [Theory]
    [MemberData(nameof(Dialect))]
    public void The_table_dialect(string name, string csv, string[] rows, int warnings)
    {
        var parsed = CsvTable.Parse(csv, name);
        // Joining with a bar makes empty cells visible: "A|x|" has three cells, the last one
        // empty.
        Assert.Equal(rows, parsed.Select(r => string.Join("|", r.Cells)));
        Assert.Equal(warnings, Warnings.Count);
    }

    [Fact]
    public void Warnings_name_the_file_and_the_line_after_multi_line_cells()
    {
        var parsed = CsvTable.Parse("Key,English\nA,\"1\n2\"\nB,\"x\"y\nC,\"never closed\nD,d", "Common.csv");
        Assert.Equal(new[] { 1, 2, 4, 5, 6 }, parsed.Select(r => r.Line));
        Assert.Equal(2, Warnings.Count);
        Assert.StartsWith("Common.csv, line 4:", Warnings[0]);
        Assert.StartsWith("Common.csv, line 5:", Warnings[1]);
    }
}
