/*
 * Stages of an action effect; FxManager.FindFlying accepts only effects in Fly.
 */
namespace Assets.Quorvale.Scripts.BattleRelated;

public enum ActionFxState
{
    Unknown = 0,
    Created = 1,
    Fly = 2,
    Impact = 3,
}
