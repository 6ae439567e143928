using System.Reflection;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Orlith;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>
/// The authored record, looks and text tables exactly as the game embeds them, read once for all content tests.
/// </summary>
internal static class ContentRecord
{
    private static readonly Lazy<GameParams> LazyParams = new(() => JsonConvert.DeserializeObject<GameParams>(ReadText("content/GameParams.json"))!);
    private static readonly Lazy<List<HumanoidAppearance>> LazyHumanoids = new(() => ReadHumanoids(ReadText("content/Humanoids.json")));
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> LazyTables = new(ReadTables);

    public static GameParams Params => LazyParams.Value;

    public static List<HumanoidAppearance> Humanoids => LazyHumanoids.Value;

    /// <summary>Language name → key → text, merged over every table file.</summary>
    public static Dictionary<string, Dictionary<string, string>> Tables => LazyTables.Value;

    public static Assembly GameAssembly => typeof(GameParams).Assembly;

    public static string ReadText(string name)
    {
        using var stream = GameAssembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException("Embedded content missed: " + name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static ItemParams Item(string id) => Params.Items.Single(i => i.Id == id);

    /// <summary>Colour pools as authored (byte channels), whatever the record type does with them.</summary>
    public static Dictionary<string, Dictionary<string, int>> ColourPoolSizes { get; } = new();

    private static List<HumanoidAppearance> ReadHumanoids(string json)
    {
        var root = Newtonsoft.Json.Linq.JObject.Parse(json);
        var list = root["Humanoids"]!;
        foreach (var preset in list)
        {
            var sizes = new Dictionary<string, int>();
            foreach (var pool in new[] { "BodyColors", "HairColors", "EyesColors" })
            {
                var entries = preset[pool] as Newtonsoft.Json.Linq.JArray;
                sizes[pool] = entries?.Count ?? 0;
            }

            ColourPoolSizes[(string)preset["Id"]!] = sizes;
        }

        return list.ToObject<List<HumanoidAppearance>>()!;
    }

    /// <summary>
    /// The tables as the game reads them, copied out of the text service so other tests keep a clean one. A key
    /// defined twice (in one file or across files) is a content error here, though the game only warns.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> ReadTables()
    {
        var names = GameAssembly.GetManifestResourceNames().Where(n => n.StartsWith("content/Localization/", StringComparison.Ordinal) && n.EndsWith(".csv", StringComparison.Ordinal)).ToList();
        if (names.Count == 0) throw new FileNotFoundException("No embedded text tables.");

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var rows = CsvTable.Parse(ReadText(name), name);
            if (rows[0].Cells.Count < 3) throw new InvalidDataException(name + ": the header needs English and Russian.");
            foreach (var (line, cells) in rows.Skip(1))
            {
                if (cells.Count != rows[0].Cells.Count) throw new InvalidDataException($"{name}, line {line}: {cells.Count} cells, the header has {rows[0].Cells.Count}.");
                if (!seen.Add(cells[0])) throw new InvalidDataException($"{name}, line {line}: the key '{cells[0]}' is defined twice.");
            }
        }

        LocalizationManager.Reset();
        try
        {
            LocalizationManager.Read();
            return LocalizationManager.Dictionary.ToDictionary(p => p.Key, p => new Dictionary<string, string>(p.Value, StringComparer.Ordinal), StringComparer.Ordinal);
        }
        finally
        {
            LocalizationManager.Reset();
        }
    }

}
