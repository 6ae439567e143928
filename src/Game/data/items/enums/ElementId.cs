/*
 * Elements that Property parses from damage and resistance texts; Physic is its fallback.
 */
namespace Assets.Lattimer.Tarnhollow.Scripts.Enums;

public enum ElementId
{
    Physic = 0,
    Magic = 1,
    Fire = 2,
    Ice = 3,
    Lightning = 4,
    Light = 5,
    Darkness = 6,
    Explosion = 7,
}
