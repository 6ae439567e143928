namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The open training screen as the fighters and the hit rules see it: the tutorial's screen while the training
/// battle runs, null in every other fight. Tests put a fake in its place.
/// </summary>
public static class TrainingLink
{
    private static ITrainingScreen? _fake;

    public static ITrainingScreen? Screen => _fake ?? Interface.Training.Instance;

    /// <summary>A stand-in for the screen, until <see cref="Reset"/>.</summary>
    public static void Use(ITrainingScreen? fake) => _fake = fake;

    public static void Reset() => _fake = null;
}
