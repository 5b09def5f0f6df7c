using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Reaching, announcing and claiming achievements on the statistics panel's achievements page.</summary>
[Collection(GameCollection.Name)]
public class AchievementTests
{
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
        var before = Score.score;
        host.Click("achievementsBttn2");
        Assert.Equal(before + 5000f, Score.score);
        Assert.Equal(0, host.Score.red_circle_kolvo);
        Assert.True(host.Active("galochkaAch2"));
        host.RunFrames(1);
        Assert.Equal("Claimed", host.Score.AchievementCost[2].text);
        Assert.False(host.Active("redCircleDostMain"));
        host.Click("achievementsBttn2");
        Assert.Equal(before + 5000f, Score.score);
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
        Assert.Equal(before + 5e23f, Score.score);
        host.RunFrames(1);
        Assert.Equal(("Done!", "Claimed"), (host.Score.AchievementText[0].text, host.Score.AchievementCost[0].text));
        Assert.True(host.Score.achievementsBttns[0].interactable);
    }

    [Fact]
    public void Two_waiting_rewards_show_two_on_both_badges()
    {
        var host = OnAchievementsPage(499);
        Score.clickNumTextScore = 1499;
        host.Score.OnClick();
        host.RunFrames(1);
        Assert.Equal(("2", "2"), (host.Score.redCircleDostMain_text.text, host.Score.redCircleDostLittle_text.text));
        Assert.True(host.Active("redCircleDostMain"));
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
        host.RunSeconds(0.75f);
        Assert.False(host.Score.pushUp.GetBool(Score.PushUpFlag));
    }

    [Fact]
    public void At_scene_start_a_claim_button_takes_taps_once_its_achievement_is_reached_or_claimed()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.clickNumTextScore = 600;
        host.Score.isAchievement8 = false;
        host.Pause();
        host.Launch();
        var s = host.Score;
        Assert.Equal((true, false, true, false), (s.achievementsBttns[2].interactable, s.achievementsBttns[3].interactable, s.achievementsBttns[8].interactable, s.achievementsBttns[0].interactable));
        Assert.True(host.Scene.Require("galochkaAch8").activeSelf);
        Assert.False(host.Scene.Require("galochkaAch2").activeSelf);
    }
}
