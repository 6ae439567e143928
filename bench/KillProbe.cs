using System.Diagnostics;
using System.Globalization;

namespace Tollivar.Bench;

/// <summary>
/// The store's kill test at a length the test run cannot afford ("--kill-probe 1000"): runs it from the test
/// project with the number of SIGKILLs asked for, and reports how long it took.
/// </summary>
public static class KillProbe
{
    public static int Run(int kills)
    {
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Tollivar.sln"))) root = Path.GetDirectoryName(root);
        if (root == null)
        {
            Console.Error.WriteLine("Tollivar.sln not found above " + AppContext.BaseDirectory);
            return 2;
        }

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, WorkingDirectory = root };
        foreach (var arg in new[] { "test", "tests/Play.Tests/Play.Tests.csproj", "-c", "Release", "--filter", "FullyQualifiedName~KillTests" }) start.ArgumentList.Add(arg);
        start.Environment["TOLLIVAR_KILLS"] = kills.ToString(CultureInfo.InvariantCulture);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Console.WriteLine($"{kills} kills: exit {process.ExitCode} in {watch.Elapsed.TotalSeconds:0.0} s");
        return process.ExitCode;
    }
}
