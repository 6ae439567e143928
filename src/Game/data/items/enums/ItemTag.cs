/*
 * Item tags in sequence, not bit flags: NotForSale | Quest would equal TwoHanded.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ItemTag
{
    Undefined = 0,
    NotForSale = 1,
    Quest = 2,
    TwoHanded = 3,
    Light = 4,
    Heavy = 5,
    Short = 6,
    Long = 7,
    Christmas = 8,
    Farm = 9,
}
