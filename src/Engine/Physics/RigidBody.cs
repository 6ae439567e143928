using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Physics-lite for things that fall, fly and bounce (dropped loot, thrown bombs, knocked-back props): velocity
/// under gravity with drag, impulses, and an optional ground line at a world height that stops, bounces and
/// slows the body. Integrated in fixed sub-steps, so a slow frame lands the body where a fast one would.
/// </summary>
public sealed class RigidBody : Component
{
    private const float SubStep = 1f / 120f;

    public Vector2 Velocity { get; set; }

    public float Mass { get; set; } = 1f;

    public float GravityScale { get; set; } = 1f;

    /// <summary>Fraction of velocity lost per second in the air.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>World height of the ground the body cannot sink below, or null for none.</summary>
    public float? GroundY { get; set; }

    /// <summary>Share of the downward speed kept as upward speed on landing (0 stops dead, 1 bounces forever).</summary>
    public float Bounciness { get; set; } = 0.3f;

    /// <summary>Share of the sideways speed lost per second while on the ground.</summary>
    public float GroundFriction { get; set; } = 4f;

    /// <summary>Below this landing speed the body settles instead of bouncing.</summary>
    public float RestSpeed { get; set; } = 0.5f;

    /// <summary>Moved by code only: no gravity, impulses or ground.</summary>
    public bool IsKinematic { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Raised on every touch-down with the downward speed at impact.</summary>
    public event Action<RigidBody, float>? Landed;

    public void AddImpulse(Vector2 impulse)
    {
        if (IsKinematic) return;
        Velocity += impulse / MathF.Max(Mass, 1e-6f);
        if (impulse.Y > 0) IsGrounded = false;
    }

    public void AddForce(Vector2 force, float dt) => AddImpulse(force * dt);

    protected override void Update() => Simulate(Time.DeltaTime);

    public void Simulate(float dt)
    {
        if (IsKinematic || dt <= 0 || float.IsNaN(dt)) return;
        var steps = Math.Min((int)MathF.Ceiling(dt / SubStep), 240);
        var h = dt / steps;
        var position = Transform.Position;
        var p = new Vector2(position.X, position.Y);
        var rotation = Transform.EulerZ;
        for (var i = 0; i < steps; i++)
        {
            var v = Velocity;
            if (!IsGrounded) v += Physics.Gravity * GravityScale * h;
            if (Drag > 0) v *= MathF.Max(0, 1 - Drag * h);
            if (IsGrounded) v.X *= MathF.Max(0, 1 - GroundFriction * h);
            p += v * h;
            rotation += AngularVelocity * h;
            if (GroundY is { } ground && p.Y <= ground && v.Y <= 0)
            {
                p.Y = ground;
                var impact = -v.Y;
                if (!IsGrounded && impact > 0) Landed?.Invoke(this, impact);
                if (impact * Bounciness > RestSpeed)
                {
                    v.Y = impact * Bounciness;
                    IsGrounded = false;
                }
                else
                {
                    v.Y = 0;
                    IsGrounded = true;
                    AngularVelocity *= MathF.Max(0, 1 - GroundFriction * h);
                }
            }
            else if (GroundY == null || p.Y > GroundY.Value + 1e-4f)
            {
                IsGrounded = false;
            }

            Velocity = v;
        }

        Transform.Position = new Vector3(p, position.Z);
        if (AngularVelocity != 0) Transform.EulerZ = rotation;
    }
}
