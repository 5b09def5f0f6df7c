using System.Globalization;
using VlogClicker.Economy;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The start of the main scene: first phase, (resume step,) second phase.
public sealed partial class Score
{
    /// <summary>First phase: sounds, the stored record copied into the live state, prices and tap value rebuilt.</summary>
    public override void Awake()
    {
        sound_Fanfare = Sounds.Load(Services, Sounds.Fanfare);
        sound_BackBtn = Sounds.Load(Services, Sounds.Button);
        var record = LoadRecord(sceneStart: true);
        if (record != null) RecordMap.Restore(this, record, resumeOnly: false);
        // The name lives in the process: a return whose record could not be read still knows it.
        textNameDisplay.text = theName ?? "";
        inputName.text = theName ?? "";
        if (record == null)
        {
            // A new game's tap base, also when a return could not read the record.
            scoreIncrease = TapBaseOfEntries();
            TellReturn();
            return;
        }
        sv = record;
        recordReadAtStart = true;

        ResumeBonusCooldown();

        for (var i = 0; i < shopItems.Count; i++)
        {
            var item = shopItems[i];
            RecordMap.RestoreEntry(this, sv, i);
            if (item.needCostMultiplier && item.levelOfItem != 0)
                item.cost = item.cost * MathF.Pow(item.costMultiplier, item.levelOfItem);
        }
        // Built afresh rather than added to what a mini-game left, as every purchase builds it: a
        // return and a restart give exactly the value that was played.
        scoreIncrease = TapBaseOfEntries();
        TellReturn();
    }

    /// <summary>Second phase: the screen brought in line with the state, the tick started, the first-run panels.</summary>
    public override void Start()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        Services.Audio.Paused = !musicIsOn;
        UpdateButtonMusicIcon();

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
        KeepConsentOnTop();
    }

    /// <summary>Step 3 of the second phase, in its order; each feature fills in its display.</summary>
    private void ShowStateOnScreen()
    {
        // Order matters: this sets the background from the prestige level, and
        // whatAreRoomOnYourScreen then overwrites it if a valid room is chosen.
        WhatIsBackgroundByPrestige();
        // A true flag means unclaimed, hence the negation; AchievementUnclaimed throws above 15,
        // so the array can hold at most 16 marks.
        for (var n = 0; n < galochkaAch.Length; n++) galochkaAch[n].SetActive(!AchievementUnclaimed(n));
        openOrNoAchievementsForClick();
        whatArePersOnYourScreen();
        whatAreRoomOnYourScreen();
        whatArePrestigeScoreOnYourScreen();
        ItemsOnYourScreen();
        updateCosts();
    }
}
