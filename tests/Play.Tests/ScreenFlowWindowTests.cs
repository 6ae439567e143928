/*
 * Checks the frames and facts left by one scripted walk through the game's screens, from start-up
 * to the battle and back to the map. The walk is over by the time a test reads it, so the tests
 * only compare and do not depend on each other's order. Some look at recorded flags and texts,
 * others at pixels of captured frames, which they find by name. Screenshots and two small text
 * reports are written along the way.
 */
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>The game's screens in the real window: what the scripted player did, and the frames it saw.</summary>
[Collection(InProcess.Name)]
public sealed class ScreenFlowWindowTests
{
    private static ScreenFlowScript Flow => WindowSession.Instance.Screens ?? throw new InvalidOperationException("The screen flow did not run.");

    [DisplayFact]
    public void Every_step_was_captured_and_saved()
    {
        var names = Flow.Frames.Select(f => f.Name).ToList();
        // Compares names and order together, so a missing, extra or swapped capture fails. Any new
        // capture in the script needs its name here. Files are written only after this passes.
        Assert.Equal(new[]
        {
            "menu", "dialog", "popup-1", "popup-2", "popup-3", "popup-hero", "tip", "tip-auto", "lootbox", "lootbox-item", "dialog-960x540", "menu-960x540", "dialog-720x720", "menu-720x720",
            "scene-veil", "battle", "pause", "pause-leave", "back-main",
        }, names);
        foreach (var (name, frame) in Flow.Frames)
        {
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath("screens-" + name + ".png"), PngEncoder.Encode(frame));
        }
    }

    [DisplayFact]
    public void The_game_starts_on_the_main_menu_and_a_dialog_answers_the_mouse_and_escape()
    {
        // Reported before the assertions, so the start-up time is kept even when one of them
        // fails.
        File.WriteAllText(PlayTestSetup.ScreenshotPath("screens-handover.txt"), $"boot to main menu in {Flow.HandOverSeconds:0.0} s\n");
        Assert.True(Flow.MenuOpenedAtStart);
        Assert.Equal("confirm", Flow.DialogAnswerByMouse);
        Assert.True(Flow.DialogClosedByMouse);
        // Escape has to run the cancel callback, not merely close the dialog; the mouse answer
        // above proves the other callback.
        Assert.Equal("cancel", Flow.DialogAnswerByEscape);
        Assert.True(Flow.DialogClosedByEscape);
    }

    [DisplayFact]
    public void Three_popups_follow_one_another_and_a_tip_shows_and_closes()
    {
        Assert.Equal(3, Flow.PopupsSeen.Count);
        Assert.Equal("Not enough gold!", Flow.PopupsSeen[0]);
        // Only part of the text is compared because the inserted word is wrapped in a colour tag.
        Assert.Contains("arrows", Flow.PopupsSeen[1]);
        Assert.Equal("Not enough experience!", Flow.PopupsSeen[2]);
        Assert.True(Flow.PopupsAllClosed);
        Assert.True(Flow.PortraitShown);
        Assert.True(Flow.TipShown);
        Assert.True(Flow.TipClosedByEscape);
        Assert.True(Flow.TipsTurnedOff);
    }

    [DisplayFact]
    public void An_item_list_names_a_tapped_item_and_pays_out_on_take()
    {
        // The script clicks the first cell, and "Gold" is the first item of the list it hands
        // over.
        Assert.Equal("Gold", Flow.LootItemNamed);
        Assert.True(Flow.LootTaken);
        Assert.True(Flow.LootboxClosed);
    }

    [DisplayFact]
    public void The_navigator_changes_scene_behind_an_opaque_veil_with_the_music_fading_and_the_pause_menu_leads_back()
    {
        Assert.True(Flow.VeilUpDuringChange);
        Assert.True(Flow.MusicMuffledDuringChange);
        // Makes sure music was audible beforehand, so the drop checked next is a real one: from
        // 0.4 it must fall below 0.2.
        Assert.True(Flow.MusicVolumeBeforeChange > 0.05f, $"music was at {Flow.MusicVolumeBeforeChange} before the change");
        Assert.True(Flow.MusicVolumeDuringChange < Flow.MusicVolumeBeforeChange * 0.5f, $"music at {Flow.MusicVolumeDuringChange} while the veil was up");
        Assert.Equal("Battle", Flow.SceneAfterChange);
        Assert.True(Flow.PauseOpenedByClick);
        Assert.Equal(0f, Flow.TimeScaleWhilePaused);
        Assert.True(Flow.LeaveQuestionShown);
        Assert.Equal("Main", Flow.SceneAfterReturn);
        Assert.True(Flow.MapOpenedAfterReturn);
        // The pause had set the scale to 0, so a 1 here shows that leaving through the menu set
        // time running again.
        Assert.Equal(1f, Flow.TimeScaleAfterReturn);
    }

    [DisplayFact]
    public void The_main_menu_and_the_map_standing_still_allocate_nothing_per_frame()
    {
        // The figures are written first, so they can be read when the checks below fail.
        File.WriteAllText(PlayTestSetup.ScreenshotPath("screens-menu-steady.txt"), $"menu: {Flow.MenuSteadyFrames} frames, {Flow.MenuSteadyBytes} bytes\nmap: {Flow.MapSteadyFrames} frames, {Flow.MapSteadyBytes} bytes\n");
        foreach (var (screen, frames, bytes) in new[] { ("menu", Flow.MenuSteadyFrames, Flow.MenuSteadyBytes), ("map", Flow.MapSteadyFrames, Flow.MapSteadyBytes) })
        {
            // Without enough frames, zero bytes would prove nothing; at least four must have been
            // drawn.
            Assert.True(frames > 3, $"only {frames} frames in a second on the {screen}");
            // There is no tolerance: one small allocation anywhere in the measured second fails
            // the test.
            Assert.True(bytes == 0, $"{bytes} bytes over {frames} frames on the still {screen}, music playing.");
        }
    }

    [DisplayFact]
    public void The_scene_change_veil_covers_the_whole_window()
    {
        // Single throws if the frame is missing or was captured twice.
        var veil = Flow.Frames.Single(f => f.Name == "scene-veil").Frame;
        // Samples a coarse grid instead of each pixel. At 1280×720 the steps are 102 down and 142
        // across, giving 7 rows of 9 points.
        for (var y = 10; y < veil.Height; y += veil.Height / 7)
        {
            for (var x = 10; x < veil.Width; x += veil.Width / 9)
            {
                var p = veil.GetPixel(x, y);
                // The three channels together may reach 59 of 765, so nearly black passes but a
                // lit part of the scene does not.
                Assert.True(p.R + p.G + p.B < 60, $"pixel ({x},{y}) = {p} shows through the veil");
            }
        }
    }

    [DisplayFact]
    public void Modal_screens_dim_what_lies_under_them()
    {
        var menu = Flow.Frames.Single(f => f.Name == "menu").Frame;
        var dialog = Flow.Frames.Single(f => f.Name == "dialog").Frame;
        // A corner of the window: wood behind the menu, darker behind the dialog's veil.
        var open = menu.GetPixel(20, 20);
        // The same spot in both frames, which were taken at the same window size, so only what is
        // drawn there can differ.
        var dimmed = dialog.GetPixel(20, 20);
        // Brightness is the sum of the channels: a spot of 300 in the menu must be under 180
        // behind the dialog.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < (open.R + open.G + open.B) * 0.6, $"{dimmed} is not dimmer than {open}");
    }
}
