using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The menu and the panels inside it: settings, help, language, reset, character, room.
public sealed partial class Score
{
    public void showMenuPanel() => Open(Panels.Menu);

    public void closeMenuPanel()
    {
        Close(Panels.Menu);
        active_no_Menu_pan();
    }

    public void active_no_Menu_pan() => HideLater(Panels.Menu);

    public void showSettingsPanel()
    {
        Open(Panels.Settings);
        analytics.OnMenuButtons("Settings");
        analytics.Sdk("menu_btn", "btn", "Settings");
    }

    public void closeSettingsPanel()
    {
        Close(Panels.Settings);
        active_no_Settings_pan();
    }

    public void active_no_Settings_pan() => HideLater(Panels.Settings);

    public void showSpravkaPanel()
    {
        Open(Panels.Spravka);
        analytics.OnMenuButtons("Spravka");
        analytics.Sdk("menu_btn", "btn", "Spravka");
    }

    public void closeSpravkaPanel()
    {
        Close(Panels.Spravka);
        active_no_Spravka_pan();
    }

    public void active_no_Spravka_pan() => HideLater(Panels.Spravka);

    public void showLanguagePanel()
    {
        var fromSettings = settingsPanel.activeSelf;
        OpenSettingsSubPanel(Panels.Language, fromSettings);
        ReportOpenedFrom(fromSettings, "Language", "Language");
    }

    /// <summary>A panel opened from the settings is reported as a settings button, from the menu as a menu button.</summary>
    private void ReportOpenedFrom(bool fromSettings, string button, string sdkValue)
    {
        if (fromSettings)
        {
            analytics.OnNastrojkiButtons(button);
            analytics.Sdk("settings_btn", "btn", sdkValue);
        }
        else
        {
            analytics.OnMenuButtons(button);
            analytics.Sdk("menu_btn", "btn", sdkValue);
        }
    }

    /// <summary>
    /// A sub-panel of the settings. From the open settings it plays its own opening; otherwise the
    /// settings open with it and block the menu, and a sub-panel whose trigger the settings play
    /// needs no trigger of its own.
    /// </summary>
    private void OpenSettingsSubPanel(PanelDefinition p, bool fromSettings)
    {
        if (fromSettings)
        {
            Open(p);
            return;
        }
        settingsPanel.SetActive(true);
        Fire(settingsPanel, Panels.Settings.OpenTrigger!);
        menuGroup.interactable = false;
        if (ReferenceEquals(p.TriggerTarget(this), settingsPanel)) Open(p with { OpenTrigger = null });
        else Open(p);
    }

    public void closeLanguagePanel()
    {
        Close(Panels.Language);
        active_no_Language_pan();
    }

    public void active_no_Language_pan() => HideLater(Panels.Language);

    /// <summary>Opens the character panel over the settings (opening them too from the menu); after the first run with the four extra kinds.</summary>
    public void showChangePersPanel()
    {
        var fromSettings = settingsPanel.activeSelf;
        OpenSettingsSubPanel(Panels.ChoicePersonazh, fromSettings);
        ReportOpenedFrom(fromSettings, "Personazh", "pers");
        if (!firstOpen && !persCat.activeSelf && !persDog.activeSelf && !persFish.activeSelf && !persAlien.activeSelf && !persDoubleText.activeSelf)
        {
            persCat.SetActive(true);
            persDog.SetActive(true);
            persFish.SetActive(true);
            persAlien.SetActive(true);
            persDoubleText.SetActive(true);
            changePersAnyTime.SetActive(false);
        }
    }

    /// <summary>Closes the character panel once a name is given; without one the name message opens.</summary>
    public void choicePanelClose()
    {
        // Kept as typed: only an empty name or a single space is no name.
        var name = inputField.text;
        if (name.Length == 0 || name == " ")
        {
            Services.Log.Info("Поле имя нельзя оставлять пустым");
            Open(Panels.CantWithoutName);
            cantWithoutNamePanel_BtnOk.SetActive(true);
            changeKeyLocalizedNullNumbers(cantPanelText, "give_the_name");
            return;
        }
        theName = name;
        textNameDisplay.text = name;
        Close(Panels.ChoicePersonazh);
        active_no_ChoicePersonazh_pan();
        ReleaseSettingsLayer();
        analytics.OnNameOfCharacter(name);
        analytics.Sdk("player_name", "name", name);
        SaveKrasave();
        whatArePersOnYourScreen();
        if (Characters.ByNumber(choicePersonazh.ChoicePresonazh) is { } c)
        {
            analytics.OnPersChoice(c.AnalyticsName);
            analytics.Sdk("player_pers", "pers", c.EventValue);
        }
    }

    /// <summary>The character and room panels free the settings at once, not with their hide.</summary>
    private void ReleaseSettingsLayer()
    {
        if (!greyBackgroundSettingsLittle.activeSelf || mainGroupSettings.interactable) return;
        greyBackgroundSettingsLittle.SetActive(false);
        mainGroupSettings.interactable = true;
    }

    public void active_no_ChoicePersonazh_pan() => HideLater(Panels.ChoicePersonazh, () => BigPictureOld.SetActive(true));

    public void cantWithoutNamePanelClose()
    {
        Close(Panels.CantWithoutName);
        active_no_CantWithoutName_pan();
    }

    public void active_no_CantWithoutName_pan() => HideLater(Panels.CantWithoutName);
}
