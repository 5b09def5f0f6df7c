/*
 * Builds the tutorial as a strip of equally wide pages behind a masked view, with a row of dots
 * and a forward button below. ScrollRect moves the strip, while ScrollSnapRect receives the
 * button, its caption, the dots and the panel and takes over the paging. The button and the pager
 * need each other, so the button is made first and gets its action last.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

// The first-start tutorial: seven pages in a snapping pager, their dots, and the forward button.
public static partial class MainScene
{
    public const int TutorialPages = 7;
    /// <summary>Width of one page; whole and even, so every page sits on whole units.</summary>
    public const int TutorialPageWidth = 920;
    private const float TutorialPageHeight = 1180;

    private static void BuildTutorialPanel(Scene scene, SceneObject parent, Score score)
    {
        var panel = UiKit.PanelRoot(scene, parent, Panels.FirstStart, Clips.Popup(Panels.FirstStart));
        score.firstStartTutorialPanel = panel;
        // Large enough to cover the character panel waiting under it.
        var card = UiKit.Card(scene, panel, "tutorialCard", 1000, 1760, "welcome_title", null);

        var view = UiKit.At(scene, card, "tutorialPager", 500, 770, TutorialPageWidth, TutorialPageHeight);
        view.AddComponent(new Image { color = Rgba.Clear });
        view.AddComponent(new RectMask());
        const float w = TutorialPageWidth;
        var pages = scene.Create("tutorialPages", view);
        // The strip is 7 * 920 = 6440 wide, reaching 3220 to each side of its anchor.
        pages.OffsetMin = new Vector2(-TutorialPages * w / 2, -TutorialPageHeight / 2);
        pages.OffsetMax = new Vector2(TutorialPages * w / 2, TutorialPageHeight / 2);
        // Laid out on the first page; the pager places every page again when it starts.
        pages.AnchoredPosition = new Vector2((TutorialPages - 1) * w / 2, 0);
        for (var i = 0; i < TutorialPages; i++)
        {
            var page = scene.Create("tutorialPage" + i, pages);
            page.OffsetMin = new Vector2(-w / 2, -TutorialPageHeight / 2);
            page.OffsetMax = new Vector2(w / 2, TutorialPageHeight / 2);
            // Page 0 lands at 460 - 3220 = -2760 and page 6 at 2760. The strip's own shift of 2760
            // cancels the first, which puts page 0 in the view.
            page.AnchoredPosition = new Vector2(w / 2 - TutorialPages * w / 2 + i * w, 0);
            // Object names count from zero, but pictures and text keys count from one: page 0
            // shows tutorialPage1.
            UiKit.Sprite(scene, page, "tutorialPicture" + i, "tutorialPage" + (i + 1), w / 2, 370, 836, 682);
            UiKit.Label(scene, page, "tutorialText" + i, w / 2, 880, 840, 300, 58, "tutorial_" + (i + 1));
        }

        var dots = UiKit.At(scene, card, "pageSelectionIcons", 500, 1400, TutorialPages * 64, 56);
        // Seven dots centred at 32 to 416 fill the 448-wide row evenly.
        for (var i = 0; i < TutorialPages; i++) UiKit.Sprite(scene, dots, "pageDot" + i, "unselectedPage", 32 + i * 64, 28, 40, 40);

        var next = UiKit.Pill(scene, card, "tutorialNext", ScrollSnapRect.NextKey, 500, 1605, 560, 150, UiKit.Green, () => { });
        view.AddComponent(new ScrollRect
        {
            content = pages, horizontal = true, vertical = false, movementType = MovementType.Elastic, wheelStep = 0,
        });
        // Score's mainGroup, greyBackground and analytics are read at this moment, so they must be
        // set before this method runs.
        var pager = view.AddComponent(new ScrollSnapRect
        {
            nextButton = next.gameObject, textButton = next.gameObject.FindChild("tutorialNextText")!.GetRequired<Text>(),
            selectedPage = "selectedPage", unselectedPage = "unselectedPage", pageSelectionIcons = dots,
            firstStartTutorialPanel = panel, mainGroup = score.mainGroup, greyBackground = score.greyBackground, analytics = score.analytics,
        });
        // Replaces the empty action given to the pill, now that the pager exists.
        next.onClick = pager.NextScreen;
    }
}
