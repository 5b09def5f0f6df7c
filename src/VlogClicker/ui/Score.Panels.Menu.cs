using VlogClicker.Platform;

namespace VlogClicker.State;

// The menu and the panels inside it: settings, help, language, reset, character, room.
public sealed partial class Score
{
    public void showMenuPanel() => OpenOverMain(menuPanel, "openMenuPanel");

    public void closeMenuPanel()
    {
        Fire(menuPanel, "closeMenuPanel");
        CloseGrey();
        active_no_Menu_pan();
    }

    public void active_no_Menu_pan() => Later(PanelDelay, () =>
    {
        menuPanel.SetActive(false);
        mainGroup.interactable = true;
        SetScale(menuPanel, 128);
        SetOpacity(menuPanel, 1f);
    });

    /// <summary>A panel over the menu: the menu's own controls stop taking taps until its hide.</summary>
    private void OpenOverMenu(SceneObject panel, string trigger)
    {
        panel.SetActive(true);
        Fire(panel, trigger);
        menuGroup.interactable = false;
    }

    private void RestOverMenu(SceneObject panel)
    {
        Rest(panel, 1f);
        menuGroup.interactable = true;
    }

    public void showSettingsPanel() => OpenOverMenu(settingsPanel, "openSettingsPanel");

    public void closeSettingsPanel()
    {
        Fire(settingsPanel, "closeSettingsPanel");
        active_no_Settings_pan();
    }

    public void active_no_Settings_pan() => Later(PanelDelay, () => RestOverMenu(settingsPanel));

    public void showSpravkaPanel() => OpenOverMenu(spravkaPanel, "openSpravkaPanel");

    public void closeSpravkaPanel()
    {
        Fire(spravkaPanel, "closeSpravkaPanel");
        active_no_Spravka_pan();
    }

    public void active_no_Spravka_pan() => Later(PanelDelay, () => RestOverMenu(spravkaPanel));

    /// <summary>Opens a sub-panel of the settings, opening the settings themselves first when needed.</summary>
    private void OpenInSettings(SceneObject panel, string triggerWhenOpen, SceneObject triggerTarget)
    {
        if (settingsPanel.activeSelf)
        {
            panel.SetActive(true);
            Fire(triggerTarget, triggerWhenOpen);
        }
        else
        {
            settingsPanel.SetActive(true);
            panel.SetActive(true);
            Fire(settingsPanel, "openSettingsPanel");
            if (triggerTarget != settingsPanel) Fire(triggerTarget, triggerWhenOpen);
            menuGroup.interactable = false;
        }
        greyBackgroundSettingsLittle.SetActive(true);
        mainGroupSettings.interactable = false;
    }

    public void showLanguagePanel()
    {
        var fromSettings = settingsPanel.activeSelf;
        OpenInSettings(languagePanel, "openLanguagePanel", settingsPanel);
        if (fromSettings)
        {
            analytics.OnNastrojkiButtons("Language");
            analytics.Sdk("settings_btn", "btn", "Language");
        }
        else
        {
            analytics.OnMenuButtons("Language");
            analytics.Sdk("menu_btn", "btn", "Language");
        }
    }

    public void closeLanguagePanel()
    {
        Fire(settingsPanel, "closeLanguagePanel");
        active_no_Language_pan();
    }

    public void active_no_Language_pan() => Later(PanelDelay, () => RestSettingsSubPanel(languagePanel));

    private void RestSettingsSubPanel(SceneObject panel)
    {
        panel.SetActive(false);
        mainGroupSettings.interactable = true;
        greyBackgroundSettingsLittle.SetActive(false);
        SetScale(panel, 128);
        SetOpacity(panel, 1f);
        SetOpacity(greyBackgroundSettingsLittle, 1f);
    }

    public void showSbrosPanel()
    {
        sbrosPanel.SetActive(true);
        Fire(settingsPanel, "openSbrosPanel");
        greyBackgroundSettingsLittle.SetActive(true);
        mainGroupSettings.interactable = false;
    }

    public void closeSbrosPanel()
    {
        Fire(settingsPanel, "closeSbrosPanel");
        active_no_Sbros_pan();
    }

    public void cancelTimerSbrosPanel() => closeSbrosPanel();

    public void active_no_Sbros_pan() => Later(PanelDelay, () => RestSettingsSubPanel(sbrosPanel));

    public void showChangePersPanel() => OpenInSettings(choicePersonazhPanel, "choicePersonazhOpen", choicePersonazhPanel);

    /// <summary>Closes the character panel once a name is given; without one the name message opens.</summary>
    public void choicePanelClose()
    {
        // Kept as typed: only an empty name or a single space is no name.
        var name = inputName.text;
        if (name.Length == 0 || name == " ")
        {
            cantWithoutNamePanel.SetActive(true);
            greyBackgroundChangePers.SetActive(true);
            mainGroupChoicePers.interactable = false;
            Fire(choicePersonazhPanel, "cantWithoutNameOpen");
            return;
        }
        theName = name;
        textNameDisplay.text = name;
        Fire(choicePersonazhPanel, "choicePersonazhClose");
        active_no_ChoicePersonazh_pan();
        ReleaseSettingsLayer();
        SaveKrasave();
        whatArePersOnYourScreen();
    }

    private void ReleaseSettingsLayer()
    {
        if (!greyBackgroundSettingsLittle.activeSelf || mainGroupSettings.interactable) return;
        greyBackgroundSettingsLittle.SetActive(false);
        mainGroupSettings.interactable = true;
    }

    public void active_no_ChoicePersonazh_pan() => Later(PanelDelay, () =>
    {
        choicePersonazhPanel.SetActive(false);
        BigPictureOld.SetActive(true);
        SetScale(choicePersonazhPanel, 1f);
        SetOpacity(choicePersonazhPanel, 1f);
    });

    public void cantWithoutNamePanelClose()
    {
        Fire(choicePersonazhPanel, "cantWithoutNameClose");
        active_no_CantWithoutName_pan();
    }

    public void active_no_CantWithoutName_pan() => Later(PanelDelay, () =>
    {
        Rest(cantWithoutNamePanel, 128);
        Rest(greyBackgroundChangePers, 1f);
        mainGroupChoicePers.interactable = true;
    });

    public void showChangeRoomPanel()
    {
        choiceRoomPanel.SetActive(true);
        Fire(choiceRoomPanel, "choicePersonazhOpen");
        greyBackgroundSettingsLittle.SetActive(true);
        mainGroupSettings.interactable = false;
    }

    public void choiceRoomPanelClose()
    {
        Fire(choiceRoomPanel, "choicePersonazhClose");
        active_no_ChoiceRoom_pan();
        ReleaseSettingsLayer();
        SaveKrasave();
        whatAreRoomOnYourScreen();
    }

    public void active_no_ChoiceRoom_pan() => Later(PanelDelay, () =>
    {
        choiceRoomPanel.SetActive(false);
        BigPictureRoomOld.SetActive(true);
        SetScale(choiceRoomPanel, 1f);
        SetOpacity(choiceRoomPanel, 1f);
    });

    public void cantRoomPanelClose()
    {
        Fire(choiceRoomPanel, "cantWithoutNameClose");
        active_no_CantRoom_pan();
    }

    public void active_no_CantRoom_pan() => Later(PanelDelay, () =>
    {
        Rest(cantRoomPanel, 128);
        Rest(greyBackgroundChangeRoom, 1f);
        mainGroupChoiceRoom.interactable = true;
    });
}
