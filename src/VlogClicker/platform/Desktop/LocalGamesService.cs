using Microsoft.Data.Sqlite;

namespace VlogClicker.Platform.Desktop;

/// <summary>Leaderboards (best score per board) and achievement progress kept in the player's database.</summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly SqliteConnection db;

    public LocalGamesService(SqlitePreferences store)
    {
        db = store.Connection;
        using var cmd = db.CreateCommand();
        cmd.CommandText = "CREATE TABLE IF NOT EXISTS leaderboards (board TEXT PRIMARY KEY NOT NULL, score INTEGER NOT NULL);" +
                          "CREATE TABLE IF NOT EXISTS achievements (id TEXT PRIMARY KEY NOT NULL, progress REAL NOT NULL);";
        cmd.ExecuteNonQuery();
    }

    /// <summary>The local player, signed in while the game runs; the service is the player's own database.</summary>
    public bool SignedIn { get; private set; }

    public void Activate(bool debugLog) { }

    // The player of this computer is always known: the sign-in succeeds at once.
    public void SignIn(Action<bool> done)
    {
        SignedIn = true;
        done(true);
    }

    public void SignOut() => SignedIn = false;

    public void ReportScore(long score, string leaderboardId) =>
        KeepBest("INSERT INTO leaderboards (board, score) VALUES ($k, $v) ON CONFLICT(board) DO UPDATE SET score = MAX(score, excluded.score);", leaderboardId, score);

    public void ReportProgress(string achievementId, double progress) =>
        KeepBest("INSERT INTO achievements (id, progress) VALUES ($k, $v) ON CONFLICT(id) DO UPDATE SET progress = MAX(progress, excluded.progress);", achievementId, progress);

    /// <summary>Stores a value under its key unless a better one is there already.</summary>
    private void KeepBest(string upsert, string key, object value)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = upsert;
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
    }

    public long? BestScore(string leaderboardId) =>
        Read("SELECT score FROM leaderboards WHERE board = $k;", leaderboardId) is long score ? score : null;

    public double AchievementProgress(string achievementId) =>
        Read("SELECT progress FROM achievements WHERE id = $k;", achievementId) is double progress ? progress : 0;

    private object? Read(string query, string key)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = query;
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar();
    }
}
