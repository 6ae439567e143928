using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// What a container holds: "Id:min-max". The count is drawn from min included to max excluded, as the content
/// tables were tuned ("Gold:10-20" gives 10 to 19); equal bounds give that number.
/// </summary>
public static partial class ContainerContents
{
    public static (string Id, int Min, int Max) Parse(string value)
    {
        var match = Pattern().Match(value ?? "");
        if (!match.Success) throw new FormatException("Container contents malformed: '" + value + "' (expected Id:min-max).");
        return (match.Groups[1].Value, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    public static Item Roll(string value, EngineRandom random)
    {
        var (id, min, max) = Parse(value);
        return new Item(id, random.Range(min, max));
    }

    /// <summary>Throws, naming the container, when a container's contents are malformed or name no item of the record.</summary>
    public static void Check(GameParams record)
    {
        foreach (var item in record.Items)
        {
            if (item.Type != Assets.Lattimer.Tarnhollow.Scripts.Enums.ItemType.Container) continue;
            var contains = item.FindProperty(Assets.Lattimer.Tarnhollow.Scripts.Enums.PropertyId.Contains)
                           ?? throw new InvalidDataException("Contains missed: the container " + item.Id + " holds nothing.");
            (string Id, int Min, int Max) parsed;
            try
            {
                parsed = Parse(contains.Value);
            }
            catch (FormatException e)
            {
                throw new InvalidDataException(item.Id + ": " + e.Message, e);
            }

            if (!record.Items.Any(i => i.Id == parsed.Id)) throw new InvalidDataException("The container " + item.Id + " holds an unknown item: " + parsed.Id + ".");
            if (parsed.Max < parsed.Min) throw new InvalidDataException("The container " + item.Id + " holds a range that runs backwards: " + contains.Value + ".");
        }
    }

    [GeneratedRegex(@"(\w+):(\d+)-(\d+)")]
    private static partial Regex Pattern();
}
