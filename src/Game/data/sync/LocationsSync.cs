/*
 * Fills the Locations list that play-time lookups read. Sync downloads the sheet and passes its
 * text to ParseSheet, which finds the parameter owner and calls Import. Import parses the rows,
 * validates them against the owner's record and only then stores them. Cells have small text
 * formats of their own, read by the Read methods and the two patterns at the end. Most malformed
 * text throws, while a doubtful drop is logged and the import goes on.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// At play time: reads enemy entries and finds a creature's drops for a location. At authoring time: imports the
/// locations sheet of the content spreadsheet into the built-in parameter record beside it. Nothing in the game
/// calls the import.
/// </summary>
public partial class LocationsSync : Component
{
    /// <summary>The spreadsheet's id.</summary>
    public string TableId = "";

    /// <summary>The tab's id.</summary>
    public string SheetId = "";

    /// <summary>The CSV export address, {0} the spreadsheet id and {1} the tab id (both escaped); https only.</summary>
    public string ExportAddress = "";

    public bool MinTest;
    public string Output = "";

    /// <summary>The drops of a creature as the location nearest in progress lists it; shared, not copied.</summary>
    public static List<ItemReward> ResolveDrop(Location location, string creatureId)
    {
        // The sort is stable, so locations at equal distance keep their order in the record. For
        // progress 5, a creature listed at 3 and at 9 takes its drops from 3, the distances being
        // 2 and 4.
        var nearest = GameParams.Required.Locations.OrderBy(l => Math.Abs(l.Progress - location.Progress));

        foreach (var candidate in nearest)
        {
            foreach (var enemy in candidate.Enemies)
            {
                // The first entry with this id ends the search, even if it has no drops. Only
                // Enemies is searched, not groups or bosses.
                if (enemy.Id == creatureId) return enemy.Drop ?? new List<ItemReward>();
            }
        }

        return new List<ItemReward>();
    }

    /// <summary>"orc" or "orc:elite" (the part after the colon is the enemy's meta).</summary>
    public static LocationEnemy ReadEnemy(string input)
    {
        var parts = input.Split(':');
        var enemy = new LocationEnemy(parts[0]);
        // Text with more than one colon leaves Meta as the constructor set it.
        if (parts.Length == 2) enemy.Meta = parts[1];
        return enemy;
    }

    /// <summary>One reward per line: "Id=n" or "Id=a-b", optionally "Chance=p" (100 when absent).</summary>
    public static List<ItemReward> ReadReward(string input)
    {
        var rewards = new List<ItemReward>();

        foreach (var line in ParseSpaceSeparated(input))
        {
            if (line.Count == 0) continue;

            // The id is the key of the first token, so the map has to keep insertion order and
            // Chance has to come later. "Gold=5-10 Chance=50" gives 5 to 10 Gold at 50.
            var (id, amount) = line.GetAt(0);
            if (id.Length == 0) throw new ArgumentException("Reward without an id: " + input, nameof(input));

            var ends = amount.Split('-');
            var min = int.Parse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture);
            // A single number serves as both ends: "Apple=2" means exactly 2.
            var max = ends.Length > 1 ? int.Parse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture) : min;
            var chance = line.TryGetValue("Chance", out var text) ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : 100;

            rewards.Add(new ItemReward(id, min, max, chance));
        }

        return rewards;
    }

    /// <summary>"Chest=2": that many lootboxes of that id.</summary>
    public static Lootbox ReadLootbox(string input)
    {
        var parts = input.Trim().Split('=');
        return new Lootbox { Id = parts[0], Count = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture) };
    }

    /// <summary>One map per line of "key=value" tokens separated by single spaces; an empty line gives an empty map.</summary>
    public static List<OrderedDictionary<string, string>> ParseSpaceSeparated(string input)
    {
        var lines = new List<OrderedDictionary<string, string>>();
        if (string.IsNullOrEmpty(input)) return lines;

        foreach (var raw in input.Split('\n'))
        {
            // Trimming also removes the carriage return left when a text with Windows line endings
            // is split at the line feed.
            var line = raw.Trim();
            var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
            lines.Add(map);
            if (line.Length == 0) continue;

            foreach (var token in line.Split(' '))
            {
                // Splits at the first '=' only, so a value may contain more of them.
                var pair = token.Split('=', 2);
                // Fail always throws, so the next line can count on two parts. A double space ends
                // up here as well, because it yields an empty token.
                if (pair.Length < 2) Fail("Token without '='", line);
                if (!map.TryAdd(pair[0], pair[1])) Fail("Key repeated", line);
            }
        }

        return lines;
    }

    /// <summary>The locations of a sheet's CSV text; broken rows stop the import, doubtful drops are reported.</summary>
    public static List<Location> ReadLocations(string csv) => ContentCsv.Read(csv).Select(ReadLocation).ToList();

    /// <summary>Imports a sheet into the built-in record of the parameter owner on this object, once it validates.</summary>
    public void ParseSheet(string text)
    {
        var owner = GetComponent<GameParamsSync>() ?? throw new InvalidOperationException("GameParamsSync missed beside LocationsSync.");
        Import(text, owner);
    }

    /// <summary>The importer's plain entry point for tools: reads, validates and stores the locations into <paramref name="owner"/>'s record.</summary>
    public static List<Location> Import(string csv, GameParamsSync owner)
    {
        var locations = ReadLocations(csv);
        // Has to precede the store: it loads the owner's record if there is none, and a throw
        // leaves the previous locations in place.
        Validate(locations, owner);
        owner.GameParams!.Locations = locations;
        return locations;
    }

    /// <summary>Downloads the sheet and imports it.</summary>
    public void Sync()
    {
        if (string.IsNullOrWhiteSpace(ExportAddress)) throw new InvalidOperationException("LocationsSync.ExportAddress is not set.");

        var url = string.Format(CultureInfo.InvariantCulture, ExportAddress, Uri.EscapeDataString(TableId), Uri.EscapeDataString(SheetId));
        // Checked after formatting, as the address is complete only once both ids are filled in.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            throw new InvalidOperationException("LocationsSync.ExportAddress is not an https address: " + url);
        }

        // The import runs in the callback, so a caller must not take Sync's return as a sign that
        // the locations are stored.
        Downloader.Download(url, request =>
        {
            if (request.Error != null)
            {
                Log.Error("Locations download failed: " + request.Error);
                return;
            }

            Log.Info("Downloaded: " + url);
            ParseSheet(request.Text);
        });
    }

    /// <summary>Every drop, reward and enemy of the locations must exist in the built-in record.</summary>
    public static void Validate(List<Location> locations, GameParamsSync owner)
    {
        // The record becomes the current instance and the item overrides are applied before any
        // check, because the items and creatures built below are not handed the record themselves.
        // The instance stays set afterwards.
        var record = owner.GameParams ??= GameParamsFile.LoadBuiltIn();
        GameParams.Instance = record;
        Engine.OverrideItemParams();

        foreach (var location in locations)
        {
            foreach (var enemy in location.Enemies)
            {
                // The value is discarded; the line is there for the parameter lookup of the drop's
                // id.
                foreach (var drop in enemy.Drop) _ = new Item(drop.Id, 1).Params;
                PrepareCreature(record, enemy);
            }

            foreach (var group in location.EnemyGroups)
            {
                // Group entries are still text in the form ReadEnemy accepts, unlike
                // location.Enemies, which is parsed already.
                foreach (var entry in group.Enemies) PrepareCreature(record, ReadEnemy(entry));
            }

            // A location without a reward counts as one with empty lists.
            var reward = location.Reward ?? new LocationReward();
            foreach (var item in reward.RegularItems.Concat(reward.OneTimeItems))
            {
                if (!record.Items.Any(p => p.Id == item.Id)) throw new InvalidOperationException("Unknown reward: " + item.Id + ".");
            }
        }

        Log.Info("<color=green>Locations validated.</color>");
    }

    /// <summary>
    /// Builds one location from one row. The columns read here must be in the header even when
    /// their cells are empty.
    /// </summary>
    private static Location ReadLocation(OrderedDictionary<string, string> row)
    {
        var id = Cell(row, "Id");
        var location = new Location
        {
            Id = id,
            ZoneId = Cell(row, "Zone"),
            Background = Cell(row, "Background"),
            UnlockedBy = Cell(row, "UnlockedBy"),
            Progress = Int(row, "Progress"),
            Difficulty = Int(row, "Difficulty"),
            EnemyCount = Int(row, "Count"),
            Reward = new LocationReward
            {
                RegularItems = ReadReward(Cell(row, "RegularReward")),
                OneTimeItems = ReadReward(Cell(row, "OneTimeReward")),
                DropItems = ReadReward(Cell(row, "DropItems")),
            },
        };

        // One match is one enemy. A Drop part runs to the end of its line, so the next enemy after
        // it has to start on a new line.
        foreach (Match match in EnemyPattern().Matches(Cell(row, "Enemies"))) location.Enemies.Add(ReadEnemyEntry(match, id));

        var groups = Cell(row, "EnemyGroups");
        if (groups.Length > 0)
        {
            foreach (var line in ContentCsv.Lines(groups).Where(l => l.Trim().Length > 0))
            {
                // Each group is a JSON object on a single line, since the cell is split at line
                // breaks first. A line holding the JSON literal null is refused.
                location.EnemyGroups.Add(JsonFields.FromJson<EnemyGroup>(line) ?? throw new FormatException("Enemy group missed in " + id + ": " + line));
            }
        }

        location.RandomGroups = Cell(row, "RandomGroups");

        var boss = Cell(row, "Boss");
        if (boss.Length > 0) location.Bosses.Add(ReadEnemy(boss));

        var lootboxes = Cell(row, "Lootboxes");
        if (lootboxes.Length > 0)
        {
            foreach (var line in ContentCsv.Lines(lootboxes).Where(l => l.Trim().Length > 0)) location.Lootboxes.Add(ReadLootbox(line));
        }

        return location;
    }

    /// <summary>
    /// For "orc Chance=50 Drop=Gold*5/30%, Apple/10%" the id is orc, its chance 50, and the drops
    /// are 4 to 6 Gold at 30 and one Apple at 10. Without a Chance part the enemy keeps its initial
    /// chance.
    /// </summary>
    private static LocationEnemy ReadEnemyEntry(Match match, string locationId)
    {
        var enemy = ReadEnemy(match.Groups[1].Value);

        if (match.Groups["Chance"].Success) enemy.Chance = int.Parse(match.Groups["Chance"].Value, NumberStyles.None, CultureInfo.InvariantCulture);

        var drop = match.Groups["Drop"];
        if (!drop.Success) return enemy;

        var entries = DropPattern().Matches(drop.Value);

        foreach (Match entry in entries)
        {
            var itemId = entry.Groups["Drop"].Value;
            // A missing count means 1. For Gold the lower end is held at 1, so a written 1 gives 1
            // to 2 rather than 0 to 2.
            var count = entry.Groups["Count"].Success ? int.Parse(entry.Groups["Count"].Value, NumberStyles.None, CultureInfo.InvariantCulture) : 1;
            var chance = int.Parse(entry.Groups["Chance"].Value, NumberStyles.None, CultureInfo.InvariantCulture);

            // Gold drops a little around the written amount.
            enemy.Drop.Add(itemId == "Gold" ? new ItemReward(itemId, Math.Max(count - 1, 1), count + 1, chance) : new ItemReward(itemId, count, count, chance));
        }

        // An '=' inside the drop text shows that another part was swallowed, as in "Drop=Apple/10%
        // Chance=50", where the chance is not read. The enemy is still returned with the drops
        // that did match.
        if (entries.Count == 0 || drop.Value.Contains('=', StringComparison.Ordinal))
        {
            Log.Error("Incorrect drop for " + enemy.Id + " in " + locationId + ".");
        }

        return enemy;
    }

    private static void PrepareCreature(GameParams record, LocationEnemy enemy)
    {
        var factory = Creature.StateFactory;

        // With a factory registered, the creature is actually built and dropped again, which also
        // puts its meta to use. Without one, only the id is looked up in the record.
        if (factory != null)
        {
            _ = factory(enemy.Id, 0, 1, enemy.Meta, 1);
            return;
        }

        if (!record.Creatures.Any(c => c.Id == enemy.Id)) throw new InvalidOperationException("Creature params missed: " + enemy.Id + ".");
    }

    /// <summary>
    /// A missing column throws, whereas an empty cell comes back as an empty string that callers
    /// treat as "nothing given".
    /// </summary>
    private static string Cell(OrderedDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var value) ? value : throw new FormatException("Column missed in the locations sheet: " + column + ".");

    /// <summary>
    /// Unlike text columns, number columns may not be empty: parsing an empty cell throws.
    /// </summary>
    private static int Int(OrderedDictionary<string, string> row, string column) =>
        int.Parse(Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static void Fail(string message, string line)
    {
        Log.Error(message + ": " + line);
        throw new FormatException(message + ": " + line);
    }

    /// <summary>
    /// .NET numbers unnamed groups before named ones, so group 1 is the enemy's id. The dot stops
    /// at a line feed, which confines a drop list to one line.
    /// </summary>
    [GeneratedRegex(@"(\w+) *(Chance=(?<Chance>\d+))* *(Drop=(?<Drop>.*))*")]
    private static partial Regex EnemyPattern();

    /// <summary>
    /// The star is what separates id from count: "Apple*3/10%" is three of Apple, while
    /// "Apple3/10%" is one item with the id Apple3.
    /// </summary>
    [GeneratedRegex(@"((?<Drop>\w+)\*?(?<Count>\d+)*\/(?<Chance>\d+)%)")]
    private static partial Regex DropPattern();
}
