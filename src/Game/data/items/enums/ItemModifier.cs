/*
 * Item modifiers numbered in sequence, not as bit flags, so one value cannot combine two; an unset
 * field reads as None.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemModifier
{
    None = 0,
    Reinforced = 1,
    Refined = 2,
    Sharpened = 3,
    Lightweight = 4,
    Poison = 5,
    Bleeding = 6,
    Spread = 7,
    Onslaught = 8,
    Shieldbreaker = 9,
    Fire = 10,
    Ice = 11,
    Lightning = 12,
    Light = 13,
    Darkness = 14,
    Vampiric = 15,
    LevelDown = 16,
    LevelUp = 17,
}
