/*
 * Exercises the countdown timer, notification badges, safe-area fitting and progress veil on
 * objects built in code. Two kinds of time are driven separately: tests assign _now to move the
 * wall clock, then call Frames so that components get a chance to react. MakeTimer supplies a
 * timer, the host passed to Run and a badge whose Id is "Farm", which ties the countdown tests to
 * the badge tests. The notification list and Time.TimeScale are static, so Dispose puts the time
 * scale back after each test.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens;

public class OverlayTests : ScreenTest
{
    private static readonly DateTime Now = new(2026, 12, 31, 5, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The clock delegate reads this field on each call, so assigning it moves the game's time at
    /// once. Nothing advances it automatically: without an assignment, Frames runs updates at an
    /// unchanged moment.
    /// </summary>
    private DateTime _now = Now;

    public OverlayTests() => Clock.Set(() => _now);

    /// <summary>
    /// The hour format starts strictly above 3600 seconds: 3600.0 gives "60:00", while 3600.4 gives
    /// "01:00:00". Fractions are dropped rather than rounded, so 59:59.9 stays "59:59". Hours are
    /// total hours and do not roll over into days, which is why 26 hours keeps 26 and 100 hours
    /// takes three digits.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5 * 60 + 0.4, "26:05:00")]
    [InlineData(90 * 60.0, "01:30:00")]
    [InlineData(3600.4, "01:00:00")]
    [InlineData(3600.0, "60:00")]
    [InlineData(59 * 60 + 59.9, "59:59")]
    [InlineData(5.2, "00:05")]
    [InlineData(100 * 3600 + 59.0, "100:00:59")]
    public void Timer_text_shows_whole_hours_above_one_hour_and_minutes_and_seconds_below(double seconds, string expected) =>
        Assert.Equal(expected, TimerText.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_countdown_ticks_to_its_target_then_hides_raises_its_badge_and_completes_once()
    {
        var (timer, host, badge) = MakeTimer();
        var completed = 0;
        timer.OnComplete = () => completed++;

        // The target is an absolute moment, so the text is the difference between it and the
        // clock. At 1.5 seconds the remaining 1.5 is cut to "00:01"; at 4 seconds the target has
        // passed by one second.
        timer.Run(Now.AddSeconds(3), host, badge);
        Assert.True(timer.SceneObject.ActiveSelf);
        Assert.Equal("00:03", timer.Text.Value);
        Assert.False(badge.Image.Enabled);

        _now = Now.AddSeconds(1.5);
        Frames(10);
        Assert.Equal("00:01", timer.Text.Value);

        _now = Now.AddSeconds(4);
        Frames(10);
        Assert.False(timer.SceneObject.ActiveSelf);
        Assert.Equal(1, completed);
        Assert.Contains("Farm", Notification.Notifications);
        Assert.True(badge.Image.Enabled);
        // These further frames would expose a timer that keeps completing after its target.
        Frames(30);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// A target that has already passed when Run is called differs from one that passes while the
    /// timer runs. The badge and callback are both supplied here, so their silence comes from the
    /// late start and not from missing arguments.
    /// </summary>
    [Fact]
    public void A_countdown_to_a_past_moment_hides_at_once_without_badge_or_completion()
    {
        var (timer, host, badge) = MakeTimer();
        var completed = 0;
        timer.OnComplete = () => completed++;
        timer.Run(Now.AddSeconds(-1), host, badge);
        Frames(5);
        Assert.False(timer.SceneObject.ActiveSelf);
        Assert.Equal(0, completed);
        Assert.Empty(Notification.Notifications);
    }

    [Fact]
    public void Running_a_countdown_again_keeps_one_tick_and_stands_still_while_time_is_paused()
    {
        var (timer, host, _) = MakeTimer();
        timer.Run(Now.AddHours(2), host);
        // The second Run replaces the two-hour target without a Stop in between, and the text
        // switches to the new ten minutes immediately.
        timer.Run(Now.AddMinutes(10), host);
        Assert.Equal("10:00", timer.Text.Value);
        Assert.True(timer.Running);

        // With the time scale at zero the tick does not run, so the text stays at "10:00" although
        // the clock has moved a minute. Once the scale is back, one tick recomputes from the clock
        // and jumps straight to "09:00", with no paused minute to catch up.
        Time.TimeScale = 0f;
        _now = Now.AddMinutes(1);
        Frames(20);
        Assert.Equal("10:00", timer.Text.Value);
        Time.TimeScale = 1f;
        Frames(11);
        Assert.Equal("09:00", timer.Text.Value);

        timer.Stop();
        Assert.False(timer.Running);
        Assert.False(timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Badges_survive_a_restart_and_writes_happen_only_on_change()
    {
        Notification.Add("Quest");
        Notification.Add("Farm");
        // Adding a raised entry again neither duplicates it nor moves it to the end.
        Notification.Add("Quest");
        Assert.Equal(new[] { "Quest", "Farm" }, Notification.Notifications);

        // A new run reads the same store from disk.
        Prefs.Reset();
        // The override is set again after the reset so that the next read looks in the same test
        // folder.
        AppPaths.Override(DataFolder);
        Assert.Equal(new[] { "Quest", "Farm" }, Notification.Notifications);

        // Unchanged lists are not written back: the stored text keeps its own spacing.
        SecureStorage.SetString(Badges.StoreKey, "[ \"Stash\" ]");
        // Adding an entry that is present and removing one that is absent both leave the list
        // equal. A needless write would show, because serialising drops the inner spaces, as the
        // "[]" after the real removal suggests.
        Notification.Add("Stash");
        Notification.Remove("Nope");
        Assert.Equal("[ \"Stash\" ]", SecureStorage.GetString(Badges.StoreKey));
        Notification.Remove("Stash");
        Assert.Equal("[]", SecureStorage.GetString(Badges.StoreKey));
    }

    [Fact]
    public void A_badge_shows_when_refreshed_and_stops_its_hover_while_it_pulses()
    {
        var (_, _, badge) = MakeTimer();
        var pulse = new SceneObject("Pulse");
        // The tween and the hover animation share one object, and the badge is given only the
        // tween. Raising the badge must still disable the hover component beside it.
        badge.Tween = pulse.AddComponent<TweenBase>();
        var hover = pulse.AddComponent<MouseHoverAnimation>();

        // Adding to the list does not touch a badge that is already active; Refresh makes it read
        // the list again.
        Notification.Add("Farm");
        Assert.False(badge.Image.Enabled);
        badge.Refresh();
        Assert.True(badge.Image.Enabled);
        Assert.True(badge.Tween.Enabled);
        Assert.True(hover.Disabled);

        Notification.Remove("Farm");
        // Switching the object off and on is the other way to make the badge reread the list. The
        // image goes dark and the hover animation is released again.
        badge.SceneObject.SetActive(false);
        badge.SceneObject.SetActive(true);
        Assert.False(badge.Image.Enabled);
        Assert.False(hover.Disabled);
    }

    /// <summary>
    /// Unreadable stored text reads as an empty list instead of throwing, and the next Add replaces
    /// it with a valid list.
    /// </summary>
    [Fact]
    public void A_broken_badge_entry_counts_as_none_raised()
    {
        SecureStorage.SetString(Badges.StoreKey, "{not json");
        Assert.Empty(Notification.Notifications);
        Notification.Add("Quest");
        Assert.Equal(new[] { "Quest" }, Notification.Notifications);
    }

    /// <summary>
    /// Anchors are fractions of the screen: an area starting at 44 with width 1192 on a 1280 screen
    /// gives 44/1280 = 0.0344 and (44 + 1192)/1280 = 0.9656. A full-width area keeps 0 and 1 and
    /// gives no panel position. With offsetLeft off the anchors stay full, yet LeftPanelX still
    /// returns a value because it does not receive that flag.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, true, false, 0f, 1f, null)]
    [InlineData(44f, 0f, 1192f, 720f, true, false, 44f / 1280f, 1236f / 1280f, 61.1111f)]
    [InlineData(44f, 0f, 1192f, 720f, false, false, 0f, 1f, 61.1111f)]
    public void The_safe_area_fit_narrows_the_anchors_and_moves_left_panels_only_when_narrower(
        float x, float y, float w, float h, bool offsetLeft, bool notch, float left, float right, float? panelX)
    {
        var (min, max) = SafeAreaFit.Anchors(new Vector4(x, y, w, h), 1280f, 720f, offsetLeft, true, notch);
        Assert.Equal(left, min.X, 4);
        Assert.Equal(right, max.X, 4);
        // Each row covers the full height, so the vertical anchors must stay at 0 and 1.
        Assert.Equal((0f, 1f), (min.Y, max.Y));
        var moved = SafeAreaFit.LeftPanelX(new Vector4(x, y, w, h), 1280f, 720f);
        Assert.Equal(panelX.HasValue, moved.HasValue);
        if (panelX.HasValue) Assert.Equal(panelX.Value, moved!.Value, 3);
    }

    [Fact]
    public void The_safe_area_applies_while_a_listed_screen_is_open_and_any_close_resets_it()
    {
        var listed = MakeScreen<ProbeScreen>(MakeFade(), blackout: false, name: "Listed");
        var popup = MakeScreen<OtherScreen>(MakeFade(), modal: true, blackout: false, name: "Popup");
        var rect = RectTransform.Create("Area", Canvas.SceneObject);
        var cover = new SceneObject("Cover");
        cover.SetActive(false);
        // A left edge of 64 on a 1280 wide screen gives the expected anchor of 64/1280 = 0.05.
        SafeArea.DeviceSafeArea = () => new Vector4(64f, 0f, 1152f, 720f);
        var area = new SceneObject("SafeArea").AddComponent(new SafeArea { RectTransform = rect, ApplyTo = { listed }, CoverLeft = cover }) as SafeArea;
        Frames(1);

        listed.Open();
        Assert.Equal(0.05f, rect.AnchorMin.X, 4);
        Assert.True(cover.ActiveSelf);
        // The popup is not in ApplyTo, yet its close resets the anchors and hides the cover,
        // although the test never closes the listed screen itself.
        popup.Open();
        popup.Close();
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.False(cover.ActiveSelf);
        Assert.NotNull(area);
    }

    [Fact]
    public void The_progress_veil_fills_its_bar_colours_it_ready_at_one_and_fades_in_real_time()
    {
        // A zero time scale proves that the fade uses unscaled time: with scaled time the alpha
        // would never leave 0.
        Time.TimeScale = 0f;
        var root = RectTransform.Create("Progress", Canvas.SceneObject).SceneObject;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var fill = RectTransform.Create("Fill", root).SceneObject.AddComponent<Image>();
        var message = RectTransform.Create("Message", root).SceneObject.AddComponent<Text>();
        var progress = (Progress)root.AddComponent(new Progress { CanvasGroup = group, ProgressFill = fill, Message = message, FadeDuration = 0.3f });

        progress.Show(0.4f, "Common.NoFunds");
        Assert.True(progress.Opened);
        Assert.Equal(0.4f, fill.FillAmount);
        Assert.Equal(progress.ActiveColor, fill.Color);
        Assert.Equal("Not enough gold!", message.Value);
        Frames(4);
        Assert.Equal(1f, group.Alpha, 3);

        // This call changes the bar and its colour but keeps the text, whereas SetProgress without
        // a message clears it.
        progress.SetProgressLeaveMessage(1f);
        Assert.Equal(progress.ReadyColor, fill.Color);
        Assert.Equal("Not enough gold!", message.Value);
        progress.SetProgress(0.5f);
        Assert.Equal("", message.Value);

        progress.Hide();
        // Input is released as soon as Hide is called, before the fade has finished, so the
        // vanishing veil does not swallow taps.
        Assert.False(group.BlocksRaycasts);
        Frames(4);
        Assert.Equal(0f, group.Alpha, 3);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The badge object is inactive while its component is attached and is activated last, so the
    /// badge first becomes active with Id and Image already set. A test that wants a pulsing badge
    /// assigns Tween afterwards.
    /// </summary>
    private (Timer Timer, Component Host, Notification Badge) MakeTimer()
    {
        var text = RectTransform.Create("Timer", Canvas.SceneObject).SceneObject.AddComponent<Text>();
        var timer = text.SceneObject.AddComponent<Timer>();
        timer.Text = text;
        var host = MakeHost();
        var badgeObject = RectTransform.Create("Badge", Canvas.SceneObject).SceneObject;
        badgeObject.SetActive(false);
        var badge = (Notification)badgeObject.AddComponent(new Notification { Id = "Farm", Image = badgeObject.AddComponent<Image>() });
        badgeObject.SetActive(true);
        return (timer, host, badge);
    }

    /// <summary>
    /// Restores the scale even when an assertion fails before a test's own reset, so a stopped
    /// clock cannot leak into the next test.
    /// </summary>
    public override void Dispose()
    {
        Time.TimeScale = 1f;
        base.Dispose();
    }
}
