/*
 * Plays the first-start tour through a TestHost with clicks, keys, drags and the back key, and
 * reads the outcome from the pager, the panels, the analytics, the sounds and the banner count.
 * The current page and the unfinished-tour flag are static, ScrollSnapRect._currentPage and
 * Score.firstOpen, so every test launches a host before reading them, and the shared collection
 * keeps tests from running side by side. OnPage starts a test at rest on a given page, TourAlone
 * in a game whose name is already given. A page index changes at once while the pages glide and
 * panels close over time, so how long a test runs the host decides which state it sees.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The first-start tour: paging by button, key and drag, its dots and label, and how it ends.</summary>
[Collection(GameCollection.Name)]
public class TutorialTests
{
    private static ScrollSnapRect Pager(TestHost host) => host.Scene.Require("tutorialPager").GetRequired<ScrollSnapRect>();

    private static string Label(TestHost host) => host.Scene.Require("tutorialNextText").GetRequired<Text>().text;

    /// <summary>
    /// Single throws unless exactly one of the seven dots is marked, so each use also checks that
    /// the mark left the page before.
    /// </summary>
    private static int MarkedDot(TestHost host) =>
        Enumerable.Range(0, 7).Single(i => host.Scene.Require("pageDot" + i).GetRequired<Image>().sprite == "selectedPage");

    /// <summary>
    /// Pages count from 0 and go up to 6, as one more click there would finish the tour. The clicks
    /// need no pause between them, since each changes the page index at once; the two seconds at
    /// the end let the glide come to rest.
    /// </summary>
    private static TestHost OnPage(int page)
    {
        var host = new TestHost().LaunchToTour();
        for (var i = 0; i < page; i++) host.Click("tutorialNext");
        host.RunSeconds(2f);
        return host;
    }

    [Fact]
    public void The_button_reads_next_on_pages_0_to_5_and_lets_play_on_6_where_it_finishes_the_tour()
    {
        var host = new TestHost().LaunchToTour();
        host.RunFrames(1);
        for (var page = 0; page < 7; page++)
        {
            Assert.Equal(page, ScrollSnapRect._currentPage);
            Assert.Equal(page < 6 ? "Next" : "Let's play!", Label(host));
            // Emptied before each click, so the exact comparison below also proves that one click
            // sends one report to each service and nothing more.
            host.Analytics.Sent.Clear();
            host.Click("tutorialNext");
            host.RunSeconds(1.5f);
            // The click on page 6 closes the tour and turns no page, so there is no next dot to
            // look for.
            if (page < 6) Assert.Equal(page + 1, MarkedDot(host));
            // Leaving page k reports "k+1_page_tutorial", with the same text as event, parameter and value.
            var report = page < 6 ? page + 1 + "_page_tutorial" : "7_last_page_tutorial";
            Assert.Equal(["engine:Tutorial Page", "sdk:" + report], host.Analytics.Sent);
            Assert.Equal(report, host.Analytics.Engine[^1].values[0].Value);
            Assert.Equal((report, (object)report), host.Analytics.Sdk[^1].parameters[0]);
        }
        Assert.False(Score.firstOpen);
        // One banner for the whole tour: the page turns before the last click ask for none.
        Assert.Equal(1, host.Ads.Banners);
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.Equal(128f, host.Score.firstStartTutorialPanel.LocalScale.X);
        Assert.False(host.Active("greyBackground"));
        Assert.True(host.Score.mainGroup.interactable);
        // The character panel waited under the tour.
        Assert.True(host.Active("choicePersonazhPanel"));
    }

    [Fact]
    public void A_turned_page_glides_to_its_place_and_then_rests_exactly_there()
    {
        var host = OnPage(2);
        var pager = Pager(host);
        var (from, to) = (pager.PagePositions[2].X, pager.PagePositions[3].X);
        host.Click("tutorialNext");
        host.RunSeconds(0.1f);
        Assert.True(pager.Snapping);
        var x = pager.ContainerPosition.X;
        // Strictly between the two places, so a page that jumps or has not started fails. Min and
        // Max keep the check independent of the direction in which positions grow.
        Assert.True(x < Math.Max(from, to) && x > Math.Min(from, to), $"between pages 2 and 3 after 0.1 s, at {x}");
        host.RunSeconds(2f);
        // Exact equality: the glide has to end by setting the position, and not merely come close
        // to it.
        Assert.Equal(pager.PagePositions[3], pager.ContainerPosition);
        Assert.False(pager.Snapping);
    }

    [Fact]
    public void Finishing_frees_the_screen_at_once_and_hides_the_tour_after_its_close()
    {
        var host = OnPage(6);
        host.Click("tutorialNext");
        Assert.True(host.Score.mainGroup.interactable);
        Assert.False(host.Active("greyBackground"));
        // The two waits bracket the closing: the panel is still there after 0.15 s and gone by
        // 0.25 s.
        host.RunSeconds(0.15f);
        Assert.True(host.Active("firstStartTutorialPanel"));
        host.RunSeconds(0.1f);
        Assert.False(host.Active("firstStartTutorialPanel"));
    }

    [Fact]
    public void The_Right_arrow_and_Enter_turn_the_page_like_the_button()
    {
        var host = new TestHost().LaunchToTour();
        host.Press(Keys.Right);
        Assert.Equal(1, ScrollSnapRect._currentPage);
        host.Enter();
        Assert.Equal(2, ScrollSnapRect._currentPage);
        // Keys the exit question is open over reach no page.
        host.Score.OpenExitPanel();
        // The page must stay at 2, which shows that the open question takes the key before the
        // pager does.
        host.Press(Keys.Right);
        Assert.Equal(2, ScrollSnapRect._currentPage);
    }

    // A page is 920 units wide: a fast swipe is under 0.3 s and moves the pages more than 100 and less than 920.
    [Theory]
    [InlineData(0, -600f, 0.8f, 1, "a slow drag past half a page snaps to the next")]
    [InlineData(0, -200f, 0.1f, 1, "a fast forward swipe turns the page")]
    [InlineData(3, 600f, 0.8f, 2, "a slow drag back snaps to the page before")]
    [InlineData(3, 300f, 0.8f, 3, "a slow short drag back snaps back to its page")]
    [InlineData(3, 460f, 0.8f, 2, "half way between pages 2 and 3 the lower wins")]
    [InlineData(2, -460f, 0.8f, 2, "half way between pages 2 and 3 the lower wins, from below too")]
    [InlineData(2, -1000f, 0.2f, 3, "a quick drag longer than a page is no swipe: it snaps")]
    public void A_drag_snaps_to_the_nearest_page_and_a_fast_swipe_turns_one(int from, float dx, float seconds, int page, string why)
    {
        var host = OnPage(from);
        // From a whole point of the pager, so the half-way rows land exactly half way.
        host.Drag(new Vector2(540, 960), new Vector2(dx, 0), seconds);
        // Checked before any time is run, so the page is settled on release. Half a page is 460
        // units: a slow 600 passes it and snaps on, while the quick 200 would snap back and turns
        // the page only because it is a swipe.
        Assert.True(page == ScrollSnapRect._currentPage, why);
        host.RunSeconds(2f);
        var pager = Pager(host);
        Assert.Equal(pager.PagePositions[page], pager.ContainerPosition);
        Assert.Equal(page, MarkedDot(host));
    }

    [Fact]
    public void A_fast_backward_swipe_turns_no_page_and_starts_no_snap()
    {
        var host = OnPage(3);
        host.Analytics.Sent.Clear();
        host.Drag("tutorialPager", new Vector2(200, 0), 0.1f);
        var pager = Pager(host);
        Assert.Equal(3, ScrollSnapRect._currentPage);
        // Neither a turn nor a snap follows, so no report may be sent either, which the last
        // assertion checks.
        Assert.False(pager.Snapping);
        host.RunSeconds(2f);
        // The pages rest where the swipe and its glide left them.
        Assert.DoesNotContain(pager.ContainerPosition, pager.PagePositions);
        Assert.Empty(host.Analytics.Sent);
    }

    [Fact]
    public void A_fast_forward_swipe_on_the_last_page_finishes_the_tour_like_the_button()
    {
        var host = OnPage(6);
        host.Drag("tutorialPager", new Vector2(-400, 0), 0.12f);
        Assert.False(Score.firstOpen);
        Assert.Equal(1, host.Ads.Banners);
        Assert.Equal("sdk:7_last_page_tutorial", host.Analytics.Sent[^1]);
        host.RunSeconds(0.3f);
        Assert.False(host.Active("firstStartTutorialPanel"));
    }

    /// <summary>A started game whose tour was never finished: the tour alone, the name already given.</summary>
    private static TestHost TourAlone()
    {
        // The flag is set after a finished first run, saved, and the same host launched again, so
        // the game comes up from a save with a name but an unfinished tour.
        var host = new TestHost().LaunchPastFirstRun();
        Score.firstOpen = true;
        host.Score.SaveKrasave();
        host.Launch();
        Assert.False(host.Active("choicePersonazhPanel"));
        // Drops the sounds of the launches, so that a test can tell whether the back key made one.
        host.Audio.Played.Clear();
        return host;
    }

    [Fact]
    public void With_the_tour_alone_the_back_key_does_nothing_before_the_last_page_and_finishes_it_there()
    {
        var host = TourAlone();
        // The host has been launched before, so banners are compared with this count and not with
        // a fixed number.
        var banners = host.Ads.Banners;
        host.Back();
        host.RunSeconds(0.5f);
        Assert.True(host.Active("firstStartTutorialPanel"));
        // No sound either: before the last page the key is ignored, not merely answered without a
        // turn.
        Assert.Empty(host.Audio.Played);

        // Six clicks lead from page 0 to page 6, where the back key finishes the tour.
        for (var i = 0; i < 6; i++) host.Click("tutorialNext");
        host.Analytics.Sent.Clear();
        host.Audio.Played.Clear();
        host.Back();
        Assert.Equal(["Resources/Music/click_btn.mp3"], host.Audio.Played);
        Assert.Equal(["engine:Tutorial Page", "sdk:7_last_page_tutorial"], host.Analytics.Sent);
        Assert.Equal("7_last_page_tutorial", host.Analytics.Engine[^1].values[0].Value);
        Assert.Equal(("7_last_page_tutorial", (object)"7_last_page_tutorial"), host.Analytics.Sdk[^1].parameters[0]);
        Assert.False(Score.firstOpen);
        Assert.False(host.Active("greyBackground"));
        // The back key asks for no banner, and frees the screen only with the hide.
        Assert.Equal(banners, host.Ads.Banners);
        // Here the order differs from the button's: the grey background goes at once, but the main
        // group stays blocked until the panel is hidden.
        Assert.False(host.Score.mainGroup.interactable);
        host.RunSeconds(0.25f);
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.True(host.Score.mainGroup.interactable);
    }

    [Fact]
    public void On_a_first_run_the_back_key_asks_the_character_panel_for_a_name_and_then_closes_the_message()
    {
        var host = new TestHost().LaunchToTour();
        // The character panel is open under the tour on a first run, and the key is answered
        // there: with no name given it shows the message, and the tour stays open.
        host.Back();
        Assert.True(host.Active("cantWithoutNamePanel"));
        Assert.Contains("INFO Поле имя нельзя оставлять пустым", host.Log.Lines);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.True(host.Active("choicePersonazhPanel"));
        // The second press closes only the message. The character panel takes input again, and
        // firstOpen stays true because the tour is still not finished.
        host.Back();
        host.RunSeconds(0.25f);
        Assert.False(host.Active("cantWithoutNamePanel"));
        Assert.True(host.Active("choicePersonazhPanel"));
        Assert.True(host.Score.mainGroupChoicePers.interactable);
        Assert.True(Score.firstOpen);
    }
}
