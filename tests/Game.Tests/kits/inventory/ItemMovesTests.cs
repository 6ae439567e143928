/*
 * Checks ItemMoves.Move, which carries an amount of one item from a source list to a target list
 * and returns the entry that now holds it. The cases cover moving the whole entry, splitting a
 * stack and merging into an equal one, and then the inputs that must be refused.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class ItemMovesTests : InventoryTest
{
    /// <summary>
    /// The last column tells whether the returned entry is the source object. Merging 5 into
    /// "Apple*4" returns the existing target entry, now 9, so it is false even though the whole
    /// stack left.
    /// </summary>
    [Theory]
    // whole stack into an empty list: the entry itself moves
    [InlineData("Apple*5", "", 5, true, "", "Apple*5", true)]
    // part of a stack splits it
    [InlineData("Apple*5", "", 2, true, "Apple*3", "Apple*2", false)]
    // equal hashes merge, whole or part
    [InlineData("Apple*5", "Rock Apple*4", 5, true, "", "Rock Apple*9", false)]
    [InlineData("Apple*5", "Rock Apple*4", 1, true, "Apple*4", "Rock Apple*5", false)]
    // a non-stacking target (the equipment's belt) never merges
    [InlineData("Apple*5", "Apple", 1, false, "Apple*4", "Apple Apple", false)]
    [InlineData("Apple", "Apple", 1, false, "", "Apple Apple", true)]
    public void Moves_split_merge_or_carry_the_whole_stack(string source, string target, int amount, bool stacking,
        string fromAfter, string toAfter, bool sameObjectMoved)
    {
        var from = InventoryItems.List(source);
        // Splitting an empty text would still yield one entry, so the empty list needs its own
        // branch.
        var to = target.Length == 0 ? new List<Item>() : InventoryItems.List(target.Split(' '));
        var item = from[0];

        var entry = ItemMoves.Move(item, from, to, amount, stacking);

        Assert.Equal(fromAfter, InventoryItems.Describe(from));
        Assert.Equal(toAfter, InventoryItems.Describe(to));
        Assert.Equal(sameObjectMoved, ReferenceEquals(entry, item));
        Assert.Contains(entry, to);
    }

    /// <summary>
    /// Raising the part's level to 5 must leave the source at 2. The hash comparison also shows
    /// that count plays no part in the hash: the source holds 2 after the split, the fresh sword 1.
    /// </summary>
    [Fact]
    public void A_split_copies_the_modifier_instead_of_sharing_it()
    {
        var sword = new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 3);
        var from = new List<Item> { sword };
        var to = new List<Item>();

        var part = ItemMoves.Move(sword, from, to, 1, true);
        part.Modifier!.Level = 5;

        Assert.Equal(2, sword.Modifier!.Level);
        Assert.Equal(sword.Hash, new Item("Sword", new Modifier(ItemModifier.Sharpened, 2), 1).Hash);
    }

    /// <summary>
    /// Merging goes by hash, not id, so the sharpened sword becomes a second entry and the plain
    /// one keeps its count of 1.
    /// </summary>
    [Fact]
    public void Modified_and_plain_items_of_one_id_stay_apart()
    {
        var plain = new Item("Sword", 1);
        var from = new List<Item> { new("Sword", new Modifier(ItemModifier.Sharpened, 1), 1) };
        var to = new List<Item> { plain };

        ItemMoves.Move(from[0], from, to, 1, true);

        Assert.Equal(2, to.Count);
        Assert.Equal(1, plain.Count);
    }

    /// <summary>
    /// The order of the checks matters: a count of 0 with amount 1 also satisfies "item.Count &lt;
    /// amount", but must report the count.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "item.Count <= 0")]
    [InlineData(-2, 1, "item.Count <= 0")]
    [InlineData(3, 0, "amount <= 0")]
    [InlineData(3, -1, "amount <= 0")]
    [InlineData(3, 4, "item.Count < amount")]
    public void Bad_amounts_are_refused_and_nothing_moves(int count, int amount, string message)
    {
        var item = new Item("Apple", count);
        var from = new List<Item> { item };
        var to = new List<Item>();

        var error = Assert.Throws<ArgumentException>(() => ItemMoves.Move(item, from, to, amount, true));

        // An exact match requires the exception to be built without a parameter name, which .NET
        // would append to the message.
        Assert.Equal(message, error.Message);
        Assert.Single(from);
        Assert.Empty(to);
        Assert.Equal(count, item.Count);
    }

    [Fact]
    public void An_item_that_is_not_in_the_source_list_is_an_error_naming_it()
    {
        var error = Assert.Throws<ArgumentException>(() => ItemMoves.Move(new Item("Rock", 1), new List<Item>(), new List<Item>(), 1, true));
        Assert.Contains("Rock", error.Message);
    }
}
