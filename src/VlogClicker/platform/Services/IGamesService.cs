namespace VlogClicker.Platform;

/// <summary>Leaderboards and achievement progress; each keeps the best value it was told.</summary>
public interface IGamesService
{
    /// <summary>Makes it the application's games service, with its debug logging on or off.</summary>
    void Activate(bool debugLog);
    /// <summary>Starts signing the local player in; <paramref name="done"/> gets the success flag on the frame loop.</summary>
    void SignIn(Action<bool> done);
    void SignOut();
    void ReportScore(long score, string leaderboardId);
    void ReportProgress(string achievementId, double progress);
    /// <summary>The best score reported to the board, or null when it has none.</summary>
    long? BestScore(string leaderboardId);
    /// <summary>The highest progress (0 to 100) reported for the achievement, 0 when none was.</summary>
    double AchievementProgress(string achievementId);
}
