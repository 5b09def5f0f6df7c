using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Each happening reaches both clients: the engine event with its one entry, then the SDK event with its one parameter.</summary>
[Collection(GameCollection.Name)]
public class AnalyticsRowsTests
{
    /// <summary>
    /// The first column must match a case in Happen word for word. An unknown name does nothing
    /// there, and the test then fails because no event is found. The parameter is "btn" in some
    /// rows and "button" in others, even under the same SDK event, and the test compares it
    /// exactly.
    /// </summary>
    public static TheoryData<string, string, string, object, string, string, object> Rows => new()
    {
        { "bonus button", "Donate and Reklama", "Button", "Reklama_Panel_NO_ADS", "don_reklm", "btn", "reklama_pan_no_ads" },
        { "return doubled", "Video Reklama", "Name of Reklama", "Double_points_enter_NO_ADS", "ad_click", "btn", "Double_points_no_ads" },
        { "tap achievement", "Achieve Done", "Achieve Name", "500_click", "achievement", "ach", "500_click" },
        { "rate-us by itself", "Rate Us Buttons", "Button", "Open_Rate_Us_SAMOSTOYATELNO", "rate_panel", "button", "samostoyatelno" },
        { "language from the menu", "Menu Buttons", "Button", "Language", "menu_btn", "btn", "Language" },
        { "settings from the menu", "Menu Buttons", "Button", "Settings", "menu_btn", "btn", "Settings" },
        { "help from the menu", "Menu Buttons", "Button", "Spravka", "menu_btn", "btn", "Spravka" },
        { "character from the settings", "Nastrojki Buttons", "Button", "Personazh", "settings_btn", "btn", "pers" },
        { "reset from the settings", "Nastrojki Buttons", "Button", "Sbros", "settings_btn", "btn", "Sbros" },
        { "reset confirmed", "Sbros Buttons", "Button", "SBROS_YES", "sbros_btn", "btn", "sbros_yes" },
        { "reset closed", "Sbros Buttons", "Button", "SBROS_CLOSE", "sbros_btn", "btn", "sbros_close" },
        { "reset ran out", "Sbros Buttons", "Button", "SBROS SUCCESS", "sbros_btn", "button", "succes" },
        { "music off", "Music On Off", "Music", "Music_OFF", "music", "music", "music_off" },
        { "music on", "Music On Off", "Music", "Music_ON", "music", "music", "music_on" },
        { "privacy in the help", "Spravka Buttons", "Button", "Privacy_Policy", "spravka_pan", "button", "Privacy_Policy" },
        { "privacy on the consent", "GDPR Buttons", "Choice", "Privacy_Policy", "gdpr_pan", "btn", "Privacy_Policy" },
        { "terms of use", "Spravka Buttons", "Button", "User_Agreement", "spravka_pan", "button", "User_Agreement" },
        { "music author, Belarusian", "Spravka Buttons", "Button", "Verosko_vk", "spravka_pan", "button", "Verosko_vk" },
        { "music author, Ukrainian", "Spravka Buttons", "Button", "Verosko_youtube", "spravka_pan", "button", "Verosko_youtube" },
    };

    private static void Happen(string what, TestHost host)
    {
        switch (what)
        {
            case "bonus button": host.Score.showBonusAds(); break;
            case "return doubled":
                host.Score.shopItems[0].bonusCounter = 1;
                host.Pause();
                host.Clock.Advance(TimeSpan.FromHours(1));
                host.Resume();
                host.Click("returnUdvoitButton");
                break;
            case "tap achievement":
                Score.clickNumTextScore = 499;
                host.Score.OnClick();
                break;
            case "rate-us by itself":
                Score.rateUsEnter = 4;
                host.Score.SaveKrasave();
                host.ReloadScene();
                break;
            case "language from the menu": host.Score.showLanguagePanel(); break;
            case "settings from the menu": Through(host, "menuButton", "menu_settings"); break;
            case "help from the menu": Through(host, "menuButton", "menu_help"); break;
            case "character from the settings": Through(host, "menuButton", "menu_settings", "settings_character"); break;
            case "reset from the settings": Through(host, "menuButton", "menu_settings", "settings_reset"); break;
            case "reset confirmed": Through(host, "menuButton", "menu_settings", "settings_reset", "sbrosYes"); break;
            case "reset closed": Through(host, "menuButton", "menu_settings", "settings_reset", "sbrosNo"); break;
            case "reset ran out":
                // The countdown alone, without the confirmation's own report.
                host.Score.showSbrosPanel();
                host.Score.timerSbros.SetActive(true);
                Ui.CountDownTimer.goTimer();
                host.RunSeconds(10.5f);
                break;
            case "music off": Through(host, "menuButton", "menu_settings", "settings_music"); break;
            case "music on":
                Score.musicIsOn = false;
                Through(host, "menuButton", "menu_settings", "settings_music");
                break;
            case "privacy in the help": Through(host, "menuButton", "menu_help", "spravka_privacy_policy"); break;
            case "privacy on the consent":
                host.Scene.Require("GDPRPanel").SetActive(true);
                host.Click("GDPRPrivacy");
                break;
            case "terms of use": Through(host, "menuButton", "menu_help", "spravka_user_agreement"); break;
            case "music author, Belarusian":
                host.Device.SystemLanguage = "Belarusian";
                Through(host, "menuButton", "menu_help", "spravka_music_author");
                break;
            case "music author, Ukrainian":
                host.Device.SystemLanguage = "Ukrainian";
                Through(host, "menuButton", "menu_help", "spravka_music_author");
                break;
        }
    }

    /// <summary>Buttons clicked one after the other, each once the panel it sits on has opened.</summary>
    private static void Through(TestHost host, params string[] buttons)
    {
        // The wait also follows the last click, giving anything that click starts 0.6 s to run
        // before the events are read.
        foreach (var b in buttons)
        {
            host.Click(b);
            host.RunSeconds(0.6f);
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_happening_sends_its_engine_event_then_its_sdk_event(string what, string engineEvent, string entry, object engineValue,
        string sdkEvent, string parameter, object sdkValue)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Counted after the launch, so events sent while the game starts up are left out of the
        // search.
        var engineBefore = host.Analytics.Engine.Count;
        var sdkBefore = host.Analytics.Sdk.Count;
        var sentBefore = host.Analytics.Sent.Count;
        Happen(what, host);
        // Filtering by name skips the events of buttons pressed on the way: reaching the character
        // panel also sends "Menu Buttons" before "Nastrojki Buttons". Single fails if the expected
        // event is missing or was sent twice.
        var e = host.Analytics.Engine.Skip(engineBefore).Single(x => x.name == engineEvent);
        Assert.Equal(entry, Assert.Single(e.values).Key);
        Assert.Equal(engineValue, e.values[0].Value);
        // The values are plain objects, so the runtime type is pinned as well: an int must not
        // arrive as a long or as text.
        Assert.IsType(engineValue.GetType(), e.values[0].Value);
        var s = host.Analytics.Sdk.Skip(sdkBefore).Single(x => x.name == sdkEvent);
        Assert.Equal(parameter, Assert.Single(s.parameters).name);
        Assert.Equal(sdkValue, s.parameters[0].value);
        // The engine half goes first, its SDK twin right after it.
        var sent = host.Analytics.Sent.Skip(sentBefore).ToList();
        var engineAt = sent.IndexOf("engine:" + engineEvent);
        // Without this check a missing engine event would give -1, and -1 + 1 = 0 would wrongly
        // match an SDK event standing first in the list.
        Assert.NotEqual(-1, engineAt);
        Assert.Equal(engineAt + 1, sent.IndexOf("sdk:" + sdkEvent));
    }
}
