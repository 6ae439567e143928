/*
 * Plays the end of the first forest battle and compares what the profile gained with amounts
 * worked out in the test. Prepare sets up the profile and location, Load starts the battle, and
 * Complete ends it; after a few frames LevelReward has opened and paid into the profile, its
 * statistics and its badges. The large test covers all combinations of result, replay, ad bonus
 * and escape, while the others cover a damaged badge store, late loot and a missing profile.
 * Profile, Battle and LevelReward are reached through static members, so the order of these steps
 * matters.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Battle;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>
/// The end of the first forest, table by table: the battle decides and opens the reward screen, which pays by
/// result, first win or replay, the ad bonus and the hero's escape; ending twice still pays once.
/// </summary>
public sealed class LevelRewardTableTests : BattleSceneTest
{
    private const string First = "Forest.0";

    /// <summary>
    /// Two results, first visit or replay, four ad values (-1 for none) and escape on or off: 2 × 2
    /// × 4 × 2 = 32 cases.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (var success in new[] { true, false })
        foreach (var replay in new[] { false, true })
        foreach (var ad in new[] { -1, 0, 1, 2 })
        foreach (var escape in new[] { false, true })
            yield return new object[] { success, replay, ad, escape };
    }

    /// <summary>
    /// Adds up all stacks with the id and gives 0 if there are none, so the checks do not depend on
    /// how items are stacked.
    /// </summary>
    private static int Count(IEnumerable<Item> items, string id) => items.Where(i => i.Id == id).Sum(i => i.Count);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_end_of_a_fight_pays_by_result_first_win_bonus_and_escape_and_only_once(bool success, bool replay, int ad, bool escape)
    {
        var location = Scenes.BattleStart.Prepare(First);
        var profile = Profile.Instance!;
        var hero = Profile.Hero!;
        // A replay needs both traces of an earlier win, the completed statistics entry and the
        // campaign progress, and they must exist before the battle ends.
        if (replay)
        {
            profile.Statistics.Locations.Add(new LocationStatistics(First, true));
            profile.Progress = location.Progress;
        }

        // A story quest that the first forest opens raises the quest badge on its first win.
        QuestBook.Source = () => new[] { new Quest { Id = "LearnToCook", UnlockedBy = First } };
        var battle = Load(First);
        // A fixed seed makes random draws after loading repeat from run to run.
        CRandom.UseSeed(5);
        BattleRelated.Battle.AdReward = ad;
        if (escape) hero.State!.EffectDict[EffectId.Escape] = new Effect { Id = EffectId.Escape, Chance = 100, Duration = 10 };
        BattleRelated.Battle.AddExp(40);
        BattleRelated.Battle.AddLoot(new Item("RawMeat", 2));
        // Taken after the loot is added and before the battle ends, so the differences checked
        // later contain the payout alone.
        var goldBefore = Count(profile.Items, "Gold");
        var gemsBefore = Count(profile.Items, "Gemstone");
        var expBefore = hero.Exp;

        // The first call decides the result. The second, with the opposite result, and the direct
        // Initialize further down must change nothing; if either took effect, the captions or the
        // amounts would be wrong.
        battle.Complete(success, 0);
        battle.Complete(!success, 0);
        Frames(4, Frame);
        var reward = LevelReward.Instance;
        reward.Initialize(!success, location);
        Frames(2, Frame);

        var firstWin = success && !replay;
        var g = (int)GameParams.Required.KeyBalanceParams.LocationRewardGold.Evaluate(location.Progress, true);
        // With g as the base amount, a first win pays 2g, a replayed win g and a defeat nothing.
        // Ad bonus 0 doubles a win, to 4g or 2g, but gives a flat g after a defeat, where doubling
        // would yield nothing.
        var gold = success ? (firstWin ? 2 * g : g) : 0;
        if (ad == 0) gold += success ? gold : g;
        // Only a first win earns these gems: 1 plus twice the share of the campaign reached,
        // rounded up. Ad bonus 2 adds its own gems on top, after a defeat as well.
        var gems = firstWin ? (int)MathF.Ceiling(1 + location.Progress / (float)MapRules.HighestProgress(GameParams.Required.Locations) * 2) : 0;
        if (ad == 2) gems += AdReward.GemstoneCount;
        // Loot survives a defeat when the hero has the escape effect.
        var keptLoot = success || escape;

        Assert.True(reward.Opened);
        Assert.Equal(success, reward.CaptionVictory.ActiveSelf);
        Assert.Equal(!success, reward.CaptionDefeat.ActiveSelf);
        Assert.Equal(firstWin, reward.FirstWin);
        Assert.Equal(gold, Count(profile.Items, "Gold") - goldBefore);
        Assert.Equal(gems, Count(profile.Items, "Gemstone") - gemsBefore);
        Assert.Equal(keptLoot ? 2 : 0, Count(profile.Items, "RawMeat"));
        Assert.Equal(ad == 1 ? "+40XP x2" : "+40XP", reward.ExpText.Value);
        // Experience is paid in full even after a defeat, and ad bonus 1 turns the 40 into 80.
        Assert.Equal(expBefore + (ad == 1 ? 80 : 40), hero.Exp);

        // The ad badge names the bonus the player took.
        Assert.Equal(ad != -1, reward.AdReward!.ActiveSelf);
        if (ad == 0) Assert.EndsWith(" X2", reward.AdRewardText!.Value);
        if (ad == 2) Assert.EndsWith("+" + AdReward.GemstoneCount, reward.AdRewardText!.Value);

        // A replay updates the existing entry instead of adding another, so visits go from 1 to 2.
        // Losing the replay does not take away the earlier completion or progress.
        var entry = Assert.Single(profile.Statistics.Locations);
        Assert.Equal(success || replay, entry.Completed);
        Assert.Equal(replay ? 2 : 1, entry.Visits);
        Assert.Equal(success || replay ? location.Progress : 0, profile.Progress);
        Assert.Equal(firstWin, Analytics.Entries.Any(e => e.Name == "CompleteLocation"));
        var badges = Badges.Read();
        Assert.Equal(firstWin, badges.Contains("Quest"));
        var traders = firstWin ? RewardRules.TraderBadges(location, GameParams.Required.Locations) : new List<string>();
        // The trader badges are compared in order, and none are expected unless this was a first
        // win.
        Assert.Equal(traders, badges.Where(b => b is "Trader" or "Grocery" or "RoyalArsenal"));

        // What was paid was saved with it.
        Assert.Equal(Count(profile.Items, "Gold"), Count(Profile.Load().Items, "Gold"));
    }

    [Fact]
    public void A_damaged_badge_entry_costs_no_reward_and_starts_over_with_a_warning()
    {
        Scenes.BattleStart.Prepare(First);
        // Writes straight to Prefs under the encoded key, so the reward screen finds a badge entry
        // that it cannot decode.
        Prefs.SetString(SecureStorage.EncodeKey(Badges.StoreKey), "%%% not the store's encoding %%%");
        var battle = Load(First);
        var profile = Profile.Instance!;
        var goldBefore = Count(profile.Items, "Gold");

        battle.Complete(true, 0);
        Frames(4, Frame);

        // The bad entry must not interrupt the payout: gold is paid and saved, the problem
        // surfaces as a warning that names the key, and the badge list is readable again with new
        // entries.
        Assert.True(LevelReward.Instance.Paid);
        Assert.True(Count(profile.Items, "Gold") > goldBefore);
        Assert.Equal(Count(profile.Items, "Gold"), Count(Profile.Load().Items, "Gold"));
        Assert.Contains(Warnings, w => w.Contains(Badges.StoreKey, StringComparison.Ordinal));
        Assert.NotEmpty(Badges.Read());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Loot_picked_up_after_the_end_goes_to_the_stash_and_is_saved_with_the_next_save()
    {
        Scenes.BattleStart.Prepare(First);
        var battle = Load(First);
        var profile = Profile.Instance!;
        battle.Complete(true, 0);
        Frames(4, Frame);
        Assert.True(LevelReward.Instance.Paid);

        // Once the reward is paid, loot goes directly into the profile in memory. Nothing writes
        // it to storage yet, so a freshly loaded profile still has none.
        BattleRelated.Battle.AddLoot(new Item("RawMeat", 1));
        Assert.Equal(1, Count(profile.Items, "RawMeat"));
        Assert.Equal(0, Count(Profile.Load().Items, "RawMeat"));
        // Makes the profile that holds the meat the current one again before saving it.
        Profile.Instance = profile;
        profile.Save();
        Assert.Equal(1, Count(Profile.Load().Items, "RawMeat"));
    }

    [Fact]
    public void Without_a_profile_the_battle_opens_no_reward_and_pays_nothing()
    {
        var battle = Load(First);
        // Cleared after loading, so the battle itself starts normally and the profile is missing
        // only when the fight ends.
        Profile.Instance = null;
        battle.Complete(true, 0);
        Frames(4, Frame);
        Assert.False(LevelReward.Instance.Opened);
        Assert.False(LevelReward.Instance.Paid);
    }
}
