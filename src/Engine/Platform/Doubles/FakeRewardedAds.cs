namespace Tollivar.Engine;

/// <summary>A rewarded-ad service whose answers the test scripts: each show ends at once with the next result.</summary>
public sealed class FakeRewardedAds : RewardedAdsBase
{
    public bool Available { get; set; } = true;

    /// <summary>Results of the next shows, in order; when empty a show is finished.</summary>
    public Queue<AdShowResult> Results { get; } = new();

    public List<string> Shown { get; } = new();

    public string? GameId { get; private set; }

    public override bool IsShowing => false;

    public override void Initialize(string gameId)
    {
        GameId = gameId;
        if (Available) Ready(DesktopRewardedAds.DefaultPlacement);
    }

    public override bool IsReady(string placementId) => Available;

    public override void Show(string placementId)
    {
        Shown.Add(placementId);
        Started(placementId);
        Finished(placementId, Results.Count > 0 ? Results.Dequeue() : AdShowResult.Finished);
    }
}
