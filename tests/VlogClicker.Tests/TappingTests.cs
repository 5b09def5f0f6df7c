/*
 * Covers what one tap does: the score it adds, the floating text, the sound, the leaderboard
 * report and the achievements tied to tap counts. Each test launches a fresh host past the first
 * run, then overwrites the static or instance state it depends on, so those assignments must come
 * after the launch and before the tap. Some tests tap through the scene with Click, others call
 * OnClick directly when only the handler's effect matters. Score's statics are shared by the whole
 * process, which is why the class belongs to the game collection.
 */
using System.Numerics;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public class TappingTests
{
    [Theory]
    [InlineData(1f, 0, 1, 2f, "+2.00")]
    [InlineData(600f, 2, 4, 4800f, "+4.80K")]
    [InlineData(3f, 5, 14, 42f, "+42.00")]
    public void A_tap_adds_the_tap_value_and_shows_it_floating(float tapBase, int prestige, int character, float added, string shown)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.scoreIncrease = tapBase;
        // At most one prestige flag is on; prestige 0 leaves both off.
        host.Score.updateGame_2 = prestige == 2;
        host.Score.updateGame_5 = prestige == 5;
        choicePersonazh.ChoicePresonazh = character;
        // Taken as a difference, so the expected gain does not depend on the balance the launch
        // left.
        var before = Score.score;
        host.Click("tapArea");
        Assert.Equal(before + added, Score.score);
        Assert.Equal(shown, host.Score.clickTextPool[0]!.label.text);
        Assert.True(host.Score.clickTextPool[0]!.move);
        Assert.Equal(1, Score.clickNumTextScore);
        Assert.Equal(("leaderboard_number_of_clicks", 1L), host.Games.Scores[^1]);
        Assert.Contains("Resources/Music/click_1.mp3", host.Audio.Played);
    }

    // Chance at both ends of each range: x from -2 to 2, y from -2 to 0, scale 0.3 to 0.75, rising 1 or 2 a second.
    [Theory]
    [InlineData(true, 2f, 0f, 0.75f, 2f)]
    [InlineData(false, -2f, -2f, 0.3f, 1f)]
    public void A_floating_text_starts_where_chance_puts_it_and_rises(bool highest, float x, float y, float scale, float rise)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // The integer range excludes its upper end, so the highest draw is max - 1, while the
        // float draw can return max itself.
        host.Random.Int = (min, max) => highest ? max - 1 : min;
        host.Random.Float = (min, max) => highest ? max : min;
        host.Click("tapArea");
        var text = host.Score.clickTextPool[0]!;
        Assert.Equal(new Vector2(0, rise), text.randomVector);
        Assert.Equal(x, text.gameObject.LocalPosition.X);
        Assert.InRange(text.gameObject.LocalPosition.Y, y, y + 0.05f);  // one frame of rising already
        Assert.Equal((scale, scale), (text.gameObject.LocalScale.X, text.gameObject.LocalScale.Y));
        // Measured from here, because the click has already moved the text a little.
        var start = text.gameObject.LocalPosition;
        host.RunSeconds(0.5f);
        // Half a second at the given rise should cover half of it, within a tenth: a rise of 2
        // allows 0.9 to 1.1.
        Assert.InRange(text.gameObject.LocalPosition.Y - start.Y, rise * 0.45f, rise * 0.55f);
        host.RunSeconds(1f);
        // After about a second and a half the text has stopped, and its slot is idle.
        Assert.False(text.move);
    }

    [Fact]
    public void The_thirty_first_tap_reuses_the_first_slot()
    {
        var host = new TestHost().LaunchPastFirstRun();
        for (var i = 0; i < 30; i++) host.Score.OnClick();
        // The index is back at 0 after thirty taps, so the next text goes into slot 0.
        Assert.Equal(0, host.Score.clickNum);
        // Changing the tap value makes the new text distinct: 500 gives +1.00K where the earlier
        // taps wrote +2.00, so a stale label would be noticed.
        Score.scoreIncrease = 500;
        host.Score.OnClick();
        Assert.Equal("+1.00K", host.Score.clickTextPool[0]!.label.text);
        Assert.Equal(1, host.Score.clickNum);
    }

    [Fact]
    public void The_five_hundredth_tap_announces_its_achievement_once()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Two short of the mark, so the first tap reaches 499 and must stay quiet, and the second
        // reaches 500.
        Score.clickNumTextScore = 498;
        host.Score.OnClick();
        Assert.Equal(0, host.Score.red_circle_kolvo);
        host.Score.OnClick();
        Assert.Equal(1, host.Score.red_circle_kolvo);
        Assert.Equal("500 taps!", host.Score.doneAchiev.text);
        Assert.Equal("five_zero_zero_click", host.Score.pushUpImage.sprite);
        // Single also proves that no other achievement was reported along the way.
        Assert.Equal(("achievement_500_clicks", 100.0), host.Games.Progress.Single());
        Assert.Contains(host.Analytics.Sdk, e => e.name == "achievement" && (string)e.parameters[0].value == "500_click");
        Assert.Contains(host.Analytics.Engine, e => e.name == "Achieve Done" && (string)e.values[0].Value == "500_click");
        Assert.Contains("Resources/Music/achievement.mp3", host.Audio.Played);
        // Tap 501 is past the mark, so the counter stays at 1.
        host.Score.OnClick();
        Assert.Equal(1, host.Score.red_circle_kolvo);

        // The badge is checked only after a frame has run, whereas the counter changed within the
        // tap itself.
        host.RunFrames(1);
        Assert.True(host.Active("redCircleDostMain"));
        Assert.Equal("1", host.Score.redCircleDostMain_text.text);
        var pushUp = host.Scene.Require("pushUp").GetRequired<Platform.Animator>();
        Assert.True(pushUp.GetBool("openPushUp"));
        host.RunSeconds(1.5f);
        // The notice closes by itself within the time run here.
        Assert.False(pushUp.GetBool("openPushUp"));
    }

    // The count before the tap; only the tap that reaches one of the six counts announces it.
    [Theory]
    [InlineData(499, "500_click", "achievement_500_clicks")]
    [InlineData(1499, "1500_click", "achievement_1500_clicks")]
    [InlineData(4999, "5_k_click", "achievement_5k_clicks")]
    [InlineData(19999, "20_k_click", "achievement_20k_clicks")]
    [InlineData(49999, "50_k_click", "achievement_50k_clicks")]
    [InlineData(99999, "100_k_click", "achievement_100k_clicks")]
    [InlineData(500, null, null)]
    [InlineData(1498, null, null)]
    [InlineData(100000, null, null)]
    public void Each_tap_count_is_announced_by_the_tap_that_reaches_it(int before, string? notice, string? identifier)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Starting just below, on or past a mark reaches the edge with one tap: 499 becomes 500
        // and announces, 500 becomes 501 and does not.
        Score.clickNumTextScore = before;
        host.Click("tapArea");
        var notices = host.Analytics.Sdk.Where(e => e.name == "achievement").Select(e => (string)e.parameters[0].value);
        // Comparing the whole sequence fails on a missing notice, a wrong one or an extra one; a
        // null row expects none.
        Assert.Equal(notice == null ? [] : [notice], notices);
        Assert.Equal(identifier == null ? [] : [(identifier, 100.0)], host.Games.Progress);
        Assert.Equal(before + 1, Score.clickNumTextScore);
    }

    [Fact]
    public void With_music_off_a_tap_and_a_notice_are_silent()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.musicIsOn = false;
        // The tap is then the 500th, so a notice is due along with the click sound.
        Score.clickNumTextScore = 499;
        host.Click("tapArea");
        // Confirms that the notice did happen; without this, the silence below could pass for want
        // of any notice.
        Assert.Equal(1, host.Score.red_circle_kolvo);
        Assert.DoesNotContain("Resources/Music/click_1.mp3", host.Audio.Played);
        Assert.DoesNotContain("Resources/Music/achievement.mp3", host.Audio.Played);
    }
}
