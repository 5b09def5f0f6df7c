using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.Ui;

/// <summary>The click sounds of the main scene, loaded again with every start of the scene.</summary>
public sealed class sound_CLICK : Behaviour
{
    public static int sound_Click;
    public static int sound_Button;

    public override void Awake()
    {
        sound_Click = Sounds.Load(Services, Sounds.Tap);
        sound_Button = Sounds.Load(Services, Sounds.Button);
    }

    /// <summary>The tap area's sound.</summary>
    public void ClickScoreSound() => Sounds.Play(Services, sound_Click);

    /// <summary>A button's sound.</summary>
    public void ClickBtnSound() => Sounds.Play(Services, sound_Button);
}
