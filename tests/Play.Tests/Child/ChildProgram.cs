/*
 * Runs one named scenario against a live desktop host and tells the parent process the outcome
 * through a report file and the exit code. Main opens the report, finds the scenario by
 * reflection, hooks the log, registers the scenes and lets the scenario prepare before the host is
 * built. The host then calls back each frame to advance the scenario's script by one step, and the
 * end of the script closes the host.
 */
using System.Globalization;
using System.Reflection;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// The entry point of the test assembly when it is started as a program: "--child Name --report path [args]" runs
/// one <see cref="IChildScenario"/> in a real window of this process. The test runner never calls it.
/// </summary>
public static class ChildProgram
{
    public const string ChildSwitch = "--child";
    public const string ReportSwitch = "--report";

    public static int Main(string[] args)
    {
        // Tested first because the saver form has only two arguments and the length check below
        // would refuse it.
        if (args.Length == 2 && args[0] == SaverProgram.Switch) return SaverProgram.Run(args[1]);
        if (args.Length < 4 || args[0] != ChildSwitch || args[2] != ReportSwitch)
        {
            Console.Error.WriteLine("usage: Play.Tests --child <scenario> --report <file> [arguments]");
            return 2;
        }

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        using var report = new ChildReport(args[3], args[4..]);
        // ChildWindow starts xvfb-run, not this process, so it needs this id to signal the game
        // itself.
        report.Set("pid", Environment.ProcessId);
        var scenario = Find(args[1]);
        if (scenario == null)
        {
            report.Set("failure", "no scenario named " + args[1]);
            return 3;
        }

        Log.AddSink(new ConsoleLogSink());
        Log.MessageReceived += (text, stack, type) =>
        {
            // Relies on LogType ordering its values by severity, with Error and anything above it
            // reported.
            if (type < LogType.Error) return;
            report.Errors.Add(text);
            report.Set("error", text + (string.IsNullOrEmpty(stack) ? "" : " | " + stack.Split('\n')[0]));
        };
        GameScenes.Register();
        var finished = false;
        try
        {
            scenario.Prepare(report);
            IEnumerator<int>? script = null;
            using var host = new DesktopHost(new DesktopHostOptions
            {
                FirstScene = scenario.FirstScene,
                Width = scenario.Width,
                Height = scenario.Height,
                TimeLimitSeconds = scenario.TimeLimitSeconds,
                ReadDevices = scenario.ReadDevices,
                OpenAudio = scenario.OpenAudio,
                GameControlsWindow = scenario.GameControlsWindow,
                PerFrame = h =>
                {
                    // The script is an iterator: it receives the live host on its first step.
                    script ??= scenario.Run(h, report).GetEnumerator();
                    // A yield ends the step until the next frame, and the yielded number is
                    // ignored.
                    if (script.MoveNext()) return;
                    finished = true;
                    h.Exit();
                },
            });
            host.Run();
        }
        catch (Exception e)
        {
            report.Set("failure", e.GetType().Name + ": " + e.Message + " | " + e.StackTrace?.Split('\n').FirstOrDefault()?.Trim());
            return 1;
        }

        report.Set("finished", finished);
        // Code 4 means the host stopped before the script ran out, so "finished" is reported as
        // False.
        return finished ? 0 : 4;
    }

    internal static IChildScenario? Find(string name)
    {
        foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
        {
            // Activator needs a concrete type with a public parameterless constructor; other types
            // are passed over. Name is an instance member, so candidates are created until one
            // matches exactly.
            if (type.IsAbstract || !typeof(IChildScenario).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var scenario = (IChildScenario)Activator.CreateInstance(type)!;
            if (scenario.Name == name) return scenario;
        }

        return null;
    }
}
