/*
 * Sends plain log lines to standard output and other types, prefixed like "[Warning]", to standard
 * error; only exceptions print their stack trace.
 */
namespace Tollivar.Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string text, string stackTrace, LogType type)
    {
        var writer = type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(type == LogType.Log ? text : $"[{type}] {text}");
        if (type == LogType.Exception && stackTrace.Length > 0) writer.WriteLine(stackTrace);
    }
}
