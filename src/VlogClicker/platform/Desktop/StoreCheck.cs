#pragma warning disable RS0030 // the desktop's own store file lives here
using Microsoft.Data.Sqlite;
using VlogClicker.State;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Opens the store at the start. A database that is empty, does not open as SQLite or fails its
/// integrity check is moved aside whole (with its -wal and -shm, under a dated name) and the game
/// starts fresh; the new store keeps the path of the kept copy under the key the caller names, so the
/// playing screen can say where it went.
/// </summary>
public static class StoreCheck
{
    // SQLite's codes for a file that is damaged or not a database at all; anything else (busy, no permission) is not damage.
    private const int Corrupt = 11, NotADatabase = 26;

    // The companions first: a -wal left behind would be replayed into the fresh database.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal", ""];

    /// <summary>The opened store, or why the store cannot be opened at all (nothing was moved then).</summary>
    public static (SqlitePreferences? store, string? problem) Open(string dbPath, DateTime now, ILog log, string keptAsideKey)
    {
        try
        {
            if (File.Exists(dbPath) && Damage(dbPath) is { } why)
            {
                var kept = MoveAside(dbPath, now);
                log.Error($"The save store {dbPath} is damaged ({why}); it was moved to {kept} and the game starts fresh");
                var fresh = new SqlitePreferences(dbPath);
                fresh.SetDurable(keptAsideKey, kept);
                return (fresh, null);
            }
            return (new SqlitePreferences(dbPath), null);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The save store {dbPath} cannot be opened ({e.Message})");
            return (null, $"{dbPath} cannot be opened ({e.Message})");
        }
    }

    /// <summary>Why the database cannot be used, or null when it opens and passes its integrity check; read-only, so a -wal stays as it was.</summary>
    public static string? Damage(string dbPath)
    {
        // SQLite reads an empty file as an empty database, but the game never leaves one: its first
        // open writes the header before anything else.
        if (new FileInfo(dbPath).Length == 0) return "the file is empty";
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = dbPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check;";
            var found = new List<string>();
            using (var rows = cmd.ExecuteReader())
                while (rows.Read()) found.Add(rows.GetString(0));
            return found is ["ok"] ? null : string.Join("; ", found.Take(3));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return e.Message;
        }
    }

    /// <summary>Moves the database and its companions to one dated name beside it, and returns the database's new path.</summary>
    public static string MoveAside(string dbPath, DateTime now)
    {
        SqliteConnection.ClearAllPools();
        var folder = Path.GetDirectoryName(Path.GetFullPath(dbPath))!;
        // A name none of whose files exist yet: an earlier kept copy, or a stray -wal of one, stays as it is.
        var name = AsideKeys.Free(Path.GetFileNameWithoutExtension(dbPath) + "-damaged-", now,
            n => Array.Exists(Companions, suffix => File.Exists(Path.Combine(folder, n + ".db" + suffix))));
        var kept = Path.Combine(folder, name + ".db");
        foreach (var suffix in Companions)
            if (File.Exists(dbPath + suffix)) File.Move(dbPath + suffix, kept + suffix);
        return kept;
    }
}
