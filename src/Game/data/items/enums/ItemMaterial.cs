/*
 * Item materials; an unset field reads as Unknown, the zero value.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemMaterial
{
    Unknown = 0,
    Wood = 1,
    Leather = 2,
    Metal = 3,
    Fruit = 4,
    Meat = 5,
    Liquid = 6,
    Soup = 7,
    Gold = 8,
}
