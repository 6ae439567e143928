/*
 * Checks how ScreenOptions turns a display and its modes into a size list, and how a stored index
 * picks from it. The other tests put a HeadlessWindow into PlatformServices and load the main
 * scene, then change the mode by start-up, by the settings controls or by keys. Window, profile
 * settings and on-screen switch must agree after each change. UseWindow has to come before
 * LoadMain, because the scene's start-up already acts on the window.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The desktop's window options: the size list, the stored index, the settings' controls and the keys.</summary>
public class ScreenOptionsTests : MainSceneTest
{
    /// <summary>
    /// Reads text such as "1280x720"; the culture is fixed so that the machine's locale has no say
    /// in it.
    /// </summary>
    private static DisplaySize Size(string text)
    {
        var parts = text.Split('x');
        return new DisplaySize(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Empty entries are dropped, so an empty string means no modes at all. Without that, Size
    /// would try to parse an empty number and throw.
    /// </summary>
    private static List<DisplaySize> Sizes(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Size).ToList();

    private static string Text(IEnumerable<DisplaySize> sizes) => string.Join(",", sizes.Select(s => s.Width + "x" + s.Height));

    /// <summary>
    /// The default modes hold 1280x720 twice and 1024x768, which is too narrow. The list is
    /// therefore 1920x1080, 1600x900, 1280x720, and the scene tests count their indexes on those
    /// three entries.
    /// </summary>
    private HeadlessWindow UseWindow(string display = "1920x1080", string modes = "1920x1080,1280x720,1024x768,1600x900,1280x720")
    {
        var window = new HeadlessWindow(Size(display), Sizes(modes));
        PlatformServices.Window = window;
        return window;
    }

    [Theory]
    // The display's own size first, then modes of at least 1280x720, largest first, each once.
    [InlineData("1920x1080", "1920x1080,1280x720,1024x768,1600x900,1280x720", "1920x1080,1600x900,1280x720")]
    [InlineData("2560x1440", "1280x800,1920x1200,1280x720", "2560x1440,1920x1200,1280x800,1280x720")]
    // A small display lists only itself: nothing smaller than 1280x720 is offered.
    [InlineData("1024x600", "1024x600,800x600", "1024x600")]
    [InlineData("1366x768", "", "1366x768")]
    public void The_list_is_the_display_then_its_large_enough_modes_largest_first(string display, string modes, string expected)
    {
        Assert.Equal(expected, Text(ScreenOptions.Resolutions(Size(display), Sizes(modes))));
    }

    /// <summary>
    /// Four entries make 0 to 3 valid. Index 4 is just past the end and -1 just before the start,
    /// and both fall back to the display's size.
    /// </summary>
    [Theory]
    [InlineData(0, "1920x1080")]
    [InlineData(2, "1600x900")]
    [InlineData(3, "1280x720")]
    // A stored index outside the list is the first entry.
    [InlineData(4, "1920x1080")]
    [InlineData(-1, "1920x1080")]
    public void A_stored_index_picks_its_size_and_an_index_outside_the_list_the_display(int stored, string size)
    {
        // The large mode takes index 1, right after the display, so 1600x900 is at index 2 and
        // 1280x720 at index 3.
        var window = UseWindow(modes: "1920x1080,2560x1440,1600x900,1280x720");
        // 2560x1440 is larger than the display: listed, but the window never grows past the display.
        Assert.Equal("1920x1080,2560x1440,1600x900,1280x720", Text(ScreenOptions.Resolutions(window)));
        var expected = stored == 1 ? "1920x1080" : size;
        Assert.Equal(expected, Text(new[] { ScreenOptions.WindowSize(window, stored) }));
    }

    [Fact]
    public void The_start_up_puts_a_new_profile_into_full_screen_and_a_windowed_one_at_its_size()
    {
        var window = UseWindow();
        LoadMain();
        Assert.True(window.FullScreen);
        Assert.True(Profile.Instance!.Settings.FullscreenMode);

        // Drops the profile the first start-up loaded before the second one is prepared.
        Profile.Reset();
        var stored = Profile.CreateDefault();
        stored.Settings.FullscreenMode = false;
        // Index 2 of the default list is 1280x720.
        stored.Settings.Resolution = 2;
        // A second window, so the full-screen state of the first cannot carry over into these
        // checks.
        window = UseWindow();
        LoadMain(stored);
        Assert.False(window.FullScreen);
        Assert.Equal(new DisplaySize(1280, 720), window.Size);
    }

    [Fact]
    public void The_settings_switch_and_list_act_on_the_window_and_write_the_settings()
    {
        var window = UseWindow();
        LoadMain();
        var screen = SettingsScreen.Instance!;
        screen.Open();
        Frames(6);
        Assert.True(screen.FullscreenMode!.IsOn);
        // The options stand in the order of the size list, so an option's position is also the
        // index that gets stored.
        Assert.Equal("1920 × 1080;1600 × 900;1280 × 720", string.Join(";", screen.ScreenResolution!.Options.Select(o => o.Text)));

        // Full screen is left first, so that the size chosen next shows on the window.
        screen.FullscreenMode.IsOn = false;
        Assert.False(window.FullScreen);
        Assert.False(Profile.Instance!.Settings.FullscreenMode);
        screen.ScreenResolution.Value = 1;
        Assert.Equal(new DisplaySize(1600, 900), window.Size);
        Assert.Equal(1, Profile.Instance.Settings.Resolution);
        screen.FullscreenMode.IsOn = true;
        Assert.True(window.FullScreen);
        // Full screen takes the display's size, although index 1, 1600x900, is the one stored.
        Assert.Equal(new DisplaySize(1920, 1080), window.Size);
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("LeftAlt+Enter")]
    [InlineData("RightAlt+Enter")]
    public void The_keys_switch_the_mode_and_write_the_same_setting_the_switch_shows(string keys)
    {
        var window = UseWindow();
        LoadMain();
        var screen = SettingsScreen.Instance!;
        screen.Open();
        Frames(6);

        void Press()
        {
            // The keys of a combination are held together for one frame. The frame after their
            // release lets a second Press count as a new one.
            var pressed = keys.Split('+').Select(Enum.Parse<Key>).ToList();
            foreach (var key in pressed) Input.SetKey(key, true);
            Frames(1);
            foreach (var key in pressed) Input.SetKey(key, false);
            Frames(1);
        }

        Press();
        // A new profile starts in full screen, so the first press leaves it and the second returns
        // to it.
        Assert.False(window.FullScreen);
        Assert.False(Profile.Instance!.Settings.FullscreenMode);
        // The open settings screen has to follow a change that did not come from its own switch.
        Assert.False(screen.FullscreenMode!.IsOn);
        Press();
        Assert.True(window.FullScreen);
        Assert.True(Profile.Instance.Settings.FullscreenMode);
        Assert.True(screen.FullscreenMode.IsOn);
    }

    [Fact]
    public void Enter_alone_changes_nothing()
    {
        var window = UseWindow();
        LoadMain();
        // Counted after loading, because start-up may already have changed the window.
        var changes = window.Changes.Count;
        Input.SetKey(Key.Enter, true);
        Frames(1);
        Input.SetKey(Key.Enter, false);
        Frames(1);
        Assert.Equal(changes, window.Changes.Count);
    }
}
