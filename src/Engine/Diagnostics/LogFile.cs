namespace Tollivar.Engine;

/// <summary>
/// The file sink in the data folder: "logs/Tollivar.log" for this run, the previous run's log kept as
/// "Tollivar.1.log" so that a bug report can still include it after the game was started again. Each file is
/// capped (5 MB); a run that writes more moves its older lines to the kept file.
/// </summary>
public static class LogFile
{
    public const string FolderName = "logs";
    public const string FileName = "Tollivar.log";
    public const string KeptFileName = "Tollivar.1.log";

    public static FileLogSink? Current { get; private set; }

    /// <summary>This run's log file, whether or not it could be opened.</summary>
    public static string CurrentPath => Path.Combine(AppPaths.PersistentDataPath, FolderName, FileName);

    /// <summary>Starts writing the log to the data folder; a second call keeps the running sink.</summary>
    public static FileLogSink? Install(long capBytes = FileLogSink.DefaultCapBytes)
    {
        if (Current != null) return Current;
        try
        {
            var folder = Path.Combine(AppPaths.PersistentDataPath, FolderName);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var kept = Path.Combine(folder, KeptFileName);
            if (File.Exists(path)) File.Move(path, kept, true);
            Current = new FileLogSink(path, kept, capBytes);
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
