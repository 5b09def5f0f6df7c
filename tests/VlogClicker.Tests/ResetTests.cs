using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.MiniGames;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The reset: the question, a ten-second countdown that can be cancelled, and at zero an empty store and a quit.</summary>
[Collection(GameCollection.Name)]
public class ResetTests
{
    private static readonly Rgba Red = new(255, 105, 105);

    /// <summary>A played game with its language chosen, an older copy of the record kept, and the reset's question open.</summary>
    private static TestHost AtTheQuestion()
    {
        var host = new TestHost().LaunchPastFirstRun("Mira");
        host.Score.localization.CurrentLanguage = "de_DE";
        Score.score = 5000;
        // Moves the clock on so that the save below also leaves an older copy, giving the wipe
        // more than the main record to remove.
        host.Clock.Advance(TimeSpan.FromMinutes(6));
        host.Score.SaveKrasave();
        foreach (var b in new[] { "menuButton", "menu_settings", "settings_reset" })
        {
            // Each click needs the panel opened by the one before it, hence the pause after each.
            host.Click(b);
            host.RunSeconds(0.6f);
        }
        Assert.True(host.Active("sbrosText"));
        Assert.Contains("Language", host.Prefs.Values.Keys);
        // Guards the tests that follow: a wipe proves little if the store held next to nothing.
        Assert.True(host.Prefs.Values.Count > 3, string.Join(", ", host.Prefs.Values.Keys));
        return host;
    }

    private static void Confirm(TestHost host)
    {
        host.Click("sbrosYes");
        // One frame lets the confirmation take effect before the panels are checked.
        host.RunFrames(1);
    }

    // The player asked in German: the kept saves go with the rest, and the game closes; the count says what it counts.
    [Fact]
    public void The_question_names_the_kept_saves_and_the_close_and_the_countdown_says_what_it_counts()
    {
        var host = AtTheQuestion();
        var question = host.Scene.Require("sbrosText").GetRequired<Text>().text;
        Assert.Contains("alle aufbewahrten Spielstände", question, StringComparison.Ordinal);
        Assert.EndsWith("nach dem Countdown schließt sich das Spiel.", question, StringComparison.Ordinal);
        Assert.False(host.Active("timerSbrosCaption"));
        Confirm(host);
        Assert.True(host.Active("timerSbrosCaption") && host.Active("timerSbros"));
        Assert.Equal("Alles wird gelöscht und das Spiel schließt sich in", host.Scene.Require("timerSbrosCaption").GetRequired<Text>().text);
    }

    [Fact]
    public void The_countdown_shows_the_rounded_seconds_turns_red_at_three_and_at_zero_wipes_the_store_and_quits()
    {
        var host = AtTheQuestion();
        Confirm(host);
        Assert.False(host.Active("sbrosYes"));
        Assert.False(host.Active("sbrosNo"));
        Assert.False(host.Active("sbrosText"));
        Assert.True(host.Active("cancelTimerSbros"));
        var label = host.Scene.Require("timerSbros").GetRequired<Text>();
        // Each check is (seconds after the confirmation, label, red).
        var timeline = new (float at, string text, bool red)[]
        {
            (0.1f, "10", false), (0.4f, "10", false), (0.6f, "9", false), (6.9f, "3", false), (7.1f, "3", true), (9.9f, "0", true),
        };
        // Confirm has already used two frames, so the first step runs only the remainder up to 0.1
        // seconds. Each later step runs the difference, for instance 0.3 seconds from 0.1 to 0.4.
        var now = 2 * TestHost.FrameTime;
        foreach (var (at, text, red) in timeline)
        {
            host.RunSeconds(at - now);
            now = at;
            // The label rounds the time left: at 0.6 seconds 9.4 are left and it shows 9. The
            // colour goes by the unrounded time, so 3.1 left shows a white 3 and 2.9 a red one.
            Assert.Equal(text, label.text);
            Assert.Equal(red ? Red : Rgba.White, label.color);
        }
        // At 9.9 seconds the label already reads 0, but the wipe waits for the full ten.
        Assert.NotEmpty(host.Prefs.Values);
        Assert.False(host.Engine.QuitRequested);

        host.RunSeconds(0.2f);
        Assert.True(host.Engine.QuitRequested);
        Assert.Empty(host.Prefs.Values);
    }

    [Fact]
    public void No_save_after_the_wipe_writes_anything_and_the_next_start_is_a_first_run()
    {
        var host = AtTheQuestion();
        Confirm(host);
        host.RunSeconds(10.1f);
        Assert.Empty(host.Prefs.Values);
        // The count of writes is compared as well as the contents, so a save that wrote something
        // and removed it again would still be noticed.
        var writes = host.Prefs.Writes.Count;

        // What a quitting desktop game may still do: the pause of a window close or a signal, an
        // autosave, a milestone save, a save late enough for a new kept copy.
        host.Pause();
        host.Resume();
        // Longer than the autosave interval; the cancel test sees one save in the same 31 seconds.
        host.RunSeconds(31f);
        host.Score.SaveAfterMilestone();
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        host.Score.SaveKrasave();
        host.Pause();
        Assert.Empty(host.Prefs.Values);
        Assert.Equal(writes, host.Prefs.Writes.Count);

        host.Launch();
        // Much of what is checked here is static, so the new start must clear values left in
        // memory as well as find an empty store.
        Assert.True(Score.firstOpen);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.True(host.Active("GDPRPanel"));
        Assert.True(Score.musicIsOn);
        Assert.True(string.IsNullOrEmpty(Score.theName));
        Assert.Equal(0f, Score.score);
        Assert.Equal(1, choicePersonazh.ChoicePresonazh);
        Assert.Equal(0, choiceRoom.ChoiceRoom);
    }

    [Fact]
    public void A_cancel_keeps_the_game_and_the_next_confirmation_counts_from_ten_again()
    {
        var host = AtTheQuestion();
        var stored = host.Prefs.Values["SV"];
        Confirm(host);
        host.RunSeconds(5f);
        host.Click("cancelTimerSbros");
        host.RunSeconds(0.1f);
        // The timer is still visible 0.1 seconds after the cancel, as the panel takes a moment to
        // close; 0.2 seconds later it is gone.
        Assert.True(host.Active("timerSbros"));
        host.RunSeconds(0.2f);
        Assert.False(host.Active("sbrosPanel"));
        Assert.True(host.Score.mainGroupSettings.interactable);
        Assert.False(host.Active("greyBackgroundSettingsLittle"));
        Assert.Equal(stored, host.Prefs.Values["SV"]);

        // Playing on saves as before.
        var saves = host.Prefs.Writes.Count(w => w == "!SV");
        host.RunSeconds(31f);
        Assert.Equal(saves + 1, host.Prefs.Writes.Count(w => w == "!SV"));

        host.Click("settings_reset");
        host.RunSeconds(0.6f);
        Assert.True(host.Active("sbrosYes"));
        Assert.True(host.Active("sbrosNo"));
        Assert.False(host.Active("cancelTimerSbros"));
        Assert.False(host.Active("timerSbros"));
        Confirm(host);
        Assert.Equal("10", host.Scene.Require("timerSbros").GetRequired<Text>().text);
        // The first countdown had run for five seconds. Had the second gone on from there, it
        // would have reached zero well within these 9.5 seconds.
        host.RunSeconds(9.5f);
        Assert.False(host.Engine.QuitRequested);
        Assert.NotEmpty(host.Prefs.Values);
    }

    [Fact]
    public void A_cancel_in_the_last_fifth_of_a_second_still_keeps_the_game()
    {
        var host = AtTheQuestion();
        Confirm(host);
        // The label already shows 0 here, with less than 0.15 seconds left, and a cancel must
        // still count.
        host.RunSeconds(9.85f);
        Assert.False(host.Engine.QuitRequested);
        host.Click("cancelTimerSbros");
        // Runs well past the moment the countdown would have ended, to show that it was stopped
        // and not merely hidden.
        host.RunSeconds(0.5f);
        Assert.False(host.Engine.QuitRequested);
        Assert.Contains("SV", host.Prefs.Values.Keys);
        Assert.False(host.Active("timerSbros"));
    }

    [Fact]
    public void A_wipe_the_store_refuses_is_told_the_game_plays_on_with_nothing_lost_and_a_later_reset_works()
    {
        var host = AtTheQuestion();
        var stored = new Dictionary<string, string>(host.Prefs.Values);
        host.Prefs.FailWipe = new Microsoft.Data.Sqlite.SqliteException("database is locked", 5);
        Confirm(host);
        host.RunSeconds(10.5f);

        Assert.False(host.Engine.QuitRequested);
        Assert.False(host.Active("timerSbros"));
        Assert.False(host.Active("cancelTimerSbros"));
        Assert.True(host.Active("sbrosFailedText"));
        Assert.Equal("Das Zurücksetzen hat nicht geklappt: Dein Spielstand ließ sich nicht löschen. Nichts ist verloren, du kannst weiterspielen.",
            host.Scene.Require("sbrosFailedText").GetRequired<Text>().text);
        Assert.Contains(host.Log.Errors, l => l.Contains("database is locked", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Analytics.Engine, e => e.values.Any(v => Equals(v.Value, "SBROS SUCCESS")));
        Assert.Equal(stored.Keys.Order(StringComparer.Ordinal), host.Prefs.Values.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(5000f, Save.FromJson(host.Prefs.Values["SV"]).score);

        // Its OK (Enter presses it, as a click does) closes the panel; the game saves as before.
        var taps = Score.clickNumTextScore;
        host.Enter();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("sbrosPanel"));
        Assert.Equal(taps, Score.clickNumTextScore);
        Score.score = 6000;
        host.RunSeconds(31f);
        Assert.Equal(6000f, Save.FromJson(host.Prefs.Values["SV"]).score, 100f);
        Assert.False(host.Active("saveWarning"));

        // Once the store lets go, the next reset empties it and quits.
        host.Prefs.FailWipe = null;
        host.Click("settings_reset");
        host.RunSeconds(0.6f);
        Assert.True(host.Active("sbrosText"));
        Assert.False(host.Active("sbrosFailedText"));
        Confirm(host);
        host.RunSeconds(10.5f);
        Assert.True(host.Engine.QuitRequested);
        Assert.Empty(host.Prefs.Values);
    }

    /// <summary>The wipe is done and the game on its way out: what it may still finish stores nothing.</summary>
    [Theory]
    [InlineData("a finished mini-game run")]
    [InlineData("the consent card answered")]
    public void After_the_wipe_the_small_records_are_not_written_either(string what)
    {
        var host = AtTheQuestion();
        Confirm(host);
        host.RunSeconds(10.1f);
        Assert.Empty(host.Prefs.Values);
        var writes = host.Prefs.Writes.Count;

        if (what == "a finished mini-game run")
        {
            // A first visit again: the tutorial's OK and the end of the run each write the game's record.
            host.Enter(MiniGameHost.Flying);
            host.Click("tutorialOk");
            host.Click("playButton");
            for (var i = 0; i < 300 && !host.Active("gameOverCanvas"); i++) host.RunFrames(1);
            Assert.True(host.Active("gameOverCanvas"));
        }
        else
        {
            host.ReloadScene();
            Assert.True(host.Active("GDPRPanel"));
            host.Click("GDPRYes");
            host.RunSeconds(0.5f);
            Assert.False(host.Active("GDPRPanel"));
        }
        host.Pause();

        // A scene made after the wipe (the quitting game makes none) remembers its language; no record is written.
        Assert.All(host.Prefs.Writes.Skip(writes), w => Assert.Equal("Language", w));
        Assert.Equal(["Language"], host.Prefs.Values.Keys);
    }
}
