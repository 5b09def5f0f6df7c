using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The prestige through its real buttons: the question, the reset, the new level, room and fanfare.</summary>
[Collection(GameCollection.Name)]
public class PrestigeTests
{
    private static TestHost AtLevelWithGateBought(int level, int gate)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        (s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5) = (level == 1, level == 2, level == 3, level == 4, level == 5);
        for (var n = 1; n <= level; n++) host.Score.changeChoiceRoom.changeRoomObluneniye(n);
        Score.score = 1e30f;
        s.BuyBttn(gate);
        s.BuyBttn(0);
        host.RunFrames(1);
        return host;
    }

    private static string Sprite(TestHost host, string name) => host.Scene.Require(name).GetRequired<Platform.Image>().sprite!;

    [Theory]
    [InlineData(0, 10, "zeroNumberImg", "oneNumberImg", "1 / 5")]
    [InlineData(1, 13, "oneNumberImg", "twoNumberImg", "2 / 5")]
    [InlineData(4, 22, "fourNumberImg", "fiveNumberImg", "5 / 5")]
    public void Confirming_gives_back_the_shop_for_the_next_level_its_room_and_the_congratulation(int level, int gate, string oldDigit, string newDigit, string levelText)
    {
        var host = AtLevelWithGateBought(level, gate);
        var next = level + 1;
        Assert.True(host.Active("obnuleniyeButton"));
        var views = Score.channel_views_int;
        host.Click("obnuleniyeButton");
        Assert.Equal((oldDigit, newDigit), (Sprite(host, "obnuleniyePanelOldNumber"), Sprite(host, "obnuleniyePanelNewNumber")));
        Assert.Equal("Prestige level " + next, host.Score.levelOfPrestigUpgradeObnuleniyeText.text);
        host.RunSeconds(0.4f);
        host.Click("obnuleniyeYesButton");

        var s = host.Score;
        Assert.Equal(next, s.PrestigeLevel);
        Assert.Equal(0f, Score.score);
        Assert.Equal(1f, Score.scoreIncrease);
        Assert.All(s.shopItems, i => Assert.Equal(0, i.levelOfItem));
        Assert.Equal((100f, 200f, 7e29f), (s.shopItems[0].cost, s.shopItems[25].cost, s.shopItems[49].cost));
        Assert.Equal("100.00", s.shopItemsText[0].text);
        Assert.False(host.Active("globus"));
        Assert.False(host.Active("polka_1"));
        Assert.Equal(views, Score.channel_views_int);
        Assert.True(Score.IsRoomOpen(next));
        Assert.Equal(next, choiceRoom.ChoiceRoom);
        Assert.Equal(levelText, s.valueOfPrestigText.text);
        Assert.Equal(next, Score.valueOfPrestigeScore);
        Assert.False(s.vipIconRoomOne.activeSelf);
        Assert.Equal(next == 5, !s.vipIconRoomFive.activeSelf);
        Assert.Equal((oldDigit, newDigit), (Sprite(host, "obnuleniyeOldNumber"), Sprite(host, "obnuleniyeNewNumber")));
        Assert.True(host.Active("obnuleniyeCongratAnimationPanel"));
        Assert.False(host.Active("obnuleniyeButton"));
        Assert.Equal(("prestige", (object)next.ToString()), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));
        host.RunFrames(1);
        Assert.False(host.Active("obnuleniyeButton"));
    }

    [Fact]
    public void Declining_changes_nothing()
    {
        var host = AtLevelWithGateBought(0, 10);
        var before = (Score.score, host.Score.shopItems[10].levelOfItem, host.Score.shopItems[10].cost);
        host.Click("obnuleniyeButton");
        host.RunSeconds(0.4f);
        host.Click("obnuleniyeNoButton");
        host.RunSeconds(0.3f);
        Assert.Equal(before, (Score.score, host.Score.shopItems[10].levelOfItem, host.Score.shopItems[10].cost));
        Assert.Equal(0, host.Score.PrestigeLevel);
        Assert.False(host.Active("obnuleniyePanel"));
        Assert.True(host.Score.mainGroup.interactable);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_fanfare_plays_after_its_wait_if_the_music_is_on_by_then(bool onAtConfirm, bool switchedOnDuring, bool plays)
    {
        var host = AtLevelWithGateBought(0, 10);
        Score.musicIsOn = onAtConfirm;
        host.Score.ObnuleniyeYes();
        host.RunSeconds(4.2f);
        Assert.DoesNotContain("Resources/Music/fanfare.mp3", host.Audio.Played);
        if (switchedOnDuring) Score.musicIsOn = true;
        host.RunSeconds(0.4f);
        Assert.Equal(plays, host.Audio.Played.Contains("Resources/Music/fanfare.mp3"));
    }

    [Fact]
    public void The_back_key_closes_the_congratulation_only_once_its_button_has_appeared()
    {
        var host = AtLevelWithGateBought(0, 10);
        host.Score.ObnuleniyeYes();
        host.RunSeconds(0.5f);
        host.Back();
        host.RunSeconds(0.3f);
        Assert.True(host.Active("obnuleniyeCongratAnimationPanel"));
        Assert.False(host.Active("exitPanel"));
        host.RunSeconds(1.5f);
        Assert.Equal(1f, host.Score.NAZADobnuleniyeCongratAnimationPanel.alpha);
        host.Back();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("obnuleniyeCongratAnimationPanel"));
    }

    [Fact]
    public void At_the_last_level_there_is_no_button_no_marker_and_the_statistics_say_five_of_five()
    {
        var host = AtLevelWithGateBought(5, 22);
        Assert.False(host.Active("obnuleniyeButton"));
        host.Click("shopButton");
        for (var n = 1; n <= 5; n++) Assert.False(host.Scene.Require("littleObnuleniyeOnBtn_" + n).activeSelf);
        host.Pause();
        host.Launch();
        Assert.Equal("5 / 5", host.Score.valueOfPrestigText.text);
    }
}

/// <summary>The moments a player would hate to lose are stored at once, not at the next autosave.</summary>
[Collection(GameCollection.Name)]
public class MilestoneSaveTests
{
    [Theory]
    [InlineData("gate purchase")]
    [InlineData("prestige")]
    [InlineData("claim")]
    public void A_milestone_is_saved_at_once(string milestone)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 1e9f;
        Score.clickNumTextScore = 600;
        host.Score.red_circle_kolvo = 1;
        if (milestone == "prestige") host.Score.BuyBttn(10);
        host.Prefs.Values.Remove("SV");
        switch (milestone)
        {
            case "gate purchase": host.Score.BuyBttn(10); break;
            case "prestige": host.Score.ObnuleniyeYes(); break;
            default: host.Score.OnClickAchievement_2_Button(); break;
        }
        Assert.True(host.Prefs.HasKey("SV"));
        var stored = State.Save.FromJson(host.Prefs.Values["SV"]);
        var kept = milestone switch
        {
            "gate purchase" => stored.levelOfItem[10] == 1,
            "prestige" => stored.updateGame_1 && stored.score == 0,
            _ => !stored.isAchievement2 && stored.red_circle_kolvo == 0,
        };
        Assert.True(kept, $"the {milestone} is not in the stored record");
    }

    [Fact]
    public void An_ordinary_purchase_waits_for_the_next_save()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 1e9f;
        host.Prefs.Values.Remove("SV");
        host.Score.BuyBttn(0);
        Assert.False(host.Prefs.HasKey("SV"));
    }
}
