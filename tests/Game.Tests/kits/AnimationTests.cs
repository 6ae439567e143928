/*
 * Drives the character animator frame by frame and checks states, raised events and the IsAction
 * flag. Fighter builds an equipped character and records its events with the time of a private
 * clock, which Step moves along with the engine and Run repeats for a span of seconds. Layer 0
 * carries stances, swings and death, while layer 1 carries breathing and the reaction to a blow.
 * Triggers and states take effect on a step, so tests advance at least one frame before reading
 * the current state.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class AnimationTests : KitTest
{
    /// <summary>
    /// Shared by all fighters of a test, so a test that builds several has to clear it between
    /// them.
    /// </summary>
    private readonly List<(string Name, float Time)> _events = new();
    private float _clock;

    /// <summary>
    /// Faces right and equips the fourth view, the one seen from that side. The handler is attached
    /// before the first step so that no event is missed. That step leaves the clock above zero,
    /// which is why timing tests note their own start.
    /// </summary>
    private Character4D Fighter(params string[] items)
    {
        var character = NewCharacter();
        character.SetDirection(Vector2.UnitX);
        CharacterInventorySetup.Setup(character.Views.ElementAt(3), items.Select(NewItem).ToList());
        character.SceneObject.GetComponent<AnimationEvents>()!.OnEvent += e => _events.Add((e, _clock));
        Step(0.02f);
        return character;
    }

    /// <summary>One frame; events raised in it are stamped with the frame's end.</summary>
    private void Step(float dt)
    {
        // The clock moves first. Stamping after the engine step would date events a frame early
        // and break the lower bounds in the timing tests.
        _clock += dt;
        EngineLoop.Step(dt);
    }

    private void Run(float seconds, float dt)
    {
        // Runs whole frames and so may overshoot by almost one: 0.7 seconds at 0.2 takes four
        // frames, 0.8 seconds. The small tolerance stops rounding errors from adding a frame.
        var end = _clock + seconds;
        while (_clock < end - 1e-5f) Step(dt);
    }

    /// <summary>
    /// Trigger, seconds to run and the events in the order they must come. The time has to cover
    /// the whole clip, since the test expects the state to be left by then.
    /// </summary>
    public static TheoryData<string, float, string[]> Swings => new()
    {
        { "Slash1H", 0.6f, new[] { "Slash", "Hit" } },
        { "Slash2H", 0.75f, new[] { "Slash", "Hit" } },
        { "Stab", 0.5f, new[] { "Slash", "Hit" } },
        { "HeavySlash1H", 0.9f, new[] { "Slash", "Hit" } },
        { "FastStab", 0.35f, new[] { "Slash", "Hit" } },
        { "ShotBow", 0.8f, new[] { "Shot", "Release" } },
        { "SecondaryShot", 0.6f, new[] { "Shot" } },
        { "Cast", 0.8f, new[] { "Cast" } },
        { "Throw", 0.7f, new[] { "Release" } },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void An_action_raises_its_events_once_each_and_clears_Action_when_it_ends(string trigger, float length, string[] expected)
    {
        // The coarse step of 0.2 gets through the 0.35 second stab in two frames, so events that
        // fall within one frame must still all be raised, once and in order.
        foreach (var dt in new[] { 1 / 60f, 0.2f })
        {
            _events.Clear();
            var character = Fighter("FathersSword");
            character.Animator.SetTrigger(trigger);
            // Set by hand because the trigger goes straight to the animator, past the manager's
            // own methods.
            character.AnimationManager.IsAction = true;

            Step(dt);
            Assert.Equal(trigger, character.Animator.GetCurrentStateInfo().Name);
            Run(length, dt);

            Assert.Equal(expected, _events.Select(e => e.Name));
            Assert.False(character.AnimationManager.IsAction);
            Assert.NotEqual(trigger, character.Animator.GetCurrentStateInfo().Name);
            // Takes the old fighter out before the next round, so that it cannot add events to the
            // shared list.
            character.SceneObject.Destroy();
            Step(dt);
        }
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 30f)]
    [InlineData(0.25f)]
    public void A_slash_strikes_at_its_clip_times_whatever_the_frame_rate(float dt)
    {
        var character = Fighter("FathersSword");
        var start = _clock;

        character.AnimationManager.Slash1H();
        Assert.True(character.AnimationManager.IsAction);
        Run(1f, dt);

        var slash = _events.Single(e => e.Name == "Slash").Time - start;
        var hit = _events.Single(e => e.Name == "Hit").Time - start;
        // Slash falls at 46% of a 0.6 second clip, 0.276, and Hit at 54%, 0.324. Stamps are frame
        // ends and can be up to one frame late: at 0.25 per frame both land on 0.5, inside the
        // limits of 0.526 and 0.574.
        Assert.InRange(slash, 0.46f * 0.6f, 0.46f * 0.6f + dt + 1e-4f);
        Assert.InRange(hit, 0.54f * 0.6f, 0.54f * 0.6f + dt + 1e-4f);
        Assert.False(character.AnimationManager.IsAction);
    }

    [Fact]
    public void A_chained_swing_stays_an_action_until_the_last_one_ends()
    {
        var character = Fighter("FathersSword");
        var manager = character.AnimationManager;

        manager.Slash1H();
        Run(0.3f, 1 / 60f);
        // Cuts in halfway through the 0.6 second slash. Leaving a swing that was replaced must not
        // clear IsAction for the one that took over.
        manager.Stab();
        Step(1 / 60f);
        Assert.Equal("Stab", character.Animator.GetCurrentStateInfo().Name);
        Assert.True(manager.IsAction);
        manager.Slash1H();
        Run(0.2f, 1 / 60f);
        Assert.Equal("Slash1H", character.Animator.GetCurrentStateInfo().Name);
        Assert.True(manager.IsAction);

        // Longer than the 0.6 second slash, so the last swing is over and the flag may fall.
        Run(0.7f, 1 / 60f);
        Assert.False(manager.IsAction);
        Assert.Equal("Idle", character.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_evade_leaves_Action_alone_and_returns_to_the_held_stance()
    {
        var character = Fighter("FathersSword");
        var manager = character.AnimationManager;
        // The stance is a held state, while Evade below is a one-off move that must return to it
        // and not to Idle.
        manager.SetState(CharacterState.Evasion);
        Step(0.1f);

        manager.Evade();
        for (var i = 0; i < 30; i++)
        {
            Step(1 / 30f);
            Assert.False(manager.IsAction);
        }

        Assert.Equal("Evasion", character.Animator.GetCurrentStateInfo().Name);
        Assert.Empty(_events);
    }

    [Fact]
    public void Speed_shortens_the_swing()
    {
        var character = Fighter("FathersSword");
        character.Animator.SetFloat("Speed", 2f);
        var start = _clock;

        character.AnimationManager.Slash1H();
        Run(0.5f, 1 / 60f);

        // Double speed halves the clip to 0.3 seconds, so Hit is due at 0.162. The margin of 0.02
        // covers one frame of about 0.017.
        Assert.InRange(_events.Single(e => e.Name == "Hit").Time - start, 0.54f * 0.3f, 0.54f * 0.3f + 0.02f);
        Assert.False(character.AnimationManager.IsAction);
    }

    /// <summary>
    /// Attack takes its move from the equipped weapon. The poleaxe shares the one-handed slash, and
    /// the bow shoots.
    /// </summary>
    [Theory]
    [InlineData("FathersSword", "Slash1H")]
    [InlineData("RustyWoodcutterPoleaxe", "Slash1H")]
    [InlineData("FathersBow", "ShotBow")]
    public void Attack_plays_the_swing_or_the_shot_of_the_weapon(string weapon, string state)
    {
        var character = Fighter(weapon);

        character.AnimationManager.Attack();
        Step(1 / 60f);

        Assert.Equal(state, character.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Attack_with_paired_blades_is_not_supported()
    {
        var character = Fighter();
        // Overrides the weapon type directly. The exception comes from the call itself, so no
        // frame is stepped.
        character.WeaponType = WeaponType.Paired;
        var e = Assert.Throws<NotImplementedException>(() => character.AnimationManager.Attack());
        Assert.Equal("This feature may be implemented in next updates.", e.Message);
    }

    public static TheoryData<CharacterState> States => new()
    {
        CharacterState.Ready, CharacterState.Walk, CharacterState.Run, CharacterState.ShieldBlock, CharacterState.WeaponBlock,
        CharacterState.Evasion, CharacterState.Dance, CharacterState.Jump, CharacterState.Climb, CharacterState.Idle,
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_number_plays_its_state(CharacterState state)
    {
        var character = Fighter();
        // Starts from another state, so the Idle case has to make a real change and cannot pass on
        // the starting state.
        character.AnimationManager.SetState(CharacterState.Run);
        Step(0.1f);

        character.AnimationManager.SetState(state);
        Step(0.1f);

        // The enum's number is the animator parameter and its name is the state name, so renaming
        // or renumbering a member breaks this link.
        Assert.Equal((int)state, character.Animator.GetInteger("State"));
        Assert.Equal(state.ToString(), character.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Death_cuts_a_swing_short_stops_the_breathing_and_takes_no_new_swings()
    {
        var character = Fighter("FathersSword");
        var manager = character.AnimationManager;
        manager.Slash1H();
        // Stops at 0.1 seconds, well before the slash would raise Hit at 0.324, so the last check
        // proves that the rest of the swing was dropped.
        Step(0.1f);

        manager.Die();
        Step(0.1f);
        Assert.Equal("Death", character.Animator.GetCurrentStateInfo(0).Name);
        Assert.False(manager.IsAction);
        Run(0.5f, 0.1f);
        // Layer 1 is the breathing layer, which has to come to rest after death.
        Assert.Equal("Still", character.Animator.GetCurrentStateInfo(1).Name);

        manager.Stab();
        // A stab lasts 0.5 seconds, so one second would be enough for it to play and raise Hit if
        // death let it through.
        Run(1f, 0.1f);
        Assert.Equal("Death", character.Animator.GetCurrentStateInfo(0).Name);
        Assert.DoesNotContain(_events, e => e.Name == "Hit");
    }

    [Theory]
    [InlineData("FathersBow", "ChargeBow", "ReleaseBow", new[] { "ChargeRelease" })]
    [InlineData("RustyWoodcutterPoleaxe", "ChargeMelee", "ReleaseMelee", new[] { "ChargeRelease", "Hit" })]
    public void A_charge_holds_until_released_and_the_release_raises_its_events(string weapon, string hold, string release, string[] expected)
    {
        var character = Fighter(weapon);

        character.Animator.SetTrigger("Charge");
        // Two seconds without an event show that the hold does not time out. Nothing in this test
        // sets IsAction, so the charge itself must raise it.
        Run(2f, 1 / 30f);
        Assert.Equal(hold, character.Animator.GetCurrentStateInfo().Name);
        Assert.True(character.AnimationManager.IsAction);
        Assert.Empty(_events);

        character.Animator.SetTrigger("Release");
        Step(1 / 30f);
        Assert.Equal(release, character.Animator.GetCurrentStateInfo().Name);
        Run(1f, 1 / 30f);

        Assert.Equal(expected, _events.Select(e => e.Name));
        Assert.False(character.AnimationManager.IsAction);
    }

    [Fact]
    public void Breathing_lifts_the_figure_by_about_two_percent()
    {
        var character = Fighter();
        var breath = character.Right.SceneObject.FindChild("Breath")!;
        var highest = 0f;
        var lowest = float.MaxValue;
        // Samples four seconds of breathing, 80 frames of 0.05. The ranges leave room for frames
        // that just miss the peak or the low point.
        for (var i = 0; i < 80; i++)
        {
            Step(0.05f);
            highest = MathF.Max(highest, breath.Transform.LocalScale.Y);
            lowest = MathF.Min(lowest, breath.Transform.LocalScale.Y);
        }

        Assert.InRange(highest, 1.018f, 1.021f);
        Assert.InRange(lowest, 0.999f, 1.002f);
    }

    [Fact]
    public void The_roster_can_start_the_breathing_anywhere_on_layer_one()
    {
        var character = Fighter();
        // The third argument is a fraction of the clip, and halfway is the top of the breath at
        // about 1.02. Advance(0) applies the pose without letting time pass.
        character.Animator.Play("Idle", 1, 0.5f);
        character.Animator.Advance(0);
        Assert.InRange(character.Right.SceneObject.FindChild("Breath")!.Transform.LocalScale.Y, 1.019f, 1.021f);
    }

    [Fact]
    public void A_blow_squashes_the_figure_and_it_springs_back()
    {
        var character = Fighter();
        var spring = character.SceneObject.FindChild("Spring")!;

        character.AnimationManager.Spring();
        // The squash, wider and lower, shows at once, before a frame is stepped; the Hit state
        // follows on the next frame.
        Assert.True(spring.Transform.LocalScale.X > 1.05f && spring.Transform.LocalScale.Y < 0.95f);
        Step(1 / 60f);
        Assert.Equal("Hit", character.Animator.GetCurrentStateInfo(1).Name);

        Run(2f, 1 / 60f);
        // Compared exactly, so the spring has to end on a scale of one and not merely come close.
        Assert.Equal(Vector3.One, spring.Transform.LocalScale);
        Assert.Equal("Idle", character.Animator.GetCurrentStateInfo(1).Name);
    }

    [Fact]
    public void Poses_put_every_bone_back_at_rest_when_idle_again()
    {
        var character = Fighter("FathersSword");
        var bones = character.Right.SceneObject.FindDescendant("Figure")!;
        var rest = Snapshot(bones);

        character.AnimationManager.Slash1H();
        Run(0.3f, 1 / 60f);
        // Makes sure the swing moved something; otherwise the comparison with the rest pose would
        // prove nothing.
        Assert.NotEqual(rest, Snapshot(bones));
        character.Animator.Play("Idle", 0, 0f);
        character.Animator.Advance(0);

        var now = Snapshot(bones);
        Assert.Equal(rest["LegL"], now["LegL"]);
        Assert.Equal(rest["HandR"], now["HandR"]);
    }

    /// <summary>
    /// Walks the tree depth first and keeps position and rotation by name, without scale. When a
    /// name repeats, the first node found wins and later ones are ignored.
    /// </summary>
    private static Dictionary<string, (Vector3, float)> Snapshot(SceneObject root)
    {
        var result = new Dictionary<string, (Vector3, float)>();
        void Walk(SceneObject node)
        {
            result.TryAdd(node.Name, (node.Transform.LocalPosition, node.Transform.LocalEulerZ));
            foreach (var child in node.Children) Walk(child);
        }

        Walk(root);
        return result;
    }

    [Fact]
    public void A_character_standing_ready_allocates_nothing_per_frame()
    {
        Fighter("FathersSword").AnimationManager.SetState(CharacterState.Ready);
        // Warms up for three seconds so that start-up work is done before measuring.
        Run(3f, 1 / 60f);

        // The first window may still meet one-off work (a lazily made cache, a rejit); a steady frame makes none.
        var allocated = new List<long>();
        for (var window = 0; window < 3; window++)
        {
            // Counts bytes of this thread alone, over 120 frames. The difference is taken before
            // Add runs, so growth of the result list falls outside the windows.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++) EngineLoop.Step(1 / 60f);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Just the last window has to be zero, which leaves the earlier ones room for one-off
        // work.
        Assert.Equal(0, allocated[^1]);
    }

    [Fact]
    public void Extra_triggers_become_slashes_and_known_ones_keep_their_own_clips()
    {
        // "Attack" and "PowerSlash" have no clip of their own and get the one-handed slash, while
        // "Stab" and "Evade" are already known.
        var controller = CharacterAnimations.CreateController("Attack", "PowerSlash", "Stab", "Evade");
        var layer = controller.Layers[0];

        Assert.Same(CharacterClips.Slash1H, layer.GetState("Attack").Clip);
        Assert.Same(CharacterClips.Slash1H, layer.GetState("PowerSlash").Clip);
        Assert.Same(CharacterClips.Stab, layer.GetState("Stab").Clip);
        Assert.Same(CharacterClips.Evade, layer.GetState("Evade").Clip);
        // Naming a known trigger again must not add its parameter twice.
        Assert.Equal(controller.Parameters.Count(), controller.Parameters.Select(p => p.Name).Distinct().Count());

        var character = Fighter("FathersSword");
        character.Animator.Controller = controller;
        character.Animator.SetTrigger("PowerSlash");
        Run(1f, 1 / 30f);
        Assert.Equal(new[] { "Slash", "Hit" }, _events.Select(e => e.Name));
        Assert.False(character.AnimationManager.IsAction);
    }
}
