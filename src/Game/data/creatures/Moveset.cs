namespace Assets.Quorvale.Scripts.Data;

/// <summary>A monster's scripted rhythm: regular actions, special actions and the pause after a round.</summary>
public class Moveset
{
    public List<MovesetAction> Actions = new();
    public List<MovesetAction> SpecialActions = new();
    public string SpecialActionsCondition = "";
    public float Delay;

    public Moveset()
    {
    }

    /// <summary>A plain rhythm: one immediate attack, then the pause.</summary>
    public Moveset(float delay) : this(delay, new List<MovesetAction> { new(MovesetActionType.Attack, 0, 1) })
    {
    }

    public Moveset(float delay, List<MovesetAction> actions)
    {
        Delay = delay;
        Actions = actions;
    }

    /// <summary>Seconds of one round; a charge holds for its modifier plus one second on top of its delay.</summary>
    public float Duration
    {
        get
        {
            var total = 0f;
            foreach (var action in Actions) total += action.Delay;
            total += Delay;
            foreach (var action in Actions)
            {
                if (action.Type == MovesetActionType.Charge) total += action.Modifier + 1;
            }

            return total;
        }
    }
}
