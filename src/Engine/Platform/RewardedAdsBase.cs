namespace Tollivar.Engine;

/// <summary>The listener bookkeeping every rewarded-ad service shares; a listener added twice hears once.</summary>
public abstract class RewardedAdsBase : IRewardedAds
{
    private readonly List<IRewardedAdsListener> _listeners = new();

    public abstract void Initialize(string gameId);

    public abstract bool IsReady(string placementId);

    public abstract bool IsShowing { get; }

    public abstract void Show(string placementId);

    public void AddListener(IRewardedAdsListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IRewardedAdsListener listener) => _listeners.Remove(listener);

    // Copies, so a listener may leave (or a scene end) while it is being told.
    protected void Ready(string placementId)
    {
        foreach (var l in _listeners.ToArray()) l.OnAdsReady(placementId);
    }

    protected void Error(string message)
    {
        foreach (var l in _listeners.ToArray()) l.OnAdsError(message);
    }

    protected void Started(string placementId)
    {
        foreach (var l in _listeners.ToArray()) l.OnAdsStart(placementId);
    }

    protected void Finished(string placementId, AdShowResult result)
    {
        foreach (var l in _listeners.ToArray()) l.OnAdsFinish(placementId, result);
    }
}
