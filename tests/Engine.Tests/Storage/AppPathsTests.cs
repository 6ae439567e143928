/*
 * Checks where the program keeps its files and how its log file behaves. The table test calls the
 * Resolve function with a made-up system and environment, so every platform's rules run on any
 * machine. The other tests redirect AppPaths to a temporary folder and touch the real disk.
 * AppPaths and LogFile hold static state, so Override must come before Install, and LogFile.Reset
 * before a log is read or a new run begins.
 */
namespace Tollivar.Engine.Tests.Storage;

public class AppPathsTests : EngineTest
{
    /// <summary>
    /// An XDG path that is relative or empty is ignored in favour of the default under the home
    /// folder. TOLLIVAR_DATA_DIR beats the platform's own variables and places the cache and
    /// pictures beneath it.
    /// </summary>
    public static TheoryData<AppPaths.OperatingSystemKind, string, string, string, string> Layouts => new()
    {
        // platform, environment (name=value;...), data, cache, pictures
        { AppPaths.OperatingSystemKind.Linux, "", "/home/p/.local/share/Tollivar", "/home/p/.cache/Tollivar", "/home/p/Pictures/Tollivar" },
        { AppPaths.OperatingSystemKind.Linux, "XDG_DATA_HOME=/d;XDG_CACHE_HOME=/c", "/d/Tollivar", "/c/Tollivar", "/home/p/Pictures/Tollivar" },
        { AppPaths.OperatingSystemKind.Linux, "XDG_DATA_HOME=rel/d;XDG_CACHE_HOME=", "/home/p/.local/share/Tollivar", "/home/p/.cache/Tollivar", "/home/p/Pictures/Tollivar" },
        { AppPaths.OperatingSystemKind.Windows, "APPDATA=/w/Roaming;LOCALAPPDATA=/w/Local", "/w/Roaming/Tollivar", "/w/Local/Tollivar/Cache", "/home/p/Pictures/Tollivar" },
        { AppPaths.OperatingSystemKind.MacOs, "", "/home/p/Library/Application Support/Tollivar", "/home/p/Library/Caches/Tollivar", "/home/p/Pictures/Tollivar" },
        { AppPaths.OperatingSystemKind.MacOs, "TOLLIVAR_DATA_DIR=/t", "/t", "/t/Cache", "/t/Pictures" },
        { AppPaths.OperatingSystemKind.Linux, "TOLLIVAR_DATA_DIR=/t;XDG_DATA_HOME=/d", "/t", "/t/Cache", "/t/Pictures" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Folders_follow_the_platform_rules(AppPaths.OperatingSystemKind os, string environment, string data, string cache, string pictures)
    {
        // An empty string yields no variables at all, while "XDG_CACHE_HOME=" yields one with an
        // empty value, because splitting into two parts keeps the part after the sign. Both cases
        // are in the table.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // A variable that isn't listed comes back as null, the same as one that is not set.
        var folders = AppPaths.Resolve(os, name => variables.GetValueOrDefault(name), "/home/p", null);
        Assert.Equal(Norm(data), Norm(folders.Data));
        Assert.Equal(Norm(cache), Norm(folders.Cache));
        Assert.Equal(Norm(pictures), Norm(folders.Pictures));
    }

    [Fact]
    public void The_override_puts_every_folder_under_one_root_and_creates_it()
    {
        using var folder = new TempFolder();
        // Does not exist yet, so the last check shows that AppPaths makes the folders.
        var root = Path.Combine(folder.Path, "root");
        AppPaths.Override(root);
        Assert.Equal(root, AppPaths.PersistentDataPath);
        Assert.Equal(Path.Combine(root, "Cache"), AppPaths.TemporaryCachePath);
        Assert.Equal(Path.Combine(root, "Pictures"), AppPaths.PicturesPath);
        Assert.True(Directory.Exists(AppPaths.PicturesPath));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_way_to_a_temporary_one_for_the_run()
    {
        using var folder = new TempFolder();
        // A plain file sits where a parent folder would have to be, so creating the data folder
        // fails without relying on permissions.
        var blocker = folder.File("a-file-not-a-folder");
        File.WriteAllText(blocker, "x");
        var wanted = Path.Combine(blocker, "data");
        AppPaths.Override(wanted);
        try
        {
            var data = AppPaths.PersistentDataPath;
            Assert.NotEqual(wanted, data);
            Assert.True(Directory.Exists(data));
            // Both the refused path and its replacement stay readable.
            Assert.Equal((wanted, data), (AppPaths.UnusableFolder, AppPaths.FallbackRoot));
            Assert.False(string.IsNullOrEmpty(AppPaths.UnusableReason));
            Assert.Equal(Path.Combine(data, "Cache"), AppPaths.TemporaryCachePath);
            File.WriteAllText(Path.Combine(data, "probe"), "saved");
        }
        finally
        {
            // Deleted before Reset, while the path can still be read. The finally block runs even
            // after a failed check, so the fallback doesn't leak into later tests.
            if (AppPaths.FallbackRoot != null) Directory.Delete(AppPaths.FallbackRoot, true);
            AppPaths.Reset();
        }

        Assert.Null(AppPaths.UnusableFolder);
    }

    [Fact]
    public void The_log_file_sink_writes_to_the_data_folder_and_keeps_the_previous_run()
    {
        using var folder = new TempFolder();
        AppPaths.Override(folder.Path);
        LogFile.Install();
        Log.Info("first run");
        // Ends the first run; the next Install then moves its file to Tollivar.1.log and starts a
        // new one.
        LogFile.Reset();
        var sink = LogFile.Install();
        // Installing again without a Reset returns the sink already in place and starts no new
        // run.
        Assert.Same(sink, LogFile.Install());
        Log.Warning("second run");
        LogFile.Reset();

        var logs = Path.Combine(folder.Path, "logs");
        Assert.Equal(Path.Combine(logs, "Tollivar.log"), LogFile.CurrentPath);
        Assert.Contains("Warning second run", File.ReadAllText(Path.Combine(logs, "Tollivar.log")));
        Assert.Contains("Log first run", File.ReadAllText(Path.Combine(logs, "Tollivar.1.log")));
    }

    [Fact]
    public void A_log_file_at_its_cap_moves_aside_and_the_newest_lines_stay()
    {
        using var folder = new TempFolder();
        AppPaths.Override(folder.Path);
        const long cap = 4096;
        LogFile.Install(cap);
        // Each line takes at least 34 characters with its time stamp, so 400 of them exceed 13,000
        // bytes and pass the cap several times.
        for (var i = 0; i < 400; i++) Log.Info("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A single line longer than the whole cap. Both files must still stay within it, so this
        // line can't be stored in full.
        Log.Info(new string('x', 10_000));
        Log.Info("last line");
        LogFile.Reset();

        var logs = Path.Combine(folder.Path, "logs");
        var current = Path.Combine(logs, "Tollivar.log");
        var kept = Path.Combine(logs, "Tollivar.1.log");
        // The lower bound of 1 also rules out an empty file after a move.
        Assert.InRange(new FileInfo(current).Length, 1, cap);
        Assert.InRange(new FileInfo(kept).Length, 1, cap);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} Log last line$", File.ReadAllLines(current)[^1]);
        // Only the current file and one older one remain, however often the cap was reached.
        Assert.Equal(2, Directory.GetFiles(logs).Length);
    }

    /// <summary>
    /// Lets one table of forward-slash paths match on systems that join paths with backslashes.
    /// </summary>
    private static string Norm(string path) => path.Replace('\\', '/');
}
