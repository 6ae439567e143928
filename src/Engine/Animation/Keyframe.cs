namespace Tollivar.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: the value at a time and the slopes with which the curve arrives
/// (<see cref="InTangent"/>) and leaves (<see cref="OutTangent"/>). An infinite slope holds the value as a step.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
