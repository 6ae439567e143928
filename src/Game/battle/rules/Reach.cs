using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>Who can be attacked: ranged fighters reach anyone, melee fighters only the front-most row.</summary>
public static class Reach
{
    /// <summary>
    /// Whether <paramref name="attacker"/> can attack <paramref name="target"/>, given the fighters on the field
    /// (the dead among them are ignored).
    /// </summary>
    public static bool CanAttack(CreatureState attacker, CreatureState target, IEnumerable<CreatureState> fighters)
    {
        if (attacker.Range > 0) return true;

        foreach (var other in fighters)
        {
            if (other.Team == target.Team && !other.Dead && other.Row < target.Row) return false;
        }

        return true;
    }
}
