using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// What a fight has collected: experience from the fallen and the loot they dropped. Paid into the profile once,
/// at the end (the reward screen takes it over when it exists).
/// </summary>
public class BattleReward
{
    public int Exp { get; private set; }

    public List<Item> Items { get; } = new();

    public bool Paid { get; private set; }

    public void AddExp(int exp) => Exp += exp;

    /// <summary>Loot of one identity is kept on one stack; once the reward is paid, late loot goes to the stash at once.</summary>
    public void AddItem(Item item)
    {
        if (Paid)
        {
            Profile.Instance?.AddItem(item);
            return;
        }

        var hash = item.Hash;
        var stack = Items.FirstOrDefault(i => i.Hash == hash);
        if (stack != null) stack.Count += item.Count;
        else Items.Add(new Item(item.Id, item.Count) { Modifier = item.Modifier });
    }

    /// <summary>Experience to the hero, items to the stash, once; the profile is saved when it can be.</summary>
    public void PayInto(Profile profile, Data.Humanoid hero)
    {
        if (Paid) return;
        Paid = true;
        hero.Exp += Exp;
        foreach (var item in Items) profile.AddItem(item);
    }
}
