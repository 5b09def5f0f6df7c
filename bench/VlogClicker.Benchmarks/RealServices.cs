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

/// <summary>A save through the SQLite store on a file, against a bare prepared upsert of the same text.</summary>
[MemoryDiagnoser]
public class SaveOnDisk
{
    private DesktopPlayer player = null!;
    private SqliteConnection bare = null!;
    private SqliteCommand upsert = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        player = new DesktopPlayer();
        player.Host.Score.SaveKrasave();
        text = player.Store.GetString("SV");
        bare = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(player.Folder, "bare.db"), Pooling = false }.ToString());
        bare.Open();
        using (var setup = bare.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);";
            setup.ExecuteNonQuery();
        }
        upsert = bare.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ('SV', $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        upsert.Parameters.AddWithValue("$v", text);
        upsert.Prepare();
    }

    [Benchmark(Baseline = true)]
    public void BareUpsert() => upsert.ExecuteNonQuery();

    [Benchmark]
    public void SaveKrasave() => player.Host.Score.SaveKrasave();

    [GlobalCleanup]
    public void Cleanup()
    {
        upsert.Dispose();
        bare.Dispose();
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
