/*
 * Drives the village and the quest board in the main scene as a player would, by checking spots,
 * switching toggles and clicking buttons, then reads both the screen and the profile. Start builds
 * the profile, lets the test alter it and only then loads the scene, because the village acts on
 * that state while it opens. Time stands still at a fixed noon until a test sets the clock again,
 * so countdowns and deadlines are exact. Rewards pass through the loot box: opening it only shows
 * goods, and taking them is what changes the profile.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Lootbox = Assets.Quorvale.Scripts.Interface.Lootbox;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The village and the quests screen in "Main", built headless: spots, badges, the gate and the quest board.</summary>
public sealed class VillageScreenTests : Kits.KitTest
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Screen size, art, scene registration and clock are static state that loading the scene
    /// relies on, so they are set before a test calls Start.
    /// </summary>
    public VillageScreenTests()
    {
        Screen.SetSize(1280, 720);
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current = Art;
        GameScenes.Register();
        Clock.Set(() => Noon);
    }

    /// <summary>
    /// The screen size is static and would otherwise carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The prepare callback runs after the first hero exists, so it may use Heroes[0], and before
    /// the scene loads, so badges, farm and roll-over already reflect its changes. OnStart must
    /// also be set before the load, since it decides which screen opens. The frames then let the
    /// start-up and opening finish.
    /// </summary>
    private static Profile Start(Action<Profile>? prepare = null)
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
        prepare?.Invoke(profile);
        Navigator.OnStart = () => Village.Instance.Open();
        SceneManager.Load(MainScene.Name);
        Frames(8);
        return profile;
    }

    /// <summary>
    /// Badges are ids in a static set, so this can be asked without finding the badge's object on
    /// screen.
    /// </summary>
    private static bool Raised(string id) => Notification.Notifications.Contains(id);

    /// <summary>
    /// The farm object is hidden because the hero has no Farmer skill, and the stash is full
    /// because no timer has been stored for it.
    /// </summary>
    [Fact]
    public void A_new_hero_finds_no_farm_a_full_stash_and_the_quest_board_calling()
    {
        var profile = Start();
        var village = Village.Instance;
        Assert.True(village.Opened);
        Assert.False(village.Farm.ActiveSelf);
        Assert.False(village.StashTimer.SceneObject.ActiveSelf);
        Assert.True(Raised("Stash"));
        Assert.True(Raised("Quest"));
        Assert.False(Raised("Farm"));
        Assert.False(village.TestButtons!.ActiveSelf);
        // 10 March is not Christmas.
        Assert.False(village.SantaShop!.ActiveSelf);
        // Progress below 3: the roll-over finds nothing to do and tries again next time.
        Assert.Equal(-1, profile.DailyQuestsDay);
    }

    [Fact]
    public void The_stash_pays_once_then_stays_empty_until_its_time_out()
    {
        var profile = Start();
        var village = Village.Instance;
        village.CheckSpot("Stash");
        Assert.True(Lootbox.Instance.Opened);
        // The stash gives either gold or a gemstone by chance, so the shown item is remembered and
        // compared with what the profile receives, not with a fixed id.
        var shown = Lootbox.Instance.Inventory.Items.Single();
        Lootbox.Instance.TakeButton.OnClick.Invoke();
        Assert.Equal(shown.Count, profile.Items.Single(i => i.Id == shown.Id).Count);
        Assert.Equal(Noon, profile.Timers["Stash"]);
        Assert.True(village.StashTimer.SceneObject.ActiveSelf);
        Assert.False(Raised("Stash"));
        // Reading the stored profile shows that taking the goods also saved the timer, not just
        // changed it in memory.
        Assert.Equal(Noon, Profile.Load().Timers["Stash"]);
        // The profile the screen has been working on is put back as the current one after the
        // load, so the later steps and assertions share one object.
        Profile.Instance = profile;
        Frames(3);

        village.CheckSpot("Stash");
        Assert.Equal(LocalizationManager.Localize("Common.Empty"), Popup.Instance.Message.Value);
        // Twelve hours after the collection is exactly the stash's time-out, the first moment at
        // which it counts as full. Frames must run afterwards, as the countdown notices the new
        // time only while stepping.
        Clock.Set(() => Noon.AddHours(12));
        Frames(12);
        // The countdown ran out: the badge is up again and the next check has something.
        Assert.True(Raised("Stash"));
        Assert.False(village.StashTimer.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level 2 gives seven goods. Reopening must show the same ones, or a player could close and
    /// reopen the box until the harvest pleased them. The timer key ends in the hero's nickname, so
    /// one hero's harvest does not empty another's field.
    /// </summary>
    [Fact]
    public void A_farmer_harvests_the_same_goods_on_every_check_and_each_hero_has_a_field_of_its_own()
    {
        var profile = Start(p => p.Heroes[0].Skills[SkillId.Farmer] = 2);
        var village = Village.Instance;
        Assert.True(village.Farm.ActiveSelf);
        Assert.True(Raised("Farm"));
        village.CheckSpot("Farm");
        var first = Lootbox.Instance.Inventory.Items.Select(i => i.Id).ToList();
        Assert.Equal(7, first.Count);
        Lootbox.Instance.Close();
        Frames(3);
        village.CheckSpot("Farm");
        Assert.Equal(first, Lootbox.Instance.Inventory.Items.Select(i => i.Id));
        // Closing without taking left the spot as it was.
        Assert.False(profile.Timers.ContainsKey("Farm." + profile.Heroes[0].Nickname));
        Lootbox.Instance.TakeButton.OnClick.Invoke();
        Assert.True(profile.Timers.ContainsKey("Farm." + profile.Heroes[0].Nickname));
        Assert.True(village.FarmTimer.SceneObject.ActiveSelf);
        // Seven in total means that each good came once, even though the field was opened twice.
        Assert.Equal(7, profile.Items.Sum(i => i.Count));
    }

    [Fact]
    public void The_gate_keeps_a_hero_who_learned_nothing_and_lets_a_learned_one_out()
    {
        var profile = Start();
        var village = Village.Instance;
        village.OpenMap();
        Assert.Equal(LocalizationManager.Localize("Village.LearnSkill"), Popup.Instance.Message.Value);
        Assert.False(Map.Instance.Opened);
        Popup.Instance.Close();
        // Level 0 is enough, because the gate asks whether a skill was learned and not how high it
        // is.
        profile.Heroes[0].Skills[SkillId.Blocking] = 0;
        village.OpenMap();
        Frames(5);
        Assert.True(Map.Instance.Opened);
        Assert.False(village.Opened);
    }

    [Fact]
    public void The_daily_quests_roll_over_on_a_new_local_day_from_progress_3()
    {
        var profile = Start(p =>
        {
            p.Progress = 3;
            p.Statistics.Locations.Add(new LocationStatistics("Forest.0", true));
        });
        // 10 March 2026 is day 31 + 28 + 10 = 69 of the year. The default of -1 matches no day, so
        // the first opening with enough progress rolls the quests over.
        Assert.Equal(Noon.DayOfYear, profile.DailyQuestsDay);
        Assert.Equal(GameParams.Required.KeyBalanceParams.DailyQuestCount, profile.DailyQuests.Count);
        // Each deadline comes from its own template's hours, counted from the moment of the
        // roll-over.
        Assert.All(profile.DailyQuests, s => Assert.Equal(Noon.AddHours(s.Quest!.TimeHours), s.DeadLine));
        Assert.True(Raised("Quest"));
    }

    [Fact]
    public void The_quest_board_lists_the_days_quests_first_and_only_unlocked_story_quests()
    {
        var profile = Start(p =>
        {
            p.Progress = 3;
            // Marking today as rolled over keeps the village from changing the list while it
            // opens, so the board holds just the one quest added here.
            p.DailyQuestsDay = Noon.DayOfYear;
            p.DailyQuests.Add(new DailyQuestState { Id = "MeatForCook.1", DeadLine = Noon.AddHours(5), RandomSeed = 3 });
            p.Statistics.Locations.Add(new LocationStatistics("Forest.0", true));
            // A stored 0 means completed, which is why this entry shows its mark below and why
            // SadNews reads 0 once its reward is taken.
            p.Quests["LearnToCook"] = 0;
        });
        var quests = Quests.Instance;
        quests.Open();
        Frames(5);
        Assert.True(Quests.Visited);
        Assert.Equal(new[] { "DailyQuest.MeatForCook.Title", "Quest.LearnToCook.Title", "Quest.StolenBelongings.Title", "Quest.FindWoody.Title", "Quest.Cider.Title", "Quest.SadNews.Title" },
            quests.Entries.Select(e => e.SceneObject.Name));
        Assert.True(quests.Entries[1].Completed.ActiveSelf);
        Assert.True(quests.Entries[5].Notification.ActiveSelf);

        // SadNews asks for nothing and pays at once.
        quests.Entries[5].Toggle.IsOn = true;
        Assert.False(quests.Delivery.SceneObject.ActiveSelf);
        Assert.True(quests.RewardButton.SceneObject.ActiveSelf);
        quests.RewardButton.OnClick.Invoke();
        Lootbox.Instance.TakeButton.OnClick.Invoke();
        Assert.Equal(80, profile.Items.Single(i => i.Id == "Gold").Count);
        Assert.Equal(0, profile.Quests["SadNews"]);
        Assert.True(quests.Entries[5].Completed.ActiveSelf);

        // The day's quest counts down and hands in its goods for the reward.
        quests.Entries[0].Toggle.IsOn = true;
        Assert.True(quests.Timer.SceneObject.ActiveSelf);
        Assert.False(quests.RewardButton.SceneObject.ActiveSelf);
        profile.AddItem(new Item("RawMeat", 5));
        // The goods arrived while the quest was already selected. Selecting another entry and
        // coming back makes the board evaluate the delivery again and offer the reward.
        quests.Entries[1].Toggle.IsOn = true;
        quests.Entries[0].Toggle.IsOn = true;
        Assert.True(quests.RewardButton.SceneObject.ActiveSelf);
        quests.RewardButton.OnClick.Invoke();
        Lootbox.Instance.TakeButton.OnClick.Invoke();
        // Five were carried and one is left, so the delivery took the four the quest asks for and
        // not the whole stack.
        Assert.Equal(1, profile.Items.Single(i => i.Id == "RawMeat").Count);
        Assert.True(profile.DailyQuests[0].Completed);
        Assert.False(quests.Timer.SceneObject.ActiveSelf);
        Assert.True(quests.Completed.ActiveSelf);

        // Leaving with no story quest ready lowers the board's badge.
        Notification.Add("Quest");
        quests.Close();
        Assert.False(Raised("Quest"));
    }

    [Fact]
    public void A_daily_quest_past_its_deadline_shows_the_expired_mark_and_no_countdown()
    {
        Start(p =>
        {
            // Today's date is stored so that no roll-over runs on opening; one would drop the
            // expired quest before the board could show it.
            p.Progress = 3;
            p.DailyQuestsDay = Noon.DayOfYear;
            p.DailyQuests.Add(new DailyQuestState { Id = "MeatForCook.1", DeadLine = Noon.AddHours(-1) });
        });
        var quests = Quests.Instance;
        quests.Open();
        Frames(5);
        Assert.False(quests.Entries[0].Notification.ActiveSelf);
        quests.Entries[0].Toggle.IsOn = true;
        Assert.True(quests.Expired.ActiveSelf);
        Assert.False(quests.Timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Woody_s_reward_takes_the_dog_and_the_ham_and_hands_over_the_kings_dialog()
    {
        var profile = Start(p =>
        {
            p.AddItem(new Item("Woody", 1));
            p.AddItem(new Item("Jamon", 1));
            // A value of 1 is an open quest, as against 0 for a completed one. It must still be 1
            // after the reward, because completion is left to the dialog.
            p.Quests[Quests.FindWoody] = 1;
        });
        var quests = Quests.Instance;
        quests.Open();
        Frames(5);
        var woody = quests.Entries.Single(e => e.SceneObject.Name == "Quest.FindWoody.Title");
        woody.Toggle.IsOn = true;
        // The board lists only the dog as the delivery, yet the reward also removes the ham, as
        // the check on the profile's items shows.
        Assert.Equal(new[] { "Woody" }, quests.Delivery.Items.Select(i => i.Id));
        quests.RewardButton.OnClick.Invoke();
        Lootbox.Instance.TakeButton.OnClick.Invoke();
        Assert.DoesNotContain(profile.Items, i => i.Id is "Woody" or "Jamon");
        Assert.Contains(profile.Items, i => i.Id == "Wine");
        Assert.Equal(DialogHandOver.PrincessLostId, StoryDialog.Dialog.Id);
        // The dialog, not the board, records the completion.
        Assert.Equal(1, profile.Quests[Quests.FindWoody]);
        // No frame has run since the reward was taken, so the change to the dialog's scene is
        // requested but not yet carried out.
        Assert.True(Navigator.Instance!.LoadPending);
    }

    [Fact]
    public void A_story_quest_of_the_hero_shows_the_hero_being_played()
    {
        Start();
        var quests = Quests.Instance;
        quests.Open();
        Frames(5);
        // This entry's author follows the current hero's nickname, while the later one names a
        // fixed author whoever is played.
        quests.Entries[0].Toggle.IsOn = true;
        Assert.Equal(LocalizationManager.Localize("Hero." + Profile.Hero!.Nickname + ".Nickname"), quests.Author.Value);
        quests.Entries[2].Toggle.IsOn = true;
        Assert.Equal(LocalizationManager.Localize("Quest.Author.Ariel"), quests.Author.Value);
    }
}
