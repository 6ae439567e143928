using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What one finished location pays: the reward entries, the loot that is kept, the experience and its line.</summary>
public sealed class RewardOutcome
{
    public bool Success;

    /// <summary>This victory is the location's first.</summary>
    public bool Completed;

    /// <summary>The base gold of the location before any doubling.</summary>
    public int BaseGold;

    public List<Item> RewardItems = new();

    /// <summary>The picked-up loot that survives the result (emptied by a defeat without an escape).</summary>
    public List<Item> CollectedItems = new();

    /// <summary>Experience paid to the hero (doubled by the experience bonus).</summary>
    public int Exp;

    /// <summary>The experience line: the earned value, with the bonus mark when doubled.</summary>
    public string ExpText = "";

    /// <summary>The first win of the goblin camp opens the search for the dog.</summary>
    public bool StartsDogQuest;
}
