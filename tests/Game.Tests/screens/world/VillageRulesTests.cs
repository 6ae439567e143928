/*
 * Checks the village's rules by direct calls, with no scene loaded. Most inputs, such as the time,
 * the timers, the seed and the chance function, are passed in as arguments, so the tables can pin
 * exact boundaries; the roll-over is the one that needs the static clock set. The constructor
 * readies the shared parameters and the item lookup first, because heroes and goods are resolved
 * through them. Heroes are cloned from the start heroes, so a skill given in one case does not
 * leak into the parameters the rules compare against.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Content;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

public sealed class VillageRulesTests : GameTest
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public VillageRulesTests()
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        // The lookup uses Single, so an item whose id is missing from the content, or listed
        // twice, throws as soon as its parameters are resolved.
        Item.GetParams = item => ContentRecord.Params.Items.Single(p => p.Id == item.Id);
    }

    /// <summary>
    /// A null level leaves the Farmer skill out altogether, which differs from level 0: level 0 is
    /// a learned skill and already yields three goods. The skill is written before UpdateState so
    /// that the refreshed state includes it.
    /// </summary>
    private static Assets.Quorvale.Scripts.Data.Humanoid Farmer(int? level)
    {
        var hero = GameParams.Required.StartHeroes[0].JsonClone();
        if (level is { } l) hero.Skills[SkillId.Farmer] = l;
        hero.UpdateState(true, true);
        return hero;
    }

    /// <summary>
    /// The season's start is inclusive and its end exclusive: it begins with the first second of 20
    /// December and is over at midnight on 1 January. June 2020 passes only through the rule for
    /// that whole year. The strings carry no offset, so the parse flags read them as UTC whatever
    /// zone the machine is in.
    /// </summary>
    [Theory]
    [InlineData("2026-12-19T23:59:59", false)]
    [InlineData("2026-12-20T00:00:00", true)]
    [InlineData("2026-12-31T23:59:59", true)]
    [InlineData("2027-01-01T00:00:00", false)]
    [InlineData("2020-06-15T10:00:00", true)]
    [InlineData("2021-06-15T10:00:00", false)]
    public void Christmas_runs_from_the_twentieth_of_december_and_all_of_2020(string utc, bool christmas) =>
        Assert.Equal(christmas, VillageRules.IsChristmasEvent(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal)));

    /// <summary>
    /// The time-out's end counts as full: at 11.99 of 12 hours the spot is empty, at 12.0 it is
    /// not. With -5.0 the stored time is 17:00, five hours ahead of noon, so the spot would refill
    /// at 05:00 the next day.
    /// </summary>
    [Theory]
    // Never collected: full.
    [InlineData(null, 12, false)]
    [InlineData(1.0, 12, true)]
    [InlineData(11.99, 12, true)]
    [InlineData(12.0, 12, false)]
    // A clock set back: empty until the stored time plus the time-out.
    [InlineData(-5.0, 12, true)]
    [InlineData(0.5, 0.5, false)]
    public void A_spot_stays_empty_for_its_time_out_after_a_collection(double? hoursAgo, double timeout, bool empty)
    {
        var timers = new Dictionary<string, DateTime>();
        // For null no key is written, so the rule has to cope with a spot missing from the timers.
        if (hoursAgo is { } h) timers["Stash"] = Noon.AddHours(-h);
        Assert.Equal(empty, VillageRules.IsEmpty(timers, "Stash", timeout, Noon));
    }

    /// <summary>
    /// Levels 0 to 3 yield 3, 5, 7 and 9 goods, and later levels stay at 9. The regrowth time drops
    /// five minutes a level down to 45 minutes at level 3, then jumps to half an hour at level 4
    /// and stays there.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1.0)]
    [InlineData(0, 3, 1.0)]
    [InlineData(1, 5, 55 / 60.0)]
    [InlineData(2, 7, 50 / 60.0)]
    [InlineData(3, 9, 45 / 60.0)]
    [InlineData(4, 9, 0.5)]
    [InlineData(9, 9, 0.5)]
    public void The_farm_yields_and_regrows_by_the_farmer_level(int? level, int yield, double hours)
    {
        var hero = Farmer(level);
        var farmer = GameParams.Required.Skills[SkillId.Farmer];
        EngineRandom.ResetShared(5);
        var harvest = VillageRules.FarmYield(hero, farmer, GameParams.Required.Items, 12345);
        var next = EngineRandom.Shared.Range(0, 1000);
        EngineRandom.ResetShared(5);
        // The picks use generators of their own: the shared one is where it was.
        Assert.Equal(EngineRandom.Shared.Range(0, 1000), next);
        Assert.Equal(yield, harvest.Count);
        Assert.All(harvest, i => Assert.Contains(Assets.Lattimer.Tarnhollow.Scripts.Enums.ItemTag.Farm, i.Params.Tags));
        Assert.Equal(hours, VillageRules.FarmTimeoutHours(hero, farmer), 6);
        // The same seed, the same goods.
        Assert.Equal(harvest.Select(i => i.Id), VillageRules.FarmYield(hero, farmer, GameParams.Required.Items, 12345).Select(i => i.Id));
    }

    /// <summary>
    /// A harvest of nine from a seed one below int.MaxValue leaves room for a single step up, so
    /// seed arithmetic that goes further must wrap and not throw.
    /// </summary>
    [Fact]
    public void A_seed_near_the_top_wraps_instead_of_failing()
    {
        var harvest = VillageRules.FarmYield(Farmer(4), GameParams.Required.Skills[SkillId.Farmer], GameParams.Required.Items, int.MaxValue - 1);
        Assert.Equal(9, harvest.Count);
    }

    /// <summary>
    /// Both gold rows fit 50 times progress plus one: 50 at progress 0 and 50 * 8 = 400 at 7. The
    /// stub chance succeeds only when asked for 50, so the gemstone row also pins the odds the rule
    /// passes in.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Gold", 50)]
    [InlineData(7, false, "Gold", 400)]
    [InlineData(7, true, "Gemstone", 1)]
    public void The_stash_gives_a_gemstone_or_gold_that_grows_with_progress(int progress, bool lucky, string id, int count)
    {
        var item = VillageRules.StashYield(progress, chance => chance == 50 && lucky).Single();
        Assert.Equal((id, count), (item.Id, item.Count));
    }

    /// <summary>
    /// The learned column is one above the skill level, with 0 for no skill. The second row
    /// therefore gives Farmer at level 0, which is enough to open the gate; progress of 1 opens it
    /// without any skill.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    public void The_map_gate_keeps_a_hero_home_until_it_has_learned_something(int progress, int learned, bool opens)
    {
        var hero = Farmer(null);
        if (learned > 0) hero.Skills[SkillId.Farmer] = learned - 1;
        Assert.Equal(opens, VillageRules.MapOpens(progress, hero, GameParams.Required.StartHeroes));
    }

    [Fact]
    public void The_roll_over_waits_for_progress_3_keeps_running_quests_and_reports_failures()
    {
        // RollOver takes no time argument, so the clock has to be fixed before deadlines are
        // judged and set.
        Clock.Set(() => Noon);
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
        var templates = GameParams.Required.DailyQuests!;
        // Stands in for the shuffle and returns the candidates in their own order, which makes the
        // picked templates predictable.
        List<DailyQuest> Keep(List<DailyQuest> c) => c;

        // A refused roll-over must leave the day at -1; had it stored 69, the quests could not
        // start later that same day once progress reaches 3.
        Assert.False(VillageRules.RollOver(profile, templates, 3, 69, Keep));
        Assert.Equal(-1, profile.DailyQuestsDay);
        Assert.Empty(profile.DailyQuests);

        profile.Progress = 3;
        var running = new DailyQuestState { Id = "MeatForCook.1", DeadLine = Noon.AddHours(2) };
        var done = new DailyQuestState { Id = "MeatForCook.1", DeadLine = Noon.AddHours(2), Completed = true };
        var failed = new DailyQuestState { Id = "MeatForCook.1", DeadLine = Noon.AddHours(-1) };
        // One entry of each kind: only the running quest survives. The completed, failed and null
        // ones are dropped, and the count of 2 applies to new quests, so 1 + 2 = 3 remain.
        profile.DailyQuests.AddRange(new[] { running, done, failed, null! });
        Assert.True(VillageRules.RollOver(profile, templates, 2, 69, Keep));
        Assert.Equal(69, profile.DailyQuestsDay);
        Assert.Same(running, profile.DailyQuests[0]);
        // The first two fitting templates, and the running one's template may come again.
        Assert.Equal(3, profile.DailyQuests.Count);
        Assert.Equal(new[] { "MeatForCook.1", "MeatForCook.1", "ApplesForCook.1" }, profile.DailyQuests.Select(s => s.Id));
        Assert.Equal(Noon.AddHours(24), profile.DailyQuests[1].DeadLine);
        // Exactly one failure is reported, for the quest past its deadline; the completed quest
        // leaves without a report.
        Assert.Single(Analytics.Entries, e => e.Service == Service.Events.EngineAnalytics && e.Name == "QuestFailed");
        Assert.Contains(Analytics.Entries, e => e.Name == "QuestFailed.Delivery" && e.Parameters.Any(p => Equals(p.Value, "RawMeat")));

        // Nothing fits outside the bands; with a count of 0 nothing is added.
        profile.DailyQuests.Clear();
        Assert.True(VillageRules.RollOver(profile, templates, 0, 70, Keep));
        Assert.Empty(profile.DailyQuests);
    }
}
