/*
 * Numbers the training steps upwards, so comparing values follows the listed order.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum TrainingStep
{
    Attack = 0,
    Block = 1,
    ChargedSlash = 2,
    Eat = 3,
    Shot = 4,
    Evade = 5,
    ChargedShot = 6,
    Recipe = 7,
    Finish = 8,
}
