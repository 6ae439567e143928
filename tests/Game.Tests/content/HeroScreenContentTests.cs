/*
 * Compares the content with the texts, skill layout and containers that the hero screens depend
 * on. ScreenKeys builds label keys from a fixed list, enum names and the properties found on
 * items, and a theory looks up each key in both language tables. The layout and container tests
 * run SkillTreeLayout.Parse and ContainerContents.Check twice over: once on the real content,
 * which must pass, and then on small broken inputs, which must throw InvalidDataException with a
 * message naming the fault.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>
/// What the hero screens build their texts from must exist in the content: every label key they put together, the
/// skill tree's layout over the skill table, and containers whose contents resolve.
/// </summary>
public class HeroScreenContentTests
{
    public static TheoryData<string> ScreenKeys()
    {
        var keys = new List<string>
        {
            "State.Health", "State.Stamina", "State.StaminaRecovery", "State.Resistance", "State.Damage", "State.Accuracy", "State.Fatigue",
            "State.CriticalChance", "State.CriticalDamage", "State.Blocking", "State.BlockingFatigue", "State.Speed", "State.Weight", "State.XP",
            "PropertyId.ChargeSpeed", "Item.Type", "Item.Class", "Item.Grade", "Item.Rarity", "Item.Modifier", "Item.Mastery", "Item.Weight",
            "Item.Weight.Unit", "Item.Price", "Item.Price.Unit", "Time.Seconds", "Time.Milliseconds", "Common.Recipe", "Common.Received",
            "Common.ReplaceBooster", "Common.NoExp", "Common.Inventory", "Common.Skills", "Common.All", "Common.Close", "Inventory.GradeLocked",
            "SkillInfo.Learn", "SkillInfo.Improve", "Tips.Skills", "Tips.Gunpowder", "Tips.Overload", "Kit.Equip", "Kit.Remove", "Kit.Use",
        };
        // From here on keys are a prefix plus an enum name, so a new enum member needs texts in
        // both tables before the theory passes again.
        keys.AddRange(Enum.GetNames<ItemType>().Select(n => "ItemType." + n));
        keys.AddRange(Enum.GetNames<ItemClass>().Select(n => "ItemClass." + n));
        keys.AddRange(new[] { "TwoHanded", "Light", "Heavy", "Short", "Long" }.Select(n => "ItemTag." + n));
        keys.AddRange(Enum.GetNames<ItemRarity>().Select(n => "Item.Rarity." + n));
        keys.AddRange(Enum.GetNames<ItemModifier>().Where(n => n != "None").Select(n => "ItemModifier." + n));
        keys.AddRange(Enum.GetNames<EffectId>().Select(n => "PropertyId.Effect." + n));
        keys.AddRange(Enum.GetNames<CreatureGroup>().Select(n => "Creature.Group." + n));
        keys.AddRange(Enum.GetNames<SkillId>().SelectMany(n => new[] { "Skill." + n + ".Name", "Skill." + n + ".Description" }));
        // These four properties get no label key, so items may carry them without a text in the
        // tables.
        var unshown = new[] { PropertyId.Craft, PropertyId.CustomPrice, PropertyId.Materials, PropertyId.ShopChance };
        foreach (var item in ContentRecord.Params.Items)
        {
            foreach (var property in item.Properties.Where(p => !unshown.Contains(p.Id)))
            {
                keys.Add("PropertyId." + property.Id);
                // The ammo key ends in the property's value, not its id, so each distinct Ammo
                // value needs its own text.
                if (property.Id == PropertyId.Ammo) keys.Add("PropertyId.Ammo." + property.Value);
            }
        }

        var data = new TheoryData<string>();
        // Many items share a property and some keys are also in the fixed list, so Distinct keeps
        // one test case per key.
        foreach (var key in keys.Distinct()) data.Add(key);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreenKeys))]
    public void Screen_label_key_has_English_and_Russian_text(string key)
    {
        Assert.True(ContentRecord.Tables["English"].ContainsKey(key), key + " has no English text.");
        Assert.True(ContentRecord.Tables["Russian"].ContainsKey(key), key + " has no Russian text.");
    }

    /// <summary>
    /// Parse itself refuses doubled nodes and links that are no prerequisite, as the broken layouts
    /// below show. What remains to check is that the node count equals the number of skills and
    /// that some links exist at all.
    /// </summary>
    [Fact]
    public void The_skill_tree_places_every_skill_once_and_draws_only_prerequisite_lines()
    {
        var layout = SkillTreeLayout.Parse(ContentRecord.ReadText(SkillTreeLayout.BuiltInResource), SkillTable.Build());

        Assert.Equal(Enum.GetValues<SkillId>().Length, layout.Nodes.Count);
        Assert.NotEmpty(layout.Nodes.SelectMany(n => n.Links));
    }

    /// <summary>
    /// Pairs a layout with part of the message it must cause. Each one places two skills at most,
    /// so it also leaves skills out; the expected messages hold only while Parse reports a missed
    /// node after the other faults. In the fourth case a grid of one column has only column 0, so
    /// column 3 lies outside.
    /// </summary>
    public static TheoryData<string, string> BrokenLayouts => new()
    {
        { """{"Columns":1,"Rows":1,"Nodes":[{"Id":"Sprint","Column":0,"Row":0}]}""", "names no skill: Sprint" },
        { """{"Columns":2,"Rows":1,"Nodes":[{"Id":"Armorer","Column":0,"Row":0},{"Id":"Armorer","Column":1,"Row":0}]}""", "node twice: Armorer" },
        { """{"Columns":2,"Rows":1,"Nodes":[{"Id":"Armorer","Column":0,"Row":0},{"Id":"Stamina","Column":0,"Row":0}]}""", "cell taken twice: Stamina" },
        { """{"Columns":1,"Rows":1,"Nodes":[{"Id":"Armorer","Column":3,"Row":0}]}""", "outside the grid: Armorer" },
        { """{"Columns":2,"Rows":1,"Nodes":[{"Id":"Armorer","Column":0,"Row":0},{"Id":"Stamina","Column":1,"Row":0,"Links":["Armorer"]}]}""", "no prerequisite of Stamina" },
        { """{"Columns":1,"Rows":1,"Nodes":[{"Id":"Armorer","Column":0,"Row":0}]}""", "node missed: OneHandedMelee" },
    };

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_broken_layout_is_refused_naming_the_fault(string json, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => SkillTreeLayout.Parse(json, SkillTable.Build()));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Check reports a fault by throwing, so returning normally is the pass and no assertion is
    /// needed.
    /// </summary>
    [Fact]
    public void Every_container_holds_a_known_item_in_a_well_formed_range() => ContainerContents.Check(ContentRecord.Params);

    /// <summary>
    /// The first value lacks the colon after the id, the second is well formed but names no item,
    /// and the third has a minimum of 9 above its maximum of 3.
    /// </summary>
    [Theory]
    [InlineData("Gold10-20", "malformed")]
    [InlineData("Sand:1-2", "unknown item: Sand")]
    [InlineData("Gold:9-3", "runs backwards")]
    public void A_broken_container_is_a_content_error(string contents, string message)
    {
        // The list is copied so that the box added next stays out of the shared record, which
        // other tests read. Real items stay in it, so that Gold is known and only the box is at
        // fault.
        var record = new GameParams { Items = new List<Assets.Lattimer.Tarnhollow.Scripts.Data.ItemParams>(ContentRecord.Params.Items) };
        record.Items.Add(new Assets.Lattimer.Tarnhollow.Scripts.Data.ItemParams
        {
            Id = "Box", Type = ItemType.Container, Properties = { Assets.Lattimer.Tarnhollow.Scripts.Data.Property.Parse("Contains=" + contents) },
        });
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => ContainerContents.Check(record)).Message);
    }
}
