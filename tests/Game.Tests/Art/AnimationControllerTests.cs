/*
 * Steps the humanoid and monster animation controllers by hand and checks the states they reach
 * and the events they raise. Each test builds a small bone hierarchy with an Animator, sets
 * parameters and triggers as a fighter would, then calls Advance directly or through Run. Raised
 * events collect in a shared list, which starts empty because xUnit creates a new instance per
 * case. A trigger or parameter takes effect only when the animator is next advanced, so the sets
 * come before the steps.
 */
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>The humanoid and monster state machines as the fighters drive them: parameters, triggers, events, "Action".</summary>
public class AnimationControllerTests : GameTest
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Bones are plain children named after the rig, and the event listener is attached before any
    /// step so that no event is lost. Throw and PowerSlash are passed to Create because the attack
    /// cases below trigger them.
    /// </summary>
    private Animator Humanoid(out SceneObject root)
    {
        root = new SceneObject("Hero");
        foreach (var bone in CharacterRig.Bones) new SceneObject(bone, root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidAnimations.Create("Throw", "PowerSlash");
        animator.EventRaised += _events.Add;
        return animator;
    }

    /// <summary>
    /// Splits the time into equal steps: 2 seconds at 5 fps is 10 steps of 0.2. A low rate makes
    /// long steps, which may jump past an event's exact time yet must still raise it once.
    /// </summary>
    private static void Run(Animator animator, float seconds, float fps)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * fps); i++) animator.Advance(1 / fps);
    }

    [Theory]
    [InlineData("Slash1H", "Slash", 5)]
    [InlineData("Slash2H", "Slash", 60)]
    [InlineData("Stab", "Slash", 60)]
    [InlineData("FastStab", "Slash", 5)]
    [InlineData("HeavySlash1H", "Slash", 60)]
    [InlineData("ShotBow", "Shot", 60)]
    [InlineData("SecondaryShot", "Shot", 5)]
    [InlineData("Throw", "Release", 60)]
    [InlineData("PowerSlash", "Slash", 60)]
    public void An_attack_raises_its_blow_then_Hit_once_clears_Action_and_returns_to_ready(string trigger, string blow, float fps)
    {
        var animator = Humanoid(out _);
        animator.SetInteger("State", 1);
        // Lets the animator settle in Ready before the trigger, so the attack starts from the
        // state it must return to.
        animator.Advance(0.1f);
        animator.SetTrigger(trigger);
        animator.SetBool("Action", true);
        Run(animator, 2f, fps);
        Assert.Equal(new[] { blow, "Hit" }, _events);
        Assert.False(animator.GetBool("Action"));
        Assert.Equal("Ready", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Evade_hops_without_touching_Action_and_the_state_parameter_picks_the_locomotion_state()
    {
        var animator = Humanoid(out _);
        animator.SetBool("Action", true);
        animator.SetTrigger("Evade");
        Run(animator, 1f, 30);
        // Unlike an attack, the hop must leave the flag as the caller set it, even after a full
        // second.
        Assert.True(animator.GetBool("Action"));
        animator.SetBool("Action", false);
        foreach (var (name, value) in HumanoidAnimations.States)
        {
            // 9 leads to Death, which has a test of its own.
            if (value == 9) continue;
            animator.SetInteger("State", value);
            animator.Advance(0.2f);
            Assert.Equal(name, animator.GetCurrentStateInfo().Name);
        }
    }

    [Fact]
    public void Death_interrupts_an_attack_and_its_event_never_comes()
    {
        var animator = Humanoid(out _);
        animator.SetTrigger("Slash1H");
        animator.SetBool("Action", true);
        // Stops 0.1 s into the slash, before its blow is due, so death has an event to cut off.
        animator.Advance(0.1f);
        animator.SetInteger("State", 9);
        Run(animator, 2f, 30);
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        Assert.DoesNotContain("Slash", _events);
        Assert.False(animator.GetBool("Action"));
    }

    [Theory]
    [InlineData(3, "ChargeBow", "ReleaseBow")]
    [InlineData(0, "Charge2H", "Release2H")]
    public void A_charge_holds_by_weapon_type_until_released_then_raises_ChargeRelease_and_Hit(int weaponType, string hold, string release)
    {
        var animator = Humanoid(out _);
        animator.SetInteger("WeaponType", weaponType);
        animator.SetTrigger("Charge");
        // Three seconds is far longer than a swing, which shows that the state waits for the
        // Release trigger instead of running out, and raises nothing meanwhile.
        Run(animator, 3f, 30);
        Assert.Equal(hold, animator.GetCurrentStateInfo().Name);
        Assert.Empty(_events);
        animator.SetTrigger("Release");
        animator.Advance(0.05f);
        Assert.Equal(release, animator.GetCurrentStateInfo().Name);
        Run(animator, 1f, 30);
        Assert.Equal(new[] { "ChargeRelease", "Hit" }, _events);
    }

    [Fact]
    public void Only_charge_and_release_states_carry_those_words_in_their_names()
    {
        var names = HumanoidAnimations.Create().Layers[0].States.Select(s => s.Name).ToList();
        var attacks = HumanoidAnimations.Attacks.Select(a => a.Trigger);
        // Passing the trigger as the message makes a failure name the offending attack.
        Assert.All(attacks, a => Assert.False(a.Contains("Charge") || a.Contains("Release"), a));
        Assert.Contains("Charge2H", names);
        Assert.Contains("ReleaseBow", names);
    }

    [Fact]
    public void Attack_speed_follows_the_Speed_parameter()
    {
        var animator = Humanoid(out _);
        animator.SetFloat("Speed", 2f);
        animator.SetTrigger("Slash1H");
        animator.Advance(0.01f);
        animator.Advance(0.125f);
        // At speed 2 the steps of 0.01 and 0.125 s play 0.02 and 0.25 s of a 0.5 s clip: 0.04 +
        // 0.5 = 0.54.
        Assert.Equal(0.5f + 0.04f, animator.GetCurrentStateInfo().NormalizedTime, 2);
    }

    [Fact]
    public void The_swing_winds_up_backwards_before_it_strikes_forwards()
    {
        var animator = Humanoid(out var root);
        var arm = root.FindChild("ArmR")!.Transform;
        animator.SetTrigger("Slash1H");
        animator.Advance(0.01f);
        // Brings the swing to 0.18 s, where the arm is turned back by a positive angle; the next
        // step reaches 0.25 s, where it has passed through to a negative one.
        animator.Advance(0.17f); // wind-up
        var back = arm.LocalEulerZ;
        animator.Advance(0.07f); // the blow
        var front = arm.LocalEulerZ;
        Assert.True(back > 20, $"wind-up {back}");
        Assert.True(front < -60, $"blow {front}");
    }

    [Fact]
    public void Monsters_bite_on_their_trigger_and_stay_down_once_dead()
    {
        var root = new SceneObject("Wolf");
        new SceneObject("Body", root);
        new SceneObject("Head", root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = MonsterAnimations.Create();
        animator.EventRaised += _events.Add;
        animator.SetInteger("State", 1);
        animator.SetTrigger("Attack");
        Run(animator, 1f, 5);
        Assert.Equal(new[] { "Attack" }, _events);
        Assert.Equal("Ready", animator.GetCurrentStateInfo().Name);
        animator.SetInteger("State", 9);
        animator.Advance(0.1f);
        // Once dead, the trigger must neither leave Death nor add a second event to the one from
        // the earlier bite.
        animator.SetTrigger("Attack");
        Run(animator, 1f, 30);
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        Assert.Single(_events);
    }
}
