using Raylib_cs;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The window behind other windows (the game's time goes on as in front), where it opens, and its file.</summary>
[Collection(GameCollection.Name)]
public class DesktopWindowTests
{
    /// <summary>What the player sees at a moment: the balance gained, the bonus countdown, its button, the shop boost.</summary>
    private sealed record Seen(float Gained, string Countdown, bool BonusReady, float BoostedIncome);

    // A real machine's frames are never exactly as long as asked: a little longer, a little shorter.
    private static readonly float[] Wobble = [1.03f, 0.98f, 1.01f, 0.97f, 1.02f, 0.99f];

    /// <summary>
    /// Twenty a second, a bonus cool-down with 7.6 s left and a shop boost of 6 s bought, then a minute of
    /// frames about this long, looked at after 5 s, 10 s and a minute.
    /// </summary>
    private static Seen[] Play(float frame, bool focused)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        (s.shopItems[0].bonusPerSec, s.shopItems[0].bonusCounter) = (10f, 1);
        host.Click("showAdsButton");
        host.Click("justOkButton");
        TimerReklama.currentTime = 7.6f;
        var boost = s.shopItems[1];
        (boost.itsBonus, boost.itemIndex, boost.itemMultiplier, boost.timeOfBonus, boost.cost) = (true, 0, 2f, 6f, 50f);
        Score.score = 50f;
        s.BuyBttn(1);
        var start = Score.score;
        var pace = new BackgroundPace(slowInBackground: true);
        var seen = new List<Seen>();
        var shown = 0;
        foreach (var until in (float[])[5f, 10f, 60f])
        {
            for (; shown < MathF.Round(until / frame); shown++) pace.Advance(host.Engine, frame * Wobble[shown % Wobble.Length], new InputFrame(), focused);
            seen.Add(new Seen(Score.score - start, s.timerReklamaNumbers.GetRequired<TimerReklama>().label.text,
                s.showAdsButton.GetRequired<Button>().interactable, s.shopItems[0].bonusPerSec));
        }
        return [.. seen];
    }

    [Theory]
    [InlineData(0.1f)]   // the background pace
    [InlineData(0.25f)]  // a machine too busy for even that
    public void Behind_other_windows_the_income_and_the_timers_run_as_in_front(float backgroundFrame)
    {
        var front = Play(1f / 60, focused: true);
        // In front: six boosted ticks pay 40 and then 20 each, one a second; the countdown shows 3 s left, then has ended.
        Assert.Equal([new Seen(200f, "3", false, 20f), new Seen(320f, "0", true, 10f), new Seen(1320f, "0", true, 10f)], front);
        Assert.Equal(front, Play(backgroundFrame, focused: false));
    }

    [Fact]
    public void A_tap_and_a_typed_key_behind_other_windows_count_once()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.scoreIncrease = 1f;
        var at = TreeWalker.ScreenCenter(host.Scene.Require("tapArea"));
        var before = Score.score;
        var pace = new BackgroundPace(slowInBackground: true);
        pace.Advance(host.Engine, 0.1f, new InputFrame { Pointer = at, PointerDown = true, PointerHeld = true }, focused: false);
        pace.Advance(host.Engine, 0.1f, new InputFrame { Pointer = at, PointerUp = true }, focused: false);
        Assert.Equal(1, Score.clickNumTextScore);
        Assert.Equal(before + 2f, Score.score);

        host = new TestHost().LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        pace.Advance(host.Engine, 0.1f, new InputFrame { Typed = "Alex" }, focused: false);
        pace.Advance(host.Engine, 0.1f, new InputFrame { Backspaces = 1 }, focused: false);
        Assert.Equal("Ale", host.Score.inputName.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stalled_frame_counts_a_third_of_a_second_in_front_and_behind(bool focused)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("showAdsButton");
        host.Click("justOkButton");
        TimerReklama.currentTime = 5f;
        new BackgroundPace(slowInBackground: true).Advance(host.Engine, 2f, new InputFrame(), focused);
        Assert.Equal(4.667f, TimerReklama.currentTime, 0.001f);
    }

    [Fact]
    public void A_machine_that_slept_behind_other_windows_is_paid_as_an_absence()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        (s.shopItems[0].bonusPerSec, s.shopItems[0].bonusCounter) = (10f, 1);
        host.RunFrames(2);
        host.Clock.Advance(TimeSpan.FromHours(1));
        new BackgroundPace(slowInBackground: true).Advance(host.Engine, 3600f, new InputFrame(), focused: false);
        Assert.True(host.Active("returnBonusPanel"));
        Assert.Equal("You were away for 0 d 1 h 0 min. Your channel earned 2.40K", s.returnBonusText.text);
    }

    [Theory]
    [InlineData(true, true, 60)]
    [InlineData(false, true, 10)]
    [InlineData(false, false, 60)]
    public void The_window_draws_slowly_only_behind_other_windows_and_only_while_the_setting_is_on(bool focused, bool slow, int fps) =>
        Assert.Equal(fps, new BackgroundPace(slow).FpsFor(focused));

    private static readonly Place Left = new(0, 0, 1280, 1024), Right = new(1280, 0, 1920, 1080);

    public static TheoryData<Place?, Place[], int, Place> Places => new()
    {
        // A first start: 9:16, the monitor's height less 120, centred.
        { null, [Left], 0, new Place(386, 60, 508, 904) },
        { null, [Left, Right], 1, new Place(1970, 60, 540, 960) },
        // Remembered where the monitors still are: kept.
        { new Place(100, 40, 400, 700), [Left], 0, new Place(100, 40, 400, 700) },
        { new Place(1500, 100, 600, 900), [Left, Right], 0, new Place(1500, 100, 600, 900) },
        // Partly off its monitor: moved on; taller than the monitor: shrunk to it.
        { new Place(1000, 900, 600, 900), [Left], 0, new Place(680, 124, 600, 900) },
        { new Place(-50, -20, 600, 2000), [Left], 0, new Place(0, 0, 600, 1024) },
        // Across two monitors: onto the one that holds most of it.
        { new Place(1100, 100, 400, 700), [Left, Right], 0, new Place(1280, 100, 400, 700) },
        // Its monitor is gone: centred on the current one.
        { new Place(1500, 100, 600, 900), [Left], 0, new Place(340, 62, 600, 900) },
        { new Place(1500, 100, 600, 900), [new Place(0, 0, 800, 600)], 0, new Place(100, 0, 600, 600) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_window_opens_where_it_was_left_on_the_monitors_there_are_now(Place? remembered, Place[] monitors, int current, Place opens) =>
        Assert.Equal(opens, WindowPlace.Fit(remembered, monitors, current));

    [Fact]
    public void The_window_file_keeps_the_place_the_mode_and_the_setting()
    {
        using var folder = new TempFolder();
        var path = folder[WindowMemory.File];
        var log = new RecordingLog();
        var first = WindowMemory.Read(path, log);
        Assert.Equal((null, false, true), (first.Place, first.FullScreen, first.SlowInBackground));

        new WindowMemory { Place = new Place(-1200, 35, 480, 854), FullScreen = true, SlowInBackground = false }.Write(path, log);
        var again = WindowMemory.Read(path, log);
        Assert.Equal((new Place(-1200, 35, 480, 854), true, false), (again.Place, again.FullScreen, again.SlowInBackground));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{\"x\": 10, \"width\": \"wide\"}")]
    [InlineData("{\"x\": 10, ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"width\": 0, \"height\": 700, \"slowInBackground\": false}")]
    public void A_broken_window_file_opens_a_first_window(string text)
    {
        using var folder = new TempFolder();
        var path = folder[WindowMemory.File];
        System.IO.File.WriteAllText(path, text);
        var log = new RecordingLog();
        var read = WindowMemory.Read(path, log);
        Assert.Null(read.Place);
        Assert.False(read.FullScreen);
    }

    [Fact]
    public void A_window_file_that_cannot_be_written_is_logged_and_the_old_one_stays()
    {
        using var folder = new TempFolder();
        var path = folder[WindowMemory.File];
        var log = new RecordingLog();
        new WindowMemory { Place = new Place(10, 20, 300, 500) }.Write(path, log);
        // Where the new file would be written stands a folder.
        Directory.CreateDirectory(path + ".new");
        new WindowMemory { Place = new Place(99, 99, 400, 700) }.Write(path, log);
        Assert.Equal(new Place(10, 20, 300, 500), WindowMemory.Read(path, log).Place);
        Assert.Contains(log.Lines, l => l.StartsWith("WARN The window's place could not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void A_window_of_any_size_shows_the_whole_canvas_at_one_scale()
    {
        int[] sizes = [1, 2, 3, 7, 9, 16, 99, 269, 270, 271, 479, 480, 481, 507, 540, 959, 960, 1079, 1080, 1081, 1919, 1920, 1921, 2561, 3840];
        foreach (var width in sizes)
            foreach (var height in sizes)
            {
                var v = CanvasView.Letterbox(width, height);
                var where = $"window {width}x{height}: canvas at {v.X},{v.Y} {v.Width}x{v.Height}";
                // Inside the window, centred, filling it across or down.
                Assert.True(v.X >= 0 && v.Y >= 0 && v.X + v.Width <= width && v.Y + v.Height <= height, where);
                Assert.True(v.Width == width || v.Height == height, where);
                Assert.True(Math.Abs(width - v.Width - 2 * v.X) <= 1 && Math.Abs(height - v.Height - 2 * v.Y) <= 1, where);
                // One scale both ways: the filled rectangle is the canvas's shape to a pixel.
                Assert.True(Math.Abs(v.Width - v.Scale * CanvasView.Canvas.X) <= 1 && Math.Abs(v.Height - v.Scale * CanvasView.Canvas.Y) <= 1, where);
            }
    }
}
