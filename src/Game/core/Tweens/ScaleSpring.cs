using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// One bounce of the object's scale about the scale it had when enabled: the wave between <see cref="From"/> and
/// <see cref="To"/> (factors of that scale) fades out at <see cref="Dumping"/> per second, then the spring switches
/// itself off and the scale is exactly what it was.
/// </summary>
public sealed class ScaleSpring : TweenBase
{
    public float From = 1f;
    public float To = 1.2f;

    /// <summary>How fast the bounce dies away: amplitude lost per second, from 1.</summary>
    public float Dumping = 1f;

    private Vector3 _scale = Vector3.One;
    private float _amplitude;

    /// <summary>Starts the bounce at full strength again (without restarting its wave).</summary>
    public void Reset() => _amplitude = 1f;

    protected override void OnEnable()
    {
        _scale = Transform.LocalScale;
        base.OnEnable();
        _amplitude = 1f;
    }

    protected override void OnUpdate()
    {
        _amplitude = MathF.Max(0f, _amplitude - Dumping * Time.DeltaTime);
        Transform.LocalScale = _scale * (From + (To - From) * Sin() * _amplitude);
        if (_amplitude <= 0f) Enabled = false;
    }

    protected override void OnDisable() => Transform.LocalScale = _scale;
}
