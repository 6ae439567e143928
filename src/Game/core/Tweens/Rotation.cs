using System.Numerics;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>A steady spin about one axis: <see cref="TweenBase.Period"/> degrees plus <see cref="TweenBase.Speed"/> degrees per second.</summary>
public sealed class Rotation : TweenBase
{
    public Axis Axis = Axis.Z;

    private Vector3 _scale = Vector3.One;

    protected override void OnEnable()
    {
        _scale = Transform.LocalScale;
        base.OnEnable();
    }

    protected override void OnUpdate() => AxisTurn.Write(Transform, Axis, Period + Speed * Elapsed, _scale);
}
