/*
 * Checks how CanvasGroup settings pass down a tree of UI objects. One test builds canvas, panel,
 * row and icon, lets a frame run and reads the final alpha from the collected render commands; the
 * other asks a button directly whether it can be used.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class CanvasGroupTests : UiTest
{
    [Theory]
    // outer alpha, inner alpha, inner ignores parents, image colour alpha → drawn alpha
    [InlineData(1f, 1f, false, 1f, 1f)]
    [InlineData(0.5f, 1f, false, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 0.8f, 0.2f)]
    [InlineData(0.5f, 0.5f, true, 1f, 0.5f)]
    [InlineData(0f, 1f, true, 1f, 1f)]
    public void Alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents(float outer, float inner, bool ignore, float own, float expected)
    {
        var canvas = NewCanvas();
        var panel = NewRect("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = outer;
        var row = NewRect("Row", panel.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        var group = row.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        // With 0.5 outside, 0.5 inside and a colour alpha of 0.8, the icon is drawn at 0.2. When
        // the inner group ignores its parents the outer factor drops out, so even an outer alpha
        // of 0 leaves the icon visible.
        group.IgnoreParentGroups = ignore;
        var image = NewRect("Icon", row.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(own);
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        var drawn = queue.Commands.Where(c => c.Origin == image).ToList();
        if (expected <= 0f) Assert.Empty(drawn);
        else Assert.Equal(expected, Assert.Single(drawn).Color.A, 4);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_is_interactable_under_a_locked_one()
    {
        var canvas = NewCanvas();
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var dialog = NewRect("Dialog", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        var button = dialog.SceneObject.AddComponent<Button>();
        Assert.False(button.IsInteractable());
        // The group sits on the button's own object and cuts it off from the locked canvas at
        // once, with no frame in between.
        dialog.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Assert.True(button.IsInteractable());
    }
}
