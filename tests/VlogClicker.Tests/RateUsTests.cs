/*
 * Drives the rate-us panel through a TestHost: WithPanel opens it, clicks or hovers act on the
 * stars, and simulated seconds carry it through its animations and its one-second wait after a
 * rating. Results are read from the scene, the static Score fields and the host's recorded
 * analytics, opened addresses and review calls. Low ratings are followed to a mail, high ones to
 * the review flow or the store page. Other tests relaunch the same host to count starts, or close
 * the panel early to see that a waiting rating is dropped. The run times are chosen to fall just
 * before or after these steps, so a changed delay in the game means changing them too.
 */
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.ServicesMain;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The rate-us panel: stars, the mail of a low rating, the review (or store page) of a high one, and when it opens by itself.</summary>
[Collection(GameCollection.Name)]
public class RateUsTests
{
    /// <summary>
    /// Opens the panel over the play screen by a direct call, or over the menu by clicking the
    /// menu's own button, which blocks different layers and reports the opening to analytics. Pass
    /// fresh to use a host with its own services; otherwise a new one is made. The half seconds let
    /// one panel settle before the next step.
    /// </summary>
    private static TestHost WithPanel(bool overMenu = false, TestHost? fresh = null)
    {
        var host = (fresh ?? new TestHost()).LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        if (overMenu)
        {
            host.Score.showMenuPanel();
            host.RunSeconds(0.5f);
            host.Click("menu_rate_us");
        }
        else
        {
            host.Score.OpenRateUsPanel();
        }
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Sprite names in the order of rateUs.StarNames, so index 0 belongs to the one-star button and
    /// index 4 to the five-star one.
    /// </summary>
    private static string[] Stars(TestHost host) => [.. rateUs.StarNames.Select(n => host.Scene.Require(n).GetRequired<Image>().sprite!)];

    /// <summary>
    /// The animator flag is the star's name with "Play" added, and star counts from 0: index 1 asks
    /// twoStar for "twoStarPlay".
    /// </summary>
    private static bool Playing(TestHost host, int star) => host.Scene.Require(rateUs.StarNames[star]).GetRequired<Animator>().GetBool(rateUs.StarNames[star] + "Play");

    /// <summary>
    /// Pauses first, as a close does, then launches on the same host, so the new start reads what
    /// the last one stored.
    /// </summary>
    private static void Relaunch(TestHost host)
    {
        host.Pause();
        host.Launch();
    }

    /// <summary>
    /// Runs one frame with the pointer moved but not held, so it hovers without rating. A null name
    /// points at a spot away from the stars.
    /// </summary>
    private static void PointAt(TestHost host, string? name) =>
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = name == null ? new(540, 1700) : TreeWalker.ScreenCenter(host.Scene.Require(name)) });

    [Fact]
    public void The_star_under_the_pointer_lights_with_those_before_it_and_nothing_lights_under_a_card_over_the_panel()
    {
        var host = WithPanel();
        PointAt(host, "threeStar");
        // The lit stars all take the sprite of the star pointed at, so the first shows
        // threeStarActive rather than oneStarActive.
        Assert.Equal(["threeStarActive", "threeStarActive", "threeStarActive", "fourStarDark", "fiveStarDark"], Stars(host));
        PointAt(host, "oneStar");
        Assert.Equal(["oneStarActive", "twoStarDark", "threeStarDark", "fourStarDark", "fiveStarDark"], Stars(host));
        PointAt(host, null);
        Assert.Equal(["oneStarDark", "twoStarDark", "threeStarDark", "fourStarDark", "fiveStarDark"], Stars(host));

        // The welcome back opened over the card: its stars are out of reach, and stay dark.
        host.Pause();
        // The clock moves between pause and resume, so the game sees thirty minutes away and opens
        // the welcome back.
        host.Clock.Advance(TimeSpan.FromMinutes(30));
        host.Resume();
        host.RunSeconds(0.6f);
        PointAt(host, "fiveStar");
        Assert.Equal("fiveStarDark", Stars(host)[4]);
    }

    [Theory]
    [InlineData("twoStar", "Thank you!\nTell us what to make better!")]
    [InlineData("threeStar", "Thank you!\nTell us what to make better!")]
    [InlineData("fiveStar", "Thank you!")]
    public void A_rating_thanks_the_player_on_the_card_and_the_card_asks_again_next_time(string star, string thanks)
    {
        var host = WithPanel();
        var line = host.Scene.Require("rateUsText").GetRequired<Text>();
        Assert.Equal("Enjoying the game? Rate it!", line.text);
        host.Click(star);
        Assert.Equal(thanks, line.text);
        // The store page of a high rating leaves the card open; the player closes it.
        host.RunSeconds(1.5f);
        if (host.Active("rateUsPan")) host.Back();
        host.RunSeconds(0.5f);
        Assert.False(host.Active("rateUsPan"));
        host.Score.OpenRateUsPanel();
        host.RunSeconds(0.5f);
        // The same text component is read again, so reopening must have put the question back in
        // place of the thanks.
        Assert.Equal("Enjoying the game? Rate it!", line.text);
        // A rating stops the stars from being chosen again; hovering after a reopening shows that
        // they respond once more.
        PointAt(host, "twoStar");
        Assert.Equal(["twoStarActive", "twoStarActive", "threeStarDark", "fourStarDark", "fiveStarDark"], Stars(host));
    }

    [Fact]
    public void Two_stars_light_two_then_a_second_later_the_mail_opens_and_the_panel_closes_for_good()
    {
        var host = WithPanel();
        host.Click("twoStar");
        Assert.Equal(["twoStarActive", "twoStarActive", "threeStarDark", "fourStarDark", "fiveStarDark"], Stars(host));
        Assert.True(Playing(host, 0) && Playing(host, 1) && !Playing(host, 2));
        Assert.True(Score.rateUsWas && Score.playerTouchRateUs);
        // Reads the last event of each analytics log, so an event sent after the rating would
        // break these two lines.
        Assert.Equal(("Rate Us Buttons", (object)"2_Star"), (host.Analytics.Engine[^1].name, host.Analytics.Engine[^1].values[0].Value));
        Assert.Equal(("rate_panel", (object)"2_Star"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));

        // The steps add up from the click: at 0.55 s the stars have stopped playing and nothing is
        // opened, at 1.05 s the mail is out and the screen is free, and at 1.3 s the panel is
        // gone.
        host.RunSeconds(0.55f);
        Assert.False(Playing(host, 0) || Playing(host, 1));
        Assert.Empty(host.Urls.Opened);
        host.RunSeconds(0.5f);
        Assert.StartsWith("mailto:support@tavlora.games?subject=%D0%9E%D1%82%D0%B7%D1%8B%D0%B2%202%20%D0%B7%D0%B2%D0%B5%D0%B7%D0%B4%D1%8B&Body=", Assert.Single(host.Urls.Opened));
        Assert.True(host.Score.BIGGroup.interactable);
        Assert.False(host.Active("greyBckBIG"));
        host.RunSeconds(0.25f);
        Assert.False(host.Active("rateUsPan"));
        Assert.Equal(128f, host.Score.rateUsPan.LocalScale.X);
        Assert.Equal(["oneStarDark", "twoStarDark", "threeStarDark", "fourStarDark", "fiveStarDark"], Stars(host));

        host.Score.SaveKrasave();
        // An unrated game shows the panel by the fourth relaunch, so its absence after six shows
        // that the rating was saved.
        for (var i = 0; i < 6; i++) Relaunch(host);
        Assert.False(host.Active("rateUsPan"));
    }

    [Theory]
    [InlineData(1, "%D0%9E%D1%82%D0%B7%D1%8B%D0%B2%201%20%D0%B7%D0%B2%D0%B5%D0%B7%D0%B4%D0%B0")]
    [InlineData(3, "%D0%9E%D1%82%D0%B7%D1%8B%D0%B2%203%20%D0%B7%D0%B2%D0%B5%D0%B7%D0%B4%D1%8B")]
    public void One_or_three_stars_mail_with_their_own_subject(int stars, string subject)
    {
        var host = WithPanel();
        // The names count from 0, so three stars click index 2.
        host.Click(rateUs.StarNames[stars - 1]);
        host.RunSeconds(1.1f);
        Assert.StartsWith("mailto:support@tavlora.games?subject=" + subject + "&Body=", Assert.Single(host.Urls.Opened));
        // A low rating goes to the mail alone and must not touch the review flow.
        Assert.Empty(host.Review.Calls);
    }

    [Fact]
    public void Five_stars_on_the_desktop_find_no_review_and_open_the_store_page_with_the_panel_left_open()
    {
        // The desktop's own stand-in, as the game ships it.
        var host = WithPanel(fresh: new TestHost { WithServices = s => s with { Review = new UnavailableReviewFlow() } });
        host.Click("fiveStar");
        Assert.Equal(Enumerable.Repeat("fiveStarActive", 5), Stars(host));
        // Stops at 0.9 s, with nothing opened yet; the next 0.2 s crosses the one-second mark.
        host.RunSeconds(0.9f);
        Assert.Empty(host.Urls.Opened);
        host.RunSeconds(0.2f);
        Assert.Equal(["https://tavlora.games/vlogclicker"], host.Urls.Opened);
        host.RunSeconds(1f);
        Assert.True(host.Active("rateUsPan"));
        // The panel is still open, so the screen behind it has to stay blocked.
        Assert.False(host.Score.BIGGroup.interactable);
    }

    [Fact]
    public void A_failed_launch_also_opens_the_store_page_and_a_working_review_closes_the_panel_when_it_completes()
    {
        var host = WithPanel();
        // Lets the request through so that the failure comes from the launch, the second of the
        // two recorded calls.
        host.Review.RequestError = null;
        host.Review.LaunchError = "cancelled";
        host.Click("fourStar");
        host.RunSeconds(1.2f);
        Assert.Equal(["request", "launch info"], host.Review.Calls);
        Assert.Equal(["https://tavlora.games/vlogclicker"], host.Urls.Opened);
        Assert.True(host.Active("rateUsPan"));

        host = WithPanel();
        host.Review.RequestError = null;
        // Holds the launch unfinished until Succeed is called. The panel is still open after two
        // seconds, which shows that completion closes it and not the timer.
        host.Review.LaunchWaits = true;
        host.Click("fiveStar");
        host.RunSeconds(2f);
        Assert.True(host.Active("rateUsPan"));
        host.Review.Launching!.Succeed();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("rateUsPan"));
        Assert.Empty(host.Urls.Opened);
    }

    [Fact]
    public void From_the_menu_it_blocks_only_the_menu_and_its_close_button_frees_the_menu_and_restarts_the_count()
    {
        var host = WithPanel(overMenu: true);
        Assert.Contains(host.Analytics.Sdk, e => e.name == "rate_panel" && (string)e.parameters[0].value == "open_btn");
        Assert.Contains(host.Analytics.Engine, e => e.name == "Rate Us Buttons" && (string)e.values[0].Value == "Open_Rate_Us_BUTTON");
        // Over the menu the panel blocks the menu's group and uses the menu's grey layer, leaving
        // the big layer off.
        Assert.False(host.Score.menuGroup.interactable);
        Assert.True(host.Active("greyBackgroundMenu"));
        Assert.False(host.Active("greyBckBIG"));
        // A count other than zero, so that the reset by the close button can be seen.
        Score.rateUsEnter = 3;

        host.Click("rateUsCardClose");
        // The menu is free right after the click, while the panel itself is only checked as gone
        // once its closing has run.
        Assert.True(host.Score.menuGroup.interactable);
        Assert.False(host.Active("greyBackgroundMenu"));
        Assert.Equal((0, false), (Score.rateUsEnter, Score.rateUsWas));
        Assert.Equal(("rate_panel", (object)"close"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));
        host.RunSeconds(0.25f);
        Assert.False(host.Active("rateUsPan"));
        Assert.True(host.Active("menuPanel"));
    }

    [Fact]
    public void Closed_without_a_rating_it_opens_by_itself_again_at_the_fifth_following_start()
    {
        var host = new TestHost().LaunchPastFirstRun();
        for (var i = 0; i < 4; i++) Relaunch(host);
        Assert.True(host.Active("rateUsPan"));
        host.RunSeconds(0.5f);
        host.Click("rateUsCardClose");
        host.RunSeconds(0.3f);
        // Stores the count that the close has just set to 0, so the relaunches below count from
        // there.
        host.Score.SaveKrasave();
        for (var i = 0; i < 4; i++)
        {
            Relaunch(host);
            Assert.False(host.Active("rateUsPan"));
        }
        // Four relaunches brought the count to 4 without a panel; this one makes it 5 and opens
        // it.
        Relaunch(host);
        Assert.Equal(5, Score.rateUsEnter);
        Assert.True(host.Active("rateUsPan"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_back_keys_close_restarts_the_count_and_frees_what_rate_us_blocked(bool overMenu, bool overReturn)
    {
        var host = WithPanel(overMenu);
        if (overReturn) host.Score.returnBonusPanel.SetActive(true);
        // Both values differ from what the close must leave, so a close that skipped the reset
        // would fail below.
        Score.rateUsWas = true;
        Score.rateUsEnter = 7;
        host.Score.closeRateUsPanel();
        Assert.Equal((0, false), (Score.rateUsEnter, Score.rateUsWas));
        host.RunSeconds(0.3f);
        Assert.False(host.Active("rateUsPan"));
        // Over the away panel its big grey layer stays; alone, rate-us takes its layer with it.
        Assert.Equal(overReturn, host.Active("greyBckBIG"));
        // The away panel still needs the screen blocked, so the group is freed only when rate-us
        // was not over it.
        Assert.Equal(!overReturn, host.Score.BIGGroup.interactable);
        if (overMenu) Assert.True(host.Score.menuGroup.interactable && !host.Active("greyBackgroundMenu"));
    }

    [Fact]
    public void Quick_presses_on_the_stars_rate_once_and_write_one_mail()
    {
        var host = WithPanel();
        host.Click("twoStar");
        host.Click("twoStar");
        host.RunSeconds(0.5f);
        // Another star, pressed while the first rating is still waiting. The mail must keep the
        // subject of two stars, since the first press counts.
        host.Click("oneStar");
        host.RunSeconds(1.5f);
        Assert.StartsWith("mailto:support@tavlora.games?subject=%D0%9E%D1%82%D0%B7%D1%8B%D0%B2%202%20", Assert.Single(host.Urls.Opened));
        // The pattern takes both values under the same event name, so a second rating from either
        // star would make two matches.
        Assert.Single(host.Analytics.Engine, e => e.name == "Rate Us Buttons" && e.values[0].Value is "2_Star" or "1_Star");
    }

    /// <summary>Rated, then the card closed by the back key before the second is up; then the exit question, or the panel opened again.</summary>
    [Theory]
    [InlineData("twoStar", "exit question")]
    [InlineData("twoStar", "opened again")]
    [InlineData("fiveStar", "exit question")]
    [InlineData("fiveStar", "opened again")]
    public void A_rating_whose_panel_has_closed_does_nothing_when_its_second_is_up(string star, string then)
    {
        var host = WithPanel();
        host.Click(star);
        host.Back();
        // Long enough for the panel to close, but short of the second, so the rating is still
        // pending when the next panel opens.
        host.RunSeconds(0.3f);
        Assert.False(host.Active("rateUsPan"));
        if (then == "exit question") host.Back();
        else host.Score.RateUsButton();
        host.RunSeconds(1.5f);

        Assert.Empty(host.Urls.Opened);
        Assert.True(host.Active(then == "exit question" ? "exitPanel" : "rateUsPan"));
        // A finished rating frees the screen and removes the grey layer, as the two-star test
        // shows. Here both belong to the panel opened since, so the old rating must leave them
        // alone.
        Assert.False(host.Score.BIGGroup.interactable);
        Assert.True(host.Active("greyBckBIG"));
    }
}
