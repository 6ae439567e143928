using System.Globalization;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// The one door for analytics. Every event reaches three services, in this order: the engine's analytics (name and
/// values unchanged), the event-and-error reporting (the same), and the parameter-list analytics (points in the name
/// turned into underscores, values as text). Errors reach the first two. All of them end in the platform's
/// analytics sink, which on the desktop is a local file.
/// </summary>
public static class Events
{
    public const string EngineAnalytics = "EngineAnalytics";
    public const string EventReporting = "EventReporting";
    public const string ParameterAnalytics = "ParameterAnalytics";

    public static void Event(string eventName) => Event(eventName, new Dictionary<string, object?>());

    // On the desktop the three services end in one local file: it keeps the engine service's copy, which carries
    // every event and error whole, so each is written once.
    private static IAnalyticsSink Sink
    {
        get
        {
            var sink = PlatformServices.Analytics;
            if (sink is JsonLinesAnalyticsSink { OnlyService: null } file) file.OnlyService = EngineAnalytics;
            return sink;
        }
    }

    public static void Event(string eventName, string paramName, object? paramValue) =>
        Event(eventName, new Dictionary<string, object?> { { paramName, paramValue } });

    /// <summary>A name given twice is the caller's fault: <see cref="ArgumentException"/>, nothing sent.</summary>
    public static void Event(string eventName, string paramName1, object? paramValue1, string paramName2, object? paramValue2) =>
        Event(eventName, new Dictionary<string, object?> { { paramName1, paramValue1 }, { paramName2, paramValue2 } });

    /// <summary>Names and values alternately; an odd count fails (<see cref="IndexOutOfRangeException"/>) before anything is sent.</summary>
    public static void Event(string eventName, params object?[] data)
    {
        var eventData = new Dictionary<string, object?>();
        for (var i = 0; i < data.Length; i += 2)
        {
            var name = data[i]?.ToString() ?? "";
            eventData.Add(name, data[i + 1]);
        }

        Event(eventName, eventData);
    }

    /// <summary>Takes a map of any value type (object or object?), in the map's order.</summary>
    public static void Event<TValue>(string eventName, Dictionary<string, TValue> eventData)
    {
        var sink = Sink;
        var parameters = new List<KeyValuePair<string, object?>>(eventData.Count);
        foreach (var (key, value) in eventData) parameters.Add(new KeyValuePair<string, object?>(key, value));
        sink.Event(EngineAnalytics, eventName, parameters);
        sink.Event(EventReporting, eventName, parameters);

        var texts = new List<KeyValuePair<string, object?>>(parameters.Count);
        foreach (var (key, value) in parameters) texts.Add(new KeyValuePair<string, object?>(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        sink.Event(ParameterAnalytics, eventName.Replace(".", "_"), texts);
    }

    public static void Error(string message, string stackTrace)
    {
        var sink = Sink;
        sink.Event(EngineAnalytics, "Error", new KeyValuePair<string, object?>[] { new("Message", message), new("StackTrace", stackTrace) });
        sink.Error(EventReporting, message, stackTrace);
    }

    public static void UnexpectedBehaviour(string description, string stackTrace) =>
        Event("UnexpectedBehaviour", "Description", description, "StackTrace", stackTrace);

    /// <summary>Only reports; the caller opens the address itself.</summary>
    public static void OpenURL(string url, string source) => Event("OpenURL", "URL", url, "Source", source);
}
