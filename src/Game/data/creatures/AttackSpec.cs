namespace Assets.Quorvale.Scripts.Data;

/// <summary>How a creature attacks: the animation trigger and the action effect that carries the blow.</summary>
public class AttackSpec
{
    public string Trigger = "";
    public string FxName = "";
}
