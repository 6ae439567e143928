namespace Tollivar.Engine;

/// <summary>
/// Sets a bool back to false when its state is left. Action states use it on "Action": the fighter raises the
/// flag when it starts a swing and nothing else lowers it, so without this a character would wait forever.
/// Going straight into another state that clears the same bool (the next blow of a combo, which raised the flag
/// again just before) keeps it set, or the second blow would play with the character marked idle.
/// </summary>
public sealed class ClearBoolOnExit : StateMachineBehaviour
{
    public ClearBoolOnExit(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        var next = animator.EnteringState;
        if (next != null)
        {
            for (var i = 0; i < next.Behaviours.Count; i++)
            {
                if (next.Behaviours[i] is ClearBoolOnExit other && other.Parameter == Parameter) return;
            }
        }

        animator.SetBool(Parameter, false);
    }
}
