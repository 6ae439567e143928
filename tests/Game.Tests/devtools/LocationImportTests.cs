/*
 * Runs the location import on sheets written to the data folder and checks its exit code, its
 * report and the JSON file left beside the sheet. Rows are judged one by one: the valid ones are
 * written and the others reported by line. The code is 0 once a row is accepted and 1 when nothing
 * could be written. Records, which splits the sheet and numbers its lines, is also tested
 * directly.
 */
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class LocationImportTests : GameTest
{
    private const string Header = "Id,Zone,Background,UnlockedBy,Progress,Difficulty,Count,Enemies,EnemyGroups,RandomGroups,Boss,Lootboxes,RegularReward,OneTimeReward,DropItems";

    [Fact]
    public void Bad_rows_are_reported_by_line_and_the_good_ones_written_beside_the_sheet()
    {
        var sheet = string.Join("\n",
            Header,
            "Dev.1,Forest,Glade,,1,0,5,\"Boar Drop=Gold*3/50%,\nDummy\",,,,,Gold=5,,",
            "Dev.2,Forest,Glade,,one,0,5,Boar,,,,,,,",
            "Dev.3,Forest,Glade,,2,0,5,Nobody,,,,,,,",
            "Dev.4,Forest,Glade,,3,0,5,Boar,,,,,NoSuchItem=1,,");
        var path = Path.Combine(DataFolder, "locations.csv");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, sheet);
        var output = new StringWriter();

        var code = LocationImport.Run(path, output);

        var report = output.ToString();
        Assert.Equal(0, code);
        Assert.Contains("Line 4: ", report);
        Assert.Contains("Line 5: ", report);
        Assert.Contains("Nobody", report);
        Assert.Contains("Line 6: ", report);
        Assert.Contains("NoSuchItem", report);
        Assert.DoesNotContain("Line 2:", report);
        Assert.Contains("1 location(s) imported, 3 row(s) refused", report);
        var written = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Assets.Quorvale.Scripts.Data.Location>>(File.ReadAllText(Path.ChangeExtension(path, ".json")))!;
        var location = Assert.Single(written);
        Assert.Equal(("Dev.1", 2), (location.Id, location.Enemies.Count));
    }

    /// <summary>
    /// The header alone does not make a sheet valid: with its one row refused, the result is the
    /// same code 1 and missing JSON file as for an empty sheet.
    /// </summary>
    [Theory]
    [InlineData(Header + "\nDev.2,Forest,Glade,,one,0,5,Boar,,,,,,,", "Line 2: ")]
    [InlineData("", "The sheet is empty.")]
    public void Nothing_is_written_when_no_row_is_valid(string sheet, string problem)
    {
        var path = Path.Combine(DataFolder, "broken.csv");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, sheet);
        var output = new StringWriter();

        Assert.Equal(1, LocationImport.Run(path, output));
        Assert.Contains(problem, output.ToString());
        Assert.Contains("nothing written", output.ToString());
        Assert.False(File.Exists(Path.ChangeExtension(path, ".json")));
    }

    [Fact]
    public void A_missing_sheet_is_a_message()
    {
        var output = new StringWriter();
        Assert.Equal(1, LocationImport.Run(Path.Combine(DataFolder, "none.csv"), output));
        Assert.StartsWith("The sheet could not be read", output.ToString());
    }

    [Fact]
    public void Records_keep_the_line_they_start_on()
    {
        var records = LocationImport.Records("\nA,B\r\n1,\"two\nlines\"\n3,\"say \"\"hi\"\"\"\n");

        Assert.Equal(new[] { (2, "A,B"), (3, "1,\"two\nlines\""), (5, "3,\"say \"\"hi\"\"\"") }, records);
    }
}
