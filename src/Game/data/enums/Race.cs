/*
 * Gives the race in Creature.Race, which reads Human when unset.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum Race
{
    Human = 0,
    Goblin = 1,
}
