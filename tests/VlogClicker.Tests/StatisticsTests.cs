/*
 * Checks that the figures on the statistics and channel panels follow the counters behind them
 * while the panels are open. StatisticsOpen brings up the panels; the tests then write the static
 * counters directly, run one frame and read the texts. The last two tests cover which tab and
 * which blogger's picture are shown.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The live figures of the statistics and channel panels.</summary>
[Collection(GameCollection.Name)]
public class StatisticsTests
{
    /// <summary>
    /// Half a second passes after the click so that the panels are up before a test changes the
    /// counters.
    /// </summary>
    private static TestHost StatisticsOpen()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        return host;
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(2500000, "2.50M")]
    public void A_channel_counter_reads_plain_below_a_thousand_and_with_a_suffix_from_it(int views, string shown)
    {
        var host = StatisticsOpen();
        // Both counters get the same number to show the two styles side by side: 2500000 reads
        // 2.50M as channel views but 2500000 as clicks.
        Score.channel_views_int = views;
        Score.clickNumTextScore = views;
        host.RunFrames(1);
        Assert.Equal(shown, host.Score.channel_views_text.text);
        Assert.Equal(views.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Score.clickNumText.text);
    }

    [Fact]
    public void Every_figure_shows_its_own_counter_and_only_the_channel_ones_take_a_suffix()
    {
        var host = StatisticsOpen();
        (Score.clickNumTextScore, Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore) = (1500, 2000, 56);
        (Score.channel_views_int, Score.channel_likes_int, Score.channel_followers_int, Score.channel_comments_int, Score.channel_reposts_int) = (1000, 999, 2500000, 7, 1500);
        host.RunFrames(1);
        var s = host.Score;
        Assert.Equal(("1500", "2000", "56"), (s.clickNumText.text, s.valueOfSnaryazheniyaText.text, s.valueOfUlucheniyaText.text));
        Assert.Equal(("1.00K", "999", "2.50M", "7", "1.50K"),
            (s.channel_views_text.text, s.channel_likes_text.text, s.channel_followers_text.text, s.channel_comments_text.text, s.channel_reposts_text.text));
        // A change after the panel showed its figures is shown on the next frame.
        Score.channel_comments_int = 8;
        // Set without opening the panel again, so the texts must be refreshed by the frame and not
        // only on opening.
        Score.valueOfUlucheniyaScore = 57;
        host.RunFrames(1);
        Assert.Equal(("8", "57"), (s.channel_comments_text.text, s.valueOfUlucheniyaText.text));
    }

    // offlineBonusMinute is the doubled display base: 2 × 10 = 20; at level 3 a minute away pays 20 × 2 × 2.5 × C.
    [Theory]
    [InlineData(1, "100.00 per minute while you are away")]
    [InlineData(9, "100.00 per minute while you are away")]
    [InlineData(4, "200.00 per minute while you are away")]
    [InlineData(14, "200.00 per minute while you are away")]
    public void The_offline_figure_at_level_three_follows_the_character_kind(int character, string shown)
    {
        var host = StatisticsOpen();
        host.Score.updateGame_3 = true;
        // Every other entry is put out of play, so the 10 per second of entry 0 is the only income
        // in the figure.
        foreach (var item in host.Score.shopItems) item.bonusCounter = 0;
        host.Score.shopItems[0].bonusPerSec = 10f;
        host.Score.shopItems[0].bonusCounter = 1;
        choicePersonazh.ChoicePresonazh = character;
        host.RunFrames(1);
        // 20 × 2 × 2.5 = 100, so C is 1 for characters 1 and 9, and 2 for characters 4 and 14.
        Assert.Equal(shown, host.Score.offlineBonusText.text);
    }

    [Fact]
    public void The_achievements_tab_stays_chosen_when_the_panels_open_again()
    {
        var host = StatisticsOpen();
        host.Click("dostizheniyaLittleButton");
        // Back closes the panels and 0.7 s lets them go, so the next click is a true reopening.
        host.Back();
        host.RunSeconds(0.7f);
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        Assert.True(host.Active("panelDostizheniya"));
        Assert.False(host.Active("panelStatistic"));
        Assert.Equal(("greyImage", "activeImage"), (host.Score.statisticLittleButton.sprite, host.Score.dostizheniyaLittleButton.sprite));
    }

    [Fact]
    public void The_channel_shows_the_chosen_bloggers_picture()
    {
        var host = new TestHost().LaunchPastFirstRun();
        choicePersonazh.ChoicePresonazh = 11;
        // Changing the number alone is not enough here; this call applies the choice to the scene
        // before the panel opens.
        host.Score.whatArePersOnYourScreen();
        host.Click("statisticButton");
        Assert.True(host.Active("channel_CF"));
        // Exactly one picture may be active, so the one shown before must have been switched off.
        Assert.Single(host.Score.channelPictures, p => p.activeSelf);
    }
}
