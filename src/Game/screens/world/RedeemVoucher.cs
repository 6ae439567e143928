using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Gimbrel;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// One field for a voucher code, sent to the voucher service; a "CreateItem" answer puts the items into the stash
/// and saves the profile at once (a one-time code must not be lost to a crash before the next save). The same
/// field takes the operator's command that asks the service for a new code (the password typed with it goes to
/// the service and nowhere else) and the word "Exception", which raises a test error for the error dialog.
/// </summary>
public sealed partial class RedeemVoucher : BaseInterface
{
    public const string EnterVoucher = "Please enter voucher.";
    public const string TestException = "Exception";

    public InputField Input = null!;

    public void Apply()
    {
        var text = Input.Text;
        Input.Text = "";
        if (Common.Extensions.IsEmpty(text))
        {
            Popup.Instance.ShowMessage(EnterVoucher);
            return;
        }

        var command = OperatorCommand().Match(text);
        if (command.Success)
        {
            var create = "CreateItem=" + command.Groups[1].Value + "*" + command.Groups[2].Value;
            var code = Guid.NewGuid().ToString().Substring(0, 4).ToUpperInvariant();
            var fields = new Dictionary<string, string> { { "add", create + "," + code }, { "password", command.Groups[3].Value } };
            VouchersService.Execute(fields, (success, result) => Input.Text = success ? code : result);
            return;
        }

        if (text == TestException) throw new InvalidOperationException("Test exception.");

        Close();
        VouchersService.ApplyVoucherAsync(text, 0, 0, OnReply);
    }

    /// <summary>The service's answer to a code; it may come after the screen has closed.</summary>
    public void OnReply(bool success, string result)
    {
        Input.Text = "";
        if (!success)
        {
            Popup.Instance.ShowMessage(result);
            Event("Error", "Error", result, EventType.Default);
            return;
        }

        var parts = result.Split('=');
        if (parts[0] == "CreateItem")
        {
            var grant = parts[1].Split('*');
            var id = grant[0];
            var count = grant.Length == 1 ? 1 : int.Parse(grant[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var item = new Item(id, count);
            var profile = Profile.Required;
            profile.AddItem(item);
            profile.Save();
            var granted = string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0} x {1}</color>", count, Scripts.Extensions.GetLocalizedName(item.Params));
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.Received", granted), id, null);
        }
        else
        {
            Popup.Instance.ShowMessage("Unexpected command: " + parts[0] + ".");
        }

        Event("Success", "Voucher", result, EventType.Default);
    }

    [GeneratedRegex(@"CreateItem=(\w+)\*(\d+)\/(\w+)")]
    private static partial Regex OperatorCommand();
}
