/*
 * Plays whole games through a TestHost and checks the consent card, the stored JSON record and the
 * analytics and games-service calls that follow. Each test launches its own host, presses buttons
 * by name, then reads host.Prefs, host.Analytics or host.Games. The record is compared as exact
 * text, so member names, their order and the absence of spaces are held too. In it consentInt is 0
 * while unanswered, 1 after yes and 2 after no, and numberEnter rises by one at every Launch and
 * every ReloadScene. Closing panels are animated, so RunSeconds has to come before a check that
 * one is gone.
 */
using VlogClicker.Platform;
using VlogClicker.ServicesMain;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The consent record under "saveGDPR", the start counter, and the games service's sign-in and sign-out.</summary>
[Collection(GameCollection.Name)]
public class ConsentTests
{
    /// <summary>
    /// Starts the game again on the same host, so the second start reads the preferences the first
    /// one left. Pause must come first, as it would when a player leaves the game.
    /// </summary>
    private static void Restart(TestHost host)
    {
        host.Pause();
        host.Launch();
    }

    [Fact]
    public void A_first_start_asks_counts_one_and_stores_the_unanswered_record()
    {
        var host = new TestHost().Launch();
        Assert.True(host.Active("GDPRPanel"));
        Assert.Equal("""{"consentInt":0,"consentValue":false,"numberEnter":1}""", host.Prefs.Values[AdsInit.SaveKey]);
        // Single also fails when the event is sent twice in one start.
        var engine = host.Analytics.Engine.Single(e => e.name == "Number Of Enter");
        Assert.Equal(("Number", (object)1), (engine.values[0].Key, engine.values[0].Value));
        // The two services get different types: a boxed int above, a boxed long here. Boxed values
        // of different types are unequal, so the casts hold the type as well as the number.
        var sdk = host.Analytics.Sdk.Single(e => e.name == "number_of_enter");
        Assert.Equal(("number", (object)1L), (sdk.parameters[0].name, sdk.parameters[0].value));
    }

    [Fact]
    public void After_agreeing_the_third_start_holds_one_true_three_and_asks_no_more()
    {
        var host = new TestHost().Launch();
        host.Click("GDPRYes");
        Assert.Equal("""{"consentInt":1,"consentValue":true,"numberEnter":1}""", host.Prefs.Values[AdsInit.SaveKey]);
        Assert.Equal(("GDPR Buttons", "Choice", (object)"GDPR_YES"), (host.Analytics.Engine[^1].name, host.Analytics.Engine[^1].values[0].Key, host.Analytics.Engine[^1].values[0].Value));
        Assert.Equal(("gdpr_pan", "btn", (object)"yes"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].name, host.Analytics.Sdk[^1].parameters[0].value));
        Restart(host);
        Restart(host);
        Assert.False(host.Active("GDPRPanel"));
        // One launch and two restarts make 3, and the answer comes through both unchanged.
        Assert.Equal("""{"consentInt":1,"consentValue":true,"numberEnter":3}""", host.Prefs.Values[AdsInit.SaveKey]);
    }

    [Fact]
    public void After_declining_the_panel_never_returns_and_the_consent_stays_false()
    {
        var host = new TestHost().Launch();
        host.Click("GDPRNo");
        Assert.Equal(("gdpr_pan", (object)"no"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));
        Assert.Equal("GDPR_NO", host.Analytics.Engine[^1].values[0].Value);
        Restart(host);
        // A scene reload counts like a start: launch 1, restart 2, reload 3.
        host.ReloadScene();
        Assert.False(host.Active("GDPRPanel"));
        Assert.Equal("""{"consentInt":2,"consentValue":false,"numberEnter":3}""", host.Prefs.Values[AdsInit.SaveKey]);
    }

    [Fact]
    public void Unanswered_it_shows_at_every_start_and_every_return_from_a_mini_game_counts()
    {
        var host = new TestHost().Launch();
        host.ReloadScene();
        Assert.True(host.Active("GDPRPanel"));
        Restart(host);
        Assert.True(host.Active("GDPRPanel"));
        Assert.Equal("""{"consentInt":0,"consentValue":false,"numberEnter":3}""", host.Prefs.Values[AdsInit.SaveKey]);
    }

    [Theory]
    [InlineData("""{"consentInt":7,"consentValue":true,"numberEnter":4}""", """{"consentInt":0,"consentValue":true,"numberEnter":5}""", true)]
    [InlineData("""{"consentInt":1,"consentValue":"yes","numberEnter":-2}""", """{"consentInt":1,"consentValue":false,"numberEnter":1}""", false)]
    public void A_stored_record_with_a_bad_member_keeps_its_good_members_and_is_kept_aside(string stored, string after, bool asks)
    {
        // The bad text is planted after a normal start and before Restart pauses the game, so the
        // results also rely on Pause leaving this key alone. In the first row 7 is no known answer
        // and becomes 0, so the card asks, while true stays and 4 counts on to 5. In the second,
        // "yes" is no boolean and becomes false, and -2 falls back to 0 and counts to 1; the good
        // answer 1 keeps the card away.
        var host = new TestHost().LaunchPastFirstRun();
        host.Prefs.Values[AdsInit.SaveKey] = stored;
        Restart(host);
        Assert.Equal(asks, host.Active("GDPRPanel"));
        Assert.Equal(after, host.Prefs.Values[AdsInit.SaveKey]);
        // Only the start of the key is checked, but the copy must equal the stored text exactly.
        Assert.Contains(host.Prefs.Values, kv => kv.Key.StartsWith(AdsInit.SaveKey + "_original_", StringComparison.Ordinal) && kv.Value == stored);
    }

    [Fact]
    public void A_record_behind_a_byte_order_mark_with_an_unknown_member_nested_deep_is_read_whole()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Seventy arrays inside two objects make 72 levels, more than the 64 System.Text.Json
        // reads by default, so a reader with default options would refuse the record.
        var deep = new string('[', 70) + new string(']', 70);
        host.Prefs.Values[AdsInit.SaveKey] = "\uFEFF{\"consentInt\":1,\"extra\":{\"x\":" + deep + "},\"consentValue\":true,\"numberEnter\":4}";
        Restart(host);
        Assert.False(host.Active("GDPRPanel"));
        // The unknown member is dropped when the record is written back, and 4 counts on to 5.
        Assert.Equal("""{"consentInt":1,"consentValue":true,"numberEnter":5}""", host.Prefs.Values[AdsInit.SaveKey]);
        // An unknown member is not a bad one, so no copy is set aside.
        Assert.DoesNotContain(host.Prefs.Values.Keys, k => k.StartsWith(AdsInit.SaveKey + "_original_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_service_is_started_and_signed_in_at_every_start_and_signed_out_at_quit()
    {
        var host = new TestHost().Launch();
        // The whole list is compared, so the order counts: activation has to come before the
        // sign-in.
        Assert.Equal(["activate(debug)", "sign-in"], host.Games.Calls);
        Assert.DoesNotContain(host.Analytics.Sdk, e => e.name == "error_enter_gps");
        host.Quit();
        Assert.Equal(["activate(debug)", "sign-in", "sign-out"], host.Games.Calls);
    }

    [Fact]
    public void A_failed_sign_in_is_reported_once_when_it_answers_and_the_game_plays_on()
    {
        var host = new TestHost().Launch();
        // Null leaves the sign-in unanswered until FinishSignIn. It is set after Launch, so the
        // pending sign-in is the one the reload makes.
        host.Games.SignInSucceeds = null;
        host.ReloadScene();
        Assert.DoesNotContain(host.Analytics.Sdk, e => e.name == "error_enter_gps");
        host.RunFrames(3);
        host.Games.FinishSignIn(false);
        host.RunSeconds(0.1f);
        var engine = Assert.Single(host.Analytics.Engine, e => e.name == "ErrorGPSEnter");
        Assert.Equal(("ErrorEnterGPS", (object)"error_enter_GPS"), (engine.values[0].Key, engine.values[0].Value));
        var sdk = Assert.Single(host.Analytics.Sdk, e => e.name == "error_enter_gps");
        Assert.Equal(("ErrorGPSEnter", (object)"error_enter_GPS"), (sdk.parameters[0].name, sdk.parameters[0].value));
        // The card still takes its answer and closes after the failure, which shows that the game
        // goes on.
        host.Click("GDPRYes");
        host.RunSeconds(0.3f);
        Assert.False(host.Active("GDPRPanel"));
    }

    /// <summary>
    /// The page number is a static field shared by all hosts, so the argument is not read.
    /// </summary>
    private static int Page(TestHost _) => VlogClicker.Ui.ScrollSnapRect._currentPage;

    [Fact]
    public void Unanswered_the_card_lies_over_the_tour_and_nothing_under_it_takes_a_tap_or_the_back_key()
    {
        var host = new TestHost().Launch();
        var (card, tour) = (host.Score.GDPRPanel, host.Score.firstStartTutorialPanel);
        Assert.True(TreeWalker.DrawnAbove(card, tour) && TreeWalker.DrawnAbove(host.Score.greyBackgroundConsent, tour));
        // Tries a tap, back, enter and an arrow key, then waits 0.6 s, so that a page turn wrongly
        // begun would show in the page number.
        host.Click("tutorialNext");
        host.Back();
        host.Enter();
        host.Press(Keys.Right);
        host.RunSeconds(0.6f);
        Assert.Equal(0, Page(host));
        Assert.True(host.Active("GDPRPanel") && host.Active("firstStartTutorialPanel"));
        Assert.False(host.Active("exitPanel"));

        host.Click("GDPRNo");
        // The other answer pressed while the card pops out changes nothing.
        host.Click("GDPRYes");
        // The first answer wins: 2 stays in the record and only one event was sent.
        Assert.Equal("""{"consentInt":2,"consentValue":false,"numberEnter":1}""", host.Prefs.Values[AdsInit.SaveKey]);
        Assert.Single(host.Analytics.Sdk, e => e.name == "gdpr_pan");
        // The answer frees the tour at once; the card goes with its close.
        host.Click("tutorialNext");
        host.RunSeconds(0.6f);
        Assert.Equal(1, Page(host));
        Assert.False(host.Active("GDPRPanel") || host.Active("greyBackgroundConsent"));
    }

    // Away an hour with the card never answered: the welcome back opens first, the card over it.
    [Fact]
    public void At_a_later_start_the_card_lies_over_the_welcome_back_until_answered_then_the_welcome_back_takes_the_screen()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Prefs.Values[AdsInit.SaveKey] = """{"consentInt":0,"consentValue":false,"numberEnter":1}""";
        // The clock moves between Pause and Launch, so the hour counts as time away and brings up
        // the welcome back.
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Launch();
        host.RunSeconds(0.6f);
        Assert.True(TreeWalker.DrawnAbove(host.Score.GDPRPanel, host.Score.returnBonusPanel));
        // Neither the welcome back's own button nor the back key may reach it through the card.
        host.Click("returnOkButton");
        host.Back();
        host.RunSeconds(0.6f);
        Assert.True(host.Active("returnBonusPanel") && host.Active("GDPRPanel"));

        host.Click("GDPRYes");
        host.RunSeconds(0.3f);
        Assert.False(host.Active("GDPRPanel"));
        // The welcome back under it still holds the screen, and takes the key now.
        Assert.False(host.Score.BIGGroup.interactable);
        // The same key that did nothing under the card now closes the welcome back and gives the
        // main screen its input again.
        host.Back();
        host.RunSeconds(0.6f);
        Assert.False(host.Active("returnBonusPanel"));
        Assert.True(host.Score.BIGGroup.interactable);
    }

    [Fact]
    public void The_settings_switch_changes_the_answer_in_the_same_record_and_shows_it()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_settings");
        host.RunSeconds(0.3f);
        // The host's first run ended with consent given, so the switch begins on and the first
        // press declines.
        Assert.True(host.Active("settings_consentCheck"));
        host.Click("settings_consent");
        Assert.Equal("""{"consentInt":2,"consentValue":false,"numberEnter":1}""", host.Prefs.Values[AdsInit.SaveKey]);
        Assert.Equal(("gdpr_pan", (object)"no"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));
        Assert.False(host.Active("settings_consentCheck"));
        Assert.Equal(Score.MusicOffTint, host.Scene.Require("settings_consent").GetRequired<Image>().color);
        Assert.True(host.Active("settingsPanel"));

        // Kept across a start, and the card does not ask again; a second press agrees again.
        Restart(host);
        Assert.False(host.Active("GDPRPanel"));
        // Puts the welcome back away by its method, so that it cannot hold the screen when the
        // menu button is pressed.
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(0.5f);
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_settings");
        host.RunSeconds(0.3f);
        Assert.False(host.Active("settings_consentCheck"));
        host.Click("settings_consent");
        Assert.Equal("""{"consentInt":1,"consentValue":true,"numberEnter":2}""", host.Prefs.Values[AdsInit.SaveKey]);
        Assert.True(host.Active("settings_consentCheck"));
    }
}
