using VlogClicker.Platform;

namespace VlogClicker.State;

// The back key (Escape): closes what is on top, or asks whether to leave.
public sealed partial class Score
{
    private void HandleBackKey()
    {
        if (!Scene.Engine.Input.Back) return;
        if (musicIsOn) Services.Audio.PlayEffect(sound_BackBtn);
        // From the top of the stack down; a panel still playing its close counts as open.
        if (exitPanel.activeSelf) exitPanelYesNo(0);
        else if (returnBonusPanel.activeSelf) OKReturnBonusPanel();
        else if (getBonusAdsPan.activeSelf)
        {
            if (udvoitOkButton.activeSelf) getBonusRETURN_DOUBLE();
            else getBonusAds();
        }
        else if (rateUsPan.activeSelf) closeRateUsPanel();
        else if (cantWithoutNamePanel.activeSelf) cantWithoutNamePanelClose();
        else if (cantRoomPanel.activeSelf) cantRoomPanelClose();
        else if (choicePersonazhPanel.activeSelf) choicePanelClose();
        else if (choiceRoomPanel.activeSelf) choiceRoomPanelClose();
        else if (languagePanel.activeSelf) closeLanguagePanel();
        else if (sbrosPanel.activeSelf) closeSbrosPanel();
        else if (settingsPanel.activeSelf) closeSettingsPanel();
        else if (spravkaPanel.activeSelf) closeSpravkaPanel();
        else if (firstStartTutorialPanel.activeSelf) closeFirstStartTutorial();
        else if (obnuleniyeCongratAnimationPanel.activeSelf) ObnuleniyeChangeNumberAnimationOK();
        else if (obnuleniyePanel.activeSelf) ObnuleniyeNo();
        else if (menuPanel.activeSelf) closeMenuPanel();
        else if (shopPan.activeSelf) closeShopPan();
        else if (statisticPan.activeSelf) closeStatisticPan();
        else if (miniGamesPanel.activeSelf) closeMiniGamesPanel();
        else OpenExitPanel();
    }
}
