using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>Escape on the playing screen: which situation takes which action, with or without the back sound.</summary>
[Collection(GameCollection.Name)]
public class BackKeyTests
{
    private static TestHost Ready()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>Opens panels one after the other the way the game does; the few the game opens only in passing are switched on.</summary>
    private static void Open(TestHost host, string panels)
    {
        var s = host.Score;
        foreach (var name in panels.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Action open = name switch
            {
                "statisticPan" => s.showStatisticPan,
                "shopPan" => s.showShopPan,
                "getBonusAdsPan" => s.showBonusAds,
                "miniGamesPanel" => s.showMiniGamesPanel,
                "menuPanel" => s.showMenuPanel,
                "settingsPanel" => s.showSettingsPanel,
                "languagePanel" => s.showLanguagePanel,
                "sbrosPanel" => s.showSbrosPanel,
                "spravkaPanel" => s.showSpravkaPanel,
                "rateUsPan" => s.OpenRateUsPanel,
                "obnuleniyePanel" => s.showObnuleniye,
                "choicePersonazhPanel" => s.showChangePersPanel,
                "choiceRoomPanel" => s.showChangeRoomPanel,
                "exitPanel" => s.OpenExitPanel,
                _ => () => host.Scene.Require(name).SetActive(true),
            };
            open();
            host.RunSeconds(0.6f);
        }
    }

    /// <summary>The watched panels open now, by name in alphabetical order.</summary>
    private static string OpenWatched(TestHost host) =>
        Sorted(string.Join(",", BackKeyRules.Watched.Select(p => p.Name).Where(n => host.Scene.Require(n).activeSelf)));

    /// <summary>
    /// Puts expected and actual lists in one order, so a case may name its panels as they were
    /// opened: "menuPanel,exitPanel" becomes "exitPanel,menuPanel". An empty string stays empty.
    /// </summary>
    private static string Sorted(string names) => string.Join(",", names.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal));

    /// <summary>
    /// Counts from the last time Played was cleared, or from the launch if it never was. Other
    /// sounds in the list are passed over.
    /// </summary>
    private static int BackSounds(TestHost host) => host.Audio.Played.Count(p => p == Sounds.Button.Asset);

    /// <summary>One press in each situation: what is still open once every hide has ended, and whether the back sound played.</summary>
    [Theory]
    [InlineData("statisticPan", "", true)]
    [InlineData("shopPan", "", true)]
    [InlineData("getBonusAdsPan", "", true)]
    [InlineData("miniGamesPanel", "", true)]
    [InlineData("menuPanel", "", true)]
    [InlineData("menuPanel,settingsPanel", "menuPanel", true)]
    [InlineData("menuPanel,settingsPanel,languagePanel", "menuPanel,settingsPanel", true)]
    [InlineData("menuPanel,settingsPanel,sbrosPanel", "menuPanel,settingsPanel", true)]
    [InlineData("menuPanel,spravkaPanel", "menuPanel", true)]
    [InlineData("returnBonusPanel,rateUsPan", "returnBonusPanel", true)]
    [InlineData("rateUsPan", "", true)]
    [InlineData("menuPanel,rateUsPan", "menuPanel", true)]
    [InlineData("obnuleniyePanel", "", true)]
    [InlineData("shopPan,returnBonusPanel", "shopPan", true)]
    [InlineData("menuPanel,returnBonusPanel,exitPanel", "menuPanel,exitPanel", true)]
    [InlineData("menuPanel,settingsPanel,choicePersonazhPanel", "menuPanel,settingsPanel", true)]
    [InlineData("menuPanel,settingsPanel,choiceRoomPanel", "menuPanel,settingsPanel", true)]
    [InlineData("menuPanel,settingsPanel,choicePersonazhPanel,cantWithoutNamePanel", "menuPanel,settingsPanel,choicePersonazhPanel", true)]
    [InlineData("menuPanel,settingsPanel,choiceRoomPanel,cantRoomPanel", "menuPanel,settingsPanel,choiceRoomPanel", true)]
    [InlineData("", "exitPanel", true)]
    // No rule describes these: nothing happens and nothing sounds.
    [InlineData("shopPan,menuPanel", "shopPan,menuPanel", false)]
    [InlineData("miniGamesPanel,exitPanel", "miniGamesPanel,exitPanel", false)]
    [InlineData("statisticPan,getBonusAdsPan", "statisticPan,getBonusAdsPan", false)]
    [InlineData("settingsPanel", "settingsPanel", false)]
    [InlineData("menuPanel,settingsPanel,languagePanel,sbrosPanel", "menuPanel,settingsPanel,languagePanel,sbrosPanel", false)]
    public void Each_situation_takes_its_rule(string opened, string stillOpen, bool sound)
    {
        var host = Ready();
        Open(host, opened);
        // Guards the set-up: if a panel had failed to open, or had brought up another watched one,
        // the press would be tested in a different situation from the one the case names.
        Assert.Equal(Sorted(opened), OpenWatched(host));
        host.Audio.Played.Clear();
        host.Back();
        host.RunSeconds(0.7f);
        // Read only after the hides have ended. For "menuPanel,returnBonusPanel,exitPanel" the
        // away bonus is the one to go, although the exit question was opened after it.
        Assert.Equal(Sorted(stillOpen), OpenWatched(host));
        Assert.Equal(sound ? 1 : 0, BackSounds(host));
    }

    [Fact]
    public void The_bonus_message_pays_what_its_shown_button_pays_even_over_other_panels()
    {
        var host = Ready();
        Open(host, "getBonusAdsPan");
        var before = Score.score;
        host.Back();
        // No further time is run before this check, so the payment has to come with the press and
        // not at the end of the hide.
        Assert.Equal(before + 250f, Score.score);

        // Only OK shown, over the menu: the message goes, nothing is paid, the menu stays.
        Open(host, "menuPanel,getBonusAdsPan");
        // Swapping the active button is all that turns the paying message into the plain one; the
        // same key press then pays nothing.
        host.Score.getBonusBtn.SetActive(false);
        host.Score.justOkButton.SetActive(true);
        before = Score.score;
        host.Back();
        host.RunSeconds(0.6f);
        Assert.Equal(before, Score.score);
        Assert.Equal("menuPanel", OpenWatched(host));

        // The doubled away amount, over the shop.
        Open(host, "shopPan");
        // The amount is set before the panel opens. The key pays it twice over, 2 × 1000 = 2000,
        // and raises the count of doublings by one.
        host.Score.TempOfflineBonus = 1000f;
        host.Score.showMeYourUdvoit();
        host.RunSeconds(0.6f);
        before = Score.score;
        var doubled = Score.reklamaUdvoitInt;
        host.Back();
        host.RunSeconds(0.6f);
        Assert.Equal(before + 2000f, Score.score);
        Assert.Equal(doubled + 1, Score.reklamaUdvoitInt);
        // The menu is still open from the step before. Shop and menu together have no rule of
        // their own, as the table above shows, yet the doubled panel over them still takes the
        // key.
        Assert.Equal("menuPanel,shopPan", OpenWatched(host));
    }

    /// <summary>A second press while the answered panel closes (its 0.2 s hide) pays nothing more and is silent.</summary>
    [Theory]
    [InlineData("bonus message", 250f)]
    [InlineData("away panel", 1000f)]
    [InlineData("doubled away", 2000f)]
    public void A_payout_taken_by_the_key_is_paid_once_however_fast_the_key_is_pressed_again(string situation, float paid)
    {
        var host = Ready();
        // Each situation pays from its own source: the message its flat 250, the away panel
        // offlineBonus, the doubled panel 2 × TempOfflineBonus. Setting this one for the other two
        // cases does not alter what they pay.
        host.Score.TempOfflineBonus = 1000f;
        switch (situation)
        {
            case "bonus message": Open(host, "getBonusAdsPan"); break;
            case "away panel":
                host.Score.offlineBonus = 1000f;
                Open(host, "returnBonusPanel");
                break;
            default: host.Score.showMeYourUdvoit(); break;
        }
        host.RunSeconds(0.6f);
        var before = Score.score;
        host.Audio.Played.Clear();
        host.Back();
        // Two frames end inside the hide, so the second press meets a panel that is still active
        // but already answered.
        host.RunFrames(2);
        host.Back();
        host.RunSeconds(0.6f);
        // A second payment would show here as twice the amount, 500 instead of 250 for the bonus
        // message.
        Assert.Equal(before + paid, Score.score);
        Assert.Equal(1, BackSounds(host));
    }

    [Fact]
    public void Rate_us_closed_by_the_key_restarts_its_count_and_frees_what_it_covered()
    {
        var host = Ready();
        // Both fields start away from the values the close leaves behind, otherwise the check
        // after the press would pass without anything having been reset.
        Score.rateUsEnter = 7;
        Score.rateUsWas = true;
        Open(host, "rateUsPan");
        host.Back();
        Assert.Equal((0, false), (Score.rateUsEnter, Score.rateUsWas));
        // The count is reset with the press itself, but the grey layer and the blocked group are
        // checked only after the 0.2 s hide has had time to end.
        host.RunSeconds(0.25f);
        Assert.False(host.Active("greyBckBIG"));
        Assert.True(host.Score.BIGGroup.interactable);

        // Over the menu only the menu's own layer goes, at once.
        Open(host, "menuPanel,rateUsPan");
        host.Back();
        Assert.True(host.Score.menuGroup.interactable);
        Assert.False(host.Active("greyBackgroundMenu"));
    }

    [Fact]
    public void Over_the_away_bonus_rate_us_goes_first_and_the_bonus_keeps_its_layer_for_the_next_press()
    {
        var host = Ready();
        host.Score.offlineBonus = 300f;
        // Switched on by hand together with its grey layer and blocked group, since these two are
        // what the first press has to leave alone.
        host.Score.returnBonusPanel.SetActive(true);
        host.Score.greyBckBIG.SetActive(true);
        host.Score.BIGGroup.interactable = false;
        Open(host, "rateUsPan");
        var before = Score.score;
        host.Back();
        host.RunSeconds(0.6f);
        Assert.False(host.Active("rateUsPan"));
        // Rate us closing on its own clears this same layer. Here the away bonus still needs it,
        // so clearing it would open the screen underneath while the bonus waits for its answer.
        Assert.True(host.Active("greyBckBIG"));
        Assert.False(host.Score.BIGGroup.interactable);
        Assert.Equal(before, Score.score);
        host.Back();
        host.RunSeconds(0.6f);
        // Only the second press pays: the balance was unchanged after the first, and the 300 of
        // offlineBonus arrives now.
        Assert.Equal(before + 300f, Score.score);
        Assert.False(host.Active("returnBonusPanel"));
        Assert.False(host.Active("greyBckBIG"));
        Assert.True(host.Score.BIGGroup.interactable);
    }

    [Theory]
    [InlineData(1f, "", "", true)]
    [InlineData(0.5f, "", "obnuleniyeCongratAnimationPanel", false)]
    // Still fading in: the press goes on to the away bonus under it.
    [InlineData(0.5f, "returnBonusPanel", "obnuleniyeCongratAnimationPanel", true)]
    public void The_congratulation_takes_the_key_only_once_its_button_is_fully_shown(float alpha, string alsoOpen, string stillOpen, bool sound)
    {
        var host = Ready();
        // With alsoOpen empty the list ends in a comma, which Open drops as an empty entry.
        Open(host, "obnuleniyeCongratAnimationPanel," + alsoOpen);
        // The button's alpha decides. At 1 the press closes the panel; at 0.5 the panel lets the
        // key by, so alone it stays open with no sound, and with the away bonus under it that
        // bonus closes instead.
        host.Score.NAZADobnuleniyeCongratAnimationPanel.alpha = alpha;
        host.Audio.Played.Clear();
        host.Back();
        host.Score.NAZADobnuleniyeCongratAnimationPanel.alpha = alpha;
        host.RunSeconds(0.6f);
        Assert.Equal(Sorted(stillOpen), OpenWatched(host));
        Assert.Equal(sound ? 1 : 0, BackSounds(host));
    }

    [Fact]
    public void The_tour_alone_ignores_the_key_until_its_last_page_then_finishes_and_reports_each_press()
    {
        var host = new TestHost().LaunchToTour();
        host.Score.choicePersonazhPanel.SetActive(false);
        host.RunSeconds(0.5f);
        host.Audio.Played.Clear();
        host.Analytics.Sent.Clear();
        host.Back();
        host.RunSeconds(0.5f);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.Equal(0, BackSounds(host));
        Assert.Empty(host.Analytics.Sent);
        Assert.False(host.Active("exitPanel"));

        for (var i = 0; i < 6; i++) host.Click("tutorialNext");
        host.RunSeconds(2f);
        Assert.True(ScrollSnapRect.OnLastPage);
        host.Analytics.Sent.Clear();
        host.Back();
        host.RunSeconds(0.1f);
        // Within the close a second press finishes it again.
        host.Back();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.False(Score.firstOpen);
        Assert.Equal(2, BackSounds(host));
        Assert.Equal(["engine:Tutorial Page", "sdk:7_last_page_tutorial", "engine:Tutorial Page", "sdk:7_last_page_tutorial"], host.Analytics.Sent);
    }

    [Fact]
    public void On_a_first_run_the_key_asks_for_the_name_and_then_closes_that_message_leaving_the_tour()
    {
        var host = new TestHost().LaunchToTour();
        host.RunSeconds(0.5f);
        host.Audio.Played.Clear();
        Assert.Equal("choicePersonazhPanel,firstStartTutorialPanel", OpenWatched(host));
        host.Back();
        host.RunSeconds(0.5f);
        Assert.Equal("cantWithoutNamePanel,choicePersonazhPanel,firstStartTutorialPanel", OpenWatched(host));
        host.Back();
        host.RunSeconds(0.5f);
        Assert.Equal("choicePersonazhPanel,firstStartTutorialPanel", OpenWatched(host));
        Assert.Equal(2, BackSounds(host));

        // The message lies over the tour: its own button takes the tap.
        host.Back();
        host.RunSeconds(0.5f);
        host.Click("cantWithoutNameOk");
        host.RunSeconds(0.5f);
        Assert.Equal("choicePersonazhPanel,firstStartTutorialPanel", OpenWatched(host));
        Assert.Equal(0, ScrollSnapRect._currentPage);
    }

    [Fact]
    public void Two_presses_save_and_leave_even_within_the_questions_opening()
    {
        var host = Ready();
        // Removed so that finding the key again below proves a save made on leaving, not one left
        // from the launch.
        host.Prefs.Values.Remove("SV");
        host.Audio.Played.Clear();
        host.Back();
        Assert.True(host.Active("exitPanel"));
        Assert.True(host.Active("greyBckBIG"));
        Assert.False(host.Score.BIGGroup.interactable);
        Assert.False(host.Engine.QuitRequested);
        // Short enough that the question is still opening; the second press must count as its
        // answer all the same.
        host.RunSeconds(0.1f);
        host.Back();
        Assert.True(host.Engine.QuitRequested);
        Assert.True(host.Prefs.HasKey("SV"));
        Assert.Equal(2, BackSounds(host));
        Assert.Contains("INFO Leaving from the exit question: the game is saved and quits", host.Log.Lines);
    }

    [Fact]
    public void A_press_within_a_close_repeats_it_and_ends_as_one_close()
    {
        var host = Ready();
        Open(host, "menuPanel,settingsPanel");
        host.Back();
        host.RunSeconds(0.1f);
        host.Back();
        host.RunSeconds(0.3f);
        // The second press met the settings still closing. Had it gone on to the next panel, the
        // menu would be gone as well.
        Assert.Equal("menuPanel", OpenWatched(host));
        Assert.True(host.Score.menuGroup.interactable);
        host.Back();
        host.RunSeconds(0.3f);
        Assert.Equal("", OpenWatched(host));
        Assert.True(host.Score.mainGroup.interactable);
    }

    [Fact]
    public void With_the_music_off_every_action_is_silent()
    {
        var host = Ready();
        Score.musicIsOn = false;
        Open(host, "menuPanel");
        host.Audio.Played.Clear();
        host.Back();
        host.RunSeconds(0.3f);
        host.Back();
        // The first press closed the menu; these two ask the question and answer it with no time
        // run between them.
        host.Back();
        Assert.False(host.Active("menuPanel"));
        Assert.True(host.Engine.QuitRequested);
        Assert.Equal(0, BackSounds(host));
    }
}
