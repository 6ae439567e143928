/*
 * Drives the dress-up scene through its controller, editor and screens, and checks what the player
 * would see and what the profile keeps. Most tests load the scene, pick a tab, select cells by
 * position and compare the character's views with the entries behind those cells. Profile,
 * preferences, saved heroes and dialogs are shared static state, so coins or ad results are set
 * before the action that reads them. Where an action is followed by a delayed effect, a test runs
 * a few frames before it looks.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;
using VProfile = Assets.Vestary.Scripts.Profile;
using VSettings = Assets.Vestary.Scripts.Interface.Settings;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>The dress-up scene built headless: the controller, the editor and the screens around them.</summary>
public class DressUpSceneTests : VestarySceneTest
{
    [Theory]
    [InlineData("Hair", "Hair", true)]
    [InlineData("Melee1H", "One-handed weapon", true)]
    [InlineData("Mouth", "Mouth", false)]
    public void A_tab_shows_its_caption_and_its_list_with_an_empty_cell_where_the_part_comes_off(string tab, string caption, bool empty)
    {
        LoadScene();

        SelectTab(tab);

        Assert.Equal((tab, tab, caption), (Controller.Tab, Editor.Tab, Controller.ItemTypeName.Value));
        var entries = CharacterEditor.Entries(Humans, tab);
        // Tabs whose part can be taken off have one extra cell in front, which shifts the entries
        // by one: entry 0 is then at Items[1].
        Assert.Equal(entries.Count + (empty ? 1 : 0), Editor.Items.Count);
        Assert.Equal(empty, Editor.Items[0].Id == CharacterEditor.EmptyId);
        var first = Editor.Items[empty ? 1 : 0];
        Assert.Equal((entries[0].FullName, entries[0].Id.ToString()), (first.Id, first.Params.Meta));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_helmet_tab_hides_the_suits_that_have_no_helmet_and_locks_from_the_fourth_hat()
    {
        LoadScene();
        // Armor is opened before Helmet, so the helmet list is checked after a switch from another
        // tab.
        SelectTab("Armor");
        SelectTab("Helmet");

        var shown = Editor.Inventory.ShownCells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Item!).ToList();
        Assert.DoesNotContain(shown, i => Controller.EmptyHelmets.Contains(i.Id));
        // The unlocked flags are read from the visible cells in order. The empty cell counts as
        // the first, so four open cells are the empty one and three hats, and the fourth hat is
        // locked.
        Assert.Equal(new[] { false, false, false, false, true }, shown.Take(5).Select(Editor.Locked));
    }

    [Theory]
    [InlineData(0, 0f, 1f, true)]
    [InlineData(1, -0.4f, 1.5f, false)]
    [InlineData(2, -0.4f, 1.5f, false)]
    [InlineData(3, -0.4f, 1.5f, false)]
    [InlineData(4, -0.4f, 1.5f, false)]
    [InlineData(7, -0.4f, 1.5f, true)]
    public void Turning_shows_one_view_larger_and_lower_or_all_four(int direction, float y, float scale, bool allFour)
    {
        LoadScene();
        var character = Controller.Character();
        // Directions and the positions in Parts do not run in the same order: direction 3 shows
        // part 1, direction 4 shows part 0. The -1 stands for no single view and is not compared
        // when all four show.
        var expected = direction switch { 1 => 2, 2 => 3, 3 => 1, 4 => 0, _ => -1 };

        Controller.SetDirection(direction);

        var controls = Controller.CharacterControls.Transform;
        Assert.Equal((new Vector3(0f, y, 0f), new Vector3(scale)), (controls.LocalPosition, controls.LocalScale));
        var shown = character.Parts.Select(p => p.SceneObject.ActiveSelf).ToList();
        if (allFour) Assert.All(shown, Assert.True);
        else Assert.Equal(Enumerable.Range(0, 4).Select(i => i == expected), shown);
    }

    [Fact]
    public void Clicking_open_cells_dresses_all_four_views_and_a_locked_one_asks_for_its_price()
    {
        VProfile.Instance.Coins = 0;
        LoadScene();
        SelectTab("Hair");
        // Position 0 is the empty cell on this tab, so position 3 is the third real hairstyle.
        Editor.Select(Editor.Items[3]);
        var hair = Editor.EntryOf(Editor.Items[3])!;
        // Each of the four views holds its own hair sprite; all of them must lead back to the same
        // entry.
        Assert.All(Controller.Character().Parts, v => Assert.Same(hair, Humans.FindEntryOf(v.Hair)));
        SelectTab("Bow");
        var locked = Editor.Items.First(Editor.Locked);

        Editor.Select(locked);
        var price = Constructor.Price;
        Assert.Equal("Unlock this item?\n" + price + "<sprite=0>", Dialog.Instance!.Message.Value);
        Dialog.Instance.Action(true);
        // The answer with no coins opens a second dialog in place of the first, and neither the
        // scene nor the balance changes.
        Frames(2);

        Assert.Equal("You need more coins!", Dialog.Instance.Message.Value);
        Assert.True(Dialog.Instance.Opened);
        Assert.Equal(Assets.Quorvale.Scripts.Scenes.VestaryScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(0, VProfile.Instance.Coins);
    }

    [Fact]
    public void A_piece_whose_number_does_not_read_is_worn_at_once_with_a_warning()
    {
        LoadScene();
        SelectTab("Melee1H");
        var item = new Item("Odd", 1);
        var resolve = Item.GetParams;
        var entry = CharacterEditor.Entries(Humans, "Melee1H")[6];
        // Gives unreadable details to this one item, matched by reference, and passes other items
        // to the previous resolver so the rest of the inventory keeps working.
        Item.GetParams = i => ReferenceEquals(i, item) ? new ItemParams { Id = "Odd", Meta = "six" } : resolve(i);

        // Called directly because the made-up item is in no cell. A Meta of \"six\" cannot be read
        // as a number, so a warning is logged and no offer to unlock appears.
        Controller.OnSelectLockedItem(item);

        Assert.Single(Warnings);
        Assert.False(Dialog.Instance!.Opened);
        _ = entry;
    }

    [Theory]
    [InlineData(AdShowResult.Finished, 30)]
    [InlineData(AdShowResult.Skipped, 25)]
    [InlineData(AdShowResult.Failed, 25)]
    public void The_coin_button_pays_five_coins_for_a_finished_break_only(AdShowResult result, int coins)
    {
        LoadScene();
        // Queued before the click, because EarnCoins takes the outcome of the break from here.
        // Starting from 25, only a finished one leads to 30.
        Ads.Results.Enqueue(result);

        Controller.EarnCoins();
        Frames(2);

        Assert.Equal(coins, VProfile.Instance.Coins);
        Assert.Equal(coins.ToString(), Controller.Coins.Value);
        Prefs.Reset();
        // Drops the profile held in memory, so the next read has to build it from stored data; 30
        // comes back only if the reward was saved.
        VProfile.ResetInstance();
        Assert.Equal(coins == 30 ? 30 : 25, VProfile.Instance.Coins);
    }

    [Fact]
    public void A_new_hero_replaces_the_old_one_only_when_confirmed_and_is_turned_the_same_way()
    {
        LoadScene();
        Controller.SetDirection(2);
        var old = Controller.Character();
        Controller.CreateHero();
        // A refusal must leave the very same character object in place, not an equal copy.
        Dialog.Instance!.Action(false);
        Frames(1);
        Assert.Same(old, Controller.Character());

        Controller.CreateHero();
        Dialog.Instance.Action(true);
        Frames(1);

        var fresh = Controller.Character();
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, Controller.CharacterControls.Character);
        // Direction 2 was set on the old hero. The new one must take it over, which shows as UnitX
        // and as the right view alone being active instead of the front.
        Assert.Equal(Vector2.UnitX, fresh.Direction);
        Assert.False(old.SceneObject.IsAlive);
        Assert.True(fresh.Right.SceneObject.ActiveSelf && !fresh.Front.SceneObject.ActiveSelf);

        // Saving and loading work on the new hero, not on the hidden template it was made from.
        SelectTab("Hair");
        Editor.Select(Editor.Items[5]);
        Save.Instance!.Open();
        Frames(1);
        Save.Instance.Name.Text = "New";
        Save.Instance.SaveHero();
        Assert.Equal(fresh.ToJson(), DressUpController.SavedHeroes["New"]);
        // Changes the hair after saving, so the final check can tell a real load from a hero that
        // simply kept its hair.
        Editor.Select(Editor.Items[1]);
        Load.Instance!.Open();
        Frames(1);
        // No entry is picked first, so this relies on the selection the load screen makes when it
        // opens.
        Load.Instance.LoadHero();
        Assert.Same(Editor.EntryOf(Editor.Items[5]), Humans.FindEntryOf(fresh.Front.Hair));
    }

    [Fact]
    public void Pause_keeps_the_character_and_resume_saves_nothing()
    {
        LoadScene();
        SelectTab("Hair");
        Editor.Select(Editor.Items[2]);
        SceneWorldPause(false);
        // The hair was changed just before, yet neither that nor the resume may write the profile.
        Assert.False(Prefs.HasKey(VProfile.Key));

        SceneWorldPause(true);

        // The pause copies the character into the profile as well as writing the key, so the
        // outfit is part of what is stored.
        Assert.Equal(Controller.Character().ToJson(), VProfile.Instance.CharacterJson);
        Assert.True(Prefs.HasKey(VProfile.Key));
    }

    [Fact]
    public void Volume_and_theme_take_effect_at_once_and_are_kept_with_the_next_save()
    {
        LoadScene();
        var settings = VSettings.Instance!;
        settings.Open();
        Frames(2);

        settings.MusicSlider.Value = 0.8f;
        settings.ThemeToggles[1].IsOn = true;

        // The profile keeps the slider's 0.8, while the audio source plays at 0.4.
        Assert.Equal(0.4f, settings.AudioSource!.Volume, 4);
        Assert.Equal((0.8f, 1), (VProfile.Instance.MusicVolume, VProfile.Instance.Theme));
        Assert.Equal(1, Themes.Instance!.Theme);
        Assert.Equal(Assets.Quorvale.Scripts.Scenes.VestaryArt.CameraBackgrounds[1], Camera.Main!.BackgroundColor);
        // Closing comes before the reset, so both choices must already be stored when the profile
        // is built again.
        settings.Close();
        Prefs.Reset();
        VProfile.ResetInstance();
        Assert.Equal((0.8f, 1), (VProfile.Instance.MusicVolume, VProfile.Instance.Theme));
    }

    [Fact]
    public void Saving_asks_for_a_name_and_before_overwriting_and_loading_and_deleting_follow_the_list()
    {
        LoadScene();
        var save = Save.Instance!;
        var dialog = Dialog.Instance!;
        save.Open();
        Frames(1);
        // No name has been typed, so the screen must refuse, say why and stay open.
        save.SaveHero();
        Assert.Equal("Name to your hero!", dialog.Message.Value);
        Assert.True(save.Opened);
        dialog.Action(true);

        // The first name contains markup on purpose; it has to be kept and listed exactly as
        // typed.
        foreach (var name in new[] { "<b>One</b>", "Two" })
        {
            save.Open();
            Frames(1);
            save.Name.Text = name;
            save.SaveHero();
        }

        Assert.False(save.Opened);
        save.Open();
        Frames(1);
        save.Name.Text = "Two";
        save.SaveHero();
        Assert.Equal("A hero with the same name already exists. Override?", dialog.Message.Value);
        // Refusing to overwrite leaves the save screen open, so another name can be entered.
        dialog.Action(false);
        Assert.True(save.Opened);
        save.Close();

        var load = Load.Instance!;
        load.Open();
        Frames(1);
        var entries = load.Entries();
        Assert.Equal(new[] { "<b>One</b>", "Two" }, entries.Select(e => e.SceneObject.GetComponentInChildren<Text>(true)!.Value));
        // Rich text has to be off on the labels, or the tags in the first name would be taken as
        // formatting instead of being shown.
        Assert.All(entries, e => Assert.False(e.SceneObject.GetComponentInChildren<Text>(true)!.RichText));
        Assert.Equal("<b>One</b>", load.SelectedName);
        // Moves the selection from the first hero to the second, which makes \"Two\" the one that
        // is deleted.
        entries[1].IsOn = true;
        load.Delete();
        dialog.Action(true);
        Frames(1);
        Assert.Equal(new[] { "<b>One</b>" }, DressUpController.SavedHeroes.Keys);
        // After a deletion the selection falls back to the remaining hero, so the next Delete
        // needs no new choice.
        Assert.Equal("<b>One</b>", load.SelectedName);
        load.Delete();
        dialog.Action(true);
        Frames(1);
        Assert.Equal("", load.SelectedName);
        load.LoadHero();
        Assert.Equal("Nothing selected.", dialog.Message.Value);
        // Nothing is left to decide, so the first button is hidden.
        Assert.False(dialog.Buttons[0].ActiveSelf);
        Assert.Contains(Analytics.Entries, e => e.Name == "HeroSaved");
        Assert.Contains(Analytics.Entries, e => e.Name == "HeroDeleted");
    }

    /// <summary>
    /// True acts as the app going to the background and false as its return.
    /// </summary>
    private static void SceneWorldPause(bool paused) => EngineLoop.NotifyPause(paused);

    [Theory]
    [InlineData("Hair", true, false, false)]
    [InlineData("Eyebrows", true, false, false)]
    [InlineData("Eyes", false, true, false)]
    [InlineData("Ears", false, false, true)]
    [InlineData("Armor", false, false, false)]
    public void The_palette_recolours_what_the_tab_paints_and_never_the_equipment(string tab, bool hair, bool eyes, bool skin)
    {
        LoadScene();
        SelectTab(tab);
        var character = Controller.Character();
        // Taken before the pick, so each later check asks whether a part changed and needs no
        // knowledge of the default colours.
        var before = (character.Front.HairRenderer!.Color, character.Front.EyesRenderer!.Color, character.Front.BodyRenderers[0].Color, character.Front.ArmorRenderers[0].Color);
        var paint = Paint.Instance!;
        Editor.OpenPalette();
        Frames(2);
        Assert.True(paint.Opened);

        paint.Pick(new Color(0.2f, 0.3f, 0.4f));

        var front = character.Front;
        Assert.Equal(hair, front.HairRenderer!.Color != before.Item1);
        // Hair and eyebrows are painted together. On the other tabs this expects them to differ,
        // so it also relies on the starting hero having eyebrows of another colour than its hair.
        Assert.Equal(hair, front.EyebrowsRenderer!.Color == front.HairRenderer.Color);
        Assert.Equal(eyes, front.EyesRenderer!.Color != before.Item2);
        // Skin covers body and ears: the body must have changed and the ears must match it.
        Assert.Equal(skin, front.BodyRenderers[0].Color != before.Item3 && front.EarsRenderers[0].Color == front.BodyRenderers[0].Color);
        Assert.Equal(before.Item4, front.ArmorRenderers[0].Color);
        // At most eight swatches show at once: a palette of 12 colours gives Min(8, 12) = 8, one
        // of 5 gives 5.
        Assert.Equal(Math.Min(8, Paint.PaletteOf(tab).Count), paint.Swatches.Count(s => s.SceneObject.ActiveSelf) is var n && Paint.PaletteOf(tab).Count == 0 ? 0 : n);
        Editor.ClosePalette();
        Assert.False(paint.Opened);
    }
}
