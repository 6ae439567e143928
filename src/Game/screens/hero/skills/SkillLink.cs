using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>A line of the skill tree from a prerequisite to the skill it opens; shown while both nodes are.</summary>
public sealed class SkillLink : Component
{
    public SkillButton? From;
    public SkillButton? To;

    public void Refresh() => SceneObject.SetActive(From != null && To != null && From.SceneObject.ActiveSelf && To.SceneObject.ActiveSelf);
}
