namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The open training screen as the battle sees it: set by the screen while the training battle runs, null in every
/// other fight. The fighters read it to switch the tutorial's rules on.
/// </summary>
public static class TrainingLink
{
    public static ITrainingScreen? Screen { get; set; }

    public static void Reset() => Screen = null;
}
