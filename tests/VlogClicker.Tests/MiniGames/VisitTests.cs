using VlogClicker.MiniGames;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>A trip from the room to a mini-game and back, as the player takes it through the mini-games panel.</summary>
[Collection(GameCollection.Name)]
public class VisitTests
{
    /// <summary>A player with upgrades bought in the shop turn about, large ones among them, so single precision rounds the tap value.</summary>
    private static TestHost WithUpgrades()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 1e13f;
        var upgrades = new[] { (34, 6), (25, 7), (32, 2), (27, 5), (0, 4) };
        for (var round = 0; round < 7; round++)
            foreach (var (entry, times) in upgrades)
                if (round < times) host.Score.BuyBttn(entry);
        Score.score = 1000f;
        host.Score.SaveKrasave();
        return host;
    }

    private static void PlayFromPanel(TestHost host, string row)
    {
        host.Click("miniGamesButton");
        host.RunSeconds(0.5f);
        host.Click(row + "Play");
        // At most five frames are given to loading. If that isn't enough the loop just ends, and
        // the caller's check of the scene shows it.
        for (var i = 0; i < 5 && host.Scene.Name == LoadingScene.Name; i++) host.RunFrames(1);
    }

    private static void LeaveByExitQuestion(TestHost host)
    {
        // A game entered for the first time may cover its buttons with the tutorial, which has to
        // be closed before the way out can be clicked.
        if (host.Active("firstStartTutorialPanel")) host.Click("tutorialOk");
        if (host.Scene.Name == DuelScene.Name) host.Click("setTimerBack");
        else host.Click("exitButton");
        host.Click("exitYes");
        for (var i = 0; i < 5 && host.Scene.Name != MainScene.Name; i++) host.RunFrames(1);
        Assert.Equal(MainScene.Name, host.Scene.Name);
    }

    [Theory]
    [InlineData("flappyBird", FlyingScene.Name)]
    [InlineData("runMan", RunScene.Name)]
    [InlineData("sostyazaniye", DuelScene.Name)]
    public void Each_play_button_opens_its_game_and_two_visits_leave_the_tap_value_and_the_record_exactly_as_they_were(string row, string game)
    {
        var host = WithUpgrades();
        var tapValue = Score.scoreIncrease;
        for (var visit = 0; visit < 2; visit++)
        {
            PlayFromPanel(host, row);
            Assert.Equal(game, host.Scene.Name);
            // In the game the tap value holds no bought upgrade.
            Assert.True(Score.scoreIncrease < tapValue / 2, $"tap value {Score.scoreIncrease} in the game");
            var left = host.Prefs.Values[Score.SaveKey];
            LeaveByExitQuestion(host);
            Assert.Equal(tapValue, Score.scoreIncrease);
            Assert.Equal(left, host.Prefs.Values[Score.SaveKey]);
            // The log tells the two values apart only when they differ: what a played check compares.
            var value = tapValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(visit + 1, host.Log.Lines.Count(l => l == "INFO Back in the room: tap value " + value));
            Assert.Equal(visit + 1, host.Log.Lines.Count(l => l == $"INFO Leaving the room for {game}: saved, tap value {value}"));
            Assert.Equal(7, host.Score.shopItems[25].levelOfItem);
            // The return is greeted as any return is.
            Assert.True(host.Active("returnBonusPanel"));
            host.Click("returnOkButton");
            host.RunSeconds(0.5f);
        }
        Assert.Equal(1f, host.Engine.Time.timeScale);
    }

    [Fact]
    public void Time_in_a_game_is_paid_on_return_as_the_same_time_minimised_is()
    {
        var minimised = WithUpgrades();
        minimised.Pause();
        minimised.Clock.Advance(TimeSpan.FromMinutes(20));
        minimised.Resume();
        // This figure is the measure for the second half, where another host spends the same 20
        // minutes inside a game.
        var paidForAbsence = minimised.Score.offlineBonus;
        Assert.True(paidForAbsence > 0);

        var host = WithUpgrades();
        PlayFromPanel(host, "flappyBird");
        host.Clock.Advance(TimeSpan.FromMinutes(20));
        LeaveByExitQuestion(host);
        Assert.Equal(paidForAbsence, host.Score.offlineBonus);
        Assert.True(host.Active("returnBonusPanel"));
        Assert.StartsWith("You were away for 0 d 0 h 20 min.", host.Score.returnBonusText.text);
    }

    [Fact]
    public void Closing_the_window_in_a_game_keeps_the_record_of_the_launch_and_the_next_start_has_the_whole_tap_value()
    {
        var host = WithUpgrades();
        var tapValue = Score.scoreIncrease;
        PlayFromPanel(host, "runMan");
        var left = host.Prefs.Values[Score.SaveKey];
        host.RunSeconds(2);
        host.Quit();
        Assert.Equal(left, host.Prefs.Values[Score.SaveKey]);

        host.Launch();
        Assert.Equal(7, host.Score.shopItems[25].levelOfItem);
        Assert.Equal(tapValue, Score.scoreIncrease);
    }

    [Fact]
    public void A_store_that_refuses_the_launch_save_still_gives_back_the_tap_value_of_the_live_game()
    {
        var host = WithUpgrades();
        Score.score = 1e6f;
        host.Score.BuyBttn(25);
        var tapValue = Score.scoreIncrease;
        host.Prefs.FailWrites = new IOException("disk full");
        PlayFromPanel(host, "flappyBird");
        LeaveByExitQuestion(host);
        Assert.Equal(8, host.Score.shopItems[25].levelOfItem);
        Assert.Equal(tapValue, Score.scoreIncrease);
    }

    /// <summary>A lock that passes: the store refuses one or more reads of the record during the return only.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_return_whose_record_read_fails_never_saves_over_the_record_and_says_so(int failedReads)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].levelOfItem = host.Score.shopItems[0].bonusCounter = 4;
        host.Score.shopItems[25].levelOfItem = 3;
        PlayFromPanel(host, "flappyBird");
        var stored = host.Prefs.Values[Score.SaveKey];
        host.Prefs.BrokenRead = (Score.SaveKey, new Microsoft.Data.Sqlite.SqliteException("database is locked", 5));
        host.Prefs.BrokenReadsLeft = failedReads;
        LeaveByExitQuestion(host);
        host.Prefs.BrokenRead = null;
        // No absence is paid from a record read after the start failed: it would be half a game.
        Assert.False(host.Active("returnBonusPanel"));

        // Whatever the room shows, the record it could not read stays as it was: the autosave, a
        // milestone, a pause and a second visit all leave it.
        host.RunSeconds(31f);
        host.Score.SaveAfterMilestone();
        host.Pause();
        host.Resume();
        Assert.Equal(stored, host.Prefs.Values[Score.SaveKey]);
        Assert.True(host.Active("saveWarning"));
        // The pause kept the room's own game in memory: the return from it is greeted from that, not from the store.
        Assert.Equal(0, host.Score.shopItems[0].levelOfItem);
        host.Click("returnOkButton");
        host.RunSeconds(0.5f);
        Assert.Contains(host.Log.Errors, l => l.Contains("database is locked", StringComparison.Ordinal));
        PlayFromPanel(host, "flappyBird");
        LeaveByExitQuestion(host);
        host.Pause();
        Assert.Equal(stored, host.Prefs.Values[Score.SaveKey]);

        // The next start has the game as it was.
        host.Launch();
        Assert.Equal((4, 3), (host.Score.shopItems[0].levelOfItem, host.Score.shopItems[25].levelOfItem));
        Assert.False(RecordWrites.Failing);
    }
}
