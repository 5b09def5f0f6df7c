/*
 * Forwards each call to one of two analytics clients and turns a thrown exception into a count in
 * the tally or, for the dependency check, into a faulted task.
 */
namespace VlogClicker.Platform;

/// <summary>Both analytics clients as the handlers call them: an event that cannot be kept is counted, and the handler goes on.</summary>
internal sealed class GuardedAnalytics(IAnalyticsEngine engine, IAnalyticsSdk sdk, FailureTally tally) : IAnalyticsEngine, IAnalyticsSdk
{
    /// <summary>
    /// Shared by both clients, so a success through either one marks the failures running here as
    /// over.
    /// </summary>
    private const string Place = "Analytics";

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        try
        {
            engine.CustomEvent(name, values);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            // The event name reaches only the first log line; other events failing with the same
            // type and message are just counted.
            tally.Failed(Place, e, $" (the event {name})");
        }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            return sdk.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            // A throw before any task exists surfaces when the caller awaits, as an asynchronous
            // failure would.
            return Task.FromException<DependencyStatus>(e);
        }
    }

    public void CreateDefaultInstance()
    {
        try
        {
            sdk.CreateDefaultInstance();
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, " (starting the SDK)");
        }
    }

    public void LogEvent(string name, params (string name, object value)[] parameters)
    {
        try
        {
            sdk.LogEvent(name, parameters);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, $" (the event {name})");
        }
    }
}
