using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Marks an action state: it raises the bool "Action" when entered and lowers it when left. Nothing else lowers
/// it, so without the exit half a character would stay busy after one swing; the enter half keeps the flag up when
/// a swing restarts itself (leaving the old pass lowers it just before).
/// </summary>
public sealed class KitActionState : StateMachineBehaviour
{
    public const string Parameter = "Action";

    public static readonly KitActionState Shared = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(Parameter, true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(Parameter, false);
}
