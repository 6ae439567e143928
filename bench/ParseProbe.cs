using System.Diagnostics;
using Assets.Quorvale.Scripts;

namespace Tollivar.Bench;

/// <summary>The built-in parameter record read in a fresh process (reader and record code not yet compiled), then again.</summary>
public static class ParseProbe
{
    public static int Run()
    {
        var watch = Stopwatch.StartNew();
        var first = GameParamsFile.LoadBuiltIn();
        var cold = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        var second = GameParamsFile.LoadBuiltIn();
        var warm = watch.Elapsed.TotalMilliseconds;
        ProbeOutput.Write("cold.ms", cold);
        ProbeOutput.Write("warm.ms", warm);
        return first.Items.Count == second.Items.Count ? 0 : 1;
    }
}
