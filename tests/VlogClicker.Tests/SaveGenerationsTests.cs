/*
 * Drives the history of kept saves through a simulated host: which records SaveGenerations
 * retains, how Restore puts one back into "SV", and when it must refuse. Most tests begin with
 * TwoHours, whose tap count doubles as a label telling which save a record came from. Restore
 * answers null on success and a message on refusal, so each refusal is checked together with a
 * record left as it was. A restored record reaches the static Score only at the next Launch.
 * Because that state is static, the shared collection matters: it keeps these tests from running
 * in parallel with others in it.
 */
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Besides "SV" the store keeps the last ten records written five minutes apart, each with its time, and one can be put back.</summary>
[Collection(GameCollection.Name)]
public class SaveGenerationsTests
{
    /// <summary>Two hours of play saved every thirty seconds, one more tap before each save.</summary>
    private static (TestHost host, DateTime start) TwoHours()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var start = host.Clock.Now;
        // The clock moves before each save, so save i is stamped 30 × i seconds after the start
        // and holds i taps. Save 240 therefore falls on minute 120, and ten saves make one
        // five-minute step.
        for (var i = 1; i <= 240; i++)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(30));
            Score.clickNumTextScore = i;
            host.Score.SaveKrasave();
        }
        return (host, start);
    }

    [Fact]
    public void The_last_ten_records_five_minutes_apart_are_kept_newest_first_with_their_time()
    {
        var (host, start) = TwoHours();
        var kept = SaveGenerations.List(host.Prefs);
        Assert.Equal(Enumerable.Range(1, 10), kept.Select(g => g.Number));
        Assert.Equal(Enumerable.Range(0, 10).Select(k => start.AddMinutes(120 - 5 * k)), kept.Select(g => g.Time));
        // Each is the record written at its time: 10 taps a five minutes.
        Assert.Equal(Enumerable.Range(0, 10).Select(k => 240 - 10 * k), kept.Select(g => Save.FromJson(host.Prefs.Values[g.Key]).clickNumTextScore));
        // Counting the raw keys shows that older records leave the store itself and are not merely
        // left out of the list.
        Assert.Equal(10, host.Prefs.Values.Keys.Count(k => k.StartsWith("SV_generation_", StringComparison.Ordinal)));

        // A clock set back is no reason to wait: the next save is kept at once.
        host.Clock.Advance(TimeSpan.FromHours(-1));
        host.Score.SaveKrasave();
        // Minute 60 is earlier than the 75 to 120 kept until now, yet it heads the list: a
        // record's place does not come from sorting by time.
        Assert.Equal(start.AddMinutes(60), SaveGenerations.List(host.Prefs)[0].Time);
    }

    [Fact]
    public void A_restore_puts_a_kept_record_back_after_keeping_the_current_one_and_a_bad_number_changes_nothing()
    {
        var (host, _) = TwoHours();
        var current = host.Prefs.Values["SV"];
        // A copy is needed because Values is the live store; comparing it with itself would hide
        // any change.
        var before = new Dictionary<string, string>(host.Prefs.Values);

        // Eleven is one past the ten kept, the nearest number that must be refused.
        var refused = SaveGenerations.Restore(host.Prefs, 11, host.Clock.Now, host.Log);
        Assert.StartsWith("--restore 11: there is no save 11 (1: ", refused, StringComparison.Ordinal);
        Assert.Equal(before, host.Prefs.Values);

        // Number 3 is two steps back from the newest: minute 110, save 220, hence the 220 taps
        // after the launch below.
        Assert.Null(SaveGenerations.Restore(host.Prefs, 3, host.Clock.Now, host.Log));
        Assert.Equal(current, host.Prefs.Values["SV_before_restore_2026-12-23T12-00-00"]);
        host.Launch();
        Assert.Equal(220, Score.clickNumTextScore);
    }

    [Theory]
    [InlineData("{\"score\":14401.9,\"clickNum", "Unreadable")]
    [InlineData("{\"theme\":\"dark\"}", "NotASave")]
    [InlineData("{\"score\":5,\"updateGame_1\":true,\"updateGame_2\":true}", "BadMembers")]
    public void A_restore_of_a_kept_save_the_saves_view_cannot_read_is_refused_and_changes_nothing(string kept, string problem)
    {
        var (host, _) = TwoHours();
        // The list is zero-based and the numbers start at 1, so index 2 is the record that Restore
        // calls 3.
        var third = SaveGenerations.List(host.Prefs)[2];
        host.Prefs.SetString(third.Key, kept);
        var before = new Dictionary<string, string>(host.Prefs.Values);

        var refused = SaveGenerations.Restore(host.Prefs, 3, host.Clock.Now, host.Log);
        Assert.StartsWith($"--restore 3: the save of {third.Time:yyyy-MM-dd'T'HH:mm:ss} cannot be read back ({problem}: ", refused, StringComparison.Ordinal);
        Assert.Equal(before, host.Prefs.Values);
        // The Saves view offers no row for it either.
        Assert.Null(SaveGenerations.Read(host.Prefs, third));
        // The others still go back.
        Assert.Null(SaveGenerations.Restore(host.Prefs, 4, host.Clock.Now, host.Log));
    }

    [Fact]
    public void Two_restores_in_the_same_second_keep_both_records_they_replaced_each_written_durably_first()
    {
        var (host, _) = TwoHours();
        var current = host.Prefs.Values["SV"];
        // The clock stands still between the two.
        var now = host.Clock.Now;
        Assert.Null(SaveGenerations.Restore(host.Prefs, 3, now, host.Log));
        // After the first restore "SV" holds the third record, so this is what the second restore
        // has to set aside.
        var third = host.Prefs.Values["SV"];
        // Cleared so that the list checked below holds the second restore's writes alone.
        host.Prefs.Writes.Clear();
        Assert.Null(SaveGenerations.Restore(host.Prefs, 5, now, host.Log));

        Assert.Equal(current, host.Prefs.Values["SV_before_restore_2026-12-23T12-00-00"]);
        Assert.Equal(third, host.Prefs.Values["SV_before_restore_2026-12-23T12-00-00_2"]);
        // The order matters: with the copy stored before "SV" is overwritten, a stop between the
        // two writes loses neither record.
        Assert.Equal(["!SV_before_restore_2026-12-23T12-00-00_2", "!SV"], host.Prefs.Writes);
        host.Launch();
        Assert.Equal(200, Score.clickNumTextScore);
    }

    [Fact]
    public void A_restore_whose_copy_of_the_current_record_is_not_in_the_store_refuses_and_leaves_the_record()
    {
        var (host, _) = TwoHours();
        var current = host.Prefs.Values["SV"];
        // The wrapper stands between Restore and the real store for the backup keys, so Restore
        // must find its copy absent and stop before it touches "SV".
        var refused = SaveGenerations.Restore(new LosingStore(host.Prefs, "SV_before_restore_"), 3, host.Clock.Now, host.Log);
        Assert.Equal("--restore 3: the current save could not be kept under the key SV_before_restore_2026-12-23T12-00-00; nothing was changed", refused);
        Assert.Equal(current, host.Prefs.Values["SV"]);
    }

    [Fact]
    public void The_full_reset_erases_the_kept_records_with_everything_else()
    {
        using var temp = new TempFolder();
        // Declared after the folder and so disposed before it: the database is closed by the time
        // its folder goes.
        using var store = new SqlitePreferences(temp["prefs.db"]);
        var host = new TestHost { WithServices = s => s with { Preferences = store } }.LaunchPastFirstRun();
        host.Clock.Advance(TimeSpan.FromMinutes(5));
        host.Score.SaveKrasave();
        // One record dates from the launch and one from five minutes later, so a gap of exactly
        // five minutes is already enough to keep a new one.
        Assert.Equal(2, SaveGenerations.List(store).Count);
        store.DeleteAll();
        Assert.Empty(SaveGenerations.List(store));
        Assert.False(store.HasKey("SV"));
    }
}
