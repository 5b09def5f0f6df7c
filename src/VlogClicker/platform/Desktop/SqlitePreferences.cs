#pragma warning disable RS0030 // the store's own files live here
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The preference store as one SQLite table of keys and text values; each write is its own
/// transaction. Frequent writes commit with synchronous=NORMAL (a power cut may take back the last
/// one); the player's record commits with FULL, so a save that returned is on the disk.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private readonly SqliteConnection db;
    // The write of every save, prepared once; a statement on its own commits as its own transaction.
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand syncFull;
    private readonly SqliteCommand syncNormal;

    public SqlitePreferences(string databasePath)
    {
        // SQLite makes its files as it opens; one that fails to open (a full disk) takes back what it made.
        var made = Array.FindAll(Files, f => !File.Exists(databasePath + f));
        db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        try
        {
            db.Open();
            Exec("PRAGMA journal_mode=WAL;");
            Exec("PRAGMA synchronous=NORMAL;");
            Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);");
            upsert = db.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
            upsertKey = upsert.Parameters.Add("$k", SqliteType.Text);
            upsertValue = upsert.Parameters.Add("$v", SqliteType.Text);
            upsert.Prepare();
            syncFull = Prepared("PRAGMA synchronous=FULL;");
            syncNormal = Prepared("PRAGMA synchronous=NORMAL;");
        }
        catch
        {
            db.Dispose();
            foreach (var f in made) TryDelete(databasePath + f);
            throw;
        }
    }

    // The database and the files SQLite keeps beside it.
    private static readonly string[] Files = ["", "-wal", "-shm", "-journal"];

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that stopped the open is the one to tell; a file left behind is only untidy.
        }
    }

    private SqliteCommand Prepared(string sql)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Prepare();
        return cmd;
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
        return cmd.ExecuteScalar() switch
        {
            string text => text,
            // A value some tool stored as a BLOB is still the text it holds.
            byte[] bytes => Encoding.UTF8.GetString(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes),
            null or DBNull => defaultValue,
            var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? defaultValue,
        };
    }

    public void SetString(string key, string value)
    {
        upsertKey.Value = key;
        upsertValue.Value = value;
        upsert.ExecuteNonQuery();
    }

    public void SetDurable(string key, string value)
    {
        syncFull.ExecuteNonQuery();
        try
        {
            SetString(key, value);
        }
        finally
        {
            syncNormal.ExecuteNonQuery();
        }
    }

    public void DeleteKey(string key)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs WHERE key = $k;";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.ExecuteNonQuery();
    }

    public void DeleteAll() => Exec("DELETE FROM prefs;");

    public void Dispose()
    {
        upsert.Dispose();
        syncFull.Dispose();
        syncNormal.Dispose();
        db.Dispose();
    }
}
