/*
 * Checks the message dialog, popup, tip dialog and loot box as they are wired in the loaded main
 * scene. The constructor loads that scene and closes its menu, so each test starts with the shared
 * screens idle. Tests drive a screen through its Instance, then compare its visible parts,
 * BaseInterface.Current and the profile. Several tests act again without running frames in
 * between, on purpose: the rules must hold while a screen is still sliding out.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Screens;

/// <summary>The dialog, the popup and the tip dialog of the "Main" scene.</summary>
public class SharedScreensTests : GameTest
{
    public SharedScreensTests()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
        SceneManager.Load(MainScene.Name);
        Frames(8);
        Menu.Instance.Close();
        Frames(3);
    }

    /// <summary>
    /// Reads the instance on each use, so it does not hold on to a dialog from an earlier scene.
    /// </summary>
    private static Interface.Dialog Dialog => Interface.Dialog.Instance;

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Cancel appears only with a cancel answer. Confirm appears with a confirm answer and also
    /// when there is no answer at all, since a plain message still needs a button to close it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, true)]
    public void The_dialog_shows_cancel_for_a_cancel_answer_and_confirm_for_a_confirm_answer_or_a_plain_message(
        bool withCancel, bool withConfirm, bool cancelShown, bool confirmShown)
    {
        Dialog.ShowMessage("Question", withCancel ? () => { } : null, withConfirm ? () => { } : null);
        Assert.True(Dialog.Opened);
        Assert.Equal((cancelShown, confirmShown), (Dialog.CancelShown, Dialog.ConfirmShown));
        Assert.Equal("Question", Dialog.Message.Value);
    }

    [Fact]
    public void Each_answer_runs_once_even_when_pressed_again_during_the_slide_out_and_may_ask_the_next_question()
    {
        var cancels = 0;
        var confirms = 0;
        Dialog.ShowMessage("First", () => cancels++, () => confirms++);
        Frames(3);
        // The first press uses up both answers: the second cancel and the late confirm find
        // nothing to run, which leaves the counts at 1 and 0.
        Dialog.Cancel();
        Dialog.Cancel();
        Dialog.Confirm();
        Assert.Equal((1, 0), (cancels, confirms));

        // The confirm answer opens the third question from within the second. Closing the second
        // must not take the newly shown one with it, so the dialog has to end up open and listed
        // as current.
        Dialog.ShowMessage("Second", null, () => Dialog.ShowMessage("Third", () => cancels++));
        Dialog.Confirm();
        Assert.True(Dialog.Opened);
        Assert.Contains(Dialog, BaseInterface.Current);
        Assert.Equal("Third", Dialog.Message.Value);
        Assert.True(Dialog.CancelShown);
        Assert.False(Dialog.ConfirmShown);
    }

    [Fact]
    public void A_tap_outside_waits_for_a_choice_between_two_answers_and_otherwise_closes_with_the_one_answer()
    {
        var answers = new List<string>();
        Dialog.ShowMessage("Both", () => answers.Add("cancel"), () => answers.Add("confirm"));
        // With two answers a tap outside would be ambiguous, so it does nothing and neither answer
        // runs.
        Dialog.TryClose();
        Assert.True(Dialog.Opened);
        Assert.Empty(answers);

        Dialog.ShowMessage("Plain", null, () => answers.Add("ok"));
        // With a single answer the tap counts as that answer: it runs once and the dialog closes.
        Dialog.TryClose();
        Assert.DoesNotContain(Dialog, BaseInterface.Current);
        Assert.Equal(new[] { "ok" }, answers);
    }

    [Fact]
    public void Popups_show_one_after_another_in_the_order_asked_for()
    {
        var popup = Popup.Instance;
        popup.ShowMessage("One");
        popup.ShowMessage("Two");
        popup.ShowMessage("Three");
        Assert.Equal("One", popup.Message.Value);
        Assert.Equal(2, popup.Queue.Pending);

        var shown = new List<string> { popup.Message.Value };
        // Closing a popup with messages pending shows the next one at once, before another frame
        // runs, and the popup stays current. The two turns use up the two pending messages.
        for (var i = 0; i < 2; i++)
        {
            Frames(3);
            popup.Close();
            shown.Add(popup.Message.Value);
            Assert.Contains(popup, BaseInterface.Current);
        }

        Assert.Equal(new[] { "One", "Two", "Three" }, shown);
        popup.Close();
        // Closing again during the slide-out neither goes below zero nor loses the next message.
        popup.Close();
        Assert.Equal(0, popup.Queue.Showing);
        popup.ShowMessage("Four");
        Assert.Equal("Four", popup.Message.Value);
        Assert.Equal(1, popup.Queue.Showing);
    }

    [Fact]
    public void An_item_without_an_icon_shows_the_default_icon_and_the_queue_goes_on()
    {
        // Pebble is a known item whose icon is not available, while NoSuchItem has no parameters
        // at all. Both get the default icon, but the known one still gets its rarity colour, and
        // the unknown one leaves a warning.
        GameParams.Instance!.Items.Add(new ItemParams { Id = "Pebble", Type = ItemType.Loot, Rarity = ItemRarity.Rare, Path = "Loot/Pebble" });
        var popup = Popup.Instance;
        popup.ShowMessage("A pebble", "Pebble");
        popup.ShowMessage("Nothing known", "NoSuchItem");
        popup.ShowMessage("Plain");

        Assert.True(popup.Item.ActiveSelf);
        Assert.Same(ItemIcons.Default, popup.ItemIcon.Sprite);
        Assert.Equal(ItemIcons.RarityColor(ItemRarity.Rare), popup.ItemIconBackground.Color);
        popup.Close();
        Assert.Equal("Nothing known", popup.Message.Value);
        Assert.Same(ItemIcons.Default, popup.ItemIcon.Sprite);
        popup.Close();
        Assert.Equal("Plain", popup.Message.Value);
        // A message without an item has to switch off the area left on by the previous one.
        Assert.False(popup.Item.ActiveSelf);
        Assert.Contains(Warnings, w => w.Contains("NoSuchItem"));
    }

    [Fact]
    public void A_hero_message_hides_the_item_area()
    {
        var popup = Popup.Instance;
        // The gold item turns the item area on first, so the hero message has something to hide.
        popup.ShowMessage("Item", "Gold");
        popup.Close();
        popup.ShowMessage("Hello, hero", new Humanoid());
        popup.ShowMessage("After the hero");
        Assert.False(popup.Item.ActiveSelf);
        Assert.Equal("Hello, hero", popup.Message.Value);
        // No sprite collections are loaded here: the portrait is left out, the message and the queue go on.
        Assert.False(popup.Avatar!.SceneObject.ActiveSelf);
        Assert.Contains(Warnings, w => w.StartsWith("Portrait not drawn", StringComparison.Ordinal));
        popup.Close();
        Assert.Equal("After the hero", popup.Message.Value);
    }

    /// <summary>
    /// Capitals count as a highlight only in longer words: "AB" and "Then" stay plain. A bare 100
    /// is marked but a bare 12 is not, unless a word in capitals follows, as in "12 ITEMS". The
    /// Cyrillic row shows that capitals are not limited to Latin letters.
    /// </summary>
    [Theory]
    [InlineData("WORD 12 ITEMS go now Then", "<color=yellow>WORD</color> <color=yellow>12 ITEMS</color> go now Then")]
    [InlineData("12 apples", "12 apples")]
    // Every match replaces all places of its text, so a word met twice is wrapped twice (it reads the same).
    [InlineData("Pick a LOCATION, the LOCATION opens doors: 100",
        "Pick a <color=yellow><color=yellow>LOCATION</color></color>, the <color=yellow><color=yellow>LOCATION</color></color> opens doors: <color=yellow>100</color>")]
    [InlineData("Выберите ЛОКАЦИЮ", "Выберите <color=yellow>ЛОКАЦИЮ</color>")]
    [InlineData("AB is short", "AB is short")]
    public void Tips_highlight_upper_case_words_long_numbers_and_counted_units(string text, string expected) =>
        Assert.Equal(expected, TipHighlighter.Highlight(text));

    [Fact]
    public void An_automatic_tip_shows_once_and_not_while_tips_are_off_but_always_on_request_without_the_switch()
    {
        var tip = TipDialog.Instance;
        var profile = ProfileRecord.Instance!;

        tip.ShowTip("Map", "BookA");
        Assert.True(tip.Opened);
        Assert.True(tip.DisableToggle.SceneObject.ActiveSelf);
        Assert.Contains("<color=yellow>LOCATION</color>", tip.Message.Value);
        // Showing the tip automatically records its name in the profile, and that record blocks
        // the second automatic call.
        Assert.Equal(new[] { "Map" }, profile.Tips);
        tip.Close();
        Frames(3);

        tip.ShowTip("Map", "BookA");
        Assert.False(tip.Opened);

        // A requested tip ignores the record, hides the switch and adds no second entry to the
        // list.
        tip.ShowTip("Map", "BookA", auto: false);
        Assert.True(tip.Opened);
        Assert.False(tip.DisableToggle.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Map" }, profile.Tips);
        tip.Close();
        Frames(3);

        profile.Settings.DisableTips = true;
        // Village has not been shown before, so only the setting can be holding it back. It also
        // stays unrecorded, as a suppressed tip does not count as seen.
        tip.ShowTip("Village", "Gold");
        Assert.False(tip.Opened);
        Assert.DoesNotContain("Village", profile.Tips);
    }

    [Fact]
    public void Closing_a_tip_stores_the_switch_and_the_switch_starts_from_the_stored_setting()
    {
        var tip = TipDialog.Instance;
        Assert.False(tip.DisableToggle.IsOn);
        tip.ShowTip("Map", "BookA", auto: false);
        // The switch is hidden for a requested tip, but its value is still what Close writes to
        // the settings.
        tip.DisableToggle.IsOn = true;
        tip.Close();
        Assert.True(ProfileRecord.Instance!.Settings.DisableTips);

        // Reloading the scene builds a new tip dialog, so the value must come from the stored
        // setting and not from the old switch.
        SceneManager.Load(MainScene.Name);
        Frames(3);
        Assert.True(TipDialog.Instance.DisableToggle.IsOn);
    }

    /// <summary>
    /// The bar in the text separates a tip name from its icon and selects the tip dialog, opened as
    /// on request and so without the switch. Text without a bar is localized and shown in a popup.
    /// </summary>
    [Fact]
    public void A_localized_tip_key_with_an_icon_opens_the_tip_and_a_plain_key_a_popup()
    {
        Menu.Instance.ShowLocalizedTip("Map|BookA");
        Assert.True(TipDialog.Instance.Opened);
        Assert.False(TipDialog.Instance.DisableToggle.SceneObject.ActiveSelf);

        Menu.Instance.ShowLocalizedTip("Common.NoFunds");
        Assert.Equal("Not enough gold!", Popup.Instance.Message.Value);
        Assert.True(Popup.Instance.Opened);
    }

    [Fact]
    public void A_preview_list_shows_only_its_close_button_and_a_tapped_item_is_named_in_a_popup()
    {
        var box = Interface.Lootbox.Instance;
        var items = new List<Item> { new("RedApple", 3), new("Gold", 120) };
        // With take off, no take step is needed and null is accepted.
        box.Initialize("Starter pack", items, null, take: false);
        box.Open();

        Assert.True(box.Opened);
        Assert.False(box.TakeButton.SceneObject.ActiveSelf);
        Assert.True(box.CloseButton.SceneObject.ActiveSelf);
        // The inventory keeps the caller's own list and not a copy, so later changes to that list
        // reach it too.
        Assert.Same(items, box.Inventory.Items);
        var cells = box.Inventory.Content.SceneObject.Children;
        Assert.Equal(2, cells.Count);

        cells[0].GetComponent<TapArea>()!.OnPointerClick(new PointerEventData());
        Assert.True(Popup.Instance.Opened);
        // The popup names the item without its amount, so the 3 apples in the list do not matter
        // here.
        Assert.Equal(new Item("RedApple", 1).Params.GetLocalizedName(), Popup.Instance.Message.Value);
        Assert.True(Popup.Instance.Item.ActiveSelf);

        box.CloseButton.OnClick.Invoke();
        Assert.DoesNotContain(box, BaseInterface.Current);
    }

    [Fact]
    public void Taking_runs_only_the_last_fills_step_before_closing_even_for_an_empty_list()
    {
        var box = Interface.Lootbox.Instance;
        var steps = new List<string>();
        box.Initialize("First", new List<Item> { new("Gold", 5) }, () => steps.Add("first"));
        // The second fill replaces the first one's step. The text added by the step records
        // whether the box is still open at that moment, so "second:True" proves that it runs
        // before the close.
        box.Initialize("Second", new List<Item>(), () => steps.Add("second:" + box.Opened));
        box.Open();
        Assert.True(box.TakeButton.SceneObject.ActiveSelf);
        Assert.False(box.CloseButton.SceneObject.ActiveSelf);

        box.TakeButton.OnClick.Invoke();
        Assert.Equal(new[] { "second:True" }, steps);
        Assert.DoesNotContain(box, BaseInterface.Current);
        // Filling twice must leave one listener on the button; a second would run a step twice or
        // bring back the first fill's step.
        Assert.Equal(1, box.TakeButton.OnClick.ListenerCount);
        // In the default take mode a missing step is refused when the box is filled, not when the
        // button is pressed.
        Assert.Throws<ArgumentNullException>(() => box.Initialize("No step", new List<Item>(), null));
    }
}
