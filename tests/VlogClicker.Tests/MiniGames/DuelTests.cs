/*
 * Plays the two-player duel from the duration choice to the results and back, pressing its buttons
 * and shift keys on a TestHost. Chosen picks a duration and Playing also runs the countdown, so
 * each test starts at the phase it needs. Time moves in frames of a quarter of a second, which add
 * up without rounding, so the tests can check the very frame on which a phase ends. A match of N
 * seconds has 16 quarters of countdown, (N + 1) × 4 of play, and 16 in which the result buttons
 * stay locked.
 */
using VlogClicker.Scenes;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The duel through its buttons: the countdown, the seconds of play, the result on both halves and the lock-out after it.</summary>
[Collection(GameCollection.Name)]
public class DuelTests
{
    /// <summary>A duel of some seconds chosen; its countdown runs on exact quarter-second frames.</summary>
    private static TestHost Chosen(int seconds)
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        // The buttons are named after their seconds, so 10 gives "setTimer10". A duration with no
        // such button cannot be chosen.
        host.Click("setTimer" + seconds);
        return host;
    }

    /// <summary>Chosen, counted down, and the tap buttons up.</summary>
    private static TestHost Playing(int seconds)
    {
        var host = Chosen(seconds);
        // Four texts, 3, 2, 1 and GO!, of four quarters each.
        host.RunQuarters(16);
        Assert.True(host.Active("click_btn_player_1"));
        return host;
    }

    /// <summary>What is on the screen, on both halves: each named object shown (1) or not (0), per player.</summary>
    private static string Shown(TestHost host, params string[] names) =>
        string.Join(" ", names.Select(n => n.EndsWith('_')
            ? n + "=" + (host.Active(n + "player_1") ? 1 : 0) + (host.Active(n + "player_2") ? 1 : 0)
            : n + "=" + (host.Active(n) ? 1 : 0)));

    [Fact]
    public void Each_phase_of_a_match_shows_its_own_things_on_both_halves()
    {
        // A name that ends in an underscore stands for one object per player, and its two digits
        // are player 1 and then player 2. So "click_btn_=11" means that both tap buttons are up.
        string[] things = ["setTimerPanel", "greyBackground", "finishPanel", "readyGoText_", "click_btn_", "littleTimerText_"];
        var host = Chosen(10);
        Assert.Equal("setTimerPanel=0 greyBackground=0 finishPanel=0 readyGoText_=11 click_btn_=00 littleTimerText_=00", Shown(host, things));
        host.RunQuarters(16);
        Assert.Equal("setTimerPanel=0 greyBackground=0 finishPanel=0 readyGoText_=00 click_btn_=11 littleTimerText_=00", Shown(host, things));
        host.RunQuarters(44);
        // The tap buttons stay up behind the results, so it is not their absence that stops late
        // taps from counting.
        Assert.Equal("setTimerPanel=0 greyBackground=1 finishPanel=1 readyGoText_=00 click_btn_=11 littleTimerText_=11", Shown(host, things));
        host.RunQuarters(16);
        // Only the lock-out's seconds have gone. The results wait for a button.
        Assert.Equal("setTimerPanel=0 greyBackground=1 finishPanel=1 readyGoText_=00 click_btn_=11 littleTimerText_=00", Shown(host, things));
        host.Click("again_btn_player_2");
        Assert.Equal("setTimerPanel=1 greyBackground=1 finishPanel=0 readyGoText_=00 click_btn_=00 littleTimerText_=00", Shown(host, things));
        // Blank, not "0" or the last duration: no time is chosen yet.
        Assert.Equal(["", ""], new[] { host.Label("timer_player_1"), host.Label("timer_player_2") });
    }

    [Fact]
    public void The_countdown_shows_3_2_1_go_on_both_halves_a_second_each_with_its_sounds()
    {
        var host = Chosen(30);
        var seen = new List<string>();
        for (var q = 0; q < 16; q++)
        {
            // Read before the frame runs, so the first sample is what shows straight after the
            // choice, and the last is a quarter before the match.
            seen.Add(host.Label("readyGoText_player_1") + "|" + host.Label("readyGoText_player_2"));
            Assert.False(host.Active("click_btn_player_1"));
            host.RunQuarters(1);
        }
        // Samples 0, 4, 8 and 12, the first of each second.
        Assert.Equal(["3|3", "2|2", "1|1", "GO!|GO!"], seen.Where((_, i) => i % 4 == 0));
        Assert.True(host.Active("click_btn_player_2"));
        Assert.False(host.Active("readyGoText_player_1"));
        // One for each number, while "GO!" has its own sound.
        Assert.Equal(3, host.Played(Sounds.Countdown));
        Assert.Equal(1, host.Played(Sounds.Go));
        Assert.Equal(["30"], host.Events("Sostyazaniye Time"));
        Assert.Equal(["Play"], host.Events("Sostyazaniye"));
    }

    [Fact]
    public void A_ten_second_duel_shows_ten_first_and_ends_eleven_seconds_after_the_buttons_appear()
    {
        var host = Playing(10);
        Assert.Equal("10", host.Label("timer_player_1"));
        Assert.Equal("10", host.Label("timer_player_2"));
        host.RunQuarters(40);
        // Ten seconds on, the timer reads 0, but that 0 lasts a full second like the numbers
        // before it. So the match still runs at 43 quarters and ends at 44.
        Assert.Equal("0", host.Label("timer_player_1"));
        host.RunQuarters(3);
        Assert.False(host.Active("finishPanel"));
        host.RunQuarters(1);
        Assert.True(host.Active("finishPanel"));
        Assert.Equal(1, host.Played(Sounds.Bell));
    }

    /// <summary>
    /// The cases cover a win for each side and two draws, one of them with no taps at all, which
    /// must not count as a win for anyone.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "You win!", "You lose!", "One", "one")]
    [InlineData(0, 2, "You lose!", "You win!", "Two", "two")]
    [InlineData(2, 2, "Draw!", "Draw!", "both", "both")]
    [InlineData(0, 0, "Draw!", "Draw!", "both", "both")]
    public void The_results_show_each_half_its_own_count_the_others_and_its_outcome(int one, int two, string first, string second, string winner, string sdk)
    {
        var host = Playing(10);
        for (var i = 0; i < one; i++) host.Click("click_btn_player_1");
        // The right shift key taps for player 2, so both ways of tapping, click and key, are
        // counted here.
        for (var i = 0; i < two; i++) host.Key(Keys.RightShift);
        Assert.Equal(one.ToString(), host.Label("text_player_1"));
        host.RunQuarters(44);
        Assert.Equal((one.ToString(), two.ToString()), (host.Label("your_score_player_1"), host.Label("enemy_score_player_1")));
        // Each half is seen from its own player's side, so the same two numbers appear swapped.
        Assert.Equal((two.ToString(), one.ToString()), (host.Label("your_score_player_2"), host.Label("enemy_score_player_2")));
        Assert.Equal((first, second), (host.Label("you_win_player_1"), host.Label("you_win_player_2")));
        Assert.Equal([winner], host.Events("Sostyazaniye Winner"));
        // The two analytics outputs spell the winner differently, "One" and "one". Single also
        // fails if the event was sent twice or with more than one parameter.
        Assert.Equal(sdk, host.Analytics.Sdk.Single(e => e.name == "sostyazaniye_winner").parameters.Single().value);
    }

    /// <summary>How much of each result button's picture shows, on both halves.</summary>
    private static string Faded(TestHost host) =>
        string.Join(" ", new[] { "again_btn_player_1", "exit_btn_player_1", "again_btn_player_2", "exit_btn_player_2" }
            .Select(n => host.Scene.Require(n).GetRequired<Image>().color.A));

    [Fact]
    public void The_results_lock_their_buttons_until_a_second_after_the_lock_out_shows_0()
    {
        var host = Playing(10);
        host.RunQuarters(44);
        var shown = new List<string>();
        for (var second = 0; second < 4; second++)
        {
            shown.Add(host.Label("littleTimerText_player_2"));
            // The last step is a quarter short, which stops the test at 15 of the 16 quarters, the
            // last frame on which the buttons must still be locked.
            host.RunQuarters(second < 3 ? 4 : 3);
        }
        Assert.Equal(["3", "2", "1", "0"], shown);
        // The seconds say what they count down to, and the buttons they hold back are faded.
        Assert.Equal(("Buttons unlock in", "Buttons unlock in"), (host.Label("littleTimerCaption_player_1"), host.Label("littleTimerCaption_player_2")));
        Assert.True(host.Active("littleTimerCaption_player_2"));
        // The alpha of the four buttons: 89 while they are locked, 255 once they work.
        Assert.Equal("89 89 89 89", Faded(host));
        // A quarter of a second before the end of the lock-out, both buttons still do nothing.
        host.Click("again_btn_player_1");
        host.Click("exit_btn_player_2");
        Assert.True(host.Active("finishPanel"));
        Assert.Equal(MiniGameHost.Duel, host.Scene.Name);
        // The sixteenth quarter ends the lock-out, a full second after the 0 came up.
        host.RunQuarters(1);
        Assert.False(host.Active("littleTimerText_player_1"));
        Assert.False(host.Active("littleTimerCaption_player_1"));
        Assert.Equal("255 255 255 255", Faded(host));
        host.Click("again_btn_player_2");
        Assert.True(host.Active("setTimerPanel"));
        Assert.False(host.Active("click_btn_player_1"));
        // A new round starts from clean counts. The taps are back at 0 and the timers are blank
        // until a duration is chosen.
        Assert.Equal(("0", "0", "", ""), (host.Label("text_player_1"), host.Label("text_player_2"), host.Label("timer_player_1"), host.Label("timer_player_2")));
        // The lock is put back when the choice opens, so the next results start with locked
        // buttons and not with those freed here.
        Assert.False(host.Scene.Require("again_btn_player_1").GetRequired<Button>().interactable);
        Assert.Equal("89 89 89 89", Faded(host));
    }

    [Fact]
    public void Taps_count_only_while_the_match_runs_and_the_shift_keys_are_the_two_buttons()
    {
        var host = Chosen(10);
        // Pressed during the countdown, so neither tap may show in the counts below.
        host.Key(Keys.LeftShift | Keys.RightShift);
        host.RunQuarters(16);
        host.Key(Keys.LeftShift);
        // Both keys in one press give each player a tap: 1 + 1 for the left and 0 + 1 for the
        // right.
        host.Key(Keys.LeftShift | Keys.RightShift);
        Assert.Equal(("2", "1"), (host.Label("text_player_1"), host.Label("text_player_2")));
        host.RunQuarters(44);
        // The match is over, so both the key and the button, which is still up, must leave the
        // count at 2.
        host.Key(Keys.LeftShift);
        host.Click("click_btn_player_1");
        Assert.Equal("2", host.Label("your_score_player_1"));
        Assert.Equal("2", host.Label("text_player_1"));
    }

    [Fact]
    public void Pausing_mid_match_stops_its_seconds_until_the_players_go_on()
    {
        var host = Playing(30);
        host.RunQuarters(8);
        // Eight quarters are two seconds, so 30 has become 28.
        Assert.Equal("28", host.Label("timer_player_1"));
        host.Pause();
        // Coming back to the application does not start the match again. That is left to the
        // Continue button, so the players are not caught unready.
        host.Resume();
        Assert.True(host.Active("pausePanel"));
        host.RunQuarters(20);
        Assert.Equal("28", host.Label("timer_player_1"));
        host.Click("pauseContinue");
        host.RunQuarters(4);
        // One second after Continue the timer has moved by one: the five seconds on the pause
        // panel did not count, and no new countdown ran.
        Assert.Equal("27", host.Label("timer_player_1"));
        Assert.False(host.Active("pausePanel"));
    }
}
