/*
 * Checks what a humanoid derives from its equipment and skills: capacity, item slots, charge
 * skill, skill levels, load level, charge delays and its JSON copy. Most tests build a hero from
 * item ids and query it directly. Bonus skill levels come from the state that UpdateState builds,
 * while learned levels stay in the Skills table, and the queries combine the two.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class HumanoidTests : DataTest
{
    public HumanoidTests() => AddSkills(TestSkills.All());

    private static Humanoid Hero(params string[] items) => new()
    {
        Id = "Hero",
        Nickname = Nickname.StoneHead,
        Equipped = items.Select(i => new Item(i, 1)).ToList(),
    };

    /// <summary>
    /// An empty hero has no capacity, and three backpacks reach the ceiling of 12.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3, "LightArmor", "Sword")]
    [InlineData(8, "LightArmor", "Backpack")]
    [InlineData(12, "Backpack", "Backpack", "Backpack")]
    public void CapacityAddsUpToTwelve(int capacity, params string[] items) => Assert.Equal(capacity, Hero(items).Capacity);

    [Fact]
    public void SlotsFindTheSingleItemOfTheirKind()
    {
        var hero = Hero("Pistol", "Sword", "Shield", "LightArmor", "HeavyHelmet");
        Assert.Equal("Sword", hero.Weapon!.Id);
        Assert.Equal("Shield", hero.Shield!.Id);
        Assert.Equal("LightArmor", hero.Armor!.Id);
        Assert.Equal("HeavyHelmet", hero.Helmet!.Id);
        // A pistol is a weapon by type, but the Weapon slot skips firearms, so a hero with only a
        // pistol has none.
        Assert.Null(Hero("Pistol").Weapon);
        // The slot is searched when it is read, so two shields can be equipped and the exception
        // appears only on access.
        Assert.Throws<InvalidOperationException>(() => Hero("Shield", "SecondShield").Shield);
    }

    [Theory]
    [InlineData(true, "Sword")]
    [InlineData(true, "Sword", "LightArmor")]
    [InlineData(false, "Sword", "Shield")]
    [InlineData(false, "Poleaxe")]
    [InlineData(false, "ShortBow")]
    [InlineData(false, "Dagger", "Pistol")]
    public void SecondHandIsFreeWithoutShieldTwoHandedOrFirearm(bool free, params string[] items) =>
        Assert.Equal(free, Hero(items).SecondHandIsFree);

    /// <summary>
    /// Melee weapons lead to ChargedSlash. Bows, and also empty hands in the last row, give
    /// ChargedShot, so code using this property cannot take ChargedShot as proof of a bow.
    /// </summary>
    [Theory]
    [InlineData(SkillId.ChargedSlash, "Poleaxe")]
    [InlineData(SkillId.ChargedSlash, "Dagger")]
    [InlineData(SkillId.ChargedShot, "ShortBow")]
    [InlineData(SkillId.ChargedShot)]
    public void ChargeSkillFollowsTheWeapon(SkillId expected, params string[] items) => Assert.Equal(expected, Hero(items).ChargeSkill);

    [Fact]
    public void EquipmentBonusesAddToLearnedLevelsUpToTheMaximum()
    {
        // Each of these two items grants one level of Blocking, so the learned level 2 becomes 4.
        var hero = Hero("LightHelmet", "Talisman");
        hero.Skills[SkillId.Blocking] = 2;
        hero.Skills[SkillId.Armorer] = 1;
        hero.Skills[SkillId.Evasion] = 10;

        Assert.True(hero.HasSkill(SkillId.Blocking, out var blocking)); // builds the state on first use
        Assert.Equal(4, blocking);
        Assert.Equal(1, hero.GetSkillLevel(SkillId.Armorer));
        Assert.False(hero.HasSkill(SkillId.Rage, out var rage));
        // -1 stands for a skill that is neither learned nor granted, because 0 is already a valid
        // level.
        Assert.Equal(-1, rage);
        Assert.Equal(-1, hero.GetSkillLevel(SkillId.Rage));

        // 8 plus the two granted levels would be 10, but the result stops at Blocking's maximum of
        // 9. The changed level takes effect without another UpdateState call.
        hero.Skills[SkillId.Blocking] = 8;
        Assert.Equal(9, hero.GetSkillLevel(SkillId.Blocking));

        var final = hero.GetFinalSkills();
        Assert.Equal(new[] { SkillId.Blocking, SkillId.Armorer, SkillId.Evasion }, final.Keys);
        Assert.Equal(new[] { 9, 1, 10 }, final.Values);
        Assert.Equal(8, hero.Skills[SkillId.Blocking]); // the learned table is not touched
    }

    [Fact]
    public void SkillsGrantedOnlyByEquipmentComeLast()
    {
        var hero = Hero("LightHelmet");
        hero.Skills[SkillId.Armorer] = 0;
        hero.UpdateState(true, true);

        var final = hero.GetFinalSkills();
        Assert.Equal(new[] { SkillId.Armorer, SkillId.Blocking }, final.Keys);
        // The final table shows the granted count itself, 1, for a skill that was not learned,
        // whereas HasSkill below reports level 0.
        Assert.Equal(new[] { 0, 1 }, final.Values);
        Assert.True(hero.HasSkill(SkillId.Blocking, out var level));
        Assert.Equal(0, level); // no learned level: -1 plus the one granted level
    }

    /// <summary>
    /// The limits belong to the lower level: 65 of 130 is still level 0 and 130 is still level 2.
    /// Three quarters is 97.5, so 97 and 98 fall on different sides.
    /// </summary>
    [Theory]
    [InlineData(65, 0)]
    [InlineData(66, 1)]
    [InlineData(97, 1)]
    [InlineData(98, 2)]
    [InlineData(130, 2)]
    [InlineData(131, 3)]
    public void LoadLevelsAtHalfThreeQuartersAndFull(int weight, int level) =>
        Assert.Equal(level, Humanoid.GetLoadLevel(new CreatureState { Weight = weight, WeightMax = 130 }));

    /// <summary>
    /// Each delay is a multiple of the first: five steps for the bows, three for the Poleaxe.
    /// ChargedShot at 3 shortens the bow's first step by a tenth, from 1.0833 to 0.975, but only
    /// when the skill argument is true, and it does not affect the Poleaxe.
    /// </summary>
    [Theory]
    [InlineData("ShortBow", false, 0, new[] { 1.0833333f, 2.1666667f, 3.25f, 4.3333335f, 5.4166665f })]
    [InlineData("SlowBow", false, 0, new[] { 2.1666667f, 4.3333335f, 6.5f, 8.666667f, 10.833333f })]
    [InlineData("Poleaxe", false, 0, new[] { 0.8333333f, 1.6666666f, 2.5f })]
    [InlineData("Poleaxe", true, 3, new[] { 0.8333333f, 1.6666666f, 2.5f })]
    [InlineData("ShortBow", true, 3, new[] { 0.975f, 1.95f, 2.925f, 3.9f, 4.875f })]
    [InlineData("ShortBow", false, 3, new[] { 1.0833333f, 2.1666667f, 3.25f, 4.3333335f, 5.4166665f })]
    public void ChargeDelaysScaleWithWeaponSkillAndSpeedFactor(string weapon, bool skill, int chargedShot, float[] expected)
    {
        var hero = Hero(weapon);
        // Zero in the test data means not learned, so no entry is written; storing 0 would teach
        // the skill at its first level.
        if (chargedShot > 0) hero.Skills[SkillId.ChargedShot] = chargedShot;

        var delays = hero.GetChargeDelays(skill);

        Assert.Equal(expected.Length, delays.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], delays[i], 4);
    }

    [Fact]
    public void JsonCloneIsDeepAndReplacesCollections()
    {
        var hero = Hero("Sword", "LightArmor");
        hero.Skills[SkillId.Rage] = 2;
        hero.WeaponMastery["Sword"] = 0.35f;
        hero.Exp = 77;

        var clone = hero.JsonClone();
        clone.Equipped[0].Count = 9;
        clone.Skills[SkillId.Rage] = 4;

        Assert.Equal(1, hero.Equipped[0].Count);
        Assert.Equal(2, hero.Skills[SkillId.Rage]);
        // Two items, not more, shows that the copied list replaced the clone's own and was not
        // appended to it.
        Assert.Equal(2, clone.Equipped.Count);
        Assert.Equal((Nickname.StoneHead, 77, 0.35f), (clone.Nickname, clone.Exp, clone.WeaponMastery["Sword"]));
        Assert.Null(clone.State);
    }
}
