/*
 * Carries the music change that BattleProgress.OnUnitDied picks from the entries left.
 */
namespace Assets.Quorvale.Scripts.BattleRelated;

public enum BattleMusic
{
    Unchanged = 0,
    Boss = 1,
    Box = 2,
}
