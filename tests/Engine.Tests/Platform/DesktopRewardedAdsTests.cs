/*
 * Drives the rewarded break through its public calls and checks both the panel on screen and the
 * callbacks a game would receive. A recording listener is attached before each test, so the tests
 * can compare the whole sequence of reports. Time passes only through Frames, which lets a two
 * second break run without waiting. The usual order is Initialize, Show, then frames until the
 * break ends; other tests break that order or interrupt it.
 */
namespace Tollivar.Engine.Tests.Platform;

/// <summary>The desktop's sponsor break: it says it shows no advertising, counts down, and reports how it ended.</summary>
public sealed class DesktopRewardedAdsTests : UiTest
{
    /// <summary>
    /// Turns each callback into one string, so order and content can be compared in a single
    /// assertion. A finish is written as its result and placement, such as "Finished:" plus the
    /// placement id.
    /// </summary>
    private sealed class Listener : IRewardedAdsListener
    {
        public List<string> Heard { get; } = new();

        public void OnAdsReady(string placementId) => Heard.Add("ready:" + placementId);

        /// <summary>
        /// Leaves the message out, so the tests do not depend on its wording.
        /// </summary>
        public void OnAdsError(string message) => Heard.Add("error");

        public void OnAdsStart(string placementId) => Heard.Add("start:" + placementId);

        public void OnAdsFinish(string placementId, AdShowResult result) => Heard.Add(result + ":" + placementId);
    }

    private const string Placement = DesktopRewardedAds.DefaultPlacement;

    private readonly Listener _listener = new();
    private readonly DesktopRewardedAds _ads = new() { BreakSeconds = 2f };

    public DesktopRewardedAdsTests()
    {
        // Gives the panel a known screen to lay out on, since the skip test clicks at the button's
        // screen coordinates.
        Screen.SetSize(1280, 720);
        _ads.AddListener(_listener);
    }

    private SceneObject? Panel => _ads.Panel;

    /// <summary>
    /// Usable only while a break is showing; afterwards Panel is null.
    /// </summary>
    private string Count => Panel!.FindDescendant("Count")!.GetComponent<Text>()!.Value;

    [Fact]
    public void Initialized_with_the_game_id_the_placement_is_ready_and_nothing_else()
    {
        Assert.False(_ads.IsReady(Placement));
        _ads.Initialize("1234567");
        Assert.Equal(new[] { "ready:" + Placement }, _listener.Heard);
        Assert.True(_ads.IsReady(Placement));
        Assert.False(_ads.IsReady("interstitial"));
        Assert.Equal("1234567", _ads.GameId);
    }

    [Fact]
    public void A_break_counts_down_in_real_time_and_finishes()
    {
        _ads.Initialize("");
        _ads.Show(Placement);
        Frames(1, 0.016f);
        Assert.True(_ads.IsShowing);
        Assert.Contains("no advertising", Panel!.FindDescendant("Message")!.GetComponent<Text>()!.Value);
        // Only 0.016 s of the 2 s have passed, so 1.984 s remain and show as 2. After twelve more
        // frames of 0.1 s, 0.784 s remain and show as 1. The last ten bring the total to 2.216 s,
        // past the end.
        Assert.Equal("2", Count);

        // The game's clock stopped (a pause) does not stop the break.
        Time.TimeScale = 0f;
        Frames(12, 0.1f);
        Assert.Equal("1", Count);
        Frames(10, 0.1f);

        Assert.False(_ads.IsShowing);
        Assert.Null(Panel);
        Assert.Equal(new[] { "ready:" + Placement, "start:" + Placement, "Finished:" + Placement }, _listener.Heard);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void Skip_or_the_back_key_ends_the_break_skipped(string how)
    {
        _ads.Initialize("");
        _ads.Show(Placement);
        // Uses just 0.032 s of the break, so it cannot run out by itself before the skip.
        Frames(2, 0.016f);
        if (how == "button")
        {
            var skip = Panel!.FindDescendant("Skip")!.GetComponent<Image>()!;
            var r = ScreenRect(skip);
            Click(r.Center.X, r.Center.Y);
        }
        else
        {
            Input.SetKey(Key.Escape, true);
            // The key is down for one frame and then released, which makes a single press.
            Frames(1, 0.016f);
            Input.SetKey(Key.Escape, false);
        }

        Frames(2, 0.016f);
        Assert.False(_ads.IsShowing);
        Assert.Equal("Skipped:" + Placement, _listener.Heard[^1]);
        // The ending must be reported once, not again on the frames that follow.
        Assert.Single(_listener.Heard, h => h.StartsWith("Skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_break_while_one_shows_fails_and_the_first_runs_on()
    {
        _ads.Initialize("");
        _ads.Show(Placement);
        _ads.Show(Placement);
        // The refusal is reported inside the second Show call, before any frame runs.
        Assert.Equal("Failed:" + Placement, _listener.Heard[^1]);
        Assert.True(_ads.IsShowing);
        // 2.5 s is enough for the first break to reach its own end, so the refused call neither
        // stopped nor restarted it.
        Frames(25, 0.1f);
        Assert.Equal("Finished:" + Placement, _listener.Heard[^1]);
    }

    [Fact]
    public void A_break_shown_before_initialising_fails()
    {
        _ads.Show(Placement);
        // Both reports arrive during Show, the general error first and then the failed placement,
        // so a game waiting for a result still gets one.
        Assert.Equal(new[] { "error", "Failed:" + Placement }, _listener.Heard);
        Assert.False(_ads.IsShowing);
    }

    [Fact]
    public void A_scene_change_under_the_break_ends_it_skipped()
    {
        // An empty scene is enough, as the test needs only a target to load. The break has no
        // chance to time out: three short frames pass in all.
        SceneManager.Register("Other", () => { });
        _ads.Initialize("");
        _ads.Show(Placement);
        Frames(1, 0.016f);
        SceneManager.Load("Other");
        Frames(2, 0.016f);
        Assert.False(_ads.IsShowing);
        Assert.Equal("Skipped:" + Placement, _listener.Heard[^1]);
    }
}
