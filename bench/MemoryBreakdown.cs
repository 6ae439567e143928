using System.Globalization;

namespace Tollivar.Bench;

/// <summary>
/// Where the resident memory of the process is: the managed heap as the collector sees it, and the kernel's map of
/// resident pages grouped by what backs them (anonymous memory holds the managed heap, the native heaps and the
/// software GL driver's texture copies; files are the runtime's and libraries' code). Printed as probe lines.
/// </summary>
public static class MemoryBreakdown
{
    private const double Mb = 1048576.0;

    public static void Print(string prefix = "mem.")
    {
        var info = GC.GetGCMemoryInfo();
        ProbeOutput.Write(prefix + "gc.heap.mb", info.HeapSizeBytes / Mb);
        ProbeOutput.Write(prefix + "gc.committed.mb", info.TotalCommittedBytes / Mb);
        ProbeOutput.Write(prefix + "gc.fragmented.mb", info.FragmentedBytes / Mb);
        ProbeOutput.Write(prefix + "gc.loh.mb", info.GenerationInfo.Length > 3 ? info.GenerationInfo[3].SizeAfterBytes / Mb : double.NaN);
        ProbeOutput.Write(prefix + "gc.live.mb", GC.GetTotalMemory(false) / Mb);
        ProbeOutput.Write(prefix + "gc.server", GCSettingsServer() ? 1 : 0);
        ProbeOutput.Write(prefix + "gc.pause.ms", GC.GetTotalPauseDuration().TotalMilliseconds);
        if (!OperatingSystem.IsLinux()) return;
        foreach (var (name, kb) in Resident().OrderByDescending(kv => kv.Value).Take(12))
        {
            ProbeOutput.Write(prefix + "rss." + name, kb / 1024.0);
        }
    }

    /// <summary>
    /// What the GL driver holds of the game's textures: their size, and what one more texture byte costs in resident
    /// memory (measured by uploading a few throw-away textures), so the driver's share of the total can be told.
    /// </summary>
    public static void Driver(Tollivar.Engine.Desktop.DesktopHost host, string prefix = "mem.")
    {
        ProbeOutput.Write(prefix + "gl.textures.mb", host.UploadedTextureBytes / Mb);
        if (!OperatingSystem.IsLinux()) return;
        const int side = 2048, count = 4;
        var pixels = new byte[side * side * 4];
        Random.Shared.NextBytes(pixels);
        var before = ResidentKb();
        var made = new List<Microsoft.Xna.Framework.Graphics.Texture2D>();
        for (var i = 0; i < count; i++)
        {
            var t = new Microsoft.Xna.Framework.Graphics.Texture2D(host.GraphicsDevice, side, side);
            t.SetData(pixels);
            made.Add(t);
        }

        var perByte = (ResidentKb() - before) * 1024.0 / ((long)side * side * 4 * count);
        ProbeOutput.Write(prefix + "gl.rss.per.texture.byte", perByte);
        ProbeOutput.Write(prefix + "gl.driver.mb", perByte * host.UploadedTextureBytes / Mb);
        foreach (var t in made) t.Dispose();
    }

    private static long ResidentKb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.AsSpan(6).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture);
        return 0;
    }

    private static bool GCSettingsServer() => System.Runtime.GCSettings.IsServerGC;

    /// <summary>Resident kilobytes by mapping: "anon", "heap", "stack" or a library's file name.</summary>
    public static Dictionary<string, long> Resident()
    {
        var byName = new Dictionary<string, long>(StringComparer.Ordinal);
        var name = "anon";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMapLine(line))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var path = parts.Length >= 6 ? parts[5].Trim() : "";
                name = path.Length == 0 ? "anon" : path.StartsWith('[') ? path.Trim('[', ']').Split(':')[0] : Path.GetFileName(path).Replace(' ', '_');
                if (path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("gallium", StringComparison.Ordinal)) name = "gl:" + name;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kb = long.Parse(line.AsSpan(4).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture);
                byName[name] = byName.GetValueOrDefault(name) + kb;
            }
        }

        return byName;
    }

    private static bool IsMapLine(string line)
    {
        // "start-end perms offset dev inode [path]": the only smaps lines whose first field holds a dash.
        var space = line.IndexOf(' ');
        return space > 0 && line.AsSpan(0, space).Contains('-') && line.Length > space + 4 && line[space + 4] is 'p' or 's';
    }
}
