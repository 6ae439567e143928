using System.Globalization;

namespace Tollivar.Engine;

/// <summary>
/// Appends the log to a text file, flushed per line so a crash keeps everything before it. A file that reaches its
/// cap moves aside to the kept name and a fresh one starts, so a chatty run never fills the disk and the newest
/// lines are always there.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultCapBytes = 5L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string? _keptPath;
    private StreamWriter? _writer;
    private long _written;

    public FileLogSink(string path, string? keptPath = null, long capBytes = DefaultCapBytes)
    {
        if (capBytes <= 0) throw new ArgumentOutOfRangeException(nameof(capBytes), "A log file needs a positive size cap.");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        Path = path;
        _keptPath = keptPath;
        CapBytes = capBytes;
        Open();
    }

    public string Path { get; }

    public long CapBytes { get; }

    public void Write(string text, string stackTrace, LogType type)
    {
        var line = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + type + " " + text + Environment.NewLine;
        if (stackTrace.Length > 0 && type >= LogType.Error) line += stackTrace + Environment.NewLine;
        lock (_gate)
        {
            if (_writer == null) return;
            var bytes = _writer.Encoding.GetByteCount(line);
            if (_written > 0 && _written + bytes > CapBytes) Rotate();
            // A single line over the cap is cut rather than let the file grow past it.
            if (bytes > CapBytes) line = line[..(int)Math.Min(line.Length, CapBytes / 4)] + Environment.NewLine;
            _writer.Write(line);
            _written += _writer.Encoding.GetByteCount(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _written = stream.Length;
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        if (_keptPath != null) File.Move(Path, _keptPath, true);
        else File.Delete(Path);
        Open();
    }
}
