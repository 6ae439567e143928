using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>Costs, cooldowns, the counter's chance and the flare's rule, on the real skill table.</summary>
public class SkillRulesTests
{
    private static readonly OrderedDictionary<SkillId, Skill> Skills = SkillTable.Build();

    [Theory]
    // skill, level, counter, cost
    [InlineData(SkillId.PowerSlash, 0, false, 30)]
    [InlineData(SkillId.ShieldBuster, 2, false, 160)]
    [InlineData(SkillId.Parry, 0, false, 20)]
    [InlineData(SkillId.Parry, 0, true, 0)] // the counter after a parry is free
    [InlineData(SkillId.Rage, 0, false, 0)] // no "Stamina": no cost
    [InlineData(SkillId.Camouflage, 3, false, 0)]
    public void A_use_costs_the_skills_stamina(SkillId skill, int level, bool counter, int cost) =>
        Assert.Equal(cost, SkillRules.Cost(Skills[skill], level, counter));

    [Theory]
    // skill, level, second hand free, seconds
    [InlineData(SkillId.PowerSlash, 0, false, 12f)]
    [InlineData(SkillId.PowerSlash, 0, true, 10f)] // the strong blows come back sooner with the second hand free
    [InlineData(SkillId.HeavySmash, 9, true, 6f)]
    [InlineData(SkillId.MortalStab, 9, true, 4f)] // the bonus is the strong blows' alone
    [InlineData(SkillId.DefenseAura, 4, false, 100f)]
    [InlineData(SkillId.FlareShot, 0, false, 60f)]
    [InlineData(SkillId.Evasion, 0, false, SkillRules.NoTimeout)] // without a "Timeout", once a fight
    public void A_buttons_cooldown_is_the_skills_timeout(SkillId skill, int level, bool free, float seconds) =>
        Assert.Equal(seconds, SkillRules.Timeout(Skills[skill], level, free));

    [Theory]
    [InlineData(0, false, 80)]
    [InlineData(0, true, 40)]
    [InlineData(4, false, 160)]
    public void The_counter_turns_critical_twice_as_often_unless_with_a_dagger(int level, bool dagger, int chance) =>
        Assert.Equal(chance, SkillRules.CounterChance(Skills[SkillId.Parry], level, dagger));

    [Theory]
    // index, count, living enemies, allowed
    [InlineData(0, 10, 1, true)]
    [InlineData(7, 10, 1, true)]
    [InlineData(8, 10, 1, false)] // the last two entries
    [InlineData(0, 10, 2, false)] // only the one enemy standing
    [InlineData(0, 10, 0, false)]
    public void A_flare_flies_at_the_one_enemy_standing_before_the_last_two_entries(int index, int count, int living, bool allowed) =>
        Assert.Equal(allowed, SkillRules.FlareAllowed(index, count, living));
}
