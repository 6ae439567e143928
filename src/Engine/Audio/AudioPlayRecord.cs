namespace Tollivar.Engine;

/// <summary>
/// What one start of a sound was: which clip, from which source, how loud (source volume times one-shot scale,
/// before the master volume), at what pitch, and when (unscaled engine time).
/// </summary>
public readonly record struct AudioPlayRecord(
    string ClipName,
    string SourceName,
    float Volume,
    float Pitch,
    bool Loop,
    bool OneShot,
    float Time);
