namespace Tollivar.Engine;

/// <summary>Appends the log to a text file, flushed per line so a crash keeps everything before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly object _gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        Path = path;
    }

    public string Path { get; }

    public void Write(string text, string stackTrace, LogType type)
    {
        lock (_gate)
        {
            _writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            _writer.Write(' ');
            _writer.Write(type.ToString());
            _writer.Write(' ');
            _writer.WriteLine(text);
            if (stackTrace.Length > 0 && type >= LogType.Error) _writer.WriteLine(stackTrace);
        }
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
