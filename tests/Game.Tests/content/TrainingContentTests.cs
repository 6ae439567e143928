/*
 * Checks the tutorial's shipped data against what its lessons rely on: the training field, the
 * start heroes, the scarecrow and the task texts. The tests read definitions from Record and the
 * language tables from ContentRecord, and compare them with live monsters that CreatureManager
 * builds. StartHeroes supplies indexes only; the theory that receives one looks the preset up
 * again in Record.
 */
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Battle;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>What the tutorial needs of the content, checked here so that no new player can get stuck at play time.</summary>
public sealed class TrainingContentTests : BattleContentTest
{
    [Fact]
    public void The_training_field_has_no_fight_of_its_own_and_opens_from_the_start()
    {
        var location = Record.Locations.Single(l => l.Id == BattleTimeline.TrainingLocation);
        Assert.Equal("Field", location.Background);
        Assert.True(string.IsNullOrEmpty(location.UnlockedBy));
        Assert.Empty(location.Enemies);
        Assert.Empty(location.Bosses);
        Assert.NotEmpty(location.Reward!.RegularItems);
        Assert.Same(location, HeroRoster.TrainingLocation());
    }

    /// <summary>
    /// xUnit collects member data before it constructs the test class, so this loads the built-in
    /// parameters itself. The indexes are later used on Record.StartHeroes, so both sources must
    /// list the same heroes.
    /// </summary>
    public static TheoryData<int> StartHeroes()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < GameParamsFile.LoadBuiltIn().StartHeroes.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(StartHeroes))]
    public void A_start_hero_keeps_one_armour_with_room_for_three_apples_and_outlasts_the_scarecrows_largest_blow(int index)
    {
        var preset = Record.StartHeroes[index];
        var armour = Assert.Single(preset.Equipped, i => i.Params.Type == ItemType.Armor);
        Assert.True(armour.Params.FindProperty(PropertyId.Capacity)?.ValueInt >= 3, preset.Nickname + ": the eating lesson's three belt items must fit");

        // UpdateState runs on a clone, so what it writes stays out of the shared preset.
        var hero = preset.JsonClone();
        hero.UpdateState(true, true);
        var scarecrow = CreatureManager.CreateMonster(Training.Scarecrow, 1, 1, "", 1).State!;
        // The worst blow adds the maximum of each damage entry and allows nothing for armour. The
        // limit is strict: against 100 health a blow of 49 passes and 50 fails.
        var blow = scarecrow.Damage.Sum(d => d.Max);
        // The training shield lets the blow that crosses the half land in full: it must never reach the ground.
        Assert.True(blow < hero.State!.HealthMax / 2f, $"{preset.Nickname}: a blow of {blow} against {hero.State.HealthMax}");
    }

    [Fact]
    public void Emptying_the_first_scarecrows_moveset_leaves_the_creature_template_alone()
    {
        var template = Record.Creatures.Single(c => c.Id == Training.Scarecrow);
        var actions = template.Moveset.Actions.Count;
        Assert.True(actions > 0);
        var state = CreatureManager.CreateMonster(Training.Scarecrow, 1, 1, "", 1).State!;
        // The whole Moveset is replaced and its action list is left untouched, so a list shared
        // with the template would survive. The monster created afterwards proves that later
        // scarecrows still get their actions.
        state.Moveset = new Assets.Quorvale.Scripts.Data.Moveset { Delay = state.Moveset.Delay };
        Assert.Equal(actions, template.Moveset.Actions.Count);
        Assert.Equal(actions, CreatureManager.CreateMonster(Training.Scarecrow, 1, 1, "", 1).State!.Moveset.Actions.Count);
    }

    [Fact]
    public void Task_texts_carry_no_markup_of_their_own()
    {
        // One key comes from each enum value, so a new TrainingStep fails here until every
        // language table has its text.
        var keys = Enum.GetValues<TrainingStep>().Select(TrainingSteps.TaskKey).Append(TrainingSteps.CongratulationsKey).ToList();
        foreach (var (language, table) in ContentRecord.Tables)
        {
            foreach (var key in keys)
            {
                Assert.True(table.TryGetValue(key, out var text), language + ": " + key);
                Assert.DoesNotMatch(new Regex("[<>]"), text);
            }
        }
    }
}
