/*
 * Plays the real scenes on a test host and checks the pace of the flying, running and duel games
 * against hand-written rows. The two score tests work alike: one scene is started, the game's
 * static score is set to each row's value in turn, and frames run until a new object shows up in
 * the spawner's container. What is read off that object and its spawner is turned into text and
 * collected, and the whole list is compared at the end. The duel test sets no score and counts
 * quarter-second frames against the chosen duration instead.
 */
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>
/// Each mini-game's tables played row by row, both ends of every row, against the values written out
/// here by hand: the interval and the obstacle of the flight, the photographers' interval, kind and
/// fall of the run, and the durations of the duel.
/// </summary>
[Collection(GameCollection.Name)]
public class GameTablesTests
{
    /// <summary>Score, seconds between obstacles, the obstacle made next.</summary>
    private static readonly (int score, float interval, string obstacle)[] Flight =
    [
        (0, 2.0f, "pipe1"), (2, 2.0f, "pipe1"), (3, 2.0f, "pipe2"), (5, 2.0f, "pipe2"), (6, 2.0f, "pipe3"), (8, 2.0f, "pipe3"),
        (9, 2.0f, "pipe4"), (11, 2.0f, "pipe4"), (12, 1.8f, "pipe"), (14, 1.8f, "pipe"), (15, 1.6f, "pipe"), (17, 1.6f, "pipe"),
        (18, 1.4f, "pipe"), (20, 1.4f, "pipe"), (21, 1.2f, "pipe"), (23, 1.2f, "pipe"), (24, 1.0f, "pipe"), (60, 1.0f, "pipe"),
    ];

    /// <summary>Score, seconds between photographers, whether they come running, how fast they fall.</summary>
    private static readonly (int score, float interval, bool running, float fall)[] Run =
    [
        (0, 1.0f, false, 4.3f), (2, 1.0f, false, 4.3f), (3, 0.9f, false, 4.3f), (5, 0.9f, false, 4.3f), (6, 0.8f, false, 4.3f),
        (8, 0.8f, false, 4.3f), (9, 0.7f, false, 4.3f), (11, 0.7f, false, 4.3f), (12, 0.6f, false, 4.3f), (14, 0.6f, false, 4.3f),
        (15, 0.5f, false, 4.3f), (17, 0.5f, false, 4.3f), (18, 0.4f, false, 4.3f), (20, 0.4f, false, 4.3f), (21, 0.4f, true, 5.3f),
        (23, 0.4f, true, 5.3f), (24, 0.4f, true, 6.3f), (26, 0.4f, true, 6.3f), (27, 0.4f, true, 7.3f), (29, 0.4f, true, 7.3f),
        (30, 0.4f, true, 8.3f), (32, 0.4f, true, 8.3f), (33, 0.4f, true, 9.3f), (35, 0.4f, true, 9.3f), (36, 0.4f, true, 10.3f),
        (80, 0.4f, true, 10.3f),
    ];

    /// <summary>
    /// Element names are gone at run time, so an expected tuple and a measured one print alike if
    /// their values agree in order and type. Both sides go through this method, which keeps number
    /// formatting out of the comparison.
    /// </summary>
    private static string Row<T>(T row) => row!.ToString()!;

    [Fact]
    public void The_flights_interval_and_obstacle_follow_the_score_row_by_row()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Click("playButton");
        var bird = host.Scene.Require("bird").GetRequired<Rigidbody2D>();
        var spawner = host.Scene.Require("PipeSpawner").GetRequired<PipeSpawner>();
        var pipes = host.Scene.Require("pipes");
        var seen = new List<string>();
        foreach (var (score, _, _) in Flight)
        {
            // Setting the static score directly spares the test from flying through obstacles to
            // earn it.
            ScoreFlappyBird.scoreFlappyBird = score;
            // Kept above the obstacles; the next one made is the newest shown (a reused copy moves to the end).
            var before = pipes.Children.LastOrDefault(c => c.activeSelf);
            // The wait ends when another object is the last active one. The cap of 200 frames lets
            // a spawner that makes nothing end in a failed comparison or assertion instead of an
            // endless loop.
            for (var i = 0; i < 200 && pipes.Children.LastOrDefault(c => c.activeSelf) == before; i++)
            {
                // Put back before each frame, so no movement during the wait can add up to a
                // collision.
                bird.Teleport(new Vector2(-1.25f, 10f));
                host.RunFrames(1);
            }
            // Rounding to three places lets an interval such as 1.8000001 match the 1.8 written in
            // the table.
            seen.Add(Row((score, MathF.Round(spawner.maxTime, 3), pipes.Children.Last(c => c.activeSelf).Name)));
        }
        // A crash on the way would have brought this overlay up, and the rows would not come from
        // one unbroken flight.
        Assert.False(host.Active("gameOverCanvas"));
        Assert.Equal(Flight.Select(Row), seen);
    }

    [Fact]
    public void The_runs_photographers_come_fall_and_run_by_the_score_row_by_row()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("playButton");
        // Kept off the street, where they fall.
        host.Scene.Require("whiteMalePers").GetRequired<Rigidbody2D>().Teleport(new Vector2(0, -30));
        var spawner = host.Scene.Require("falling").GetRequired<SpawnPaparazzi>();
        var falling = host.Scene.Require("falling");
        // The prefix takes in both kinds, "paparazzi" and "paparazziRun", and passes over anything
        // else the container holds.
        SceneObject? Newest() => falling.Children.LastOrDefault(c => c.activeSelf && c.Name.StartsWith("paparazzi", StringComparison.Ordinal));
        var seen = new List<string>();
        foreach (var (score, _, _, _) in Run)
        {
            ScoreRunMan.scoreRunMan = score;
            var before = Newest();
            for (var i = 0; i < 120 && Newest() == before; i++) host.RunFrames(1);
            var fresh = Newest()!;
            var y = fresh.LocalPosition.Y;
            host.RunFrames(1);
            // Speed is the drop over one frame divided by that frame's length, positive downwards.
            // At 4.3 units a second the drop is 4.3 × FrameTime, and the division gives 4.3 back;
            // rounding to two places hides what the subtraction loses.
            var fall = (y - fresh.LocalPosition.Y) / TestHost.FrameTime;
            seen.Add(Row((score, MathF.Round(spawner.intervalPaparazzi, 3), fresh.Name == "paparazziRun", MathF.Round(fall, 2))));
        }
        Assert.False(PlayerRunMan.lose);
        Assert.Equal(Run.Select(Row), seen);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(90)]
    [InlineData(120)]
    public void Each_duel_duration_shows_its_seconds_first_and_ends_one_second_after_0(int seconds)
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        host.Click("setTimer" + seconds);
        Assert.Equal([seconds.ToString()], host.Events("Sostyazaniye Time"));
        // Sixteen quarters are four seconds, after which the label still shows the full duration.
        host.RunQuarters(16);
        Assert.Equal(seconds.ToString(), host.Label("timer_player_2"));
        // For 10 seconds this is 43 quarters, or 10.75 seconds: the label already reads 0 but the
        // match is still on. The one quarter after it makes 11 seconds, and the panel comes up.
        host.RunQuarters(4 * seconds + 3);
        Assert.Equal("0", host.Label("timer_player_1"));
        Assert.False(host.Active("finishPanel"));
        host.RunQuarters(1);
        Assert.True(host.Active("finishPanel"));
    }
}
