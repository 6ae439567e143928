/*
 * Pins the reference hero that BalanceHelper builds for a location and an archetype index. The
 * tests look at the finished hero's weapon, armour, backpack, belt and skills, and compare them
 * with the shipped record or with the trader's stock for the same progress. The record comes from
 * the base class, so changes to items, locations or start heroes can move the expected results.
 * The last test covers the inputs that must be refused.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class BalanceHelperTests : BattleContentTest
{
    [Fact]
    public void AtTheFirstLocationTheReferenceIsTheStartHeroWithItsOwnWeaponAndSkills()
    {
        var start = Record.StartHeroes[0];

        var hero = BalanceHelper.EvaluateHeroForLocation("Forest.0", 0);

        Assert.Equal(start.Weapon!.Id, hero.Weapon!.Id);
        // The order matters too: the start hero's own skills come first and the one-handed skill
        // is added at the end.
        Assert.Equal(start.Skills.Keys.Append(SkillId.OneHandedMelee), hero.Skills.Keys);
        Assert.All(hero.Skills.Values, level => Assert.Equal(0, level));
        Assert.NotNull(hero.Armor);
        Assert.NotNull(hero.Helmet);
        Assert.Equal(start.Nickname, hero.Nickname);
        // The preset itself stays as it was.
        Assert.DoesNotContain(SkillId.OneHandedMelee, start.Skills.Keys);
    }

    [Theory]
    [InlineData(0, ItemClass.Sword, false, ItemClass.Heavy, true)]
    [InlineData(1, ItemClass.Sword, true, ItemClass.Heavy, false)]
    [InlineData(2, ItemClass.Bow, false, ItemClass.Light, false)]
    [InlineData(3, ItemClass.Dagger, false, ItemClass.Light, false)]
    public void EachArchetypeBuysTheBestOfItsKindFromTheStock(int index, ItemClass weaponClass, bool twoHanded, ItemClass armourClass, bool shield)
    {
        // The trader is asked with the location's progress less one, so the stock searched here
        // must be built from the same number. Single fails at once if the location is missing or
        // listed twice.
        var p = Record.Locations.Single(l => l.Id == "Cave.1").Progress - 1;
        var stock = Trader.GetAvailableItems(p, TraderType.Trader).Select(i => i.Params).ToList();

        var hero = BalanceHelper.EvaluateHeroForLocation("Cave.1", index);

        var weapon = hero.Equipped.Single(i => i.Params.Type == ItemType.Weapon).Params;
        // Class and tag are compared together because the first two archetypes both carry a sword
        // and differ only in the two-handed tag.
        Assert.Equal((weaponClass, twoHanded), (weapon.Class, weapon.Tags.Contains(ItemTag.TwoHanded)));
        var rivals = stock.Where(i => i.Type == ItemType.Weapon && i.Class == weaponClass && i.Tags.Contains(ItemTag.TwoHanded) == twoHanded);
        // Compares the highest damage and not the id, so any of several equally strong weapons
        // passes.
        Assert.Equal(rivals.Max(i => i.FindProperty(PropertyId.Damage)!.Max), weapon.FindProperty(PropertyId.Damage)!.Max);

        var armour = hero.Armor!.Params;
        Assert.Equal(armourClass, armour.Class);
        Assert.Equal(stock.Where(i => i.Type == ItemType.Armor && i.Class == armourClass).Max(i => i.FindProperty(PropertyId.Resistance)!.ValueInt),
            armour.FindProperty(PropertyId.Resistance)!.ValueInt);

        Assert.Equal(shield, hero.Shield != null);
        Assert.All(hero.Equipped, i => Assert.Equal(1, i.Count));
    }

    [Fact]
    public void ABetterWeaponBringsTheLastBackpackOfItsLevelAndTheBeltIsFilledWithFood()
    {
        var hero = BalanceHelper.EvaluateHeroForLocation("Cave.1", 0);

        var weaponLevel = hero.Weapon!.Params.Level;
        // Guards the case itself: with a weapon of level zero this would no longer be the better
        // weapon the test is about.
        Assert.True(weaponLevel > 0);
        var backpack = hero.Equipped.Single(i => i.Params.Type == ItemType.Backpack);
        // Last follows the order of the record's item list, so the expected backpack is the last
        // one listed within the weapon's level, which need not be the one of the highest level.
        Assert.Equal(Record.Items.Last(i => i.Type == ItemType.Backpack && i.Level <= weaponLevel).Id, backpack.Id);

        Assert.True(hero.Capacity > 0);
        // The belt holds single items, so the number of entries, not a stack's count, has to match
        // the capacity.
        Assert.Equal(hero.Capacity, hero.Equipped.Count(i => i.Id == "Doner"));
    }

    public static TheoryData<string, int, int, int, int> SkillCases => new()
    {
        // location (progress − 1), one-handed, constitution, stamina, speed (−1: not learned)
        { "Forest.1", 0, -1, -1, -1 }, // p 1: level 0, the general skills held back below the first level
        { "Forest.3.0", 1, 0, 0, 0 }, // p 4: level 1, four general skills one lower
        { "Forest.4.0", 1, 0, 1, 0 }, // p 5: only speed and constitution lower
        { "Forest.4.1", 1, 1, 1, 1 }, // p 6: nothing lower
    };

    [Theory]
    [MemberData(nameof(SkillCases))]
    public void SkillsGrowOneLevelEveryThreeProgressSteps(string location, int oneHanded, int constitution, int stamina, int speed)
    {
        var hero = BalanceHelper.EvaluateHeroForLocation(location, 0);

        // An absent skill reads as −1, which keeps "not learned" apart from "learned at level 0".
        int Level(SkillId id) => hero.Skills.TryGetValue(id, out var level) ? level : -1;

        Assert.Equal((oneHanded, constitution, stamina, speed),
            (Level(SkillId.OneHandedMelee), Level(SkillId.Constitution), Level(SkillId.Stamina), Level(SkillId.Speed)));
        // Skills behind a prerequisite start later; skills of other heroes are never learned.
        Assert.Equal(-1, Level(SkillId.ChargedShield));
        Assert.Equal(-1, Level(SkillId.WolfSpirit));
        // This skill keeps pace with the one-handed level in all four rows, even at p 1, where the
        // general skills are still missing.
        Assert.Equal(oneHanded, Level(SkillId.BullSpirit));
    }

    [Fact]
    public void UnknownArchetypesAndLocationsFail()
    {
        // Indexes 0 to 3 are the archetypes tested above, so 4 is the first one outside.
        Assert.Throws<NotSupportedException>(() => BalanceHelper.EvaluateHeroForLocation("Forest.0", 4));
        Assert.Throws<InvalidOperationException>(() => BalanceHelper.EvaluateHeroForLocation("Nowhere", 0));
    }
}
