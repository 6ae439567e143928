/*
 * Pins down how HitResolver.ApplyAction turns a UnitAction into lost health and stamina, effects,
 * popups and calls on the target. The constructor sets up an attacker and a target in a fake
 * arena, Action builds a hit from one to the other, and Apply resolves it with _arena.Find as the
 * lookup for fighters. xUnit creates the class anew for each case, so a test may change either
 * fighter before its hit. The training tests call the resolver themselves, because Apply passes
 * null for the training.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The target: 100 health and stamina, resistance 5 (physical only), blocking 20 at 50 % fatigue.</summary>
public class HitResolverTests : BattleTest
{
    private readonly FakeArena _arena = new();
    private readonly FakeFighter _attacker;
    private readonly FakeFighter _target;

    public HitResolverTests()
    {
        // The attacker starts at half health so that healing has room to show. The ids 2 and 1
        // must match Source and Target in Action.
        _attacker = new FakeFighter(_arena, 2, new CreatureState { HealthMax = 100, Health = 50, Team = 0 });
        _target = new FakeFighter(_arena, 1, new CreatureState
        {
            HealthMax = 100,
            Health = 100,
            StaminaMax = 100,
            Stamina = 100,
            Blocking = 20,
            BlockingFatigue = 50,
            Team = 1,
            Resistance = { new ElementValue(5, ElementId.Physic) },
            Damage = { new Damage(1, 2, ElementId.Physic) },
        });
    }

    /// <summary>
    /// The stamina cost of an element is half the smaller of its damage and the blocking value: 15
    /// costs 7.5 and 30 costs 10. In the last row physical leaves 30 - 20 - 5 = 5 and fire 25 - 20
    /// = 5, so health falls to 90, and two costs of 10 leave 80 stamina.
    /// </summary>
    public static TheoryData<bool, int, int, float, float> HitCases => new()
    {
        // blocked, physical, fire, health, stamina
        { false, 30, 0, 75, 100 },
        { false, 5, 0, 100, 100 }, // damage equal to the resistance deals nothing
        { false, 2, 0, 100, 100 }, // and never heals
        { false, 30, 12, 63, 100 }, // fire meets no resistance
        { true, 15, 0, 100, 92.5f }, // all absorbed; the cost is for the damage itself
        { true, 20, 0, 100, 90 },
        { true, 30, 0, 95, 90 }, // (30 - 20) - 5 gets through; the cost is for the blocking value
        { true, 30, 25, 90, 80 }, // every element is blocked in full and pays on its own
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void ResistanceAndBlockShareOutTheHit(bool blocked, int physical, int fire, float health, float stamina)
    {
        _target.Blocking = blocked;

        Apply(Action(physical, fire));

        Assert.Equal((health, stamina), (_target.State.Health, _target.State.Stamina));
        // A hit that takes no health shows no popup, yet UpdateHealth and Hit are still called, in
        // that order.
        Assert.Equal(health < 100 ? new[] { (int)(100 - health) } : Array.Empty<int>(), _target.DamagePopups);
        Assert.Equal(new[] { "UpdateHealth", "Hit" }, _target.Calls);
    }

    /// <summary>
    /// Blocking 15 costs 7.5 with only 4 in the bar, so stamina ends at -3.5 and is not raised to
    /// zero. Half of the missing 3.5, that is 1.75, comes off the health.
    /// </summary>
    [Fact]
    public void BlockingOnAnEmptyBarCostsHalfTheOverdraftInHealth()
    {
        _target.Blocking = true;
        _target.State.Stamina = 4;

        Apply(Action(15));

        Assert.Equal(-3.5f, _target.State.Stamina);
        Assert.Equal(98.25f, _target.State.Health);
        Assert.Equal(new[] { 2 }, _target.DamagePopups); // 1.75 shown rounded
    }

    /// <summary>
    /// A StaminaMax of 0 means there is no bar to pay from. The block still absorbs all 15, and the
    /// cost of 7.5 is waived; charged as an overdraft, it would take 3.75 health.
    /// </summary>
    [Fact]
    public void AFighterWithoutStaminaNeverPays()
    {
        _target.Blocking = true;
        _target.State.StaminaMax = 0;
        _target.State.Stamina = 0;

        Apply(Action(15));

        Assert.Equal((100f, 0f), (_target.State.Health, _target.State.Stamina));
    }

    [Fact]
    public void AMissShowsOnlyTheMiss()
    {
        var action = Action(50);
        action.Tags.Add(ActionTag.Missed);
        // The effect is there to show that a miss drops it together with the damage.
        action.Effects.Add(new Effect(EffectId.Bleeding, 100, 10, 5, 0));

        Apply(action);

        Assert.Equal(new[] { "Miss" }, _target.Calls);
        Assert.Equal(100f, _target.State.Health);
        Assert.Empty(_target.State.EffectDict);
    }

    [Theory]
    [InlineData(false, 25, 1)]
    [InlineData(true, 0, 0)]
    public void OnlyAnUnblockedHitCarriesItsEffectsWithItsDamage(bool blocked, int heal, int effects)
    {
        // Unblocked, 45 gets through and half of it heals the attacker from 50 to 72.5. Blocked,
        // 30 - 20 - 5 = 5 physical still gets through, but it neither heals nor leaves an effect:
        // the block itself stops the effects, not the lack of damage. The heal parameter only
        // decides whether a popup is expected.
        _target.Blocking = blocked;
        var action = Action(30, 20); // 25 + 20 through the resistance
        action.Effects.Add(new Effect(EffectId.Vampirism, 100, 50, 0, 0)); // heals the attacker by half the damage
        action.Effects.Add(new Effect(EffectId.DamageUp, 100, 10, 5, 0));

        Apply(action);

        Assert.Equal(50f + (blocked ? 0 : 22.5f), _attacker.State.Health);
        Assert.Equal(effects, _target.State.EffectDict.Count);
        Assert.Equal(heal > 0 ? new[] { 22 } : Array.Empty<int>(), _attacker.RestorePopups); // 22.5 shown to even
    }

    [Fact]
    public void AKillingBlowStopsAtZeroAndTheDeadIgnoreFurtherHits()
    {
        // The popup shows the 100 health that was really lost, not the 495 left after resistance.
        // The second blow must add no call to the three already recorded.
        Apply(Action(500));

        Assert.Equal(0f, _target.State.Health);
        Assert.Equal(new[] { "UpdateHealth", "Hit", "Death" }, _target.Calls);
        Assert.Equal(new[] { 100 }, _target.DamagePopups);

        Apply(Action(500));
        Assert.Equal(3, _target.Calls.Count);
    }

    [Fact]
    public void TheDefenseAuraOfThePlayedHeroLowersTheCostOfEveryBlock()
    {
        // The aura comes from Profile.Hero, not from the blocking target. The block of 20 would
        // cost 10 stamina, and 30 % less makes it 7.
        Profile.Hero = new Humanoid { State = new CreatureState(), Skills = { [SkillId.DefenseAura] = 0 } }; // 30 %
        _target.Blocking = true;

        Apply(Action(30));

        Assert.Equal(93f, _target.State.Stamina);
    }

    /// <summary>
    /// The changed blocking value counts for both the absorption and the cost. With 7, health loses
    /// 30 - 7 - 5 = 18 and stamina 3.5; with 22, health loses 3 and stamina 11.
    /// </summary>
    [Theory]
    [InlineData(ChargeType.Weapon2H, 1, 82f, 96.5f)] // blocking 35 % of 20 = 7
    [InlineData(ChargeType.Shield, 1, 97f, 89f)] // blocking 20 + 10 % = 22
    [InlineData(ChargeType.Shield, 0, 95f, 90f)] // no stage reached: the plain block
    public void ChargedBlocksChangeTheBlockingValue(ChargeType type, int stage, float health, float stamina)
    {
        _target.Blocking = true;
        _target.Charging = true;
        _target.ChargeType = type;
        _target.ChargeStage = stage;
        _target.HumanoidData = new Humanoid { State = new CreatureState(), Skills = { [SkillId.ChargedSlash] = 0, [SkillId.ChargedShield] = 0 } };

        Apply(Action(30));

        Assert.Equal((health, stamina), (_target.State.Health, _target.State.Stamina));
        // Only a shield block that reached a stage is reported; the two-handed one changes the
        // numbers without an event.
        Assert.Equal(type == ChargeType.Shield && stage > 0 ? 1 : 0, Analytics.Of(Events.EngineAnalytics).Count(e => e.Name == "ChargedBlock"));
    }

    /// <summary>
    /// What marks a sack is an empty Damage list, which is why the constructor gives the target an
    /// entry. The hit of 1 stays below the resistance of 5, so the coin falls even when no health
    /// is lost, and it is one coin although the drop holds three.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)] // a sack cannot be robbed
    [InlineData(false, true, 0)]
    public void AThiefShakesOneCoinOutOfEveryHit(bool theft, bool armed, int coins)
    {
        if (theft) _attacker.State.EffectDict.Add(EffectId.Theft, new Effect(EffectId.Theft));
        if (!armed) _target.State.Damage.Clear();
        _target.State.Drop.Add(new ItemReward("Gold", 3));

        Apply(Action(1));

        Assert.Equal(coins, _target.Drops.Count(d => d == ("Gold", 1)));
    }

    /// <summary>
    /// No fighter has the id 99, and the failed lookup must reach the caller instead of the hit
    /// being quietly dropped.
    /// </summary>
    [Fact]
    public void TheAttackerMustBeOnTheField()
    {
        var action = Action(10);
        action.Source = 99;
        Assert.Throws<KeyNotFoundException>(() => Apply(action));
    }

    [Theory]
    [InlineData(49f, 49f)] // below half: the hit is void
    [InlineData(60f, 10f)] // the hit that crosses the half still lands in full
    public void InTrainingTheHeroCannotLoseTheSecondHalfOfItsHealth(float health, float after)
    {
        var training = new FakeTraining { Step = TrainingStep.Block };
        // Team 0 makes the target count as the hero's side. The limit looks at the health before
        // the hit: 49 is under half of 100 and loses nothing, while 60 takes the full 50, with the
        // resistance cleared.
        _target.State.Team = 0;
        _target.State.Health = health;
        _target.State.Resistance.Clear();

        HitResolver.ApplyAction(_target, Action(50), _arena.Find, training);

        Assert.Equal(after, _target.State.Health);
    }

    /// <summary>
    /// The first hit takes 25 and the blocked one 30 - 20 - 5 = 5, so 30 of 100 health is lost and
    /// 0.3 is shown. The block is counted at each of these steps, even where nothing is shown.
    /// </summary>
    [Theory]
    [InlineData(TrainingStep.Attack, true)]
    [InlineData(TrainingStep.Finish, true)]
    [InlineData(TrainingStep.Eat, false)]
    public void TrainingCountsBlocksAndShowsTheTargetsLostHealth(TrainingStep step, bool shown)
    {
        var training = new FakeTraining { Step = step };

        HitResolver.ApplyAction(_target, Action(30), _arena.Find, training);
        _target.Blocking = true;
        HitResolver.ApplyAction(_target, Action(30), _arena.Find, training);

        Assert.Equal(1, training.Blocks);
        Assert.Equal(shown ? 0.3f : (float?)null, training.Shown);
    }

    private void Apply(UnitAction action) => HitResolver.ApplyAction(_target, action, _arena.Find, null);

    /// <summary>
    /// Fire is added only above zero, so a plain hit carries one element; each element in the list
    /// is blocked and paid for separately.
    /// </summary>
    private static UnitAction Action(int physical, int fire = 0)
    {
        var action = new UnitAction { Source = 2, Target = 1, Damage = { new ElementValue(physical, ElementId.Physic) } };
        if (fire > 0) action.Damage.Add(new ElementValue(fire, ElementId.Fire));
        return action;
    }
}
