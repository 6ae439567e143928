/*
 * Checks that PrefsStore never loses a whole set of values, whatever happens to its file. Most
 * tests prepare a file in a temporary folder with one store, disturb it, then open a new
 * PrefsStore on the same path, so that what they read comes from disk and not from the first
 * store's memory. CrashingFiles stops a write part-way, FailingDisk refuses it, and other tests
 * overwrite the file with bad content. Warnings and Errors collect what the engine reported along
 * the way.
 */
namespace Tollivar.Engine.Tests.Storage;

public class PrefsStoreTests : EngineTest
{
    private sealed class SimulatedCrash : Exception
    {
    }

    /// <summary>Stops a write at the named step, as if the process had been killed there.</summary>
    private sealed class CrashingFiles : StoreFiles
    {
        /// <summary>
        /// Compared with literal step names, so a misspelled step would stop nothing and the test
        /// expecting a crash would fail.
        /// </summary>
        private readonly string _step;

        public CrashingFiles(string step) => _step = step;

        public override void WriteDurably(string path, string text)
        {
            if (_step == "half-written temp")
            {
                // Leaves the first half of the text on disk and throws before the base write, so
                // the file exists but is cut short.
                File.WriteAllText(path, text[..(text.Length / 2)]);
                throw new SimulatedCrash();
            }

            base.WriteDurably(path, text);
            if (_step == "temp written") throw new SimulatedCrash();
        }

        public override void Move(string from, string to, bool overwrite)
        {
            // The move is carried out before the throw, so each crash leaves the files as they
            // stand just after that rename. The file endings tell the two renames apart: one goes
            // to ".bak", the other comes from ".tmp".
            base.Move(from, to, overwrite);
            if (_step == "store moved to backup" && to.EndsWith(".bak")) throw new SimulatedCrash();
            if (_step == "temp renamed" && from.EndsWith(".tmp")) throw new SimulatedCrash();
        }
    }

    [Theory]
    [InlineData("half-written temp", "old", false)]
    [InlineData("temp written", "old", false)]
    [InlineData("store moved to backup", "old", false)]
    [InlineData("temp renamed", "new", false)]
    [InlineData("half-written temp", "old", true)]
    [InlineData("temp written", "old", true)]
    [InlineData("store moved to backup", "old", true)]
    [InlineData("temp renamed", "new", true)]
    public void A_write_killed_at_any_step_reloads_the_old_or_the_new_store(string step, string expected, bool writesBehind)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // These writes leave Hero as "old" in the store and "older-than-new" in the backup. A
        // reload that wrongly took this stale backup would therefore show a third value and fail,
        // instead of passing as "old".
        var store = new PrefsStore(path);
        store.SetString("Hero", "old");
        store.SetString("Gold", "10");
        store.SetString("Hero", "older-than-new");
        store.SetString("Hero", "old");

        var crashing = new PrefsStore(path, new CrashingFiles(step), writesBehind);
        if (writesBehind)
        {
            // The worker's write stops there; the loop thread hears of it as an exception and keeps the value.
            crashing.SetString("Hero", "new");
            // The crash happened on the worker, so SetString did not throw; Flush returns false,
            // and by then the exception is the single entry in Errors. It is cleared below because
            // the reload must add no errors of its own.
            Assert.False(crashing.Flush());
            Assert.Contains(nameof(SimulatedCrash), Assert.Single(Errors));
            Assert.Equal("new", crashing.GetString("Hero"));
            Errors.Clear();
        }
        else
        {
            // Without write-behind the write runs inside SetString, so the crash reaches the
            // caller directly.
            Assert.Throws<SimulatedCrash>(() => crashing.SetString("Hero", "new"));
        }

        var reloaded = new PrefsStore(path);
        Assert.Equal(expected, reloaded.GetString("Hero"));
        Assert.Equal("10", reloaded.GetString("Gold"));
        Assert.Empty(Errors);
        // Two of the steps leave a temporary file behind; opening the store must have removed it
        // by now.
        Assert.False(File.Exists(reloaded.TemporaryPath));

        // The store goes on working from there, and the next write leaves a whole store and backup.
        reloaded.SetString("Hero", "after");
        var again = new PrefsStore(path);
        Assert.Equal("after", again.GetString("Hero"));
        Assert.True(File.Exists(again.BackupPath));
    }

    [Theory]
    [InlineData("half-written temp", "old")]
    [InlineData("temp written", "old")]
    [InlineData("store moved to backup", "old")]
    [InlineData("temp renamed", "new")]
    public void Replacing_every_entry_killed_at_any_step_leaves_the_whole_old_or_the_whole_new_store(string step, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PrefsStore(path);
        store.SetString("Profile", "old");
        store.SetString("Trader", "stock");

        var crashing = new PrefsStore(path, new CrashingFiles(step));
        // The new set has no "Trader", so a mixture of old and new entries would show up as
        // "Profile=new;Trader=stock" and match neither expected text.
        Assert.Throws<SimulatedCrash>(() => crashing.ReplaceAll(new Dictionary<string, string> { ["Profile"] = "new" }));

        var reloaded = new PrefsStore(path);
        // Sorting the keys makes the joined text independent of the order in which Keys returns
        // them.
        var entries = string.Join(";", reloaded.Keys.OrderBy(k => k, StringComparer.Ordinal).Select(k => k + "=" + reloaded.GetString(k)));
        Assert.Equal(expected == "old" ? "Profile=old;Trader=stock" : "Profile=new", entries);
    }

    [Fact]
    public void Values_round_trip_through_the_file_and_the_backup_holds_the_previous_store()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PrefsStore(path);
        store.SetString("A", "first");
        // Quotes, backslashes, control characters, Cyrillic and JSON inside a value each have to
        // survive escaping, in the key as well as in the value.
        store.SetString("Quotes \"and\" \\ slashes", "Привет\n\t{\"json\":1}");
        store.SetString("A", "second");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");

        var reloaded = new PrefsStore(path);
        Assert.Equal("second", reloaded.GetString("A"));
        Assert.Equal("Привет\n\t{\"json\":1}", reloaded.GetString("Quotes \"and\" \\ slashes"));
        Assert.False(reloaded.HasKey("Gone"));
        Assert.Equal("fallback", reloaded.GetString("Gone", "fallback"));

        // The last write was the deletion of "Gone", so the backup is one step behind and still
        // holds it. This store only supplies a path; the backup is copied there and read by
        // another store, opened after the copy.
        var backup = new PrefsStore(folder.File("copy.json"));
        File.Copy(reloaded.BackupPath, backup.Path);
        Assert.Equal("x", new PrefsStore(backup.Path).GetString("Gone"));
    }

    [Fact]
    public void Null_deletes_and_delete_all_empties_the_file()
    {
        using var folder = new TempFolder();
        var store = new PrefsStore(folder.File("prefs.json"));
        store.SetString("A", "1");
        store.SetString("B", "2");
        // Setting null must remove the key itself, not store an empty value under it.
        store.SetString("A", null);
        Assert.False(store.HasKey("A"));
        store.DeleteAll();
        Assert.Empty(new PrefsStore(store.Path).Keys);
    }

    /// <summary>
    /// Covers text cut off mid-value, a root that is not an object, a value that is not a string,
    /// an empty file and a file of NUL characters. Each must count as unreadable, not as a store
    /// without entries.
    /// </summary>
    public static TheoryData<string> Corruptions => new()
    {
        "{\"Hero\": \"trunc",
        "[1, 2, 3]",
        "{\"Hero\": 5}",
        "",
        "\0\0\0\0",
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupt_store_is_kept_aside_reported_and_the_backup_used(string corrupt)
    {
        using var folder = new TempFolder();
        // The fixed clock makes the kept file's name predictable: the time 04:40:05 ends it as
        // "044005".
        Clock.Set(() => new DateTime(2026, 12, 31, 4, 40, 5, DateTimeKind.Utc));
        var path = folder.File("prefs.json");
        var store = new PrefsStore(path);
        // Two writes are needed: the second pushes the first into the backup, which is the only
        // good copy once the store is overwritten.
        store.SetString("Hero", "from backup");
        store.SetString("Hero", "lost with the store");
        File.WriteAllText(path, corrupt);

        var reloaded = new PrefsStore(path);
        Assert.Equal("from backup", reloaded.GetString("Hero"));
        var keptAside = path + ".corrupt-20261231-044005";
        Assert.Equal(corrupt, File.ReadAllText(keptAside));
        Assert.Contains(Warnings, e => e.Contains("unreadable") && e.Contains(keptAside));
        Assert.Equal(new[] { keptAside }, reloaded.KeptAside);

        // The restored values reach the disk with the next write, and the kept file is never touched.
        reloaded.SetString("Other", "1");
        var third = new PrefsStore(path);
        Assert.Equal("from backup", third.GetString("Hero"));
        Assert.Equal(corrupt, File.ReadAllText(keptAside));
    }

    [Fact]
    public void A_store_past_its_size_cap_is_not_read_but_kept_aside_and_the_backup_used()
    {
        using var folder = new TempFolder();
        Clock.Set(() => new DateTime(2026, 12, 31, 4, 40, 5, DateTimeKind.Utc));
        var path = folder.File("prefs.json");
        var store = new PrefsStore(path);
        store.SetString("Hero", "from backup");
        store.SetString("Hero", "lost with the store");
        // SetLength gives the file a size one byte past the cap without writing any content. The
        // same length is checked on the kept file, which shows it was set aside whole.
        using (var big = new FileStream(path, FileMode.Create)) big.SetLength(PrefsStore.MaxBytes + 1);

        var reloaded = new PrefsStore(path);

        Assert.Equal("from backup", reloaded.GetString("Hero"));
        Assert.Equal(PrefsStore.MaxBytes + 1, new FileInfo(path + ".corrupt-20261231-044005").Length);
        Assert.Contains(Warnings, e => e.Contains("more than the", StringComparison.Ordinal));
    }

    [Fact]
    public void A_corrupt_store_without_a_backup_starts_empty_and_keeps_every_bad_file()
    {
        using var folder = new TempFolder();
        // With the clock standing still, both bad files would get the same name, so the second
        // takes the suffix "-1" instead of replacing the first.
        Clock.Set(() => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "garbage 1");
        Assert.Empty(new PrefsStore(path).Keys);
        File.WriteAllText(path, "garbage 2");
        Assert.Empty(new PrefsStore(path).Keys);

        Assert.Equal("garbage 1", File.ReadAllText(path + ".corrupt-20260102-030405"));
        Assert.Equal("garbage 2", File.ReadAllText(path + ".corrupt-20260102-030405-1"));
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void A_failing_disk_is_reported_and_loses_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        new PrefsStore(path).SetString("Hero", "saved");
        var disk = new FailingDisk();
        var store = new PrefsStore(path, disk);

        // The refused write does not throw here: the value stays in memory, IsSaved turns false
        // and the disk's message appears once in Warnings and in LastError.
        store.SetString("Hero", "pending");
        Assert.False(store.IsSaved);
        Assert.Equal("pending", store.GetString("Hero"));
        Assert.Contains("No space left on device", Assert.Single(Warnings));
        Assert.Equal("No space left on device", store.LastError);
        Assert.Equal("saved", new PrefsStore(path).GetString("Hero"));

        disk.Broken = false;
        // Save retries with the value still held in memory; no new SetString is needed.
        Assert.True(store.Save());
        Assert.Equal("pending", new PrefsStore(path).GetString("Hero"));
    }

    [Fact]
    public void The_process_store_lives_in_the_data_folder()
    {
        using var folder = new TempFolder();
        // The override has to come before Prefs is used, so that the process store opens in the
        // temporary folder.
        AppPaths.Override(folder.Path);
        Prefs.SetString("Key", "Value");
        Assert.True(Prefs.Flush());
        Assert.True(File.Exists(folder.File(Prefs.FileName)));
        Prefs.Reset();
        Assert.Equal("Value", Prefs.GetString("Key"));
    }
}
