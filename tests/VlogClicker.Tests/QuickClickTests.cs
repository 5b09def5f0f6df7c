using VlogClicker.Desktop;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Every press and release the window reports counts, in order, however many fall inside one frame and however slow it is.</summary>
[Collection(GameCollection.Name)]
public class QuickClickTests
{
    private static PointerEvent Down(TestHost host, string name, Keys held = Keys.None) => new(PointerAction.Down, host.Center(name), held);
    private static PointerEvent Up(TestHost host, string name, Keys held = Keys.None) => new(PointerAction.Up, host.Center(name), held);

    [Theory]
    [InlineData(1f / 60, true)]   // in front
    [InlineData(0.1f, false)]     // behind other windows
    [InlineData(0.3f, false)]     // a machine too busy for even that
    public void Ten_quick_clicks_inside_one_frame_are_ten_taps(float frame, bool focused)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.scoreIncrease = 1f;
        var before = Score.score;
        new BackgroundPace(slowInBackground: true).Advance(host.Engine, frame, TestHost.OneFrame(host.QuickClicks("tapArea", 10)), focused);

        Assert.Equal(10, Score.clickNumTextScore);
        Assert.Equal(before + 20f, Score.score);
        Assert.Equal(Enumerable.Range(1, 10).Select(n => ("leaderboard_number_of_clicks", (long)n)),
            host.Games.Scores.Where(s => s.Item1 == "leaderboard_number_of_clicks"));
        Assert.Equal(10, host.Audio.Played.Count(p => p == "Resources/Music/click_1.mp3"));
    }

    [Fact]
    public void A_release_clicks_only_the_button_its_own_press_went_down_on()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // A tap on the room, then a press on the room released over the shop button: one tap, no shop.
        host.InOneFrame(Down(host, "tapArea"), Up(host, "tapArea"), Down(host, "tapArea"), Up(host, "shopButton"));
        host.RunSeconds(0.6f);
        Assert.Equal(1, Score.clickNumTextScore);
        Assert.False(host.Active("shopPan"));

        // A press on the shop button released over the room opens nothing; the next, released on it, does.
        host.InOneFrame(Down(host, "shopButton"), Up(host, "tapArea"), Down(host, "shopButton"), Up(host, "shopButton"));
        host.RunSeconds(0.6f);
        Assert.Equal(1, Score.clickNumTextScore);
        Assert.True(host.Active("shopPan"));
    }

    [Fact]
    public void A_press_in_one_frame_and_its_release_in_a_later_one_click_once()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.InOneFrame(Down(host, "tapArea"));
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = host.Center("tapArea"), PointerHeld = true });
        Assert.Equal(0, Score.clickNumTextScore);
        host.InOneFrame(Up(host, "tapArea"), Down(host, "tapArea"));
        Assert.Equal(1, Score.clickNumTextScore);
        // The last press is still held: it has not clicked yet.
        Assert.True(host.Scene.Require("tapArea").GetRequired<Button>().isPressed);
        host.InOneFrame(Up(host, "tapArea"));
        Assert.Equal(2, Score.clickNumTextScore);
    }

    [Fact]
    public void Each_click_inside_one_frame_buys_with_the_keys_held_at_it()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = float.PositiveInfinity;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        // Shift went down and up again inside the frame: the frame's keys hold nothing, the clicks do.
        host.InOneFrame([.. host.QuickClicks("shopBttn0", 1, Keys.Shift), .. host.QuickClicks("shopBttn0", 1), .. host.QuickClicks("shopBttn1", 1, Keys.Ctrl | Keys.Shift)]);
        Assert.Equal(11, host.Score.shopItems[0].levelOfItem);
        Assert.Equal(Score.CtrlBuys, host.Score.shopItems[1].levelOfItem);
    }

    [Fact]
    public void The_bundled_raylib_still_names_the_window_functions_the_press_queue_needs()
    {
        // A raylib built without its symbol table would leave the game reading the button once a frame.
        string[] names = ["GetWindowHandle", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback"];
        var found = ElfSymbols.Read(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"), names);
        Assert.NotNull(found);
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.Equal(names.Length, found.Values.Distinct().Count());
        Assert.Null(ElfSymbols.Read(Path.Combine(TestHost.AssetRoot, "Sprites", "icon_1.png"), names));
    }
}
