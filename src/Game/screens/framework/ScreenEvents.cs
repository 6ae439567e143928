using System.Globalization;
using Assets.Quorvale.Scripts.Service;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Analytics events of screens: source + "." + name, and during a first run the "FirstLaunch." copy plus a
/// "FirstLaunch.Unique." copy sent once per distinct key in this run.
/// </summary>
public static class ScreenEvents
{
    public const string FirstLaunchPrefix = "FirstLaunch.";
    public const string UniquePrefix = "FirstLaunch.Unique.";

    private static readonly List<int> Hashes = new();

    /// <summary>Tells whether this run started without a stored profile; the start-up component by default.</summary>
    public static Func<bool> IsFirstLaunch { get; set; } = () => Engine.FirstLaunch;

    public static void Send(string source, string eventName, BaseInterface.EventType eventType)
    {
        var name = source + "." + eventName;
        Events.Event(name);
        if (eventType != BaseInterface.EventType.FirstLaunch || !IsFirstLaunch()) return;
        Events.Event(FirstLaunchPrefix + name);
        var unique = UniquePrefix + name;
        if (Record(unique)) Events.Event(unique);
    }

    public static void Send(string source, string eventName, string paramName, object? paramValue, BaseInterface.EventType eventType)
    {
        var name = source + "." + eventName;
        Events.Event(name, paramName, paramValue);
        if (eventType != BaseInterface.EventType.FirstLaunch || !IsFirstLaunch()) return;
        Events.Event(FirstLaunchPrefix + name, paramName, paramValue);
        var unique = UniquePrefix + name;
        var key = string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", unique, paramName, paramValue);
        if (Record(key)) Events.Event(unique, paramName, paramValue);
    }

    public static void Send(string source, string eventName, string paramName1, object? paramValue1, string paramName2, object? paramValue2) =>
        Events.Event(source + "." + eventName, paramName1, paramValue1, paramName2, paramValue2);

    public static void Reset()
    {
        Hashes.Clear();
        IsFirstLaunch = () => Engine.FirstLaunch;
    }

    // Only hashes are kept: the keys can carry any parameter value, and a run opens screens many times over.
    private static bool Record(string key)
    {
        var hash = StableHash(key);
        if (Hashes.Contains(hash)) return false;
        Hashes.Add(hash);
        return true;
    }

    /// <summary>FNV-1a over the UTF-16 code units: the same in every run, unlike the runtime's string hash.</summary>
    private static int StableHash(string text)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
