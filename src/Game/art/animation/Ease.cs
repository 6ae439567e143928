namespace Assets.Quorvale.Scripts.Art;

/// <summary>Small timing curves for pose functions (all take and give 0..1 unless noted).</summary>
public static class Ease
{
    public static float InOut(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static float Out(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>0 before <paramref name="a"/>, 1 after <paramref name="b"/>, eased between.</summary>
    public static float Span(float t, float a, float b) => b <= a ? (t >= b ? 1 : 0) : InOut(Math.Clamp((t - a) / (b - a), 0, 1));

    /// <summary>A smooth loop: −1..1 over one pass, starting at 0.</summary>
    public static float Wave(float t, float phase = 0) => MathF.Sin((t + phase) * MathF.Tau);

    /// <summary>0 at both ends, 1 in the middle.</summary>
    public static float Arc(float t) => MathF.Sin(Math.Clamp(t, 0, 1) * MathF.PI);
}
