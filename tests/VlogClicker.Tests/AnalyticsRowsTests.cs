using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Each happening reaches both clients: the engine event with its one entry, then the SDK event with its one parameter.</summary>
[Collection(GameCollection.Name)]
public class AnalyticsRowsTests
{
    public static TheoryData<string, string, string, object, string, string, object> Rows => new()
    {
        { "bonus button", "Donate and Reklama", "Button", "Reklama_Panel_NO_ADS", "don_reklm", "btn", "reklama_pan_no_ads" },
        { "return doubled", "Video Reklama", "Name of Reklama", "Double_points_enter_NO_ADS", "ad_click", "btn", "Double_points_no_ads" },
        { "tap achievement", "Achieve Done", "Achieve Name", "500_click", "achievement", "ach", "500_click" },
        { "rate-us by itself", "Rate Us Buttons", "Button", "Open_Rate_Us_SAMOSTOYATELNO", "rate_panel", "button", "samostoyatelno" },
        { "language from the menu", "Menu Buttons", "Button", "Language", "menu_btn", "btn", "Language" },
    };

    private static void Happen(string what, TestHost host)
    {
        switch (what)
        {
            case "bonus button": host.Score.showBonusAds(); break;
            case "return doubled": host.Score.ShowReklamaUdvoitReturn(); break;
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
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_happening_sends_its_engine_event_then_its_sdk_event(string what, string engineEvent, string entry, object engineValue,
        string sdkEvent, string parameter, object sdkValue)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var engineBefore = host.Analytics.Engine.Count;
        var sdkBefore = host.Analytics.Sdk.Count;
        var sentBefore = host.Analytics.Sent.Count;
        Happen(what, host);
        var e = host.Analytics.Engine.Skip(engineBefore).Single(x => x.name == engineEvent);
        Assert.Equal(entry, Assert.Single(e.values).Key);
        Assert.Equal(engineValue, e.values[0].Value);
        Assert.IsType(engineValue.GetType(), e.values[0].Value);
        var s = host.Analytics.Sdk.Skip(sdkBefore).Single(x => x.name == sdkEvent);
        Assert.Equal(parameter, Assert.Single(s.parameters).name);
        Assert.Equal(sdkValue, s.parameters[0].value);
        // The engine half goes first, its SDK twin right after it.
        var sent = host.Analytics.Sent.Skip(sentBefore).ToList();
        var engineAt = sent.IndexOf("engine:" + engineEvent);
        Assert.NotEqual(-1, engineAt);
        Assert.Equal(engineAt + 1, sent.IndexOf("sdk:" + sdkEvent));
    }
}
