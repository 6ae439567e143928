using System.Globalization;
using System.Text;
using Tollivar.Engine;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// What a child scenario tells its test: key=value lines appended and flushed at once, so a parent that kills the
/// child mid-run still reads everything written before the kill.
/// </summary>
public sealed class ChildReport : IDisposable
{
    private readonly StreamWriter _writer;

    public ChildReport(string path, string[] arguments)
    {
        Path = path;
        Arguments = arguments;
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public string Path { get; }

    /// <summary>The arguments the test passed after the scenario's name.</summary>
    public string[] Arguments { get; }

    /// <summary>Errors and exceptions logged by the engine during the run.</summary>
    public List<string> Errors { get; } = new();

    public void Set(string key, object? value)
    {
        if (key.Contains('=') || key.Contains('\n')) throw new ArgumentException("A report key holds neither '=' nor a line break: " + key);
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        _writer.WriteLine(key + "=" + text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal));
    }

    /// <summary>Saves the frame as a PNG in the tests' screenshot folder and reports its path under "shot.{name}".</summary>
    public string Screenshot(string name, Texture frame)
    {
        var path = PlayTestSetup.ScreenshotPath(name.EndsWith(".png", StringComparison.Ordinal) ? name : name + ".png");
        File.WriteAllBytes(path, PngEncoder.Encode(frame));
        Set("shot." + System.IO.Path.GetFileNameWithoutExtension(path), path);
        return path;
    }

    public void Dispose() => _writer.Dispose();
}
