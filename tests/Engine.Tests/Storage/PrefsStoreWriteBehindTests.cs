/*
 * Checks a PrefsStore that hands its writes to a background worker while the calling thread goes
 * on. HeldDisk lets a test stop a write at its start, queue more changes behind it and then open
 * the disk, so the overlap does not depend on timing. The usual order is to reset Open, make a
 * change, wait for Started, make the further changes, set Open and then flush. The tests then
 * compare the texts the disk received, in order, with what a new store reads from the file.
 */
namespace Tollivar.Engine.Tests.Storage;

/// <summary>The game's store writes behind the loop: the file must still get every change, newest last, one write at a time.</summary>
public class PrefsStoreWriteBehindTests : EngineTest
{
    /// <summary>
    /// A disk whose writes can be held at their start, as a slow disk would hold them, and that remembers what it
    /// was given and how many writes ever ran at once.
    /// </summary>
    private sealed class HeldDisk : StoreFiles
    {
        /// <summary>
        /// Starts open, so writes pass straight through until a test resets it.
        /// </summary>
        public readonly ManualResetEventSlim Open = new(true);
        /// <summary>
        /// Released once for each write as it begins, so waiting on it proves that the worker has
        /// already taken a text.
        /// </summary>
        public readonly SemaphoreSlim Started = new(0);
        /// <summary>
        /// Filled under its own lock from the writing thread; tests read it after a flush or a
        /// replacement has waited for the writes.
        /// </summary>
        public readonly List<string> Written = new();
        private int _inside;
        private int _mostAtOnce;

        public int MostAtOnce => Volatile.Read(ref _mostAtOnce);

        public override void WriteDurably(string path, string text)
        {
            // Counted before the wait, so a second write entering while the first is held raises
            // the maximum to 2 and is caught.
            var inside = Interlocked.Increment(ref _inside);
            InterlockedMax(ref _mostAtOnce, inside);
            try
            {
                Started.Release();
                // Only a test that forgot to open it would wait this long; it fails instead of hanging the run.
                if (!Open.Wait(TimeSpan.FromMinutes(1))) throw new InvalidOperationException("The held disk was never opened.");
                base.WriteDurably(path, text);
                // Recorded only once the base write has succeeded, so the list holds finished
                // writes in the order they finished.
                lock (Written) Written.Add(text);
            }
            finally
            {
                Interlocked.Decrement(ref _inside);
            }
        }

        /// <summary>
        /// Runs on another thread because the test's own thread may be blocked waiting for the held
        /// write and could then not open the disk itself.
        /// </summary>
        public void OpenOnceAWriteStarted() => Task.Run(() =>
        {
            Started.Wait();
            Open.Set();
        });

        private static void InterlockedMax(ref int target, int value)
        {
            // Raises target to value unless it is already as high. If another thread changes
            // target between the read and the exchange, the exchange fails and the loop compares
            // again with the fresh number, so a higher maximum is not overwritten by a lower one.
            for (var seen = Volatile.Read(ref target); value > seen; seen = Volatile.Read(ref target))
            {
                if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
            }
        }
    }

    private sealed class SavesOnQuit : Component
    {
        protected override void OnApplicationQuit() => Prefs.SetString("Hero", "saved on quit");
    }

    /// <summary>
    /// Parses the raw text instead of going through a store, so the check does not depend on the
    /// reading code or its recovery.
    /// </summary>
    private static string Stored(string text, string key) =>
        System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty(key).GetString()!;

    [Fact]
    public void Many_quick_changes_while_a_write_runs_end_in_one_more_write_of_the_newest()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new HeldDisk();
        var store = new PrefsStore(path, disk, writesBehind: true);

        // The disk is closed before the first change so that "0" is held in the middle of its
        // write.
        disk.Open.Reset();
        store.SetString("Count", "0");
        // Without this wait the worker might not have taken "0" before newer values replaced it,
        // and the expected pair "0", "200" would not be certain.
        disk.Started.Wait();
        for (var i = 1; i <= 200; i++) store.SetString("Count", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("200", store.GetString("Count"));
        Assert.False(store.IsSaved);
        disk.Open.Set();

        Assert.True(store.Flush());
        // The 200 changes made during the held write collapse into a single further write carrying
        // the last value.
        Assert.Equal(new[] { "0", "200" }, disk.Written.Select(t => Stored(t, "Count")));
        Assert.Equal(1, disk.MostAtOnce);
        Assert.Equal("200", new PrefsStore(path).GetString("Count"));
        Assert.True(File.Exists(store.BackupPath));
        Assert.False(File.Exists(store.TemporaryPath));
    }

    [Fact]
    public void Two_stores_of_one_file_never_write_at_once_and_the_last_handed_over_is_what_the_file_holds()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new HeldDisk();
        var first = new PrefsStore(path, disk, writesBehind: true);
        var second = new PrefsStore(path, disk, writesBehind: true);

        disk.Open.Reset();
        disk.OpenOnceAWriteStarted();
        // The two stores take turns, so the last text handed over is "second 19". How many writes
        // happen depends on timing, so only the overlap, the final text and the file are checked.
        for (var i = 0; i < 20; i++)
        {
            first.SetString("From", "first " + i);
            second.SetString("From", "second " + i);
        }

        Assert.True(first.Flush());
        Assert.True(second.Flush());
        Assert.Equal(1, disk.MostAtOnce);
        Assert.Equal("second 19", Stored(disk.Written[^1], "From"));
        Assert.Equal("second 19", new PrefsStore(path).GetString("From"));
    }

    [Fact]
    public void A_read_right_after_changes_sees_the_newest_in_memory_on_a_reload_and_through_the_process_store()
    {
        using var folder = new TempFolder();
        AppPaths.Override(folder.Path);
        for (var i = 0; i < 50; i++)
        {
            Prefs.SetString("Gold", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("Gold"));
        }

        // A second store of the file waits for the writes on their way before it reads.
        Assert.Equal("49", new PrefsStore(Prefs.Store.Path).GetString("Gold"));

        Prefs.SetString("Gold", "50");
        // Reset comes straight after the change, so the value read next must be right even if its
        // write had not finished.
        Prefs.Reset();
        Assert.Equal("50", Prefs.GetString("Gold"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Replacing_every_entry_goes_after_the_writes_on_their_way_and_nothing_older_lands_over_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new HeldDisk();
        var store = new PrefsStore(path, disk, writesBehind: true);

        disk.Open.Reset();
        store.SetString("Hero", "a");
        disk.Started.Wait();
        store.SetString("Hero", "b");
        // Opened from another thread because ReplaceAll, called next, waits for "a" and "b" to be
        // written before its own text.
        _ = Task.Run(disk.Open.Set);
        Assert.True(store.ReplaceAll(new Dictionary<string, string> { ["Purchases"] = "kept" }));

        // A text without "Hero" maps to null, which marks the replacement; it has to come third,
        // after both older writes.
        Assert.Equal(new[] { "a", "b", null }, disk.Written.Select(t => t.Contains("\"Hero\"", StringComparison.Ordinal) ? Stored(t, "Hero") : null));
        var reloaded = new PrefsStore(path);
        Assert.Equal(new[] { "Purchases" }, reloaded.Keys);
        Assert.True(store.IsSaved);
    }

    [Fact]
    public void The_quit_waits_for_the_last_save_to_reach_the_disk()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var disk = new HeldDisk();
        Prefs.Use(new PrefsStore(path, disk, writesBehind: true));
        new SceneObject("Saver").AddComponent<SavesOnQuit>();
        Frames(1);

        disk.Open.Reset();
        disk.OpenOnceAWriteStarted();
        // The component saves during this call while the disk is held, so the call has to wait
        // until the helper opens it. No flush follows, which leaves the waiting to the quit
        // itself.
        EngineLoop.NotifyQuit();

        // Read as the next start would, past the store: the write is done, not merely on its way.
        Assert.Equal("saved on quit", Stored(File.ReadAllText(path), "Hero"));
        Assert.True(Prefs.Store.IsSaved);
    }

    [Fact]
    public void A_write_failing_on_the_worker_is_told_on_the_loop_thread_as_a_write_at_once_tells_it_and_loses_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        new PrefsStore(path).SetString("Hero", "saved");
        var disk = new FailingDisk();
        var store = new PrefsStore(path, disk, writesBehind: true);
        // A starting value that is neither null, which means success, nor an error message shows
        // whether the callback has run at all.
        string? told = "not yet";

        store.SetString("Hero", "pending");
        store.WhenWritten(error => told = error);
        // The worker is done, and the next frame tells what it came to.
        StoreWriter.For(store.Path).WaitIdle();
        // Even with the worker idle, the callback has not run: it waits for a frame on the loop
        // thread.
        Assert.Equal("not yet", told);
        Frames(1);

        Assert.Equal("No space left on device", told);
        Assert.Contains("No space left on device", Assert.Single(Warnings));
        Assert.Equal("No space left on device", store.LastError);
        Assert.False(store.IsSaved);
        Assert.Equal("pending", store.GetString("Hero"));
        Assert.Equal("saved", new PrefsStore(path).GetString("Hero"));

        // The next save writes what the failed one held.
        disk.Broken = false;
        Assert.True(store.Save());
        // This time Flush delivers the result without a frame, and null reports a successful
        // write.
        store.WhenWritten(error => told = error);
        Assert.True(store.Flush());
        Assert.Null(told);
        Assert.Null(store.LastError);
        Assert.Equal("pending", new PrefsStore(path).GetString("Hero"));
    }
}
