using VlogClicker.Scenes;

namespace VlogClicker.State;

// Panels over the playing screen: shop, statistics, prestige, mini-games, exit, tutorial.
public sealed partial class Score
{
    public void showShopPan()
    {
        Open(Panels.Shop);
        if (shopEquip.activeSelf) changeKeyLocalizedNullNumbers(opisShopUpgradesAndEquip, "ulucheniya_opis");
        ShowPrestigeMarkers();
    }

    public void closeShopPan()
    {
        Close(Panels.Shop);
        active_no_shop_pan();
    }

    public void active_no_shop_pan() => HideLater(Panels.Shop);

    public void showStatisticPan()
    {
        // The channel's header lies under the sheet: opened first, so the sheet comes over it.
        Open(Panels.Channel);
        Open(Panels.Statistic);
    }

    public void closeStatisticPan()
    {
        Close(Panels.Statistic);
        Close(Panels.Channel);
        active_no_Statistic_pan();
    }

    public void active_no_Statistic_pan() => HideLater(Panels.Statistic, () => Hide(Panels.Channel));

    public void showMiniGamesPanel() => Open(Panels.MiniGames);

    public void closeMiniGamesPanel()
    {
        Close(Panels.MiniGames);
        active_no_MiniGames_pan();
    }

    public void active_no_MiniGames_pan() => HideLater(Panels.MiniGames);

    /// <summary>The exit question, opened by the back key when nothing else is open.</summary>
    public void OpenExitPanel() => Open(Panels.Exit);

    /// <summary>1 leaves the game (after saving); any other choice stays.</summary>
    public void exitPanelYesNo(int choice)
    {
        if (choice == 1)
        {
            Services.Log.Info("Leaving from the exit question: the game is saved and quits");
            SaveKrasave();
            Scene.Engine.Quit();
            return;
        }
        Close(Panels.Exit);
        active_no_ExitPopup_pan();
    }

    public void active_no_ExitPopup_pan() => HideLater(Panels.Exit);

    /// <summary>The back key on the tutorial's last page finishes it (with this controller's own hide, and no banner).</summary>
    public void closeFirstStartTutorial()
    {
        analytics.PageOfTutorial("7_last_page_tutorial");
        analytics.Sdk("7_last_page_tutorial", "7_last_page_tutorial", "7_last_page_tutorial");
        Fire(firstStartTutorialPanel, Panels.FirstStart.CloseTrigger);
        greyBackground.SetActive(false);
        firstOpen = false;
        active_no_FirstStart_pan();
    }

    // Only the scale: this panel's opacity stays as its animation left it.
    public void active_no_FirstStart_pan() => HideLater(Panels.FirstStart);
}
