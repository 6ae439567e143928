using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>Shows the frame rate as a coloured label while its object is shown; hidden from the start.</summary>
public sealed class FpsMonitor : Component
{
    public float UpdateInterval = 0.5f;
    public Text? Text;
    public Color ColorNormal = new(0.35f, 1f, 0.35f);
    public Color ColorWarning = new(1f, 0.85f, 0.2f);
    public Color ColorCritical = new(1f, 0.3f, 0.25f);

    private FpsMeter? _meter;

    /// <summary>The rate measured last, by any monitor.</summary>
    public static float Fps { get; private set; }

    public static void Reset() => Fps = 0f;

    public Color ColorOf(FpsLevel level) => level switch
    {
        FpsLevel.Normal => ColorNormal,
        FpsLevel.Warning => ColorWarning,
        _ => ColorCritical,
    };

    protected override void Start()
    {
        _meter = new FpsMeter(UpdateInterval);
        // It measures only while something shows it.
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_meter == null || !_meter.Tick(Time.UnscaledDeltaTime)) return;
        var rate = _meter.Rate;
        Fps = rate;
        if (Text == null) return;
        Text.Value = FpsMeter.Label(rate);
        Text.Color = ColorOf(FpsMeter.LevelOf(rate));
    }
}
