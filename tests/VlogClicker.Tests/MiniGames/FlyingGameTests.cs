/*
 * Plays the flying game on a TestHost with keys, buttons and frames, and checks what a run leaves
 * on the screen, in the sounds, in the analytics and in the stored record. Start opens the game,
 * with a given record if a test needs one, and the play button begins the run. Many tests then let
 * the bird drop with FallToTheGround, while others move its body by hand to meet or avoid
 * obstacles. The score is a static field, which some tests set directly instead of flying through
 * gaps.
 */
using VlogClicker.Scenes;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The flying game played through its controls: a run, its obstacles, its end and its record.</summary>
[Collection(GameCollection.Name)]
public class FlyingGameTests
{
    private static TestHost Start(string? record = null)
    {
        var host = new TestHost();
        host.LaunchInto(MiniGameHost.Flying);
        if (record == null) return host;
        host.Prefs.Values[GameManagerFlappyBird.RecordKey] = record;
        // The record is read as the scene loads, so the scene must be loaded again after the
        // stored text has been replaced.
        host.Engine.LoadScene(MiniGameHost.Flying);
        return host;
    }

    /// <summary>
    /// Looked up in the current scene at each call. A body kept from before a reload would belong
    /// to the old scene.
    /// </summary>
    private static Rigidbody2D Bird(TestHost host) => host.Scene.Require("bird").GetRequired<Rigidbody2D>();

    /// <summary>The run goes on until the blogger falls onto the ground.</summary>
    private static void FallToTheGround(TestHost host)
    {
        // Stops at the first frame with the overlay up, or after 300 frames. The check that
        // follows turns a run that never ends into a failure. The overlay also serves as the
        // pause, so call this only while a run is going.
        for (var i = 0; i < 300 && !host.Active("gameOverCanvas"); i++) host.RunFrames(1);
        Assert.True(host.Active("gameOverCanvas"));
    }

    [Fact]
    public void A_tap_on_the_get_ready_screen_gives_the_upward_speed_that_play_then_uses()
    {
        var host = Start();
        var before = host.Scene.Require("bird").LocalPosition;
        host.Key(Keys.Space);
        host.RunSeconds(0.5f);
        // The tap sets the speed though the game has not begun, and half a second later neither
        // gravity nor movement has touched it.
        Assert.Equal(new System.Numerics.Vector2(0, 5.2f), Bird(host).velocity);
        Assert.Equal(before, host.Scene.Require("bird").LocalPosition);
        host.Click("playButton");
        host.RunSeconds(0.2f);
        // At 5.2 a second the bird would climb about 1.04 in 0.2 seconds without gravity, so half
        // a unit leaves room for the pull. A speed lost at Play would have let it fall.
        Assert.True(host.Scene.Require("bird").LocalPosition.Y > before.Y + 0.5f);
    }

    [Theory]
    [InlineData(Keys.Space, 5.2f)]
    [InlineData(Keys.Up, 5.2f)]
    [InlineData(Keys.LeftShift, 0f)]
    [InlineData(Keys.A, 0f)]
    public void Space_and_Up_rise_as_a_click_does_and_other_keys_do_not(Keys key, float speed)
    {
        var host = Start();
        host.Key(key);
        // A speed of 0 means that the key did nothing, as the bird is still at rest on the
        // get-ready screen.
        Assert.Equal(new System.Numerics.Vector2(0, speed), Bird(host).velocity);
    }

    [Fact]
    public void Falling_onto_the_ground_ends_the_run_once_with_the_score_the_best_score_and_the_record_written()
    {
        var host = Start();
        host.Click("playButton");
        Assert.Equal(["Play"], host.Events("Flappy Bird"));
        FallToTheGround(host);
        // A further second after the end, so that a second ending, with its sound and events,
        // would have time to show in the counts below.
        host.RunSeconds(1f);
        Assert.Equal("GAME OVER", host.Label("BigMenuText"));
        Assert.Equal(0f, host.Engine.Time.timeScale);
        Assert.Equal("Score: 0", host.Label("yourScoreText"));
        Assert.Equal("Best: 0", host.Label("bestScoreText"));
        Assert.False(host.Active("pauseButton"));
        Assert.False(host.Active("scoreInUpText"));
        Assert.Equal(1, host.Played(Sounds.Lose));
        Assert.Equal([0], host.Events("Score Flappy Bird"));
        // A score of 0 does not beat a best of 0, so no record is announced.
        Assert.Empty(host.Events("Record Flappy Bird"));
        Assert.Equal("""{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":1}""", host.Prefs.Values[GameManagerFlappyBird.RecordKey]);
    }

    [Fact]
    public void Touching_two_obstacles_in_one_step_ends_the_run_once()
    {
        var host = Start();
        host.Click("playButton");
        // A second obstacle over the first, where it waits to come in, and the blogger in both lower parts.
        var second = host.Scene.Instantiate(host.Scene.Require("pipe2"));
        second.LocalPosition = host.Scene.Require("pipes").Children.Last(c => c.Name == "pipe1").LocalPosition;
        second.SetActive(true);
        // Two below the middle of both obstacles, inside their lower parts, so one physics step
        // reports two hits.
        Bird(host).Teleport(second.LocalPosition + new System.Numerics.Vector2(0, -2f));
        host.RunFrames(2);
        Assert.True(host.Active("gameOverCanvas"));
        Assert.Equal(1, host.Played(Sounds.Lose));
        Assert.Equal([0], host.Events("Score Flappy Bird"));
        // The counter goes up by one for each finished run, so an ending handled twice would have
        // stored 2.
        Assert.Contains("\"whenReklama\":1}", host.Prefs.Values[GameManagerFlappyBird.RecordKey]);
    }

    /// <summary>
    /// An equal score is not a record: 5 against 5 sends no record event, while 6 against 5 does
    /// and is stored.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, 5)]
    [InlineData(6, 5, true, 6)]
    public void Only_a_score_above_the_best_is_a_new_record(int score, int best, bool record, int stored)
    {
        var host = Start($$"""{"scoreRecordFlappyBird":{{best}},"isFirstEnter":false,"whenReklama":0}""");
        Assert.Equal($"Best: {best}", host.Label("yourRecordText"));
        host.Click("playButton");
        // Set after Play and just before the fall. The bird passes no gap on its way down, so this
        // is the score the run ends with.
        ScoreFlappyBird.scoreFlappyBird = score;
        FallToTheGround(host);
        Assert.Equal(record ? [score] : [], host.Events("Record Flappy Bird"));
        Assert.Equal([score], host.Events("Score Flappy Bird"));
        Assert.Equal($"Best: {stored}", host.Label("bestScoreText"));
        Assert.Contains($"\"scoreRecordFlappyBird\":{stored},", host.Prefs.Values[GameManagerFlappyBird.RecordKey]);
    }

    /// <summary>
    /// A best of 0 hides the line altogether rather than showing "Best: 0".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_best_score_line_shows_from_a_best_of_one(int best, bool shown)
    {
        var host = Start($$"""{"scoreRecordFlappyBird":{{best}},"isFirstEnter":false,"whenReklama":0}""");
        Assert.Equal(shown, host.Active("yourRecordText"));
        if (shown) Assert.Equal("Best: 1", host.Label("yourRecordText"));
    }

    [Fact]
    public void Five_finished_games_take_the_stored_counter_through_1_2_3_4_0()
    {
        var host = Start();
        var seen = new List<string>();
        for (var game = 0; game < 5; game++)
        {
            host.Click("playButton");
            FallToTheGround(host);
            // Read as raw text, so the stored value must be a plain number such as 1, not a quoted
            // one.
            seen.Add(System.Text.Json.JsonDocument.Parse(host.Prefs.Values[GameManagerFlappyBird.RecordKey]).RootElement.GetProperty("whenReklama").GetRawText());
            // Play after a game over is a new run from the scene's start.
            host.Click("playButton");
            Assert.Equal("GET READY!", host.Label("BigMenuText"));
        }
        // After 4 the counter goes back to 0 instead of reaching 5.
        Assert.Equal(["1", "2", "3", "4", "0"], seen);
    }

    [Fact]
    public void Passing_through_a_gap_scores_a_point_with_its_sound()
    {
        var host = Start();
        // A fixed answer in place of chance puts the gap at a known height. It is set before the
        // scene loads, so that the first obstacle gets it too.
        host.Random.Float = (_, _) => 0;
        host.Engine.LoadScene(MiniGameHost.Flying);
        host.Click("playButton");
        var bird = Bird(host);
        // Held in the middle of the gap while the first obstacle scrolls past.
        for (var i = 0; i < 200; i++)
        {
            // Done on every frame, and with the speed cleared below, because gravity would
            // otherwise pull the bird out of the gap between frames.
            bird.Teleport(new System.Numerics.Vector2(-1.25f, 0.35f));
            bird.velocity = default;
            host.RunFrames(1);
        }
        Assert.False(host.Active("gameOverCanvas"));
        // One obstacle passed gives exactly one point, though the bird spends many frames in its
        // gap.
        Assert.Equal("1", host.Label("scoreInUpText"));
        Assert.Equal(1, host.Played(Sounds.Coin));
    }

    [Fact]
    public void At_twelve_points_obstacles_come_every_1_8_seconds_and_change_shape()
    {
        var host = Start();
        host.Click("playButton");
        var bird = Bird(host);
        var spawner = host.Scene.Require("PipeSpawner").GetRequired<PipeSpawner>();
        // The last active child is the obstacle that came in latest, and the ones still waiting
        // are inactive. Gives null when none is out.
        string? Newest() => host.Scene.Require("pipes").Children.LastOrDefault(c => c.activeSelf)?.Name;
        void Hover(float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                // Far above the obstacles and the ground, so the run goes on for as long as the
                // test needs and no points are scored on the way.
                bird.Teleport(new System.Numerics.Vector2(-1.25f, 10f));
                host.RunFrames(1);
            }
        }
        ScoreFlappyBird.scoreFlappyBird = 11;
        Hover(2.1f);
        // At 11 points the interval is still 2.0 seconds, and 2.1 seconds are enough for an
        // obstacle to come in.
        Assert.Equal(2.0f, spawner.maxTime);
        Assert.Equal("pipe4", Newest());
        ScoreFlappyBird.scoreFlappyBird = 12;
        Hover(1.7f);
        // The score alone changes nothing on the screen. The obstacle already out stays the newest
        // until the next one is due.
        Assert.Equal("pipe4", Newest());
        Hover(0.2f);
        Assert.Equal(1.8f, spawner.maxTime);
        // The next obstacle has come, and it has the other shape, so the new interval and the new
        // shape arrive together.
        Assert.Equal("pipe", Newest());
    }

    [Fact]
    public void Pausing_the_application_mid_run_pauses_the_game_and_coming_back_leaves_it_paused()
    {
        var host = Start();
        host.Click("playButton");
        host.RunSeconds(0.1f);
        host.Pause();
        host.Resume();
        host.RunSeconds(0.5f);
        // The pause and the end of a run share this overlay. The title and the button's text tell
        // them apart.
        Assert.True(host.Active("gameOverCanvas"));
        Assert.Equal("PAUSE", host.Label("BigMenuText"));
        Assert.Equal("Continue", host.Label("playButtonText"));
        Assert.Equal(0f, host.Engine.Time.timeScale);
        host.Click("playButton");
        Assert.Equal(1f, host.Engine.Time.timeScale);
        Assert.True(host.Active("pauseButton"));
        // Continue uses the same button as Play but must not be reported as a second run.
        Assert.Single(host.Events("Flappy Bird"));
    }
}
