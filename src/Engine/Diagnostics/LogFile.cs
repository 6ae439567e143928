namespace Tollivar.Engine;

/// <summary>
/// The file sink in the data folder: "Logs/log.txt" for this run, the previous run's log kept as "log.prev.txt"
/// so that a crash report can still be read after the game was started again.
/// </summary>
public static class LogFile
{
    public static FileLogSink? Current { get; private set; }

    /// <summary>Starts writing the log to the data folder; a second call keeps the running sink.</summary>
    public static FileLogSink? Install()
    {
        if (Current != null) return Current;
        try
        {
            var folder = Path.Combine(AppPaths.PersistentDataPath, "Logs");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "log.txt");
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.prev.txt"), true);
            Current = new FileLogSink(path);
            Log.AddSink(Current);
            return Current;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game runs on without a log file; the console still has everything.
            Log.Warning($"The log file could not be opened: {e.Message}");
            return null;
        }
    }

    public static void Reset()
    {
        if (Current == null) return;
        Log.RemoveSink(Current);
        Current.Dispose();
        Current = null;
    }
}
