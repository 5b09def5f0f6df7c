using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Testing;

namespace VlogClicker.Benchmarks;

/// <summary>
/// A Ctrl press of a hundred purchases (the most one press buys) on the desktop's own store, where every
/// purchase writes its leaderboard, against a single purchase. The balance is infinite and the price
/// does not grow, so every purchase is a real one however many runs come.
/// </summary>
[MemoryDiagnoser]
public class CtrlBuyOnDesktopServices
{
    private readonly string folder = Directory.CreateTempSubdirectory("vlogclicker-bench").FullName;
    private SqlitePreferences store = null!;
    private TestHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        store = new SqlitePreferences(Path.Combine(folder, "prefs.db"));
        var games = new LocalGamesService(store);
        host = new TestHost { WithServices = s => s with { Preferences = store, Clock = new SystemClock(), Games = games } }.LaunchPastFirstRun("Bench");
        host.Score.shopItems[0].needCostMultiplier = false;
        Score.score = float.PositiveInfinity;
        host.RunFrames(60);
    }

    [Benchmark(Baseline = true)]
    public void OnePurchase() => host.Score.BuyUpTo(0, 1);

    [Benchmark]
    public void CtrlPress() => host.Score.BuyUpTo(0, Score.CtrlBuys);

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
