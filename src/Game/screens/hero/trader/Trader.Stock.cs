using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The stock rule: which goods a trader may offer at a campaign progress. Reads, never changes, anything.</summary>
public partial class Trader
{
    /// <summary>
    /// The candidate goods of a trader of <paramref name="type"/> at <paramref name="progress"/>, one of each, in the
    /// item table's order.
    /// </summary>
    public static List<Item> GetAvailableItems(int progress, TraderType type)
    {
        var game = GameParams.Required;
        List<ItemParams> goods;

        if (type == TraderType.SantaShop)
        {
            goods = game.Items.Where(i => i.Tags.Contains(ItemTag.Christmas)).ToList();
        }
        else
        {
            // The level formula divides by max: a campaign too short for it has nothing to sell (the content keeps it longer).
            var max = game.Locations.Count == 0 ? 0 : game.Locations.Max(l => l.Progress) - 2;
            if (max <= 0) return new List<Item>();

            var p = Math.Min(progress, max);
            if (type == TraderType.RoyalArsenal) p += 3;

            var (minRarity, maxRarity) = type == TraderType.RoyalArsenal ? (ItemRarity.Rare, ItemRarity.Legendary) : (ItemRarity.Common, ItemRarity.Common);

            goods = game.Items.Where(i => IsMatch(i, p, max, minRarity, maxRarity)).ToList();

            var profile = Data.Profile.Instance;
            if (profile != null) goods.RemoveAll(i => i.Type == ItemType.Recipe && profile.Recipes.Contains(i.Id));

            goods.RemoveAll(i => i.Id is "Gemstone" or "ChristmasCandy" || i.Tags.Contains(ItemTag.Christmas));
        }

        return goods.Select(i => new Item(i.Id, 1)).ToList();
    }

    private static bool IsMatch(ItemParams item, int p, int max, ItemRarity minRarity, ItemRarity maxRarity)
    {
        if (item.Rarity < minRarity || item.Rarity > maxRarity) return false;
        if (item.Tags.Contains(ItemTag.NotForSale) || item.Tags.Contains(ItemTag.Quest)) return false;

        var offset = GetOffset(item);

        // Single precision, floor toward negative infinity: a negative p − offset gives a negative cap.
        var cap = MathF.Floor((MathF.Floor((p - offset) * 19f / max) + 2f) / 3f);
        return item.Level <= cap;
    }

    /// <summary>How many progress steps later than its level suggests an item reaches the stock.</summary>
    private static int GetOffset(ItemParams item)
    {
        switch (item.Type)
        {
            case ItemType.Recipe:
                var craft = item.FindProperty(PropertyId.Craft) ?? throw new InvalidOperationException("Craft missed: " + item.Id + ".");
                var crafted = GameParams.Required.Items.SingleOrDefault(i => i.Id == craft.Value)
                              ?? throw new InvalidOperationException("Crafted item missed: " + craft.Value + " of " + item.Id + ".");
                return GetOffset(crafted) - 1;
            case ItemType.Weapon:
                return item.Class == ItemClass.Dagger ? 1 : 2;
            case ItemType.Armor:
            case ItemType.Shield:
                return item.Class == ItemClass.Light ? 0 : 1;
            default:
                return 0;
        }
    }
}
