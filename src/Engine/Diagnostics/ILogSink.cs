/*
 * Destination for log lines; Log removes a sink whose Write throws.
 */
namespace Tollivar.Engine;

public interface ILogSink
{
    void Write(string text, string stackTrace, LogType type);
}
