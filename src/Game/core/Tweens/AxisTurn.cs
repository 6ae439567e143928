using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// Turning a flat object about one axis. Objects lie in the screen's plane and turn freely about the depth axis;
/// a turn about X or Y is what an orthographic camera would show of it: the object narrows along the other screen
/// axis by the cosine of the angle (a coin flipping about Y). Such a turn has no stored angle, so reading it gives 0
/// and writing it needs the scale the object rests at.
/// </summary>
internal static class AxisTurn
{
    public static float Read(Transform transform, Axis axis) => axis == Axis.Z ? transform.LocalEulerZ : 0f;

    public static void Write(Transform transform, Axis axis, float degrees, Vector3 restScale)
    {
        switch (axis)
        {
            case Axis.Z:
                transform.LocalEulerZ = degrees;
                break;
            case Axis.X:
                transform.LocalScale = restScale with { Y = restScale.Y * MathF.Cos(degrees * (MathF.PI / 180f)) };
                break;
            default:
                transform.LocalScale = restScale with { X = restScale.X * MathF.Cos(degrees * (MathF.PI / 180f)) };
                break;
        }
    }

    /// <summary>Takes a turn about X or Y back to the rest scale; a turn about Z is left to the caller.</summary>
    public static void Settle(Transform transform, Axis axis, Vector3 restScale)
    {
        if (axis != Axis.Z) transform.LocalScale = restScale;
    }
}
