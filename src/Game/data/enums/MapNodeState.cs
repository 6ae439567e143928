/*
 * Gives a map node's state; an unset value reads as Completed, not Locked.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum MapNodeState
{
    Completed = 0,
    Ready = 1,
    Locked = 2,
}
