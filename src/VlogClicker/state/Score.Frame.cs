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
        HandleBackKey();
        UpdateIncomeFigures();
        ShowBalance();
        ShowIncomePerSecond();
        EnableAffordableShopEntries();
        // Slots 8 and 9: the texts of the open bonus and statistics panels arrive with those panels.
        ShowPrestigeButtonWhenEarned();
        RefreshShopIncomeTexts();
        RefreshAchievementBadges();
        // Slot 13: the achievement rows of the statistics panel arrive with that panel.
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
