using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>A frame of steady play makes no garbage: nothing is spawned, scored or counted down in it.</summary>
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
