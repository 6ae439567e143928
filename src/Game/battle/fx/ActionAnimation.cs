namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A named action effect the fighters ask for by name.</summary>
public sealed class ActionAnimation
{
    public string Name = "";
    public string AnimationTrigger = "";
    public ActionFx Template = null!;
}
