using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The settings' sound and numbers: two loudness sliders and the choice of number format.
public static partial class MainScene
{
    private const float SoundNumbersWidth = 860;

    private static void BuildSoundNumbersPanel(Scene scene, SceneObject parent, Score score)
    {
        score.soundNumbersPanel = UiKit.PanelRoot(scene, parent, Panels.SoundNumbers, new Animator());
        var card = UiKit.Card(scene, score.soundNumbersPanel, "soundNumbersCard", SoundNumbersWidth, 990, "sound_numbers", score.closeSoundNumbersPanel);
        score.musicVolumeText = UiKit.Label(scene, card, "musicVolumeText", 430, 210, 720, 80, 48, align: TextAnchor.MiddleLeft);
        score.musicVolumeSlider = VolumeSlider(scene, card, "musicVolumeSlider", 300, score.MusicVolumeMoved);
        score.effectsVolumeText = UiKit.Label(scene, card, "effectsVolumeText", 430, 420, 720, 80, 48, align: TextAnchor.MiddleLeft);
        score.effectsVolumeSlider = VolumeSlider(scene, card, "effectsVolumeSlider", 510, score.EffectsVolumeMoved);

        UiKit.Label(scene, card, "numberFormatText", 430, 640, 720, 80, 48, "number_format", align: TextAnchor.MiddleLeft);
        score.suffixFormatBack = FormatButton(scene, card, "numberSuffixes", "number_suffixes", "1.50K", 235, score.ChooseSuffixes);
        score.scientificFormatBack = FormatButton(scene, card, "numberScientific", "number_scientific", "1.50e3", 625, score.ChooseScientific);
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

    /// <summary>One format's button: its name over an example amount written in it; its backdrop is tinted while chosen.</summary>
    private static Image FormatButton(Scene scene, SceneObject card, string name, string key, string example, float cx, Action choose)
    {
        var b = UiKit.Button(scene, card, name, null, cx, 820, 360, 190, choose, Score.NotChosenTint);
        UiKit.Label(scene, b.gameObject, name + "Text", 180, 62, 320, 80, 44, key);
        UiKit.Label(scene, b.gameObject, name + "Example", 180, 138, 320, 60, 40, text: example);
        return b.gameObject.GetRequired<Image>();
    }
}
