namespace VlogClicker.Platform;

/// <summary>
/// The in-app review flow: a request gives the review information or an error, then a launch with
/// that information completes or gives an error. Both answer later, on the frame loop.
/// </summary>
public interface IReviewFlow
{
    ReviewStep RequestReviewFlow();
    ReviewStep LaunchReviewFlow(object reviewInfo);
}
