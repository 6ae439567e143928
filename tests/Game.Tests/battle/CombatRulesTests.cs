using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The numbers of charges, the timing window, firearm shots and the tutorial's damage gates, on the real skill table.</summary>
public class CombatRulesTests
{
    private static readonly OrderedDictionary<SkillId, Skill> Skills = SkillTable.Build();

    [Theory]
    // delays, level of the charged shot (Stage 1,2,3,4,5,5...), stages
    [InlineData(5, 0, 1)]
    [InlineData(5, 2, 3)]
    [InlineData(5, 9, 5)]
    [InlineData(2, 9, 2)]
    [InlineData(0, 4, 0)]
    public void A_charge_reaches_the_fewer_of_the_weapons_delays_and_the_skills_stages(int delays, int level, int stages) =>
        Assert.Equal(stages, ChargeRules.Stages(delays, Skills[SkillId.ChargedShot], level));

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.23f)]
    [InlineData(3, 0.21f)]
    [InlineData(4, 0.19f)]
    [InlineData(5, 0.17f)]
    public void The_perfect_window_narrows_by_two_hundredths_a_stage(int stage, float window) =>
        Assert.Equal(window, ChargeRules.PerfectWindow(stage), 4);

    [Theory]
    [InlineData(10f, 2, 10.2f, true)]
    [InlineData(10f, 2, 10.24f, false)]
    [InlineData(10f, 1, 10.24f, true)]
    [InlineData(10f, 1, 10f, false)] // released in the flash's own frame: not after it
    [InlineData(0f, 1, 0.1f, false)] // no flash yet
    [InlineData(10f, 0, 10.1f, false)]
    public void A_release_soon_after_the_flash_is_perfect(float flash, int stage, float now, bool perfect) =>
        Assert.Equal(perfect, ChargeRules.IsPerfect(flash, stage, now));

    [Theory]
    // skill, stage, perfect, team, bonus
    [InlineData(SkillId.ChargedSlash, 0, false, 0, 0f)]
    [InlineData(SkillId.ChargedSlash, 1, false, 0, 100f)]
    [InlineData(SkillId.ChargedSlash, 2, true, 0, 180f)] // StageBonus[1] 120 × 1.5
    [InlineData(SkillId.ChargedShot, 3, true, 0, 97.5f)]
    [InlineData(SkillId.ChargedSlash, 2, true, 1, 0f)] // enemies never get it
    public void The_stage_bonus_is_the_reached_stages_and_a_perfect_release_raises_it_half(SkillId skill, int stage, bool perfect, int team, float bonus) =>
        Assert.Equal(bonus, ChargeRules.StageBonus(Skills[skill], stage, perfect, team, 1.5f), 3);

    [Theory]
    // stage bonus, stage, held, stamina before, fatigue, percent, stamina after
    [InlineData(0f, 0, 1f, 50f, 10f, -20, 40f)] // paid: 30 % a second from −50 %
    [InlineData(0f, 0, 2f, 10f, 10f, 10, 0f)]
    [InlineData(0f, 0, 1f, 5f, 10f, -70, 0f)] // unaffordable: stamina emptied, −70 %
    [InlineData(100f, 1, 1.5f, 50f, 10f, 150, 50f)] // the stage bonus grows with the seconds held, no cost
    [InlineData(180f, 2, 2.5f, 0f, 10f, 450, 0f)]
    public void A_melee_release_changes_the_blow_by_the_stage_or_by_the_time_held(float stageBonus, int stage, float held, float stamina, float fatigue, int percent, float after)
    {
        Assert.Equal(percent, ChargeRules.MeleeBonus(stageBonus, stage, held, ref stamina, fatigue));
        Assert.Equal(after, stamina, 4);
    }

    [Theory]
    [InlineData(20f, 100, 10f, false, 6f)]
    [InlineData(10f, 100, 10f, true, -4f)] // short of 14: half damage and the stamina goes below zero
    [InlineData(0f, 0, 10f, false, -14f)] // a fighter without stamina never halves
    public void An_uncharged_bow_release_costs_one_and_four_tenths_fatigue(float stamina, int max, float fatigue, bool halved, float after)
    {
        Assert.Equal(halved, ChargeRules.PayUnchargedShot(ref stamina, max, fatigue));
        Assert.Equal(after, stamina, 4);
    }

    [Fact]
    public void A_volley_holds_one_arrow_a_stage_spread_evenly_and_sharing_one_damage_list()
    {
        var damage = new List<ElementValue> { new(30, ElementId.Physic) };
        var volley = ChargeRules.Volley(1, 2, damage, 3);
        var arrows = new[] { (UnitAction)volley }.Concat(volley.Nested).ToList();
        Assert.Equal(new[] { new Vector2(-0.25f, -0.25f), Vector2.Zero, new Vector2(0.25f, 0.25f) }, arrows.Select(a => a.Offset));
        Assert.All(arrows, a => Assert.Same(damage, a.Damage));
        Assert.All(arrows, a => Assert.True(a.CustomOffset));
        Assert.All(arrows, a => Assert.Empty(a.Tags));
        Assert.Empty(volley.Effects);

        var five = ChargeRules.Volley(1, 2, damage, 5);
        Assert.Equal(new[] { -0.125f, 0f, 0.125f, 0.25f }, five.Nested.Select(a => a.Offset.X));

        var one = ChargeRules.Volley(1, 2, damage, 1);
        Assert.Empty(one.Nested);
        Assert.True(one.CustomOffset);
        Assert.Equal(new Vector2(-0.25f, -0.25f), one.Offset);
        Assert.False(ChargeRules.Volley(1, 2, damage, 0).CustomOffset);
    }

    [Theory]
    // last skill, window of the skill at its level (null: the fighter lacks it), seconds from the stance, outcome
    [InlineData(SkillId.Parry, 160, 0.159f, ParryWindow.Outcome.Countered)]
    [InlineData(SkillId.Parry, 160, -0.159f, ParryWindow.Outcome.Countered)] // a hit already on its way counts too
    [InlineData(SkillId.Parry, 160, 0.161f, ParryWindow.Outcome.None)]
    [InlineData(SkillId.Parry, 160, 0.15f, ParryWindow.Outcome.Countered)]
    [InlineData(SkillId.Evasion, 34, 0.03f, ParryWindow.Outcome.Evaded)]
    [InlineData(SkillId.Evasion, 34, 0.035f, ParryWindow.Outcome.None)]
    [InlineData(SkillId.PowerSlash, 160, 0.01f, ParryWindow.Outcome.None)] // another skill closes the window
    [InlineData(SkillId.Parry, null, 0.01f, ParryWindow.Outcome.None)]
    public void A_hit_inside_the_stance_window_is_evaded_and_a_parried_one_answered(SkillId last, int? window, float offset, ParryWindow.Outcome outcome) =>
        Assert.Equal(outcome, ParryWindow.Judge(last, window, 10 + offset, 10));

    [Fact]
    public void The_window_logs_its_offset_in_whole_milliseconds_within_two_seconds()
    {
        Assert.Equal("159 ms", ParryWindow.LogLine(10.1595f, 10));
        Assert.Equal("1999 ms", ParryWindow.LogLine(8.0005f, 10));
        Assert.Null(ParryWindow.LogLine(12f, 10));
        Assert.Null(ParryWindow.LogLine(0f, 10));
    }
}
