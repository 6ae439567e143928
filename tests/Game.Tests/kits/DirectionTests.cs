/*
 * Pins down how SetDirection turns a vector into visible views: a unit vector along an axis leaves
 * one part and its shadow active at the origin, zero spreads out all four, and a diagonal is
 * refused. Parts and Shadows run in parallel, so one index addresses a view and its shadow, in the
 * order front, back, left, right.
 */
using System.Numerics;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class DirectionTests : KitTest
{
    /// <summary>
    /// Each row is x, y and the index of the view left on: (-1, 0) shows 2, the left view, and (0,
    /// -1) shows 0, the front.
    /// </summary>
    public static TheoryData<float, float, int> Turns => new()
    {
        { -1, 0, 2 },
        { 1, 0, 3 },
        { 0, 1, 1 },
        { 0, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_direction_shows_only_its_view_and_shadow_at_the_centre(float x, float y, int shown)
    {
        var character = NewCharacter();
        character.SetDirection(new Vector2(x, y));

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == shown, character.Parts[i].SceneObject.ActiveSelf);
            Assert.Equal(i == shown, character.Shadows[i].ActiveSelf);
            Assert.Equal(Vector3.Zero, character.Parts[i].Transform.LocalPosition);
            Assert.Equal(Vector3.Zero, character.Shadows[i].Transform.LocalPosition);
        }
    }

    [Fact]
    public void Turning_again_changes_nothing_and_zero_lays_out_all_four()
    {
        var character = NewCharacter();
        // A new character starts at direction zero, so all four views are on before any turn.
        Assert.Equal(Vector2.Zero, character.Direction);
        Assert.All(character.Parts, v => Assert.True(v.SceneObject.ActiveSelf));

        // Turning left switches part 0 off, so switching it on by hand makes a state that a
        // repeated layout would undo.
        character.SetDirection(-Vector2.UnitX);
        character.Parts[0].SceneObject.SetActive(true); // a later turn to the same side must not touch the views
        character.SetDirection(-Vector2.UnitX);
        Assert.True(character.Parts[0].SceneObject.ActiveSelf);

        character.SetDirection(Vector2.Zero);
        // Each view is moved towards the side it faces: front down, back up, left and right
        // outwards.
        var expected = new[] { new Vector2(0, -1.25f), new Vector2(0, 1.25f), new Vector2(-1.5f, 0), new Vector2(1.5f, 0) };
        for (var i = 0; i < 4; i++)
        {
            Assert.True(character.Parts[i].SceneObject.ActiveSelf);
            Assert.True(character.Shadows[i].ActiveSelf);
            Assert.Equal(new Vector3(expected[i], 0), character.Parts[i].Transform.LocalPosition);
            Assert.Equal(new Vector3(expected[i], 0), character.Shadows[i].Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_diagonal_is_not_a_direction()
    {
        var character = NewCharacter();
        Assert.Throws<NotSupportedException>(() => character.SetDirection(new Vector2(1, 1)));
    }

    [Fact]
    public void The_left_view_is_the_right_view_mirrored()
    {
        var character = NewCharacter();
        Assert.Equal(-1f, character.Left.Transform.LocalScale.X);
        Assert.Equal(1f, character.Right.Transform.LocalScale.X);
        // Both views hold the same sprites in the same order, so the mirroring comes from the
        // scale of -1 on X alone.
        var left = character.Views.ElementAt(2).PartsInOrder.Select(p => p.Renderer.Sprite).ToList();
        var right = character.Views.ElementAt(3).PartsInOrder.Select(p => p.Renderer.Sprite).ToList();
        Assert.Equal(right, left);
    }
}
