using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Tollivar.Play.Tests.World;

/// <summary>The world map and the reward screen in the real window: map, battle, reward, map.</summary>
public sealed class WorldWindowTests
{
    private static WorldScenario Scenario => WindowSession.Instance.World ?? throw new InvalidOperationException("The world loop did not run.");

    [DisplayFact]
    public void The_map_opens_from_the_start_action_and_answers_taps_at_two_sizes()
    {
        var s = Scenario;
        foreach (var (name, frame) in s.Frames)
        {
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath("world-" + name + ".png"), PngEncoder.Encode(frame));
        }

        Assert.Equal(new[] { "map", "map-locked", "map-selected", "map-960x540", "map-cave", "reward-victory", "map-after-victory", "reward-defeat" },
            s.Frames.Select(f => f.Name));
        Assert.True(s.MapOpened);
        Assert.Equal("Forest.1", s.SelectedAtStart);
        Assert.True(s.PlayDisabledOnLocked);
        Assert.Equal(WorldScenario.Played, s.SelectedByClick);
        Assert.True(s.PlayEnabledOnReady);
        Assert.True(s.CaveShown);
    }

    [DisplayFact]
    public void Play_starts_the_battle_and_the_reward_pays_a_victory_and_a_defeat_into_the_saved_profile()
    {
        var s = Scenario;
        Assert.Equal("Battle", s.SceneAfterPlay);
        Assert.Equal(WorldScenario.Played, s.BattleLocation);
        Assert.True(s.VictoryCaption);
        Assert.Equal("+120XP", s.VictoryExpText);
        Assert.True(s.GoldAfterVictory > s.GoldBefore, $"gold {s.GoldBefore} → {s.GoldAfterVictory}");
        Assert.True(s.WonAfterVictory);
        Assert.True(s.StoredMatches);
        Assert.True(s.MapAfterContinue);
        Assert.Equal(MapNodeState.Ready, s.NextNodeAfterVictory);
        Assert.True(s.HeroPopupShown);
        Assert.True(s.DefeatCaption);
        Assert.Equal(s.GoldAfterVictory, s.GoldAfterDefeat);
        Assert.Equal(3, s.VisitsAfterDefeat);
    }
}
