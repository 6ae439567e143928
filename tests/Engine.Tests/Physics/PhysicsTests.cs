/*
 * Checks collider queries and the simple rigid body against results worked out by hand. The query
 * tests put shapes into the scene with Place, step the loop once, then ask Engine.Physics about
 * points or rays. The body tests need no colliders: they call Simulate directly and read position
 * and velocity back. Engine.Physics is shared state, so the constructor resets it first.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests.Physics;

public class PhysicsTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts without colliders left by
    /// another.
    /// </summary>
    public PhysicsTests() => Engine.Physics.Reset();

    /// <summary>
    /// The transform is set before the collider is added, and setup runs last to shape it. A
    /// negative scaleX mirrors the object. The returned collider is the instance that queries are
    /// expected to hand back.
    /// </summary>
    private static T Place<T>(string name, Vector2 at, Action<T>? setup = null, float rotation = 0, float scaleX = 1) where T : Collider, new()
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalEulerZ = rotation;
        o.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        var c = o.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    [Theory]
    [InlineData(0.9f, 0.4f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0f, 0.99f, true)]
    [InlineData(0f, 1.01f, false)]
    public void Box_point_queries_follow_the_transform(float x, float y, bool inside)
    {
        // A 2 x 2 box at X 10 covers 9 to 11 across and -1 to 1 up. The test data are offsets from
        // its centre, so 0.99 is just inside and 1.01 just outside.
        Place<BoxCollider>("Box", new Vector2(10, 0), b => b.Size = new Vector2(2, 2));
        EngineLoop.Step(0.01f);
        Assert.Equal(inside, Engine.Physics.OverlapPoint(new Vector2(10 + x, y)) != null);
    }

    [Fact]
    public void Rotated_mirrored_and_offset_shapes_answer_in_their_own_space()
    {
        // A 4 x 1 box turned upright, and a circle offset to the right of a mirrored object (so it sits on the left).
        Place<BoxCollider>("Upright", Vector2.Zero, b => b.Size = new Vector2(4, 1), rotation: 90);
        var circle = Place<CircleCollider>("Mirrored", new Vector2(10, 0), c => { c.Radius = 0.5f; c.Offset = new Vector2(1, 0); }, scaleX: -1);
        EngineLoop.Step(0.01f);
        // After the quarter turn the long side runs along Y, reaching 2 up and down but only 0.5
        // to each side. An unrotated box would give the opposite answers here and on the next
        // line.
        Assert.NotNull(Engine.Physics.OverlapPoint(new Vector2(0, 1.9f)));
        Assert.Null(Engine.Physics.OverlapPoint(new Vector2(1.9f, 0)));
        // The offset is mirrored along with the object: 10 + 1 · -1 = 9. The point at 11 is where
        // the circle would be without mirroring.
        Assert.Same(circle, Engine.Physics.OverlapPoint(new Vector2(9, 0)));
        Assert.Null(Engine.Physics.OverlapPoint(new Vector2(11, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, true)] // centre
    [InlineData(0f, 0.95f, true)] // inside the top cap
    [InlineData(0.24f, 0.74f, true)] // on the straight part
    [InlineData(0.24f, 0.95f, false)] // the corner a box would have
    public void Capsule_has_round_ends(float x, float y, bool inside)
    {
        // Width 0.5 gives caps of radius 0.25 centred at Y ±0.75. The point (0.24, 0.95) is about
        // 0.31 from the upper centre, so it is outside, though a box of this size would contain
        // it.
        Place<CapsuleCollider>("Capsule", Vector2.Zero, c => c.Size = new Vector2(0.5f, 2f));
        EngineLoop.Step(0.01f);
        Assert.Equal(inside, Engine.Physics.OverlapPoint(new Vector2(x, y)) != null);
    }

    [Fact]
    public void Raycasts_find_the_nearest_hit_with_its_distance_and_respect_masks_and_range()
    {
        var near = Place<CircleCollider>("Near", new Vector2(5, 0), c => c.Radius = 1);
        var far = Place<BoxCollider>("Far", new Vector2(10, 0), b => { b.Size = new Vector2(2, 2); b.Layer = 3; });
        Place<CapsuleCollider>("Off", new Vector2(7, 5));
        EngineLoop.Step(0.01f);

        // The direction has length 2, yet the distance is in world units: the circle at 5 with
        // radius 1 is met at 4. So the direction need not be normalized.
        var hit = Engine.Physics.Raycast(Vector2.Zero, new Vector2(2, 0));
        Assert.Same(near, hit!.Value.Collider);
        Assert.Equal(4f, hit.Value.Distance, 4);
        Assert.Equal(new Vector2(4, 0), hit.Value.Point);

        // The mask holds one bit per layer, so 1 << 3 admits layer 3 and the ray passes through
        // the nearer circle. The box's left side is at 10 - 1 = 9.
        var masked = Engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << 3);
        Assert.Same(far, masked!.Value.Collider);
        Assert.Equal(9f, masked.Value.Distance, 4);
        Assert.Null(Engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, maxDistance: 3.9f));

        var all = new List<RaycastHit>();
        // Returns the number of hits and fills the caller's list from nearest to farthest. The
        // capsule at (7, 5) is clear of the ray and does not count.
        Assert.Equal(2, Engine.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, all));
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_leave_the_queries()
    {
        var box = Place<BoxCollider>("Box", Vector2.Zero);
        EngineLoop.Step(0.01f);
        // Switching the object off and on shows in queries at once, with no step between.
        // Destroying it is only checked after the loop has run.
        box.SceneObject.SetActive(false);
        Assert.Null(Engine.Physics.OverlapPoint(Vector2.Zero));
        box.SceneObject.SetActive(true);
        Assert.NotNull(Engine.Physics.OverlapPoint(Vector2.Zero));
        box.SceneObject.Destroy();
        EngineLoop.Step(0.01f);
        Assert.Empty(Engine.Physics.All);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void A_thrown_body_arcs_bounces_on_the_ground_line_and_settles_there_at_any_frame_rate(float fps)
    {
        var body = new SceneObject("Loot").AddComponent<RigidBody>();
        body.Transform.LocalPosition = new Vector3(0, 2, 0);
        body.GroundY = 0;
        body.Bounciness = 0.5f;
        var landings = new List<float>();
        body.Landed += (_, speed) => landings.Add(speed);
        body.AddImpulse(new Vector2(1, 3));
        // The velocity equals the impulse, so a body whose mass was not set behaves as mass 1.
        Assert.Equal(new Vector2(1, 3), body.Velocity);
        var maxY = 0f;
        for (var i = 0; i < (int)(4 * fps); i++)
        {
            body.Simulate(1 / fps);
            maxY = MathF.Max(maxY, body.Transform.Position.Y);
            // Checked after each step, because at 5 fps a falling body could pass well below the
            // line within one 0.2 s frame.
            Assert.True(body.Transform.Position.Y >= 0);
        }

        // The peak comes at 3 / 9.81 = 0.306 s. At 5 fps the nearest samples are 0.2 s and 0.4 s,
        // about 2.40 and 2.42 on the exact arc, which is why the lower bound lies under the true
        // peak.
        Assert.InRange(maxY, 2.3f, 2.46f); // 2 + 3²/(2·9.81) = 2.459, sampled at frame ends
        Assert.True(body.IsGrounded);
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.True(landings.Count >= 2, "it bounces at least once");
        Assert.True(landings[1] < landings[0], "each bounce is lower");
        Assert.True(MathF.Abs(body.Velocity.X) < 0.01f, "friction stops it on the ground");
    }

    [Fact]
    public void Heavier_bodies_take_less_from_the_same_impulse_and_kinematic_ones_ignore_it()
    {
        var heavy = new SceneObject("Heavy").AddComponent<RigidBody>();
        heavy.Mass = 4;
        heavy.AddImpulse(new Vector2(8, 0));
        // Impulse divided by mass: 8 / 4 = 2.
        Assert.Equal(new Vector2(2, 0), heavy.Velocity);
        var fixedBody = new SceneObject("Fixed").AddComponent<RigidBody>();
        fixedBody.IsKinematic = true;
        fixedBody.AddImpulse(new Vector2(8, 0));
        // A full second would show any movement, so this covers gravity as well as the impulse.
        fixedBody.Simulate(1);
        Assert.Equal(Vector2.Zero, fixedBody.Velocity);
        Assert.Equal(Vector3.Zero, fixedBody.Transform.Position);
    }
}
