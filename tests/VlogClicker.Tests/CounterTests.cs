/*
 * Sets a counter of Score at or just under int.MaxValue, takes real game steps that raise it, and
 * checks that it stops at 2147483647. The first test follows the value from the field through its
 * label to the saved JSON, finding each by name through reflection; the second looks at what the
 * leaderboard is sent. A new counter needs a row, and a new kind of step needs its own case,
 * because an unknown step name falls into the default branch.
 */
using System.Reflection;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A counter of the record that reaches the largest int stays there; it never wraps to a negative count.</summary>
[Collection(GameCollection.Name)]
public class CounterTests
{
    /// <summary>
    /// Both Static and Instance are needed because some counters, such as clickNumTextScore, are
    /// static. SetValue and GetValue ignore the object passed for those.
    /// </summary>
    private const BindingFlags AnyField = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance;

    // The last purchase of the shop at prestige level 5 brings its channel figures six times over (views 218,843 × 6).
    [Theory]
    [InlineData(nameof(Score.clickNumTextScore), "tap", nameof(Score.clickNumText), "2147483647")]
    [InlineData(nameof(Score.valueOfSnaryazheniyaScore), "buy gear", nameof(Score.valueOfSnaryazheniyaText), "2147483647")]
    [InlineData(nameof(Score.valueOfUlucheniyaScore), "buy upgrade", nameof(Score.valueOfUlucheniyaText), "2147483647")]
    [InlineData(nameof(Score.channel_views_int), "buy upgrade", nameof(Score.channel_views_text), "2.15B")]
    [InlineData(nameof(Score.channel_likes_int), "buy upgrade", nameof(Score.channel_likes_text), "2.15B")]
    [InlineData(nameof(Score.channel_followers_int), "buy upgrade", nameof(Score.channel_followers_text), "2.15B")]
    [InlineData(nameof(Score.channel_comments_int), "buy upgrade", nameof(Score.channel_comments_text), "2.15B")]
    [InlineData(nameof(Score.channel_reposts_int), "buy upgrade", nameof(Score.channel_reposts_text), "2.15B")]
    [InlineData(nameof(Score.red_circle_kolvo), "notice", nameof(Score.redCircleDostMain_text), "2147483647")]
    [InlineData(nameof(Score.reklamaDopCoinsInt), "collect bonus", null, null)]
    [InlineData(nameof(Score.reklamaUdvoitInt), "double away bonus", null, null)]
    public void A_counter_one_short_of_the_largest_int_stays_there_after_two_more(string counter, string step, string? label, string? shown)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        s.updateGame_5 = true;
        var field = typeof(Score).GetField(counter, AnyField)!;
        // A counter that rises by one reaches the limit on the first pass and must hold on the
        // second. One that rises by more, such as the views, has to be cut off on the first.
        field.SetValue(s, int.MaxValue - 1);

        for (var i = 0; i < 2; i++)
        {
            // Refilled on each pass so that no purchase fails for want of money; 1e38 is still
            // under the largest float, about 3.4e38.
            Score.score = 1e38f;
            switch (step)
            {
                case "tap": s.OnClick(); break;
                case "buy gear": s.BuyBttn(0); break;
                case "buy upgrade": s.BuyBttn(49); break;
                case "notice": s.ShowAchievementNotice(Achievements.All[2]); break;
                case "collect bonus":
                    s.showBonusAds();
                    s.getBonusAds();
                    break;
                default:
                    s.TempOfflineBonus = 10f;
                    s.showMeYourUdvoit();
                    s.getBonusRETURN_DOUBLE();
                    break;
            }
        }
        host.RunFrames(1);

        Assert.Equal(int.MaxValue, field.GetValue(s));
        // Two rows have no label to read. The "2.15B" of the channel rows is 2,147,483,647
        // shortened to two decimals.
        if (label != null) Assert.Equal(shown, ((Text)typeof(Score).GetField(label)!.GetValue(s)!).text);
        s.SaveKrasave();
        // Save names its fields as Score does, so the one name finds the counter in both.
        Assert.Equal(int.MaxValue, typeof(Save).GetField(counter)!.GetValue(Save.FromJson(host.Prefs.Values["SV"])));
    }

    [Theory]
    [InlineData("tap", "leaderboard_number_of_clicks")]
    [InlineData("buy gear", "leaderboard_improvements_purchased")]
    [InlineData("buy upgrade", "leaderboard_equipment_purchased")]
    public void A_leaderboard_is_told_the_largest_int_rather_than_a_wrapped_count(string step, string board)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        (Score.clickNumTextScore, Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore) = (int.MaxValue, int.MaxValue, int.MaxValue);
        Score.score = 1e38f;
        if (step == "tap") s.OnClick();
        else s.BuyBttn(step == "buy gear" ? 0 : 49);
        // The board takes a long, so a wrapped count would arrive as -2147483648.
        Assert.Equal((board, (long)int.MaxValue), host.Games.Scores[^1]);
    }
}
