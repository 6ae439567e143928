namespace Tollivar.Engine;

/// <summary>A step of the review flow; done when the store has answered.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewResult Result { get; private set; }

    /// <summary>What the store handed out for the launch step (opaque to the game); null on an error.</summary>
    public object? ReviewInfo { get; private set; }

    public void Complete(ReviewResult result, object? reviewInfo = null)
    {
        if (IsDone) return;
        Result = result;
        ReviewInfo = result == ReviewResult.NoError ? reviewInfo : null;
        IsDone = true;
    }

    public static ReviewOperation Completed(ReviewResult result, object? reviewInfo = null)
    {
        var operation = new ReviewOperation();
        operation.Complete(result, reviewInfo);
        return operation;
    }
}
