/*
 * Checks that a Slider turns presses, drags and keys into values and sets its fill and handle to
 * match. Build makes a track of 500 units along the slider's axis and runs one frame, so the track
 * is laid out before the pointer touches it. The tests attach a list to OnValueChanged and compare
 * both the value and the exact notifications heard.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class SliderTests : UiTest
{
    /// <summary>
    /// The track is long in the direction the slider runs, so the same pixel arithmetic serves both
    /// axes.
    /// </summary>
    private static Slider Build(float min, float max, bool whole, SliderDirection direction)
    {
        var canvas = NewCanvas();
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var rt = NewRect("Slider", canvas.SceneObject, Vector2.Zero, vertical ? new Vector2(50f, 500f) : new Vector2(500f, 50f));
        rt.SceneObject.AddComponent<Image>();
        var fill = RectTransform.Create("Fill", rt.SceneObject);
        var handle = RectTransform.Create("Handle", rt.SceneObject);
        handle.SizeDelta = new Vector2(20f, 20f);
        var slider = (Slider)rt.SceneObject.AddComponent(new Slider { MaxValue = max, MinValue = min, WholeNumbers = whole, Direction = direction, FillRect = fill, HandleRect = handle });
        Frames(1, 0.016f);
        return slider;
    }

    // The track is 500 units (360 px) long, centred in a 1280 × 720 window: pixel 460 is its start, 820 its end.
    [Theory]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 0.25f, 0.25f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 0.33f, 3f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 0.25f, 2f)]
    [InlineData(-2f, 2f, true, SliderDirection.LeftToRight, 0.9f, 2f)]
    [InlineData(0f, 100f, false, SliderDirection.RightToLeft, 0.25f, 75f)]
    [InlineData(0f, 1f, false, SliderDirection.BottomToTop, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, SliderDirection.TopToBottom, 0.25f, 0.75f)]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 1f, 1f)]
    public void A_press_on_the_track_maps_to_the_value_there(float min, float max, bool whole, SliderDirection direction, float along, float expected)
    {
        // The value is min + share × (max - min), rounded if whole: -2 + 0.9 × 4 = 1.6 becomes 2.
        // An exact half goes to the even number here, so 2.5 becomes 2. Reversed directions count
        // from the other end: 0.25 of 0 to 100 gives 75.
        var slider = Build(min, max, whole, direction);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // "along" runs from the left or from the bottom. Window y grows downwards, so the vertical
        // case subtracts from the lower end at pixel 540.
        var point = vertical ? new Vector2(640f, 540f - 360f * along) : new Vector2(460f + 360f * along, 360f);
        Click(point.X, point.Y);
        Assert.Equal(expected, slider.Value, 3);
        // Press and release together must notify just once.
        Assert.Equal(new[] { slider.Value }, heard);
        var t = slider.NormalizedValue;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = vertical ? 1 : 0;
        // The handle sits at the normalized value, mirrored for reversed directions: at 75 of 100
        // from right to left t is 0.75 and the handle is at 0.25.
        Assert.Equal(reversed ? 1f - t : t, axis == 0 ? slider.HandleRect!.AnchorMin.X : slider.HandleRect!.AnchorMin.Y, 3);
        // A reversed fill hangs from the far end, so its upper anchor stays at 1 while a normal
        // one ends at t.
        Assert.Equal(reversed ? 1f : t, axis == 0 ? slider.FillRect!.AnchorMax.X : slider.FillRect!.AnchorMax.Y, 3);
    }

    [Fact]
    public void Dragging_follows_the_pointer_keys_step_it_and_silent_sets_tell_no_one()
    {
        var slider = Build(0f, 10f, true, SliderDirection.LeftToRight);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        PointerAt(460f, 360f, false);
        // The press at the start of the track maps to 0, which the slider already has, so it adds
        // nothing to the list.
        PointerAt(460f, 360f, true);
        // One whole step is 36 pixels. The stops at 480, 520, 560, 600 and 640 give 0.56, 1.67,
        // 2.78, 3.89 and 5, which round to 1, 2, 3, 4 and 5.
        for (var x = 480f; x <= 640f; x += 40f) PointerAt(x, 360f, true);
        Assert.Equal(5f, slider.Value);
        // Past the end of the track the value holds at the maximum, and coming back picks it up again.
        PointerAt(1000f, 360f, true);
        Assert.Equal(10f, slider.Value);
        PointerAt(640f, 360f, true);
        PointerAt(640f, 360f, false);
        Assert.Equal(5f, slider.Value);
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 5f, 10f, 5f }, heard);
        // The press also selects the slider, which the key step below builds on.
        Assert.True(slider.IsSelected);

        heard.Clear();
        Input.SetKey(Key.Right, true);
        Frames(1, 0.016f);
        // The key is down for a single frame, so the value moves by one step, from 5 to 6, and the
        // frame after the release adds none.
        Input.SetKey(Key.Right, false);
        Frames(1, 0.016f);
        Assert.Equal(6f, slider.Value);
        slider.SetValueWithoutNotify(8.6f);
        // The silent set leaves the list as it was, yet the value is still rounded, from 8.6 to 9.
        Assert.Equal(new[] { 6f }, heard);
        Assert.Equal(9f, slider.Value);
        slider.Value = 42f;
        // A value set from code is held to the range in the same way as one from the pointer.
        Assert.Equal(10f, slider.Value);
    }
}
