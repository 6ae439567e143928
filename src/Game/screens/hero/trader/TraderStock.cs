using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// What the four traders keep: their currency, whether they buy from the player, when a stored stock may be shown
/// again, and how a new one is rolled from the stock rule (the per-visit chance, the grocery split, supply
/// quantities, the gold purse and the gunpowder counts).
/// </summary>
public static class TraderStock
{
    public const string Gold = "Gold";

    public static string Currency(TraderType type) => type switch
    {
        TraderType.SantaShop => "ChristmasCandy",
        TraderType.RoyalArsenal => "Gemstone",
        _ => Gold,
    };

    public static bool BuysFromPlayer(TraderType type) => type is TraderType.Trader or TraderType.Grocery;

    public static string Key(TraderType type) => "TraderState." + type;

    /// <summary>Food, or a recipe whose product is food: the grocer's goods.</summary>
    public static bool IsGroceryGood(ItemParams item)
    {
        if (item.Class == ItemClass.Food) return true;
        if (item.Type != ItemType.Recipe) return false;
        var craft = item.FindProperty(PropertyId.Craft);
        return craft != null && new Item(craft.Value, 1).Params.Class == ItemClass.Food;
    }

    /// <summary>The stored stock, or null when there is none or it does not read (a warning then says why).</summary>
    public static TraderState? Read(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JsonConvert.DeserializeObject<TraderState>(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Log.Warning("Trader stock unreadable, a new one is rolled: " + e.Message);
            return null;
        }
    }

    public static string Write(TraderState state) => JsonConvert.SerializeObject(state);

    /// <summary>
    /// A stored stock is shown again while every item still resolves, it is at most <paramref name="refreshMinutes"/>
    /// old (a timestamp in the future counts as fresh) and the campaign has not moved on.
    /// </summary>
    public static bool CanReuse(TraderState state, DateTime utcNow, int refreshMinutes, int progress)
    {
        foreach (var item in state.Items)
        {
            try
            {
                _ = item.Params;
            }
            catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
            {
                Log.Warning("Trader stock holds an unknown item, a new one is rolled: " + e.Message);
                return false;
            }
        }

        return (utcNow - state.Timestamp).TotalMinutes <= refreshMinutes && state.Progress == progress;
    }

    /// <summary>A new stock for <paramref name="type"/> at <paramref name="progress"/>.</summary>
    /// <param name="chance">The per-visit roll: true keeps a candidate with that percentage.</param>
    /// <param name="next">A whole number from the first bound included to the second excluded.</param>
    public static List<Item> Roll(TraderType type, int progress, Func<int, bool> chance, Func<int, int, int> next)
    {
        var stock = new List<Item>();
        foreach (var candidate in Trader.GetAvailableItems(progress, type))
        {
            var definition = candidate.Params;
            var shopChance = definition.FindProperty(PropertyId.ShopChance);
            if (!chance(shopChance?.ValueInt ?? 100)) continue;
            var grocery = IsGroceryGood(definition);
            if (type == TraderType.Grocery && !grocery || type == TraderType.Trader && grocery) continue;
            if (definition.Type == ItemType.Supply) candidate.Count = next(10, 20);
            stock.Add(candidate);
        }

        var currency = Currency(type);
        if (currency == Gold)
        {
            var purse = stock.FirstOrDefault(i => i.Id == Gold);
            if (purse == null)
            {
                purse = new Item(Gold, 1);
                stock.Add(purse);
            }

            purse.Count = progress * 100 + 100;
        }

        if (type == TraderType.Trader)
        {
            foreach (var letter in "ABCDEFG")
            {
                var gunpowder = stock.FirstOrDefault(i => i.Id == "Gunpowder" + letter);
                if (gunpowder != null) gunpowder.Count = next(30, 40);
            }
        }

        return stock;
    }

    /// <summary>Recipes learned since the stock was rolled leave it, as they would leave a new one.</summary>
    public static void DropLearnedRecipes(TraderState state, List<string> recipes) =>
        state.Items.RemoveAll(i => recipes.Contains(i.Id) && i.Params.Type == ItemType.Recipe);
}
