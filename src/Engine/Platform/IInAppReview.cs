namespace Tollivar.Engine;

/// <summary>The store's rating prompt: request the flow, then launch it with what the request returned.</summary>
public interface IInAppReview
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(object reviewInfo);
}
