using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tollivar.Engine;

/// <summary>
/// Desktop analytics: one JSON object per line in "analytics.jsonl" in the data folder. Nothing leaves the machine.
/// Numbers and flags stay JSON numbers and flags, enumeration values are written by name, anything else as text.
/// The file is capped: past <see cref="CapBytes"/> it becomes "analytics.1.jsonl" (replacing the older one) and a
/// new file starts. With <see cref="OnlyService"/> set, the copies the other services receive are not written, so
/// an event the game fans out to several services is in the file once.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string KeptFileName = "analytics.1.jsonl";
    public const long DefaultCapBytes = 5L * 1024 * 1024;

    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _written;
    private bool _failed;

    public JsonLinesAnalyticsSink(string path) => Path = path;

    /// <summary>The one service whose entries are written; null writes every service's.</summary>
    public string? OnlyService { get; set; }

    public long CapBytes { get; init; } = DefaultCapBytes;

    public string KeptPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, KeptFileName);

    public JsonLinesAnalyticsSink() : this(System.IO.Path.Combine(AppPaths.PersistentDataPath, FileName))
    {
    }

    public string Path { get; }

    public void Event(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        Write(service, "event", name, parameters, null);

    public void Error(string service, string message, string stackTrace) =>
        Write(service, "error", message, Array.Empty<KeyValuePair<string, object?>>(), stackTrace);

    /// <summary>The line written for one entry; public so the format can be checked without a file.</summary>
    public static string Format(DateTime utc, string service, string kind, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters, string? stackTrace)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString(kind == "error" ? "error" : "event", name);
            if (kind != "error")
            {
                json.WriteStartArray("parameters");
                foreach (var (key, value) in parameters)
                {
                    json.WriteStartArray();
                    json.WriteStringValue(key);
                    WriteValue(json, value);
                    json.WriteEndArray();
                }

                json.WriteEndArray();
            }

            if (stackTrace != null) json.WriteString("stackTrace", stackTrace);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(string service, string kind, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters, string? stackTrace)
    {
        if (OnlyService != null && !string.Equals(service, OnlyService, StringComparison.Ordinal)) return;
        var line = Format(Clock.UtcNow, service, kind, name, parameters, stackTrace);
        var bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                _writer ??= OpenWriter();
                if (_written > 0 && _written + bytes > CapBytes)
                {
                    _writer.Dispose();
                    _writer = null;
                    File.Move(Path, KeptPath, true);
                    _writer = OpenWriter();
                }

                _writer.WriteLine(line);
                _written += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics are never worth a broken game: report once and stop writing.
                _failed = true;
                Log.Warning($"Analytics file '{Path}' cannot be written: {e.Message}");
            }
        }
    }

    private StreamWriter OpenWriter()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _written = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case string s: json.WriteStringValue(s); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case int or long or short or byte or sbyte or ushort or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong u: json.WriteNumberValue(u); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            case decimal m: json.WriteNumberValue(m); break;
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
