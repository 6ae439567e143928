/*
 * Checks the rows of figures shown for a hero, as HeroStateRows builds them from a state before
 * and a state after a change. Tests make both states from one baseline, alter the second where
 * needed, and compare the marked-up text found under a row's key. Further tests cover the colours
 * of the carried load, the marking of what a booster affects, and the five-row form used by the
 * trader.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Data;
using static Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory.HeroItems;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>The hero's figures before and after a change, the load colours and the booster marks.</summary>
public class HeroStateRowsTests : DataTest
{
    public HeroStateRowsTests()
    {
        // Fixes the colours that the expected strings spell out: DDDDDD for physical and FF5500
        // for any other element.
        ElementColors.Lookup = e => e == ElementId.Physic ? new Tollivar.Engine.Color32(0xDD, 0xDD, 0xDD) : new Tollivar.Engine.Color32(0xFF, 0x55, 0x00);
        Params.Items.Add(Make("Elixir", ItemType.Booster, properties: new[] { "HealthMax=20", "Damage=10%" }));
    }

    /// <summary>
    /// Builds new lists on each call, so a change such as s.Damage[0].Max = 12 reaches one state
    /// and leaves the one it is compared with alone.
    /// </summary>
    private static CreatureState State(Action<CreatureState>? change = null)
    {
        var s = new CreatureState
        {
            HealthMax = 100, StaminaMax = 300, StaminaRecovery = 40, Accuracy = 90, Range = 5, Fatigue = 20, CriticalChance = 5, CriticalDamage = 50,
            Blocking = 10, BlockingFatigue = 30, Speed = 100, Weight = 55, WeightMax = 100,
            Damage = new List<Damage> { new() { Element = ElementId.Physic, Min = 8, Max = 10 }, new() { Element = ElementId.Fire, Min = 2, Max = 3 } },
            Resistance = new List<ElementValue> { new(4, ElementId.Physic), new(2, ElementId.Fire) },
        };
        change?.Invoke(s);
        return s;
    }

    /// <summary>
    /// Fails when the key is missing and also when it occurs twice, so each lookup checks that the
    /// row is unique.
    /// </summary>
    private static string Row(List<(string Key, string Value)> rows, string key) => Assert.Single(rows, r => r.Key == key).Value;

    [Fact]
    public void The_same_state_twice_shows_every_figure_once_with_its_suffix()
    {
        var rows = HeroStateRows.Full(State(), State(), 1200, false);

        // The " > " stands between an old and a new value, so equal states must not produce it
        // anywhere.
        Assert.DoesNotContain(rows, r => r.Value.Contains(" > "));
        Assert.Equal("100", Row(rows, "State.Health"));
        Assert.Equal("40/s", Row(rows, "State.StaminaRecovery"));
        Assert.Equal("90%", Row(rows, "State.Accuracy"));
        Assert.Equal("+50%", Row(rows, "State.CriticalDamage"));
        Assert.Equal("<color=#DDDDDD>8-10</color>/<color=#FF5500>2-3</color>", Row(rows, "State.Damage"));
        Assert.Equal("<color=#DDDDDD>4</color>/<color=#FF5500>2</color>", Row(rows, "State.Resistance"));
        Assert.Equal("<color=yellow>1200</color>", Row(rows, "State.XP"));
        // An empty key with an empty value is a spacer between groups of rows.
        Assert.Contains(("", ""), rows);
    }

    /// <summary>
    /// A range of 0 marks the hero as melee; the baseline's range of 5 is what gives the other
    /// tests their accuracy row.
    /// </summary>
    [Fact]
    public void A_melee_hero_has_no_accuracy_row() =>
        Assert.DoesNotContain(HeroStateRows.Full(State(s => s.Range = 0), State(s => s.Range = 0), 0, false), r => r.Key == "State.Accuracy");

    /// <summary>
    /// Green means better, not larger: fatigue falling from 20 to 15 is green, and blocking fatigue
    /// rising from 30 to 35 is orange. In a changed row the old value keeps its plus sign and the
    /// new one its suffix, as in "+50 &gt; 60%". Lists are judged by their total, so resistance 4 +
    /// 2 against 5 + 1 is no gain.
    /// </summary>
    public static TheoryData<string, Action<CreatureState>, string> Changes => new()
    {
        { "State.Health", s => s.HealthMax = 120, "100 > <color=#00FF00>120</color>" },
        { "State.Health", s => s.HealthMax = 90, "100 > <color=orange>90</color>" },
        { "State.Fatigue", s => s.Fatigue = 15, "20 > <color=#00FF00>15</color>" },
        { "State.BlockingFatigue", s => s.BlockingFatigue = 35, "30 > <color=orange>35%</color>" },
        { "State.CriticalDamage", s => s.CriticalDamage = 60, "+50 > <color=#00FF00>60%</color>" },
        // The same total spread over other elements: the bare numbers, in the neutral colour.
        { "State.Resistance", s => s.Resistance = new List<ElementValue> { new(5, ElementId.Physic), new(1, ElementId.Fire) }, "4/2 > <color=#DCC8AA>5/1</color>" },
        { "State.Damage", s => s.Damage[0].Max = 12, "8-10/2-3 > <color=#00FF00>8-12/2-3</color>" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_figure_reads_old_then_new_coloured_by_whether_it_helps(string key, Action<CreatureState> change, string value) =>
        Assert.Equal(value, Row(HeroStateRows.Full(State(), State(change), 0, false), key));

    /// <summary>
    /// The colour follows the share of the maximum: half is neutral, 55 to 75 percent yellow, 80
    /// percent and above orange, overload included. Weights are stored in tenths, so 55 prints as
    /// 5.5.
    /// </summary>
    [Theory]
    [InlineData(50, 100, "<color=#DCC8AA>5.0</color>/10.0")]
    [InlineData(55, 100, "<color=yellow>5.5</color>/10.0")]
    [InlineData(75, 100, "<color=yellow>7.5</color>/10.0")]
    [InlineData(80, 100, "<color=orange>8.0</color>/10.0")]
    [InlineData(120, 100, "<color=orange>12.0</color>/10.0")]
    public void Load_colours(int weight, int max, string text) =>
        Assert.Equal(text, HeroStateRows.PaintWeight(State(s => (s.Weight, s.WeightMax) = (weight, max))));

    [Fact]
    public void In_the_inventory_a_changed_maximum_load_shows_green()
    {
        // With the last argument true, a raised maximum is green on the new side alone.
        var bigger = HeroStateRows.CompareWeight(State(), State(s => s.WeightMax = 140), true);
        Assert.Equal("<color=yellow>5.5</color>/10.0 > <color=#DCC8AA>5.5</color>/<color=#00FF00>14.0</color>", bigger);

        // Same maximum, a heavier load: both equal maximum figures turn green.
        var heavier = HeroStateRows.CompareWeight(State(), State(s => s.Weight = 80), true);
        Assert.Equal("<color=yellow>5.5</color>/<color=#00FF00>10.0</color> > <color=orange>8.0</color>/<color=#00FF00>10.0</color>", heavier);

        // With the flag false the maximum stays plain on both sides, and the load keeps its own
        // colours.
        Assert.Equal("<color=yellow>5.5</color>/10.0 > <color=orange>8.0</color>/10.0", HeroStateRows.CompareWeight(State(), State(s => s.Weight = 80), false));
    }

    [Fact]
    public void Approximate_equality_is_relative()
    {
        // A gap of 0.5 at 100000 is five millionths of the value and counts as equal, while 0.001
        // at 1 is a thousandth and does not. Two zeros need their own check, because a tolerance
        // scaled by the values shrinks to nothing there.
        Assert.True(HeroStateRows.ApproximatelyEqual(100000f, 100000.5f));
        Assert.False(HeroStateRows.ApproximatelyEqual(1f, 1.001f));
        Assert.True(HeroStateRows.ApproximatelyEqual(0f, 0f));
    }

    [Fact]
    public void A_booster_colours_health_whole_and_only_the_physical_damage()
    {
        var rows = HeroStateRows.Full(State(), State(), 0, false);
        // Recolours the rows in place. Health stays at 100 and does not become 120, since the
        // booster marks what it affects without adding to it. Speed, which Elixir does not touch,
        // stays plain.
        HeroStateRows.MarkBooster(rows, new Item("Elixir", 1));

        Assert.Equal("<color=#00FF00>100</color>", Row(rows, "State.Health"));
        Assert.Equal("<color=#00FF00>8-10</color>/<color=#FF5500>2-3</color>", Row(rows, "State.Damage"));
        Assert.Equal("100", Row(rows, "State.Speed"));
    }

    [Fact]
    public void The_traders_short_form_picks_its_third_row_by_the_goods()
    {
        Params.Items.AddRange(new[]
        {
            Make("Bow", ItemType.Weapon, ItemClass.Bow, properties: "ChargeSpeed=120"),
            Make("OldBow", ItemType.Weapon, ItemClass.Bow, properties: "ChargeSpeed=100"),
            Make("Buckler", ItemType.Shield, ItemClass.Light),
            Make("Cap", ItemType.Helmet, ItemClass.Light),
        });
        var full = HeroStateRows.Full(State(), State(), 0, false);
        // Lists the keys in row order, so one comparison checks both which rows are chosen and how
        // they are arranged.
        string Keys(List<(string Key, string Value)> rows) => string.Join(" ", rows.Select(r => r.Key));

        Assert.Equal("State.Damage State.Stamina State.Blocking State.Speed State.Weight", Keys(HeroStateRows.Short(full, new Item("Buckler", 1), null)));
        Assert.Equal("State.Damage State.Stamina State.Resistance State.Speed State.Weight", Keys(HeroStateRows.Short(full, new Item("Cap", 1), null)));
        Assert.Equal("State.Damage State.Stamina State.Resistance State.Speed State.Weight", Keys(HeroStateRows.Short(full, null, null)));
        // The charge speed comes from the bow's own property, not from the hero's rows. With no
        // second bow it is a bare number; with OldBow given it becomes a comparison.
        Assert.Equal("120", Row(HeroStateRows.Short(full, new Item("Bow", 1), null), "PropertyId.ChargeSpeed"));
        Assert.Equal("100 > <color=#00FF00>120</color>", Row(HeroStateRows.Short(full, new Item("Bow", 1), new Item("OldBow", 1)), "PropertyId.ChargeSpeed"));
    }
}
