/*
 * Follows a fight from a prepared profile to the reward and the saved result. Most tests make a
 * profile, let BattleSimulation run the first forest with a seeded BattleBot, and compare the
 * outcome with the profile, the reward screen and the analytics. Others load the battle scene
 * themselves to reach a special moment, such as a death after the victory or the jester's blow.
 * Profile, battle, reward screen and record are static, so the profile has to be in place before a
 * fight starts.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Testing;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// The road of a fight, headless: the scripted player fights the first forest through taps only, and the battle
/// itself hands the end to the reward screen, which pays into the saved profile.
/// </summary>
public sealed class BattleRoadTests : BattleSceneTest
{
    private const string First = "Forest.0";

    /// <summary>A fresh profile playing the first start hero, as after the hero was made.</summary>
    private static Profile Fresh()
    {
        // Keeps a record that is already installed and loads the built-in one only when there is
        // none.
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        // The hero is a clone, so experience and items won in a fight never reach the preset.
        profile.CreateHero(GameParams.Instance.StartHeroes[0].JsonClone());
        Profile.LoadHero(profile.Heroes[0]);
        return profile;
    }

    /// <summary>
    /// Adds up the stacks, as one id may fill several entries. An id that is not there gives 0.
    /// </summary>
    private static int Count(Profile profile, string id) => profile.Items.Where(i => i.Id == id).Sum(i => i.Count);

    [Fact]
    public void A_won_first_forest_opens_the_reward_which_completes_the_location_and_pays_the_stash()
    {
        var profile = Fresh();
        // Read before the fight, because the reward screen adds the earned experience to this same
        // hero.
        var exp = Profile.Hero!.Exp;

        var outcome = BattleSimulation.Run(First, 7, new BattleBot(7));

        Assert.True(outcome.Won, outcome.ToString());
        var reward = LevelReward.Instance;
        Assert.True(reward.Opened);
        Assert.True(reward.CaptionVictory.ActiveSelf);
        Assert.True(reward.FirstWin);
        Assert.True(Location.IsCompleted(First));
        // A location with a negative progress value would leave the profile at 0.
        Assert.Equal(Math.Max(0, GameParams.Instance!.Locations.Single(l => l.Id == First).Progress), profile.Progress);
        // One entry can hold several enemies, so the kills may exceed the entries but never fall
        // below them.
        Assert.True(outcome.Kills >= BattleRelated.Battle.Instance!.Timeline.Count, outcome.ToString());
        Assert.Equal(exp + outcome.Exp, Profile.Hero.Exp);
        // The first win pays the doubled gold and the gemstones; picked-up loot joins the stash.
        var gold = reward.RewardItems.Where(i => i.Id == "Gold").Sum(i => i.Count);
        Assert.True(gold > 0);
        // Nothing is added for gold held before the fight, so the equation also relies on a fresh
        // profile having none.
        Assert.Equal(gold + outcome.Loot.Where(i => i.Id == "Gold").Sum(i => i.Count), Count(profile, "Gold"));
        Assert.Equal(reward.RewardItems.Where(i => i.Id == "Gemstone").Sum(i => i.Count) + outcome.Loot.Where(i => i.Id == "Gemstone").Sum(i => i.Count),
            Count(profile, "Gemstone"));
        // What the screen paid was saved.
        var stored = Profile.Load();
        // Compares with a profile loaded anew, as the one in memory would match even if nothing
        // had been saved.
        Assert.Equal(Count(profile, "Gold"), Count(stored, "Gold"));
        Assert.True(stored.Statistics.Locations.Single(l => l.Id == First).Completed);
        Assert.Contains(Analytics.Entries, e => e.Name == "CompleteLocation");
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_lost_first_forest_changes_nothing_but_the_statistics()
    {
        var profile = Fresh();
        // Taken as text before the fight, so later changes to the items cannot alter the snapshot.
        var items = profile.Items.Select(i => i.Id + "x" + i.Count).ToList();
        var exp = Profile.Hero!.Exp;

        // A player who only watches: the hero stands and falls.
        var outcome = BattleSimulation.Run(First, 3, new BattleBot(3) { Attacks = false, Blocks = false, Eats = false });

        Assert.False(outcome.Won);
        // Separates a true defeat from a run that was stopped by its limit.
        Assert.False(outcome.TimedOut);
        Assert.Equal(0f, outcome.LowestHealth);
        var reward = LevelReward.Instance;
        Assert.True(reward.Opened);
        Assert.True(reward.CaptionDefeat.ActiveSelf);
        Assert.False(Location.IsCompleted(First));
        Assert.Equal(0, profile.Progress);
        Assert.Equal(items, profile.Items.Select(i => i.Id + "x" + i.Count).ToList());
        Assert.Equal(exp, Profile.Hero.Exp);
        // A defeat still leaves one entry with one visit, not marked as completed.
        var entry = Assert.Single(profile.Statistics.Locations);
        Assert.Equal((First, false, 1), (entry.Id, entry.Completed, entry.Visits));
        Assert.DoesNotContain(Analytics.Entries, e => e.Name == "CompleteLocation");
    }

    [Fact]
    public void One_seed_plays_one_fight()
    {
        string Fight()
        {
            // Each run needs a new profile. Otherwise the second fight would start with the
            // experience and loot of the first, and the texts would differ.
            Fresh();
            var outcome = BattleSimulation.Run(First, 11, new BattleBot(11));
            return outcome + " " + string.Join(",", outcome.Loot.Select(i => i.Id + "x" + i.Count));
        }

        Assert.Equal(Fight(), Fight());
    }

    [Fact]
    public void A_death_in_the_victory_wait_neither_ends_the_fight_again_nor_pays_twice()
    {
        BattleStart.Prepare(First);
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(Frame);
        var battle = BattleRelated.Battle.Instance!;
        var profile = Profile.Instance!;
        // Ends the fight directly, without playing it, so the test can act during the wait before
        // the reward screen.
        battle.Complete(true, 3);
        Frames(10, Frame);
        // The hero falls while the victory waits: the fight stays won.
        battle.Complete(false, 1);
        Frames(150, Frame);
        var reward = LevelReward.Instance;
        Assert.True(reward.Paid);
        Assert.True(reward.CaptionVictory.ActiveSelf);
        var gold = Count(profile, "Gold");
        // Calls the screen a second time, now with a defeat. Gold and statistics must stay as the
        // first payment left them.
        reward.Initialize(false, BattleRelated.Battle.Location!);
        Assert.Equal(gold, Count(profile, "Gold"));
        Assert.Single(profile.Statistics.Locations);
    }

    /// <summary>
    /// The blow needs both the right cave and a quest that is not ready yet, so each of the other
    /// two rows changes one condition and expects no blow.
    /// </summary>
    [Theory]
    [InlineData("Cave.5", false, true)]
    [InlineData("Cave.5", true, false)]
    [InlineData("Cave.4", false, false)]
    public void The_caves_jester_halves_the_hero_until_the_bad_joke_is_ready(string locationId, bool ready, bool struck)
    {
        var profile = Fresh();
        // The quest below asks for the first forest, so a completed entry for it makes the quest
        // ready.
        if (ready) profile.Statistics.Locations.Add(new LocationStatistics(First, true));
        // Set before the scene loads, because the blow is already expected after the first frame.
        QuestBook.Source = () => new[] { new Quest { Id = BattleRelated.Battle.JesterQuest, Type = QuestType.CompleteLocation, Meta = First } };
        Load(locationId);
        var hero = Hero.Instance!;
        EngineLoop.Step(Frame);
        var full = hero.State.HealthMax;
        // Half the health as a physical blow; the hero's armour may soften it.
        Assert.Equal(struck, hero.State.Health < full);
        // The spare point covers rounding: 103 health takes a blow of 52 and keeps 51, a little
        // under the exact half of 51.5.
        Assert.True(hero.State.Health >= full / 2f - 1);
        for (var i = 0; i < 40; i++) EngineLoop.Step(Frame);
        Assert.Equal(struck, Popup.Instance.Opened);
        if (struck) Assert.Equal(Assets.Orlith.LocalizationManager.Localize(BattleRelated.Battle.JesterPopupKey), Popup.Instance.Message.Value);
    }

    [Fact]
    public void A_fight_runs_at_sixty_frames_reports_the_weapon_and_forgets_the_ad_bonus_when_it_ends()
    {
        Fresh();
        BattleRelated.Battle.AdReward = 1;
        // Set to another value first, so the 60 read below can come only from loading the battle.
        Time.TargetFrameRate = 30;
        Load(First);
        Assert.Equal(60, Time.TargetFrameRate);
        var weapon = Profile.Hero!.Weapon!;
        var usage = Analytics.Entries.First(e => e.Name == "Battle.WeaponUsage");
        Assert.Equal(weapon.Id, usage.Parameters.Single(p => p.Key == "Id").Value?.ToString());
        // The bonus must last through the fight and is reset to −1 only when the scene is left.
        Assert.Equal(1, BattleRelated.Battle.AdReward);

        GameScenes.Register();
        SceneManager.Load(MainScene.Name);
        EngineLoop.Step(Frame);
        Assert.Equal(-1, BattleRelated.Battle.AdReward);
    }

    [Fact]
    public void The_scripted_player_fires_a_firearm_on_its_key_while_gunpowder_lasts()
    {
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Instance.StartHeroes.Single(h => h.Nickname == Nickname.Thief).JsonClone());
        Profile.LoadHero(profile.Heroes[0]);
        // Leaves one known stack of three, so a stack that still holds three at the end would mean
        // no shot used any powder.
        profile.Items.RemoveAll(i => i.Id.StartsWith("Gunpowder", StringComparison.Ordinal));
        profile.Items.Add(new Lattimer.Tarnhollow.Scripts.Data.Item("GunpowderA", 3));
        var bot = new BattleBot(9);

        // The outcome is ignored: the fight need not be won, only a shot fired.
        BattleSimulation.Run(First, 9, bot, 30);

        Assert.True(bot.Shots > 0);
        Assert.DoesNotContain(profile.Items, i => i.Id == "GunpowderA" && i.Count == 3);
    }

    [Fact]
    public void The_scripted_player_uses_a_ready_skill_on_its_key()
    {
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        var hero = GameParams.Instance.StartHeroes.Single(h => h.Nickname == Nickname.StoneHead).JsonClone();
        // Level 0 already counts as learned, so this makes sure the clone has the skill whatever
        // the preset holds.
        hero.Skills[SkillId.PowerSlash] = 0;
        profile.CreateHero(hero);
        Profile.LoadHero(profile.Heroes[0]);
        var bot = new BattleBot(4);

        BattleSimulation.Run(First, 4, bot, 20);

        Assert.True(bot.Skills > 0);
        // The bot's counter shows that a skill was used, and the hero's last skill shows that it
        // was this one.
        Assert.Equal(SkillId.PowerSlash, Hero.Instance!.LastSkill);
    }
}
