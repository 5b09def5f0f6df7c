using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The menu and what opens from it: settings with their sub-panels, help, character and room.
public static partial class MainScene
{
    // The menu's rows are laid out for this width; the help card takes it too, so it covers the menu.
    private const float MenuCardWidth = 880;

    private static void BuildMenuPanels(Scene scene, SceneObject parent, Score score, ServicesMain.AdsInit ads)
    {
        score.menuPanel = UiKit.PanelRoot(scene, parent, Panels.Menu, Clips.Popup(Panels.Menu));
        var menu = UiKit.Card(scene, score.menuPanel, "menuCard", MenuCardWidth, 1000, "menu", null);
        score.menuGroup = UiKit.Full(scene, menu, "menuGroup").AddComponent(new CanvasGroup());
        // Inside the card's corner and the menu's group: the cards opened over the menu are as wide as it,
        // so they hide the button whole, and while they are open it takes no tap.
        UiKit.Button(scene, score.menuGroup.gameObject, "menuCardClose", "iconClose", MenuCardWidth - 60, 60, 110, 110, score.closeMenuPanel);
        MenuRows(scene, score.menuGroup.gameObject, "menu_",
        [
            ("settings", "iconSettings", score.showSettingsPanel),
            ("character", "iconCharacter", score.showChangePersPanel),
            ("help", "iconHelp", score.showSpravkaPanel),
            ("rate_us", "iconStar", score.RateUsButton),
        ]);

        score.settingsPanel = UiKit.PanelRoot(scene, parent, Panels.Settings, Clips.Popup(Panels.Settings).PopsChild(Panels.Language).PopsChild(Panels.Sbros).PopsChild(Panels.Saves).PopsChild(Panels.SoundNumbers));
        // Eight rows: the music switch, the consent switch, then the card of sound and numbers, then the rest.
        var settings = UiKit.Card(scene, score.settingsPanel, "settingsCard", 880, 1710, "settings", score.closeSettingsPanel);
        score.mainGroupSettings = UiKit.Full(scene, settings, "mainGroupSettings").AddComponent(new CanvasGroup());
        BuildMusicSwitch(scene, score.mainGroupSettings.gameObject, score);
        BuildConsentSwitch(scene, score.mainGroupSettings.gameObject, ads);
        MenuRows(scene, score.mainGroupSettings.gameObject, "settings_",
        [
            ("sound_numbers", "iconSoundNumbers", score.showSoundNumbersPanel),
            ("language", "iconLanguage", score.showLanguagePanel),
            ("character", "iconCharacter", score.showChangePersPanel),
            ("room", "iconRoom", score.showChangeRoomPanel),
            ("reset", "iconReset", score.showSbrosPanel),
            ("saves", "iconSaves", score.showSavesPanel),
        ], first: 610, step: 190);
        score.versionText = UiKit.Label(scene, settings, "versionText", 440, 1675, 600, 50, 34, color: UiKit.NavySoft);

        score.greyBackgroundSettingsLittle = UiKit.Dimmer(scene, parent, "greyBackgroundSettingsLittle", null, 0.6f);

        score.languagePanel = UiKit.PanelRoot(scene, parent, Panels.Language, new Animator());
        BuildLanguageButtons(scene, UiKit.Card(scene, score.languagePanel, "languageCard", 920, 1420, "language", score.closeLanguagePanel), score.localization);

        BuildResetPanel(scene, parent, score);
        BuildSavesPanel(scene, parent, score);
        BuildSoundNumbersPanel(scene, parent, score);

        BuildCharacterPanel(scene, parent, score);
        BuildRoomPanel(scene, parent, score);

        score.spravkaPanel = UiKit.PanelRoot(scene, parent, Panels.Spravka, Clips.Popup(Panels.Spravka));
        // Tall enough for the three links and, under them, the mail button of the rating flow.
        var help = UiKit.Card(scene, score.spravkaPanel, "spravkaCard", MenuCardWidth, 1270, "help", score.closeSpravkaPanel);
        UiKit.Label(scene, help, "spravkaText", MenuCardWidth / 2, 260, 760, 180, 44, "help_text");
        MenuRows(scene, help, "spravka_",
        [
            ("privacy_policy", "iconHelp", score.PoliticConfidenButton),
            ("user_agreement", "iconHelp", score.UserAgreementButton),
            ("music_author", "iconSoundOn", score.MusicByButton),
        ], first: 500);

        score.greyBackgroundMenu = UiKit.Dimmer(scene, parent, "greyBackgroundMenu", null, 0.6f);
    }

    /// <summary>Fifteen buttons named by their codes, in two columns, each with its check mark.</summary>
    private static void BuildLanguageButtons(Scene scene, SceneObject card, Services.LocalizationManager manager)
    {
        var marks = new SceneObject[Services.LocalizationManager.Languages.Length];
        for (var i = 0; i < marks.Length; i++)
        {
            var code = Services.LocalizationManager.Languages[i].code;
            var switcher = new Services.BtnSwitchLang { localizationManager = manager };
            var b = UiKit.Button(scene, card, code, null, 240 + (i % 2) * 440, 220 + (i / 2) * 150, 400, 124, switcher.OnButtonClick, UiKit.Cream);
            b.gameObject.AddComponent(switcher);
            UiKit.Label(scene, b.gameObject, code + "Name", 180, 62, 300, 90, 46, "lang_" + code, align: TextAnchor.MiddleLeft);
            marks[i] = UiKit.Sprite(scene, b.gameObject, code + "Check", "galochka", 360, 62, 80, 80).gameObject;
            marks[i].SetActive(false);
        }
        (manager.galochkaRus, manager.galochkaEng, manager.galochkaUA, manager.galochkaPL, manager.galochkaDE) = (marks[0], marks[1], marks[2], marks[3], marks[4]);
        (manager.galochkaFR, manager.galochkaPT, manager.galochkaES, manager.galochkaJP, manager.galochkaKO) = (marks[5], marks[6], marks[7], marks[8], marks[9]);
        (manager.galochkaCH, manager.galochkaIT, manager.galochkaTR, manager.galochkaID, manager.galochkaAZ) = (marks[10], marks[11], marks[12], marks[13], marks[14]);
    }

    /// <summary>A column of wide rows, each an icon and a caption that opens something.</summary>
    private static void MenuRows(Scene scene, SceneObject group, string prefix, (string key, string icon, Action open)[] rows, float first = 230, float step = 210)
    {
        for (var i = 0; i < rows.Length; i++)
            MenuRow(scene, group, prefix + rows[i].key, rows[i].key, rows[i].icon, first + i * step, rows[i].open);
    }

    /// <summary>The music switch: a tinted backdrop with the icon of the state it is in.</summary>
    private static void BuildMusicSwitch(Scene scene, SceneObject group, Score score)
    {
        var b = UiKit.Button(scene, group, "settings_music", null, 440, 230, 720, 170, score.userToggleMusic, Score.MusicOnTint);
        score.backGroundSoundIcon = b.gameObject.GetRequired<Image>();
        score.soundOnIcon = UiKit.Sprite(scene, b.gameObject, "soundOnIcon", "iconSoundOn", 100, 85, 120, 120);
        score.soundOffIcon = UiKit.Sprite(scene, b.gameObject, "soundOffIcon", "iconSoundOff", 100, 85, 120, 120);
        UiKit.Label(scene, b.gameObject, "settings_musicText", 410, 85, 460, 110, 56, "music", align: TextAnchor.MiddleLeft);
    }

    /// <summary>The consent card's answer, to change later: tinted as the music switch is, a check mark while agreed.</summary>
    private static void BuildConsentSwitch(Scene scene, SceneObject group, ServicesMain.AdsInit ads)
    {
        var b = UiKit.Button(scene, group, "settings_consent", null, 440, 420, 720, 170, ads.ChangeConsent, Score.MusicOnTint);
        ads.consentSwitch = b.gameObject.GetRequired<Image>();
        UiKit.Sprite(scene, b.gameObject, "settings_consentIcon", "iconHelp", 100, 85, 120, 120);
        UiKit.Label(scene, b.gameObject, "settings_consentText", 390, 85, 420, 130, 44, "gdpr_setting", align: TextAnchor.MiddleLeft);
        ads.consentCheck = UiKit.Sprite(scene, b.gameObject, "settings_consentCheck", "galochka", 650, 85, 90, 90).gameObject;
    }

    /// <summary>The reset's question with its two answers, and the countdown with its cancel button in their place.</summary>
    private static void BuildResetPanel(Scene scene, SceneObject parent, Score score)
    {
        score.sbrosPanel = UiKit.PanelRoot(scene, parent, Panels.Sbros, new Animator());
        // The question says all that goes, the kept saves with the rest, and that the game then closes.
        var reset = UiKit.Card(scene, score.sbrosPanel, "sbrosCard", 860, 820, "reset", score.closeSbrosPanel);
        score.bigTextSbros = UiKit.Label(scene, reset, "sbrosText", 430, 330, 780, 340, 44, "reset_question").gameObject;
        score.yesBtnSbros = Answers.Pill(scene, reset, "sbrosYes", "reset_confirm", 230, 700, 340, 110, Answers.GiveUp, score.SbrosYES).gameObject;
        score.noBtnSbros = Answers.Pill(scene, reset, "sbrosNo", "no", 630, 700, 340, 110, Answers.Safe, score.closeSbrosPanel).gameObject;
        var timer = UiKit.Label(scene, reset, "timerSbros", 430, 450, 400, 260, 200, color: Rgba.White, outline: true);
        score.timerSbros = timer.gameObject;
        // Over the digits, shown with them: what the count ends in.
        UiKit.Label(scene, score.timerSbros, "timerSbrosCaption", 200, -70, 780, 120, 44, "reset_countdown_caption");
        score.timerSbros.AddComponent(new Ui.CountDownTimer { analytics = score.analytics, label = timer });
        score.cancelTimerBtnSbros = Answers.Pill(scene, reset, "cancelTimerSbros", "reset_cancel", 430, 700, 420, 110, Answers.Safe, score.cancelTimerSbrosPanel).gameObject;
        score.failedTextSbros = UiKit.Label(scene, reset, "sbrosFailedText", 430, 330, 780, 340, 44, "reset_failed").gameObject;
        score.failedOkBtnSbros = Answers.Pill(scene, reset, "sbrosFailedOk", "ok", 430, 700, 340, 110, Answers.Safe, score.closeSbrosPanel).gameObject;
        score.timerSbros.GetRequired<Ui.CountDownTimer>().wipeFailed = score.SbrosFailed;
        score.timerSbros.SetActive(false);
        score.cancelTimerBtnSbros.SetActive(false);
        score.failedTextSbros.SetActive(false);
        score.failedOkBtnSbros.SetActive(false);
    }

    private static void MenuRow(Scene scene, SceneObject group, string name, string key, string icon, float cy, Action onClick)
    {
        var b = UiKit.Button(scene, group, name, null, 440, cy, 720, 170, onClick, UiKit.Cream);
        UiKit.Sprite(scene, b.gameObject, name + "Icon", icon, 100, 85, 120, 120);
        UiKit.Label(scene, b.gameObject, name + "Text", 410, 85, 460, 110, 56, key, align: TextAnchor.MiddleLeft);
    }
}
