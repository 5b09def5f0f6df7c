using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The settings' sound and numbers card: one control per player option, each bound to its row.
public sealed partial class Score
{
    /// <summary>The chosen format's button, and the other one.</summary>
    public static readonly Rgba ChosenTint = UiKit.Green, NotChosenTint = UiKit.Cream;

    /// <summary>A percent option's slider and the label that says its value (a text with one blank for the figure).</summary>
    internal sealed record PercentControl(Setting<int> Row, string LabelKey, Slider Slider, Text Label);

    /// <summary>A choice of two: the backdrops of its off and on buttons, tinted by the row's value.</summary>
    internal sealed record ChoiceControl(Setting<bool> Row, Image Off, Image On);

    internal readonly List<PercentControl> percentControls = [];
    internal readonly List<ChoiceControl> choiceControls = [];

    public SceneObject soundNumbersPanel = null!;
    public Slider musicVolumeSlider = null!, effectsVolumeSlider = null!;
    public Text musicVolumeText = null!, effectsVolumeText = null!;
    public Image suffixFormatBack = null!, scientificFormatBack = null!;

    public void showSoundNumbersPanel()
    {
        OpenSettingsSubPanel(Panels.SoundNumbers, settingsPanel.activeSelf);
        foreach (var c in percentControls) c.Slider.value = c.Row.Value / (float)PlayerOptions.FullVolume;
        ShowSoundNumbers();
    }

    public void closeSoundNumbersPanel()
    {
        Close(Panels.SoundNumbers);
        active_no_SoundNumbers_pan();
    }

    public void active_no_SoundNumbers_pan() => HideLater(Panels.SoundNumbers);

    /// <summary>A slider moved: the choice is kept, the playing track follows at once and the next effect plays at the new loudness.</summary>
    internal void PercentMoved(Setting<int> row, float value)
    {
        row.Set(Services.Preferences, WholePercent(value));
        BackGroundMusic.ApplyVolume(Services);
        ShowSoundNumbers();
    }

    public void MusicVolumeMoved(float value) => PercentMoved(PlayerOptions.Music, value);

    public void EffectsVolumeMoved(float value) => PercentMoved(PlayerOptions.Effects, value);

    /// <summary>A choice button pressed: kept, then <paramref name="after"/> (what else the option changes) and the card shown again.</summary>
    internal void Chosen(Setting<bool> row, bool on, Action? after)
    {
        row.Set(Services.Preferences, on);
        after?.Invoke();
        ShowSoundNumbers();
    }

    public void ChooseSuffixes() => Chosen(PlayerOptions.Scientific, false, NumberFormChanged);

    public void ChooseScientific() => Chosen(PlayerOptions.Scientific, true, NumberFormChanged);

    /// <summary>Every amount on the screen is written again in the new form, not only those whose figure changes next.</summary>
    internal void NumberFormChanged()
    {
        ShownTexts.FormChanged();
        updateCosts();
    }

    private static int WholePercent(float value) => (int)MathF.Round(value * PlayerOptions.FullVolume, MidpointRounding.AwayFromZero);

    private void ShowSoundNumbers()
    {
        foreach (var c in percentControls) c.Label.text = Localized(c.LabelKey, c.Row.Value.ToString(CultureInfo.InvariantCulture));
        foreach (var c in choiceControls)
        {
            c.Off.color = c.Row.Value ? NotChosenTint : ChosenTint;
            c.On.color = c.Row.Value ? ChosenTint : NotChosenTint;
        }
    }
}
