/*
 * Checks that a ScrollRect moves its content by wheel, drag, normalized position and scrollbar,
 * and holds it within the viewport. Build makes the scene and runs two frames, so that the content
 * has its height before a test moves it. With ten rows the content is 500 units high in a viewport
 * of 300, which leaves 200 to scroll. The vertical normalized position is 1 at the top and 0 at
 * the bottom, while the content's anchored y grows from 0 to 200.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class ScrollRectTests : UiTest
{
    /// <summary>A 400 × 300 viewport over a content of <paramref name="contentHeight"/> made of a column of 50-unit rows.</summary>
    private static (ScrollRect Scroll, RectTransform Content) Build(int rows, bool horizontal = false)
    {
        var canvas = NewCanvas();
        var view = NewRect("View", canvas.SceneObject, Vector2.Zero, new Vector2(400f, 300f));
        // The rows carry no graphic, so this is the only one inside the viewport for the pointer
        // to land on.
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectClip>();
        var content = RectTransform.Create("Content", view.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(horizontal ? 0f : 1f, 1f);
        // With anchor and pivot at the top, the anchored y is directly the distance scrolled, and
        // the content grows downwards when rows are added.
        content.Pivot = new Vector2(0f, 1f);
        // For sideways scrolling the content is 1000 wide. Otherwise the anchors stretch it, and 0
        // means exactly as wide as the viewport.
        content.SizeDelta = new Vector2(horizontal ? 1000f : 0f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        // Only the height is fitted to the rows; the width stays as set above.
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < rows; i++)
        {
            RectTransform.Create("Row" + i, content.SceneObject).SceneObject.AddComponent(new LayoutElement { PreferredHeight = 50f });
        }

        var scroll = (ScrollRect)view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = horizontal, ScrollSensitivity = 50f });
        Frames(2, 0.016f);
        return (scroll, content);
    }

    // The content's top edge measured down from the viewport's top after each move ("w" wheel notches,
    // "n" sets the vertical normalized position).
    [Theory]
    [InlineData(10, "w-2", 100f, 0.5f)]
    [InlineData(10, "w-9", 200f, 0f)]
    [InlineData(10, "w3", 0f, 1f)]
    [InlineData(10, "n0.25", 150f, 0.25f)]
    [InlineData(10, "n-3", 200f, 0f)]
    [InlineData(4, "w-2", 0f, 1f)]
    [InlineData(10, "n0 w1", 150f, 0.25f)]
    public void The_content_always_covers_the_viewport(int rows, string steps, float offset, float normalized)
    {
        // Two notches down at a sensitivity of 50 move 100 of 200 units, which is 0.5. "n0 w1"
        // goes to the bottom and one notch back: 200 - 50 = 150, or 0.25. Four rows are only 200
        // high, so nothing can scroll and the position reads 1.
        var (scroll, content) = Build(rows);
        foreach (var step in steps.Split(' '))
        {
            var value = float.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture);
            if (step[0] == 'w')
            {
                // The wheel is given with the pointer at the window's centre, which is inside the
                // viewport.
                Input.SetPointer(new Vector2(640f, 360f));
                Input.AddWheel(value);
            }
            else
            {
                scroll.VerticalNormalizedPosition = value;
            }

            // A frame runs after each step, so a wheel move is applied before the next step
            // starts.
            Frames(1, 0.016f);
        }

        Assert.Equal(offset, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
        // Vertical moves must not shift the content sideways.
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_the_ends()
    {
        var (scroll, content) = Build(10);
        var heard = new List<Vector2>();
        scroll.OnValueChanged.AddListener(heard.Add);
        // 0.72 pixels per unit: 72 pixels up drags the content 100 units up.
        PointerAt(640f, 400f, false);
        PointerAt(640f, 400f, true);
        PointerAt(640f, 364f, true);
        PointerAt(640f, 328f, true);
        Assert.True(scroll.IsDragging);
        // The distance counts from the press at 400, not from the first move: 400 - 328 = 72
        // pixels, or 100 units.
        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
        // The pointer is now far above the viewport, 400 pixels or about 556 units from the press.
        // The drag goes on, but the content stops at its limit of 200.
        PointerAt(640f, 0f, true);
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        PointerAt(640f, 0f, false);
        Assert.False(scroll.IsDragging);
        // The listener receives normalized positions, so the last one has a y of 0 for the bottom.
        Assert.Equal(0f, heard[^1].Y, 3);
    }

    [Fact]
    public void A_row_scrolls_sideways_and_a_scrollbar_follows()
    {
        var (scroll, content) = Build(3, horizontal: true);
        // The bar is a sibling of the viewport, so it neither scrolls with the content nor lies
        // under its clip.
        var barRect = NewRect("Bar", scroll.SceneObject.Parent!, new Vector2(0f, -200f), new Vector2(400f, 20f));
        barRect.SceneObject.AddComponent<Image>();
        var handle = RectTransform.Create("Handle", barRect.SceneObject);
        var bar = (Scrollbar)barRect.SceneObject.AddComponent(new Scrollbar { Vertical = false, HandleRect = handle });
        scroll.HorizontalScrollbar = bar;
        scroll.HorizontalNormalizedPosition = 0.5f;
        Frames(1, 0.016f);
        // The content is 1000 wide in a view of 400, so 600 can scroll; half of that moves it 300
        // to the left, hence the minus sign.
        Assert.Equal(-300f, content.AnchoredPosition.X, 2);
        // The bar's size is the share that shows: 400 / 1000.
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(0.5f, bar.Value, 3);
        bar.Value = 1f;
        // Here the bar drives the view, and the content must have moved without a frame in
        // between.
        Assert.Equal(-600f, content.AnchoredPosition.X, 2);
    }
}
