/*
 * Names kinds of charge; the explicit numbers survive a reordering of members.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum ChargeType
{
    Weapon2H = 0,
    Bow = 1,
    Shield = 2,
}
