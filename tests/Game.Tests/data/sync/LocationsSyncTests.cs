/*
 * Exercises LocationsSync from its smallest readers up to the full import. The cell readers for
 * enemies, rewards and lootboxes are tried alone, then ReadLocations turns a whole CSV text into
 * locations, and Import adds validation and storage into a GameParams record. ResolveDrop is
 * checked apart, on locations placed straight into Params. The sheet tests share a CSV fixture
 * that is looked up on disk, and logged messages are read back through Errors and Infos.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Data.Sync;

public class LocationsSyncTests : DataTest
{
    /// <summary>
    /// Distance is the absolute difference in Progress. From 4, TieA (2) and TieB (6) are both 2
    /// away and Far (7) is 3 away, so Wolf resolves to TieA, the first listed. Boar resolves to
    /// Same at distance 0. From 8, Far is 1 away and beats TieB at 2.
    /// </summary>
    [Fact]
    public void DropsComeFromTheLocationNearestInProgressAndTheFirstListedOnATie()
    {
        Params.Locations.AddRange(new[]
        {
            Place("Far", 7, ("Wolf", "Far")),
            Place("TieA", 2, ("Wolf", "TieA")),
            Place("Same", 4, ("Boar", "Same")),
            Place("TieB", 6, ("Wolf", "TieB"), ("Boar", "TieB")),
        });
        // Ogre stands only among the bosses, so the empty result expected for it below shows that
        // ResolveDrop searches Enemies and not Bosses.
        Params.Locations[0].Bosses.Add(new LocationEnemy("Ogre") { Drop = { new ItemReward("Club", 1) } });
        var here = new Location { Progress = 4 };

        Assert.Equal("TieA", LocationsSync.ResolveDrop(here, "Wolf")[0].Id);
        Assert.Equal("Same", LocationsSync.ResolveDrop(here, "Boar")[0].Id);
        Assert.Equal("Far", LocationsSync.ResolveDrop(new Location { Progress = 8 }, "Wolf")[0].Id);
        // The very list of the found location comes back, not a copy, so a caller that changes the
        // result changes the location too.
        Assert.Same(Params.Locations[2].Enemies[0].Drop, LocationsSync.ResolveDrop(here, "Boar"));
        Assert.Empty(LocationsSync.ResolveDrop(here, "Ogre"));
        Assert.Empty(LocationsSync.ResolveDrop(here, "Nobody"));
    }

    /// <summary>
    /// Meta is filled only when the entry has exactly two parts. With "orc:a:b" the id is still
    /// "orc", but both later parts are dropped. Chance is 1 when the entry gives none.
    /// </summary>
    [Theory]
    [InlineData("orc:elite", "orc", "elite")]
    [InlineData("orc:a:b", "orc", "")]
    [InlineData("orc", "orc", "")]
    public void EnemyEntriesSplitAtTheColon(string input, string id, string meta)
    {
        var enemy = LocationsSync.ReadEnemy(input);

        Assert.Equal((id, meta, 1), (enemy.Id, enemy.Meta, enemy.Chance));
        Assert.Empty(enemy.Drop);
    }

    /// <summary>
    /// A single number serves as both Min and Max, and a missing Chance means 100. Only the first
    /// two numbers of a range count, so "3-5-9" reads as 3-5. Empty input gives an empty list, not
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("Potion=2-4 Chance=30", "Potion 2-4 30")]
    [InlineData("Potion=3", "Potion 3-3 100")]
    [InlineData("Potion=3-5-9", "Potion 3-5 100")]
    [InlineData("Gold=5-9 Chance=50\nApple=2", "Gold 5-9 50;Apple 2-2 100")]
    [InlineData("", "")]
    public void RewardsAreReadOnePerLine(string input, string expected) =>
        Assert.Equal(expected, string.Join(";", LocationsSync.ReadReward(input).Select(r => $"{r.Id} {r.Min}-{r.Max} {r.Chance}")));

    [Fact]
    public void ARewardWithoutAnIdNamesTheWholeInput() =>
        Assert.Contains("=5 Chance=3", Assert.Throws<ArgumentException>(() => LocationsSync.ReadReward("=5 Chance=3")).Message);

    /// <summary>
    /// "Potion" has no value and the second input repeats a key. Each must throw and also leave
    /// exactly one logged error.
    /// </summary>
    [Theory]
    [InlineData("Potion")]
    [InlineData("Potion=1 Potion=2")]
    public void BrokenTokensAreLoggedAndFail(string input)
    {
        Assert.Throws<FormatException>(() => LocationsSync.ParseSpaceSeparated(input));
        Assert.Single(Errors);
    }

    [Fact]
    public void LootboxesReadAsIdAndCount()
    {
        var box = LocationsSync.ReadLootbox("  Chest=3 ");
        Assert.Equal(("Chest", 3), (box.Id, box.Count));
    }

    /// <summary>
    /// Expected values mirror the fixture cell by cell, so a change to Locations.csv has to be
    /// matched here. The two rows differ on purpose: the first has no boss and no UnlockedBy, the
    /// second has a comma inside a quoted cell, a group, a boss and one faulty drop entry.
    /// </summary>
    [Fact]
    public void TheLocationsSheetIsImportedFromCsv()
    {
        var locations = LocationsSync.ReadLocations(Fixture());

        Assert.Equal(new[] { "Forest.1", "Forest.2" }, locations.Select(l => l.Id));
        var first = locations[0];
        Assert.Equal(("Forest", "Glade", "", 1, 0, 5), (first.ZoneId, first.Background, first.UnlockedBy, first.Progress, first.Difficulty, first.EnemyCount));
        Assert.Equal("Wolf 50 [Gold 9-11 100, Fang 1-1 25]; Boar 1 []", Enemies(first));
        Assert.Equal("Chest×1", string.Join(",", first.Lootboxes.Select(b => b.Id + "×" + b.Count)));
        Assert.Equal("Gold 5-9 50;Apple 2-2 100", Rewards(first.Reward!.RegularItems));
        Assert.Equal("Sword 1-1 100", Rewards(first.Reward.OneTimeItems));
        Assert.Empty(first.Bosses);

        var second = locations[1];
        Assert.Equal("Dark, old wood", second.Background);
        Assert.Equal("Forest.1", second.UnlockedBy);
        Assert.Equal("Wolf 1 [Fang 2-2 50]; Boar 3 []", Enemies(second));
        var group = Assert.Single(second.EnemyGroups);
        Assert.Equal((-1, "Wolf,Boar:Big"), (group.Index, string.Join(",", group.Enemies)));
        Assert.Null(group.Positions);
        // RandomGroups keeps the JSON text as it stands in the cell, while RandomGroupsDict gives
        // the same data under integer keys, so the JSON key "2" is found as 2.
        Assert.Equal("{\"2\": 20}", second.RandomGroups);
        Assert.Equal(20, second.RandomGroupsDict[2]);
        Assert.Equal(("Ogre", "Elite"), (second.Bosses[0].Id, second.Bosses[0].Meta));
        Assert.Equal("Fang 1-1 10", Rewards(second.Reward!.DropItems));

        // "Hide=2" is no drop entry: reported, and the enemy still joins the location.
        Assert.Equal(new[] { "Incorrect drop for Boar in Forest.2." }, Errors);
    }

    /// <summary>
    /// The cases are a repeated header, a row with fewer cells than the header, a missing column
    /// and a Progress that is no number. The last expects an empty message, which any text
    /// contains, so there only the exception type is checked.
    /// </summary>
    [Theory]
    [InlineData("Id,Id\nA,B", "repeated")]
    [InlineData("Id,Zone\nA", "cells")]
    [InlineData("Id\nA", "Column missed")]
    [InlineData("Id,Zone,Background,UnlockedBy,Progress,Difficulty,Count,Enemies,EnemyGroups,RandomGroups,Boss,Lootboxes,RegularReward,OneTimeReward,DropItems\nA,F,B,,one,0,0,,,,,,,,", "")]
    public void BrokenSheetsStopTheImport(string csv, string message)
    {
        var error = Assert.ThrowsAny<FormatException>(() => LocationsSync.ReadLocations(csv));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ImportValidatesAndStoresIntoTheBuiltInRecord()
    {
        var record = new GameParams { Items = TestItems.All(), Creatures = { new CreatureBase { Id = "Wolf" }, new CreatureBase { Id = "Boar" } } };
        // The first fixture row has Fang among its drops, and validation refuses an item id that
        // the record does not hold.
        record.Items.Add(new ItemParams { Id = "Fang", Type = ItemType.Loot });
        var owner = new SceneObject("Params").AddComponent<GameParamsSync>();
        owner.GameParams = record;

        var locations = LocationsSync.Import(FixtureFirstRowOnly(), owner);

        // Import hands back the list it has stored, and the owner's record must also be the one
        // that GameParams.Instance returns.
        Assert.Same(locations, record.Locations);
        Assert.Same(record, GameParams.Instance);
        Assert.Contains("<color=green>Locations validated.</color>", Infos);
    }

    /// <summary>
    /// Each row breaks one lookup: an item in an enemy drop, an item in a reward, and a creature.
    /// The record must still have no locations afterwards, so validation has to finish before
    /// anything is stored.
    /// </summary>
    [Theory]
    [InlineData("Sword=1", "Wolf Drop=Nope/10%", "Item params missed: Nope.")]
    [InlineData("Nope=1", "Wolf", "Unknown reward: Nope.")]
    [InlineData("Sword=1", "Dragon", "Creature params missed: Dragon.")]
    public void ValidationRefusesUnknownIdsAndStoresNothing(string oneTime, string enemies, string message)
    {
        var record = new GameParams { Items = TestItems.All(), Creatures = { new CreatureBase { Id = "Wolf" } } };
        var owner = new SceneObject("Params").AddComponent<GameParamsSync>();
        owner.GameParams = record;
        // The row has fifteen cells, like the header, with five empty ones between the enemies and
        // the one-time reward. Both values go in unquoted, so neither may contain a comma or a
        // line break.
        var csv = "Id,Zone,Background,UnlockedBy,Progress,Difficulty,Count,Enemies,EnemyGroups,RandomGroups,Boss,Lootboxes,RegularReward,OneTimeReward,DropItems\n"
                  + $"X,Forest,Glade,,1,0,1,{enemies},,,,,,{oneTime},";

        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => LocationsSync.Import(csv, owner)).Message);
        Assert.Empty(record.Locations);
    }

    /// <summary>
    /// Gives each enemy a single drop, named after the location in the calls above, so the id of a
    /// resolved drop tells which location it came from.
    /// </summary>
    private static Location Place(string id, int progress, params (string Enemy, string Drop)[] enemies)
    {
        var location = new Location { Id = id, Progress = progress };
        foreach (var (enemy, drop) in enemies) location.Enemies.Add(new LocationEnemy(enemy) { Drop = { new ItemReward(drop, 1) } });
        return location;
    }

    private static string Enemies(Location location) =>
        string.Join("; ", location.Enemies.Select(e => $"{e.Id} {e.Chance} [{string.Join(", ", e.Drop.Select(d => $"{d.Id} {d.Min}-{d.Max} {d.Chance}"))}]"));

    private static string Rewards(List<ItemReward> rewards) => string.Join(";", rewards.Select(r => $"{r.Id} {r.Min}-{r.Max} {r.Chance}"));

    /// <summary>
    /// Splits at "\r\n" only, so a bare "\n" inside a quoted cell stays within its row. The fixture
    /// must therefore keep its "\r\n" row ends; with plain "\n" there would be no second element
    /// and the index would fail.
    /// </summary>
    private static string FixtureFirstRowOnly()
    {
        var lines = Fixture().Split("\r\n");
        return lines[0] + "\r\n" + lines[1].Replace("Boar", "Wolf", StringComparison.Ordinal).Replace("Apple=2", "Rock=1", StringComparison.Ordinal) + "\r\n";
    }

    /// <summary>
    /// Climbs from the build output folder through its parents until the fixture is found, so the
    /// depth of that folder does not matter. Past the root, Parent is null, the loop ends and the
    /// exception names the file.
    /// </summary>
    private static string Fixture()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "Game.Tests", "data", "fixtures", "Locations.csv");
            if (File.Exists(path)) return File.ReadAllText(path);
        }

        throw new FileNotFoundException("Fixture missed: Locations.csv");
    }
}
