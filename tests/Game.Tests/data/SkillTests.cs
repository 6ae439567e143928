/*
 * Checks the numbers and the locks of skills. A Skill holds an effect per level and optional
 * metadata lists, both read with the level limited to the last entry. Unlocked looks up the
 * definition in Params.Skills and compares its prerequisites with the hero in the profile, so
 * skills must be registered and a hero set first. GetExpPrice follows a compounding curve that
 * some prerequisites move forward.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class SkillTests : DataTest
{
    public SkillTests() => AddSkills(TestSkills.All());

    [Fact]
    public void StepSkillGrowsByItsStepPerLevel()
    {
        var skill = new Skill(SkillId.Speed, 5, 4).AddMeta("Timeout", new[] { 60, 55, 50 });

        // Level 0 already has an effect, so four levels above it give five entries, each 5 ×
        // (level + 1).
        Assert.Equal(new[] { 5, 10, 15, 20, 25 }, skill.Effect);
        Assert.Equal(4, skill.MaxLevel);
        Assert.Equal(25, skill.GetEffectSafe(9));
        Assert.Equal(5, skill.GetEffectSafe(0));
        Assert.Equal(55, skill.GetMetaSafe("Timeout", 1));
        Assert.Equal(50, skill.GetMetaSafe("Timeout", 7));
        Assert.Throws<KeyNotFoundException>(() => skill.GetMetaSafe("Stamina", 0));
        Assert.Throws<ArgumentException>(() => skill.AddMeta("Timeout", new[] { 1 }));
        Assert.Equal(100, new Skill().PriceFactor);
    }

    /// <summary>
    /// One prerequisite at its level is enough. Speed 5 opens nothing, because it is not among the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(SkillId.Blocking, 2, true)]
    [InlineData(SkillId.Blocking, 1, false)]
    [InlineData(SkillId.Evasion, 1, true)]
    [InlineData(SkillId.Evasion, 0, false)]
    [InlineData(SkillId.Speed, 5, false)]
    public void UnlockedByAnyPrerequisiteAtItsLevel(SkillId held, int level, bool unlocked)
    {
        var skill = new Skill(SkillId.ShieldBuster, 1, 1).UnlockBy(SkillId.Blocking, 2, false).UnlockBy(SkillId.Evasion, 1, false);
        AddSkills(skill);
        Profile.Hero = new Humanoid { Nickname = Nickname.StoneHead, Skills = { [held] = level } };

        Assert.Equal(unlocked, skill.Unlocked);
    }

    [Fact]
    public void UnlockingCountsEquipmentBonusesAndReadsTheGameDefinition()
    {
        var hero = new Humanoid { Nickname = Nickname.StoneHead, Skills = { [SkillId.Blocking] = 2 } };
        Profile.Hero = hero;

        // A copy without prerequisites still answers from the game's definition.
        var copy = new Skill(SkillId.ChargedShield, 10, 9);
        Assert.False(copy.Unlocked);

        // Learned Blocking 2 plus 1 from the helmet's SkillUp reaches the required 3. The bonus
        // comes in through UpdateState, which therefore has to run after the item is equipped.
        hero.Equipped.Add(new Item("LightHelmet", 1));
        hero.UpdateState(true, true);
        Assert.True(copy.Unlocked);

        Assert.True(Params.Skills[SkillId.Armorer].Unlocked);
        // Without a hero the skill is locked, not an error.
        Profile.Hero = null;
        Assert.False(Params.Skills[SkillId.ChargedShield].Unlocked);
    }

    [Theory]
    [InlineData(SkillId.Constitution, 0, 500)]
    [InlineData(SkillId.Constitution, 1, 1100)]
    [InlineData(SkillId.Constitution, 2, 2500)]
    [InlineData(SkillId.Wisdom, 0, 1000)]
    [InlineData(SkillId.ChargedShield, 1, 25800)] // past Blocking 3: 500 × 2.2^5 = 25768
    public void ExpPriceFollowsTheCompoundedCurveRoundedUpToHundreds(SkillId id, int level, int price)
        => Assert.Equal(price, Params.Skills[id].GetExpPrice(level));

    [Fact]
    public void ExpPriceScalesByFactorAndStartsPastThePrerequisite()
    {
        // With true as the last argument, the curve starts past the prerequisite: the exponent is
        // level 2 + required level 2 + 1 = 5. With false, as below, it starts at 500.
        var skill = new Skill(SkillId.LightArmor, 10, 6) { PriceFactor = 125 }.UnlockBy(SkillId.Armorer, 2, true);
        Assert.Equal(32300, skill.GetExpPrice(2)); // 500 × 2.2^5 × 1.25 = 32210
        // 500 × 1.25 = 625, and rounding up to hundreds gives 700.
        Assert.Equal(700, new Skill(SkillId.LightArmor, 10, 6) { PriceFactor = 125 }.GetExpPrice(0));

        var independent = new Skill(SkillId.HeavySmash, 1, 9).UnlockBy(SkillId.PowerSlash, 2, false);
        Assert.Equal(500, independent.GetExpPrice(0));
        Assert.All(Enumerable.Range(0, 10), l => Assert.Equal(0, independent.GetExpPrice(l) % 100));
    }
}
