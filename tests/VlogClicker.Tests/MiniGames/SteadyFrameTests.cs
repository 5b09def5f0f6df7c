using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>Steady play makes no garbage: between obstacles, and over stretches where copies come, score and go.</summary>
[Collection(GameCollection.Name)]
public class SteadyFrameTests
{
    private static readonly InputFrame Quiet = new();

    /// <summary>Bytes this thread allocated over some frames (the frames' input made once, beforehand).</summary>
    private static long Allocated(TestHost host, int frames, Action? eachFrame = null)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            host.Engine.Frame(TestHost.FrameTime, Quiet);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The recording sound double keeps every effect asked for: its lists get their room beforehand.</summary>
    private static void RoomForSounds(TestHost host)
    {
        host.Audio.Played.Capacity = 1000;
        host.Audio.Requested.Capacity = 1000;
        host.Audio.PlayedVolumes.Capacity = 1000;
    }

    [Fact]
    public void A_flight_between_two_obstacles_allocates_nothing()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Click("playButton");
        // A score past the numbers the runtime keeps made: its text is made once, when it changes.
        ScoreFlappyBird.scoreFlappyBird = 1234;
        var bird = host.Scene.Require("bird").GetRequired<Rigidbody2D>();
        // Held where nothing reaches it while the first obstacle scrolls by underneath.
        void Hold() => bird.Teleport(new System.Numerics.Vector2(-1.25f, 4f));
        Allocated(host, 10, Hold);
        Assert.Equal(0, Allocated(host, 40, Hold));
        Assert.Equal("1234", host.Label("scoreInUpText"));
        Assert.False(host.Active("gameOverCanvas"));
    }

    [Fact]
    public void Flying_through_gap_after_gap_allocates_nothing_while_obstacles_come_score_and_go()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Random.Float = (_, _) => 0;
        host.Engine.LoadScene(MiniGameHost.Flying);
        host.Click("playButton");
        // From 24 points obstacles are all of one template and come every second.
        ScoreFlappyBird.scoreFlappyBird = 24;
        RoomForSounds(host);
        var bird = host.Scene.Require("bird").GetRequired<Rigidbody2D>();
        var pipes = host.Scene.Require("pipes");
        // Held in the middle of every gap as the obstacles scroll through it.
        void Hold()
        {
            bird.Teleport(new System.Numerics.Vector2(-1.25f, 0.35f));
            bird.velocity = default;
        }
        // Longer than an obstacle lives, so the first ones have been let go and come back.
        Allocated(host, 7 * 60, Hold);
        var score = ScoreFlappyBird.scoreFlappyBird;
        var copies = pipes.Children.Count;
        Assert.Equal(0, Allocated(host, 6 * 60, Hold));
        Assert.Equal(score + 6, ScoreFlappyBird.scoreFlappyBird);
        Assert.Equal(copies, pipes.Children.Count);
        // A copy used again is drawn over the older ones, as a new copy is: the last shown is the newest, nearest the spawner.
        var shown = pipes.Children.Where(c => c.activeSelf).ToList();
        Assert.Same(shown.MaxBy(c => c.LocalPosition.X), shown[^1]);
        Assert.False(host.Active("gameOverCanvas"));
    }

    [Fact]
    public void A_new_run_allocates_nothing_from_its_first_seconds_through_its_first_obstacles_and_templates()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        host.Random.Float = (_, _) => 0;
        RoomForSounds(host);
        // Nine seconds: five obstacles, the first three of one template and then another, the first ones let go.
        long NewRun()
        {
            host.Engine.LoadScene(MiniGameHost.Flying);
            host.Click("playButton");
            var bird = host.Scene.Require("bird").GetRequired<Rigidbody2D>();
            void Hold()
            {
                bird.Teleport(new System.Numerics.Vector2(-1.25f, 0.35f));
                bird.velocity = default;
            }
            Allocated(host, 5, Hold);
            return Allocated(host, 9 * 60, Hold);
        }
        // The first run in the process also makes what the runtime keeps for good: the second is measured.
        NewRun();
        Assert.Equal(0, NewRun());
        Assert.Equal(4, ScoreFlappyBird.scoreFlappyBird);
        Assert.Equal("pipe2", host.Scene.Require("pipes").Children.Last(c => c.activeSelf).Name);
    }

    [Fact]
    public void A_run_between_two_photographers_allocates_nothing()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("playButton");
        host.RunSeconds(1.1f);
        // Steering right all along: the runner's body is solved against nothing while it runs.
        Quiet.Held = Keys.Right;
        var x = host.Scene.Require("whiteMalePers").LocalPosition.X;
        Assert.Equal(0, Allocated(host, 45));
        Quiet.Held = Keys.None;
        Assert.True(host.Scene.Require("whiteMalePers").LocalPosition.X > x + 1f);
        Assert.False(PlayerRunMan.lose);
    }

    [Fact]
    public void A_run_catching_coins_allocates_nothing_while_photographers_and_coins_come_and_go()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        // Every photographer falls at the right wall, past the fastest steps of the score.
        host.Random.Float = (_, max) => max;
        host.Engine.LoadScene(MiniGameHost.Running);
        host.Click("playButton");
        ScoreRunMan.scoreRunMan = 40;
        RoomForSounds(host);
        var runner = host.Scene.Require("whiteMalePers").GetRequired<Rigidbody2D>();
        var falling = host.Scene.Require("falling");
        var left = new System.Numerics.Vector2(-RunGameTable.SpawnHalfWidth, RunGameTable.RunnerAt.Y);
        // The blogger waits at the left wall, and each coin falls onto it there.
        void Catch()
        {
            runner.Teleport(left);
            runner.velocity = default;
            var children = falling.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].activeSelf && children[i].Tag == RunGameTable.CoinTag) children[i].LocalPosition.X = left.X;
        }
        // Longer than a photographer lives, and a coin caught, so copies of both have come back.
        Allocated(host, 7 * 60, Catch);
        var score = ScoreRunMan.scoreRunMan;
        var copies = falling.Children.Count;
        Assert.Equal(0, Allocated(host, 9 * 60, Catch));
        Assert.Equal(score + 3, ScoreRunMan.scoreRunMan);
        Assert.Equal(copies, falling.Children.Count);
        Assert.False(PlayerRunMan.lose);
    }

    [Fact]
    public void A_second_of_a_match_between_two_shown_seconds_allocates_nothing()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        host.Click("setTimer30");
        host.RunFrames(16, 0.25f);
        host.RunFrames(3);
        Assert.Equal(0, Allocated(host, 50));
        Assert.Equal("30", host.Label("timer_player_1"));
    }
}
