using System.Numerics;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// A damped spring on its object's scale: <see cref="Kick"/> squashes it wide and low, and it settles back through
/// a few shrinking wobbles. Animation poses never touch this object, so the two never fight.
/// </summary>
public sealed class ScaleSpring : Component
{
    public float Stiffness = 260f;
    public float Damping = 14f;

    /// <summary>The stretch a kick starts with: 0.12 makes the figure 12 % wider and 12 % lower at first.</summary>
    public float Impulse = 0.12f;

    private float _offset;
    private float _velocity;

    public bool Settled => _offset == 0 && _velocity == 0;

    public void Kick()
    {
        _offset = Impulse;
        _velocity = 0;
        Apply();
    }

    /// <summary>Moves the spring on by <paramref name="dt"/> seconds (small fixed steps, so big frames stay stable).</summary>
    public void Step(float dt)
    {
        if (Settled) return;
        while (dt > 0)
        {
            var h = MathF.Min(dt, 1f / 120f);
            var accel = -Stiffness * _offset - Damping * _velocity;
            _velocity += accel * h;
            _offset += _velocity * h;
            dt -= h;
        }

        if (MathF.Abs(_offset) < 0.0005f && MathF.Abs(_velocity) < 0.01f) _offset = _velocity = 0;
        Apply();
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void Apply() => Transform.LocalScale = new Vector3(1 + _offset, 1 - _offset, 1);
}
