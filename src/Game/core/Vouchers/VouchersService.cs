using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Quorvale.Scripts;
using Tollivar.Engine;

namespace Assets.Gimbrel;

/// <summary>
/// Sends voucher codes (and operator commands) to the voucher web service and hands its answer to the caller,
/// always through the callback, never as an exception. A grant the game could not honour ("CreateItem" with an
/// unknown item or an impossible count) is turned into an error reply, so nothing is granted.
/// </summary>
public static partial class VouchersService
{
    public const string NotConfigured = "Voucher service not configured.";
    public const int MaxCount = 9999;

    /// <summary>The service's address (https); empty means there is no service and every request fails at once.</summary>
    public static string ServiceUrl { get; set; } = "";

    public static void ApplyVoucherAsync(string voucher, int userId, short platform, Action<bool, string> callback)
    {
        var arguments = new Dictionary<string, string>
        {
            { "apply", voucher },
            { "userId", userId.ToString(CultureInfo.InvariantCulture) },
            { "platform", platform.ToString(CultureInfo.InvariantCulture) },
        };
        Execute(arguments, callback);
    }

    /// <summary>Posts the fields, in the map's order, and calls back once with (success, result or error text).</summary>
    public static void Execute(Dictionary<string, string> arguments, Action<bool, string> callback)
    {
        if (string.IsNullOrWhiteSpace(ServiceUrl))
        {
            callback(false, NotConfigured);
            return;
        }

        var form = new WebForm();
        foreach (var (name, value) in arguments) form.AddField(name, value);
        Downloader.Download(ServiceUrl, form, request =>
        {
            if (request.Error != null)
            {
                callback(false, request.Error);
                return;
            }

            var (success, result) = ReadReply(request.Text);
            callback(success, result);
        });
    }

    /// <summary>The callback's arguments for a reply text.</summary>
    public static (bool Success, string Result) ReadReply(string text)
    {
        ServiceResponse? response;
        try
        {
            response = JsonFields.FromJson<ServiceResponse>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            return (false, e.Message);
        }

        if (response == null) return (false, "The voucher service sent an empty reply.");
        var result = response.Result ?? "";
        if (response.ErrorCode != 0) return (false, result);
        var problem = CheckGrant(result);
        return problem == null ? (true, result) : (false, problem);
    }

    private static string? CheckGrant(string result)
    {
        var separator = result.IndexOf('=');
        if (separator < 0 || result[..separator] != "CreateItem") return null;

        var match = GrantPattern().Match(result[(separator + 1)..]);
        if (!match.Success) return $"Invalid voucher reply: {result}";
        var id = match.Groups["id"].Value;
        var count = 1;
        if (match.Groups["count"].Success && !int.TryParse(match.Groups["count"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out count))
        {
            return $"Invalid voucher reply (count): {result}";
        }

        if (count is < 1 or > MaxCount) return $"Invalid voucher reply (count {count} is not 1 to {MaxCount}): {result}";
        var items = GameParams.Instance?.Items;
        if (items == null) return $"Invalid voucher reply (items are not loaded): {result}";
        if (!items.Exists(item => item.Id == id)) return $"Invalid voucher reply (unknown item '{id}'): {result}";
        return null;
    }

    public static void Reset()
    {
        ServiceUrl = "";
    }

    [GeneratedRegex(@"^(?<id>[^*\s]+)(\*(?<count>[0-9]+))?$")]
    private static partial Regex GrantPattern();
}
