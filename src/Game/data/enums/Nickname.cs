/*
 * Lists nicknames, with Unknown at zero so that unset values read as it.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum Nickname
{
    Unknown = 0,
    StoneHead = 1,
    OakStump = 2,
    HawkEye = 3,
    Thief = 4,
    Nun = 5,
    BookWorm = 6,
    Gravedigger = 7,
    Beggar = 8,
}
