/*
 * Covers the leaderboard and achievement screens drawn over the game, and the LocalGamesService
 * that keeps their figures. The screen tests launch a host past the first run, report scores or
 * progress by taps or directly to host.Games, open a screen through host.Score and read the scene
 * objects by name. Simulated time is run after opening and closing because the panels take a
 * moment to show and hide. The last test leaves the scene out and works on a database file in a
 * temporary folder.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The games service's own screens over the game, and the desktop's store behind them.</summary>
[Collection(GameCollection.Name)]
public class GamesServiceTests
{
    private static TestHost Ready()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        return host;
    }

    private static string Shown(TestHost host, string name) => host.Scene.Require(name).GetRequired<Text>().text;

    [Fact]
    public void Each_board_shows_its_best_score_when_the_screen_opens_and_a_dash_until_it_has_one()
    {
        var host = Ready();
        // From 40, two taps bring the counter to 42, and the taps themselves report it to the
        // first board.
        Score.clickNumTextScore = 40;
        host.Click("tapArea");
        host.Click("tapArea");
        // The lower 12 arrives last and must not replace 40. This id fills the row labelled "Gear
        // bought", while the equipment id further down fills "Upgrades bought".
        host.Games.ReportScore(40, "leaderboard_improvements_purchased");
        host.Games.ReportScore(12, "leaderboard_improvements_purchased");
        host.Score.ShowLeaderBoard();
        host.RunSeconds(0.5f);

        Assert.True(host.Active("gamesServiceLeaderboards"));
        Assert.False(host.Active("gamesServiceAchievements"));
        Assert.Equal(["Taps", "Gear bought", "Upgrades bought"], [Shown(host, "gamesServiceBoard0Name"), Shown(host, "gamesServiceBoard1Name"), Shown(host, "gamesServiceBoard2Name")]);
        Assert.Equal(["42", "40", "—"], [Shown(host, "gamesServiceBoard0Best"), Shown(host, "gamesServiceBoard1Best"), Shown(host, "gamesServiceBoard2Best")]);

        // Opened again, the screen reads the service again.
        host.Score.CloseGamesService();
        host.RunSeconds(0.3f);
        host.Games.ReportScore(1234567, "leaderboard_equipment_purchased");
        host.Score.ShowLeaderBoard();
        // Read without running a frame, so the texts must be filled in during the call that opens
        // the screen; the number is written out in full, not shortened to millions.
        Assert.Equal("1234567", Shown(host, "gamesServiceBoard2Best"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_after_the_other_screen_each_shows_itself_alone(bool achievementsFirst)
    {
        var host = Ready();
        // With true the achievements open first, so after the second call the leaderboards alone
        // must be active.
        Action first = achievementsFirst ? host.Score.ShowAchi : host.Score.ShowLeaderBoard;
        Action second = achievementsFirst ? host.Score.ShowLeaderBoard : host.Score.ShowAchi;
        first();
        host.RunSeconds(0.5f);
        host.Score.CloseGamesService();
        host.RunSeconds(0.5f);
        second();
        host.RunSeconds(0.5f);
        Assert.Equal((!achievementsFirst, achievementsFirst), (host.Active("gamesServiceAchievements"), host.Active("gamesServiceLeaderboards")));
    }

    [Fact]
    public void Only_achievements_the_service_has_complete_show_the_done_mark_and_a_picture_in_colour()
    {
        var host = Ready();
        Score.clickNumTextScore = 499;
        host.Click("tapArea");                                      // the five hundredth tap reaches row 2
        host.Games.ReportProgress("achievement_all_upgrades", 100);  // row 1
        host.Games.ReportProgress("achievement_20_gear", 60);        // row 9, not complete
        host.Score.ShowAchi();
        host.RunSeconds(0.5f);

        Assert.True(host.Active("gamesServiceAchievements"));
        Assert.False(host.Active("gamesServiceLeaderboards"));
        // Rows run from 0 to 15. Progress of 60 leaves row 9 unmarked; the mark needs 100.
        var marked = Enumerable.Range(0, 16).Where(n => host.Active($"gamesServiceAchievement{n}Done"));
        Assert.Equal([1, 2], marked);
        // White is the tint that leaves a picture's own colours unchanged.
        Assert.Equal(Rgba.White, Picture(host, 2).color);
        Assert.True(Picture(host, 9).color.A < 160 && Picture(host, 9).color.R < 200, "an unreached picture is dimmed");
        Assert.Equal("First clicks", Shown(host, "gamesServiceAchievement2Name"));
        Assert.Equal("Tap 500 times", Shown(host, "gamesServiceAchievement2Opis"));
        Assert.Equal("five_zero_zero_click", Picture(host, 2).sprite);
    }

    private static Image Picture(TestHost host, int n) => host.Scene.Require($"gamesServiceAchievement{n}Picture").GetRequired<Image>();

    [Fact]
    public void The_sixteen_rows_scroll_inside_the_card_and_the_list_opens_at_its_top()
    {
        var host = Ready();
        host.Score.ShowAchi();
        host.RunSeconds(0.5f);
        var view = host.Scene.Require("gamesServiceAchievementsView");
        var viewCenter = TreeWalker.ScreenCenter(view);
        // Screen Y grows downwards, so the lower edge is the centre plus half the height.
        float Bottom(SceneObject o) => TreeWalker.ScreenCenter(o).Y + o.Size.Y / 2;
        Assert.True(Bottom(view) <= 1920 && viewCenter.Y - view.Size.Y / 2 >= 0);
        // Rows running on under the viewport's edge neither show nor take a tap there.
        var belowList = new Vector2(540, Bottom(view) + 8);
        // Eight pixels under the viewport the hit must land on the screen's own object, not on a
        // row that is clipped there.
        Assert.Equal("gamesServiceAchievements", host.Engine.Ui.HitTest(host.Scene, belowList).target?.Name);
        var last = host.Scene.Require("gamesServiceAchievement15");
        Assert.True(TreeWalker.ScreenCenter(last).Y > Bottom(view), "the last row starts below the viewport");

        // The wheel acts on the list under the pointer, and -40 is more than enough to reach the
        // end, so this also checks that scrolling stops there.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = viewCenter, Wheel = -40 });
        // The last row must rest at most 60 pixels above the viewport's lower edge and not below
        // it.
        Assert.InRange(Bottom(last), Bottom(view) - 60, Bottom(view));
        Assert.Same(last, host.Engine.Ui.HitTest(host.Scene, TreeWalker.ScreenCenter(last)).target);

        host.Score.CloseGamesService();
        host.RunSeconds(0.3f);
        host.Score.ShowAchi();
        host.RunSeconds(0.5f);
        var first = host.Scene.Require("gamesServiceAchievement0");
        // The list was left at its end before closing, so a first row within 40 pixels of the top
        // proves that reopening resets the scroll.
        Assert.InRange(TreeWalker.ScreenCenter(first).Y - first.Size.Y / 2, viewCenter.Y - view.Size.Y / 2, viewCenter.Y - view.Size.Y / 2 + 40);
    }

    [Fact]
    public void The_back_key_closes_the_games_service_and_nothing_under_it()
    {
        var host = Ready();
        // The menu is opened first so that there is something underneath which the same key press
        // could wrongly close.
        host.Score.showMenuPanel();
        host.RunSeconds(0.5f);
        host.Score.ShowLeaderBoard();
        host.RunSeconds(0.5f);
        host.Back();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("gamesServicePanel"));
        Assert.False(host.Active("greyBckBIG"));
        Assert.True(host.Active("menuPanel"));
        Assert.False(host.Active("exitPanel"));
        // The group BIGGroup takes input again, but mainGroup stays blocked because the menu is
        // still open over it.
        Assert.True(host.Score.BIGGroup.interactable);
        Assert.False(host.Score.mainGroup.interactable);
    }

    [Theory]
    [InlineData(true, "gamesServiceAchievementsClose")]
    [InlineData(false, "gamesServiceLeaderboardsClose")]
    public void The_close_button_closes_the_screen_and_the_game_takes_taps_after_the_hide(bool achievements, string close)
    {
        var host = Ready();
        if (achievements) host.Score.ShowAchi();
        else host.Score.ShowLeaderBoard();
        host.RunSeconds(0.5f);
        var before = Score.score;
        // While the screen is up a tap on the game must earn nothing; the same tap is repeated
        // after the hide to show that it does pay then.
        host.Click("tapArea");
        Assert.Equal(before, Score.score);

        host.Click(close);
        // At 0.1 seconds the hide is still running, so the panel is active and input stays
        // blocked; at 0.25 seconds both must be over.
        host.RunSeconds(0.1f);
        Assert.True(host.Active("gamesServicePanel"));
        Assert.False(host.Score.BIGGroup.interactable);
        host.RunSeconds(0.15f);
        Assert.False(host.Active("gamesServicePanel"));
        Assert.False(host.Active("greyBckBIG"));
        Assert.Equal(128f, host.Score.gamesServicePanel.LocalScale.X);
        host.Click("tapArea");
        Assert.True(Score.score > before);
    }

    /// <summary>Reports to one board and one achievement (others get fixed values that must stay apart), then a reopen of the file.</summary>
    [Theory]
    [InlineData("leaderboard_number_of_clicks", "30 45 12", 45L, "achievement_500_clicks", "40 100 20", 100.0)]
    [InlineData("leaderboard_equipment_purchased", "7", 7L, "achievement_5_gear", "25 60", 60.0)]
    [InlineData("leaderboard_improvements_purchased", "", null, "achievement_all_gear", "", 0.0)]
    [InlineData("it's a board", "3 3", 3L, "it's an achievement", "100", 100.0)]
    public void The_desktop_service_keeps_the_best_score_and_the_highest_progress_across_a_reopen(
        string board, string scores, long? best, string achievement, string progress, double kept)
    {
        var folder = Directory.CreateTempSubdirectory("vlog-games-");
        var path = Path.Combine(folder.FullName, "prefs.db");
        try
        {
            // The first store is disposed before the second opens the same path, so what is read
            // back can come from nowhere but the file.
            using (var store = new SqlitePreferences(path))
            {
                var games = new LocalGamesService(store);
                games.ReportScore(999, "other board");
                games.ReportProgress("other achievement", 100);
                // Scores "30 45 12" must leave 45. An empty string gives no reports at all, after
                // which the best score is null but the progress is 0. The names with an apostrophe
                // check that ids reach the database intact.
                foreach (var s in scores.Split(' ', StringSplitOptions.RemoveEmptyEntries)) games.ReportScore(long.Parse(s), board);
                foreach (var p in progress.Split(' ', StringSplitOptions.RemoveEmptyEntries)) games.ReportProgress(achievement, double.Parse(p));
            }
            using (var store = new SqlitePreferences(path))
            {
                var games = new LocalGamesService(store);
                Assert.Equal(best, games.BestScore(board));
                Assert.Equal(kept, games.AchievementProgress(achievement));
                Assert.Equal(999L, games.BestScore("other board"));
                Assert.Equal(100.0, games.AchievementProgress("other achievement"));
            }
        }
        finally
        {
            // Both stores are closed by now, so the database file is free to be deleted.
            folder.Delete(recursive: true);
        }
    }
}
