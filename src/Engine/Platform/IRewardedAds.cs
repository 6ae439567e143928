namespace Tollivar.Engine;

/// <summary>
/// Rewarded breaks: initialised once with the game's id, asked whether a placement is ready, told to show one;
/// the listeners hear when a placement becomes ready, on errors, and when a break starts and ends.
/// </summary>
public interface IRewardedAds
{
    void Initialize(string gameId);

    bool IsReady(string placementId);

    /// <summary>A break is on the screen right now (the back key belongs to it).</summary>
    bool IsShowing { get; }

    void Show(string placementId);

    void AddListener(IRewardedAdsListener listener);

    void RemoveListener(IRewardedAdsListener listener);
}
