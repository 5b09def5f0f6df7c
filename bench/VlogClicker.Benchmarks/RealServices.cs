using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.Testing;

namespace VlogClicker.Benchmarks;

/// <summary>The main scene on the desktop's own store, clock and network check.</summary>
public sealed class DesktopPlayer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vlogclicker-bench").FullName;

    public DesktopPlayer()
    {
        Store = new SqlitePreferences(Path.Combine(folder, "prefs.db"));
        Network = new SystemNetwork();
        Host = new TestHost { WithServices = s => s with { Preferences = Store, Clock = new SystemClock(), Network = Network } }.LaunchPastFirstRun("Bench");
        foreach (var item in Host.Score.shopItems)
        {
            item.levelOfItem = 3;
            item.bonusCounter = 3;
        }
        Host.RunFrames(120);
    }

    public TestHost Host { get; }
    public SqlitePreferences Store { get; }
    public SystemNetwork Network { get; }
    public string Folder => folder;

    public void Dispose()
    {
        ((object)Network as IDisposable)?.Dispose();
        Store.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// One idle frame of the main screen with every entry bought, on the real clock and network check,
/// with game time running (the income tick pays once a second), against an empty frame loop.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameOnDesktopServices
{
    private DesktopPlayer player = null!;
    private readonly InputFrame idle = new();
    private Engine empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        player = new DesktopPlayer();
        empty = new Engine(player.Host.Engine.Services);
        empty.Register("empty", _ => { });
        empty.LoadScene("empty");
    }

    [Benchmark(Baseline = true)]
    public void EmptyScene() => empty.Frame(1f / 60f, idle);

    [Benchmark]
    public void MainScene() => player.Host.Engine.Frame(1f / 60f, idle);

    [GlobalCleanup]
    public void Cleanup() => player.Dispose();
}

/// <summary>
/// A save through the SQLite store on a file, which commits the record with synchronous=FULL, against
/// a bare prepared upsert of the same text with the same setting (the baseline); the bare upsert with
/// NORMAL shows what FULL itself costs.
/// </summary>
[MemoryDiagnoser]
public class SaveOnDisk
{
    private DesktopPlayer player = null!;
    private (SqliteConnection db, SqliteCommand upsert) full, normal;

    [GlobalSetup]
    public void Setup()
    {
        player = new DesktopPlayer();
        player.Host.Score.SaveKrasave();
        var text = player.Store.GetString("SV");
        full = Bare("bare-full.db", "FULL", text);
        normal = Bare("bare-normal.db", "NORMAL", text);
    }

    private (SqliteConnection, SqliteCommand) Bare(string file, string synchronous, string text)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(player.Folder, file), Pooling = false }.ToString());
        db.Open();
        using (var setup = db.CreateCommand())
        {
            setup.CommandText = $"PRAGMA journal_mode=WAL; PRAGMA synchronous={synchronous}; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);";
            setup.ExecuteNonQuery();
        }
        var upsert = db.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ('SV', $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        upsert.Parameters.AddWithValue("$v", text);
        upsert.Prepare();
        return (db, upsert);
    }

    [Benchmark(Baseline = true)]
    public void BareUpsertFull() => full.upsert.ExecuteNonQuery();

    [Benchmark]
    public void BareUpsertNormal() => normal.upsert.ExecuteNonQuery();

    [Benchmark]
    public void SaveKrasave() => player.Host.Score.SaveKrasave();

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (db, upsert) in new[] { full, normal })
        {
            upsert.Dispose();
            db.Dispose();
        }
        player.Dispose();
    }
}
