/*
 * Checks the reminder left for a day after the player goes, and the start of the analytics SDK, on
 * a test host with a clock the tests move by hand. A pause or a quit schedules the reminder,
 * ShowDue shows what has fallen due, and a return or a new start clears what was shown or missed.
 * The tests read the result from the JSON in the preferences, the list of shown reminders and the
 * log. The analytics tests set the outcome of the dependency check before the launch, since the
 * launch begins it.
 */
using System.Text.Json;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.Services;
using VlogClicker.Tests.MiniGames;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The reminder a day after the player leaves, as the store keeps it and as the desktop shows it.</summary>
[Collection(GameCollection.Name)]
public class RemindersTests
{
    /// <summary>The reminders the store holds: fire time and whether shown.</summary>
    private static List<(DateTime fire, bool shown, string title, string text)> Kept(TestHost host)
    {
        // A store that never held reminders reads the same as an emptied list.
        if (!host.Prefs.Values.TryGetValue(LocalNotifications.StoreKey, out var json)) return [];
        using var doc = JsonDocument.Parse(json);
        // The list is built before the document is disposed; a lazy query handed to the caller
        // would read a disposed document and throw.
        return doc.RootElement.GetProperty("reminders").EnumerateArray()
            .Select(r => (DateTime.Parse(r.GetProperty("fireTime").GetString()!, System.Globalization.CultureInfo.InvariantCulture),
                r.GetProperty("shown").GetBoolean(), r.GetProperty("title").GetString()!, r.GetProperty("text").GetString()!))
            .ToList();
    }

    /// <summary>
    /// Resuming leaves the pending reminder alone, so it is the second pause that must replace it.
    /// The one left is due 27 hours after the first pause, not 24.
    /// </summary>
    [Fact]
    public void Two_pauses_within_a_day_leave_one_reminder_due_a_day_after_the_second_in_the_players_language()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        host.Resume();
        host.Clock.Advance(TimeSpan.FromHours(3));
        var second = host.Clock.Now;
        host.Pause();
        var kept = Assert.Single(Kept(host));
        Assert.Equal(second.AddHours(24), kept.fire);
        Assert.False(kept.shown);
        Assert.Equal(("Your channel misses you!", "Your gear has been earning coins all day. Come and collect them!"), (kept.title, kept.text));
        var channel = Assert.Single(host.Reminders.Channels);
        Assert.Equal(("channel_id", "Default Channel", "Generic notifications", NotificationImportance.High),
            (channel.Id, channel.Name, channel.Description, channel.Importance));
    }

    /// <summary>
    /// The 24-hour mark is approached from both sides: at 23 hours nothing is shown, at 25 the
    /// reminder is. Once shown it stays in the store, marked, until the return clears it.
    /// </summary>
    [Fact]
    public void A_reminder_shown_while_minimised_is_cleared_on_return_and_a_pending_one_stays_until_the_next_pause()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(23));
        host.Reminders.ShowDue();
        Assert.Empty(host.ShownReminders);
        host.Clock.Advance(TimeSpan.FromHours(2));
        host.Reminders.ShowDue();
        Assert.Equal("Your channel misses you!", Assert.Single(host.ShownReminders).Title);
        Assert.True(Assert.Single(Kept(host)).shown);

        host.Resume();
        Assert.Empty(Kept(host));

        // This time no reminder falls due before the return, so the resume must leave the stored
        // one unchanged, fire time included.
        host.Pause();
        var pending = Assert.Single(Kept(host));
        host.Resume();
        Assert.Equal([pending], Kept(host));
    }

    /// <summary>
    /// Two days pass the 24-hour mark with no game running. The launch drops the reminder and logs
    /// that, so the later ShowDue finds nothing.
    /// </summary>
    [Fact]
    public void A_reminder_whose_time_passed_while_the_game_was_closed_is_not_shown_at_the_next_start()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Quit();
        Assert.Single(Kept(host));
        host.Clock.Advance(TimeSpan.FromDays(2));
        host.Launch();
        host.Reminders.ShowDue();
        Assert.Empty(host.ShownReminders);
        Assert.Empty(Kept(host));
        Assert.Contains(host.Log.Lines, l => l.Contains("came while the game was closed", StringComparison.Ordinal));
    }

    /// <summary>
    /// No pause is called here, so the quit itself must schedule. The five minutes tell a reminder
    /// counted from the quit from one counted from the launch.
    /// </summary>
    [Fact]
    public void Closing_the_window_in_a_mini_game_leaves_the_reminder_too()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Clock.Advance(TimeSpan.FromMinutes(5));
        host.Quit();
        Assert.Equal(host.Clock.Now.AddHours(24), Assert.Single(Kept(host)).fire);
    }

    [Fact]
    public void A_missing_reminder_text_schedules_nothing_on_that_pause_and_keeps_the_pending_one()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        host.Resume();
        var pending = Assert.Single(Kept(host));
        host.Scene.Require("Managers").GetRequired<LocalizationManager>().localizedText.Remove(NotificationManager.TextKey);
        // An hour later a new reminder would have a different fire time, so equality with the old
        // one shows that it was neither cancelled nor replaced. The text has to be found before
        // the pending reminder is given up.
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Pause();
        Assert.Equal([pending], Kept(host));
        Assert.Contains(host.Log.Errors, l => l.Contains("Reminder not scheduled on this pause", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are text that is no JSON, an entry lacking most of its members, and a complete
    /// entry whose ids stand at the largest int, where adding one for the next id would overflow.
    /// In each case the pause must leave exactly one reminder, so the complete entry may not remain
    /// beside the new one.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"nextId":3,"reminders":[{"id":1}]}""")]
    [InlineData("""{"nextId":2147483647,"reminders":[{"id":2147483647,"channel":"channel_id","title":"t","text":"x","smallIcon":"icon_0","largeIcon":"icon_1","fireTime":"2026-12-30T10:00:00","shown":false}]}""")]
    public void An_edited_list_of_reminders_never_stops_the_game_and_the_next_pause_leaves_one(string stored)
    {
        var host = new TestHost();
        host.Prefs.Values[LocalNotifications.StoreKey] = stored;
        host.LaunchPastFirstRun();
        host.Pause();
        Assert.Equal(host.Clock.Now.AddHours(24), Assert.Single(Kept(host)).fire);
    }

    [Fact]
    public void A_full_disk_keeps_the_reminder_in_memory_says_so_once_and_keeps_it_again_when_there_is_room()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Writes now throw, as on a full disk. Two pauses follow, yet only one error line is
        // allowed.
        host.Prefs.FailWrites = new IOException("No space left on device");
        host.Pause();
        host.Resume();
        host.Pause();
        Assert.Single(host.Log.Errors, l => l.Contains("Reminders not kept", StringComparison.Ordinal));
        // Status is asked instead of the store, because the failed writes leave the schedule in
        // memory only.
        Assert.Equal(INotifications.Scheduled, host.Reminders.Status(4));
        host.Prefs.FailWrites = null;
        host.Resume();
        host.Pause();
        Assert.Contains("INFO Reminders are kept again", host.Log.Lines);
        Assert.Equal(host.Clock.Now.AddHours(24), Assert.Single(Kept(host)).fire);
    }

    /// <summary>A stored list as an edit may leave it: <paramref name="count"/> reminders due from <paramref name="first"/> on, a second apart, the last titled <paramref name="lastTitle"/>.</summary>
    private static string Stored(int count, DateTime first, string lastTitle = "Your channel misses you!") =>
        JsonSerializer.Serialize(new
        {
            nextId = count + 1,
            reminders = Enumerable.Range(1, count).Select(i => new
            {
                id = i, channel = "channel_id", title = i == count ? lastTitle : "Your channel misses you!", text = "Come back", smallIcon = "icon_0", largeIcon = "icon_1",
                fireTime = first.AddSeconds(i).ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), shown = false,
            }),
        });

    /// <summary>
    /// The size of the text, not the count, decides which lines are expected: above MaxStored the
    /// list is refused unread, below it the list is trimmed to MaxKept.
    /// </summary>
    [Theory]
    [InlineData(1_000)]
    [InlineData(50_000)]
    public void Thousands_of_stored_reminders_long_past_make_a_line_or_two_at_the_start_and_the_store_keeps_a_bounded_list(int count)
    {
        var host = new TestHost();
        // The reminders are a second apart, so even 50,000 of them span only about 14 hours and
        // all lie at least 29 days in the past.
        var stored = Stored(count, host.Clock.Now.AddDays(-30));
        host.Prefs.Values[LocalNotifications.StoreKey] = stored;
        host.LaunchPastFirstRun();
        // A list too long to be one the game wrote is not read at all; a shorter one keeps its newest.
        string[] expected = stored.Length > LocalNotifications.MaxStored
            ? [$"ERROR The kept reminders take {stored.Length} characters, more than the game ever writes; starting with none"]
            : [$"WARN The store held {count} reminders; the newest {LocalNotifications.MaxKept} are kept, the others dropped",
               $"INFO {LocalNotifications.MaxKept} reminders came while the game was closed, the last due at {host.Clock.Now.AddDays(-30).AddSeconds(count):yyyy-MM-ddTHH:mm:ss}"];
        // Collects every line that mentions reminders and compares the whole sequence, so one line
        // per dropped reminder would fail here.
        Assert.Equal(expected, host.Log.Lines.Where(l => l.Contains("reminder", StringComparison.OrdinalIgnoreCase)));
        host.Reminders.ShowDue();
        Assert.Empty(host.ShownReminders);
        // The start's clearing leaves none of them; the next pause leaves the one reminder.
        Assert.Empty(Kept(host));
        host.Pause();
        Assert.Equal(host.Clock.Now.AddHours(24), Assert.Single(Kept(host)).fire);
    }

    [Fact]
    public void Many_reminders_due_at_once_show_a_few_and_count_the_rest_in_one_line_and_a_huge_title_is_cut()
    {
        var host = new TestHost();
        // Due from ten minutes on, the last at 15 minutes, so the launch finds none of them
        // missed. The huge title sits on the newest entry, which trimming to MaxKept keeps.
        host.Prefs.Values[LocalNotifications.StoreKey] = Stored(300, host.Clock.Now.AddMinutes(10), new string('t', 300_000));
        host.LaunchPastFirstRun();
        var kept = Kept(host);
        Assert.Equal(LocalNotifications.MaxKept, kept.Count);
        Assert.Equal(new string('t', LocalNotifications.MaxText) + "…", kept[^1].title);

        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Reminders.ShowDue();
        Assert.Equal(LocalNotifications.MaxShownAtOnce, host.ShownReminders.Count);
        Assert.Contains($"INFO {LocalNotifications.MaxKept - LocalNotifications.MaxShownAtOnce} more reminders fell due at once and were not shown", host.Log.Lines);
        // The reminders only counted in the log are marked shown too; otherwise the next ShowDue
        // would bring up another batch.
        Assert.All(Kept(host), k => Assert.True(k.shown));
        host.Reminders.ShowDue();
        Assert.Equal(LocalNotifications.MaxShownAtOnce, host.ShownReminders.Count);
        // Bounds each log line, so the 300,000-character title cannot have been logged whole.
        Assert.All(host.Log.Lines, l => Assert.InRange(l.Length, 1, 999));
    }

    [Fact]
    public void A_reminder_scheduled_on_a_full_list_takes_the_place_of_the_oldest()
    {
        var host = new TestHost();
        // Fills the list exactly to its limit, with ids from 1 and due times from one hour and one
        // second on. The game is not paused afterwards, as that would schedule a reminder of its
        // own.
        host.Prefs.Values[LocalNotifications.StoreKey] = Stored(LocalNotifications.MaxKept, host.Clock.Now.AddHours(1));
        host.Launch();
        var id = host.Reminders.Schedule(new Reminder("new", "x", "icon_0", "icon_1", host.Clock.Now.AddHours(5)), NotificationManager.ChannelId);
        var kept = Kept(host);
        Assert.Equal(LocalNotifications.MaxKept, kept.Count);
        // Id 1, due at one hour and one second, made room, so the list now begins with id 2, due a
        // second later.
        Assert.Equal(host.Clock.Now.AddHours(1).AddSeconds(2), kept[0].fire);
        Assert.Equal("new", kept[^1].title);
        Assert.Equal((INotifications.Scheduled, 0), (host.Reminders.Status(id), host.Reminders.Status(1)));
    }

    /// <summary>
    /// A refusal is reported as id -1. Asking for the status of that id gives 0, the same answer as
    /// for a reminder no longer held, and nothing reaches the store.
    /// </summary>
    [Fact]
    public void A_reminder_on_a_channel_never_registered_is_refused()
    {
        var host = new TestHost().Launch();
        Assert.Equal(-1, host.Reminders.Schedule(new Reminder("t", "x", "icon_0", "icon_1", host.Clock.Now), "other"));
        Assert.Equal(0, host.Reminders.Status(-1));
        Assert.Empty(Kept(host));
    }

    [Fact]
    public void The_desktop_shows_a_reminder_through_notify_send_with_its_texts_never_read_as_options_or_logs_it_without()
    {
        var log = new RecordingLog();
        var started = new List<(string program, string[] args)>();
        // The title starts with a dash on purpose: the "--" expected before it ends the options,
        // so notify-send takes it as text.
        var reminder = new Reminder("-rf title", "text", "icon_0", "icon_1", DateTime.MinValue);
        new DesktopNotice(log, "/icons/icon_1.png", "/usr/bin/notify-send", (p, a) => started.Add((p, a.ToArray()))).Show(reminder);
        var (program, args) = Assert.Single(started);
        Assert.Equal("/usr/bin/notify-send", program);
        Assert.Equal(["--app-name=VlogClicker", "--icon=/icons/icon_1.png", "--", "-rf title", "text"], args);

        // With no program given, the notice goes to the log instead of being shown.
        new DesktopNotice(log, null, null).Show(reminder);
        Assert.Contains("INFO Reminder: -rf title — text", log.Lines);

        // A title as long as an edit made it is cut in the log line.
        new DesktopNotice(log, null, null).Show(reminder with { Title = new string('t', 300_000) });
        Assert.Equal($"INFO Reminder: {new string('t', 120)}… — text", log.Lines[^1]);
    }
}

/// <summary>The analytics SDK is started when its check allows, and the game never waits for the check.</summary>
[Collection(GameCollection.Name)]
public class AnalyticsStartTests
{
    /// <summary>
    /// The check has already ended when the game launches, so its outcome is visible right after. A
    /// missing dependency costs one error line and no SDK instance, not the launch.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Available, 1, null)]
    [InlineData(DependencyStatus.UnavailableMissing, 0, "Could not resolve all analytics dependencies: UnavailableMissing")]
    public void The_sdk_starts_only_when_its_dependencies_are_there(DependencyStatus status, int started, string? error)
    {
        var host = new TestHost();
        host.Analytics.Dependencies = Task.FromResult(status);
        host.Launch();
        Assert.Equal(started, host.Analytics.DefaultInstances);
        Assert.Equal(error == null ? [] : ["ERROR " + error], host.Log.Errors);
    }

    [Fact]
    public void A_check_still_running_lets_the_game_play_and_its_failure_is_logged_when_it_ends()
    {
        var host = new TestHost();
        // Left unfinished through the launch and a tap; a game that blocked on the check would
        // hang here.
        var check = new TaskCompletionSource<DependencyStatus>();
        host.Analytics.Dependencies = check.Task;
        host.LaunchPastFirstRun();
        host.Click("tapArea");
        Assert.Equal(1, State.Score.clickNumTextScore);
        // The log is read straight afterwards with no frame run, so the game's reaction must
        // finish inside this call. A source created with RunContinuationsAsynchronously would not
        // promise that. The exception counts as UnavailableOther, its message in brackets.
        check.SetException(new IOException("no space"));
        Assert.Equal(0, host.Analytics.DefaultInstances);
        Assert.Contains(host.Log.Errors, l => l == "ERROR Could not resolve all analytics dependencies: UnavailableOther (no space)");
    }

    /// <summary>
    /// The folder "gone" is never created, so the second file cannot be written, and the check must
    /// return a status instead of throwing.
    /// </summary>
    [Fact]
    public async Task The_desktop_sdk_reports_a_folder_it_cannot_write_as_unavailable()
    {
        using var dir = new TempFolder();
        var clock = new FakeClock();
        Assert.Equal(DependencyStatus.Available, await new JsonLinesAnalyticsSdk(new JsonLinesFile(Path.Combine(dir.Path, "a.jsonl"), clock)).CheckAndFixDependenciesAsync());
        Assert.Equal(DependencyStatus.UnavailableOther, await new JsonLinesAnalyticsSdk(new JsonLinesFile(Path.Combine(dir.Path, "gone", "a.jsonl"), clock)).CheckAndFixDependenciesAsync());
    }
}
