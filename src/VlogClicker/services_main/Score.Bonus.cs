/*
 * Pays two rewards through one shared message panel, getBonusAdsPan: the bonus button's and the
 * doubled away bonus. The openers, showBonusAds and showMeYourUdvoit, only switch the panel's
 * buttons, set its texts and block mainGroup; the score grows later, in getBonusAds or
 * getBonusRETURN_DOUBLE. Both of those end in CloseGetBonusAds, whose delayed hide decides whether
 * mainGroup takes taps again. OKReturnBonusPanel is the short path, paying the away bonus
 * undoubled without that message.
 */
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The bonus button with its cool-down, and the away panel's confirm and doubling.
public sealed partial class Score
{
    public const float BonusCooldownSeconds = 59f;
    /// <summary>
    /// Serves both as seconds of income and, while bnsprSec is 0, as a flat number of points.
    /// </summary>
    public const float BonusSeconds = 250f;

    public Text getBonusShapkaText = null!, getBonusMainText = null!;
    public SceneObject getBonusBtn = null!, udvoitOkButton = null!, okDonateBtn = null!, justOkButton = null!;

    public void showBonusAds()
    {
        // Stays blocked until the hide callback in active_no_GetBonusAds_pan runs, so a way out of
        // the message that skips it would leave the screen dead.
        mainGroup.interactable = false;
        OpenGrey();
        analytics.OnDonateAndReklamaButtons("Reklama_Panel_NO_ADS");
        analytics.Sdk("don_reklm", "btn", "reklama_pan_no_ads");
        getBonusBtn.SetActive(true);
        okDonateBtn.SetActive(false);
        justOkButton.SetActive(false);
        udvoitOkButton.SetActive(false);
        timerReklamaNumbers.SetActive(true);
        showAdsButton.GetRequired<Button>().interactable = false;
        if (showAdsButton.GetComponent<Animator>() is { } idle) idle.enabled = false;
        TimerReklama.currentTime = BonusCooldownSeconds;
        getBonusAdsPan.SetActive(true);
        changeKeyLocalizedNullNumbers(getBonusShapkaText, "otlichno");
        // With bnsprSec at 4 the message announces 4 * 250 = 1000 points. The payout is worked out
        // separately in getBonusAds, so a change to the formula or to this zero test belongs in
        // both.
        if (bnsprSec != 0)
        {
            // This key is code-filled, so a language change skips the label and the amount written
            // below stays.
            BindKey(getBonusMainText, "vy_poluchili_ochkov");
            getBonusMainText.text = Localized("vy_poluchili_ochkov", GetSuffixValue(bnsprSec * BonusSeconds));
        }
        else
        {
            changeKeyLocalizedNullNumbers(getBonusMainText, "vy_poluchili_250_ochkov");
        }
        Fire(getBonusAdsPan, Panels.GetBonus.OpenTrigger!);
    }

    public void getBonusAds()
    {
        if (bnsprSec == 0)
        {
            score += BonusSeconds;
        }
        else
        {
            // Summed item by item at the moment of the confirm, each item's income passing through
            // Earned before the 250 seconds are applied.
            foreach (var item in shopItems)
                score += Earned(item.bonusPerSec * item.bonusCounter) * BonusSeconds;
        }
        CloseGetBonusAds();
        reklamaDopCoinsInt = Counter.Add(reklamaDopCoinsInt, 1);
        Fire(coinsFirework, "firework_coins");
    }

    private void CloseGetBonusAds()
    {
        Fire(getBonusAdsPan, Panels.GetBonus.CloseTrigger);
        active_no_GetBonusAds_pan();
        CloseGrey();
    }

    /// <summary>The message's plain OK: it closes the message and pays nothing.</summary>
    public void getBonusAdsJUSTOK() => CloseGetBonusAds();

    // The playing screen stays blocked while the character panel is still waiting for a name.
    public void active_no_GetBonusAds_pan() => HideLater(Panels.GetBonus, () => mainGroup.interactable = !choicePersonazhPanel.activeSelf);

    /// <summary>Opened by the resume step when the player comes back.</summary>
    private void OpenReturnBonusPanel() => Open(Panels.ReturnBonus);

    public void OKReturnBonusPanel()
    {
        score += offlineBonus;
        CloseReturnBonus();
        if (offlineBonus != 0) Fire(coinsFirework, "firework_coins");
    }

    // The big grey layer goes with the panel's own hide, not with a hide of its own.
    private void CloseReturnBonus()
    {
        Fire(greyBckBIG, Panels.GreyBig.CloseTrigger);
        Fire(returnBonusPanel, Panels.ReturnBonus.CloseTrigger);
        active_no_ReturnBonus_pan();
    }

    public void active_no_ReturnBonus_pan() => HideLater(Panels.ReturnBonus);

    public void ShowReklamaUdvoitReturn()
    {
        showMeYourUdvoit();
        analytics.OnAdClickVideo("Double_points_enter_NO_ADS");
        analytics.Sdk("ad_click", "btn", "Double_points_no_ads");
    }

    public void showMeYourUdvoit()
    {
        getBonusBtn.SetActive(false);
        okDonateBtn.SetActive(false);
        justOkButton.SetActive(false);
        udvoitOkButton.SetActive(true);
        Fire(returnBonusPanel, Panels.ReturnBonus.CloseTrigger);
        active_no_ReturnBonus_pan();
        mainGroup.interactable = false;
        greyBackground.SetActive(true);
        // The message waits out PanelDelay, leaving the welcome-back panel time to close first.
        Later(PanelDelay, () =>
        {
            getBonusAdsPan.SetActive(true);
            changeKeyLocalizedNullNumbers(getBonusShapkaText, "otlichno");
            changeKeyLocalizedNullNumbers(getBonusMainText, "vy_udvoili_nagradu");
            Fire(getBonusAdsPan, Panels.GetBonus.OpenTrigger!);
        });
    }

    public void getBonusRETURN_DOUBLE()
    {
        // Replaces the plain payout rather than adding to it: 300 kept in TempOfflineBonus pays
        // 600.
        score += TempOfflineBonus * 2f;
        // showMeYourUdvoit closed the welcome back but left its big grey layer up, so it goes
        // here.
        Fire(greyBckBIG, Panels.GreyBig.CloseTrigger);
        CloseGetBonusAds();
        reklamaUdvoitInt = Counter.Add(reklamaUdvoitInt, 1);
        Fire(coinsFirework, "firework_coins");
    }
}
