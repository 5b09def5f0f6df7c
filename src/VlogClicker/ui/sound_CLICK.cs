using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>The click sounds of the main scene; each plays only while the sound is switched on.</summary>
public sealed class sound_CLICK : Behaviour
{
    public const string ClickPath = "Resources/Music/click_1.mp3";
    public const string ButtonPath = "Resources/Music/click_btn.mp3";

    public static int sound_Click;
    public static int sound_Button;

    public override void Awake()
    {
        sound_Click = Services.Audio.LoadEffect(ClickPath);
        sound_Button = Services.Audio.LoadEffect(ButtonPath);
    }

    /// <summary>The tap area's sound.</summary>
    public void ClickScoreSound()
    {
        if (Score.musicIsOn) Services.Audio.PlayEffect(sound_Click);
    }

    /// <summary>A button's sound.</summary>
    public void ClickBtnSound()
    {
        if (Score.musicIsOn) Services.Audio.PlayEffect(sound_Button);
    }
}
