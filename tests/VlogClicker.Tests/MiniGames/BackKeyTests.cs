/*
 * Presses the back key in the flying game, the running game and the duel, and checks which panel
 * it closes, opens or leaves from. Each test launches a TestHost into one game, brings it to a
 * state through its buttons and frames, then calls Back. Clicks tells a press that acted from one
 * that was ignored, and Leaves checks the way out through the loading scene. The order of steps
 * matters, since what the key does depends on the panel that is up.
 */
using VlogClicker.MiniGames;
using VlogClicker.Scenes;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The back key in each mini-game: the first rule that fits acts, with the click sound.</summary>
[Collection(GameCollection.Name)]
public class BackKeyTests
{
    /// <summary>
    /// A running total for the host, so the tests compare it with 1, 2, 3 and so on, or with a
    /// count taken just before.
    /// </summary>
    private static int Clicks(TestHost host) => host.Played(Sounds.Button);

    /// <summary>
    /// Call it right after the step that leaves, while the loading scene is still up. The time
    /// scale must be back at 1 even when the game was left from a pause that had set it to 0.
    /// </summary>
    private static void Leaves(TestHost host)
    {
        Assert.Equal(LoadingScene.Name, host.Scene.Name);
        Assert.Equal(1f, host.Engine.Time.timeScale);
        host.RunFrames(3);
        Assert.Equal(MainScene.Name, host.Scene.Name);
    }

    [Theory]
    [InlineData(MiniGameHost.Flying)]
    [InlineData(MiniGameHost.Running)]
    public void Scoring_games_confirm_the_tutorial_then_ask_on_the_overlay_pause_a_run_and_leave_on_the_question(string game)
    {
        var host = new TestHost().LaunchInto(game, tutorialDone: false);
        Assert.True(host.Active("firstStartTutorialPanel"));
        host.Back();
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.False(host.Active("greyBackground"));
        // The tutorial's end is written to the record at once, not only when a run is over.
        Assert.Contains("\"isFirstEnter\":false", host.Prefs.Values[MiniGameHost.RecordKey(game)]);
        Assert.Equal(1, Clicks(host));

        host.Click("playButton");
        host.Back();
        Assert.True(host.Active("gameOverCanvas"));
        Assert.Equal("PAUSE", host.Label("BigMenuText"));
        Assert.Equal(2, Clicks(host));

        host.Back();
        Assert.True(host.Active("exitPanel"));
        // The overlay lies under the question with its buttons switched off, so they cannot be
        // pressed through it.
        Assert.False(host.Scene.Require("dontTouchThis").GetRequired<Platform.CanvasGroup>().interactable);
        Assert.Equal(3, Clicks(host));

        // On the question itself, back counts as yes and leaves, rather than closing the question.
        host.Back();
        Assert.Equal(4, Clicks(host));
        Leaves(host);
    }

    [Fact]
    public void The_question_s_stay_goes_back_to_the_overlay_with_its_buttons_working()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Click("exitButton");
        Assert.True(host.Active("exitPanel"));
        host.Click("exitNo");
        Assert.False(host.Active("exitPanel"));
        host.Click("playButton");
        // Time runs again only if the play button took the click, so this shows that the overlay's
        // buttons were switched back on.
        Assert.Equal(1f, host.Engine.Time.timeScale);
    }

    [Fact]
    public void The_duel_leaves_from_the_duration_choice_and_the_pause_does_nothing_on_the_results_and_pauses_a_match()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel, tutorialDone: false);
        host.Back();
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.True(host.Active("setTimerPanel"));
        // Unlike the scoring games, the duel keeps its grey background here, because the duration
        // choice comes up next.
        Assert.True(host.Active("greyBackground"));
        Assert.Equal("""{"isFirstEnter":false,"whenReklama":0}""", host.Prefs.Values[PVPManager.RecordKey]);

        host.Click("setTimer10");
        // 16 quarters are the four seconds of countdown, so the back key below meets a running
        // match.
        host.RunQuarters(16);
        host.Back();
        Assert.True(host.Active("pausePanel"));
        Assert.Equal(0f, host.Engine.Time.timeScale);
        host.Click("pauseContinue");
        // A ten-second match takes 44 quarters, eleven seconds. The results come exactly then, so
        // the pause used up none of them.
        host.RunQuarters(44);
        Assert.True(host.Active("finishPanel"));
        // Taken just before the press: an ignored back key must leave the total as it was.
        var clicks = Clicks(host);
        host.Back();
        Assert.Equal(clicks, Clicks(host));
        Assert.True(host.Active("finishPanel"));

        // The result buttons are locked for four seconds, and a click on "again" before that would
        // do nothing.
        host.RunQuarters(16);
        host.Click("again_btn_player_1");
        host.Back();
        Leaves(host);
    }

    [Fact]
    public void The_duel_s_exit_question_over_the_duration_choice_closes_on_no_and_leaves_the_choice_up()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        // The button on the duration choice asks first, while the back key in the same place
        // leaves at once.
        host.Click("setTimerBack");
        Assert.True(host.Active("exitPanel"));
        host.Click("exitNo");
        Assert.False(host.Active("exitPanel"));
        Assert.True(host.Active("setTimerPanel"));
        Assert.True(host.Active("greyBackground"));
        host.Click("setTimerBack");
        host.Click("exitYes");
        Leaves(host);
    }

    [Fact]
    public void With_the_sound_switched_off_the_mini_games_play_no_effect()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying, tutorialDone: false);
        State.Score.musicIsOn = false;
        host.Back();
        host.Click("playButton");
        for (var i = 0; i < 300 && !host.Active("gameOverCanvas"); i++) host.RunFrames(1);
        host.Back();
        Assert.True(host.Active("exitPanel"));
        // Marks the duel's tutorial as seen, so that it does not cover the duration choice when
        // the scene opens.
        host.Prefs.Values[PVPManager.RecordKey] = """{"isFirstEnter":false}""";
        host.Enter(MiniGameHost.Duel);
        host.Click("setTimer10");
        // 16 quarters of countdown and 44 of play, with 4 to spare: enough to pass the places
        // where the countdown, go and bell sounds would play.
        host.RunQuarters(64);
        Assert.True(host.Active("finishPanel"));
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void The_duel_leaves_from_its_pause()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        host.Click("setTimer30");
        // The countdown and then one second of the match.
        host.RunQuarters(20);
        host.Click("pauseDuelButton");
        Assert.True(host.Active("pausePanel"));
        host.Back();
        // No question comes between: one press on the pause panel is enough to leave.
        Leaves(host);
    }
}
