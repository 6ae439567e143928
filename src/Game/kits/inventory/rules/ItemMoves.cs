using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// How units of an item travel from one list to another. The rules a player expects:
/// <list type="bullet">
/// <item>Moving the whole stack moves the entry itself (the same object), so a selection that points at it stays valid.</item>
/// <item>Moving part of a stack splits it: the source keeps the rest, the target gets a deep copy holding the moved units.</item>
/// <item>Into a stacking list (bags, trader stocks) the units join the first entry of equal <see cref="Item.Hash"/>;
/// a moved-whole entry then leaves no trace of itself.</item>
/// <item>Into a non-stacking list (the equipment, whose belt shows one supply per slot) nothing ever merges: each
/// move makes its own entry.</item>
/// </list>
/// </summary>
public static class ItemMoves
{
    /// <summary>
    /// Moves <paramref name="amount"/> units of <paramref name="item"/> (an entry of <paramref name="from"/>) into
    /// <paramref name="to"/> and returns the entry of <paramref name="to"/> that holds them now.
    /// </summary>
    public static Item Move(Item item, List<Item> from, List<Item> to, int amount, bool stacking)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Count <= 0) throw new ArgumentException("item.Count <= 0");
        if (amount <= 0) throw new ArgumentException("amount <= 0");
        if (item.Count < amount) throw new ArgumentException("item.Count < amount");
        if (ReferenceEquals(from, to)) throw new ArgumentException("An item cannot move into the list it is in: " + item.Id);

        var index = IndexOf(from, item);
        if (index < 0) throw new ArgumentException("The item to move is not in the source list: " + item.Id);

        var whole = amount == item.Count;
        var stack = stacking ? FindStack(to, item.Hash) : null;

        if (stack != null)
        {
            stack.Count = checked(stack.Count + amount);
            if (whole) from.RemoveAt(index);
            else item.Count -= amount;
            return stack;
        }

        if (whole)
        {
            from.RemoveAt(index);
            to.Add(item);
            return item;
        }

        var part = item.JsonCopy();
        part.Count = amount;
        item.Count -= amount;
        to.Add(part);
        return part;
    }

    /// <summary>The first entry of that stacking identity, or null.</summary>
    public static Item? FindStack(List<Item> list, int hash)
    {
        foreach (var entry in list)
        {
            if (entry.Hash == hash) return entry;
        }

        return null;
    }

    /// <summary>Position of that very object (not an equal one) in the list; -1 when absent.</summary>
    public static int IndexOf(List<Item> list, Item item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }

        return -1;
    }

    public static bool Holds(List<Item>? list, Item? item) => list != null && item != null && IndexOf(list, item) >= 0;
}
