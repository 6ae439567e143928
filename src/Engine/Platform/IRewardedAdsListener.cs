namespace Tollivar.Engine;

/// <summary>What the rewarded-ad service reports back; every call arrives on the main thread.</summary>
public interface IRewardedAdsListener
{
    void OnAdsReady(string placementId);

    void OnAdsError(string message);

    void OnAdsStart(string placementId);

    void OnAdsFinish(string placementId, AdShowResult result);
}
