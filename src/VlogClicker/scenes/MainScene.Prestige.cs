using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The prestige question and the congratulation that follows a yes.
public static partial class MainScene
{
    private static void BuildPrestigePanels(Scene scene, SceneObject parent, Score score)
    {
        score.obnuleniyePanel = UiKit.PanelRoot(scene, parent, Panels.Obnuleniye, Clips.Popup(Panels.Obnuleniye));
        var ask = UiKit.Card(scene, score.obnuleniyePanel, "obnuleniyeCard", 920, 1420, "prestige", score.ObnuleniyeNo);
        score.levelOfPrestigUpgradeObnuleniyeText = UiKit.Label(scene, ask, "levelOfPrestigUpgradeObnuleniyeText", 460, 200, 820, 90, 58, color: UiKit.Navy);
        (score.obnuleniyePanelOldNumber, score.obnuleniyePanelNewNumber) = Digits(scene, ask, "obnuleniyePanel", 430);
        score.obnuleniyeText = UiKit.Label(scene, ask, "obnuleniyeText", 460, 720, 820, 260, 42, color: UiKit.Navy).ReadToDecide();
        // What the yes gives and what it keeps, in figures.
        score.obnuleniyeGainText = UiKit.Label(scene, ask, "obnuleniyeGainText", 460, 1020, 820, 280, 40, color: UiKit.Navy).ReadToDecide();
        Answers.Pill(scene, ask, "obnuleniyeYesButton", "yes", 240, 1300, 380, 130, Answers.GiveUp, score.ObnuleniyeYes);
        Answers.Pill(scene, ask, "obnuleniyeNoButton", "no", 680, 1300, 380, 130, Answers.Safe, score.ObnuleniyeNo);

        // The button on the playing screen says what it is: a picture alone reads as decoration. A band
        // over the foot of its own picture, so it covers no more of the room than the button does.
        var caption = UiKit.At(scene, score.obnuleniyeButton, "obnuleniyeButtonCaption", 95, 160, 190, 54);
        UiKit.Box(caption, UiKit.Navy.WithAlpha(0.85f), 27, null, 0, raycast: false);
        UiKit.Label(scene, caption, "obnuleniyeButtonText", 95, 27, 176, 48, 34, "prestige", color: Rgba.White);

        // The closing button appears only after the digits have had their moment.
        var reveal = new TweenClip { Delay = 1.2f, Duration = 0.5f, Ease = Ease.Linear, AlphaFrom = 0f, AlphaTo = 1f, Target = "NAZADobnuleniyeCongratAnimationPanel" };
        var swap = new TweenClip { Delay = 0.5f, Duration = 0.6f, Ease = Ease.OutBack, ScaleFrom = 0.2f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f, Target = "obnuleniyeNewNumber" };
        score.obnuleniyeCongratAnimationPanel = UiKit.PanelRoot(scene, parent, Panels.Congrat,
            Clips.Popup(Panels.Congrat).On(Panels.Congrat.OpenTrigger!, reveal).On(Panels.Congrat.OpenTrigger!, swap));
        var congrat = UiKit.Card(scene, score.obnuleniyeCongratAnimationPanel, "congratCard", 920, 960, "prestige_congrat", null);
        UiKit.Sprite(scene, congrat, "congratSparkle", "sparkle", 460, 420, 620, 420);
        (score.obnuleniyeOldNumber, score.obnuleniyeNewNumber) = Digits(scene, congrat, "obnuleniye", 420);
        score.obnuleniyeNewNumber.gameObject.AddComponent(new CanvasGroup());
        var ok = UiKit.Pill(scene, congrat, "NAZADobnuleniyeCongratAnimationPanel", "ok", 460, 850, 420, 130, UiKit.Green, score.ObnuleniyeChangeNumberAnimationOK);
        score.NAZADobnuleniyeCongratAnimationPanel = ok.gameObject.AddComponent(new CanvasGroup());
    }

    /// <summary>The old level's digit, an arrow, the new level's digit.</summary>
    private static (Image oldDigit, Image newDigit) Digits(Scene scene, SceneObject card, string prefix, float cy)
    {
        var oldDigit = UiKit.Sprite(scene, card, prefix + "OldNumber", PrestigeLevels.All[0].Digit, 230, cy, 230, 270);
        var arrow = UiKit.Sprite(scene, card, prefix + "Arrow", "iconBack", 460, cy, 130, 130);
        arrow.gameObject.Rotation = 180;
        var newDigit = UiKit.Sprite(scene, card, prefix + "NewNumber", PrestigeLevels.All[1].Digit, 690, cy, 230, 270);
        return (oldDigit, newDigit);
    }
}
