using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>The big tap area of the room: the controller's tap, its sound, and the blogger's bob.</summary>
public sealed class TapArea : Behaviour
{
    public const string TapBounce = "tapBounce";

    public Score score = null!;
    public sound_CLICK sound = null!;

    public void OnTap()
    {
        score.OnClick();
        sound.ClickScoreSound();
        foreach (var pers in score.persObjects)
            if (pers.activeSelf) pers.GetComponent<Animator>()?.SetTrigger(TapBounce);
    }
}
