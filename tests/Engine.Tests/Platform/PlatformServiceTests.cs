/*
 * Checks the desktop versions of the platform services: remote configuration, the analytics file,
 * opening addresses, review requests, device information and the registry that hands them out.
 * Services that touch the disk work in a temporary folder made by each test, and the address
 * opener gets a fake launcher, so no program starts. Configuration results arrive on a later
 * frame, so those tests subscribe, fetch and then run Frames. The analytics tests dispose the sink
 * before reading its file.
 */
using System.Globalization;
using System.Text.Json;

namespace Tollivar.Engine.Tests.Platform;

public class PlatformServiceTests : EngineTest
{
    [Fact]
    public void Remote_configuration_without_a_file_completes_with_the_defaults_next_frame()
    {
        using var folder = new TempFolder();
        // The file is never created. That counts as a normal state: the fetch ends with default
        // origin and no values, and no error is logged.
        var config = new FileRemoteConfig(folder.File("remote-config.json"));
        var fetches = new List<(ConfigOrigin, int)>();
        config.FetchCompleted += (origin, values) => fetches.Add((origin, values.Count));
        config.Fetch();
        // Fetch must not call back from inside itself; the event comes with the next frame. A
        // subscriber added right after Fetch would therefore still hear it.
        Assert.Empty(fetches);
        Frames(1);
        Assert.Equal(new[] { (ConfigOrigin.Default, 0) }, fetches);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Remote_configuration_from_the_file_has_origin_remote_and_text_values()
    {
        using var folder = new TempFolder();
        var path = folder.File("remote-config.json");
        // Holds a string, a number and a boolean to show that each value is handed on as text:
        // 1700000000 becomes "1700000000" and true becomes "true".
        File.WriteAllText(path, "{\"GameParams.Url\":\"https://x.test/p.bin\",\"GameParams.Timestamp\":1700000000,\"Tags\":true}");
        var config = new FileRemoteConfig(path);
        IReadOnlyDictionary<string, string>? received = null;
        config.FetchCompleted += (origin, values) =>
        {
            Assert.Equal(ConfigOrigin.Remote, origin);
            received = values;
        };
        config.Fetch();
        Frames(1);
        // Also proves that the event was raised, since received stays null without it.
        Assert.Equal("https://x.test/p.bin", received!["GameParams.Url"]);
        Assert.Equal("1700000000", received["GameParams.Timestamp"]);
        Assert.Equal("true", received["Tags"]);
        Assert.Equal(ConfigOrigin.Remote, config.Origin);
    }

    /// <summary>
    /// The first case is not JSON at all. The second is valid JSON but an array, where an object of
    /// names and values is needed. Both must still complete the fetch.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("[1]")]
    public void An_unreadable_configuration_file_is_reported_and_the_defaults_used(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("remote-config.json");
        File.WriteAllText(path, content);
        var config = new FileRemoteConfig(path);
        var origins = new List<ConfigOrigin>();
        config.FetchCompleted += (origin, _) => origins.Add(origin);
        config.Fetch();
        Frames(1);
        Assert.Equal(new[] { ConfigOrigin.Default }, origins);
        // The logged error has to name the file, so whoever reads it knows which one to mend.
        Assert.Contains(Errors, e => e.Contains(path));
    }

    [Fact]
    public void Analytics_lines_are_json_with_typed_values()
    {
        using var folder = new TempFolder();
        // Pins the clock, so the time in the expected line, down to the milliseconds, can be
        // written out exactly.
        Clock.Set(() => new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc));
        var path = folder.File("analytics.jsonl");
        using (var sink = new JsonLinesAnalyticsSink(path))
        {
            // One parameter for each kind of value: an integer, an enum written by name, null, a
            // fraction, text with quotes to escape, and a boolean.
            sink.Event("Engine", "Battle.Won", new KeyValuePair<string, object?>[]
            {
                new("Gold", 5), new("Kind", DayOfWeek.Friday), new("Missing", null), new("Ratio", 0.5f), new("Hero", "Ann \"A\""), new("Hard", true),
            });
            sink.Error("Reporting", "Boom", "at Here");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // Parameters are written as an array of name and value pairs, which keeps them in the
        // order they were given.
        Assert.Equal(
            "{\"time\":\"2026-03-04T05:06:07.890Z\",\"service\":\"Engine\",\"event\":\"Battle.Won\",\"parameters\":[[\"Gold\",5],[\"Kind\",\"Friday\"],[\"Missing\",null],[\"Ratio\",0.5],[\"Hero\",\"Ann \\u0022A\\u0022\"],[\"Hard\",true]]}",
            lines[0]);
        using var error = JsonDocument.Parse(lines[1]);
        Assert.Equal("Boom", error.RootElement.GetProperty("error").GetString());
        Assert.Equal("at Here", error.RootElement.GetProperty("stackTrace").GetString());
    }

    [Fact]
    public void The_analytics_file_moves_aside_at_its_cap_keeping_one_older_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("analytics.jsonl");
        using (var sink = new JsonLinesAnalyticsSink(path) { CapBytes = 2000 })
        {
            // Each line takes a little over 90 bytes, so a hundred come to more than 9,000,
            // several times the cap. The file therefore moves aside repeatedly, not just once.
            for (var i = 0; i < 100; i++) sink.Event("Engine", "Tick", new KeyValuePair<string, object?>[] { new("N", i) });
        }

        var kept = Path.Combine(folder.Path, JsonLinesAnalyticsSink.KeptFileName);
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        Assert.InRange(new FileInfo(kept).Length, 1, 2000);
        // The newest event must be in the current file, not in the one moved aside.
        Assert.Contains("[\"N\",99]", File.ReadAllLines(path)[^1]);
        // Each move replaces the file kept before, so the two never take more than about twice the
        // cap.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "analytics*").Length);
        // Whole lines only, in both files.
        foreach (var line in File.ReadAllLines(path).Concat(File.ReadAllLines(kept))) using (JsonDocument.Parse(line)) { }
    }

    /// <summary>
    /// Covers three outcomes: accepted as given, accepted in normalized form, and refused. Spaces
    /// and quotes become %20 and %22, so the text cannot split into several arguments. Other
    /// schemes, bare paths and addresses with a line break are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?q=1", true, "https://example.com/page?q=1")]
    [InlineData("http://example.com", true, "http://example.com/")]
    [InlineData("mailto:help@example.com?subject=Tollivar%20Issue", true, "mailto:help@example.com?subject=Tollivar%20Issue")]
    [InlineData("https://example.com/a b\";rm -rf ~", true, "https://example.com/a%20b%22;rm%20-rf%20~")]
    [InlineData("file:///etc/passwd", false, null)]
    [InlineData("javascript:alert(1)", false, null)]
    [InlineData("/usr/bin/xterm", false, null)]
    [InlineData("https://example.com/\nsecond", false, null)]
    [InlineData("", false, null)]
    public void Only_web_and_mail_addresses_are_opened_as_one_argument(string url, bool opened, string? argument)
    {
        var launches = new List<(string, string)>();
        // The launcher is passed in, so the test records the program and argument instead of
        // starting anything.
        var opener = new DesktopUrlOpener((program, arg) => launches.Add((program, arg)));
        Assert.Equal(opened, opener.Open(url));
        if (opened) Assert.Equal((DesktopUrlOpener.Handler, argument!), launches.Single());
        else Assert.Empty(launches);
    }

    [Fact]
    public void Desktop_review_is_not_available_at_once()
    {
        var request = new DesktopInAppReview().RequestReviewFlow();
        // The request is complete when it is returned, so a caller that waits for IsDone never
        // hangs on the desktop.
        Assert.True(request.IsDone);
        Assert.Equal(ReviewResult.NotAvailable, request.Result);
        Assert.Null(request.ReviewInfo);
    }

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("de", "German")]
    [InlineData("", "Unknown")]
    public void The_system_language_is_named_without_its_region(string culture, string expected)
    {
        // The region is dropped before naming, so pt-BR gives plain Portuguese, and de, which has
        // no region, gives German in the same way.
        Assert.Equal(expected, DesktopDeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));
        var device = new DesktopDeviceInfo("2.3.4", CultureInfo.GetCultureInfo(culture));
        device.SetWindowSize(800, 600);
        Assert.Equal(("2.3.4", expected, 800, 600), (device.AppVersion, device.SystemLanguage, device.WindowWidth, device.WindowHeight));
    }

    [Fact]
    public void The_registry_starts_with_desktop_services_and_reset_forgets_replacements()
    {
        using var folder = new TempFolder();
        // Set before the registry is asked for its own services, so the paths they use lie in the
        // temporary folder.
        AppPaths.Override(folder.Path);
        var fake = new FakeRemoteConfig();
        PlatformServices.RemoteConfig = fake;
        Assert.Same(fake, PlatformServices.RemoteConfig);
        PlatformServices.Reset();
        Assert.IsType<FileRemoteConfig>(PlatformServices.RemoteConfig);
        Assert.IsType<JsonLinesAnalyticsSink>(PlatformServices.Analytics);
        Assert.IsType<DesktopInAppReview>(PlatformServices.Review);
        Assert.IsType<DesktopUrlOpener>(PlatformServices.Urls);
        Assert.IsType<DesktopDeviceInfo>(PlatformServices.Device);
        // The registry is shared by the whole process. Resetting it again drops the services
        // created here, whose folder is about to be deleted.
        PlatformServices.Reset();
    }
}
