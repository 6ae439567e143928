using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>A training screen that only counts what the battle tells it.</summary>
internal sealed class FakeTraining : ITrainingScreen
{
    public TrainingStep Step { get; set; }
    public int Blocks { get; private set; }
    public int Evasions { get; private set; }
    public float? Shown { get; private set; }

    public float Progress
    {
        set => Shown = value;
    }

    public void OnBlock() => Blocks++;

    public void OnEvasion() => Evasions++;
}
