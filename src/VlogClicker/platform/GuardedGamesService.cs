namespace VlogClicker.Platform;

/// <summary>
/// The games service as the handlers call it: a report that fails (a full disk, a broken database)
/// is counted in the tally and the handler goes on, so a tap still sounds and bounces. A read that
/// fails answers as if nothing was reported yet.
/// </summary>
internal sealed class GuardedGamesService(IGamesService inner, FailureTally tally) : IGamesService
{
    private const string Place = "The games service";

    public void Activate(bool debugLog)
    {
        try
        {
            inner.Activate(debugLog);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, " (activating it)");
        }
    }

    // A sign-in that cannot even start is a sign-in that failed.
    public void SignIn(Action<bool> done)
    {
        try
        {
            inner.SignIn(done);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, " (signing in)");
            done(false);
        }
    }

    public void SignOut()
    {
        try
        {
            inner.SignOut();
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, " (signing out)");
        }
    }

    public void ReportScore(long score, string leaderboardId)
    {
        try
        {
            inner.ReportScore(score, leaderboardId);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, $" (reporting {score} to {leaderboardId})");
        }
    }

    public void ReportProgress(string achievementId, double progress)
    {
        try
        {
            inner.ReportProgress(achievementId, progress);
            tally.Worked(Place);
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, $" (reporting {achievementId} at {progress})");
        }
    }

    public long? BestScore(string leaderboardId)
    {
        try
        {
            var best = inner.BestScore(leaderboardId);
            tally.Worked(Place);
            return best;
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, $" (reading {leaderboardId})");
            return null;
        }
    }

    public double AchievementProgress(string achievementId)
    {
        try
        {
            var progress = inner.AchievementProgress(achievementId);
            tally.Worked(Place);
            return progress;
        }
        catch (Exception e)
        {
            tally.Failed(Place, e, $" (reading {achievementId})");
            return 0;
        }
    }
}
