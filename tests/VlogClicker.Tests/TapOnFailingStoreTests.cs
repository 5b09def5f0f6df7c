/*
 * Plays through taps, pauses and a purchase while the reporting services throw, and checks both
 * the player's results and the log. Each test starts from OnAFullDisk, which hands back the
 * running host and the fake whose Failure property switches the fault on and off. Log expectations
 * are relative to the line count taken before the first tap, and moving the host's clock a minute
 * forward is what lets the next summary line appear.
 */
using Microsoft.Data.Sqlite;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// Handlers whose reports fail (the games service and the analytics on a full disk) still do all
/// they do for the player, and the log tells the failure once and then as a count.
/// </summary>
[Collection(GameCollection.Name)]
public class TapOnFailingStoreTests
{
    private const string DiskFull = "SqliteException: database or disk is full";

    private static (TestHost host, FailingReports reports) OnAFullDisk()
    {
        var reports = new FailingReports();
        // One object stands in for the games service and both analytics interfaces, so a single
        // switch makes all three fail.
        var host = new TestHost { WithServices = s => s with { Games = reports, AnalyticsEngine = reports, AnalyticsSdk = reports } }.LaunchPastFirstRun();
        // Set only after the launch, so the first run itself meets no failure. Code 13 is SQLite's
        // own result for a full database or disk.
        reports.Failure = new SqliteException("database or disk is full", 13);
        return (host, reports);
    }

    [Fact]
    public void Every_tap_on_a_full_disk_counts_sounds_floats_and_bounces_and_the_log_has_one_entry_then_counts()
    {
        var (host, reports) = OnAFullDisk();
        var blogger = host.Score.persObjects.Single(o => o.activeSelf);
        var before = Score.score;
        var logged = host.Log.Lines.Count;
        var calls = reports.Calls;

        for (var tap = 0; tap < 30; tap++)
        {
            var sounds = host.Audio.Played.Count;
            host.Click("tapArea");
            host.RunFrames(4);
            Assert.Equal(sounds + 1, host.Audio.Played.Count);
            Assert.True(blogger.LocalScale.X > 1.005f, $"tap {tap + 1} did not bounce the blogger");
            // The pool is used in turn, so the tap number modulo its length finds the text this
            // tap launched.
            Assert.True(host.Score.clickTextPool[tap % host.Score.clickTextPool.Length]!.move);
            host.RunSeconds(0.3f);
        }
        // The service is still called on every tap; a failure does not stop later attempts.
        Assert.Equal(calls + 30, reports.Calls);
        Assert.Equal(30, Score.clickNumTextScore);
        // Thirty taps at 2 each.
        Assert.Equal(before + 60f, Score.score);
        Assert.Equal("Resources/Music/click_1.mp3", host.Audio.Played[^1]);
        // Thirty failures leave one entry, the first; the other 29 are only counted.
        var entry = Assert.Single(host.Log.Lines.Skip(logged));
        Assert.StartsWith($"ERROR The games service: {DiskFull} (reporting 1 to leaderboard_number_of_clicks)", entry);

        // A minute on, the next failure tells the count in one short line.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.Click("tapArea");
        // This is failure 31. The first was told at once, so 30 are new since that line.
        Assert.Equal($"WARN The games service: failed 30 more time(s), 31 in all: {DiskFull}", host.Log.Lines[^1]);
        host.Click("tapArea");
        // Failure 32 falls within the new minute and adds no line: one error and one warning so
        // far.
        Assert.Equal(logged + 2, host.Log.Lines.Count);

        // Room again: the next tap's report is kept, and a minute after the last line the log says it works.
        reports.Failure = null;
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.Click("tapArea");
        // Only this report got through, and it carries 33 because the failed taps were counted
        // too.
        Assert.Equal(("leaderboard_number_of_clicks", 33L), reports.Games.Scores.Single());
        Assert.Equal($"WARN The games service: works again; it failed 32 time(s) in all: {DiskFull}", host.Log.Lines[^1]);
    }

    [Fact]
    public void What_the_minute_held_back_is_told_at_the_pause()
    {
        var (host, reports) = OnAFullDisk();
        var logged = host.Log.Lines.Count;
        for (var tap = 0; tap < 5; tap++) host.Click("tapArea");
        reports.Failure = null;
        host.Click("tapArea");
        // The service already works again, but within the minute that news is held back; the pause
        // brings it out.
        Assert.Equal(logged + 1, host.Log.Lines.Count);
        host.Pause();
        Assert.Contains($"WARN The games service: works again; it failed 5 time(s) in all: {DiskFull}", host.Log.Lines);
        // Told once: a second pause adds nothing.
        var told = host.Log.Lines.Count(l => l.Contains("The games service", StringComparison.Ordinal));
        host.Resume();
        host.Pause();
        Assert.Equal(told, host.Log.Lines.Count(l => l.Contains("The games service", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_purchase_on_a_full_disk_is_made_whole_prices_shop_and_room_included()
    {
        var (host, _) = OnAFullDisk();
        Score.score = 250f;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        host.Click("shopBttn0");
        // 250 less the price of 100 leaves 150, the item reaches level 1 and its next price is
        // 115.
        Assert.Equal((150f, 1, 115f), (Score.score, host.Score.shopItems[0].levelOfItem, host.Score.shopItems[0].cost));
        Assert.Equal("115.00", host.Scene.Require("shopItemsText0").GetRequired<Platform.Text>().text);
        Assert.True(host.Active("globus"));
        // The filter leaves out errors logged for the analytics, which fail here as well.
        Assert.Single(host.Log.Errors, l => l.Contains("The games service", StringComparison.Ordinal));
    }
}
