namespace Tollivar.Engine;

/// <summary>
/// Where analytics end up. The game reports through several services; each call names the service so that one
/// sink can keep what every service received.
/// </summary>
public interface IAnalyticsSink
{
    void Event(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);

    void Error(string service, string message, string stackTrace);
}
