namespace Tollivar.Engine;

/// <summary>
/// Sets a bool back to false when its state is left. Action states use it on "Action": the fighter raises the
/// flag when it starts a swing and nothing else lowers it, so without this a character would wait forever.
/// </summary>
public sealed class ClearBoolOnExit : StateMachineBehaviour
{
    public ClearBoolOnExit(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(Parameter, false);
}
