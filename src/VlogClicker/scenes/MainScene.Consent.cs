using VlogClicker.Platform;
using VlogClicker.ServicesMain;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The consent card: a card like any other over its own dimming layer, opened at the start until it has been
// answered once; built after the tour, so the two shown together put the card on top.
public static partial class MainScene
{
    private static void BuildConsentPanel(Scene scene, AdsInit ads, Score score)
    {
        score.greyBackgroundConsent = UiKit.Dimmer(scene, scene.Root, "greyBackgroundConsent", null, 0.6f);
        var panel = UiKit.PanelRoot(scene, scene.Root, Panels.Consent, Clips.Popup(Panels.Consent));
        var card = UiKit.Card(scene, panel, "GDPRCard", 940, 660, "gdpr_title", null);
        UiKit.Label(scene, card, "GDPRText", 470, 235, 840, 170, 44, "gdpr_text");
        // Neither answer gives anything up, so both wear the safe look and the card nudges neither way.
        Answers.Pill(scene, card, "GDPRNo", "gdpr_no", 245, 440, 390, 110, Answers.Safe, ads.GDPR_NO);
        Answers.Pill(scene, card, "GDPRYes", "gdpr_yes", 695, 440, 390, 110, Answers.Safe, ads.GDPR_YES);
        // The privacy policy, to read before answering.
        UiKit.Pill(scene, card, "GDPRPrivacy", "privacy_policy", 470, 575, 520, 90, UiKit.Sky, score.PoliticConfidenButton);
        ads.score = score;
        score.GDPRPanel = panel;
    }
}
