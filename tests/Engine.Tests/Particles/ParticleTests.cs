/*
 * Checks particle emitters and trails by advancing them in fixed time steps and comparing the
 * result with hand-calculated counts, positions and ages. Most tests call Simulate on the
 * component directly, so no frame loop is involved. The one-shot and pooling tests go through
 * Frames or EngineLoop.Step instead, because they depend on what the loop does with a component.
 * Emitter builds the emitter for the tests that need one.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests.Particles;

public class ParticleTests : EngineTest
{
    /// <summary>
    /// The fixed seed makes random directions and speeds repeat from run to run. It is set before
    /// setup runs, so a test may still choose another.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var e = new SceneObject("Fx").AddComponent<ParticleEmitter>();
        e.Seed = 7;
        setup(e);
        return e;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    [InlineData(1)]
    public void Bursts_and_rate_emit_the_same_count_whatever_the_frame_rate(float fps)
    {
        var e = Emitter(x =>
        {
            x.Duration = 2;
            x.Rate = 10;
            x.Bursts.Add(new ParticleBurst(0, 5));
            x.Bursts.Add(new ParticleBurst(1, 3));
            // The lifetime outlasts the three simulated seconds and the cap is far above the
            // total, so nothing dies or is refused and Count equals the number emitted.
            x.LifetimeMin = x.LifetimeMax = 100;
            x.MaxParticles = 1000;
        });
        e.Play();
        // Covers three seconds at each rate: 180, 15 or 3 steps. At 1 fps a whole second passes in
        // one step, so bursts and rate must be caught up inside it.
        for (var i = 0; i < (int)MathF.Round(3 * fps); i++) e.Simulate(1 / fps);
        // Two bursts give 5 + 3, and 10 per second over the 2 second duration gives 20. The third
        // second adds none.
        Assert.Equal(5 + 3 + 20, e.Count);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Particles_fall_under_gravity_fade_and_shrink_over_life_and_die_at_their_lifetime()
    {
        var e = Emitter(x =>
        {
            x.LifetimeMin = x.LifetimeMax = 1;
            x.SpeedMin = x.SpeedMax = 0;
            x.Gravity = new Vector2(0, -10);
            x.StartSize = 1;
            x.EndSize = 0;
            x.StartColor = Color.White;
            x.EndColor = Color.Red.WithAlpha(0);
        });
        e.Transform.LocalPosition = new Vector3(3, 4, 0);
        e.Emit(1);
        Assert.Equal(new Vector2(3, 4), e.Particles[0].Position);
        // Fifty steps reach half of the one second life. Free fall covers about 10 · 0.5² / 2 =
        // 1.25, so Y ends near 2.75, while size and alpha are halfway from 1 to 0.
        for (var i = 0; i < 50; i++) e.Simulate(0.01f);
        var p = e.Particles[0];
        Assert.True(p.Position.Y < 4 - 1, $"fell to {p.Position.Y}");
        Assert.Equal(3f, p.Position.X, 4);
        Assert.Equal(0.5f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        // Brings the total to 1.01 s; the extra step keeps rounding in the summed time from
        // leaving the particle just short of its lifetime.
        for (var i = 0; i < 51; i++) e.Simulate(0.01f);
        Assert.Empty(e.Particles);
    }

    [Fact]
    public void Directions_stay_within_the_spread_and_the_cap_holds()
    {
        var e = Emitter(x =>
        {
            x.Direction = 90;
            x.Spread = 60;
            x.SpeedMin = 1;
            x.SpeedMax = 2;
            x.MaxParticles = 50;
        });
        e.Emit(500);
        Assert.Equal(50, e.Count);
        foreach (var p in e.Particles)
        {
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            // Spread is the full angle, half to each side of Direction: 90 ± 30 gives 60 to 120
            // degrees.
            Assert.InRange(angle, 60 - 1e-3, 120 + 1e-3);
            Assert.InRange(p.Velocity.Length(), 1 - 1e-4, 2 + 1e-4);
        }
    }

    [Fact]
    public void A_one_shot_plays_from_the_loop_and_reports_finished_once_its_last_particle_dies()
    {
        var finished = 0;
        var e = Emitter(x =>
        {
            x.Duration = 0.1f;
            x.Bursts.Add(new ParticleBurst(0, 4));
            x.LifetimeMin = x.LifetimeMax = 0.3f;
        });
        e.Finished += _ => finished++;
        // Play is not called here; the loop starts the emitter. One second is well past the 0.1 s
        // duration plus the 0.3 s lifetime.
        Frames(10, 0.1f);
        Assert.Empty(e.Particles);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_trail_records_the_path_drops_old_points_and_skips_tiny_moves()
    {
        var trail = new SceneObject("Arrow").AddComponent<Trail>();
        trail.Lifetime = 0.3f;
        trail.MinDistance = 0.1f;
        trail.StartWidth = 1;
        trail.EndWidth = 0;
        // Each round records a point at a whole X and ages the trail by 0.1 s, then moves 0.01,
        // under MinDistance, with no time passing. After the last round the points at 4, 3 and 2
        // have ages 0, 0.1 and 0.2; the one at 1 has reached 0.3 and is gone. Points run from
        // newest to oldest.
        for (var i = 0; i < 5; i++)
        {
            trail.Transform.LocalPosition = new Vector3(i, 0, 0);
            trail.Simulate(0.1f);
            trail.Transform.LocalPosition = new Vector3(i + 0.01f, 0, 0);
            trail.Simulate(0f);
        }

        Assert.Equal(new[] { 4f, 3f, 2f }, trail.Points.Select(p => p.Position.X));
        Assert.Equal(new[] { 0f, 0.1f, 0.2f }, trail.Points.Select(p => MathF.Round(p.Age, 3)));
        Assert.True(trail.Points[0].Width > trail.Points[2].Width);
    }

    [Fact]
    public void A_destroyed_emitter_gives_its_list_to_the_next_one_empty()
    {
        var first = Emitter(x => x.MaxParticles = 40);
        first.Emit(12);
        first.SceneObject.Destroy();
        EngineLoop.Step(0.01f);
        // The count belongs to the type, not to one emitter, so this expects the pool to be empty
        // when the test starts.
        Assert.Equal(1, ParticleEmitter.PooledLists);

        var second = Emitter(x => x.MaxParticles = 80);
        Assert.Equal(0, second.Count);
        second.Emit(80);
        Assert.Equal(80, second.Count);
        Assert.Equal(0, ParticleEmitter.PooledLists);
        // A new effect takes the pooled list: its first burst costs its own random source, not a list of 80.
        var copy = Emitter(x => x.MaxParticles = 80);
        second.SceneObject.Destroy();
        EngineLoop.Step(0.01f);
        // The counter covers this thread only, so work on other threads cannot disturb it. The
        // emitter was created earlier, which leaves just the Emit call in the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Emit(80);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        Assert.Equal(80, copy.Count);
    }
}
