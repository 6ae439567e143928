using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Tollivar.Testing;

/// <summary>What one simulated fight came to.</summary>
public sealed class BattleOutcome
{
    public bool Won { get; init; }

    /// <summary>The fight was still running when the time ran out; nothing was paid.</summary>
    public bool TimedOut { get; init; }

    /// <summary>Game seconds from the scene's start until the fight was decided.</summary>
    public float GameSeconds { get; init; }

    public int Kills { get; init; }

    /// <summary>The experience the reward screen paid (doubled by the experience bonus).</summary>
    public int Exp { get; init; }

    /// <summary>What the hero picked up into the reward (belt pickups not included).</summary>
    public IReadOnlyList<Item> Loot { get; init; } = Array.Empty<Item>();

    public float LowestHealth { get; init; }

    /// <summary>The hero's lowest health as a share of its maximum.</summary>
    public float LowestHealthShare { get; init; }

    public override string ToString() =>
        FormattableString.Invariant($"{(Won ? "won" : TimedOut ? "timed out" : "lost")} in {GameSeconds:0.0} s, {Kills} kills, {Exp} xp, {Loot.Count} loot stacks, lowest health {LowestHealthShare:P0}");
}
