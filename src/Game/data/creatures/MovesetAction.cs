/*
 * Describes one timed step, which Moveset.Duration sums into the length of a round.
 */
namespace Assets.Quorvale.Scripts.Data;

/// <summary>One step of a monster's attack rhythm.</summary>
public class MovesetAction
{
    public MovesetActionType Type;
    public float Delay;
    /// <summary>
    /// At this default a Charge holds for 2 seconds, as Moveset.Duration adds the modifier plus
    /// one.
    /// </summary>
    public float Modifier = 1;

    public MovesetAction()
    {
    }

    public MovesetAction(MovesetActionType type, float delay, float modifier = 1)
    {
        Type = type;
        Delay = delay;
        Modifier = modifier;
    }
}
