using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// Prices and funds of the trading view.
/// <list type="bullet">
/// <item>Buying for gold: the definition's price × the amount × a markup: 2 for anything above common rarity;
/// otherwise 3 for weapons, armour, helmets, shields and backpacks and 2 for the rest.</item>
/// <item>Buying for any other currency: the definition's custom price × the amount (no markup).</item>
/// <item>Selling: the definition's price × the amount.</item>
/// </list>
/// Prices are checked for overflow: a stack large enough to wrap the price round would otherwise sell for a
/// negative sum.
/// </summary>
public static class TradeRules
{
    public const string Gold = "Gold";

    public static int GetPrice(ItemParams definition, int amount, bool purchase, string currencyId)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!purchase) return checked(definition.Price * amount);
        if (currencyId == Gold) return checked(definition.Price * amount * GoldMarkup(definition));

        var custom = definition.FindProperty(PropertyId.CustomPrice)
                     ?? throw new InvalidOperationException("CustomPrice missed: " + definition.Id + " cannot be sold for " + currencyId + ".");
        return checked(custom.ValueInt * amount);
    }

    public static int GoldMarkup(ItemParams definition)
    {
        if (definition.Rarity > ItemRarity.Common) return 2;
        return definition.Type is ItemType.Weapon or ItemType.Armor or ItemType.Helmet or ItemType.Shield or ItemType.Backpack ? 3 : 2;
    }

    /// <summary>The count of the one stack of that currency in the list; 0 when there is none.</summary>
    public static long GetCurrency(List<Item>? items, string currencyId)
    {
        if (items == null) return 0;
        foreach (var item in items)
        {
            if (item.Id == currencyId) return item.Count;
        }

        return 0;
    }

    public static bool HasFunds(List<Item>? payer, string currencyId, int price) => GetCurrency(payer, currencyId) >= price;

    /// <summary>
    /// Whether the item may change hands at all: never quest goods or goods marked not for sale, and never the
    /// shop's own currency (paying gold for gold).
    /// </summary>
    public static bool IsTradable(Item item, string currencyId)
    {
        if (item.Id == currencyId) return false;
        var tags = item.Params.Tags;
        return !tags.Contains(ItemTag.NotForSale) && !tags.Contains(ItemTag.Quest);
    }

    /// <summary>
    /// One exchange, after the funds were checked: the price in the currency goes from the payer to the payee
    /// (nothing moves for a free item), then the amount of the goods from the seller's list to the buyer's.
    /// Returns the buyer's entry that holds the goods now.
    /// </summary>
    public static Item Exchange(Item goods, int amount, List<Item> seller, List<Item> buyer, string currencyId, int price)
    {
        if (price > 0)
        {
            var money = FindCurrency(buyer, currencyId) ?? throw new InvalidOperationException("Currency missed: " + currencyId + ".");
            ItemMoves.Move(money, buyer, seller, price, true);
        }

        return ItemMoves.Move(goods, seller, buyer, amount, true);
    }

    private static Item? FindCurrency(List<Item> items, string currencyId)
    {
        foreach (var item in items)
        {
            if (item.Id == currencyId) return item;
        }

        return null;
    }
}
