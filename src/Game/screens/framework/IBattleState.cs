namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// What the navigator and the pause menu ask of the running battle: whether its completion (victory or defeat)
/// has begun, and whether it is the training, whose leave question warns about its reward.
/// </summary>
public interface IBattleState
{
    bool Completed { get; }

    bool IsTraining { get; }
}
