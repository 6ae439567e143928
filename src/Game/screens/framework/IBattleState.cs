namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What the navigator asks of the running battle: whether its completion (victory or defeat) has begun.</summary>
public interface IBattleState
{
    bool Completed { get; }
}
