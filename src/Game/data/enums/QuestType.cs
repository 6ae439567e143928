/*
 * Tells quest kinds apart; an unset value reads as CompleteLocation.
 */
namespace Assets.Quorvale.Scripts.Data;

public enum QuestType
{
    CompleteLocation = 0,
    CollectItems = 1,
    CollectItemsAny = 2,
}
