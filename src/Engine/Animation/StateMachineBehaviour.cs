namespace Tollivar.Engine;

/// <summary>
/// Code attached to a state: told when the state is entered, each frame it plays, and when it is left. One
/// instance serves every animator that shares the controller, so keep per-character data on the animator.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }
}
