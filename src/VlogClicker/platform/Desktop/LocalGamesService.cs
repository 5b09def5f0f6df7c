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

    public void ReportScore(long score, string leaderboardId)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "INSERT INTO leaderboards (board, score) VALUES ($b, $s) ON CONFLICT(board) DO UPDATE SET score = MAX(score, excluded.score);";
        cmd.Parameters.AddWithValue("$b", leaderboardId);
        cmd.Parameters.AddWithValue("$s", score);
        cmd.ExecuteNonQuery();
    }

    public void ReportProgress(string achievementId, double progress)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "INSERT INTO achievements (id, progress) VALUES ($a, $p) ON CONFLICT(id) DO UPDATE SET progress = MAX(progress, excluded.progress);";
        cmd.Parameters.AddWithValue("$a", achievementId);
        cmd.Parameters.AddWithValue("$p", progress);
        cmd.ExecuteNonQuery();
    }

    public long? BestScore(string leaderboardId)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT score FROM leaderboards WHERE board = $b;";
        cmd.Parameters.AddWithValue("$b", leaderboardId);
        return cmd.ExecuteScalar() is long l ? l : null;
    }
}
