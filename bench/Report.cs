/*
 * Collects speed figures as rows and prints them as a table. Run first takes the figures that need
 * a fresh process through Child, which starts this same program again and parses what it prints,
 * and then calls HeadlessProbes inside its own process. Goal turns a number into a row with a
 * verdict; a figure the probe did not give travels as NaN and ends as "not measured" with no
 * verdict. One temporary folder is shared by the later probes, and an unmeasured start has to fill
 * it before the warm starts are timed.
 */
using System.Diagnostics;
using System.Globalization;
using Assets.Quorvale.Scripts;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// Every figure of the game's speed on this machine in one table, each beside its goal: start-up, battle frames
/// in the real window at three crowd sizes, still screens' allocation, the parameter parse, the profile save, headless battles and a soak;
/// then the benchmarks' short runs. Window probes run in child processes of their own, so each starts cold.
/// Run: <c>dotnet run -c Release --project bench -- --report [--soak-minutes 10] [--location Forest.0] [--size 1280x720] [--no-bench]</c>.
/// </summary>
public static class Report
{
    /// <summary>
    /// Met has three states: true prints "met", false prints "missed", and null, for a figure that
    /// was not taken, leaves the cell blank.
    /// </summary>
    private sealed record Row(string Measure, string Goal, string Now, bool? Met);

    public static int Run(string[] args)
    {
        // The row labels below are plain interpolated strings, which format by the current
        // culture; without this a comma could appear as the decimal mark.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var soak = Option(args, "--soak-minutes", 10.0);
        var location = OptionText(args, "--location", "Forest.0");
        var size = OptionText(args, "--size", "1280x720");
        var rows = new List<Row>();
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var cached = Directory.CreateTempSubdirectory("tollivar-report-").FullName;

        if (display)
        {
            // The folder is created inside the lambda, so each of the three runs gets an empty one
            // and has to bake its art. Creating it once outside would make the second and third
            // runs warm.
            var cold = Median(3, () => Child(Directory.CreateTempSubdirectory("tollivar-cold-").FullName, "--startup-probe"));
            // The result is dropped on purpose: this run only fills the shared folder, so that the
            // three timed below find the art cached.
            Child(cached, "--startup-probe");
            var warm = Median(3, () => Child(cached, "--startup-probe"));
            rows.Add(Goal("launch → window shown", "< 1 s", warm.GetValueOrDefault("window", double.NaN), 1.0, "0.00 s"));
            string Start(Dictionary<string, double> r) => string.Create(CultureInfo.InvariantCulture,
                $"loop thread CPU {r.GetValueOrDefault("loop.cpu.ms", double.NaN):0} ms, process {r.GetValueOrDefault("process.cpu.ms", double.NaN):0} ms; compiled at run time {r.GetValueOrDefault("jit.methods", double.NaN):0} methods in {r.GetValueOrDefault("jit.all.ms", double.NaN):0} ms");
            rows.Add(Goal($"launch → main menu, cached art ({Start(warm)})", "< 1 s", warm.GetValueOrDefault("menu", double.NaN), 1.0, "0.00 s"));
            rows.Add(Goal($"launch → main menu, cold ({Start(cold)})", "< 2 s", cold.GetValueOrDefault("menu", double.NaN), 2.0, "0.00 s"));
            foreach (var (enemies, goal) in new[] { (1, 0.25), (20, 0.25), (50, 0.5) })
            {
                var battle = Child(cached, "--battle-probe", location, enemies.ToString(CultureInfo.InvariantCulture), size, "8");
                // Dividing this by 16.7 ms, one frame at 60 per second, gives the share of the
                // frame used: a p99 of 3.34 ms becomes 0.20, which meets a goal of 0.25.
                var p99 = battle.GetValueOrDefault("cpu.p99", double.NaN);
                // The loop thread's CPU per frame also holds the swap and the framework's fixed-step wait, which
                // spins through its last 2 ms; update and render alone are timed apart from both.
                rows.Add(Goal($"battle frame p99 ÷ 16.7 ms, loop thread CPU per frame, {location}, {enemies} on the field (CPU p50 {battle.GetValueOrDefault("cpu.p50", double.NaN):0.0} ms)", "≤ " + goal.ToString("0.##", CultureInfo.InvariantCulture), p99 / 16.7, goal, "0.00"));
                rows.Add(Goal($"battle frame p99 ÷ 16.7 ms, update + render apart from the swap wait, {enemies} on the field (p50 {battle.GetValueOrDefault("work.p50", double.NaN):0.0}, p99 {battle.GetValueOrDefault("work.p99", double.NaN):0.0}, max {battle.GetValueOrDefault("work.max", double.NaN):0.0} ms)", "≤ " + goal.ToString("0.##", CultureInfo.InvariantCulture), battle.GetValueOrDefault("work.p99", double.NaN) / 16.7, goal, "0.00"));
                // Allocation and memory are reported from the one-enemy run only, so the larger
                // crowds add just their two timing rows.
                if (enemies == 1)
                {
                    // The limit is half a byte, not zero, because the figure is an average: one
                    // stray 100-byte allocation in 480 frames is about 0.2, which prints as "0 B"
                    // and counts as met.
                    rows.Add(Goal($"managed allocation per battle frame (frames allocating anything {battle.GetValueOrDefault("allocating.share", double.NaN):P1}: a blow's own)", "0 B", battle.GetValueOrDefault("bytes.frame", double.NaN), 0.5, "0 B"));
                    rows.Add(Goal($"memory in battle (RSS; of it the GL driver's texture copies {battle.GetValueOrDefault("mem.gl.driver.mb", double.NaN):0} MB, managed heap {battle.GetValueOrDefault("mem.gc.live.mb", double.NaN):0} MB)", "≤ 300 MB", battle.GetValueOrDefault("rss.mb", double.NaN), 300, "0 MB"));
                }
            }

            foreach (var screen in new[] { "menu", "map", "village" })
            {
                var idle = Child(cached, "--screen-probe", screen, "4");
                rows.Add(Goal($"managed allocation per still screen frame, {screen}, music on (frames allocating anything {idle.GetValueOrDefault("allocating.share", double.NaN):P1})", "0 B", idle.GetValueOrDefault("bytes.frame", double.NaN), 0.5, "0 B"));
            }

            var deaths = Child(cached, "--battle-probe", location, "3", size, "3", "deaths");
            string Ms(string key) => deaths.GetValueOrDefault(key, double.NaN).ToString("0.0", CultureInfo.InvariantCulture);
            rows.Add(Goal($"first enemy death: the blow and the worst update after it (the blow alone {Ms("death.first.blow")} ms; the next death {Ms("death.next.update")} ms; with the draw {Ms("death.first.ms")} / {Ms("death.next.ms")} ms, steady p50 {Ms("work.p50")} ms)",
                "no spike over 4 ms", deaths.GetValueOrDefault("death.first.update", double.NaN), 4, "0.0 ms"));
        }
        else
        {
            // Built directly, not through Goal, since there is no number to judge; the null
            // verdict keeps a machine without a display from showing as a miss.
            rows.Add(new Row("window probes", "", "skipped: no display (run under xvfb-run)", null));
        }

        var parse = Child(cached, "--parse-probe");
        rows.Add(Goal($"built-in parameter record, cold (warm {parse.GetValueOrDefault("warm.ms", double.NaN):0} ms)", "< 200 ms", parse.GetValueOrDefault("cold.ms", double.NaN), 200, "0 ms"));

        // From here the probes run in this process, so it needs the data folder that Child hands
        // to the others through the environment.
        AppPaths.Override(cached);
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        // Keep this call ahead of the next two rows: besides the two times it returns, they print
        // figures read from HeadlessProbes itself.
        var (first, warmSave) = HeadlessProbes.ProfileSave();
        // The slower of the first and the later document is judged, so a quick second one cannot
        // hide a slow first: 4.1 and 0.9 ms give 4.1, a miss.
        rows.Add(Goal($"profile document on the loop thread ({HeadlessProbes.SaveHeroes} heroes, {HeadlessProbes.SaveStacks} stacks; first {HeadlessProbes.FirstDocument:0.0} ms, then {HeadlessProbes.Document:0.0} ms)", "< 3 ms", Math.Max(HeadlessProbes.FirstDocument, HeadlessProbes.Document), 3, "0.0 ms"));
        rows.Add(Goal($"profile save on the loop thread, the write on a worker (first {first:0.0} ms, then {warmSave:0.0} ms; the worker's write {HeadlessProbes.FirstWrite:0.0} ms, then {HeadlessProbes.Write:0.0} ms; written on the loop thread instead {HeadlessProbes.SaveWritingOnTheLoop:0.0} ms)", "< 3 ms", Math.Max(first, warmSave), 3, "0.0 ms"));

        // The first battle in the process is kept apart and shown only in the label; the verdict
        // rests on the second.
        var firstBattle = HeadlessProbes.Battle(location, 1);
        var nextBattle = HeadlessProbes.Battle(location, 2);
        rows.Add(Goal($"headless {location} at 1/60 s (first battle of the process {firstBattle:0}×)", "≥ 200×", nextBattle, 200, "0×", higher: true));

        // Passing 0 for --soak-minutes skips the soak and its row.
        if (soak > 0)
        {
            var (battles, leaks, slope, heap, fight) = HeadlessProbes.Soak(soak);
            // This verdict joins two conditions, no leaking battle and a heap trend under 0.5 MB
            // per battle, which Goal's single limit cannot express.
            rows.Add(new Row($"soak {soak:0.#} min: {battles} battles of {fight:0} game seconds on average, heap {heap:0} MB, trend {slope:0.000} MB per battle", "nothing left behind, no upward trend",
                $"{leaks} battle(s) left fighters, routines, components or listeners", leaks == 0 && slope < 0.5));
        }

        // Printed before the benchmarks, so the figures can be read while those run, and again
        // after them, below their long output.
        Print(rows);
        if (!args.Contains("--no-bench"))
        {
            // The filter matches all benchmarks, which also keeps the switcher from asking which
            // to run; three iterations after one warm-up keep the runs short.
            var bench = new[] { "--filter", "*", "--iterationCount", "3", "--warmupCount", "1" };
            BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Report).Assembly).Run(bench, Program.Config);
            Print(rows);
        }

        // Missed goals and failed probes do not change the exit code; they show only in the table
        // and on the error stream.
        return 0;
    }

    /// <summary>
    /// The format carries both the number pattern and the unit: 0.834 with "0.00 s" gives "0.83 s",
    /// and 212.4 with "0×" gives "212×". The goal text is more than a label, as its first character
    /// helps to choose the comparison.
    /// </summary>
    private static Row Goal(string measure, string goal, double value, double limit, string format, bool higher = false)
    {
        var unit = format.Contains(' ') ? format[(format.IndexOf(' ') + 1)..] : format.EndsWith('×') ? "×" : "";
        var number = format.Split(' ')[0].TrimEnd('×');
        var text = double.IsNaN(value) ? "not measured" : value.ToString(number, CultureInfo.InvariantCulture) + (unit.Length > 0 ? (unit == "×" ? "×" : " " + unit) : "");
        // NaN is tested first, because comparing it would yield false and read as a miss. After
        // that, higher means at least the limit, a goal starting with "<" is strict, and other
        // wordings, such as "≤" or "0 B", let the limit itself pass.
        bool? met = double.IsNaN(value) ? null : higher ? value >= limit : goal.StartsWith('<') ? value < limit : value <= limit;
        return new Row(measure, goal, text, met);
    }

    private static void Print(List<Row> rows)
    {
        Console.WriteLine();
        Console.WriteLine("| measure | goal | this machine | |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine($"| {r.Measure} | {r.Goal} | {r.Now} | {(r.Met == null ? "" : r.Met.Value ? "met" : "missed")} |");
    }

    /// <summary>Runs this program again with <paramref name="args"/> on a data folder and reads its figures.</summary>
    private static Dictionary<string, double> Child(string dataFolder, params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // When started through the dotnet host, the process path is the host and not this program,
        // so the assembly must come first, ahead of the probe's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Report).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[AppPaths.EnvironmentVariable] = dataFolder;
        // Selects OpenAL Soft's null output, so a probe that plays music needs no sound device.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var child = Process.Start(start)!;
        // Both streams are drained while the child runs. Waiting for its exit first could hang,
        // since a child blocks once a redirected pipe is full.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        // A child gets three minutes, then it is killed with its descendants. The second wait lets
        // the kill finish, as ExitCode can be read only after the process has ended.
        if (!child.WaitForExit(180_000)) child.Kill(true);
        child.WaitForExit();
        // A failure is reported but not thrown: whatever the child printed is still parsed, and
        // callers turn absent keys into NaN.
        if (child.ExitCode != 0) Console.Error.WriteLine($"probe {string.Join(' ', args)} failed ({child.ExitCode}): {errors.Result.Trim()}");
        return ProbeOutput.Read(output.Result);
    }

    /// <summary>
    /// Takes the median key by key, so the figures in one result may come from different runs. A
    /// key absent from some runs is judged on those that have it. Times of 0.9, 1.4 and 1.1 sort to
    /// 0.9, 1.1, 1.4, and index 3 / 2 = 1 picks 1.1; an even count takes the upper middle value.
    /// </summary>
    private static Dictionary<string, double> Median(int runs, Func<Dictionary<string, double>> probe)
    {
        // ToList runs the probes here, one after another. Left lazy, the sequence would start them
        // again on each pass below.
        var all = Enumerable.Range(0, runs).Select(_ => probe()).ToList();
        var keys = all.SelectMany(r => r.Keys).Distinct();
        return keys.ToDictionary(k => k, k =>
        {
            var v = all.Where(r => r.ContainsKey(k)).Select(r => r[k]).OrderBy(x => x).ToList();
            return v.Count == 0 ? double.NaN : v[v.Count / 2];
        });
    }

    /// <summary>
    /// A missing flag, a flag with nothing after it and a value that is not a number all give the
    /// fallback.
    /// </summary>
    private static double Option(string[] args, string name, double fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    /// <summary>
    /// The argument after the flag is taken as it stands; only a missing flag or a missing value
    /// gives the fallback.
    /// </summary>
    private static string OptionText(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
