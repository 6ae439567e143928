using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The game shop's rules: the starter pack's offer window and contents, the packs' identifiers, the grant of a pack
/// into the profile, and the panel's size with and without the starter pack.
/// </summary>
public static class ShopRules
{
    public const string StarterPackTimer = "StarterPack";
    public const string StarterPack = "StarterPack";

    /// <summary>The gemstone packs, by pack index 1 to 4.</summary>
    public static readonly string[] GemstonePacks = { "", "Gemstones1", "Gemstones2", "Gemstones3", "Gemstones4" };

    public static List<Item> StarterPackItems() => new()
    {
        new("Gold", 150), new("Gold", 150), new("Gemstone", 20), new("RoastMeat", 20), new("LargeBomb", 10),
        new("HunterBackpack", 1), new("DarkSteelKatana", 1), new("KawaiiEars", 1), new("DiscountCoupon", 1),
    };

    /// <summary>On offer until granted, and while fewer than <paramref name="hours"/> hours have passed since the profile began.</summary>
    public static bool StarterPackReady(Profile profile, DateTime utcNow, int hours) =>
        !profile.Timers.ContainsKey(StarterPackTimer) && (utcNow - new DateTime(profile.StartTime, DateTimeKind.Utc)).TotalHours < hours;

    public static DateTime StarterPackEnds(Profile profile, int hours) => new DateTime(profile.StartTime, DateTimeKind.Utc).AddHours(hours);

    /// <summary>
    /// Adds the pack's goods to the bag and to the purchase record; false, with nothing added, for an identifier that
    /// names no pack. The starter pack's first grant time is kept.
    /// </summary>
    public static bool Grant(Profile profile, string product, IReadOnlyList<int> gemstoneQuantity, DateTime utcNow)
    {
        if (product == StarterPack)
        {
            var items = StarterPackItems();
            foreach (var item in items) profile.AddItem(item);
            foreach (var item in items) profile.AddPurchasedItem(item);
            profile.Timers.TryAdd(StarterPackTimer, utcNow);
            return true;
        }

        var pack = Array.IndexOf(GemstonePacks, product);
        if (pack < 1 || pack >= gemstoneQuantity.Count)
        {
            Log.Warning("No pack is named " + product + "; nothing is granted.");
            return false;
        }

        profile.AddItem(new Item("Gemstone", gemstoneQuantity[pack]));
        profile.AddPurchasedItem(new Item("Gemstone", gemstoneQuantity[pack]));
        return true;
    }

    /// <summary>The panel's width and scale: wider with the starter pack, and smaller on displays narrower than 3:2.</summary>
    public static (float Width, float Scale) Panel(bool starterPack, float aspect) => starterPack ? (1480f, aspect < 1.5f ? 0.8f : 1f) : (1200f, 1f);
}
