using Assets.Quorvale.Scripts.Common;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Baked atlas pages on disk, one file per cache key: the raw pages and the sprite table. Written to a temporary
/// file and renamed, so a crash never leaves half a cache; a damaged or foreign file is ignored (with a warning)
/// and the art is baked afresh.
/// </summary>
public static class ArtCache
{
    private const uint Magic = 0x32415654; // "TVA2": pages carry a checksum

    /// <summary>A hash of the painter version, every job key and every roster line.</summary>
    public static string Key(int painterVersion, IReadOnlyList<ArtJob> jobs)
    {
        var text = new StringBuilder();
        text.Append(painterVersion).Append('\n');
        foreach (var line in RosterLines()) text.Append(line).Append('\n');
        foreach (var job in jobs) text.Append(job.Key).Append('\n');
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    private static IEnumerable<string> RosterLines()
    {
        foreach (var r in CharacterRoster.HumanLooks) yield return r.ToString();
        foreach (var r in CharacterRoster.GoblinLooks) yield return r.ToString();
        foreach (var r in CharacterRoster.Armors) yield return r.ToString();
        foreach (var r in CharacterRoster.Helmets) yield return r + string.Join(",", r.Tags);
        foreach (var r in CharacterRoster.Weapons) yield return r.ToString();
        foreach (var r in CharacterRoster.Shields) yield return r.ToString();
        foreach (var r in CharacterRoster.Backpacks) yield return r.ToString();
        foreach (var line in ArtRosterLines.Extra()) yield return line;
    }

    public static string FileFor(string folder, string key) => Path.Combine(folder, $"art-{key}.bin");

    public static void Save(string folder, string key, IReadOnlyList<Texture> pages, IReadOnlyDictionary<string, Sprite> sprites)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var target = FileFor(folder, key);
            var temp = target + ".tmp";
            var offsets = new List<long>(pages.Count);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 20))
            using (var w = new BinaryWriter(stream, Encoding.UTF8))
            {
                w.Write(Magic);
                w.Write(key);
                w.Write(pages.Count);
                foreach (var page in pages)
                {
                    w.Write(page.Name);
                    w.Write(page.Width);
                    w.Write(page.Height);
                    w.Flush();
                    offsets.Add(stream.Position);
                    var pixels = page.ReadPixels();
                    w.Write(pixels);
                    w.Write(Checksum(pixels));
                }

                var index = pages.Select((p, i) => (p, i)).ToDictionary(x => x.p, x => x.i);
                w.Write(sprites.Count);
                foreach (var (name, s) in sprites.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                {
                    w.Write(name);
                    w.Write(index[s.Texture]);
                    w.Write(s.Rect.X);
                    w.Write(s.Rect.Y);
                    w.Write(s.Rect.Width);
                    w.Write(s.Rect.Height);
                    w.Write(s.Pivot.X);
                    w.Write(s.Pivot.Y);
                    w.Write(s.PixelsPerUnit);
                    w.Write(s.Border.X);
                    w.Write(s.Border.Y);
                    w.Write(s.Border.Z);
                    w.Write(s.Border.W);
                }

                w.Write(Magic);
                stream.Flush(true);
            }

            File.Move(temp, target, overwrite: true);
            LetPagesGo(target, pages, offsets);
            foreach (var old in Directory.GetFiles(folder, "art-*.bin"))
            {
                if (!string.Equals(old, target, StringComparison.Ordinal)) File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: without it the next start bakes again.
            Log.Warning($"Could not save the art cache in '{folder}': {e.Message}");
            PlayerNotices.Tell(NotSavedKey, NotSavedKey, e.Message.TrimEnd('.'), folder);
        }
    }

    /// <summary>Pages just saved may now be read back from the file instead of staying in memory once uploaded.</summary>
    private static void LetPagesGo(string file, IReadOnlyList<Texture> pages, List<long> offsets)
    {
        try
        {
            var source = ArtCachePages.Open(file);
            for (var i = 0; i < pages.Count; i++)
            {
                pages[i].SetPixelSource(source.Page(i, offsets[i], pages[i].Width));
                // From now on the page is read from the file, as after a start from the cache.
                pages[i].ReleasePixels();
            }

            // The bake's pages and pictures are garbage now, mostly large objects that nothing else would collect soon.
            // They are given back a while later, once the menu is up: collecting now would hold the first screen back.
            _ = Task.Delay(GiveBackAfter).ContinueWith(static _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saved but not readable: the pages simply stay in memory.
            Log.Warning($"The art cache '{file}' was saved but cannot be read back ({e.Message}); the art stays in memory.");
        }
    }

    /// <summary>How long after a cold bake's save its memory is collected.</summary>
    public static readonly TimeSpan GiveBackAfter = TimeSpan.FromSeconds(5);

    public const string NotSavedKey = "Storage.ArtNotSaved";

    private static readonly object SaveGate = new();
    private static Task _saving = Task.CompletedTask;

    /// <summary>
    /// Saves on a worker, after any save still running; the pages must not change meanwhile (baked pages never do).
    /// The file appears only when it is whole, as with <see cref="Save"/>; a game that quits first lets it finish
    /// (<see cref="WaitForSaves"/>), a killed one leaves a temporary file that a later start removes.
    /// </summary>
    public static void SaveLater(string folder, string key, IReadOnlyList<Texture> pages, IReadOnlyDictionary<string, Sprite> sprites)
    {
        lock (SaveGate) _saving = _saving.ContinueWith(_ => SaveLogged(folder, key, pages, sprites), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static void SaveLogged(string folder, string key, IReadOnlyList<Texture> pages, IReadOnlyDictionary<string, Sprite> sprites)
    {
        try
        {
            Save(folder, key, pages, sprites);
        }
        catch (Exception e)
        {
            // Nobody waits on this worker: what it cannot do must reach the log, and the next start bakes again.
            Log.Exception(e);
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the saves started by <see cref="SaveLater"/>; false when one is still writing.</summary>
    public static bool WaitForSaves(TimeSpan timeout)
    {
        Task saving;
        lock (SaveGate) saving = _saving;
        return saving.Wait(timeout);
    }

    /// <summary>Lets a save still running finish and forgets it; tests start without one.</summary>
    public static void Reset()
    {
        WaitForSaves(Timeout.InfiniteTimeSpan);
        lock (SaveGate) _saving = Task.CompletedTask;
    }

    /// <summary>The largest cache file read: more than the art has ever needed, far less than a damaged length could ask for.</summary>
    public const long MaxBytes = 512L * 1024 * 1024;

    /// <summary>A temporary file untouched this long belongs to no bake still running.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>A bake that was killed leaves its temporary file; a later start removes every one, whatever key it was for.</summary>
    public static void DeleteStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var stale in Directory.GetFiles(folder, "art-*.tmp"))
        {
            try
            {
                // Another copy of the game may be baking into the same folder right now.
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(stale) < StaleAfter) continue;
                File.Delete(stale);
                Log.Info("Removed the unfinished art cache " + Path.GetFileName(stale) + ".");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the unfinished art cache '{stale}': {e.Message}");
            }
        }
    }

    private static byte[] Checksum(byte[] pixels) => System.Security.Cryptography.SHA256.HashData(pixels);

    // Each page is checked on a worker of its own: at start-up the checksums are most of the wait.
    private static void CheckPages(string file, (long At, int Width, int Height)[] layout)
    {
        var errors = new InvalidDataException?[layout.Length];
        using var handle = File.OpenHandle(file);
        Parallel.For(0, layout.Length, i =>
        {
            var (at, width, height) = layout[i];
            var length = (long)width * height * 4;
            var sum = new byte[32];
            var hash = ChecksumAt(handle, at, length);
            if (hash == null || !ReadFully(handle, sum, at + length)) errors[i] = new InvalidDataException("truncated page");
            else if (!sum.AsSpan().SequenceEqual(hash)) errors[i] = new InvalidDataException($"the pixels of page {i} are damaged");
        });
        foreach (var e in errors)
        {
            if (e != null) throw e;
        }
    }

    /// <summary>The checksum of <paramref name="length"/> bytes of the file from <paramref name="at"/> on, read a slice at a time; null when the file ends first.</summary>
    private static byte[]? ChecksumAt(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long at, long length)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(1 << 20);
        try
        {
            while (length > 0)
            {
                var want = (int)Math.Min(buffer.Length, length);
                if (!ReadFully(handle, buffer.AsSpan(0, want), at)) return null;
                hash.AppendData(buffer, 0, want);
                at += want;
                length -= want;
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }

        return hash.GetHashAndReset();
    }

    private static bool ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long at)
    {
        var done = 0;
        while (done < into.Length)
        {
            var read = RandomAccess.Read(handle, into[done..], at + done);
            if (read <= 0) return false;
            done += read;
        }

        return true;
    }

    public static bool TryLoad(string folder, string key, out List<Texture> pages, out Dictionary<string, Sprite> sprites)
    {
        pages = new List<Texture>();
        sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        DeleteStaleTemporaryFiles(folder);
        var file = FileFor(folder, key);
        if (!File.Exists(file)) return false;
        ArtCachePages? source = null;
        try
        {
            if (new FileInfo(file).Length > MaxBytes) throw new InvalidDataException("the file is larger than any cache");
            // Opened before the checks, so the pages are read back later from the very file checked now.
            source = ArtCachePages.Open(file);
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 20);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            if (r.ReadUInt32() != Magic || r.ReadString() != key) throw new InvalidDataException("not a cache of these painters");
            var pageCount = r.ReadInt32();
            if (pageCount is < 0 or > 256) throw new InvalidDataException("bad page count");
            var layout = new (long At, int Width, int Height)[pageCount];
            for (var i = 0; i < pageCount; i++)
            {
                var name = r.ReadString();
                var width = r.ReadInt32();
                var height = r.ReadInt32();
                if (width is <= 0 or > 16384 || height is <= 0 or > 16384) throw new InvalidDataException("bad page size");
                var length = (long)width * height * 4;
                if (stream.Position + length + 32 > stream.Length) throw new InvalidDataException("truncated page");
                layout[i] = (stream.Position, width, height);
                // The pixels stay in the file until something draws or reads them.
                pages.Add(Texture.FromSource(width, height, source.Page(i, stream.Position, width), name));
                stream.Seek(length + 32, SeekOrigin.Current);
            }

            CheckPages(file, layout);

            var count = r.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var name = r.ReadString();
                var page = r.ReadInt32();
                var rect = new RectInt(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
                var ppu = r.ReadSingle();
                var border = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                if (page < 0 || page >= pages.Count || rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
                    || rect.Right > pages[page].Width || rect.Bottom > pages[page].Height)
                {
                    throw new InvalidDataException($"sprite '{name}' lies outside its page");
                }

                sprites[name] = new Sprite(pages[page], rect, pivot, ppu, name, border);
            }

            if (r.ReadUInt32() != Magic) throw new InvalidDataException("missing end mark");
            return true;
        }
        catch (Exception e)
        {
            // Whatever a damaged file makes the reader throw (a broken length, a bad text, a huge count), it is only
            // a cache: it goes, and the art is baked again and stored anew.
            source?.Close();
            Log.Warning($"The art cache '{file}' is unusable ({e.GetType().Name}: {e.Message}); baking the art again.");
            pages.Clear();
            sprites.Clear();
            try
            {
                File.Delete(file);
            }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The unusable art cache '{file}' could not be removed: {d.Message}");
            }

            return false;
        }
    }
}
