using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>What the hit rules and the fighters tell the training screen while the training battle runs.</summary>
public interface ITrainingScreen
{
    TrainingStep Step { get; }

    /// <summary>The tutorial task bar, 0 to 1.</summary>
    float Progress { set; }

    void OnBlock();

    /// <summary>An attack on the hero was evaded (held evasion or the parry window).</summary>
    void OnEvasion();
}
