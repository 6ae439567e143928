/*
 * Runs GameReset.Run against a stored profile in two ways. One throws from the AfterStep hook at a
 * named step, then reads the store again as a new run would. The other lets the reset finish and
 * checks the in-memory statics it has to clear. Both start from Bought, whose progress, language
 * and purchase all differ from a default profile, so old and new can be told apart.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The reset over the real store: killed after any step, the store holds the old game or the new one, purchases in both.</summary>
public class GameResetTests : MainSceneTest
{
    private sealed class Killed : Exception
    {
    }

    private static Profile Bought()
    {
        var profile = Profile.CreateDefault();
        profile.Progress = 9;
        profile.Settings.Language = "Russian";
        profile.PurchasedItems.Add(new Item("Gemstone", 120));
        return profile;
    }

    /// <summary>What the next run would find: the store read again from its file.</summary>
    private static Profile Restart()
    {
        // Both resets come before Load, so the result is read from storage and not from the
        // instance the killed reset left in memory.
        Prefs.Reset();
        Profile.Reset();
        return Profile.Load();
    }

    [Theory]
    [InlineData("built", 9)]
    [InlineData("written", 0)]
    [InlineData("loaded", 0)]
    public void A_reset_killed_after_any_step_leaves_the_purchases_stored(string step, int progress)
    {
        LoadMain(Bought());
        Prefs.SetString("Profile", "{\"Coins\":5}");
        // The hook throws out of Run at the named step. After "built" the old save still stands,
        // so progress reads 9; after "written" it reads 0.
        GameReset.AfterStep = done =>
        {
            if (done == step) throw new Killed();
        };
        try
        {
            Assert.Throws<Killed>(() => GameReset.Run());
        }
        finally
        {
            // The hook is static: left set, it could throw inside a reset run by another test.
            GameReset.AfterStep = null;
        }

        var next = Restart();
        Assert.Equal(progress, next.Progress);
        Assert.Equal("Gemstone*120", string.Join(";", next.PurchasedItems.Select(i => i.Id + "*" + i.Count)));
        // The dress-up entries go with everything else once the write is done.
        Assert.Equal(progress != 0, Prefs.HasKey("Profile"));
    }

    [Fact]
    public void A_reset_unloads_the_hero_takes_the_new_profile_language_and_clears_the_run_statics()
    {
        var profile = Bought();
        LoadMain(profile);
        Profile.Hero = new Assets.Quorvale.Scripts.Data.Humanoid();
        LocalizationManager.Language = "Russian";
        Map.CharacterUnlocked = "Nun";
        Map.WeaponMasteryMax = true;
        BattleRelated.Battle.AdReward = 2;
        Navigator.OnStart = () => { };
        GameShop.DiscountCouponUsed = true;
        BattleRelated.Battle.AdReward = 2;
        // Without this check the last assertion would prove nothing, since the history could have
        // been empty before the reset.
        Assert.NotEmpty(BaseInterface.History);

        var fresh = GameReset.Run();

        Assert.Null(Profile.Hero);
        Assert.Same(fresh, Profile.Instance);
        Assert.Equal("English", fresh.Settings.Language);
        Assert.Equal("English", LocalizationManager.Language);
        Assert.Null(Map.CharacterUnlocked);
        Assert.False(Map.WeaponMasteryMax);
        Assert.Equal(-1, BattleRelated.Battle.AdReward);
        Assert.Null(Navigator.OnStart);
        Assert.False(GameShop.DiscountCouponUsed);
        Assert.Equal(-1, BattleRelated.Battle.AdReward);
        Assert.Empty(BaseInterface.History);
    }
}
