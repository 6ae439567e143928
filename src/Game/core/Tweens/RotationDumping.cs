using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// A wheel that is pushed and runs down: <see cref="SpeedUp"/> adds speed up to <see cref="TweenBase.Speed"/> (whose
/// sign is the direction), and friction of <see cref="Dumping"/> degrees per second squared slows it to a stop.
/// </summary>
public sealed class RotationDumping : TweenBase
{
    public Axis Axis = Axis.Z;

    /// <summary>Degrees per second lost each second.</summary>
    public float Dumping = 90f;

    private float _speed;
    private float _angle;
    private Vector3 _scale = Vector3.One;

    /// <summary>Degrees per second the wheel turns now.</summary>
    public float CurrentSpeed => _speed;

    public float Angle => _angle;

    public void SpeedUp(float add)
    {
        _speed = Speed > 0 ? MathF.Max(0f, MathF.Min(Speed, _speed + add)) : MathF.Min(0f, MathF.Max(Speed, _speed - add));
    }

    public void Stop() => _speed = 0f;

    protected override void OnEnable()
    {
        _scale = Transform.LocalScale;
        base.OnEnable();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        _speed = Speed > 0 ? MathF.Max(0f, _speed - Dumping * dt) : MathF.Min(0f, _speed + Dumping * dt);
        _angle += _speed * dt;
        if (Axis != Axis.Z) Transform.LocalEulerZ = 0f;
        AxisTurn.Write(Transform, Axis, _angle, _scale);
    }
}
