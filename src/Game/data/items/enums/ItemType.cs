/*
 * Item types with explicit numbers; an unset field reads as Undefined, which is no real type.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemType
{
    Undefined = 0,
    Currency = 1,
    Loot = 2,
    Material = 3,
    Supply = 4,
    Recipe = 5,
    Weapon = 6,
    Armor = 7,
    Helmet = 8,
    Shield = 9,
    Jewelry = 10,
    Backpack = 11,
    Container = 12,
    Booster = 13,
    Coupon = 14,
}
