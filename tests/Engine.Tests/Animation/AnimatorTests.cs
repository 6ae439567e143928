using System.Numerics;

namespace Tollivar.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    private readonly List<(string Name, float At)> _events = new();
    private float _clock;

    /// <summary>A humanoid-like controller: Idle loops, Slash is an action state back to Idle, Evade is not, Death from anywhere.</summary>
    private static AnimatorController Humanoid()
    {
        var c = new AnimatorController("Test")
            .AddParameter("State", AnimatorParameterType.Int)
            .AddParameter("Action", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float, 1)
            .AddParameter("Slash1H", AnimatorParameterType.Trigger)
            .AddParameter("Evade", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("IdleClip", 1f, true, (t, p) => p.Scale("Body", 1, 1 + 0.02f * MathF.Sin(t * MathF.Tau)), new AnimationEvent("Breath", 0f)));
        idle.SpeedParameter = "Speed";
        var slash = layer.AddState("Slash", new AnimationClip("Slash1HClip", 0.5f, false, (t, p) => p.Rotate("Arm", -90 * t), new AnimationEvent("Slash", 0.4f)));
        slash.ClearsOnExit();
        var evade = layer.AddState("Evade", new AnimationClip("EvadeClip", 0.4f, false));
        layer.AddState("Death", new AnimationClip("DeathClip", 0.8f, false, null, new AnimationEvent("Fall", 1f)));
        idle.AddTransition(new AnimatorTransition("Slash", AnimatorCondition.If("Slash1H")));
        idle.AddTransition(new AnimatorTransition("Evade", AnimatorCondition.If("Evade")));
        slash.AddTransition(AnimatorTransition.AtEnd("Idle"));
        evade.AddTransition(AnimatorTransition.AtEnd("Idle"));
        layer.AddAnyStateTransition(new AnimatorTransition("Death", AnimatorCondition.Equal("State", 9)));
        return c;
    }

    private Animator Make(AnimatorController controller, out SceneObject root)
    {
        root = new SceneObject("Figure");
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.EventRaised += name => _events.Add((name, _clock));
        return animator;
    }

    private void Run(Animator animator, float seconds, float fps)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++)
        {
            _clock += 1f / fps;
            animator.Advance(1f / fps);
        }
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_opens_and_plays_the_action_once()
    {
        var animator = Make(Humanoid(), out _);
        animator.SetTrigger("Slash1H");
        animator.Advance(0.01f);
        Assert.Equal("Slash", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.IsTriggerSet("Slash1H"));
        Run(animator, 2f, 60);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Single(_events, e => e.Name == "Slash");
    }

    [Fact]
    public void An_untaken_trigger_waits_and_reset_trigger_withdraws_it()
    {
        var animator = Make(Humanoid(), out _);
        animator.Play("Evade");
        animator.SetTrigger("Slash1H");
        animator.Advance(0.1f);
        Assert.Equal("Evade", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.IsTriggerSet("Slash1H"));
        animator.ResetTrigger("Slash1H");
        animator.Advance(1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(7)]
    public void Exit_time_leaves_at_the_clip_end_and_carries_the_rest_of_the_frame_on(float fps)
    {
        var animator = Make(Humanoid(), out _);
        animator.SetTrigger("Slash1H");
        animator.Advance(0f);
        Run(animator, 0.4f, fps);
        Assert.Equal("Slash", animator.GetCurrentStateInfo().Name);
        Run(animator, 0.6f, fps);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Idle", info.Name);
        // 1 s in total: 0.5 s of slash, then the rest in idle (1 s long), whatever the frame rate.
        Assert.Equal(0.5f, info.NormalizedTime, 3);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(2.5f)]
    public void Looping_events_fire_once_per_pass_at_their_time_even_with_big_steps(float fps)
    {
        var c = new AnimatorController("Loop");
        c.AddLayer("Base").AddState("Walk", new AnimationClip("Walk", 1f, true, null, new AnimationEvent("StepL", 0.25f), new AnimationEvent("StepR", 0.75f), new AnimationEvent("Start", 0f)));
        var animator = Make(c, out _);
        Run(animator, 2.8f, fps);
        Assert.Equal(3, _events.Count(e => e.Name == "StepL"));
        Assert.Equal(3, _events.Count(e => e.Name == "StepR"));
        Assert.Equal(3, _events.Count(e => e.Name == "Start")); // on entry and at each wrap
        // In order, and never before its time nor a frame late.
        var expected = new[] { 0f, 0.25f, 0.75f, 1f, 1.25f, 1.75f, 2f, 2.25f, 2.75f };
        Assert.Equal(expected.Length, _events.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(_events[i].At, expected[i] - 1e-4f, expected[i] + 1f / fps + 1e-4f);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void A_one_shot_event_at_the_very_end_fires_once_and_never_again(float fps)
    {
        var animator = Make(Humanoid(), out _);
        animator.SetInteger("State", 9);
        Run(animator, 3f, fps);
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        Assert.Single(_events, e => e.Name == "Fall");
        Assert.InRange(_events.Single(e => e.Name == "Fall").At, 0.8f - 1e-4f, 0.8f + 1f / fps + 1e-4f);
    }

    [Fact]
    public void One_big_step_walks_through_a_chain_of_exit_times_raising_every_event_in_order()
    {
        var c = new AnimatorController("Chain");
        var layer = c.AddLayer("Base");
        layer.AddState("A", new AnimationClip("A", 0.2f, false, null, new AnimationEvent("a", 0.5f))).AddTransition(AnimatorTransition.AtEnd("B"));
        layer.AddState("B", new AnimationClip("B", 0.2f, false, null, new AnimationEvent("b", 0.5f))).AddTransition(AnimatorTransition.AtEnd("C"));
        layer.AddState("C", new AnimationClip("C", 1f, true, null, new AnimationEvent("c", 0f)));
        var animator = Make(c, out _);
        animator.Advance(0.5f);
        Assert.Equal(new[] { "a", "b", "c" }, _events.Select(e => e.Name));
        Assert.Equal("C", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.1f, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Leaving_an_action_state_clears_Action_but_the_evade_state_leaves_it_alone()
    {
        var animator = Make(Humanoid(), out _);
        animator.SetTrigger("Slash1H");
        animator.SetBool("Action", true);
        animator.Advance(0.3f);
        Assert.True(animator.GetBool("Action"));
        animator.Advance(0.3f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetBool("Action"));

        animator.SetBool("Action", true);
        animator.SetTrigger("Evade");
        animator.Advance(1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.GetBool("Action"));
    }

    [Fact]
    public void Chaining_one_action_into_the_next_keeps_Action_until_the_last_one_ends()
    {
        var c = Humanoid();
        c.Layers[0].AddAnyStateTransition(new AnimatorTransition("Slash", AnimatorCondition.If("Slash1H")) { CanTransitionToSelf = true });
        var animator = Make(c, out _);
        animator.SetTrigger("Slash1H");
        animator.SetBool("Action", true);
        animator.Advance(0.3f);
        // The second blow of the combo: trigger, then the flag, as the fighter does it.
        animator.SetTrigger("Slash1H");
        animator.SetBool("Action", true);
        animator.Advance(0.05f);
        Assert.Equal("Slash", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.1f, animator.GetCurrentStateInfo().NormalizedTime, 3);
        Assert.True(animator.GetBool("Action"));
        animator.Advance(0.5f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetBool("Action"));
        Assert.Equal(2, _events.Count(e => e.Name == "Slash"));
    }

    [Fact]
    public void Any_state_transition_interrupts_any_state_but_does_not_restart_its_own()
    {
        var animator = Make(Humanoid(), out _);
        animator.SetTrigger("Slash1H");
        animator.Advance(0.1f);
        animator.SetInteger("State", 9);
        animator.Advance(0.1f);
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        animator.Advance(0.4f);
        Assert.Equal(0.625f, animator.GetCurrentStateInfo().NormalizedTime, 3); // 0.5 s of a 0.8 s clip
        Assert.Equal("DeathClip", animator.GetCurrentClipName());
        Assert.Equal(0.8f, animator.GetCurrentClipLength());
    }

    [Fact]
    public void Play_jumps_to_a_normalised_time_and_raises_an_event_sitting_exactly_there()
    {
        var animator = Make(Humanoid(), out _);
        animator.Play("Slash", 0, 0.4f);
        Assert.Equal(0.4f, animator.GetCurrentStateInfo().NormalizedTime);
        animator.Advance(0.01f);
        Assert.Single(_events, e => e.Name == "Slash");
    }

    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    public void Animator_speed_and_the_speed_parameter_multiply_the_clock(float speed, float parameter, float expected)
    {
        var animator = Make(Humanoid(), out _);
        animator.Speed = speed;
        animator.SetFloat("Speed", parameter);
        animator.Advance(0.25f);
        Assert.Equal(expected, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Runs_from_the_engine_loop_and_poses_every_bone_of_a_name_relative_to_its_rest()
    {
        var animator = Make(Humanoid(), out var root);
        var front = new SceneObject("Front", root);
        var side = new SceneObject("Side", root);
        var arms = new[] { new SceneObject("Arm", front), new SceneObject("Arm", side) };
        arms[0].Transform.LocalEulerZ = 10;
        arms[1].Transform.LocalEulerZ = 20;
        animator.UseUnscaledTime = false;
        EngineLoop.Step(0.01f);
        animator.SetTrigger("Slash1H");
        EngineLoop.Step(0.01f);
        EngineLoop.Step(0.25f);
        // 0.26 s into the 0.5 s slash on top of each rest rotation.
        Assert.Equal(10 - 90f * 0.26f / 0.5f, arms[0].Transform.LocalEulerZ, 2);
        Assert.Equal(20 - 90f * 0.26f / 0.5f, arms[1].Transform.LocalEulerZ, 2);
        Frames(10, 0.1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(10f, arms[0].Transform.LocalEulerZ);
        Assert.Equal(20f, arms[1].Transform.LocalEulerZ);
    }

    [Fact]
    public void Sprite_swaps_and_tints_hold_while_a_clip_drives_them_and_give_back_what_the_kit_set()
    {
        var flash = new Sprite(Texture.White, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), name: "Flash");
        var normal = new Sprite(Texture.White, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), name: "Normal");
        var equipped = new Sprite(Texture.White, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), name: "Equipped");
        var c = new AnimatorController("Swap").AddParameter("Hit", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.AddState("Idle").AddTransition(new AnimatorTransition("Hit", AnimatorCondition.If("Hit")));
        layer.AddState("Hit", new AnimationClip("Hit", 0.2f, false, (t, p) => p.Swap("Head", flash).Tint("Head", new Color(1, 0, 0))))
            .AddTransition(AnimatorTransition.AtEnd("Idle"));
        var animator = Make(c, out var root);
        var head = new SceneObject("Head", root).AddComponent<FakeRenderer>();
        head.Sprite = normal;
        animator.Advance(0.1f);
        Assert.Same(normal, head.Sprite);
        head.Sprite = equipped; // the kit re-dresses while nothing animates the head
        animator.SetTrigger("Hit");
        animator.Advance(0.1f);
        Assert.Same(flash, head.Sprite);
        Assert.Equal(new Color(1, 0, 0), head.Color);
        animator.Advance(0.2f);
        Assert.Same(equipped, head.Sprite);
        Assert.Equal(Color.White, head.Color);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_by_elapsed_time()
    {
        var c = new AnimatorController("Fade").AddParameter("Go", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.AddState("Up", new AnimationClip("Up", 1f, true, (t, p) => p.Move("Body", 0, 1)))
            .AddTransition(new AnimatorTransition("Down", AnimatorCondition.If("Go")) { Duration = 0.4f });
        layer.AddState("Down", new AnimationClip("Down", 1f, true, (t, p) => p.Move("Body", 0, -1)));
        var animator = Make(c, out var root);
        var body = new SceneObject("Body", root);
        animator.Advance(0.1f);
        Assert.Equal(1f, body.Transform.LocalPosition.Y, 4);
        animator.SetTrigger("Go");
        animator.Advance(0f);
        animator.Advance(0.1f);
        Assert.True(animator.IsInTransition());
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, 3);
        animator.Advance(0.3f);
        Assert.Equal(-1f, body.Transform.LocalPosition.Y, 3);
        Assert.False(animator.IsInTransition());
    }

    [Fact]
    public void Behaviours_hear_enter_and_exit_in_order_and_a_throwing_one_is_logged_not_fatal()
    {
        var journal = new List<string>();
        var c = new AnimatorController("B").AddParameter("Go", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        layer.AddState("A").AddBehaviour(new Journal("A", journal)).AddTransition(new AnimatorTransition("B", AnimatorCondition.If("Go")));
        layer.AddState("B").AddBehaviour(new Journal("B", journal, throwOnEnter: true));
        var animator = Make(c, out _);
        animator.Advance(0.1f);
        animator.SetTrigger("Go");
        animator.Advance(0.1f);
        Assert.Equal(new[] { "A.Enter", "A.Update", "A.Exit", "B.Enter" }, journal.Take(4));
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void Exit_time_below_one_on_a_loop_is_met_at_each_pass()
    {
        var c = new AnimatorController("Loop").AddParameter("Stop", AnimatorParameterType.Bool);
        var layer = c.AddLayer("Base");
        layer.AddState("Run", new AnimationClip("Run", 1f, true))
            .AddTransition(new AnimatorTransition("Rest", AnimatorCondition.If("Stop")) { HasExitTime = true, ExitTime = 0.5f });
        layer.AddState("Rest");
        var animator = Make(c, out _);
        animator.Advance(1.2f);
        animator.SetBool("Stop", true);
        animator.Advance(0.2f);
        Assert.Equal("Run", animator.GetCurrentStateInfo().Name);
        animator.Advance(0.2f);
        Assert.Equal("Rest", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.1f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Steady_playback_with_transitions_allocates_nothing()
    {
        var root = new SceneObject("Figure");
        var animator = root.AddComponent<Animator>();
        animator.Controller = Humanoid();
        new SceneObject("Arm", root);
        new SceneObject("Body", root);
        for (var i = 0; i < 200; i++)
        {
            if (i % 50 == 0) animator.SetTrigger("Slash1H");
            animator.Advance(1 / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            if (i % 50 == 0) animator.SetTrigger("Slash1H");
            animator.Advance(1 / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class FakeRenderer : Component, IPoseRenderer
    {
        public Sprite? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    private sealed class Journal(string name, List<string> journal, bool throwOnEnter = false) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
        {
            journal.Add(name + ".Enter");
            if (throwOnEnter) throw new InvalidOperationException("boom");
        }

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
        {
            if (!journal.Contains(name + ".Update")) journal.Add(name + ".Update");
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => journal.Add(name + ".Exit");
    }
}
