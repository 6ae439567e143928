/*
 * Checks the content embedded in the game by loading it for real and running start-up steps over
 * it. The constructor installs the loaded record as GameParams.Instance and then calls
 * Engine.OverrideItemParams, so item lookups in the tests work on shipped definitions. The tests
 * then cover counts, content checks, item level-ups, appearance presets and quest items. One test
 * clears the shared instance to see start-up fill it again.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data.Params;

/// <summary>The record the game ships with, read the way start-up reads it.</summary>
public class BuiltInContentTests : GameTest
{
    private readonly GameParams _record = GameParamsFile.LoadBuiltIn();

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own loaded record. The
    /// record is installed before the engine call so that the shared instance is already in place
    /// when item parameters are overridden.
    /// </summary>
    public BuiltInContentTests()
    {
        GameParams.Instance = _record;
        Engine.OverrideItemParams();
    }

    [Fact]
    public void TheBuiltInRecordKeepsTheCodeDefinedPartsAndHoldsTheAuthoredOnes()
    {
        Assert.NotEmpty(_record.Items);
        Assert.NotEmpty(_record.Creatures);
        Assert.NotEmpty(_record.Locations);
        // Exact counts: adding or removing a skill or a start hero means changing these numbers
        // too.
        Assert.Equal(61, _record.Skills.Count);
        Assert.Equal(8, _record.StartHeroes.Count);
        Assert.Equal(12, _record.StashTimeoutHours);
        Assert.True(_record.Version > 0);
    }

    [Fact]
    public void TheBuiltInRecordPassesTheChecksEveryDownloadedRecordMustPass() => Assert.Empty(GameParamsCheck.Problems(_record));

    [Fact]
    public void EveryStartHeroItemIsDefined()
    {
        foreach (var item in _record.StartHeroes.SelectMany(h => h.Equipped)) Assert.Equal(item.Id, item.Params.Id);
    }

    [Fact]
    public void EveryEquipmentDefinitionRegeneratesAtTheNextLevelWithoutAContentError()
    {
        var equipment = _record.Items.Where(i => i.Type is ItemType.Weapon or ItemType.Armor or ItemType.Helmet or ItemType.Shield).ToList();
        // Without this check an empty selection would let the loop below pass having tested
        // nothing.
        Assert.NotEmpty(equipment);

        foreach (var definition in equipment)
        {
            // The LevelUp modifier makes Params produce a derived definition instead of the plain
            // one; a level 3 weapon must come back as level 4 with a price above zero.
            var up = new Item(definition.Id, new Modifier(ItemModifier.LevelUp, 1), 1).Params;
            Assert.Equal(definition.Level + 1, up.Level);
            Assert.True(up.Weight >= 0 && up.Price > 0, definition.Id);
        }
    }

    [Fact]
    public void StartUpInstallsTheBuiltInRecordWhenTheSceneSetNone()
    {
        // Undoes the constructor's install, because Initialize leaves a record that is already
        // there. The component gets no GameParams of its own, so it must fall back to the built-in
        // content.
        GameParams.Instance = null;

        new Tollivar.Engine.SceneObject("Params").AddComponent<GameParamsSync>().Initialize();

        Assert.Equal(_record.Items.Count, GameParams.Instance!.Items.Count);
    }

    [Fact]
    public void TheAppearancePresetsLoad()
    {
        HumanoidAppearanceTable.Initialize();

        Assert.NotEmpty(HumanoidAppearanceTable.Instance!.Humanoids);
        Assert.All(HumanoidAppearanceTable.Instance.Humanoids, h => Assert.False(string.IsNullOrEmpty(h.Id)));
        // The creature factory picks body and eye colours from these pools; an empty one fails every such enemy.
        Assert.All(HumanoidAppearanceTable.Instance.Humanoids, h =>
        {
            Assert.NotEmpty(h.BodyColors);
            Assert.NotEmpty(h.EyesColors);
        });
    }

    [Fact]
    public void PresetColoursAreReadAsBytes()
    {
        // The second colour leaves out "a" and the preset leaves out HairColors, which pins the
        // defaults: alpha 255 and an empty list instead of null.
        var table = HumanoidAppearanceTable.Parse("""{"Humanoids":[{"Id":"A","BodyColors":[{"r":255,"g":0,"b":51,"a":255}],"EyesColors":[{"r":0,"g":0,"b":0}]}]}""");

        Assert.Equal(new Tollivar.Engine.Color32(255, 0, 51, 255), table.Humanoids[0].BodyColors[0].ToColor32());
        Assert.Equal(255, table.Humanoids[0].EyesColors[0].ToColor32().A);
        Assert.Empty(table.Humanoids[0].HairColors);
    }

    [Fact]
    public void EveryDailyQuestItemResolves()
    {
        var sync = new Tollivar.Engine.SceneObject("Params").AddComponent<GameParamsSync>();
        sync.GameParams = _record;

        // Validate runs over the quest items and throws nothing if they resolve; the record must
        // still be the installed one afterwards.
        sync.Validate();

        Assert.Same(_record, GameParams.Instance);
    }
}
