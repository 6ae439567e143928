/*
 * Each call creates an operation, completes it before returning if told to, and records it so that
 * a test can inspect or complete it later.
 */
namespace Tollivar.Engine;

/// <summary>A review flow whose answers the test chooses; with <see cref="CompleteAtOnce"/> off, the test completes each step.</summary>
public sealed class FakeInAppReview : IInAppReview
{
    public ReviewResult RequestResult { get; set; } = ReviewResult.NoError;

    public ReviewResult LaunchResult { get; set; } = ReviewResult.NoError;

    public bool CompleteAtOnce { get; set; } = true;

    public List<ReviewOperation> Requests { get; } = new();

    public List<ReviewOperation> Launches { get; } = new();

    /// <summary>
    /// Overwritten by each launch, so it holds only the latest argument.
    /// </summary>
    public object? LaunchedWith { get; private set; }

    public ReviewOperation RequestReviewFlow()
    {
        var operation = new ReviewOperation();
        // RequestResult is read during the call, so set it beforehand; "review-info" goes along
        // even with a failing result.
        if (CompleteAtOnce) operation.Complete(RequestResult, "review-info");
        Requests.Add(operation);
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(object reviewInfo)
    {
        LaunchedWith = reviewInfo;
        var operation = new ReviewOperation();
        if (CompleteAtOnce) operation.Complete(LaunchResult);
        Launches.Add(operation);
        return operation;
    }
}
