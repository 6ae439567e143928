/*
 * Plays story dialogs in their own scene and checks the staging, the labels on script rows, the
 * answers and the way back. A dialog is handed over through the static StoryDialog.Dialog before
 * the scene loads, and its id is the key of its script in the localization tables. Rows advance by
 * the continue button, a background tap or an answer, and labels can end the dialog, start a
 * battle, check the dog quest or ask a question. The effects land in the profile, the analytics,
 * the popup and the next scene.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Tests.Kits;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The "StoryDialog" scene built headless with the real art: staging, the label machine, answers and the way out.</summary>
public sealed class StoryDialogTests : KitTest
{
    /// <summary>
    /// Both the id of the test dialog and the key of its script in the table added by the
    /// constructor.
    /// </summary>
    private const string Machine = "Dialog.TestMachine";

    public StoryDialogTests()
    {
        Screen.SetSize(1280, 720);
        Art.ToString();
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current = Art;
        GameScenes.Register();
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        LocalizationManager.Read(LocalizationManager.DefaultFolder);
        // A script is one quoted table value with a row per line: speaker, text and an optional
        // label, split by colons. In "ASK?GO/NOWHERE" the confirm answer looks for the label GO
        // and the cancel answer for NOWHERE. The second script has a GO row but no NOWHERE row.
        LocalizationManager.ReadTable("Test", "Key,English\n" +
            Machine + ",\"Hero:One\nAriel:Two:END\nHero:Three [aside]\nAriel:Battle?:START_BATTLE\nHero:Woody:IF_WOODY_SAVED\nAriel:Last\"\n" +
            "Dialog.TestQuestion,\"Hero:Shall we?:ASK?GO/NOWHERE\nAriel:After the question\nHero:Going:GO\"\n");
        LocalizationManager.Language = "English";
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
        // The location that a START_BATTLE script enters.
        profile.LastLocation = "Forest.0";
    }

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The dialog has to be set before the scene loads, since the scene takes its content from
    /// there. Three frames later the first row is on show.
    /// </summary>
    private static StoryDialog Load(DialogContent dialog)
    {
        StoryDialog.Dialog = dialog;
        SceneManager.Load(StoryDialogScene.Name);
        Frames(3);
        return StoryDialog.Instance ?? throw new InvalidOperationException("The scene holds no story dialog.");
    }

    /// <summary>
    /// The key is the speaker's name in the script and the value the character that plays it. The
    /// hero is on stage without being listed.
    /// </summary>
    private static DialogContent Test(string id = Machine) =>
        new() { Id = id, Background = "Field", Characters = new OrderedDictionary<string, string> { { "Ariel", "Princess" } } };

    /// <summary>
    /// The dialog id is part of the event name, so another dialog's end does not count.
    /// </summary>
    private bool Completed(string id, bool skip) => Analytics.Entries.Any(e => e.Name == "StoryDialog.Complete." + id &&
        e.Parameters.Any(p => p.Key == "Skip" && Equals(p.Value, skip)));

    [Fact]
    public void The_stage_places_the_hero_and_each_speaker_in_its_slot_and_shows_the_first_row()
    {
        var dialog = Load(DialogHandOver.MeetingAriel());
        // Speakers walk in from the right as they brighten.
        Frames(12);
        Assert.Equal(new[] { "Hero", "Wilhelm", "Ariel", "Gregory" }, dialog.Characters.Keys);
        // Positions are compared to three decimals, since the characters have walked to their
        // slots.
        Assert.Equal(dialog.EnemyPositions[3].Position.X, dialog.Characters["Wilhelm"].Transform.Position.X, 3);
        Assert.Equal(dialog.EnemyPositions[5].Position.X, dialog.Characters["Gregory"].Transform.Position.X, 3);
        // The speaker is found as "Ariel", but the character data behind her is "Princess".
        Assert.Equal("Princess", dialog.Characters["Ariel"].Data.Id);
        Assert.Equal(1, dialog.Characters["Ariel"].State.Team);
        Assert.Equal("Make way! Her Highness Princess Ariel is here!", dialog.Message.Value);
        Assert.True(dialog.SkipButton.SceneObject.ActiveSelf);
        Assert.True(dialog.Backgrounds.Single(b => b.SceneObject.Name == "Field").SceneObject.ActiveSelf);
        Assert.False(dialog.Backgrounds.Single(b => b.SceneObject.Name == "Forest").SceneObject.ActiveSelf);
        // The step has already moved past the row on show: the first row gives 1.
        Assert.Equal(1, dialog.Step);
    }

    [Fact]
    public void The_goblin_camp_stands_its_dogs_as_silent_creatures_in_slots_0_and_2_and_the_sentry_in_7()
    {
        var dialog = Load(DialogHandOver.ForestCamp());
        Frames(12);
        Assert.Equal(new[] { "Hero", "Sentry" }, dialog.Characters.Keys);
        // The dogs have no lines, so they are looked up below the unit container and not in
        // Characters. Their Enemy component is switched off, which keeps them as mere figures.
        var dogs = dialog.UnitContainer.SceneObject.Children.Where(c => c.Name is "Rex" or "Jack").ToList();
        Assert.Equal(2, dogs.Count);
        Assert.All(dogs, d => Assert.False(d.GetComponent<Enemy>()!.Enabled));
        Assert.Equal(dialog.EnemyPositions[0].Position.X, dogs.Single(d => d.Name == "Rex").Transform.Position.X, 3);
        Assert.Equal(dialog.EnemyPositions[7].Position.X, dialog.Characters["Sentry"].Transform.Position.X, 3);
        Assert.False(dialog.SkipButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_start_hero_on_stage_is_a_copy_so_the_preset_keeps_its_state()
    {
        var preset = GameParams.Required.StartHeroes.Single(h => h.Nickname.ToString() == "OakStump");
        // Holds the reference and not the values: a dialog that staged the preset itself would
        // give it another state object, and Same would fail.
        var before = preset.State;
        var dialog = Load(DialogHandOver.Meeting("Dialog.MeetingOakStump", "OakStump"));
        Assert.NotSame(preset, dialog.Characters["OakStump"].Data);
        Assert.Same(before, preset.State);
    }

    [Fact]
    public void End_mid_script_ends_on_the_button_but_a_background_tap_reads_on_until_the_last_row()
    {
        var dialog = Load(Test());
        dialog.Continue();
        Assert.Equal("Two", dialog.Message.Value);
        dialog.OnBackgroundTap();
        // The part in brackets is cut from the text, and the space before it stays.
        Assert.Equal("Three ", dialog.Message.Value);

        // Loaded again because the first run has already read past the END row. The first click
        // shows "Two", the second obeys its END label.
        dialog = Load(Test());
        dialog.ContinueButton.OnClick.Invoke();
        dialog.ContinueButton.OnClick.Invoke();
        Assert.True(Completed(Machine, false));
        // The way back is already arranged here: an action waits for the main scene, and the scene
        // change is pending.
        Assert.NotNull(Navigator.OnStart);
        Assert.True(Navigator.Instance!.LoadPending);
    }

    [Fact]
    public void Start_battle_loads_the_last_location_on_the_button_and_a_tap_reads_on()
    {
        var dialog = Load(Test());
        // Three taps lead from "One" over "Two" and "Three" to the START_BATTLE row.
        for (var i = 0; i < 3; i++) dialog.OnBackgroundTap();
        Assert.Equal("Battle?", dialog.Message.Value);
        dialog.OnBackgroundTap();
        // One tap goes two rows on: the dog quest has no state in this profile, so the
        // IF_WOODY_SAVED row is passed over at once.
        Assert.Equal("Last", dialog.Message.Value);
        // Tapping past the START_BATTLE row has entered no battle. The click below comes on the
        // last row and then enters Forest.0.
        Assert.Null(BattleRelated.Battle.Location);
        dialog.ContinueButton.OnClick.Invoke();
        Assert.Equal("Forest.0", BattleRelated.Battle.Location?.Id);
        Assert.Contains(Analytics.Entries, e => e.Name == "Map.EnterLocation");
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_woody_check_pays_a_bought_dog_and_always_completes_the_quest(int? state, bool paid)
    {
        if (state is { } s) Profile.Instance!.Quests[Quests.FindWoody] = s;
        var dialog = Load(Test());
        // The fourth tap reaches the IF_WOODY_SAVED row, which sets the quest to 0 whatever its
        // state was. The profile is saved at that moment, as the freshly loaded copy shows.
        for (var i = 0; i < 4; i++) dialog.OnBackgroundTap();
        Assert.Equal(0, Profile.Instance!.Quests[Quests.FindWoody]);
        Assert.Equal(0, Profile.Load().Quests[Quests.FindWoody]);
        // Passed over at once unless the dog was bought.
        Assert.Equal(paid ? "Woody" : "Last", dialog.Message.Value);
        if (!paid) return;
        // This click makes the payment and opens its popup; the next one ends the dialog. The
        // profile held no gold before, so 1000 is the whole payment.
        dialog.ContinueButton.OnClick.Invoke();
        Assert.Equal(1000, Profile.Instance.Items.Single(i => i.Id == "Gold").Count);
        Assert.True(Popup.Instance.Opened);
        dialog.ContinueButton.OnClick.Invoke();
        Assert.True(Completed(Machine, false));
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(400, false)]
    public void Five_hundred_gold_buys_woody_at_the_goblin_camp(int gold, bool bought)
    {
        var profile = Profile.Instance!;
        profile.AddItem(new Item("Gold", gold));
        var dialog = Load(DialogHandOver.ForestCamp());
        // Three rows lead to the question, where the confirm button takes the place of the
        // continue button.
        for (var i = 0; i < 3; i++) dialog.Continue();
        Assert.True(dialog.ConfirmButton.SceneObject.ActiveSelf);
        Assert.False(dialog.ContinueButton.SceneObject.ActiveSelf);
        var question = dialog.Step;
        dialog.Confirm();
        // 600 - 500 leaves 100, while 400 is too little and stays untouched.
        Assert.Equal(bought ? 100 : 400, profile.Items.Single(i => i.Id == "Gold").Count);
        Assert.Equal(bought, profile.Items.Any(i => i.Id == "Woody"));
        // State 1 marks the dog as bought. Without an entry TryGetValue is false, and the
        // comparison is not reached.
        Assert.Equal(bought, profile.Quests.TryGetValue(Quests.FindWoody, out var state) && state == 1);
        if (bought)
        {
            Assert.Equal("Pleasure doing business. Take the smelly beast and go.", dialog.Message.Value);
            return;
        }

        // A purchase that fails for lack of gold does not use up the question: the step and the
        // buttons stay, so the player can still choose another answer.
        Assert.Equal(question, dialog.Step);
        Assert.True(dialog.ConfirmButton.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Localize("Common.NoFunds"), Popup.Instance.Message.Value);
    }

    [Fact]
    public void An_answer_no_row_carries_reads_on_with_the_row_after_the_question_and_a_found_one_jumps()
    {
        var dialog = Load(Test("Dialog.TestQuestion"));
        // Cancel looks for NOWHERE, finds no such row and falls through to the next one.
        dialog.Cancel();
        Assert.Equal("After the question", dialog.Message.Value);
        Assert.True(dialog.ContinueButton.SceneObject.ActiveSelf);
        Assert.False(dialog.CancelButton.SceneObject.ActiveSelf);

        dialog = Load(Test("Dialog.TestQuestion"));
        // Confirm finds GO and jumps over the row that Cancel led to.
        dialog.Confirm();
        Assert.Equal("Going", dialog.Message.Value);
        // The event carries the whole label, with both answers, and not just the one taken.
        Assert.Contains(Analytics.Entries, e => e.Name == "StoryDialog.Confirm" && e.Parameters.Any(p => p.Key == "Label" && Equals(p.Value, "ASK?GO/NOWHERE")));
    }

    [Fact]
    public void The_bards_dance_to_their_melody_and_ask_for_a_rating_once_then_open_the_store_page()
    {
        var dialog = Load(DialogHandOver.MeetingBards());
        for (var i = 0; i < 3; i++) dialog.Continue();
        Frames(12);
        // Compared as the same object, so the music player must hold the very clip of the dialog.
        Assert.Same(dialog.BardMelody, MusicManager.Instance!.AudioSource.Clip);
        var hero = dialog.Characters["Hero"].Instance!.GetComponent<Character4D>()!;
        Assert.Equal((int)CharacterState.Dance, hero.AnimationManager.Animator.GetInteger("State"));
        dialog.Continue();
        dialog.Confirm();
        // The timer in the profile remembers that a rating was asked for. The review window itself
        // opens a little later, hence the two frames.
        Assert.True(Profile.Instance!.Timers.ContainsKey(StoryDialog.ReviewTimer));
        Frames(2);
        Assert.Single(Review.Launches);
        Assert.Empty(Urls.Opened);

        // The same profile plays the scene again. With the timer set, the confirm answer opens the
        // store page.
        dialog = Load(DialogHandOver.MeetingBards());
        for (var i = 0; i < 4; i++) dialog.Continue();
        dialog.Confirm();
        Assert.Equal(new[] { Interface.GameLinks.StorePage }, Urls.Opened);
        // The row after the question follows either way.
        Assert.Equal("You are too kind! Your name will be sung in every tavern.", dialog.Message.Value);
    }

    [Fact]
    public void Skipping_reports_it_and_the_princess_announces_her_quest_in_main()
    {
        var dialog = Load(DialogHandOver.MeetingAriel());
        dialog.Skip();
        Assert.True(Completed(DialogHandOver.MeetingArielId, true));
        // Enough frames for the change to the main scene and for the popup that waits for it.
        Frames(20);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(Popup.Instance.Opened);
        Assert.Contains("Find Woody", Popup.Instance.Message.Value);
    }

    [Fact]
    public void A_dialog_without_a_script_names_its_key_and_goes_back()
    {
        // No table holds this key, so the dialog has no rows. The scene still comes up, logs the
        // key as an error and returns to the main scene by itself.
        Load(new DialogContent { Id = "Dialog.Nowhere", Background = "Forest" });
        Assert.Contains(Errors, e => e.Contains("Dialog.Nowhere", StringComparison.Ordinal));
        Frames(20);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_second_load_without_a_hand_over_replays_the_same_dialog()
    {
        Load(DialogHandOver.MeetingAriel());
        // Hands over the very object the first load has used. Its content must still be 7 rows and
        // not 14, so a second load may not append the script again.
        var again = Load(StoryDialog.Dialog);
        Assert.Equal(DialogHandOver.MeetingArielId, StoryDialog.Dialog.Id);
        Assert.Equal(1, again.Step);
        Assert.Equal(7, StoryDialog.Dialog.Content.Count);
    }
}
