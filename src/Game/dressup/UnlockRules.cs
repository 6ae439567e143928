using Assets.Lattimer.Common.CharacterScripts;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// Which cells of the dress-up grid are locked, what unlocking one costs and what the constructor is handed. The
/// collection is never changed: sprite lists handed over are copies.
/// </summary>
public static class UnlockRules
{
    /// <summary>Tabs whose pieces are bought; on each the first <see cref="FreeCount"/> are open.</summary>
    public static readonly IReadOnlyList<string> LockedTabs = new[] { "Helmet", "Armor", "Melee1H", "Melee2H", "Shield", "Bow" };

    public const int FreeCount = 3;

    /// <summary>A piece is locked on a buying tab from its fourth place on, unless the player unlocked it.</summary>
    public static bool IsLocked(string tab, SpriteGroupEntry entry, int rank, ICollection<string> unlocked) =>
        LockedTabs.Contains(tab) && rank >= FreeCount && !unlocked.Contains(entry.FullName);

    /// <summary>The unlock type of a tab, or null for tabs that sell nothing.</summary>
    public static int? TypeOf(string tab) => tab switch
    {
        "Helmet" or "Armor" => 0,
        "Melee1H" or "Melee2H" => 1,
        "Shield" => 2,
        "Bow" => 3,
        _ => null,
    };

    /// <summary>Each id costs |id| mod 3 + 1 coins (in 64 bits, so the smallest integer has a price too); armour 2 more.</summary>
    public static int Price(IEnumerable<int> ids, int type)
    {
        long sum = 0;
        foreach (var id in ids) sum += Math.Abs((long)id) % 3 + 1;
        if (type == 0) sum += 2;
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>
    /// Prices the entry with that meta id on a tab and gathers what the constructor needs; null on tabs that sell
    /// nothing or when no single entry has the id.
    /// </summary>
    public static UnlockOffer? Offer(string tab, int id, SpriteCollection collection, IReadOnlyCollection<string> emptyHelmets)
    {
        var type = TypeOf(tab);
        if (type == null) return null;
        var matches = collection.List(CharacterEditor.ListOf(tab)).Where(e => e.Id == id).ToList();
        if (matches.Count != 1) return null;
        var entry = matches[0];
        List<Sprite> sprites;
        switch (type)
        {
            case 0:
                // A copy: the collection's own list stays whole for the rest of the run.
                sprites = entry.Sprites.ToList();
                if (emptyHelmets.Contains(entry.FullName)) sprites.RemoveAll(s => s.Name.Contains("Head", StringComparison.Ordinal));
                break;
            case 1:
                sprites = new List<Sprite> { CharacterEditor.Weapon(entry) };
                break;
            case 2:
                sprites = new List<Sprite> { entry.FindSprite("Shield") ?? entry.Sprite! };
                break;
            default:
                sprites = entry.Sprites.ToList();
                break;
        }

        var ids = new List<int> { id };
        return new UnlockOffer(type.Value, sprites, ids, Price(ids, type.Value), tab, entry.FullName);
    }
}
