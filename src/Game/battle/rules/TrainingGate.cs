using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Which of the hero's blows hurt while the tutorial teaches another move: each step lets only its own blow deal
/// damage, so the player has to do what the task bar asks. Outside the training every blow deals damage.
/// </summary>
public static class TrainingGate
{
    /// <summary>An armed melee swing of the chain.</summary>
    public static bool SlashDeals(ITrainingScreen? training) => training == null || training.Step is TrainingStep.Attack or TrainingStep.Finish;

    /// <summary>A plain bow shot.</summary>
    public static bool ShotDeals(ITrainingScreen? training) => training == null || training.Step == TrainingStep.Shot;

    /// <summary>A charged melee blow released at <paramref name="stage"/>: only the first stage teaches the flash.</summary>
    public static bool MeleeChargeDeals(ITrainingScreen? training, int stage) => training == null || stage == 1;

    /// <summary>A charged volley released at <paramref name="stage"/>: the tutorial asks for two arrows.</summary>
    public static bool BowChargeDeals(ITrainingScreen? training, int stage) => training == null || stage == 2;
}
