using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// Prestige: the confirmation, the reset of coins and shop, the new level, room and background.
public sealed partial class Score
{
    public const float FanfareDelay = 4.4f;

    public Text levelOfPrestigUpgradeObnuleniyeText = null!, obnuleniyeText = null!;
    public Image obnuleniyePanelOldNumber = null!, obnuleniyePanelNewNumber = null!;
    public Image obnuleniyeOldNumber = null!, obnuleniyeNewNumber = null!;
    public CanvasGroup NAZADobnuleniyeCongratAnimationPanel = null!;
    public Text valueOfPrestigText = null!;
    public SceneObject vipIconRoomOne = null!, vipIconRoomTwo = null!, vipIconRoomThree = null!, vipIconRoomFour = null!, vipIconRoomFive = null!;

    private SceneObject[] RoomLocks => [vipIconRoomOne, vipIconRoomTwo, vipIconRoomThree, vipIconRoomFour, vipIconRoomFive];

    public void showObnuleniye()
    {
        Open(Panels.Obnuleniye);
        var level = PrestigeLevel;
        if (level >= PrestigeLevels.Last) return;
        var next = (level + 1).ToString(CultureInfo.InvariantCulture);
        BindKey(levelOfPrestigUpgradeObnuleniyeText, "naverhu_uroven_prestija_cifra");
        levelOfPrestigUpgradeObnuleniyeText.text = Localized("naverhu_uroven_prestija_cifra") + next;
        BindKey(obnuleniyeText, "povush_prestij_opis_1");
        obnuleniyeText.text = Localized("povush_prestij_opis_1", next);
        obnuleniyePanelOldNumber.sprite = PrestigeLevels.All[level].Digit;
        obnuleniyePanelNewNumber.sprite = PrestigeLevels.All[level + 1].Digit;
    }

    public void ObnuleniyeNo()
    {
        Close(Panels.Obnuleniye);
        active_no_ObnulitIgru_pan();
    }

    public void active_no_ObnulitIgru_pan() => HideLater(Panels.Obnuleniye);

    /// <summary>Confirmed: one level up, everything bought is given back for the new multiplier, room and background.</summary>
    public void ObnuleniyeYes()
    {
        var level = PrestigeLevel;
        if (level < PrestigeLevels.Last)
        {
            var next = level + 1;
            (updateGame_1, updateGame_2, updateGame_3, updateGame_4, updateGame_5) = (next == 1, next == 2, next == 3, next == 4, next == 5);
            ObnuleniyeMechanizm();
            obnuleniyeOldNumber.sprite = PrestigeLevels.All[level].Digit;
            obnuleniyeNewNumber.sprite = PrestigeLevels.All[next].Digit;
            backgroundImgOne.sprite = Rooms.All[next].Background;
            backgroundImgTwo.sprite = Rooms.All[next].Background;
            analytics.OnPrestigeLvl(next);
            analytics.Sdk("prestige", "lvl", next.ToString(CultureInfo.InvariantCulture));
            OpenRoomFlag(next);
            changeChoiceRoom.changeRoomObluneniye(next);
            ShowPrestigeLevel(next);
        }
        updateCosts();
        Fire(obnuleniyePanel, Panels.Obnuleniye.CloseTrigger);
        active_no_ObnulitIgru_pan();
        obnuleniyeButton.SetActive(false);
        greyBackground.SetActive(false);
        obnuleniyeCongratAnimationPanel.SetActive(true);
        Fire(obnuleniyeCongratAnimationPanel, Panels.Congrat.OpenTrigger!);
        StartCoroutine(Fanfare());
        SaveAfterMilestone();
    }

    private static void OpenRoomFlag(int room)
    {
        switch (room)
        {
            case 1: openRoomOne = true; break;
            case 2: openRoomTwo = true; break;
            case 3: openRoomThree = true; break;
            case 4: openRoomFour = true; break;
            case 5: openRoomFive = true; break;
        }
    }

    /// <summary>Whether room N may be chosen: room 0 always, room N once prestige level N was reached.</summary>
    public static bool IsRoomOpen(int room) => room switch
    {
        0 => true,
        1 => openRoomOne,
        2 => openRoomTwo,
        3 => openRoomThree,
        4 => openRoomFour,
        5 => openRoomFive,
        _ => false,
    };

    // The sound is decided when it is due, so switching the music on during the wait still plays it.
    private IEnumerator<object?> Fanfare()
    {
        yield return Wait.Seconds(FanfareDelay);
        if (musicIsOn) Services.Audio.PlayEffect(sound_Fanfare);
    }

    /// <summary>The reset of a prestige: no coins, nothing bought, base prices, tap value 1, an empty room.</summary>
    public void ObnuleniyeMechanizm()
    {
        score = 0;
        for (var i = 0; i < shopItems.Count; i++)
        {
            var item = shopItems[i];
            item.levelOfItem = 0;
            item.bonusCounter = 0;
            scoreIncrease = 1;
            item.cost = ShopCatalog.Entries[i].BaseCost;
            if (i < shopItemsText.Length) shopItemsText[i].text = GetSuffixValue(item.cost);
        }
        CloseAllItemsOnYourScreen();
    }

    public void ObnuleniyeChangeNumberAnimationOK()
    {
        Close(Panels.Congrat);
        active_no_ObnuleniyeClose_pan();
    }

    public void active_no_ObnuleniyeClose_pan() => HideLater(Panels.Congrat);

    /// <summary>The back key closes the congratulation only once its closing element has fully appeared.</summary>
    public bool CongratulationClosable => NAZADobnuleniyeCongratAnimationPanel.alpha == 1f;

    public void whatArePrestigeScoreOnYourScreen() => ShowPrestigeLevel(PrestigeLevel);

    private void ShowPrestigeLevel(int level)
    {
        valueOfPrestigText.text = PrestigeLevels.All[level].Text;
        valueOfPrestigeScore = level;
        var locks = RoomLocks;
        for (var n = 1; n <= level; n++) locks[n - 1].SetActive(false);
    }
}
