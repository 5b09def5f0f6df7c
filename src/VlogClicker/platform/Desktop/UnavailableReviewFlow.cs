namespace VlogClicker.Platform.Desktop;

/// <summary>
/// A desktop has no store review sheet: every request answers with an error, so the rating flow
/// takes its fallback and opens the game's store page.
/// </summary>
public sealed class UnavailableReviewFlow : IReviewFlow
{
    public const string NoFlow = "no in-app review on the desktop";

    public ReviewStep RequestReviewFlow() => ReviewStep.Failed(NoFlow);

    public ReviewStep LaunchReviewFlow(object reviewInfo) => ReviewStep.Failed(NoFlow);
}
