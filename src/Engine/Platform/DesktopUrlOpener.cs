using System.Diagnostics;

namespace Tollivar.Engine;

/// <summary>
/// Opens addresses with the system's handler (xdg-open, open, explorer). The address travels as one argument of
/// that program, never through a command shell, so no character in it can start anything else.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<string, string> _launch;

    public DesktopUrlOpener() : this(Launch)
    {
    }

    /// <summary><paramref name="launch"/> gets the program and its one argument; tests pass a recorder.</summary>
    public DesktopUrlOpener(Action<string, string> launch) => _launch = launch;

    public static string Handler =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (!WebAddressPolicy.IsOpenable(url, out var uri))
        {
            Log.Warning($"Address not opened (only http, https and mailto): {url}");
            return false;
        }

        try
        {
            _launch(Handler, uri!.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Address could not be opened ({Handler}: {e.Message}): {uri!.AbsoluteUri}");
            return false;
        }
    }

    /// <summary>Starts <paramref name="program"/> with one argument, no shell in between.</summary>
    internal static void Launch(string program, string argument)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
    }
}
