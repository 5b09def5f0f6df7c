/*
 * Builds the rate-us card and connects it to the rater, which handles the star taps and holds the
 * star images and animators. The rater also receives references to the menu, the away bonus, their
 * dimmers and two groups, copied once from the score, so those must be assigned beforehand. Last,
 * a mail button is added to the help card, which must already exist in the scene.
 */
using VlogClicker.Platform;
using VlogClicker.ServicesMain;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The rate-us panel with its five stars, and the write-to-us button of the help panel.
public static partial class MainScene
{
    private static void BuildRateUsPanel(Scene scene, SceneObject root, Score score, rateUs rater)
    {
        score.rateUsPan = UiKit.PanelRoot(scene, root, Panels.RateUs, Clips.Popup(Panels.RateUs));
        var card = UiKit.Card(scene, score.rateUsPan, "rateUsCard", 900, 700, "rate_us", rater.closeRateStarBtn);
        rater.rateText = UiKit.Label(scene, card, "rateUsText", 450, 250, 780, 160, 52, "rate_text");
        Action[] choose = [rater.rateOneStarBtn, rater.rateTwoStarBtn, rater.rateThreeStarBtn, rater.rateFourStarBtn, rater.rateFiveStarBtn];
        rater.stars = new Image[choose.Length];
        rater.starAnimators = new Animator[choose.Length];
        for (var i = 0; i < choose.Length; i++)
        {
            var name = rateUs.StarNames[i];
            // The picture number counts from 1 while i counts from 0. Centres run 120, 285, 450,
            // 615, 780, so the third star is in the card's middle and 15 is left between
            // neighbours.
            var star = UiKit.Button(scene, card, name, rateUs.DarkPicture(i + 1), 450 + (i - 2) * 165, 480, 150, 150, choose[i]);
            var pulse = new TweenClip { Duration = 0.25f, Ease = Ease.InOutSine, ScaleFrom = 1f, ScaleTo = 1.18f, Loop = true, PingPong = true };
            var rest = new TweenClip { Duration = 0.1f, ScaleTo = 1f };
            // Each star has its own flag, its name plus "Play", so it can pulse apart from the
            // others; the rest clip brings the scale back to 1.
            rater.starAnimators[i] = star.gameObject.AddComponent(new Animator().Flag(name + "Play", pulse, rest));
            rater.stars[i] = star.gameObject.GetRequired<Image>();
        }
        (rater.rateUsPan, rater.score) = (score.rateUsPan, score);
        (rater.menuPanel, rater.returnBonusPanel, rater.greyBackgroundMenu, rater.greyBckBIG) =
            (score.menuPanel, score.returnBonusPanel, score.greyBackgroundMenu, score.greyBckBIG);
        (rater.menuGroup, rater.BIGGroup) = (score.menuGroup, score.BIGGroup);

        // The help card is built before the top panels; its mail button sits along its bottom edge.
        var help = scene.Require("spravkaCard");
        // On the help card of 880 by 1270 this is centred at 440, 1160 and starts at 1100, clear
        // of the last link row, which ends at 1005.
        UiKit.Pill(scene, help, "sendMailToUs", "send_mail", help.Size.X / 2, help.Size.Y - 110, 560, 120, UiKit.Sky, rater.sendMailToUsBtn);
    }
}
