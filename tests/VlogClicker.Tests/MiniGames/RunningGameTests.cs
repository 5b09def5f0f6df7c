/*
 * Plays the running mini-game through a TestHost: a run is begun, time is advanced in seconds or
 * frames, and the scene is read back through object positions, labels, sounds, logged events and
 * the stored record. Start and Runner serve the tests that steer or collide, Drop puts a copy
 * where a collision is wanted instead of waiting for one to fall, and Falling counts what is on
 * the street. The loss flag, the score and the chosen blogger are static, so they outlive a single
 * host. Sharing one xUnit collection keeps these tests from running alongside others that use the
 * same statics.
 */
using VlogClicker.Scenes;
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The running game played through its controls: steering, the falling photographers and coins, the end of a run.</summary>
[Collection(GameCollection.Name)]
public class RunningGameTests
{
    /// <summary>
    /// Returns with playButton already pressed, so the seconds a test runs afterwards count from
    /// the start of play.
    /// </summary>
    private static TestHost Start()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("playButton");
        return host;
    }

    /// <summary>
    /// Looked up anew on each call, so it also finds the runner of a freshly loaded scene. It fits
    /// the default choice of blogger only, as another choice shows a different object.
    /// </summary>
    private static SceneObject Runner(TestHost host) => host.Scene.Require("whiteMalePers");

    /// <summary>A copy of a falling template, let go at a point of the street.</summary>
    private static SceneObject Drop(TestHost host, string template, Vector2 at)
    {
        var o = host.Scene.Instantiate(host.Scene.Require(template));
        o.LocalPosition = at;
        // Activated after it is placed, so the copy enters play at the given point and not where
        // the template stands.
        o.SetActive(true);
        return o;
    }

    /// <summary>
    /// The name must match exactly, which keeps "paparazzi" and "paparazziRun" apart. The list is a
    /// snapshot, but its objects are live: a position read again after more frames has moved on.
    /// </summary>
    private static List<SceneObject> Falling(TestHost host, string name) =>
        host.Scene.Require("falling").Children.Where(c => c.activeSelf && c.Name == name).ToList();

    [Fact]
    public void Two_photographers_reached_in_one_step_end_the_run_once()
    {
        var host = Start();
        // Half a second is short of the first photographer at one second, so the two dropped here
        // are the only ones on the street.
        host.RunSeconds(0.5f);
        var at = Runner(host).LocalPosition;
        // Offsets of 0.1 to either side at the same height make both touch the runner in the same
        // step. A loss handled twice would show as a second event or a second losing sound, so
        // both are counted exactly.
        Drop(host, "paparazzi", at + new Vector2(-0.1f, 0.2f));
        Drop(host, "paparazzi", at + new Vector2(0.1f, 0.2f));
        host.RunFrames(2);
        Assert.True(PlayerRunMan.lose);
        Assert.Equal([0], host.Events("Score Run Man"));
        Assert.Equal(1, host.Played(Sounds.Lose));
        Assert.Equal("""{"scoreRecordRunMan":0,"isFirstEnter":false,"whenReklama":1}""", host.Prefs.Values[GameManagerRunMan.RecordKey]);
        Assert.False(host.Active("buttonLeft"));
        Assert.Equal("Score: 0", host.Label("yourScoreText"));
    }

    [Fact]
    public void A_caught_coin_is_gone_and_scores_a_point_with_its_sound()
    {
        var host = Start();
        host.RunSeconds(0.2f);
        var coin = Drop(host, "coins", Runner(host).LocalPosition + new Vector2(0, 0.3f));
        host.RunFrames(3);
        Assert.True(coin.IsDestroyed);
        Assert.Equal("1", host.Label("scoreInUpText"));
        Assert.Equal(1, host.Played(Sounds.Coin));
        Assert.False(PlayerRunMan.lose);
    }

    [Fact]
    public void The_first_photographer_falls_a_second_into_play_and_the_first_coin_three_and_a_half()
    {
        var host = Start();
        // The checks stand on both sides of each moment: 0.95 s and 1.05 s around the first
        // photographer, then 3.45 s and 3.55 s around the first coin.
        host.RunSeconds(0.95f);
        Assert.Empty(Falling(host, "paparazzi"));
        host.RunSeconds(0.1f);
        var first = Assert.Single(Falling(host, "paparazzi"));
        Assert.Equal(-1.76f, first.LocalPosition.X);
        Assert.InRange(first.LocalPosition.Y, 5.2f, 5.5f);
        host.RunSeconds(2.4f);
        Assert.Empty(Falling(host, "coins"));
        host.RunSeconds(0.1f);
        Assert.Single(Falling(host, "coins"));
    }

    [Fact]
    public void From_18_points_photographers_come_every_0_4_seconds_and_past_20_they_run_in_falling_faster()
    {
        var host = Start();
        ScoreRunMan.scoreRunMan = 18;
        // Kept off the street's middle, where they fall.
        Runner(host).GetRequired<Rigidbody2D>().Teleport(new Vector2(0, -30));
        // The first still comes after the second the scene started with, then one every 0.4 s.
        host.RunSeconds(1.05f);
        // Photographers are due at 1.0, 1.4, 1.8, 2.2 and 2.6 s. The counts are read at 1.05,
        // 1.35, 1.45 and 1.85 s, giving 1, 1, 2 and 3.
        Assert.Single(Falling(host, "paparazzi"));
        host.RunSeconds(0.3f);
        Assert.Single(Falling(host, "paparazzi"));
        host.RunSeconds(0.1f);
        Assert.Equal(2, Falling(host, "paparazzi").Count);
        host.RunSeconds(0.4f);
        Assert.Equal(3, Falling(host, "paparazzi").Count);
        // 20 is the last score that still sends the plain template: the copy due at 2.2 s is no
        // runner, while the one due at 2.6 s, with the score at 21, is.
        ScoreRunMan.scoreRunMan = 20;
        host.RunSeconds(0.4f);
        Assert.Empty(Falling(host, "paparazziRun"));
        ScoreRunMan.scoreRunMan = 21;
        host.RunSeconds(0.45f);
        var running = Falling(host, "paparazziRun");
        Assert.Single(running);
        var y = running[0].LocalPosition.Y;
        host.RunFrames(6);
        // At 5.3 units a second and 60 frames a second, six frames make a drop of 0.53.
        Assert.Equal(y - 5.3f * 6 / 60, running[0].LocalPosition.Y, 3);
        // The ones already falling speed up too.
        var old = Falling(host, "paparazzi")[^1];
        // This copy was let go at a score of 18 or 20, yet at 21 it drops the same 0.53 in six
        // frames.
        var oy = old.LocalPosition.Y;
        host.RunFrames(6);
        Assert.Equal(oy - 5.3f * 6 / 60, old.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(Keys.Right, 1)]
    [InlineData(Keys.D, 1)]
    [InlineData(Keys.Left, -1)]
    [InlineData(Keys.A, -1)]
    public void A_held_key_steers_as_its_button_does_and_letting_go_stops_the_sideways_run(Keys key, int side)
    {
        var host = Start();
        host.RunSeconds(0.3f);
        var x = Runner(host).LocalPosition.X;
        host.Hold(key, 0.5f);
        Assert.Equal(side, host.Scene.Require("runners").GetRequired<MovePlayerRunMan>().direction);
        var moved = Runner(host).LocalPosition.X - x;
        // Multiplying by the side folds both directions into one range: a move of -0.9 to the left
        // becomes 0.9.
        Assert.InRange(moved * side, 0.8f, 1.05f);
        // The body gets a tenth of a second to come to rest before its place is noted; the next
        // 0.3 s must then leave it there.
        host.RunSeconds(0.1f);
        var stopped = Runner(host).LocalPosition.X;
        host.RunSeconds(0.3f);
        Assert.Equal(0, host.Scene.Require("runners").GetRequired<MovePlayerRunMan>().direction);
        Assert.Equal(stopped, Runner(host).LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(11, "catFemalePers")]
    [InlineData(0, "whiteMalePers")]
    public void The_chosen_blogger_runs_alone_and_a_number_no_blogger_has_keeps_the_first(int chosen, string shown)
    {
        var host = new TestHost().Launch();
        // The choice and the record are both set before Enter, so the scene is built with them in
        // place. That is why this test does not use Start.
        Ui.choicePersonazh.ChoicePresonazh = chosen;
        host.Prefs.Values[GameManagerRunMan.RecordKey] = """{"isFirstEnter":false}""";
        host.Enter(MiniGameHost.Running);
        // Comparing the whole list of active children checks the right blogger and the absence of
        // a second one together.
        Assert.Equal([shown], host.Scene.Require("runners").Children.Where(c => c.activeSelf).Select(c => c.Name));
        Assert.Equal(chosen == 0 ? "rmWM" : "rmCF", host.Scene.Require("tutorialPicture").GetRequired<Image>().sprite);
    }

    [Fact]
    public void The_steering_buttons_hold_their_direction_while_pressed()
    {
        var host = Start();
        var mover = host.Scene.Require("runners").GetRequired<MovePlayerRunMan>();
        var at = TreeWalker.ScreenCenter(host.Scene.Require("buttonLeft"));
        // The press is fed frame by frame: PointerDown in the first frame only, PointerHeld for as
        // long as the button is down.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerDown = true, PointerHeld = true });
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerHeld = true });
        Assert.Equal(-1, mover.direction);
        // Both ways at once is no way.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerHeld = true, Held = Keys.Right });
        Assert.Equal(0, mover.direction);
        // This frame holds no key either, so a button that stayed pressed would show as -1 and not
        // as 0.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerUp = true });
        host.RunFrames(1);
        Assert.Equal(0, mover.direction);
    }

    [Fact]
    public void Again_after_a_lost_run_clears_the_flag_so_both_sequences_run_in_the_new_scene()
    {
        var host = Start();
        host.RunSeconds(0.2f);
        // Dropped right on the runner, the photographer overlaps it at once, and two frames are
        // enough to lose.
        Drop(host, "paparazzi", Runner(host).LocalPosition);
        host.RunFrames(2);
        Assert.True(PlayerRunMan.lose);
        // The first press leaves the lost run for a new scene and the second starts play in it.
        // 3.6 s then reaches just past the first coin at 3.5 s.
        host.Click("playButton");
        Assert.False(PlayerRunMan.lose);
        host.Click("playButton");
        host.RunSeconds(3.6f);
        Assert.NotEmpty(Falling(host, "coins"));
        Assert.NotEmpty(Falling(host, "paparazzi"));
    }
}
