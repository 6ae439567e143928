using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// One bounce of the object's local position about where it stood when enabled: the wave between the offsets
/// <see cref="From"/> and <see cref="To"/> fades out at <see cref="Dumping"/> per second, then the spring switches
/// itself off and the object is back on its spot.
/// </summary>
public sealed class PositionSpring : TweenBase
{
    public Vector3 From = Vector3.Zero;
    public Vector3 To = new(0f, 10f, 0f);

    /// <summary>How fast the bounce dies away: amplitude lost per second, from 1.</summary>
    public float Dumping = 1f;

    private Vector3 _position;
    private float _amplitude;

    /// <summary>Starts the bounce at full strength again (without restarting its wave).</summary>
    public void Reset() => _amplitude = 1f;

    protected override void OnEnable()
    {
        _position = Transform.LocalPosition;
        base.OnEnable();
        _amplitude = 1f;
    }

    protected override void OnUpdate()
    {
        _amplitude = MathF.Max(0f, _amplitude - Dumping * Time.DeltaTime);
        Transform.LocalPosition = _position + From + (To - From) * (Sin() * _amplitude);
        if (_amplitude <= 0f) Enabled = false;
    }

    protected override void OnDisable() => Transform.LocalPosition = _position;
}
