/*
 * Item classes with explicit numbers, so reordering the list leaves each value unchanged; an unset
 * field reads as Unknown.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemClass
{
    Unknown = 0,
    Dagger = 1,
    Sword = 2,
    Axe = 3,
    Blunt = 4,
    Lance = 5,
    Wand = 6,
    Bow = 7,
    Light = 8,
    Heavy = 9,
    Ring = 10,
    Necklace = 11,
    Food = 12,
    Potion = 13,
    Scroll = 14,
    Bomb = 15,
    Pickaxe = 16,
    Claw = 17,
    Fang = 18,
    Skin = 19,
    Firearm = 20,
    Talisman = 21,
}
