/*
 * Sends Space and Enter to the mini-games as input frames and checks what each press sets off. A
 * press counts only once the panel it would answer has been up for a while, so the tests call
 * Settle before each press meant to work and leave it out where the press must be ignored. Panels,
 * labels and analytics events then show whether the press acted, and whether it acted just once.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>Space and Enter in the mini-games: they press Play, Again and the tutorial's OK when a click on them could, and not the moment they show.</summary>
[Collection(GameCollection.Name)]
public class KeyPressTests
{
    /// <summary>
    /// Runs one frame with the key struck. Enter is a flag of its own in the input frame and not a
    /// Keys value, hence the two calls; a name other than "Enter" is taken as Space.
    /// </summary>
    private static void Press(TestHost host, string key)
    {
        if (key == "Enter") host.Enter();
        else host.Key(Keys.Space);
    }

    /// <summary>Long enough for what just came up to take keys.</summary>
    private static void Settle(TestHost host) => host.RunSeconds(KeyPresses.Settle + 0.05f);

    [Theory]
    [InlineData(MiniGameHost.Flying, "Space")]
    [InlineData(MiniGameHost.Running, "Enter")]
    [InlineData(MiniGameHost.Running, "Space")]
    public void In_the_scoring_games_the_key_confirms_the_tutorial_then_plays_goes_on_and_starts_again(string game, string key)
    {
        var host = new TestHost().LaunchInto(game, tutorialDone: false);
        Settle(host);
        Press(host, key);
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.Contains("\"isFirstEnter\":false", host.Prefs.Values[MiniGameHost.RecordKey(game)]);
        // The press that confirmed the tutorial does not play as well.
        Assert.True(host.Active("gameOverCanvas"));

        Settle(host);
        Press(host, key);
        Assert.False(host.Active("gameOverCanvas"));
        Assert.Equal(1f, host.Engine.Time.timeScale);
        // One event by now means that Play was pressed once and that confirming the tutorial
        // started no game. The pattern takes either game's event name, since the theory runs both.
        Assert.Single(host.Analytics.Engine, e => e.name is "Flappy Bird" or "Run Man");

        host.Back();
        Assert.Equal("PAUSE", host.Label("BigMenuText"));
        Settle(host);
        Press(host, key);
        Assert.False(host.Active("gameOverCanvas"));

        // Ended by a direct call, so no collision has to be staged.
        host.Manager<ScoringGameManager>().GameOver();
        Settle(host);
        Press(host, key);
        // The key leads back to the ready overlay, not straight into a new run, so the canvas
        // stays up and only its title changes.
        Assert.Equal("GET READY!", host.Label("BigMenuText"));
        Assert.True(host.Active("gameOverCanvas"));
    }

    [Fact]
    public void A_space_struck_just_as_the_run_ends_keeps_the_game_over_on_screen()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Click("playButton");
        host.Manager<GameManagerFlappyBird>().GameOver();
        // Still flapping, as the blogger hit the tower.
        for (var i = 0; i < 25; i++) host.Key(Keys.Space);
        Assert.Equal("GAME OVER", host.Label("BigMenuText"));
        Settle(host);
        host.Key(Keys.Space);
        Assert.Equal("GET READY!", host.Label("BigMenuText"));
    }

    [Fact]
    public void The_keys_press_nothing_under_the_exit_question_and_play_once_for_both_in_one_frame()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("exitButton");
        Settle(host);
        // Both keys are tried after the wait, so it is the open question that holds them back and
        // not the settling time.
        host.Enter();
        host.Key(Keys.Space);
        Assert.True(host.Active("exitPanel"));
        Assert.True(host.Active("gameOverCanvas"));
        host.Click("exitNo");
        Settle(host);
        // Both keys arrive in the same frame; the single event below shows that they did not start
        // the game twice.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Struck = Keys.Space, Enter = true });
        Assert.False(host.Active("gameOverCanvas"));
        Assert.Single(host.Events("Run Man"));
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void In_the_duel_the_key_confirms_the_tutorial_and_presses_again_only_after_the_lock_out(string key)
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel, tutorialDone: false);
        Settle(host);
        Press(host, key);
        Assert.True(host.Active("setTimerPanel"));
        host.Click("setTimer10");
        host.RunQuarters(16);
        // In the match the key taps for nobody.
        Press(host, key);
        Assert.Equal(("0", "0"), (host.Label("text_player_1"), host.Label("text_player_2")));
        // The 10 second match needs 44 quarters: ten seconds of counting and one more on 0.
        host.RunQuarters(44);
        Assert.True(host.Active("finishPanel"));
        // Sixteen presses spread over four seconds must all leave the result on screen.
        for (var q = 0; q < 16; q++)
        {
            Press(host, key);
            host.RunQuarters(1);
        }
        Assert.True(host.Active("finishPanel"));
        Settle(host);
        Press(host, key);
        // Pressing again returns to the choice of duration and does not start another match by
        // itself.
        Assert.False(host.Active("finishPanel"));
        Assert.True(host.Active("setTimerPanel"));
    }
}
