/*
 * Classifies the weapon a view holds; the values skip 5.
 */
namespace Corvatch.Common.Enums;

public enum WeaponType
{
    Melee1H = 0,
    Melee2H = 1,
    Paired = 2,
    Bow = 3,
    Crossbow = 4,
    Supplies = 6,
}
