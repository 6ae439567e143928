/*
 * Rarities in ascending order; an unset field reads as Common, not the lowest.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemRarity
{
    Legacy = -2,
    Basic = -1,
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
