using System.Numerics;

namespace Assets.Quorvale.Scripts.Common.Tweens;

/// <summary>
/// A sway about one axis, between <see cref="From"/> and <see cref="To"/> degrees from the angle the object had
/// when enabled, along the wave of <see cref="TweenBase.Sin"/>, for as long as it is enabled. Disabling it puts the
/// object back at that angle.
/// </summary>
public sealed class RotationSpring : TweenBase
{
    public Axis Axis = Axis.Z;
    public float From = -5f;
    public float To = 5f;

    private float _rotation;
    private Vector3 _scale = Vector3.One;

    protected override void OnEnable()
    {
        _rotation = AxisTurn.Read(Transform, Axis);
        _scale = Transform.LocalScale;
        base.OnEnable();
    }

    protected override void OnUpdate() => AxisTurn.Write(Transform, Axis, _rotation + From + (To - From) * Sin(), _scale);

    protected override void OnDisable()
    {
        if (Axis == Axis.Z) Transform.LocalEulerZ = _rotation;
        else AxisTurn.Settle(Transform, Axis, _scale);
    }
}
