/*
 * Checks the web client's replies, limits and address rules, mostly over real HTTP against a
 * LoopbackServer in the same process. Requests run in the background, but their results land only
 * while the engine loop steps. Tests therefore start an operation, pump the loop with RunUntilDone
 * and then read its status, text, bytes and error. Refused addresses need a single step, and the
 * fake client follows the same timing without a network.
 */
using System.Diagnostics;

namespace Tollivar.Engine.Tests.Platform;

public class WebClientTests : EngineTest
{
    /// <summary>
    /// Alternates a short sleep, which gives the network time to work, with a loop step, which
    /// delivers a finished reply. The ten second limit is real time, so a lost reply fails the test
    /// instead of hanging it.
    /// </summary>
    private static void RunUntilDone(WebOperation operation)
    {
        var watch = Stopwatch.StartNew();
        while (!operation.IsDone && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            EngineLoop.Step(0.01f);
        }

        Assert.True(operation.IsDone, "the request did not finish within 10 s");
    }

    [Fact]
    public void Get_delivers_text_and_bytes_on_the_main_thread()
    {
        using var server = new LoopbackServer((_, _) => (200, [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k', 0xFF]));
        using var client = new HttpWebClient();
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        var operation = client.Get(server.Url + "file.bin");
        operation.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        // The reply may already be in, but it only lands when the loop runs.
        Thread.Sleep(200);
        Assert.False(operation.IsDone);
        RunUntilDone(operation);

        Assert.Equal(mainThread, completedOn);
        Assert.Null(operation.Error);
        Assert.Equal(200, operation.StatusCode);
        // Bytes holds all six, including 0xFF, which is never valid in UTF-8. For that reason the
        // text is compared only by its start.
        Assert.Equal(6, operation.Bytes.Length);
        Assert.StartsWith("ok", operation.Text);
        Assert.Equal(("GET", "/file.bin", ""), server.Received.Single());
    }

    /// <summary>
    /// The cap itself is still allowed: 4096 bytes pass, and one more is refused.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void A_reply_past_the_cap_is_refused_without_being_held(int size, bool kept)
    {
        using var server = new LoopbackServer((_, _) => (200, new byte[size]));
        using var client = new HttpWebClient { MaxReplyBytes = 4096 };
        var operation = client.Get(server.Url + "big.bin");
        RunUntilDone(operation);

        Assert.Equal(kept, operation.Error == null);
        if (kept) Assert.Equal(size, operation.Bytes.Length);
        else Assert.Contains("refused", operation.Error);
    }

    [Fact]
    public void A_form_post_sends_its_fields_in_order()
    {
        using var server = new LoopbackServer((_, body) => LoopbackServer.Text("{\"ErrorCode\":0}"));
        using var client = new HttpWebClient();
        var form = new WebForm().AddField("apply", "CODE 1&2").AddField("userId", "42");
        var operation = client.PostForm(server.Url + "vouchers", form);
        RunUntilDone(operation);

        Assert.Null(operation.Error);
        Assert.Equal("{\"ErrorCode\":0}", operation.Text);
        var (method, _, body) = server.Received.Single();
        Assert.Equal("POST", method);
        // Form encoding turns the space into + and the ampersand into %26, so "CODE 1&2" becomes
        // "CODE+1%262" and its ampersand cannot be read as a field separator.
        Assert.Equal("apply=CODE+1%262&userId=42", body);
        // The text form lists field names only, which keeps values such as the code out of
        // anything that prints the form.
        Assert.Equal("[apply, userId]", form.ToString());
    }

    [Fact]
    public void An_error_status_is_an_error_text_with_the_reply_kept()
    {
        using var server = new LoopbackServer((_, _) => LoopbackServer.Text("missing", 404));
        using var client = new HttpWebClient();
        var operation = client.Get(server.Url + "nothing");
        RunUntilDone(operation);
        Assert.Equal(404, operation.StatusCode);
        // Error is set for a bad status, yet the status code and body stay readable, so a caller
        // can still use the server's explanation.
        Assert.StartsWith("HTTP 404", operation.Error);
        Assert.Equal("missing", operation.Text);
    }

    [Fact]
    public void A_closed_port_is_an_error_not_an_exception()
    {
        string url;
        using (var server = new LoopbackServer((_, _) => LoopbackServer.Text("")))
        {
            // The address is copied out and the server disposed at the end of the block, so the
            // request goes to a port where nothing listens any more.
            url = server.Url;
        }

        using var client = new HttpWebClient(TimeSpan.FromSeconds(5));
        var operation = client.Get(url);
        RunUntilDone(operation);
        Assert.NotNull(operation.Error);
        // With no reply there is no HTTP status, so the code stays 0.
        Assert.Equal(0, operation.StatusCode);
    }

    [Theory]
    [InlineData("http://example.invalid/config.json")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Addresses_other_than_https_or_loopback_http_are_refused_without_a_request(string url)
    {
        using var client = new HttpWebClient();
        var operation = client.PostForm(url, new WebForm().AddField("a", "b"));
        // A refusal is also delivered by the loop, so callers can subscribe first, as with a real
        // request. One step without waiting is enough, since nothing was sent.
        Assert.False(operation.IsDone);
        EngineLoop.Step(0.01f);
        Assert.True(operation.IsDone);
        Assert.StartsWith("Address refused", operation.Error);
    }

    /// <summary>
    /// Plain http is accepted for loopback hosts only, by number or by name. The host is judged as
    /// a whole: 127.0.0.1.example.com merely begins like a loopback address and is refused. Upper
    /// case in the scheme makes no difference.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("http://localhost/a", true)]
    [InlineData("http://[::1]/a", true)]
    [InlineData("http://example.com/a", false)]
    [InlineData("http://127.0.0.1.example.com/a", false)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Fetchable_addresses(string? url, bool expected) => Assert.Equal(expected, WebAddressPolicy.IsFetchable(url, out _));

    [Fact]
    public void The_fake_client_answers_on_the_main_thread_and_keeps_requests()
    {
        // The responder returns status, text and error; null for the error means success. Its
        // answer still waits for the next step, so code tested with the fake sees the same order
        // of events as with HttpWebClient.
        var client = new FakeWebClient { Responder = op => (200, "reply to " + op.Url, null) };
        var operation = client.Get("https://x.test/a");
        Assert.False(operation.IsDone);
        EngineLoop.Step(0.01f);
        Assert.Equal("reply to https://x.test/a", operation.Text);
        Assert.Single(client.Requests);
    }
}
