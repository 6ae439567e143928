using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The location reward: gold growing with the campaign, first-win gemstones and items, rolled drops, the ad bonus;
/// then the statistics and progress it records and the payment into the profile.
/// </summary>
public static class RewardRules
{
    public const string Training = "Training";
    public const string GoblinCamp = "Forest.Camp.0";
    public const string DogQuest = "FindWoody";
    public const int DogQuestState = 2;

    public static RewardOutcome Compute(RewardInput input)
    {
        var location = input.Location;
        var outcome = new RewardOutcome
        {
            Success = input.Success,
            Completed = input.Success && !input.WonBefore,
            CollectedItems = input.Collected,
        };
        var gold = (int)input.Balance.LocationRewardGold.Evaluate(location.Progress, true);
        outcome.BaseGold = gold;
        var reward = location.Reward ?? new LocationReward();
        if (input.Success)
        {
            if (outcome.Completed)
            {
                var b = input.Balance;
                var gems = (int)MathF.Ceiling(b.CompleteLocationGemstonesMin + (float)location.Progress / Math.Max(1, input.MaxProgress) * (b.CompleteLocationGemstonesMax - b.CompleteLocationGemstonesMin));
                if (gems >= 1) outcome.RewardItems.Add(new Item("Gemstone", gems));
                foreach (var entry in reward.OneTimeItems) outcome.RewardItems.Add(entry.ToItem());
                gold *= 2;
            }

            outcome.RewardItems.Add(new Item("Gold", gold));
            foreach (var entry in reward.RegularItems)
            {
                if (input.Chance(entry.Chance)) outcome.RewardItems.Add(entry.ToItem());
            }
        }
        else if (!input.HeroEscapes)
        {
            outcome.CollectedItems = new List<Item>();
        }

        switch (input.AdReward)
        {
            case 2:
                if (input.AdGemstones > 0) outcome.RewardItems.Add(new Item("Gemstone", input.AdGemstones));
                break;
            case 0:
                outcome.RewardItems.Add(new Item("Gold", gold));
                break;
        }

        var exp = input.Exp.ToString(CultureInfo.InvariantCulture);
        outcome.ExpText = input.AdReward == 1 ? "+" + exp + "XP x2" : "+" + exp + "XP";
        outcome.Exp = input.AdReward == 1 ? input.Exp * 2 : input.Exp;

        if (outcome.Completed && location.Id == GoblinCamp && !input.HasDogQuest)
        {
            outcome.StartsDogQuest = true;
            outcome.RewardItems.Add(new Item("Jamon", 1));
        }

        return outcome;
    }

    /// <summary>
    /// Records the visit, the hero's and the campaign's progress. Returns the visits of the location after this
    /// one (the retries of a first win); 0 for the training, which keeps no statistics.
    /// </summary>
    public static int Record(Profile profile, Humanoid? hero, Location location, RewardOutcome outcome)
    {
        if (outcome.StartsDogQuest) profile.Quests[DogQuest] = DogQuestState;
        if (location.Id == Training) return 0;

        var entry = profile.Statistics.Locations.FirstOrDefault(l => string.Equals(l.Id, location.Id, StringComparison.Ordinal));
        if (entry != null)
        {
            entry.Completed |= outcome.Success;
            entry.Visits++;
        }
        else
        {
            entry = new LocationStatistics(location.Id, outcome.Success);
            profile.Statistics.Locations.Add(entry);
        }

        if (outcome.Success && hero != null)
        {
            var nick = hero.Nickname;
            profile.HeroProgress[nick] = profile.HeroProgress.TryGetValue(nick, out var p) ? Math.Max(p, location.Progress) : location.Progress;
            if (!profile.HeroProgressLocations.TryGetValue(nick, out var list)) profile.HeroProgressLocations[nick] = list = new List<string>();
            if (!list.Contains(location.Id)) list.Add(location.Id);
        }

        if (outcome.Completed) profile.Progress = Math.Max(profile.Progress, location.Progress);
        return entry.Visits;
    }

    /// <summary>Pays the reward entries, then the loot, then the battle's experience into the profile.</summary>
    public static void Pay(Profile profile, Humanoid? hero, RewardOutcome outcome)
    {
        foreach (var item in outcome.RewardItems) profile.AddItem(item);
        foreach (var item in outcome.CollectedItems) profile.AddItem(item);
        if (hero != null) hero.Exp += outcome.Exp;
    }

    /// <summary>
    /// The trader badges a first win raises: each trader whose goods at the location's progress differ in number
    /// from those at the progress of the location that opened it; every trader after the training.
    /// </summary>
    public static List<string> TraderBadges(Location location, IReadOnlyList<Location> locations)
    {
        var before = string.IsNullOrEmpty(location.UnlockedBy) ? 0 : MapRules.Find(locations, location.UnlockedBy).Progress;
        var badges = new List<string>();
        foreach (var type in new[] { TraderType.Trader, TraderType.Grocery, TraderType.RoyalArsenal })
        {
            if (location.Id == Training || Trader.GetAvailableItems(before, type).Count != Trader.GetAvailableItems(location.Progress, type).Count)
            {
                badges.Add(type.ToString());
            }
        }

        return badges;
    }

    /// <summary>Loot picked up during the battle: onto the stack of the same identity, else a copy.</summary>
    public static void Collect(List<Item> collected, Item item)
    {
        var hash = item.Hash;
        var stack = collected.FirstOrDefault(i => i.Hash == hash);
        if (stack != null) stack.Count += item.Count;
        else collected.Add(item.JsonCopy());
    }
}
