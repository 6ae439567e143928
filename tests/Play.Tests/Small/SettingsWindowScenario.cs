/*
 * Drives the settings screen with simulated clicks and keys and reports, after each change, what
 * the window, the game and the profile say about it. Prepare stores a long profile before the run;
 * Run then wraps the window service, goes through the display settings, language and volumes, and
 * ends with an error raised through the voucher field and its report. The steps build on one
 * another: full screen is toggled from the state the previous step left, and the sliders are
 * clicked at positions worked out from the current screen height. Sizes gathers the window state
 * under a step's name, which the test uses to find it.
 */
using System.Numerics;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Tollivar.Play.Tests.Small;

/// <summary>
/// The settings in the real window on a large display: full screen from the start, off and on with the switch,
/// with F11 and Alt+Enter, two window sizes from the list, the language and a volume, then the voucher field's
/// test error and its report with a long profile.
/// </summary>
public sealed class SettingsWindowScenario : IChildScenario
{
    public string Name => "SettingsWindow";

    public string FirstScene => BootScene.Name;

    public bool GameControlsWindow => true;

    public double TimeLimitSeconds => 100;

    /// <summary>A profile whose report is far too long for a mail link.</summary>
    public void Prepare(ChildReport report)
    {
        // This object is not handed on from here; the run depends on what Save stores, so the save
        // has to come before the two resets.
        var profile = Profile.CreateDefault();
        // The Cyrillic word makes the text grow in a link: percent-encoded as UTF-8, each of its
        // nine letters takes six characters, so 300 tips give 16,200 characters for that word
        // alone, against the 2000 the test allows.
        profile.Tips.AddRange(Enumerable.Range(0, 300).Select(i => "Tip number " + i + " — подсказка"));
        profile.Save();
        Prefs.Reset();
        Profile.Reset();
    }

    /// <summary>
    /// Joined with a plain letter x, as in "1600x900", unlike the entries of the resolution list,
    /// which use the × sign.
    /// </summary>
    private static string Size(DesktopHost host) => host.Window.ClientBounds.Width + "x" + host.Window.ClientBounds.Height;

    /// <summary>
    /// The size of the real window and the size the game believes it has are reported side by side,
    /// as are the window's full screen state and the profile's setting, so a change that reached
    /// just one of them shows up. A step named "pick1" gives keys such as "pick1.size".
    /// </summary>
    private static void Sizes(DesktopHost host, ChildReport report, string step)
    {
        report.Set(step + ".size", Size(host));
        report.Set(step + ".screen", Screen.Width + "x" + Screen.Height);
        report.Set(step + ".full", PlatformServices.Window.FullScreen);
        report.Set(step + ".setting", Profile.Instance!.Settings.FullscreenMode);
    }

    private static Graphic Named(SceneObject root, string name) =>
        root.FindDescendant(name)?.GetComponent<Graphic>() ?? throw new InvalidOperationException("No graphic named " + name);

    /// <summary>
    /// The real window with two more modes in its list: a virtual display reports only its own size, and the
    /// scenario has to pick two window sizes. Every change still goes to the real window.
    /// </summary>
    private sealed class MoreModes(IGameWindow real) : IGameWindow
    {
        public DisplaySize Display => real.Display;

        /// <summary>
        /// The two extra sizes go after the real ones, so the real modes keep their positions. On a
        /// display reporting 1920×1080 alone, index 1 is 1600×900 and index 2 is 1280×720.
        /// </summary>
        public IReadOnlyList<DisplaySize> DisplayModes => real.DisplayModes.Concat(new[] { new DisplaySize(1600, 900), new DisplaySize(1280, 720) }).ToList();

        public bool FullScreen => real.FullScreen;

        public DisplaySize Size => real.Size;

        public void SetFullScreen(bool fullScreen) => real.SetFullScreen(fullScreen);

        public void SetWindowSize(DisplaySize size) => real.SetWindowSize(size);
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        var urls = new RecordingUrlOpener();
        PlatformServices.Urls = urls;
        // Read before the wrapper goes in, so the report shows the modes of the real display
        // without the two added ones.
        report.Set("modes", string.Join(",", PlatformServices.Window.DisplayModes.Distinct()));
        // Has to happen before the settings screen is opened, because its list of sizes is
        // expected to hold the added modes.
        PlatformServices.Window = new MoreModes(PlatformServices.Window);
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 60) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.5)) yield return f;
        report.Set("display", PlatformServices.Window.Display);
        Sizes(host, report, "start");

        var menu = Menu.Instance.SceneObject;
        foreach (var f in ScriptSteps.Click(Named(menu, "Settings"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 1.0)) yield return f;
        var settings = SettingsScreen.Instance!;
        report.Set("settings", settings.Opened);
        report.Set("sizes", string.Join(";", settings.ScreenResolution!.Options.Select(o => o.Text)));
        report.Screenshot("small-settings-full", host.CaptureFrame());

        // The switch: full screen off, then the list's second and third sizes.
        foreach (var f in ScriptSteps.Click(Named(settings.FullscreenMode!.SceneObject, "Box"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        Sizes(host, report, "windowed");
        // Index 0, the display's own size, is passed over. With a list shorter than three entries
        // the loop stops early and the missing picks leave no keys in the report.
        for (var pick = 1; pick <= 2 && pick < settings.ScreenResolution.Options.Count; pick++)
        {
            foreach (var f in ScriptSteps.Click(settings.ScreenResolution.GetComponent<Image>()!)) yield return f;
            // Looked up after the click that opens the list, and again for the second pick, so an
            // item from an earlier opening is not reused.
            var item = settings.ScreenResolution.Items[pick].TargetGraphic ?? settings.ScreenResolution.Items[pick].GetComponent<Graphic>()!;
            foreach (var f in ScriptSteps.Click(item)) yield return f;
            foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
            Sizes(host, report, "pick" + pick);
            report.Set("pick" + pick + ".index", Profile.Instance!.Settings.Resolution);
        }

        report.Screenshot("small-settings-windowed", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Named(settings.FullscreenMode.SceneObject, "Box"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        Sizes(host, report, "switch-on");

        // The window is full screen here, so F11 has to bring it back to a window, and Alt+Enter
        // below has to make it full screen again.
        foreach (var f in ScriptSteps.Press(Key.F11)) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        Sizes(host, report, "f11");
        report.Set("f11.toggle", settings.FullscreenMode.IsOn);
        // Alt stays down across both yields of Press, so Enter is seen together with it. It is
        // released afterwards, or the later clicks and typing would happen with Alt held.
        Input.SetKey(Key.LeftAlt, true);
        foreach (var f in ScriptSteps.Press(Key.Enter)) yield return f;
        Input.SetKey(Key.LeftAlt, false);
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        Sizes(host, report, "altenter");

        // Language and volume.
        foreach (var f in ScriptSteps.Click(Named(settings.SceneObject, "Russian"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("russian.title", settings.SceneObject.FindDescendant("Title")!.GetComponent<Text>()!.Value);
        report.Screenshot("small-settings-russian", host.CaptureFrame());
        // Back to English before the error texts further down are read.
        foreach (var f in ScriptSteps.Click(Named(settings.SceneObject, "English"))) yield return f;
        var music = settings.MusicVolume;
        var rt = (RectTransform)music.Transform;
        var centre = ScriptSteps.ScreenCentre(music.GetComponent<Image>()!);
        // Turns interface units into pixels, with 1000 units to the height of the screen: at 1080
        // pixels the factor is 1.08.
        var scale = Screen.Height / 1000f;
        // The centre is at 0.5 of the track, so 0.3 of its width further right is 0.8, the middle
        // of the 0.7 to 0.9 the test accepts.
        Input.SetPointer(centre + new Vector2(rt.Rect.Width * 0.3f * scale, 0f));
        yield return 0;
        foreach (var f in ClickHere()) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("music.setting", Profile.Instance!.Settings.MusicVolume);
        report.Set("music.source", MusicManager.Instance!.AudioSource.Volume);
        var sfx = settings.SfxVolume;
        var sfxRt = (RectTransform)sfx.Transform;
        // By the same sum, 0.5 less 0.4 puts the effects volume at 0.1.
        Input.SetPointer(ScriptSteps.ScreenCentre(sfx.GetComponent<Image>()!) - new Vector2(sfxRt.Rect.Width * 0.4f * scale, 0f));
        yield return 0;
        foreach (var f in ClickHere()) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Set("sfx.setting", Profile.Instance.Settings.SfxVolume);
        report.Set("sfx.workspace", Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemWorkspace.SfxVolume);

        // The voucher field's test error, then the report of a long profile.
        foreach (var f in ScriptSteps.Click(Named(settings.SceneObject, "Voucher"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        var voucher = settings.SceneObject.Parent!.Parent!.FindDescendant("RedeemVoucher")!;
        foreach (var f in ScriptSteps.Click(Named(voucher, "Input"))) yield return f;
        // The characters are fed in as typed text after the click on the field, then two yields
        // pass before the field's text is read back.
        foreach (var c in RedeemVoucher.TestException) Input.AddText(c);
        yield return 0;
        yield return 0;
        report.Set("typed", voucher.GetComponent<RedeemVoucher>()!.Input.Text);
        report.Screenshot("small-voucher", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Named(voucher, "Apply"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        var dialog = ErrorDialog.Instance!;
        report.Set("error.open", dialog.Opened);
        // The first line is enough to recognise the error; the rest of the message is left out of
        // the report.
        report.Set("error.message", dialog.Message.Value.Split('\n')[0]);
        report.Screenshot("small-error-dialog", host.CaptureFrame());
        foreach (var f in ScriptSteps.Click(Named(dialog.SceneObject, "Report"))) yield return f;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Set("report.file", dialog.ReportFile!.Value);
        // Urls was replaced by a recorder at the start, so the link can be read here. An empty
        // string means that none was opened.
        report.Set("report.link", urls.Opened.LastOrDefault() ?? "");
        report.Screenshot("small-error-report", host.CaptureFrame());
    }

    /// <summary>
    /// Clicks wherever the pointer already is. The caller sets the pointer and yields once
    /// beforehand, so the move is taken in before the button goes down.
    /// </summary>
    private static IEnumerable<int> ClickHere()
    {
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        yield return 0;
        Input.SetKey(Key.Mouse0, false);
        yield return 0;
    }
}
