/*
 * Checks what the scripted fight of BattlePlay recorded in the window session, without sending any
 * input itself. Captures are written as PNG files before the checks on the reward screen, damage
 * and popups, so the pictures remain when one of those fails.
 */
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>The first forest in the real window: presses land blows, and the captures show the fight.</summary>
[Collection(InProcess.Name)]
public sealed class BattlePlayTests
{
    [DisplayFact]
    public void Presses_on_the_enemy_land_blows_with_popups_at_every_window_size()
    {
        var battle = WindowSession.Instance.Battle;
        Assert.Equal(BattlePlay.Sizes.Length, battle.Frames.Count);
        for (var i = 0; i < battle.Frames.Count; i++)
        {
            // Frames were added in the order of Sizes, so the index pairs them: i = 1 writes
            // battle-960x540.png and expects a width of 960.
            var (w, h) = BattlePlay.Sizes[i];
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath($"battle-{w}x{h}.png"), PngEncoder.Encode(battle.Frames[i]));
            Assert.Equal(w, battle.Frames[i].Width);
        }

        Assert.NotNull(battle.ResultFrame);
        File.WriteAllBytes(PlayTestSetup.ScreenshotPath("battle-result.png"), PngEncoder.Encode(battle.ResultFrame!));
        Assert.True(battle.ResultShown);
        Assert.True(battle.HeroFacesRight);
        Assert.True(battle.EnemiesSeen > 0);
        Assert.True(battle.DamageDealt > 0, "No press took any health off an enemy.");
        Assert.True(battle.PopupsSeen > 0);
        Assert.Empty(WindowSession.Instance.Errors);
    }
}
