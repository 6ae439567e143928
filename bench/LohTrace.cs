using System.Diagnostics.Tracing;

namespace Tollivar.Bench;

/// <summary>
/// Every large-object allocation the runtime samples (each one over 85 KB is reported): when, on which thread,
/// how big and of what type, for finding what holds the process's memory.
/// </summary>
internal sealed class LohTrace : EventListener
{
    public readonly List<string> Lines = new();

    public void Print()
    {
        lock (Lines)
            foreach (var line in Lines) Console.WriteLine(line);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null || e.PayloadNames == null) return;
        var kind = e.PayloadNames.IndexOf("AllocationKind");
        var size = e.PayloadNames.IndexOf("ObjectSize");
        var type = e.PayloadNames.IndexOf("TypeName");
        if (kind < 0 || Convert.ToInt32(e.Payload[kind], System.Globalization.CultureInfo.InvariantCulture) != 1) return;
        var bytes = size >= 0 ? Convert.ToInt64(e.Payload[size], System.Globalization.CultureInfo.InvariantCulture) : -1;
        lock (Lines) Lines.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"large {DateTime.Now:HH:mm:ss.fff} thread {e.OSThreadId} {bytes / 1048576.0:0.00} MB {e.Payload[type]}"));
    }
}
