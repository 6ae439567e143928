namespace Tollivar.Engine;

/// <summary>The desktop has no store prompt: every request is answered "not available" at once.</summary>
public sealed class DesktopInAppReview : IInAppReview
{
    public ReviewOperation RequestReviewFlow() => ReviewOperation.Completed(ReviewResult.NotAvailable);

    public ReviewOperation LaunchReviewFlow(object reviewInfo) => ReviewOperation.Completed(ReviewResult.NotAvailable);
}
