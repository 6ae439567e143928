using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Tests.Data;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// Battle rule tests on a small record: the test items, flat enemy curves (every curve 100 at every level) and a
/// speed factor of 1, so a creature's numbers are its template's unless a test changes the balance.
/// </summary>
public abstract class BattleTest : DataTest
{
    protected BattleTest()
    {
        Params.SpeedFactor = 1;
        Params.EnemyBalance = new EnemyBalance
        {
            Health = new Dependency(100, 0),
            Resistance = new Dependency(100, 0),
            Damage = new Dependency(100, 0),
            Speed = new Dependency(100, 0),
            Exp = new Dependency(100, 0),
            GemstoneDropChance = new Dependency(0, 0),
            ChristmasCandyDropChance = new Dependency(0, 0),
        };
    }

    /// <summary>A melee monster: one attack a second (the attack's delay plus the round's pause).</summary>
    protected CreatureBase AddCreature(string id, int health = 100, int min = 10, int max = 10, int resistance = 0, params MovesetAction[] actions)
    {
        var creature = new CreatureBase
        {
            Id = id,
            HealthMax = health,
            Exp = 100,
            Damage = { new Damage(min, max, ElementId.Physic) },
            Resistance = { new ElementValue(resistance, ElementId.Physic) },
            Moveset = actions.Length == 0 ? new Moveset(0.5f, new List<MovesetAction> { new(MovesetActionType.Attack, 0.5f) }) : new Moveset(0.5f, actions.ToList()),
        };
        Params.Creatures.Add(creature);
        return creature;
    }

    protected static CreatureState State(int health = 100, int resistance = 0, params Damage[] damage)
    {
        var state = new CreatureState
        {
            HealthMax = health,
            Health = health,
            Resistance = { new ElementValue(resistance, ElementId.Physic) },
        };
        state.Damage.AddRange(damage);
        return state;
    }
}
