/*
 * Numbers a character's states; an unset value reads as Idle.
 */
namespace Assets.Lattimer.Common.CharacterScripts;

public enum CharacterState
{
    Idle = 0,
    Ready = 1,
    Walk = 2,
    Run = 3,
    Jump = 4,
    Climb = 5,
    /// <summary>
    /// Values 6 to 8 name no state.
    /// </summary>
    Death = 9,
    ShieldBlock = 10,
    WeaponBlock = 11,
    Evasion = 12,
    Dance = 13,
}
