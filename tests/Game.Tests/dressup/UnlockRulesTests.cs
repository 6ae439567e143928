/*
 * Exercises the shop rules of the dress-up editor: which pieces are locked, what they cost and
 * what an offer carries. Entries come from the human collection through the editor's own tab
 * lists, so ranks and indexes here follow the order shown on a tab. Offer finds an entry by tab
 * and id and gives null when there is nothing to sell.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Tests.Kits;
using Assets.Vestary.Scripts;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>Locks, prices and what a locked piece hands to the constructor, over the real collection.</summary>
public class UnlockRulesTests : KitTest
{
    /// <summary>
    /// For id 7 as armour (type 0): 7 mod 3 is 1, plus 1 is 2, plus 2 is 4. Ids 1 and 2 add up as 2
    /// + 3 = 5. The distance of int.MinValue from zero does not fit an int, so the sum needs a
    /// wider type: 2147483648 mod 3 is 2, giving 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 0, 4)]
    [InlineData(new[] { -5 }, 3, 3)]
    [InlineData(new[] { 0 }, 1, 1)]
    [InlineData(new[] { 3 }, 0, 3)]
    [InlineData(new[] { int.MinValue }, 1, 3)]
    [InlineData(new[] { int.MaxValue }, 2, 2)]
    [InlineData(new[] { 1, 2 }, 2, 5)]
    public void The_price_is_each_ids_distance_from_zero_mod_3_plus_1_and_2_more_for_armour(int[] ids, int type, int price) =>
        Assert.Equal(price, UnlockRules.Price(ids, type));

    /// <summary>
    /// Rank counts from zero, so 3 is the fourth piece. Hair and Mouth stay open even at ranks 9
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData("Helmet", 2, false)]
    [InlineData("Helmet", 3, true)]
    [InlineData("Bow", 3, true)]
    [InlineData("Hair", 9, false)]
    [InlineData("Mouth", 4, false)]
    public void Buying_tabs_lock_from_the_fourth_piece_on_unless_it_was_unlocked(string tab, int rank, bool locked)
    {
        var entry = CharacterEditor.Entries(Humans, tab)[rank];
        Assert.Equal(locked, UnlockRules.IsLocked(tab, entry, rank, new List<string>()));
        Assert.False(UnlockRules.IsLocked(tab, entry, rank, new List<string> { entry.FullName }));
    }

    [Theory]
    [InlineData("Armor", 4, 0, false)]
    [InlineData("Helmet", 5, 0, false)]
    [InlineData("Helmet", 2, 0, true)]
    [InlineData("Melee1H", 4, 1, false)]
    [InlineData("Melee2H", 1, 1, false)]
    [InlineData("Shield", 3, 2, false)]
    [InlineData("Bow", 1, 3, false)]
    public void A_locked_piece_hands_over_its_type_sprites_id_and_price_and_leaves_the_collection_whole(string tab, int index, int type, bool emptyHelmet)
    {
        var entry = CharacterEditor.Entries(Humans, tab)[index];
        // A copy, since comparing the entry's list with itself would hide a change made by Offer.
        var before = entry.Sprites.ToList();
        // Full names passed here mark helmets whose head sprites are left out of the offer.
        var empty = emptyHelmet ? new List<string> { entry.FullName } : new List<string>();

        var offer = UnlockRules.Offer(tab, entry.Id, Humans, empty)!;

        Assert.Equal((type, entry.FullName, tab), (offer.Type, offer.FullName, offer.Tab));
        Assert.Equal(new[] { entry.Id }, offer.ItemIds);
        Assert.Equal(UnlockRules.Price(new[] { entry.Id }, type), offer.Price);
        Assert.Equal(before, entry.Sprites);
        // The offer owns its list, so a caller can change it without touching the shared
        // collection.
        Assert.NotSame(entry.Sprites, offer.Sprites);
        switch (type)
        {
            case 0:
                Assert.Equal(emptyHelmet ? before.Where(s => !s.Name.Contains("Head")) : before, offer.Sprites);
                break;
            case 1:
                // Melee tabs hand over the one sprite the editor uses as the weapon, not the
                // entry's whole list.
                Assert.Equal(new[] { CharacterEditor.Weapon(entry) }, offer.Sprites);
                break;
            case 2:
                Assert.Equal(new[] { entry.FindSprite("Shield") }, offer.Sprites);
                break;
            default:
                Assert.Equal(before, offer.Sprites);
                break;
        }
    }

    [Theory]
    [InlineData("Hair")]
    [InlineData("Eyes")]
    [InlineData("Ears")]
    public void Tabs_that_sell_nothing_make_no_offer(string tab) => Assert.Null(UnlockRules.Offer(tab, 1, Humans, new List<string>()));

    [Fact]
    public void An_id_no_entry_has_makes_no_offer() => Assert.Null(UnlockRules.Offer("Bow", 9999, Humans, new List<string>()));
}
