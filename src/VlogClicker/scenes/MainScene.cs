using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>
/// Builds the main scene "mainClicker": the managers first (so their first phase runs first),
/// then the playing screen inside the input groups, then the panels over it.
/// </summary>
public static partial class MainScene
{
    public const string Name = "mainClicker";

    public static void Build(Scene scene)
    {
        var managers = UiKit.Full(scene, scene.Root, "Managers");
        managers.Tag = StringTable.ManagerTag;
        var analytics = managers.AddComponent(new AnalyticsComponent());
        var localization = managers.AddComponent(new LocalizationManager { analytics = analytics });
        managers.AddComponent(new AnalyticsInit());
        NotificationManager.AddTo(scene, managers, new LocalizedText { key = NotificationManager.TitleKey });
        scene.Create("BackGroundMusic", managers).AddComponent(new Ui.BackGroundMusic());
        var rater = managers.AddComponent(new ServicesMain.rateUs { analytics = analytics });
        var ads = managers.AddComponent(new ServicesMain.AdsInit { analytics = analytics });
        var scoreObject = scene.Create("Score", managers);
        var score = new Score { analytics = analytics, localization = localization, shopItems = ShopCatalog.Create() };

        var big = UiKit.Full(scene, scene.Root, "BIGGroup");
        score.BIGGroup = big.AddComponent(new CanvasGroup());
        big.AddComponent(new Ui.SafeArea());
        var main = UiKit.Full(scene, big, "mainGroup");
        score.mainGroup = main.AddComponent(new CanvasGroup());

        BuildRoom(scene, main, score);
        BuildHud(scene, main, score);
        BuildNotice(scene, big, score);
        BuildMainPanels(scene, big, score);
        BuildMenuPanels(scene, big, score, ads);
        // Over the character panel: a new player meets the name after the tour.
        BuildTutorialPanel(scene, big, score);
        BuildNameMessage(scene, big, score);
        BuildTopPanels(scene, score, rater);
        BuildGamesServiceScreens(scene, score);
        BuildConsentPanel(scene, ads, score);
        // After the last panel: the warnings stay over every card.
        BuildSaveWarnings(scene, score);

        ClickEveryButton(scene);
        score.TakeKeyButtons(scene);
        Panels.CheckBuilt(score);

        // The controller comes last so every reference it reads in its first phase exists.
        scoreObject.AddComponent(score);
    }

    /// <summary>Every button of the scene clicks when pressed; the tap area has a sound of its own.</summary>
    private static void ClickEveryButton(Scene scene)
    {
        var sound = scene.Require("sound_CLICK").GetRequired<Ui.sound_CLICK>();
        foreach (var o in scene.AllObjects())
        {
            if (o.Name == "tapArea" || o.GetComponent<Button>() is not { onClick: { } click } button) continue;
            button.onClick = () =>
            {
                sound.ClickBtnSound();
                click();
            };
        }
    }
}
