using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.State;

// Panels over the playing screen: shop, statistics, prestige, mini-games, exit, tutorial, rate-us.
public sealed partial class Score
{
    public static readonly (Vector2 min, Vector2 max) ShopRestOffsets = (new(0, 0), new(0, -153.82f));
    public static readonly (Vector2 min, Vector2 max) StatisticRestOffsets = (new(0, 0), new(0, -599.35f));
    public static readonly (Vector2 min, Vector2 max) ChannelRestOffsets = (new(0, 503.6982f), new(0, 0));

    private static void RestRect(SceneObject o, (Vector2 min, Vector2 max) offsets)
    {
        o.OffsetMin = offsets.min;
        o.OffsetMax = offsets.max;
    }

    public void showShopPan() => OpenOverMain(shopPan, "openWindow");

    public void closeShopPan()
    {
        Fire(shopPan, "closeWindow");
        CloseGrey();
        active_no_shop_pan();
    }

    public void active_no_shop_pan() => Later(SheetDelay, () =>
    {
        shopPan.SetActive(false);
        mainGroup.interactable = true;
        SetOpacity(shopPan, 1f);
        RestRect(shopPan, ShopRestOffsets);
    });

    public void showStatisticPan()
    {
        statisticPan.SetActive(true);
        Fire(statisticPan, "openStatistic");
        channelPan.SetActive(true);
        Fire(channelPan, "openChannel");
        mainGroup.interactable = false;
        OpenGrey();
    }

    public void closeStatisticPan()
    {
        Fire(statisticPan, "closeStatistic");
        Fire(channelPan, "closeChannel");
        CloseGrey();
        active_no_Statistic_pan();
    }

    public void active_no_Statistic_pan() => Later(SheetDelay, () =>
    {
        statisticPan.SetActive(false);
        channelPan.SetActive(false);
        mainGroup.interactable = true;
        SetOpacity(statisticPan, 1f);
        RestRect(statisticPan, StatisticRestOffsets);
        SetOpacity(channelPan, 1f);
        RestRect(channelPan, ChannelRestOffsets);
    });

    public void showObnuleniye() => OpenOverMain(obnuleniyePanel, "openObnulitIgruPanel");

    public void ObnuleniyeNo()
    {
        Fire(obnuleniyePanel, "closeObnulitIgruPanel");
        active_no_ObnulitIgru_pan();
        CloseGrey();
    }

    public void active_no_ObnulitIgru_pan() => Later(PanelDelay, () =>
    {
        obnuleniyePanel.SetActive(false);
        mainGroup.interactable = true;
        SetScale(obnuleniyePanel, 128);
        SetOpacity(obnuleniyePanel, 1f);
    });

    public void ObnuleniyeChangeNumberAnimationOK()
    {
        Fire(obnuleniyeCongratAnimationPanel, "obnuleniyeChangeNumberClose");
        active_no_ObnuleniyeClose_pan();
    }

    public void active_no_ObnuleniyeClose_pan() => Later(PanelDelay, () => Rest(obnuleniyeCongratAnimationPanel, 1f));

    public void showMiniGamesPanel() => OpenOverMain(miniGamesPanel, "openMiniGamesPanel");

    public void closeMiniGamesPanel()
    {
        Fire(miniGamesPanel, "closeMiniGamesPanel");
        CloseGrey();
        active_no_MiniGames_pan();
    }

    public void active_no_MiniGames_pan() => Later(PanelDelay, () =>
    {
        miniGamesPanel.SetActive(false);
        mainGroup.interactable = true;
        SetScale(miniGamesPanel, 128);
        SetOpacity(miniGamesPanel, 1f);
    });

    /// <summary>The exit question, opened by the back key when nothing else is open.</summary>
    public void OpenExitPanel()
    {
        exitPanel.SetActive(true);
        Fire(exitPanel, "openExitPopup");
        BIGGroup.interactable = false;
        OpenBigGrey();
    }

    /// <summary>1 leaves the game (after saving); any other choice stays.</summary>
    public void exitPanelYesNo(int choice)
    {
        if (choice == 1)
        {
            SaveKrasave();
            Scene.Engine.Quit();
            return;
        }
        Fire(exitPanel, "closeExitPopup");
        Fire(greyBckBIG, "greyBCKBIGClose");
        active_no_bigBCKGrey_pan();
        active_no_ExitPopup_pan();
    }

    public void active_no_ExitPopup_pan() => Later(PanelDelay, () => Rest(exitPanel, 1f));

    public void closeFirstStartTutorial()
    {
        Fire(firstStartTutorialPanel, "closeFirstStart");
        greyBackground.SetActive(false);
        firstOpen = false;
        active_no_FirstStart_pan();
    }

    public void active_no_FirstStart_pan() => Later(PanelDelay, () =>
    {
        firstStartTutorialPanel.SetActive(false);
        mainGroup.interactable = true;
        // Only the scale: this panel's opacity stays as its animation left it.
        SetScale(firstStartTutorialPanel, 128);
    });

    /// <summary>Opens the rate-us panel; over the menu it dims the menu, elsewhere the whole screen.</summary>
    public void OpenRateUsPanel()
    {
        rateUsPan.SetActive(true);
        Fire(rateUsPan, "openRateUs");
        if (menuPanel.activeSelf)
        {
            menuGroup.interactable = false;
            greyBackgroundMenu.SetActive(true);
        }
        else
        {
            BIGGroup.interactable = false;
            OpenBigGrey();
        }
    }

    public void closeRateUsPanel()
    {
        Fire(rateUsPan, "closeRateUs");
        if (greyBackgroundMenu.activeSelf)
        {
            greyBackgroundMenu.SetActive(false);
            menuGroup.interactable = true;
        }
        else
        {
            Fire(greyBckBIG, "greyBCKBIGClose");
            active_no_bigBCKGrey_pan();
        }
        active_no_RateUs_pan();
    }

    public void active_no_RateUs_pan() => Later(PanelDelay, () => Rest(rateUsPan, 128));
}
