/*
 * Checks when the playing game writes its record, by reading the tap count back out of the stored
 * "SV" text instead of the live state. One test walks the play time up to and across the
 * thirty-second mark; the other refuses record writes and shows that neither the interval, a
 * milestone nor a pause changes the store.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The playing game saves itself every thirty seconds of play and after a milestone, and never once a reset has begun its wipe.</summary>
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

        // The milestone stores 3 + 2 = 5 at once, while the sixth tap waits until another 29 + 1
        // seconds have run.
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
    public void Nothing_is_written_once_a_reset_has_begun_its_wipe()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // A copy, because comparing the live dictionary with itself would pass whatever was
        // written.
        var stored = new Dictionary<string, string>(host.Prefs.Values);
        var writes = host.Prefs.Writes.Count;
        RecordWrites.RefuseFromNowOn();
        Tap(host, 3);
        host.RunSeconds(65f);
        host.Score.SaveAfterMilestone();
        host.Pause();
        Assert.Equal(stored, host.Prefs.Values);
        Assert.Equal(writes, host.Prefs.Writes.Count);
        Assert.False(host.Active("saveWarning"));
        Assert.Null(RecordWrites.Unsaved);
    }
}
