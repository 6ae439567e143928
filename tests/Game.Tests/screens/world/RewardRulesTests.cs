/*
 * Checks the rules that turn a finished battle into rewards, profile changes and the next story
 * dialog. RewardRules.Compute works out an outcome from a RewardInput; Record then notes the visit
 * and the progress, and Pay hands over experience and items. Whether the location was won before
 * has to be read ahead of Record, since Record changes the answer. ContinueRules is tested apart
 * from these, with a location id and two flags.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

public sealed class RewardRulesTests : GameTest
{
    // Gold at progress 3: 10, +20 % three times, recursively: 10 → 12 → 14.4 → 17.28, cut to 17.
    private static readonly Location Glade = new()
    {
        Id = "Forest.2", ZoneId = "Forest", Progress = 3,
        Reward = new LocationReward
        {
            OneTimeItems = { new ItemReward("Bone", 2) },
            RegularItems = { new ItemReward("RedApple", 1, 1, 50f), new ItemReward("GreenApple", 1, 1, 10f) },
        },
    };

    /// <summary>
    /// The ad number picks the bonus: -1 is none, 0 pays gold again, 1 doubles the experience and 2
    /// pays the AdGemstones, here 4. Chance is a fixed rule in place of a random roll, so the drops
    /// are the same on each run. Tests that need another location replace Location on the input and
    /// leave the shared Glade as it is.
    /// </summary>
    private static RewardInput Input(bool success, bool wonBefore, int ad = -1, bool escape = false) => new()
    {
        Location = Glade, Success = success, WonBefore = wonBefore, AdReward = ad, AdGemstones = 4, Exp = 35,
        Collected = new List<Item> { new("Stick", 3) }, HeroEscapes = escape, MaxProgress = 30,
        Balance = new KeyBalanceParams(),
        // Only chances of at least half drop: the apple at 50 %, never the one at 10 %.
        Chance = c => c >= 50f,
    };

    /// <summary>
    /// Keeps the list order and does not merge equal items, so a gold bonus shows up as a second
    /// "Goldx34" after the drops.
    /// </summary>
    private static string Show(IEnumerable<Item> items) => string.Join(" ", items.Select(i => i.Id + "x" + i.Count));

    /// <summary>
    /// With the doubling bonus the experience is 2 × 35 = 70, while the text keeps the base amount
    /// and adds "x2". In the last row the hero escapes: the battle is lost, but the three collected
    /// sticks are kept.
    /// </summary>
    [Theory]
    // First win: gemstones ceil(1 + 3/30 × 2) = 2, the one-time bones, doubled gold, the rolled apple.
    [InlineData(true, false, -1, false, "Gemstonex2 Bonex2 Goldx34 RedApplex1", "Stickx3", 35, "+35XP")]
    // A replay: base gold and the rolled drop only.
    [InlineData(true, true, -1, false, "Goldx17 RedApplex1", "Stickx3", 35, "+35XP")]
    // The gold bonus on a first win pays the doubled gold twice.
    [InlineData(true, false, 0, false, "Gemstonex2 Bonex2 Goldx34 RedApplex1 Goldx34", "Stickx3", 35, "+35XP")]
    // A defeat loses the loot, and still pays the bonus gold once and the battle's experience.
    [InlineData(false, false, 0, false, "Goldx17", "", 35, "+35XP")]
    [InlineData(false, true, 1, false, "", "", 70, "+35XP x2")]
    [InlineData(false, false, 2, true, "Gemstonex4", "Stickx3", 35, "+35XP")]
    public void The_reward_follows_victory_first_win_bonus_and_escape(bool success, bool wonBefore, int ad, bool escape,
        string reward, string kept, int exp, string expText)
    {
        var outcome = RewardRules.Compute(Input(success, wonBefore, ad, escape));
        Assert.Equal(reward, Show(outcome.RewardItems));
        Assert.Equal(kept, Show(outcome.CollectedItems));
        Assert.Equal(exp, outcome.Exp);
        Assert.Equal(expText, outcome.ExpText);
        // Completed marks a first win only; a replay that is won again leaves it false.
        Assert.Equal(success && !wonBefore, outcome.Completed);
    }

    [Fact]
    public void A_first_win_at_progress_zero_pays_the_least_gemstones_and_none_when_that_is_zero()
    {
        // At progress 0 the gold has no growth: 10, doubled to 20 by the first win. The gemstones
        // are ceil(1 + 0/30 × 2) = 1. Without a Reward set there are no bones or apples.
        var start = new Location { Id = "Forest.0", Progress = 0 };
        var input = Input(true, false);
        input.Location = start;
        Assert.Equal("Gemstonex1 Goldx20", Show(RewardRules.Compute(input).RewardItems));
        // With both limits at zero the gemstone entry is left out altogether, not listed with a
        // count of 0.
        input.Balance = new KeyBalanceParams { CompleteLocationGemstonesMin = 0, CompleteLocationGemstonesMax = 0 };
        Assert.Equal("Goldx20", Show(RewardRules.Compute(input).RewardItems));
    }

    [Fact]
    public void The_goblin_camp_first_win_starts_the_dog_quest_once()
    {
        var input = Input(true, false);
        input.Location = new Location { Id = RewardRules.GoblinCamp, Progress = 3 };
        var outcome = RewardRules.Compute(input);
        Assert.True(outcome.StartsDogQuest);
        // The ham comes last in the reward list, after the ordinary items.
        Assert.Equal("Jamonx1", Show(outcome.RewardItems.TakeLast(1)));
        // The win is still a first one here, so the quest the hero already has is what stops a
        // second start.
        input.HasDogQuest = true;
        Assert.False(RewardRules.Compute(input).StartsDogQuest);
    }

    [Fact]
    public void Two_defeats_and_a_win_record_three_visits_progress_and_pay_experience_and_items_once()
    {
        var profile = new Profile { Progress = 1 };
        var hero = new Humanoid { Nickname = Nickname.HawkEye, Exp = 5 };
        profile.Heroes.Add(hero);
        // Location.IsCompleted below is given only an id, so the profile it consults has to be
        // installed before the loop.
        Profile.Instance = profile;
        Profile.Hero = hero;
        var retries = new List<int>();
        foreach (var success in new[] { false, false, true })
        {
            // Read before Record on each pass. After the two defeats it is still false, so the
            // third pass counts as a first win and pays the doubled gold and the one-time bones.
            var input = Input(success, Location.IsCompleted(Glade.Id));
            var outcome = RewardRules.Compute(input);
            retries.Add(RewardRules.Record(profile, hero, Glade, outcome));
            RewardRules.Pay(profile, hero, outcome);
        }

        // Record returns the number of visits so far. The three visits share one statistics entry,
        // which the win marks as completed.
        Assert.Equal(new[] { 1, 2, 3 }, retries);
        var entry = Assert.Single(profile.Statistics.Locations);
        Assert.True(entry.Completed);
        // The profile started at progress 1 and is raised to the location's 3.
        Assert.Equal(3, profile.Progress);
        Assert.Equal(3, profile.HeroProgress[Nickname.HawkEye]);
        Assert.Equal(new[] { "Forest.2" }, profile.HeroProgressLocations[Nickname.HawkEye]);
        // Defeats pay experience too: 5 + 3 × 35 = 110. They add no items without a bonus, so the
        // items below are those of the single win, with the collected sticks last.
        Assert.Equal(5 + 35 * 3, hero.Exp);
        Assert.Equal("Gemstonex2 Bonex2 Goldx34 RedApplex1 Stickx3", Show(profile.Items));

        // A replay adds a visit but no progress beyond the location's, and no second hero entry.
        var replay = RewardRules.Compute(Input(true, Location.IsCompleted(Glade.Id)));
        Assert.False(replay.Completed);
        Assert.Equal(4, RewardRules.Record(profile, hero, Glade, replay));
        Assert.Single(profile.HeroProgressLocations[Nickname.HawkEye]);
    }

    [Fact]
    public void The_training_keeps_no_statistics_and_collected_loot_stacks_by_identity()
    {
        var profile = new Profile();
        var outcome = RewardRules.Compute(Input(true, false));
        // The training is recorded with a null hero; it returns 0 visits and adds no entry.
        Assert.Equal(0, RewardRules.Record(profile, null, new Location { Id = RewardRules.Training }, outcome));
        Assert.Empty(profile.Statistics.Locations);

        var collected = new List<Item>();
        var stick = new Item("Stick", 2);
        RewardRules.Collect(collected, stick);
        // Equal items are merged, 2 + 3 = 5, while another id starts its own stack.
        RewardRules.Collect(collected, new Item("Stick", 3));
        RewardRules.Collect(collected, new Item("Bone", 1));
        Assert.Equal("Stickx5 Bonex1", Show(collected));
        // The list stacks on its own copy: the item passed in still counts 2 after the stack has
        // grown to 5.
        Assert.Equal(2, stick.Count);
    }

    /// <summary>
    /// Some locations need the completed flag and some do not: Forest.0 stays silent without it,
    /// while Forest.1 and Cave.Camp.0 lead to their dialog with success alone. A character is
    /// unlocked only in rows that also have a dialog.
    /// </summary>
    [Theory]
    [InlineData("Forest.1", true, false, "Dialog.MeetingBards", null)]
    [InlineData("Forest.0", true, true, "Dialog.MeetingOakStump", "OakStump")]
    [InlineData("Forest.0", true, false, null, null)]
    [InlineData("Forest.2", true, true, "Dialog.MeetingHawkEye", "HawkEye")]
    [InlineData("Forest.3", true, true, "Dialog.MeetingThief", "Thief")]
    [InlineData("Forest.9", true, true, "Dialog.Traitor", null)]
    [InlineData("Cave.Camp.0", true, false, "Dialog.CaveCamp", null)]
    [InlineData("Training", true, true, "Dialog.MeetingAriel", null)]
    [InlineData("Forest.1", false, false, null, null)]
    [InlineData("Cave.3", true, true, null, null)]
    public void Continue_leads_to_the_story_dialog_of_the_location_or_back_to_the_map(string id, bool success, bool completed, string? dialog, string? unlocked)
    {
        // Null means back to the map, so the id is read with a null check.
        var next = ContinueRules.Next(id, success, completed);
        Assert.Equal(dialog, next?.Id);
        Assert.Equal(unlocked, ContinueRules.CharacterUnlocked(id, success, completed));
    }
}
