/*
 * Checks how a voucher request is sent and how its reply is turned into one success flag and one
 * text. The constructor sets a service address and a catalogue of two items. Each test then sets a
 * web responder and usually goes through Apply, which sends the request, steps the frames and
 * returns the callback's answer. The address and the catalogue are static state, which two tests
 * clear to reach the refusals that depend on them.
 */
using Assets.Gimbrel;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class VouchersServiceTests : GameTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so both static values are set again
    /// even after a test has cleared them.
    /// </summary>
    public VouchersServiceTests()
    {
        VouchersService.ServiceUrl = "https://vouchers.test/api";
        GameParams.Instance = new GameParams { Items = { new ItemParams { Id = "Gold" }, new ItemParams { Id = "RedApple" } } };
    }

    /// <summary>
    /// Sends a voucher for user 42 on platform 3 and gives the reply three frames to arrive. The
    /// count check comes before the answer is read, so a missing callback fails there and not on
    /// the null value.
    /// </summary>
    private (bool, string) Apply(string voucher = "ABCD")
    {
        (bool, string)? answer = null;
        var calls = 0;
        VouchersService.ApplyVoucherAsync(voucher, 42, 3, (success, result) =>
        {
            calls++;
            answer = (success, result);
        });
        Frames(3);
        Assert.Equal(1, calls);
        return answer!.Value;
    }

    /// <summary>
    /// A grant needs a known item and a count from 1 to 9999, or no count at all. 99999999999 does
    /// not fit an int and gets a message of its own. With a nonzero ErrorCode the Result is passed
    /// on as the error text, even when it looks like a valid grant.
    /// </summary>
    public static TheoryData<string, bool, string> Replies => new()
    {
        // reply text, success, result (a leading "~" means "starts with")
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*100\"}", true, "CreateItem=Gold*100" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=RedApple\"}", true, "CreateItem=RedApple" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*9999\"}", true, "CreateItem=Gold*9999" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Dragon*1\"}", false, "~Invalid voucher reply (unknown item 'Dragon')" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*0\"}", false, "~Invalid voucher reply (count 0" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*10000\"}", false, "~Invalid voucher reply (count 10000" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*99999999999\"}", false, "~Invalid voucher reply (count)" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*-1\"}", false, "~Invalid voucher reply" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*many\"}", false, "~Invalid voucher reply" },
        { "{\"ErrorCode\":0,\"Result\":\"CreateItem=\"}", false, "~Invalid voucher reply" },
        { "{\"ErrorCode\":0,\"Result\":\"Added=AB12\"}", true, "Added=AB12" },
        { "{\"ErrorCode\":3,\"Result\":\"Voucher already used\"}", false, "Voucher already used" },
        { "{\"ErrorCode\":3,\"Result\":\"CreateItem=Gold*5\"}", false, "CreateItem=Gold*5" },
        { "<html>Bad gateway</html>", false, "~'<' is an invalid start of a value." },
        { "null", false, "The voucher service sent an empty reply." },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Replies_reach_the_callback_once(string reply, bool success, string result)
    {
        Web.Responder = _ => (200, reply, null);
        var (ok, text) = Apply();
        Assert.Equal(success, ok);
        // Only the start is compared for marked rows, which leaves the rest of the message free to
        // change.
        if (result.StartsWith('~')) Assert.StartsWith(result[1..], text);
        else Assert.Equal(result, text);
    }

    [Fact]
    public void The_form_carries_the_code_user_and_platform_and_the_log_never_the_code()
    {
        Web.Responder = _ => (200, "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*1\"}", null);
        Apply("SECRET-CODE");
        var request = Web.Requests.Single();
        Assert.Equal(WebMethod.Post, request.Method);
        Assert.Equal("https://vouchers.test/api", request.Url);
        // The comparison covers the order of the fields as well as their names and values, and the
        // numbers are expected as text.
        Assert.Equal(new[] { ("apply", "SECRET-CODE"), ("userId", "42"), ("platform", "3") }, request.Form!.Fields.Select(f => (f.Key, f.Value)));
        Assert.DoesNotContain(Infos, line => line.Contains("SECRET-CODE"));
    }

    /// <summary>
    /// The transport's error text is passed on unchanged, and the empty body is not parsed as a
    /// reply.
    /// </summary>
    [Fact]
    public void A_network_error_is_the_error_text()
    {
        Web.Responder = _ => (502, "", "HTTP 502 Bad Gateway");
        Assert.Equal((false, "HTTP 502 Bad Gateway"), Apply());
    }

    /// <summary>
    /// Calls the service directly instead of through Apply, because the answer has to be there
    /// before any frame runs.
    /// </summary>
    [Fact]
    public void Without_a_service_address_nothing_is_sent_and_the_answer_comes_at_once()
    {
        VouchersService.ServiceUrl = "";
        (bool, string)? answer = null;
        VouchersService.ApplyVoucherAsync("ABCD", 0, 0, (s, r) => answer = (s, r));
        Assert.Equal((false, VouchersService.NotConfigured), answer);
        Assert.Empty(Web.Requests);
    }

    /// <summary>
    /// Gold is valid in the other tests, so the refusal here can only come from the missing
    /// catalogue.
    /// </summary>
    [Fact]
    public void Without_the_item_catalogue_no_grant_is_accepted()
    {
        GameParams.Instance = null;
        Web.Responder = _ => (200, "{\"ErrorCode\":0,\"Result\":\"CreateItem=Gold*1\"}", null);
        var (ok, text) = Apply();
        Assert.False(ok);
        Assert.Contains("items are not loaded", text);
    }
}
