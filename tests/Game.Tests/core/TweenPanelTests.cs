/*
 * Checks a panel that slides, fades and scales between a shown and a hidden place, driven frame by
 * frame with fixed time steps. MakePanel builds an open panel at Shown, the test calls Hide or
 * Show, and Frames advances the clock until the state should have changed. Most steps last 0.125 s
 * against a timeout of 0.5 s, so two frames are the midpoint and four the end. The tests also pin
 * down what happens when a call arrives during a transition.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class TweenPanelTests : GameTest
{
    private static readonly Vector3 Shown = new(30, 40, 0);

    /// <summary>
    /// Window size and camera are static, so a size set by one test would change the aspect, and
    /// with it the hidden positions, in the next.
    /// </summary>
    public override void Dispose()
    {
        Screen.Reset();
        Camera.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Vertical slides cover 1000 units whatever the window; horizontal ones cover 1000 times width
    /// over height. For 720 by 1280 that is 562.5, so a panel at x 30 hides to the right at 592.5.
    /// </summary>
    public static TheoryData<TweenDirection, int, int, float, float> EdgePositions => new()
    {
        // direction, window width and height, hidden x and y of a panel shown at (30, 40)
        { TweenDirection.Left, 1280, 720, 30f - 1777.7778f, 40f },
        { TweenDirection.Right, 1280, 720, 30f + 1777.7778f, 40f },
        { TweenDirection.Up, 1280, 720, 30f, 1040f },
        { TweenDirection.Down, 1280, 720, 30f, -960f },
        { TweenDirection.Left, 1000, 1000, -970f, 40f },
        { TweenDirection.Right, 720, 1280, 592.5f, 40f },
        { TweenDirection.Left, 2560, 1080, 30f - 2370.3704f, 40f },
        { TweenDirection.Up, 720, 1280, 30f, 1040f },
        { TweenDirection.Down, 2560, 1080, 30f, -960f },
        { TweenDirection.None, 1280, 720, 30f, 40f },
    };

    [Theory]
    [MemberData(nameof(EdgePositions))]
    public void A_panel_hides_one_window_past_its_edge_whatever_the_aspect_and_comes_back(TweenDirection direction, int width, int height, float x, float y)
    {
        Screen.SetSize(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var (panel, _) = MakePanel();
        panel.TweenDirection = direction;
        panel.DefaultTimeout = 0.5f;

        panel.Hide();
        Assert.Equal(TweenPanelState.Hiding, panel.State);
        Assert.Equal(new Vector2(x, y), panel.GetHiddenPosition(direction));
        // Five frames make 0.625 s, past the 0.5 s timeout, so the slide has ended and the object
        // has been deactivated.
        Frames(5, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);
        Assert.False(panel.SceneObject.ActiveSelf);
        AssertNear(new Vector3(x, y, 0), panel.Transform.LocalPosition);

        // The aspect is read when a transition starts, so a resized window hides panels far enough.
        Screen.SetSize(width * 2, height);
        panel.Show();
        Assert.True(panel.SceneObject.ActiveSelf);
        var expectedStart = direction switch
        {
            TweenDirection.Left => new Vector3(30 - 2 * (30 - x), y, 0),
            TweenDirection.Right => new Vector3(30 + 2 * (x - 30), y, 0),
            _ => new Vector3(x, y, 0),
        };
        AssertNear(expectedStart, panel.Transform.LocalPosition);
        Frames(4, 0.125f);
        Assert.Equal(TweenPanelState.Opened, panel.State);
        AssertNear(Shown, panel.Transform.LocalPosition);
        Assert.NotNull(camera);
    }

    /// <summary>
    /// The custom position is multiplied by the local scale and then added to the shown place,
    /// unless the start is ignored. With scale 2, an offset of 300 gives 40 + 600 = 640, or just
    /// 600 from the origin.
    /// </summary>
    public static TheoryData<float, float, float, bool, TweenDirection, float, float> CustomPositions => new()
    {
        // custom x, y, local scale, offset from the origin, direction (unused), hidden x and y (shown at 30, 40)
        { 0f, 300f, 2f, false, TweenDirection.Left, 30f, 640f },
        { 0f, 300f, 2f, true, TweenDirection.Right, 0f, 600f },
        { -100f, 50f, 1f, false, TweenDirection.None, -70f, 90f },
        { -100f, 50f, 0.5f, true, TweenDirection.Up, -50f, 25f },
    };

    [Theory]
    [MemberData(nameof(CustomPositions))]
    public void A_custom_hidden_position_is_an_offset_in_the_panels_scale(float cx, float cy, float scale, bool ignoreStart, TweenDirection direction, float x, float y)
    {
        var (panel, _) = MakePanel();
        panel.Transform.LocalScale = new Vector3(scale, scale, 1);
        panel.UseCustomTweenPosition = true;
        panel.IgnoreStartPosition = ignoreStart;
        // The z of 99 must not reach the panel, whose expected z stays 0.
        panel.CustomTweenPosition = new Vector3(cx, cy, 99);
        panel.Hide(direction, 0.25f);
        Frames(3, 0.125f);
        AssertNear(new Vector3(x, y, 0), panel.Transform.LocalPosition);
        // Asking for Down gives the same point, so the custom position overrides any direction.
        Assert.Equal(new Vector2(x, y), panel.GetHiddenPosition(TweenDirection.Down));
    }

    [Fact]
    public void An_unknown_direction_is_refused()
    {
        var (panel, _) = MakePanel();
        // C# allows a cast from any integer to an enum, so an undefined value such as 7 can reach
        // the method and has to be rejected there.
        Assert.Throws<ArgumentOutOfRangeException>(() => panel.GetHiddenPosition((TweenDirection)7));
    }

    [Fact]
    public void Showing_an_open_panel_and_hiding_a_hidden_one_do_nothing()
    {
        var (panel, group) = MakePanel();
        panel.DefaultTimeout = 0.5f;
        Assert.Equal(TweenPanelState.Opened, panel.State);
        panel.Show();
        // An open panel must not even start a tween when shown.
        Assert.Empty(panel.SceneObject.Components.OfType<OneShotTween>());

        panel.Hide();
        // Input is blocked as soon as hiding starts, not when it ends.
        Assert.False(group.Interactable);
        Frames(2, 0.125f);
        var halfway = panel.Transform.LocalPosition;
        // Both calls arrive at 0.25 s and must be ignored. The panel is Hidden two frames later,
        // at 0.5 s in total; a restarted slide would still be running then.
        panel.Hide();
        panel.HideTo(TweenDirection.Up);
        Frames(2, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);
        Assert.Equal(halfway.Y, Shown.Y);
        Frames(1, 0.125f);
        // A hidden panel must not go back to Hiding, even when a long duration is passed.
        panel.Hide(3f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.Show();
        Assert.True(group.Interactable);
        Frames(1, 0.125f);
        // Repeated shows are ignored in the same way: the opening ends after four frames in all,
        // although the last call asks for 5 s.
        panel.Show(TweenDirection.Down);
        panel.ShowFrom(TweenDirection.Up, 5f);
        Frames(3, 0.125f);
        Assert.Equal(TweenPanelState.Opened, panel.State);
        AssertNear(Shown, panel.Transform.LocalPosition);
    }

    [Fact]
    public void Showing_a_panel_while_it_slides_out_takes_over_and_ends_open_and_active()
    {
        var (panel, group) = MakePanel();
        panel.TweenDirection = TweenDirection.Right;
        panel.DefaultTimeout = 0.5f;
        panel.Hide();
        Frames(2, 0.125f);
        var standing = panel.Transform.LocalPosition;
        Assert.True(standing.X > Shown.X);

        panel.Show();
        Assert.Equal(TweenPanelState.Opening, panel.State);
        // The way back starts at the hidden side (the open transition always places the panel there first).
        AssertNear(new Vector3(panel.GetHiddenPosition(TweenDirection.Right), 0), panel.Transform.LocalPosition);
        // Six frames run past the moment when the interrupted hide would have finished, two frames
        // from here. Checking each frame proves that its ending no longer deactivates the panel.
        for (var i = 0; i < 6; i++)
        {
            Frames(1, 0.125f);
            Assert.True(panel.SceneObject.ActiveSelf);
        }

        Assert.Equal(TweenPanelState.Opened, panel.State);
        Assert.True(group.Interactable);
        AssertNear(Shown, panel.Transform.LocalPosition);
    }

    [Fact]
    public void Hiding_a_panel_while_it_slides_in_leaves_from_where_it_stands_and_the_opening_never_finishes()
    {
        var (panel, group) = MakePanel();
        panel.DefaultTimeout = 0.5f;
        panel.Transparency = true;
        // A zero duration still needs one frame to reach Hidden, so the frame comes before Show.
        panel.Hide(0f);
        Frames(1, 0.125f);
        panel.Show();
        Frames(2, 0.125f);
        var standing = panel.Transform.LocalPosition;
        var alpha = group.Alpha;
        Assert.Equal(0.5f, alpha, 4);

        panel.Hide();
        Assert.Equal(TweenPanelState.Hiding, panel.State);
        // Unlike an interrupted hide, an interrupted opening is reversed from the current position
        // and alpha, without a jump.
        Assert.Equal(standing, panel.Transform.LocalPosition);
        Assert.Equal(alpha, group.Alpha);
        Frames(2, 0.125f);
        // At this point the abandoned opening would have reached its 0.5 s, yet the state must
        // still be Hiding. The new slide takes the full timeout rather than the time already
        // spent, so it needs two more frames.
        Assert.Equal(TweenPanelState.Hiding, panel.State);
        Frames(2, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);
        Assert.False(panel.SceneObject.ActiveSelf);
        AssertNear(new Vector3(panel.GetHiddenPosition(TweenDirection.Left), 0), panel.Transform.LocalPosition);
    }

    [Fact]
    public void A_panel_without_direction_only_fades_in_place()
    {
        var (panel, group) = MakePanel();
        panel.TweenDirection = TweenDirection.None;
        panel.Transparency = true;
        panel.DefaultTimeout = 0.5f;
        panel.Hide();
        Frames(2, 0.125f);
        AssertNear(Shown, panel.Transform.LocalPosition);
        Assert.Equal(0.5f, group.Alpha, 4);
        Frames(2, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);

        panel.Show();
        // The fade in starts from zero at once, before any frame runs, so the panel does not flash
        // at full alpha.
        Assert.Equal(0f, group.Alpha);
        Frames(2, 0.125f);
        Assert.Equal(0.5f, group.Alpha, 4);
        AssertNear(Shown, panel.Transform.LocalPosition);
        Frames(2, 0.125f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(TweenPanelState.Opened, panel.State);
    }

    [Fact]
    public void The_scale_keeps_the_default_pace_when_the_slide_is_given_its_own_time()
    {
        var (panel, _) = MakePanel();
        panel.TweenScale = 0.8f;
        panel.DefaultTimeout = 0.5f;
        panel.Hide(0f);
        Frames(1, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);

        // The slide gets 1.5 s while the scale keeps the default 0.5 s. The scale goes from 0.8 to
        // 0.9 in two frames and reaches 1 in four, but the panel is Opened only after twelve.
        panel.Show(1.5f);
        Assert.Equal(new Vector3(0.8f), panel.Transform.LocalScale);
        Frames(2, 0.125f);
        Assert.Equal(0.9f, panel.Transform.LocalScale.X, 4);
        Frames(2, 0.125f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(TweenPanelState.Opening, panel.State);
        Frames(8, 0.125f);
        Assert.Equal(TweenPanelState.Opened, panel.State);
    }

    [Fact]
    public void Panels_slide_while_game_time_stands_still()
    {
        var (panel, _) = MakePanel();
        panel.DefaultTimeout = 0.5f;
        // With the time scale at zero, game time does not advance, so the panel can only finish on
        // real time.
        Time.TimeScale = 0f;
        panel.Hide();
        Frames(4, 0.125f);
        Assert.Equal(TweenPanelState.Hidden, panel.State);
        panel.Show();
        Frames(4, 0.125f);
        Assert.Equal(TweenPanelState.Opened, panel.State);
        AssertNear(Shown, panel.Transform.LocalPosition);
    }

    [Fact]
    public void A_panel_that_was_never_active_opens_when_shown()
    {
        var canvas = Canvas.Create("Canvas");
        var rt = RectTransform.Create("Closed", canvas.SceneObject);
        // The object is switched off before the panel is added, so the panel has not yet run and
        // its state is Unknown.
        rt.SceneObject.SetActive(false);
        rt.LocalPosition = Shown;
        rt.SceneObject.AddComponent<CanvasGroup>();
        var panel = rt.SceneObject.AddComponent<TweenPanel>();
        panel.DefaultTimeout = 0.5f;
        Assert.Equal(TweenPanelState.Unknown, panel.State);

        panel.Show();
        Assert.True(rt.SceneObject.ActiveSelf);
        // The first Show only activates the panel: it is Opened in the same call, with no slide,
        // and the later frames must not move it.
        Assert.Equal(TweenPanelState.Opened, panel.State);
        Frames(4, 0.125f);
        Assert.Equal(TweenPanelState.Opened, panel.State);
        AssertNear(Shown, rt.LocalPosition);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The panel is placed at Shown before the TweenPanel component is added, so that this is the
    /// position the component finds. The object is active, so it begins Opened.
    /// </summary>
    private static (TweenPanel Panel, CanvasGroup Group) MakePanel()
    {
        var canvas = Canvas.Create("Canvas");
        var rt = RectTransform.Create("Panel", canvas.SceneObject);
        rt.SizeDelta = new Vector2(400, 300);
        rt.LocalPosition = Shown;
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        var panel = rt.SceneObject.AddComponent<TweenPanel>();
        return (panel, group);
    }

    /// <summary>
    /// Compares by distance, because float positions in the thousands pick up rounding errors that
    /// an exact comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
