using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The extra effect that shows one damage element where a hit lands (flames, frost, sparks, a poison cloud).</summary>
public sealed class ElementDamage
{
    public string Name = "";
    public ElementId Element;
    public ActionFx Template = null!;
}
