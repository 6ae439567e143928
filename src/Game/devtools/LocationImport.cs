using System.Text;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Service;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The developer's import of a locations sheet from the command line: each row is read and checked against the
/// built-in record on its own, so one broken row names its line and the others still come through; the rows that
/// pass are written beside the sheet as JSON. Never part of a play session.
/// </summary>
public static class LocationImport
{
    /// <summary>The report of one import: the rows that passed and a message per row that did not.</summary>
    public sealed record Result(List<Location> Locations, List<string> Problems, int Refused);

    /// <summary>Imports <paramref name="csvPath"/>, prints the report; 0 when at least one row passed and was written.</summary>
    public static int Run(string csvPath, TextWriter output)
    {
        string text;
        try
        {
            text = File.ReadAllText(csvPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine("The sheet could not be read: " + e.Message);
            return 1;
        }

        var result = Import(text);
        foreach (var problem in result.Problems) output.WriteLine(problem);
        if (result.Locations.Count == 0)
        {
            output.WriteLine("No valid row: nothing written.");
            return 1;
        }

        var target = Path.ChangeExtension(csvPath, ".json");
        File.WriteAllText(target, JsonConvert.SerializeObject(result.Locations, Formatting.Indented, GameParamsFile.ReplaceSettings));
        output.WriteLine($"{result.Locations.Count} location(s) imported, {result.Refused} row(s) refused: {target}");
        return 0;
    }

    /// <summary>Reads and checks every row of a sheet against the built-in record.</summary>
    public static Result Import(string csv)
    {
        PrepareRecord();
        var owner = new SceneObject("LocationImport").AddComponent<GameParamsSync>();
        owner.GameParams = GameParams.Instance;
        var locations = new List<Location>();
        var problems = new List<string>();
        var refused = 0;
        var records = Records(csv);
        if (records.Count == 0)
        {
            problems.Add("The sheet is empty.");
            return new Result(locations, problems, 0);
        }

        var header = records[0].Text;
        var heard = new List<string>();
        Log.MessageHandler listen = (message, _, type) =>
        {
            if (type != LogType.Log) heard.Add(message);
        };
        Log.MessageReceived += listen;
        try
        {
            foreach (var (line, row) in records.Skip(1))
            {
                if (row.Trim().Length == 0) continue;
                heard.Clear();
                try
                {
                    var read = LocationsSync.ReadLocations(header + "\n" + row);
                    LocationsSync.Validate(read, owner);
                    locations.AddRange(read);
                    foreach (var message in heard) problems.Add($"Line {line}: {message}");
                }
                catch (Exception e)
                {
                    problems.Add($"Line {line}: {e.Message}");
                    refused++;
                }
            }
        }
        finally
        {
            Log.MessageReceived -= listen;
            owner.SceneObject.Destroy();
        }

        return new Result(locations, problems, refused);
    }

    /// <summary>The built-in record and the factories the check needs, as a battle would have them.</summary>
    private static void PrepareRecord()
    {
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        if (HumanoidAppearanceTable.Instance == null) HumanoidAppearanceTable.Initialize();
        Engine.OverrideItemParams();
        CreatureManager.Install();
    }

    /// <summary>The sheet's records with the line each starts on; a quoted cell may run over several lines.</summary>
    public static List<(int Line, string Text)> Records(string csv)
    {
        var records = new List<(int, string)>();
        var current = new StringBuilder();
        var quoted = false;
        var line = 1;
        var start = 1;
        for (var i = 0; i < csv.Length; i++)
        {
            var c = csv[i];
            if (c == '"') quoted = !quoted;
            if (c == '\n' && !quoted)
            {
                if (current.Length > 0 && current[^1] == '\r') current.Length--;
                records.Add((start, current.ToString()));
                current.Clear();
                line++;
                start = line;
                continue;
            }

            if (c == '\n') line++;
            current.Append(c);
        }

        if (current.Length > 0) records.Add((start, current.ToString()));
        // Blank lines before the header are not the header.
        while (records.Count > 0 && records[0].Item2.Trim().Length == 0) records.RemoveAt(0);
        return records;
    }
}
