/*
 * Drives the voucher screen from the settings button to the popup, with the web replies scripted
 * by each test. OpenVoucher loads the main scene and opens the screen; a test then sets
 * Web.Responder, fills the input, applies it and runs frames until the reply is handled. Results
 * are read from the popup, the analytics events, the recorded requests and the profile's items,
 * both in memory and in storage.
 */
using Assets.Gimbrel;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Screens.Hero;
using Tollivar.Engine;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The voucher field in the main scene, over a scripted voucher service.</summary>
public class RedeemVoucherTests : MainSceneTest
{
    /// <summary>
    /// Reaches the screen by the player's route, through the settings and their Voucher button. The
    /// frames after each step let the screens open before the next lookup or press.
    /// </summary>
    private RedeemVoucher OpenVoucher()
    {
        VouchersService.ServiceUrl = "https://vouchers.test/api";
        LoadMain();
        var settings = SettingsScreen.Instance!;
        settings.Open();
        Frames(6);
        var door = settings.SceneObject.FindDescendant("Voucher")!.GetComponent<Button>()!;
        door.OnClick.Invoke();
        Frames(4);
        // The voucher screen is not below the settings object, so the search starts two levels
        // further up.
        var canvas = settings.SceneObject.Parent!.Parent!;
        var screen = canvas.FindDescendant("RedeemVoucher")!.GetComponent<RedeemVoucher>()!;
        Assert.True(screen.Opened);
        return screen;
    }

    private static string Stash() => string.Join(";", Profile.Instance!.Items.Select(i => i.Id + "*" + i.Count));

    /// <summary>
    /// Fills a separate profile from the stored text, so the result shows what was saved and not
    /// what Profile.Instance holds in memory.
    /// </summary>
    private static string? StoredStash()
    {
        var stored = new Profile();
        Newtonsoft.Json.JsonConvert.PopulateObject(Common.SecureStorage.GetString(Profile.ProfileKey)!, stored);
        return string.Join(";", stored.Items.Select(i => i.Id + "*" + i.Count));
    }

    /// <summary>
    /// A reply without a count grants one item, so "CreateItem=Gold" ends as "Gold*1". "Added=AB12"
    /// is well formed but grants nothing: its popup calls the command unexpected, yet the success
    /// event is still sent.
    /// </summary>
    public static TheoryData<string, string, string, string?> Replies => new()
    {
        // reply, popup, stash afterwards, success event's voucher (null: the error event)
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold\"}", "You received <color=yellow>1 x Gold</color>.", "Gold*1", "CreateItem=Gold" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gemstone*5\"}", "You received <color=yellow>5 x Gemstone</color>.", "Gemstone*5", "CreateItem=Gemstone*5" },
        { "{\"ErrorCode\":0,\"Result\":\"Added=AB12\"}", "Unexpected command: Added.", "", "Added=AB12" },
        { "{\"ErrorCode\":2,\"Result\":\"Voucher not found\"}", "Voucher not found", "", null },
        // The client refuses what the game could not honour: nothing is granted.
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=NoSuchThing*3\"}", "Invalid voucher reply (unknown item 'NoSuchThing'): CreateItem=NoSuchThing*3", "", null },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*0\"}", "Invalid voucher reply (count 0 is not 1 to 9999): CreateItem=Gold*0", "", null },
        { "<html>502</html>", "'<' is an invalid start of a value. Path: $ | LineNumber: 0 | BytePositionInLine: 0.", "", null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_code_is_sent_closes_the_screen_and_its_reply_grants_or_explains(string reply, string popup, string stash, string? success)
    {
        var screen = OpenVoucher();
        // The tuple holds the status, the body and an error text, which is null when the request
        // itself went through.
        Web.Responder = _ => (200, reply, null);
        screen.Input.Text = "WXYZ";

        screen.Apply();
        Frames(6);

        var request = Assert.Single(Web.Requests);
        // Single also proves that one press sends one request. The fields are compared in the
        // order they were added.
        Assert.Equal("apply=WXYZ;userId=0;platform=0", string.Join(";", request.Form!.Fields.Select(f => f.Key + "=" + f.Value)));
        Assert.False(screen.Opened);
        Assert.Equal("", screen.Input.Text);
        Assert.Equal(popup, Popup.Instance.Message.Value);
        Assert.Equal(stash, Stash());
        var events = ScreenEvents("RedeemVoucher");
        if (success != null)
        {
            Assert.Contains(("RedeemVoucher.Success", "Voucher=" + success), events);
            // A reply that grants an item must also have saved the profile, so the stored items
            // are compared with the same text as those in memory.
            if (stash.Length > 0) Assert.Equal(stash, StoredStash());
        }
        else
        {
            Assert.Contains(("RedeemVoucher.Error", "Error=" + popup), events);
        }
    }

    [Fact]
    public void A_network_failure_and_an_unset_service_grant_nothing_and_show_the_raw_text()
    {
        var screen = OpenVoucher();
        Web.Responder = _ => (0, "", "Request timed out");
        screen.Input.Text = "WXYZ";
        screen.Apply();
        Frames(6);
        Assert.Equal("Request timed out", Popup.Instance.Message.Value);

        // Starts the second case from a closed popup and a reopened screen, so its message cannot
        // be the one left by the timeout.
        Popup.Instance.Close();
        Frames(6);
        // An empty address counts as no service, and the popup then shows the NotConfigured text.
        VouchersService.ServiceUrl = "";
        screen.Open();
        Frames(4);
        screen.Input.Text = "WXYZ";
        screen.Apply();
        Frames(6);
        Assert.Equal(VouchersService.NotConfigured, Popup.Instance.Message.Value);
        Assert.Equal("", Stash());
    }

    [Fact]
    public void An_empty_field_asks_for_a_code_and_sends_nothing()
    {
        var screen = OpenVoucher();
        screen.Apply();
        Frames(4);
        Assert.Equal(RedeemVoucher.EnterVoucher, Popup.Instance.Message.Value);
        Assert.Empty(Web.Requests);
        Assert.True(screen.Opened);
    }

    [Fact]
    public void The_operator_command_keeps_the_screen_open_and_shows_the_new_code()
    {
        var screen = OpenVoucher();
        Web.Responder = _ => (200, "{\"ErrorCode\":0,\"Result\":\"Added\"}", null);
        // The part after the slash is the password and travels in its own field. The part before
        // it gets a comma and four generated hex digits, for example "CreateItem=Gold*50,1A2B".
        screen.Input.Text = "CreateItem=Gold*50/s3cret";

        screen.Apply();
        Frames(6);

        var fields = Assert.Single(Web.Requests).Form!.Fields.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal("s3cret", fields["password"]);
        Assert.Matches("^CreateItem=Gold\\*50,[0-9A-F]{4}$", fields["add"]);
        Assert.True(screen.Opened);
        // The last four characters of the sent field are the new code, and the input shows them
        // for the operator to copy.
        Assert.Equal(fields["add"][^4..], screen.Input.Text);
        // The typed password must not turn up in a log line of any of the three levels.
        Assert.DoesNotContain(Infos.Concat(Warnings).Concat(Errors), line => line.Contains("s3cret", StringComparison.Ordinal));

        // A refused operator command also answers in the input field, where a player's code would
        // answer in the popup.
        Web.Responder = _ => (200, "{\"ErrorCode\":1,\"Result\":\"Wrong password\"}", null);
        screen.Input.Text = "CreateItem=Gold*50/guess";
        screen.Apply();
        Frames(6);
        Assert.Equal("Wrong password", screen.Input.Text);
    }

    [Fact]
    public void The_word_Exception_raises_the_test_error_the_error_dialog_shows()
    {
        var screen = OpenVoucher();
        screen.Input.Text = RedeemVoucher.TestException;
        var apply = screen.SceneObject.FindDescendant("Apply")!.GetComponent<Button>()!;
        // Pressed through the button's event and not by calling Apply, so the exception takes the
        // path of a real click and ends in the error dialog.
        apply.OnClick.Invoke();
        Frames(4);
        Assert.Contains("Test exception.", ErrorDialog.Instance!.Message.Value);
        Assert.True(ErrorDialog.Instance.Opened);
        Assert.Empty(Web.Requests);
    }
}
