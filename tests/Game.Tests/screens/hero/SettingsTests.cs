/*
 * Opens the settings screen in the main scene and drives it through its sliders, its methods and
 * the confirmation dialog. A change reaches the profile in memory, the captions and the running
 * managers at once, while Apply writes to the store and returns to the ReturnTo screen. Reset only
 * asks; the dialog's Confirm replaces the profile and loads the first scene, and Cancel leaves all
 * as it was. The static LoadFirstScene and EnemyLevelUpdate hooks are set to counters, so the
 * tests can see those calls.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using SettingsScreen = Assets.Quorvale.Scripts.Interface.Settings;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The settings screen in the main scene: sliders from the profile, changes applied at once, the reset.</summary>
public class SettingsTests : MainSceneTest
{
    /// <summary>
    /// LoadMain has to run first, as it creates the screen's Instance.
    /// </summary>
    private static SettingsScreen OpenSettings()
    {
        var screen = SettingsScreen.Instance!;
        screen.Open();
        Frames(6);
        return screen;
    }

    [Fact]
    public void A_new_profile_shows_normal_difficulty_balanced_quality_and_quarter_volumes()
    {
        LoadMain();
        var screen = OpenSettings();
        // The slider runs two above the stored difficulty, so position 2 is difficulty 0,
        // "Normal".
        Assert.Equal(2f, screen.Difficulty.Value);
        Assert.Equal(1f, screen.GraphicsQuality.Value);
        Assert.Equal(0.25f, screen.MusicVolume.Value);
        Assert.Equal(0.25f, screen.SfxVolume.Value);
        // The item sounds take their volume from a static, which must match the profile before any
        // slider is moved.
        Assert.Equal(0.25f, ItemWorkspace.SfxVolume);
        Assert.Equal("Difficulty: Normal", screen.DifficultyText.Value);
        Assert.Equal("Graphics: Balanced", screen.GraphicsQualityText.Value);
        Assert.True(screen.FullscreenMode!.IsOn);
        Assert.True(screen.ScreenResolution!.SceneObject.ActiveInHierarchy);
        var effects = QualityManager.Instance!.PostProcessProfile;
        // At "Balanced" only the vignette is on; bloom needs the highest level.
        Assert.Equal("Bloom=False;Vignette=True", string.Join(";", effects.Select(e => e.Name + "=" + e.Enabled)));
    }

    /// <summary>
    /// Positions are cut to a whole number, not rounded: 3.9 counts as 3, and 3 less two gives 1,
    /// "Hard".
    /// </summary>
    [Theory]
    [InlineData(0f, -2, "Stroll")]
    [InlineData(1f, -1, "Easy")]
    [InlineData(3.9f, 1, "Hard")]
    [InlineData(4f, 2, "Nightmare")]
    public void The_difficulty_slider_stores_its_position_less_two_and_tells_a_running_battle(float position, int difficulty, string caption)
    {
        LoadMain();
        var screen = OpenSettings();
        var recomputed = 0;
        SettingsScreen.EnemyLevelUpdate = () => recomputed++;

        screen.OnDifficultyChanged(position);

        Assert.Equal(difficulty, Profile.Instance!.Settings.Difficulty);
        Assert.Equal("Difficulty: " + caption, screen.DifficultyText.Value);
        // One change asks for the enemy levels exactly once.
        Assert.Equal(1, recomputed);
        Assert.Contains(("Settings.DifficultyChanged", "Difficulty=" + difficulty), ScreenEvents("Settings"));
        // Turning the difficulty into a slider position and back must give the same number, or
        // reopening the screen could alter the setting.
        Assert.Equal(difficulty, DifficultySettings.FromSlider(DifficultySettings.ToSlider(difficulty)));
    }

    [Theory]
    [InlineData(0, "Performance", false, false, "0")]
    [InlineData(1, "Balanced", false, true, "0,1")]
    [InlineData(2, "Quality", true, true, "0,1,2")]
    public void Each_quality_level_switches_its_effects_and_shows_marked_objects_up_to_it_hidden_ones_included(int quality, string caption, bool bloom, bool vignette, string shown)
    {
        LoadMain();
        var screen = OpenSettings();
        var marked = new List<QualityElement>();
        for (var minimum = 0; minimum <= 2; minimum++)
        {
            var o = new SceneObject("Marked" + minimum);
            // Each object carries the lowest quality level at which it is shown: 0, 1 or 2.
            var element = o.AddComponent(new QualityElement { GraphicsQuality = minimum });
            marked.Add((QualityElement)element);
            // Objects that start hidden are switched too.
            o.SetActive(minimum != 0);
        }

        // A new profile starts at level 1, so setting 1 directly would change nothing. It is
        // reached through 0 instead, and the other two levels are reached from 1.
        screen.GraphicsQuality.Value = quality == 1 ? 0 : 1;
        screen.GraphicsQuality.Value = quality;

        Assert.Equal(quality, Profile.Instance!.Settings.GraphicsQuality);
        Assert.Equal("Graphics: " + caption, screen.GraphicsQualityText.Value);
        var effects = QualityManager.Instance!.PostProcessProfile;
        Assert.Equal(bloom, effects.Single(e => e.Name == "Bloom").Enabled);
        Assert.Equal(vignette, effects.Single(e => e.Name == "Vignette").Enabled);
        // ActiveSelf is each object's own switch. At level 1 the objects marked 0 and 1 are on,
        // and the one marked 2, which started on, is off.
        Assert.Equal(shown, string.Join(",", marked.Where(m => m.SceneObject.ActiveSelf).Select(m => m.GraphicsQuality)));
        Assert.Contains(("Settings.GraphicsQualityChanged", "Quality=" + quality), ScreenEvents("Settings"));
    }

    [Fact]
    public void A_profile_without_one_of_the_two_effects_fails_the_quality_refresh()
    {
        LoadMain();
        var manager = QualityManager.Instance!;
        // At the default level bloom would only be switched off, yet its absence still has to
        // fail, with its name in the message.
        manager.PostProcessProfile.RemoveAll(e => e.Name == "Bloom");
        var e = Assert.Throws<InvalidOperationException>(manager.Refresh);
        Assert.Contains("Bloom", e.Message);
    }

    [Fact]
    public void Volumes_are_heard_at_once_and_only_the_apply_button_stores_them()
    {
        LoadMain();
        var screen = OpenSettings();
        // Apply opens this screen after it saves.
        screen.ReturnTo = Menu.Instance;
        Frames(20);

        screen.MusicVolume.Value = 0.8f;
        screen.SfxVolume.Value = 0.6f;
        Frames(1);

        // Neither volume waits for Apply: the music source and the item sounds already use the new
        // values.
        Assert.Equal(0.8f, MusicManager.Instance!.AudioSource.Volume, 3);
        Assert.Equal(0.6f, ItemWorkspace.SfxVolume, 3);
        Assert.Equal(0.8f, Profile.Instance!.Settings.MusicVolume, 3);
        // LoadMain was given no profile to save, so nothing is stored yet. The slider has changed
        // only the profile in memory.
        Assert.False(Profile.Exists);

        screen.Apply();
        Frames(6);
        Assert.True(Profile.Exists);
        Assert.True(Menu.Instance.Opened);
        Assert.False(screen.Opened);
        // Drops the profile in memory, so the volume below is read from the store.
        Profile.Reset();
        Assert.Equal(0.6f, Profile.Load().Settings.SfxVolume, 3);
    }

    [Fact]
    public void Switching_the_language_rewrites_the_captions()
    {
        LoadMain();
        var screen = OpenSettings();
        screen.SwitchLanguage("Russian");
        Assert.Equal("Russian", Profile.Instance!.Settings.Language);
        // The captions combine a label and a level name, and both parts have to change language.
        Assert.Equal("Сложность: Нормально", screen.DifficultyText.Value);
        Assert.Equal("Графика: Баланс", screen.GraphicsQualityText.Value);
        // The open screen's labels follow at once; a hidden screen's when it shows again.
        Frames(1);
        Assert.Equal("Настройки", screen.SceneObject.FindDescendant("Title")!.GetComponent<Text>()!.Value);
        Assert.Equal("Полный экран", screen.FullscreenMode!.SceneObject.FindDescendant("Label")!.GetComponent<Text>()!.Value);
        screen.ReturnTo = Menu.Instance;
        // The menu was hidden during the switch; Apply brings it back, and its button must then
        // show the new language.
        screen.Apply();
        Frames(8);
        Assert.Equal("Играть", Menu.Instance.SceneObject.FindDescendant("Play")!.GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// The purchases are written as id*count. The empty row shows that a reset adds nothing of its
    /// own when nothing was bought.
    /// </summary>
    [Theory]
    [InlineData("Gemstone*120;StarterPack*1")]
    [InlineData("")]
    public void A_confirmed_reset_leaves_a_fresh_profile_holding_exactly_the_purchases(string bought)
    {
        var profile = Profile.CreateDefault();
        profile.Progress = 7;
        // Gold is in the stash but was not bought, so it must be gone after the reset.
        profile.Items.Add(new Item("Gold", 500));
        profile.Tips.Add("Map");
        foreach (var part in bought.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split('*');
            profile.PurchasedItems.Add(new Item(pair[0], int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture)));
        }

        LoadMain(profile);
        // This entry is stored beside the profile, so replacing the profile alone would leave it
        // behind.
        Prefs.SetString("TraderState.Trader", "{}");
        var loads = 0;
        // Counting in place of loading keeps the state right after the reset open to inspection.
        SettingsScreen.LoadFirstScene = () => loads++;
        var screen = OpenSettings();

        // This only opens the question; the profile is replaced in dialog.Confirm.
        screen.Reset();
        Frames(4);
        var dialog = Interface.Dialog.Instance;
        Assert.Equal(GameReset.Question, dialog.Message.Value);
        Assert.True(dialog.CancelShown && dialog.ConfirmShown);
        dialog.Confirm();

        var fresh = Profile.Instance!;
        Assert.NotSame(profile, fresh);
        Assert.Equal(0, fresh.Progress);
        Assert.Empty(fresh.Tips);
        Assert.Null(Profile.Hero);
        string Of(List<Item> items) => string.Join(";", items.Select(i => i.Id + "*" + i.Count));
        // The purchases are put back into the new stash as well as kept in their own record.
        Assert.Equal(bought, Of(fresh.Items));
        Assert.Equal(bought, Of(fresh.PurchasedItems));
        // The stash holds copies: spending from it must not shrink the purchase record.
        Assert.NotSame(fresh.Items, fresh.PurchasedItems);
        // Separate lists could still share the same Item objects, so the first entries are
        // compared too. With no purchases there is nothing to compare.
        if (fresh.Items.Count > 0) Assert.NotSame(fresh.Items[0], fresh.PurchasedItems[0]);
        Assert.False(Prefs.HasKey("TraderState.Trader"));
        // The loaded parameters and the fetched mark are both cleared, so the first scene begins
        // as in a new run.
        Assert.Null(GameParams.Instance);
        Assert.False(GameParamsSync.Fetched);
        Assert.Equal(1, loads);
        // As the next start-up does: the parameters first, then the stored profile.
        GameParams.Instance = new GameParams();
        Profile.Reset();
        // Read back from the store, which shows that the purchases were saved and not just held in
        // memory.
        Assert.Equal(bought, Of(Profile.Load().PurchasedItems));
    }

    [Fact]
    public void A_cancelled_reset_changes_nothing()
    {
        var profile = Profile.CreateDefault();
        profile.Progress = 5;
        LoadMain(profile);
        var loads = 0;
        SettingsScreen.LoadFirstScene = () => loads++;
        var screen = OpenSettings();
        // Kept before the question, so Assert.Same can tell an untouched profile from an equal
        // copy.
        var before = Profile.Instance;

        screen.Reset();
        Frames(4);
        Interface.Dialog.Instance.Cancel();

        Assert.Same(before, Profile.Instance);
        Assert.Equal(5, Profile.Instance!.Progress);
        // The parameters, which a confirmed reset clears, must still be loaded.
        Assert.NotNull(GameParams.Instance);
        Assert.Equal(0, loads);
    }
}
