namespace Tollivar.Engine;

/// <summary>Remote configuration under a test's control: fetches are counted and completed by <see cref="Complete"/>.</summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    public event Action<ConfigOrigin, IReadOnlyDictionary<string, string>>? FetchCompleted;

    public ConfigOrigin Origin { get; private set; } = ConfigOrigin.Default;

    public IReadOnlyDictionary<string, string> Values { get; private set; } = Empty;

    public int Fetches { get; private set; }

    public IReadOnlyDictionary<string, string>? LastAttributes { get; private set; }

    public void Fetch(IReadOnlyDictionary<string, string>? attributes = null)
    {
        Fetches++;
        LastAttributes = attributes;
    }

    /// <summary>Completes a fetch at once with the given origin and values.</summary>
    public void Complete(ConfigOrigin origin, IReadOnlyDictionary<string, string> values)
    {
        Origin = origin;
        Values = values;
        FetchCompleted?.Invoke(origin, values);
    }
}
