/*
 * Covers the creature data: derived properties, the effect of running effects on a state, moveset
 * timing, and how states are made and rebuilt. A template becomes a state through ToState, while
 * an existing creature gets a new state through UpdateState, which calls the static StateFactory
 * and then carries over parts of the old state. ApplyEffects changes the numbers of a state in
 * place, so it has to work on freshly built numbers or the effects would add up.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class CreatureTests : DataTest
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-3f, true)]
    [InlineData(0.1f, false)]
    public void DeadAtZeroHealth(float health, bool dead) => Assert.Equal(dead, new CreatureState { Health = health }.Dead);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    public void RowIsTheSlotDividedByThree(int position, int row) => Assert.Equal(row, new CreatureState { Position = position }.Row);

    /// <summary>
    /// Halves round to the even number: Rage at 25 turns 12.5 into 12 for both damage and
    /// resistance. Rage also doubles stamina recovery, and Bleeding cuts it by its last argument,
    /// so the final row gives 40 * 2 * 0.5 = 40. Poison and Shock leave these numbers alone.
    /// </summary>
    public static TheoryData<Effect[], int, int, int, int, int> EffectCases => new()
    {
        // effects, speed, stamina recovery, damage min, damage max, resistance
        { new[] { new Effect(EffectId.Freezing, 100, 50, 5, 0) }, 50, 40, 10, 20, 10 },
        { new[] { new Effect(EffectId.Rage, 100, 25, 5, 0) }, 125, 80, 12, 25, 12 },
        { new[] { new Effect(EffectId.SpeedUp, 100, 10.5f, 5, 0) }, 110, 40, 10, 20, 10 },
        { new[] { new Effect(EffectId.Bleeding, 100, 3, 5, 25) }, 100, 30, 10, 20, 10 },
        { new[] { new Effect(EffectId.DamageUp, 100, 50, 5, 0) }, 100, 40, 15, 30, 10 },
        { new[] { new Effect(EffectId.CurseDamage, 100, 50, 5, 0) }, 100, 40, 5, 10, 10 },
        { new[] { new Effect(EffectId.DefenseAura, 100, 30, 5, 0) }, 100, 40, 10, 20, 13 },
        { new[] { new Effect(EffectId.CurseResistance, 100, 30, 5, 0) }, 100, 40, 10, 20, 7 },
        { new[] { new Effect(EffectId.Poison, 100, 30, 5, 0), new Effect(EffectId.Shock, 100, 9, 5, 0) }, 100, 40, 10, 20, 10 },
        { new[] { new Effect(EffectId.Rage, 100, 50, 5, 0), new Effect(EffectId.Bleeding, 100, 1, 5, 50) }, 150, 40, 15, 30, 15 },
    };

    [Theory]
    [MemberData(nameof(EffectCases))]
    public void RunningEffectsChangeTheNumbersInOrder(Effect[] effects, int speed, int recovery, int min, int max, int resistance)
    {
        var state = new CreatureState
        {
            Speed = 100,
            StaminaRecovery = 40,
            Damage = { new Damage(10, 20, ElementId.Physic) },
            Resistance = { new ElementValue(10, ElementId.Physic) },
        };
        // Effects are applied in the order they were added, so the array order of a case matters.
        foreach (var effect in effects) state.EffectDict.Add(effect.Id, effect);

        state.ApplyEffects();

        Assert.Equal((speed, recovery, min, max, resistance),
            (state.Speed, state.StaminaRecovery, state.Damage[0].Min, state.Damage[0].Max, state.Resistance[0].Value));
    }

    /// <summary>
    /// The same two effects give 75 or 76 depending on their order. Rounding only once at the end
    /// would give 75.75 and so 76 both ways, which is why the first half is the one that proves the
    /// rounding at each step.
    /// </summary>
    [Fact]
    public void FreezingThenSpeedUpRoundsAtEachStep()
    {
        var state = new CreatureState { Speed = 101 };
        state.EffectDict.Add(EffectId.Freezing, new Effect(EffectId.Freezing, 100, 50, 1, 0));
        state.EffectDict.Add(EffectId.SpeedUp, new Effect(EffectId.SpeedUp, 100, 50, 1, 0));
        state.ApplyEffects();
        Assert.Equal(75, state.Speed); // 50.5 → 50, then 75

        var reversed = new CreatureState { Speed = 101 };
        reversed.EffectDict.Add(EffectId.SpeedUp, new Effect(EffectId.SpeedUp, 100, 50, 1, 0));
        reversed.EffectDict.Add(EffectId.Freezing, new Effect(EffectId.Freezing, 100, 50, 1, 0));
        reversed.ApplyEffects();
        Assert.Equal(76, reversed.Speed); // 151.5 → 152, then 76
    }

    /// <summary>
    /// In the first row the start delay and the two action delays make 3 + 1 + 2 = 6, and the
    /// charge accounts for the other 3.
    /// </summary>
    [Theory]
    [InlineData(9f, 3f, 1f, 2f, 0.5f, 1.5f)]
    [InlineData(3f, 3f, 0f, 0f, 0f, 1f)]
    public void MovesetDurationAddsChargeHolds(float expected, float delay, float d1, float d2, float charge, float modifier)
    {
        var actions = new List<MovesetAction> { new(MovesetActionType.Attack, d1), new(MovesetActionType.Block, d2) };
        // The second row has no charge and expects just its delay, so it runs without a charge
        // action. Adding one with a modifier of 1 could change the sum.
        if (charge > 0 || expected > delay) actions.Add(new MovesetAction(MovesetActionType.Charge, charge, modifier));
        Assert.Equal(expected, new Moveset(delay, actions).Duration, 4);
    }

    /// <summary>
    /// A moveset built from a delay alone gets a default attack, while the parameterless
    /// constructor leaves the list empty.
    /// </summary>
    [Fact]
    public void PlainMovesetIsOneImmediateAttack()
    {
        var moveset = new Moveset(2.5f);
        var attack = Assert.Single(moveset.Actions);
        Assert.Equal((MovesetActionType.Attack, 0f, 1f), (attack.Type, attack.Delay, attack.Modifier));
        Assert.Equal(2.5f, moveset.Duration);
        Assert.Empty(new Moveset().Actions);
    }

    /// <summary>
    /// Changes the state after the copy and then reads the template. Shared damage or action lists
    /// would let one creature's fight alter every later creature made from the same template.
    /// </summary>
    [Fact]
    public void ToStateCopiesTheTemplateDeeplyAndLeavesStateFieldsEmpty()
    {
        var template = new CreatureBase
        {
            Id = "Wolf",
            HealthMax = 50,
            Damage = { new Damage(3, 5, ElementId.Physic) },
            Moveset = new Moveset(1),
            Drop = { new ItemReward("Gold", 1, 2, 50) },
        };

        var state = template.ToState();
        state.Damage[0].Min = 99;
        state.Moveset.Actions.Clear();

        Assert.Equal(("Wolf", 50, 3, 1), (state.Id, state.HealthMax, template.Damage[0].Min, template.Moveset.Actions.Count));
        Assert.Single(state.Drop);
        Assert.Equal((0, 0f, 0), (state.Level, state.Health, state.Speed));
        Assert.Empty(state.EffectDict);
        Assert.Empty(state.Tags);
    }

    /// <summary>
    /// Rebuilds one creature twice, first carrying the running values over and then resetting them.
    /// Slot, loot and tags belong to the placed creature and not to its template, so they must
    /// outlive the first rebuild, and slot and loot are checked again after the reset.
    /// </summary>
    [Fact]
    public void RebuildKeepsSlotLootAndTagsAndCarriesRunningValuesUnlessReset()
    {
        var calls = new List<(string, int, int, string, float)>();
        // Records its arguments to show that level, team, meta and health factor come from the old
        // state. Its own loot and its health of 100 differ from the old state's, so it is visible
        // which side won.
        Creature.StateFactory = (id, level, team, meta, factor) =>
        {
            calls.Add((id, level, team, meta, factor));
            return new CreatureState
            {
                Id = id, Level = level, Team = team, Meta = meta, HealthFactor = factor, Health = 100, Speed = 100,
                Drop = { new ItemReward("TemplateLoot", 1) },
            };
        };

        var locationLoot = new List<ItemReward> { new("Gold", 5), new("Apple", 1) };
        var creature = new Creature
        {
            Id = "Wolf",
            State = new CreatureState
            {
                Level = 4, Team = 1, Meta = "H2", HealthFactor = 1.5f, Health = 30, Stamina = 7, Mana = 2, Position = 4,
                Drop = locationLoot, Tags = { "Boss" },
            },
        };
        creature.State.EffectDict.Add(EffectId.Freezing, new Effect(EffectId.Freezing, 100, 50, 3, 0));

        var state = creature.UpdateState(false, true);

        Assert.Same(state, creature.State);
        // This has to be checked before the second rebuild, which adds another call to the list.
        Assert.Equal(("Wolf", 4, 1, "H2", 1.5f), Assert.Single(calls));
        Assert.Equal((30f, 7f, 2f, 4), (state.Health, state.Stamina, state.Mana, state.Position));
        Assert.Same(locationLoot, state.Drop);
        Assert.Equal(new[] { "Boss" }, state.Tags);
        // The carried Freezing effect is applied to the factory's fresh speed: 100 less 50
        // percent.
        Assert.Equal(50, state.Speed);

        // The reset takes health from the factory and drops the effects, so speed is back at the
        // full 100.
        var reset = creature.UpdateState(true, true);
        Assert.Equal((100f, 4, 100), (reset.Health, reset.Position, reset.Speed));
        Assert.Same(locationLoot, reset.Drop);
        Assert.Empty(reset.EffectDict);
    }

    /// <summary>
    /// Needs StateFactory to be unset when it runs, as that member is static and the rebuild test
    /// assigns it. The message has to name the creature so that the failing one can be found.
    /// </summary>
    [Fact]
    public void RebuildWithoutFactoryFailsClearly()
    {
        var creature = new Creature { Id = "Wolf", State = new CreatureState() };
        var error = Assert.Throws<InvalidOperationException>(() => creature.UpdateState(true, false));
        Assert.Contains("Wolf", error.Message);
    }
}
