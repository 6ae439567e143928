using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Everything the location reward depends on, gathered by the reward screen so the rule stays plain.</summary>
public sealed class RewardInput
{
    public required Location Location;
    public bool Success;

    /// <summary>The location had a completed statistics entry before this battle.</summary>
    public bool WonBefore;

    /// <summary>The chosen ad bonus: -1 none, 0 double gold, 1 double experience, 2 gemstones.</summary>
    public int AdReward = -1;

    /// <summary>Gemstones of the ad bonus, worked out by the ad offer.</summary>
    public int AdGemstones;

    public int Exp;
    public List<Item> Collected = new();

    /// <summary>The hero carries the escape effect: a defeat keeps the loot.</summary>
    public bool HeroEscapes;

    /// <summary>The highest progress over all locations.</summary>
    public int MaxProgress = 1;

    public required KeyBalanceParams Balance;

    /// <summary>The profile already holds the dog quest's key.</summary>
    public bool HasDogQuest;

    /// <summary>Rolls a percentage chance (true = the entry drops).</summary>
    public Func<float, bool> Chance = _ => false;
}
