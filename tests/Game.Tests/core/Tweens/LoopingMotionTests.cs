/*
 * Checks the motions that run frame after frame: waves, springs, rotations and a camera zoom. Each
 * test adds a component to a fresh object, advances fixed time steps with Frames, and compares the
 * transform with values worked out from the wave. The springs and rotations apply the elapsed time
 * before the current step is added, so their first frame shows the starting phase. Several tests
 * then disable or stop the motion and check where the object comes to rest.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core.Tweens;

public class LoopingMotionTests : GameTest
{
    /// <summary>
    /// The expected value is (1 + sin(speed × time + phase)) / 2, with the phase given in degrees.
    /// For 90 degrees, speed 2 and 0.25 s this is (1 + cos 0.5) / 2 = 0.93879.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0.5f)]
    [InlineData(90f, 1f, 0f, 1f)]
    [InlineData(270f, 1f, 0f, 0f)]
    [InlineData(0f, MathF.PI / 2f, 1f, 1f)]
    [InlineData(0f, MathF.PI / 2f, 3f, 0f)]
    [InlineData(90f, 2f, 0.25f, 0.9387913f)]
    public void The_wave_runs_from_0_to_1_at_its_phase_and_speed(float period, float speed, float time, float expected)
    {
        var probe = new SceneObject("Wave").AddComponent<Probe>();
        probe.Period = period;
        probe.Speed = speed;
        probe.SetElapsed(time);
        Assert.Equal(expected, probe.Sin(), 5);
    }

    /// <summary>
    /// Three frames of 0.1 s give 0.3 s at normal speed and nothing at time scale 0. Re-enabling
    /// resets that time to zero unless SaveState is set.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(true, 1f, 0.3f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void Running_time_follows_game_time_and_restarts_on_enable_unless_saved(bool saveState, float timeScale, float afterReenable)
    {
        var probe = new SceneObject("Timer").AddComponent<Probe>();
        probe.SaveState = saveState;
        Time.TimeScale = timeScale;
        Frames(3, 0.1f);
        Assert.Equal(0.3f * timeScale, probe.Elapsed, 5);
        // Updates go on at time scale 0; only disabling the component stops them.
        Assert.Equal(3, probe.Updates);
        probe.Enabled = false;
        Frames(2, 0.1f);
        Assert.Equal(3, probe.Updates);
        probe.Enabled = true;
        Assert.Equal(afterReenable, probe.Elapsed, 5);
    }

    [Fact]
    public void A_random_phase_is_drawn_once_when_the_motion_starts()
    {
        // The scripted draw of 725 replaces the phase of 90 with 5, which is 725 less two full
        // turns of 360. The later frames show that it is not drawn again.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(725);
        var probe = new SceneObject("Random").AddComponent<Probe>();
        probe.RandomPeriod = true;
        probe.Period = 90f;
        Frames(1);
        Assert.Equal(5f, probe.Period);
        Frames(3);
        Assert.Equal(5f, probe.Period);
    }

    /// <summary>
    /// Strength starts at 1 and loses 2 × 0.125 = 0.25 before each frame's value is written. The
    /// first position is 4 + 10 × 0.75 × 1 = 11.5. The first scale is 2 × (1 + 0.5 × 0.75) = 2.75,
    /// so scale multiplies the resting value where position adds to it.
    /// </summary>
    public static TheoryData<string, float[]> Bounces => new()
    {
        // spring, the bouncing value after each 0.125 s frame (wave at its top first, dying by 0.25 a frame)
        { "scale", new[] { 2.75f, 2.4922f, 2.2347f, 2f } },
        { "position", new[] { 11.5f, 8.9223f, 6.3470f, 4f } },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void A_spring_bounces_once_about_its_resting_value_then_switches_off_and_rests(string kind, float[] expected)
    {
        var o = new SceneObject("Spring");
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        o.Transform.LocalPosition = new Vector3(3, 4, 0);
        TweenBase spring;
        Func<float> read;
        if (kind == "scale")
        {
            // The settings are filled in before the component is added, and it is then switched
            // off, so that the measured bounce starts with the later enabling.
            var s = new ScaleSpring { From = 1f, To = 1.5f, Dumping = 2f, Speed = 2f, Period = 90f };
            o.AddComponent(s);
            s.Enabled = false;
            spring = s;
            read = () => o.Transform.LocalScale.X;
        }
        else
        {
            var p = new PositionSpring { From = Vector3.Zero, To = new Vector3(0, 10, 0), Dumping = 2f, Speed = 2f, Period = 90f };
            o.AddComponent(p);
            p.Enabled = false;
            spring = p;
            read = () => o.Transform.LocalPosition.Y;
        }

        spring.Enabled = true;
        for (var i = 0; i < expected.Length; i++)
        {
            Frames(1, 0.125f);
            Assert.Equal(expected[i], read(), 3);
        }

        Assert.False(spring.Enabled);
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), o.Transform.LocalPosition);

        // Enabled again, it bounces again; Reset in the middle makes the bounce last longer.
        spring.Enabled = true;
        // Two frames leave half the strength, and Reset brings it back to full. The bounce then
        // needs four more frames, so it is still enabled after three; without Reset it would have
        // ended after two.
        Frames(2, 0.125f);
        if (spring is ScaleSpring scale) scale.Reset();
        else ((PositionSpring)spring).Reset();
        Frames(3, 0.125f);
        Assert.True(spring.Enabled);
        Frames(1, 0.125f);
        Assert.False(spring.Enabled);
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), o.Transform.LocalPosition);
    }

    [Fact]
    public void A_spring_switched_off_midway_puts_its_object_back()
    {
        var o = new SceneObject("Popup");
        var spring = o.AddComponent<ScaleSpring>();
        // A phase of 90 degrees puts the wave at its top, so a single frame is enough to move the
        // scale away from rest.
        spring.Period = 90f;
        Frames(1, 0.1f);
        Assert.NotEqual(Vector3.One, o.Transform.LocalScale);
        spring.Enabled = false;
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    /// <summary>
    /// A speed of π over 0.5 s moves the wave a quarter turn per frame, so the angle runs 0, 10, 0,
    /// -10 about the resting 30. Turning about X or Y is shown as narrowing by the cosine: 2 × cos
    /// 10° = 1.969616, the same for +10 and -10.
    /// </summary>
    public static TheoryData<Axis, float[]> Sways => new()
    {
        // axis, the swayed reading after each 0.5 s frame: the angle for Z, the narrowed width for Y, height for X
        { Axis.Z, new[] { 30f, 40f, 30f, 20f, 30f, 40f } },
        { Axis.Y, new[] { 2f, 1.969616f, 2f, 1.969616f, 2f, 1.969616f } },
        { Axis.X, new[] { 3f, 2.954423f, 3f, 2.954423f, 3f, 2.954423f } },
    };

    [Theory]
    [MemberData(nameof(Sways))]
    public void A_rotation_spring_sways_between_from_and_to_while_enabled_and_rests_when_disabled(Axis axis, float[] expected)
    {
        var o = new SceneObject("Node");
        o.Transform.LocalEulerZ = 30f;
        o.Transform.LocalScale = new Vector3(2, 3, 1);
        var spring = new RotationSpring { Axis = axis, From = -10f, To = 10f, Speed = MathF.PI };
        o.AddComponent(spring);
        foreach (var value in expected)
        {
            Frames(1, 0.5f);
            var reading = axis switch
            {
                Axis.Z => o.Transform.LocalEulerZ,
                Axis.Y => o.Transform.LocalScale.X,
                _ => o.Transform.LocalScale.Y,
            };
            Assert.Equal(value, reading, 4);
        }

        Assert.True(spring.Enabled);
        spring.Enabled = false;
        Assert.Equal(30f, o.Transform.LocalEulerZ, 4);
        Assert.Equal(new Vector3(2, 3, 1), o.Transform.LocalScale);
    }

    [Fact]
    public void A_rotation_spins_from_its_period_at_its_speed()
    {
        var o = new SceneObject("Wheel");
        o.AddComponent(new Rotation { Speed = 90f, Period = 45f });
        Frames(1, 0.5f);
        // The first frame shows the bare phase of 45 degrees; two more frames add 90 × 1 s.
        Assert.Equal(45f, o.Transform.LocalEulerZ, 4);
        Frames(2, 0.5f);
        Assert.Equal(135f, o.Transform.LocalEulerZ, 4);
    }

    /// <summary>
    /// A push acts in the direction of the top speed and the result is held between zero and that
    /// speed, so 20 then -50 ends at 0 rather than reversing. Speed drops before the angle
    /// advances: from 60 the steps are 37.5 and 15, each for 0.5 s, giving 26.25.
    /// </summary>
    [Theory]
    [InlineData(-90f, new[] { 200f }, -90f, -67.5f)]
    [InlineData(90f, new[] { 30f, 30f }, 60f, 26.25f)]
    [InlineData(90f, new[] { 30f, 100f }, 90f, 67.5f)]
    [InlineData(-90f, new[] { 20f, -50f }, 0f, 0f)]
    public void A_dumped_rotation_is_pushed_up_to_its_top_speed_and_runs_down(float top, float[] pushes, float speedAfterPushes, float angleAtStop)
    {
        var o = new SceneObject("Wheel");
        var wheel = new RotationDumping { Speed = top, Dumping = 45f };
        o.AddComponent(wheel);
        foreach (var push in pushes) wheel.SpeedUp(push);
        Assert.Equal(speedAfterPushes, wheel.CurrentSpeed, 4);

        Frames(1, 0.5f);
        Assert.Equal(speedAfterPushes == 0 ? 0f : speedAfterPushes - MathF.Sign(top) * 22.5f, wheel.CurrentSpeed, 4);
        // Ten seconds is ample, since the highest speed of 90 runs out in two at a loss of 45 per
        // second.
        Frames(20, 0.5f);
        Assert.Equal(0f, wheel.CurrentSpeed);
        Assert.Equal(angleAtStop, wheel.Angle, 3);
        Assert.Equal(angleAtStop, o.Transform.LocalEulerZ, 3);

        // Stop must cancel the push at once, so the next frame adds nothing to the angle.
        wheel.SpeedUp(1000f);
        wheel.Stop();
        Frames(1, 0.5f);
        Assert.Equal(angleAtStop, wheel.Angle, 3);
    }

    [Theory]
    [InlineData(5f, 7f, 1f, 7f)]
    [InlineData(5f, 3f, 1f, 3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(5f, 8f, 0f, 8f)]
    public void A_zoom_steps_per_frame_and_lands_exactly_on_its_target(float start, float target, float seconds, float landed)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = start;
        var zoom = new SceneObject("Zoom").AddComponent<OrthographicSize>();
        zoom.Camera = camera;
        Frames(1, 0.1f);
        // With no tween requested, the zoom switches itself off on its first update.
        Assert.False(zoom.Enabled);

        zoom.Tween(target, seconds);
        // With a zero duration or a target equal to the start there is no midpoint to measure, so
        // only the landing is checked.
        if (seconds > 0 && target != start)
        {
            Frames(5, 0.1f);
            Assert.Equal(start + (target - start) / 2f, camera.OrthographicSize, 3);
            Assert.True(zoom.Enabled);
        }

        Frames(7, 0.1f);
        Assert.Equal(landed, camera.OrthographicSize);
        Assert.False(zoom.Enabled);
    }

    /// <summary>
    /// A bare motion with no effect of its own. It counts updates and lets a test set the elapsed
    /// time directly, so the wave can be read at an exact moment without running frames.
    /// </summary>
    private sealed class Probe : TweenBase
    {
        public int Updates;

        public void SetElapsed(float seconds) => Elapsed = seconds;

        protected override void OnUpdate() => Updates++;
    }
}
