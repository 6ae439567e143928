namespace Tollivar.Engine;

/// <summary>One thing a service received: an event with its parameters, or an error with its stack trace.</summary>
public sealed record AnalyticsEntry(string Service, bool IsError, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters, string StackTrace);
