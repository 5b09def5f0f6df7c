using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>Starts the analytics SDK once its dependency check says it can; the game never waits for it.</summary>
public sealed class AnalyticsInit : Behaviour
{
    public override void Start()
    {
        // Taken now: the check may end on another thread, after this scene is gone.
        var sdk = Services.AnalyticsSdk;
        var log = Services.Log;
        sdk.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) sdk.CreateDefaultInstance();
            else log.Error($"Could not resolve all analytics dependencies: {status}"
                           + (check.Exception is { } e ? $" ({e.GetBaseException().Message})" : ""));
        }, TaskContinuationOptions.ExecuteSynchronously);
    }
}
