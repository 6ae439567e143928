/*
 * Transform is zero, so an unset field of this type holds it.
 */
namespace Assets.Quorvale.Scripts.BattleRelated;

public enum ActionFxAnchor
{
    Transform = 0,
    Weapon = 1,
    Body = 2,
    Shield = 3,
}
