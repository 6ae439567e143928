/*
 * Marks an action through UnitAction.Tags, a list that can hold several.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum ActionTag
{
    Bang = 0,
    Critical = 1,
    Frags = 2,
    Missed = 3,
    Shock = 4,
    Bonus = 5,
}
