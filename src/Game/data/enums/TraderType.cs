/*
 * Tells trader kinds apart; an unset value reads as Trader.
 */
namespace Assets.Quorvale.Scripts.Enums;

public enum TraderType
{
    Trader = 0,
    RoyalArsenal = 1,
    SantaShop = 2,
    Grocery = 3,
}
