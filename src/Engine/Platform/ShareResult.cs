namespace Tollivar.Engine;

/// <summary>Where the shared file ended up for the player (null when nothing was shared), or why it failed.</summary>
public sealed record ShareResult(string? SharedPath, string? Error)
{
    public bool Shared => SharedPath != null;

    public static ShareResult Failed(string error) => new(null, error);
}
