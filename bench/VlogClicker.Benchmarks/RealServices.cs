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
/// a bare prepared upsert of a record of the same size with the same setting (the baseline); the bare
/// upsert with NORMAL shows what FULL itself costs. Every write differs from the one before: SQLite
/// skips writing a row that did not change, so a repeated text would measure a commit that writes nothing.
/// </summary>
[MemoryDiagnoser]
public class SaveOnDisk
{
    private DesktopPlayer player = null!;
    private (SqliteConnection db, SqliteCommand upsert, SqliteParameter value) full, normal;
    private string[] texts = [];
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        player = new DesktopPlayer();
        player.Host.Score.SaveKrasave();
        var text = player.Store.GetString("SV");
        // Two records of one length that differ in the tap count, as two saves of a playing game do.
        texts = [text.Replace("\"clickNumTextScore\":0", "\"clickNumTextScore\":1", StringComparison.Ordinal),
                 text.Replace("\"clickNumTextScore\":0", "\"clickNumTextScore\":2", StringComparison.Ordinal)];
        if (texts[0] == texts[1]) throw new InvalidOperationException("the two bare records must differ");
        full = Bare("bare-full.db", "FULL");
        normal = Bare("bare-normal.db", "NORMAL");
    }

    private (SqliteConnection, SqliteCommand, SqliteParameter) Bare(string file, string synchronous)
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
        var value = upsert.Parameters.Add("$v", SqliteType.Text);
        value.Value = texts[0];
        upsert.Prepare();
        return (db, upsert, value);
    }

    [Benchmark(Baseline = true)]
    public void BareUpsertFull()
    {
        full.value.Value = texts[n++ & 1];
        full.upsert.ExecuteNonQuery();
    }

    [Benchmark]
    public void BareUpsertNormal()
    {
        normal.value.Value = texts[n++ & 1];
        normal.upsert.ExecuteNonQuery();
    }

    [Benchmark]
    public void SaveKrasave()
    {
        State.Score.clickNumTextScore++;
        player.Host.Score.SaveKrasave();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (db, upsert, _) in new[] { full, normal })
        {
            upsert.Dispose();
            db.Dispose();
        }
        player.Dispose();
    }
}

/// <summary>
/// The main screen with every entry bought and every decoration shown, with the shop open: an idle
/// frame (game time still, so no shown value changes), a frame of the list gliding, and a purchase.
/// The idle frame of an empty scene is the baseline.
/// </summary>
[MemoryDiagnoser]
public class ShopOpen
{
    private DesktopPlayer player = null!;
    private readonly InputFrame idle = new();
    private Engine empty = null!;
    private ScrollRect list = null!;

    [GlobalSetup]
    public void Setup()
    {
        player = new DesktopPlayer();
        var host = player.Host;
        State.Score.score = 1e35f;
        host.Score.ItemsOnYourScreen();
        host.Click("shopButton");
        host.RunFrames(60);
        host.Engine.Time.timeScale = 0;
        list = host.Scene.Require("shopEquip").GetRequired<ScrollRect>();
        empty = new Engine(host.Engine.Services);
        empty.Register("empty", _ => { });
        empty.LoadScene("empty");
    }

    [Benchmark(Baseline = true)]
    public void EmptyScene() => empty.Frame(1f / 60f, idle);

    [Benchmark]
    public void IdleFrame() => player.Host.Engine.Frame(1f / 60f, idle);

    [Benchmark]
    public void GlidingFrame()
    {
        if (list.velocity == System.Numerics.Vector2.Zero) list.velocity = new System.Numerics.Vector2(0, list.ContentPosition.Y > 1000 ? -3000 : 3000);
        player.Host.Engine.Frame(1f / 60f, idle);
    }

    [Benchmark]
    public void Purchase() => player.Host.Score.BuyBttn(0);

    [GlobalCleanup]
    public void Cleanup() => player.Dispose();
}
