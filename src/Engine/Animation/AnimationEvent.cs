namespace Tollivar.Engine;

/// <summary>A named event a clip raises when its playback passes <see cref="Time"/> (normalised, 0 to 1).</summary>
public readonly record struct AnimationEvent(string Name, float Time);
