namespace Tollivar.Engine;

/// <summary>Published key/value settings the game reads at start-up (where a newer content file lives, the latest version).</summary>
public interface IRemoteConfig
{
    /// <summary>Raised on the main thread when a fetch has completed, with its origin and every value by key.</summary>
    event Action<ConfigOrigin, IReadOnlyDictionary<string, string>>? FetchCompleted;

    ConfigOrigin Origin { get; }

    /// <summary>The values of the last completed fetch; empty before the first.</summary>
    IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>Starts a fetch; <paramref name="attributes"/> describe the player and the build (they may select values).</summary>
    void Fetch(IReadOnlyDictionary<string, string>? attributes = null);
}
