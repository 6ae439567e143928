/*
 * Numbers a monster's states, with Death set apart at 9.
 */
namespace Assets.Mossbeck.Scripts;

public enum MonsterState
{
    Idle = 0,
    Ready = 1,
    Walk = 2,
    Run = 3,
    Jump = 4,
    Climb = 5,
    Death = 9,
}
