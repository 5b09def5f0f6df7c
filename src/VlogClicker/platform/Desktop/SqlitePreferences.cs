using Microsoft.Data.Sqlite;

namespace VlogClicker.Platform.Desktop;

/// <summary>The preference store as one SQLite table of keys and text values; each write is its own transaction.</summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private readonly SqliteConnection db;

    public SqlitePreferences(string databasePath)
    {
        db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        db.Open();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);");
    }

    internal SqliteConnection Connection => db;

    private void Exec(string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public bool HasKey(string key)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT 1 FROM prefs WHERE key = $k;";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar() != null;
    }

    public string GetString(string key, string defaultValue = "")
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT value FROM prefs WHERE key = $k;";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar() as string ?? defaultValue;
    }

    public void SetString(string key, string value)
    {
        using var tx = db.BeginTransaction();
        using var cmd = db.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "INSERT INTO prefs (key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
        tx.Commit();
    }

    public void DeleteKey(string key)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs WHERE key = $k;";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.ExecuteNonQuery();
    }

    public void DeleteAll() => Exec("DELETE FROM prefs;");

    public void Dispose() => db.Dispose();
}
