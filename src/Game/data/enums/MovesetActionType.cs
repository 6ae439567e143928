/*
 * Names the rhythm steps; only Charge adds holding time in Moveset.Duration.
 */
namespace Assets.Quorvale.Scripts.Data;

public enum MovesetActionType
{
    Attack = 0,
    Block = 1,
    Delay = 2,
    Charge = 3,
}
