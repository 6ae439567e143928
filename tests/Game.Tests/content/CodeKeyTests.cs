using System.Text.RegularExpressions;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>
/// The text keys written in the game's code must exist in the tables. A literal counts as a key when it looks like
/// one and its area (the part before the first point) is an area of the tables; that catches a misspelt key in any
/// screen without listing every key by hand, while ids such as "GameParams.Url" are left alone.
/// </summary>
public class CodeKeyTests
{
    private static readonly Regex Literal = new("\"([A-Z][A-Za-z]+\\.[A-Z][A-Za-z0-9]*(?:\\.[A-Za-z0-9]+)*)\"", RegexOptions.Compiled);

    // Analytics event names share areas with text keys ("Menu.Play" is both); these are only events.
    private static readonly HashSet<string> EventNames = new(StringComparer.Ordinal)
    {
        "Map.Play", "Map.EnterLocation", "Battle.ItemUsage", "Battle.WeaponUsage", "Creature.DropItem", "Bag.ConsumeItem",
        "Training.Start", "Training.StepCompleted", "Training.Complete", "Quests.QuestOpened", "Quests.QuestCompleted",
        "Village.CheckSpot", "Village.GrabSpot", "Settings.DifficultyChanged", "Settings.GraphicsQualityChanged",
        "Inventory.UseDiscountCoupon", "Inventory.UseBooster", "Craft.CraftItem", "Craft.Augment.Add", "Craft.Augment.Remove",
        "Trader.SellItem", "GameShop.Open", "GameShop.ShowStarterPack",
    };

    public static TheoryData<string, string> KeysInCode()
    {
        var english = ContentRecord.Tables["English"];
        var areas = english.Keys.Select(k => k[..k.IndexOf('.')]).ToHashSet(StringComparer.Ordinal);
        var data = new TheoryData<string, string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Location ids ("Forest.Camp.0") share their areas with the zone texts; they are ids, not keys.
        var locations = Assets.Quorvale.Scripts.GameParamsFile.LoadBuiltIn().Locations.Select(l => l.Id).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            // Comments name code ("<see cref=\"Item.Hash\"/>"), not texts.
            var code = string.Join('\n', File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));
            foreach (Match m in Literal.Matches(code))
            {
                var key = m.Groups[1].Value;
                if (EventNames.Contains(key) || locations.Contains(key) || !areas.Contains(key[..key.IndexOf('.')]) || !seen.Add(key)) continue;
                data.Add(key, Path.GetFileName(file));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KeysInCode))]
    public void Key_written_in_code_has_English_and_Russian_text(string key, string file)
    {
        Assert.True(ContentRecord.Tables["English"].ContainsKey(key), $"{file} names the key '{key}', which has no English text.");
        Assert.True(ContentRecord.Tables["Russian"].ContainsKey(key), $"{file} names the key '{key}', which has no Russian text.");
    }

    private static string SourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Game");
            if (Directory.Exists(candidate)) return candidate;
        }

        throw new DirectoryNotFoundException("The game's source folder (src/Game) was not found above " + AppContext.BaseDirectory);
    }
}
