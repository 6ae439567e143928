namespace Tollivar.Engine;

/// <summary>
/// Where a layer is: its state, the clip's name and length, and the normalised time (1 per pass; it keeps
/// counting past 1, so its whole part is the number of finished passes).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string ClipName, float Length, float NormalizedTime, bool Loop, float Speed)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
