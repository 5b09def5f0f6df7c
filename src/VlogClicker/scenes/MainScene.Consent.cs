using VlogClicker.Platform;
using VlogClicker.ServicesMain;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The consent card: shown as it is, until it has been answered once. It sits over the top of the screen,
// clear of the tour's controls and the name field, and blocks nothing beside itself.
public static partial class MainScene
{
    private static void BuildConsentPanel(Scene scene, AdsInit ads, Score score)
    {
        var panel = UiKit.Full(scene, scene.Root, "GDPRPanel");
        var card = UiKit.Card(scene, panel, "GDPRCard", 940, 660, "gdpr_title", null, cy: 380);
        UiKit.Label(scene, card, "GDPRText", 470, 235, 840, 170, 44, "gdpr_text");
        // Neither answer gives anything up, so both wear the safe look and the card nudges neither way.
        Answers.Pill(scene, card, "GDPRNo", "gdpr_no", 245, 440, 390, 110, Answers.Safe, ads.GDPR_NO);
        Answers.Pill(scene, card, "GDPRYes", "gdpr_yes", 695, 440, 390, 110, Answers.Safe, ads.GDPR_YES);
        // The privacy policy, to read before answering.
        UiKit.Pill(scene, card, "GDPRPrivacy", "privacy_policy", 470, 575, 520, 90, UiKit.Sky, score.PoliticConfidenButton);
        panel.SetActive(false);
        ads.GDPRPanel = panel;
        score.GDPRPanel = panel;
    }
}
