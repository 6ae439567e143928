/*
 * Checks a document cache that is kept either in preferences or in a file and refreshed when
 * remote config announces a new timestamp. A test seeds the old copy through Make, scripts the web
 * reply, subscribes, and then calls Announce, which completes a config fetch and runs two frames
 * so that the download can finish. The outcome is read from the copy, the timestamp, the request
 * count and the callback count. Preferences, web requests and logs are shared static state, so
 * seeding must come before the object under test is built.
 */
using System.Text;
using Assets.Cassivel;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class SyncedDataTests : GameTest
{
    private const string UrlKey = "Doc.Url";
    private const string TimestampKey = "Doc.Timestamp";

    private string FilePath => Path.Combine(AppPaths.PersistentDataPath, "Doc.bin");

    /// <summary>
    /// Seeds storage with the key layout the cache reads. A file copy keeps its text on disk and
    /// its timestamp under the hash of the path; a preferences copy keeps its text under the hash
    /// of the name and its timestamp under the hash of that hash. A null argument leaves that entry
    /// unwritten.
    /// </summary>
    private SyncedData Make(bool file, string? cachedText, string? cachedTimestamp)
    {
        if (file)
        {
            if (cachedText != null) File.WriteAllText(FilePath, cachedText);
            if (cachedTimestamp != null) Prefs.SetString(Md5.ComputeHash(FilePath), cachedTimestamp);
            return new SyncedData("Doc", FilePath);
        }

        if (cachedText != null) Prefs.SetString(Md5.ComputeHash("Doc"), cachedText);
        if (cachedTimestamp != null) Prefs.SetString(Md5.ComputeHash(Md5.ComputeHash("Doc")), cachedTimestamp);
        return new SyncedData("Doc");
    }

    /// <summary>
    /// A null timestamp leaves the key out of the config altogether, while an empty one is sent as
    /// a present but blank value; the cases cover both.
    /// </summary>
    private void Announce(ConfigOrigin origin, string? timestamp, string url = "https://x.test/doc")
    {
        var values = new Dictionary<string, string> { { UrlKey, url } };
        if (timestamp != null) values[TimestampKey] = timestamp;
        RemoteConfig.Complete(origin, values);
        Frames(2);
    }

    public static TheoryData<bool, ConfigOrigin, string?, string, bool, string, string, int> Cases()
    {
        var data = new TheoryData<bool, ConfigOrigin, string?, string, bool, string, string, int>();
        foreach (var file in new[] { false, true })
        {
            // file copy, origin, announced timestamp, reply ("!" = error, "reject" = refused by the consumer, "throw" = unreadable),
            // request expected, copy after, timestamp after, callbacks
            data.Add(file, ConfigOrigin.Remote, "2", "new", true, "new", "2", 1);
            // This row and the next four must send no request: the timestamp equals the stored
            // "1", is blank or is missing, or the values did not come from a Remote fetch.
            data.Add(file, ConfigOrigin.Remote, "1", "new", false, "old", "1", 0);
            data.Add(file, ConfigOrigin.Remote, "", "new", false, "old", "1", 0);
            data.Add(file, ConfigOrigin.Remote, null, "new", false, "old", "1", 0);
            data.Add(file, ConfigOrigin.Cached, "2", "new", false, "old", "1", 0);
            data.Add(file, ConfigOrigin.Default, "2", "new", false, "old", "1", 0);
            // The three failing replies each cost a request yet must leave copy and timestamp at
            // "old" and "1". If the timestamp moved alone, the next run would take the old copy
            // for current.
            data.Add(file, ConfigOrigin.Remote, "2", "!", true, "old", "1", 0);
            data.Add(file, ConfigOrigin.Remote, "2", "reject", true, "old", "1", 0);
            data.Add(file, ConfigOrigin.Remote, "2", "throw", true, "old", "1", 0);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Announcements_drive_the_download_and_the_commit(
        bool file, ConfigOrigin origin, string? timestamp, string reply, bool requested, string copyAfter, string timestampAfter, int callbacks)
    {
        Web.Responder = _ => reply == "!" ? (503, "", "HTTP 503 Service Unavailable") : (200, reply, null);
        var synced = Make(file, "old", "1");
        Assert.True(synced.Cached);
        Assert.Equal("1", synced.Timestamp);

        var called = 0;
        // The consumer judges the downloaded bytes before they are committed: false and an
        // exception both refuse them. For "new" it also checks that the body arrived unchanged.
        synced.Subscribe(UrlKey, TimestampKey, () => called++, bytes => reply switch
        {
            "reject" => false,
            "throw" => throw new InvalidDataException("not a zlib stream"),
            _ => Encoding.UTF8.GetString(bytes) == reply,
        });
        Announce(origin, timestamp);

        Assert.Equal(requested ? 1 : 0, Web.Requests.Count);
        Assert.Equal(copyAfter, synced.Read());
        Assert.Equal(timestampAfter, synced.Timestamp);
        Assert.Equal(callbacks, called);

        // What a new run finds on disk.
        Prefs.Reset();
        var nextRun = file ? new SyncedData("Doc", FilePath) : new SyncedData("Doc");
        Assert.Equal(timestampAfter, nextRun.Timestamp);
        Assert.Equal(copyAfter, nextRun.Read());
        // Holds for refused and failed downloads as well as for committed ones.
        if (file) Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("!")]
    [InlineData("reject")]
    public void A_document_is_fetched_once_per_run_and_again_in_the_next(string reply)
    {
        Web.Responder = _ => reply == "!" ? (0, "", "Connection refused") : (200, "new", null);
        var synced = Make(false, "old", "1");
        synced.Subscribe(UrlKey, TimestampKey, () => { }, _ => reply != "reject");
        Announce(ConfigOrigin.Remote, "2");
        Announce(ConfigOrigin.Remote, "2");
        // Even a newer timestamp brings no second request, since the first attempt used up this
        // object's one fetch although it failed.
        Announce(ConfigOrigin.Remote, "3");
        Assert.Single(Web.Requests);
        Assert.Contains(Warnings, w => w.StartsWith("Doc: "));

        // A second instance stands for the next run. The stored timestamp is still "1", so "2"
        // triggers a download again, and the total of two requests shows that the earlier
        // subscriber stayed quiet.
        var nextRun = new SyncedData("Doc");
        Web.Responder = _ => (200, "new", null);
        var called = 0;
        nextRun.Subscribe(UrlKey, TimestampKey, () => called++);
        Announce(ConfigOrigin.Remote, "2");
        Assert.Equal(2, Web.Requests.Count);
        Assert.Equal(1, called);
        Assert.Equal("new", nextRun.Read());
    }

    [Fact]
    public void Nothing_cached_means_no_timestamp_and_the_first_announcement_downloads()
    {
        // Control characters in the body show that ReadBytes returns the downloaded bytes
        // unaltered.
        Web.Responder = _ => (200, "\u0001\u0002bytes", null);
        var synced = Make(true, null, null);
        Assert.False(synced.Cached);
        Assert.Null(synced.Timestamp);
        Assert.Null(synced.Read());
        Assert.Null(synced.ReadBytes());

        synced.Sync("https://x.test/doc", "7", () => { });
        Frames(2);
        Assert.Equal("https://x.test/doc", Web.Requests.Single().Url);
        Assert.Equal(Encoding.UTF8.GetBytes("\u0001\u0002bytes"), synced.ReadBytes());
        Assert.True(synced.Cached);
    }

    [Fact]
    public void Every_fetch_is_logged_with_its_origin_and_values()
    {
        var synced = Make(false, null, null);
        synced.Subscribe(UrlKey, TimestampKey, () => { });
        // Neither key belongs to the document, so the log line must list whatever the fetch
        // carried, as key=value pairs.
        RemoteConfig.Complete(ConfigOrigin.Default, new Dictionary<string, string> { { "A", "1" }, { "B", "two" } });
        Assert.Contains("Remote config fetched (Default): A=1, B=two", Infos);
    }
}
