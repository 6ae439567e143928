/*
 * Checks two rules of sticker placing without a scene: the order in which fragments are filled and
 * the distance at which one snaps.
 */
using System.Numerics;
using Assets.Vestary.Scripts;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class StickerRulesTests
{
    [Theory]
    [InlineData("EEfff", "2,3,4")]
    [InlineData("fEfEf", "0,2,4")]
    [InlineData("ffEE", "0,1")]
    [InlineData("f", "0")]
    [InlineData("EEE", "")]
    [InlineData("", "")]
    public void Stickers_come_in_order_skipping_empty_fragments_wherever_they_lie(string fragments, string placed)
    {
        // E marks an empty fragment, so fEfEf leaves positions 0, 2 and 4 to place.
        var queue = new StickerQueue(fragments.Select(c => c == 'E').ToList());
        var order = new List<int>();
        while (!queue.Finished) order.Add(queue.Place()!.Value);

        Assert.Equal(placed, string.Join(",", order));
        // Asking again after the end gives null and leaves the queue finished.
        Assert.Null(queue.Place());
        Assert.True(queue.Finished);
    }

    /// <summary>
    /// The distance is straight-line: offsets 0.12 and 0.15 give about 0.192 and snap, 0.15 and
    /// 0.15 give about 0.212 and do not.
    /// </summary>
    [Theory]
    [InlineData(0.1999f, 0f, true)]
    [InlineData(0.2f, 0f, false)]
    [InlineData(0.12f, 0.15f, true)]
    [InlineData(0.15f, 0.15f, false)]
    [InlineData(0f, 0f, true)]
    public void A_sticker_sits_on_its_place_closer_than_a_fifth_of_a_unit(float dx, float dy, bool snaps) =>
        Assert.Equal(snaps, StickerSnap.Snaps(new Vector2(1f + dx, 2f + dy), new Vector2(1f, 2f)));
}
