namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>What one death changes: whether the fight moves to the next entry, the music, the progress bar.</summary>
public sealed record DeathOutcome(bool Advanced, BattleMusic Music, float Progress)
{
    public static readonly DeathOutcome None = new(false, BattleMusic.Unchanged, 0);
}
