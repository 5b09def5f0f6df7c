using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The settings' sound and numbers card: the loudness of music and of effects, and the number format.
public sealed partial class Score
{
    /// <summary>The chosen format's button, and the other one.</summary>
    public static readonly Rgba ChosenTint = UiKit.Green, NotChosenTint = UiKit.Cream;

    public SceneObject soundNumbersPanel = null!;
    public Slider musicVolumeSlider = null!, effectsVolumeSlider = null!;
    public Text musicVolumeText = null!, effectsVolumeText = null!;
    public Image suffixFormatBack = null!, scientificFormatBack = null!;

    public void showSoundNumbersPanel()
    {
        OpenSettingsSubPanel(Panels.SoundNumbers, settingsPanel.activeSelf);
        musicVolumeSlider.value = PlayerOptions.MusicVolume;
        effectsVolumeSlider.value = PlayerOptions.EffectsVolume;
        ShowSoundNumbers();
    }

    public void closeSoundNumbersPanel()
    {
        Close(Panels.SoundNumbers);
        active_no_SoundNumbers_pan();
    }

    public void active_no_SoundNumbers_pan() => HideLater(Panels.SoundNumbers);

    /// <summary>The music slider moved: the playing track follows at once, and the choice is kept.</summary>
    public void MusicVolumeMoved(float value)
    {
        PlayerOptions.Music.Set(Services.Preferences, WholePercent(value));
        BackGroundMusic.ApplyVolume(Services);
        ShowSoundNumbers();
    }

    /// <summary>The effects slider moved: the next effect plays at the new loudness; the choice is kept.</summary>
    public void EffectsVolumeMoved(float value)
    {
        PlayerOptions.Effects.Set(Services.Preferences, WholePercent(value));
        ShowSoundNumbers();
    }

    public void ChooseSuffixes() => ChooseNumberFormat(scientific: false);

    public void ChooseScientific() => ChooseNumberFormat(scientific: true);

    private void ChooseNumberFormat(bool scientific)
    {
        PlayerOptions.Scientific.Set(Services.Preferences, scientific);
        // Every amount on the screen is written again in the new form, not only those whose figure changes next.
        ShownTexts.FormChanged();
        updateCosts();
        ShowSoundNumbers();
    }

    private static int WholePercent(float value) => (int)MathF.Round(value * PlayerOptions.FullVolume, MidpointRounding.AwayFromZero);

    private void ShowSoundNumbers()
    {
        musicVolumeText.text = Localized("volume_music", PlayerOptions.Music.Value.ToString(CultureInfo.InvariantCulture));
        effectsVolumeText.text = Localized("volume_effects", PlayerOptions.Effects.Value.ToString(CultureInfo.InvariantCulture));
        var scientific = Economy.NumberText.scientific;
        suffixFormatBack.color = scientific ? NotChosenTint : ChosenTint;
        scientificFormatBack.color = scientific ? ChosenTint : NotChosenTint;
    }
}
