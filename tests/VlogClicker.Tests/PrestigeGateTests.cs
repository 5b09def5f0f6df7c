/*
 * Drives the visibility of the prestige button by writing levels and flags straight into the score
 * object, then running frames so the game works it out again. The button depends on three things
 * checked here: the gate entry of the current level, a stored switch that holds it back, and the
 * level itself, because at the fifth no purchase brings it up.
 */
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public class PrestigeGateTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 13)]
    [InlineData(2, 16)]
    [InlineData(3, 19)]
    [InlineData(4, 22)]
    public void The_prestige_button_appears_once_the_gate_entry_of_the_level_is_owned(int level, int gate)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        (s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5) = (level == 1, level == 2, level == 3, level == 4, level == 5);
        // Both neighbours of the gate are owned first, entries 9 and 11 at level 0, so only entry
        // 10 itself can explain the button appearing.
        s.shopItems[gate - 1].levelOfItem = 1;
        s.shopItems[gate + 1].levelOfItem = 1;
        host.RunFrames(1);
        Assert.False(host.Active("obnuleniyeButton"));
        s.shopItems[gate].levelOfItem = 1;
        host.RunFrames(1);
        Assert.True(host.Active("obnuleniyeButton"));
    }

    [Fact]
    public void While_the_stored_switch_holds_it_back_the_button_never_shows()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.showBtnUpdate = true;
        host.Score.shopItems[10].levelOfItem = 1;
        host.RunFrames(2);
        Assert.False(host.Active("obnuleniyeButton"));
        host.Score.showBtnUpdate = false;
        host.RunFrames(1);
        Assert.True(host.Active("obnuleniyeButton"));
    }

    [Fact]
    public void At_the_last_level_the_button_never_shows()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.updateGame_5 = true;
        foreach (var item in host.Score.shopItems) item.levelOfItem = 1;
        host.RunFrames(2);
        Assert.False(host.Active("obnuleniyeButton"));
    }
}
