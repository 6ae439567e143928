/*
 * Pins how screens open and close, how they share one veil, and what they record on the way.
 * BaseInterface keeps the open screens in Current and the attempts in History, and Fade keeps a
 * count of raised veils; these are static, so screens affect one another through them. Tests build
 * probe screens that count their open and close steps, then let frames pass wherever a fade or a
 * slide has to finish. The later tests cover the analytics events and the opening of web and mail
 * addresses.
 */
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens;

public class BaseInterfaceTests : ScreenTest
{
    /// <summary>
    /// A blackout screen lowers its veil once it is open, unless leave keeps it up until closing. A
    /// screen without blackout has the veil up while open in either case. If a veil is already up,
    /// the blackout screen is refused and that veil stays, but a screen without blackout opens over
    /// it and takes it down on closing, as the last two rows show.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool> VeilTable => new()
    {
        // blackout, leave, veil already up | opens, veil up while open, veil up after closing
        { true, false, false, true, false, false },
        { true, true, false, true, true, false },
        { false, false, false, true, true, false },
        { false, true, false, true, true, false },
        { true, false, true, false, true, true },
        { true, true, true, false, true, true },
        { false, false, true, true, true, false },
        { false, true, true, true, true, false },
    };

    [Theory]
    [MemberData(nameof(VeilTable))]
    public void The_veil_follows_the_screen_flags_and_a_blackout_screen_never_opens_over_a_veil_already_up(
        bool blackout, bool leave, bool veilUp, bool opens, bool upWhileOpen, bool upAfterClose)
    {
        var fade = MakeFade(leave);
        var screen = MakeScreen<ProbeScreen>(fade, blackout: blackout);
        // Five frames let the veil come up fully before the screen tries to open.
        if (veilUp)
        {
            fade.Show();
            Frames(5);
        }

        screen.Open();
        Frames(10);

        Assert.Equal(opens, screen.Opened);
        Assert.Equal(opens, BaseInterface.Current.Contains(screen));
        Assert.Equal(opens ? 1 : 0, screen.Opens);
        Assert.Equal(upWhileOpen, fade.IsUp);
        // Whether it came up or not, the attempt is on the trail and reported.
        Assert.Equal(new[] { "ProbeScreen" }, BaseInterface.History);
        Assert.Contains("ProbeScreen.OpenWindow", EventNames());

        // For a refused screen this close must do nothing. If it lowered the veil, it would take
        // away one the screen never raised, so in those rows the veil is still up, active and
        // counted once.
        screen.Close();
        Frames(10);
        Assert.False(screen.Opened);
        Assert.Equal(upAfterClose, fade.IsUp);
        Assert.Equal(upAfterClose, fade.SceneObject.ActiveSelf);
        Assert.Equal(upAfterClose ? 1 : 0, Fade.Count);
    }

    [Fact]
    public void A_blackout_screen_comes_up_only_when_its_veil_has_faded_in()
    {
        // With a fade of 0.3 seconds the screen is still closed after two frames and open after
        // four. The default veil of the other tests wouldn't make this wait visible.
        var fade = MakeFade(duration: 0.3f);
        var screen = MakeScreen<ProbeScreen>(fade);

        screen.Open();
        Assert.False(screen.Opened);
        Assert.Empty(BaseInterface.Current);
        // The event goes out with the call to Open, while the entry in Current waits for the veil.
        Assert.Contains("ProbeScreen.OpenWindow", EventNames());
        Frames(2);
        Assert.False(screen.Opened);
        Frames(2);
        Assert.True(screen.Opened);
        Assert.Equal(1, screen.Opens);
    }

    /// <summary>
    /// The first screen closes only when neither of the two is modal: a modal screen opens on top
    /// without closing others, and one that is already open isn't closed by a newcomer.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Opening_a_screen_closes_the_other_non_modal_screens_and_leaves_modal_ones(bool firstModal, bool secondModal, bool firstStays)
    {
        var first = MakeScreen<ProbeScreen>(MakeFade(), firstModal, blackout: false, name: "First");
        var second = MakeScreen<OtherScreen>(MakeFade(), secondModal, blackout: false, name: "Second");

        first.Open();
        second.Open();

        Assert.Equal(firstStays, first.Opened);
        Assert.True(second.Opened);
        // Current is compared in order, so it must list the screens in the order they opened.
        Assert.Equal(firstStays ? new BaseInterface[] { first, second } : new BaseInterface[] { second }, BaseInterface.Current);
        Assert.Equal(firstStays ? 0 : 1, first.Closes);
    }

    [Fact]
    public void Opening_an_open_screen_and_closing_a_closed_one_do_nothing()
    {
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false);
        screen.Close();
        screen.Open();
        screen.Open();
        Assert.Equal((1, 0), (screen.Opens, screen.Closes));
        // The second Open leaves no entry, unlike the refused opening over a veil, which is
        // recorded.
        Assert.Single(BaseInterface.History);
        screen.Close();
        screen.Close();
        Assert.Equal((1, 1), (screen.Opens, screen.Closes));
    }

    [Fact]
    public void A_screen_sliding_out_opens_again_at_once_and_closing_it_again_runs_its_close_step_again()
    {
        // With a slide, two notions of open drift apart. Close takes the screen out of Current at
        // once, while Opened follows the panel and stays true until the slide ends.
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false, slide: true);
        screen.Open();
        Frames(10);
        Assert.True(screen.Opened);

        screen.Close();
        Frames(1);
        Assert.True(screen.Opened, "The panel counts as open while it slides out.");
        Assert.DoesNotContain(screen, BaseInterface.Current);

        // Since the panel still counts as open, this second call isn't ignored and the close step
        // runs twice.
        screen.Close();
        Assert.Equal(2, screen.Closes);

        screen.Open();
        Assert.Equal(2, screen.Opens);
        Assert.Contains(screen, BaseInterface.Current);
        // Enough frames pass for the interrupted slide-out to have ended, which proves it doesn't
        // close the reopened panel later.
        Frames(10);
        Assert.True(screen.Opened);
        Assert.Equal(Common.TweenPanelState.Opened, TweenPanelStateOf(screen));
    }

    [Fact]
    public void A_destroyed_screen_leaves_the_open_list()
    {
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false);
        screen.Open();
        // Close is never called here, so the destruction itself has to take the screen out of the
        // list.
        screen.SceneObject.Destroy();
        Frames(1);
        Assert.Empty(BaseInterface.Current);
    }

    [Fact]
    public void A_veil_destroyed_while_up_is_no_longer_counted()
    {
        // Fade.Opened is static. A destroyed veil that stayed in the count would read as still up
        // to later screens, and a blackout screen doesn't open over a veil.
        var fade = MakeFade();
        fade.Show();
        Assert.True(Fade.Opened);
        fade.SceneObject.Destroy();
        Frames(1);
        Assert.False(Fade.Opened);
    }

    [Fact]
    public void The_history_keeps_its_last_ten_names_once_it_grows_past_a_hundred()
    {
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false);
        // The 100 seeded names plus the first opening make 101, which is still left whole. The
        // second opening finds more than a hundred, keeps the last ten (S91 to S99 and
        // ProbeScreen) and adds its own name, which gives 11. Closing adds nothing.
        BaseInterface.History.AddRange(Enumerable.Range(0, 100).Select(i => "S" + i));

        screen.Open();
        Assert.Equal(101, BaseInterface.History.Count);
        screen.Close();
        screen.Open();

        Assert.Equal(11, BaseInterface.History.Count);
        Assert.Equal(Enumerable.Range(91, 9).Select(i => "S" + i).Append("ProbeScreen").Append("ProbeScreen"), BaseInterface.History);
    }

    /// <summary>
    /// An empty history gives null and not an empty string. Of 25 names the first five, S0 to S4,
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "S0>S1>S2")]
    [InlineData(25, "S5>S6>S7>S8>S9>S10>S11>S12>S13>S14>S15>S16>S17>S18>S19>S20>S21>S22>S23>S24")]
    public void The_screen_trail_joins_the_last_twenty_names(int count, string? expected)
    {
        BaseInterface.History.AddRange(Enumerable.Range(0, count).Select(i => "S" + i));
        Assert.Equal(expected, BaseInterface.GetScreenHistory());
    }

    /// <summary>
    /// The plain event is sent each time. The FirstLaunch copy follows only if the event has that
    /// type and the run is a first launch; rows one and two each lack one of the two. The Unique
    /// copy goes out when a value is seen for the first time, so A, A gives 3 + 2 events and A, B
    /// gives 3 + 3.
    /// </summary>
    public static TheoryData<bool, BaseInterface.EventType, string[], string[]> FanOut => new()
    {
        // first launch, type, values sent | event names expected, in order
        { false, BaseInterface.EventType.FirstLaunch, new[] { "A", "A" }, new[] { "S.Go", "S.Go" } },
        { true, BaseInterface.EventType.Default, new[] { "A" }, new[] { "S.Go" } },
        { true, BaseInterface.EventType.FirstLaunch, new[] { "A", "A" },
            new[] { "S.Go", "FirstLaunch.S.Go", "FirstLaunch.Unique.S.Go", "S.Go", "FirstLaunch.S.Go" } },
        { true, BaseInterface.EventType.FirstLaunch, new[] { "A", "B" },
            new[] { "S.Go", "FirstLaunch.S.Go", "FirstLaunch.Unique.S.Go", "S.Go", "FirstLaunch.S.Go", "FirstLaunch.Unique.S.Go" } },
    };

    [Theory]
    [MemberData(nameof(FanOut))]
    public void First_launch_events_fan_out_and_the_unique_copy_goes_once_per_value(bool firstLaunch, BaseInterface.EventType type, string[] values, string[] expected)
    {
        ScreenEvents.IsFirstLaunch = () => firstLaunch;
        foreach (var value in values) BaseInterface.Event("S", "Go", "Name", value, type);
        Assert.Equal(expected, EventNames());
        // Each copy in the fan-out must carry the parameter, and no other one.
        Assert.All(Analytics.Of(Service.Events.EngineAnalytics), e => Assert.Equal("Name", Assert.Single(e.Parameters).Key));
    }

    [Fact]
    public void The_plain_first_launch_event_goes_once_per_run_and_again_after_a_restart()
    {
        ScreenEvents.IsFirstLaunch = () => true;
        BaseInterface.Event("S", "Go", BaseInterface.EventType.FirstLaunch);
        BaseInterface.Event("S", "Go", BaseInterface.EventType.FirstLaunch);
        Assert.Equal(1, EventNames().Count(n => n == "FirstLaunch.Unique.S.Go"));

        // Reset forgets which unique events were sent, but the recorded events remain, so the
        // count rises to two and doesn't start again at one. The launch hook is assigned anew
        // after the reset.
        BaseInterface.Reset();
        ScreenEvents.IsFirstLaunch = () => true;
        BaseInterface.Event("S", "Go", BaseInterface.EventType.FirstLaunch);
        Assert.Equal(2, EventNames().Count(n => n == "FirstLaunch.Unique.S.Go"));
    }

    [Fact]
    public void Open_url_hands_the_address_to_the_system_and_reports_it()
    {
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false);
        screen.OpenURL("https://tollivar.example/page");
        Assert.Equal(new[] { "https://tollivar.example/page" }, Urls.Opened);
        // Assert.Single also rules out a second event, such as one for opening the screen, which
        // this call doesn't do.
        var entry = Assert.Single(Analytics.Of(Service.Events.EngineAnalytics));
        Assert.Equal("ProbeScreen.OpenURL", entry.Name);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("tollivar://open")]
    [InlineData("")]
    public void Open_url_hands_over_only_web_and_mail_addresses(string url)
    {
        var screen = MakeScreen<ProbeScreen>(MakeFade(), blackout: false);
        screen.OpenURL(url);
        // The mail address goes through the same screen after the refusal, so one refused address
        // doesn't block the next. The expected value also requires SupportMail to be the default
        // here.
        screen.OpenURL("mailto:" + GameLinks.SupportMail);
        Assert.Equal(new[] { url }, Urls.Refused);
        Assert.Equal(new[] { "mailto:" + GameLinks.DefaultSupportMail }, Urls.Opened);
    }

    /// <summary>
    /// Reads the state from the panel component on the child named Panel; a screen built without
    /// that child fails here with a null reference.
    /// </summary>
    private static Common.TweenPanelState TweenPanelStateOf(BaseInterface screen) =>
        screen.SceneObject.FindChild("Panel")!.GetComponent<Common.TweenPanel>()!.State;
}
