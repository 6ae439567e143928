using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>One entry to put on the field: a single enemy or a group with its level adjustment, or the victory.</summary>
public sealed record SpawnOrder(LocationEnemy? Enemy, EnemyGroup? Group, int LevelFix)
{
    public static readonly SpawnOrder Victory = new(null, null, 0);

    public bool IsVictory => Enemy == null && Group == null;
}
