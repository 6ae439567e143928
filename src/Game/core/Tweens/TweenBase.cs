using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// A looping motion carried by the object it moves (a pulse, a sway, a spin): it animates every frame while enabled
/// and stops when disabled. Its running time restarts at each enable unless <see cref="SaveState"/> keeps it, so a
/// re-enabled motion starts from its first pose.
/// </summary>
public class TweenBase : Component
{
    /// <summary>Radians of the wave per second (for spins: degrees per second).</summary>
    public float Speed = 1f;

    /// <summary>Phase of the wave in degrees (for spins: the starting angle).</summary>
    public float Period;

    /// <summary>Starts at a random phase, so a row of equal objects does not move in step.</summary>
    public bool RandomPeriod;

    public bool SaveState;

    private float _time;

    /// <summary>Seconds of game time this motion has run.</summary>
    public float Elapsed
    {
        get => _time;
        protected set => _time = value;
    }

    /// <summary>A wave from 0 to 1: 0.5 at phase 0, 1 at phase 90.</summary>
    public float Sin() => (MathF.Sin(Speed * _time + Period * (MathF.PI / 180f)) + 1f) / 2f;

    protected override void Start()
    {
        if (RandomPeriod) Period = CRandom.Next(360);
    }

    protected override void OnEnable()
    {
        if (!SaveState) _time = 0f;
    }

    protected override void Update()
    {
        OnUpdate();
        _time += Time.DeltaTime;
    }

    protected virtual void OnUpdate()
    {
    }
}
