using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Tollivar.Engine;

/// <summary>
/// A string key-value store kept in one JSON file. Every change is written to disk at once (the game writes
/// rarely and must never lose a reward to a crash), so <see cref="Save"/> only has work to do after a failed write.
/// A write never leaves a half-written store: the text goes to a temporary file that is flushed to the disk, the
/// previous store is renamed to ".bak" and the temporary file is renamed into place. Loading prefers the store,
/// falls back to ".bak" (a write stopped between the two renames, or a store that cannot be read), and keeps an
/// unreadable file aside under a timestamped name, reported as a warning (the game tells the player), instead of
/// overwriting it.
/// <para>
/// A store that writes behind (the game's own) hands each write to the file's writer instead: the loop thread only
/// copies the entries, a worker makes the text and writes it the same way, one write at a time, a newer change
/// taking the place of a write still waiting. What a write did is told on the loop thread, early in the next frame
/// or in <see cref="Flush"/>: a failure as a synchronous write tells it, with <see cref="LastError"/> set and the
/// values kept for the next change. Reads are always of the values in memory, so they see the newest change.
/// </para>
/// </summary>
public sealed class PrefsStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly StoreFiles _files;
    private readonly ConcurrentQueue<Outcome> _outcomes = new();
    private readonly List<Waiter> _waiters = new();
    private readonly Action _deliver;
    private bool _dirty;
    private long _handedOver;
    private long _finished;

    /// <summary>What one write behind came to: null for a good write, or why it failed.</summary>
    private sealed record Outcome(long Generation, string? Error, Exception? Fault);

    private sealed record Waiter(long Generation, Action<string?> Done);

    public PrefsStore(string path, bool writesBehind = false) : this(path, StoreFiles.Real, writesBehind)
    {
    }

    internal PrefsStore(string path, StoreFiles files, bool writesBehind = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        _files = files;
        WritesBehind = writesBehind;
        _deliver = Deliver;
        // A write still under way from another store of this file is part of what this one must read.
        Writer.WaitIdle();
        Load();
    }

    // Looked up each time rather than kept: after the writers are forgotten (tests), every store of a file still shares one.
    private StoreWriter Writer => StoreWriter.For(Path);

    /// <summary>The largest store file that is read; a bigger one is kept aside as an unreadable one is.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public string Path { get; }

    /// <summary>True when writes are made by a worker and told on the loop thread (see the class remarks).</summary>
    public bool WritesBehind { get; }

    /// <summary>Unreadable store files moved aside when this store was loaded (the game tells the player where).</summary>
    public List<string> KeptAside { get; } = new();

    /// <summary>Why the last write failed (the system's message), or null after a good write.</summary>
    public string? LastError { get; private set; }

    public string BackupPath => Path + ".bak";

    public string TemporaryPath => Path + ".tmp";

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// False when the last write failed (the values are kept in memory and written by the next change or
    /// <see cref="Save"/>) or, writing behind, while a change is still on its way to the disk.
    /// </summary>
    public bool IsSaved => !_dirty && _finished == _handedOver;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? GetString(string key) => _values.GetValueOrDefault(key);

    public string GetString(string key, string defaultValue) => _values.GetValueOrDefault(key) ?? defaultValue;

    /// <summary>Stores the value and writes the store; a null value deletes the key.</summary>
    public void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value == null)
        {
            DeleteKey(key);
            return;
        }

        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _dirty = true;
        Save();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
        Save();
    }

    /// <summary>
    /// Puts <paramref name="entries"/> in place of everything the store holds, in one write: after a crash at any
    /// point the file holds either all of the old entries or exactly the new ones, never an empty store between.
    /// </summary>
    public bool ReplaceAll(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var fresh = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in entries) fresh[key] = value ?? throw new ArgumentNullException(nameof(entries), $"The value of '{key}' is null.");
        // Whatever is still on its way is older than this: it lands first, and this write goes over it.
        Writer.WaitIdle();
        Deliver();
        _values.Clear();
        foreach (var (key, value) in fresh) _values[key] = value;
        _dirty = true;
        return WriteNow();
    }

    /// <summary>
    /// Writes the store when it has unwritten changes. A failing disk is logged as a warning and reported by the
    /// result; nothing in memory is lost, and the old file on disk stays whole. Writing behind, the write is handed
    /// over and the result is true; a failure is told when the write has run.
    /// </summary>
    public bool Save()
    {
        if (!_dirty) return true;
        if (!WritesBehind) return WriteNow();

        var generation = ++_handedOver;
        var entries = _values.ToArray();
        _dirty = false;
        Writer.Submit(new StoreWriter.Job(this, () => WriteBehind(generation, entries)));
        return true;
    }

    /// <summary>
    /// Waits for every write handed over, tells what they came to, and writes what is still unwritten: true when
    /// everything in memory is on the disk. The game calls it before it ends and before anything reads the file.
    /// </summary>
    public bool Flush()
    {
        if (_dirty) Save();
        Writer.WaitIdle();
        Deliver();
        return IsSaved;
    }

    /// <summary>
    /// Calls <paramref name="done"/> on the loop thread once everything changed so far has reached the disk (with
    /// null) or the write holding it failed (with why); at once when nothing is on its way.
    /// </summary>
    public void WhenWritten(Action<string?> done)
    {
        if (_finished == _handedOver)
        {
            done(IsSaved ? null : LastError ?? "the store has unwritten changes");
            return;
        }

        _waiters.Add(new Waiter(_handedOver, done));
    }

    /// <summary>
    /// Runs the hand-over to a writer once on nothing (no file is touched) and makes the text of a one-entry store, so
    /// the game's first save pays for compiling neither; the boot calls it on a worker.
    /// </summary>
    public static void CompileAhead()
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal) { ["key"] = "value" }.ToArray();
        _ = Serialize(entries);
        var writer = StoreWriter.Detached();
        writer.Submit(new StoreWriter.Job(entries, () => { }));
        writer.WaitIdle();
    }

    private bool WriteNow()
    {
        var entries = _values.ToArray();
        var written = true;
        Writer.WriteNow(() =>
        {
            try
            {
                WriteFile(entries);
                _dirty = false;
                LastError = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LastError = e.Message;
                WarnNotWritten(e.Message);
                written = false;
            }
        });
        return written;
    }

    // On the writer's thread: nothing here touches the store's fields; the outcome is told on the loop thread.
    private void WriteBehind(long generation, KeyValuePair<string, string>[] entries)
    {
        Outcome outcome;
        try
        {
            WriteFile(entries);
            outcome = new Outcome(generation, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = new Outcome(generation, e.Message, null);
        }
        catch (Exception e)
        {
            outcome = new Outcome(generation, e.Message, e);
        }

        _outcomes.Enqueue(outcome);
        MainThread.Post(_deliver);
    }

    private void WriteFile(KeyValuePair<string, string>[] entries)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        _files.WriteDurably(TemporaryPath, Serialize(entries));
        if (_files.Exists(Path)) _files.Move(Path, BackupPath, true);
        _files.Move(TemporaryPath, Path, true);
    }

    // On the loop thread: what the writes behind came to, in the order they ran.
    private void Deliver()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            _finished = outcome.Generation;
            if (outcome.Error == null)
            {
                LastError = null;
            }
            else
            {
                // The newest values stay in memory: the next change or save writes them again.
                if (outcome.Generation == _handedOver) _dirty = true;
                if (outcome.Fault != null)
                {
                    Log.Exception(outcome.Fault);
                }
                else
                {
                    LastError = outcome.Error;
                    WarnNotWritten(outcome.Error);
                }
            }

            // Taken out before any is called: a caller told here may save or flush again.
            var ready = _waiters.FindAll(w => w.Generation <= outcome.Generation);
            if (ready.Count == 0) continue;
            _waiters.RemoveAll(w => w.Generation <= outcome.Generation);
            foreach (var waiter in ready)
            {
                try
                {
                    waiter.Done(outcome.Error);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    private void WarnNotWritten(string error) =>
        Log.Warning($"Preferences could not be written to '{Path}': {error}. They are kept in memory and written again with the next change.");

    private static string Serialize(KeyValuePair<string, string>[] entries)
    {
        var ordered = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in entries) ordered[key] = value;
        return JsonSerializer.Serialize(ordered, new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        // A temporary file is a write that never reached its rename: the store or its backup is the truth.
        TryDelete(TemporaryPath);

        if (_files.Exists(Path))
        {
            if (TryRead(Path, out var error)) return;
            var keptAs = KeepAside(Path);
            Log.Warning($"Preferences file '{Path}' is unreadable ({error}); it was kept as '{keptAs}'.");
            if (_files.Exists(BackupPath))
            {
                if (TryRead(BackupPath, out var backupError))
                {
                    Log.Warning($"Preferences restored from the backup '{BackupPath}'.");
                    _dirty = true;
                    return;
                }

                var backupKeptAs = KeepAside(BackupPath);
                Log.Warning($"Preferences backup '{BackupPath}' is unreadable too ({backupError}); it was kept as '{backupKeptAs}'. Starting with empty preferences.");
            }

            return;
        }

        if (!_files.Exists(BackupPath)) return;
        // Only a backup: the last write stopped between its two renames, so the backup is the last whole store.
        if (TryRead(BackupPath, out var onlyBackupError))
        {
            Log.Warning($"Preferences file '{Path}' was missing; restored from the backup.");
            _dirty = true;
            return;
        }

        var kept = KeepAside(BackupPath);
        Log.Warning($"Preferences backup '{BackupPath}' is unreadable ({onlyBackupError}); it was kept as '{kept}'. Starting with empty preferences.");
    }

    private bool TryRead(string path, out string error)
    {
        _values.Clear();
        try
        {
            // Checked before reading: a store blown up by a bug or a hostile edit must not take the game's memory.
            var length = _files.Length(path);
            if (length > MaxBytes)
            {
                error = $"the file holds {length} bytes, more than the {MaxBytes} a store may";
                return false;
            }

            using var document = JsonDocument.Parse(_files.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file does not hold a JSON object";
                return false;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    _values.Clear();
                    error = $"the value of '{entry.Name}' is not a text";
                    return false;
                }

                _values[entry.Name] = entry.Value.GetString()!;
            }

            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            error = e.Message;
            return false;
        }
    }

    private string KeepAside(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var i = 1; _files.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        try
        {
            _files.Move(path, target, false);
            KeptAside.Add(target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It stays where it is; the next successful write then moves it to ".bak", still not lost.
            return path + $" (could not be moved: {e.Message})";
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (_files.Exists(path)) _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {e.Message}");
        }
    }
}
