using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Which of the hero's blows hurt in the tutorial: each lesson lets through only the blow it teaches, so a
/// Scarecrow falls to the right move and to no other.
/// </summary>
public static class TrainingDamage
{
    public static bool Hurts(TrainingStep step, HeroBlow blow, int chargeStage) => blow switch
    {
        HeroBlow.Slash => step is TrainingStep.Attack or TrainingStep.Finish,
        HeroBlow.Shot => step == TrainingStep.Shot,
        HeroBlow.ChargedSlash => chargeStage == 1,
        HeroBlow.ChargedShot => chargeStage == 2,
        _ => false,
    };

    /// <summary>Whether the blow hurts in the open tutorial (<paramref name="training"/>); outside it every blow does.</summary>
    public static bool Hurts(ITrainingScreen? training, HeroBlow blow, int chargeStage) => training == null || Hurts(training.Step, blow, chargeStage);
}
