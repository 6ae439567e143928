/*
 * Drives a monster's animator by hand, without the engine loop, through an attack and then a
 * death. The controller is steered by the integer State and the trigger Attack, and the events it
 * raises are gathered in a list that both halves of the test check.
 */
using Assets.Quorvale.Scripts.Art;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Art;

/// <summary>
/// The monster state machine as the fighters drive it. (Humanoids play the character kit's controller, tested with
/// the kit.)
/// </summary>
public class MonsterAnimationTests : GameTest
{
    private readonly List<string> _events = new();

    private static void Run(Animator animator, float seconds, float fps)
    {
        // Rounding keeps a product such as 0.99999 from losing a step; one second at 5 fps is five
        // steps of 0.2 s.
        for (var i = 0; i < (int)MathF.Round(seconds * fps); i++) animator.Advance(1 / fps);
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
        // One step lets State 9 take effect before the trigger is set, so the second attack meets
        // a monster already dying.
        animator.Advance(0.1f);
        animator.SetTrigger("Attack");
        Run(animator, 1f, 30);
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        Assert.Single(_events);
    }
}
