/*
 * Checks what WorldScenario recorded while it drove the map; nothing is clicked here. Both tests
 * only read the one run held by WindowSession, so neither depends on the other having gone first.
 */
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Tollivar.Play.Tests.World;

/// <summary>The world map in the real window: its nodes, zones and the way into the battle.</summary>
[Collection(InProcess.Name)]
public sealed class WorldWindowTests
{
    /// <summary>
    /// A null World stops the test with a clear message instead of a null reference later.
    /// </summary>
    private static WorldScenario Scenario => WindowSession.Instance.World ?? throw new InvalidOperationException("The world loop did not run.");

    [DisplayFact]
    public void The_map_opens_from_the_start_action_and_answers_taps_at_two_sizes()
    {
        var s = Scenario;
        // Written before the assertions, so the pictures exist even when one fails.
        foreach (var (name, frame) in s.Frames)
        {
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath("world-" + name + ".png"), PngEncoder.Encode(frame));
        }

        // Compared in capture order; the fourth name is built from SmallSize and changes with it.
        Assert.Equal(new[] { "map", "map-locked", "map-selected", "map-960x540", "map-cave" },
            s.Frames.Select(f => f.Name));
        Assert.True(s.MapOpened);
        Assert.Equal("Forest.1", s.SelectedAtStart);
        Assert.True(s.PlayDisabledOnLocked);
        Assert.Equal(WorldScenario.Played, s.SelectedByClick);
        Assert.True(s.PlayEnabledOnReady);
        Assert.True(s.CaveShown);
    }

    [DisplayFact]
    public void Play_starts_the_battle_at_the_selected_location()
    {
        var s = Scenario;
        Assert.Equal("Battle", s.SceneAfterPlay);
        Assert.Equal(WorldScenario.Played, s.BattleLocation);
    }
}
