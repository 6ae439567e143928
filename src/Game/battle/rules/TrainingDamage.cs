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

    /// <summary>The blow's damage, emptied when the lesson does not let it hurt; nothing changes outside the tutorial.</summary>
    public static void Apply(ITrainingScreen? training, HeroBlow blow, int chargeStage, List<Data.ElementValue> damage)
    {
        if (training == null || Hurts(training.Step, blow, chargeStage)) return;
        foreach (var d in damage) d.Value = 0;
    }
}
