/*
 * Runs the InAppReview.Launch routine, which requests a review flow, launches it if the request
 * succeeded, and passes true to the callback only when both steps did. The inherited Review double
 * sets each step's result or holds it back until the test completes it, while the reported
 * analytics events show how far the routine got.
 */
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class InAppReviewTests : GameTest
{
    /// <summary>
    /// Single also makes the test fail if an event carries no parameter or more than one.
    /// </summary>
    private List<string> Reported() => Analytics.Of(Events.EngineAnalytics).Select(e => e.Name + "=" + e.Parameters.Single().Value).ToList();

    [Fact]
    public void The_desktop_answers_not_available_at_once()
    {
        PlatformServices.Review = new DesktopInAppReview();
        var answers = new List<bool>();
        // No frame is advanced before the assertions, so the routine has to finish inside
        // StartRoutine.
        MakeHost().StartRoutine(InAppReview.Launch(answers.Add));
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(new[] { "InAppReview.RequestReviewFlow=NotAvailable" }, Reported());
    }

    [Theory]
    [InlineData(ReviewResult.NoError, ReviewResult.NoError, true, 2)]
    [InlineData(ReviewResult.NoError, ReviewResult.ErrorLaunchingFlow, false, 2)]
    [InlineData(ReviewResult.ErrorRequestingFlow, ReviewResult.NoError, false, 1)]
    public void Each_step_is_reported_and_the_callback_told(ReviewResult request, ReviewResult launch, bool shown, int events)
    {
        Review.RequestResult = request;
        Review.LaunchResult = launch;
        var answers = new List<bool>();
        MakeHost().StartRoutine(InAppReview.Launch(answers.Add));
        Assert.Equal(new[] { shown }, answers);
        Assert.Equal(events, Reported().Count);
        Assert.Equal("InAppReview.RequestReviewFlow=" + request, Reported()[0]);
        if (events == 2)
        {
            Assert.Equal("InAppReview.LaunchReviewFlow=" + launch, Reported()[1]);
            Assert.Equal("review-info", Review.LaunchedWith);
        }
    }

    [Fact]
    public void A_slow_store_is_waited_for_across_frames_and_a_null_callback_is_fine()
    {
        Review.CompleteAtOnce = false;
        var answers = new List<bool>();
        var host = MakeHost();
        host.StartRoutine(InAppReview.Launch(answers.Add));
        // Both routines run side by side; the null callback must not stop the second from going
        // through both steps.
        host.StartRoutine(InAppReview.Launch(null));
        Frames(3);
        Assert.Empty(answers);
        foreach (var request in Review.Requests) request.Complete(ReviewResult.NoError, "info");
        Frames(2);
        Assert.Equal(2, Review.Launches.Count);
        foreach (var launch in Review.Launches) launch.Complete(ReviewResult.NoError);
        Frames(2);
        Assert.Equal(new[] { true }, answers);
        // Two routines report two steps each, while only the one with a callback adds an answer.
        Assert.Equal(4, Reported().Count);
    }
}
