using VlogClicker.Platform;

namespace VlogClicker.Testing;

/// <summary>
/// The games service and both analytics clients on a full disk: while <see cref="Failure"/> is set
/// every call throws it; cleared, they record again. Counts every call it was asked for.
/// </summary>
public sealed class FailingReports : IGamesService, IAnalyticsEngine, IAnalyticsSdk
{
    public Exception? Failure;
    public int Calls;
    public readonly RecordingGames Games = new();
    public readonly RecordingAnalytics Analytics = new();

    private void Call()
    {
        Calls++;
        if (Failure is { } e) throw e;
    }

    public void Activate(bool debugLog)
    {
        Call();
        Games.Activate(debugLog);
    }

    public void SignIn(Action<bool> done)
    {
        Call();
        Games.SignIn(done);
    }

    public void SignOut()
    {
        Call();
        Games.SignOut();
    }

    public void ReportScore(long score, string leaderboardId)
    {
        Call();
        Games.ReportScore(score, leaderboardId);
    }

    public void ReportProgress(string achievementId, double progress)
    {
        Call();
        Games.ReportProgress(achievementId, progress);
    }

    public long? BestScore(string leaderboardId)
    {
        Call();
        return Games.BestScore(leaderboardId);
    }

    public double AchievementProgress(string achievementId)
    {
        Call();
        return Games.AchievementProgress(achievementId);
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        Call();
        Analytics.CustomEvent(name, values);
    }

    public void LogEvent(string name, params (string name, object value)[] parameters)
    {
        Call();
        Analytics.LogEvent(name, parameters);
    }
}
