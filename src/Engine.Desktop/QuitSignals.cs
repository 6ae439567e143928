using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The system's requests to end (SIGTERM from a shutdown or a task manager, SIGHUP when the terminal goes, SIGINT
/// from Ctrl+C) end the game the way closing its window does: the loop finishes its frame and the quit save runs.
/// A second request while the first is under way is not held back, so a stuck game can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    /// <summary>Signals received so far (the first asks to quit; later ones end the process at once).</summary>
    public int Received => _received;

    public static QuitSignals Install()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // Windows has no SIGHUP; the others still count.
            }
        }

        return signals;
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received: the game saves and quits.");
        Application.Quit();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
