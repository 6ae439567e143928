namespace Tollivar.Play.Tests.Child;

/// <summary>
/// Hands out X display numbers for the children's own virtual displays. xvfb-run's own search for a free number
/// races when several children start at once, so numbers come from here: a counter from a start of its own per
/// test process, skipping any number a running server holds.
/// </summary>
internal static class DisplayNumbers
{
    private const int First = 200;
    private const int Span = 3000;
    private static readonly object Gate = new();
    private static int _next = First + Random.Shared.Next(Span);

    public static int Next()
    {
        lock (Gate)
        {
            for (var tries = 0; tries < Span; tries++)
            {
                var number = _next;
                _next = First + (_next - First + 1) % Span;
                if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return number;
            }

            throw new InvalidOperationException("Every display number from " + First + " on is taken.");
        }
    }

    /// <summary>True when the output says the server could not start because the number was taken after all.</summary>
    public static bool WasTaken(string output) =>
        output.Contains("already active", StringComparison.Ordinal) || output.Contains("Xvfb failed to start", StringComparison.Ordinal);
}
