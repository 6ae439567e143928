using System.Collections;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>Asks the store for its rating prompt and reports each step as an analytics event.</summary>
public static class InAppReview
{
    /// <summary>
    /// A routine for the caller to start: request the flow, report it, launch it, report that, and tell
    /// <paramref name="callback"/> whether the prompt was shown. A refused or unavailable review calls back false;
    /// an answer that is already there is used at once.
    /// </summary>
    public static IEnumerator Launch(Action<bool>? callback)
    {
        var review = PlatformServices.Review;
        var request = review.RequestReviewFlow();
        if (!request.IsDone) yield return new WaitUntil(() => request.IsDone);
        Events.Event("InAppReview.RequestReviewFlow", "Result", request.Result.ToString());
        if (request.Result != ReviewResult.NoError || request.ReviewInfo == null)
        {
            callback?.Invoke(false);
            yield break;
        }

        var launch = review.LaunchReviewFlow(request.ReviewInfo);
        if (!launch.IsDone) yield return new WaitUntil(() => launch.IsDone);
        Events.Event("InAppReview.LaunchReviewFlow", "Result", launch.Result.ToString());
        callback?.Invoke(launch.Result == ReviewResult.NoError);
    }
}
