/*
 * Exercises the two Downloader classes, one from the common scripts and one from Gimbrel, with
 * real HTTP requests to a local server. Each test starts a LoopbackServer with a scripted reply,
 * begins a download and then calls RunUntil, which steps the engine loop until the callback has
 * fired. Log lines are checked through the Infos and Errors lists.
 */
using System.Diagnostics;
using Tollivar.Engine;
using CommonDownloader = Assets.Quorvale.Scripts.Common.Downloader;
using VoucherDownloader = Assets.Gimbrel.Downloader;

namespace Assets.Quorvale.Scripts.Tests.Core;

/// <summary>Against a loopback server started here: the real web client, no network.</summary>
public class DownloaderTests : GameTest
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so every test gets its own web client with a
    /// 5 second timeout.
    /// </summary>
    public DownloaderTests()
    {
        PlatformServices.Web = new HttpWebClient(TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Replies arrive through the engine loop, so waiting alone is not enough: each round sleeps
    /// briefly and then steps a frame. The 10 second limit lies above the client's timeout, so a
    /// request that times out can still report back.
    /// </summary>
    private static void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            EngineLoop.Step(0.01f);
        }

        Assert.True(done(), "no reply within 10 s");
    }

    [Fact]
    public void A_get_reaches_the_callback_with_the_reply_and_is_logged_on_one_line()
    {
        using var server = new LoopbackServer((_, _) => LoopbackServer.Text("line one\nline\ttwo"));
        var ready = 0;
        CommonDownloader.OnNetworkReady += () => ready++;
        WebOperation? reply = null;
        CommonDownloader.Download(server.Url + "doc", r => reply = r);
        RunUntil(() => reply != null);

        Assert.Null(reply!.Error);
        Assert.Equal("line one\nline\ttwo", reply.Text);
        Assert.Equal(1, ready);
        Assert.Contains($"Downloading: {server.Url}doc", Infos);
        // The log turns the newline and the tab into spaces to stay on one line, while reply.Text
        // keeps them.
        Assert.Contains($"Downloaded: {server.Url}doc, text = line one line two, error = ", Infos);
        Assert.Equal("Downloader", CommonDownloader.instance.Name);
        Assert.True(CommonDownloader.instance.SceneObject.KeepOnLoad);
    }

    [Fact]
    public void A_post_sends_the_form_and_logs_only_its_field_names()
    {
        using var server = new LoopbackServer((_, body) => LoopbackServer.Text("echo " + body));
        var form = new WebForm().AddField("add", "CreateItem=Gold*5,AB12").AddField("password", "hunter2");
        WebOperation? reply = null;
        VoucherDownloader.Download(server.Url, form, r => reply = r);
        RunUntil(() => reply != null);

        // Names and values are form-encoded in the order they were added: "=" becomes %3D, "*" %2A
        // and "," %2C.
        Assert.Equal("echo add=CreateItem%3DGold%2A5%2CAB12&password=hunter2", reply!.Text);
        Assert.Contains($"downloading {server.Url} with post data [add, password]", Infos);
        // The server echoes the form, so the line that logs the reply is left out of this check.
        // No other line may hold the field's value.
        Assert.DoesNotContain(Infos, line => line.Contains("hunter2") && !line.StartsWith("Downloaded"));
        Assert.NotSame(CommonDownloader.instance.SceneObject, VoucherDownloader.instance.SceneObject);
    }

    [Fact]
    public void An_error_reply_reaches_the_callback_without_network_ready()
    {
        using var server = new LoopbackServer((_, _) => LoopbackServer.Text("gone", 500));
        var ready = 0;
        CommonDownloader.OnNetworkReady += () => ready++;
        WebOperation? reply = null;
        CommonDownloader.Download(server.Url, r => reply = r);
        RunUntil(() => reply != null);
        // The callback still runs on a 500 reply, with the failure in Error, but OnNetworkReady
        // must stay silent.
        Assert.StartsWith("HTTP 500", reply!.Error);
        Assert.Equal(0, ready);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_loop_goes_on()
    {
        using var server = new LoopbackServer((_, _) => LoopbackServer.Text("ok"));
        var called = false;
        CommonDownloader.Download(server.Url, _ =>
        {
            called = true;
            throw new InvalidOperationException("consumer broke");
        });
        RunUntil(() => called);
        // The flag is set before the throw, so further frames are run to let the error be logged
        // and to show that the loop still steps.
        Frames(2);
        Assert.Contains(Errors, e => e.Contains("consumer broke"));
    }
}
