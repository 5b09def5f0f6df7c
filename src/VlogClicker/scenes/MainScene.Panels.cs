/*
 * Builds the panels that lie over the playing screen and keeps their objects in the score, whose
 * methods the buttons call. BuildMainPanels makes a dimmer, the shop and statistics sheets and,
 * through other builders, the channel, prestige, mini-games and bonus panels. BuildTopPanels puts
 * the away bonus, the exit question and rate-us directly under the scene's root. The order of
 * creation matters: later siblings are drawn over earlier ones, and some builders read what
 * earlier ones stored.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The panels over the playing screen: each rests inactive until its open operation runs.
public static partial class MainScene
{
    private static void BuildMainPanels(Scene scene, SceneObject parent, Score score)
    {
        score.greyBackground = UiKit.Dimmer(scene, parent, Panels.GreyBackground.Name, Clips.Fader(Panels.GreyBackground));

        // The sheet is stored before its content is built, because the content builder is handed
        // only the scene and the score, not the sheet.
        score.shopPan = Sheet(scene, parent, Panels.Shop, "shop", score.closeShopPan);
        BuildShopContent(scene, score);

        BuildChannelPanel(scene, parent, score);
        score.statisticPan = Sheet(scene, parent, Panels.Statistic, "statistics", score.closeStatisticPan);
        BuildStatisticsContent(scene, score);

        BuildPrestigePanels(scene, parent, score);

        BuildMiniGamesPanel(scene, parent, score);
        BuildBonusMessage(scene, parent, score);
    }

    /// <summary>A tall sheet resting at its corner offsets of the screen.</summary>
    private static SceneObject Sheet(Scene scene, SceneObject parent, PanelDefinition panel, string titleKey, Action? onClose)
    {
        var name = panel.Name;
        // A sheet needs a definition with a RestRect: Value throws when there is none.
        var rest = panel.RestRect!.Value;
        var animator = Clips.Sheet(panel);
        var o = scene.Create(name, parent);
        o.AnchorMin = Vector2.Zero;
        o.AnchorMax = Vector2.One;
        o.OffsetMin = rest.min;
        o.OffsetMax = rest.max;
        o.AddComponent(new CanvasGroup());
        o.AddComponent(animator);
        var card = UiKit.Full(scene, o, name + "Card");
        UiKit.Box(card, UiKit.Paper, 64, UiKit.Navy, 7);
        // Read only after the anchors and offsets are set, as the width follows from them. At w =
        // 1000 the band spans 40 to 960, the title's box ends at 840 and the close button starts
        // at 860, so the two don't overlap.
        var w = o.Size.X;
        var band = UiKit.At(scene, card, name + "Title", w / 2, 80, w - 80, 120);
        UiKit.Box(band, UiKit.Gold, 44, UiKit.Navy, 5, raycast: false);
        UiKit.Label(scene, band, name + "TitleText", (w - 80) / 2, 60, w - 320, 96, 60, titleKey, color: Rgba.White, outline: true);
        if (onClose != null) UiKit.Button(scene, card, name + "Close", "iconClose", w - 80, 80, 120, 120, onClose);
        o.SetActive(false);
        return o;
    }

    private static void BuildBonusMessage(Scene scene, SceneObject parent, Score score)
    {
        score.getBonusAdsPan = UiKit.PanelRoot(scene, parent, Panels.GetBonus, Clips.Popup(Panels.GetBonus));
        var card = UiKit.At(scene, score.getBonusAdsPan, "getBonusCard", 540, 960, 900, 760);
        UiKit.Box(card, UiKit.Paper, 56, UiKit.Navy, 7);
        UiKit.Sprite(scene, card, "getBonusGift", "iconBonus", 450, 60, 200, 200);
        score.getBonusShapkaText = UiKit.Label(scene, card, "getBonusShapkaText", 450, 230, 800, 100, 70, color: UiKit.Navy);
        score.getBonusMainText = UiKit.Label(scene, card, "getBonusMainText", 450, 400, 800, 200, 50, color: UiKit.Navy).ReadToDecide();
        // Four buttons share this one place and size, and only getBonusBtn starts visible. Code
        // that shows another must hide the current one, or they lie on top of each other.
        // getBonusBtn and okDonateBtn run the same score.getBonusAds and differ in caption.
        score.getBonusBtn = UiKit.Pill(scene, card, "getBonusBtn", "collect", 450, 640, 480, 130, UiKit.Green, score.getBonusAds).gameObject;
        score.udvoitOkButton = UiKit.Pill(scene, card, "udvoitOkButton", "collect", 450, 640, 480, 130, UiKit.Green, score.getBonusRETURN_DOUBLE).gameObject;
        score.okDonateBtn = UiKit.Pill(scene, card, "okDonateBtn", "ok", 450, 640, 480, 130, UiKit.Green, score.getBonusAds).gameObject;
        score.justOkButton = UiKit.Pill(scene, card, "justOkButton", "ok", 450, 640, 480, 130, UiKit.Green, score.getBonusAdsJUSTOK).gameObject;
        score.udvoitOkButton.SetActive(false);
        score.okDonateBtn.SetActive(false);
        score.justOkButton.SetActive(false);
    }

    /// <summary>Panels above everything: the dark layer, the away bonus, the exit question and rate-us.</summary>
    private static void BuildTopPanels(Scene scene, Score score, ServicesMain.rateUs rater)
    {
        // The menu panels must be built before this method runs: the rate-us builder called at its
        // end looks up the help card and copies the menu's objects.
        var root = scene.Root;
        score.greyBckBIG = UiKit.Dimmer(scene, root, Panels.GreyBig.Name, Clips.Fader(Panels.GreyBig));

        score.returnBonusPanel = UiKit.PanelRoot(scene, root, Panels.ReturnBonus, Clips.Popup(Panels.ReturnBonus));
        var ret = UiKit.Card(scene, score.returnBonusPanel, "returnBonusCard", 920, 980, "return_title", null);
        UiKit.Sprite(scene, ret, "returnCoins", "coin", 460, 290, 200, 200);
        score.hlopushkaUdvoit = UiKit.Sprite(scene, ret, "hlopushkaUdvoit", "sparkle", 640, 220, 120, 120).gameObject;
        score.returnBonusText = UiKit.Label(scene, ret, "returnBonusText", 460, 540, 820, 240, 50).ReadToDecide();
        score.returnUdvoitButton = UiKit.Pill(scene, ret, "returnUdvoitButton", "double", 460, 750, 560, 130, UiKit.Sky, score.ShowReklamaUdvoitReturn).gameObject;
        UiKit.Pill(scene, ret, "returnOkButton", "ok", 460, 900, 420, 110, UiKit.Green, score.OKReturnBonusPanel);

        score.exitPanel = UiKit.PanelRoot(scene, root, Panels.Exit, Clips.Popup(Panels.Exit));
        var exit = UiKit.Card(scene, score.exitPanel, "exitCard", 860, 600, "exit_title", null);
        UiKit.Label(scene, exit, "exitQuestion", 430, 270, 760, 160, 52, "exit_question");
        // The number is the answer passed on: 1 for yes, 0 for no. The card gets no close action,
        // so these two buttons are its ways out.
        Answers.Pill(scene, exit, "exitYes", "yes", 230, 490, 340, 120, Answers.GiveUp, () => score.exitPanelYesNo(1));
        Answers.Pill(scene, exit, "exitNo", "no", 630, 490, 340, 120, Answers.Safe, () => score.exitPanelYesNo(0));

        // Kept last because it copies returnBonusPanel and greyBckBIG from the score into the
        // rater; called earlier, it would copy them before they are assigned here.
        BuildRateUsPanel(scene, root, score, rater);
    }
}
