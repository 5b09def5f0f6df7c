using Microsoft.Data.Sqlite;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A store that fails is logged with its reason, never crashes the game, never wins over newer play, and is retried.</summary>
[Collection(GameCollection.Name)]
public class SaveFailureTests
{
    private static int StoredTaps(TestHost host) => Save.FromJson(host.Prefs.Values["SV"]).clickNumTextScore;

    [Fact]
    public void A_full_disk_at_the_save_keeps_the_previous_record_warns_on_screen_and_is_retried_at_the_next_autosave()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var before = host.Prefs.Values["SV"];
        host.Prefs.FailWrites = new SqliteException("database or disk is full", 13);
        for (var i = 0; i < 5; i++) host.Click("tapArea");
        host.Score.shopItems[30].levelOfItem = 1;
        host.Score.OpenExitPanel();
        host.Pause();

        Assert.Equal(before, host.Prefs.Values["SV"]);
        Assert.Contains(host.Log.Errors, l => l.Contains("SV", StringComparison.Ordinal) && l.Contains("database or disk is full", StringComparison.Ordinal));
        // The pause went on past the failed save: no handler error, and the exit question was answered "no".
        Assert.DoesNotContain(host.Log.Errors, l => l.Contains("Score/Score", StringComparison.Ordinal));

        // Coming back, and a new scene (as after a mini-game), go on from what was played, not from the older record.
        host.Resume();
        Assert.Equal(10f, Score.score);
        host.RunSeconds(0.3f);
        Assert.False(host.Score.exitPanel.activeSelf);
        host.ReloadScene();
        Assert.Equal(5, Score.clickNumTextScore);
        Assert.Equal(1, host.Score.shopItems[30].levelOfItem);
        host.RunFrames(1);
        Assert.True(host.Active("saveWarning"));
        Assert.Equal("Can't save your progress right now. Trying again soon…", host.Scene.Require("saveWarningText").GetRequired<Text>().text);

        // Tried again at the next autosave, not every frame; the warning stays until a save succeeds.
        var tries = host.Prefs.Writes.Count;
        host.RunSeconds(20f);
        Assert.Equal(tries, host.Prefs.Writes.Count);
        host.Prefs.FailWrites = null;
        host.RunSeconds(11f);
        Assert.Equal(5, StoredTaps(host));
        Assert.False(host.Active("saveWarning"));
    }

    [Fact]
    public void A_record_that_cannot_be_read_at_the_start_is_never_written_over()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("tapArea");
        host.Pause();
        var stored = host.Prefs.Values["SV"];
        host.Prefs.BrokenRead = ("SV", new SqliteException("disk I/O error", 10));
        host.Launch();
        host.RunSeconds(31f);
        host.Score.SaveAfterMilestone();
        host.Pause();
        Assert.Equal(stored, host.Prefs.Values["SV"]);
        Assert.Contains(host.Log.Errors, l => l.Contains("disk I/O error", StringComparison.Ordinal));
        Assert.True(host.Active("saveWarning"));
    }
}
