namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Which roster slots the campaign has opened: slot i is playable from a progress of <see cref="MinProgress"/>[i].</summary>
public static class HeroUnlocks
{
    /// <summary>By slot: StoneHead, OakStump, HawkEye, Thief, Nun, BookWorm, Gravedigger, Beggar.</summary>
    public static readonly IReadOnlyList<int> MinProgress = new[] { 0, 1, 3, 4, 99, 99, 99, 99 };

    /// <summary>Locked while the progress is below the slot's entry; an equal progress unlocks it.</summary>
    public static bool IsLocked(int progress, int index) => progress < MinProgress[index];
}
