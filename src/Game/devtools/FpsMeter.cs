using System.Globalization;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The frame-rate rule of the monitor: the mean of the per-frame rates over an interval of real time. Real
/// (unscaled) frame time is used so the rate stays true while game time is paused or slowed.
/// </summary>
public sealed class FpsMeter
{
    public const float NormalRate = 30f;
    public const float WarningRate = 10f;

    private const int CachedLabels = 1000;
    private static readonly string?[] Labels = new string?[CachedLabels];

    private float _accum;
    private int _frames;
    private float _timeleft;

    public FpsMeter(float updateInterval = 0.5f)
    {
        UpdateInterval = updateInterval;
        _timeleft = updateInterval;
    }

    public float UpdateInterval { get; }

    /// <summary>The rate of the last finished interval; NaN before the first.</summary>
    public float Rate { get; private set; } = float.NaN;

    /// <summary>Counts one frame; true when it closed an interval and <see cref="Rate"/> is new.</summary>
    public bool Tick(float unscaledDeltaTime)
    {
        // A frame that took no measurable time has no rate of its own.
        if (!(unscaledDeltaTime > 0f)) return false;
        _timeleft -= unscaledDeltaTime;
        _accum += 1f / unscaledDeltaTime;
        _frames++;
        if (_timeleft > 0f) return false;

        Rate = _accum / _frames;
        _accum = 0f;
        _frames = 0;
        _timeleft = UpdateInterval;
        return true;
    }

    /// <summary>The colour band of a rate; the unrounded rate decides, so 29.6 reads "30 FPS " as a warning.</summary>
    public static FpsLevel LevelOf(float rate) => rate >= NormalRate ? FpsLevel.Normal : rate >= WarningRate ? FpsLevel.Warning : FpsLevel.Critical;

    /// <summary>"{0:F0} FPS "; the common rates are formatted once and reused, so showing a rate allocates nothing.</summary>
    public static string Label(float rate)
    {
        var rounded = Math.Round((double)rate, MidpointRounding.AwayFromZero);
        if (rounded is < 0 or >= CachedLabels || double.IsNaN(rounded)) return Format(rate);
        var index = (int)rounded;
        return Labels[index] ??= Format(rate);
    }

    private static string Format(float rate) => string.Format(CultureInfo.InvariantCulture, "{0:F0} FPS ", rate);
}
