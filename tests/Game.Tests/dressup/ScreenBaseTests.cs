/*
 * Tests how screens open, close and wait for each other, how veils are counted and how dialogs run
 * their callbacks. Screens, veils and dialogs are built by hand with only the parts they need, and
 * time moves only through Frames, so each delay can be cut at a chosen moment. The open screens in
 * BaseInterface.Current and the count in Fade are static, so they are checked across several
 * objects at once.
 */
using Assets.Quorvale.Scripts.Common;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>The dress-up screen base, dialog and veil, on screens made by hand and driven frame by frame.</summary>
public class ScreenBaseTests : GameTest
{
    /// <summary>
    /// Records the hooks in the order they run, which shows both missing and repeated calls.
    /// </summary>
    private sealed class Probe : BaseInterface
    {
        public readonly List<string> Calls = new();

        protected override void OnOpen() => Calls.Add("open");

        protected override void OnClose() => Calls.Add("close");
    }

    private static T Screen<T>(string name, bool modal, Fade? fade = null) where T : BaseInterface, new()
    {
        var root = new SceneObject(name, null, new RectTransform());
        var panel = new SceneObject("Panel", root, new RectTransform());
        panel.AddComponent<CanvasGroup>();
        var tween = panel.AddComponent<TweenPanel>();
        tween.DefaultTimeout = 0.4f;
        panel.SetActive(false);
        // The properties are set before the component is attached, so they are in place for
        // whatever runs on attaching. The panel is inactive by then, so the screen starts closed.
        var screen = new T { TweenPanel = tween, Modal = modal, Fade = fade };
        root.AddComponent(screen);
        return screen;
    }

    private static Fade Veil()
    {
        var o = new SceneObject("Veil", null, new RectTransform());
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        var fade = new Fade { Image = image };
        o.AddComponent(fade);
        // A veil starts hidden and lets clicks through; the tests see it at work when
        // RaycastTarget turns true.
        o.SetActive(false);
        return fade;
    }

    [Fact]
    public void An_ordinary_screen_waits_for_the_one_it_closes_while_a_modal_one_never_waits()
    {
        var first = Screen<Probe>("First", false);
        var veil = Veil();
        var second = Screen<Probe>("Second", false, veil);
        var modal = Screen<Probe>("Modal", true);
        Frames(1);

        var steps = new List<string>();
        // Puts the whole state into one line per step, so a failure shows which step went wrong
        // and what else changed with it.
        void Note(string step) => steps.Add($"{step}: first {first.Opened}, second {second.Opened}/{second.Opening}, veil {veil.Image.RaycastTarget}, current {string.Join(",", BaseInterface.Current.Select(s => s.SceneObject.Name))}");

        first.Open();
        Note("first opened");
        second.Open();
        Note("second asked");
        // Two frames make 0.3 s, short of the 0.4 s panel timeout, so the second screen is still
        // waiting. Two more bring it to 0.6 s, past the delay.
        Frames(2, 0.15f);
        // Closing a screen that is still waiting does not cancel it: the next note shows it open.
        second.Close();
        Note("closed while pending");
        Frames(2, 0.15f);
        Note("after the delay");
        // Opens with no delay and leaves the second screen open, so both are current.
        modal.Open();
        Note("modal opened");
        first.Open();
        // The repeated request must not open the screen twice; its calls hold just one more
        // \"open\". The ordinary second screen is closed for it, while the modal one stays
        // current.
        first.Open();
        Frames(5, 0.15f);
        Note("first again");

        Assert.Equal(new[]
        {
            "first opened: first True, second False/False, veil False, current First",
            "second asked: first False, second False/True, veil True, current ",
            "closed while pending: first False, second False/True, veil True, current ",
            "after the delay: first False, second True/False, veil True, current Second",
            "modal opened: first False, second True/False, veil True, current Second,Modal",
            "first again: first True, second False/False, veil False, current Modal,First",
        }, steps);
        Assert.Equal(new[] { "open", "close", "open" }, first.Calls);
        Assert.Equal(new[] { "open", "close" }, second.Calls);
        Assert.Equal(0, Fade.Count);
    }

    [Fact]
    public void Veils_count_once_each_and_one_destroyed_while_up_lets_go_of_its_count()
    {
        var a = Veil();
        var b = Veil();
        Frames(1);
        a.Show();
        a.Show();
        b.Show();
        // Showing the first veil twice counts once, so the two veils give 2.
        Assert.Equal(2, Fade.Count);
        b.Hide();
        b.Hide();
        // Hiding the second veil twice takes off just one, which leaves the first still counted.
        Assert.True(Fade.Opened);
        a.SceneObject.Destroy();
        Frames(1);
        Assert.Equal(0, Fade.Count);
        Assert.False(Fade.Opened);
    }

    private static Dialog MakeDialog()
    {
        var dialog = Screen<Dialog>("Dialog", true);
        var panel = dialog.TweenPanel.SceneObject;
        dialog.Title = new SceneObject("Title", panel, new RectTransform()).AddComponent<Text>();
        dialog.Message = new SceneObject("Message", panel, new RectTransform()).AddComponent<Text>();
        dialog.Buttons = new List<SceneObject> { new("Cancel", panel, new RectTransform()), new("Confirm", panel, new RectTransform()) };
        // Runs a frame so the new dialog is set up before a test uses it.
        Frames(1);
        return dialog;
    }

    [Theory]
    [InlineData("Really", "Really?")]
    [InlineData("Really?", "Really?")]
    public void A_confirmation_asks_with_one_question_mark_and_reopens_the_screen_whatever_the_answer(string message, string shown)
    {
        var dialog = MakeDialog();
        var screen = Screen<Probe>("Screen", false);
        Frames(1);
        screen.Open();
        var ran = 0;

        screen.ConfirmAction(() => ran++, message);
        Assert.Equal(shown, dialog.Message.Value);
        Assert.Equal("Warning", dialog.Title.Value);
        // A refusal must not run the action, yet the asking screen has to be open afterwards.
        dialog.Action(false);
        Assert.Equal(0, ran);
        Assert.True(screen.Opened);
        // Opens the dialog again without a new question; the callback from ConfirmAction is still
        // in place, so confirming now runs the action once.
        dialog.Open();
        dialog.Action(true);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_dialog_closes_before_its_callback_so_the_callback_can_open_it_again()
    {
        var dialog = MakeDialog();
        dialog.Open(DialogType.Message, "Unlock?", true, true);
        // Opens the same dialog from inside its own callback. If the dialog closed after the
        // callback instead of before, it would shut the new warning at once.
        dialog.Callback = _ =>
        {
            dialog.Open(DialogType.Warning, "You need more coins!", false, true);
            // Cleared so that the next answer only closes the dialog and does not open the warning
            // again.
            dialog.Callback = null;
        };

        dialog.Action(true);

        Assert.True(dialog.Opened);
        Assert.Equal("You need more coins!", dialog.Message.Value);
        Assert.Equal((false, true), (dialog.Buttons[0].ActiveSelf, dialog.Buttons[1].ActiveSelf));
        dialog.Action(true);
        Assert.False(dialog.Opened);
        // Without arguments the text must not go through formatting, because string.Format would
        // throw on {as}. With the argument 5 below, {0} is filled in.
        dialog.Initialize(DialogType.Congrats, "Braces {0} stay {as} typed");
        Assert.Equal("Braces {0} stay {as} typed", dialog.Message.Value);
        // The warning had hidden this button; a plain Initialize shows it again.
        Assert.True(dialog.Buttons[0].ActiveSelf);
        dialog.Initialize(DialogType.Error, "{0} coins", 5);
        Assert.Equal(("Error", "5 coins"), (dialog.Title.Value, dialog.Message.Value));
    }

    /// <summary>
    /// Only http and https addresses are opened, but the analytics entry is expected for the
    /// refused ones too.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a url", false)]
    public void Navigate_reports_every_address_and_opens_web_ones_only(string url, bool opened)
    {
        var screen = Screen<Preview>("Preview", false);
        Frames(1);

        screen.Navigate(url);

        Assert.Equal(opened, Urls.Opened.Contains(url));
        Assert.Contains(Analytics.Entries, e => e.Name == "OpenURL");
        screen.Event("Shared", "Format", 2);
        Assert.Contains(Analytics.Entries, e => e.Name == "Preview.Shared");
        // The address already has a query, so the referrer is joined with & and its own equals
        // sign is escaped as %3D.
        Assert.Equal("https://a.b/?x=1&referrer=utm_source%3Dgame", BaseInterface.AddReferrer("https://a.b/?x=1", "game"));
        // A space becomes %20 and not a plus, and a real plus becomes %2B, so the two stay
        // distinct.
        Assert.Equal("a%20b%2Bc", BaseInterface.EscapeUrl("a b+c"));
    }
}
