/*
 * Groups creature templates; a CreatureBase.Group left unset reads as Common.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum CreatureGroup
{
    Common = 0,
    Rats = 1,
    Trees = 2,
    Rocks = 3,
}
