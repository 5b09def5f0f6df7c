using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The playing game saves itself every thirty seconds of play and after a milestone, and never while a reset is under way.</summary>
[Collection(GameCollection.Name)]
public class AutosaveTests
{
    private static int StoredTaps(TestHost host) => Save.FromJson(host.Prefs.Values["SV"]).clickNumTextScore;

    private static void Tap(TestHost host, int times)
    {
        for (var i = 0; i < times; i++) host.Click("tapArea");
    }

    [Fact]
    public void The_playing_game_saves_every_thirty_seconds_of_play_and_a_milestone_save_starts_the_interval_again()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Tap(host, 3);
        host.RunSeconds(29f);
        Assert.Equal(0, StoredTaps(host));
        host.RunSeconds(1f);
        Assert.Equal(3, StoredTaps(host));

        Tap(host, 2);
        host.Score.SaveAfterMilestone();
        Assert.Equal(5, StoredTaps(host));
        Tap(host, 1);
        host.RunSeconds(29f);
        Assert.Equal(5, StoredTaps(host));
        host.RunSeconds(1f);
        Assert.Equal(6, StoredTaps(host));
        // Written to survive a power cut.
        Assert.DoesNotContain("SV", host.Prefs.Writes);
    }

    [Fact]
    public void Nothing_is_written_while_a_reset_counts_down_and_a_cancelled_reset_plays_on_from_the_live_state()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var stored = new Dictionary<string, string>(host.Prefs.Values);
        var writes = host.Prefs.Writes.Count;
        RecordWrites.ResetInProgress = true;
        Tap(host, 3);
        host.RunSeconds(65f);
        host.Score.SaveAfterMilestone();
        host.Pause();
        Assert.Equal(stored, host.Prefs.Values);
        Assert.Equal(writes, host.Prefs.Writes.Count);
        Assert.False(host.Active("saveWarning"));

        // Cancelled: the resume step goes on from what was played, not from the older stored record.
        RecordWrites.ResetInProgress = false;
        host.Resume();
        Assert.Equal(6f, Score.score);
        host.RunSeconds(31f);
        Assert.Equal(3, StoredTaps(host));
    }
}
