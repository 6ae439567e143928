/*
 * Runs the game's registered scenes without a display and checks scene changes, the back key,
 * storage notices and modal screens stacked on each other. A test normally calls Load, which loads
 * a scene by name and runs frames, and then acts through the static Instance of a screen or the
 * navigator. Scene changes through Navigator.LoadScene are delayed, so tests count frames before
 * looking at the active scene. Instances belong to the loaded scene and have to be read again
 * after a change. FakeBattle stands in for the battle state that the pause logic asks about.
 */
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Screens;

/// <summary>The game's own scenes, built headless: navigation, the back key and the modal screens over each other.</summary>
public class SceneFlowTests : GameTest
{
    /// <summary>
    /// Registration has to come first, because the tests load scenes by name.
    /// </summary>
    public SceneFlowTests()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
    }

    /// <summary>
    /// Pausing sets the static time scale to zero, so a test that ends while paused would otherwise
    /// stop time for the next one.
    /// </summary>
    public override void Dispose()
    {
        Time.TimeScale = 1f;
        Screen.Reset();
        base.Dispose();
    }

    [Fact]
    public void Main_starts_on_the_menu_and_a_start_action_runs_once_instead()
    {
        Load(MainScene.Name);
        Assert.True(Menu.Instance.Opened);
        Assert.Equal(new[] { "Menu" }, BaseInterface.History);

        var runs = 0;
        // The start action waits for the main scene: passing through the story dialog neither runs
        // nor clears it. On arrival in main it runs instead of opening the menu and is then used
        // up, so the next visit shows the menu again.
        Navigator.OnStart = () => runs++;
        Navigator.Instance!.LoadScene(StoryDialogScene.Name);
        Frames(16);
        Assert.Equal(StoryDialogScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(0, runs);
        Assert.NotNull(Navigator.OnStart);

        Navigator.Instance!.LoadScene(MainScene.Name);
        Frames(16);
        Assert.Equal(1, runs);
        Assert.False(Menu.Instance.Opened);

        Navigator.Instance!.LoadScene(MainScene.Name);
        Frames(16);
        Assert.Equal(1, runs);
        Assert.True(Menu.Instance.Opened);
    }

    [Fact]
    public void A_scene_change_raises_the_veil_and_muffles_the_music_before_loading_a_second_later()
    {
        Load(MainScene.Name);
        var music = MusicManager.Instance!;
        var navigator = Navigator.Instance!;

        // The volume before the change is the yardstick for the fade: at most 70 percent is left
        // after 4 frames and at most 15 percent after 9.
        var before = music.AudioSource.Volume;
        navigator.LoadScene(BattleScene.Name);
        Assert.True(navigator.Fade.IsUp);
        Assert.True(music.Muffled);
        Frames(4);
        // The veil is opaque well before the load; the music is on its way out and silent by then.
        Assert.Equal(1f, navigator.Fade.Image.Color.A, 3);
        Assert.InRange(music.AudioSource.Volume, 0f, before * 0.7f);
        Frames(5);
        Assert.InRange(music.AudioSource.Volume, 0f, before * 0.15f);
        // Nine frames after the request the old scene is still active; two more bring the switch.
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Frames(2);
        Assert.Equal(BattleScene.Name, SceneManager.ActiveSceneName);

        // The new scene starts behind its own veil, which clears, and its music fades in.
        var arrived = Navigator.Instance!;
        // Each of these scenes has its own navigator, so the reference taken before the change
        // cannot be used to watch the new veil.
        Assert.NotSame(navigator, arrived);
        Frames(12);
        Assert.False(arrived.Fade.IsUp);
        Assert.False(Fade.Opened);
        Assert.Equal(ProfileRecord.Instance!.Settings.MusicVolume, MusicManager.Instance!.AudioSource.Volume, 3);
    }

    [Fact]
    public void A_second_scene_change_asked_for_while_one_is_on_its_way_is_ignored()
    {
        Load(MainScene.Name);
        var loads = 0;
        // Subscribing after the first Load keeps that load out of the count, leaving only what the
        // navigator starts.
        SceneManager.SceneLoaded += _ => loads++;
        Navigator.Instance!.LoadScene(BattleScene.Name);
        Frames(3);
        // The first request wins: the later one is dropped with a warning and not queued, so only
        // the battle is loaded.
        Navigator.Instance.LoadScene(StoryDialogScene.Name);
        Frames(16);
        Assert.Equal(1, loads);
        Assert.Equal(BattleScene.Name, SceneManager.ActiveSceneName);
        Assert.Contains(Warnings, w => w.Contains("ignored"));
    }

    /// <summary>
    /// The back key acts on the topmost open thing. With the question over the pause menu, the
    /// first press closes only the question and the second closes the menu and restarts time.
    /// </summary>
    [Fact]
    public void In_battle_the_back_key_pauses_answers_the_leave_question_first_and_waits_while_a_scene_loads()
    {
        Load(BattleScene.Name);
        var battle = new FakeBattle();
        Navigator.Battle = battle;
        var pause = PauseMenu.Instance!;
        var navigator = Navigator.Instance!;

        Back();
        Assert.True(pause.Opened);
        Assert.Equal(0f, Time.TimeScale);
        Frames(5);

        pause.TryExit();
        Frames(5);
        Assert.True(Interface.Dialog.Instance.Opened);
        Assert.True(Interface.Dialog.Instance.CancelShown && Interface.Dialog.Instance.ConfirmShown);
        Back();
        Frames(5);
        Assert.False(Interface.Dialog.Instance.Opened);
        Assert.True(pause.Opened);

        Back();
        Frames(5);
        Assert.False(pause.Opened);
        Assert.Equal(1f, Time.TimeScale);

        // A completed battle no longer opens the pause menu on the back key.
        battle.Completed = true;
        Back();
        Assert.False(pause.Opened);

        // The battle is set back to running so that the scene change under way is the only thing
        // left that can block the back key.
        battle.Completed = false;
        navigator.LoadScene(MainScene.Name);
        Back();
        Assert.False(pause.Opened);
    }

    /// <summary>
    /// The same exit path picks its question from IsTraining. Comparing with the localized key
    /// keeps the test independent of the wording.
    /// </summary>
    [Theory]
    [InlineData(false, "Dialog.LeaveBattle")]
    [InlineData(true, "Dialog.Abort")]
    public void The_leave_question_names_the_training_only_in_the_training(bool training, string key)
    {
        Load(BattleScene.Name);
        Navigator.Battle = new FakeBattle { IsTraining = training };
        PauseMenu.Instance!.Open();
        PauseMenu.Instance.TryExit();
        Frames(5);
        Assert.Equal(Assets.Orlith.LocalizationManager.Localize(key), Interface.Dialog.Instance.Message.Value);
    }

    [Fact]
    public void Storage_notices_wait_for_a_free_dialog_and_come_one_after_the_other_each_cause_once()
    {
        Load(MainScene.Name);
        var dialog = Interface.Dialog.Instance;
        // An open question occupies the dialog, so both notices raised below have to wait until it
        // is answered.
        dialog.ShowMessage("a question first", () => { }, () => { });
        Assets.Quorvale.Scripts.Common.PlayerNotices.Tell("Kept", ProfileRecord.KeptAsideKey, "/data/Profile.bad-1.json");
        // A write of any entry fails: the folder the store's temporary file needs is taken (once the scene's own writes are done).
        Prefs.Flush();
        Directory.CreateDirectory(Prefs.Store.TemporaryPath);
        Prefs.SetString("Some.Setting", "1");
        Prefs.Flush();
        Frames(5);
        Assert.Equal("a question first", dialog.Message.Value);

        // Answering frees the dialog for the first notice, recognised by the path given to Tell.
        // Confirming that one brings the second, recognised by the store's folder.
        dialog.Cancel();
        Frames(5);
        Assert.Contains("/data/Profile.bad-1.json", dialog.Message.Value);
        dialog.Confirm();
        Frames(5);
        Assert.True(dialog.Opened);
        Assert.Contains(Path.GetDirectoryName(Prefs.Store.Path)!, dialog.Message.Value);
        dialog.Confirm();
        Frames(5);
        Assert.False(dialog.Opened);

        // The write fails again for the same cause, and this time no notice may appear.
        Prefs.SetString("Some.Setting", "2");
        Prefs.Flush();
        Frames(5);
        Assert.False(dialog.Opened);
        // Deleting the directory frees the temporary path, so later writes are no longer blocked
        // by it.
        Directory.Delete(Prefs.Store.TemporaryPath);
    }

    /// <summary>
    /// Confirming restores the time scale at once, before the scene change has finished. The map
    /// action is then run by the main scene as its start action, which explains the closed menu and
    /// the cleared OnStart.
    /// </summary>
    [Fact]
    public void Leaving_a_battle_from_the_pause_menu_restores_time_and_starts_main_with_its_start_action()
    {
        Load(BattleScene.Name);
        var opened = 0;
        PauseMenu.OpenMap = () => opened++;
        PauseMenu.Instance!.Open();
        Frames(3);
        PauseMenu.Instance.TryExit();
        Interface.Dialog.Instance.Confirm();

        Assert.Equal(1f, Time.TimeScale);
        Frames(16);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(1, opened);
        Assert.False(Menu.Instance.Opened);
        Assert.Null(Navigator.OnStart);
    }

    [Fact]
    public void Play_without_heroes_leads_to_the_comics_whose_button_returns_to_main()
    {
        Load(MainScene.Name);
        Menu.Instance.Play();
        Frames(16);
        Assert.Equal(StoryComicsScene.Name, SceneManager.ActiveSceneName);
        Assert.Contains("Menu.Play", Analytics.Of(Service.Events.EngineAnalytics).Select(e => e.Name));
        // The comics scene has no navigator, unlike the main, battle and story dialog scenes, so
        // code running there must allow for null.
        Assert.Null(Navigator.Instance);
        Assert.True(MusicManager.Instance!.Loop);
    }

    [Fact]
    public void Quit_asks_the_host_to_end()
    {
        Load(MainScene.Name);
        Menu.Instance.Quit();
        Assert.True(Tollivar.Engine.Application.QuitRequested);
    }

    /// <summary>
    /// Builds ordered pairs, since A over B and B over A are different cases. Battle gives 4 * 3 =
    /// 12 pairs; main gives 5 * 4 = 20 less the 4 with the menu on top, so 28 in all. The menu is
    /// only ever used as the lower screen.
    /// </summary>
    public static TheoryData<string, string, string> ModalPairs()
    {
        var data = new TheoryData<string, string, string>();
        var battle = new[] { "PauseMenu", "Dialog", "Popup", "TipDialog" };
        var main = new[] { "Menu", "Dialog", "Popup", "TipDialog", "Lootbox" };
        foreach (var (scene, screens) in new[] { (BattleScene.Name, battle), (MainScene.Name, main) })
        {
            foreach (var under in screens)
            {
                foreach (var over in screens)
                {
                    if (over != under && over != "Menu") data.Add(scene, under, over);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModalPairs))]
    public void Every_modal_screen_opens_over_every_other_open_screen(string scene, string under, string over)
    {
        Load(scene);
        // Main opens its menu on arrival, and closing it leaves the pair under test alone. The
        // battle scene has no menu, hence the check for existence.
        if (Menu.Exists) Menu.Instance.Close();
        Frames(5);

        var first = Show(under);
        Frames(5);
        Assert.True(first.Opened, under + " did not open.");
        var second = Show(over);
        Frames(5);

        Assert.True(second.Opened, over + " did not open over " + under + ".");
        Assert.Contains(second, BaseInterface.Current);
        // Opening the upper screen must not close the lower one, which still has to be there when
        // the upper one goes.
        Assert.True(first.Opened, under + " closed when " + over + " opened.");
    }

    /// <summary>
    /// Opens the named screen with harmless content and returns it for checking. A new name in
    /// ModalPairs needs its own case here, because any unknown name ends up at the tip dialog.
    /// </summary>
    private static BaseInterface Show(string screen)
    {
        switch (screen)
        {
            case "Menu":
                Menu.Instance.Open();
                return Menu.Instance;
            case "PauseMenu":
                PauseMenu.Instance!.Open();
                return PauseMenu.Instance;
            case "Dialog":
                Interface.Dialog.Instance.ShowMessage("Sure?", () => { }, () => { });
                return Interface.Dialog.Instance;
            case "Popup":
                Popup.Instance.ShowMessage("Hello");
                return Popup.Instance;
            case "Lootbox":
                // The loot box is filled before it is opened; the empty list is allowed because a
                // take step is given.
                Interface.Lootbox.Instance.Initialize("Loot", new List<Lattimer.Tarnhollow.Scripts.Data.Item>(), () => { });
                Interface.Lootbox.Instance.Open();
                return Interface.Lootbox.Instance;
            default:
                // The last argument turns off the automatic mode, so neither an already seen tip
                // nor the tips setting can keep the dialog closed.
                TipDialog.Instance.ShowTip("Map", "BookA", false);
                return TipDialog.Instance;
        }
    }

    private static void Load(string scene)
    {
        SceneManager.Load(scene);
        Frames(8);
    }

    /// <summary>
    /// Press and release each get a frame, so that a following call counts as a new press. Two
    /// frames have therefore passed when this returns.
    /// </summary>
    private static void Back()
    {
        Input.SetKey(Key.Escape, true);
        Frames(1);
        Input.SetKey(Key.Escape, false);
        Frames(1);
    }

    /// <summary>
    /// Both flags start as false, which means a running battle that is not the training.
    /// </summary>
    private sealed class FakeBattle : IBattleState
    {
        public bool Completed { get; set; }

        public bool IsTraining { get; set; }
    }
}
