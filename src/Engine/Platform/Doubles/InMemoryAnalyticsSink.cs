/*
 * Events and errors share one list, told apart by IsError, so their relative order across services
 * survives.
 */
namespace Tollivar.Engine;

/// <summary>Keeps everything the analytics services received, in order, for tests to read.</summary>
public sealed class InMemoryAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEntry> Entries { get; } = new();

    /// <summary>
    /// Evaluated lazily: a kept result also shows entries added before it is enumerated.
    /// </summary>
    public IEnumerable<AnalyticsEntry> Of(string service) => Entries.Where(e => e.Service == service);

    /// <summary>
    /// ToList copies the parameters, so a caller reusing its list cannot alter the entry.
    /// </summary>
    public void Event(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        Entries.Add(new AnalyticsEntry(service, false, name, parameters.ToList(), ""));

    public void Error(string service, string message, string stackTrace) =>
        Entries.Add(new AnalyticsEntry(service, true, message, Array.Empty<KeyValuePair<string, object?>>(), stackTrace));
}
