namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The parts of the battle screen that the tutorial shows and hides step by step.</summary>
public enum TrainingControl
{
    BlockButton,
    EvasionButton,
    MeleeHitButton,
    ShotButton,
    Belt,
}
