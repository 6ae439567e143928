using System.Diagnostics;

namespace Tollivar.Engine;

/// <summary>
/// The one log of the process. Every line goes to <see cref="MessageReceived"/> (the developer console and the
/// error dialog listen there) and to the installed sinks. Logging never throws: a failing sink is dropped.
/// </summary>
public static class Log
{
    public delegate void MessageHandler(string text, string stackTrace, LogType type);

    /// <summary>Raised on the thread that logged, for every message of every level.</summary>
    public static event MessageHandler? MessageReceived;

    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static void Info(string text) => Write(text, string.Empty, LogType.Log);

    public static void Warning(string text) => Write(text, string.Empty, LogType.Warning);

    public static void Error(string text) => Write(text, new StackTrace(1, false).ToString(), LogType.Error);

    public static void Exception(Exception exception)
    {
        var text = exception.GetType().Name + ": " + exception.Message;
        Write(text, exception.StackTrace ?? string.Empty, LogType.Exception);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>Drops every listener and sink; tests start from a silent log.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            foreach (var sink in Sinks) (sink as IDisposable)?.Dispose();
            Sinks.Clear();
        }
        MessageReceived = null;
    }

    private static void Write(string text, string stackTrace, LogType type)
    {
        ILogSink[] sinks;
        lock (Gate) sinks = Sinks.Count == 0 ? Array.Empty<ILogSink>() : Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(text, stackTrace, type);
            }
            catch
            {
                RemoveSink(sink);
            }
        }

        var handlers = MessageReceived;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((MessageHandler)handler)(text, stackTrace, type);
            }
            catch
            {
                // A listener that fails must not turn one log line into a crash loop.
            }
        }
    }
}
