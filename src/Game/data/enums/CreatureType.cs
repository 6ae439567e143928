/*
 * Classifies creatures and their templates; a Type left unset reads as Animal.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum CreatureType
{
    Animal = 0,
    Humanoid = 1,
    Inanimate = 2,
}
