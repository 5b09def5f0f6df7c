using System.Globalization;
using VlogClicker.Economy;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The start of the main scene: first phase, (resume step,) second phase.
public sealed partial class Score
{
    public const string FanfarePath = "Resources/Music/fanfare.mp3";
    public const string BackButtonPath = "Resources/Music/click_btn.mp3";

    /// <summary>First phase: sounds, the stored record copied into the live state, prices and tap value rebuilt.</summary>
    public override void Awake()
    {
        sound_Fanfare = Services.Audio.LoadEffect(FanfarePath);
        sound_BackBtn = Services.Audio.LoadEffect(BackButtonPath);
        if (LoadRecord() is not { } record) return;
        sv = record;

        score = sv.score;
        clickNumTextScore = sv.clickNumTextScore;
        valueOfSnaryazheniyaScore = sv.valueOfSnaryazheniyaScore;
        valueOfUlucheniyaScore = sv.valueOfUlucheniyaScore;
        AchievementFlags = sv.AchievementFlags();
        allSnaryazheniya = sv.allSnaryazheniya;
        allUlucsheniya = sv.allUlucsheniya;
        CopyPrestigeFromRecord();
        showBtnUpdate = sv.showBtnUpdate;
        rateUsEnter = sv.rateUsEnter;
        rateUsWas = sv.rateUsWas;
        firstOpen = sv.firstOpen;
        firstOpenText = sv.firstOpenText;
        playerTouchRateUs = sv.playerTouchRateUs;
        choicePersonazh.ChoicePresonazh = sv.ChoicePresonazh;
        choiceRoom.ChoiceRoom = sv.ChoiceRoom;
        choiceRoom.OpenRoom = sv.OpenRoom;
        theName = sv.theName;
        textNameDisplay.text = theName ?? "";
        inputName.text = theName ?? "";
        (openRoomOne, openRoomTwo, openRoomThree, openRoomFour, openRoomFive) = (sv.openRoomOne, sv.openRoomTwo, sv.openRoomThree, sv.openRoomFour, sv.openRoomFive);
        musicIsOn = sv.musicIsOn;
        channel_views_int = sv.channel_views_int;
        channel_likes_int = sv.channel_likes_int;
        channel_followers_int = sv.channel_followers_int;
        channel_comments_int = sv.channel_comments_int;
        channel_reposts_int = sv.channel_reposts_int;
        reklamaUdvoitInt = sv.reklamaUdvoitInt;
        reklamaDopCoinsInt = sv.reklamaDopCoinsInt;
        red_circle_kolvo = sv.red_circle_kolvo;
        TempOfflineBonus = sv.TempOfflineBonus;

        ResumeBonusCooldown();

        for (var i = 0; i < shopItems.Count; i++)
        {
            var item = shopItems[i];
            CopyEntryFromRecord(i);
            if (item.needCostMultiplier && item.levelOfItem != 0)
                item.cost = item.cost * MathF.Pow(item.costMultiplier, item.levelOfItem);
            if (item.bonusIncrease != 0 && item.levelOfItem != 0)
                scoreIncrease += item.bonusIncrease * item.levelOfItem;
        }
    }

    private void CopyPrestigeFromRecord() =>
        (updateGame_1, updateGame_2, updateGame_3, updateGame_4, updateGame_5) = (sv.updateGame_1, sv.updateGame_2, sv.updateGame_3, sv.updateGame_4, sv.updateGame_5);

    /// <summary>Entry i's level, units and tap increment from the record; an entry the record lacks was never bought.</summary>
    private void CopyEntryFromRecord(int i)
    {
        var item = shopItems[i];
        item.levelOfItem = i < sv.levelOfItem.Length ? sv.levelOfItem[i] : 0;
        item.bonusCounter = i < sv.bonusCounter.Length ? sv.bonusCounter[i] : 0;
        if (i < sv.bonusIncrease.Length) item.bonusIncrease = sv.bonusIncrease[i];
    }

    /// <summary>Second phase: the screen brought in line with the state, the tick started, the first-run panels.</summary>
    public override void Start()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        Services.Audio.Paused = !musicIsOn;

        ShowStateOnScreen();
        BonusPerSec();
        FillClickPool();
        versionText.text = "v" + Services.Device.AppVersion;
        MaybeOpenRateUsByItself();

        if (firstOpen)
        {
            persCat.SetActive(false);
            persDog.SetActive(false);
            persFish.SetActive(false);
            persAlien.SetActive(false);
            persDoubleText.SetActive(false);
            changePersAnyTime.SetActive(true);
            firstStartTutorialPanel.SetActive(true);
            mainGroup.interactable = false;
            greyBackground.SetActive(true);
            Fire(greyBackground, "openGreyBackground");
            firstOpenText = Services.Clock.Now.ToString("d", CultureInfo.GetCultureInfo("en-US"));
            Services.Log.Info(firstOpenText);
            analytics.OnPrestigeLvl(0);
            analytics.Sdk("prestige", "lvl", "0");
            analytics.OnMusicIs("Music_ON");
            analytics.Sdk("music", "music", "music_on");
        }

        if (inputField.text.Length == 0 || inputField.text == " ")
            choicePersonazhPanel.SetActive(true);
    }

    /// <summary>Step 3 of the second phase, in its order; each feature fills in its display.</summary>
    private void ShowStateOnScreen()
    {
        WhatIsBackgroundByPrestige();
        // The music button's icon arrives with the settings panel's sound switch.
        var unclaimed = AchievementFlags;
        for (var n = 0; n < galochkaAch.Length; n++) galochkaAch[n].SetActive(!unclaimed[n]);
        whatArePersOnYourScreen();
        whatAreRoomOnYourScreen();
        whatArePrestigeScoreOnYourScreen();
        ItemsOnYourScreen();
        updateCosts();
    }

    private void MaybeOpenRateUsByItself()
    {
        if (playerTouchRateUs) return;
        if (!rateUsWas) rateUsEnter++;
        if (rateUsEnter > 4 && !rateUsWas && doYouHaveInternet)
        {
            OpenRateUsPanel();
            analytics.OnRateUsPanel("Open_Rate_Us_SAMOSTOYATELNO");
            analytics.Sdk("rate_panel", "button", "samostoyatelno");
        }
    }
}
