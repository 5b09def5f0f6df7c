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

    // Each opening of a card pays once: the first answer takes what it owes, and a second press, the back
    // key and a click, or a click during the card's hide find nothing left.
    private bool bonusDue;
    // What the doubled message owes, fixed when the player doubled: a later absence cannot change it.
    private float doubledDue;
    private int doublingsDue;

    public void showBonusAds()
    {
        bonusDue = true;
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
        if (bnsprSec != 0)
        {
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
        if (!bonusDue) return;
        PayBonus();
        CloseGetBonusAds();
        Fire(coinsFirework, "firework_coins");
    }

    private void PayBonus()
    {
        bonusDue = false;
        if (bnsprSec == 0)
        {
            score += BonusSeconds;
        }
        else
        {
            foreach (var item in shopItems)
                score += Earned(item.bonusPerSec * item.bonusCounter) * BonusSeconds;
        }
        reklamaDopCoinsInt = Counter.Add(reklamaDopCoinsInt, 1);
    }

    private void CloseGetBonusAds()
    {
        Fire(getBonusAdsPan, Panels.GetBonus.CloseTrigger);
        active_no_GetBonusAds_pan();
        CloseGrey();
    }

    /// <summary>The message's plain OK: it closes the message and pays nothing, and ends what that opening owed.</summary>
    public void getBonusAdsJUSTOK()
    {
        bonusDue = false;
        CloseGetBonusAds();
    }

    // The playing screen stays blocked while the character panel is still waiting for a name.
    public void active_no_GetBonusAds_pan() => HideLater(Panels.GetBonus, () => mainGroup.interactable = !choicePersonazhPanel.activeSelf);

    /// <summary>Opened by the resume step when the player comes back.</summary>
    private void OpenReturnBonusPanel()
    {
        awayUnanswered = true;
        Open(Panels.ReturnBonus);
    }

    // The away card opened and not yet confirmed or doubled. A resume in the 0.2 s after an answer opens
    // the card again before that answer's hide, which still hides it (as every pending hide does): the
    // card then opens once more, for what it now owes.
    private bool awayUnanswered;

    /// <summary>The away card is shown and neither confirmed nor doubled (either starts its hide): the amount it shows is still owed.</summary>
    private bool AwayAmountOwed => returnBonusPanel.activeSelf && !IsHiding(Panels.ReturnBonus);

    public void OKReturnBonusPanel()
    {
        if (!AwayAmountOwed) return;
        awayUnanswered = false;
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

    public void active_no_ReturnBonus_pan() => HideLater(Panels.ReturnBonus, () =>
    {
        if (awayUnanswered) Open(Panels.ReturnBonus);
    });

    public void ShowReklamaUdvoitReturn()
    {
        if (!AwayAmountOwed) return;
        showMeYourUdvoit();
        analytics.OnAdClickVideo("Double_points_enter_NO_ADS");
        analytics.Sdk("ad_click", "btn", "Double_points_no_ads");
    }

    public void showMeYourUdvoit()
    {
        awayUnanswered = false;
        doubledDue += TempOfflineBonus * 2f;
        doublingsDue++;
        getBonusBtn.SetActive(false);
        okDonateBtn.SetActive(false);
        justOkButton.SetActive(false);
        udvoitOkButton.SetActive(true);
        Fire(returnBonusPanel, Panels.ReturnBonus.CloseTrigger);
        active_no_ReturnBonus_pan();
        mainGroup.interactable = false;
        greyBackground.SetActive(true);
        Later(PanelDelay, () =>
        {
            getBonusAdsPan.SetActive(true);
            changeKeyLocalizedNullNumbers(getBonusShapkaText, "otlichno");
            changeKeyLocalizedNullNumbers(getBonusMainText, "vy_udvoili_nagradu");
            Fire(getBonusAdsPan, Panels.GetBonus.OpenTrigger!);
        });
    }

    /// <summary>
    /// Pays every doubling the message holds (a second one when the player came back and doubled again
    /// before collecting), and a bonus whose card the doubling took over before it was collected.
    /// </summary>
    public void getBonusRETURN_DOUBLE()
    {
        if (doublingsDue == 0) return;
        score += doubledDue;
        reklamaUdvoitInt = Counter.Add(reklamaUdvoitInt, doublingsDue);
        (doubledDue, doublingsDue) = (0f, 0);
        if (bonusDue) PayBonus();
        Fire(greyBckBIG, Panels.GreyBig.CloseTrigger);
        CloseGetBonusAds();
        Fire(coinsFirework, "firework_coins");
    }
}
