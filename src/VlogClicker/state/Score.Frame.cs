using VlogClicker.Economy;

namespace VlogClicker.State;

// The work of every frame, in its order, and what a pause and a resume do.
public sealed partial class Score
{
    public override void Update()
    {
        doYouHaveInternet = Services.Network.IsReachable;
        showAdsButton.SetActive(true);
        zagruzka_circle.SetActive(false);
        (returnUdvoitControl ??= returnUdvoitButton.GetRequired<Platform.Button>()).interactable = true;
        BackButtonMechanizm();
        ReadRoomKeys();
        UpdateIncomeFigures();
        ShowBalance();
        ShowIncomePerSecond();
        EnableAffordableShopEntries();
        // Slot 8: the reward text of the open bonus panel arrives with that panel.
        RefreshStatistics();
        ShowPrestigeButtonWhenEarned();
        RefreshShopIncomeTexts();
        RefreshAchievementBadges();
        RefreshAchievementRows();
        KeepProgressSaved();
    }

    private Platform.Button? returnUdvoitControl;

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveKrasave();
            if (exitPanel.activeSelf) exitPanelYesNo(0);
        }
        else
        {
            AwakeUp();
        }
    }
}
