namespace Tollivar.Engine;

/// <summary>Where the values of a completed configuration fetch came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was fetched: the game's built-in defaults stand.</summary>
    Default,

    /// <summary>Values kept from an earlier fetch.</summary>
    Cached,

    /// <summary>Values freshly published for this run.</summary>
    Remote,
}
