using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// Prestige: the confirmation, the reset of coins and shop, the new level, room and background.
public sealed partial class Score
{
    public const float FanfareDelay = 4.4f;

    public Text levelOfPrestigUpgradeObnuleniyeText = null!, obnuleniyeText = null!, obnuleniyeGainText = null!;
    public Image obnuleniyePanelOldNumber = null!, obnuleniyePanelNewNumber = null!;
    public Image obnuleniyeOldNumber = null!, obnuleniyeNewNumber = null!;
    public CanvasGroup NAZADobnuleniyeCongratAnimationPanel = null!;
    public Text valueOfPrestigText = null!;
    public SceneObject vipIconRoomOne = null!, vipIconRoomTwo = null!, vipIconRoomThree = null!, vipIconRoomFour = null!, vipIconRoomFive = null!;

    /// <summary>The lock on the icon of room N (1 and up): vipIconRoomOne ...</summary>
    public ref SceneObject RoomLock(int room)
    {
        switch (room)
        {
            case 1: return ref vipIconRoomOne;
            case 2: return ref vipIconRoomTwo;
            case 3: return ref vipIconRoomThree;
            case 4: return ref vipIconRoomFour;
            case 5: return ref vipIconRoomFive;
        }
        throw new ArgumentOutOfRangeException(nameof(room), room, "no room lock");
    }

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
        BindKey(obnuleniyeGainText, "prestige_gain");
        obnuleniyeGainText.text = Localized("prestige_gain", MultiplierText(level), MultiplierText(level + 1), Localized("room_" + (level + 1)));
        obnuleniyePanelOldNumber.sprite = PrestigeLevels.All[level].Digit;
        obnuleniyePanelNewNumber.sprite = PrestigeLevels.All[level + 1].Digit;
    }

    /// <summary>A level's income multiplier as the question writes it: "×1", "×1.5".</summary>
    private static string MultiplierText(int level) =>
        "×" + PrestigeLevels.All[level].Multiplier.ToString("0.##", CultureInfo.GetCultureInfo("en-US"));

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
            PrestigeLevel = next;
            ObnuleniyeMechanizm();
            obnuleniyeOldNumber.sprite = PrestigeLevels.All[level].Digit;
            obnuleniyeNewNumber.sprite = PrestigeLevels.All[next].Digit;
            backgroundImgOne.sprite = Rooms.All[next].Background;
            backgroundImgTwo.sprite = Rooms.All[next].Background;
            analytics.OnPrestigeLvl(next);
            analytics.Sdk("prestige", "lvl", next.ToString(CultureInfo.InvariantCulture));
            RoomOpened(next) = true;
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

    /// <summary>Whether room N may be chosen: room 0 always, room N once prestige level N was reached.</summary>
    public static bool IsRoomOpen(int room) => room == 0 || (Rooms.Has(room) && RoomOpened(room));

    // The sound is decided when it is due, so switching the music on during the wait still plays it.
    private IEnumerator<object?> Fanfare()
    {
        yield return Wait.Seconds(FanfareDelay);
        Sounds.Play(Services, sound_Fanfare);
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
        for (var room = 1; room <= level; room++) RoomLock(room).SetActive(false);
    }
}
