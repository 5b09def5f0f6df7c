/*
 * Follows an achievement from its count being reached, through the notice and the badges, to a
 * claim that pays once. Tests reach the page by real clicks, or set the counters directly and call
 * the claim handlers. Progress lives partly in static members of Score and partly on the scene's
 * own Score object, so a test sets both as it needs. Labels and button states are refreshed by
 * running frames, which is why a frame usually separates a change from its check. Restart tests
 * pause and launch the same host again to see what the scene rebuilds.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Reaching, announcing and claiming achievements on the statistics panel's achievements page.</summary>
[Collection(GameCollection.Name)]
public class AchievementTests
{
    /// <summary>
    /// Opens the page after one real tap, so the count ends at taps + 1: 499 arrives as 500 and
    /// triggers that achievement, while 0 arrives as 1. The half second lets the statistics panel
    /// open before the button on it is clicked.
    /// </summary>
    private static TestHost OnAchievementsPage(int taps)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.clickNumTextScore = taps;
        host.Click("tapArea");
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        host.Click("dostizheniyaLittleButton");
        host.RunFrames(1);
        return host;
    }

    [Fact]
    public void The_500th_tap_is_announced_and_its_reward_is_paid_once()
    {
        var host = OnAchievementsPage(499);
        Assert.Equal("500 taps!", host.Score.doneAchiev.text);
        Assert.Equal("1", host.Score.redCircleDostLittle_text.text);
        Assert.Equal("Done!", host.Score.AchievementText[2].text);
        Assert.Equal("Reward: 5.00K", host.Score.AchievementCost[2].text);
        // Read after the opening tap, so that whatever the tap earned is not mistaken for part of
        // the reward.
        var before = Score.score;
        host.Click("achievementsBttn2");
        Assert.Equal(before + 5000f, Score.score);
        Assert.Equal(0, host.Score.red_circle_kolvo);
        Assert.True(host.Active("galochkaAch2"));
        host.RunFrames(1);
        Assert.Equal("Claimed", host.Score.AchievementCost[2].text);
        // The coin firework bursts and fades.
        var firework = host.Scene.Require("coinsFirework").GetRequired<Platform.CanvasGroup>();
        // One frame after the claim the burst must be partly faded: neither still invisible nor at
        // full strength.
        Assert.InRange(firework.alpha, 0.05f, 0.99f);
        host.RunSeconds(1f);
        Assert.Equal(0f, firework.alpha);
        Assert.False(host.Active("redCircleDostMain"));
        host.Click("achievementsBttn2");
        // The second click must add nothing. The exact comparison also relies on no income
        // arriving during the second that was just run.
        Assert.Equal(before + 5000f, Score.score);
    }

    /// <summary>Puts the count an achievement watches at a value (the group ones: 1 for complete).</summary>
    private static void SetCount(TestHost host, string counts, int value)
    {
        // The group cases turn the number into a flag, so a threshold of 1 less one gives 0, which
        // is false. "upgrades" has no case of its own: it falls to the default, as would a
        // misspelt name.
        switch (counts)
        {
            case "all gear": host.Score.allSnaryazheniya = value > 0; break;
            case "all upgrades": host.Score.allUlucsheniya = value > 0; break;
            case "taps": Score.clickNumTextScore = value; break;
            case "gear": Score.valueOfSnaryazheniyaScore = value; break;
            default: Score.valueOfUlucheniyaScore = value; break;
        }
    }

    /// <summary>
    /// Each row holds the achievement's index, the count it watches, the threshold, the reward and
    /// its label. The index also selects the button, the texts, the handler and the check mark, so
    /// the order here must match the order of those arrays.
    /// </summary>
    [Theory]
    [InlineData(0, "all gear", 1, 5e23f, "Reward: 500.00Sx")]
    [InlineData(1, "all upgrades", 1, 5e30f, "Reward: 5.00No")]
    [InlineData(2, "taps", 500, 5000f, "Reward: 5.00K")]
    [InlineData(3, "taps", 1500, 50000f, "Reward: 50.00K")]
    [InlineData(4, "taps", 5000, 2500000f, "Reward: 2.50M")]
    [InlineData(5, "taps", 20000, 2.5e10f, "Reward: 25.00B")]
    [InlineData(6, "taps", 50000, 5e14f, "Reward: 500.00T")]
    [InlineData(7, "taps", 100000, 5e19f, "Reward: 50.00Qn")]
    [InlineData(8, "gear", 5, 5000f, "Reward: 5.00K")]
    [InlineData(9, "gear", 20, 50000f, "Reward: 50.00K")]
    [InlineData(10, "gear", 50, 500000f, "Reward: 500.00K")]
    [InlineData(11, "gear", 100, 50000000f, "Reward: 50.00M")]
    [InlineData(12, "upgrades", 5, 5000f, "Reward: 5.00K")]
    [InlineData(13, "upgrades", 20, 50000f, "Reward: 50.00K")]
    [InlineData(14, "upgrades", 50, 500000f, "Reward: 500.00k")]
    [InlineData(15, "upgrades", 100, 50000000f, "Reward: 50.00M")]
    public void Each_achievement_is_claimed_from_its_own_count_and_pays_its_own_reward(int n, string counts, int threshold, float reward, string rewardText)
    {
        var host = OnAchievementsPage(0);
        // Counts are set directly here, so the badge counter is seeded by hand. The successful
        // claim below must bring it from 1 to 0.
        host.Score.red_circle_kolvo = 1;
        SetCount(host, counts, threshold - 1);
        host.RunFrames(1);
        Assert.Equal(("Not yet", rewardText), (host.Score.AchievementText[n].text, host.Score.AchievementCost[n].text));
        Assert.False(host.Score.achievementsBttns[n].interactable);
        // An empty balance lets the reward be compared exactly, with no rounding from a sum of
        // large and small floats.
        Score.score = 0f;
        // Calling the handler directly goes round the disabled button, so this proves that the
        // handler itself refuses a claim one short of the threshold.
        host.Score.AchievementClaims[n]();
        Assert.Equal(0f, Score.score);

        SetCount(host, counts, threshold);
        host.RunFrames(1);
        Assert.Equal("Done!", host.Score.AchievementText[n].text);
        Assert.True(host.Score.achievementsBttns[n].interactable);
        // Rows further down the page are out of view: their button's own handler is pressed.
        host.Score.AchievementClaims[n]();
        Assert.Equal(reward, Score.score);
        Assert.Equal(0, host.Score.red_circle_kolvo);
        Assert.True(host.Active("galochkaAch" + n));
        host.RunFrames(1);
        Assert.Equal("Claimed", host.Score.AchievementCost[n].text);
        // The button may still be interactable after a claim, so the handler must refuse the
        // repeat on its own.
        host.Score.AchievementClaims[n]();
        Assert.Equal(reward, Score.score);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void At_scene_start_each_group_claim_takes_taps_once_its_own_group_is_bought(bool gear, bool upgrades)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Items 0 to 24 are gear and 25 to 49 are upgrades. With (true, false) the first 25 get
        // level 1 and the rest 0, so only claim button 0 may open after the restart.
        for (var i = 0; i < 50; i++) host.Score.shopItems[i].levelOfItem = (i < 25 ? gear : upgrades) ? 1 : 0;
        host.Pause();
        host.Launch();
        Assert.Equal((gear, upgrades), (host.Score.achievementsBttns[0].interactable, host.Score.achievementsBttns[1].interactable));
    }

    [Fact]
    public void A_reward_not_yet_reached_cannot_be_claimed()
    {
        var host = OnAchievementsPage(10);
        Assert.Equal("Not yet", host.Score.AchievementText[3].text);
        Assert.False(host.Score.achievementsBttns[3].interactable);
        var before = Score.score;
        host.Score.OnClickAchievement_3_Button();
        Assert.Equal(before, Score.score);
        // The flag stays true while the reward is unclaimed; a claim that was refused must not use
        // it up.
        Assert.True(host.Score.isAchievement3);
    }

    [Fact]
    public void Claiming_the_whole_gear_collection_pays_its_huge_reward_and_reads_claimed()
    {
        var host = OnAchievementsPage(0);
        host.Score.allSnaryazheniya = true;
        host.Score.red_circle_kolvo = 1;
        host.RunFrames(1);
        Assert.Equal("Reward: 500.00Sx", host.Score.AchievementCost[0].text);
        var before = Score.score;
        host.Score.OnClickAchievement_0_Button();
        // At 5e23 neighbouring floats lie about 3.6e16 apart, so a small balance vanishes in the
        // sum. The expected value is computed by the same float addition and therefore still
        // matches exactly.
        Assert.Equal(before + 5e23f, Score.score);
        host.RunFrames(1);
        Assert.Equal(("Done!", "Claimed"), (host.Score.AchievementText[0].text, host.Score.AchievementCost[0].text));
        Assert.True(host.Score.achievementsBttns[0].interactable);
    }

    [Fact]
    public void Two_waiting_rewards_show_two_on_both_badges()
    {
        var host = OnAchievementsPage(499);
        // The opening tap already reached 500. Placing the count at 1,499 makes the next tap cross
        // 1,500, so a second reward waits beside the first.
        Score.clickNumTextScore = 1499;
        host.Score.OnClick();
        host.RunFrames(1);
        Assert.Equal(("2", "2"), (host.Score.redCircleDostMain_text.text, host.Score.redCircleDostLittle_text.text));
        Assert.True(host.Active("redCircleDostMain"));
        Assert.True(host.Active("redCircleDostLittle"));
        host.Score.OnClickAchievement_2_Button();
        host.Score.OnClickAchievement_3_Button();
        host.RunFrames(1);
        // Both badges must be switched off at zero, not left showing an empty count.
        Assert.False(host.Score.redCircleDostLittle.activeSelf);
        Assert.False(host.Score.redCircleDostMain.activeSelf);
    }

    [Fact]
    public void A_second_notice_within_the_first_ones_time_switches_its_text_and_the_first_hide_still_closes_it()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.clickNumTextScore = 499;
        host.Score.OnClick();
        host.RunSeconds(0.7f);
        Score.clickNumTextScore = 1499;
        host.Score.OnClick();
        Assert.Equal("1,500 taps!", host.Score.doneAchiev.text);
        Assert.Equal("one_five_k_click", host.Score.pushUpImage.sprite);
        // This brings the time to 1.45 s after the first notice but only 0.75 s after the second.
        // The flag must be down already, so the second notice does not put off the first one's
        // hide.
        host.RunSeconds(0.75f);
        Assert.False(host.Score.pushUp.GetBool(Score.PushUpFlag));
    }

    [Fact]
    public void At_scene_start_a_claim_button_takes_taps_once_its_achievement_is_reached_or_claimed()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.clickNumTextScore = 600;
        // False marks achievement 8 as claimed, without going through its handler or its count.
        host.Score.isAchievement8 = false;
        host.Pause();
        host.Launch();
        var s = host.Score;
        // At 600 taps, 2 is reached and 3 is not; 8 is open because it is claimed, and 0 is
        // neither reached nor claimed. The check marks below separate the two open ones, since
        // only a claimed row carries one.
        Assert.Equal((true, false, true, false), (s.achievementsBttns[2].interactable, s.achievementsBttns[3].interactable, s.achievementsBttns[8].interactable, s.achievementsBttns[0].interactable));
        Assert.True(host.Scene.Require("galochkaAch8").activeSelf);
        Assert.False(host.Scene.Require("galochkaAch2").activeSelf);
    }
}
