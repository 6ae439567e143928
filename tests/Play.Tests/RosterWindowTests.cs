/*
 * Checks what the roster scenario recorded during the shared window session. The tests read
 * finished properties and do not touch the window, so they can run in any order. The first one
 * also writes the captured frames to disk.
 */
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>The hero roster and the settings screen in the real window.</summary>
[Collection(InProcess.Name)]
public sealed class RosterWindowTests
{
    /// <summary>
    /// Throws with a plain reason when the session holds no roster run, instead of failing later on
    /// a null.
    /// </summary>
    private static RosterScenario Roster => WindowSession.Instance.Roster ?? throw new InvalidOperationException("The roster scenario did not run.");

    [DisplayFact]
    public void The_roster_draws_every_hero_on_its_card_and_the_locked_ones_as_silhouettes()
    {
        foreach (var (name, frame) in Roster.Frames)
        {
            // Written ahead of the assertions so that a failed run still leaves its pictures.
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath("hero-" + name + ".png"), PngEncoder.Encode(frame));
        }

        Assert.True(Roster.RosterOpened);
        Assert.Equal(8, Roster.FiguresShown);
        // Progress 3 opens the first three slots.
        Assert.Equal(5, Roster.Silhouettes);
        Assert.Equal(8, Roster.Placements.Count);
        foreach (var (figure, min, max) in Roster.Placements)
        {
            // Screen y grows downwards: the card's bottom edge is its larger y.
            Assert.InRange(figure.X, min.X, max.X);
            // InRange wants the smaller bound first, which for y is the top edge: a card from 300
            // down to 600 has max.Y 300 and min.Y 600.
            Assert.InRange(figure.Y, max.Y, min.Y);
        }
    }

    [DisplayFact]
    public void A_click_picks_an_open_hero_and_a_locked_card_ignores_it()
    {
        Assert.True(Roster.LockedClickIgnored);
        Assert.Equal(2, Roster.IndexAfterClick);
        Assert.Equal("Hawk Eye", Roster.NicknameAfterClick);
        // Exactly one marker: the picked card gained it and the former one lost it.
        Assert.Equal(1, Roster.SelectorsShownAfterClick);
    }

    [DisplayFact]
    public void The_settings_screen_shows_the_stored_options_and_a_slider_click_sets_the_music_at_once()
    {
        Assert.True(Roster.SettingsOpened);
        Assert.Equal("Difficulty: Normal", Roster.DifficultyCaption);
        // The click was at 0.75 of the track; 0.1 either way allows for the handle and for
        // rounding to pixels.
        Assert.InRange(Roster.MusicVolumeAfterClick, 0.65f, 0.85f);
        Assert.Equal(Roster.MusicVolumeAfterClick, Roster.MusicSourceAfterClick, 3);
    }

    [DisplayFact]
    public void The_customization_steps_the_hair_and_apply_stores_it_and_returns_to_the_roster()
    {
        Assert.True(Roster.CustomizeOpened);
        Assert.True(Roster.HairChanged);
        // The two start out unequal, so this also fails when the editor was never reached.
        Assert.Equal(Roster.AppliedHair, Roster.StoredHair);
        Assert.True(Roster.RosterBackAfterApply);
    }

    [DisplayFact]
    public void A_new_players_first_play_goes_into_the_training_battle()
    {
        Assert.Equal("Battle", Roster.SceneAfterPlay);
        Assert.Equal("Training", Roster.HandOverLocation);
    }
}
