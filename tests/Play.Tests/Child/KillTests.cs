/*
 * Two tests check that a profile survives the death of the process writing it. The first starts a
 * saver process again and again on one data folder, follows its report file through Read until a
 * save is confirmed, kills it, then compares the report with what the store loads. The running
 * count carries over from kill to kill, so a loss in one round shows in that round or the next.
 * The second ends a windowed game with SIGTERM and looks for its unsaved change in the store.
 */
using System.Diagnostics;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// The store against real process deaths: a child saving in a tight loop is killed with SIGKILL at random moments,
/// and the next start must find the last save the child saw confirmed, or the one it was writing, whole.
/// </summary>
public sealed class KillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-kill-").FullName;

    /// <summary>Kills in the test run; the bench's by-hand run asks for more through the environment.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TOLLIVAR_KILLS"), out var n) && n > 0 ? n : 50;

    [Fact]
    public void A_store_killed_mid_save_again_and_again_loads_the_last_confirmed_save_or_the_next_whole()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        // Tips known to be stored. If 9 were confirmed and the kill came while 10 was being
        // written, the store may hold 9 or 10, and whichever it holds is the base for the next
        // round.
        var confirmed = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var report = Path.Combine(_folder, $"saver-{kill}.report");
            using var child = Start(report);
            var watch = Stopwatch.StartNew();
            // Wait for the first confirmed save of this run, then let it save for a random while.
            while (!Read(report).Any(l => l.StartsWith("saved=", StringComparison.Ordinal)))
            {
                // The five-millisecond wait is also the pause between polls of the report.
                Assert.False(child.WaitForExit(5), $"The saver ended by itself (seed {seed}, kill {kill}): {string.Join(" ", Read(report))}");
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"The saver never saved (seed {seed}, kill {kill}).");
            }

            Thread.Sleep(random.Next(0, 60));
            child.Kill();
            // The report and the store are read only once the process is gone, so neither can
            // change during the checks.
            child.WaitForExit();

            var lines = Read(report);
            var start = int.Parse(lines.Single(l => l.StartsWith("start=", StringComparison.Ordinal))[6..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(start == confirmed || start == confirmed + 1, $"The run started from {start} tips after {confirmed} were confirmed (seed {seed}, kill {kill}).");
            // Max has at least one line to work on, because the loop above left only after seeing
            // a confirmed save.
            confirmed = lines.Where(l => l.StartsWith("saved=", StringComparison.Ordinal)).Select(l => int.Parse(l[6..], System.Globalization.CultureInfo.InvariantCulture)).Max();

            var tips = SaverProgram.StoredTips(_folder);
            Assert.True(tips.Count == confirmed || tips.Count == confirmed + 1, $"{tips.Count} tips stored after {confirmed} were confirmed (seed {seed}, kill {kill}).");
            // The count alone would miss a damaged list, so the tips must also run tip-1, tip-2
            // and so on without a gap.
            for (var i = 0; i < tips.Count; i++) Assert.Equal(SaverProgram.TipPrefix + (i + 1), tips[i]);
            confirmed = tips.Count;
        }

        // Each round waits for at least one new save, so 50 kills must leave 50 tips or more.
        Assert.True(confirmed >= Kills, $"Only {confirmed} saves in {Kills} runs (seed {seed}).");
    }

    [DisplayFact]
    public void SIGTERM_while_a_change_is_not_saved_yet_ends_the_game_through_its_quit_save()
    {
        // The scenario reports "pending" right after adding its tip in memory and never saves it
        // itself, so the signal arrives with the change unsaved.
        var run = ChildWindow.Run("QuitSignal", _folder, new ChildOptions { TerminateWhenReported = "pending", Timeout = TimeSpan.FromSeconds(150) });

        Assert.True(run["pending"] != null && !run.TimedOut && !run.Killed, run.ToString());
        Assert.Equal("1", run["signals"]);
        Assert.Contains(QuitSignalScenario.PendingTip, SaverProgram.StoredTips(_folder));
        Assert.Contains("SIGTERM received", run.Output);
        Assert.Contains("Profile saved.", run.Output);
    }

    private Process Start(string report)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The test assembly is run as a program of its own, with the switch that selects the saver
        // loop.
        foreach (var arg in new[] { "exec", typeof(SaverProgram).Assembly.Location, SaverProgram.Switch, report }) start.ArgumentList.Add(arg);
        // ToList copies the keys first, since entries are removed from the same collection.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("VSTEST_", StringComparison.Ordinal)).ToList()) start.Environment.Remove(key);
        start.Environment["TOLLIVAR_DATA_DIR"] = _folder;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        // Both redirected streams are drained and dropped; a full pipe would otherwise block the
        // child.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static List<string> Read(string path)
    {
        if (!File.Exists(path)) return new List<string>();
        // The child may still hold the report open for writing, so the reader has to share write
        // access.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // A line the child was still writing when it died is not a confirmation.
        var text = reader.ReadToEnd();
        // "start=4\nsaved=5\nsav" is cut after "saved=5\n"; with no line break at all, LastIndexOf
        // gives -1 and the result is empty.
        var complete = text.EndsWith('\n') ? text : text[..(text.LastIndexOf('\n') + 1)];
        return complete.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
