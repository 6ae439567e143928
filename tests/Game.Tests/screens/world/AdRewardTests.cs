/*
 * Drives the rewarded ad from the map button to the stored bonus, with a frozen clock and an ad
 * service whose results the test queues. LoadMap opens the map in the main scene and returns its
 * button; RequestAd then opens the AdReward offer or shows a popup that says why not. Confirming
 * the offer plays the ad, and a finished one writes the bonus to the battle and the time to
 * LastAdTime, which the button's timer counts from. Settings and stored times have to be in place
 * before LoadMap.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The rewarded-break offer and the map's ad button in the "Main" scene, with a scripted ad service.</summary>
public sealed class AdRewardTests : GameTest
{
    /// <summary>
    /// Every clock read returns this same instant, so elapsed minutes are exact and a stored break
    /// time can be compared for equality.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public AdRewardTests()
    {
        Screen.SetSize(1280, 720);
        Clock.Set(() => Now);
        GameScenes.Register();
    }

    /// <summary>
    /// The screen size is static and would carry over into later tests, so it is reset before the
    /// base class tears down the rest.
    /// </summary>
    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// OnStart has to be assigned before the scene loads, because the loading scene is what calls
    /// it. The frames that follow give the map time to open; only then is there a panel to search
    /// for the button.
    /// </summary>
    private static AdButton LoadMap()
    {
        Navigator.OnStart = () => Map.Instance.Open();
        SceneManager.Load(MainScene.Name);
        Frames(8);
        return Map.Instance.Panel!.FindDescendant("AdButton")!.GetComponent<AdButton>()!;
    }

    [Theory]
    // No break yet: available at once.
    [InlineData(null, 90, true, true, "")]
    // Exactly the time-out: the timer still shows, at 00:00, and a request already goes through.
    [InlineData(90.0, 90, false, true, "00:00")]
    // 75 of 90 minutes left: minutes and seconds only, the hour is not shown.
    [InlineData(15.0, 90, false, false, "15:00")]
    [InlineData(60.0, 90, false, false, "30:00")]
    // A time-out of 0 counts as a minute.
    [InlineData(0.5, 0, false, false, "00:30")]
    public void The_ad_button_waits_out_the_time_out_after_a_finished_break(double? minutesAgo, int timeout, bool available, bool mayRequest, string timer)
    {
        // With null nothing is stored, which is the state of a player who has not yet seen an ad.
        if (minutesAgo is { } ago) AdReward.LastAdTime = Now.AddMinutes(-ago);
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        GameParams.Instance.AdTimeoutMinutes = timeout;
        var button = LoadMap();

        Assert.Equal(available, button.Image.Enabled);
        Assert.Equal(!available, button.Timer.Enabled);
        // The timer text is compared only while the timer is showing.
        if (!available) Assert.Equal(timer, button.Timer.Value);
        Assert.Equal(available, button.Notification!.ActiveSelf);

        button.RequestAd();
        Frames(2);
        Assert.Equal(mayRequest, AdReward.Instance.Opened);
        // The popup names the time-out actually applied: a setting of 0 reads "1 minutes",
        // matching the row where half a minute has passed and 00:30 is left.
        if (!mayRequest) Assert.Equal("Ad timeout is " + Math.Max(1, timeout) + " minutes.", Popup.Instance.Message.Value);
    }

    [Fact]
    public void A_service_that_is_not_ready_says_so_and_opens_nothing()
    {
        // No break is stored, so the time-out does not hold the button back and its image stays
        // on. Just the notification goes dark, and the request ends in the popup.
        Ads.Available = false;
        var button = LoadMap();
        Assert.True(button.Image.Enabled);
        Assert.False(button.Notification!.ActiveSelf);
        button.RequestAd();
        Frames(2);
        Assert.False(AdReward.Instance.Opened);
        Assert.Equal("Ad is not ready.", Popup.Instance.Message.Value);
    }

    /// <summary>
    /// The granted value is the index of the chosen toggle, and -1 means no bonus.
    /// </summary>
    [Theory]
    [InlineData(0, AdShowResult.Finished, 0)]
    [InlineData(1, AdShowResult.Finished, 1)]
    [InlineData(2, AdShowResult.Finished, 2)]
    [InlineData(2, AdShowResult.Skipped, -1)]
    [InlineData(0, AdShowResult.Failed, -1)]
    public void A_finished_break_stores_the_chosen_bonus_and_the_time_while_a_skipped_or_failed_one_grants_nothing(int choice, AdShowResult result, int granted)
    {
        var button = LoadMap();
        // Queued before the request, so the result is waiting when Confirm shows the ad.
        Ads.Results.Enqueue(result);
        button.RequestAd();
        Frames(3);
        var offer = AdReward.Instance;
        Assert.True(offer.Opened);
        // The offer opens with its first bonus chosen.
        Assert.True(offer.Toggles[0].IsOn);
        Assert.EndsWith(" X2", offer.Labels[0].Value);
        Assert.EndsWith("+" + AdReward.GemstoneCount, offer.Labels[2].Value);
        offer.Toggles[choice].IsOn = true;
        offer.Confirm();
        Frames(3);

        // One ad was shown for one confirmation, whatever its result.
        Assert.Equal(new[] { AdReward.PlacementId }, Ads.Shown);
        Assert.Equal(granted, BattleRelated.Battle.AdReward);
        Assert.False(offer.Opened);
        var finished = result == AdShowResult.Finished;
        // A skipped or failed ad leaves the stored time at its minimum, so no time-out starts and
        // the player can try again at once.
        Assert.Equal(finished ? Now : DateTime.MinValue, AdReward.LastAdTime);
        Assert.Equal(finished, button.Timer.Enabled);
        Assert.Equal(finished ? Assets.Orlith.LocalizationManager.Localize(AdReward.EnterLocationKey) : result.ToString(), Popup.Instance.Message.Value);
        // This event is logged for skipped and failed ads too, so its count is not a count of
        // finished ones.
        Assert.Contains(Analytics.Entries, e => e.Name.EndsWith("AdCompleted", StringComparison.Ordinal));
    }

    [Theory]
    // ceiling(3 × (progress + 1) / highest progress), the highest progress being at least 1.
    [InlineData(0, 30, 1)]
    [InlineData(14, 30, 2)]
    [InlineData(30, 30, 4)]
    [InlineData(0, 0, 3)]
    public void The_gemstone_bonus_grows_with_the_campaign(int progress, int highest, int gems)
    {
        // Progress 14 of 30 gives 3 × 15 / 30 = 1.5, rounded up to 2. At the last location 3 × 31
        // / 30 = 3.1 becomes 4, one more than the base of 3. With a highest progress of 0 the
        // divisor is 1, giving 3.
        Assert.Equal(gems, AdReward.Gemstones(3, progress, MapRules.HighestProgress(new[] { new Location { Id = "A", Progress = highest } })));
    }

    [Fact]
    public void The_built_in_gemstone_bonus_reads_the_profile_and_the_campaign()
    {
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        var profile = Profile.Instance = Profile.CreateDefault();
        var highest = MapRules.HighestProgress(GameParams.Instance.Locations);
        // The expected value below divides by this number without a lower bound of its own, so it
        // must be at least 1.
        Assert.True(highest >= 1);
        foreach (var progress in new[] { 0, highest / 2, highest })
        {
            // GemstoneCount is worked out again at each read, so changing the profile is enough to
            // move it.
            profile.Progress = progress;
            Assert.Equal((int)MathF.Ceiling(GameParams.Instance.KeyBalanceParams.AdGemstonesMax * (progress + 1) / (float)highest), AdReward.GemstoneCount);
        }
    }

    [Fact]
    public void A_damaged_stored_time_counts_as_no_break()
    {
        Common.SecureStorage.SetString(AdReward.LastAdTimeKey, "not a date");
        Assert.Equal(DateTime.MinValue, AdReward.LastAdTime);
        AdReward.LastAdTime = Now;
        Assert.Equal(Now, AdReward.LastAdTime);
        // The value is stored as a quoted string, and the Z marks it as UTC.
        Assert.EndsWith("Z\"", Common.SecureStorage.GetString(AdReward.LastAdTimeKey));
    }
}
