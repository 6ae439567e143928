using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The village's rules, apart from its screen: the Christmas dates, the farm and the stash with their time-outs
/// and yields, the daily quest roll-over and the map gate that keeps a brand-new hero home.
/// </summary>
public static class VillageRules
{
    public const string FarmSpot = "Farm";
    public const string StashSpot = "Stash";
    public const string StashTimer = "Stash";

    /// <summary>From 20 December to the year's end (UTC), and the whole of 2020, which ran the event all year.</summary>
    public static bool IsChristmasEvent(DateTime utc) => (utc.Month == 12 && utc.Day >= 20) || utc.Year == 2020;

    public static string FarmKey(Data.Humanoid hero) => "Farm." + hero.Nickname;

    /// <summary>One hour without the skill; with it, the skill's "Timeout" minutes at the hero's level.</summary>
    public static double FarmTimeoutHours(Data.Humanoid hero, Skill farmer) =>
        hero.HasSkill(SkillId.Farmer, out var level) ? farmer.GetMetaSafe("Timeout", level) / 60.0 : 1.0;

    /// <summary>
    /// A spot is empty while fewer hours than its time-out have passed since it was last collected; one that was
    /// never collected is full. A clock set back keeps it empty until the stored time plus the time-out.
    /// </summary>
    public static bool IsEmpty(IReadOnlyDictionary<string, DateTime> timers, string key, double timeoutHours, DateTime utcNow) =>
        timers.TryGetValue(key, out var last) && (utcNow - last).TotalHours < timeoutHours;

    /// <summary>
    /// The farm's harvest: for each item of the yield, one of the farm goods picked by a generator of its own seeded
    /// with the index plus the village's seed, so a check shows the same goods every time while the village lives
    /// and the game's shared generator is left alone.
    /// </summary>
    public static List<Item> FarmYield(Data.Humanoid hero, Skill farmer, IReadOnlyList<ItemParams> items, int seed)
    {
        var harvest = new List<Item>();
        if (!hero.HasSkill(SkillId.Farmer, out var level)) return harvest;
        var candidates = items.Where(i => i.Tags.Contains(ItemTag.Farm)).ToList();
        if (candidates.Count == 0) return harvest;
        var count = farmer.GetEffectSafe(level);
        for (var i = 0; i < count; i++)
        {
            var random = new EngineRandom(unchecked(i + seed));
            harvest.Add(new Item(candidates[random.Range(0, candidates.Count)].Id, 1));
        }

        return harvest;
    }

    /// <summary>Half the time a gemstone, otherwise gold that grows with the campaign.</summary>
    public static List<Item> StashYield(int progress, Func<int, bool> chance) =>
        new() { chance(50) ? new Item("Gemstone", 1) : new Item("Gold", progress * 50 + 50) };

    /// <summary>The skill levels a hero carries, counted from one: what the map gate compares with the start hero.</summary>
    public static int SkillSum(Data.Humanoid hero) => hero.Skills.Sum(s => s.Value + 1);

    /// <summary>At progress 0 the map stays shut until the hero has learned something beyond its start.</summary>
    public static bool MapOpens(int progress, Data.Humanoid hero, IReadOnlyList<Data.Humanoid> startHeroes)
    {
        if (progress != 0) return true;
        var start = startHeroes.Single(h => h.Nickname == hero.Nickname);
        return SkillSum(hero) != SkillSum(start);
    }

    /// <summary>
    /// Once a local day, from progress 3 on: completed and expired quests leave (an expired one that was not done is
    /// reported with the goods the stash lacked), and the day's picks join the list. Quests still running stay. The
    /// result says whether the roll-over ran.
    /// </summary>
    public static bool RollOver(Profile profile, IReadOnlyList<DailyQuest>? templates, int count, int localDayOfYear, Func<List<DailyQuest>, List<DailyQuest>> shuffle)
    {
        if (profile.Progress < 3 || templates == null) return false;
        var progress = profile.Progress;
        var candidates = templates.Where(t => (t.ProgressMin == 0 || progress >= t.ProgressMin) && (t.ProgressMax == 0 || t.ProgressMax >= progress)).ToList();
        profile.DailyQuests.RemoveAll(s => s == null);
        foreach (var state in profile.DailyQuests.ToList())
        {
            if (!state.Completed && !state.Expired) continue;
            profile.DailyQuests.Remove(state);
            if (state.Completed) continue;
            Service.Events.Event("QuestFailed", "Quest", state.Id);
            if (state.Quest == null) continue;
            foreach (var item in state.GetDeliveryItems())
            {
                if (!Quest.StashHolds(item)) Service.Events.Event("QuestFailed.Delivery", "Item", item.Id);
            }
        }

        foreach (var template in shuffle(candidates).Take(Math.Min(count, candidates.Count))) profile.DailyQuests.Add(template.ToQuest());
        profile.DailyQuestsDay = localDayOfYear;
        return true;
    }
}
