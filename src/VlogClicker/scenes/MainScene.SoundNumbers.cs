using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The settings' sound and numbers: one control per player option, each bound to its row.
public static partial class MainScene
{
    private const float SoundNumbersWidth = 860;

    private static void BuildSoundNumbersPanel(Scene scene, SceneObject parent, Score score)
    {
        score.soundNumbersPanel = UiKit.PanelRoot(scene, parent, Panels.SoundNumbers, new Animator());
        var card = UiKit.Card(scene, score.soundNumbersPanel, "soundNumbersCard", SoundNumbersWidth, 990, "sound_numbers", score.closeSoundNumbersPanel);
        (score.musicVolumeSlider, score.musicVolumeText) = PercentControl(scene, card, score, PlayerOptions.Music, "musicVolume", "volume_music", 210);
        (score.effectsVolumeSlider, score.effectsVolumeText) = PercentControl(scene, card, score, PlayerOptions.Effects, "effectsVolume", "volume_effects", 420);
        (score.suffixFormatBack, score.scientificFormatBack) = ChoiceControl(scene, card, score, PlayerOptions.Scientific, "numberFormat", "number_format", 640,
            ("numberSuffixes", "number_suffixes", "1.50K"), ("numberScientific", "number_scientific", "1.50e3"), score.NumberFormChanged);
    }

    /// <summary>A percent option: its label at <paramref name="labelY"/> (the text <paramref name="labelKey"/> with the figure) over its slider.</summary>
    private static (Slider, Text) PercentControl(Scene scene, SceneObject card, Score score, Setting<int> row, string name, string labelKey, float labelY)
    {
        var label = UiKit.Label(scene, card, name + "Text", 430, labelY, 720, 80, 48, align: TextAnchor.MiddleLeft);
        var slider = VolumeSlider(scene, card, name + "Slider", labelY + 90, v => score.PercentMoved(row, v));
        score.percentControls.Add(new(row, labelKey, slider, label));
        return (slider, label);
    }

    /// <summary>A choice of two: its title at <paramref name="titleY"/> over a button for each answer, the chosen one tinted.</summary>
    private static (Image off, Image on) ChoiceControl(Scene scene, SceneObject card, Score score, Setting<bool> row, string name, string titleKey, float titleY,
        (string name, string key, string example) off, (string name, string key, string example) on, Action? after)
    {
        UiKit.Label(scene, card, name + "Text", 430, titleY, 720, 80, 48, titleKey, align: TextAnchor.MiddleLeft);
        var offBack = ChoiceButton(scene, card, off, 235, titleY + 180, () => score.Chosen(row, false, after));
        var onBack = ChoiceButton(scene, card, on, 625, titleY + 180, () => score.Chosen(row, true, after));
        score.choiceControls.Add(new(row, offBack, onBack));
        return (offBack, onBack);
    }

    /// <summary>A track as wide as the card's text, its fill from the left and a round handle at the fill's end.</summary>
    private static Slider VolumeSlider(Scene scene, SceneObject card, string name, float cy, Action<float> onChanged)
    {
        // The track is taller than it looks, so a press just beside the thin bar still takes the handle.
        var track = UiKit.At(scene, card, name, 430, cy, 680, 90);
        track.AddComponent(new Image { color = Rgba.Clear });
        var bar = UiKit.At(scene, track, name + "Bar", 340, 45, 680, 28);
        UiKit.Box(bar, UiKit.Cream, 14, UiKit.Navy, 3, raycast: false);
        var fill = UiKit.Full(scene, bar, name + "Fill");
        UiKit.Box(fill, UiKit.Sky, 14, raycast: false);
        fill.AnchorMax = new(0, 1);
        var knob = UiKit.At(scene, track, name + "Knob", 0, 45, 70, 70);
        knob.AnchorMin = knob.AnchorMax = new(0, 0.5f);
        knob.OffsetMin = new(-35, -35);
        knob.OffsetMax = new(35, 35);
        UiKit.Box(knob, UiKit.Gold, 35, UiKit.Navy, 5, raycast: false);
        return track.AddComponent(new Slider { fill = fill, knob = knob, onChanged = onChanged });
    }

    /// <summary>One answer's button: its name over an example written in it; its backdrop is tinted while chosen.</summary>
    private static Image ChoiceButton(Scene scene, SceneObject card, (string name, string key, string example) answer, float cx, float cy, Action choose)
    {
        var b = UiKit.Button(scene, card, answer.name, null, cx, cy, 360, 190, choose, Score.NotChosenTint);
        UiKit.Label(scene, b.gameObject, answer.name + "Text", 180, 62, 320, 80, 44, answer.key);
        UiKit.Label(scene, b.gameObject, answer.name + "Example", 180, 138, 320, 60, 40, text: answer.example);
        return b.gameObject.GetRequired<Image>();
    }
}
