/*
 * Builds heroes from item ids, skills, mastery and load, runs UpdateState and compares the
 * resulting state with expected numbers. Hero makes the humanoid, UpdateState resolves its items
 * and skills through the shared GameParams, and Actual flattens the state into an Expected record.
 * Bonuses are rounded step by step, so changing their order can change the results. Some tests
 * also check side effects on the equipment, the profile's stash and the reported errors.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

/// <summary>Whole hero set-ups, each checked number by number against a hand calculation.</summary>
public class HumanoidStateTests : DataTest
{
    /// <summary>
    /// The base constructor has already created Params, so the skill definitions can be added here
    /// before a test calls UpdateState.
    /// </summary>
    public HumanoidStateTests() => AddSkills(TestSkills.All());

    /// <summary>The numbers a set-up is judged by, in one comparable record.</summary>
    private sealed record Expected(
        int HealthMax, float Health, int StaminaMax, float Stamina, int StaminaRecovery, int Fatigue, int ManaMax,
        int Weight, int WeightMax, string Damage, int Range, int Accuracy, string Resistance, int Blocking, int BlockingFatigue,
        int CriticalChance, int CriticalDamage, int Speed, int Evasion, string Immunity, string SkillUps, string Tags, string Effects);

    /// <summary>
    /// Lists and dictionaries are joined into strings because record equality would compare them by
    /// reference. The order of entries therefore counts as part of the result. Mana, level, team
    /// and position are not included, so tests that care about them assert them separately.
    /// </summary>
    private static Expected Actual(CreatureState s) => new(
        s.HealthMax, s.Health, s.StaminaMax, s.Stamina, s.StaminaRecovery, s.Fatigue, s.ManaMax,
        s.Weight, s.WeightMax, string.Join(" ", s.Damage.Select(d => $"{d.Min}-{d.Max}/{d.Element}")), s.Range, s.Accuracy,
        string.Join(" ", s.Resistance.Select(r => $"{r.Value}/{r.Element}")), s.Blocking, s.BlockingFatigue,
        s.CriticalChance, s.CriticalDamage, s.Speed, s.Evasion,
        string.Join(" ", s.Immunity.Select(i => $"{i.Key}:{i.Value}")), string.Join(" ", s.SkillUpDict.Select(i => $"{i.Key}:{i.Value}")),
        string.Join(" ", s.Tags), string.Join(" ", s.Effects.Select(e => $"{e.Id}:{e.Value}")));

    /// <summary>
    /// Each id becomes one item with a count of 1, in the order given. No state is set, so a test
    /// that needs earlier health, position or effects must assign State itself.
    /// </summary>
    private static Humanoid Hero(Nickname nickname, params string[] items) => new()
    {
        Id = nickname.ToString(),
        Nickname = nickname,
        Equipped = items.Select(i => new Item(i, 1)).ToList(),
    };

    [Fact]
    public void BareHands()
    {
        // With the first argument true, health and stamina come out full. With it false, the
        // values of the existing state are carried over. The second argument decides whether the
        // booster counts.
        var state = Hero(Nickname.Beggar).UpdateState(true, true);

        Assert.Equal(new Expected(400, 400, 300, 300, 48, 20, 100, 0, 130, "8-10/Physic", 0, 100, "0/Physic", 10, 30,
            5, 50, 100, 0, "", "", "", ""), Actual(state));
        Assert.Equal(100f, state.Mana);
    }

    [Fact]
    public void SwordShieldAndLightArmourWithSkillsMasteryAndLoad()
    {
        // The items are deliberately not listed in type order, so the expected numbers hold only
        // if UpdateState does not depend on the order in which they were equipped.
        var hero = Hero(Nickname.StoneHead, "Shield", "Sword", "LightArmor", "Ring");
        hero.Skills[SkillId.Armorer] = 1;
        // Skill levels count from zero: a stored 0 is a learned skill with its first bonus, and
        // only a missing key means not learned.
        hero.Skills[SkillId.LightArmor] = 0;
        hero.Skills[SkillId.OneHandedMelee] = 1;
        hero.Skills[SkillId.Blocking] = 0;
        hero.Skills[SkillId.Constitution] = 0;
        // Half mastery gives +10 % damage, rounded for each bound: 34 gains 3.4, so 3, and 41
        // gains 4.1, so 4, which makes 37-45.
        hero.WeaponMastery["Sword"] = 0.5f;

        var state = hero.UpdateState(true, true);

        // Equipment in type order: sword 28-34, speed 110, blocking 25; armour 10; shield blocking 40, resistance 12;
        // ring. Armorer +20 % → 14 and light fatigue 18; LightArmor +1 → 15; OneHanded +20 % → 34-41; Blocking
        // +10 % → 44 and shield fatigue 20; Constitution 480; mastery +10 % → 37-45, speed 116; load 101/130 → ×0.8.
        Assert.Equal(new Expected(480, 480, 350, 350, 38, 18, 100, 101, 130, "37-45/Physic", 0, 100, "15/Physic", 44, 20,
            5, 60, 93, 0, "Poison:30 Bleeding:20", "", "EvasionBonus", ""), Actual(state));
    }

    [Fact]
    public void BowSkillsAreCappedInAccuracyAndBowsCannotBlock()
    {
        var hero = Hero(Nickname.HawkEye, "LightArmor", "TwinBow");
        hero.Skills[SkillId.Archery] = 2;
        // Both bow masteries apply to the TwinBow, one after the other, with rounding in between.
        // Multiplying 23 by 1.3, 1.7 and 1.7 in one go gives about 86.4, not the 87 reached step
        // by step.
        hero.Skills[SkillId.ShortBowMastery] = 6;
        hero.Skills[SkillId.LongBowMastery] = 6;
        // A learned Blocking level must not give a bow any blocking, so blocking and its fatigue
        // are both expected to be 0.
        hero.Skills[SkillId.Blocking] = 3;
        hero.Skills[SkillId.OneHandedMelee] = 4;
        hero.Skills[SkillId.FocusUp] = 4;

        var state = hero.UpdateState(true, true);

        // 23-28 → Archery +30 % 30-36 → +70 % 51-61 → +70 % 87-104; accuracy 70 + 10 + 20 + 20 = 120 → 100.
        Assert.Equal(new Expected(400, 400, 300, 300, 48, 20, 100, 50, 130, "87-104/Physic", 0, 100, "10/Physic", 0, 0,
            10, 50, 90, 0, "", "", "", ""), Actual(state));
    }

    [Fact]
    public void TwoHandedAxeWithTalismanBoosterRunningRageAndLightLoad()
    {
        var hero = Hero(Nickname.OakStump, "Poleaxe", "HeavyHelmet", "Amulet", "Talisman", "Apple");
        hero.Skills[SkillId.TwoHandedMelee] = 0;
        hero.Skills[SkillId.AxeMastery] = 2;
        hero.Skills[SkillId.Armorer] = 0;
        hero.Skills[SkillId.HeavyArmor] = 1;
        hero.Skills[SkillId.Rage] = 0;
        hero.Skills[SkillId.WolfSpirit] = 4;
        hero.Skills[SkillId.HeavyLoadUp] = 2;
        hero.WeaponMastery["Poleaxe"] = 0.25f;
        hero.Booster = new Item("Booster", 1);
        // Health 123, stamina 50 and position 2 differ from any fresh values, so finding them
        // afterwards proves that they were carried over.
        hero.State = new CreatureState { Health = 123, Stamina = 50, Position = 2 };
        // The running effect, not the learned Rage skill alone, supplies the +30 %: 79 gains 23.7,
        // rounded to 24, giving 103, and 100 becomes 130.
        hero.State.EffectDict.Add(EffectId.Rage, new Effect(EffectId.Rage, 100, 30, 6, 0));

        var state = hero.UpdateState(false, true);

        // Poleaxe 48-60, fatigue 35; helmet 8; amulet +10 % 53-66 and speed 75; talisman recovery 45 and Blocking +1;
        // booster health 500. TwoHanded 58-73, Axe 75-95, Armorer resistance 9 (heavy helmet: no fatigue change),
        // HeavyArmor resistance 11 and load 134, WolfSpirit 55, HeavyLoadUp 146, granted Blocking level 1 → 12;
        // mastery +5 % 79-100, speed 76; Rage +30 %: 103-130, resistance 14, recovery 110, speed 99; load 89/146 → ×0.9.
        Assert.Equal(new Expected(500, 123, 300, 50, 118, 35, 100, 89, 146, "103-130/Physic", 0, 100, "14/Physic", 12, 50,
            5, 50, 89, 0, "Poison:50", "Blocking:1", "", ""), Actual(state));
        Assert.Equal(2, state.Position);
        // The running effect must survive the update once, neither dropped nor added a second
        // time.
        Assert.Single(state.EffectDict);

        // The booster stays assigned to the hero but is left out of this calculation, so maximum
        // health falls from 500 back to 400.
        var withoutBooster = hero.UpdateState(false, false);
        Assert.Equal(400, withoutBooster.HealthMax);
    }

    [Fact]
    public void SurplusWeaponGoesOntoItsStashStackAndTheFirearmStays()
    {
        // The stash already holds two daggers, so the one taken from the hero must raise that
        // stack to 3 and not create a second entry.
        Profile.Items.Add(new Item("Dagger", 2));
        var hero = Hero(Nickname.Thief, "Pistol", "Dagger", "FireSword");
        hero.Skills[SkillId.OneHandedMelee] = 0;
        hero.Skills[SkillId.Fencing] = 2;
        hero.Skills[SkillId.DaggerMastery] = 0;
        hero.Skills[SkillId.CriticalUp] = 1;
        hero.Skills[SkillId.RavenSpirit] = 0;

        var state = hero.UpdateState(true, true);

        // UpdateState edits the hero's equipment itself. Of the two melee weapons the Dagger,
        // listed first, leaves, while the Pistol does not count as a rival for the weapon slot.
        Assert.Equal(new[] { "Pistol", "FireSword" }, hero.Equipped.Select(i => i.Id));
        var stack = Assert.Single(Profile.Items);
        Assert.Equal(("Dagger", 3), (stack.Id, stack.Count));

        // The first fire bonus counts twice (5-7 on creation, 5-7 again); OneHanded +10 % on both elements;
        // Fencing needs a free hand, which the pistol takes.
        Assert.Equal(new Expected(400, 400, 300, 300, 48, 20, 100, 45, 130, "31-37/Physic 11-15/Fire", 0, 100, "0/Physic", 10, 30,
            5, 70, 104, 0, "", "", "", ""), Actual(state));
    }

    [Fact]
    public void PoisonOnAWeaponScalesWithItsDamage()
    {
        var state = Hero(Nickname.Thief, "PoisonDagger").UpdateState(true, true);

        var effect = Assert.Single(state.Effects);
        Assert.Equal((EffectId.Poison, 30, 2f, 5f), (effect.Id, effect.Chance, effect.Value, effect.Duration)); // 10 × (18 + 22) / 200
        Assert.Equal(130, state.Speed);
    }

    [Fact]
    public void EvasionBonusFollowsTheArmourWornNow()
    {
        var hero = Hero(Nickname.HawkEye, "LightArmor");
        hero.Skills[SkillId.LightArmor] = 0;
        Assert.Equal(new[] { "EvasionBonus" }, hero.UpdateState(true, true).Tags);
        // The second update starts from a state that already has the tag, so a single entry shows
        // that tags are rebuilt and do not pile up.
        Assert.Equal(new[] { "EvasionBonus" }, hero.UpdateState(false, true).Tags);

        hero.Equipped.Add(new Item("HeavyHelmet", 1));
        // Adding a heavy helmet must remove the tag although the previous state had it and the
        // skill is still learned.
        Assert.Empty(hero.UpdateState(false, true).Tags);
    }

    /// <summary>
    /// With a maximum of 130, 65 is exactly half and costs nothing. 66 gives ×0.9, 98 is above 97.5
    /// and gives ×0.8, and 131 gives ×0.5. Recovery is cut to a whole number: 48 × 0.9 = 43.2
    /// becomes 43.
    /// </summary>
    [Theory]
    [InlineData(65, 100, 48)]
    [InlineData(66, 90, 43)]
    [InlineData(98, 80, 38)]
    [InlineData(131, 50, 24)]
    public void LoadSlowsSpeedAndRecovery(int weight, int speed, int recovery)
    {
        // The definition must be added before the update, because the item resolver searches
        // Params.Items by id and throws when there is no match.
        Params.Items.Add(new ItemParams { Id = "Load", Type = ItemType.Material, Weight = weight });
        var state = Hero(Nickname.Beggar, "Load").UpdateState(true, true);
        Assert.Equal((speed, recovery), (state.Speed, state.StaminaRecovery));
    }

    /// <summary>
    /// 41 × 1.2 is 49.2 and becomes 49; a factor of 1 leaves 41 as it is.
    /// </summary>
    [Theory]
    [InlineData(40, 1.2f, 48)]
    [InlineData(41, 1.2f, 49)]
    [InlineData(41, 1f, 41)]
    public void StaminaRecoveryIsScaledBySpeedFactorAndTruncated(int recovery, float speedFactor, int expected)
    {
        Params.KeyBalanceParams.StaminaRecovery = recovery;
        Params.SpeedFactor = speedFactor;
        Assert.Equal(expected, Hero(Nickname.Beggar).UpdateState(true, true).StaminaRecovery);
    }

    [Fact]
    public void MasteryIsTheUpdatedHumanoidsOwn()
    {
        var current = Hero(Nickname.StoneHead, "Sword");
        current.WeaponMastery["Sword"] = 1f;
        // The profile's hero has full mastery of the same sword. If mastery were read from there,
        // the other hero would show 34-41 instead of the plain 28-34.
        Profile.Hero = current;

        var other = Hero(Nickname.Nun, "Sword");
        Assert.Equal("28-34/Physic", Actual(other.UpdateState(true, true)).Damage);

        // Half mastery adds 10 %, so 28-34 becomes 31-37; full mastery adds 20 %, so it becomes
        // 34-41.
        other.WeaponMastery["Sword"] = 0.5f;
        Assert.Equal("31-37/Physic", Actual(other.UpdateState(true, true)).Damage);
        Assert.Equal("34-41/Physic", Actual(current.UpdateState(true, true)).Damage);
    }

    [Fact]
    public void NegativeSpeedIsReported()
    {
        Params.Items.Add(new ItemParams { Id = "Anchor", Type = ItemType.Jewelry, Properties = { Property.Parse("Speed=-150") } });
        var state = Hero(Nickname.Beggar, "Anchor").UpdateState(true, true);
        // The base speed of 100 less 150 is kept as -50 and not raised to zero; the problem is
        // only reported as an error.
        Assert.Equal(-50, state.Speed);
        Assert.Contains("State.Speed < 0", Errors);
    }

    [Fact]
    public void HumanoidEnemiesAreScaledFromTheirTemplate()
    {
        // The stub returns a recognisable health of 77 and passes on the level and team it
        // receives, but leaves Position unset. The expected position of 5 must therefore be copied
        // from the enemy's earlier state.
        Creature.StateFactory = (id, level, team, meta, factor) => new CreatureState { Id = id, Level = level, Team = team, HealthMax = 77 };
        var enemy = new Humanoid { Id = "Bandit", Equipped = { new Item("Sword", 1) }, State = new CreatureState { Level = 3, Team = 1, Position = 5 } };

        var state = enemy.UpdateState(true, true);

        Assert.Equal((77, 3, 1, 5), (state.HealthMax, state.Level, state.Team, state.Position));
    }
}
