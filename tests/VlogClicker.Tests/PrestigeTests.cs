/*
 * Plays a prestige from a bought gate entry through the question to the reset, and checks what is
 * cleared, what survives and what is shown afterwards. A second class checks that gate purchases,
 * prestiges and claims write the saved record immediately, while an ordinary or unaffordable
 * purchase does not. Balance, counters and the music switch are statics on Score, shared by the
 * whole process, so both classes sit in one xUnit collection, whose tests do not run in parallel.
 * Steps are separated by simulated seconds because panels and sounds follow timers.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The prestige through its real buttons: the question, the reset, the new level, room and fanfare.</summary>
[Collection(GameCollection.Name)]
public class PrestigeTests
{
    /// <summary>
    /// Builds a game at the given level by setting that level's flag alone and opening rooms 1 up
    /// to it, since the flags by themselves do not go through the room change. It then buys the
    /// gate plus entries 0 and 25, one gear and one upgrade, so a later reset has both kinds to
    /// undo. Level 0 sets no flag and opens no room.
    /// </summary>
    private static TestHost AtLevelWithGateBought(int level, int gate)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        (s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5) = (level == 1, level == 2, level == 3, level == 4, level == 5);
        for (var n = 1; n <= level; n++) host.Score.changeChoiceRoom.changeRoomObluneniye(n);
        // Large enough for the dearest gate used here, 4e20 for entry 22, with the two cheap
        // purchases on top.
        Score.score = 1e30f;
        s.BuyBttn(gate);
        s.BuyBttn(0);
        s.BuyBttn(25);
        host.RunFrames(1);
        return host;
    }

    private static string Sprite(TestHost host, string name) => host.Scene.Require(name).GetRequired<Platform.Image>().sprite!;

    [Theory]
    [InlineData(0, 10, 5e7f, "zeroNumberImg", "oneNumberImg", "1 / 5")]
    [InlineData(1, 13, 8e11f, "oneNumberImg", "twoNumberImg", "2 / 5")]
    [InlineData(2, 16, 1.5e15f, "twoNumberImg", "threeNumberImg", "3 / 5")]
    [InlineData(3, 19, 1.2e18f, "threeNumberImg", "fourNumberImg", "4 / 5")]
    [InlineData(4, 22, 4e20f, "fourNumberImg", "fiveNumberImg", "5 / 5")]
    public void Confirming_gives_back_the_shop_for_the_next_level_its_room_and_the_congratulation(int level, int gate, float gateCost, string oldDigit, string newDigit, string levelText)
    {
        var host = AtLevelWithGateBought(level, gate);
        var next = level + 1;
        Assert.True(host.Active("obnuleniyeButton"));
        // Taken after the purchases and before the confirmation, so the later comparison covers
        // the counters those purchases may have moved.
        var kept = Kept(host);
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
        // The units the tick pays are gone as well as the levels the shop shows.
        Assert.All(s.shopItems, i => Assert.Equal(0, i.bonusCounter));
        // The gate's price must return to its starting value although it was bought, and entry 49
        // must still hold its own although it was not.
        Assert.Equal((100f, 200f, 7e29f, gateCost), (s.shopItems[0].cost, s.shopItems[25].cost, s.shopItems[49].cost, s.shopItems[gate].cost));
        Assert.Equal(("100.00", "0", "0"), (s.shopItemsText[0].text, s.shopItemsLevel[0].text, s.shopItemsLevel[gate].text));
        Assert.False(host.Active("globus"));
        Assert.False(host.Active("polka_1"));
        Assert.Equal(kept, Kept(host));
        Assert.True(Score.IsRoomOpen(next));
        // Room next + 1 exists only below level 5, so the last case skips the check that the
        // following room stays closed.
        if (next < 5) Assert.False(Score.IsRoomOpen(next + 1));
        Assert.Equal(next, choiceRoom.ChoiceRoom);
        Assert.Equal(levelText, s.valueOfPrestigText.text);
        Assert.Equal(next, Score.valueOfPrestigeScore);
        Platform.SceneObject[] locks = [s.vipIconRoomOne, s.vipIconRoomTwo, s.vipIconRoomThree, s.vipIconRoomFour, s.vipIconRoomFive];
        // A lock icon shows for each room above the new level: with next = 2 the expected row is
        // false, false, true, true, true.
        Assert.Equal(Enumerable.Range(1, 5).Select(room => room > next), locks.Select(l => l.activeSelf));
        Assert.Equal((oldDigit, newDigit), (Sprite(host, "obnuleniyeOldNumber"), Sprite(host, "obnuleniyeNewNumber")));
        Assert.True(host.Active("obnuleniyeCongratAnimationPanel"));
        Assert.False(host.Active("obnuleniyeButton"));
        Assert.Equal(("prestige", "lvl", (object)next.ToString()), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].name, host.Analytics.Sdk[^1].parameters[0].value));
        Assert.Contains(host.Analytics.Engine, e => e.name == "Prestige Level" && Equals(e.values[0].Value, next));
        // Another frame makes the game judge the button again; it must stay hidden because the
        // reset took the gate entry away.
        host.RunFrames(1);
        Assert.False(host.Active("obnuleniyeButton"));
        host.RunSeconds(3f);
        Assert.False(host.Active("obnuleniyePanel"));
        Assert.False(host.Active("greyBackground"));
        // Checked again after three seconds, because income still running from units bought before
        // the reset would have raised the balance by now.
        Assert.Equal(0f, Score.score);
    }

    /// <summary>What a prestige leaves as it was: the channel, the tap and purchase counters, the upgrades' tap increments.</summary>
    private static (int, int, int, int, int, int, int, int, float) Kept(TestHost host) =>
        (Score.channel_views_int, Score.channel_likes_int, Score.channel_followers_int, Score.channel_comments_int, Score.channel_reposts_int,
         Score.clickNumTextScore, Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore, host.Score.shopItems[25].bonusIncrease);

    // The starting prices the reset restores: gear 0 to 24, then upgrades 25 to 49.
    private static readonly float[] BaseCosts =
    [
        100f, 270f, 2000f, 7000f, 30000f, 125000f, 500000f, 1500000f, 4000000f, 7000000f, 5e7f, 4.5e8f, 8e9f, 8e11f, 3e13f,
        9e13f, 1.5e15f, 3e16f, 4e17f, 1.2e18f, 3.5e19f, 8e19f, 4e20f, 1e21f, 1.8e22f,
        200f, 3200f, 65000f, 1500000f, 2.15e7f, 3e8f, 3.4e9f, 5.7e10f, 7.8e11f, 1.28e13f, 1.11e14f, 1.9e15f, 2.035e16f, 4e17f, 5e18f,
        6.5e19f, 7.5e20f, 8.5e21f, 1e23f, 2e24f, 3e25f, 4e26f, 5e27f, 6e28f, 7e29f,
    ];

    [Fact]
    public void The_reset_puts_every_entry_bought_back_to_its_starting_price_and_label()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        // The balance has to cover all fifty purchases in turn, the dearest at 7e29, so it starts
        // at the largest float.
        Score.score = float.MaxValue;
        for (var i = 0; i < s.shopItems.Count; i++) s.BuyBttn(i);
        Assert.All(s.shopItems, i => Assert.Equal(1, i.levelOfItem));
        // Calls the reset directly, without the question or the confirmation, so only the restored
        // prices, labels, balance and income are under test.
        s.ObnuleniyeMechanizm();
        Assert.Equal(BaseCosts, s.shopItems.Select(i => i.cost));
        Assert.Equal((0f, 1f), (Score.score, Score.scoreIncrease));
        Assert.Equal(("100.00", "200.00", "18.00Sx", "700.00Oc"), (s.shopItemsText[0].text, s.shopItemsText[25].text, s.shopItemsText[24].text, s.shopItemsText[49].text));
    }

    [Fact]
    public void Declining_changes_nothing()
    {
        var host = AtLevelWithGateBought(0, 10);
        // The snapshot follows the purchase, so the price in it is the one after buying and an
        // accidental reset to 5e7 would show.
        var before = (Score.score, host.Score.shopItems[10].levelOfItem, host.Score.shopItems[10].cost);
        host.Click("obnuleniyeButton");
        host.RunSeconds(0.4f);
        host.Click("obnuleniyeNoButton");
        host.RunSeconds(0.3f);
        Assert.Equal(before, (Score.score, host.Score.shopItems[10].levelOfItem, host.Score.shopItems[10].cost));
        Assert.Equal(0, host.Score.PrestigeLevel);
        Assert.False(host.Active("obnuleniyePanel"));
        // The main screen must take input again once the question has been declined.
        Assert.True(host.Score.mainGroup.interactable);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_fanfare_plays_after_its_wait_if_the_music_is_on_by_then(bool onAtConfirm, bool switchedOnDuring, bool plays)
    {
        // The music switch is read when the wait ends, not at the confirmation: the third case
        // confirms with music off, turns it on at 4.2 seconds and still hears the fanfare by 4.6.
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
        // Pressed at 0.5 seconds, before the close button has faded in, the key must neither close
        // the congratulation nor fall through to the exit panel. By 2.3 seconds the button's alpha
        // is 1 and the same key works.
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
        // Entry 22 is the gate of level 4, so owning it at level 5 shows that no gate applies any
        // more.
        var host = AtLevelWithGateBought(5, 22);
        Assert.False(host.Active("obnuleniyeButton"));
        host.Click("shopButton");
        for (var n = 1; n <= 5; n++) Assert.False(host.Scene.Require("littleObnuleniyeOnBtn_" + n).activeSelf);
        // Pausing stores the state and launching loads it, so the statistics text is checked as
        // rebuilt from the record.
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
        // The tap count and the single red circle set up the claim case, which must leave the
        // stored circle count at 0.
        Score.clickNumTextScore = 600;
        host.Score.red_circle_kolvo = 1;
        if (milestone == "prestige") host.Score.BuyBttn(10);
        // Removed last, because the gate purchase that prepares the prestige case saves too; with
        // that record left in place the prestige would seem saved even if it were not.
        host.Prefs.Values.Remove("SV");
        switch (milestone)
        {
            case "gate purchase": host.Score.BuyBttn(10); break;
            case "prestige": host.Score.ObnuleniyeYes(); break;
            default: host.Score.OnClickAchievement_2_Button(); break;
        }
        Assert.True(host.Prefs.HasKey("SV"));
        var stored = State.Save.FromJson(host.Prefs.Values["SV"]);
        // Each milestone is recognised by values only it produces, so a record written before the
        // change took effect fails as well.
        var kept = milestone switch
        {
            "gate purchase" => stored.levelOfItem[10] == 1,
            "prestige" => stored.updateGame_1 && stored.score == 0,
            _ => !stored.isAchievement2 && stored.red_circle_kolvo == 0,
        };
        Assert.True(kept, $"the {milestone} is not in the stored record");
    }

    [Fact]
    public void A_gate_purchase_the_balance_does_not_cover_saves_nothing()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Far below the 5e7 that entry 10 costs.
        Score.score = 10f;
        host.Prefs.Values.Remove("SV");
        host.Score.BuyBttn(10);
        Assert.False(host.Prefs.HasKey("SV"));
    }

    [Fact]
    public void An_ordinary_purchase_waits_for_the_next_save()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 1e9f;
        host.Prefs.Values.Remove("SV");
        // Entry 0 costs 100 and the balance covers it, so the missing record is due to the kind of
        // purchase and not to a refusal.
        host.Score.BuyBttn(0);
        Assert.False(host.Prefs.HasKey("SV"));
    }
}
