using System.Diagnostics;

namespace Tollivar.Play.Tests.Child;

/// <summary>How a test starts a child window.</summary>
public sealed class ChildOptions
{
    /// <summary>Arguments handed to the scenario (<see cref="ChildReport.Arguments"/>).</summary>
    public string[] Arguments { get; init; } = Array.Empty<string>();

    /// <summary>Extra environment of the child (the data folder is set by <see cref="ChildWindow.Run"/>).</summary>
    public Dictionary<string, string> Environment { get; init; } = new();

    /// <summary>Wall-clock time after which the child is killed and the run reported as timed out.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>When set, the child is killed with SIGKILL as soon as its report holds this key.</summary>
    public string? KillWhenReported { get; init; }

    /// <summary>When set, the child is sent SIGTERM (a polite request to end) as soon as its report holds this key.</summary>
    public string? TerminateWhenReported { get; init; }

    /// <summary>
    /// The size of the virtual display of its own the child runs on (through xvfb-run). Every child has one:
    /// children run side by side, and on a shared display one window would take the focus of another.
    /// </summary>
    public string OwnDisplay { get; init; } = "1280x720x24";
}

/// <summary>What a child window reported.</summary>
public sealed class ChildResult
{
    public int ExitCode { get; init; }

    public bool Killed { get; init; }

    public bool TimedOut { get; init; }

    /// <summary>Every report line in order.</summary>
    public List<KeyValuePair<string, string>> Lines { get; } = new();

    /// <summary>What the child printed, for failure messages.</summary>
    public string Output { get; init; } = "";

    /// <summary>The last value reported under the key, or null.</summary>
    public string? this[string key] => Lines.LastOrDefault(l => l.Key == key).Value;

    public IEnumerable<string> All(string key) => Lines.Where(l => l.Key == key).Select(l => l.Value);

    /// <summary>Errors the engine logged in the child.</summary>
    public IEnumerable<string> Errors => All("error");

    /// <summary>A summary for assertion messages: the report and the tail of the output.</summary>
    public override string ToString() =>
        $"exit {ExitCode}{(Killed ? " (killed)" : "")}{(TimedOut ? " (timed out)" : "")}\n" +
        string.Join("\n", Lines.Select(l => l.Key + "=" + l.Value)) + "\n--- output ---\n" +
        (Output.Length > 4000 ? Output[^4000..] : Output);

    /// <summary>Fails the test unless the scenario ran to its end without a logged error or a failure.</summary>
    public void AssertFinishedCleanly()
    {
        Assert.True(this["finished"] == "True" && this["failure"] == null && !Errors.Any(), ToString());
    }
}

/// <summary>
/// Starts the test assembly as a program running one <see cref="IChildScenario"/> in a window of its own process,
/// on the given data folder, and reads its report. A second run on the same folder is a restart of the game.
/// </summary>
public static class ChildWindow
{
    public static ChildResult Run(string scenario, string dataFolder, ChildOptions? options = null)
    {
        options ??= new ChildOptions();
        Directory.CreateDirectory(dataFolder);
        var report = Path.Combine(Path.GetTempPath(), $"tollivar-child-{scenario}-{Guid.NewGuid():N}.report");
        var dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(scenario, dataFolder, options, report, dotnet, DisplayNumbers.Next());
            // Two servers started at once elsewhere on the machine may have taken the same number: try another.
            if (attempt < 3 && result.Lines.Count == 0 && DisplayNumbers.WasTaken(result.Output)) continue;
            try
            {
                File.Delete(report);
            }
            catch (IOException)
            {
            }

            return result;
        }
    }

    private static ChildResult RunOnce(string scenario, string dataFolder, ChildOptions options, string report, string dotnet, int display)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 " + options.OwnDisplay, dotnet })
            start.ArgumentList.Add(arg);

        foreach (var arg in new[] { "exec", typeof(ChildProgram).Assembly.Location, ChildProgram.ChildSwitch, scenario, ChildProgram.ReportSwitch, report })
            start.ArgumentList.Add(arg);
        foreach (var arg in options.Arguments) start.ArgumentList.Add(arg);
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("VSTEST_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        start.Environment["TOLLIVAR_DATA_DIR"] = dataFolder;
        foreach (var (key, value) in options.Environment) start.Environment[key] = value;

        using var child = Process.Start(start)!;
        var output = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var watch = Stopwatch.StartNew();
        var killed = false;
        var terminated = false;
        var timedOut = false;
        while (!child.WaitForExit(50))
        {
            if (options.KillWhenReported != null && Read(report).Any(l => l.Key == options.KillWhenReported))
            {
                // The game's own process, not a wrapper: it reported its id first thing.
                var pid = Read(report).FirstOrDefault(l => l.Key == "pid").Value;
                if (pid != null && int.TryParse(pid, out var id)) KillHard(id);
                killed = true;
                child.WaitForExit(10_000);
                break;
            }

            if (options.TerminateWhenReported != null && !terminated && Read(report).Any(l => l.Key == options.TerminateWhenReported))
            {
                var pid = Read(report).FirstOrDefault(l => l.Key == "pid").Value;
                if (pid != null && int.TryParse(pid, out var id)) _ = SendSignal(id, SigTerm);
                terminated = true;
            }

            if (watch.Elapsed > options.Timeout)
            {
                timedOut = true;
                child.Kill(entireProcessTree: true);
                child.WaitForExit(10_000);
                break;
            }
        }

        child.WaitForExit();
        var result = new ChildResult
        {
            ExitCode = child.HasExited ? child.ExitCode : -1,
            Killed = killed,
            TimedOut = timedOut,
            Output = output.ToString(),
        };
        result.Lines.AddRange(Read(report));
        return result;
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private static void KillHard(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            process.Kill();
        }
        catch (ArgumentException)
        {
            // Already gone.
        }
        catch (InvalidOperationException)
        {
        }
    }

    private static List<KeyValuePair<string, string>> Read(string path)
    {
        var lines = new List<KeyValuePair<string, string>>();
        if (!File.Exists(path)) return lines;
        string text;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        using (var reader = new StreamReader(stream))
        {
            text = reader.ReadToEnd();
        }

        foreach (var line in text.Split('\n'))
        {
            var split = line.IndexOf('=');
            if (split <= 0) continue;
            lines.Add(new(line[..split], line[(split + 1)..].TrimEnd('\r').Replace("\\n", "\n", StringComparison.Ordinal)));
        }

        return lines;
    }
}
