/*
 * Drives the running game through a TestHost to pin down how panels of the main screen open, close
 * and block what lies under them. A test brings the game to a known state, opens or closes a panel
 * by a click, the back key or a direct call on Score, then advances simulated time to look at the
 * scene on either side of the delayed hide. Closing is not immediate: until the hide ends the
 * panel stays active and the group under it stays blocked, so the order of calls and the seconds
 * run between them are part of what is checked. Score.score is static, hence comparisons with a
 * value read just before the action.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// Sharing the collection name keeps xUnit from running these tests in parallel with other classes
/// of that collection, which matters because they read and change static game state.
/// </summary>
[Collection(GameCollection.Name)]
public class PanelConventionTests
{
    /// <summary>
    /// For tests that start from the free main screen. Those about the first run's own panels call
    /// Launch directly instead, since this start is already past them.
    /// </summary>
    private static TestHost Ready()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        return host;
    }

    [Fact]
    public void The_menu_button_opens_the_menu_over_a_grey_layer_and_blocks_the_screen()
    {
        var host = Ready();
        host.Click("menuButton");
        Assert.True(host.Active("menuPanel"));
        Assert.True(host.Active("greyBackground"));
        Assert.False(host.Score.mainGroup.interactable);
        // Read after the menu is open, so the comparison covers only the tap that must be
        // swallowed.
        var before = Score.score;
        host.Click("tapArea");
        Assert.Equal(before, Score.score);
    }

    /// <summary>
    /// Brackets the menu's hide: 0.1 s after the close it is still pending, at 0.1 + 0.15 = 0.25 s
    /// it is done. The last tap shows that input really reaches the score again, beyond the group's
    /// flag.
    /// </summary>
    [Fact]
    public void The_screen_is_touchable_again_only_when_the_delayed_hide_ends()
    {
        var host = Ready();
        host.Score.showMenuPanel();
        host.Score.closeMenuPanel();
        host.RunSeconds(0.1f);
        Assert.True(host.Active("menuPanel"));
        Assert.False(host.Score.mainGroup.interactable);
        host.RunSeconds(0.15f);
        Assert.False(host.Active("menuPanel"));
        Assert.False(host.Active("greyBackground"));
        Assert.True(host.Score.mainGroup.interactable);
        Assert.Equal(128f, host.Score.menuPanel.LocalScale.X);
        var before = Score.score;
        host.Click("tapArea");
        Assert.True(Score.score > before);
    }

    [Fact]
    public void Closing_twice_ends_as_one_close()
    {
        var host = Ready();
        host.Score.showMenuPanel();
        host.Score.closeMenuPanel();
        // The second close has to arrive while the first hide is still pending; a longer wait here
        // would test closing a panel already hidden.
        host.RunSeconds(0.05f);
        host.Score.closeMenuPanel();
        host.RunSeconds(0.5f);
        Assert.False(host.Active("menuPanel"));
        Assert.True(host.Score.mainGroup.interactable);
        // Full opacity shows that the overlapping closes did not leave the panel partly faded for
        // its next opening.
        Assert.Equal(1f, host.Score.menuPanel.GetRequired<Platform.CanvasGroup>().alpha);
    }

    /// <summary>
    /// Reopening does not cancel the earlier close. The shop's delay is 0.5 s: reopened at 0.2 s it
    /// shows, and at 0.2 + 0.35 = 0.55 s the first hide has taken it away. The offsets must then be
    /// back at their resting values.
    /// </summary>
    [Fact]
    public void A_panel_reopened_within_its_delay_is_still_hidden_by_the_pending_hide()
    {
        var host = Ready();
        host.Score.showShopPan();
        host.Score.closeShopPan();
        host.RunSeconds(0.2f);
        host.Score.showShopPan();
        Assert.True(host.Active("shopPan"));
        host.RunSeconds(0.35f);
        Assert.False(host.Active("shopPan"));
        Assert.True(host.Score.mainGroup.interactable);
        Assert.Equal(new System.Numerics.Vector2(0, -153.82f), host.Score.shopPan.OffsetMax);
        Assert.Equal(System.Numerics.Vector2.Zero, host.Score.shopPan.OffsetMin);
    }

    [Theory]
    [InlineData("shopButton", "shopPan", 0.5f)]
    [InlineData("statisticButton", "statisticPan", 0.5f)]
    [InlineData("miniGamesButton", "miniGamesPanel", 0.2f)]
    [InlineData("menuButton", "menuPanel", 0.2f)]
    public void Every_button_of_the_main_screen_opens_its_panel_and_the_back_key_closes_it(string button, string panel, float delay)
    {
        var host = Ready();
        host.Click(button);
        Assert.True(host.Active(panel));
        host.RunSeconds(0.5f);
        host.Back();
        // Checks 0.05 s before and 0.05 s after the expected hide: a delay of 0.5 is probed at
        // 0.45 and 0.55, a delay of 0.2 at 0.15 and 0.25.
        host.RunSeconds(delay - 0.05f);
        Assert.True(host.Active(panel));
        host.RunSeconds(0.1f);
        Assert.False(host.Active(panel));
        Assert.True(host.Score.mainGroup.interactable);
    }

    /// <summary>
    /// Blocking is layered: settings block the menu's group, and the language panel blocks the
    /// settings' group with a grey layer of its own. Closing the language panel must free the
    /// settings alone and leave them open.
    /// </summary>
    [Fact]
    public void Settings_over_the_menu_block_the_menu_until_their_hide()
    {
        var host = Ready();
        host.Score.showMenuPanel();
        host.Click("menu_settings");
        Assert.True(host.Active("settingsPanel"));
        Assert.False(host.Score.menuGroup.interactable);
        host.Click("settings_language");
        Assert.True(host.Active("languagePanel"));
        Assert.True(host.Active("greyBackgroundSettingsLittle"));
        Assert.False(host.Score.mainGroupSettings.interactable);
        host.Score.closeLanguagePanel();
        host.RunSeconds(0.25f);
        Assert.False(host.Active("languagePanel"));
        Assert.False(host.Active("greyBackgroundSettingsLittle"));
        Assert.True(host.Score.mainGroupSettings.interactable);
        Assert.Equal(128f, host.Score.languagePanel.LocalScale.X);
        Assert.True(host.Active("settingsPanel"));
    }

    [Fact]
    public void The_character_panel_wants_a_name_before_it_closes()
    {
        var host = new TestHost().Launch();
        host.Score.inputName.text = " ";
        host.Score.choicePanelClose();
        Assert.True(host.Active("cantWithoutNamePanel"));
        Assert.False(host.Score.mainGroupChoicePers.interactable);
        host.Score.cantWithoutNamePanelClose();
        host.RunSeconds(0.25f);
        Assert.False(host.Active("cantWithoutNamePanel"));
        Assert.True(host.Score.mainGroupChoicePers.interactable);
        // The refused close must not have written a save; the accepted one below does.
        Assert.False(host.Prefs.HasKey("SV"));

        // Two spaces are a name, kept exactly as typed.
        host.Score.inputName.text = "  ";
        host.Score.choicePanelClose();
        host.RunSeconds(0.25f);
        Assert.False(host.Active("choicePersonazhPanel"));
        Assert.Equal("  ", host.Score.textNameDisplay.text);
        Assert.Equal("  ", Save.FromJson(host.Prefs.Values["SV"]).theName);
    }

    /// <summary>
    /// Unlike the menu, which ends a close at alpha 1, this panel stays faded after its hide while
    /// its scale returns to 128.
    /// </summary>
    [Fact]
    public void The_tutorial_hide_restores_its_scale_but_not_its_opacity()
    {
        var host = new TestHost().Launch();
        host.Score.closeFirstStartTutorial();
        host.RunSeconds(0.25f);
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.Equal(128f, host.Score.firstStartTutorialPanel.LocalScale.X);
        Assert.True(host.Score.firstStartTutorialPanel.GetRequired<Platform.CanvasGroup>().alpha < 0.5f);
    }

    [Fact]
    public void The_exit_question_answered_yes_saves_and_quits()
    {
        var host = Ready();
        host.Back();
        Assert.True(host.Active("exitPanel"));
        // Removed so that a save written earlier cannot satisfy the last check; only answering yes
        // can put the key back.
        host.Prefs.Values.Remove("SV");
        host.Click("exitYes");
        Assert.True(host.Engine.QuitRequested);
        Assert.True(host.Prefs.HasKey("SV"));
    }

    /// <summary>
    /// The message names the amount, but the coins arrive only with the click on getBonusBtn. The
    /// countdown starts when the message opens, not at the payment: it reads 59 after one frame,
    /// and the button is free again about 0.4 + 58.7 = 59.1 s later.
    /// </summary>
    [Fact]
    public void The_bonus_button_pays_after_its_message_and_cools_down()
    {
        var host = Ready();
        host.Click("showAdsButton");
        Assert.True(host.Active("getBonusAdsPan"));
        Assert.Equal("You got 250 coins!", host.Score.getBonusMainText.text);
        Assert.True(host.Active("timerReklamaNumbers"));
        host.RunFrames(1);
        Assert.Equal("59", host.Scene.Require("timerReklamaText").GetRequired<Platform.Text>().text);
        // The exact sum below requires that nothing else pays during the following 0.4 s.
        var before = Score.score;
        host.RunSeconds(0.4f);
        host.Click("getBonusBtn");
        Assert.Equal(before + 250f, Score.score);
        Assert.False(host.Score.showAdsButton.GetRequired<Platform.Button>().interactable);
        host.RunSeconds(58.7f);
        Assert.True(host.Score.showAdsButton.GetRequired<Platform.Button>().interactable);
        Assert.False(host.Active("timerReklamaNumbers"));
    }

    /// <summary>Each panel's resting scale, as its delayed hide restores it.</summary>
    [Theory]
    [InlineData("menuPanel", 128f)]
    [InlineData("settingsPanel", 1f)]
    [InlineData("spravkaPanel", 1f)]
    [InlineData("languagePanel", 128f)]
    [InlineData("sbrosPanel", 128f)]
    [InlineData("choicePersonazhPanel", 1f)]
    [InlineData("choiceRoomPanel", 1f)]
    [InlineData("exitPanel", 1f)]
    [InlineData("obnuleniyePanel", 128f)]
    [InlineData("miniGamesPanel", 128f)]
    [InlineData("getBonusAdsPan", 128f)]
    [InlineData("rateUsPan", 128f)]
    public void A_closed_panel_rests_at_its_own_scale(string panel, float scale)
    {
        var host = Ready();
        var s = host.Score;
        // Reached the way a player reaches it, so the back key knows the situation.
        if (panel is "settingsPanel" or "spravkaPanel" or "languagePanel" or "sbrosPanel" or "choicePersonazhPanel" or "choiceRoomPanel") s.showMenuPanel();
        // These four open from the settings, so both layers must be there first, menu before
        // settings.
        if (panel is "languagePanel" or "sbrosPanel" or "choicePersonazhPanel" or "choiceRoomPanel") s.showSettingsPanel();
        // Only picks the method; nothing opens until the call below. The last arm serves rateUsPan
        // and would also catch a new panel name without an arm, which then fails the check that
        // its panel is active.
        Action open = panel switch
        {
            "menuPanel" => s.showMenuPanel,
            "settingsPanel" => s.showSettingsPanel,
            "spravkaPanel" => s.showSpravkaPanel,
            "languagePanel" => s.showLanguagePanel,
            "sbrosPanel" => s.showSbrosPanel,
            "choicePersonazhPanel" => s.showChangePersPanel,
            "choiceRoomPanel" => s.showChangeRoomPanel,
            "exitPanel" => s.OpenExitPanel,
            "obnuleniyePanel" => s.showObnuleniye,
            "miniGamesPanel" => s.showMiniGamesPanel,
            "getBonusAdsPan" => s.showBonusAds,
            _ => s.OpenRateUsPanel,
        };
        open();
        host.RunSeconds(0.5f);
        Assert.True(host.Active(panel));
        // The back key on the exit question leaves the game; its stay button closes it.
        if (panel == "exitPanel") host.Click("exitNo");
        else host.Back();
        // Longer than the longest close delay used in this class, 0.5 s, so one wait serves all
        // the panels.
        host.RunSeconds(0.6f);
        Assert.False(host.Scene.Require(panel).activeSelf);
        Assert.Equal(scale, host.Scene.Require(panel).LocalScale.X);
    }

    /// <summary>
    /// The button's scale shows the pulse: away from 1 while it runs, exactly 1 at rest. Two
    /// readings half a second apart tell a resting button from one merely passing through 1. The
    /// moments sampled while it pulses must not fall where the scale is exactly 1.
    /// </summary>
    [Fact]
    public void The_bonus_buttons_pulse_rests_under_an_open_panel_and_goes_on_after_it()
    {
        var host = Ready();
        var bonus = host.Score.showAdsButton;
        host.RunSeconds(0.3f);
        Assert.NotEqual(1f, bonus.LocalScale.X);
        host.Score.showMenuPanel();
        host.RunFrames(2);
        var resting = bonus.LocalScale.X;
        host.RunSeconds(0.5f);
        Assert.Equal((1f, 1f), (resting, bonus.LocalScale.X));
        host.Score.closeMenuPanel();
        host.RunSeconds(0.6f);
        Assert.NotEqual(1f, bonus.LocalScale.X);
    }
}
