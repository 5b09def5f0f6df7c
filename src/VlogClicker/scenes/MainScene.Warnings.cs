using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// Over everything else: the warning that saves are failing, the notice of a damaged store kept aside, and
// the notice of a link the machine could not open.
public static partial class MainScene
{
    private static void BuildSaveWarnings(Scene scene, Score score)
    {
        // Low on the screen, below where the cards sit and above the bottom band; taps go through it to
        // the room: it tells, it does not stop the play.
        var warning = UiKit.At(scene, scene.Root, "saveWarning", 540, 1600, 940, 120);
        UiKit.Box(warning, UiKit.Red.WithAlpha(0.94f), 60, UiKit.Navy, 5, raycast: false);
        UiKit.Sprite(scene, warning, "saveWarningIcon", "iconSaveWarning", 70, 60, 96, 96);
        UiKit.Label(scene, warning, "saveWarningText", 500, 60, 780, 100, 40, "save_failed", color: Rgba.White, outline: true);
        warning.SetActive(false);
        score.saveWarning = warning;

        var notice = UiKit.At(scene, scene.Root, "storeNotice", 540, 820, 960, 640);
        UiKit.Box(notice, UiKit.Paper, 56, UiKit.Navy, 7);
        UiKit.Sprite(scene, notice, "storeNoticeIcon", "iconSaveWarning", 480, 100, 140, 140);
        UiKit.Label(scene, notice, "storeNoticeText", 480, 260, 860, 170, 44, "store_kept_aside");
        score.storeNoticePath = UiKit.Label(scene, notice, "storeNoticePath", 480, 410, 860, 110, 30, color: UiKit.Sky);
        UiKit.Pill(scene, notice, "storeNoticeOk", "ok", 480, 550, 380, 110, UiKit.Green, score.closeStoreNotice);
        notice.SetActive(false);
        score.storeNotice = notice;

        // Over the top band, clear of the cards' buttons; the whole strip is the copy button.
        var links = new Ui.LinkNotice();
        var link = UiKit.Button(scene, scene.Root, "linkNotice", null, 540, 210, 1000, 200, links.Copy, UiKit.Paper).gameObject;
        link.GetRequired<Image>().cornerRadius = 56;
        links.title = UiKit.Label(scene, link, "linkNoticeText", 500, 65, 940, 100, 42, Ui.LinkNotice.FailedKey).gameObject.GetRequired<Services.LocalizedText>();
        links.address = UiKit.Label(scene, link, "linkNoticeAddress", 500, 150, 940, 70, 40, color: UiKit.Sky);
        link.SetActive(false);
        links.notice = link;
        scene.Require("Managers").AddComponent(links);
    }
}
